/*
 * Checks the screen history on the stage from ViewStage, which begins with Home as its first
 * screen. Screens are opened through UIManager and left by Escape, Back or unwinding. The tests
 * then compare the history with what is really shown, since a turning display lets the two differ
 * for a frame.
 */
namespace Palomir.Scripts.Tests.Core;

public sealed class ScreenTests : ViewStage
{
    [Fact]
    public void EscapeGoesBackButNeverPastTheFirstScreenOrALockedOne()
    {
        var page = UIManager.OpenScreen<Page>();
        Ui.See("Page");
        Assert.False(Ui.Sees("Home"));

        Ui.Press(Key.Escape);
        // Page is already gone, so this press finds only Home and must leave it open.
        Ui.Press(Key.Escape);
        Assert.Equal("Home", History);
        Assert.True(Ui.Sees("Home"));
        Assert.False(page.Exists);

        var locked = UIManager.OpenScreen<Locked>();
        Ui.Press(Key.Escape);
        // Close respects the lock and leaves the screen in the history; only ForceClose removes
        // it.
        locked.Close();
        Assert.Equal("Home Locked", History);
        locked.ForceClose();
        Assert.Equal("Home", History);
    }

    [Fact]
    public void AScreenThatCleansTheHistoryIsTheOnlyOneLeft()
    {
        UIManager.OpenScreen<Page>();
        var home = UIManager.OpenScreen<Home>();
        Ui.Step();

        // Compared by instance, because the new screen has the same type as the first, which must
        // be gone.
        Assert.Equal([home], Screens.History);
        Assert.False(First.Exists);
    }

    [Fact]
    public void ChangesAreAnnouncedAtOnceAndOnceMoreAtTheEndOfTheFrame()
    {
        // Lets announcements left from the set-up pass before the counting starts.
        Ui.Step();
        int changes = 0, frames = 0;
        Screens.ScreenChanged += () => changes++;
        Screens.ScreenChangedAtEndOfFrame += () => frames++;

        UIManager.OpenScreen<Page>();
        Screens.Back();
        // Opening and going back are each announced at once, while the end of the frame brings one
        // announcement for both. Further frames add none.
        Assert.Equal((2, 0), (changes, frames));
        Ui.Step(3);
        Assert.Equal((2, 1), (changes, frames));
    }

    [Fact]
    public void ALandscapeScreenTurnsTheDisplayAndTheOneBelowWaitsForItToTurnBack()
    {
        UIManager.OpenScreen<Stream>();
        Ui.Step();
        Assert.Equal(new Vector2(1624, 750), App.Services.Display.ScreenSize);
        Assert.Equal(new Vector2(812, 375), UIRoot.Instance.Resolution);

        Screens.Back();
        // The history has already changed, but Home stays hidden until the display is upright
        // again, one step later.
        Assert.False(First.IsShown);
        Ui.Step();
        Assert.True(First.IsShown);
        Assert.Equal(new Vector2(375, 812), UIRoot.Instance.Resolution);
    }

    [Fact]
    public void AScreenCoveredDuringTheTurnBackStaysHidden()
    {
        UIManager.OpenScreen<Stream>();
        Screens.Back();
        // Opened between Back and the turn, so Home's delayed showing must be dropped. Three steps
        // give it ample time to appear wrongly.
        UIManager.OpenScreen<Page>();
        Ui.Step(3);

        Assert.True(Ui.Sees("Page"));
        Assert.False(First.IsShown);
    }

    [Fact]
    public void OpeningOverASealedScreenClosesItFirst()
    {
        // Nothing may lie over Stream, so opening Page removes it and turns the display back
        // without waiting for a step.
        UIManager.OpenScreen<Stream>();
        UIManager.OpenScreen<Page>();

        Assert.Equal("Home Page", History);
        Assert.Equal(Orientation.Portrait, Ui.Host.Display.Orientation);
    }

    [Theory]
    [InlineData(true, "Home")]
    [InlineData(false, "Home Locked")]
    public void UnwindingStopsAtALockedScreenUnlessForced(bool forced, string left)
    {
        UIManager.OpenScreen<Locked>();
        UIManager.OpenScreen<Page>();
        // Unforced, Page closes but Locked holds, so the call returns false with Home never
        // reached.
        Assert.Equal(forced, App.Services.Navigation.CloseUntilScreen<Home>(forced));
        Assert.Equal(left, History);

        UIManager.OpenScreen<Page>();
        // Stream is not in the history, so the unwinding runs as far as it can: to Home when
        // forced, otherwise to Locked. The screen it ends on must be visible.
        Ui.Await(Screens.CloseUntilScreen<Stream>(forced));
        Assert.Equal(left, History);
        Assert.True(Screens.CurrentView!.IsShown);
    }

    [Fact]
    public void AReusedScreenKeepsItsStateAndHearsEachTapOnce()
    {
        var reused = UIManager.OpenScreen<Reused>();
        Ui.Tap("Reused");
        Ui.Press(Key.Escape);
        Assert.False(Ui.Sees("Reused"));

        Assert.Same(reused, UIManager.OpenScreen<Reused>());
        Ui.Tap("Reused");
        // One tap before closing and one after. Lost state would give 1, and a handler attached
        // again at the second opening would give 3.
        Assert.Equal(2, reused.Clicks);
    }

    [Fact]
    public void AReusedScreenIsBuiltWithTheManagersWithoutBeingAskedFor()
    {
        Assert.Contains(Screens.PreSpawnedObjects, node => node.Get<Reused>() is { IsAlive: true, IsShown: false });
    }

    [Fact]
    public void AReusedScreenOpenedAgainWhileOpenIsTheSameScreenWithAnError()
    {
        var reused = UIManager.OpenScreen<Reused>();
        // Shows that the first opening logs no error, so the one found below belongs to the
        // second.
        Assert.DoesNotContain(Ui.Logged, entry => entry.Level == LogLevel.Error);

        Assert.Same(reused, UIManager.OpenScreen<Reused>());
        Assert.Single(Ui.Logged, entry => entry is
        {
            Level: LogLevel.Error,
            Message: "Trying to create pre-loaded view for the second time",
        });
    }

    [Fact]
    public void AMissingTemplateLeavesTheCurrentScreenAlone()
    {
        var error = Assert.Throws<InvalidOperationException>(() => UIManager.OpenScreen<Page>("Other"));

        Assert.Contains("Common/UI/Screens/Variants/Other", error.Message);
        Assert.Equal("Home", History);
        // The failed opening must throw before it hides or replaces anything.
        Assert.True(First.IsShown);
    }
}

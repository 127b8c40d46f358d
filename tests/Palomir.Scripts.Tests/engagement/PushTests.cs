/*
 * Follows push messages from the fake push service to the notification dialog, and push tokens to
 * the upload. Delivered messages wait in a queue until the lobby is in front, and a dialog's
 * button may then open another screen. The tests deliver through Push, move the app on by steps,
 * settling or fast-forwarding, and look at the dialog through IsShowing and Icon. The last test
 * restarts the app with a service that is not ready yet.
 */
using Palomir.Sandbox.Accounts;
using Palomir.Scripts.UI.Screens.Lobby;

namespace Palomir.Scripts.Tests.Engagement;

public sealed class PushTests : IDisposable
{
    /// <summary>
    /// The entry that marks a push for the screen. The silent push is delivered without it and gets
    /// no dialog.
    /// </summary>
    private static readonly (string, string) Display = ("DisplayMessage", "");

    /// <summary>
    /// xUnit creates the class anew for each case, so every case has its own app, which Dispose
    /// ends.
    /// </summary>
    private readonly AppDriver _app = new();

    /// <summary>
    /// Read from the host at each use, because the dependency test swaps the service during a
    /// restart.
    /// </summary>
    private FakePush Push => (FakePush)_app.Host.Push;

    private bool IsShowing => _app.All<NotificationDialog>().Count > 0;

    /// <summary>
    /// Inactive pictures are included because an icon that failed to load is hidden, and tests must
    /// still find it to check that.
    /// </summary>
    private Picture Icon => _app.Find<NotificationDialog>().Node.GetAllInChildren<Picture>(includeInactive: true).First();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void APushWaitsForTheLobbyAndItsActionWorks()
    {
        _app.LogIn();
        _app.Tap("Larch Park");
        _app.Find<RaceInfoScreen>();
        Push.Deliver("Silent", "Not for the screen");
        Push.Deliver("A new task", "Today's tasks are ready.", Display, ("Action", "Daily Tasks"), ("ActionText", "Show me"));
        _app.Settle();
        Assert.False(IsShowing);

        // Going back to the lobby is what releases the waiting message.
        _app.Press(Key.Escape);
        _app.See("Today's tasks are ready.");
        _app.Capture("NotificationDialog");
        _app.Tap("Show me");

        _app.Settle();
        Assert.Equal(("ProfileScreen", false), (UIManager.ScreenManager.CurrentView!.GetType().Name, IsShowing));
    }

    /// <summary>
    /// Action names match by exact case, so "add funds" opens nothing and leaves the lobby in
    /// front. Account Activation depends on the account: the verified one stays in the lobby, while
    /// the free one gets the account creation screen.
    /// </summary>
    [Theory]
    [InlineData("Add Funds", "FundingScreen")]
    [InlineData("Funding Withdrawals", "FundingScreen")]
    [InlineData("Gift Card", "FundingScreen")]
    [InlineData("Achievements", "ProfileScreen")]
    [InlineData("Boosters", "ProfileScreen")]
    [InlineData("Notification", "NotificationSettingsScreen")]
    [InlineData("add funds", "LobbyScreen")]
    [InlineData("Account Activation", "LobbyScreen")]
    [InlineData("Account Activation", "CreateKYCAccountScreen", DemoAccounts.Free)]
    public void AnActionOpensItsScreen(string action, string screen, string account = DemoAccounts.Verified)
    {
        _app.LogIn(account);
        Push.Deliver("Hello", null, Display, ("Action", action));

        // This is the button's label when the push has an action but no ActionText.
        _app.Tap("Take a look");

        _app.Settle();
        Assert.Equal((screen, false), (UIManager.ScreenManager.CurrentView!.GetType().Name, IsShowing));
    }

    [Fact]
    public void MessagesKeepTheirOrderAndClosingOneDoesNotBringTheNext()
    {
        _app.LogIn();
        var picture = App.Model.Lobby.ActiveRaces[0].LobbyData.TrackImageURL!;
        Push.Deliver("Old", "Old", Display, ("Icon", picture), ("TitleText", "Big day"), ("BodyText", "<b>Six</b> races"),
            ("CloseText", "Later"));
        Push.Deliver(null, null, Display);
        Push.Deliver("Third", "Its icon is missing", Display, ("Icon", $"{SandboxDriver.Origin}/nowhere"),
            ("ActionText", "Got it"));

        // BodyText takes the place of the push's own body, and its tags are shown as typed.
        _app.See("<b>Six</b> races");
        _app.Capture("NotificationDialog.icon");
        var icon = Icon;
        Assert.True(_app.IsVisible(icon));
        // The picture keeps its image's proportions, within a hundredth.
        Assert.Equal(icon.Image!.Size.X / icon.Image.Size.Y, icon.Node.Width / icon.Node.Height, 0.01f);
        // Without an action or a label for one, the dialog has just its closing button.
        Assert.False(_app.Sees("Take a look"));
        _app.Tap("Later");
        _app.Settle();
        Assert.False(IsShowing);

        // The empty message uses up one occasion.
        Push.Deliver("Fourth", null, Display);
        _app.Settle();
        Assert.False(IsShowing);
        // Fourth's delivery used up the empty message, so Fifth's brings Third, which is ahead of
        // both in the queue.
        Push.Deliver("Fifth", null, Display);
        _app.See("Its icon is missing");
        // A missing icon is logged and hidden, but its message is still shown.
        Assert.Contains(_app.Logged, line => line.Message.EndsWith("Downloaded Image Error: HTTP 404"));
        Assert.False(_app.IsVisible(Icon));

        // A label without an action gives a button that only closes.
        _app.Tap("Got it");
        _app.Settle();
        Assert.Equal(("LobbyScreen", false), (UIManager.ScreenManager.CurrentView!.GetType().Name, IsShowing));
    }

    [Fact]
    public void AnIconThatNeverComesHoldsTheQueueForHalfAMinuteAtMost()
    {
        _app.LogIn();
        var picture = new Uri(App.Model.Lobby.ActiveRaces[0].LobbyData.TrackImageURL!);
        _app.Sandbox.Delay(picture.AbsolutePath, 600);
        Push.Deliver("Slow", "Its icon never comes", Display, ("Icon", picture.AbsoluteUri));
        Push.Deliver("Next", "Behind it", Display);

        // At 25 seconds the icon is still awaited, and Next must not overtake the message it
        // belongs to. Six more seconds make 31, past the half minute, and the message appears
        // without its icon.
        _app.FastForward(TimeSpan.FromSeconds(25));
        Assert.False(IsShowing);

        _app.FastForward(TimeSpan.FromSeconds(6));
        _app.See("Its icon never comes");
        Assert.Contains(_app.Logged, line => line.Message.EndsWith("Downloaded Image Error: Request timeout"));
        Assert.False(_app.IsVisible(Icon));
    }

    [Theory]
    [InlineData(DemoAccounts.Verified)]
    [InlineData(DemoAccounts.Free)]
    public void AWaitingMessageOutlivesALogOut(string nextAccount)
    {
        _app.LogIn();
        _app.Tap("Larch Park");
        // The race screen keeps the message waiting, so it is still queued at the log-out. It then
        // shows for whichever account logs in next.
        Push.Deliver("You won", null, Display);
        _app.LogOut();

        _app.LogIn(nextAccount);

        _app.See("You won");
    }

    [Fact]
    public void EverythingWaitsForTheDependencyCheck()
    {
        var check = new TaskCompletionSource<bool>();
        // The token is available at once while readiness stays pending, so the check is the one
        // thing holding back channels, token and user id.
        _app.Restart(() => _app.Host.PushService = new FakePush { Readiness = check.Task, Token = Task.FromResult("first") });
        _app.LogIn();
        Assert.Empty(Push.Channels);
        Assert.False(Push.IsTokenRegisteredAtStart);
        Assert.Equal((null, null), (App.Services.Firebase.Notifications.Token, App.Services.Firebase.UserId));

        check.SetResult(true);
        // The upload and the user id must catch up although the login happened before the check
        // ended.
        _app.Step(6);
        _app.Sandbox.ExpectBody("refreshNotificationToken", """{"token":"first"}""");
        Assert.Equal(App.Model.User.OrigUserId, App.Services.Firebase.UserId);
        Assert.Equal(("RaceReminders", NotificationImportance.High), (Push.Channels[0].ID, Push.Channels[0].Importance));
        Assert.True(Push.IsTokenRegisteredAtStart);

        // A token issued later is uploaded as well, without another login.
        Push.IssueToken("second");
        _app.Step(6);
        _app.Sandbox.ExpectBody("refreshNotificationToken", """{"token":"second"}""");
    }
}

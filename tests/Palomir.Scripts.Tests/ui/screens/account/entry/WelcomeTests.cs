/*
 * Checks what the app shows when it starts or restarts: the greeting, the entry buttons, the login
 * form, the choice of sign-up and the tour. Each test builds its own AppDriver, because some need
 * a fresh user or a sandbox prepared before the launch, and disposes it at the end. App and
 * UIManager are reached statically, so their state is read only while that driver is running.
 * Several tests restart the driver to see what the app remembers.
 */
using Palomir.Scripts.UI.Screens.Entry;

namespace Palomir.Scripts.Tests.Entry;

public sealed class WelcomeTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFirstLaunchGreetsOnceAndThenOffersTheButtons(bool byBackKey)
    {
        using var app = new AppDriver(greeted: false);
        app.See("Welcome to Palomir");
        Assert.False(app.Sees("Sign up"));
        app.Capture("InitialLoadingScreen.greeting");

        if (byBackKey)
            app.Press(Key.Escape);
        else
            app.Tap("Got it");
        app.See("Sign up");
        app.Capture("InitialLoadingScreen");

        app.Restart();
        // The buttons must be there almost at once. The two seconds after that give a second
        // greeting time to show up, if there were one.
        app.See("Sign up", seconds: 0.1f);
        app.Advance(2);
        Assert.Null(UIManager.DialogManager.CurrentView);
    }

    [Fact]
    public void AServiceThatIsWindingDownGreetsNobodyNewAndTakesNoSignUps()
    {
        // The status code is set before the launch because the first start must already meet it.
        using var app = new AppDriver(
            greeted: false, beforeLaunch: a => a.Sandbox.Control("status-code", new { code = "99001" }));
        app.Advance(3);
        Assert.False(app.Sees("Log in") || app.Sees("Sign up") || app.Sees("Welcome to Palomir"));

        // With the model saved in the user cache, the next launch offers the buttons again. The
        // sign-up itself is still refused.
        App.Services.UserCache.SaveCurrentModel();
        app.Restart();
        app.Tap("Sign up");
        app.See("New signups are currently disabled");
        Assert.IsType<InitialLoadingScreen>(UIManager.ScreenManager.CurrentView);
    }

    [Fact]
    public void LogInStartsAtOnceAndALateStatusNeverTakesTheLoginFormAway()
    {
        using var app = new AppDriver();
        app.LogIn();
        // The status is four seconds late and only 1.5 have passed at the tap, so the login form
        // has to open without it. The answer then arrives while the password is half typed.
        app.Restart(() => app.Sandbox.Delay("getUserStatus", 4));
        app.Advance(1.5f);

        app.Tap("Log in");
        app.WaitUntil(() => UIManager.ScreenManager.CurrentView is LoginScreen, seconds: 0.2f);
        app.Fill("Password", "Half typ");
        app.WaitUntil(() => App.Model.UserStatus.HasAccount);
        app.Advance(5);

        Assert.IsType<LoginScreen>(UIManager.ScreenManager.CurrentView);
        Assert.Equal(["InitialLoadingScreen", "LoginScreen"], UIManager.ScreenManager.History.Select(s => s.GetType().Name));
        Assert.False(App.Model.AuthToken.LoggedIn);
        Assert.Contains("Half typ", app.All<TextField>().Select(field => field.Text));
    }

    [Fact]
    public void ChoosingHowToSignUpLogsOutHereAndForgetsTheStoredLoginEvenFromTheLoginScreen()
    {
        using var app = new AppDriver();
        app.LogIn();
        // The token object is kept so that the checks after the log-out read the very one that was
        // logged in.
        var session = App.Model.AuthToken;
        App.Services.Navigation.Login.OpenLoginScreen();
        Assert.NotNull(session.RefreshToken);

        App.Services.Navigation.Login.OpenSelectSignUpTypeScreen();
        app.Settle();

        Assert.Equal((false, null, null), (session.LoggedIn, session.AccessToken, session.RefreshToken));
        Assert.IsType<SelectSignUpTypeScreen>(UIManager.ScreenManager.CurrentView);
    }

    [Fact]
    public void ThePagesOfTheTourReplaceEachOther()
    {
        using var app = new AppDriver();
        App.Services.Navigation.Lobby.OpenOnboardingScreen();
        app.Capture("OldUserTeaserScreen");
        app.Press(Key.Escape);
        // Until the user is known to have no account, the tour opens on the old user's teaser. The
        // pages below need the new user's.
        app.WaitUntil(() => App.Model.UserStatus == EUserStatus.NO_ACCOUNT);
        var race = $"{SandboxDriver.Origin}/media/tracks/LAR.svg";
        // The picture has to be in the cache before the loop, which reads it from there as the
        // still image of the video.
        app.Await(SpriteCache.DownloadSprite(race));

        App.Services.Navigation.Lobby.OpenOnboardingScreen();
        foreach (var (page, button, passed) in new[]
        {
            (nameof(NewUserTeaserScreen), "Show me around", 0),
            (nameof(AboutHorseRacingScreen), "Next", 1),
            (nameof(VideoAndNotificationsScreen), "Next", 2),
            (nameof(AboutSmartPicksScreen), "Let's go", 3),
        })
        {
            // A history of two on every round shows that each page takes the place of the one
            // before it.
            var history = UIManager.ScreenManager.History.Select(screen => screen.GetType().Name);
            Assert.Equal([nameof(InitialLoadingScreen), page], history);
            var dots = app.Find<SpriteSwapProgressBar>().Node.GetAllInChildren<Picture>().Select(dot => dot.Color).ToList();
            // The page's position sets both indicators: on the last page, 3 of 4 dots are green
            // and the ring is filled to 0.75.
            Assert.Equal((4, passed), (dots.Count, dots.Count(color => color == Theme.Green)));
            Assert.Equal(passed / 4f, app.Find<CircularProgressBar>().Bar.FillAmount);
            // Nothing is assigned as long as no video has been opened.
            app.Host.Videos.LastOrDefault()?.Still = SpriteCache.GetSprite(race)!;
            app.Capture(page);
            app.Tap(button);
        }

        Assert.IsType<InitialLoadingScreen>(UIManager.ScreenManager.CurrentView);
        Assert.True(app.Host.Videos[^1] is { Address.AbsolutePath: "/tutorial/race_video.mp4", IsDisposed: true });
    }

    [Fact]
    public void TheTourVideoShowsItsSpinnerWhileItWaitsAndAnEndAfterAStallLeavesIt()
    {
        using var app = new AppDriver();
        UIManager.OpenScreen<VideoAndNotificationsScreen>();
        var page = UIManager.ScreenManager.CurrentView!.Node;
        var spinner = app.Find<NewLoadingCircle>(circle => circle.Node.IsWithin(page)).Node;
        app.Advance(0.2f);
        Assert.False(spinner.ActiveSelf);

        var video = app.Host.Videos[^1];
        video.IsStalled = true;
        app.Advance(1.5f);
        Assert.True(spinner.ActiveSelf);

        // The stream ends without having recovered from the stall. It must be released, while the
        // spinner stays as it was.
        video.State = VideoStreamState.Ended;
        app.Advance(0.2f);
        Assert.True(video.IsDisposed && spinner.ActiveSelf);
    }
}

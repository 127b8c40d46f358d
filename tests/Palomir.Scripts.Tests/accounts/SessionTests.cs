/*
 * Covers the life of a session: log-in, token refresh, restart from the cache, time in the
 * background and log-out. Each test owns an AppDriver, whose sandbox plays the token server and
 * whose clock the test moves. Session reads the token model from App.Model at each use, so it
 * still points at the current one after a Restart. Many tests count calls to the token path, since
 * an extra or missing one is the fault they look for. Others hold an answer back with Delay to see
 * that it does no harm once the session has changed.
 */
using Palomir.Sandbox.Accounts;
using Palomir.Scripts.UI.Screens.Entry;
using Palomir.Scripts.UI.Screens.Lobby;

namespace Palomir.Scripts.Tests.Accounts;

public sealed class SessionTests
{
    private const string Token = "oauth/token";

    private static UserLoginModel Session => App.Model.AuthToken;

    [Fact]
    public void AnEmailLoginSendsTheAgreedFormAndLoadsTheAccount()
    {
        using var app = new AppDriver();
        var logins = 0;
        Session.LogInEvent += () => logins++;

        app.LogIn();

        var call = app.Sandbox.LastCall(Token);
        // The values are form-encoded, so @ becomes %40 and # becomes %23.
        Assert.Equal(
            "grant_type=password&username=demo%40palomir.test&password=Sandbox%232468&device_id=test-device"
            + "&check_password_strength=True",
            call.Body);
        Assert.Equal(["Authorization", "Content-Type"], call.Headers.Keys.Order());
        Assert.Equal($"Basic {app.Configuration.Secrets.ClientCredential}", call.Headers["Authorization"]);
        Assert.Equal((1, EUserStatus.KYC_ACCOUNT), (logins, App.Model.UserStatus.Status));
        Assert.Equal(
            (DemoAccounts.Verified, true, "ON"),
            (App.Model.User.Email, App.Model.User.RegisteredKyc, App.Model.User.CommunityToken));
        string[] secrets =
            [DemoAccounts.Password, Session.AccessToken!, Session.RefreshToken!, app.Configuration.Secrets.ClientCredential];
        // No log message may contain the password, a token or the client credential.
        Assert.DoesNotContain(app.Logged, entry => secrets.Any(entry.Message.Contains));
    }

    /// <summary>
    /// In the second case the password is right, but the answer has no access token. That counts as
    /// a failed log-in, and the refresh token it brought must not be kept.
    /// </summary>
    [Theory]
    [InlineData("wrong", null)]
    [InlineData(DemoAccounts.Password, """{"refresh_token":"alone","expires_in":60}""")]
    public void AFailedLoginKeepsOnlyTheEmail(string password, string? answer)
    {
        using var app = new AppDriver();
        if (answer is not null)
            app.Sandbox.Garble(Token, answer);

        Assert.Throws<DriverException>(() => app.LogIn(DemoAccounts.Free, password));

        // The restart makes the check cover what was stored, and not just what was in memory.
        app.Restart();
        Assert.Equal((false, null, DemoAccounts.Free), (Session.LoggedIn, Session.RefreshToken, Session.CredentialEmail));
    }

    [Fact]
    public void ASecondLoginIsRefusedWithoutACallButKeepsItsEmailLikeAnyAttempt()
    {
        using var app = new AppDriver();
        app.LogIn();

        Assert.Throws<DriverException>(() => app.LogIn(DemoAccounts.Free));

        Assert.Single(app.Sandbox.CallsTo(Token));
        // The first user's session goes on, while the stored email is already that of the refused
        // attempt.
        Assert.Equal((true, DemoAccounts.Free), (Session.LoggedIn, Session.CredentialEmail));
    }

    [Fact]
    public void ARefreshAnswerWithoutAnAccessTokenKeepsTheOldOneAndTakesTheNewRefreshToken()
    {
        using var app = new AppDriver();
        app.LogIn();
        var (access, expiry, logins) = (Session.AccessToken, Session.AccessExpiryTime, 0);
        Session.LogInEvent += () => logins++;
        // The lifetime of 5 came without an access token, so it must not shorten the expiry of the
        // token still in use.
        app.Sandbox.Garble(Token, """{"refresh_token":"renewed","expires_in":5}""");

        app.Succeed(Session.LoginWithRefreshTokenRequest.SendRequestAwaitable());

        Assert.Equal((access, expiry, "renewed"), (Session.AccessToken, Session.AccessExpiryTime, Session.RefreshToken));
        // Renewing a token is not a log-in, so LogInEvent must stay silent.
        Assert.Equal((true, 0), (Session.LoggedIn, logins));
    }

    [Fact]
    public void ARestartLogsInFromTheCacheAndASecondTapSendsTheLoginAnew()
    {
        using var app = new AppDriver();
        app.LogIn();
        var stored = Session.RefreshToken;
        app.Restart();
        app.WaitUntil(() => App.Model.UserStatus.HasAccount);

        // Two taps with no step between them. Each sends a refresh, which with the first password
        // log-in makes the three token calls below.
        App.Services.Login.ProceedLoginFlow();
        App.Services.Login.ProceedLoginFlow();

        app.WaitUntil(() => UIManager.ScreenManager.CurrentView is LobbyScreen, what: "the lobby");
        Assert.Single(UIManager.ScreenManager.History);
        Assert.Equal(250, App.Model.User.Balance.MoneyAmount);
        Assert.Equal(3, app.Sandbox.CallsTo(Token).Count);
        Assert.Equal($"grant_type=refresh_token&refresh_token={stored}&device_id=test-device", app.Sandbox.LastCall(Token).Body);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheLogInButtonAsksForThePasswordWithoutACallForANewDeviceOrAStoredTokenWithoutEmail(bool hasAccount)
    {
        using var app = new AppDriver();
        if (hasAccount)
        {
            app.LogIn();
            app.Restart();
            app.WaitUntil(() => App.Model.UserStatus == EUserStatus.KYC_ACCOUNT);
            // Confirms that a refresh token is there, so the missing email is the one reason left
            // to ask for the password.
            Assert.NotEmpty(Session.RefreshToken!);
            Session.CredentialEmail = "";
        }
        else
        {
            app.WaitUntil(() => App.Model.UserStatus == EUserStatus.NO_ACCOUNT);
            (Session.RefreshToken, Session.CredentialEmail) = ("left-over", DemoAccounts.Verified);
        }

        // Counted here because the log-in during the set-up has already made calls of its own.
        var calls = app.Sandbox.CallsTo(Token).Count;
        App.Services.Login.ProceedLoginFlow();
        app.Advance(1);

        Assert.IsType<LoginScreen>(UIManager.ScreenManager.CurrentView);
        Assert.Equal(calls, app.Sandbox.CallsTo(Token).Count);
    }

    [Fact]
    public void EachLoginOpensTheLoadingScreenOnce()
    {
        using var app = new AppDriver();

        // Counted as openings: the lobby unwinds the history to the loading screen and shows it once more before it opens.
        var (loads, shown) = (0, (BaseView?)null);
        UIManager.ScreenManager.ScreenChanged += () =>
        {
            var current = UIManager.ScreenManager.CurrentView;
            // Counts changes to a different view, so showing the same loading screen twice in a
            // row is one opening.
            if (current is AppLoadingScreen && current != shown)
                loads++;
            shown = current;
        };
        int Loads() => loads;
        app.LogIn();
        Assert.Equal(1, Loads());

        // Ending the session alone, as the choice of a sign-up does, is no log-out: the next login is the same one.
        Session.ProcessLogout(cleanRefreshToken: false);
        app.Succeed(Session.LoginWithRefreshTokenRequest.SendRequestAwaitable());
        app.Advance(1);
        Assert.Equal((true, 1), (Session.LoggedIn, Loads()));

        app.LogOut();
        app.LogIn(DemoAccounts.Free);
        Assert.Equal(2, Loads());
    }

    [Fact]
    public void ARequestMadeAsTheTokenExpiresWaitsForTheNewOne()
    {
        using var app = new AppDriver();
        app.LogIn();
        var (old, logins) = (Session.AccessToken, 0);
        Session.LogInEvent += () => logins++;
        // Keeps the refresh unanswered for a while, so the profile request has to wait for it.
        app.Sandbox.Delay(Token, 2);

        // Moves the clock one second past the expiry and sends at once, so the request itself
        // meets the expired token.
        app.Host.Clock.Advance(TimeSpan.FromSeconds(Session.AccessTokenTTL + 1));
        app.Succeed(App.Model.User.UpdateFromNetworkAwaitable());

        Assert.NotEqual(old, Session.AccessToken);
        // The two calls are the log-in and one refresh. With no 401 among the calls, the old token
        // was not tried first.
        Assert.Equal((0, 2), (logins, app.Sandbox.CallsTo(Token).Count));
        Assert.DoesNotContain(app.Sandbox.Calls, call => call.Status == 401);
    }

    [Fact]
    public void AFailedRefreshIsSentAgainOnTheNextPass()
    {
        using var app = new AppDriver();
        // The argument is evaluated first: it logs in and restarts the app before Garble sets the
        // altered answer for the log-in below.
        app.Sandbox.Garble(Token, FirstAnswerExpiringIn(app, seconds: 3));
        app.LogIn();
        var before = app.Sandbox.CallsTo(Token).Count;
        app.Sandbox.Fail(Token, times: 3);

        app.Advance(3);

        // The altered token had 3 seconds, so more than that proves a renewed one.
        app.WaitUntil(() => Session.AccessTokenTTL > 3, seconds: 0.5f);
        // Three failed refreshes and the fourth that succeeded.
        Assert.Equal(before + 4, app.Sandbox.CallsTo(Token).Count);
        Assert.True(Session.LoggedIn);
    }

    [Theory]
    [InlineData("invalid_grant")]
    [InlineData("invalid_token")]
    public void ARefusedRefreshLogsOutAndDropsTheToken(string code)
    {
        using var app = new AppDriver();
        app.LogIn();
        var logouts = 0;
        App.Services.Login.OnUserLogoutSuccess += () => logouts++;
        app.Sandbox.Fail(Token, code);

        Session.RefreshLogin();
        app.Advance(1);

        // Refusing the refresh token makes it useless, so it goes with the session, and the
        // log-out is reported once.
        Assert.Equal((false, null, 1), (Session.LoggedIn, Session.RefreshToken, logouts));
    }

    [Fact]
    public void ARefusedAccessTokenLogsOutSoThatTheUserCanLogInAgain()
    {
        using var app = new AppDriver();
        app.LogIn();
        // The sandbox stops accepting the tokens while the app's own clock still takes them as
        // valid, so the refusal comes as an answer.
        app.Sandbox.Control("expire-tokens");

        App.Model.User.Balance.Reload();
        app.WaitUntil(() => !Session.LoggedIn);

        // Unlike a refused refresh, a refused access token leaves the refresh token in place.
        Assert.NotNull(Session.RefreshToken);
        // LogIn throws when it is refused, so this call is itself the check.
        app.LogIn();
    }

    [Fact]
    public void ALateRefusalOfTheLastUsersTokenDoesNotLogTheNextOneOut()
    {
        using var app = new AppDriver();
        app.LogIn();
        app.Sandbox.Delay("getEftStatus", 20);
        var slow = App.Model.Funding.Eft.UpdateFromNetworkAwaitable();
        // Sends the slow request under the first user's token before that user logs out.
        app.Step();
        app.LogOut();
        app.LogIn(DemoAccounts.Free);
        Assert.False(slow.IsCompleted);

        app.Advance(20);

        // The 401 did arrive, but it concerns a token that is no longer the session's, so the
        // second user stays logged in.
        Assert.Equal((401, true), (app.Sandbox.LastCall("getEftStatus").Status, Session.LoggedIn));
    }

    [Fact]
    public void AProfileThatNamesNoUserIsAskedForAgain()
    {
        using var app = new AppDriver();
        app.Sandbox.Garble("getUser", "{}");

        app.LogIn();

        // The empty profile is used for one answer; the second request gets the real one.
        Assert.Equal((2, DemoAccounts.Verified), (app.Sandbox.CallsTo("getUser").Count, App.Model.User.Email));
    }

    [Fact]
    public void ARefreshAnsweredAfterTheLogOutDoesNotLogBackIn()
    {
        using var app = new AppDriver();
        app.LogIn();
        app.Sandbox.Delay(Token, 1);
        Session.RefreshLogin();
        app.Step();

        // The refresh is still on its way. Its tokens must be dropped on arrival, or the user
        // would be logged in again.
        App.Services.Login.ProcessUserLogout();
        app.Advance(3);

        Assert.Equal((false, null), (Session.LoggedIn, Session.RefreshToken));
    }

    /// <summary>
    /// The limit itself is still allowed: exactly ReloginTime keeps the session, and one tick of
    /// 100 nanoseconds more ends it.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void MoreThanTwentyMinutesInTheBackgroundLogsOutButKeepsTheToken(long extraTicks, bool staysIn)
    {
        using var app = new AppDriver();
        app.LogIn();

        app.Suspend(NetworkHelpers.ReloginTime + TimeSpan.FromTicks(extraTicks));
        app.Advance(1);

        Assert.Equal(staysIn, Session.LoggedIn);
        Assert.NotNull(Session.RefreshToken);
    }

    [Theory]
    [InlineData(130, 1)]
    [InlineData(110, 2)]
    public void ATokenAboutToExpireIsRenewedOnTheWayToTheBackground(int secondsLeft, int tokenCalls)
    {
        using var app = new AppDriver();
        app.LogIn();
        // Leaves the token secondsLeft to live. The count below includes the log-in, so 2 means
        // one renewal at 110 seconds and 1 means none at 130.
        app.Skip(TimeSpan.FromSeconds(Session.AccessTokenTTL - secondsLeft));

        app.Suspend(TimeSpan.FromSeconds(1));

        Assert.Equal(tokenCalls, app.Sandbox.CallsTo(Token).Count);
    }

    [Fact]
    public void AFailedLogOutChangesNothing()
    {
        using var app = new AppDriver();
        app.LogIn();
        // The server's refusal must leave both the session and the loaded profile untouched.
        app.Sandbox.Fail("oauth/logout");

        Assert.Throws<DriverException>(app.LogOut);

        Assert.True(Session.LoggedIn && App.Model.User.IsInitialized);
    }

    [Fact]
    public void ALogOutEmptiesTheProfileBeforeTheSessionEnds()
    {
        using var app = new AppDriver();
        app.LogIn();
        // The log-out saves the cache as soon as the session has ended, before any log-out handler runs.
        (bool, string?)? profileAtTheEnd = null;
        // Saves made while logged in yield null and leave the variable open; the first one after
        // the session has ended fills it, and later ones cannot overwrite it.
        App.Services.UserCache.PreparingSavingCacheEvent += () =>
            profileAtTheEnd ??= Session.LoggedIn ? null : (App.Model.User.IsInitialized, App.Model.User.Email);

        app.LogOut();

        Assert.Equal((false, ""), profileAtTheEnd);
    }

    /// <summary>A real token answer, altered to say that it expires sooner.</summary>
    private static string FirstAnswerExpiringIn(AppDriver app, int seconds)
    {
        // A full log-in is needed to get a real answer to alter. It adds a token call, so a caller
        // that counts calls has to take its starting number afterwards.
        app.LogIn();
        var answer = System.Text.Json.Nodes.JsonNode.Parse(app.Sandbox.LastCall(Token).Answer)!;
        answer["expires_in"] = seconds;
        app.Restart();
        return answer.ToJsonString();
    }
}

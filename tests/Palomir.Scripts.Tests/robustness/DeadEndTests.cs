/*
 * Plays out lost, late, empty or refused server answers and checks that the user still reaches a
 * usable screen, or is cleanly logged out. A test first arms the sandbox with Garble, Fail, Delay
 * or Control, then acts through the screens or the services, since a disturbance has to be in
 * place before the request it should hit. Several tests have no closing assertion: there the last
 * See, Reach or Tap is the check. The login and verification steps come from the base class.
 */
using Palomir.Sandbox.Accounts;
using Palomir.Scripts.Model.History;
using Palomir.Scripts.Tests.Kyc;
using Palomir.Scripts.UI.Screens.Entry;
using Palomir.Scripts.UI.Screens.Funding;
using Palomir.Scripts.UI.Screens.Kyc;
using Palomir.Scripts.UI.Screens.Lobby;
using Palomir.Scripts.UI.Screens.Settings;
using Palomir.Soak;

namespace Palomir.Scripts.Tests.Robustness;

/// <summary>Bad luck that could leave a user with nowhere to go, or without their money.</summary>
public sealed class DeadEndTests : VerificationTest
{
    [Theory]
    [InlineData("getPersonalInfo", """{"personal_info":null}""")]
    public void AnEmptyShellOfAnAnswerIsAskedForAgain(string path, string answer)
    {
        // The garbled answer parses but holds no profile. The balance can appear only if the app
        // asks again and gets the real one.
        Driver.Sandbox.Garble(path, answer);
        Driver.LogIn();
        Driver.See("$250.00");
    }

    [Fact]
    public void AnEmptyStatusAtTheLoginIsNotAskedForAgainAndLeavesTheStatusAsItWas()
    {
        Driver.WaitUntil(() => App.Model.UserStatus == EUserStatus.NO_ACCOUNT);
        // Calls made before the login are counted first, so the later comparison allows exactly
        // one more.
        var asked = Driver.Sandbox.CallsTo("getUserStatus").Count;
        Driver.Sandbox.Garble("getUserStatus", "{}");

        Driver.Await(App.Model.AuthToken.LoginWithCredentialsRequest.SendRequestAwaitable(
            new CredentialsInputModel { Email = DemoAccounts.Verified, Password = DemoAccounts.Password }));
        // Three seconds leave room for a second request, which would break the count below.
        Driver.Advance(3);

        Assert.Equal(asked + 1, Driver.Sandbox.CallsTo("getUserStatus").Count);
        Assert.True(App.Model.UserStatus == EUserStatus.NO_ACCOUNT);
    }

    [Fact]
    public void ATokenThatFitsNoHeaderIsNoLogin()
    {
        OpenLogin();
        // The JSON escapes decode to a real line break inside the token, and an HTTP header value
        // cannot carry one.
        Driver.Sandbox.Garble("oauth/token", """{"access_token":"a\r\nb","expires_in":600}""");
        SubmitLogin(DemoAccounts.Verified);
        Assert.False(App.Model.AuthToken.LoggedIn);
    }

    [Fact]
    public void APinDemandThatOvertakesTheProfileIsShownAfterIt()
    {
        Driver.Sandbox.Control("demand-pin");
        // The profile is held back while the PIN demand is already waiting, so the demand comes
        // first and must be kept until the profile is in.
        Driver.Sandbox.Delay("getUser", 2);
        Driver.Sandbox.Fail("transactionHistory", times: 2);
        Driver.Authenticate();
        Reach<ValidatePinScreen>();
    }

    [Fact]
    public void APinDemandThatArrivesAfterTheLogOutIsDropped()
    {
        Driver.LogIn();
        // One second of latency keeps the answer with the PIN demand under way while the user logs
        // out. The three steps let the request leave first, and the two seconds at the end let its
        // answer arrive.
        Driver.Sandbox.Latency = TimeSpan.FromSeconds(1);
        Driver.Sandbox.Control("demand-pin", new { temporary = true });
        new TransactionHistoryCachedBetsModel().UpdateCachedData(default).Forget();
        Driver.Step(3);
        App.Services.Login.ProcessUserLogout();
        Driver.Advance(2);
        Assert.IsType<InitialLoadingScreen>(Screen);
    }

    [Fact]
    public void TheStoredLoginIsItsOwnersWhateverAddressWasTriedSince()
    {
        Driver.LogIn();
        // The refresh token is kept on purpose, because it is the stored login that has to survive
        // the failed attempt with another address.
        App.Services.Login.ProcessUserLogout(cleanRefreshToken: false);
        App.Services.Navigation.Login.OpenLoginScreen();
        SubmitLogin(DemoAccounts.Free, "Wrong#1357");
        // Subscribed only after the failed attempt, so it fires if the refresh takes the first
        // user for a different account.
        App.Model.AuthToken.AccountChangedEvent += () => Assert.Fail("It is the same account.");
        Driver.Await(App.Model.AuthToken.LoginWithRefreshTokenRequest.SendRequestAwaitable());
        Driver.See("$250.00");
    }

    [Fact]
    public void AStoredLoginThatFailsAfterAnotherGotThroughLeavesTheUserIn()
    {
        Driver.LogIn();
        App.Services.Login.ProcessUserLogout(cleanRefreshToken: false);
        Driver.WaitUntil(() => App.Model.UserStatus.HasAccount);
        App.Services.Navigation.Login.OpenLoginScreen();
        // Two token requests are made to overlap: the typed login starts under a delay, then a
        // failure is armed and the stored login is started. The five seconds let both end before
        // the screen is checked.
        Driver.Sandbox.Delay("oauth/token", 2);
        SubmitLogin(DemoAccounts.Verified);
        Driver.Sandbox.Fail("oauth/token");
        Driver.Sandbox.Latency = TimeSpan.FromSeconds(0.1);
        App.Services.Login.ProceedLoginFlow();
        Driver.Advance(5);
        Assert.IsType<LobbyScreen>(Screen);
    }

    [Fact]
    public void ALinkedIdentityWithAnotherAddressStillBringsTheMoney()
    {
        // The sandbox supplies a user id and token that are already linked, and only the address
        // is foreign. Reaching the balance shows that the address does not decide which account is
        // opened.
        var linked = Driver.Sandbox.Get("/sandbox/identities?provider=Google")["identities"]![0]!;
        Driver.Host.SocialSignIn.Outcome = new(new($"{linked["userId"]}", $"{linked["token"]}", "other@mail.test", null, null));
        OpenLogin();
        Driver.Tap("Continue with Google");
        Reach<LobbyScreen>();
        Driver.See("$250.00");
    }

    [Fact]
    public void AnAccountThatCannotBeCreatedCanBeGivenUp()
    {
        Begin();
        Driver.Tap("Continue with my Orv account");
        SubmitSiblingLogin();
        FillCredentials();
        // Two failures are armed because FailTwice presses the button twice.
        Driver.Sandbox.Fail(Completion, times: 2);
        Driver.Tap("Continue");
        TickTerms();
        TickPrivacy();
        FailTwice("Create account");

        // The first Escape returns to the credentials and the second must leave them; where it
        // leads does not matter here.
        Driver.Press(Key.Escape);
        Reach<CreateKYCLoginCredentialsScreen>();
        Driver.Press(Key.Escape);
        Assert.IsNotType<CreateKYCLoginCredentialsScreen>(Screen);
    }

    [Fact]
    public void ATemporaryPinThatWasReplacedUnheardCanBeLeft()
    {
        // The PIN is changed but the answer gets lost, so the app goes on asking for a temporary
        // PIN that has been replaced. Escape has to be a way out, and it ends the session.
        Driver.Sandbox.Control("lose-answer", new { path = "changePin" });
        OpenLogin();
        SubmitLogin(DemoAccounts.TemporaryPin);
        Reach<ModifyPinResetScreen>();
        Driver.Fill("Temporary PIN", DemoAccounts.Pin);
        Driver.Fill("New PIN", "8642");
        FailTwice("Save PIN");

        Driver.Press(Key.Escape);
        Reach<InitialLoadingScreen>();
        Assert.False(App.Model.AuthToken.LoggedIn);
    }

    [Fact]
    public void ANewPinEndsItsScreenEvenOverTheLoginScreen()
    {
        Driver.LogIn();
        App.Services.Navigation.Login.OpenLoginScreen();
        Driver.Sandbox.Control("demand-pin", new { temporary = true });
        // The demand travels with the answer to a request, so the reload is there to fetch one
        // while the login screen is on top.
        App.Model.User.Balance.Reload();
        Driver.Fill("Temporary PIN", DemoAccounts.Pin);
        Driver.Fill("New PIN", "8642");
        Driver.Tap("Save PIN");
        Reach<LoginScreen>();
    }

    [Fact]
    public void AWeakPasswordThatWasReplacedUnheardCanBeLeft()
    {
        // Same trap as with the temporary PIN: the change is made, its answer is lost, and
        // repeating it cannot succeed.
        Driver.Sandbox.Control("lose-answer", new { path = "changeWeakPassword" });
        OpenLogin();
        SubmitLogin(DemoAccounts.Weak, DemoAccounts.WeakPassword);
        Driver.Fill("Current password", DemoAccounts.WeakPassword);
        Driver.Fill("New password", NewPassword);
        Driver.Fill("Repeat new password", NewPassword);
        FailTwice("Save password");

        Driver.Press(Key.Escape);
        Reach<InitialLoadingScreen>();
    }

    [Fact]
    public void AnEndlessRefusalOfAnIdentityCheckLeavesItsButtonInReach()
    {
        Begin();
        Driver.Tap("Continue with my Orv account");
        // The very long message could push the button off the screen; the tap at the end is what
        // proves it can still be reached.
        Driver.Sandbox.Control("fail", new { path = "vizuzoStep1", code = "00802", message = OddTexts.LongProse });
        SubmitSiblingLogin();
        Driver.Tap("Got it");
    }

    [Fact]
    public void ARefusalInTheServersOwnWordsShowsAsWrittenButForOurPlaceholders()
    {
        OpenLogin();
        // The size tag is foreign text and must appear literally, while the Contact placeholder is
        // taken out of the plain text: "No. <Contact>Ask" reads "No. Ask".
        Driver.Sandbox.Control("fail", new { path = "oauth/token", code = "00802", message = "<size=300>No. <Contact>Ask" });
        SubmitLogin(DemoAccounts.Verified);
        Driver.See("<size=300>No. Ask");
    }

    [Fact]
    public void APromotionsTermsShowAsWritten()
    {
        Driver.LogIn(DemoAccounts.Free);
        // Set after the login, so the tags get into the later answers and do not disturb the way
        // in.
        Driver.Sandbox.Tamper = (_, answer) => OddTexts.Spread(OddTexts.Tags, answer);
        Driver.Tap("Terms");
        Assert.Equal(2, Driver.Find<TCDialog>().Node.GetAllInChildren<Label>().Count(label => label.PlainText == OddTexts.Tags));
    }

    /// <summary>
    /// Taps the button twice and expects a hint each time. The wait for the hint to go keeps the
    /// second round from finding the first hint again.
    /// </summary>
    private void FailTwice(string button)
    {
        for (int attempt = 0; attempt < 2; attempt++)
        {
            Driver.Tap(button);
            var hint = Driver.Find<HintDialog>();
            Driver.WaitUntil(() => !hint.Exists);
        }
    }
}

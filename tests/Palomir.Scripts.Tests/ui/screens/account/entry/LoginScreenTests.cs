/*
 * Walks the ways into and out of a session: password, stored token, provider identity, expiry and
 * log-out. Tests act on the app through Driver and set up delays, failures and expired tokens in
 * its sandbox. They then check the current screen, the open dialogs and the requests the sandbox
 * recorded. Several let an answer arrive late, or repeat a balance update, to show that neither
 * moves the user off the screen reached since.
 */
using Palomir.Sandbox.Accounts;
using Palomir.Scripts.UI.Screens.Entry;
using Palomir.Scripts.UI.Screens.Lobby;

namespace Palomir.Scripts.Tests.Entry;

public sealed class LoginScreenTests : EntryTest
{
    [Fact]
    public void RefusalsShowUnderTheirFieldOrAsAHintAndKeepTheText()
    {
        OpenLogin();
        Driver.Capture("LoginScreen");
        // With both fields empty only the e-mail is complained about, and no token request is
        // sent.
        Driver.Tap("Log in");
        Driver.See("Enter your e-mail address.");
        Assert.False(Driver.Sees("Enter your password."));
        Assert.Empty(Driver.Sandbox.CallsTo("oauth/token"));

        SubmitLogin("Demo@Palomir.test", "wrong");
        Driver.See("Invalid email and/or Password");
        // A wrong password is reported on the form itself, without a dialog, whereas the device
        // refusal below comes as a hint.
        Assert.Null(UIManager.DialogManager.CurrentView);
        Driver.Capture("LoginScreen.refused");

        Driver.Sandbox.Fail("oauth/token", "invalid_device");
        Driver.Fill("Password", DemoAccounts.Password);
        Driver.Press(Key.Enter);
        Dismiss("linked to another device");

        // Nothing is typed again after the hint, so this login succeeds only if both fields kept
        // their text.
        Driver.Tap("Log in");
        ExpectLoggedInAs(DemoAccounts.Verified);
        Assert.NotEmpty(Driver.Sandbox.CallsTo("getCacheFields"));
    }

    [Fact]
    public void ALoginAnsweredUnderAnotherScreenLeavesTheFormUsable()
    {
        OpenLogin();
        // The refusal takes 3 seconds and the test waits 4 on the recovery screen, so the answer
        // arrives while the login form is covered.
        Driver.Sandbox.Control("delay", new { path = "oauth/token", seconds = 3 });
        SubmitLogin(DemoAccounts.Verified, "wrong");
        Driver.Tap("Forgot your password?");
        Reach<RecoverPasswordScreen>();
        Driver.Advance(4);

        Driver.Press(Key.Escape);
        Reach<LoginScreen>();
        // Only the password is typed again; the address must have survived the detour.
        Driver.Fill("Password", DemoAccounts.Password);
        Driver.Tap("Log in");
        ExpectLoggedInAs(DemoAccounts.Verified);
    }

    [Fact]
    public void OnlyAStoredAddressIsOfferedAndTheLoginSendsTheAddressLowerCasedAsItStands()
    {
        // This text is not an e-mail address, so the form must open with an empty field instead of
        // offering it.
        App.Model.AuthToken.CredentialEmail = "demo at palomir";
        OpenLogin();
        var email = Driver.Find<StyledInputField>();
        Driver.Step(2);
        Assert.Equal("", email.Text);

        // Set as a paste would leave it, with no end of editing to tidy it.
        email.Text = "Demo@Palomir.TEST";
        Driver.Fill("Password", DemoAccounts.Password);
        Driver.Tap("Log in");
        ExpectLoggedInAs(DemoAccounts.Verified);
        // The body is form-encoded, so it is unescaped before the address is looked for.
        var body = Uri.UnescapeDataString(Driver.Sandbox.LastCall("oauth/token").Body);
        // The closing & rules out a longer name that merely starts with the address, and adding
        // one to the body lets the match work when username comes last.
        Assert.Contains($"username={DemoAccounts.Verified}&", body + "&");
    }

    [Fact]
    public void AMaskedValueGivesWayToTypingAndComesBackWhenTheFieldIsLeftEmpty()
    {
        OpenLogin();
        var email = Driver.Find<StyledInputField>().InputField;
        var mask = email.Node.GetInParent<ObfuscatedInputField>()!;
        Assert.False(mask.Enabled);

        // The field holds the real value while the mask draws the shortened one over it, so the
        // full address must not be visible.
        email.SetWithoutNotify(DemoAccounts.Verified);
        mask.SetObfuscatedText("d•••@palomir.test", DemoAccounts.Verified);
        Driver.Step(2);
        Assert.True(mask.Enabled);
        Assert.Equal((true, false), (Driver.Sees("d•••@palomir.test"), Driver.Sees(DemoAccounts.Verified)));

        // Focus empties the field and hides the mask. Leaving it empty brings back both the real
        // value and its masked form.
        Driver.Tap(email);
        Assert.Equal(("", false), (email.Text, Driver.Sees("d•••@palomir.test")));
        Driver.Press(Key.Tab);
        Assert.Equal((DemoAccounts.Verified, true), (email.Text, Driver.Sees("d•••@palomir.test")));

        // Once something has been typed, leaving the field keeps the new text and the mask stays
        // away.
        Driver.Fill("E-mail", NewEmail);
        Driver.Press(Key.Tab);
        Assert.Equal((NewEmail, true, false), (email.Text, Driver.Sees(NewEmail), Driver.Sees("d•••@palomir.test")));
    }

    /// <summary>
    /// With refresh false the stored token still earns a new login through a refresh_token grant;
    /// with true the login form opens, showing the last address.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AfterARestartTheStoredTokenLogsInWhileItLasts(bool hasExpired)
    {
        Driver.LogIn();
        // The tokens expire in the callback given to Restart, so the relaunched app finds them
        // already expired.
        Driver.Restart(() => Driver.Sandbox.Control("expire-tokens", new { refresh = hasExpired }));
        Driver.WaitUntil(() => App.Model.UserStatus == EUserStatus.KYC_ACCOUNT);
        Driver.Tap("Log in");

        if (hasExpired)
        {
            Reach<LoginScreen>();
            Driver.See(DemoAccounts.Verified);
        }
        else
        {
            ExpectLoggedInAs(DemoAccounts.Verified);
            Assert.Contains("grant_type=refresh_token", Driver.Sandbox.LastCall("oauth/token").Body);
        }
    }

    [Fact]
    public void AProviderLogsInOnlyALinkedIdentityAndOnlyAnUnlinkedOneIsExplained()
    {
        OpenLogin();
        Driver.Tap("Continue with Google"); // The user cancels.
        Driver.Settle();
        Assert.Null(UIManager.DialogManager.CurrentView);
        Driver.Host.SocialSignIn.Outcome = SignInOutcome.Unavailable(IdentityProvider.Google);
        Driver.Tap("Continue with Google");
        Driver.Settle();
        Assert.Null(UIManager.DialogManager.CurrentView);
        // Neither a cancelled nor an unavailable sign-in may reach the server.
        Assert.Empty(Driver.Sandbox.CallsTo("oauth/token"));

        // Index 1 is an identity without a linked account, which gets an explanation; index 0 is
        // the linked one.
        ChooseIdentity("Google", 1);
        Driver.Tap("Continue with Google");
        Driver.See("Social credentials not linked to any account");
        Driver.Tap("Got it");

        ChooseIdentity("Google", 0);
        Driver.Sandbox.Fail("oauth/token");
        Driver.Tap("Continue with Google");
        // The unlinked attempt made the first token request and this failure makes the second, so
        // a count of 2 shows that the refusal was answered before the absence of a dialog is
        // checked.
        Driver.WaitUntil(() => Driver.Sandbox.CallsTo("oauth/token").Count == 2, what: "the refused login");
        Driver.Settle();
        Assert.Null(UIManager.DialogManager.CurrentView);
        Assert.IsType<LoginScreen>(Screen);

        // Each refusal left the screen as usable as before.
        Driver.Tap("Continue with Google");
        ExpectLoggedInAs(DemoAccounts.Verified);
    }

    /// <summary>
    /// Late or failed, the saved choices must neither keep the user out of the lobby nor bring it
    /// back over a screen opened later.
    /// </summary>
    [Theory]
    [InlineData("delay")]
    [InlineData("fail")]
    public void TheLobbyOpensOnceHoweverTheSavedChoicesArrive(string fault)
    {
        Driver.Sandbox.Control(fault, new { path = "getCacheFields", seconds = 3 });
        OpenLogin();
        SubmitLogin(DemoAccounts.Verified);
        ExpectLoggedInAs(DemoAccounts.Verified);

        // Every reload of the balance announces the app's state again.
        App.Services.Navigation.Login.OpenSelectAvatarScreen();
        Driver.Succeed(App.Model.User.Balance.UpdateFromNetworkAwaitable());
        Driver.Advance(1);
        Assert.IsType<SelectAvatarScreen>(Screen);
    }

    [Fact]
    public void EachShowingOfTheLoadingScreenAsksForTheSavedChoicesAndAnAnswerAfterItHasGoneMovesNothing()
    {
        // The set ensures that each loading view is subscribed to once; without it, a view
        // announced again would count its later showings twice.
        var (showings, seen) = (0, new HashSet<BaseView>());
        UIManager.ScreenManager.ScreenChanged += () =>
        {
            // A screen is announced after its first showing.
            if (Screen is AppLoadingScreen loading && seen.Add(loading))
            {
                showings++;
                loading.OnShowEvent += () => showings++;
            }
        };
        // Answers take 2 seconds, so they are still on their way when the avatar screen opens, and
        // the 3 seconds advanced below let them arrive there.
        Driver.Sandbox.Delay("getCacheFields", 2, times: 10);
        Driver.LogIn();
        App.Services.Navigation.Login.OpenSelectAvatarScreen();
        Driver.Advance(3);

        // Every reload of the balance announces the app's state again.
        Driver.Succeed(App.Model.User.Balance.UpdateFromNetworkAwaitable());
        Driver.Advance(1);

        Assert.IsType<SelectAvatarScreen>(Screen);
        Assert.Single(UIManager.ScreenManager.History.OfType<LobbyScreen>());
        // The keys must match the request in spelling and order, including "OddsStlye" as it
        // stands.
        string[] keys =
        [
            "AvatarId", "OddsStlye", "BetShowStatus", "NeverShowAutoSelectPopup", "AutoSelectHorses", "NeverLock",
            "NeverLockOnActiveStream", "ViewedBetResults", "LikedHorses", "Tutorial", "ProMode",
        ];
        var asked = Driver.Sandbox.CallsTo("getCacheFields");
        Assert.All(asked, call => Assert.Equal(keys, call.Json["RequestFields"]!.AsArray().Select(key => (string?)key)));
        // One request per showing: a repeated showing asks again, and nothing else does.
        Assert.Equal(showings, asked.Count);
    }

    [Fact]
    public void ARefusedTokenLeadsToTheLoginScreen()
    {
        Driver.LogIn();
        // Expiring the refresh token too leaves the app no way to renew the session, so the reload
        // must end at the login form, without an expiry message.
        Driver.Sandbox.Control("expire-tokens", new { refresh = true });
        App.Model.User.Balance.Reload();
        Reach<LoginScreen>();
        Driver.Advance(1);
        Assert.False(Driver.Sees("Your login session has expired"));

        SubmitLogin(DemoAccounts.Verified);
        ExpectLoggedInAs(DemoAccounts.Verified);
    }

    [Fact]
    public void RequestsRefusedAlongsideTheFirstSayNothingMoreOnTheLoginScreen()
    {
        Driver.LogIn();
        App.Services.Navigation.Funding.OpenAddFundsScreen();
        Driver.Settle();
        Driver.Sandbox.Control("expire-tokens");
        // Two requests go out with the expired tokens. The first refusal leads to the login
        // screen, and the other must not add an expiry or network message there.
        App.Model.User.Balance.Reload();
        App.Model.Funding.DepositLimits.UpdateFromNetwork();
        Reach<LoginScreen>();
        Driver.Advance(2);

        Assert.False(Driver.Sees("Your login session has expired"));
        Assert.False(Driver.Sees(NetworkErrorHelper.DefaultError[..20]));
    }

    [Fact]
    public void FailuresWhileLoadingShowOneDialogWithAPauseAfterIt()
    {
        // A hundred failures outlast the retries made during the test, so loading never succeeds
        // by itself.
        Driver.Sandbox.Fail("accountBalance", times: 100);
        OpenLogin();
        SubmitLogin(DemoAccounts.Verified);
        Driver.See("trouble loading");
        // Three more seconds of failing must not stack a second dialog on the first.
        Driver.Advance(3);
        Assert.Single(UIManager.DialogManager.History);

        Driver.Press(Key.Escape);
        Driver.Capture("AppLoadingScreen");
        // Four seconds after closing there is still no dialog; the next one must appear within the
        // 3 seconds that follow.
        Driver.Advance(4);
        Assert.Empty(UIManager.DialogManager.History);
        Driver.See("trouble loading", seconds: 3);
    }

    [Fact]
    public void ALogOutLeavesOnlyTheWelcomeScreen()
    {
        Driver.LogIn();
        // A dialog is left open on purpose, since logging out has to clear dialogs as well as
        // screens.
        App.Services.Navigation.OpenInfoDialog("Left open");
        Driver.LogOut();

        Assert.IsType<InitialLoadingScreen>(Assert.Single(UIManager.ScreenManager.History));
        Assert.Empty(UIManager.DialogManager.History);
        Driver.See("Log in");
    }
}

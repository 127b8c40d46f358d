/*
 * Drives the account screen and the password, PIN, e-mail and provider forms behind it through the
 * running app, and checks both the display and the requests that reach the sandbox server. A test
 * usually logs in and taps through the More menu with Open, then scripts the server with Fail,
 * Delay or Control before the step that sends the request, because the script must be in place
 * when the call arrives. Changed credentials are proved by logging in again or by the body that
 * was sent. FillPasswords and ExpectLinks hold steps that several tests repeat.
 */
using Palomir.Sandbox.Accounts;
using Palomir.Scripts.UI.Screens.Entry;
using Palomir.Scripts.UI.Screens.Settings;

namespace Palomir.Scripts.Tests.Settings;

public sealed class AccountScreenTests : SettingsTest
{
    /// <summary>
    /// One walk serves both accounts: isVerified is the expected result of each Sees, so the free
    /// account's run proves that the limit, the PIN switch and both change entries are absent.
    /// </summary>
    [Theory]
    [InlineData(DemoAccounts.Verified, "AccountScreen", true)]
    [InlineData(DemoAccounts.Free, "AccountScreen.free", false)]
    public void OnlyAVerifiedUserHasAnAddressAPinAndALimit(string email, string picture, bool isVerified)
    {
        // The account screen has to show the part after the dash in lower case, so 0D41-7F3A is
        // looked for as 7f3a at the end.
        Driver.Host.Serial = "0D41-7F3A";
        OpenAs(email, "Responsible gaming");
        Assert.Equal(isVerified, Driver.Sees("Weekly deposit limit"));
        Driver.Press(Key.Escape);
        Driver.Tap("Settings");
        Driver.Tap("App settings");
        Assert.Equal(isVerified, Driver.Sees("Ask for my PIN"));
        Driver.Press(Key.Escape);
        Driver.Tap("Account");
        Driver.Capture(picture);
        Assert.Equal((isVerified, isVerified), (Driver.Sees("Change address"), Driver.Sees("Change PIN")));
        Assert.Contains(email, Driver.Texts);
        Assert.Contains("7f3a", Driver.Texts);
    }

    [Fact]
    public void ThePasswordChangesOnceEveryFieldIsRight()
    {
        Open("Settings", "Account", "Change password");
        // Three different mistakes in one tap: an empty current password, a weak new one and a
        // repeat that differs. All three messages must show together, and nothing may be sent.
        FillPasswords("", "short", "other");
        Driver.See("Enter your current password.");
        Driver.See("doesn't meet the rules");
        Driver.See("The two passwords don't match.");
        Driver.Capture("ChangePasswordScreen");
        Assert.Empty(Driver.Sandbox.CallsTo("changepassword"));

        // These values pass the form's own checks, so it is the server that refuses them. The
        // refusal must mark the current password but keep its text.
        FillPasswords("Wrong#1357", NewPassword, NewPassword);
        Dismiss("Your current password is not correct.");
        var current = Beside<StyledInputField>("Current password");
        Assert.Equal((EInputFieldState.Error, "Wrong#1357"), (current.State, current.Text));

        // Only the current password is typed again, so the save succeeds only if the two new
        // entries outlived the refusal.
        Driver.Fill(current, DemoAccounts.Password);
        Driver.Tap("Save password");
        LeaveSuccess<ModifyPasswordSuccessScreen>();
        SubmitLogin(DemoAccounts.Verified, NewPassword);
        ExpectLoggedInAs(DemoAccounts.Verified);
    }

    [Fact]
    public void TheSaveButtonFollowsTheTypingAndItsTapJudgesThePasswordLeftWeak()
    {
        Open("Settings", "Account", "Change password");
        Driver.Fill("Current password", DemoAccounts.Password);
        // The repeat is filled before the new password so that no field changes after the new
        // password is left. The button therefore stays lit on a weak password until the edit to
        // "shor" further down.
        Driver.Fill("Repeat new password", "short");
        Driver.Fill("New password", "short");
        Driver.Press(Key.Tab);
        // The rule judges the password when it is left; the button takes that verdict at the next change of a field.
        Assert.True(Beside<WebLoadingButton>("Save password").Interactable);

        Driver.Tap("Save password");
        Driver.See("doesn't meet the rules");
        Assert.Empty(Driver.Sandbox.CallsTo("changepassword"));
        Driver.Fill("Repeat new password", "shor");
        Assert.False(Beside<WebLoadingButton>("Save password").Interactable);
    }

    [Fact]
    public void AWeakPasswordMustBeReplacedBeforeTheLogin()
    {
        // OpenLogin is used rather than Open because this login ends on the change form, not in
        // the lobby.
        OpenLogin();
        SubmitLogin(DemoAccounts.Weak, DemoAccounts.WeakPassword);
        Reach<ChangePasswordScreen>();
        // Escape must not get round the forced change: the form is filled in right after it.
        Driver.Press(Key.Escape);
        Driver.Capture("ChangePasswordScreen.weak");

        FillPasswords(DemoAccounts.WeakPassword, NewPassword, NewPassword);
        LeaveSuccess<ModifyPasswordSuccessScreen>();
        SubmitLogin(DemoAccounts.Weak, NewPassword);
        ExpectLoggedInAs(DemoAccounts.Weak);
    }

    [Fact]
    public void ThePinChangesAndARefusalShowsUnderTheCurrentOne()
    {
        Open("Settings", "Account", "Change PIN");
        // Only the current PIN is too short here, so exactly one field may be in error. The next
        // round shortens the other two as well, and then all three must be marked.
        Driver.Fill("Current PIN", "12");
        Driver.Fill("New PIN", "8642");
        Driver.Fill("Repeat new PIN", "8642");
        Driver.Tap("Save PIN");
        Driver.See("Enter all four digits");
        Assert.Single(Driver.All<StyledInputField>(), field => field.State == EInputFieldState.Error);
        Driver.Fill("New PIN", "86");
        Driver.Fill("Repeat new PIN", "9");
        Driver.Tap("Save PIN");
        Assert.All(Driver.All<StyledInputField>(), field => Assert.Equal(EInputFieldState.Error, field.State));

        Driver.Fill("Current PIN", "9999");
        Driver.Fill("New PIN", "8642");
        Driver.Fill("Repeat new PIN", "8642");
        Driver.Tap("Save PIN");
        // Only the first 15 characters of the message are looked for, so the message must be at
        // least that long or the slice throws.
        Driver.See(NetworkErrorHelper.GetMessage("00703")[..15]);
        Assert.Equal(["9999", "8642", "8642"], Driver.All<StyledInputField>().Select(field => field.Text));
        Driver.Capture("ChangePinScreen");

        // The refusal left 8642 in both other fields, so correcting the current PIN is enough. The
        // repeat is compared in the form only and is not part of the body.
        Driver.Fill("Current PIN", DemoAccounts.Pin);
        Driver.Tap("Save PIN");
        LeaveSuccess<ModifyPinSuccessScreen>();
        Driver.Sandbox.ExpectBody("updatepin", """{"reset_pin":{"PIN":"1234","NEW_PIN":"8642"}}""");
    }

    [Fact]
    public void ATemporaryPinHoldsTheUserUntilItIsReplaced()
    {
        Driver.LogIn();
        // The demand is set after the login and before the validation request, since it is the
        // answer to that request that brings up the reset screen.
        Driver.Sandbox.Control("demand-pin", new { email = DemoAccounts.Verified, temporary = true });
        App.Model.User.ValidatePin.SendRequest(DemoAccounts.Pin);
        Reach<ModifyPinResetScreen>();
        Driver.Press(Key.Escape);
        Driver.Fill("Temporary PIN", "9999");
        Driver.Fill("New PIN", "8642");
        // Both PINs are weighed only when an edit ends.
        Assert.False(Beside<WebLoadingButton>("Save PIN").Interactable);
        Driver.Press(Key.Tab);
        Assert.True(Beside<WebLoadingButton>("Save PIN").Interactable);
        Driver.Capture("ModifyPinResetScreen");
        Driver.Tap("Save PIN");
        Dismiss(NetworkErrorHelper.GetMessage("00703")[..15]);

        Driver.Fill("Temporary PIN", DemoAccounts.Pin);
        Driver.Tap("Save PIN");
        Reach<InitialLoadingScreen>();
        // A temporary PIN goes out through changePin with its own field names, not through
        // updatepin, and ends on the loading screen instead of a success screen.
        Driver.Sandbox.ExpectBody("changePin", """{"change_pin":{"new_pin":"8642","temporary_pin":"1234"}}""");
    }

    [Fact]
    public void TheEmailAddressChangesWithTheMailedCode()
    {
        Open("Settings", "Account", "Change e-mail");
        Driver.Fill("E-mail", NewEmail);
        Driver.Tap("Send code");
        VerifyWithMailedCode();
        Driver.Tap("Go to log in");
        // Logging in under the new address shows that the server took the change, not just that
        // the form finished.
        SubmitLogin(NewEmail);
        ExpectLoggedInAs(NewEmail);
    }

    [Fact]
    public void AProviderIsLinkedAndUnlinkedAndOnlyARefusedUnlinkIsExplained()
    {
        Open("Settings", "Account");
        // The captions come in display order: Google first and linked, Facebook second and not
        // linked.
        ExpectLinks("Unlink", "Link");
        Assert.False(Driver.Sees("Apple"));

        Driver.Host.SocialSignIn.Outcome = SignInOutcome.Unavailable(IdentityProvider.Facebook);
        Driver.Tap("Link");
        ExpectNoMessage();
        ExpectLinks("Unlink", "Link");

        // A refused link changes nothing, so the status is not asked for again.
        int statuses = Driver.Sandbox.CallsTo("getSocialLoginMethods").Count;
        ChooseIdentity("Facebook", 0);
        Driver.Tap("Link");
        // Both conditions are needed: IsExecuting is also false before the request starts, and the
        // call count alone does not show that the answer has been handled.
        Driver.WaitUntil(() => Driver.Sandbox.CallsTo("linkSocialLogin").Count == 1 && !App.Services.Login.LinkSocialLogin.IsExecuting);
        ExpectNoMessage();
        ExpectLinks("Unlink", "Link");
        Assert.Equal(statuses, Driver.Sandbox.CallsTo("getSocialLoginMethods").Count);
        ChooseIdentity("Facebook", 1);
        Driver.Tap("Link");
        ExpectLinks("Unlink", "Unlink");

        // Earlier sign-outs are cleared so that the list holds only what the unlinking causes.
        Driver.Host.SocialSignIn.SignOuts.Clear();
        // Fail spoils one call only, so the second tap on Unlink gets through without any reset.
        // The provider may be signed out only after the server has agreed.
        Driver.Sandbox.Fail("unlinkSocialLogin");
        Driver.Tap("Unlink");
        Driver.See("Unable to unlink social account.");
        Driver.Tap("Got it");
        Assert.Empty(Driver.Host.SocialSignIn.SignOuts);
        Driver.Tap("Unlink");
        ExpectLinks("Link", "Unlink");
        Assert.Equal([IdentityProvider.Google], Driver.Host.SocialSignIn.SignOuts);
    }

    [Fact]
    public void AnUnlinkOvertakenByAnotherSaysNothingAndTheNewerOneSignsOut()
    {
        Open("Settings", "Account");
        ExpectLinks("Unlink", "Link");
        ChooseIdentity("Facebook", 1);
        Driver.Tap("Link");
        ExpectLinks("Unlink", "Unlink");

        Driver.Host.SocialSignIn.SignOuts.Clear();
        // Both answers are delayed so that the second unlink starts while the first is still under
        // way.
        Driver.Sandbox.Delay("unlinkSocialLogin", 1, times: 2);
        // ToList settles which buttons are tapped before the first tap can change their state.
        foreach (var button in Driver.All<SocialLinkButton>().Where(link => link.IsActiveAndEnabled).ToList())
            Driver.Tap(button.Button);
        ExpectLinks("Link", "Link");
        ExpectNoMessage();
        // Both links are gone, but only the later request, Facebook's, is still followed to its
        // end and signs its provider out.
        Assert.Equal([IdentityProvider.Facebook], Driver.Host.SocialSignIn.SignOuts);
    }

    [Fact]
    public void AnAnswerThatCameBehindAnotherScreenIsNotHeardByTheForm()
    {
        Open("Settings", "Account", "Change password");
        Driver.Sandbox.Delay("changepassword", 2);
        FillPasswords("Wrong#1357", NewPassword, NewPassword);
        // The save is still waiting for its delayed answer when this screen covers the form, so
        // the refusal arrives while the form is not on top.
        App.Services.Navigation.Lobby.OpenContactUsScreen();
        Driver.WaitUntil(() => !App.Services.KYC.ChangePassword.IsExecuting);
        Driver.Press(Key.Escape);

        Reach<ChangePasswordScreen>();
        ExpectNoMessage();
        // The button still loads and the field is unmarked because the form never heard the
        // refusal.
        Assert.True(Beside<WebLoadingButton>("Save password").IsLoading);
        Assert.NotEqual(EInputFieldState.Error, Beside<StyledInputField>("Current password").State);
    }

    [Fact]
    public void ADepositLimitThatCouldNotLoadLeavesTheDisplayAsItWas()
    {
        Open("Responsible gaming");
        Driver.Sandbox.Fail("getDepositLimit");
        Driver.Tap("Weekly deposit limit");
        Driver.WaitUntil(() => Driver.Sandbox.CallsTo("getDepositLimit").Count == 1 && !App.Model.Funding.DepositLimits.IsBeingUpdated);
        ExpectNoMessage();
        Driver.See("No limit");
    }

    [Fact]
    public void ProvidersWhoseStatusCouldNotLoadStayGreyedOut()
    {
        Open("Settings");
        // The failure is set after Settings is open and before Account is tapped, because opening
        // the account screen is what asks for the status.
        Driver.Sandbox.Fail("getSocialLoginMethods");
        Driver.Tap("Account");
        Driver.WaitUntil(() => Driver.Sandbox.CallsTo("getSocialLoginMethods").Count == 1 && !App.Services.Login.SocialLoginsList.IsExecuting);
        ExpectNoMessage();
        Assert.All(Driver.All<SocialLinkButton>(), link => Assert.False(link.Button.Interactable));
    }

    /// <summary>
    /// Compares number and order of the captions, ignoring other texts, and waits because they
    /// change only once an answer has been handled.
    /// </summary>
    private void ExpectLinks(params string[] captions) =>
        Driver.WaitUntil(() => Driver.Texts.Where(text => text is "Link" or "Unlink").SequenceEqual(captions));

    private void FillPasswords(string current, string fresh, string repeated)
    {
        Driver.Fill("Current password", current);
        Driver.Fill("New password", fresh);
        Driver.Fill("Repeat new password", repeated);
        Driver.Tap("Save password");
    }
}

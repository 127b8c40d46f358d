/*
 * Covers the ways to a login: e-mail with a mailed code, Google or Facebook, the upgrade of an old
 * guest, and a change of address. SignUpByEmail goes from the start screen through the credentials
 * and the terms, and the tests then enter the code from the sandbox's latest mail.
 * LogInFromSuccess closes the flows that end on the success screen and expects the account to be
 * NewEmail's. Recorded sandbox calls show which input was stopped in the app and which reached the
 * server.
 */
using Palomir.Sandbox.Accounts;
using Palomir.Scripts.UI.Screens.Entry;

namespace Palomir.Scripts.Tests.Entry;

public sealed class SignUpScreenTests : EntryTest
{
    private const string Privacy = "I agree to the use of my data as the privacy policy describes.";

    [Fact]
    public void AnEmailSignUpIsActivatedByTheMailedCode()
    {
        Driver.Tap("Sign up");
        Driver.Capture("SelectSignUpTypeScreen");
        Driver.Tap("Play for fun");
        Driver.Capture("SignUpScreen");
        Driver.Tap("Sign up with e-mail");

        SubmitCredentials("rider", "furlong");
        Driver.See("doesn't look like an e-mail address");
        Driver.See("doesn't meet the rules");
        Driver.Capture("CreateGuestLoginCredentialsScreen");

        SubmitCredentials("Rider@Example.test", NewPassword);
        // Only the optional box is ticked here. The required one is still empty, so the form must
        // stop before it sends createUser.
        Driver.Tap("Send me offers and racing news (optional).");
        Driver.Tap("Create account");
        Dismiss("Please tick the marked box");
        Driver.Capture("ConfirmGuestTermsConditionsScreen");
        Assert.Empty(Driver.Sandbox.CallsTo("createUser"));

        AcceptTerms();
        Dismiss("We've sent you a code");
        Assert.True((bool)Driver.Sandbox.LastCall("createUser").Json["isMarketingOptin"]!);
        Driver.Fill("E-mail", "rider@");
        Driver.Fill("Code", "123");
        Driver.Tap("Verify");
        // The fields are listed in screen order, address first. A bad address is marked alone; the
        // three-digit code draws its complaint only on the next attempt, when the address is
        // valid.
        Assert.Equal(
            [EInputFieldState.Error, EInputFieldState.Default], Driver.All<StyledInputField>().Select(field => field.State));
        Driver.Fill("E-mail", "rider@example.test");
        Driver.Capture("VerifyGuestEmailScreen");
        Driver.Tap("Verify");
        Driver.See("Enter all six digits");
        // The code must be well formed yet wrong, so 111111 is used in the one case where 000000
        // is the code that was mailed.
        Driver.Fill("Code", Driver.Sandbox.LastMailedCode == "000000" ? "111111" : "000000");
        Driver.Tap("Verify");
        Dismiss("That code is wrong");
        // The caret is put on the first digit, and six backspaces must still clear all six.
        Driver.Tap(Driver.All<CodeInputDigit>()[0]);
        for (int digit = 0; digit < 6; digit++)
            Driver.Press(Key.Backspace);
        Assert.Empty(Driver.Find<CodeTextField>().Text);

        Driver.Tap("Send a new code");
        VerifyWithMailedCode();
        Driver.Capture("SuccessScreen");
        LogInFromSuccess();
    }

    [Fact]
    public void ATakenAddressIsRefusedAndTheFormTakesTheProfilesAddressAgain()
    {
        SignUpByEmail(DemoAccounts.Free);
        // Matching the first 20 characters is enough to recognise the message. The range throws if
        // the text is shorter than that.
        Dismiss(NetworkErrorHelper.GetMessage("00881")[..20]);

        Driver.Press(Key.Escape);
        Reach<CreateGuestLoginCredentialsScreen>();
        Assert.False(Driver.Sees(DemoAccounts.Free)); // No one is logged in, so the profile holds no address.
        Driver.Fill("E-mail", NewEmail);
        Driver.Tap("Continue");
        AcceptTerms();
        Dismiss("We've sent you a code");
    }

    [Fact]
    public void OnlyTheLatestCheckOfTheShownScreenLeadsToTheTerms()
    {
        Driver.Tap("Sign up");
        Driver.Tap("Play for fun");
        ChooseIdentity("Google", 1);
        // The check is held for two seconds so that the user can move on and come back before it
        // ends. Advancing by three then lets the late answer arrive, and it must not open the
        // terms.
        Driver.Sandbox.Control("delay", new { path = "validateEmail", seconds = 2 });
        Driver.Tap("Continue with Google");
        Driver.Tap("Sign up with e-mail");
        Driver.Press(Key.Escape);
        Reach<SignUpScreen>();
        Driver.Advance(3);
        Assert.IsType<SignUpScreen>(Screen);

        // A second answer cuts the first check short, which is no refusal.
        Driver.Sandbox.Control("delay", new { path = "validateEmail", seconds = 2, times = 2 });
        Driver.Tap("Continue with Google");
        Driver.Tap("Continue with Google");
        Reach<ConfirmGuestTermsConditionsScreen>();
        ExpectNoMessage();
        // One call comes from the abandoned check and two from the double tap just above.
        Assert.Equal(3, Driver.Sandbox.CallsTo("validateEmail").Count);
    }

    [Fact]
    public void ALoginBeforeActivationLeadsToTheCodeWhichCanGoToACorrectedAddress()
    {
        SignUpByEmail("ridre@example.test");
        Reach<VerifyGuestEmailScreen>();
        Driver.Restart();
        OpenLogin();
        SubmitLogin("ridre@example.test", NewPassword);
        Reach<VerifyGuestEmailScreen>();
        Assert.Null(UIManager.DialogManager.CurrentView);
        // Logging in only leads to the code screen. No new code is sent until the user asks for
        // one, which the next step does for the corrected address.
        Assert.Empty(Driver.Sandbox.CallsTo("sendActivationVerificationCodeForGuest"));

        Driver.Fill("E-mail", NewEmail);
        Driver.Tap("Send code");
        VerifyWithMailedCode();
        LogInFromSuccess();
    }

    [Fact]
    public void AProviderSignUpLogsInAtOnce()
    {
        Driver.Tap("Sign up");
        Driver.Tap("Play for fun");
        Driver.Tap("Continue with Facebook");
        // No identity has been chosen for the provider yet, so its task ends as cancelled and the
        // app shows that text.
        Driver.See("Facebook signin task encountered an error: LoginCancelled");
        Driver.Capture("SignUpScreen.providerRefused");
        Dismiss("Facebook signin task encountered an error: LoginCancelled");
        // Identity 0 meets the same refusal, 00881, as an address that is already taken. Identity
        // 1, used with Google below, gets through.
        ChooseIdentity("Facebook", 0);
        Driver.Tap("Continue with Facebook");
        Dismiss(NetworkErrorHelper.GetMessage("00881")[..20]);

        var email = ChooseIdentity("Google", 1);
        Driver.Tap("Continue with Google");
        AcceptTerms();
        ExpectLoggedInAs(email);
    }

    [Fact]
    public void AnOldGuestGetsALoginForTheSameAccount()
    {
        // The first launch must have received its status before the restart, during which the
        // sandbox is told to treat this user as an old guest.
        Driver.WaitUntil(() => App.Model.UserStatus == EUserStatus.NO_ACCOUNT);
        Driver.Restart(() => Driver.Sandbox.Control("old-guest"));
        Reach<UpdateGuestScreen>();
        Driver.Press(Key.Escape);
        Driver.Capture("UpdateGuestScreen");

        SubmitCredentials(NewEmail, "Furlong(2468)", "Update account");
        Driver.See("doesn't meet the rules");
        SubmitCredentials(DemoAccounts.Free, NewPassword, "Update account");
        // A count of 1 also proves that the submission with the bad password was stopped in the
        // app. The refused upgrade is the first to reach the server.
        Driver.WaitUntil(() => Driver.Sandbox.CallsTo("upgradeOldGuest").Count == 1, what: "the refused upgrade");
        Driver.Settle();
        Assert.Null(UIManager.DialogManager.CurrentView); // A refusal only gives the fields back.
        Assert.IsType<UpdateGuestScreen>(Screen);
        Driver.Fill("E-mail", NewEmail);
        Driver.Tap("Update account");

        VerifyWithMailedCode();
        LogInFromSuccess();
    }

    [Fact]
    public void AChangedAddressBecomesTheLoginOnlyIfItsCodeWasSent()
    {
        Driver.LogIn(DemoAccounts.Free);
        App.Services.Navigation.Lobby.OpenChangeEmailScreen();
        Driver.Fill("E-mail", DemoAccounts.Verified);
        Driver.Tap("Send code");
        Driver.See(NetworkErrorHelper.GetMessage("00881")[..20]);
        Driver.Capture("ChangeEmailScreen");

        Driver.Fill("E-mail", NewEmail);
        Driver.Tap("Send code");
        Dismiss("We've sent you a code");
        // This request fails, so no code goes to the address typed next. The latest mailed code is
        // still the one for NewEmail, and verifying it must make NewEmail the login.
        Driver.Sandbox.Fail("sendEmailVerificationCode");
        Driver.Fill("E-mail", "never@example.test");
        Driver.Tap("Send a new code");
        Dismiss(AnyFailure);

        Driver.Fill("Code", Driver.Sandbox.LastMailedCode);
        Driver.Tap("Verify");
        Driver.See("You're all set");
        Assert.False(App.Model.AuthToken.LoggedIn);
        // Only the address has changed, so the account still has its old password. The change also
        // ended the session, which is why a login is needed at all.
        LogInFromSuccess(DemoAccounts.Password);
    }

    private void SubmitCredentials(string email, string password, string button = "Continue")
    {
        Driver.Fill("E-mail", email);
        Driver.Fill("Password", password);
        Driver.Tap(button);
    }

    /// <summary>
    /// The privacy box is tapped, not set, so call this while it is still unticked.
    /// </summary>
    private void AcceptTerms()
    {
        Driver.Tap(Privacy);
        Driver.Tap("Create account");
    }

    private void SignUpByEmail(string email)
    {
        Driver.Tap("Sign up");
        Driver.Tap("Play for fun");
        Driver.Tap("Sign up with e-mail");
        SubmitCredentials(email, NewPassword);
        AcceptTerms();
    }

    /// <summary>The login screen must come up with the new address filled in.</summary>
    private void LogInFromSuccess(string password = NewPassword)
    {
        Driver.Tap("Go to log in");
        Driver.Fill("Password", password);
        Driver.Tap("Log in");
        ExpectLoggedInAs(NewEmail);
    }
}

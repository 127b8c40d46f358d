/*
 * Follows the three routes of identity verification, typed form, licence photos and sibling login,
 * from their start to a money account or to a refusal. The base class supplies the steps, and
 * Finish carries a passed check through credentials, terms, mailed code and login, then inspects
 * the completion request. Other tests make the sandbox fail, delay or garble a check and then look
 * at the retry counts, the current screen and leftover dialogs. Sandbox faults have to be set
 * before the tap that sends the check.
 */
using Palomir.Sandbox.Accounts;
using Palomir.Scripts.UI.Screens.Entry;
using Palomir.Scripts.UI.Screens.Kyc;
using Palomir.Scripts.UI.Screens.Lobby;

namespace Palomir.Scripts.Tests.Kyc;

public sealed class VerificationRouteTests : VerificationTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFormLeadsToAMoneyAccount(bool hasFreeAccount)
    {
        Begin(hasFreeAccount);
        Driver.Capture("CreateKYCAccountScreen");
        Driver.Tap("Get started");
        Driver.Capture("SelectKYCSignUpTypeScreen");
        Driver.Tap("Type in my details");
        Driver.Capture("KycNewCustomerScreen.empty");
        FillForm();
        // The dash is the unit type's unset value; tapping it opens the choices, from which Suite
        // is taken.
        Driver.Tap("—");
        Driver.Tap("Suite");
        Driver.Fill("Unit number", "3");
        Driver.Capture("KycNewCustomerScreen");
        Driver.Tap("Continue");
        // FillForm typed "7 robin2" and "o'Hara", so this also checks that digits are dropped and
        // first letters raised.
        Driver.See("Robin O'Hara");
        Driver.See(" 9, 1990");
        Driver.See("14 Paddock Lane, Suite 3, Alder Downs, ON, K1A2B3");
        Driver.Capture("KycPersonalInfoScreen");
        Driver.Tap("Verify me");
        Driver.See("You're verified");

        var sent = Driver.Sandbox.LastCall(ManualCheck).Json["userManualValidation2"]!;
        // The day was typed as "09" and goes out as "9". The helper chooses no month, so "1" is
        // what the form starts with.
        Assert.Equal(("9", "1", "1990"), ((string)sent["day"]!, (string)sent["month"]!, (string)sent["year"]!));
        Finish(hasFreeAccount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LicencePhotosLeadToAMoneyAccount(bool hasFreeAccount)
    {
        Begin(hasFreeAccount);
        ChooseRoute("Scan my licence");
        Photograph("Front");
        Driver.Capture("ScanLicenseScreen");
        // One side is not enough: the button lights only once the back has been photographed too.
        Assert.False(IsLit("Verify me"));
        Photograph("Back");
        Driver.Tap("Verify me");

        // The passed check keeps the dialog's own success face, which has no words.
        Driver.WaitUntil(() => !Driver.Sees("Checking your details"), what: "the verdict");
        Assert.IsType<ValidationDialog>(UIManager.DialogManager.CurrentView);
        Assert.False(Driver.Sees("You're verified"));
        Driver.Capture("ValidationDialog.licencePassed");
        Finish(hasFreeAccount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheSiblingLoginLeadsToAMoneyAccountAfterAWrongTry(bool hasFreeAccount)
    {
        Begin(hasFreeAccount);
        Driver.Tap("Continue with my Orv account");
        // Tapped with both fields blank, to get the refusal that asks for the user name.
        Driver.Tap("Continue");
        Driver.See("Enter your Orv user name.");
        SubmitSiblingLogin("wrong");
        Driver.See("do not match an account");
        Driver.Tap("Got it");
        // The user name must still be in its field after the refusal.
        Driver.See(DemoAccounts.Sibling);
        Driver.Capture("VizUzoLoginScreen");
        SubmitSiblingLogin();
        Finish(hasFreeAccount);

        var login = Driver.Sandbox.LastCall(Completion).Json["orv_credentials"]!;
        Assert.Equal(DemoAccounts.Sibling, (string)login["current_ORV_username"]!);
        // A wrong sibling login uses up none of the tries of the typed form.
        Assert.Equal(0, App.Model.KYC.ManualNumberOfRetries);
    }

    [Fact]
    public void ThreeFailedFormsCloseTheGate()
    {
        Begin(hasFreeAccount: true);
        ChooseRoute("Type in my details");
        // The sandbox finds no match for this last name. The form keeps its text after a refusal,
        // so the loop fills nothing in again.
        FillForm("Unknown");
        for (int attempt = 0; attempt < 3; attempt++)
        {
            Driver.Tap("Continue");
            Driver.Tap("Verify me");
            Driver.See("We could not match your details");
            Driver.Tap("Check my details");
            Reach<KycNewCustomerScreen>();
        }

        App.Services.Navigation.Lobby.OpenLobbyScreen();
        // With three tries gone, the claim leads to a refusal instead of the first verification
        // screen, and dismissing it leaves the user in the lobby.
        Driver.Tap("Claim $30");
        Driver.See("We couldn't verify you");
        Driver.Tap("Got it");
        Assert.IsType<LobbyScreen>(Screen);
    }

    [Theory]
    [InlineData(ManualCheck, "lose-answer")]
    [InlineData(ManualCheck, "garble")]
    [InlineData(ManualCheck, "offline")]
    [InlineData(LicenceCheck, "lose-answer")]
    public void ACheckThatGetsNoVerdictStillUsesUpATry(string check, string fault)
    {
        bool isManual = check == ManualCheck;
        Begin();
        if (isManual)
        {
            ChooseRoute("Type in my details");
            FillForm();
            Driver.Tap("Continue");
        }
        else
        {
            ChooseRoute("Scan my licence");
            Photograph("Front");
            Photograph("Back");
        }

        // The fault is tied to the path of this check and set last, so the address look-up in
        // FillForm still works.
        Driver.Sandbox.Control(fault, new { path = check });
        Driver.Tap("Verify me");
        Driver.Tap(isManual ? "Check my details" : "Got it");
        // The pair holds manual tries, then scan tries. A lost, garbled or unsent check must raise
        // the counter of its own route to 1 and leave the other at 0.
        Assert.Equal(isManual ? (1, 0) : (0, 1), (App.Model.KYC.ManualNumberOfRetries, App.Model.KYC.ScanNumberOfRetries));
    }

    [Fact]
    public void AnExpiredCheckIsRefusedOnTheTermsScreenWithItsTogglesFree()
    {
        Begin();
        Driver.Tap("Continue with my Orv account");
        SubmitSiblingLogin();
        FillCredentials();
        // Two hours pass between the sibling check and the completion request, so the proof of
        // verification is too old when the account is created.
        Driver.Skip(TimeSpan.FromHours(2));
        Driver.Tap("Continue");
        TickPrivacy();
        TickTerms();
        Driver.Tap("Create account");
        Driver.See("Your verification has expired");
        Driver.Capture("ConfirmKYCTermsConditionsScreen.refused");
        Dismiss("Your verification has expired");

        Assert.IsType<ConfirmKYCTermsConditionsScreen>(Screen);
        // Toggles and button must be usable again after the refusal, or the user would be stuck on
        // this screen.
        Assert.All(Driver.All<ToggleWithError>(), toggle => Assert.True(toggle.Toggle.Interactable));
        Assert.True(IsLit("Create account"));
    }

    /// <summary>
    /// The way out depends on who is leaving: a newcomer has no account to return to and ends at
    /// the loading screen, a free account in the lobby.
    /// </summary>
    [Theory]
    [InlineData(false, typeof(InitialLoadingScreen))]
    [InlineData(true, typeof(LobbyScreen))]
    public void SomeoneWhoMayNotOpenAnAccountIsLedOut(bool hasFreeAccount, Type end)
    {
        Begin(hasFreeAccount);
        ChooseRoute("Type in my details");
        FillForm("Blocked");
        Driver.Tap("Continue");
        Driver.Tap("Verify me");
        Driver.See("unable to verify your identity online");
        Driver.Capture("ValidationDialog.identity");
        Driver.Tap("Leave verification");
        Driver.Settle();
        Assert.IsType(end, Screen);
    }

    /// <summary>
    /// A free account meets the first verification screen from two sides: the last button of the
    /// purse, and choosing Money for a bet.
    /// </summary>
    [Fact]
    public void AMoneyBetAndADepositNeedVerification()
    {
        Driver.LogIn(DemoAccounts.Free);
        Driver.Tap(Driver.Find<PurseComponent>().Node.GetAllInChildren<Button>().Last());
        Reach<CreateKYCAccountScreen>();
        App.Services.Navigation.Lobby.OpenLobbyScreen();
        Driver.Tap("Larch Park");
        Driver.Tap("Place a bet");
        Driver.Tap("Money");
        Reach<CreateKYCAccountScreen>();
    }

    [Fact]
    public void ACheckIsSentOnceAndPassesOnlyWithItsToken()
    {
        Begin();
        Driver.Tap("Continue with my Orv account");
        // The answer says OK but carries no token, which must count as a failure and keep the user
        // on the login screen.
        Driver.Sandbox.Garble(SiblingCheck, """{"status":"OK"}""");
        Driver.Fill("Orv user name", DemoAccounts.Sibling);
        Driver.Fill("Orv password", DemoAccounts.Password);
        // The second Enter, after Tab has moved the focus, tries to submit again while the first
        // check is under way; the single recorded call shows that it was ignored.
        Driver.Press(Key.Enter);
        Driver.Press(Key.Tab);
        Driver.Press(Key.Enter);
        Driver.Tap("Got it");

        Assert.Single(Driver.Sandbox.CallsTo(SiblingCheck));
        Assert.IsType<VizUzoLoginScreen>(Screen);
    }

    [Theory]
    [InlineData(SiblingCheck)]
    [InlineData(ManualCheck)]
    public void ACheckWhoseScreenIsClosedUnderItLeavesNoDialogBehind(string check)
    {
        bool isManual = check == ManualCheck;
        Begin();
        if (isManual)
        {
            ChooseRoute("Type in my details");
            FillForm();
            Driver.Tap("Continue");
        }
        else
        {
            Driver.Tap("Continue with my Orv account");
        }

        // The answer is held for 30 seconds and the clock later skips 40, so it falls due after
        // the login screen has replaced the one that asked.
        Driver.Sandbox.Control("delay", new { path = check, seconds = 30 });
        if (isManual)
            Driver.Tap("Verify me");
        else
            SubmitSiblingLogin();
        // Makes sure the waiting dialog is open before its screen is closed; without it the final
        // check for leftovers would prove nothing.
        Driver.Find<ValidationDialog>();

        App.Services.Navigation.Login.OpenLoginScreen();
        Driver.Settle();
        Driver.Skip(TimeSpan.FromSeconds(40));
        Driver.Settle();

        Assert.IsType<LoginScreen>(Screen);
        Assert.Empty(Driver.All<ValidationDialog>());
    }

    /// <summary>
    /// Expects a check that has just passed, with the credentials screen next. The flag must match
    /// the one given to Begin, because it decides what the request should hold.
    /// </summary>
    private void Finish(bool hasFreeAccount)
    {
        FillCredentials();
        Driver.Capture("CreateKYCLoginCredentialsScreen");
        Driver.Tap("Continue");
        TickPrivacy();
        TickTerms();
        Driver.Capture("ConfirmKYCTermsConditionsScreen");
        Driver.Tap("Create account");
        VerifyWithMailedCode();
        Driver.Tap("Go to log in");
        SubmitLogin(NewEmail, NewPassword);
        // Account status and user details load after login, so both are awaited before the model
        // is read.
        Driver.WaitUntil(() => App.Model.UserStatus.HasAccount && App.Model.User.IsInitialized);

        var sent = Driver.Sandbox.LastCall(Completion).Json;
        // The guest token ties the new money account to an existing free one and is empty for a
        // newcomer. Likewise GET30 is filled in only for someone who came through the claim.
        Assert.Equal(hasFreeAccount, (string)sent["guest_auth_token"]! != "");
        Assert.Equal((hasFreeAccount ? "GET30" : "", "2580"), ((string)sent["promoCode"]!, (string)sent["PIN"]!));
        Assert.Equal((NewEmail, true), (App.Model.User.Email, App.Model.User.RegisteredKyc));
    }
}

/*
 * Checks how the typed-in verification form and the later credentials and terms screens refuse bad
 * input, show the refusal and recover from it. Tests reach a screen through the helpers of the
 * base class or by opening it directly, enter bad values, and compare the marked fields, the
 * dialogs and the JSON the sandbox received. Two styles of refusal appear: an error at the field,
 * and a dialog that goes with a greyed button.
 */
using Palomir.Sandbox.Accounts;
using Palomir.Scripts.UI.Screens.Entry;
using Palomir.Scripts.UI.Screens.Kyc;

namespace Palomir.Scripts.Tests.Kyc;

public sealed class VerificationFormTests : VerificationTest
{
    [Fact]
    public void EachRefusalOfTheFormShowsAtItsFieldAndKeepsTheText()
    {
        (string Field, string Bad, string Error, string Good)[] cases =
        [
            ("First name", "", "Please fill in the marked fields.", "Robin"),
            ("First name", "R", "A first name needs at least two letters.", "Robin"),
            ("Last name", "O" + new string('h', 30), "A last name can have up to 30 characters.", "O" + new string('h', 29)),
            // A blank other than the space gets past the typing filter, but not the name rule.
            ("Last name", "Mary\u00A0Ann", "Use only letters, spaces, hyphens, apostrophes and full stops.", "Mary Ann"),
            ("Postal code", "K1A2B", "A postal code has six characters.", "K1A2B3"),
            ("Number", "", "Please fill in the marked fields.", "14"),
        ];
        OpenFilledForm();
        // The form stays open throughout, so each case must end with its good value; otherwise the
        // next one would find two marked fields and Assert.Single would fail. The long last name
        // has 31 characters, one over the limit, and its correction exactly 30.
        foreach (var (field, bad, error, good) in cases)
        {
            Driver.Fill(field, bad);
            Driver.Tap("Continue");
            Driver.See(error);
            var marked = Assert.Single(Driver.All<StyledInputField>(), input => input.State == EInputFieldState.Error);
            Assert.Equal((field, bad), (marked.TitleText!.PlainText, marked.Text));
            Driver.Fill(field, good);
            // Editing alone must clear the message, before Continue is tapped again.
            Assert.False(Driver.Sees(error));
        }

        Driver.Tap("Continue");
        Driver.See("14 Paddock Lane, Alder Downs, ON, K1A2B3");
        Driver.Press(Key.Escape);
        // A unit number without a unit type is accepted: the summary shows a dash for the type,
        // and the request carries that same dash.
        Driver.Fill("Unit number", "3");
        Driver.Tap("Continue");
        Driver.See("14 Paddock Lane, \u2014 3, Alder Downs");
        Driver.Capture("KycPersonalInfoScreen.noUnitType");
        Driver.Tap("Verify me");
        Assert.Equal("—", (string)Driver.Sandbox.LastCall("manualKycStep1").Json["userManualValidation2"]!["unitType"]!);
    }

    [Fact]
    public void OnAShortWindowARefusedFieldIsScrolledIntoSight()
    {
        Driver.Host.Display.PortraitSize = new(750, 1200);
        App.Services.Navigation.Funding.OpenCreateKYCLoginCredentialsScreen(new("token"));
        FillCredentials("rider");
        Driver.Fill("Promotion code (optional)", "GET30");
        // Moves the form away from the top, so that the refused field, whose value "rider" is no
        // e-mail address, has to be brought back by Continue.
        Driver.Wheel(Driver.Find<ScrollView>(), -20);
        Driver.Settle();
        Driver.Tap("Continue");

        var refused = Driver.Find<StyledInputField>(field => field.State == EInputFieldState.Error);
        Assert.True(Driver.IsVisible(refused.TitleText!));
    }

    [Fact]
    public void ABadDateIsAHintAndGreysTheButtonUntilTheNextEdit()
    {
        OpenFilledForm();
        // Four zeros get past the field's own rules, so the refusal comes as a dialog and not as a
        // mark at the field.
        Driver.Fill("Year", "0000");
        Driver.Tap("Continue");
        Dismiss("That date of birth isn't valid.");
        Assert.False(IsLit("Continue"));
        Driver.Fill("Year", "1990");
        Assert.True(IsLit("Continue"));
    }

    [Fact]
    public void RefusedCredentialsCanBeCorrectedWithoutANewCheck()
    {
        Begin(hasFreeAccount: true);
        Driver.Tap("Continue with my Orv account");
        SubmitSiblingLogin();
        Reach<CreateKYCLoginCredentialsScreen>();
        // A three-digit PIN together with the blank e-mail and password makes the three errors
        // counted below.
        Driver.Fill("PIN", "258");
        Driver.Tap("Continue");
        Assert.Equal(3, Driver.All<StyledInputField>().Count(field => field.State == EInputFieldState.Error));
        Driver.Capture("CreateKYCLoginCredentialsScreen.refused");
        FillCredentials(DemoAccounts.Verified);
        Driver.Fill("Promotion code (optional)", " get 30 ");
        // Neither press may leave the credentials: the code typed above is still sent later as
        // "get30", spaces removed and case kept, whereas a new showing would have restored
        // "GET30".
        Driver.Press(Key.Escape);
        Driver.Press(Key.Escape);
        Driver.Tap("Continue");

        TickPrivacy();
        Assert.False(IsLit("Create account"));
        // The greyed button still takes the tap, to explain what is missing, but no completion
        // request may go out.
        Driver.Tap("Create account");
        Dismiss("Please tick the marked box");
        Assert.Empty(Driver.Sandbox.CallsTo(Completion));
        TickTerms();
        Driver.Tap("Create account");
        Dismiss("already");
        Assert.Equal("get30", (string)Driver.Sandbox.LastCall(Completion).Json["promoCode"]!);

        // Each showing of the screen fills in the promotion that the user came for again.
        Driver.Press(Key.Escape);
        Assert.Equal("GET30", Driver.Find<StyledInputField>(field => field.TitleText?.PlainText == "Promotion code (optional)").Text);
        // Only the e-mail is replaced; the password and PIN from before are still in place. The
        // boxes must be ticked afresh, as the terms screen opens with them clear.
        Driver.Fill("E-mail", NewEmail);
        Driver.Tap("Continue");
        TickPrivacy();
        TickTerms();
        Driver.Tap("Create account");
        Reach<VerifyGuestEmailScreen>();
        Assert.False(App.Model.AuthToken.LoggedIn);
        Assert.Equal("GET30", (string)Driver.Sandbox.LastCall(Completion).Json["promoCode"]!);
    }

    [Fact]
    public void OnlyAStageBuildFillsTheFormOnADoubleTap()
    {
        const string autoFill = "Tap twice for test values";
        App.Services.Navigation.Funding.OpenKycManualScreen1();
        Driver.Settle();
        Assert.False(Driver.Sees(autoFill));

        // The new settings take effect with the restart, so the steps to the form are walked
        // again.
        Driver.Configuration = Driver.Configuration with { ServerSettings = EnvironmentSetup.Stage };
        Driver.Restart();
        Driver.Tap("Got it");
        Begin();
        ChooseRoute("Type in my details");
        Driver.Tap(autoFill);
        // The first two taps are 1.1 seconds apart and must not count as a pair. The third follows
        // the second directly, and that pair fills the form.
        Driver.Advance(1.1f);
        Driver.Tap(autoFill);
        Assert.False(Driver.Sees("Tester"));
        Driver.Tap(autoFill);
        Driver.See("Tester");
    }

    private void OpenFilledForm()
    {
        Begin();
        ChooseRoute("Type in my details");
        FillForm();
    }
}

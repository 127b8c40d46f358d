/*
 * Supplies the shared steps of the identity verification tests: starting as a newcomer or from a
 * free account, picking a route, filling forms, taking photos and agreeing to the terms. Begin
 * comes first and ChooseRoute next, after which a helper works on whatever screen is then open.
 * The path constants name the sandbox calls that tests inspect or disturb.
 */
using Palomir.Sandbox.Accounts;
using Palomir.Scripts.Tests.Entry;
using Palomir.Scripts.UI.Screens.Kyc;

namespace Palomir.Scripts.Tests.Kyc;

/// <summary>The steps of identity verification.</summary>
public abstract class VerificationTest : EntryTest
{
    protected const string ManualCheck = "manualKycStep1";
    protected const string LicenceCheck = "dlScanKycStep1";
    protected const string SiblingCheck = "vizuzoStep1";
    protected const string Completion = "completeKycStep2";

    /// <summary>A newcomer chooses to play for money; a free account claims the reward for verifying.</summary>
    protected void Begin(bool hasFreeAccount = false)
    {
        if (hasFreeAccount)
        {
            Driver.LogIn(DemoAccounts.Free);
            Driver.Tap("Claim $30");
        }
        else
        {
            Driver.Tap("Sign up");
            Driver.Tap("Play for money");
        }

        Reach<CreateKYCAccountScreen>();
    }

    protected void ChooseRoute(string route)
    {
        Driver.Tap("Get started");
        Driver.Tap(route);
    }

    /// <summary>
    /// The input is untidy on purpose. "1kk1a2b3" should become K1A2B3: a postal code alternates
    /// letter and digit, so the leading 1 and the second k are dropped.
    /// </summary>
    protected void FillForm(string lastName = "o'Hara")
    {
        Driver.Fill("First name", "7 robin2");
        Driver.Fill("Last name", lastName);
        Driver.Fill("Day", "09");
        Driver.Fill("Year", "1990");
        Driver.Fill("Postal code", "1kk1a2b3");
        Driver.Tap("Look up");
        // The look-up provides the street and town that are never typed here, so it has to finish
        // before the form is used further.
        Driver.WaitUntil(() => !Driver.Find<KycNewCustomerScreen>().ContextData.AddressDetails.UpdateAddressRequest.IsExecuting);
        Driver.Fill("Number", "14");
    }

    protected void Photograph(string side)
    {
        Driver.Tap(side);
        // The button shows from the start, but takes nothing until the camera runs.
        Driver.WaitUntil(() => Driver.Host.Cameras.Any(camera => camera.IsRunning));
        Driver.Tap("Take photo");
        Driver.Tap("Use this photo");
        // Waits for the scan screen to return, so that another side can be photographed straight
        // away.
        Driver.See("Scan your licence");
    }

    protected void SubmitSiblingLogin(string password = DemoAccounts.Password)
    {
        Driver.Fill("Orv user name", DemoAccounts.Sibling);
        Driver.Fill("Orv password", password);
        Driver.Tap("Continue");
    }

    protected void FillCredentials(string email = NewEmail)
    {
        Reach<CreateKYCLoginCredentialsScreen>();
        Driver.Fill("E-mail", email);
        Driver.Fill("Password", NewPassword);
        Driver.Fill("PIN", "2580");
    }

    /// <summary>
    /// A tap flips the box, so calling this twice on one showing of the screen would clear it
    /// again.
    /// </summary>
    protected void TickPrivacy() => Driver.Tap("I agree to the use of my data as the privacy policy describes.");

    protected void TickTerms() => Driver.Tap("I am of legal age to bet, my details are true, and I accept the terms.");

    /// <summary>
    /// Takes the last visible label with exactly this text and reads the button that encloses it.
    /// It throws when no such label is visible, rather than returning false.
    /// </summary>
    protected bool IsLit(string button) =>
        Driver.VisibleLabels.Last(label => label.PlainText == button).Node.GetInParent<Button>()!.Interactable;
}

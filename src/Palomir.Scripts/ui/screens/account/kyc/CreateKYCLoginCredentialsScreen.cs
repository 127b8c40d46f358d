/*
 * Extends the guest credentials screen with a PIN and a promotion code, and gathers the input for
 * a money account. Submit validates the fields, joins them with the token and login from the
 * context data, and opens the terms screen with the result. Once the input's callback runs, the
 * guest is logged out and e-mail verification opens.
 */
using Palomir.Scripts.Model.Kyc;
using Palomir.Scripts.UI.Screens.Entry;

namespace Palomir.Scripts.UI.Screens.Kyc;

/// <summary>The login, the PIN and any promotion code of a new money account. There is no way back to the passed check.</summary>
[PrefabFolder("KYC")]
public sealed class CreateKYCLoginCredentialsScreen(
    CreateGuestLoginCredentialsScreen.Parts parts, StyledInputField pinField, StyledInputField promoField)
    : CreateGuestLoginCredentialsScreen(parts)
{
    private const string ErrorInvalidPin = "KYC_ERROR_PIN";

    private readonly WayOut _wayOut = new();

    public override bool CloseByBackButtonEnabled => _wayOut.IsOpen;

    protected override bool SubmitButtonInteractable => base.SubmitButtonInteractable && pinField.IsFull();

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        TopBarControls.TopBarOptions.BackButtonStyle = EBackButtonStyle.None;
    }

    protected override void OnShow()
    {
        UpdateButton();
        promoField.Text = App.Model.User.PrepopulatedPromo ?? "";
    }

    protected override void SetupListeners()
    {
        base.SetupListeners();
        AddAutoListener(new InputFieldAutoListener(pinField.InputField, _ => UpdateButton()));
        AddAutoListener(new InputFieldAutoListener(promoField.InputField, _ => UpdateButton()));
    }

    /// <summary>
    /// The single &amp; runs both checks, so a bad PIN does not hide the errors of the other
    /// fields.
    /// </summary>
    protected override bool ValidateInput() => ValidatePin() & base.ValidateInput();

    private bool ValidatePin() => pinField.Require(pinField.IsFull(), ErrorInvalidPin);

    protected override void Submit()
    {
        if (!ValidateInput())
            return;

        // Lowercased once, so the sign-up and the verification screen get the same address.
        var email = EmailField.Text.ToLowerInvariant();
        // Whitespace is dropped from anywhere in the promotion code: "AB 12" is sent as "AB12".
        var input = new CompleteKYCInputModel(() => Finish(email).Forget())
        {
            KYCToken = ContextData.KycToken,
            OrvLogin = ContextData.OrvLogin,
            OrvPassword = ContextData.OrvPassword,
            Email = email,
            Password = PasswordField.Text,
            PIN = pinField.Text,
            PromoCode = string.Concat(promoField.Text.Where(character => !char.IsWhiteSpace(character))),
        };
        // Attached before the terms screen receives the input, so that no failure of the request
        // is missed.
        input.SignUpRequest.RequestFailedEvent += _ => _wayOut.NoteFailure(this);
        App.Services.Navigation.Funding.OpenConfirmKYCTermsScreen(input);
    }

    /// <summary>Outlives this screen, which the log-out of a guest destroys.</summary>
    private static async Task Finish(string email)
    {
        // Awaited so that the verification screen opens only after the log-out. From here on only
        // the parameter and the application's services are used, never the screen.
        await App.Services.Login.LogOutAndAwaitStatus();
        App.Services.Navigation.Lobby.OpenVerifyEmailScreen(email, isCodeAlreadySent: true, isKYCAccountCreation: true);
    }
}

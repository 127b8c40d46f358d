namespace Palomir.Scripts.UI.Screens.Entry;

/// <summary>
/// A passed identity check, on its way to the credentials step. The login is that of the sibling service, if it was used.
/// </summary>
public sealed record CreateKYCLoginCredentialsModel(string? KycToken, string? OrvLogin = null, string? OrvPassword = null);

/// <summary>The e-mail address and the password of a new account. A free account has no use for the context.</summary>
[PrefabFolder("Login")]
public class CreateGuestLoginCredentialsScreen(CreateGuestLoginCredentialsScreen.Parts parts)
    : BaseDataContextScreen<CreateKYCLoginCredentialsModel>
{
    public override string ScreenNameTextKey => "CREATE_LOGIN_CREDENTIALS_SCREEN_NAME";

    protected StyledInputField EmailField => parts.Email;

    protected StyledInputField PasswordField => parts.Password;

    protected virtual bool SubmitButtonInteractable => EmailField.Text != "" && parts.PasswordValidator.IsValid;

    protected override void OnCreate() => SetupListeners();

    // Coming back from a refusal on the next screen must not wipe what was typed.
    protected override void OnShow()
    {
        if (EmailField.Text == "")
            EmailField.Text = App.Model.User.Email ?? "";
        UpdateButton();
    }

    protected virtual void SetupListeners()
    {
        AddAutoListener(new NonInteractableButtonAutoListener(parts.Submit, Submit));
        AddAutoListener(new InputFieldAutoListener(EmailField.InputField, _ => UpdateButton(), _ => EmailField.TrimEmailInput()));
        AddAutoListener(new InputFieldAutoListener(PasswordField.InputField, _ => UpdateButton()));
    }

    protected virtual void Submit()
    {
        if (!ValidateInput())
            return;

        var navigation = App.Services.Navigation;
        var email = EmailField.Text.ToLowerInvariant();
        navigation.Login.OpenConfirmGuestTermsScreen(new CreateUserManuallyInputModel(
            onFinished: () => navigation.Lobby.OpenVerifyEmailScreen(email, isCodeAlreadySent: true, isKYCAccountCreation: false))
        {
            Email = email,
            Password = PasswordField.Text,
        });
    }

    /// <summary>Marks every field that is wrong.</summary>
    protected virtual bool ValidateInput() =>
        EmailField.RequireEmail() & PasswordField.Require(parts.PasswordValidator.IsValid, AccountForms.ErrorInvalidPassword);

    protected void UpdateButton() => parts.Submit.Interactable = SubmitButtonInteractable;

    public sealed record Parts(
        StyledInputField Email, StyledInputField Password, PasswordStrengthAnchor PasswordValidator, Button Submit);
}

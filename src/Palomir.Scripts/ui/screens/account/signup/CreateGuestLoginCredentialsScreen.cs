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

    protected override void OnShow()
    {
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
        navigation.Login.OpenConfirmGuestTermsScreen(new CreateUserManuallyInputModel(
            onFinished: () =>
                navigation.Lobby.OpenVerifyEmailScreen(EmailField.Text, isCodeAlreadySent: true, isKYCAccountCreation: false))
        {
            Email = EmailField.Text.ToLowerInvariant(),
            Password = PasswordField.Text,
        });
    }

    /// <summary>Marks every field that is wrong.</summary>
    protected virtual bool ValidateInput() => ValidateLogin() & ValidatePassword();

    protected bool ValidateLogin() => EmailField.RequireEmail();

    protected bool ValidatePassword() =>
        PasswordField.Require(PasswordField.Text != "" && parts.PasswordValidator.IsValid, AccountForms.ErrorInvalidPassword);

    protected void UpdateButton() => parts.Submit.Interactable = SubmitButtonInteractable;

    public sealed record Parts(
        StyledInputField Email, StyledInputField Password, PasswordStrengthAnchor PasswordValidator, Button Submit);
}

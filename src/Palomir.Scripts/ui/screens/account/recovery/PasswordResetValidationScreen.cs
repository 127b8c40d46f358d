using Palomir.Scripts.Model.Kyc;

namespace Palomir.Scripts.UI.Screens.Entry;

/// <summary>Trades the mailed reset code for a new password.</summary>
[PrefabFolder("Login")]
public sealed class PasswordResetValidationScreen(
    StyledInputField enterCodeField,
    StyledInputField passwordField,
    PasswordStrengthAnchor passwordStrength,
    WebLoadingButton submitButton)
    : BaseDataContextScreen<IPasswordResetModel>
{
    protected override void OnCreate()
    {
        AddAutoListener(new InputFieldAutoListener(enterCodeField.InputField, _ => UpdateButton()));
        AddAutoListener(new InputFieldAutoListener(passwordField.InputField, _ => UpdateButton()));
        AddAutoListener(new NonInteractableButtonAutoListener(submitButton, () => OnVerifyPressed().Forget()));
        UpdateButton();
    }

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        TopBarControls.TopBarOptions.IsEnabled = false;
    }

    private static Task OnActivationCompleted(string email)
    {
        App.Model.AuthToken.SaveEmailToCache(email);
        return App.Services.Navigation.Login.LogOutToSuccessScreen(
            "LOGIN_RECOVER_PASSWORD_SUCCESS_TITLE",
            "LOGIN_RECOVER_PASSWORD_SUCCESS_DESCRIPTION",
            "LOGIN_RECOVER_PASSWORD_SUCCESS_BUTTON");
    }

    private void UpdateButton() => submitButton.SetReady(ValidateInput(showError: false));

    private bool ValidateInput(bool showError) =>
        enterCodeField.Require(enterCodeField.IsFull(), "RECOVER_PASSWORD_VERIFICATION_EMPTY", showError)
        & passwordField.Require(passwordStrength.IsValid, AccountForms.ErrorInvalidPassword, showError);

    private async Task OnVerifyPressed()
    {
        if (!ValidateInput(showError: true))
            return;

        IRequestEntityControls<PasswordRecoveryCredentials, EmptyResponseModel> changeRecoveredPassword =
            ContextData.AccountStatus == EUserStatus.KYC_ACCOUNT
                ? new ChangeRecoveredPasswordRequestEntity()
                : new ChangeRecoveredPasswordForGuestRequestEntity();
        var credentials = new PasswordRecoveryCredentials(ContextData.Email!, enterCodeField.Text, passwordField.Text);
        submitButton.SetLoading(true);
        var result = await changeRecoveredPassword.SendRequestAwaitable(credentials, Lifetime);
        if (result.Success)
        {
            await OnActivationCompleted(credentials.Email);
        }
        else if (!result.Error.IsCancellation)
        {
            submitButton.SetLoading(false);
            enterCodeField.SetState(EInputFieldState.Error);
            ShowError(result.Error.ParsedMessage);
        }
    }
}

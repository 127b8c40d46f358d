namespace Palomir.Scripts.UI.Screens.Entry;

public sealed record UpdateGuestInputModel(string Email, string Password) : ICredentialsInputModel;

/// <summary>Gives an e-mail address and a password to an old account that lives only on its device.</summary>
[PrefabFolder("KYC")]
public sealed class UpdateGuestScreen(
    StyledInputField emailField,
    StyledInputField newPassword,
    ValidatePasswordRequirementsComponent passwordValidator,
    WebLoadingButton updateButton) : BaseScreen
{
    public override string ScreenNameTextKey => "UPDATE_GUEST_SCREEN_TITLE";

    private bool IsPasswordValid => passwordValidator is { IsValid: true, Password: not "" };

    protected override void OnCreate()
    {
        emailField.Text = App.Model.User.Email ?? "";
        AddAutoListener(new InputFieldAutoListener(emailField.InputField, _ => UpdateButton(), _ => emailField.TrimEmailInput()));
        AddAutoListener(new InputFieldAutoListener(newPassword.InputField, _ => UpdateButton()));
        AddAutoListener(new NonInteractableButtonAutoListener(updateButton, () => OnUpdatePressed().Forget()));
        passwordValidator.OnEditEvent += UpdateButton;
    }

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        TopBarControls.TopBarOptions.BackButtonStyle = EBackButtonStyle.None;
    }

    protected override void OnShow() => UpdateButton();

    // The log-out destroys this screen, so nothing here may touch it.
    private static async Task OnUpdateFinished(string email)
    {
        App.Model.AuthToken.SaveEmailToCache(email);
        await App.Services.Login.LogOutAndAwaitStatus();
        App.Services.Navigation.Lobby.OpenVerifyEmailScreen(email, isCodeAlreadySent: true, isKYCAccountCreation: false);
    }

    private void UpdateButton() => updateButton.SetReady(ValidateInput(showError: false));

    private bool ValidateInput(bool showError) =>
        emailField.RequireEmail(showError) & newPassword.Require(IsPasswordValid, AccountForms.ErrorInvalidPassword, showError);

    private async Task OnUpdatePressed()
    {
        if (!ValidateInput(showError: true))
            return;

        var input = new UpdateGuestInputModel(emailField.Text.ToLowerInvariant(), newPassword.Text);
        SetSending(true);
        var result = await App.Services.KYC.UpgradeOldGuest.SendRequestAwaitable(input);
        if (result.Success)
        {
            await OnUpdateFinished(input.Email);
        }
        else if (Exists)
        {
            SetSending(false);
        }
    }

    private void SetSending(bool isSending)
    {
        emailField.SetLocked(isSending);
        newPassword.SetLocked(isSending);
        updateButton.SetLoading(isSending);
    }
}

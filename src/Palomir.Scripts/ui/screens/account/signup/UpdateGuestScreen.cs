/*
 * Runs one request, the shared Upgrade entity, from a form with two fields. An edit judges both
 * fields silently to set the button; a press judges them again with errors shown, locks the form
 * and sends. A failure unlocks the form for another try, while a success caches the address, logs
 * out and opens the e-mail verification. The request handlers are attached from OnShow to OnHide,
 * since the entity belongs to the services and not to the screen.
 */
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

    private static UpgradeOldGuestRequestEntity Upgrade => App.Services.KYC.UpgradeOldGuest;

    private bool IsPasswordValid => passwordValidator is { IsValid: true, Password: not "" };

    protected override void OnCreate()
    {
        emailField.Text = App.Model.User.Email ?? "";
        AddAutoListener(new InputFieldAutoListener(emailField.InputField, _ => UpdateButton(), _ => emailField.TrimEmailInput()));
        AddAutoListener(new InputFieldAutoListener(newPassword.InputField, _ => UpdateButton()));
        AddAutoListener(new NonInteractableButtonAutoListener(updateButton, OnUpdatePressed));
        // IsPasswordValid reads the validator and not the field, so the button is judged again
        // when the validator reports an edit.
        passwordValidator.OnEditEvent += UpdateButton;
    }

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        TopBarControls.TopBarOptions.BackButtonStyle = EBackButtonStyle.None;
    }

    protected override void OnShow()
    {
        // Removing a handler that is not attached does nothing, so this keeps a repeated showing
        // from attaching each one twice.
        OnHide();
        Upgrade.RequestFinishedEvent += OnUpdateFinished;
        Upgrade.RequestFailedEvent += OnUpdateFailed;
        UpdateButton();
    }

    protected override void OnHide()
    {
        Upgrade.RequestFinishedEvent -= OnUpdateFinished;
        Upgrade.RequestFailedEvent -= OnUpdateFailed;
    }

    private void UpdateButton() => updateButton.SetReady(ValidateInput(showError: false));

    /// <summary>
    /// The single &amp; runs both checks even when the first fails, so a press with two wrong
    /// fields marks both.
    /// </summary>
    private bool ValidateInput(bool showError) =>
        emailField.RequireEmail(showError) & newPassword.Require(IsPasswordValid, AccountForms.ErrorInvalidPassword, showError);

    private void OnUpdatePressed()
    {
        if (!ValidateInput(showError: true))
            return;

        SetInputFieldsState(false);
        updateButton.SetLoading(true);
        Upgrade.SendRequest(new UpdateGuestInputModel(emailField.Text.ToLowerInvariant(), newPassword.Text));
    }

    private void OnUpdateFailed(ErrorInfoModel error)
    {
        SetInputFieldsState(true);
        updateButton.SetLoading(false);
    }

    private void OnUpdateFinished()
    {
        updateButton.SetLoading(false);
        // The fields stay locked, and the address is read now, while the field still exists.
        FinishUpdate(emailField.Text).Forget();
    }

    // The log-out destroys this screen, so nothing after it may touch the screen.
    private static async Task FinishUpdate(string email)
    {
        // The cache gets the address in lower case, as the request did; the next screen gets it as
        // typed.
        App.Model.AuthToken.SaveEmailToCache(email.ToLowerInvariant());
        await App.Services.Login.LogOutAndAwaitStatus();
        App.Services.Navigation.Lobby.OpenVerifyEmailScreen(email, isCodeAlreadySent: true, isKYCAccountCreation: false);
    }

    private void SetInputFieldsState(bool active)
    {
        emailField.SetLocked(!active);
        newPassword.SetLocked(!active);
    }
}

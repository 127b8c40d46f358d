/*
 * Sends the reset code and a new password for the account described by the screen's context.
 * OnInitialize picks the request by account status and subscribes to it, edits keep the submit
 * button's readiness current, and OnVerifyPressed validates again and sends. Success stores the
 * email and leaves through a logout to a success screen; failure stays here and shows the message.
 */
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
    /// <summary>
    /// Null until OnInitialize has run; the send relies on that order.
    /// </summary>
    private IRequestEntityControls<PasswordRecoveryCredentials, EmptyResponseModel>? _changeRecoveredPassword;

    private bool IsResettable => ContextData.AccountStatus is EUserStatus.KYC_ACCOUNT or EUserStatus.FREE_ACCOUNT;

    protected override void OnCreate()
    {
        AddAutoListener(new InputFieldAutoListener(enterCodeField.InputField, _ => OnPasswordEdited()));
        AddAutoListener(new InputFieldAutoListener(passwordField.InputField, _ => OnPasswordEdited()));
        AddAutoListener(new NonInteractableButtonAutoListener(submitButton, OnVerifyPressed));
        // Sets the button's first state, before any edit has happened.
        OnPasswordEdited();
    }

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        TopBarControls.TopBarOptions.IsEnabled = false;
    }

    protected override void OnInitialize()
    {
        // Detaches from the previous request first, since a new context may need the other kind
        // and the field is about to be overwritten.
        OnUninitialize();
        // Every status but KYC_ACCOUNT gets the guest request, yet IsResettable lets only
        // FREE_ACCOUNT and KYC_ACCOUNT reach the send.
        _changeRecoveredPassword = ContextData.AccountStatus == EUserStatus.KYC_ACCOUNT
            ? new ChangeRecoveredPasswordRequestEntity()
            : new ChangeRecoveredPasswordForGuestRequestEntity();
        _changeRecoveredPassword.RequestFinishedEvent += OnActivationCompleted;
        _changeRecoveredPassword.RequestFailedEvent += OnActivationFailed;
    }

    protected override void OnUninitialize()
    {
        if (_changeRecoveredPassword is null)
            return;

        _changeRecoveredPassword.RequestFinishedEvent -= OnActivationCompleted;
        _changeRecoveredPassword.RequestFailedEvent -= OnActivationFailed;
    }

    private void OnPasswordEdited() => submitButton.SetReady(ValidateInput(showError: false));

    /// <summary>
    /// The single &amp; evaluates both sides, so a missing code and a weak password are both marked
    /// in one press; &amp;&amp; would stop at the code.
    /// </summary>
    private bool ValidateInput(bool showError) =>
        enterCodeField.Require(enterCodeField.IsFull(), "RECOVER_PASSWORD_VERIFICATION_EMPTY", showError)
        & passwordField.Require(passwordStrength.IsValid, AccountForms.ErrorInvalidPassword, showError);

    private void OnVerifyPressed()
    {
        if (!ValidateInput(showError: true) || !IsResettable)
            return;

        _changeRecoveredPassword!.SendRequest(
            new PasswordRecoveryCredentials(ContextData.Email!, enterCodeField.Text, passwordField.Text));
        submitButton.SetLoading(true);
    }

    private void OnActivationCompleted()
    {
        submitButton.SetLoading(false);
        App.Model.AuthToken.SaveEmailToCache(ContextData.Email);
        App.Services.Navigation.Login.LogOutToSuccessScreen(
            "LOGIN_RECOVER_PASSWORD_SUCCESS_TITLE",
            "LOGIN_RECOVER_PASSWORD_SUCCESS_DESCRIPTION",
            "LOGIN_RECOVER_PASSWORD_SUCCESS_BUTTON").Forget();
    }

    private void OnActivationFailed(ErrorInfoModel error)
    {
        submitButton.SetLoading(false);
        // The code field is marked on every failure, whatever the cause; the message carries the
        // detail.
        enterCodeField.SetState(EInputFieldState.Error);
        ShowError(error.ParsedMessage);
    }
}

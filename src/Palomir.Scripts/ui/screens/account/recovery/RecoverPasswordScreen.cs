/*
 * Finds out what kind of account an email belongs to, then requests the reset that fits it.
 * GetAccountType locks the email and asks the server; a free account goes straight on to
 * ResetPassword, while a verified one first gets the date-of-birth step and a second button. Both
 * resets send the same context object, so the email and the date must be in it beforehand. Their
 * shared success handler opens the validation screen with the email and the account status.
 */
namespace Palomir.Scripts.UI.Screens.Entry;

/// <summary>Has a reset code mailed. The owner of a verified account is first asked for their date of birth.</summary>
[PrefabFolder("Login")]
public sealed class RecoverPasswordScreen(
    StyledInputField emailInput,
    KycDOBValidator dobValidator,
    WebLoadingButton getAccountTypeButton,
    WebLoadingButton resetPasswordButton)
    : BaseDataContextScreen<IResetPasswordSetter>, IKycDobInputView
{
    /// <summary>
    /// Set by the account-type answer. It decides which reset is sent, which button stops loading
    /// and which request the next screen uses.
    /// </summary>
    private EUserStatus _accountStatus;

    public override string ScreenNameTextKey => "SCREEN_NAME_FORGOT_PASSWORD";

    /// <summary>
    /// The context itself, so a date written through this property lands in the object that
    /// ResetPassword sends.
    /// </summary>
    public IKycDobSetter DobInputModel => ContextData;

    private static LoginService Login => App.Services.Login;

    protected override void OnCreate()
    {
        // The first callback updates the button silently while the user types; the second shows
        // the error.
        AddAutoListener(new InputFieldAutoListener(emailInput.InputField, _ => OnEmailEdit(), _ => ValidateEmail(showError: true)));
        AddAutoListener(new NonInteractableButtonAutoListener(getAccountTypeButton, GetAccountType));
        AddAutoListener(new NonInteractableButtonAutoListener(resetPasswordButton, ResetPassword));
        dobValidator.EditedEvent += OnDobEdit;
        OnEmailEdit();
    }

    protected override void OnShow()
    {
        // Unsubscribes first, so that a repeated show does not leave each handler attached twice
        // and send or navigate twice for one answer.
        OnHide();
        Login.GetAccountType.RequestFinishedWithResponseEvent += OnGetAccountTypeFinish;
        Login.GetAccountType.RequestFailedEvent += OnGetAccountTypeError;
        Login.ResetPassword.RequestFinishedEvent += OnResetPasswordFinish;
        Login.ResetPassword.RequestFailedEvent += OnResetPasswordError;
        Login.ResetPasswordForGuest.RequestFinishedEvent += OnResetPasswordFinish;
        Login.ResetPasswordForGuest.RequestFailedEvent += OnResetPasswordError;
    }

    protected override void OnHide()
    {
        Login.GetAccountType.RequestFinishedWithResponseEvent -= OnGetAccountTypeFinish;
        Login.GetAccountType.RequestFailedEvent -= OnGetAccountTypeError;
        Login.ResetPassword.RequestFinishedEvent -= OnResetPasswordFinish;
        Login.ResetPassword.RequestFailedEvent -= OnResetPasswordError;
        Login.ResetPasswordForGuest.RequestFinishedEvent -= OnResetPasswordFinish;
        Login.ResetPasswordForGuest.RequestFailedEvent -= OnResetPasswordError;
    }

    private bool ValidateEmail(bool showError) => emailInput.RequireEmail(showError);

    private void OnEmailEdit()
    {
        emailInput.TrimEmailInput();
        getAccountTypeButton.SetReady(ValidateEmail(showError: false));
    }

    private void OnDobEdit() => resetPasswordButton.SetReady(dobValidator.IsConfirmEnabled());

    private void GetAccountType()
    {
        if (!ValidateEmail(showError: true))
            return;

        getAccountTypeButton.SetLoading(true);
        Login.GetAccountType.SendRequest(emailInput.Text);
        // While locked, the text stays the address that was asked about; the answer handler and
        // the next screen read it from the field again.
        emailInput.SetLocked(true);
    }

    private void OnGetAccountTypeFinish(GetAccountTypeResponseModel answer)
    {
        // Must come before the switch, because the free-account case sends ContextData at once.
        ContextData.Email = emailInput.Text;
        // A status that cannot be read as the enum keeps the earlier value, which before the first
        // answer is the enum's default.
        _accountStatus = WireText.ToEnum<EUserStatus>(answer.Status) ?? _accountStatus;
        switch (_accountStatus)
        {
            case EUserStatus.FREE_ACCOUNT:
                ResetPassword(); // The button keeps its loading state until the reset has its answer.
                break;
            case EUserStatus.KYC_ACCOUNT:
                getAccountTypeButton.SetLoading(false);
                dobValidator.SetActive(true);
                getAccountTypeButton.SetActive(false);
                resetPasswordButton.SetActive(true);
                // The reset button has just appeared, so its readiness is worked out now instead
                // of at the first edit of the date.
                OnDobEdit();
                break;
            // The email is unlocked so that another address can be tried. A verified account's
            // stays locked, since its date of birth belongs to that address.
            default:
                getAccountTypeButton.SetLoading(false);
                emailInput.SetLocked(false);
                ShowError("SIGN_UP_SCREEN_EMAIL_ERROR");
                break;
        }
    }

    private void OnGetAccountTypeError(ErrorInfoModel error)
    {
        emailInput.SetLocked(false);
        getAccountTypeButton.SetLoading(false);
    }

    /// <summary>
    /// Called by the reset button and, for a free account, directly from the account-type answer.
    /// Any other status sends nothing.
    /// </summary>
    private void ResetPassword()
    {
        if (_accountStatus == EUserStatus.KYC_ACCOUNT)
        {
            if (!dobValidator.Validate())
                return;

            // Has to precede the send, which takes the date from the context.
            dobValidator.PushToModel();
            Login.ResetPassword.SendRequest(ContextData);
            resetPasswordButton.SetLoading(true);
        }
        else if (_accountStatus == EUserStatus.FREE_ACCOUNT)
        {
            // No loading is started here, as the account-type button is still showing it.
            Login.ResetPasswordForGuest.SendRequest(ContextData);
        }
    }

    private void OnResetPasswordFinish()
    {
        EndResetLoading();
        App.Services.Navigation.Login.OpenPasswordResetValidationScreen(
            new PasswordResetModel { Email = emailInput.Text, AccountStatus = _accountStatus });
    }

    private void OnResetPasswordError(ErrorInfoModel error)
    {
        EndResetLoading();
        ShowError(error.ParsedMessage);
    }

    // A guest's reset is started by the account-type button, a verified account's by the reset button.
    private void EndResetLoading() =>
        (_accountStatus == EUserStatus.KYC_ACCOUNT ? resetPasswordButton : getAccountTypeButton).SetLoading(false);
}

/// <summary>Makes a button open the password recovery.</summary>
public sealed class RecoverPasswordButton(Button button) : Component
{
    /// <summary>
    /// The handler is bound to the Login navigation found when this component is created, not
    /// looked up at each click.
    /// </summary>
    protected override void OnCreated() => button.Clicked += App.Services.Navigation.Login.OpenRecoverPasswordScreen;
}

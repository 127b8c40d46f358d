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
    private EUserStatus _accountStatus;

    public override string ScreenNameTextKey => "SCREEN_NAME_FORGOT_PASSWORD";

    public IKycDobSetter DobInputModel => ContextData;

    private static LoginService Login => App.Services.Login;

    protected override void OnCreate()
    {
        AddAutoListener(new InputFieldAutoListener(emailInput.InputField, _ => OnEmailEdit(), _ => emailInput.RequireEmail()));
        AddAutoListener(new NonInteractableButtonAutoListener(getAccountTypeButton, () => GetAccountType().Forget()));
        AddAutoListener(new NonInteractableButtonAutoListener(resetPasswordButton, () => ResetVerifiedPassword().Forget()));
        dobValidator.EditedEvent += OnDobEdit;
        OnEmailEdit();
    }

    private void OnEmailEdit()
    {
        emailInput.TrimEmailInput();
        getAccountTypeButton.SetReady(emailInput.RequireEmail(showError: false));
    }

    private void OnDobEdit() => resetPasswordButton.SetReady(dobValidator.IsConfirmEnabled());

    private async Task GetAccountType()
    {
        if (!emailInput.RequireEmail())
            return;

        getAccountTypeButton.SetLoading(true);
        emailInput.SetLocked(true);
        ContextData.Email = emailInput.Text;
        // A failed question only gives the address back to be edited or sent again.
        var result = await Login.GetAccountType.SendRequestAwaitable(emailInput.Text, Lifetime);
        if (result.Success && await OnGetAccountTypeFinish(result.Result!))
            return;

        getAccountTypeButton.SetLoading(false);
        emailInput.SetLocked(false);
    }

    /// <returns>Whether the screen has moved on to the date of birth.</returns>
    private async Task<bool> OnGetAccountTypeFinish(GetAccountTypeResponseModel answer)
    {
        _accountStatus = WireText.ToEnum<EUserStatus>(answer.Status) ?? _accountStatus;
        if (_accountStatus == EUserStatus.KYC_ACCOUNT)
        {
            getAccountTypeButton.SetActive(false);
            dobValidator.SetActive(true);
            resetPasswordButton.SetActive(true);
            OnDobEdit();
            return true;
        }

        if (_accountStatus == EUserStatus.FREE_ACCOUNT)
            OnResetPasswordFinish(await Login.ResetPasswordForGuest.SendRequestAwaitable(ContextData, Lifetime));
        else
            ShowError("SIGN_UP_SCREEN_EMAIL_ERROR");
        return false;
    }

    private async Task ResetVerifiedPassword()
    {
        if (!dobValidator.Validate())
            return;

        dobValidator.PushToModel();
        resetPasswordButton.SetLoading(true);
        var result = await Login.ResetPassword.SendRequestAwaitable(ContextData, Lifetime);
        resetPasswordButton.SetLoading(false);
        OnResetPasswordFinish(result);
    }

    private void OnResetPasswordFinish(NetworkRequestAsyncResult result)
    {
        if (result.Success)
        {
            App.Services.Navigation.Login.OpenPasswordResetValidationScreen(
                new PasswordResetModel { Email = ContextData.Email, AccountStatus = _accountStatus });
        }
        else
        {
            this.ShowFailure(result.Error);
        }
    }
}

/// <summary>Makes a button open the password recovery.</summary>
public sealed class RecoverPasswordButton(Button button) : Component
{
    protected override void OnCreated() => button.Clicked += App.Services.Navigation.Login.OpenRecoverPasswordScreen;
}

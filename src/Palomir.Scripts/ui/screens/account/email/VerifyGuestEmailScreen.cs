namespace Palomir.Scripts.UI.Screens.Entry;

/// <param name="Email">The account's address, which stays its name until the code has come back.</param>
public sealed record VerifyGuestEmailModel(string Email, bool IsCodeAlreadySent, bool IsKYCAccountCreation);

/// <summary>Proves an address by a mailed code, to activate an account. The code can go to a corrected address.</summary>
[PrefabFolder("MoreMenu")]
public class VerifyGuestEmailScreen(VerifyGuestEmailScreen.Parts parts) : BaseDataContextScreen<VerifyGuestEmailModel>
{
    private const string EMPTY_CODE = "CUSTOMER_EMAIL_VALIDATION_EMPTY_CODE";

    private readonly ValidateEmailRequestEntity _validateEmailRequest = new();
    private Requests _requests = null!;

    /// <summary>Where the last code from this screen went.</summary>
    private string? _verificationEmailCache;

    public override string ScreenNameTextKey => "VERIFY_GUEST_EMAIL_SCREEN_TITLE";

    protected virtual bool ShowsBackButton => UIManager.ScreenManager.PreviousView is LoginScreen;

    protected override void OnCreate()
    {
        AddAutoListener(new InputFieldAutoListener(parts.Email.InputField, onEndEdit: text => parts.Email.Text = text.Trim()));
        AddAutoListener(new InputFieldAutoListener(parts.Code.InputField, _ => UpdateVerifyButton()));
        AddAutoListener(new ButtonAutoListener(parts.Send, () => OnSendButtonPressed().Forget()));
        AddAutoListener(new ButtonAutoListener(parts.Resend, () => OnSendButtonPressed().Forget()));
        AddAutoListener(new NonInteractableButtonAutoListener(parts.Verify, () => OnVerifyPressed().Forget()));
    }

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        TopBarControls.TopBarOptions.BackButtonStyle = ShowsBackButton ? EBackButtonStyle.Arrow : EBackButtonStyle.None;
    }

    protected override void OnShow() => UpdateVerifyButton();

    protected override void OnInitialize()
    {
        parts.Email.InputField.SetWithoutNotify(ContextData.Email);
        _requests = InitializeRequests();
        if (ContextData.IsCodeAlreadySent)
            OnCodeSent();
    }

    protected virtual Requests InitializeRequests() => ContextData.IsKYCAccountCreation
        ? new(new SendEmailVerificationCodeKYCRequestEntity(), new VerifyEmailKYCRequestEntity())
        : new(new SendEmailVerificationCodeGuestRequestEntity(), new VerifyEmailGuestRequestEntity());

    private void UpdateVerifyButton() => parts.Verify.SetReady(parts.Code.IsFull());

    private async Task OnSendButtonPressed()
    {
        if (!parts.Email.RequireEmail())
            return;

        var address = parts.Email.Text;
        SetSending(true);
        if (address != ContextData.Email
            && await _validateEmailRequest.SendRequestAwaitable(address, Lifetime) is { Success: false } check)
        {
            SetSending(false);
            parts.Email.SetError(check.Error.ParsedMessage);
            return;
        }

        var input = new SendEmailVerificationCodeModel(ContextData.Email, address);
        var result = await _requests.SendCode.SendRequestAwaitable(input, Lifetime);
        SetSending(false);
        if (result.Success)
        {
            _verificationEmailCache = address;
            OnCodeSent();
        }
        else
        {
            this.ShowFailure(result.Error);
        }
    }

    private void SetSending(bool isSending)
    {
        parts.Email.SetLocked(isSending);
        parts.Send.SetLoading(isSending);
        parts.Resend.SetLoading(isSending);
    }

    private void OnCodeSent()
    {
        parts.Email.SetLocked(true);
        parts.Send.SetActive(false);
        parts.Resend.SetActive(true);
        parts.Verify.SetActive(true);
        parts.Code.SetActive(true);
        App.Services.Navigation.OpenHintDialog()
            .SetImage(EHintImage.Success, SUCCESS_COLOR)
            .SetupText("CUSTOMER_ACCOUNT_ACTIVATION_SCREEN_CODE_SENT")
            .OnCloseEvent += () => parts.Email.SetLocked(parts.Verify.IsLoading || parts.Resend.IsLoading);
    }

    private async Task OnVerifyPressed()
    {
        if (!parts.Email.RequireEmail() || !parts.Code.Require(parts.Code.IsFull(), EMPTY_CODE))
            return;

        // Not tied to the screen: once the server has the code the address changes, whether or not the user stays to watch.
        SetVerifying(true);
        var result = await _requests.VerifyCode.SendRequestAwaitable(new VerifyEmailModel(ContextData.Email, parts.Code.Text));
        SetVerifying(false);
        if (result.Success)
        {
            App.Model.AuthToken.SaveEmailToCache(_verificationEmailCache ?? ContextData.Email);
            await App.Services.Navigation.Login.LogOutToSuccessScreen(
                "VERIFY_GUEST_EMAIL_SCREEN_SUCCESS_TITLE",
                "VERIFY_GUEST_EMAIL_SCREEN_SUCCESS_CAPTION",
                "VERIFY_GUEST_EMAIL_SCREEN_SUCCESS_CLOSE");
        }
        else
        {
            this.ShowFailure(result.Error);
        }
    }

    private void SetVerifying(bool isVerifying)
    {
        parts.Verify.SetLoading(isVerifying);
        parts.Email.SetLocked(isVerifying);
        parts.Code.SetLocked(isVerifying);
    }

    public sealed record Parts(
        StyledInputField Email, StyledInputField Code, WebLoadingButton Send, WebLoadingButton Resend, WebLoadingButton Verify);

    protected sealed record Requests(
        IRequestEntityControls<SendEmailVerificationCodeModel, EmptyResponseModel> SendCode,
        IRequestEntityControls<VerifyEmailModel, EmptyResponseModel> VerifyCode);
}

/// <summary>Moves a logged-in user's account to another address.</summary>
[PrefabFolder("MoreMenu")]
public sealed class ChangeEmailScreen(VerifyGuestEmailScreen.Parts parts) : VerifyGuestEmailScreen(parts)
{
    public override string ScreenNameTextKey => "CHANGE_EMAIL_SCREEN_TITLE";

    protected override bool ShowsBackButton => true;

    protected override Requests InitializeRequests() =>
        new(new SendEmailVerificationCodeRequestEntity(), new VerifyEmailRequestEntity());
}

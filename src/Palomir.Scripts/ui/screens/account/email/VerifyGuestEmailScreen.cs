/*
 * Verifies an e-mail address by a mailed code and then logs the user out to a success screen.
 * Sending goes through ValidateEmail first if the typed address differs from the account's, and
 * then through SendCode; once a code is out, the screen shows the code input, Resend and Verify.
 * ContextData.Email remains the account's address throughout, while _verificationEmailCache
 * remembers where the last code went. InitializeRequests picks the request set, which is how
 * ChangeEmailScreen reuses the flow for a logged-in user.
 */
namespace Palomir.Scripts.UI.Screens.Entry;

/// <summary>What the e-mail screen proves, and for which kind of account.</summary>
/// <param name="email">The account's address, which stays its name until the code has come back.</param>
public sealed class VerifyGuestEmailModel(string email, bool isCodeAlreadySent, bool isKYCAccountCreation)
{
    public string Email { get; set; } = email;

    public bool IsCodeAlreadySent { get; set; } = isCodeAlreadySent;

    public bool IsKYCAccountCreation { get; set; } = isKYCAccountCreation;
}

/// <summary>Proves an address by a mailed code, to activate an account. The code can go to a corrected address.</summary>
[PrefabFolder("MoreMenu")]
public class VerifyGuestEmailScreen(VerifyGuestEmailScreen.Parts parts) : BaseDataContextScreen<VerifyGuestEmailModel>
{
    protected const string ERROR_INVALID_EMAIL = "KYC_NEW_CUSTOMER_EMAIL_ERROR";
    private const string EMPTY_CODE = "CUSTOMER_EMAIL_VALIDATION_EMPTY_CODE";

    /// <summary>
    /// Unset until OnInitialize, because the choice of requests depends on ContextData.
    /// </summary>
    private Requests _requests = null!;

    /// <summary>Where the last code from this screen went; empty until one has gone.</summary>
    private string _verificationEmailCache = "";

    public override string ScreenNameTextKey => "VERIFY_GUEST_EMAIL_SCREEN_TITLE";

    protected virtual bool ShowsBackButton => UIManager.ScreenManager.PreviousView is LoginScreen;

    protected override void OnCreate()
    {
        // Trimming when the edit ends keeps stray spaces from failing the validity check or making
        // the account's own address look like a new one.
        AddAutoListener(new InputFieldAutoListener(parts.Email.InputField, onEndEdit: text => parts.Email.Text = text.Trim()));
        AddAutoListener(new InputFieldAutoListener(parts.Code.InputField, _ => UpdateVerifyButton()));
        AddAutoListener(new ButtonAutoListener(parts.Send, OnSendButtonPressed));
        AddAutoListener(new ButtonAutoListener(parts.Resend, OnSendButtonPressed));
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
        // Filled without notifying, so that the prefilled address does not count as an edit by the
        // user.
        parts.Email.InputField.SetWithoutNotify(ContextData.Email);
        _requests = InitializeRequests();
        _requests.ValidateEmail.RequestFinishedEvent += SendVerificationCode;
        _requests.ValidateEmail.RequestFailedEvent += OnEmailRefused;
        _requests.SendCode.RequestFinishedWithParameterEvent += OnCodeSent;
        _requests.SendCode.RequestFailedEvent += OnSendFailed;
        // A code sent before this screen opened leaves _verificationEmailCache empty, so a later
        // success falls back to ContextData.Email.
        if (ContextData.IsCodeAlreadySent)
            EnterCodeSentState();
    }

    /// <summary>
    /// VerifyCode is missing here because it is awaited in OnVerifyPressed and has no handlers to
    /// take off.
    /// </summary>
    protected override void OnUninitialize()
    {
        _requests.ValidateEmail.RequestFinishedEvent -= SendVerificationCode;
        _requests.ValidateEmail.RequestFailedEvent -= OnEmailRefused;
        _requests.SendCode.RequestFinishedWithParameterEvent -= OnCodeSent;
        _requests.SendCode.RequestFailedEvent -= OnSendFailed;
    }

    /// <summary>
    /// Both kinds of account validate the address alike; only the sending and the checking of the
    /// code differ.
    /// </summary>
    protected virtual Requests InitializeRequests() => ContextData.IsKYCAccountCreation
        ? new(new(), new SendEmailVerificationCodeKYCRequestEntity(), new VerifyEmailKYCRequestEntity())
        : new(new(), new SendEmailVerificationCodeGuestRequestEntity(), new VerifyEmailGuestRequestEntity());

    private bool IsEmailValid(bool showError) =>
        parts.Email.Require(StringUtils.IsValidEmail(parts.Email.Text), ERROR_INVALID_EMAIL, showError);

    private void UpdateVerifyButton() => parts.Verify.SetReady(parts.Code.IsFull());

    private void OnSendButtonPressed()
    {
        if (!IsEmailValid(showError: true))
            return;

        // The account's own address goes straight to SendCode. Another one has to pass
        // ValidateEmail, whose finished event then calls SendVerificationCode.
        if (parts.Email.Text == ContextData.Email)
        {
            SendVerificationCode();
            return;
        }

        // SendVerificationCode reads the field again after validation, so the lock keeps the
        // address that is mailed the same as the one that was validated.
        parts.Email.SetLocked(true);
        SetSending(true);
        _requests.ValidateEmail.SendRequest(parts.Email.Text);
    }

    private void SendVerificationCode()
    {
        // Carries both addresses: the account's, to identify it, and the typed one, which may be a
        // correction.
        _requests.SendCode.SendRequest(new SendEmailVerificationCodeModel(ContextData.Email, parts.Email.Text));
        parts.Email.SetLocked(true);
        SetSending(true);
    }

    private void OnEmailRefused(ErrorInfoModel error)
    {
        // Unlocking puts the field back in its default state, so it has to come before SetError or
        // it would wipe the mark.
        parts.Email.SetLocked(false);
        SetSending(false);
        parts.Email.SetError(error.ParsedMessage);
    }

    // The address counts as the one a code went to only once the server has mailed it.
    private void OnCodeSent(SendEmailVerificationCodeModel sent)
    {
        // A missing address becomes empty, which OnVerifyPressed treats as no address and replaces
        // with the account's.
        _verificationEmailCache = sent.CodeEmail ?? "";
        EnterCodeSentState();
    }

    private void OnSendFailed(ErrorInfoModel error)
    {
        // Unlocked so that the address can be corrected before another try. The code input, if
        // already shown, stays.
        parts.Email.SetLocked(false);
        SetSending(false);
        ShowError(error.ParsedMessage);
    }

    private void SetSending(bool isSending)
    {
        parts.Send.SetLoading(isSending);
        parts.Resend.SetLoading(isSending);
    }

    /// <summary>
    /// Entered after a code is sent and also at opening if one was sent earlier. Resend takes the
    /// place of Send, and both stop loading. The address stays locked until the hint is closed;
    /// then it can be corrected for a resend.
    /// </summary>
    private void EnterCodeSentState()
    {
        parts.Email.SetLocked(true);
        parts.Send.SetActive(false);
        parts.Send.SetLoading(false);
        parts.Resend.SetActive(true);
        parts.Resend.SetLoading(false);
        parts.Verify.SetActive(true);
        parts.CodeBlock.SetActive(true);
        App.Services.Navigation.OpenHintDialog()
            .SetImage(EHintImage.Success, SUCCESS_COLOR)
            .SetupText("CUSTOMER_ACCOUNT_ACTIVATION_SCREEN_CODE_SENT")
            .OnCloseEvent += () => parts.Email.SetLocked(false);
    }

    private async Task OnVerifyPressed()
    {
        // The code is checked only if the address is valid, so one press marks at most one of the
        // two fields.
        if (!IsEmailValid(showError: true) || !parts.Code.Require(parts.Code.IsFull(), EMPTY_CODE))
            return;

        // Not tied to the screen: once the server has the code the address changes, whether or not the user stays to watch.
        SetVerifying(true);
        // The account is named by its present address even if the code went to a corrected one,
        // since the address changes only when the server accepts the code.
        var result = await _requests.VerifyCode.SendRequestAwaitable(new VerifyEmailModel(ContextData.Email, parts.Code.Text));
        SetVerifying(false);
        if (result.Success)
        {
            // Caches the address the account has from now on: the one the last code went to, or
            // the account's own if this screen sent none.
            App.Model.AuthToken.SaveEmailToCache(_verificationEmailCache is { Length: > 0 } sentTo ? sentTo : ContextData.Email);
            await App.Services.Navigation.Login.LogOutToSuccessScreen(
                "VERIFY_GUEST_EMAIL_SCREEN_SUCCESS_TITLE",
                "VERIFY_GUEST_EMAIL_SCREEN_SUCCESS_CAPTION",
                "VERIFY_GUEST_EMAIL_SCREEN_SUCCESS_CLOSE");
        }
        else if (Exists)
        {
            // Reached only while the screen still exists, since the user may have left it during
            // the wait.
            ShowError(result.Error.ParsedMessage);
        }
    }

    private void SetVerifying(bool isVerifying)
    {
        // Locks both inputs as well as the button, so neither can change while the code is being
        // checked; the same call with false frees them for a retry.
        parts.Verify.SetLoading(isVerifying);
        parts.Email.SetLocked(isVerifying);
        parts.Code.SetLocked(isVerifying);
    }

    public sealed record Parts(
        StyledInputField Email, StyledInputField Code, WebLoadingButton Send, WebLoadingButton Resend, WebLoadingButton Verify)
    {
        /// <summary>The group that holds the code input.</summary>
        public Node CodeBlock => Code.Node;
    }

    /// <summary>
    /// The two code requests are held by interface, so that guest, KYC and logged-in variants fit
    /// the same flow.
    /// </summary>
    protected sealed record Requests(
        ValidateEmailRequestEntity ValidateEmail,
        IRequestEntityControls<SendEmailVerificationCodeModel, EmptyResponseModel> SendCode,
        IRequestEntityControls<VerifyEmailModel, EmptyResponseModel> VerifyCode);
}

/// <summary>Moves a logged-in user's account to another address.</summary>
[PrefabFolder("MoreMenu")]
public sealed class ChangeEmailScreen(VerifyGuestEmailScreen.Parts parts) : VerifyGuestEmailScreen(parts)
{
    public override string ScreenNameTextKey => "CHANGE_EMAIL_SCREEN_TITLE";

    /// <summary>
    /// The base class shows the arrow only when the screen was opened from the login screen, which
    /// does not suit a user who is already logged in.
    /// </summary>
    protected override bool ShowsBackButton => true;

    /// <summary>
    /// Uses its own pair of code requests whatever IsKYCAccountCreation says; the checks, the order
    /// of sending and the log-out come from the base class.
    /// </summary>
    protected override Requests InitializeRequests() =>
        new(new(), new SendEmailVerificationCodeRequestEntity(), new VerifyEmailRequestEntity());
}

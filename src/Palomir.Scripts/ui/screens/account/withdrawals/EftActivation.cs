/*
 * Takes the user through the second half of setting up a bank account for withdrawals. The button
 * component sends the verification request and opens the activation screen when it succeeds. That
 * screen takes the deposit amount and the code, validates them and sends ActivateEft, whose
 * outcome goes to the base class's step handlers. Both classes use the same SendEftVerification
 * entity, the screen for its resend button, so each must add and remove its handlers in pairs.
 */
using System.Globalization;
using Palomir.Scripts.Model.Funding;
using Palomir.Scripts.UI.Screens.Entry;

namespace Palomir.Scripts.UI.Screens.Funding;

/// <summary>Has the activation code mailed, and then opens the form that asks for it.</summary>
public sealed class ActivateEftButtonComponent(WebLoadingButton registerButton) : BaseView
{
    private static SendEftVerificationRequestEntity SendEftVerification => App.Services.Funding.EFT.SendEftVerification;

    protected override void OnCreate() => registerButton.Clicked += ProceedRegistration;

    protected override void OnEnable()
    {
        base.OnEnable();
        // A resend from the activation screen raises these same events. Listening only while
        // enabled keeps a disabled button from answering that resend by opening another activation
        // screen.
        SendEftVerification.RequestFinishedEvent += OnSentEftCodeFinished;
        SendEftVerification.RequestFailedEvent += OnSentEftCodeFailed;
    }

    protected override void OnDisable()
    {
        SendEftVerification.RequestFinishedEvent -= OnSentEftCodeFinished;
        SendEftVerification.RequestFailedEvent -= OnSentEftCodeFailed;
        base.OnDisable();
    }

    private void ProceedRegistration()
    {
        // Loading is switched on before the send, so that a failure raised within SendRequest can
        // still switch it off.
        registerButton.SetLoading(true);
        SendEftVerification.SendRequest();
    }

    private void OnSentEftCodeFinished()
    {
        registerButton.SetLoading(false);
        App.Services.Navigation.Funding.OpenEftActivationScreen();
    }

    private void OnSentEftCodeFailed(ErrorInfoModel error)
    {
        registerButton.SetLoading(false);
        ShowError(error.ParsedMessage);
    }
}

/// <summary>Proves the bank account by the test deposit that it received and by a mailed code.</summary>
[PrefabFolder("Funding/Withdraw")]
public sealed class ActivateEftScreen(
    StyledInputField amountInputField,
    StyledInputField verificationCodeInputField,
    WebLoadingButton submitButton,
    WebLoadingCaption resendButton,
    Label emailText) : BaseEftSetupScreen(submitButton)
{
    private const string EmptyFieldError = "ERROR_FIELD_CANNOT_BE_EMPTY";

    public override string ScreenNameTextKey => "SCREEN_NAME_EFT_ACTIVATION";

    private static EFTSubService Eft => App.Services.Funding.EFT;

    protected override void OnCreate()
    {
        base.OnCreate();
        // The first callback refreshes the submit button, and the second rewrites the amount
        // through OnSubmit, which sends nothing.
        AddAutoListener(new InputFieldAutoListener(amountInputField.InputField, _ => OnEdit(), _ => OnSubmit()));
        // The code is weighed when it is left, not at each digit.
        AddAutoListener(new InputFieldAutoListener(verificationCodeInputField.InputField, onEndEdit: _ => OnEdit()));
        AddAutoListener(new NonInteractableButtonAutoListener(SubmitButton, Submit));
        AddAutoListener(new ButtonAutoListener(resendButton, ResendCode));
        emailText.Text = App.Model.User.Email ?? "";
    }

    protected override void OnFirstFrame()
    {
        // The button component opens this screen after a successful send, so the popup reports a
        // code that is already on its way. OnEdit then gives the submit button its first state,
        // before any field has been touched.
        ShowCodeSentPopup();
        OnEdit();
    }

    /// <summary>
    /// The request entities belong to App.Services and not to this screen. A handler added in the
    /// first branch and missing from the second would stay attached and run again for later
    /// requests.
    /// </summary>
    protected override void ListenToRequests(bool listen)
    {
        if (listen)
        {
            Eft.ActivateEft.RequestFinishedEvent += OnActivateEftFinished;
            Eft.ActivateEft.RequestFailedEvent += OnActivateEftFailed;
            Eft.SendEftVerification.RequestFinishedEvent += OnCodeSendFinished;
            Eft.SendEftVerification.RequestFailedEvent += OnCodeSendFailed;
        }
        else
        {
            Eft.ActivateEft.RequestFinishedEvent -= OnActivateEftFinished;
            Eft.ActivateEft.RequestFailedEvent -= OnActivateEftFailed;
            Eft.SendEftVerification.RequestFinishedEvent -= OnCodeSendFinished;
            Eft.SendEftVerification.RequestFailedEvent -= OnCodeSendFailed;
        }
    }

    /// <summary>Both values must be there: an amount above 0 and the code in full.</summary>
    protected override bool Validate(bool showError) =>
        amountInputField.Require(amountInputField.Amount() > 0, EmptyFieldError, showError)
        & verificationCodeInputField.Require(verificationCodeInputField.IsFull(), EmptyFieldError, showError);

    protected override void OpenSuccessScreen() => App.Services.Navigation.Funding.OpenWithdrawlsSuccessEftActivationScreen();

    private static void ShowCodeSentPopup() => App.Services.Navigation.OpenHintDialog()
        .SetImage(EHintImage.Success, SUCCESS_COLOR)
        .SetupText("CUSTOMER_ACCOUNT_ACTIVATION_SCREEN_CODE_SENT");

    private void OnEdit() => UpdateButton();

    /// <summary>Writes the amount back to the cent, a midpoint going to the even one: 1.005 becomes 1.</summary>
    private void OnSubmit()
    {
        // Only digits and a decimal point are accepted. Empty text, a sign, a space or a thousands
        // separator fails the parse and is written back as 0.
        if (!decimal.TryParse(amountInputField.Text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var amount))
            amount = 0;
        // The format drops trailing zeros, so 12.50 is shown as 12.5, while 12.345 rounds to 12.34
        // because 4 is even.
        amountInputField.Text = Math.Round(amount, 2, MidpointRounding.ToEven).ToString("0.##", CultureInfo.InvariantCulture);
    }

    private void Submit()
    {
        if (!Validate(showError: true))
            return;

        // Set only after validation, since no answer would come to end the loading of a form that
        // was not sent.
        SubmitButton.SetLoading(true);
        // The trip through text gives the double nearest to the written cents. A float of 12.34
        // widened directly would become about 12.34000015, while parsing "12.34" gives 12.34. Both
        // directions use the invariant culture, so the separator is a point whatever the device's
        // language.
        var amount = double.Parse(amountInputField.Amount().ToString("0.00", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        Eft.ActivateEft.SendRequest(new ActivateEftRequestData(amount, verificationCodeInputField.Text));
    }

    private void OnActivateEftFinished() => OnStepFinished();

    private void OnActivateEftFailed(ErrorInfoModel error) => OnStepFailed(error);

    /// <summary>
    /// Only the resend button shows loading, and SubmitButton is left alone, because the two
    /// requests run and finish separately. OnCodeSendFinished or OnCodeSendFailed ends the loading.
    /// </summary>
    private void ResendCode()
    {
        resendButton.SetLoading(true);
        Eft.SendEftVerification.SendRequest();
    }

    private void OnCodeSendFinished()
    {
        resendButton.SetLoading(false);
        ShowCodeSentPopup();
    }

    private void OnCodeSendFailed(ErrorInfoModel error)
    {
        resendButton.SetLoading(false);
        ShowError(error.ParsedMessage);
    }
}

/// <summary>The bank account is ready for withdrawals.</summary>
[PrefabFolder("Funding/Withdraw")]
public sealed class WithdrawlsSuccessEftActivationScreen(Button confirmButton) : BaseEftSetupSuccessScreen(confirmButton)
{
    /// <summary>
    /// Switches off closing by the back button here, whereas the success screen of the registration
    /// keeps the base class's setting.
    /// </summary>
    public override bool CloseByBackButtonEnabled => false;
}

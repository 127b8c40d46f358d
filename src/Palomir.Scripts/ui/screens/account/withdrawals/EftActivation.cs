using System.Globalization;
using Palomir.Scripts.Model.Funding;
using Palomir.Scripts.UI.Screens.Entry;

namespace Palomir.Scripts.UI.Screens.Funding;

/// <summary>Has the activation code mailed, and then opens the form that asks for it.</summary>
public sealed class ActivateEftButtonComponent(WebLoadingButton registerButton) : BaseView
{
    protected override void OnCreate() => registerButton.Clicked += () => ProceedRegistration().Forget();

    private async Task ProceedRegistration()
    {
        registerButton.SetLoading(true);
        var result = await App.Services.Funding.EFT.SendEftVerification.SendRequestAwaitable(Lifetime);
        registerButton.SetLoading(false);
        if (!IsAlive || !IsShown)
            return;

        if (result.Success)
            App.Services.Navigation.Funding.OpenEftActivationScreen();
        else
            this.ShowFailure(result.Error);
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

    protected override void OnCreate()
    {
        base.OnCreate();
        AddAutoListener(
            new InputFieldAutoListener(amountInputField.InputField, _ => UpdateButton(), _ => OnSubmit()));
        // The code is weighed when it is left, not at each digit.
        AddAutoListener(new InputFieldAutoListener(verificationCodeInputField.InputField, onEndEdit: _ => UpdateButton()));
        AddAutoListener(new ButtonAutoListener(resendButton, () => ResendCode().Forget()));
        emailText.Text = App.Model.User.Email ?? "";
    }

    protected override void OnFirstFrame() => ShowCodeSentPopup();

    protected override bool Validate(bool showError) =>
        amountInputField.Require(amountInputField.Amount() > 0, EmptyFieldError, showError)
        & verificationCodeInputField.Require(verificationCodeInputField.IsFull(), EmptyFieldError, showError);

    protected override Task<NetworkRequestAsyncResult<EmptyResponseModel>> Send()
    {
        var amount = double.Parse(amountInputField.Amount().ToString("0.00", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        return App.Services.Funding.EFT.ActivateEft.SendRequestAwaitable(new ActivateEftRequestData(amount, verificationCodeInputField.Text));
    }

    /// <summary>Writes the amount back to the cent, a midpoint going to the even one: 1.005 becomes 1.</summary>
    private void OnSubmit()
    {
        if (!decimal.TryParse(amountInputField.Text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var amount))
            amount = 0;
        amountInputField.Text = Math.Round(amount, 2, MidpointRounding.ToEven).ToString("0.##", CultureInfo.InvariantCulture);
    }

    protected override void OpenSuccessScreen() => App.Services.Navigation.Funding.OpenWithdrawlsSuccessEftActivationScreen();

    private static void ShowCodeSentPopup() => App.Services.Navigation.OpenHintDialog()
        .SetImage(EHintImage.Success, SUCCESS_COLOR)
        .SetupText("CUSTOMER_ACCOUNT_ACTIVATION_SCREEN_CODE_SENT");

    private async Task ResendCode()
    {
        resendButton.SetLoading(true);
        var result = await App.Services.Funding.EFT.SendEftVerification.SendRequestAwaitable(Lifetime);
        resendButton.SetLoading(false);
        if (result.Success)
            ShowCodeSentPopup();
        else
            this.ShowFailure(result.Error);
    }
}

/// <summary>The bank account is ready for withdrawals.</summary>
[PrefabFolder("Funding/Withdraw")]
public sealed class WithdrawlsSuccessEftActivationScreen(Button confirmButton) : BaseEftSetupSuccessScreen(confirmButton)
{
    public override bool CloseByBackButtonEnabled => false;
}

using Palomir.Scripts.Model.Funding;
using Palomir.Scripts.UI.Screens.Entry;

namespace Palomir.Scripts.UI.Screens.Funding;

/// <summary>Starts the registration of a bank account.</summary>
public sealed class OpenEftRegisterScreenButtonComponent(Button button) : Component
{
    protected override void OnCreated() => button.Clicked += App.Services.Navigation.Funding.OpenEftRegisterScreen;
}

/// <summary>Asks for the three numbers of a bank account.</summary>
[PrefabFolder("Funding/Withdraw")]
public sealed class WithdrawlsEftRegisterScreen(
    StyledInputField bankCodeInput,
    StyledInputField transitNumberInput,
    StyledInputField bankAccountNumberInput,
    WebLoadingButton registerButton) : BaseEftSetupScreen(registerButton)
{
    public const int BankCodeLength = 3;
    public const int TransitNumberLength = 5;
    public const int AccountNumberMinLength = 4;
    public const int AccountNumberMaxLength = 12;

    private const string BANK_CODE_ERROR_KEY = "FUNDING_EFT_SETUP_BANK_ERROR";
    private const string TRANSIT_NUMBER_ERROR_KEY = "FUNDING_EFT_SETUP_BRANCH_ERROR";
    private const string BANK_ACCOUNT_NUMBER_ERROR_KEY = "FUNDING_EFT_SETUP_ACCOUNT_ERROR";

    public override string ScreenNameTextKey => "SCREEN_NAME_SETUP_EFT";

    protected override void OnCreate()
    {
        base.OnCreate();
        foreach (var field in (StyledInputField[])[bankCodeInput, transitNumberInput, bankAccountNumberInput])
            AddAutoListener(new InputFieldAutoListener(field.InputField, _ => UpdateButton()));
    }

    protected override bool Validate(bool showError) =>
        bankCodeInput.Require(bankCodeInput.Text.Length == BankCodeLength, BANK_CODE_ERROR_KEY, showError)
        & transitNumberInput.Require(transitNumberInput.Text.Length == TransitNumberLength, TRANSIT_NUMBER_ERROR_KEY, showError)
        & bankAccountNumberInput.Require(
            bankAccountNumberInput.Text.Length is >= AccountNumberMinLength and <= AccountNumberMaxLength,
            BANK_ACCOUNT_NUMBER_ERROR_KEY,
            showError);

    protected override Task<NetworkRequestAsyncResult<EmptyResponseModel>> Send() => App.Services.Funding.EFT.RegisterEft
        .SendRequestAwaitable(new EftBankData(bankCodeInput.Text, bankAccountNumberInput.Text, transitNumberInput.Text));

    protected override void OpenSuccessScreen() => App.Services.Navigation.Funding.OpenWithdrawlsSuccessEftRegisterScreen();
}

/// <summary>The bank account is registered, and its test deposit is on its way.</summary>
[PrefabFolder("Funding/Withdraw")]
public sealed class WithdrawlsSuccessEftRegisterScreen(Button confirmButton) : BaseEftSetupSuccessScreen(confirmButton);

/*
 * Collects the bank code, transit number and account number and sends them for registration. A
 * button component opens the form, each edit refreshes its register button, and a tap validates
 * all three fields again before RegisterEft is sent. The answer arrives through the entity's
 * events, which hand it to the base class's step handlers, and OpenSuccessScreen names the screen
 * that follows a success.
 */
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
    /// <summary>
    /// The bank code and transit number must have exactly these lengths, while the account number
    /// may have any length from 4 to 12, both ends included.
    /// </summary>
    public const int BankCodeLength = 3;
    public const int TransitNumberLength = 5;
    public const int AccountNumberMinLength = 4;
    public const int AccountNumberMaxLength = 12;

    private const string BANK_CODE_ERROR_KEY = "FUNDING_EFT_SETUP_BANK_ERROR";
    private const string TRANSIT_NUMBER_ERROR_KEY = "FUNDING_EFT_SETUP_BRANCH_ERROR";
    private const string BANK_ACCOUNT_NUMBER_ERROR_KEY = "FUNDING_EFT_SETUP_ACCOUNT_ERROR";

    public override string ScreenNameTextKey => "SCREEN_NAME_SETUP_EFT";

    public StyledInputField BankCodeInput => bankCodeInput;
    public StyledInputField TransitNumberInput => transitNumberInput;
    public StyledInputField BankAccountNumberInput => bankAccountNumberInput;
    public WebLoadingButton RegisterButton => SubmitButton;

    private static RegisterEftRequestEntity RegisterEft => App.Services.Funding.EFT.RegisterEft;

    protected override void OnCreate()
    {
        base.OnCreate();
        // All three fields share one callback, because the button depends on them together: an
        // edit in one can complete or spoil the form.
        foreach (var field in (StyledInputField[])[bankCodeInput, transitNumberInput, bankAccountNumberInput])
            AddAutoListener(new InputFieldAutoListener(field.InputField, _ => ValidateForRegisterButtonActive()));
        AddAutoListener(new NonInteractableButtonAutoListener(RegisterButton, Register));
    }

    /// <summary>
    /// Both branches must name the same handlers, as RegisterEft is held by App.Services and would
    /// keep calling a screen that had not detached itself.
    /// </summary>
    protected override void ListenToRequests(bool listen)
    {
        if (listen)
        {
            RegisterEft.RequestFinishedEvent += OnRegisterEftFinished;
            RegisterEft.RequestFailedEvent += OnRegisterEftFailed;
        }
        else
        {
            RegisterEft.RequestFinishedEvent -= OnRegisterEftFinished;
            RegisterEft.RequestFailedEvent -= OnRegisterEftFailed;
        }
    }

    /// <summary>
    /// The single &amp; makes each check run even after one has failed, so a tap can mark all the
    /// wrong fields at once. With "12", "12345" and "123", the bank code and the account number are
    /// both reported; &amp;&amp; would stop at the bank code.
    /// </summary>
    protected override bool Validate(bool showError) =>
        bankCodeInput.Require(bankCodeInput.Text.Length == BankCodeLength, BANK_CODE_ERROR_KEY, showError)
        & transitNumberInput.Require(transitNumberInput.Text.Length == TransitNumberLength, TRANSIT_NUMBER_ERROR_KEY, showError)
        & bankAccountNumberInput.Require(
            bankAccountNumberInput.Text.Length is >= AccountNumberMinLength and <= AccountNumberMaxLength,
            BANK_ACCOUNT_NUMBER_ERROR_KEY,
            showError);

    protected override void OpenSuccessScreen() => App.Services.Navigation.Funding.OpenWithdrawlsSuccessEftRegisterScreen();

    private void ValidateForRegisterButtonActive() => UpdateButton();

    private void Register()
    {
        if (Validate(showError: true))
            ProceedRegistration();
    }

    private void ProceedRegistration()
    {
        RegisterButton.SetLoading(true);
        // The account number comes before the transit number here, unlike on the form. All three
        // arguments are strings, so swapping them would still compile and send the wrong numbers.
        RegisterEft.SendRequest(new EftBankData(bankCodeInput.Text, bankAccountNumberInput.Text, transitNumberInput.Text));
    }

    private void OnRegisterEftFinished() => OnStepFinished();

    private void OnRegisterEftFailed(ErrorInfoModel error) => OnStepFailed(error);
}

/// <summary>The bank account is registered, and its test deposit is on its way.</summary>
[PrefabFolder("Funding/Withdraw")]
public sealed class WithdrawlsSuccessEftRegisterScreen(Button confirmButton) : BaseEftSetupSuccessScreen(confirmButton);

using Palomir.Scripts.Model.Funding;

namespace Palomir.Scripts.UI.Screens.Funding;

/// <summary>Pays with a card that is not saved yet. Only its expiry date is typed into the app itself.</summary>
[PrefabFolder("Funding/Deposit"), DialogBlocked]
public sealed class NewCreditCardScreen(
    BasePayWithCardScreen.Parts parts, StyledInputField expiryMonth, StyledInputField expiryYear) : BasePayWithCardScreen(parts)
{
    public const int EXPIRY_YEAR_LENGTH = 4;

    private const int TokenLength = 16;
    private const string ErrorEmptyMonth = "FUNDING_ADD_FUNDS_ERROR_EMPTY_MONTH";
    private const string ErrorInvalidExpireYear = "ERROR_EXPIRE_YEAR";

    public override string ScreenNameTextKey => "SCREEN_NAME_NEW_CREDIT_CARD";

    protected override string CONFIRM_URL => PaymentPages.Address(IsStageMode ? Pages.StageCard : Pages.ProdCard);

    protected override void OnCreate()
    {
        base.OnCreate();
        expiryMonth.InputField.ValueChanged += OnInputFieldChanged;
        expiryYear.InputField.ValueChanged += OnInputFieldChanged;
    }

    protected override void CheckConsistency() => SubmitButton.Interactable = ValidateData(silent: true);

    protected override bool ValidateData(bool silent)
    {
        bool hasMonth = expiryMonth.Text != "", hasYear = expiryYear.Text.Length == EXPIRY_YEAR_LENGTH;
        if (silent || (hasMonth && hasYear))
            return hasMonth && hasYear;

        if (!hasMonth)
            expiryMonth.SetState(EInputFieldState.Error);
        if (!hasYear)
            expiryYear.SetState(EInputFieldState.Error);
        ShowError(hasMonth ? ErrorInvalidExpireYear : ErrorEmptyMonth);
        return false;
    }

    private void OnInputFieldChanged(string text) => CheckConsistency();

    protected override bool ReadAnswer(IReadOnlyDictionary<string, string> answer)
    {
        if (answer.GetValueOrDefault("ccNum") is not { Length: >= TokenLength } token
            || !answer.TryGetValue("ccCVV", out var cvvToken) || !answer.TryGetValue("ccBIN", out var bin))
            return false;

        var deposit = PayCardData;
        deposit.NewCreditCard = true;
        (deposit.Token, deposit.CvvToken, deposit.Bin) = (token, cvvToken, bin);
        (deposit.ExpiryMonth, deposit.ExpiryYear) = (expiryMonth.Text, expiryYear.Text);
        deposit.SelectedCard = new CreditCardModel($"{token[..3]}*********{token[12..TokenLength]}");
        return true;
    }
}

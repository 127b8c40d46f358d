/*
 * Pays a deposit with a new card by joining the expiry date typed in the app with the tokens that
 * the hosted page returns in its address. Edits to the date set the submit button through
 * CheckConsistency, and page starts reach SubmitPressed, which collects the answer into the
 * deposit with TakeAnswer. Only a complete answer with a long enough token goes on to
 * ProceedPayment, which builds the masked card and sends the request.
 */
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

    protected override void SetListeners()
    {
        base.SetListeners();
        expiryMonth.InputField.ValueChanged += OnInputFieldChanged;
        expiryYear.InputField.ValueChanged += OnInputFieldChanged;
    }

    protected override void RemoveListeners()
    {
        base.RemoveListeners();
        expiryMonth.InputField.ValueChanged -= OnInputFieldChanged;
        expiryYear.InputField.ValueChanged -= OnInputFieldChanged;
    }

    protected override void CheckConsistency() => SubmitButton.Interactable = ValidateData(silent: true);

    protected override bool ValidateData(bool silent)
    {
        // The month only has to be filled in, while the year needs exactly four characters: "2030"
        // passes and "30" does not.
        bool hasMonth = expiryMonth.Text != "", hasYear = expiryYear.Text.Length == EXPIRY_YEAR_LENGTH;
        if (silent || (hasMonth && hasYear))
            return hasMonth && hasYear;

        if (!hasMonth)
            expiryMonth.SetState(EInputFieldState.Error);
        if (!hasYear)
            expiryYear.SetState(EInputFieldState.Error);
        // When both fields are wrong, both are marked, but only the month's message is shown.
        ShowError(hasMonth ? ErrorInvalidExpireYear : ErrorEmptyMonth);
        return false;
    }

    private void OnInputFieldChanged(string text) => CheckConsistency();

    protected override void SubmitPressed(string url)
    {
        // TakeAnswer must run first: its success guarantees that Token is set. The length check
        // then protects the slices in ProceedPayment, which would throw on a token shorter than 16
        // characters.
        if (TakeAnswer(ReadAnswer(url)) && PayCardData.Token!.Length >= TokenLength)
            ProceedPayment();
        else
            EndSubmission();
    }

    // The fields are taken one by one, and what an incomplete answer gave before it broke off stays in the deposit.
    private bool TakeAnswer(IReadOnlyDictionary<string, string>? answer)
    {
        var deposit = PayCardData;
        if (answer is null || !answer.TryGetValue("ccNum", out var token))
            return false;

        deposit.Token = token;
        if (!answer.TryGetValue("ccCVV", out var cvvToken))
            return false;

        deposit.CvvToken = cvvToken;
        if (!answer.TryGetValue("ccBIN", out var bin))
            return false;

        deposit.Bin = bin;
        (deposit.ExpiryMonth, deposit.ExpiryYear) = (expiryMonth.Text, expiryYear.Text);
        return true;
    }

    protected override void ProceedPayment()
    {
        var deposit = PayCardData;
        var token = deposit.Token!;
        deposit.NewCreditCard = true;
        // Joins the first three characters, nine stars and the characters at indexes 12 to 15, so
        // 1234567890123456 becomes 123*********3456. Anything past the sixteenth character is left
        // out.
        deposit.SelectedCard = new CreditCardModel($"{token[..3]}*********{token[12..TokenLength]}");
        PayWithCreditCard();
    }
}

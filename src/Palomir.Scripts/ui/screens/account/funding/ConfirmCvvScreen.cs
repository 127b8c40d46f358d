/*
 * Opens the hosted security-code page for the deposit's saved card and pays with the code's token,
 * read from the address that the page goes to next. The base class drives the order: initializing
 * loads the page, a page start reaches SubmitPressed unless a payment is running, and
 * ProceedPayment fills in the saved card before the request is sent.
 */
namespace Palomir.Scripts.UI.Screens.Funding;

/// <summary>Pays with a saved card, once its security code has been typed.</summary>
[PrefabFolder("Funding/Deposit"), DialogBlocked]
public sealed class ConfirmCvvScreen(BasePayWithCardScreen.Parts parts, CreditCardVisual cardDisplay)
    : BasePayWithCardScreen(parts)
{
    public override string ScreenNameTextKey => "SCREEN_NAME_CONFIRM_CVV";

    protected override string CONFIRM_URL =>
        PaymentPages.Address(IsStageMode ? Pages.StageCvv : Pages.ProdCvv, ("ccToken", cardDisplay.Card.CardToken));

    protected override void OnInitialize()
    {
        // The card must be bound first, because the base call loads CONFIRM_URL, which reads the
        // token from cardDisplay.Card.
        cardDisplay.Initialize(PayCardData.SelectedCard!);
        base.OnInitialize();
    }

    protected override void SubmitPressed(string url)
    {
        if (ReadAnswer(url) is { } answer && answer.TryGetValue("ccCVV", out var cvvToken))
        {
            PayCardData.CvvToken = cvvToken;
            ProceedPayment();
        }
        else
        {
            EndSubmission();
        }
    }

    protected override void ProceedPayment()
    {
        PayCardData.NewCreditCard = false;
        PayCardData.UID = PayCardData.SelectedCard!.CardUid;
        PayWithCreditCard();
    }
}

namespace Palomir.Scripts.Model.Funding;

public interface IPayCardDataModel
{
    decimal DepositAmount { get; }
    bool NewCreditCard { get; }
    string? UID { get; }
    string? Token { get; }
    string? CvvToken { get; }
    string? Bin { get; }
    string? ExpiryYear { get; }
    string? ExpiryMonth { get; }
    CreditCardModel? SelectedCard { get; }
    BaseView? CallingScreen { get; }
}

public interface IPayCardDataSetter : IPayCardDataModel
{
    new decimal DepositAmount { get; set; }
    new bool NewCreditCard { get; set; }
    new string? UID { get; set; }
    new string? Token { get; set; }
    new string? CvvToken { get; set; }
    new string? Bin { get; set; }
    new string? ExpiryYear { get; set; }
    new string? ExpiryMonth { get; set; }
    new CreditCardModel? SelectedCard { get; set; }
    new BaseView? CallingScreen { get; set; }
}

public interface IPayCardData : IPayCardDataSetter
{
    PayCardRequestEntity PayRequest { get; }
}

/// <summary>
/// One card deposit, filled in on the way from the deposit page to the payment: the amount, the uid of a saved card or the
/// tokens of a new one, and the screen to return to.
/// </summary>
public sealed class PayCardData : IPayCardData
{
    public PayCardData() => PayRequest = new PayCardRequestEntity(this);

    public decimal DepositAmount { get; set; }
    public bool NewCreditCard { get; set; }
    public string? UID { get; set; } = "";
    public string? Token { get; set; }
    public string? CvvToken { get; set; }
    public string? Bin { get; set; }
    public string? ExpiryYear { get; set; }
    public string? ExpiryMonth { get; set; }
    public CreditCardModel? SelectedCard { get; set; }
    public BaseView? CallingScreen { get; set; }
    public PayCardRequestEntity PayRequest { get; }
}

/// <summary>A finished deposit, for its success screen. Only a PayPal deposit has a transaction id.</summary>
public sealed record DepositData(PayCardData PayCardData, string TransactionId = "");

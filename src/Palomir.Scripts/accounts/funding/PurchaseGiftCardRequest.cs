/*
 * Buys an e-gift card with the user's withdrawable money. The entity turns the chosen card model
 * into a request, which fixes the price, checks it against the card and the balance, and posts it
 * with the card's code.
 */
namespace Palomir.Scripts.Model.Funding;

/// <summary>A finished purchase, for its success screen.</summary>
public sealed record PurchasedGiftCardTransactionData(string TransactionNumber);

public sealed record PurchaseGiftCardRequestModel(GiftCardPurchaseOptionsModel EgiftCardPurchase) : BaseRequestModel;

public sealed record GiftCardPurchaseOptionsModel(string Code, decimal Amount);

public sealed record PurchaseGiftCardResponceModel
{
    public BaseInfoModel? UserInfo { get; init; }
    public string TransactionNumber { get; init; } = "";
    public AccountBalanceModel? AccountBalance { get; init; }
}

public sealed class PurchaseGiftCardRequest(SimpleGiftCardModel card) : BasePostRequest<PurchaseGiftCardResponceModel>
{
    /// <summary>
    /// Read once, because SelectedPrice can change while the request exists: the amount checked and
    /// the amount sent must be the same.
    /// </summary>
    private readonly decimal _price = card.SelectedPrice;

    public override string Url => RequestURLHelper.PURCHASE_GIFT;

    // The money has left whatever the answer holds, and a failure would invite a second purchase.
    protected override bool AcceptsEmptyAnswer => true;

    /// <summary>
    /// Both ends of the card's range are allowed: a card from 5 to 50 accepts 5 and 50, but refuses
    /// the 0 that SelectedPrice holds until an amount is chosen. The balance is read anew at each
    /// check.
    /// </summary>
    protected override bool GetIsValidRequest() => base.GetIsValidRequest()
        && _price >= card.MinPrice
        && _price <= card.MaxPrice
        && _price < App.Model.User.Balance.WithdrawalMoneyAmount;

    protected override IRequestModel GenerateRequestModel() =>
        new PurchaseGiftCardRequestModel(new GiftCardPurchaseOptionsModel(card.ID, _price));
}

public sealed class PurchaseGiftCardRequestEntity
    : BaseWithdrawalRequestEntity<SimpleGiftCardModel, PurchaseGiftCardRequest, PurchaseGiftCardResponceModel>
{
    protected override PurchaseGiftCardRequest CreateRequest(SimpleGiftCardModel card) => new(card);
}

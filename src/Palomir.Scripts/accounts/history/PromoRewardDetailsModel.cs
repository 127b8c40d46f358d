/*
 * Loads the details of one promotion reward from the server, starting from its statement row. The
 * model sends the row's transaction number and keeps the answer, from which most properties read
 * directly. The two dates arrive as text, so they are converted once per answer and stored apart.
 */
namespace Palomir.Scripts.Model.History;

/// <summary>What a promotion's reward was for, and on what terms.</summary>
public interface IPromoDetailsModel
{
    string? TransactionNumber { get; }
    DateTime Date { get; }
    string? Type { get; }
    string? RewardType { get; }
    string? Description { get; }
    decimal Amount { get; }
    string? TermsAndConditions { get; }
    DateTime ExpiryDate { get; }
    string? PromoCode { get; }
}

/// <inheritdoc cref="IPromoDetailsModel"/>
public sealed class PromoRewardDetailsModel(ITransactionHistoryItemModel transaction)
    : BaseNetworkUpdatableModel<PromoRewardDetailsRequest, PromoRewardDetailsResponseModel>, IPromoDetailsModel
{
    /// <summary>
    /// Null until the first answer arrives; until then the texts read as null and Amount as 0.
    /// </summary>
    private PromoRewardDetailsResponseModel? _answer;

    public string? TransactionNumber => _answer?.TransactionNumber;
    /// <summary>
    /// Holds the smallest date until an answer brings one that can be read; the same goes for
    /// ExpiryDate.
    /// </summary>
    public DateTime Date { get; private set; }
    public string? Type => _answer?.TransactionType;
    public string? RewardType => _answer?.RewardType;
    public string? Description => _answer?.TransactionDescription;
    public decimal Amount => _answer?.Amount ?? 0;
    public string? TermsAndConditions => _answer?.TermsAndConditions;
    public DateTime ExpiryDate { get; private set; }
    public string? PromoCode => _answer?.PromoCode;

    protected override PromoRewardDetailsRequest CreateRequest() => new(transaction);

    protected override void UpdateModelFromResponse(PromoRewardDetailsResponseModel model)
    {
        _answer = model;
        // Text that cannot be read gives null, and the date then keeps its earlier value. After a
        // reload with a bad date, the old date therefore stands beside the new answer's other
        // values.
        Date = WireText.ToUtc(model.TransactionDate) ?? Date;
        ExpiryDate = WireText.ToUtc(model.TransactionExpiryDate) ?? ExpiryDate;
    }
}

public sealed record PromoDetailsRequestModel(string? TransactionNumber) : IRequestModel;

public sealed record PromoRewardDetailsResponseModel(
    string? TransactionNumber,
    string? TransactionDate,
    string? TransactionType,
    string? RewardType,
    string? TransactionDescription,
    decimal Amount,
    string? TermsAndConditions,
    string? TransactionExpiryDate,
    string? PromoCode);

public sealed class PromoRewardDetailsRequest(ITransactionHistoryItemModel transaction)
    : BasePostRequest<PromoRewardDetailsResponseModel>
{
    public override string Url => RequestURLHelper.GET_PROMO_TRANSACTION_DETAILS;

    /// <summary>
    /// The number is read from the row when the body is made, not when the request is constructed.
    /// </summary>
    protected override IRequestModel GenerateRequestModel() => new PromoDetailsRequestModel(transaction.TransactionNumber);
}

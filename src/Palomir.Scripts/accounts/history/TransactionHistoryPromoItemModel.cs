/*
 * Turns a promotion transaction into a statement row, with the sign of its amount deciding between
 * reward and expiry. ParseDetails fills the row and creates the details model, which
 * ProcessDetailsClicked loads and OnPostDetailsProcessed then shows in a dialog.
 */
namespace Palomir.Scripts.Model.History;

/// <summary>A promotion's reward, or its expiry. Only a reward has details.</summary>
public sealed class TransactionHistoryPromoItemModel(TransactionInfo info, EBetType currency)
    : TransactionHistoryItemModel(info, currency)
{
    private bool _hasDetailsAction;
    /// <summary>
    /// Null until ParseDetails has run, so PromoDetails must not be read earlier.
    /// </summary>
    private PromoRewardDetailsModel _details = null!;

    /// <summary>Empty until the details have been asked for.</summary>
    public IPromoDetailsModel PromoDetails => _details;

    public override bool HasDetailsAction => _hasDetailsAction;

    protected override void ParseDetails(TransactionInfo info)
    {
        Amount = CreditMinusDebit(info);
        // A credit of 5 without a debit is a reward; an amount of exactly 0 counts as an expiry.
        bool isReward = Amount > 0;
        TypeName = LocalizationProvider.GetString(
            isReward ? "TRANSACTION_HISTORY_PROMO_REWARD_TITLE" : "TRANSACTION_HISTORY_PROMO_EXPIRE_TITLE");
        Details = info.Details;
        TransactionNumber = info.TransactionNumber;
        _hasDetailsAction = isReward;
        _details = new PromoRewardDetailsModel(this);
    }

    public override Task ProcessDetailsClicked(CancellationToken token, Action<ErrorInfoModel>? onFail) =>
        LoadDetails(_details, token, onFail);

    public override void OnPostDetailsProcessed() => App.Services.Navigation.Funding.OpenPromoDetailsDialog(PromoDetails);
}

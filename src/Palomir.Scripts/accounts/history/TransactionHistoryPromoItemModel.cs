namespace Palomir.Scripts.Model.History;

/// <summary>A promotion's reward, or its expiry. Only a reward has details.</summary>
public sealed class TransactionHistoryPromoItemModel : TransactionHistoryItemModel
{
    private readonly PromoRewardDetailsModel _details;

    public TransactionHistoryPromoItemModel(TransactionInfo info, EBetType currency)
        : base(info, currency)
    {
        TypeName = LocalizationProvider.GetString(
            IsReward ? "TRANSACTION_HISTORY_PROMO_REWARD_TITLE" : "TRANSACTION_HISTORY_PROMO_EXPIRE_TITLE");
        TransactionNumber = info.TransactionNumber;
        _details = new PromoRewardDetailsModel(this);
    }

    /// <summary>Empty until the details have been asked for.</summary>
    public IPromoDetailsModel PromoDetails => _details;

    protected override INetworkUpdatableModel? DetailsSource => IsReward ? _details : null;

    private bool IsReward => Amount > 0;

    public override void OnPostDetailsProcessed() => App.Services.Navigation.Funding.OpenPromoDetailsDialog(PromoDetails);
}

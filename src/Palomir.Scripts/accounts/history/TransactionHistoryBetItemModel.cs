namespace Palomir.Scripts.Model.History;

/// <summary>A bet. Its amount is what it won.</summary>
public sealed class TransactionHistoryBetItemModel : TransactionHistoryItemModel
{
    public TransactionHistoryBetItemModel(TransactionInfo info, EBetType currency)
        : base(info, currency)
    {
        TypeName = info.RaceTrackName;
        Details = LocalizationProvider.GetString("LOBBY_RACE_NUMNBER_1_PARAM", info.RaceNumber);
        TransactionNumber = info.TransactionNumber;
        Amount = info.CreditAmount;
        BetType = info.BetType;
    }

    public string? TrackName => TypeName;
    public string? RaceNumber => Details;
}

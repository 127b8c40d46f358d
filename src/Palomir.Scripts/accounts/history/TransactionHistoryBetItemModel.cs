/*
 * Turns a bet from the statement into a row whose details button opens the race results. The base
 * constructor calls ParseDetails, which fills the row and creates the results model. On a click,
 * ProcessDetailsClicked loads those results, and OnPostDetailsProcessed then shows them in the
 * dialog.
 */
namespace Palomir.Scripts.Model.History;

/// <summary>A past bet as its details dialog sees it.</summary>
public interface ITransactionBetResultsModel
{
    IResultsModel ResultsModel { get; }

    /// <summary>Ready to show, such as "Race 4".</summary>
    string? RaceNumber { get; }

    string? TrackName { get; }
}

/// <summary>A bet. Its amount is what it won.</summary>
public sealed class TransactionHistoryBetItemModel(TransactionInfo info, EBetType currency)
    : TransactionHistoryItemModel(info, currency), ITransactionBetResultsModel
{
    /// <summary>
    /// The null never shows: C# runs this initializer before the base constructor, whose call to
    /// ParseDetails then sets the real model.
    /// </summary>
    public IResultsModel ResultsModel { get; private set; } = null!;
    public string? TrackName => TypeName;
    public string? RaceNumber => Details;

    public override bool HasDetailsAction => true;

    protected override void ParseDetails(TransactionInfo info)
    {
        TypeName = info.RaceTrackName;
        Details = LocalizationProvider.GetString("LOBBY_RACE_NUMNBER_1_PARAM", info.RaceNumber);
        TransactionNumber = info.TransactionNumber;
        // Only the credit counts here, unlike deposits and withdrawals, which subtract the debit.
        Amount = info.CreditAmount;
        BetType = info.BetType;
        // Comes last, so that the row handed over already has its number, track and race.
        ResultsModel = new TransactionRaceResultsModel(this);
    }

    public override Task ProcessDetailsClicked(CancellationToken token, Action<ErrorInfoModel>? onFail) =>
        LoadDetails(ResultsModel.Results, token, onFail);

    public override void OnPostDetailsProcessed() => App.Services.Navigation.Wagering.OpenHistoryBetResultsDialog(this);
}

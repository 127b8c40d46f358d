/*
 * Presents a statement row as a bet that is already placed, so that it can be shown through the
 * results interfaces. Currency, cancellation and winnings are read from the row, while the breed
 * comes from the results. The results share the horse models exposed here, and the strategy
 * summary starts with defaults.
 */
namespace Palomir.Scripts.Model.History;

/// <summary>The bet behind a statement row. It knows little until <see cref="Results"/> has been updated.</summary>
public sealed class TransactionRaceResultsModel : IResultsSetupModel
{
    private readonly ITransactionHistoryItemModel _parentTransaction;
    private readonly SimpleStrategySummary _strategy = new();
    private readonly SelectedHorsesBaseModel _selectedHorses = new();
    private readonly SimpleWinningHorses _winningHorses;
    private readonly HistoryBetResultsStats _results = new();

    public TransactionRaceResultsModel(ITransactionHistoryItemModel row)
    {
        // Must come first: the next two lines hand out this object before the constructor ends,
        // and BetType, TotalWin and IsBetCancelled read the row.
        _parentTransaction = row;
        _winningHorses = new SimpleWinningHorses(this);
        _results.InitializeDependencies(this, row.TransactionNumber, _selectedHorses, _winningHorses);
    }

    public IStrategySummarySetter SelectedStrategy => _strategy;
    public IWinningHorses WinningHorses => _winningHorses;
    public ISelectedHorsesModel SelectedHorses => _selectedHorses;
    public IBetResultsModel Results => _results;
    public ERaceBreed Breed => _results.Breed;
    public bool IsBetBundle => false;
    /// <summary>
    /// True from the start, even while the summary still holds defaults such as a TotalBet of 0.
    /// </summary>
    public bool IsSummarySet => true;
    public bool IsBetPlaced => true;
    public bool IsBetCancelled => _parentTransaction.IsTransactionCancelled;
    public EBetType BetType => _parentTransaction.Currency;
    public RaceIdModel? RaceId => null;
    public EBetResult BetPlaceResult => EBetResult.Success;
    public decimal TotalWin => _parentTransaction.Amount;

    /// <summary>
    /// The interface asks for the read-only type, which the public property's setter type cannot
    /// implement; both return the same object.
    /// </summary>
    IStrategySummaryModel IResultsModel.SelectedStrategy => _strategy;
}

/// <summary>The summary of a past bet, which only its results fill in.</summary>
public sealed class SimpleStrategySummary : IStrategySummarySetter
{
    public string? BundleId { get; set; }
    public decimal BoostersAmount { get; set; }
    public decimal TotalCost { get; set; }
    public decimal TotalBet { get; set; }
    public IReadOnlyList<StrategyBetModel> PortfolioBets { get; set; } = [];
    public float Probability { get; set; }
    public float ExpectedPayout { get; set; }
    public float ExpectedPayoutBurst { get; set; }
    public string? LocalizedName { get; set; }
    public string? Category => null;
    public IReadOnlyList<SubsequentRacesDataModel> SubsequentRacesData { get; set; } = [];

    /// <summary>
    /// Holders of the setter interface must assign the properties one by one, because this call
    /// always throws.
    /// </summary>
    public void Update(WageringStrategyInfo info) => throw new NotImplementedException("A past bet is never priced.");
}

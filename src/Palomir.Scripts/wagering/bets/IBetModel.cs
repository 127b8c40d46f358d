using Palomir.Scripts.Model.Boosters;
using Palomir.Scripts.Model.History;

namespace Palomir.Scripts.Model.Wagering;

/// <summary>Anything that is in money or in coins.</summary>
public interface IBetType
{
    EBetType BetType { get; }
}

/// <summary>What a ticket shows, of a race's bet or of one from the statement.</summary>
public interface IResultsModel : IBetType
{
    IWinningHorses WinningHorses { get; }
    ISelectedHorsesModel SelectedHorses { get; }
    IBetResultsModel Results { get; }
    ERaceBreed Breed { get; }
    IStrategySummaryModel? SelectedStrategy { get; }
    bool IsBetBundle { get; }

    /// <summary>Whether the price (after placing: the results) matches the bet as it stands.</summary>
    bool IsSummarySet { get; }

    bool IsBetPlaced { get; }
    bool IsBetCancelled { get; }
}

/// <summary>A bet as its results model sees it: with a summary to write totals and names into.</summary>
public interface IResultsSetupModel : IResultsModel
{
    new IStrategySummarySetter? SelectedStrategy { get; }
}

/// <summary>A bet on a race, as views read it. Whoever creates one and does not place it disposes it.</summary>
public interface IBetModel : IResultsModel, IDisposable
{
    /// <summary>The amount, strategy, selection, price or results changed, or the race did.</summary>
    event Action? BetUpdatedEvent;

    bool UseLiveOdds { get; }

    /// <summary>The amount of each combination, or of the whole bundle. After placing, what the ticket cost.</summary>
    decimal BetAmount { get; }

    /// <summary>What the bet costs: the amount times its combinations, or a bundle's amount.</summary>
    decimal TotalCost { get; }

    DateTime PlaceTimeUtc { get; }
    new IStrategyModel? SelectedStrategy { get; }
    IRaceModel Race { get; }
    IAvailableStrategiesModel AvailableStrategies { get; }
    IRequestEntityTypedEvents<WageringPlaceBetResponce> PlaceBetEvents { get; }
    IReadOnlyList<AppBoosterModel> AppliedBoosters { get; }
    ISmartPicksSummaryModel SmartPicksSummary { get; }
    string ConfirmBetNumber { get; }

    /// <summary>Whether the user has seen the results.</summary>
    bool AreResultsShown { get; set; }
}

/// <summary>The handle through which a bet is set up, priced and placed.</summary>
public interface IBetControls : IBetModel
{
    event Action? BetAmountChangedEvent;

    /// <summary>Places the bet. Send it without a retry delay: a second attempt would be a second bet.</summary>
    IRequestEntityControls PlaceBet { get; }

    /// <summary>Prices the bet. A bet that is not ready ends as an invalid request, and raises no event.</summary>
    IRequestEntityControls PriceBetRequest { get; }

    ISelectedHorsesControls SelectedHorseControls { get; }
    IBoostersModel AvailableBoosters { get; }
    new List<AppBoosterModel> AppliedBoosters { get; }

    /// <summary>The bet keeps a copy of the strategy that it is given.</summary>
    new IStrategyModel? SelectedStrategy { get; set; }

    new bool UseLiveOdds { get; set; }

    /// <summary>Clamped to the strategy's limits and then cut down to a multiple of its step.</summary>
    new decimal BetAmount { get; set; }

    /// <summary>Forgets the horses, the strategy and the amount.</summary>
    void Reset();

    /// <summary>Attaches or detaches a booster. If that changes the bet, its price is dropped and asked for again.</summary>
    void SetBoosterApplied(AppBoosterModel booster, bool isApplied);

    /// <summary>Cancels a running price request.</summary>
    void StopUpdates();

    /// <summary>Becomes the placed bet that the transaction describes.</summary>
    void ReadFromCache(TransactionInfo transaction, DateTime placeTimeUtc);
}

/// <summary>A race's bet as its results model writes to it.</summary>
public interface IBetSetupSetter : IBetControls, IResultsSetupModel
{
    IStrategySummarySetter? StrategySummarySetter { get; }
}

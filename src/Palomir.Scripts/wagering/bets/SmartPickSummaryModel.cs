using System.Collections;

namespace Palomir.Scripts.Model.Wagering;

/// <summary>The horses that the server's ranking suggests for a bet, and a price kept apart from the bet's own.</summary>
public interface ISmartPicksSummaryModel : INetworkUpdatableModel, IStrategySummaryModel, ISelectedHorsesModel;

/// <summary>Works on a copy of the bet's strategy, taken anew whenever the bet changes. It never writes into the bet.</summary>
public sealed class SmartPickSummaryModel : ISmartPicksSummaryModel
{
    private readonly IBetModel _betModel;
    private StrategyModel? _strategyModel;

    public SmartPickSummaryModel(IBetModel bet)
    {
        _betModel = bet;
        bet.BetUpdatedEvent += () =>
            _strategyModel = bet.SelectedStrategy is { } strategy ? StrategiesHelpers.CopyStrategy(strategy, bet) : null;
    }

    public event Action? UpdateStartedEvent;
    public event Action? UpdateFinishedEvent;
    public event Action<ErrorInfoModel>? UpdateFailedEvent;

    /// <summary>Never raised: the suggestion is worked out on every read.</summary>
    public event Action? HorseSelectionChanged { add { } remove { } }

    public bool IsBeingUpdated => _strategyModel?.PriceBetRequest.IsExecuting ?? false;
    public string? BundleId => _strategyModel?.BundleId;
    public decimal BoostersAmount => _strategyModel?.BoostersAmount ?? 0;
    public decimal TotalCost => _strategyModel?.TotalCost ?? 0;
    public decimal TotalBet => _strategyModel?.TotalBet ?? 0;
    public float Probability => _strategyModel?.Probability ?? 0;
    public float ExpectedPayout => _strategyModel?.ExpectedPayout ?? 0;
    public float ExpectedPayoutBurst => _strategyModel?.ExpectedPayoutBurst ?? 0;
    public IReadOnlyList<StrategyBetModel> PortfolioBets => _strategyModel?.PortfolioBets ?? [];
    public IReadOnlyList<SubsequentRacesDataModel> SubsequentRacesData => _strategyModel?.SubsequentRacesData ?? [];
    public string? LocalizedName => null;
    public string? Category => null;
    public int NumberOfSelectedHorses => _strategyModel?.HorsesNumber ?? 0;
    public int Count => Runners.Count();

    /// <summary>
    /// As many runners as the strategy needs, by smart-pick position; a runner without one reads -1 and so comes first.
    /// Equal positions keep the race's order.
    /// </summary>
    public IEnumerable<GeneralizedHorseModel> Runners => _betModel.Race.AvailableHorses
        .OrderBy(horse => horse.SmartPickNumber)
        .Take(NumberOfSelectedHorses);

    public GeneralizedHorseModel this[int index] => Runners.ElementAt(index);

    public IEnumerator<GeneralizedHorseModel?> GetEnumerator() => Runners.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void UpdateFromNetwork(CancellationToken token = default, TimeSpan delayBetweenRequests = default) =>
        UpdateFromNetworkAwaitable(token, delayBetweenRequests).Forget();

    public async Task<NetworkRequestAsyncResult> UpdateFromNetworkAwaitable(
        CancellationToken token = default, TimeSpan delayBetweenRequests = default)
    {
        UpdateStartedEvent?.Invoke();
        NetworkRequestAsyncResult result = _strategyModel is null
            ? new NetworkRequestAsyncResult(false, ErrorInfoModel.InvalidRequest.Reuse())
            : await _strategyModel.PriceBetRequest.SendRequestAwaitable(token, delayBetweenRequests);
        if (result.Success)
            UpdateFinishedEvent?.Invoke();
        else
            UpdateFailedEvent?.Invoke(result.Error);
        return result;
    }
}

using Palomir.Scripts.Model.Boosters;
using Palomir.Scripts.Model.History;

namespace Palomir.Scripts.Model.Wagering;

/// <summary>One wager on one race in one currency, from the choice of a strategy to its results.</summary>
public class BetModel : IBetSetupSetter
{
    /// <summary>From this code on, the server judges whether a selection is complete.</summary>
    private const int FirstExoticCode = 2000;

    private readonly IBetListSetter _listSetter;
    private readonly PlaceBetRequestEntity _placeBet;
    private readonly SelectedHorsesModel _selectedHorses;
    private readonly RaceBetResultsStats _results;
    private readonly BetBoostersModel _availableBoosters;
    private readonly WinningHorses _winningHorses;
    private StrategyModel? _selectedStrategy;
    private decimal _betAmount;
    private bool _areResultsShown;

    /// <summary>The bet as it went out. A scratch or the user may change the live one while the answer is on its way.</summary>
    private (StrategyModel? Strategy, string Horses) _sent = (null, "");

    public BetModel(EBetType betType, IRaceModel race, IBetListSetter listSetter)
    {
        _winningHorses = new WinningHorses();
        _listSetter = listSetter;
        BetType = betType;
        Race = race;

        PriceBetRequest = new StrategySummaryProxyRequestEntity(this);
        _placeBet = new PlaceBetRequestEntity(this);
        _selectedHorses = new SelectedHorsesModel();
        _results = new RaceBetResultsStats();
        _availableBoosters = new BetBoostersModel();
        SmartPicksSummary = new SmartPickSummaryModel(this);

        _selectedHorses.InitializeDependencies(this);
        _results.InitializeDependencies(this, _winningHorses);
        _availableBoosters.InitializeDependencies(this);
        _winningHorses.Initialize(race);

        _placeBet.RequestStartedEvent += () => _sent = (_selectedStrategy, FormatHorsesListToString(_selectedHorses));
        _placeBet.RequestFinishedWithResponseEvent += OnPlaced;
        _results.UpdateFinishedEvent += OnSummaryArrived;
        race.WinningHorses.HorsesUpdatedEvent += RaiseUpdated;
        race.RaceUpdatedEvent += RaiseUpdated;
        _selectedHorses.HorseSelectionChanged += OnSelectionChanged;
        PriceBetRequest.RequestFinishedEvent += OnSummaryArrived;
    }

    public event Action? BetAmountChangedEvent;
    public event Action? BetUpdatedEvent;
    public event Action? PriceBetCancellarionRequestedEvent;

    public EBetType BetType { get; }
    public IRaceModel Race { get; }
    public bool IsBetPlaced { get; private set; }
    public bool IsSummarySet { get; private set; }
    public DateTime PlaceTimeUtc { get; private set; }
    public bool UseLiveOdds { get; set; }
    public List<AppBoosterModel> AppliedBoosters { get; } = [];
    public IBoostersModel AvailableBoosters => _availableBoosters;
    public ISmartPicksSummaryModel SmartPicksSummary { get; }
    public IRequestEntityControls PriceBetRequest { get; }
    public IRequestEntityControls PlaceBet => _placeBet;
    public IRequestEntityTypedEvents<WageringPlaceBetResponce> PlaceBetEvents => _placeBet;
    public ISelectedHorsesControls SelectedHorseControls => _selectedHorses;
    public ISelectedHorsesModel SelectedHorses => _selectedHorses;
    public IWinningHorses WinningHorses => _winningHorses;
    public IBetResultsModel Results => _results;
    public IAvailableStrategiesModel AvailableStrategies => Race.AvailableStrategies;
    public IStrategySummarySetter? StrategySummarySetter => _selectedStrategy;
    public ERaceBreed Breed => Race.BasicData.Breed;
    public bool IsBetCancelled => Race.LobbyData.RaceStatus == ERaceStatus.Cancelled;
    public bool IsBetBundle => _selectedStrategy?.IsBetBundle ?? false;
    public string ConfirmBetNumber => "";

    IReadOnlyList<AppBoosterModel> IBetModel.AppliedBoosters => AppliedBoosters;
    IStrategySummaryModel? IResultsModel.SelectedStrategy => _selectedStrategy;
    IStrategySummarySetter? IResultsSetupModel.SelectedStrategy => _selectedStrategy;

    public IStrategyModel? SelectedStrategy
    {
        get => _selectedStrategy;
        set
        {
            StopUpdates();
            _selectedStrategy = value is null ? null : StrategiesHelpers.CopyStrategy(value, this);
            RaiseUpdated();
        }
    }

    public decimal BetAmount
    {
        get => _betAmount;
        set
        {
            // What a ticket cost is a fact, whatever the limits of a single combination say.
            decimal amount = IsBetPlaced ? value : FitToStrategy(value);

            // The price on screen is for the earlier amount. Left standing, it would be placed beside a cost it does not have.
            if (!IsBetPlaced && amount != _betAmount)
                IsSummarySet = false;
            _betAmount = amount;
            BetAmountChangedEvent?.Invoke();
            RaiseUpdated();
        }
    }

    public decimal TotalCost => IsBetPlaced || IsBetBundle
        ? _betAmount
        : _betAmount * BetsCount(_selectedStrategy?.LocalizedName, _selectedHorses);

    public virtual bool AreResultsShown
    {
        get => _areResultsShown;
        set
        {
            _areResultsShown = value;
            RaiseUpdated();
        }
    }

    /// <summary>Whether the bet lacks something that the server needs to price it.</summary>
    public bool IsModelInvalid
    {
        get
        {
            if (_selectedStrategy is not { } strategy || _betAmount < strategy.MinAmount)
                return true;
            bool needsEveryHorse = !strategy.IsPickN && (RacingText.ToInt(strategy.Code) ?? 0) < FirstExoticCode;
            return needsEveryHorse && _selectedHorses.NumberOfSelectedHorses < strategy.HorsesNumber;
        }
    }

    /// <summary>How many single bets the selected horses make under the strategy with this English title.</summary>
    /// <param name="positionsNumber">
    /// How many distinct positions the horses hold, -1 without a selection. The rules read the positions themselves.
    /// </param>
    public static int BetsCount(
        string? strategyName, IEnumerable<(int ToteNumber, HashSet<int> Positions)> horseSelections, int positionsNumber) =>
        BetCombinations.Count(strategyName, horseSelections);

    /// <summary>How many single bets the selection makes under the strategy with this English title.</summary>
    public static int BetsCount(string? strategyName, ISelectedHorsesModel? selection)
    {
        IEnumerable<GeneralizedHorseModel> horses = selection?.Runners ?? [];
        var horseSelections = horses.Select(horse => (horse.HorseToteEntryNumber, horse.PositionsSelected));
        int positionsNumber = selection is null
            ? -1
            : horses.SelectMany(horse => horse.PositionsSelected).Distinct().Count();
        return BetsCount(strategyName, horseSelections, positionsNumber);
    }

    /// <summary>The selection as <see cref="SelectionText"/>.</summary>
    public static string FormatHorsesListToString(ISelectedHorsesModel? selection) =>
        SelectionText.Format(selection?.Runners ?? []);

    public void Reset()
    {
        _selectedHorses.ClearSelection();

        // Positions live on the race's shared runners, where an earlier bet may have left its own.
        foreach (GeneralizedHorseModel horse in Race.AvailableHorses)
            horse.PositionsSelected.Clear();

        _selectedStrategy = null;
        _betAmount = 0;
        IsSummarySet = false;
    }

    public void SetBoosterApplied(AppBoosterModel booster, bool isApplied)
    {
        if (IsBetPlaced || isApplied == AppliedBoosters.Contains(booster))
            return;

        if (isApplied)
            AppliedBoosters.Add(booster);
        else
            AppliedBoosters.Remove(booster);
        IsSummarySet = false;
        StopUpdates();
        RaiseUpdated();
        PriceBetRequest.SendRequest();
    }

    public void StopUpdates() => PriceBetCancellarionRequestedEvent?.Invoke();

    public void ReadFromCache(TransactionInfo transaction, DateTime placeTimeUtc)
    {
        IsBetPlaced = true;
        SelectedStrategy = new StrategyModel(this);
        _results.ReadFromCache(transaction);
        PlaceTimeUtc = placeTimeUtc == default ? Time.UtcNow : placeTimeUtc;
        RaiseUpdated();
        _listSetter.OnBetPlaced(this);
    }

    public void Dispose()
    {
        // Leaving the screen does not call a bet back: if the server accepts it, its ticket must still reach the race.
        if (_placeBet.IsExecuting)
        {
            _placeBet.RequestFailedEvent += _ => Dispose();
            return;
        }
        _placeBet.RequestFinishedWithResponseEvent -= OnPlaced;
        _results.UpdateFinishedEvent -= OnSummaryArrived;
        Race.WinningHorses.HorsesUpdatedEvent -= RaiseUpdated;
        Race.RaceUpdatedEvent -= RaiseUpdated;
        _selectedHorses.HorseSelectionChanged -= OnSelectionChanged;
        _selectedHorses.StopListening();
    }

    /// <summary>The cut follows the clamp, so a minimum that is no multiple of the step ends below itself.</summary>
    private decimal FitToStrategy(decimal amount)
    {
        if (_selectedStrategy is not { } strategy)
            return amount;
        amount = MathUtils.Clamp(amount, strategy.MinAmount, strategy.MaxAmount);
        return strategy.AmountStep > 0 ? decimal.Truncate(amount / strategy.AmountStep) * strategy.AmountStep : amount;
    }

    private void OnSelectionChanged()
    {
        if (IsBetPlaced)
            return;
        IsSummarySet = false;
        _selectedStrategy?.ClearBets();
        RaiseUpdated();
    }

    private void OnSummaryArrived()
    {
        IsSummarySet = true;
        RaiseUpdated();
    }

    private void OnPlaced(WageringPlaceBetResponce answer)
    {
        // A price answer that came after this one would overwrite the ticket's totals and single bets.
        StopUpdates();
        IsBetPlaced = true;
        _selectedStrategy = _sent.Strategy;
        if (PlaceTimeUtc == default)
            PlaceTimeUtc = Time.UtcNow;
        _results.PlaceBet(answer, _sent.Horses);
        _listSetter.OnBetPlaced(this);
    }

    private void RaiseUpdated() => BetUpdatedEvent?.Invoke();
}

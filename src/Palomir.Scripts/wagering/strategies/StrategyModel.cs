/*
 * Holds the terms, estimates and totals of one way to bet, and prices it for the bet that owns it.
 * A race's list holds originals without a bet; StrategiesHelpers.CopyStrategy copies one and sets
 * ConnectedBet, which must happen before PriceBetRequest is read. The price answer then replaces
 * the estimates, single bets and totals. Results and bundle answers write to the same properties
 * through Update, and ToWebModel gives the form that is sent. StrategyBundleModel overrides the
 * request and the amounts.
 */
namespace Palomir.Scripts.Model.Wagering;

/// <summary>A pool bet type. A race lists the originals; each bet prices and places a copy of its own.</summary>
public class StrategyModel : IStrategyModel, IStrategySummarySetter, IStrategySetter
{
    /// <summary>
    /// Update applies this step and the maximum below to whatever strategy it fills, replacing
    /// limits that came from a pool.
    /// </summary>
    public const decimal DEAULT_BUNDLE_STEP = 0.1m;
    public const decimal MAX_BUNDLE_VALUE = 25000;
    public const string FAKE_STRATEGY_CODE = "0000";

    /// <summary>
    /// Must stay ascending, since RecommendedAmmounts takes the first two above the minimum. With a
    /// minimum of 3 and a step of 2 it picks 5 and 10; 5 / 2 = 2.5 rounds to 3 steps, so the result
    /// is 3, 6, 10. From a minimum of 20 upwards only the minimum remains.
    /// </summary>
    private static readonly decimal[] DefaultAmounts = [0.2m, 1, 2, 5, 10, 20];

    /// <summary>How many times the bet takes the strategy, as the booster request names it.</summary>
    private readonly int _selectedTimes = 1;

    private IBetModel? _connectedBet;

    public StrategyModel(RacePool pool, IRaceModel race, string code) : this(race)
    {
        Code = code;
        AmountStep = pool.AmountStep;
        MinAmount = pool.MinBaseAmount;
        MaxAmount = pool.MaxTotalAmount;
        NumberOfRaces = pool.NumberOfRaces;
        PoolOpen = pool.PoolOpen;
        ProModeOnly = pool.ProModeOnly;
        LocalizedName = StrategiesHelpers.GetStrategyTitle(code);
        LocalizedShortDescription = StrategiesHelpers.GetStrategyDescription(code);
        HorsesNumber = StrategiesHelpers.GetHorseNumberForBet(code);
    }

    /// <summary>A blank strategy, for a bet restored from its transaction.</summary>
    public StrategyModel(IBetModel bet) : this(bet.Race) => _connectedBet = bet;

    /// <summary>Copies the terms but not the totals or the bundle id, which the copy learns when it is priced.</summary>
    internal StrategyModel(StrategyModel source) : this(source.ConnectedRace)
    {
        Code = source.Code;
        Probability = source.Probability;
        ExpectedPayout = source.ExpectedPayout;
        ExpectedPayoutBurst = source.ExpectedPayoutBurst;
        PayoutQuality = source.PayoutQuality;
        PortfolioBets = source.PortfolioBets;
        SubsequentRacesData = source.SubsequentRacesData;
        LocalizedName = source.LocalizedName;
        LocalizedShortDescription = source.LocalizedShortDescription;
        LongDescription = source.LongDescription;
        _selectedTimes = source._selectedTimes;
        AmountStep = source.AmountStep;
        MinAmount = source.MinAmount;
        MaxAmount = source.MaxAmount;
        NumberOfRaces = source.NumberOfRaces;
        PoolOpen = source.PoolOpen;
        ProModeOnly = source.ProModeOnly;
        HasCustomAmount = source.HasCustomAmount;
        // Derived again from the code instead of copied, so a code that is not in the table gives
        // 4.
        HorsesNumber = StrategiesHelpers.GetHorseNumberForBet(Code);
    }

    /// <summary>
    /// Sets the race alone. Until a code is known the strategy keeps its initial values, such as 5
    /// horses and a step of 1.
    /// </summary>
    protected StrategyModel(IRaceModel race) => ConnectedRace = race;

    public IRaceModel ConnectedRace { get; }
    public string? BundleId { get; private set; }
    public string? Code { get; private set; }
    /// <summary>
    /// Update leaves this alone. The bundle's listing constructor and CopyStrategy set it, and
    /// IsPickN depends on it.
    /// </summary>
    public string? Category { get; internal set; }
    public string? LocalizedName { get; set; }
    public string? LocalizedShortDescription { get; private set; }
    public string? LongDescription { get; private set; }
    public int HorsesNumber { get; private set; } = 5;
    public int NumberOfRaces { get; }
    public bool ProModeOnly { get; }

    /// <summary>Whether the pool or bundle takes bets.</summary>
    public virtual bool PoolOpen { get; internal set; }

    public decimal AmountStep { get; private set; } = 1;
    public decimal MinAmount { get; private set; }
    public decimal MaxAmount { get; private set; }
    public bool HasCustomAmount { get; private set; } = true;

    public float Probability { get; private set; }
    public float ExpectedPayout { get; set; }
    public float ExpectedPayoutBurst { get; set; }
    public float PayoutQuality { get; private set; }
    public decimal TotalBet { get; set; }
    public decimal TotalCost { get; set; }
    public decimal BoostersAmount { get; set; }
    public IReadOnlyList<StrategyBetModel> PortfolioBets { get; set; } = [];
    public IReadOnlyList<SubsequentRacesDataModel> SubsequentRacesData { get; set; } = [];
    public DateTime LastUpdateTime { get; private set; }

    /// <summary>Whether a price answer has been applied.</summary>
    public virtual bool SummaryRetrieved { get; set; }

    public virtual bool IsValid => true;
    public virtual bool IsBetBundle => false;
    public bool IsPickN => Category?.Contains("pickn", StringComparison.OrdinalIgnoreCase) ?? false;
    public ISelectedHorsesModel? SelectedHorsesGetter { get; set; }
    /// <summary>
    /// A new list on each read, holding the first HorsesNumber positions; null while no selection
    /// is attached. A position without a horse can be null.
    /// </summary>
    public virtual IReadOnlyList<GeneralizedHorseModel?>? SelectedHorses => SelectedHorsesGetter?.Take(HorsesNumber).ToList();

    /// <summary>The minimum and the next two round amounts above it.</summary>
    public virtual decimal[] RecommendedAmmounts =>
        [.. DefaultAmounts.Where(amount => amount > MinAmount).Take(2).Select(RoundToStep).Append(MinAmount).Order()];

    public IBetModel? ConnectedBet
    {
        get => _connectedBet;
        // Moves everything that refers to the bet together: the selection, the single bets and the
        // legs. Null detaches them all. The constructor for a restored bet writes the field
        // directly, so it attaches no selection.
        set
        {
            _connectedBet = value;
            SelectedHorsesGetter = value?.SelectedHorses;
            foreach (StrategyBetModel single in PortfolioBets)
                single.Bet = value;
            foreach (SubsequentRacesDataModel leg in SubsequentRacesData)
                leg.Bet = value;
        }
    }

    public IRequestEntityControls PriceBetRequest
    {
        get
        {
            // Created on first read and then kept, so that subscribers and senders share one
            // entity. It stays tied to the bet connected at that moment, even if ConnectedBet
            // changes later.
            if (field is null)
            {
                field = GenerateRequestEntity(ConnectedBet ?? throw new InvalidOperationException("Only a bet can be priced."));
                // Stamped at the start of a request, so a request that fails moves the time as
                // well.
                field.RequestStartedEvent += () => LastUpdateTime = Time.UtcNow;
            }
            return field;
        }
    }

    /// <summary>A stand-in for a bet type that the race does not offer.</summary>
    public static StrategyModel GetFakeStrategy(IBetModel bet, string name, string description) =>
        new(bet) { Code = FAKE_STRATEGY_CODE, LocalizedName = name, LocalizedShortDescription = description };

    /// <summary>
    /// Subclasses can replace the entry's type in GenerateWebModel and its contents in
    /// FillWebModel; the order here stays fixed.
    /// </summary>
    public WageringStrategyEntry ToWebModel()
    {
        WageringStrategyEntry entry = GenerateWebModel();
        FillWebModel(entry);
        return entry;
    }

    public virtual void ClearBets() => PortfolioBets = [];

    /// <summary>
    /// Overwrites the strategy with the server's record. The code and bundle id are taken even when
    /// null, whereas a missing text keeps the earlier one. Boosters, cost and SummaryRetrieved are
    /// not touched; SetPrice handles those.
    /// </summary>
    public void Update(WageringStrategyInfo info)
    {
        Code = info.Code;
        BundleId = info.BundleId;
        // Needs the new code, so it comes after the assignment above.
        HorsesNumber = StrategiesHelpers.GetHorseNumberForBet(Code);
        // A bet type's name becomes its localized title, while a bundle's own name passes
        // unchanged.
        LocalizedName = StrategiesHelpers.Localize(info.LongName) ?? LocalizedName;
        LocalizedShortDescription = info.ShortDescription ?? LocalizedShortDescription;
        LongDescription = info.LongDescription ?? LongDescription;
        Probability = info.Probability;
        ExpectedPayout = info.ExpectedPayout;
        ExpectedPayoutBurst = info.ExpectedPayoutBurst;
        PayoutQuality = info.PayoutQuality;
        // Replaces the whole list; a record without a portfolio leaves it empty. The bets are
        // marked as not settled, so their expected win counts.
        PortfolioBets = [.. (info.Portfolio ?? []).Select(single => new StrategyBetModel(single, ConnectedBet, false))];
        TotalBet = info.Amount;
        // The record supplies only a minimum, so the step and maximum come from the constants.
        AmountStep = DEAULT_BUNDLE_STEP;
        MinAmount = info.CustomPriceMin;
        MaxAmount = MAX_BUNDLE_VALUE;
        // An absent or empty text keeps the current flag. Otherwise "yes" in any case allows
        // custom amounts and all other text forbids them.
        if (!string.IsNullOrEmpty(info.CustomPrice))
            HasCustomAmount = info.CustomPrice.Equals("yes", StringComparison.OrdinalIgnoreCase);
    }

    protected virtual WageringStrategyEntry GenerateWebModel() => new();

    protected virtual void FillWebModel(WageringStrategyEntry entry)
    {
        entry.Code = Code;
        entry.Quantity = _selectedTimes;
        entry.IsValid = IsValid;
    }

    protected virtual IRequestEntityControls GenerateRequestEntity(IBetModel bet)
    {
        var entity = new PriceSimpleBetRequestEntity(bet);
        // Captures the bet that the entity was made for, so the answer's single bet belongs to the
        // bet that was priced.
        entity.RequestFinishedWithResponseEvent += answer => UpdateModelFromResponse(answer, bet);
        return entity;
    }

    /// <summary>
    /// The last step of both pricing paths, for pools and for bundles. It marks the summary as
    /// retrieved only once all three totals are in place.
    /// </summary>
    protected void SetPrice(decimal totalBet, decimal boostersAmount, decimal totalCost)
    {
        TotalBet = totalBet;
        BoostersAmount = boostersAmount;
        TotalCost = totalCost;
        SummaryRetrieved = true;
    }

    /// <summary>
    /// Uses the payout range only when both ends are present: 12 and 30 give a low of 12 and a high
    /// of 30. With either end missing, both estimates take the single Payout.
    /// </summary>
    private void UpdateModelFromResponse(StrategyPriceBetResponse answer, IBetModel bet)
    {
        (ExpectedPayout, ExpectedPayoutBurst) =
            answer is { MinPayout: { } low, MaxPayout: { } high } ? (low, high) : (answer.Payout, answer.Payout);
        // A pool bet has exactly one single bet. It takes its amount from the bet and its total
        // from the answer, so it does not depend on SetPrice having run.
        PortfolioBets = [new StrategyBetModel(answer, bet)];
        SetPrice(answer.TotalBet, answer.TotalBoosterAmount, answer.TotalCost);
    }

    /// <summary>A pool that leaves out its step has none, and its amounts stay as they are.</summary>
    private decimal RoundToStep(decimal amount) =>
        AmountStep > 0 ? Math.Round(amount / AmountStep, MidpointRounding.AwayFromZero) * AmountStep : amount;
}

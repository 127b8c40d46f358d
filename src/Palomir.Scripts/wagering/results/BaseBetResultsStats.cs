/*
 * Turns the answer for one ticket into the state that a bet shows. A subclass first calls Bind,
 * which supplies the bet and the two horse setters. UpdateModelFromResponse then sets the outcome
 * and win, fills the strategy summary, and builds a RaceField from the listed runners. Through
 * that field ReadRace or ReadLegs turns tote numbers into named horses for the selection and the
 * winners. HistoryBetResultsStats is the variant that starts from a ticket number.
 */
namespace Palomir.Scripts.Model.Wagering;

/// <summary>Fetches a ticket's results and writes them into the bet's summary, selection and winners.</summary>
public abstract class BaseBetResultsStats : BaseNetworkUpdatableModel<BetResultsRequest, BetResultsResponse>, IBetResultsModel
{
    private IResultsSetupModel? _bet;
    private string? _ticketNumber;
    private EBetResult _betPlaceResult;
    private decimal _totalWin;
    private IWinningHorsesSetter? _winningHorsesSetter;
    private ISelectedHorsesSetter? _horsesSetter;
    private readonly ParticipatingHorses _participatingHorses = new();

    public abstract EBetType BetType { get; }
    public ERaceBreed Breed { get; protected set; }
    public string? ErrorCode { get; private set; }
    public bool AreResultsResolved { get; private set; }
    public IParticipatingHorsesModel ParticipatingHorses => _participatingHorses;

    public string? TicketNumber
    {
        get => _ticketNumber;
        protected set => _ticketNumber = value;
    }

    public EBetResult BetPlaceResult
    {
        get => _betPlaceResult;
        protected set => _betPlaceResult = value;
    }

    public decimal TotalWin
    {
        get => _totalWin;
        protected set => _totalWin = value;
    }

    protected IResultsSetupModel Owner => _bet ?? throw new InvalidOperationException("The results have no bet yet.");

    /// <summary>
    /// A subclass needs both a bound bet and a selected strategy before it calls SetTotals, or this
    /// throws.
    /// </summary>
    protected IStrategySummarySetter SummarySetter =>
        Owner.SelectedStrategy ?? throw new InvalidOperationException("A bet without a strategy has no results.");

    /// <summary>
    /// The title of the bet type that the server names, or the name itself when it is no bet type's. A number is a name
    /// here, not a bet type.
    /// </summary>
    public static string? ParseLocalizedName(string? name) =>
        WireText.ToEnum<EStrategyBetType>(name) is { } type ? StrategiesHelpers.TitleOf(type) : name;

    protected override BetResultsRequest CreateRequest() => new(this, includeRaceResults: true);

    /// <summary>
    /// Has to run before an answer is applied. Without it Owner throws, whereas SetBareHorses does
    /// nothing, because the horse setters are called only when present.
    /// </summary>
    protected void Bind(IResultsSetupModel bet, ISelectedHorsesSetter horsesSetter, IWinningHorsesSetter winningHorsesSetter)
    {
        _bet = bet;
        _horsesSetter = horsesSetter;
        _winningHorsesSetter = winningHorsesSetter;
    }

    protected override void UpdateModelFromResponse(BetResultsResponse answer)
    {
        WageringStrategyInfo[] strategies = answer.StrategyResults ?? [];
        WageringStrategyBet[] singles = [.. WageringStrategyInfo.BetsOf(strategies)];
        RaceResultsWithSubsequentRacesModel?[] races = answer.RaceResults ?? [];
        ParsePlaceBetResult(singles);
        TotalWin = answer.Win;

        IStrategySummarySetter summary = SummarySetter;
        // Takes the resolved flag from the answer, since AreResultsResolved still holds the
        // previous value at this point.
        summary.PortfolioBets = [.. singles.Select(single => new StrategyBetModel(single, Owner, answer.IsResolved))];
        SetTotals(answer.TotalBet, answer.YourBet, answer.TotalBoostersAmount);
        // Only the first strategy names the bet, and a name that is already set survives later
        // answers.
        summary.LocalizedName ??= ParseLocalizedName(strategies.FirstOrDefault()?.LongName);
        // Filled once: legs known from earlier are kept. A null race entry still takes its place
        // in the list, with number -1.
        if (summary.SubsequentRacesData.Count == 0)
            summary.SubsequentRacesData = [.. races.Select(race => new SubsequentRacesDataModel(race?.RaceNumber ?? -1))];

        AreResultsResolved = answer.IsResolved;
        // Must come before the RaceField, which receives the breed as a value and passes it to the
        // horses it makes.
        Breed = RacingText.ToBreed(answer.Breed);
        var field = new RaceField(answer.HorseDetails ?? [], Breed);
        // Two or more result races are read as legs, where a pick's position selects the race. One
        // or none is read as a single race, where the picks are grouped by horse.
        if (races.Length > 1)
            ReadLegs(answer.HorseSelections, races, field);
        else
            ReadRace(answer.HorseSelections, races.FirstOrDefault(), field);
        _participatingHorses.SetHorses(field.Participants);
    }

    protected void ParsePlaceBetResult(IReadOnlyList<WageringStrategyBet> bets)
    {
        // The first non-empty code in bet order wins; without one the property becomes null and
        // clears an older code.
        ErrorCode = bets.Select(single => single.ErrorCode).FirstOrDefault(code => !string.IsNullOrEmpty(code));
        int failed = bets.Count(single => single.IsFailed);
        // Of three bets, three failures give Fail, one gives Partial and none gives Success. An
        // empty list gives Fail, because 0 failures equal 0 bets.
        BetPlaceResult = failed == bets.Count ? EBetResult.Fail : failed > 0 ? EBetResult.Partial : EBetResult.Success;
    }

    protected void SetTotals(decimal totalBet, decimal totalCost, decimal boostersAmount)
    {
        SummarySetter.TotalBet = totalBet;
        SummarySetter.TotalCost = totalCost;
        SummarySetter.BoostersAmount = boostersAmount;
    }

    /// <summary>Replaces the bet's horses by nameless stand-ins, which later changes to the race leave alone.</summary>
    protected void SetBareHorses(string? selections) => SetHorses(selections, new RaceField([], Breed));

    private void SetHorses(string? selections, RaceField field)
    {
        // No selections means no change: the horses set before stay in place.
        if (string.IsNullOrEmpty(selections))
            return;
        // Makes one horse per tote number with all its positions. Picks of 3 at position 0, 3 at
        // position 1 and 7 at position 0 become horse 3 with 0 and 1, and horse 7 with 0.
        _horsesSetter?.SetHorses(SelectionText.Parse(selections).GroupBy(
            pick => pick.ToteNumber,
            pick => pick.Position,
            (number, positions) => field.Horse(field.FirstRace, number, positions)));
    }

    private void ReadRace(string? selections, RaceResultsWithSubsequentRacesModel? race, RaceField field)
    {
        SetHorses(selections, field);
        // Passes on each listed finisher in finishing order, not just the first. A missing race or
        // list hands null to the setter.
        _winningHorsesSetter?.SetWinningHorses(race?.Values?
            .OrderBy(entry => entry.FinishPosition)
            .Select(entry => field.Horse(field.FirstRace, entry.ToteNumber, [])));
    }

    /// <summary>
    /// A tote number is another horse in every leg, so each pick and winner is named from its own race. Counting winners
    /// against the runner lists would misname every leg after a dead heat.
    /// </summary>
    private void ReadLegs(string? selections, RaceResultsWithSubsequentRacesModel?[] races, RaceField field)
    {
        // Min skips nulls, and the runner list's first race is included in case the results start
        // later. With results for races 5 and 6 and runners from race 4, the first leg is 4, so a
        // pick at position 2 belongs to race 6.
        int? firstLeg = races.Select(race => race?.RaceNumber).Append(field.FirstRace).Min();
        if (!string.IsNullOrEmpty(selections))
        {
            // Picks are not grouped here: the same number in two legs must stay two horses.
            _horsesSetter?.SetHorses(SelectionText.Parse(selections)
                .Select(pick => field.Horse(firstLeg + pick.Position, pick.ToteNumber, [pick.Position])));
        }
        // Filtering on the finish position keeps both winners of a dead heat, and a null race adds
        // none.
        _winningHorsesSetter?.SetWinningHorses(
            from race in races
            from entry in race?.Values ?? []
            where entry.FinishPosition == 1
            select field.Horse(race?.RaceNumber, entry.ToteNumber, []));
    }

    /// <summary>The runners that a results answer lists, race by race.</summary>
    private sealed class RaceField(HorseDetailsWithSubsequentRacesModel?[] races, ERaceBreed breed)
    {
        /// <summary>
        /// The first entry in the answer's order, not the lowest number; null when the list is
        /// empty.
        /// </summary>
        public int? FirstRace => races.FirstOrDefault()?.RaceNumber;

        /// <summary>
        /// Covers the first race alone, even when the bet spans several legs.
        /// </summary>
        public IEnumerable<GeneralizedHorseModel> Participants => RunnersOf(FirstRace)
            .OrderBy(runner => runner.ProgramNumber, StringComparer.Ordinal)
            .Select(runner => GeneralizedHorseModel.GetMockupForTransactionHistoryBetResults(runner, breed, FirstRace ?? 0));

        /// <summary>A stand-in for the runner, named when the answer lists it.</summary>
        public GeneralizedHorseModel Horse(int? raceNumber, int toteNumber, IEnumerable<int> positions)
        {
            // An unlisted runner gives null, and the horse then keeps its number and positions but
            // has no name or colour.
            BetHorseDataInfo? info = Array.Find(RunnersOf(raceNumber), runner => runner.ToteEntryNumber == toteNumber);
            return GeneralizedHorseModel.GetMockupById(toteNumber, positions, info?.RunnerName, breed, info?.Color);
        }

        /// <summary>
        /// A race that is not listed gives an empty array, so callers can search it without a null
        /// check.
        /// </summary>
        private BetHorseDataInfo[] RunnersOf(int? raceNumber) =>
            Array.Find(races, race => race?.RaceNumber == raceNumber)?.Values ?? [];
    }
}

/// <summary>The results of a bet on the statement, known by its ticket number alone.</summary>
public sealed class HistoryBetResultsStats : BaseBetResultsStats
{
    private IResultsModel? _betModel;

    public override EBetType BetType => _betModel?.BetType ?? EBetType.NoSelected;

    /// <summary>
    /// Call this before requesting results. The bet is kept here for BetType, which reads
    /// NoSelected until then, and handed to Bind because the base class keeps its own reference
    /// private.
    /// </summary>
    public void InitializeDependencies(
        IResultsSetupModel item, string? ticketNumber, ISelectedHorsesSetter horses, IWinningHorsesSetter winners)
    {
        _betModel = item;
        TicketNumber = ticketNumber;
        Bind(item, horses, winners);
    }

    protected override BetResultsRequest CreateRequest() => base.CreateRequest();
}

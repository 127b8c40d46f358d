namespace Palomir.Scripts.Model.Wagering;

/// <summary>Fetches a ticket's results and writes them into the bet's summary, selection and winners.</summary>
public abstract class BaseBetResultsStats(
    IResultsSetupModel bet, ISelectedHorsesSetter horsesSetter, IWinningHorsesSetter winningHorsesSetter)
    : BaseNetworkUpdatableModel<BetResultsRequest, BetResultsResponse>, IBetResultsModel
{
    public EBetType BetType => bet.BetType;
    public ERaceBreed Breed { get; protected set; }
    public string? TicketNumber { get; protected set; }
    public EBetResult BetPlaceResult { get; protected set; }
    public string? ErrorCode { get; private set; }
    public decimal TotalWin { get; protected set; }
    public bool AreResultsResolved { get; private set; }
    public IParticipatingHorsesModel ParticipatingHorses { get; } = new ParticipatingHorses();

    protected IStrategySummarySetter SummarySetter =>
        bet.SelectedStrategy ?? throw new InvalidOperationException("A bet without a strategy has no results.");

    /// <summary>The title of the bet type that the server names, or the name itself when it is no bet type's.</summary>
    public static string? ParseLocalizedName(string? name) => StrategiesHelpers.Localize(name);

    protected override BetResultsRequest CreateRequest() => new(this, includeRaceResults: true);

    protected override void UpdateModelFromResponse(BetResultsResponse answer)
    {
        WageringStrategyInfo? strategy = answer.StrategyResults?.FirstOrDefault();
        WageringStrategyBet[] singles = [.. WageringStrategyInfo.BetsOf(answer.StrategyResults)];
        RaceResultsWithSubsequentRacesModel?[] races = answer.RaceResults ?? [];
        ParsePlaceBetResult(singles);
        TotalWin = answer.Win;
        AreResultsResolved = answer.IsResolved;
        Breed = RacingText.ToBreed(answer.Breed);

        IStrategySummarySetter summary = SummarySetter;
        summary.PortfolioBets = [.. singles.Select(single => new StrategyBetModel(single, bet, answer.IsResolved))];
        SetTotals(answer.TotalBet, answer.YourBet, answer.TotalBoostersAmount);
        summary.LocalizedName ??= ParseLocalizedName(strategy?.LongName);
        if (summary.SubsequentRacesData.Count == 0)
            summary.SubsequentRacesData = [.. races.Select(race => new SubsequentRacesDataModel(race?.RaceNumber ?? -1))];

        var field = new RaceField(answer.HorseDetails ?? [], Breed);
        if (races.Length > 1 || StrategiesHelpers.SpansRaces(strategy?.Code))
            ReadLegs(answer.HorseSelections, races, field);
        else
            ReadRace(answer.HorseSelections, races.FirstOrDefault(), field);
        ParticipatingHorses.SetHorses(field.Participants);
    }

    protected void ParsePlaceBetResult(IReadOnlyList<WageringStrategyBet> bets)
    {
        ErrorCode = bets.Select(single => single.ErrorCode).FirstOrDefault(code => !string.IsNullOrEmpty(code));
        int failed = bets.Count(single => single.IsFailed);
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
        if (string.IsNullOrEmpty(selections))
            return;
        horsesSetter.SetHorses(SelectionText.Parse(selections).GroupBy(
            pick => pick.ToteNumber,
            pick => pick.Position,
            (number, positions) => field.Horse(field.FirstRace, number, positions)));
    }

    private void ReadRace(string? selections, RaceResultsWithSubsequentRacesModel? race, RaceField field)
    {
        SetHorses(selections, field);
        winningHorsesSetter.SetWinningHorses(race?.Values?
            .OrderBy(entry => entry.FinishPosition)
            .Select(entry => field.Horse(field.FirstRace, entry.ToteNumber, [])));
    }

    /// <summary>A tote number is another horse in every leg, so each pick and winner is named from its own race.</summary>
    private void ReadLegs(string? selections, RaceResultsWithSubsequentRacesModel?[] races, RaceField field)
    {
        int? firstLeg = races.Select(race => race?.RaceNumber).Append(field.FirstRace).Min();
        if (!string.IsNullOrEmpty(selections))
        {
            horsesSetter.SetHorses(SelectionText.Parse(selections)
                .Select(pick => field.Horse(firstLeg + pick.Position, pick.ToteNumber, [pick.Position])));
        }
        winningHorsesSetter.SetWinningHorses(
            from race in races
            from entry in race?.Values ?? []
            where entry.FinishPosition == 1
            select field.Horse(race?.RaceNumber, entry.ToteNumber, []));
    }

    /// <summary>The runners that a results answer lists, race by race.</summary>
    private sealed class RaceField(HorseDetailsWithSubsequentRacesModel?[] races, ERaceBreed breed)
    {
        public int? FirstRace => races.FirstOrDefault()?.RaceNumber;

        public IEnumerable<GeneralizedHorseModel> Participants => RunnersOf(FirstRace)
            .OrderBy(runner => runner.ProgramNumber, StringComparer.Ordinal)
            .Select(runner => GeneralizedHorseModel.GetMockupForTransactionHistoryBetResults(runner, breed, FirstRace ?? 0));

        /// <summary>A stand-in for the runner, named when the answer lists it.</summary>
        public GeneralizedHorseModel Horse(int? raceNumber, int toteNumber, IEnumerable<int> positions)
        {
            BetHorseDataInfo? info = Array.Find(RunnersOf(raceNumber), runner => runner.ToteEntryNumber == toteNumber);
            return GeneralizedHorseModel.GetMockupById(toteNumber, positions, info?.RunnerName, breed, info?.Color);
        }

        private BetHorseDataInfo[] RunnersOf(int? raceNumber) =>
            Array.Find(races, race => race?.RaceNumber == raceNumber)?.Values ?? [];
    }
}

/// <summary>The results of a bet on the statement, known by its ticket number alone.</summary>
public sealed class HistoryBetResultsStats : BaseBetResultsStats
{
    public HistoryBetResultsStats(
        IResultsSetupModel item, string? ticketNumber, ISelectedHorsesSetter horses, IWinningHorsesSetter winners)
        : base(item, horses, winners)
    {
        TicketNumber = ticketNumber;
    }
}

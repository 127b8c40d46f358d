using static Palomir.Scripts.UI.Components.ColorsUtility;

namespace Palomir.Scripts.Model.Wagering;

/// <summary>
/// One runner of either breed, with its statistics, odds and scratch state. Runners are updated in place, so cards, groups
/// and bets may keep references to them.
/// </summary>
public class GeneralizedHorseModel : BaseHorseModel
{
    public const string PERIOD_LAST_RACES = "Last 10 races";
    public const string PERIOD_LIFETIME = "Lifetime";

    private readonly Dictionary<HorseInfoPeriod, HistoryStats> _historyStats = [];
    private readonly SortedDictionary<int, HorseOdds> _liveOdds = [];
    private readonly SortedDictionary<int, bool> _isHorseScratched = [];

    public GeneralizedHorseModel(ThoroughBredHorseInfoModel info, IRaceModel race)
        : this(info, race, period => new HistoryStats(info, period))
    {
        JockeyFullname = info.JockeyFullName;
        HorseRegistrationNumber = info.RegistrationNumber;
    }

    public GeneralizedHorseModel(StandardBredHorseInfoModel info, IRaceModel race)
        : this(info, race, _ => new HistoryStats(info))
    {
        JockeyFullname = info.DriverFullName;
    }

    private GeneralizedHorseModel(HorseInfoModel info, IRaceModel race, Func<string, HistoryStats> statsOf) : base(info, race)
    {
        foreach (string period in new[] { PERIOD_LAST_RACES, PERIOD_LIFETIME, RacingText.Of(Time.LocalNow.Year) })
            _historyStats[GetPeriodByString(period)] = statsOf(period);
        SmartPickNumber = info.AiPosition ?? -1;
        SmartPickConfidence = info.SpWinChance ?? -1;
    }

    private GeneralizedHorseModel() { }

    /// <summary>Figures for the last ten races, the year and the lifetime. A mock-up has none.</summary>
    public IReadOnlyDictionary<HorseInfoPeriod, HistoryStats> HistoryStats => _historyStats;

    /// <summary>Whether the runner's cards may show that it is scratched.</summary>
    public bool AreComponentsUpdatable { get; set; }

    /// <summary>The runner's place in the server's ranking; -1 when unranked.</summary>
    public int SmartPickNumber { get; private set; }

    /// <summary>The chance of winning in percent; -1 when not sent.</summary>
    public float SmartPickConfidence { get; }

    public HorseOdds? MorningLineOdds { get; private set; }

    /// <summary>Live odds by race number, in ascending order.</summary>
    public IReadOnlyDictionary<int, HorseOdds> LiveOdds => _liveOdds;

    /// <summary>The live odds to show, if any have arrived.</summary>
    public HorseOdds? CurrentLiveOdds => _liveOdds.Values.FirstOrDefault();

    /// <summary>Marks a card that stands for a leg whose winner is not known.</summary>
    public bool IsPlaceHolderHorse { get; set; }

    /// <summary>The bet positions (or legs), counted from 0, in which the runner is selected.</summary>
    public HashSet<int> PositionsSelected { get; } = [];

    public bool IsHorseScratched => _isHorseScratched.Values.FirstOrDefault();

    public bool IsHorseLiked
    {
        get => Race?.AvailableHorses.IsHorseLiked(HorseToteEntryNumber) ?? false;
        set => Race?.AvailableHorses.SetHorseLiked(HorseToteEntryNumber, value);
    }

    /// <summary>A stand-alone runner for tickets and results, wearing the saddle cloth of its number.</summary>
    public static GeneralizedHorseModel GetMockupById(int id, string? runnerName, ERaceBreed breed, string? runnerColor) => new()
    {
        HorseId = RacingText.Of(id),
        HorseToteEntryNumber = id,
        HorseRunnername = runnerName,
        HorseColor = runnerColor,
        Breed = breed,
        HorseSaddleClothColor = breed == ERaceBreed.TB
            ? Enum.GetName((EColors)id) ?? nameof(EColors.Default)
            : Enum.GetName((EStandardBredColors)id) ?? nameof(EStandardBredColors.Default),
    };

    public static GeneralizedHorseModel GetMockupById(
        int id, IEnumerable<int> positions, string? runnerName, ERaceBreed breed, string? runnerColor)
    {
        GeneralizedHorseModel horse = GetMockupById(id, runnerName, breed, runnerColor);
        horse.PositionsSelected.UnionWith(positions);
        return horse;
    }

    public static GeneralizedHorseModel GetMockupForTransactionHistoryBetResults(
        BetHorseDataInfo info, ERaceBreed breed, int raceNumber)
    {
        GeneralizedHorseModel horse = GetMockupById(info.ToteEntryNumber, info.RunnerName, breed, info.Color);
        horse._isHorseScratched[raceNumber] = info.IsScratched;
        horse.HorseId = info.ProgramNumber ?? "";
        return horse;
    }

    public static HorseInfoPeriod GetPeriodByString(string period) => period switch
    {
        PERIOD_LAST_RACES => HorseInfoPeriod.Last10Races,
        PERIOD_LIFETIME => HorseInfoPeriod.Lifetime,
        _ => RacingText.ToInt(period) == Time.LocalNow.Year ? HorseInfoPeriod.YTD : HorseInfoPeriod.None,
    };

    /// <summary>Merges a newer copy of this runner in. Odds, scratches and selected positions stay.</summary>
    public void UpdateData(GeneralizedHorseModel newer)
    {
        UpdateCardData(newer);
        foreach ((HorseInfoPeriod period, HistoryStats stats) in _historyStats)
            stats.Update(newer.HistoryStats, period);
        if (Breed == ERaceBreed.TB && newer.SmartPickNumber >= 0)
            SmartPickNumber = newer.SmartPickNumber;
    }

    public void UpdateLiveOdds(int raceNumber, OddsWebModel odds) => _liveOdds[raceNumber] = new HorseOdds(odds);

    public void UpdateMorningOdds(OddsWebModel odds) => MorningLineOdds = new HorseOdds(odds);

    /// <summary>Stores the scratch state and tells whether it changed.</summary>
    public virtual bool CheckForNewScratched(int raceNumber, HorseScratchWebModel scratch)
    {
        bool held = _isHorseScratched.GetValueOrDefault(raceNumber);
        _isHorseScratched[raceNumber] = scratch.Scratched;
        return held != scratch.Scratched;
    }
}

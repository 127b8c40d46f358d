namespace Palomir.Scripts.Model.Wagering;

/// <summary>The runners of a race, in tote order, and the betting interests of the race and its later legs.</summary>
public interface IAvailableHorsesModel : IReadOnlyList<GeneralizedHorseModel>
{
    /// <summary>Odds or likes changed.</summary>
    event Action? HorseStatsChanged;

    /// <summary>A runner of the race or of a later leg was scratched or reinstated.</summary>
    event Action? HorseScrached;

    bool IsHorseDataDownloaded { get; }

    /// <summary>The groups that still run, the likeliest winner first.</summary>
    IReadOnlyList<GroupedHorsesModel> SmartPickGroups { get; }

    /// <summary>The race's betting interests. Empty until the first poll has been answered.</summary>
    IReadOnlyList<GroupedHorsesModel> GroupedHorses { get; }

    /// <summary>The betting interests of the later legs, keyed 1 for the next race, 2 for the one after, and so on.</summary>
    IReadOnlyDictionary<int, IReadOnlyList<GroupedHorsesModel>> GroupedHorsesForSubsequentRaces { get; }

    /// <summary>The runners of the later legs, by race number.</summary>
    IReadOnlyDictionary<int, IReadOnlyList<GeneralizedHorseModel>> SubsequentHorses { get; }

    bool IsHorseLiked(int toteNumber);

    void SetHorseLiked(int toteNumber, bool liked);
}

/// <summary>
/// Turns the race data and poll answers into runners. The race's own runners also hold the scratches of the later legs,
/// each under its leg's race number; a leg's odds go to that leg's runners alone.
/// </summary>
public sealed class AvailableHorsesModel : ListModel<GeneralizedHorseModel>, IAvailableHorsesModel
{
    private readonly Dictionary<int, IReadOnlyList<GeneralizedHorseModel>> _subsequentHorses = [];
    private readonly Dictionary<int, IReadOnlyList<GroupedHorsesModel>> _subsequentGroups = [];
    private IRaceModel _race = null!;
    private HashSet<int> _likedHorses = [];
    private HorseScratchWebModel[]? _scratches;

    public event Action? HorseStatsChanged;
    public event Action? HorseScrached;

    public bool IsHorseDataDownloaded => Count > 0;
    public IReadOnlyList<GroupedHorsesModel> GroupedHorses { get; private set; } = [];
    public IReadOnlyDictionary<int, IReadOnlyList<GroupedHorsesModel>> GroupedHorsesForSubsequentRaces => _subsequentGroups;
    public IReadOnlyDictionary<int, IReadOnlyList<GeneralizedHorseModel>> SubsequentHorses => _subsequentHorses;

    public IReadOnlyList<GroupedHorsesModel> SmartPickGroups =>
        [.. GroupedHorses.Where(group => !group.IsGroupScratched).OrderByDescending(group => group.GroupBestSmartPick)];

    private int RaceNumber => _race.BasicData.RaceId.RaceNumber;

    /// <summary>Forgets the likes of race days that the lobby no longer holds. Its tracks may be a day apart.</summary>
    public static void ClearUnusedCache() => LikedHorsesCache.KeepOnly([.. App.Model.Lobby.SessionDates]);

    /// <summary>Takes the race, and its likes as the user cache holds them now.</summary>
    public void Initialize(IRaceModel race)
    {
        _race = race;
        _likedHorses = LikedHorsesCache.Read(race.BasicData.RaceId);
    }

    public bool IsHorseLiked(int toteNumber) => _likedHorses.Contains(toteNumber);

    public void SetHorseLiked(int toteNumber, bool liked)
    {
        if (liked ? _likedHorses.Add(toteNumber) : _likedHorses.Remove(toteNumber))
            HorseStatsChanged?.Invoke();
        LikedHorsesCache.Write(_race.BasicData.RaceId, _likedHorses);
    }

    public void UpdateHorses(RaceDataResponseModel data) =>
        Items = Merge(Items, data.IsTBrace ? Runners(data.TBrunnerData) : Runners(data.SBrunnerData));

    public void UpdateSubsequentHorses(RaceDataResponseModel data)
    {
        if (data.IsTBrace)
        {
            foreach (SubsequentTBRunnersModel leg in data.SubsequentTBRunners ?? [])
                UpdateLeg(leg.RaceNumber, Runners(leg.Values));
        }
        else
        {
            foreach (SubsequentSBRunnersModel leg in data.SubsequentSBRunners ?? [])
                UpdateLeg(leg.RaceNumber, Runners(leg.Values));
        }
    }

    public void UpdateMorningOdds(IEnumerable<OddsWebModel>? odds)
    {
        foreach ((GeneralizedHorseModel horse, OddsWebModel quote) in Match(Items, odds))
            horse.UpdateMorningOdds(quote);
        HorseStatsChanged?.Invoke();
    }

    /// <summary>
    /// Odds go to the runners of the race they name: a runner that has none of its own would otherwise show, and be sorted
    /// by, those of the next race's runner with its number.
    /// </summary>
    public void UpdateLiveOdds(IEnumerable<LiveOddsWithSubsequentRacesModel>? races)
    {
        foreach ((int raceNumber, OddsWebModel[]? odds) in races ?? [])
        {
            foreach ((GeneralizedHorseModel horse, OddsWebModel quote) in Match(RunnersOf(raceNumber), odds))
                horse.UpdateLiveOdds(raceNumber, quote);
        }
        HorseStatsChanged?.Invoke();
    }

    /// <summary>
    /// Rebuilds the race's groups from the entry of the first race that the answer names, and adds the groups of the later
    /// legs that have none. An answer without scratches leaves the race's known ones in force.
    /// </summary>
    public void UpdateGroupedHorsesWithScratches(IReadOnlyList<ScratchesWithSubsequentRacesModel>? races)
    {
        if (races is not { Count: > 0 })
        {
            UpdateGroupedHorsesForRace(Items, RaceNumber, _scratches);
            return;
        }

        int first = races.Min(entry => entry.RaceNumber);
        HorseScratchWebModel[]? scratches = races.First(entry => entry.RaceNumber == first).Values;
        if (first == RaceNumber)
            _scratches = scratches;
        UpdateGroupedHorsesForRace(Items, first, scratches);
        foreach ((int raceNumber, HorseScratchWebModel[]? values) in races.Where(entry => entry.RaceNumber > first))
            UpdateGroupedHorsesForRace(_subsequentHorses.GetValueOrDefault(raceNumber, []), raceNumber, values);
    }

    public void UpdateScratched(IEnumerable<ScratchesWithSubsequentRacesModel>? races)
    {
        bool changed = false;
        List<ScratchesWithSubsequentRacesModel> entries = [.. races ?? []];
        foreach ((int raceNumber, HorseScratchWebModel[]? scratches) in entries)
            changed |= ApplyScratches(Items, raceNumber, scratches);
        foreach ((int raceNumber, HorseScratchWebModel[]? scratches) in entries)
        {
            if (_subsequentHorses.TryGetValue(raceNumber, out IReadOnlyList<GeneralizedHorseModel>? leg))
                changed |= ApplyScratches(leg, raceNumber, scratches);
        }
        if (changed)
            HorseScrached?.Invoke();
    }

    /// <summary>Every item is applied, also after one has changed a flag.</summary>
    private static bool ApplyScratches(
        IReadOnlyList<GeneralizedHorseModel> runners, int raceNumber, HorseScratchWebModel[]? scratches)
    {
        bool changed = false;
        foreach (HorseScratchWebModel scratch in scratches ?? [])
        {
            if (runners.FirstOrDefault(horse => horse.HorseId == scratch.ProgramNumber) is { } horse)
                changed |= horse.CheckForNewScratched(raceNumber, scratch);
        }
        return changed;
    }

    /// <summary>The first answer fixes who runs. Later ones refresh those runners, which views and bets hold.</summary>
    private static IReadOnlyList<GeneralizedHorseModel> Merge(
        IReadOnlyList<GeneralizedHorseModel> held, IReadOnlyList<GeneralizedHorseModel> received)
    {
        foreach (GeneralizedHorseModel horse in held)
        {
            if (received.FirstOrDefault(runner => runner.HorseId == horse.HorseId) is { } newer)
                horse.UpdateData(newer);
        }
        return held.Count > 0 ? held : received;
    }

    /// <summary>One group for each tote number, but a coupled pair with one half scratched shows as two.</summary>
    private static IEnumerable<GroupedHorsesModel> Group(
        IEnumerable<GeneralizedHorseModel> runners, HorseScratchWebModel[]? scratches)
    {
        foreach (IGrouping<int, GeneralizedHorseModel> entry in runners.GroupBy(horse => horse.HorseToteEntryNumber))
        {
            // An entry of one runner cannot be split, whatever the list says.
            HorseScratchWebModel[] states = Array.FindAll(scratches ?? [], scratch => scratch.ToteEntryNumber == entry.Key);
            if (entry.Count() > 1 && states is [var first, var second] && first.Scratched != second.Scratched)
            {
                yield return new GroupedHorsesModel(entry.Take(1));
                yield return new GroupedHorsesModel(entry.Skip(1).Take(1));
            }
            else
            {
                yield return new GroupedHorsesModel(entry);
            }
        }
    }

    private static IEnumerable<(GeneralizedHorseModel, OddsWebModel)> Match(
        IEnumerable<GeneralizedHorseModel> runners, IEnumerable<OddsWebModel>? odds) =>
        runners.Join(odds ?? [], horse => horse.HorseToteEntryNumber, quote => quote.ToteEntryNumber, ValueTuple.Create);

    /// <summary>
    /// This race's groups are replaced; a later leg's are set once. A leg whose runners have not arrived gets none, so that
    /// they can be set when the runners come.
    /// </summary>
    private void UpdateGroupedHorsesForRace(
        IReadOnlyList<GeneralizedHorseModel> runners, int raceNumber, HorseScratchWebModel[]? scratches)
    {
        if (raceNumber == RaceNumber)
            GroupedHorses = [.. Group(runners, scratches)];
        else if (runners.Count > 0)
            _subsequentGroups.TryAdd(raceNumber - RaceNumber, [.. Group(runners, scratches)]);
    }

    private void UpdateLeg(int raceNumber, IReadOnlyList<GeneralizedHorseModel> received)
    {
        if (received.Count == 0)
            return;
        if (_subsequentHorses.TryGetValue(raceNumber, out IReadOnlyList<GeneralizedHorseModel>? known))
            Merge(known, received);
        else
            _subsequentHorses[raceNumber] = received;
        UpdateGroupedHorsesForRace(received, raceNumber, null);
    }

    private IReadOnlyList<GeneralizedHorseModel> RunnersOf(int raceNumber) =>
        raceNumber == RaceNumber ? Items : _subsequentHorses.GetValueOrDefault(raceNumber, []);

    private List<GeneralizedHorseModel> Runners(ThoroughBredHorseInfoModel[]? runners) =>
        [.. (runners ?? []).Select(info => new GeneralizedHorseModel(info, _race)).OrderBy(horse => horse.HorseToteEntryNumber)];

    private List<GeneralizedHorseModel> Runners(StandardBredHorseInfoModel[]? runners) =>
        [.. (runners ?? []).Select(info => new GeneralizedHorseModel(info, _race)).OrderBy(horse => horse.HorseToteEntryNumber)];
}

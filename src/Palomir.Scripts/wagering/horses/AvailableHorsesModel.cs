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

/// <summary>Turns the race data and poll answers into runners. Odds and scratches reach only the race they name.</summary>
public sealed class AvailableHorsesModel(IRaceModel race) : ListModel<GeneralizedHorseModel>, IAvailableHorsesModel
{
    private readonly Dictionary<int, IReadOnlyList<GeneralizedHorseModel>> _subsequentHorses = [];
    private readonly Dictionary<int, IReadOnlyList<GroupedHorsesModel>> _subsequentGroups = [];
    private HorseScratchWebModel[] _scratches = [];

    public event Action? HorseStatsChanged;
    public event Action? HorseScrached;

    public bool IsHorseDataDownloaded => Count > 0;
    public IReadOnlyList<GroupedHorsesModel> GroupedHorses { get; private set; } = [];
    public IReadOnlyDictionary<int, IReadOnlyList<GroupedHorsesModel>> GroupedHorsesForSubsequentRaces => _subsequentGroups;
    public IReadOnlyDictionary<int, IReadOnlyList<GeneralizedHorseModel>> SubsequentHorses => _subsequentHorses;

    public IReadOnlyList<GroupedHorsesModel> SmartPickGroups =>
        [.. GroupedHorses.Where(group => !group.IsGroupScratched).OrderByDescending(group => group.GroupBestSmartPick)];

    private int RaceNumber => race.BasicData.RaceId.RaceNumber;

    private HashSet<int> LikedHorses => field ??= LikedHorsesCache.Read(race.BasicData.RaceId);

    /// <summary>Forgets the likes of race days that the lobby no longer holds. Its tracks may be a day apart.</summary>
    public static void ClearUnusedCache() => LikedHorsesCache.KeepOnly([.. App.Model.Lobby.SessionDates]);

    public bool IsHorseLiked(int toteNumber) => LikedHorses.Contains(toteNumber);

    public void SetHorseLiked(int toteNumber, bool liked)
    {
        if (liked ? LikedHorses.Add(toteNumber) : LikedHorses.Remove(toteNumber))
            HorseStatsChanged?.Invoke();
        LikedHorsesCache.Write(race.BasicData.RaceId, LikedHorses);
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

    public void UpdateLiveOdds(IEnumerable<LiveOddsWithSubsequentRacesModel>? races)
    {
        foreach ((int raceNumber, OddsWebModel[]? odds) in races ?? [])
        {
            foreach ((GeneralizedHorseModel horse, OddsWebModel quote) in Match(RunnersOf(raceNumber), odds))
                horse.UpdateLiveOdds(raceNumber, quote);
        }
        HorseStatsChanged?.Invoke();
    }

    /// <summary>Rebuilds this race's groups. An answer without scratches leaves the known ones in force.</summary>
    public void UpdateGroupedHorsesWithScratches(IEnumerable<ScratchesWithSubsequentRacesModel>? races)
    {
        _scratches = races?.FirstOrDefault(entry => entry.RaceNumber == RaceNumber)?.Values ?? _scratches;
        GroupedHorses = [.. Group(Items, _scratches)];
    }

    public void UpdateScratched(IEnumerable<ScratchesWithSubsequentRacesModel>? races)
    {
        bool changed = false;
        foreach ((int raceNumber, HorseScratchWebModel[]? scratches) in races ?? [])
        {
            foreach (HorseScratchWebModel scratch in scratches ?? [])
            {
                if (RunnersOf(raceNumber).FirstOrDefault(horse => horse.HorseId == scratch.ProgramNumber) is { } horse)
                    changed |= horse.CheckForNewScratched(raceNumber, scratch);
            }
        }
        if (changed)
            HorseScrached?.Invoke();
    }

    /// <summary>The first answer fixes who runs. Later ones refresh those runners, which views and bets hold.</summary>
    private static IReadOnlyList<GeneralizedHorseModel> Merge(
        IReadOnlyList<GeneralizedHorseModel> held, IEnumerable<GeneralizedHorseModel> received)
    {
        List<GeneralizedHorseModel> runners = [.. received.OrderBy(horse => horse.HorseToteEntryNumber)];
        foreach (GeneralizedHorseModel horse in held)
        {
            if (runners.Find(runner => runner.HorseId == horse.HorseId) is { } newer)
                horse.UpdateData(newer);
        }
        return held.Count > 0 ? held : runners;
    }

    /// <summary>One group for each tote number, but a coupled pair with one half scratched shows as two.</summary>
    private static IEnumerable<GroupedHorsesModel> Group(
        IEnumerable<GeneralizedHorseModel> runners, HorseScratchWebModel[] scratches)
    {
        foreach (IGrouping<int, GeneralizedHorseModel> entry in runners.GroupBy(horse => horse.HorseToteEntryNumber))
        {
            HorseScratchWebModel[] states = Array.FindAll(scratches, scratch => scratch.ToteEntryNumber == entry.Key);
            if (entry.Count() > 1 && states is [var first, var second] && first.Scratched != second.Scratched)
            {
                yield return new GroupedHorsesModel(entry.Take(1));
                yield return new GroupedHorsesModel(entry.Skip(1));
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

    private void UpdateLeg(int raceNumber, IEnumerable<GeneralizedHorseModel> received)
    {
        if (raceNumber <= RaceNumber)
            return;
        IReadOnlyList<GeneralizedHorseModel> runners = Merge(RunnersOf(raceNumber), received);
        if (runners.Count > 0 && _subsequentHorses.TryAdd(raceNumber, runners))
            _subsequentGroups[raceNumber - RaceNumber] = [.. Group(runners, [])];
    }

    private IReadOnlyList<GeneralizedHorseModel> RunnersOf(int raceNumber) =>
        raceNumber == RaceNumber ? Items : _subsequentHorses.GetValueOrDefault(raceNumber, []);

    private IEnumerable<GeneralizedHorseModel> Runners(ThoroughBredHorseInfoModel[]? runners) =>
        (runners ?? []).Select(info => new GeneralizedHorseModel(info, race));

    private IEnumerable<GeneralizedHorseModel> Runners(StandardBredHorseInfoModel[]? runners) =>
        (runners ?? []).Select(info => new GeneralizedHorseModel(info, race));
}

namespace Palomir.Scripts.Model.Wagering;

/// <summary>One betting interest: the runners that share a tote number, with the figures that horse lists sort by.</summary>
public sealed class GroupedHorsesModel : ListModel<GeneralizedHorseModel>
{
    /// <summary>Stands for missing odds, so that they sort last.</summary>
    private const float NoOdds = int.MaxValue;

    public GroupedHorsesModel(IEnumerable<GeneralizedHorseModel> horses) => Items = [.. horses];

    public int GroupToteEntryNumber => Count > 0 ? this[0].HorseToteEntryNumber : -1;
    public ERaceBreed GroupBreed => Count > 0 ? this[0].Breed : ERaceBreed.TB;

    /// <summary>The runner that stands for the entry: the first that still runs, or else the first.</summary>
    public GeneralizedHorseModel? Representative =>
        Items.FirstOrDefault(horse => !horse.IsHorseScratched) ?? Items.FirstOrDefault();

    public bool IsGroupScratched => Items.Any(horse => horse.IsHorseScratched);
    public bool IsLiveOddsAvailable => Items.Any(horse => horse.CurrentLiveOdds is not null);
    public float GroupMinMorningOdds => Items.Min(horse => horse.MorningLineOdds?.Decimial) ?? NoOdds;
    public float GroupBestSmartPick => Items.Max(horse => (float?)horse.SmartPickConfidence) ?? -1;
    public float GroupMaxPowerRating => Items.Max(horse => (float?)horse.PowerRating) ?? -1;
    public int GroupMostWins => Best(BreedPeriod, stats => stats.HorseHistoryFirsts) ?? -1;
    public int GroupMostPodiums => Best(BreedPeriod, Podiums) ?? -1;
    public int GroupMostWinsLast10 => Best(HorseInfoPeriod.Last10Races, stats => stats.HorseHistoryFirsts) ?? -1;
    public int GroupMostPodiumsLast10 => Best(HorseInfoPeriod.Last10Races, Podiums) ?? -1;
    public int GroupMostWinsJockey => Best(BreedPeriod, stats => stats.JockeyHistoryFirsts) ?? -1;
    public int GroupMostWinsJockeyLast10 => Best(HorseInfoPeriod.Last10Races, stats => stats.JockeyHistoryFirsts) ?? -1;
    public float GroupMaxJockeyUDR => Best(HorseInfoPeriod.YTD, stats => stats.JockeyUDR) ?? -1;

    private HorseInfoPeriod BreedPeriod => GroupBreed == ERaceBreed.TB ? HorseInfoPeriod.Lifetime : HorseInfoPeriod.YTD;

    /// <summary>The shortest decimal live odds, known only once every runner of the group has some.</summary>
    public float GroupMinLiveOddsForRace() => Items.Any(horse => horse.CurrentLiveOdds is null)
        ? NoOdds
        : Items.Min(horse => horse.CurrentLiveOdds?.Decimial) ?? NoOdds;

    /// <summary>Lets the cards of the group's scratched runners show the scratch.</summary>
    public void SetComponentsUpdatable()
    {
        foreach (GeneralizedHorseModel horse in Items.Where(horse => horse.IsHorseScratched))
            horse.AreComponentsUpdatable = true;
    }

    private static int Podiums(HistoryStats stats) =>
        stats.HorseHistoryFirsts + stats.HorseHistorySeconds + stats.HorseHistoryThirds;

    private T? Best<T>(HorseInfoPeriod period, Func<HistoryStats, T> figure) where T : struct =>
        Items.Max(horse => horse.HistoryStats.TryGetValue(period, out HistoryStats? stats) ? figure(stats) : (T?)null);
}

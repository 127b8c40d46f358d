namespace Palomir.Scripts.UI.Wagering;

/// <summary>What a list of runners is ordered by. Numbers and odds ascend; ratings and form descend.</summary>
public enum EHorseSortOrder
{
    Number,
    LiveOddsIncrement,
    SmartPicksRating,
    PowerRating,
    OpeningOdds,
    HorseWins,
    HorsePodiums,
    HorseWinsLast10,
    HorsePodiumsLast10,
    JockeyUDR,
    JockeyWins,
    JockeyWinsLast10,
}

public static class HorseHelpers
{
    /// <summary>A new list in the given order. Ties keep the order of the source.</summary>
    /// <param name="adjustScratched">Moves the entries with a scratched runner to the end.</param>
    public static IReadOnlyList<GroupedHorsesModel> OrderList(
        IEnumerable<GroupedHorsesModel> source, EHorseSortOrder sortingOrder, bool adjustScratched) =>
        [.. source.OrderBy(entry => adjustScratched && entry.IsGroupScratched).ThenBy(entry => Rank(entry, sortingOrder))];

    private static float Rank(GroupedHorsesModel entry, EHorseSortOrder order) => order switch
    {
        EHorseSortOrder.LiveOddsIncrement => entry.GroupMinLiveOddsForRace(),
        EHorseSortOrder.SmartPicksRating => -entry.GroupBestSmartPick,
        EHorseSortOrder.PowerRating => -entry.GroupMaxPowerRating,
        EHorseSortOrder.OpeningOdds => entry.GroupMinMorningOdds,
        EHorseSortOrder.HorseWins => -entry.GroupMostWins,
        EHorseSortOrder.HorsePodiums => -entry.GroupMostPodiums,
        EHorseSortOrder.HorseWinsLast10 => -entry.GroupMostWinsLast10,
        EHorseSortOrder.HorsePodiumsLast10 => -entry.GroupMostPodiumsLast10,
        EHorseSortOrder.JockeyUDR => -entry.GroupMaxJockeyUDR,
        EHorseSortOrder.JockeyWins => -entry.GroupMostWinsJockey,
        EHorseSortOrder.JockeyWinsLast10 => -entry.GroupMostWinsJockeyLast10,
        _ => entry.GroupToteEntryNumber,
    };
}

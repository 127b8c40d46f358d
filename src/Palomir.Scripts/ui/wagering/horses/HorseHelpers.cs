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
    /// <summary>
    /// A new list in the given order. Ties keep the order of the source, in descending orders too. Counts compare as
    /// integers, odds and ratings as floats.
    /// </summary>
    /// <param name="adjustScratched">Moves the entries with a scratched runner to the end.</param>
    public static IReadOnlyList<GroupedHorsesModel> OrderList(
        IEnumerable<GroupedHorsesModel> source, EHorseSortOrder sortingOrder, bool adjustScratched)
    {
        var byScratch = source.OrderBy(entry => adjustScratched && entry.IsGroupScratched);
        return sortingOrder switch
        {
            EHorseSortOrder.LiveOddsIncrement => [.. byScratch.ThenBy(entry => entry.GroupMinLiveOddsForRace())],
            EHorseSortOrder.SmartPicksRating => [.. byScratch.ThenByDescending(entry => entry.GroupBestSmartPick)],
            EHorseSortOrder.PowerRating => [.. byScratch.ThenByDescending(entry => entry.GroupMaxPowerRating)],
            EHorseSortOrder.OpeningOdds => [.. byScratch.ThenBy(entry => entry.GroupMinMorningOdds)],
            EHorseSortOrder.HorseWins => [.. byScratch.ThenByDescending(entry => entry.GroupMostWins)],
            EHorseSortOrder.HorsePodiums => [.. byScratch.ThenByDescending(entry => entry.GroupMostPodiums)],
            EHorseSortOrder.HorseWinsLast10 => [.. byScratch.ThenByDescending(entry => entry.GroupMostWinsLast10)],
            EHorseSortOrder.HorsePodiumsLast10 => [.. byScratch.ThenByDescending(entry => entry.GroupMostPodiumsLast10)],
            EHorseSortOrder.JockeyUDR => [.. byScratch.ThenByDescending(entry => entry.GroupMaxJockeyUDR)],
            EHorseSortOrder.JockeyWins => [.. byScratch.ThenByDescending(entry => entry.GroupMostWinsJockey)],
            EHorseSortOrder.JockeyWinsLast10 => [.. byScratch.ThenByDescending(entry => entry.GroupMostWinsJockeyLast10)],
            _ => [.. byScratch.ThenBy(entry => entry.GroupToteEntryNumber)],
        };
    }
}

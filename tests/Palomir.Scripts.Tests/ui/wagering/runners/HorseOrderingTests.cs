/*
 * Sorts one small field by number, live odds and power rating, with and without moving scratches
 * to the end, and compares the resulting entry numbers. The field's source order differs from each
 * sorted order, so ties and changes to the source can be seen. OrderList must return a new list
 * and leave its source alone.
 */
using Palomir.Scripts.UI.Wagering;

namespace Palomir.Scripts.Tests.Runners;

public sealed class HorseOrderingTests
{
    /// <summary>
    /// Entries in this source order: 3 (scratched, odds 2), 2 (no live odds), 5 (odds 4), 1 (odds 5), and 4, coupled with
    /// a scratched 4A (odds 3). No runner has a power rating, so every entry ties on it.
    /// </summary>
    private static List<GroupedHorsesModel> Field()
    {
        GeneralizedHorseModel Runner(int number, float? odds, bool scratched = false)
        {
            var horse = MockRunner.Of(number, $"Runner {number}", scratched);
            // Null odds skip the update, so the runner keeps no live odds at all, which is not the
            // same as odds of zero.
            if (odds is { } decimalOdds)
                horse.UpdateLiveOdds(1, new OddsWebModel(number, "1/1", 100, decimalOdds));
            return horse;
        }

        return
        [
            new([Runner(3, 2, scratched: true)]),
            new([Runner(2, null)]),
            new([Runner(5, 4)]),
            new([Runner(1, 5)]),
            new([Runner(4, 3), Runner(4, 3, scratched: true)]),
        ];
    }

    /// <summary>
    /// One scratched runner is enough to count an entry as scratched, so 4 goes last together with
    /// 3. By odds the entries run 3, 4, 5, 1 with values 2, 3, 4, 5, and entry 2 follows because it
    /// has none; with scratches last, 3 and 4 move behind it. The undefined order 12 sorts by
    /// number, and ties in power rating keep the source order.
    /// </summary>
    [Theory]
    [InlineData(EHorseSortOrder.Number, false, "1 2 3 4 5")]
    [InlineData(EHorseSortOrder.Number, true, "1 2 5 3 4")]
    [InlineData((EHorseSortOrder)12, false, "1 2 3 4 5")]
    [InlineData(EHorseSortOrder.LiveOddsIncrement, true, "5 1 2 3 4")]
    [InlineData(EHorseSortOrder.LiveOddsIncrement, false, "3 4 5 1 2")]
    [InlineData(EHorseSortOrder.PowerRating, false, "3 2 5 1 4")]
    [InlineData(EHorseSortOrder.PowerRating, true, "2 5 1 3 4")]
    public void EntriesTakeTheChosenOrderWithScratchesLastOnlyWhenAsked(
        EHorseSortOrder order, bool adjustScratched, string expected)
    {
        var source = Field();

        var ordered = HorseHelpers.OrderList(source, order, adjustScratched);

        Assert.Equal(expected, string.Join(" ", ordered.Select(entry => entry.GroupToteEntryNumber)));
        Assert.All(ordered, entry => Assert.Contains(entry, source));
        // The source must still be in its first order after the sort.
        Assert.Equal("3 2 5 1 4", string.Join(" ", source.Select(entry => entry.GroupToteEntryNumber)));
    }

    [Fact]
    public void EveryCallGivesAFreshListAndAnEmptySourceAnEmptyOne()
    {
        var source = Field();

        Assert.NotSame(
            HorseHelpers.OrderList(source, EHorseSortOrder.Number, false),
            HorseHelpers.OrderList(source, EHorseSortOrder.Number, false));
        Assert.Empty(HorseHelpers.OrderList([], EHorseSortOrder.LiveOddsIncrement, true));
    }
}

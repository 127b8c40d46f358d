/*
 * Exercises the horse and history models on their own, with no driver or sandbox. Runners come
 * from the mock-up factories, and the helpers at the end of the class supply odds and records
 * whose figures are easy to tell apart. The tests feed flags, odds or newer records into those
 * models in a deliberate order and compare what comes out. Each test builds its own models, so
 * their order does not matter.
 */
namespace Palomir.Scripts.Tests.Wagering;

public sealed class HorseModelTests
{
    private static readonly int Year = Time.LocalNow.Year;

    [Fact]
    public void APeriodIsNamedOrIsThisYear()
    {
        // The last three names are last year, a lower-case spelling and an abbreviation. They give
        // None, so the match is case-sensitive and the current year counts only when written in
        // digits.
        string[] names = ["Last 10 races", "Lifetime", $"{Year}", $"{Year - 1}", "lifetime", "YTD"];

        HorseInfoPeriod[] periods = [HorseInfoPeriod.Last10Races, HorseInfoPeriod.Lifetime, HorseInfoPeriod.YTD];

        Assert.Equal(
            [.. periods, .. Enumerable.Repeat(HorseInfoPeriod.None, 3)], names.Select(GeneralizedHorseModel.GetPeriodByString));
    }

    [Fact]
    public void ARunnerIsScratchedAsItsSmallestRaceNumberSays()
    {
        GeneralizedHorseModel horse = Mockup(1);

        // Tuple elements are evaluated from left to right, so the flag is read as false before the
        // call stores race 7's scratch.
        Assert.Equal((false, true), (horse.IsHorseScratched, horse.CheckForNewScratched(7, new(1, "1", true))));
        Assert.True(horse.IsHorseScratched);
        // Race 5 is below 7, so its flag takes over. The call reports a runner becoming scratched,
        // not one coming back, hence false.
        Assert.False(horse.CheckForNewScratched(5, new(1, "1", false)));
        Assert.False(horse.IsHorseScratched);
        Assert.True(horse.CheckForNewScratched(5, new(1, "1", true)));
        Assert.True(horse.IsHorseScratched);
    }

    [Fact]
    public void AGroupHasItsOddsOnlyOnceEveryRunnerHasSome()
    {
        GeneralizedHorseModel first = Mockup(1), second = Mockup(1);
        var group = new GroupedHorsesModel([first, second]);
        first.UpdateLiveOdds(5, Odds("3/1", 3));
        first.UpdateLiveOdds(4, Odds("9/2", 4.5f));

        // One quoted runner makes odds available, but the minimum stays at the value for no odds
        // while the second runner has none.
        Assert.Equal((true, 2147483648f), (group.IsLiveOddsAvailable, group.GroupMinLiveOddsForRace()));

        second.UpdateLiveOdds(6, Odds("2/1", 2));
        Assert.Equal(2f, group.GroupMinLiveOddsForRace());
        second.UpdateLiveOdds(3, Odds("5/1", 5));
        // The lowest race number decides each runner's odds: race 4 gives the first 4.5 and race 3
        // now gives the second 5, so the minimum rises from 2 to 4.5.
        Assert.Equal(4.5f, group.GroupMinLiveOddsForRace());
        Assert.Equal(2147483648f, group.GroupMinMorningOdds);
    }

    [Theory]
    [InlineData("1A", "1A")]
    [InlineData(null, "")]
    public void APastBetsRunnerIsKeyedByItsProgramNumber(string? program, string id)
    {
        GeneralizedHorseModel horse = GeneralizedHorseModel.GetMockupForTransactionHistoryBetResults(
            new BetHorseDataInfo("Far Star", "BAY", 1, program, IsScratched: true), ERaceBreed.SB, raceNumber: 6);

        Assert.Equal(
            (id, 1, "Far Star", "BAY", "Red", true, ERaceBreed.SB),
            (horse.HorseId, horse.HorseToteEntryNumber, horse.HorseRunnername, horse.HorseColor, horse.HorseSaddleClothColor,
                horse.IsHorseScratched, horse.Breed));
        Assert.Equal((0, 0f, 0, 0), (horse.HorseAge, horse.PowerRating, horse.SmartPickNumber, horse.HistoryStats.Count));
    }

    [Fact]
    public void AThoroughbredTakesTheFirstRecordOfEachPeriodAndNoRatings()
    {
        var runner = new ThoroughBredHorseInfoModel
        {
            HorseStats = [Stats("Lifetime", 12), Stats("Last 10 races", 3), Stats("Lifetime", 99)],
            JockeyStats = [Stats($"{Year}", 40)],
            TrainerStats = [null, Stats($"{Year}", 50)],
        };

        // Records are picked by period name and the first match wins, so Lifetime gives 12 and not
        // 99. The null trainer entry is passed over.
        HistoryStats lifetime = new(runner, "Lifetime"), year = new(runner, $"{Year}");

        Assert.Equal(
            (12, 12.5f, -1, -1),
            (lifetime.HorseHistoryFirsts, lifetime.HorseHistoryEarnings, lifetime.JockeyHistoryFirsts,
                lifetime.TrainerHistoryStarts));
        // A missing record gives -1, but the ratings stay 0 even though this year's records carry
        // 40.5 and 50.5.
        Assert.Equal(
            (-1, -1f, 40, 50, 0f, 0f),
            (year.HorseHistoryFirsts, year.HorseHistoryTopThreePercent, year.JockeyHistoryFirsts, year.TrainerHistoryFirsts,
                year.JockeyUDR, year.TrainerUTR));
    }

    [Fact]
    public void AStandardbredHasItsRatingsAndNoneForAMissingRecord()
    {
        var runner = new StandardBredHorseInfoModel { HorseStats = Stats(null, 7), JockeyStats = Stats(null, 2) };

        // Here each role has a single record with no period to match, and the ratings are kept: 2
        // + 0.5 = 2.5 for the jockey.
        HistoryStats stats = new(runner);

        Assert.Equal(
            (7, 2, 2.5f, -1, -1f),
            (stats.HorseHistoryFirsts, stats.JockeyHistoryFirsts, stats.JockeyUDR, stats.TrainerHistoryFirsts, stats.TrainerUTR));
    }

    [Fact]
    public void AMergeTakesEveryFigureThatWasSent()
    {
        HistoryStats held = new(
            new StandardBredHorseInfoModel { HorseStats = Stats(null, 12), JockeyStats = Stats(null, 12) });
        HistoryStats newer = new(new StandardBredHorseInfoModel { HorseStats = Stats(null, 0) with { Starts = -1 } });

        held.Update(new Dictionary<HorseInfoPeriod, HistoryStats> { [HorseInfoPeriod.YTD] = newer }, HorseInfoPeriod.YTD);

        // A figure of -1 counts as not sent. The zeros replace 12, while the starts and the absent
        // jockey record leave the held figures alone.
        Assert.Equal(
            (0, 0.5f, 12, 12, 12.5f),
            (held.HorseHistoryFirsts, held.HorseHistoryEarnings, held.HorseHistoryStarts, held.JockeyHistoryFirsts,
                held.JockeyUDR));
    }

    /// <summary>A record whose figures are all the given number, earnings and ratings half a unit more.</summary>
    private static HistoryStatsModel Stats(string? period, int figure) =>
        new(period, figure + 0.5f, figure, figure, figure, figure, figure, figure, null, figure + 0.5f, figure + 0.5f);

    private static OddsWebModel Odds(string fractional, float decimalOdds) => new(1, fractional, Oa: 100, Od: decimalOdds);

    private static GeneralizedHorseModel Mockup(int number) =>
        GeneralizedHorseModel.GetMockupById(number, "Stand-in", ERaceBreed.TB, "BAY");
}

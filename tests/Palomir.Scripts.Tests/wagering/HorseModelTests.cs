namespace Palomir.Scripts.Tests.Wagering;

public sealed class HorseModelTests
{
    private static readonly int Year = Time.LocalNow.Year;

    [Fact]
    public void APeriodIsNamedOrIsThisYear()
    {
        string[] names = ["Last 10 races", "Lifetime", $"{Year}", $"{Year - 1}", "lifetime", "YTD"];

        HorseInfoPeriod[] periods = [HorseInfoPeriod.Last10Races, HorseInfoPeriod.Lifetime, HorseInfoPeriod.YTD];

        Assert.Equal(
            [.. periods, .. Enumerable.Repeat(HorseInfoPeriod.None, 3)], names.Select(GeneralizedHorseModel.GetPeriodByString));
    }

    [Fact]
    public void ARunnerIsScratchedAsItsSmallestRaceNumberSays()
    {
        GeneralizedHorseModel horse = Mockup(1);

        Assert.Equal((false, true), (horse.IsHorseScratched, horse.CheckForNewScratched(7, new(1, "1", true))));
        Assert.True(horse.IsHorseScratched);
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

        Assert.Equal((true, 2147483648f), (group.IsLiveOddsAvailable, group.GroupMinLiveOddsForRace()));

        second.UpdateLiveOdds(6, Odds("2/1", 2));
        Assert.Equal(2f, group.GroupMinLiveOddsForRace());
        second.UpdateLiveOdds(3, Odds("5/1", 5));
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

    private static OddsWebModel Odds(string fractional, float decimalOdds) => new(1, fractional, Oa: 100, Od: decimalOdds);

    private static GeneralizedHorseModel Mockup(int number) =>
        GeneralizedHorseModel.GetMockupById(number, "Stand-in", ERaceBreed.TB, "BAY");
}

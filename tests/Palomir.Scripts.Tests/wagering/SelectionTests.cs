/*
 * Checks how horses get into and out of a bet's positions, and what those picks then cost. Picks
 * are written as text, with a slash between positions and a comma between horses, and HorsesOf
 * reads a bet back in the same form. A horse record carries the positions it was picked for, while
 * the bet's list holds the records, so many tests compare both. Scratches arrive through the
 * sandbox and reach open bets only when the race is polled.
 */
namespace Palomir.Scripts.Tests.Wagering;

public sealed class SelectionTests : RaceDayTest
{
    [Theory]
    [InlineData(false, "2000", "1/3")]
    [InlineData(true, "2000", "1,5/1,3")]
    [InlineData(true, "810", "1/3")]
    public void OnlyAPoolBetInProModeKeepsSeveralHorsesInAPosition(bool pro, string code, string expected)
    {
        IRaceModel race = OpenRace();
        Send(race.AvailableStrategies.RetrieveBetBundles.SendRequestAwaitable());
        App.Model.User.IsProMode = pro;

        // The second tap on 2 takes it out again.
        IBetControls bet = NewBet(race, code, "5,2,2,1/1,3");

        Assert.Equal(expected, HorsesOf(bet));
        // Counting digits works because the horse numbers here have one digit. In "1,5/1,3" horse
        // 1 counts twice, once for each position it holds.
        Assert.Equal(expected.Count(char.IsDigit), bet.SelectedHorses.Runners.Sum(horse => horse.PositionsSelected.Count));
        Assert.DoesNotContain(bet.SelectedHorses.Runners, horse => horse.PositionsSelected.Count == 0);
    }

    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 2)]
    public void AScratchedHorseLeavesTheBetUntilItIsPlaced(bool pro, int entries)
    {
        IRaceModel race = OpenRace();
        App.Model.User.IsProMode = pro;
        IBetControls placed = Place(NewBet(race, "1000", "2"));
        IBetControls bet = NewBet(race, "3000", "3/2/1");
        // Priced before the scratch, so that IsSummarySet being false afterwards shows that the
        // old price was given up.
        Send(bet.PriceBetRequest.SendRequestAwaitable());
        List<int> scratched = [];
        bet.SelectedHorseControls.SelectedHorseScrachedEvent += horses =>
            scratched.AddRange(horses.Select(horse => horse.HorseToteEntryNumber));

        Sandbox.Control("scratch", new { track = "LAR", runner = "2" });
        Poll(race);

        Assert.Equal([2], scratched);
        Assert.False(bet.IsSummarySet);
        // Outside pro mode the scratched horse leaves an empty entry behind, so the list counts 3
        // entries for 2 horses. In pro mode the entry goes as well.
        Assert.Equal((entries, 2), (bet.SelectedHorses.Count, bet.SelectedHorses.NumberOfSelectedHorses));
        Assert.Equal("3//1", HorsesOf(bet));
        // A placed bet is a record of what was staked, so it keeps the scratched horse.
        Assert.Equal("2", HorsesOf(placed));

        Tap(bet, 1, 4);
        // The replacement fills the middle position but comes last among the priced horses, after
        // the two that stayed.
        Assert.Equal([3, 1, 4], Assert.Single(PricedBets(bet)).Horses);
    }

    [Fact]
    public void ABetThatWasLetGoNoLongerFollowsTheScratches()
    {
        IRaceModel race = OpenRace();
        IBetControls dropped = NewBet(race, "2000", "2/1");
        dropped.Dispose();
        IBetControls bet = NewBet(race, "2000", "3/2");
        int dropScratches = 0;
        // Attached after Dispose, so a zero count means that the event was not raised, not that
        // Dispose removed the handler.
        dropped.SelectedHorseControls.SelectedHorseScrachedEvent += _ => dropScratches++;

        Sandbox.Control("scratch", new { track = "LAR", runner = "2" });
        Poll(race);

        Assert.Equal((0, 2), (dropScratches, dropped.SelectedHorses.NumberOfSelectedHorses));
        Assert.Equal("3", HorsesOf(bet));
    }

    [Fact]
    public void AHorseInTwoPositionsIsOneEntryKnownByItsName()
    {
        IRaceModel race = OpenRace();
        IBetControls bet = NewBet(race, "2000", "1/1");
        GeneralizedHorseModel horse = Assert.Single(bet.SelectedHorses.Runners);
        // One entry holds both positions, so clearing position 0 below must leave the horse in the
        // list for position 1.
        Assert.Equal([0, 1], horse.PositionsSelected.Order());

        Tap(bet, 0, 1);
        Assert.Equal(("/1", 1), (HorsesOf(bet), bet.SelectedHorses.Count));

        // Another record of the same runner counts as the one that was chosen.
        var twin = GeneralizedHorseModel.GetMockupById(1, horse.HorseRunnername, race.BasicData.Breed, null);
        using IHorseSelectionSlot slot = bet.SelectedHorseControls.GetSlotByIndex(1);
        Assert.True(slot.IsHorseSelected(twin));
        slot.SwitchHorse(twin);
        Assert.Equal(("", 0), (HorsesOf(bet), horse.PositionsSelected.Count));

        // Only the record that was tapped leaves the list, so the chosen one stays as an entry without a position.
        Assert.Equal((1, 1), (bet.SelectedHorses.Count, bet.SelectedHorses.NumberOfSelectedHorses));
        // An emptied slot gives an empty list as long as the selection still has entries. After
        // ClearSelection it gives null, and callers must handle both.
        Assert.Equal([], slot.HorsesInSlot());
        bet.SelectedHorseControls.ClearSelection();
        Assert.Null(slot.HorsesInSlot());
    }

    [Fact]
    public void TheListAddsAndRemovesTheVeryRecordAndTellsOfEveryCall()
    {
        GeneralizedHorseModel a = GeneralizedHorseModel.GetMockupById(1, "Arrow", ERaceBreed.TB, null);
        GeneralizedHorseModel b = GeneralizedHorseModel.GetMockupById(2, "Blaze", ERaceBreed.TB, null);
        GeneralizedHorseModel twinOfB = GeneralizedHorseModel.GetMockupById(2, "Blaze", ERaceBreed.TB, null);
        var selection = new SelectedHorsesModel();
        int changes = 0;
        selection.HorseSelectionChanged += () => changes++;
        // Horse a is in the list twice and the gap is a null entry, so the calls below show which
        // occurrence goes and whether gaps survive.
        selection.SetHorses([a, null, a, b]);

        selection.DeselectHorse(a);
        Assert.Equal([null, a, b], selection);
        // The twin has the same number and name as b but is another instance, so nothing is
        // removed.
        selection.DeselectHorse(twinOfB);
        Assert.Equal([null, a, b], selection);
        selection.SelectHorse(b);
        Assert.Equal([null, a, b], selection);
        // For the same reason the twin is added beside b, whereas selecting b again added nothing.
        selection.SelectHorse(twinOfB);
        Assert.Equal([null, a, b, twinOfB], selection);
        // SetHorses and the four calls after it each raise the event, even the two that change
        // nothing, which makes 5. Count includes the null entry and NumberOfSelectedHorses does
        // not.
        Assert.Equal((5, 4, 3), (changes, selection.Count, selection.NumberOfSelectedHorses));
    }

    [Fact]
    public void ANewBetAfterOneAcrossLegsHoldsOnlyItsOwnPicks()
    {
        IRaceModel race = OpenRace();
        Place(NewBet(race, "7000", "1/2/3"));

        IBetControls next = NewBet(race, "7000", "");
        // Positions are marked on the horse records, so marks left by the placed bet would
        // otherwise show up as picks in the next one.
        Assert.All(race.AvailableHorses, horse => Assert.Empty(horse.PositionsSelected));
        Assert.Equal("", HorsesOf(next));

        Tap(next, 0, 3);
        Tap(next, 1, 2);
        Tap(next, 2, 1);
        Assert.Equal("3/2/1", HorsesOf(next));
    }

    [Fact]
    public void SmartPicksSuggestByPositionAndPriceApartFromTheBet()
    {
        LogIn();
        IRaceModel race = CurrentRace("LAR");
        // Set before OpenRace, so that the race is opened with these four runners.
        Sandbox.Garble("raceData", """
            {"isTBrace":true,"TBrunnerData":[{"toteEntryNumber":1,"runnerName":"Unranked"},
             {"toteEntryNumber":2,"runnerName":"Second","aiPosition":2},{"toteEntryNumber":3,"runnerName":"Best","aiPosition":1},
             {"toteEntryNumber":4,"runnerName":"Tied","aiPosition":2}]}
            """);
        OpenRace();
        ISmartPicksSummaryModel blank = race.BetList.CreateNewBet(EBetType.Coins).SmartPicksSummary;
        Assert.Equal((0, 0), (blank.Count, blank.NumberOfSelectedHorses));
        IBetControls bet = NewBet(race, "3000", "1/2/3");

        Send(bet.SmartPicksSummary.UpdateFromNetworkAwaitable());

        // A runner without a position reads -1, so it leads; of two equal positions the lower tote number stays.
        Assert.Equal(["Unranked", "Best", "Second"], bet.SmartPicksSummary.Runners.Select(horse => horse.HorseRunnername));
        Assert.Equal(2, bet.SmartPicksSummary.TotalCost);
        Assert.False(bet.IsSummarySet);
        // The suggestion costs 2, yet the bet's own strategy stays unpriced: the two summaries
        // must not write to each other.
        Assert.Equal((0, 0), (bet.SelectedStrategy!.TotalCost, bet.SelectedStrategy.PortfolioBets.Count));

        // The next race update gives the summary a fresh copy, whose price is the one to come.
        Poll(race);
        Assert.Equal((0, 0), (bet.SmartPicksSummary.TotalCost, bet.SmartPicksSummary.PortfolioBets.Count));
    }

    /// <summary>
    /// Each horse stands in each position. Hi-5 uses up a horse per position, giving 240,240 bets,
    /// while the legs of Pick 5 are independent, giving 537,824. Two horses cannot fill a
    /// Trifecta's three places, and an empty Double has no picks, but the count is still 1 and not
    /// 0.
    /// </summary>
    [Theory]
    [InlineData("Hi-5", 14, 5, 14 * 13 * 12 * 11 * 10)]
    [InlineData("Pick 5", 14, 5, 14 * 14 * 14 * 14 * 14)]
    [InlineData("Trifecta", 2, 3, 1)]
    [InlineData("Double", 0, 0, 1)]
    public void ABoxIsCountedByItsBetTypesRule(string title, int horses, int positions, int bets) => Assert.Equal(
        bets,
        BetModel.BetsCount(title, Enumerable.Range(1, horses).Select(n => (n, Enumerable.Range(0, positions).ToHashSet())), positions));

    [Fact]
    public void BothRunnersOfACoupledEntryInAPositionCostAsTheOneNumberThatIsSent()
    {
        IRaceModel race = OpenRace("SAL");
        App.Model.User.IsProMode = true;
        IBetControls bet = NewBet(race, "2000", "1,2/2,3");
        var partner = race.AvailableHorses.Single(horse => horse.CoupledHorse == "A");
        // The partner is switched in as a record because its number is shared with the other
        // runner of the entry and would not tell them apart.
        using (IHorseSelectionSlot first = bet.SelectedHorseControls.GetSlotByIndex(0))
            first.SwitchHorse(partner);

        Send(bet.PriceBetRequest.SendRequestAwaitable());

        // 1-2, 1-3 and 2-3: the entry's second runner adds no combination to what the server is asked to price.
        Assert.Equal(("1,2/2,3", 4), (HorsesOf(bet), bet.SelectedHorses.NumberOfSelectedHorses));
        Assert.Contains("\"totalCost\":6,", Sandbox.LastCall("priceBet").Body);
        // Number 1 appears twice in position 0 but counts once, so Double and Exacta each come to
        // one combination with 2.
        Assert.Equal(
            [4, 1, 1],
            new[] { "Win & Show", "Double", "Exacta" }.Select(title => BetModel.BetsCount(title, [(1, [0]), (1, [0]), (2, [1])], 2)));
    }

    /// <summary>
    /// Prices the bet before reading it, because the portfolio is filled by the server's answer.
    /// The bet must already have a strategy selected.
    /// </summary>
    private IReadOnlyList<StrategyBetModel> PricedBets(IBetControls bet)
    {
        Send(bet.PriceBetRequest.SendRequestAwaitable());
        return bet.SelectedStrategy!.PortfolioBets;
    }
}

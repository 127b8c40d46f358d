/*
 * Follows the runner lists of the bet setup: picking, the marks in other positions, sorting, polls
 * and late scratches. The tests open a setup for a bet type, tap cards in the block of a position,
 * and compare the screen with the slots of the current bet. Changes from the server arrive through
 * Poll, either with the sandbox's own answer or with odds written by the test. Runner 7 is
 * scratched from the start, which is why it closes each list of numbers.
 */
using Palomir.Scripts.UI.Wagering;

namespace Palomir.Scripts.Tests.Runners;

public sealed class RunnerSelectionTests : RunnerTest
{
    [Fact]
    public void ATapPicksReplacesOrDropsARunnerAndTheOtherPositionsShowIt()
    {
        OpenSetup("Exacta");
        var first = Block(0);

        // Outside pro mode a position holds one runner, so the tap on 5 replaces 3. In the second
        // position the tap on the scratched 7 changes nothing and 2 stays, which gives "5/2".
        Pick(first, "3");
        Pick(first, "5");
        var second = Block(1);
        Pick(second, "2");
        Pick(second, "7");

        Assert.Equal("5/2", HorsesOf(Bet));
        Assert.True(CardOf(first, "5").IsHorseSelected);
        Assert.False(CardOf(first, "3").IsHorseSelected);
        Assert.Contains("Picked 1st", TextsOn(CardOf(second, "5")));
        Assert.Equal(ColorsDatabase.GetSelectedForOtherColor(), CardOf(second, "5").HorseColor);
        second.Node.GetInParent<ScrollView>()!.Reveal(CardOf(second, "1"));
        Driver.Capture("HorseSelectionBlock");

        // A second tap on the chosen runner drops it, and its card in the other list goes back to
        // the colour of its number.
        Pick(first, "5");
        Assert.DoesNotContain("Picked 1st", TextsOn(second));
        Assert.Equal(ColorsDatabase.GetHorseColor(5, ERaceBreed.TB), CardOf(second, "5").HorseColor);
    }

    [Fact]
    public void EveryPositionOfTheBetTypeListsItsRunnersBeforeItsStepShowsAndNoOtherPositionDoes()
    {
        var screen = OpenSetup("Exacta");

        var lists = screen.Node.GetAllInChildren<HorseSelectionBlock>(includeInactive: true)
            .Select(block => (block.HorseSlot?.SlotIndex, block.Node.IsActive,
                Cards: block.Node.GetAllInChildren<HorseGroupCard>(includeInactive: true).Count(card => card.Node.ActiveSelf)));
        // The second position is inactive but already has its eight cards. The three blocks beyond
        // the two positions of an Exacta exist without a visible card.
        Assert.Equal([(0, true, 8), (1, false, 8), (2, false, 0), (3, false, 0), (4, false, 0)], lists);
    }

    [Fact]
    public void APollRedrawsTheCardsUnderAPressWithoutLosingItOrTheScroll()
    {
        OpenSetup("Win");
        var block = Block(0);
        var scroll = block.Node.GetInParent<ScrollView>()!;
        scroll.Reveal(CardOf(block, "7"));
        Driver.Settle();
        float offset = scroll.Offset;
        var cards = block.Node.GetAllInChildren<HorseGroupCard>().ToList();

        // The press goes down before the poll and comes up after it at the same point. If the poll
        // replaced the cards or moved the scroll, the release would miss the card that was pressed
        // and nothing would be picked.
        Vector2 press = UiDriver.Reach(CardOf(block, "6").Node.GetInChildren<Label>()!)!.Value;
        InputQueue.PointerDown(press);
        Driver.Step();
        Poll(Bet.Race);
        InputQueue.PointerUp(press);
        Driver.Step(2);

        // Compares the card instances and their order, so a rebuilt list with the same runners
        // would fail.
        Assert.Equal(cards, block.Node.GetAllInChildren<HorseGroupCard>());
        Assert.Equal(offset, scroll.Offset);
        Assert.Equal("6", HorsesOf(Bet));
    }

    [Fact]
    public void ProModeKeepsSeveralRunnersInAPositionAndMarksNoneElsewhere()
    {
        var screen = OpenSetup("Exacta", pro: true);

        Pick(Block(0), "3");
        Pick(Block(0), "5");

        Assert.Equal([3, 5], Block(0).HorseSlot!.HorsesInSlot()!.Select(horse => horse.HorseToteEntryNumber));
        Assert.DoesNotContain("Picked 1st", TextsOn(screen));
    }

    [Fact]
    public void EachLegListsItsOwnRace()
    {
        var screen = OpenSetup("Pick 3");
        Pick(Block(0), "1");

        var secondLeg = Bet.Race.AvailableHorses.GroupedHorsesForSubsequentRaces[1];
        // Compared by reference, because both races have a runner 1 and equal numbers could not
        // tell the legs apart.
        Assert.Same(secondLeg[0], CardOf(Block(1), "1").ContextData);
        Assert.DoesNotContain("Picked 1st", TextsOn(screen));
    }

    [Fact]
    public void SortingOrdersTheCardsByTheFigureThatTheyShow()
    {
        var screen = OpenSetup("Win");

        screen.SortingOrder = EHorseSortOrder.PowerRating;

        var running = Bet.Race.AvailableHorses.Where(horse => !horse.IsHorseScratched)
            .OrderByDescending(horse => horse.PowerRating);
        // The scratched runner is left out of the sort and stands last whatever its rating.
        Assert.Equal(string.Join(" ", running.Select(horse => horse.HorseId)) + " 7", Numbers(screen));
        // The last two labels of a card are the title and the value of its sort figure; a dash
        // stands in when the runner has no rating to show, as for runner 6.
        Assert.Equal(["Power", $"{Runner(Bet.Race, "1").PowerRating:0.0}"], TextsOn(CardOf(screen, "1"))[^2..]);
        Assert.Equal(["Power", "–"], TextsOn(CardOf(screen, "6"))[^2..]);
    }

    [Fact]
    public void MovedOddsReorderTheListOnlyWhenAsked()
    {
        const string Prompt = "Odds have moved. Sort again";
        var screen = OpenSetup("Win");
        // While the list is not sorted by odds, moved odds raise no prompt.
        MoveOdds(favourite: 2);
        Assert.False(Driver.Sees(Prompt));
        screen.SortingOrder = EHorseSortOrder.LiveOddsIncrement;

        MoveOdds(favourite: 4);
        // Runner 2 still leads although 4 is now the favourite: the poll only offers the new
        // order, and the tap applies it. The other runners share the same odds and stand by
        // number.
        Assert.StartsWith("2 1 3 4", Numbers(screen));
        Driver.Capture("HorseResortPanel");
        Driver.Tap(Prompt);

        Assert.StartsWith("4 1 2 3", Numbers(screen));
        // The same odds once more leave the sorted list correct, so there is nothing to offer.
        MoveOdds(favourite: 4);
        Assert.False(Driver.Sees(Prompt));

        void MoveOdds(int favourite)
        {
            // The favourite gets decimal odds of 2 and the others 6, while the fractional and
            // American figures are equal for the whole field. The order can therefore come only
            // from the decimal figure.
            var odds = Enumerable.Range(1, 8).Select(number => new OddsWebModel(number, "5/1", 500, number == favourite ? 2 : 6));
            Poll(Bet.Race, Json.Write(
                new RacePollerResponseModel([new(Bet.Race.LobbyData.RaceNumber, [.. odds])], null, false, null, null)));
        }
    }

    [Fact]
    public void ALateScratchIsAnnouncedAndMovesDownOnceAcknowledged()
    {
        var screen = OpenSetup("Win");
        Assert.False(Driver.Sees("The field has changed"));
        Pick(Block(0), "3");

        Scratch(Bet.Race, "3");
        Driver.Tap("Got it");
        Driver.See("A horse you picked has been withdrawn");
        // The scratched runner keeps its place until the update is tapped. Then 3 moves down
        // beside 7 and the pick is dropped from the bet.
        Assert.Equal("1 2 3 4 5 6 8 7", Numbers(screen));
        Driver.Capture("HorseScratchPanel");
        Driver.Tap("Update the runners");

        Assert.Equal("1 2 4 5 6 8 3 7", Numbers(screen));
        Assert.DoesNotContain("Scratched", TextsOn(CardOf(screen, "4")));
        Assert.Empty(Bet.SelectedHorses.Runners);

        // The panel keeps the message of a withdrawn pick for the rest of the screen's life.
        Scratch(Bet.Race, "4");
        Driver.See("A horse you picked has been withdrawn");
    }
}

/*
 * Checks what a ticket shows in the My bets list and on the details screens before, during and
 * after its race. A typical test places bets on a sandbox race, opens the list with ShowMyBets,
 * moves the server on with RunRace or Sandbox.Control, and reads the screen as text whose pieces
 * are parted by '|'. A failure or delay has to be set before the tap that starts the fetch it is
 * meant for. Switch tries a visibility component by itself, inside a ticket item made for the
 * purpose. CancelBetTests runs with the stage flag on, where the cancel button works.
 */
using System.Text.RegularExpressions;
using Palomir.Scripts.Model.History;
using Palomir.Scripts.UI.Screens.Tickets;
using Palomir.Scripts.UI.Wagering;

namespace Palomir.Scripts.Tests.Tickets;

public sealed class TicketResultsTests : TicketStage
{
    /// <summary>
    /// Reads the screen again at each access, so a test that compares two moments has to keep the
    /// array, as `before` does in the restart test.
    /// </summary>
    private string[] Tickets => [.. Driver.All<BetViewItem>().Select(TextOf)];

    /// <summary>A Hi-5 draws its five numbers smaller, in the row that is shown for it alone.</summary>
    private static bool UsesSmallCloths(BetViewItem ticket) => ticket.Node.GetAllInChildren<High5BetVisibilityComponent>()
        .Single(row => row.Node.ActiveSelf).Node.GetInChildren<HorseCardPositioned>()!.Node.Height < 30;

    [Fact]
    public void TicketsAreListedNewestFirstAndOpenWithoutARequestBeforeTheRace()
    {
        IRaceModel race = OpenRace();
        ShowMyBets(race);
        // The driver advances between placements so that no two tickets share a moment and newest
        // first has one possible order: 7000, 5000, 1000, the reverse of this array.
        foreach (var (code, horses) in new[] { ("1000", "1"), ("5000", "5/4/3/2/1"), ("7000", "1/2/3") })
        {
            Place(NewBet(race, code, horses));
            Driver.Advance(1);
        }

        // The list follows the race's next update.
        Assert.Empty(Tickets);
        Poll(race);
        Assert.Equal(["Pick 3", "Hi-5", "Win"], Tickets.Select(ticket => ticket.Split('|')[0]));
        // The Hi-5 was placed second of three, so it is at index 1. Its horses keep the order of
        // the picks, 5 down to 1, and are not sorted by number.
        Assert.Contains("|5|4|3|2|1|COST|", Tickets[1]);
        Assert.Equal([false, true, false], Driver.All<BetViewItem>().Select(UsesSmallCloths));
        Driver.Capture("MyBets");

        Driver.Tap("Pick 3");
        // A Pick 3 selection has one part for each leg, so in 1/2/3 the pick of the second leg is
        // number 2. Its name comes from the runners of that later race, not from the race on show.
        string secondLeg = race.AvailableHorses.GroupedHorsesForSubsequentRaces[1]
            .First(group => group.GroupToteEntryNumber == 2)[0].HorseRunnername!;
        Driver.See(secondLeg);
        Assert.DoesNotContain(Sandbox.Calls, call => call.Path.Contains("results", StringComparison.OrdinalIgnoreCase));
        Assert.False(race.BetList[^1].AreResultsShown);
        // Without the stage flag the button is there but dead, and its caption is muted.
        // CancelBetTests checks the live state.
        Assert.False(Driver.Find<CancelBetButton>().Node.Get<Button>()!.Interactable);
        Assert.Equal(Theme.Muted, CancelCaption.Color);
        Driver.Capture("BetDetailsScreen");
    }

    /// <summary>
    /// The status is compared without regard to case, and one open leg is enough to hide the
    /// outcome. A Pick 3 with no known legs stays hidden too, while a Win has no further legs to
    /// wait for and shows at once.
    /// </summary>
    [Theory]
    [InlineData("7000", "1/2/3", "Official,OFFICIAL,Open", false)]
    [InlineData("7000", "1/2/3", "", false)]
    [InlineData("7000", "1/2/3", "official,Official,OFFICIAL", true)]
    [InlineData("6000", "1/2", "Open,Open", false)]
    [InlineData("1000", "1", "", true)]
    public void AMultiRaceOutcomeShowsOnceEveryLegIsOfficial(string code, string horses, string legs, bool shown)
    {
        // The legs get race numbers from 4 up, 4 being the race that the bet is on. An empty
        // string yields no legs, because RemoveEmptyEntries drops the single empty piece that
        // Split would return.
        IBetControls bet = NewBet(OpenRace(), code, horses);
        ((IStrategySummarySetter)bet.SelectedStrategy!).SubsequentRacesData =
            [.. legs.Split(',', StringSplitOptions.RemoveEmptyEntries).Select((status, leg) => new SubsequentRacesDataModel(4 + leg, status))];
        Assert.Equal(shown, Switch(bet, new PickRaceStatusVisibilityComponent()));
    }

    /// <summary>
    /// Only the Exacta on 1/1 hides its picks, as one horse cannot finish both first and second.
    /// For that row the portfolio below turns the answer from false to true; for the others it has
    /// to stay true.
    /// </summary>
    [Theory]
    [InlineData("1000", "1", true)]
    [InlineData("2000", "1/2", true)]
    [InlineData("2000", "1/1", false)]
    public void ThePicksShowUnlessAHorseStandsInTwoPositions(string code, string horses, bool shown)
    {
        IBetControls bet = NewBet(OpenRace(), code, horses);
        Assert.Equal(shown, Switch(bet, new MyBetsBlockComponent()));

        // A portfolio of two bets shows them whatever the selection.
        ((IStrategySummarySetter)bet.SelectedStrategy!).PortfolioBets =
            [.. new[] { "1/2", "2/1" }.Select(line => new StrategyBetModel(new(null, 0, null, 0, null, null, line, code, 2), bet, false))];
        Assert.True(Switch(bet, new MyBetsBlockComponent()));
    }

    /// <summary>Whether the switch shows its node for the bet.</summary>
    private bool Switch(IBetModel bet, Component visibility)
    {
        // The race screen is opened first because the item needs a current view to hang in.
        App.Services.Navigation.Lobby.OpenRaceInfoScreen(bet.Race);
        Driver.Settle();
        // Only the item is given the bet, so the component has to sit inside the item's node to
        // learn of it. Both are in the view before Initialize, and one driver step follows before
        // the flag is read.
        var item = new BetViewItem();
        var node = new Node().With(visibility);
        UIManager.ScreenManager.CurrentView!.Node.Containing(item.Node.Containing(node));
        item.Initialize(bet);
        Driver.Step();
        return node.ActiveSelf;
    }

    [Fact]
    public void AnotherTicketsDetailsOpenOverTheDetailsOnShow()
    {
        IRaceModel race = OpenRace();
        var (first, second) = (Place(NewBet(race, "1000", "1")), Place(NewBet(race, "1000", "2")));

        App.Services.Navigation.Wagering.OpenBetResultsDialog(first);
        App.Services.Navigation.Wagering.OpenBetResultsDialog(second);
        // The query is deferred and runs inside the next assertion, while both screens are still
        // open. Each keeps its own bet as context, which is why Escape can lead back to the first.
        var opened = UIManager.ScreenManager.History.OfType<BetDetailsScreen>().Select(screen => screen.ContextData);
        Assert.Equal([first, second], opened);

        Driver.Press(Key.Escape);
        Assert.Same(first, Assert.IsType<BetDetailsScreen>(UIManager.ScreenManager.CurrentView).ContextData);
    }

    [Fact]
    public void AResultIsKeptBackUntilItsTicketIsOpenedAndStaysSeenAfterARestart()
    {
        // The order 3,5,1,2,4 makes the Exacta on 3/5 win and the Win on 2 lose. Newest first, the
        // list holds the Show at index 0, the Exacta at 1 and the Win at 2.
        IRaceModel race = OpenRace();
        Place(NewBet(race, "1000", "2", 2, EBetType.Money));
        Driver.Advance(1);
        IBetControls winner = Place(NewBet(race, "2000", "3/5", 6, EBetType.Money));
        Driver.Advance(1);
        Place(NewBet(race, "1020", "4"));
        ShowMyBets(race);
        RunRace(race, "3,5,1,2,4");
        Assert.All(Tickets, ticket => Assert.EndsWith("See result", ticket));

        Driver.Tap("Exacta");
        Driver.See("You won $");
        // Each finisher is a number, a name and a place, with `[^|]+` matching whatever name the
        // sandbox gave. The bet's title follows right after the fourth, so horse 4, which came
        // fifth, must not be listed.
        Assert.Matches(
            @"\|3\|[^|]+\|Winner\|5\|[^|]+\|2nd\|1\|[^|]+\|3rd\|2\|[^|]+\|4th\|Exacta\|",
            TextOf(Driver.Find<BetDetailsScreen>()));
        Driver.Capture("BetDetailsScreen.won");
        Driver.Tap<BackButtonComponent>();
        Driver.Tap("Win");
        Driver.See("Not this time");
        Driver.Capture("BetDetailsScreen.lost");
        Driver.Press(Key.Escape);
        Driver.Settle();
        Driver.Capture("MyBets.results");

        // Kept as an array because the restart replaces the screen it was read from. Index 0 is
        // the Show, which was never opened, so the last comparison also proves that its result is
        // still kept back.
        string[] before = Tickets;
        Assert.EndsWith($"COST|$6.00|PAYOUT|${winner.Results.TotalWin:0.00}", before[1]);
        Assert.EndsWith("PAYOUT|$0.00", before[2]);

        // A ticket read back from the cache has no price until its results are fetched again, so its cost is a dash.
        Restart();
        ShowMyBets(Lobby.Tracks["LAR"].AllRAces.Single(other => other.BetList.Count > 0));
        Assert.Equal(before.Select(ticket => Regex.Replace(ticket, @"COST\|[^|]+", "COST|-")), Tickets);
    }

    [Fact]
    public void AFailedFetchSaysNothingOpensNothingAndEndsTheLoader()
    {
        IRaceModel race = OpenRace();
        Place(NewBet(race, "1000", "1"));
        ShowMyBets(race);
        RunRace(race, "1,2,3");

        // Set after the race has been run, so that the failure meets the fetch that the tap
        // starts.
        Sandbox.Fail("getCoinBetResults");
        Driver.Tap("See result");
        // This condition would also hold if no fetch had begun. The count of one call below rules
        // that out, and shows that a failed fetch is not tried again.
        Driver.WaitUntil(() => !race.BetList[0].Results.IsBeingUpdated);
        Driver.Settle();
        Assert.Single(Sandbox.CallsTo("getCoinBetResults"));
        Assert.Empty(Driver.All<HintDialog>());
        Assert.Empty(Driver.All<BetDetailsScreen>());
        Assert.Empty(Driver.Find<BetViewItem>().Node.GetAllInChildren<NewLoadingCircle>());
    }

    [Fact]
    public void ResultsThatArriveAfterTheUserHasMovedOnOpenNothing()
    {
        IRaceModel race = OpenRace();
        Place(NewBet(race, "1000", "1"));
        ShowMyBets(race);
        RunRace(race, "1,2,3");

        // The delay leaves time to open another screen while the answer is on its way.
        Sandbox.Delay("getCoinBetResults", 2);
        Driver.Tap("See result");
        App.Services.Navigation.Lobby.OpenContactUsScreen();
        Driver.WaitUntil(() => race.BetList[0].Results.AreResultsResolved);
        Driver.Settle();

        // Resolved and shown are separate states: the results have reached the model, but the user
        // has not seen them, so the ticket must not count as opened.
        Assert.Empty(Driver.All<BetDetailsScreen>());
        Assert.False(race.BetList[0].AreResultsShown);
    }

    [Fact]
    public void AMultiRaceTicketShowsNoPayoutUntilItsLastLegIsRun()
    {
        // The three races finish with 1, 2 and 3 in front, so the picks 1/2/3 win each leg. After
        // the first leg the list text still ends at the cost, with neither a payout nor an
        // invitation to see a result.
        IRaceModel race = OpenRace();
        IBetControls bet = Place(NewBet(race, "7000", "1/2/3", 2, EBetType.Money));
        ShowMyBets(race);
        RunRace(race, "1,2,3");
        Assert.EndsWith("COST|$2.00", Tickets[0]);

        Driver.Tap("Pick 3");
        Driver.See("My picks");
        Assert.DoesNotContain("|Payout|", TextOf(Driver.Find<BetDetailsScreen>()));
        Driver.Press(Key.Escape);

        // Unlike RunRace, these calls send no lobby request afterwards, so it is the tap on the
        // ticket that has to bring in the final result.
        Sandbox.Control("run-race", new { track = "LAR", race = 5, order = "2,1,3" });
        Sandbox.Control("run-race", new { track = "LAR", race = 6, order = "3,1,2" });
        Driver.Tap("Pick 3");
        Driver.See("You won");
        Driver.Capture("BetDetailsScreen.legs");
        Driver.Press(Key.Escape);
        Driver.Settle();
        Assert.EndsWith($"PAYOUT|${bet.Results.TotalWin:0.00}", Tickets[0]);
    }

    [Theory]
    [InlineData("6000", "1/1", false)]
    [InlineData("7000", "1/1/1", false)]
    [InlineData("7000", "1/1/1", true)]
    public void AMultiRaceTicketLearnsItsResultWhenOpenedAfterItsLastLeg(string code, string horses, bool restart)
    {
        IRaceModel race = OpenRace();
        // For these bets the number of positions equals the number of legs: a Double runs races 4
        // and 5, a Pick 3 races 4, 5 and 6. Horse 1 wins them all, so each ticket pays.
        int legs = Place(NewBet(race, code, horses, 2, EBetType.Money)).SelectedStrategy!.HorsesNumber;
        if (restart)
            Restart();
        // The race is looked up again, since after a restart the earlier object belongs to the
        // session that has ended.
        ShowMyBets(CurrentRace("LAR"));

        for (int leg = 0; leg < legs; leg++)
        {
            Sandbox.Control("run-race", new { track = "LAR", race = 4 + leg, order = "1,2,3" });

            // The poll never sees the leg as the track's current race.
            Driver.Suspend(TimeSpan.FromSeconds(40));
            NextLobbyPoll();
        }

        // A placed ticket learns its legs from its results and a restored one from the statement, which holds their states
        // as they were. Until then a Double reads as a bet on its first race, which is over.
        Assert.Equal(code == "6000" && !restart, Tickets[0].Contains("See result"));

        IBetModel bet = Assert.Single(Lobby.PlacedBets);
        // Assert.All also passes on an empty list, which covers a placed ticket that has not yet
        // learned its legs. Whatever legs are known must still read as not official, or the final
        // assertion would prove nothing.
        Assert.All(bet.SelectedStrategy!.SubsequentRacesData, leg => Assert.False(leg.IsOfficial));
        Send(bet.Results.UpdateFromNetworkAwaitable());
        Assert.True(bet.Results is { AreResultsResolved: true, TotalWin: > 0 });

        // Final results show the outcome, also beside legs that never read as official.
        Assert.True(Switch(bet, new PickRaceStatusVisibilityComponent()));
    }

    [Fact]
    public void ALegWithoutAWinnerGoesToAllHorses()
    {
        // Only the first of three legs is run. The first fetch supplies the answer that Replay
        // alters, so it has to come before it; the second fetch then reads a ticket that is marked
        // resolved although legs two and three have no winner.
        IBetControls bet = Place(NewBet(OpenRace(), "7000", "1/2/3"));
        Sandbox.Control("run-race", new { track = "LAR", race = 4, order = "1,2,3" });
        Send(bet.Results.UpdateFromNetworkAwaitable());
        Replay(RequestURLHelper.COIN_BET_RESULTS_URL, answer => answer["isResolved"] = true);
        Send(bet.Results.UpdateFromNetworkAwaitable());

        App.Services.Navigation.Wagering.OpenBetResultsDialog(bet);
        Driver.Settle();
        Assert.EndsWith("|All|2nd|All|3rd", TextOf(Driver.Find<BetWinningHorsesComponent>()));
    }

    [Fact]
    public void AnOfficialRaceThatHasNotPaidOutIsPending()
    {
        IRaceModel race = OpenRace();
        Place(NewBet(race, "1000", "1"));
        ShowMyBets(race);
        // The details are opened before the race and not opened again, so the new message has to
        // reach a screen that is already on show through the poll.
        Driver.Tap("Win");
        Assert.False(Driver.Sees("The race is over"));

        Sandbox.Control("run-race", new { track = "LAR", order = "1,2,3" });
        Poll(race);
        Driver.See("The race is over");
        Driver.Capture("BetDetailsScreen.pending");
    }

    [Fact]
    public void ACancelledRaceMarksItsTickets()
    {
        IRaceModel race = OpenRace();
        Place(NewBet(race, "1000", "1", 2, EBetType.Money));
        ShowMyBets(race);
        Sandbox.Control("cancel-race", new { track = "LAR" });
        // The ticket is read from the lobby after leaving the race, so the mark has to appear
        // there and not only in the race's own list.
        Driver.Tap("Back to the races");
        Driver.Settle();
        Assert.EndsWith("COST|$2.00|Cancelled", Tickets[0]);
        Driver.Capture("LobbyScreen.cancelled-ticket");

        Driver.Tap<BetViewItem>();
        Driver.See("This bet was cancelled");
        Assert.False(Driver.Sees("payout") || Driver.Sees("PAYOUT"));
        Driver.Capture("BetDetailsScreen.cancelled");
    }

    [Fact]
    public void APickCardThatIsReusedForALoneRunnerNamesNoPartner()
    {
        IRaceModel race = OpenRace("SAL");
        Place(NewBet(race, "1000", "1"));
        ShowMyBets(race);
        // Two runners share number 1 in this race, and a bet on 1 covers both. Number 2 has a
        // single runner, as the lookup below requires.
        var partner = race.AvailableHorses.Single(horse => horse.CoupledHorse == "A");
        var alone = race.AvailableHorses.Single(horse => horse.HorseToteEntryNumber == 2);
        Driver.Tap<BetViewItem>();
        Driver.See(partner.HorseRunnername!);

        // The same card is filled a second time instead of being built anew, so a partner's name
        // left over from the first filling would show up here.
        Driver.Find<HorseCardForMyPick>().Initialize(new MyPickHorseCardInitializationData([alone]));
        Driver.Settle();
        Driver.See(alone.HorseRunnername!);
        Assert.False(Driver.Sees(partner.HorseRunnername!));
    }

    [Fact]
    public void ABetOnTheStatementOpensWithItsResult()
    {
        IRaceModel race = OpenRace("SAL");
        IBetControls bet = Place(NewBet(race, "1000", "1", 5, EBetType.Money));
        RunRace(race, "1,2,3");
        var history = App.Model.MoneyTransactionHistory;
        Send(history.UpdateFromNetworkAwaitable());

        var row = history.OfType<TransactionHistoryBetItemModel>().First();
        // The click fetches the details and the second call opens the screen, so the fetch has to
        // be awaited in between.
        Driver.Await(row.ProcessDetailsClicked(default, null));
        row.OnPostDetailsProcessed();
        Driver.Settle();

        string text = TextOf(Driver.Find<HistoryBetDetailsScreen>());
        Assert.StartsWith("Saltmarsh Downs|Race 7|You won $", text);
        Assert.Contains($"Win|Ticket {bet.Results.TicketNumber}|Cost|$5.00", text);
        string picks = TextOf(Driver.Find<MyBetsBlockComponent>());
        // A bet on number 1 covers the coupled pair, so the name of each runner with that number
        // has to be among the picks.
        Assert.All(
            race.AvailableHorses.Where(horse => horse.HorseToteEntryNumber == 1),
            horse => Assert.Contains(horse.HorseRunnername!, picks));
        Driver.Capture("HistoryBetDetailsScreen");
    }
}

public sealed class CancelBetTests() : TicketStage(stage: true)
{
    [Fact]
    public void OnTheStagingServerATicketIsCancelledAfterAYes()
    {
        IRaceModel race = OpenRace();
        // Read before the bet is placed, so the final comparison holds only if the stake of 2 has
        // come back in full.
        decimal balance = Balance(EBetType.Money);
        IBetControls bet = Place(NewBet(race, "1000", "1", 2, EBetType.Money));
        App.Services.Navigation.Wagering.OpenBetResultsDialog(bet);

        Assert.Equal(Theme.ErrorText, CancelCaption.Color);
        Driver.Tap("Cancel this bet");
        Driver.Tap("NO");
        Driver.Tap("Cancel this bet");
        Driver.Tap("YES");
        Driver.Settle();

        // The dialog was answered with NO and then with YES. Exactly one call therefore shows that
        // NO sends nothing, and its body has to name this ticket.
        Assert.Equal(
            bet.Results.TicketNumber, (string?)Assert.Single(Sandbox.CallsTo("cancelMultiBatch")).Json["mutiBatchNumber"]);

        // Nothing waits for the answer: the refund shows with the next balance, and the ticket stays as its race is.
        Assert.False(bet.IsBetCancelled);
        App.Model.User.Balance.Reload();
        Driver.WaitUntil(() => Balance(EBetType.Money) == balance);
    }

    [Fact]
    public void ABetWithoutATicketNumberSendsItsCancellationWithoutOne()
    {
        // The bet is never placed and so has no ticket number. The member is then left out of the
        // body altogether, not sent as null or as an empty text.
        App.Services.Navigation.Wagering.OpenBetResultsDialog(NewBet(OpenRace(), "1000", "1", 2, EBetType.Money));

        Driver.Tap("Cancel this bet");
        Driver.Tap("YES");
        Driver.Settle();

        Sandbox.ExpectBody("cancelMultiBatch", "{}");
    }
}

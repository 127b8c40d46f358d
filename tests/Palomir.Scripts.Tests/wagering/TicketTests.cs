/*
 * Checks tickets from placing to settlement and their restoration from the account's statement. A
 * test places a bet, lets the sandbox run the race or supply a prepared answer, then updates the
 * bet's results and compares winners, picks and money. Prepared statements have to be set before
 * login, because today's bets are loaded during it. That load can also overlap with new bets, and
 * a ticket must still be listed once.
 */
using Palomir.Scripts.Model.History;
using Palomir.Sandbox.Accounts;

namespace Palomir.Scripts.Tests.Wagering;

public sealed class TicketTests : RaceDayTest
{
    [Fact]
    public void TicketsComeBackAfterARestartAndShowTheirResults()
    {
        IRaceModel race = OpenRace();
        List<string?> names = [.. race.AvailableHorses.Select(horse => horse.HorseRunnername)];
        App.Model.User.IsProMode = true;
        // With the finish 3, 1, 2 set below, "1,3/1" wins through its one possible order, 3 then
        // 1. Horse 1 cannot follow itself.
        Place(NewBet(race, "2000", "1,3/1", 3, EBetType.Money));
        for (int horse = 2; horse <= 5; horse++)
            Place(NewBet(race, "1000", $"{horse}"));
        var tickets = race.BetList.Select(Describe).ToList();
        // Read after the stakes are taken, so that only the win should be added to it later.
        decimal balance = Balance(EBetType.Money);

        Sandbox.Control("run-race", new { track = "LAR", order = "3,1,2" });
        Restart();

        IBetListModel bets = CurrentRace("LAR").BetList;
        Assert.Equal(tickets, bets.Select(Describe));
        // The list keeps the order of placing, so bets[1] is the ticket on horse 2, which finishes
        // third and wins nothing.
        IBetModel exacta = bets[0], loser = bets[1];
        Send(exacta.Results.UpdateFromNetworkAwaitable());
        Send(loser.Results.UpdateFromNetworkAwaitable());
        // Money and coin results come from different calls, so a ticket asked for under the wrong
        // currency would fail here.
        foreach ((string path, IBetModel bet) in new[] { ("getMoneyBetResults", exacta), ("getCoinBetResults", loser) })
            Sandbox.ExpectBody(path, $"{{\"ticketNumber\":\"{bet.Results.TicketNumber}\",\"includeSelectionResults\":true}}");

        Assert.True(exacta is { IsSummarySet: true, Results: { AreResultsResolved: true, TotalWin: > 0 } });
        Assert.Equal((balance + exacta.Results.TotalWin, 0), (Balance(EBetType.Money), loser.Results.TotalWin));
        Assert.Equal([names[2], names[0], names[1]], exacta.WinningHorses.Take(3).Select(horse => horse.HorseRunnername));
        // Horse 1 was picked for two positions but is listed once, with the name it had before the
        // restart.
        Assert.Equal([names[0], names[2]], exacta.SelectedHorses.Runners.Select(horse => horse.HorseRunnername));
        Assert.Equal("7", exacta.Results.ParticipatingHorses.Single(horse => horse.IsHorseScratched).HorseId);
        Assert.All(exacta.SelectedStrategy!.PortfolioBets, single => Assert.True(single.IsResultBet));

        // Marking the result as seen is not enough: SaveViewedBetResults has to send the ticket
        // numbers to the cache. They go as JSON text inside the JSON body, hence the escaped
        // quotes.
        exacta.AreResultsShown = true;
        Lobby.SaveViewedBetResults();
        Sandbox.ExpectBody("setCacheField", $$"""
            {"FieldName":"ViewedBetResults","FieldValue":"{\"Items\":[\"{{exacta.Results.TicketNumber}}\"]}"}
            """);
        Restart();
        // Only the ticket that was saved comes back as seen.
        Assert.Equal([true, false, false, false, false], CurrentRace("LAR").BetList.Select(bet => bet.AreResultsShown));

        // Returns a tuple, which compares by value, so descriptions from before and after the
        // restart can be matched even though the bets are different objects.
        static object Describe(IBetModel bet) => (
            bet.Results.TicketNumber, bet.BetType, bet.SelectedStrategy!.LocalizedName, bet.BetAmount,
            bet.SelectedStrategy.TotalCost, HorsesOf(bet));
    }

    [Fact]
    public void ADoubleIsSettledLegByLeg()
    {
        IBetControls bet = NewBet(OpenRace(), "6000", "2/2");
        List<string?> picks = [.. bet.SelectedHorses.Runners.Select(horse => horse.HorseRunnername)];
        Place(bet);

        // The result stays open until both legs have run. Take(race - 3) expects one winner after
        // race 4 and two after race 5.
        foreach (int race in new[] { 4, 5 })
        {
            Assert.False(bet.Results.AreResultsResolved);
            Sandbox.Control("run-race", new { track = "LAR", race, order = "2,1,3" });
            Send(bet.Results.UpdateFromNetworkAwaitable());
            Assert.Equal(picks, bet.SelectedHorses.Runners.Select(horse => horse.HorseRunnername));
            Assert.Equal(picks.Take(race - 3), bet.WinningHorses.Select(horse => horse.HorseRunnername));
        }

        Assert.True(bet.Results is { AreResultsResolved: true, TotalWin: > 0 });
    }

    [Fact]
    public void EachLegsPickAndWinnerIsNamedFromItsOwnRace()
    {
        IBetControls bet = Place(NewBet(OpenRace(), "7000", "1/1/2"));

        // A dead heat in the first leg, and no runners listed for the last.
        Sandbox.Garble("getCoinBetResults", """
            {"horseSelections":"1/1/2","strategyResults":[{"portfolio":[{"status":"ok"}]}],
             "raceResults":[
              {"raceNumber":4,"values":[{"finishPosition":1,"toteNumber":1},{"finishPosition":1,"toteNumber":2}]},
              {"raceNumber":5,"values":[{"finishPosition":2,"toteNumber":2},{"finishPosition":1,"toteNumber":1}]},
              {"raceNumber":6,"values":[{"finishPosition":1,"toteNumber":2}]}],
             "horseDetails":[
              {"raceNumber":4,"values":[{"toteEntryNumber":1,"runnerName":"Alder"},{"toteEntryNumber":2,"runnerName":"Birch"}]},
              {"raceNumber":5,"values":[{"toteEntryNumber":1,"runnerName":"Cedar"},{"toteEntryNumber":2,"runnerName":"Damson"}]}]}
            """);
        Send(bet.Results.UpdateFromNetworkAwaitable());

        // The dead heat contributes both horses to the first leg. The last winner has no runner
        // details, so it is kept with a null name and not dropped.
        Assert.Equal(["Alder", "Birch", "Cedar", null], bet.WinningHorses.Select(horse => horse.HorseRunnername));
        Assert.Equal(["Alder", "Cedar", null], bet.SelectedHorses.Runners.Select(horse => horse.HorseRunnername));
        Assert.Equal("1/1/2", HorsesOf(bet));
        // The legs include the race the bet was placed on, not only those after it.
        Assert.Equal([4, 5, 6], bet.SelectedStrategy!.SubsequentRacesData.Select(leg => leg.RaceNumber));
    }

    [Fact]
    public void ASingleRaceAnswerOrdersWinnersByPlaceAndRunnersByProgramText()
    {
        IBetControls bet = Place(NewBet(OpenRace(), "3000", "3/5/1"));
        // The selections differ from the placed "3/5/1" on purpose: the answer's picks replace the
        // bet's own, which puts horse 3 in positions 0 and 2.
        const string Answer = """
            {"horseSelections":"3/5/3","strategyResults":[{"portfolio":[{"status":"ok"}]}],
             "raceResults":[{"raceNumber":4,"values":[
              {"finishPosition":2,"toteNumber":5},{"finishPosition":1,"toteNumber":3},{"finishPosition":3,"toteNumber":1}]}],
             "horseDetails":[{"raceNumber":4,"values":[
              {"toteEntryNumber":3,"runnerName":"Alder","programNumber":"2"},
              {"toteEntryNumber":5,"runnerName":"Birch","programNumber":"10"},
              {"toteEntryNumber":1,"runnerName":"Cedar","programNumber":"1A"}]}]}
            """;
        Sandbox.Garble("getCoinBetResults", Answer);

        Send(bet.Results.UpdateFromNetworkAwaitable());

        Assert.Equal(["Alder", "Birch", "Cedar"], bet.WinningHorses.Select(horse => horse.HorseRunnername));
        Assert.Equal(
            [("Alder", "0,2"), ("Birch", "1")],
            bet.SelectedHorses.Runners.Select(horse => (horse.HorseRunnername, string.Join(',', horse.PositionsSelected.Order()))));
        // Program numbers may contain letters and are sorted as text, so "10" and "1A" come before
        // "2".
        Assert.Equal(["10", "1A", "2"], bet.Results.ParticipatingHorses.Select(horse => horse.HorseId));
    }

    [Fact]
    public void ARacesWinnersKeepTheirListAndAStatementsAnnounceEveryChange()
    {
        GeneralizedHorseModel[] two = [.. new[] { 4, 7 }.Select(number => GeneralizedHorseModel.GetMockupById(number, "", ERaceBreed.TB, ""))];
        var race = new WinningHorses();
        var row = new TransactionHistoryBetItemModel(new TransactionInfo(), EBetType.Coins);
        var statement = (SimpleWinningHorses)row.ResultsModel.WinningHorses;
        int announced = 0;
        statement.HorsesUpdatedEvent += () => announced++;

        // A race's winners ignore a later null and keep both horses, whereas a statement's winners
        // are emptied by it. The statement announces both calls.
        race.SetWinningHorses(two);
        race.SetWinningHorses(null);
        statement.SetWinningHorses(two);
        statement.SetWinningHorses(null);

        IWinningHorses raceWinners = race;
        // Reading past the last winner through the interface gives null and does not throw.
        Assert.Equal((2, null), (race.Count, raceWinners[2]));
        Assert.Equal((0, 2), (statement.Count, announced));
    }

    /// <summary>
    /// The colour depends on breed as well as number: 3 is Blue for TB and White for SB. Numbers
    /// beyond a breed's colours, such as 25 for TB or 14 for SB, get Default.
    /// </summary>
    [Theory]
    [InlineData(ERaceBreed.TB, 3, "Blue")]
    [InlineData(ERaceBreed.TB, 25, "Default")]
    [InlineData(ERaceBreed.SB, 3, "White")]
    [InlineData(ERaceBreed.SB, 12, "RedWhite")]
    [InlineData(ERaceBreed.SB, 14, "Default")]
    public void AStandInWearsTheSaddleClothOfItsNumberInItsBreed(ERaceBreed breed, int number, string cloth)
    {
        GeneralizedHorseModel horse = GeneralizedHorseModel.GetMockupById(number, [1], "Stand-in", breed, "BAY");

        Assert.Equal((cloth, $"{number}", 1), (horse.HorseSaddleClothColor, horse.HorseId, Assert.Single(horse.PositionsSelected)));
        Assert.Null(horse.Race);
    }

    [Fact]
    public void ATicketWhoseEveryBetFailedKeepsOnlyItsStake()
    {
        IBetControls bet = Place(NewBet(OpenRace(), "1000", "1"));
        // The answer claims a win of 9, but since both portfolio bets failed it must count as
        // nothing. The first failure has no code, so E7 comes from the second.
        Sandbox.Garble("getCoinBetResults", """
            {"yourBet":2,"win":9,"totalBet":2,
             "strategyResults":[{"portfolio":[{"status":"failed","amount":2},{"status":"failed","errorCode":"E7"}]}]}
            """);

        Send(bet.Results.UpdateFromNetworkAwaitable());

        Assert.Equal((EBetResult.Fail, "E7", 0), (bet.Results.BetPlaceResult, bet.Results.ErrorCode, bet.Results.TotalWin));
        IStrategyModel summary = bet.SelectedStrategy!;
        // TotalCost still shows the stake of 2, while the amount actually bet is 0, both in total
        // and for the single bet.
        Assert.Equal((2, 0, 0), (summary.TotalCost, summary.TotalBet, summary.PortfolioBets[0].Amount));
        Assert.Null(bet.WinningHorses[0]);
    }

    [Fact]
    public void ATransactionThatCannotBeLinkedOrIsRepeatedCostsNoOther()
    {
        // Ticket 1 names no known race, the race data of 2 is for another race number, 3 has a
        // purse of the wrong kind, and 4 is no bet. Ticket 5 is repeated and counts once. Ticket 6
        // brings matching race data, so it is kept. A bad row must not cost the good ones after
        // it.
        Sandbox.Garble("transactionHistory", """
            {"total_records":3,"coin":[
             {"transaction_type":"Bet","transaction_number":"1","track_event_code":"OLD","race_number":1},
             {"transaction_type":"Bet","transaction_number":"2","track_event_code":"OLD","race_number":1,
              "raceData":{"trackID":"OLD","raceNumber":2}},
             {"transaction_type":"Bet","transaction_number":"3","raceData":{"purse":[]}},
             {"transaction_type":"Deposit","transaction_number":"4","track_event_code":"LAR","race_number":4},
             {"transaction_type":"Bet","transaction_number":"5","track_event_code":"LAR","race_number":4},
             {"transaction_type":"Bet","transaction_number":"5","track_event_code":"LAR","race_number":4},
             {"transaction_type":"Bet","transaction_number":"6","track_event_code":"OLD","race_number":3,
              "raceData":{"trackID":"OLD","raceNumber":3}}]}
            """);

        LogIn(DemoAccounts.Free);

        Assert.Equal(["5", "6"], Lobby.PlacedBets.Select(bet => bet.Results.TicketNumber));
    }

    [Fact]
    public void ARestoredTicketIsNamedByTheTitleOfItsBetTypeOrByTheStatementsWord()
    {
        // "Exactor" and "Pick3" match a bet type exactly and get its title. "exactor" differs in
        // case, and "4" must not be taken as the number of a type, so both are shown as the
        // statement wrote them.
        Sandbox.Garble("transactionHistory", """
            {"total_records":4,"coin":[
             {"transaction_type":"Bet","transaction_number":"1","track_event_code":"LAR","race_number":4,"bet_type":"Exactor"},
             {"transaction_type":"Bet","transaction_number":"2","track_event_code":"LAR","race_number":4,"bet_type":"exactor"},
             {"transaction_type":"Bet","transaction_number":"3","track_event_code":"LAR","race_number":4,"bet_type":"4"},
             {"transaction_type":"Bet","transaction_number":"4","track_event_code":"LAR","race_number":4,"bet_type":"Pick3"}]}
            """);

        LogIn(DemoAccounts.Free);

        Assert.Equal(
            ["Exacta", "exactor", "4", "Pick 3"], Lobby.PlacedBets.Select(bet => bet.SelectedStrategy!.LocalizedName));
    }

    [Fact]
    public void ABetPlacedWhileTodaysBetsLoadIsListedOnce()
    {
        // Holds back the statement so that a bet can be placed after the lobby is ready but before
        // today's bets arrive.
        Sandbox.Delay("transactionHistory", 3);
        StartLogIn(DemoAccounts.Free);
        Driver.WaitUntil(() => Lobby.IsInitialized);
        IBetControls bet = Place(NewBet(OpenRace(), "1000", "1"));
        // Guards the setup: if the statement had already loaded, the overlap would not be tested.
        Assert.False(Lobby.IsCachedBetsInitialized);

        Driver.WaitUntil(() => Lobby.IsCachedBetsInitialized);

        // The late statement must really contain the new ticket, or the single entry below would
        // prove nothing. The instance already in the list is kept, so whoever holds it goes on
        // seeing its updates.
        Assert.Contains(bet.Results.TicketNumber!, Sandbox.LastCall("transactionHistory").Answer);
        Assert.Same(bet, Assert.Single(bet.Race.BetList));
    }
}

/*
 * Places a winning coin bet, runs its race in the sandbox and checks that the statement row, once
 * its details are loaded, shows the ticket, the winner and the payout.
 */
using Palomir.Scripts.Model.History;
using Palomir.Scripts.Tests.Wagering;

namespace Palomir.Scripts.Tests.Accounts;

public sealed class StatementBetTests : RaceDayTest
{
    [Fact]
    public void ABetsRowLoadsWhatBecameOfItsTicket()
    {
        Place(NewBet(OpenRace(), "1000", "3", amount: 4));
        // Entry 3 is the horse the bet picked, so putting it first makes the ticket win and the
        // row's amount exceed the stake of 4.
        Sandbox.Control("run-race", new { track = "LAR", order = "3,1,2" });
        Send(App.Model.CoinTransactionHistory.UpdateFromNetworkAwaitable());
        var row = App.Model.CoinTransactionHistory.OfType<TransactionHistoryBetItemModel>().First();

        Driver.Await(row.ProcessDetailsClicked(default, error => Assert.Fail(error.ToString())));

        var bet = row.ResultsModel;
        Assert.Equal(("Race 4", EBetType.Coins, 4), (row.RaceNumber, bet.BetType, bet.SelectedStrategy!.TotalCost));
        Assert.Equal((3, 3), (bet.SelectedHorses[0]!.HorseToteEntryNumber, bet.WinningHorses[0]!.HorseToteEntryNumber));
        Assert.True(bet.Results.AreResultsResolved && row.Amount > 4);
        Assert.Equal(row.Amount, bet.Results.TotalWin);
    }
}

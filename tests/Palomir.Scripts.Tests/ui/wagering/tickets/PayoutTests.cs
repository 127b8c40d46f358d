/*
 * Plays a bet from the lobby to the purse through what the user taps and sees. The constructor
 * logs in and opens the race, PlaceWinBet stakes five dollars on runner 3, and the sandbox then
 * moves the race on or cancels it. The tests wait for the app to notice by itself, and finish on
 * the balance.
 */
using Palomir.Scripts.Tests.Betting;
using Palomir.Scripts.UI.Screens.Lobby;

namespace Palomir.Scripts.Tests.Tickets;

/// <summary>A bet's whole life as the user sees it: by taps, and by the app's own polls.</summary>
public sealed class PayoutTests : BetSetupTest
{
    public PayoutTests()
    {
        Driver.LogIn();
        Driver.Tap("Larch Park");
    }

    [Fact]
    public void AWinningBetGoesThroughTheOffAndTheResultToItsPayoutInThePurse()
    {
        var bet = PlaceWinBet();
        // Read before the race goes off, as the figure that the result and the purse must later
        // match.
        decimal payout = (decimal)bet.SelectedStrategy!.ExpectedPayout;

        Sandbox.Control("advance-race", new { track = "LAR" });
        Driver.See("Betting is closed");
        Assert.Contains("Off", Driver.Texts);

        // The second advance carries the finishing order; 3 comes first, so the bet wins.
        Sandbox.Control("advance-race", new { track = "LAR", order = "3,1,2" });
        Driver.FastForward(TimeSpan.FromSeconds(45));
        Driver.See("This race is over");
        Driver.Tap("Back to the races");
        Driver.Tap("See result");
        Driver.See($"You won ${payout:0.00}");

        Driver.Press(Key.Escape);
        Assert.IsType<LobbyScreen>(Screen);
        Driver.WaitUntil(() => TextOf(Screen!).Contains($"COST|$5.00|PAYOUT|${payout:0.00}"));
        // The purse held $250 and the stake took 5, which leaves 245 before the payout. A
        // cancelled race brings it back to $250.00.
        Driver.See($"${245 + payout:N2}");
    }

    [Fact]
    public void TheStakeOfACancelledRaceComesBackToThePurse()
    {
        PlaceWinBet();

        Sandbox.Control("cancel-race", new { track = "LAR" });
        Driver.Tap("Back to the races");

        Driver.See("$250.00");
    }

    private IBetControls PlaceWinBet()
    {
        ReadyWinBet("Money", amount: "5");
        var bet = Bet;
        PlaceAndExpect("3", cost: 5);
        Driver.Tap("Back to the race");
        return bet;
    }
}

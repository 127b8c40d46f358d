/*
 * Checks the dialog that follows a placed bet in its outcomes: taken, partly taken and refused.
 * PlaceAndShow places the bet, opens the dialog over the list of bets, and returns its labels as
 * one text joined by bars. A test chooses the outcome beforehand, through the sandbox's
 * next-placing control or by rewriting an answer, because the result is fixed once the bet has
 * been placed.
 */
using Palomir.Scripts.UI.Wagering;

namespace Palomir.Scripts.Tests.Tickets;

public sealed class BetPlacedDialogTests : TicketStage
{
    [Fact]
    public void APlacedBetShowsItsTicketUntilTheScreenChanges()
    {
        IBetControls bet = NewBet(OpenRace(), "2000", "3/5", 6);

        string text = PlaceAndShow(bet);
        Assert.StartsWith($"Your bet is in|Ticket {bet.Results.TicketNumber}|Exacta|Larch Park, race 4|3|5|COST|", text);
        Driver.Capture("BetPlaceResultsDialog");

        // Moving on to the results of the same bet must take the dialog away with the screen it
        // stood on.
        App.Services.Navigation.Wagering.OpenBetResultsDialog(bet);
        Driver.Settle();
        Assert.Empty(Driver.All<BetPlaceResultsDialog>());
    }

    [Fact]
    public void APartlyPlacedBetNamesWhatWasTurnedDownAndWhyAndItsDetailsLeaveThatOut()
    {
        IBetControls bet = NewBundle();
        // Must come before PlaceAndShow, since it sets the outcome of the next placing.
        Sandbox.Control("next-placing", new { outcome = "Partial" });

        string text = PlaceAndShow(bet);
        Assert.StartsWith("Part of your bet is in", text);
        string reason = NetworkErrorHelper.GetMessage(bet.Results.ErrorCode);
        // Without this check the test would also pass if the error code were unknown and the
        // dialog showed the general message.
        Assert.NotEqual(NetworkErrorHelper.DefaultError, reason);
        Assert.Contains($"|Not placed, and not charged|{reason}|", text);
        Assert.Single(Driver.All<StrategyBetView>(), line => line.StrategyBet!.IsFalied);
        Driver.Capture("BetPlaceResultsDialog.partial");
        // The same dialog is captured again on a short display, where its content has less height.
        Driver.Host.Display.PortraitSize = new(375, 600);
        Driver.Capture("BetPlaceResultsDialog.short");

        Driver.Tap("Back to the race");
        Driver.Tap<BetViewItem>();
        Driver.See("My picks");
        var lines = Driver.All<StrategyBetView>();
        // The lines add up to the strategy's total only if the part that was turned down is
        // missing from the details.
        Assert.Equal(bet.SelectedStrategy!.TotalBet, lines.Sum(line => line.StrategyBet!.Amount));
        // DistinctBy keeps the first line of each bet type, so exactly those lines must ask for a
        // title.
        Assert.Equal(lines.DistinctBy(line => line.StrategyBet!.BetType), lines.Where(line => line.TitleRequired));
        Driver.Capture("BetDetailsScreen.bundle");
    }

    [Fact]
    public void ARefusedBetSaysSoAndLeavesNoTicket()
    {
        IBetControls bet = NewBet(OpenRace(), "1000", "1", currency: EBetType.Money);
        Sandbox.Control("next-placing", new { outcome = "Failed" });

        string text = PlaceAndShow(bet);
        // The anchors allow nothing before or after these four fields, so a ticket number or a
        // cost would fail the match. Only the wording after "Oops!" may vary, up to the next bar.
        Assert.Matches(@"^Your bet wasn't placed\|Oops![^|]*\|No money has left your balance\.\|Back to the race$", text);
        Driver.Capture("BetPlaceResultsDialog.failed");

        Driver.Tap("Back to the race");
        Driver.See("No bets on this race");
        Driver.Capture("MyBets.empty");
    }

    [Fact]
    public void ARefusalWithAKnownCodeGivesItsReason()
    {
        IRaceModel race = OpenRace();
        Place(NewBet(race, "1000", "1"));
        // Messages with a tag are skipped, because the raw text would not equal what the dialog
        // displays.
        var (code, reason) = NetworkErrorHelper.ErrorMessagesByString.First(error => !error.Value.Contains('<'));
        Replay("placeBet", answer =>
        {
            // Rewrites the first single bet of the answer to a failure with the chosen code; the
            // second bet, on runner 2, is the one that meets it.
            var single = answer["betStrategies"]![0]!["portfolio"]![0]!;
            (single["status"], single["errorCode"]) = ("failed", code);
        });

        Assert.StartsWith($"Your bet wasn't placed|{reason}|No coins", PlaceAndShow(NewBet(race, "1000", "2")));
    }

    private IBetControls NewBundle()
    {
        IRaceModel race = OpenRace();
        // The bundles are requested before the bet is made, so that the race can offer the one the
        // bet asks for.
        Send(race.AvailableStrategies.RetrieveBetBundles.SendRequestAwaitable());
        return NewBet(race, "820", "1/2/3/4", 20, EBetType.Money);
    }

    private string PlaceAndShow(IBetControls bet)
    {
        ShowMyBets(bet.Race);
        App.Services.Navigation.Wagering.OpenBetPlacedDialog(Place(bet));
        Driver.Settle();
        return TextOf(Driver.Find<BetPlaceResultsDialog>());
    }
}

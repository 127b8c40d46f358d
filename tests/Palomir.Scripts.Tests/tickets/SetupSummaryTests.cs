/*
 * Shows the betting templates around a real bet and follows them while horses are picked, the
 * price arrives and the amount changes. The first test reads the visible texts through TextOf; the
 * second reads the progress bar and two visibility switches through a local State function.
 */
using Palomir.Scripts.UI.Wagering;

namespace Palomir.Scripts.Tests.Tickets;

public sealed class SetupSummaryTests : TicketStage
{
    [Fact]
    public void HorsesStandInTheOrderOfTheirPositionsAndThePriceGoesWithEveryChange()
    {
        IBetControls bet = NewBet(OpenRace(), "2000", "", 3, EBetType.Money);
        Node strip = TicketTemplates.SelectionStrip(), singles = TicketTemplates.PortfolioList();
        ShowSetup(bet, strip, singles, TicketTemplates.PriceDetails(), TicketTemplates.SmartPickRunners());
        Assert.Equal("No horses picked|COST|-|EST. PAYOUT|-", TextOf(strip));

        // The second position is filled before the first, so "5|2" can only come from ordering by
        // position, not by tap.
        Tap(bet, 1, 2);
        Tap(bet, 0, 5);
        Send(bet.PriceBetRequest.SendRequestAwaitable());
        Assert.StartsWith($"5|2|COST|$3.00|EST. PAYOUT|${bet.SelectedStrategy!.ExpectedPayout:0.00}", TextOf(strip));
        Assert.StartsWith("1 bet|5|/|2|STAKE|$3.00|EST. PAYOUT", TextOf(singles));
        Driver.Capture("SetupSummary");

        // A new amount makes the old price invalid, so cost and payout fall back to dashes until
        // another price request is answered.
        bet.BetAmount = 4;
        Assert.Equal("5|2|COST|-|EST. PAYOUT|-", TextOf(strip));
    }

    [Fact]
    public void ProgressAndTheSwitchesFollowTheSelection()
    {
        IRaceModel race = OpenRace();
        int[] best = [.. race.AvailableHorses.SmartPickGroups.Select(group => group.GroupToteEntryNumber)];
        IBetControls bet = NewBet(race, "2000", "");
        Node complete = new Node().With(new StrategyCorrectBetVisibilityComponent());
        Node differs = new Node().With(new StrategyBetsSmartPicksVisibilityComponent());
        Node progress = TicketTemplates.BetProgress();
        ShowSetup(bet, complete, differs, progress);
        // Progress 0.4 with nothing picked, the bet not yet complete, and the selection different
        // from the smart picks.
        Assert.Equal((0.4f, false, true), State());

        Tap(bet, 1, best[1]);
        Tap(bet, 0, best[0]);
        Assert.Equal((0.8f, true, false), State());

        // Replacing one horse keeps the bet complete at 0.8 but departs from the smart picks, so
        // only the last switch flips.
        Tap(bet, 1, best[2]);
        Assert.Equal((0.8f, true, true), State());

        (float, bool, bool) State()
        {
            // The half second gives the bar time to reach its value; rounding then removes float
            // noise from the comparison.
            Driver.Advance(0.5f);
            return (MathF.Round(progress.Get<BaseProgressBar>()!.Value, 2), complete.IsActive, differs.IsActive);
        }
    }
}

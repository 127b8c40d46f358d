/*
 * Checks the summary of a bet in the making: the picks in order, cost, payout, progress and the
 * switches for complete bets and smart picks. Most tests change the bet through taps or directly
 * on the model and then read the components on the setup screen. A price belongs to one selection
 * and one amount, so a change to either calls for a new price before the cost can be read.
 */
using Palomir.Scripts.Tests.Betting;
using Palomir.Scripts.UI.Wagering;

namespace Palomir.Scripts.Tests.Tickets;

public sealed class SetupSummaryTests : BetSetupTest
{
    [Fact]
    public void HorsesStandInTheOrderOfTheirPositionsAndThePriceGoesWithEveryChange()
    {
        Begin("Exacta", "Money");
        Node strip = Driver.Find<BetSelectedHorsesComponent>().Node.GetInParent<BaseStrategyProxyView>()!.Node;
        Assert.Equal("No horses picked|COST|-|EST. PAYOUT|-", TextOf(strip));

        // The second position is filled first, yet the strip shows 5 before 2, so it follows the
        // positions and not the order of the taps.
        Tap(Bet, 1, 2);
        Tap(Bet, 0, 5);
        ChooseAmount("3");
        Assert.StartsWith($"5|2|COST|$3.00|EST. PAYOUT|${Bet.SelectedStrategy!.ExpectedPayout:0.00}", TextOf(strip));

        Bet.BetAmount = 4;
        // The old price goes as soon as the amount changes, and dashes stand until there is a new
        // one.
        Assert.Equal("5|2|COST|-|EST. PAYOUT|-", TextOf(strip));

        PlaceAndExpect("5/2", cost: 4);
        Driver.Tap("Back to the race");
        Driver.Tap<BetViewItem>();
        Assert.StartsWith("Exacta|5|/|2|STAKE|$4.00|EST. PAYOUT", TextOf(Driver.Find<StrategyBetView>()));
    }

    [Fact]
    public void YourBetIsThePickersAmountOnceForEachSingleBetOfThePicks()
    {
        Begin("Exacta", "Money", pro: true);
        Pick("1,2,3/1,2,3");
        ChooseAmount("2");
        Driver.WaitUntil(() => Bet.IsSummarySet);
        Driver.Tap("COST");
        Driver.Settle();

        // Three runners in each of two positions make 3 × 3 = 9 pairs, less the 3 that name a
        // runner twice: 6 single bets at $2 cost $12.
        Assert.EndsWith("|$12.00", TextOf(Screen!.Node.GetInChildren<BetAmountComponent>()!));
    }

    [Fact]
    public void AnAmountChosenBeforeTheHorsesCostsOnceForEachSingleBetOfThePicksMadeAfter()
    {
        Begin("Exacta", "Money", pro: true);
        ChooseAmount("2");
        Pick("1,2/3");
        // The picks 1/3 and 2/3 are two single bets at $2 each, although the amount was chosen
        // before there were any.
        PlaceAndExpect("1,2/3", cost: 4);
    }

    [Fact]
    public void ProgressAndTheSwitchesFollowTheSelection()
    {
        Begin("Exacta");
        // The smart picks stand in the order of the positions, so best[0] belongs to the first and
        // best[1] to the second.
        int[] best = [.. Bet.Race.AvailableHorses.SmartPickGroups.Select(group => group.GroupToteEntryNumber)];
        Node complete = new Node().With(new StrategyCorrectBetVisibilityComponent());
        Node differs = new Node().With(new StrategyBetsSmartPicksVisibilityComponent());
        Screen!.Node.Containing(complete, differs);
        Bet.BetAmount = 2;
        Assert.Equal((0.4f, false, true), State());

        Tap(Bet, 1, best[1]);
        Tap(Bet, 0, best[0]);
        Assert.Equal((0.8f, true, false), State());

        Tap(Bet, 1, best[2]);
        // Replacing the second pick leaves the bet complete and the progress at 0.8; only the
        // switch for differing from the smart picks turns on.
        Assert.Equal((0.8f, true, true), State());

        (float, bool, bool) State()
        {
            // Time moves on before the bar is read, and the rounding lets its value be compared
            // exactly.
            Driver.Advance(0.5f);
            float progress = Driver.Find<BetProgressComponent>().Node.Get<BaseProgressBar>()!.Value;
            return (MathF.Round(progress, 2), complete.IsActive, differs.IsActive);
        }
    }

    [Fact]
    public void APositionMatchesItsSmartPickOnlyWhenTheRunnerChosenFirstForItIsThePick()
    {
        Begin("Exacta", pro: true);
        int[] best = [.. Bet.Race.AvailableHorses.SmartPickGroups.Select(group => group.GroupToteEntryNumber)];
        Node differs = new Node().With(new StrategyBetsSmartPicksVisibilityComponent());
        Screen!.Node.Containing(differs);
        Tap(Bet, 1, best[1]);

        // A box of two in first place, the pick chosen after another runner: the box is not the smart picks.
        Tap(Bet, 0, best[2]);
        // The position now holds best[2] and then best[0]. The pick is among them but was not
        // chosen first, so the selection counts as different.
        Tap(Bet, 0, best[0]);
        Assert.True(differs.IsActive);

        // This tap drops best[2] again, which leaves best[0] as the first choice and turns the
        // switch off.
        Tap(Bet, 0, best[2]);
        Assert.False(differs.IsActive);
    }
}

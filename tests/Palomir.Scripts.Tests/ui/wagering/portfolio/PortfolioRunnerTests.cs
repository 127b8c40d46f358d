/*
 * Feeds single bets and the smart pick template through their components and reads back the
 * position and runner on each card that shows. A single bet takes its horses from the server's
 * text of positions or, where that is null, from the runners set in the bet's controls. Both tests
 * call Begin before they use Bet and Screen.
 */
using Palomir.Scripts.Tests.Betting;
using Palomir.Scripts.UI.Wagering;

namespace Palomir.Scripts.Tests.Portfolio;

public sealed class PortfolioRunnerTests : BetSetupTest
{
    /// <summary>
    /// A slash moves on to the next position and a comma adds a horse to the current one. In "5//7"
    /// position 1 stays empty, yet 7 still gets position 2 and a single splitter shows. Spaces and
    /// a plus sign round a number are accepted, and "x" is dropped.
    /// </summary>
    [Theory]
    [InlineData("1,2/3,4", "0:1 0:2 | 1:3 1:4")]
    [InlineData("5//7", "0:5 | 2:7")]
    [InlineData(" 3 ,x/+4", "0:3 | 1:4")]
    [InlineData(null, "0:6 1:2 2:9")]
    public void ASingleBetShowsTheServersPositionsAndOtherwiseItsHorsesInOrder(string? horses, string shown)
    {
        Begin("Win");
        var numbers = new ViewSpawner(() => RunnerTemplates.Cloth()) { GroupSplitter = () => Kit.Secondary("/") };
        var line = new Node("Line").With(new StrategyBetView(), numbers, new StrategyBetHorseListComponent(numbers));
        Screen!.Node.Containing(line);
        var single = horses == null
            ? Priced(Bet, 6, 2, 9)
            : new StrategyBetModel(new("", 0, null, 0, null, null, horses, "Trifecta", 2), Bet, isResultBet: false);

        line.Get<StrategyBetView>()!.Initialize(new StrategyBetInitializationData(single, showTitle: false, totalBet: 2));

        // Inactive children are left out, and an active child without a positioned card is taken
        // for a splitter and written as a bar.
        var cards = line.Children.Where(child => child.ActiveSelf).Select(child =>
            child.Get<HorseCardPositioned>() is { } card ? $"{card.HorsePosition}:{card.SelectedHorse!.HorseToteEntryNumber}" : "|");
        Assert.Equal(shown, string.Join(' ', cards));
    }

    [Fact]
    public void TheSmartPickRunnersAreTheFirstRunnerOfAsManyGroupsAsTheBetHasPositions()
    {
        Begin("Exacta");
        var runners = TicketTemplates.SmartPickRunners();
        Screen!.Node.Containing(runners);
        Driver.Step();

        var groups = Bet.Race.AvailableHorses.SmartPickGroups;
        var cards = runners.Node.GetAllInChildren<HorseCardPositioned>().Where(card => card.Node.IsActive).ToList();
        // An Exacta has two positions, so two cards are expected however many groups the race
        // offers.
        Assert.Equal(
            [(0, groups[0][0]), (1, groups[1][0])],
            cards.Select(card => (card.HorsePosition, card.SelectedHorse!)));
    }

    /// <summary>A single bet as a price answer gives it: the horses of the bet, with no text of positions.</summary>
    private static StrategyBetModel Priced(IBetControls bet, params int[] numbers)
    {
        // The response below carries no horses, so they must be set on the bet's controls. The
        // index of each number becomes its position: 6, 2, 9 gives 0:6 1:2 2:9.
        bet.SelectedHorseControls.SetHorses([.. numbers.Select((number, position) => GeneralizedHorseModel.GetMockupById(
            number, [position], "", ERaceBreed.TB, ""))]);
        return new StrategyBetModel(new StrategyPriceBetResponse(0, "Win", null, null, 0, null, null, 2, 0, 2), bet);
    }
}

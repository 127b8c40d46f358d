/*
 * Builds one line for each single bet of a ticket, with its title, horses, stake and outcome.
 * SingleBet and FailedBet differ only in the outcome they pass to Line, which puts StrategyBetView
 * on the whole line. The components inside fill the labels and choose between alternatives that
 * are all built in advance.
 */
namespace Palomir.Scripts.Templates;

/// <summary>The lines of the single bets that make up a ticket.</summary>
internal static class PortfolioTemplates
{
    /// <param name="titledAlone">Whether the bet type is named even when the ticket is no bundle.</param>
    public static Node SingleBet(bool titledAlone)
    {
        Label payoutTitle = Kit.Caption(), payout = Kit.Title();
        // This mark and the next use the same component with different actions, so they can share
        // one place. A further component on their container governs the pair.
        var won = Kit.Icon(IconKind.CheckCircle, 20, Theme.Green).With(new StrategyBetPayoutVisibilityComponent());
        var lost = Kit.Icon(IconKind.MinusCircle, 20, Theme.Line)
            .With(new StrategyBetPayoutVisibilityComponent(EVisibilityAction.Hide));
        return Line(titledAlone,
            Column(payoutTitle, payout).AtLeast(width: 68).With(
                new StrategyBetPayoutTitle(payoutTitle),
                new StrategyBetPayoutComponent(payout),
                new BetCancelledVisibilityComponent(EVisibilityAction.Hide)),
            Center(won, lost).With(new StrategyBetResultsVisibilityComponent()));
    }

    /// <summary>
    /// Has a fixed error mark where a placed bet shows its payout and result.
    /// </summary>
    public static Node FailedBet() => Line(titledAlone: true, Kit.Icon(IconKind.CloseCircle, 20, Theme.Error));

    private static Node Line(bool titledAlone, params ReadOnlySpan<IElement?> outcome)
    {
        var title = Kit.Secondary().Medium();
        // The same horses are laid out twice, at 26 with a gap of 4 and at 20 with a gap of 2. The
        // opposite actions leave the smaller set for the High5 bet.
        var horses = Stack(Horses(26, 4, EVisibilityAction.Hide), Horses(20, 2, EVisibilityAction.Show)).Share();
        var stake = TicketTemplates.Figure("BET_TICKET_STAKE", value => new StrategyBetAmountComponent(value));
        // The flag is turned round on the way: titledAlone true becomes hideTitleForSingleBet
        // false.
        return Column(4,
                title.With(new StrategyBetTitleComponent(title, hideTitleForSingleBet: !titledAlone)),
                Row(12, [horses, stake, .. outcome]))
            .With(new StrategyBetView());
    }

    private static Node Horses(float size, float gap, EVisibilityAction forFive)
    {
        // The spawner is both attached to the wrap and given to the list component. The splitter
        // is a factory, so it can supply a label for more than one gap between groups.
        var numbers = new ViewSpawner(() => RunnerTemplates.Cloth(size))
        {
            GroupSplitter = () => Kit.Secondary("BET_TICKET_POSITION_SPLITTER"),
        };
        return Wrap(gap).With(numbers, new StrategyBetHorseListComponent(numbers), new High5BetItemVisibilityComponent(forFive));
    }
}

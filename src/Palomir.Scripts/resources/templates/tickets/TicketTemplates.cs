using Palomir.Scripts.UI.Components.Bet;

namespace Palomir.Scripts.Templates;

/// <summary>A bet at a glance: as a ticket once it is placed, and as a price while it is being set up.</summary>
public static class TicketTemplates
{
    private static readonly BetDetailsColorComponent.Palette StateColors =
        new(Win: Theme.Gold, Lose: Theme.Muted, Pending: Theme.Link, NotFinished: Theme.Green, Cancelled: Theme.ErrorText);

    /// <summary>Lightens any colour towards the right, as the green gradient does.</summary>
    private static readonly Gradient Sheen = new(Theme.Card.WithAlpha(0), Theme.Card.WithAlpha(0.14f));

    /// <summary>A list item for an <see cref="IBetModel"/>. A tap opens its details.</summary>
    public static Node Ticket()
    {
        var loader = Center(Kit.Spinner(28)).Filled(Theme.Card.WithAlpha(0.8f), Theme.CardRadius).Fill().Inactive();
        var button = Face().Containing(loader).Raised().Tappable();
        return button.With(new BetViewItem(), new BetGetResultsComponent(button), new BetResultsLoadingData(loader));
    }

    /// <summary>The tickets on the race of the enclosing view.</summary>
    public static Node MyBets()
    {
        Node empty = Kit.Empty(IconKind.TicketOutline, "MY_BETS_EMPTY_TITLE", "MY_BETS_EMPTY_TEXT").Inactive();
        Node loading = Kit.Loading().Filled(Theme.Page).Inactive();
        return Column(Kit.List(Ticket, gap: 12).Out(out var tickets), Stack(empty, loading))
            .With(new BetsBlock(tickets, empty, loading), new RaceViewBlock());
    }

    /// <summary>The horses picked so far, with their cost and estimated payout.</summary>
    public static Node SelectionStrip(string emptyKey = "BET_TICKET_NO_HORSES_YET") => WhileSettingUp(Row(12,
        Numbers(emptyKey).Share(),
        Figure("BET_TICKET_COST", value => new BetCostComponent(value)),
        Figure("BET_TICKET_EST_PAYOUT", value => new BetEstimatedPayoutComponent(value), Theme.GreenText)));

    /// <summary>How the cost of a bet in setup comes about.</summary>
    /// <param name="amount">The picker of the amount of each single bet.</param>
    public static Node PriceDetails(AmountControl amount) => WhileSettingUp(Column(8,
        Line("BET_DETAILS_YOUR_BET", value => new BetAmountComponent(value, amount)),
        Line("BET_DETAILS_BOOSTERS", value => new BoosterAmountComponent(value)),
        Line("BET_DETAILS_STAKE", value => new BetAmountRawComponent(value)),
        Line("BET_DETAILS_COST", value => new BetTotalAmountComponent(value))));

    /// <summary>The single bets of a priced bet, under their count.</summary>
    public static Node PortfolioList()
    {
        var bets = Kit.List(() => PortfolioTemplates.SingleBet(titledAlone: false));
        return Column(8, Kit.Title().Out(out var count), bets)
            .With(new BetSummaryBetCountComponent(count), new StrategyBetsListComponent(bets));
    }

    /// <summary>The horses that the smart picks suggest for the bet, one to a row.</summary>
    public static ViewSpawner SmartPickRunners()
    {
        var horses = Kit.List(() => RunnerTemplates.PositionedRunner(showsPosition: true));
        return horses.With(new StrategyBetAIHorseListComponent(horses));
    }

    /// <summary>How far the setup has come, for a navy header.</summary>
    public static Node BetProgress()
    {
        var bar = Kit.ProgressBar(track: Theme.NavyRaised, animationSeconds: 0.25f);
        return bar.With(new BetProgressComponent(bar));
    }

    /// <summary>A ticket without its card, for the bet of the enclosing view.</summary>
    internal static Node Face()
    {
        var race = Kit.Secondary().Tinted(Theme.TextOnDark).OneLine().Plain().RightAligned();
        return Column(
            Band(race.With(new BetRaceTitleComponent(race))),
            Row(12,
                Numbers("BET_TICKET_SMART_PICKS").Share(),
                Figure("BET_TICKET_COST", value => new BetCostComponent(value)),
                Outcome()).Padded(14, 12).AtLeast(height: 60));
    }

    /// <summary>The head of a ticket, in the colour of the bet's state.</summary>
    internal static Node Band(Label detail)
    {
        var corners = Corners.Top(Theme.CardRadius);
        var face = new Box(Theme.Green, corners);
        var name = Kit.Title().OnDark().Plain();
        return Row(6,
                new Node("Sheen").Filled(Sheen, corners).Fill(),
                Kit.Icon(IconKind.Trophy, 18, Theme.TextOnDark).With(new BetWinBlockComponent()),
                name.With(new BetTypeComponent(name)),
                detail.Share())
            .Padded(14, 0).High(36).With(face, new BetDetailsColorComponent(face, StateColors));
    }

    /// <summary>A caption over a value. The component sits on both, so that they hide together.</summary>
    internal static Node Figure(string captionKey, Func<Label, Component> field, Color? color = null)
    {
        var value = Kit.Title().Tinted(color ?? Theme.Text);
        return Kit.Figure(captionKey, value).With(field(value));
    }

    /// <summary>The same as a line of a receipt.</summary>
    internal static Node Line(string captionKey, Func<Label, Component> field)
    {
        var value = Kit.Title();
        return Kit.Detail(captionKey, value).With(field(value));
    }

    /// <summary>Shows the content for as long as the visibility component says.</summary>
    internal static Node When(Component visibility, IElement content) => Stack(content).With(visibility);

    private static Node Outcome() => Center(
        When(new BetTicketSeeDetailsVisibilityComponent(),
            Figure("BET_TICKET_EST_PAYOUT", value => new BetEstimatedPayoutComponent(value))),
        When(new PickRaceStatusVisibilityComponent(), Center(
            When(new BetShownResultsComponent(), Figure("BET_TICKET_ACTUAL_PAYOUT", value => new BetPayoutComponent(value))),
            Kit.Pill(Kit.PillText("BET_TICKET_SEE_RESULT").Tinted(Theme.Link))
                .With(new BetShownResultsComponent(EVisibilityAction.Hide)))),
        Kit.Pill(Kit.PillText("BET_TICKET_CANCELLED").Tinted(Theme.ErrorText)).With(new BetCancelledVisibilityComponent()));

    private static Node Numbers(string emptyKey)
    {
        return Stack(Of(32, 6, EVisibilityAction.Hide), Of(24, 3, EVisibilityAction.Show));

        Node Of(float size, float gap, EVisibilityAction forHigh5)
        {
            var numbers = Wrap(gap).Spawning(() => RunnerTemplates.Cloth(size), Kit.Secondary(emptyKey).OneLine());
            return numbers.With(new BetSelectedHorsesComponent(numbers), new High5BetVisibilityComponent(forHigh5));
        }
    }

    private static Node WhileSettingUp(Node content) => Stack(content.With(new BaseStrategyProxyView()));
}

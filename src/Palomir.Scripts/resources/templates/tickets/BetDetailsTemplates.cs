/*
 * Builds the details of a ticket, once for a current bet and once for a bet from the history. Both
 * go through Details, which stacks the blocks in a fixed order and takes the parts that differ as
 * arguments: title, payout, pending notice and footer. Outcome blocks are all built up front, and
 * a visibility component on each decides which is seen. Small builders such as Line, Band and When
 * come from TicketTemplates.
 */
using Palomir.Scripts.UI.Components.Bet;
using Palomir.Scripts.UI.Screens.Tickets;
using static Palomir.Scripts.Templates.TicketTemplates;

namespace Palomir.Scripts.Templates;

/// <summary>The screens about one ticket: how it ended, the podium, the receipt, the picks and the single bets.</summary>
internal static class BetDetailsTemplates
{
    public static void Register(TemplateCatalog catalog)
    {
        catalog.Add<BetDetailsScreen>(Today);
        catalog.Add<HistoryBetDetailsScreen>(FromHistory);
    }

    /// <summary>
    /// Unlike the history, this screen adds a pending notice and a cancel link, and wraps the
    /// payout so that it depends on the race status.
    /// </summary>
    private static Node Today()
    {
        var race = Kit.Section();
        // Ends up inside two nested wrappers with a condition each, so either one is enough to
        // hide it: a race that is off, or a bet that is already cancelled.
        var cancel = Kit.LinkButton("BET_DETAILS_CANCEL", Theme.ErrorText);
        return Details(
                race.With(new BetRaceTitleComponent(race)).OnDark().OneLine().Plain().Grow(),
                When(new PickRaceStatusVisibilityComponent(), Payout()),
                pending: Verdict(new BetPendingBlockComponent(), IconKind.TimerSand, Theme.Link, "BET_DETAILS_PENDING"),
                footer: When(
                    new RaceStatusVisibilityComponent(ERaceStatus.Off, action: EVisibilityAction.Hide),
                    When(new BetCancelledVisibilityComponent(EVisibilityAction.Hide), cancel.With(new CancelBetButton(cancel)))))
            .With(new BetDetailsScreen());
    }

    /// <summary>
    /// Gives neither a pending block nor a footer, and shows the payout without a condition on the
    /// race status.
    /// </summary>
    private static Node FromHistory()
    {
        // The screen is created first because the title component takes it. The same instance is
        // attached to the finished tree.
        var (track, race, screen) = (Kit.Section(), Kit.Body().Muted(), new HistoryBetDetailsScreen());
        var title = Row(8, track.OnDark().Shrinking().Plain(), race.OnDark().OneLine().Plain())
            .Grow().With(new RaceTitleHistoryComponent(track, race, screen));
        return Details(title, Payout()).With(screen);
    }

    /// <summary>
    /// The optional blocks go into the scroll as null when a caller leaves them out. Their place in
    /// the argument list is their place on the screen.
    /// </summary>
    private static Node Details(IElement title, Node payout, Node? pending = null, Node? footer = null)
    {
        var close = Kit.IconButton(IconKind.Close, Theme.TextOnDark);
        return Frames.BareScreen(
            Row(4, close.With(new BackButtonComponent(close)), title)
                .Padded(new Insets(6, Theme.Gutter, 0, 0)).High(Theme.TopBarHeight).Filled(Theme.Navy),
            Kit.Scroll(12,
                Win(),
                Verdict(new BetLoseBlockComponent(), IconKind.FlagCheckered, Theme.Muted, "BET_DETAILS_LOSE"),
                Verdict(new BetCancelledVisibilityComponent(), IconKind.Cancel, Theme.ErrorText, "BET_DETAILS_CANCELLED"),
                pending,
                Podium(),
                Receipt(payout),
                Picks(),
                SingleBets(),
                footer));
    }

    /// <summary>
    /// The block component sits on the outer row, so the medallion and both texts belong to what it
    /// controls.
    /// </summary>
    private static Node Win()
    {
        var title = Kit.Heading().OnDark().Shrinking();
        return Row(14,
                Kit.Medallion(IconKind.Trophy, 52, Theme.TextOnDark),
                Column(2,
                    title.With(new BetWinTitleComponent(title)),
                    Kit.Secondary("BET_DETAILS_WIN_TEXT").Tinted(Theme.TextOnDark)).Grow())
            .Padded(Theme.Gutter).Filled(Theme.Go, Theme.CardRadius).With(new BetWinBlockComponent());
    }

    /// <summary>
    /// Two keys are derived from the prefix: BET_DETAILS_LOSE gives BET_DETAILS_LOSE_TITLE and
    /// BET_DETAILS_LOSE_TEXT. The visibility component is attached to the outer row, so each call
    /// needs an instance of its own.
    /// </summary>
    private static Node Verdict(Component visibility, IconKind icon, Color color, string keyPrefix) =>
        Row(14,
                Kit.Medallion(icon, 52, color),
                Column(2, Kit.Section($"{keyPrefix}_TITLE"), Kit.Secondary($"{keyPrefix}_TEXT")).Grow())
            .Padded(Theme.Gutter).Raised().With(visibility);

    /// <summary>
    /// The winner stands on a navy card with the remaining runners spawned below.
    /// BetWinningHorsesComponent receives the card, the crown and the spawner, so those three must
    /// stay the instances that are in the tree.
    /// </summary>
    private static Node Podium()
    {
        var wreath = Kit.Art("Textures/tickets/wreath").Sized(120, 96);
        Node crown = Kit.Icon(IconKind.Crown, 28, Theme.Coin).Pin(Align.Center, Align.Start, up: 4);
        var name = RunnerTemplates.RunnerName(Kit.Section().OnDark().OneLine().Centered());
        // The two captions answer the same question with opposite actions: with several races the
        // plain winner caption hides and the first leg caption shows.
        var leader = Column(4,
                Center(wreath.With(new FlowerWreathComponent(wreath)), RunnerTemplates.ClothFace(48), crown),
                name,
                Caption("BET_DETAILS_WINNER", EVisibilityAction.Hide),
                Caption("BET_DETAILS_FIRST_LEG_WINNER", EVisibilityAction.Show))
            .Padded(Theme.Gutter).Filled(Theme.Navy, Corners.Top(Theme.CardRadius)).Add(new HorseCardPositioned());
        // Takes Follower as a factory, so the number of rows is not fixed here.
        var followers = Column(8).Padded(14, 12).Spawning(Follower);
        return Column(leader, followers).Raised()
            .With(new BetHorseResultsComponent(), new BetWinningHorsesComponent(leader, crown, followers));

        // The action says what happens to the caption when the bet covers several races.
        static Label Caption(string key, EVisibilityAction forSeveralRaces) =>
            Kit.Secondary(key).OnDark().Centered().With(new MultiRaceVisibilityComponent(forSeveralRaces));
    }

    /// <summary>
    /// The initializer sits on a wrapper and is given the card's HorseCardPositioned. That lookup
    /// is asserted not to be null, so PositionedRunner has to keep providing the component.
    /// </summary>
    private static Node Follower()
    {
        var card = RunnerTemplates.PositionedRunner();
        return Stack(card).With(new HorseCardPositionedProxyInitializer(card.Get<HorseCardPositioned>()!));
    }

    /// <summary>
    /// The payout is an argument because one caller wraps it in a condition and the other does not.
    /// It shares a wrapper with the estimate, so a cancelled bet hides both lines at once.
    /// </summary>
    private static Node Receipt(Node payout)
    {
        var number = Kit.Secondary().Tinted(Theme.TextOnDark).OneLine().Plain().RightAligned();
        return Column(
            Band(number.With(new BetTicketNumberBlock(number))),
            Column(8,
                Line("BET_DETAILS_COST", value => new BetTotalAmountComponent(value)),
                Line("BET_DETAILS_BOOSTERS", value => new BoosterAmountComponent(value)),
                Line("BET_DETAILS_STAKE", value => new BetAmountRawComponent(value)),
                When(new BetCancelledVisibilityComponent(EVisibilityAction.Hide),
                    Column(Line("BET_DETAILS_EST_PAYOUT", value => new BetEstimatedPayoutComponent(value)), payout)))
                .Padded(14, 12)).Raised();
    }

    private static Node Payout() => Line("BET_DETAILS_PAYOUT", value => new BetPayoutComponent(value));

    /// <summary>
    /// The list has its own component, while MyBetsBlockComponent sits on the card and so covers
    /// the heading as well.
    /// </summary>
    private static Node Picks()
    {
        var picks = Kit.List(RunnerTemplates.MyPickCard);
        return Kit.Card(Kit.Section("BET_DETAILS_MY_PICKS"), picks.With(new BetMyPickHorsesComponent(picks)))
            .Padded(14, 12).With(new MyBetsBlockComponent());
    }

    /// <summary>
    /// A lambda is needed because SingleBet takes an argument. Here it names the bet type even when
    /// the ticket holds a single bet.
    /// </summary>
    private static Node SingleBets()
    {
        var bets = Kit.List(() => PortfolioTemplates.SingleBet(titledAlone: true));
        return Kit.Card(Kit.Section().Out(out var title), bets).Padded(14, 12)
            .With(new BetDetailsTitleComponent(title), new BetDetailsBetsBlock(bets));
    }
}

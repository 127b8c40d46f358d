/*
 * Assembles the drawer at the foot of the bet setup in two forms, one for a chosen bet type and
 * one for a bundle. Both start with an empty body inside a sheet, build a collapsed and a full
 * content that refer to that drawer, and then put the contents into the body. The contents start
 * inactive and are given to a BetSetupContentVisibilityController, which holds the drawer and the
 * content sets. Summary opens the drawer and Slip closes it, and the price blocks share the amount
 * control of the setup list.
 */
using Contents = Palomir.Scripts.UI.Wagering.BetSetupContentVisibilityController.Contents;

namespace Palomir.Scripts.Templates;

/// <summary>The drawer of the bet setup: the bet in one line while it rests, and in full when it is raised.</summary>
internal static class BetDrawerTemplates
{
    private static readonly Insets BarPadding = new(Theme.Gutter, Theme.Gutter, 10, Theme.Gutter);

    /// <param name="setupList">The list that the pro layout's tabs follow.</param>
    public static Drawer ForBetType(BetSetupTemplates.SetupList setupList)
    {
        // The body is created empty because of a cycle: the sheet needs its body, while the
        // contents need the finished drawer for their open and close buttons. It is filled once
        // both exist.
        var body = Stack().Grow();
        var drawer = Sheet(body, Column(PlaceButton()).Padded(BarPadding));
        var plain = new Contents(
            Content(Summary(drawer, TicketTemplates.SelectionStrip())),
            Content(Slip(drawer, Picks(), Price(setupList.Amount))));
        // The pro layout gets nodes of its own, including a second price block, but both blocks
        // are built on the same setupList.Amount.
        var pro = new Contents(
            Content(ProSummary(drawer, setupList, out var tabs)),
            Content(Slip(drawer, ProPicks(), Price(setupList.Amount))));
        // All four contents lie in one stack and start inactive, so they take the same place and
        // are told apart by which one is switched on.
        body.Containing(plain.Collapsed, plain.FullSize, pro.Collapsed, pro.FullSize);
        drawer.CanBeExpanded = true;
        return drawer.With(new BetSetupContentVisibilityController(drawer, plain, pro) { ProModePositionsScroll = tabs });
    }

    /// <summary>The user sees the bets that the server has made before there is a button to place them.</summary>
    /// <param name="setupList">The list above the drawer, with the amount picker.</param>
    /// <param name="above">The content above the drawer, kept clear of it.</param>
    public static Drawer ForBundle(BetSetupTemplates.SetupList setupList, LayoutGroup above)
    {
        var body = Stack().Grow();
        // Unlike ForBetType, no place button goes into the sheet itself. It sits in the bar of the
        // full content, so the resting drawer offers only the confirm button, which opens it.
        var drawer = Sheet(body);
        var confirm = Kit.PrimaryButton("BUNDLE_CONFIRM");
        confirm.With(new BundleConfirmButtonControlsComponent(confirm), new CurtainOpenComponent(drawer, confirm));

        // The slip has to come before the bar, whose shadow component needs the slip's scroll
        // view. The bar is added to the slip further down, outside that scroll view, so it does
        // not scroll away with the details.
        var slip = Slip(drawer, Freshness(), TicketTemplates.PortfolioList(), Price(setupList.Amount));
        var shadow = new Shadow { Color = Theme.Shadow, Blur = 12, Drop = -2 };
        var bar = Column(PlaceButton()).Padded(BarPadding)
            .With(shadow, new DrawerBottomButtonShadowComponent(slip.GetInChildren<ScrollView>()!, shadow)).Filled(Theme.Card);

        // Two strips share one place with opposite visibility actions: the first is given Hide and
        // the second the default, so the same condition swaps them.
        var strip = Stack(
            TicketTemplates.SelectionStrip().With(new PickNVisibilityComponent(EVisibilityAction.Hide)),
            TicketTemplates.SelectionStrip("BET_TICKET_SMART_PICKS").With(new PickNVisibilityComponent()));
        var contents = new Contents(
            Content(Column(Summary(drawer, strip), Column(confirm).Padded(BarPadding))),
            Content(slip.Containing(bar)));
        body.Containing(contents.Collapsed, contents.FullSize);
        return drawer.With(new BetSetupContentVisibilityController(drawer, contents), new BundleDrawerControlsComponent(drawer, above));
    }

    /// <summary>The picked horses, one to a row.</summary>
    public static ViewSpawner Picks()
    {
        var horses = Kit.List(() => RunnerTemplates.PositionedRunner(showsPosition: true), NoHorses());
        return horses.With(new SelectedHorsesPositionsListComponent(horses));
    }

    /// <summary>The picked numbers, a position to a row.</summary>
    public static Node ProPicks()
    {
        // One row for each index from 0 to Positions - 1. All are built up front, and the count
        // component receives them as an array in position order.
        ProModeBetSelectedHorsesComponent[] rows = [.. Enumerable.Range(0, BetSetupTemplates.Positions).Select(PositionRow)];
        return Stack(Column(12, rows).With(new ProModeBetPositionsCountComponent(rows))).With(new BaseStrategyProxyView());
    }

    private static Drawer Sheet(params ReadOnlySpan<IElement?> content)
    {
        // The sheet has no shade. It fits its height to its content and starts half expanded.
        var drawer = Frames.Drawer(shaded: false, content);
        (drawer.Mode, drawer.StartingState) = (DrawerMode.FitContent, DrawerState.HalfExpanded);
        drawer.Node.Add(new BetDrawerHeightFollower(drawer));
        return drawer;
    }

    /// <summary>
    /// Returns the added CanvasGroup and not the node, since that is what Contents is made of.
    /// </summary>
    private static CanvasGroup Content(Node content) => content.Inactive().Add(new CanvasGroup());

    /// <summary>
    /// The whole line is the button, at least one touch size high, so a tap anywhere on the summary
    /// raises the drawer.
    /// </summary>
    private static Button Summary(Drawer drawer, IElement line)
    {
        var button = Row(line.Grow()).Padded(Theme.Gutter, 0).AtLeast(height: Theme.TouchSize).Tappable();
        return button.With(new CurtainOpenComponent(drawer, button));
    }

    private static Node ProSummary(Drawer drawer, BetSetupTemplates.SetupList setupList, out Node tabRow)
    {
        var numbers = Wrap(4).Spawning(() => RunnerTemplates.Cloth(28), NoHorses());
        // This one component is passed to every tab, so that the tabs and the row of chosen
        // numbers refer to the same selection.
        var chosen = numbers.Node.Add(new ProModeSelectedHorsesPositionsListComponent(numbers));
        var group = new ToggleGroup();
        // One tab for each step of the setup list, numbered from 0. The tabs and the steps go to
        // the tab component as parallel lists, so their order has to agree.
        Toggle[] tabs = [.. setupList.Steps.Select((_, position) => Tab(position, group, chosen))];
        var tabScroll = Kit.SideScroll(Row(tabs).Padded(4, 0));
        tabRow = Stack(Kit.Divider().AlignSelf(y: Align.End), tabScroll);
        return Column(8,
                tabRow,
                Summary(drawer, Row(12, numbers.Share(), Cost(), Payout()).With(new BaseStrategyProxyView())))
            .With(new ProModeChooseSelectionsTabComponent(setupList.Scroll, setupList.Head, setupList.Steps, tabs, tabScroll));

        static Node Cost() => TicketTemplates.Figure("BET_TICKET_COST", value => new BetCostComponent(value));

        static Node Payout() =>
            TicketTemplates.Figure("BET_TICKET_EST_PAYOUT", value => new BetEstimatedPayoutComponent(value), Theme.GreenText);
    }

    private static Toggle Tab(int position, ToggleGroup group, ProModeSelectedHorsesPositionsListComponent chosen)
    {
        var (title, marker) = (Kit.Title(), new Box(Theme.Green).Dock(Edge.Bottom, 3));
        // Only position 0 starts on. The others share its group, and their components receive the
        // same position number.
        var toggle = Center(title, marker).Padded(12, 0).High(Theme.TouchSize)
            .Filled(Theme.Card, Corners.Top(Theme.FieldRadius))
            .Add(new Toggle { Group = group, IsOn = position == 0 });
        return toggle.With(
            new ToggleColorSwap(toggle) { OnColor = Theme.GreenTint, OffColor = Theme.Card },
            new ProModeToggleFontSwapper(toggle, title, Theme.Text, Theme.Muted, marker),
            new ProModeTogglePositionSelectComponent(position, toggle, title, chosen));
    }

    /// <summary>
    /// Returns the component and not the row, because the caller needs the components for its count
    /// as well as for the layout.
    /// </summary>
    private static ProModeBetSelectedHorsesComponent PositionRow(int position)
    {
        var caption = Kit.Body().Muted().OneLine().Wide(96);
        var numbers = Wrap(6).Spawning(() => RunnerTemplates.Cloth(), NoHorses());
        return Row(12, caption, numbers.Share()).AtLeast(height: 32)
            .Add(new ProModeBetSelectedHorsesComponent(position, caption, numbers));
    }

    /// <summary>
    /// A method and not a shared label: each list gets a placeholder node of its own.
    /// </summary>
    private static Label NoHorses() => Kit.Secondary("BET_TICKET_NO_HORSES_YET").OneLine();

    /// <summary>The long content: the bet's name and race over a list of its details.</summary>
    private static Node Slip(Drawer drawer, params ReadOnlySpan<IElement?> details)
    {
        Label title = Kit.Heading().OneLine().Plain(), race = Kit.Secondary().OneLine().Plain();
        var lower = Kit.IconButton(IconKind.ChevronDown, Theme.Text);
        // The close button can only be wired here, where both the drawer and the button exist.
        lower.With(new CurtainCloseComponent(drawer, lower));
        return Column(
                Row(Column(2, title, race).Grow(), lower).Padded(new Insets(Theme.Gutter, 6, 12, 12)),
                Kit.Divider(),
                ScrollView.Around(new DrawerInnerVerticalScroll(Column(16, details).Padded(Theme.Gutter))).Grow())
            .With(new BetSetupStrategyTitleComponent(title), new BetRaceTitleComponent(race));
    }

    private static Node Price(AmountControl amount)
    {
        var payout = TicketTemplates.Line(
            "BET_DETAILS_EST_PAYOUT", value => new BetEstimatedPayoutComponent(value.Tinted(Theme.GreenText)));
        return Column(8, TicketTemplates.PriceDetails(amount), Kit.Divider(), Stack(payout).With(new BaseStrategyProxyView()))
            .Padded(Theme.Gutter).Filled(Theme.Page, Theme.CardRadius);
    }

    private static Node Freshness()
    {
        var refresh = Kit.OutlineButton("BUNDLE_RECREATE", IconKind.Refresh);
        // Two notes with opposite visibility: the fresh one uses the component's default, the
        // stale one Hide. The refresh button belongs to the stale block, so it comes and goes with
        // that note.
        return Column(
            Kit.Note(Kit.Secondary("BUNDLE_PRICE_FRESH"), IconKind.CheckCircleOutline, Theme.GreenText)
                .With(new BundleLastRefreshVisibilityComponent()),
            Column(8,
                    Kit.Note(Kit.Secondary("BUNDLE_PRICE_STALE"), IconKind.ClockOutline, Theme.Gold),
                    refresh.With(new RecreateBundleComponent(refresh)))
                .With(new BundleLastRefreshVisibilityComponent(EVisibilityAction.Hide)));
    }

    private static WebLoadingButton PlaceButton()
    {
        var button = Kit.PrimaryButton("BET_SETUP_PLACE", "BET_SETUP_PLACING");
        // The component is attached to the button that it also receives, so each drawer's button
        // has its own PlaceBetComponent.
        return button.With(new PlaceBetComponent(button));
    }
}

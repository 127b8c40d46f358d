/*
 * Builds the node tree of the race screen and registers it as the template for RaceInfoScreen. One
 * scroll view holds the video block, the heading, a tab bar and a two-page pager, with runners and
 * race facts on the first page and the user's bets on the second. A second tab bar and the bet
 * panel lie over the scroll, and a notification curtain goes to the frame beside them. The methods
 * lay out nodes and hand labels, buttons and containers to components that work on them, so a node
 * has to exist before the component that takes it.
 */
using Palomir.Scripts.UI.Screens.Lobby;

namespace Palomir.Scripts.Templates;

/// <summary>The race card.</summary>
internal static class RaceCardTemplates
{
    /// <summary>
    /// Counts from zero in the order of the pages given to Kit.Pager in RaceCard: runners are 0,
    /// bets are 1. Change it together with that order, or the switch after a bet goes to the wrong
    /// page.
    /// </summary>
    private const int BetsPage = 1;

    public static void Register(TemplateCatalog catalog) => catalog.Add<RaceInfoScreen>(RaceCard);

    private static Node RaceCard()
    {
        // The contents keep their own variables because the size adjuster takes them directly, not
        // the Page nodes around them. The minimum height of 300 keeps the bets page from
        // collapsing when it has little to show.
        Node runners = Runners(), bets = Column(12, TicketTemplates.MyBets()).Padded(Theme.Gutter, 12).AtLeast(height: 300);
        var pager = Kit.Pager(Page(runners), Page(bets));
        // Two tab bars drive the same pager. The first scrolls with the content, while the second
        // is docked to the top edge and starts inactive. The switch handler receives both, along
        // with the scroll.
        Node tabs = Tabs(pager), pinnedTabs = Tabs(pager).Dock(Edge.Top).Inactive();
        // The scrolling tabs sit in a stack with a fixed height of 48, so their slot does not
        // depend on what the tabs themselves measure.
        var scroll = Kit.Scroll(0, VideoBlock(), Heading(), Stack(tabs).High(48), pager);
        // Without padding on the content the video can reach the screen's edges. The sections
        // below therefore bring their own gutters.
        scroll.Content.Padded(0);
        var curtain = NotificationCurtain();
        // The panel needs the finished scroll, and the height controller attached to that scroll
        // below needs the panel. This is why the controller is added last and not where the scroll
        // is created.
        var placeBet = PlaceBetPanel(scroll).Dock(Edge.Bottom);

        return Frames.Screen(
            Stack(scroll.Fill().With(new RaceInfoScrollHeightController(placeBet)), pinnedTabs, placeBet).Grow(), curtain).With(
            new RaceInfoScreen(curtain, scroll),
            new RaceDetailsUpdater(),
            new BetBundlesDownloaderComponent(),
            new RaceScreenCancelledComponent(),
            new SwitchToYourBetTabAfterBet(pager, BetsPage),
            new RaceScreenContentSizeAdjuster(pager, runners, bets),
            new RaceScreenTabSwitchHandler(scroll, tabs, pinnedTabs));

        // Docking to the top lets the content keep its own height inside a page instead of being
        // stretched to it.
        static Node Page(Node content) => new Node("Page").Containing(content.Dock(Edge.Top));
    }

    /// <summary>
    /// The picture gets its component after the block exists, because that component also takes the
    /// block's layout element. The f in 16 / 9f matters: it gives about 1.78, where whole numbers
    /// would divide to 1 and make the block square.
    /// </summary>
    private static Node VideoBlock()
    {
        var picture = new Picture { Fit = ImageFit.Cover };
        var spinner = Kit.Spinner(isLoading: false);
        var block = VideoTemplates.Block(Stack(picture, spinner)).Aspect(16 / 9f);
        picture.With(new TrackImageComponent(picture, spinner, block.Get<LayoutElement>()));
        return block;
    }

    /// <summary>
    /// RaceTitleComponent is used twice, each time with null for the label it should not fill,
    /// because track and number stand on different rows. The list item in RaceTemplates has both
    /// labels under one component instead.
    /// </summary>
    private static Node Heading()
    {
        Label number = Kit.Heading().OneLine(), track = Kit.Secondary().OneLine().Plain();
        track.Weight = FontWeight.Bold;
        return Column(2,
                track.With(new RaceTitleComponent(track, raceNumber: null)),
                Row(8,
                    number.With(new RaceTitleComponent(trackName: null, number)),
                    Row(RaceTemplates.NameBadge()).Share(),
                    RaceTemplates.Timer()),
                Row(4,
                    Kit.Secondary().Showing(text => new RaceDistanceComponent(text)),
                    RaceTemplates.Fact(Kit.Secondary().Showing(text => new RaceSurfaceComponent(text))),
                    RaceTemplates.Fact(
                        Kit.Secondary("RACE_DETAILS_WIN_POOL").OneLine(),
                        Kit.Secondary().Showing(text => new RacePoolDetailComponent(text, EStrategyBetType.Win)))))
            .Padded(new Insets(Theme.Gutter, Theme.Gutter, 12, 4)).Filled(Theme.Card);
    }

    private static Node Tabs(ScrollRectPages pager) =>
        Kit.Tabs(pager, Kit.Title("RACE_TAB_RUNNERS"), Kit.Title().Showing(text => new RaceYourBetsCountComponent(text)))
            .Filled(Theme.Card);

    /// <summary>
    /// The later races use a gap of 0 and no side padding, since RaceTemplates.Item brings its own.
    /// The section title is padded separately for the same reason. The visibility component sits on
    /// the column around title, list and gap, so they belong to one unit.
    /// </summary>
    private static Node Runners()
    {
        var later = Kit.List(RaceTemplates.Item, gap: 0);
        return Column(
            Column(12, Reminder(), RunnerTemplates.RunnerList(), Details(), Outlook(), Pools()).Padded(Theme.Gutter, 12),
            Column(Column(Kit.Section("RACE_LATER_RACES")).Padded(Theme.Gutter, 6), later, Gap(8))
                .With(new TrackRacesListComponent(later), new RaceUpcomingRacesVisibilityComponent()));
    }

    /// <summary>For a race that cannot be bet on yet.</summary>
    private static Node Reminder()
    {
        var toggle = Kit.Switch();
        var row = Kit.RowOf(IconKind.BellOutline, "RACE_NOTIFY_TOGGLE", Kit.Secondary("RACE_NOT_OPEN_YET"), toggle).Raised();
        // The action is Hide, so the status named here is the one in which the reminder goes away,
        // not the one in which it appears.
        return Column(row.With(new RaceSubscribeToggleComponent(toggle)))
            .With(new RaceStatusVisibilityComponent(ERaceStatus.Open, action: EVisibilityAction.Hide));
    }

    private static Node Details()
    {
        // Created with no text key because its text comes from RaceSummaryDescriptionSetter. It
        // needs a variable, being both the node in the row and the setter's argument.
        var description = Kit.Hint(textKey: null, "RACE_DETAILS_CONDITIONS");
        return Panel("RACE_DETAILS_TITLE", hint => new RaceDetailsHintDataSetter(hint),
            Grid(3, 12,
                Figure("RACE_DETAILS_POST_TIME", text => new RacePostTimeComponent(text)),
                Figure("RACE_DETAILS_PURSE", text => new RacePurseComponent(text)),
                Figure("RACE_DETAILS_RUNNERS", text => new RaceHorseNumberComponent(text)),
                Figure("RACE_DETAILS_BREED", text => new RaceBreedComponent(text)),
                Figure("RACE_DETAILS_SURFACE", text => new RaceSurfaceComponent(text)),
                Figure("RACE_DETAILS_GOING", text => new RaceConditionComponent(text))),
            Row(
                Figure("RACE_DETAILS_TYPE", text => new RaceTypeComponent(text)).Share(),
                Kit.Secondary("RACE_DETAILS_CONDITIONS").OneLine(),
                Gap(28),
                description.With(new RaceSummaryDescriptionSetter(description)).Pin(Align.End, Align.Center, right: 8)));
    }

    /// <summary>
    /// The same icon array goes from the row into the progress bar, and the bar into the risk
    /// rating component, so the rating reaches the three icons through the bar.
    /// </summary>
    private static Node Outlook()
    {
        var meter = Kit.IconRow(3, 18, out var icons);
        var bar = new WinPotentialProgressBar(
            icons, Icons.Of(IconKind.Flash), Icons.Of(IconKind.FlashOutline), Theme.Error, Theme.Disabled);
        return Panel("RACE_SUMMARY_TITLE", hint => new RaceSummaryHintDataSetter(hint),
            Row(8,
                Kit.Detail("RACE_SUMMARY_DIFFICULTY", Kit.Title().Showing(text => new RaceDifficultyComponent(text))).Grow(),
                meter.With(bar, new RaceRiskRatingComponent(bar))),
            Kit.Detail("RACE_SUMMARY_CONFIDENCE", Kit.Title().Showing(text => new RaceSmartPicksComponent(text))));
    }

    /// <summary>
    /// Six pools in three columns make two full rows, and the seventh stands below the divider.
    /// Text keys and enum members differ in name for two of them: EXACTA goes with Exactor and
    /// TRIFECTA with Triactor.
    /// </summary>
    private static Node Pools() => Kit.Card(
        Kit.Section("RACE_POOLS_TITLE"),
        Grid(3, 12,
            Pool("RACE_POOL_WIN", EStrategyBetType.Win),
            Pool("RACE_POOL_PLACE", EStrategyBetType.Place),
            Pool("RACE_POOL_SHOW", EStrategyBetType.Show),
            Pool("RACE_POOL_EXACTA", EStrategyBetType.Exactor),
            Pool("RACE_POOL_TRIFECTA", EStrategyBetType.Triactor),
            Pool("RACE_POOL_SUPERFECTA", EStrategyBetType.Superfecta)),
        Kit.Divider().With(new RacePoolSplitterComponent()),
        Pool("RACE_POOL_SUPER_HIGH_5", EStrategyBetType.SuperHigh5)).Padded(Theme.Gutter);

    private static Node Pool(string key, EStrategyBetType pool) => Figure(key, text => new RacePoolDetailComponent(text, pool));

    /// <summary>
    /// The value label is made first because it is used twice, as part of the figure and as the
    /// target of the component that the field function creates.
    /// </summary>
    private static Node Figure(string key, Func<Label, Component> field)
    {
        var value = Kit.Title().Shrinking().Plain();
        return Kit.Figure(key, value).With(field(value));
    }

    /// <summary>A card under a title, with a hint whose text depends on the race.</summary>
    private static Node Panel(string titleKey, Func<HintButton, Component> hintText, params ReadOnlySpan<IElement?> content)
    {
        // The hint starts without a text key and hintText supplies the component that sets its
        // text. It is pinned to the card's corner, so it takes no row of its own among the
        // content.
        var hint = Kit.Hint(textKey: null, titleKey).Pin(Align.End, Align.Start, right: -8, up: -4);
        return Kit.Card([Kit.Section(titleKey), .. content, hint.With(hintText(hint))]).Padded(Theme.Gutter);
    }

    /// <summary>
    /// The tutorial node fills the stack that holds the button and so covers the same area. Its
    /// visibility has a component of its own, apart from the one for the whole panel.
    /// </summary>
    private static Node PlaceBetPanel(ScrollView scroll)
    {
        var button = Kit.PrimaryButton("RACE_INFO_BET");
        var tutorial = new Node("Tutorial").Fill().WithTutorial("TUTORIAL_PLACE_BET_TEXT", "TUTORIAL_PLACE_BET_TITLE");
        return Frames.ActionBar(scroll, Stack(button, tutorial)).With(
            new RaceScreenPlaceBetButtonComponent(button),
            new ChangePlaceBetCaption(button.Caption),
            new BetButtonTutorialVisibilityComponent(tutorial),
            new RaceScreenPlaceBetVisibilityComponent());
    }

    /// <summary>
    /// The curtain is built before its components because two of them take the curtain itself.
    /// RaceCard also passes the result to both the frame and RaceInfoScreen, so they share one
    /// instance.
    /// </summary>
    private static DrawerManager NotificationCurtain()
    {
        var subscribe = Kit.PrimaryButton("RACE_NOTIFY_BUTTON");
        var dismiss = Kit.LinkButton("RACE_NOTIFY_DISMISS");
        var curtain = Frames.Curtain(
            Kit.Medallion(IconKind.BellRing),
            Kit.Heading("RACE_NOTIFY_TITLE").Centered(),
            Kit.Body("RACE_NOTIFY_TEXT").Muted().Centered(),
            Gap(0),
            Column(4, subscribe, dismiss));
        return curtain.With(
            new RaceSubscribeComponent(subscribe),
            new RaceSubscribePanelComponent(curtain, subscribe),
            new CurtainCloseComponent(curtain, dismiss));
    }
}

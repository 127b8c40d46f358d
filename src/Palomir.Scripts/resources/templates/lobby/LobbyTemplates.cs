/*
 * Builds the lobby as one column: a navy header with the ticket or promotion showcase, a sheet of
 * race lists, and the bottom bar. The methods create the nodes, choose which start inactive, and
 * pass them to components that switch, scroll or fill them later. Sheet also hands its scroll
 * shadow up through an out parameter, because LobbyScreen needs it. BottomBar and FollowingLevel
 * can be called from outside the class, so changes to them reach beyond the lobby.
 */
using Palomir.Scripts.UI.Screens.Lobby;

namespace Palomir.Scripts.Templates;

/// <summary>The lobby, and the bar that it shares with the other main screens.</summary>
public static class LobbyTemplates
{
    /// <summary>
    /// Both ends are the same navy and differ only in alpha, from 0.1 to 0, so the shade fades
    /// without changing hue.
    /// </summary>
    private static readonly Gradient EdgeShade = new(Theme.Shadow, Theme.Shadow.WithAlpha(0)) { Direction = Axis.Vertical };

    /// <summary>Goes last in the column of a main screen.</summary>
    public static Node BottomBar()
    {
        var parts = new BottomNavigationComponent.Parts(
            Entry(IconKind.HorseVariant, "NAVIGATION_LOBBY"),
            Entry(IconKind.RocketLaunch, "NAVIGATION_BOOSTERS"),
            Entry(IconKind.Menu, "NAVIGATION_MORE"));
        Button contests = Entry(IconKind.Trophy, "NAVIGATION_TOURNAMENT");
        Button training = Entry(IconKind.School, "NAVIGATION_TRAINING");
        // These two are left out of Parts, so the navigation component is given no reference to
        // them. They keep their place in the row at the disabled opacity that Entry sets.
        contests.Interactable = training.Interactable = false;
        return Column(Kit.Divider(), Row(parts.Lobby, parts.Boosters, contests, training, parts.More))
            .Filled(Theme.Card).With(new BottomNavigationComponent(parts));
    }

    /// <summary>Makes a ring show the user's level and the way to the next.</summary>
    /// <param name="button">Opens the profile.</param>
    internal static CircularProgressBar FollowingLevel(CircularProgressBar ring, Button? button = null)
    {
        // The ring must already have its stroke width component and a head when it comes in, since
        // both are read here without a check.
        float stroke = ring.Node.Get<CircularProgressBarStrokeWidthComponent>()!.StrokeWidth;
        var head = ring.Head!;
        // The knob is 2 wider than the stroke and raised by 1, so it overhangs equally on both
        // sides: a stroke of 4 gives a knob of 6, from 1 above the stroke to 1 below.
        var knob = new Box(Theme.TextOnDark, Corners.Round).Sized(stroke + 2).Pin(Align.Center, Align.Start, up: 1);
        head.Containing(knob);
        return ring.With(new UserProfileComponent(ring, head, knob, button));
    }

    internal static void Register(TemplateCatalog catalog) => catalog.Add<LobbyScreen>(Lobby);

    private static Node Lobby()
    {
        // The navy reaches only as far down as the sheet's corners let it show, which spares each frame a full fill.
        var navy = new Box(Theme.Navy).Fill(new Insets(0, 0, 0, -2 * Theme.SheetRadius));
        // The navy comes first so that the header and showcase draw over it, and the later sheet
        // covers the 48 units by which it hangs below them. Sheet runs before With, so shadow is
        // set in time.
        return Column(Column(navy, Header(), Showcase()), Sheet(out var shadow).Grow(), BottomBar())
            .With(new LobbyScreen(shadow));
    }

    private static Button Entry(IconKind kind, string key)
    {
        var button = Column(3, Kit.Icon(kind).Out(out var icon), Kit.Caption(key).Centered().Out(out var caption))
            .Aligned(y: Align.Center).High(62).Share().Tappable();
        button.DisabledOpacity = 0.35f;
        // In each swap the selected value comes before the resting one. The growth is worked out
        // from the font size at this moment: the caption goes from 11 to 12.5, so set its size
        // before this call.
        return button.With(
            new SelectableColorSwapEffect(icon, Theme.Navy, Theme.Muted),
            new SelectableColorSwapEffect(caption, Theme.Navy, Theme.Muted),
            new SelectableFontWeightSwapEffect(caption, FontWeight.Bold, FontWeight.Medium),
            caption.GrowsWhenSelected());
    }

    private static Node Header()
    {
        var name = Kit.Heading("SCREEN_NAME_LOBBY").OnDark().OneLine();
        name.Weight = FontWeight.Black;
        var wordmark = Center(name).High(Theme.TouchSize).Tappable();
        // Full opacity while pressed means that a tap on the wordmark gives no visible sign.
        wordmark.PressedOpacity = 1;
        return Row(10,
                LevelRing(),
                wordmark.With(new ShowHiddenButton(wordmark)),
                Spacer(),
                Purse(CurrencyType.Cache, EVisibilityAction.Show),
                Purse(CurrencyType.Coins, EVisibilityAction.Hide))
            .Padded(new Insets(Theme.Gutter, Theme.Gutter, 18, 14));
    }

    /// <summary>
    /// Header passes opposite actions for the two currencies, so verification shows one purse and
    /// hides the other.
    /// </summary>
    private static Node Purse(CurrencyType type, EVisibilityAction whenVerified) =>
        Kit.Purse(type, out var addFunds).With(new PurseComponent(addFunds), new KYCVisibilityComponent(whenVerified));

    private static Node LevelRing()
    {
        var level = Kit.Title().OnDark();
        var ring = Kit.Ring(Theme.TouchSize, level, level);
        return Stack(FollowingLevel(ring, ring.Tappable()))
            .WithTutorial("TUTORIAL_LEVEL_RING_TEXT", "TUTORIAL_LEVEL_RING_TITLE", pulses: false);
    }

    private static Node Showcase()
    {
        // All three layers start inactive, so the showcase stays blank until one is activated; the
        // switcher holds the references to do that.
        Node tickets = Tickets().Inactive(), promotions = PromotionTemplates.Banners().Inactive();
        var loading = Center(Kit.Spinner()).Filled(Theme.Navy).Fill().Inactive();
        return Stack(tickets, promotions, loading).With(new LobbyBetItemsSwitcher(tickets, promotions, loading));
    }

    private static Node Tickets()
    {
        Node front = TicketTemplates.Ticket(), next = TicketTemplates.Ticket();
        // The inset matches the gutter around the front ticket, so the one behind lines up with it
        // before it is scaled to 0.95 and shifted to peek out. It must not block input meant for
        // the pager.
        var behind = Stack(next).Fill(new Insets(Theme.Gutter, 0)).Clipped(Theme.CardRadius)
            .With(new CanvasGroup { BlocksInput = false });
        (behind.AnchoredPosition, behind.Scale) = (new(0, -8), new(0.95f));

        var parameters = new ScrollRectPagesParameters { IsAnimated = false, StartPosition = LobbyBetItemsScroller.RestingPage };
        // Only the middle page holds a ticket; the empty ones give a swipe somewhere to go in
        // either direction. The mask is turned off below so that the tilting ticket is not cut at
        // the pager's edge.
        var pager = Kit.Pager(parameters, new Node("Newer"), Column(Stack(front)).Padded(Theme.Gutter, 0), new Node("Older"));
        (pager.WheelTurnsPages, pager.Node.Get<Mask>()!.Enabled) = (false, false);
        var scroller = new LobbyBetItemsScroller([front.Get<BetViewItem>()!, next.Get<BetViewItem>()!], pager);

        // The dots follow the scroller and not the pager, whose three pages stay the same whatever
        // the number of bets.
        var allBets = Row(12, Kit.Dots(scroller, Theme.TextOnDark, Theme.Muted), Kit.PillText("LOBBY_ALL_BETS").OnDark())
            .Padded(new Insets(Theme.Gutter, Theme.Gutter, 4, 0)).High(Theme.TouchSize).AlignSelf(Align.Center).Tappable();
        return Column(Stack(behind, pager), allBets.With(new LobbyAllBetsButtonComponent(allBets)))
            .With(new LobbyBetScrollerVisuals(pager, front, behind) { RotationAngle = 12 }, scroller);
    }

    private static Node Sheet(out ScrollTopShadow currentRacesShadow)
    {
        // RacePage creates the list and takes the empty node, so the component that needs both is
        // passed as a factory.
        var open = RacePage(NoRaces(), (list, empty) => new LobbyCurrentRaceListComponent(list, empty));
        var later = RacePage(
            Kit.Empty(IconKind.CalendarCheckOutline, "LOBBY_NO_LATER_RACES_TITLE", "LOBBY_NO_LATER_RACES_TEXT"),
            (list, empty) => new LobbyFutureRaceListComponent(list, empty));
        currentRacesShadow = open.Shade.Node.Add(new ScrollTopShadow(open.Scroll, open.Shade));

        var pager = Kit.Pager(open.Root, later.Root).Grow();
        var tabs = Kit.Tabs(pager, "LOBBY_TAB_OPEN", "LOBBY_TAB_LATER");
        var drawer = Frames.ActionBar(above: null, NotifyButton()).Inactive();
        // NoRaces is called again because the first result already sits in the open page. With the
        // drawer, the sheet thus holds three separate notify buttons.
        Node races = Column(pager, drawer), finished = Kit.Scroll(0, NoRaces()).Inactive();
        var face = new Box(Theme.Page);
        // Shade.Node.Parent is the docked strip that RacePage wraps around the shade. Without that
        // wrapper, the adjuster would get the whole page instead.
        return Column(tabs, races.Grow(), finished).With(
            face,
            new LobbyCurtainComponent(face, open.Scroll),
            new LobbyCurtainAdjuster(
                pager, drawer, (open.Scroll, open.Shade.Node.Parent!), (later.Scroll, later.Shade.Node.Parent!)),
            new LobbyRaceViewComponent(races, finished),
            new LobbyNoRaceTabSwitcherComponent(tabs, pager));
    }

    private static (Node Root, ScrollView Scroll, Box Shade) RacePage(Node empty, Func<ViewSpawner, Node, Component> races)
    {
        var list = Kit.List(RaceTemplates.Item, gap: 0);
        var scroll = Kit.Scroll(0, list, empty.Inactive());
        scroll.Content.Padded(0, 7);
        // The shade lies over the top of the list, so it has to let touches through.
        var shade = new Box { Gradient = EdgeShade, BlocksInput = false };
        return (Stack(scroll, Stack(shade).Dock(Edge.Top, 8)).With(races(list, empty)), scroll, shade);
    }

    /// <summary>
    /// The labels are made without a key, so Localized adds the component through which the caption
    /// component sets their texts.
    /// </summary>
    private static Node NoRaces()
    {
        Label title = Kit.Section().Centered(), text = Kit.Body().Muted().Centered();
        var notify = NotifyButton();
        return Column(8, Kit.Medallion(IconKind.FlagCheckered, 72, Theme.DeepBlue), Gap(0), title, text, Gap(0), notify)
            .Padded(32, 32)
            .With(new LobbyNoRaceCaptionComponent(title.Localized(), text.Localized()))
            .With(new LobbyNoRaceNotifyButtonStateComponent(notify));
    }

    private static WebLoadingButton NotifyButton()
    {
        var button = Kit.OutlineButton("LOBBY_NOTIFY_SUBSCRIBE", IconKind.BellOutline);
        // The icon is sought among the button's children and the Box on its own node, so both
        // lookups depend on how Kit.OutlineButton is built.
        var icon = button.Node.GetInChildren<Picture>()!;
        return button.With(
            new SelectableSpriteSwapEffect(icon, Icons.Of(IconKind.BellCheck), Icons.Of(IconKind.BellOutline)),
            new SelectableColorSwapEffect(icon, Theme.GreenText, Theme.Text),
            new SelectableColorSwapEffect(button.Caption.Label, Theme.GreenText, Theme.Text),
            new SelectableFontWeightSwapEffect(button.Caption.Label, FontWeight.Bold, FontWeight.Medium),
            new SelectableColorSwapEffect(button.Node.Get<Box>()!, Theme.GreenTint, Theme.Card),
            new SubscribeRacesOpenNotificationComponent(button, "LOBBY_NOTIFY_SUBSCRIBE", "LOBBY_NOTIFY_UNSUBSCRIBE"));
    }
}

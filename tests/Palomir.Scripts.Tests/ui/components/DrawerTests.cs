/*
 * Checks the two kinds of sliding panel: the drawer, a sheet that rests hidden, half open or
 * expanded, and the curtain, which is a pager with its panel on one page and nothing on the other.
 * OpenSheet supplies a drawer with known heights, so a drag in a test can be worked out as a
 * distance from Half. Ui performs drags and taps, and Ui.Settle lets the slide finish before state
 * and height are compared. Some tests skip that wait on purpose, to interrupt a slide or to show
 * that a change happens at once.
 */
using static Palomir.Engine.Layout.Layouts;

namespace Palomir.Scripts.Tests.Components;

public sealed class DrawerTests : WidgetStage
{
    private const float Half = 300;
    /// <summary>
    /// The height that an expanded sheet reaches on this stage.
    /// </summary>
    private const float Full = 812;

    /// <summary>
    /// A slow drag ends at the nearest resting height. From 300, -100 gives 200, nearer to 300 than
    /// to 0, while -200 gives 100 and hides the sheet. Upwards the midpoint is 556, so 500 falls
    /// back and 600 expands. A flick moves one state on after only 60.
    /// </summary>
    [Theory]
    [InlineData(-100, false, DrawerState.HalfExpanded, Half)]
    [InlineData(-200, false, DrawerState.Hidden, 0)]
    [InlineData(-60, true, DrawerState.Hidden, 0)]
    [InlineData(200, false, DrawerState.HalfExpanded, Half)]
    [InlineData(300, false, DrawerState.Expanded, Full)]
    [InlineData(60, true, DrawerState.Expanded, Full)]
    public void ASheetSnapsByPositionOrByFlick(float distance, bool fling, DrawerState state, float height)
    {
        var drawer = OpenSheet(Text("Grip").Out(out var grip));
        // The rise to its first height still counts in the sheet's speed for a moment.
        Ui.Step(60);

        Ui.Drag(grip, new(0, distance), seconds: 0.15f, fling);
        Ui.Settle();

        // The shade darkens in proportion to the height: about 0.37 at half and 1 when expanded.
        Assert.Equal((state, height, height / Full), (drawer.State, drawer.CurrentHeight, drawer.Overlay!.Alpha));
    }

    [Fact]
    public void ASheetThatFitsItsContentFollowsItWhenItsScreenRecalculatesAndStaysWhereItIsWhenOutOfBounds()
    {
        var more = Gap(120).Inactive();
        var drawer = Frames.Drawer(shaded: false, Gap(100), more);
        (drawer.Mode, drawer.StartingState, drawer.CanBeExpanded) = (DrawerMode.FitContent, DrawerState.HalfExpanded, true);
        Cover(drawer);
        float half = drawer.HalfExpandedHeight;
        Assert.Equal(half, drawer.CurrentHeight);

        // Showing more content does not move the sheet by itself. Only RecalculateHeights takes in
        // the extra 120.
        more.SetActive(true);
        Ui.Settle();
        Assert.Equal((half, half), (drawer.HalfExpandedHeight, drawer.CurrentHeight));
        drawer.RecalculateHeights();
        Assert.Equal((half + 120, half + 120), (drawer.HalfExpandedHeight, drawer.CurrentHeight));

        // 50 above the maximum is outside the allowed range, so snapping logs the limits and
        // leaves height and state as they are.
        drawer.Sheet.Height = Full + 50;
        drawer.SnapToClosest();
        Ui.Settle();
        Assert.Equal((DrawerState.HalfExpanded, Full + 50), (drawer.State, drawer.CurrentHeight));
        Assert.Contains(Ui.Logged, entry => entry.Message == $"O_O {Full + 50} min: {half + 120} half: {half + 120} max: {Full}");
    }

    [Fact]
    public void ANewerStateOutlivesAnEarlierSlideAndTheShadeClosesTheSheet()
    {
        var drawer = OpenSheet(Text("Grip"));
        List<DrawerState> reached = [];
        drawer.StateChangedEvent += reached.Add;

        drawer.OpenDrawer();
        Ui.Step(3);
        // The upward slide is still running here. If it went on, it would carry the sheet past
        // Half after this call.
        drawer.SetDrawerState(DrawerState.HalfExpanded, animated: false);
        Ui.Settle();
        Assert.Equal(Half, drawer.CurrentHeight);

        // The centre is at about 406, above a sheet 300 high, so the tap lands on the shade.
        Ui.TapAt(Scene.Root.Rect.Center);
        Ui.Settle();
        // Expanded is missing because the event reports states that are reached, and that slide
        // was cut short.
        Assert.Equal([DrawerState.HalfExpanded, DrawerState.Hidden], reached);
        Assert.False(drawer.Overlay!.BlocksInput);
    }

    [Fact]
    public void AListInASheetRaisesItThenScrollsAndLowersItFromItsTop()
    {
        var list = ScrollView.Around(new DrawerInnerVerticalScroll(Column(Gap(2000)))).Grow();
        var drawer = OpenSheet(list);

        // The first 512 of the drag raise the sheet from 300 to 812. At most 108 are left to
        // scroll the list, and the range allows for some loss on the way.
        Ui.Drag(list, new(0, 620));
        Ui.Settle();
        Assert.Equal(DrawerState.Expanded, drawer.State);
        Assert.InRange(list.Offset, 30, 110);

        // The list first scrolls back to its top and the rest lowers the sheet. That leaves it
        // below the midpoint of 556, so it snaps to Half.
        Ui.Drag(list, new(0, -500));
        Ui.Settle();
        Assert.Equal((DrawerState.HalfExpanded, 0f), (drawer.State, list.Offset));
    }

    [Fact]
    public void ASheetThatMayNoLongerExpandDropsAtOnceAndRefusesToExpand()
    {
        var drawer = OpenSheet(Text("Grip"));
        drawer.SetDrawerState(DrawerState.Expanded, animated: false);

        drawer.SetCanBeExpanded(false);
        // Two steps are too short for a slide, so the drop has to be immediate.
        Ui.Step(2);

        Assert.Equal((DrawerState.HalfExpanded, Half), (drawer.State, drawer.CurrentHeight));
        Assert.Throws<ArgumentException>(() => drawer.SetDrawerState(DrawerState.Expanded, animated: true));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.8f)]
    public void AFullSheetSquaresItsCornersAndShrinksAHeaderThatTakesItsOwnScaleAgainLower(float ownScale)
    {
        var drawer = OpenSheet(Text("Grip"));
        // Shrinking a header from 100 to 50 means a scale of 0.5, whatever its own scale was. Its
        // width doubles to 750 so that it still spans 375 once scaled.
        var header = new Node().Dock(Edge.Top, 100).With(new TopHeaderResizer(drawer, targetCollapsedHeight: 50));
        header.Scale = new(ownScale);
        drawer.Containing(header);
        Ui.Step();

        drawer.OpenDrawer();
        Ui.Settle();

        Assert.Equal((0.5f, 750f, 0f), (header.Scale.Y, header.Width, drawer.Sheet.Get<Box>()!.Radius.TopLeft));
        drawer.SetDrawerState(DrawerState.HalfExpanded, animated: false);
        Ui.Step();
        Assert.Equal(ownScale, header.Scale.X);
    }

    [Fact]
    public void ACurtainSlidesInEveryTimeAndIsGoneAsSoonAsASwipeOrATapBesideTurnsItToItsEmptyPage()
    {
        var curtain = Frames.Curtain(Text("Panel").Out(out var panel), Gap(300));
        var open = Kit.PrimaryButton("Open");
        Cover(Stack(Center(open.With(new CurtainOpenComponent(curtain, open))), curtain));
        List<string> events = [];
        curtain.OnOpen += () => events.Add("open");
        curtain.OnClose += () => events.Add("close");
        curtain.Scroll.OnPageChanged += page => events.Add($"page {page}");

        SlideIn();
        Assert.Equal(0, curtain.Scroll.Page);
        Ui.Drag(panel, new(0, -200));
        // There is no wait here: the curtain has to be gone as soon as the swipe ends.
        Assert.False(curtain.Node.IsActive);

        SlideIn();
        Ui.TapAt(Scene.Root.Size * new Vector2(0.5f, 0.8f));
        Ui.WaitUntil(() => !curtain.Node.IsActive);
        Ui.Step(2);
        // The first closing raises no "close", because the curtain is opened again straight away.
        // After the second, the two extra steps give the event time to arrive.
        Assert.Equal(["page 0", "open", "page 1", "page 0", "open", "page 1", "close"], events);

        void SlideIn()
        {
            Ui.Tap(open);
            Assert.True(curtain.Node.IsActive);
            Ui.Settle();
            Assert.True(Ui.Sees("Panel"));
        }
    }

    [Fact]
    public void ACurtainsShadeIsThereOnlyWhileTheCurtainIsNotShut()
    {
        var curtain = Frames.Curtain(Text("Panel"), Gap(300));
        var open = Kit.PrimaryButton("Open");
        Cover(Stack(Center(open.With(new CurtainOpenComponent(curtain, open))), curtain));
        // The shade is inactive before the first opening, so the search has to include inactive
        // nodes. ActiveSelf then reads its own switch, regardless of the curtain around it.
        var shade = curtain.Scroll.Node.GetInChildren<DrawerComponentsVisibilityComponent>(includeInactive: true)!.Node;

        List<bool> seen = [];
        for (int round = 0; round < 2; round++)
        {
            Ui.Tap(open);
            seen.Add(shade.ActiveSelf);
            Ui.Settle();
            seen.Add(shade.ActiveSelf);
            curtain.CloseDrawer();
            Ui.WaitUntil(() => !curtain.Node.IsActive);
            seen.Add(shade.ActiveSelf);
        }

        Assert.Equal([true, true, false, true, true, false], seen);
    }

    /// <summary>
    /// Page 0 is the end for Top and Left, and page 2 for Bottom and Right. Show makes the part
    /// visible only at that end, and Hide does the opposite.
    /// </summary>
    [Theory]
    [InlineData(ScrollRectPagesSwipeDirection.Vertical, 2, EDrawerPosition.Bottom, EVisibilityAction.Show, true)]
    [InlineData(ScrollRectPagesSwipeDirection.Vertical, 2, EDrawerPosition.Bottom, EVisibilityAction.Hide, false)]
    [InlineData(ScrollRectPagesSwipeDirection.Vertical, 1, EDrawerPosition.Bottom, EVisibilityAction.Show, false)]
    [InlineData(ScrollRectPagesSwipeDirection.Vertical, 1, EDrawerPosition.Bottom, EVisibilityAction.Hide, true)]
    [InlineData(ScrollRectPagesSwipeDirection.Vertical, 2, EDrawerPosition.Top, EVisibilityAction.Show, false)]
    [InlineData(ScrollRectPagesSwipeDirection.Vertical, 0, EDrawerPosition.Top, EVisibilityAction.Show, true)]
    [InlineData(ScrollRectPagesSwipeDirection.Horizontal, 0, EDrawerPosition.Left, EVisibilityAction.Show, true)]
    [InlineData(ScrollRectPagesSwipeDirection.Horizontal, 0, EDrawerPosition.Right, EVisibilityAction.Show, false)]
    [InlineData(ScrollRectPagesSwipeDirection.Horizontal, 2, EDrawerPosition.Right, EVisibilityAction.Hide, false)]
    public void APartShowsByWhetherItsPagerHasReachedTheEndOnItsSide(
        ScrollRectPagesSwipeDirection direction, int page, EDrawerPosition side, EVisibilityAction action, bool shown)
    {
        // The pager starts at the other end, so setting the page is a real change that the part
        // has to follow.
        var parameters = new ScrollRectPagesParameters { ScrollDirection = direction, StartPosition = page == 0 ? 2 : 0 };
        var pages = direction == ScrollRectPagesSwipeDirection.Vertical ? Column(Page(), Page(), Page()) : Row(Page(), Page(), Page());
        var pager = ScrollView.Around(new ScrollRectPages(pages, parameters)).Sized(375, 400);
        var part = new Node("Part").Sized(20).Add(new DrawerComponentsVisibilityComponent(pager, side, action));
        Cover(Stack(pager, part));

        pager.Page = page;
        Ui.Settle();

        Assert.Equal(shown, part.Node.ActiveSelf);

        static Node Page() => new Node("Page").Sized(375, 400);
    }

    /// <summary>
    /// A swipe of 40 springs back, while one of 200 turns the page and destroys the dialog.
    /// </summary>
    [Theory]
    [InlineData(-40, true)]
    [InlineData(-200, false)]
    public void ACurtainDialogClosesOnlyWhenSwipedShut(float distance, bool staysOpen)
    {
        var panel = Text("Panel");
        // OpenDialog builds from the catalog, so the template has to be registered for the Sheet
        // type first.
        TemplateCatalog.Current.Add<Sheet>(() => Frames.CurtainDialog(out _, panel, Gap(300)).With(new Sheet()));
        var dialog = UIManager.OpenDialog<Sheet>();
        Ui.Settle();

        Ui.Drag(panel, new(0, distance));
        Ui.Advance(0.5f);

        Assert.Equal((staysOpen, staysOpen), (dialog.Exists, Ui.Sees("Panel")));
    }

    [Fact]
    public void ALongListScrollsInsideItsCurtain()
    {
        var list = Kit.Scroll(0, Gap(2000), Text("Last"));
        var curtain = Frames.Curtain(Text("Heading"), list);
        Cover(curtain);
        curtain.OpenDrawer();
        Ui.Settle();

        // Scrolling to the end must bring up "Last" without moving the heading, which sits outside
        // the list.
        Ui.Wheel(list, -40);

        Assert.True(Ui.Sees("Heading") && Ui.Sees("Last"));
    }

    private Drawer OpenSheet(IElement content)
    {
        // The drawer is set up before Cover shows it, so that it opens straight to Half. Both
        // flags are on to let tests reach Hidden and Expanded.
        var drawer = Frames.Drawer(shaded: true, content);
        (drawer.Mode, drawer.FixedSize, drawer.StartingState) = (DrawerMode.FixedSize, Half, DrawerState.HalfExpanded);
        drawer.CanBeHidden = drawer.CanBeExpanded = true;
        Cover(drawer);
        return drawer;
    }

    /// <summary>
    /// Adds nothing to BaseDialog; it only gives the catalog a type of its own to look up.
    /// </summary>
    private sealed class Sheet : BaseDialog;
}

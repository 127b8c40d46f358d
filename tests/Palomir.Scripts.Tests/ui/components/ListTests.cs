/*
 * Exercises the list widgets on a simulated screen: view spawners, pagers with their tabs and
 * dots, scroll views with arrows and fillers, an accordion and a docking strip. A test builds a
 * widget, shows it, feeds it drags, wheel steps, taps or positions, and lets frames pass before it
 * compares offsets, pages and events. Many expected numbers follow from a canvas 812 units high
 * and from positions that run from 0 at the first page to 1 at the last. Event lists are compared
 * whole, so an extra or misplaced event fails as well.
 */
using IconKind = Material.Icons.MaterialIconKind;
using static Palomir.Engine.Layout.Layouts;

namespace Palomir.Scripts.Tests.Components;

public sealed class ListTests : WidgetStage
{
    [Fact]
    public void ASpawnerReusesViewsKeepsSplittersBetweenThemAndGroupsEmptyItsWholeTarget()
    {
        var spawner = new ViewSpawner(Word.Template)
        {
            Splitter = () => Text("|"),
            GroupSplitter = () => Text("/"),
            Placeholder = Text("None"),
        };
        Show(Column().With(spawner), spawner.Placeholder);
        int created = 0;

        Assert.Equal("a|b|c", Spawn("a", "b", "c"));
        Assert.Equal("d", Spawn("d"));
        Assert.Equal("e|f|g|h", Spawn("e", "f", "g", "h"));
        // Three views for a to c, none for d, and one more for the fourth of e to h, which makes
        // four.
        Assert.Equal(4, created);
        Assert.False(Ui.Sees("None"));

        // A child that the spawner did not make, to show that spawning groups clears the whole
        // target and not just its own views.
        Text("stray").Node.SetParent(spawner.Node);
        spawner.SpawnGroups<string, Word>([["i", "j"], [], ["k"]]);
        // The empty group in the middle leaves no second slash, and items within a group get no
        // splitter.
        Assert.Equal("ij/k", Shown());
        // The four are i, j, the slash and k, so the stray label and the earlier views are gone.
        Assert.Equal(4, spawner.Node.Children.Count);
        Assert.Equal("l|m", Spawn("l", "m"));
        // The group spawn passes no callback and so adds nothing to the count. Both l and m need
        // new views, because none of the former ones survived it.
        Assert.Equal(6, created);
        Assert.Equal("", Spawn());
        Ui.See("None");

        string Spawn(params string[] items)
        {
            // The callback runs for a newly created view and not for a reused one, which lets the
            // count tell them apart.
            spawner.Spawn<string, Word>(items, _ => created++);
            return Shown();
        }

        string Shown() => string.Concat(spawner.Node.GetAllInChildren<Label>().Select(label => label.Text));
    }

    [Fact]
    public void ASpawnerHandsANewViewOverBeforeItShowsAndAnnouncesEverySpawnInTheNextFrame()
    {
        var spawner = new ViewSpawner(Word.Template) { Placeholder = Text("None") };
        Show(Column().With(spawner), spawner.Placeholder);
        int announced = 0;
        spawner.SpawnedEvent += () => announced++;
        List<string> created = [];

        // Records the state at the moment of handing over: the view is still inactive and its
        // label still empty, so a callback can prepare it before anything is visible.
        spawner.Spawn<string, Word>(["a", "b"], view =>
            created.Add($"{view.Node.ActiveSelf}:{view.Node.GetInChildren<Label>(includeInactive: true)!.Text}"));
        spawner.SpawnGroups<string, Word>([]);
        Assert.Equal(["False:", "False:"], created);
        // Both spawns are done, yet listeners hear of them only after the next frame, and then
        // once for each, not once for both.
        Assert.Equal(0, announced);
        Ui.See("None");

        Ui.Step();
        Assert.Equal(2, announced);
        // A list with one empty group is not an empty list, so the placeholder goes although no
        // item is shown.
        spawner.SpawnGroups<string, Word>([[]]);
        Assert.False(Ui.Sees("None"));
    }

    /// <summary>
    /// Starts on the middle of three pages. A slow drag of 90 units falls back and one of 160 turns
    /// the page, while a fling needs only 60. Dragging to the left, a negative distance, leads to
    /// the next page.
    /// </summary>
    [Theory]
    [InlineData(-90, false, 1)]
    [InlineData(-160, false, 2)]
    [InlineData(160, false, 0)]
    [InlineData(-60, true, 2)]
    [InlineData(60, true, 0)]
    public void APagerTurnsPastItsThresholdOrOnAFling(float distance, bool fling, int page)
    {
        var pager = Kit.Pager(new ScrollRectPagesParameters { StartPosition = 1 }, Text("A"), Text("B"), Text("C"));
        Cover(pager);
        int ends = 0;
        pager.OnScrollEnd += () => ends++;

        Ui.Drag(pager, new(distance, 0), seconds: 0.1f, fling);
        Ui.Advance(0.5f);

        // Three pages lie half a position apart, so page 2 is at 1. The scroll must end exactly
        // once, also when the page did not change.
        Assert.Equal((page, page / 2f, 1), (pager.Page, pager.NormalizedPosition, ends));
    }

    /// <summary>
    /// Setting the position does not choose a page. With three pages 0.32 is nearer to page 1 at
    /// 0.5, yet the pager returns to page 0, first to 0.16. From -0.2 it is held to its end at once
    /// instead of halving to -0.1, and so ends sooner.
    /// </summary>
    [Theory]
    [InlineData(0.32f, 0.16f, 0)]
    [InlineData(-0.2f, 0f, 1)]
    public void APagerPushedOffItsPageGlidesBackHalfWayEachFrameWithinItsEndsAndThenEndsTheScroll(
        float pushed, float afterAFrame, int endsTwoFramesOn)
    {
        var pager = Kit.Pager(Text("A"), Text("B"), Text("C"));
        Cover(pager);
        int ends = 0;
        pager.OnScrollEnd += () => ends++;

        pager.NormalizedPosition = pushed;
        Ui.Step();
        Assert.Equal(afterAFrame, pager.NormalizedPosition, 0.001f);
        Ui.Step();
        Assert.Equal(endsTwoFramesOn, ends);
        Ui.Settle();

        Assert.Equal((0f, 1), (pager.NormalizedPosition, ends));
    }

    /// <summary>
    /// The selection is 1 less the distance in pages, and not below 0. For three pages a position
    /// of 0.75 is page 1.5, half a page from tab 2, which gives 0.5. At 0.25 it is page 0.5,
    /// further than a page away, which gives 0.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 0.75f, 0.5f)]
    [InlineData(3, 2, 0.25f, 0f)]
    [InlineData(4, 1, 0.5f, 0.5f)]
    [InlineData(4, 1, 1 / 3f, 1f)]
    public void ATabIsFullySelectedOnItsPageAndLessSoUpToAPageAway(int pages, int tab, float position, float selection)
    {
        var pager = Kit.Pager([.. Enumerable.Range(0, pages).Select(page => Text($"Page {page}"))]);
        var proxy = new ScrollRectPageProxyComponent(pager, tab);
        var caption = Text("Tab");
        var effect = new FontWeightTabButtonEffect(proxy, caption) { SelectedFontWeight = FontWeight.Bold };
        Cover(pager.With(proxy, effect));
        List<float> heard = [];
        proxy.OnScrollPageSelectionValueChanged += heard.Add;

        pager.NormalizedPosition = position;
        Ui.Step();

        // The first value heard must already be the final one and agree with the property.
        Assert.Equal((selection, selection), (heard[0], proxy.SelectionValue));
        // Half selected is not enough for the bold weight.
        Assert.Equal(selection == 1 ? FontWeight.Bold : FontWeight.Regular, caption.Weight);
    }

    [Fact]
    public void AnAnimatedVerticalPagerLowersItsHeaderByItsPositionTimesTheBottomInset()
    {
        Ui.Host.Display.BottomInset = 68;
        var header = new Node();
        var parameters = new ScrollRectPagesParameters
        {
            ScrollDirection = ScrollRectPagesSwipeDirection.Vertical,
            StartPosition = 1,
            Children = [new Node(), header],
        };
        // Each gap is as high as the canvas, so the content makes two full pages.
        var pager = ScrollView.Around(new ScrollRectPages(Column(Gap(812), Gap(812)), parameters));
        Cover(pager);
        // 68 of the screen's 1624 pixels are 34 units of the canvas.
        Assert.Equal((1, -34f), (pager.Page, header.AnchoredPosition.Y));

        // Position 0 times the inset is 0, so the header returns to its place.
        pager.Page = 0;
        Ui.Settle();
        Assert.Equal(0, header.AnchoredPosition.Y);
    }

    [Fact]
    public void TheWheelTurnsWholePagesHoweverSmallOrQuickItsSteps()
    {
        var pager = Kit.Pager(Text("A"), Text("B"), Text("C"));
        Cover(pager);
        // Turning back from the first page has nowhere to go and must not leave an offset.
        Ui.Wheel(pager, -3);
        Assert.Equal(0, pager.NormalizedPosition);

        // Five steps of a tenth in five successive frames make up one gesture. They must turn one
        // page, not none for being small and not several for being many.
        for (int step = 0; step < 5; step++)
        {
            InputQueue.Wheel(new(0.1f, 0));
            Ui.Step();
        }

        Ui.Settle();
        Assert.Equal((1, 0.5f), (pager.Page, pager.NormalizedPosition));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(16)]
    [InlineData(300)]
    public void ATabTurnsThePageAndEndsTheScrollAtAnyFrameRate(int frameMilliseconds)
    {
        var pager = Kit.Pager(Text("First page"), Text("Second page"));
        Show(Kit.Tabs(pager, "One", "Two"), pager.High(200));
        List<string> events = [];
        pager.OnPageChanged += page => events.Add($"page {page}");
        pager.OnScrollEnd += () => events.Add("end");

        Ui.Tap("Two");
        // One second of frames whatever their length: 250 of 4 milliseconds, 63 of 16 or only 4 of
        // 300. The long ones check that the animation ends properly when a single frame covers
        // much of it.
        for (int elapsed = 0; elapsed < 1000; elapsed += frameMilliseconds)
            Ui.Step(TimeSpan.FromMilliseconds(frameMilliseconds));

        Assert.Equal(["page 1", "end"], events);
        Assert.Equal((false, true), (Ui.Sees("First page"), Ui.Sees("Second page")));
        // Looks from the parent, since the tabs stand beside the pager and not in it.
        Assert.Equal(
            [0, 1], pager.Node.Parent!.GetAllInChildren<ScrollRectPageProxyComponent>().Select(tab => tab.SelectionValue));
    }

    [Fact]
    public void AStillPagerJumpsAndTellsAtOnceAndCountsOnlyItsActivePagesAnew()
    {
        var pages = new[] { Text("A"), Text("B"), Text("C"), Text("D") };
        var pager = Kit.Pager(new ScrollRectPagesParameters { IsAnimated = false }, pages);
        Cover(pager);
        List<string> events = [];
        pager.OnPageChanged += page => events.Add($"page {page}");
        pager.ScrollEvent += () => events.Add("scroll");
        pager.ItemListUpdated += () => events.Add("recount");

        // The pager is already there, so nothing may be told.
        pager.ScrollToPosition(0);
        Assert.Empty(events);
        // No frame passes before the check: without animation the page and the scroll are told
        // within the call. Page 1 of four lies at a third.
        pager.ScrollToPosition(1);
        Assert.Equal(("page 1, scroll", 1 / 3f), (string.Join(", ", events), pager.NormalizedPosition));

        events.Clear();
        pages[2].SetActive(false);
        pages[3].SetActive(false);
        // Hidden pages drop out of the count. The page and the scroll are told again although page
        // 1 stays, because its position among two pages is another than among four.
        pager.RecalculateChildren();
        Assert.Equal(("recount, page 1, scroll", 2), (string.Join(", ", events), pager.PageCount));
    }

    [Fact]
    public void ASpawnedPagerAndItsDotsFollowAListThatShrinksToOnePage()
    {
        var pager = Kit.Pager();
        var spawner = pager.Content.Spawning(Word.Template);
        var dots = Kit.Dots(pager);
        Show(pager.High(100).With(new ScrollRectPagesSpawnerParameters(spawner, pager)), dots);

        Fill("p1", "p2", "p3", "p4", "p5");
        pager.Page = 4;
        Ui.Settle();
        Assert.Equal([0, 0, 0, 0, 1], Proximities());

        // Page 4 no longer exists, so the pager has to land on the last one left and its dot has
        // to follow.
        Fill("p1", "p2");
        Assert.Equal([0, 1], Proximities());
        Ui.See("p2");

        Fill("only");
        // A single page leaves no distance to scroll. The drag must not move it, and a position
        // computed over that zero distance must come out as 0 and not as NaN.
        Ui.Drag(pager, new(-200, 0));
        Ui.Advance(1);
        Assert.Equal((0, 0f, 0f), (pager.Page, pager.Offset, pager.LocalNormalizedPosition));

        void Fill(params string[] pages)
        {
            spawner.Spawn<string, Word>(pages);
            Ui.Settle();
        }

        IEnumerable<float> Proximities() => dots.GetAllInChildren<BasePaginatorComponent>().Select(dot => dot.Proximity);
    }

    /// <summary>
    /// The offset is the distance in pages from the dot's page to the page plus its local part. For
    /// dot 2 at page 3 and local -0.5 that is 0.5, and within a reach of 2 the proximity is 1 - 0.5
    /// / 2 = 0.75. "Between 2 and 2" stands for all pages but two at either end: of eight pages
    /// those are 2 to 5, so page 4 is inside and page 1 is one away. Such a dot hides when four
    /// pages leave it none.
    /// </summary>
    [Theory]
    [InlineData("from the beginning 1", 5, 0, 0, true, 1, 0, 1)]
    [InlineData("from the end 1", 5, 0, 0, true, 3, 0, 1)]
    [InlineData("from the beginning 1", 3, 0, 0, false, 0, 0, 1)]
    [InlineData("from the end 1", 3, 1, 0, true, 0, 1, 1)]
    [InlineData("from the beginning 2 within 2", 6, 3, 0, true, 1, 0.5f, 1)]
    [InlineData("from the beginning 2 within 2", 6, 3, -0.5f, true, 0.5f, 0.75f, 1)]
    [InlineData("between 2 and 2", 4, 0, 0, false, 0, 0, 1)]
    [InlineData("between 2 and 2", 8, 4, 0, true, 0, 1, 1)]
    [InlineData("between 2 and 2", 8, 1, 0, true, 1, 0, 1)]
    [InlineData("from the beginning 0", 12, 5, 0, true, 5, 0, 0.5f)]
    [InlineData("from the beginning 0", 12, 10, 0, true, 10, 0, 1 / 3f)]
    [InlineData("from the beginning 0", 12, 2, 0, true, 2, 0, 1)]
    public void ADotShowsAndShrinksByHowFarItsPageIs(
        string dot, int pages, int page, float local, bool shown, float offset, float proximity, float scale)
    {
        var scroller = new StandingScroller(pages, page, local);
        // The wording is read by position: the fourth word is the dot's number and the sixth, if
        // there is one, its reach, which is otherwise 1.
        string[] words = dot.Split(' ');
        BasePaginatorComponent paginator = words[0] == "between"
            ? new RangePaginatorComponent(scroller, int.Parse(words[1]), int.Parse(words[3]))
            : new FixedNumberPaginatorComponent(
                scroller,
                words[2] == "end" ? EPaginatorStartingPoint.End : EPaginatorStartingPoint.Beginning,
                int.Parse(words[3]),
                words.Length > 4 ? int.Parse(words[5]) : 1);
        var face = new Node().Sized(8).With(paginator, new PaginatorScaleComponent(paginator));
        Show(face);

        Assert.Equal(shown, face.ActiveSelf);
        // A hidden dot's numbers are not compared, so those in its rows mean nothing.
        if (shown)
            Assert.Equal((offset, proximity, scale), (paginator.TotalOffset, paginator.Proximity, face.Scale.X));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALoadedPageShowsAfterItsWaitOnceItsLoaderIsBackUnlessTheLoaderIsGone(bool destroyed)
    {
        var webView = new WebView();
        var page = Stack(webView).High(300).With(new WebViewLoader(webView) { WaitSeconds = 0.5f });
        Show(page);
        Assert.False(webView.IsShown);

        // The page is hidden while the browser finishes and the wait runs out, so the result has
        // to be taken up when it comes back.
        page.SetActive(false);
        IWebPageListener browser = webView;
        browser.OnStarted("https://pay.example/card");
        browser.OnFinished();
        Ui.Advance(1);
        if (destroyed)
            page.Destroy();
        else
            page.SetActive(true);
        // Gives a pending continuation the frames to run in, also when the page has been destroyed
        // meanwhile and the view must stay hidden.
        Ui.Step(2);

        Assert.Equal(!destroyed, webView.IsShown);
    }

    [Fact]
    public void ADragAcrossANestedViewMovesTheOneAroundItAndStillEndsTheNestedOnesDrag()
    {
        var inner = Kit.Pager(Text("A"), Text("B")).High(300);
        var list = Kit.Scroll(0, inner, Gap(2000));
        var outer = Kit.Pager(list, Text("Next"));
        Cover(outer);

        // The inner pager moves sideways only, so an upright drag on it has to go to the list, and
        // neither pager may shift.
        Ui.Drag(inner, new(0, 100));
        Assert.Equal((true, 0f, 0f), (list.Offset > 80, inner.Offset, outer.Offset));

        float scrolled = list.Offset;
        int ended = 0;
        // Added only after the first drag, so it counts nothing but the sideways one. The list
        // passes that on to the outer pager, yet still has to report the end of its own drag.
        list.OnScrollEvent += () => ended++;
        Ui.Drag(list, new(-150, 0));
        Ui.Advance(0.5f);
        Assert.Equal((1, 0, 1), (outer.Page, inner.Page, ended));
        Assert.Equal(scrolled, list.Offset, tolerance: 1);
    }

    [Fact]
    public void ArrowsStepASidewaysListPastItsEndsFromWhichItSpringsBack()
    {
        var scroll = Kit.SideScroll(Row(new Node().Sized(700, 44)));
        Show(scroll);

        // The rows run in order and build on each other. The range is 357 and a step 200: from 200
        // the next one aims at 400, overshoots and rests at 357. Back from there leads to 157,
        // then to -43, which springs back to 0.
        Assert.Equal(
            [(false, 200), (true, 357), (false, 157), (true, 0)],
            [Step(last: true, of: 1), Step(last: true, of: 2), Step(last: false, of: 1), Step(last: false, of: 2)]);

        (bool Overshot, float Rests) Step(bool last, int of)
        {
            Button[] arrows = [.. scroll.Node.GetAllInChildren<Button>()];
            // At either end only one arrow is left to find, and between them both are, with the
            // one that leads back first.
            Assert.Equal(of, arrows.Length);
            bool overshot = false;
            // Up to 10 units beyond an end do not count as overshooting.
            void Watch() => overshot |= scroll.Offset < -10 || scroll.Offset > scroll.Range + 10;
            scroll.PositionChanged += Watch;
            Ui.Tap(last ? arrows[^1] : arrows[0]);
            Ui.Advance(1);
            scroll.PositionChanged -= Watch;
            return (overshot, MathF.Round(scroll.Offset));
        }
    }

    /// <summary>
    /// A position of 0.005 of the 1000 units is 5, below the threshold of 10, so the left arrow
    /// stays hidden. At 0.012 it is 12 and the arrow shows. Contents of 200 units need neither
    /// arrow.
    /// </summary>
    [Theory]
    [InlineData(1000, 0, false, true)]
    [InlineData(1000, 1, true, false)]
    [InlineData(1000, 0.005f, false, true)]
    [InlineData(1000, 0.012f, true, true)]
    [InlineData(200, 0, false, false)]
    public void AnArrowShowsWhileTheContentsWidthBeyondItsEndExceedsTheThreshold(
        float width, float position, bool left, bool right)
    {
        var scroll = ScrollView.Around(new ScrollView(Row(new Node().Sized(width, 44)), Axis.Horizontal));
        Button back = Kit.IconButton(IconKind.ChevronLeft), next = Kit.IconButton(IconKind.ChevronRight);
        Show(scroll.With(new ScrollHorizontalArrows(scroll, back, next, stepSize: 200) { Treshold = 10 }), back, next);

        scroll.NormalizedPosition = position;
        Ui.Step();

        Assert.Equal((left, right), (back.Node.ActiveSelf, next.Node.ActiveSelf));
    }

    [Fact]
    public void AnAccordionPushesWhatFollowsItDownBeforeItTellsOfItsState()
    {
        var (accordion, after) = (Kit.Accordion(Text("Question"), Text("Answer")), Text("After"));
        List<(bool, float)> heard = [];
        // Reads the neighbour's place inside the event. It equals the final place only if the
        // layout has been brought up to date before the event is raised.
        accordion.StateChanged += collapsed => heard.Add((collapsed, after.Node.WorldRect.Min.Y));
        Show(accordion, after);
        float closed = after.Node.WorldRect.Min.Y;
        Assert.False(Ui.Sees("Answer"));

        Ui.Tap("Question");
        float open = after.Node.WorldRect.Min.Y;
        // Heights grow upwards here, so a smaller value is further down.
        Assert.True(Ui.Sees("Answer") && open < closed);

        Ui.Tap("Question");
        Assert.Equal((true, closed), (accordion.Collapsed, after.Node.WorldRect.Min.Y));
        // The first entry comes from showing the accordion, which announces its collapsed state
        // without a tap.
        Assert.Equal([(true, closed), (false, open), (true, closed)], heard);
    }

    [Fact]
    public void AStripDocksWhileItsElementIsOutOfView()
    {
        var list = Kit.Scroll(0, Text("Watched").Out(out var watched), Gap(2000));
        var strip = Stack(Text("Docked").Out(out var content)).Dock(Edge.Bottom, 0);
        Cover(Stack(list, strip.With(new BaseDockableRectComponent(list, watched, content))));
        Assert.False(content.Node.IsActive);

        Ui.Wheel(list, -3);
        Ui.Settle();
        Assert.Equal((105, true), (strip.Height, content.Node.IsActive));

        Ui.Wheel(list, 3);
        Ui.Settle();
        Assert.Equal((0, false), (strip.Height, content.Node.IsActive));

        // The list scrolls while the strip is inactive and cannot follow. It has to catch up as
        // soon as it is active again, since no frame passes before the check.
        strip.SetActive(false);
        Ui.Wheel(list, -3);
        Ui.Settle();
        strip.SetActive(true);
        Assert.Equal((105, true), (strip.Height, content.Node.IsActive));
    }

    [Fact]
    public void AFullSizeElementIsNotSqueezedByItsNeighbour()
    {
        var name = Kit.Title("Northbound Star").With(new FullSizeLayoutElement());
        // The neighbour's 80 wide letters compete for the row, so a title without the element
        // would be the one to give way.
        Show(Row(name, Kit.Title(new string('w', 80))));

        Assert.False(name.IsTruncated);
    }

    [Fact]
    public void AFillerTakesTheRoomThatTheContentLeaves()
    {
        var list = Kit.Scroll(0, Gap(100), new Node().Out(out var filler), Gap(50));
        filler.Add(new ScrollRectContentFiller(list));
        Cover(list);

        // The filler grows until the contents are as high as the canvas. The 150 are the two gaps.
        Assert.Equal((812f, 812f - 150 - 32), (list.Content.Height, filler.Height));
    }

    [Fact]
    public void AWebFillerLetsItsAnchorScrollUpByWhatStandsAboveItAndTheOtherFillerEachTimeItShows()
    {
        var list = Kit.Scroll(8, Gap(100), Gap(300).Out(out var page), Gap(50), new Node().Out(out var filler));
        var bar = Gap(40);
        filler.Add(new ScrollRectWebViewFiller(list, bar, page));
        Cover(Column(list, bar));
        // What stands above the page with its spacing, the top margin and the other filler, less two spacings.
        const float reach = 100 + 8 + 16 + 40 - 2 * 8;

        Assert.Equal(reach, ScrolledToTheEnd(), 0.5f);
        // The room is worked out anew when the filler shows again, and must come to the same reach
        // rather than add to the first one.
        filler.SetActive(false);
        Ui.Settle();
        filler.SetActive(true);
        Assert.Equal(reach, ScrolledToTheEnd(), 0.5f);

        float ScrolledToTheEnd()
        {
            // Far more than the list can scroll, so it comes to rest at its end and the offset
            // there is the whole reach.
            Ui.Wheel(list, -20);
            Ui.Settle();
            return list.Offset;
        }
    }

    /// <summary>A scroller that stands still wherever it is put.</summary>
    private sealed class StandingScroller(int pageCount, int page, float local) : IItemScroller
    {
        /// <summary>
        /// Takes listeners without keeping them, as nothing ever moves. A dot therefore has to read
        /// its state when it is shown and cannot wait for an event.
        /// </summary>
        public event Action? ScrollEvent { add { } remove { } }

        public event Action? ItemListUpdated { add { } remove { } }

        public int Page => page;

        public int PageCount => pageCount;

        public float LocalNormalizedPosition => local;
    }
}

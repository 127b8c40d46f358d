namespace Palomir.Scripts.Templates;

public static partial class Kit
{
    /// <summary>
    /// A column of content between the gutters that scrolls, and takes the spare height of the column it is in.
    /// </summary>
    public static ScrollRectEx Scroll(float gap, params ReadOnlySpan<IElement?> content) =>
        ScrollView.Around(new ScrollRectEx(Column(gap, content).Padded(Theme.Gutter))).Grow();

    /// <summary>A row that scrolls sideways, with an arrow at each end that has more beyond it.</summary>
    public static ScrollRectEx SideScroll(Node row)
    {
        var scroll = ScrollView.Around(new ScrollRectEx(row, Axis.Horizontal));
        Button left = ScrollArrow(IconKind.ChevronLeft, Align.Start), right = ScrollArrow(IconKind.ChevronRight, Align.End);
        return scroll.Containing(left, right).With(new ScrollHorizontalArrows(scroll, left, right, stepSize: 200));
    }

    /// <summary>A column of views spawned from a template. The placeholder shows in it while the list is empty.</summary>
    public static ViewSpawner List(Func<Node> row, IElement? placeholder = null, float gap = 8) =>
        Column(gap).Spawning(row, placeholder);

    /// <summary>Makes any container, such as a grid, a row or a pager's content, fill itself from a template.</summary>
    public static ViewSpawner Spawning(this Node container, Func<Node> item, IElement? placeholder = null)
    {
        if (placeholder is { Node.Parent: null })
            container.Containing(placeholder.Inactive());
        return container.Add(new ViewSpawner(item) { Placeholder = placeholder?.Node });
    }

    /// <summary>Pages side by side, each as wide as the pager.</summary>
    public static ScrollRectPagesEx Pager(params ReadOnlySpan<IElement> pages) => Pager(new ScrollRectPagesParameters(), pages);

    /// <inheritdoc cref="Pager(ReadOnlySpan{IElement})"/>
    public static ScrollRectPagesEx Pager(ScrollRectPagesParameters parameters, params ReadOnlySpan<IElement> pages) =>
        ScrollView.Around(new ScrollRectPagesEx(new Node("Pages").With(new PageGroup()).Containing([.. pages]), parameters));

    /// <summary>A row of underlined tabs, one to each page of a pager.</summary>
    public static Node Tabs(ScrollRectPages pager, params IReadOnlyList<string> keys) =>
        Tabs(pager, [.. keys.Select(key => Title(key))]);

    /// <inheritdoc cref="Tabs(ScrollRectPages, IReadOnlyList{string})"/>
    public static Node Tabs(ScrollRectPages pager, params IReadOnlyList<Label> captions) =>
        Stack(Divider().AlignSelf(y: Align.End), Row([.. captions.Select((caption, page) => Tab(pager, page, caption))]));

    /// <summary>Up to seven dots that show where a pager stands. Made to follow its page count.</summary>
    public static Node Dots(IItemScroller scroller, Color? current = null, Color? other = null)
    {
        const int AtEachEnd = 3;
        BasePaginatorComponent[] dots =
        [
            .. Enumerable.Range(0, AtEachEnd)
                .Select(i => new FixedNumberPaginatorComponent(scroller, EPaginatorStartingPoint.Beginning, i)),
            new RangePaginatorComponent(scroller, AtEachEnd, AtEachEnd),
            .. Enumerable.Range(0, AtEachEnd).Reverse()
                .Select(i => new FixedNumberPaginatorComponent(scroller, EPaginatorStartingPoint.End, i)),
        ];
        foreach (var dot in dots)
        {
            var face = new Box(other ?? Theme.Line, Corners.Round);
            var color = new PaginatorColorComponent(dot, face, current ?? Theme.Green, face.Color);
            dot.Sized(8).With(face, color, new PaginatorScaleComponent(dot));
        }

        return Row(6, dots).Aligned(x: Align.Center);
    }

    // The disc keeps to the list's edge; the rest of the square is there for the finger.
    private static Button ScrollArrow(IconKind icon, Align end) =>
        Stack(Center(Icon(icon, 20, Theme.TextOnDark)).Sized(26).Filled(Theme.DeepBlue, Corners.Round))
            .Aligned(end, Align.Center).Padded(4, 0).Sized(Theme.TouchSize).Pin(end, Align.Center).Inactive().Tappable();

    private static Button Tab(ScrollRectPages pager, int page, Label caption)
    {
        var marker = new Box(Theme.Green).Dock(Edge.Bottom, 3);
        var proxy = new ScrollRectPageProxyComponent(pager, page);
        var button = Center(caption.Shrinking(), marker).Padded(6, 0).High(48).Share().Tappable();
        return button.With(
            proxy,
            new ScrollRectPageNavigationButtonOnClickComponent(proxy, button),
            new FontWeightTabButtonEffect(proxy, caption)
            {
                SelectedFontWeight = FontWeight.Bold,
                DeselectedFontWeight = FontWeight.Medium,
            },
            new ScrollRectPageNavigationButtonStyleComponent(proxy, marker)
            {
                DescriptionText = caption,
                ActiveTextColor = Theme.Text,
                InactiveTextColor = Theme.Muted,
            });
    }
}

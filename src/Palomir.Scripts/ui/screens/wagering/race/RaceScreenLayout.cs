namespace Palomir.Scripts.UI.Screens.Lobby;

/// <summary>Makes a pager inside a scrolling screen as high as the page it shows, rather than as its highest page.</summary>
/// <param name="tabs">The content of each page.</param>
public sealed class RaceScreenContentSizeAdjuster(ScrollRectPages tabsScroll, params Node[] tabs) : Component
{
    private LayoutElement Layout => field ??= tabsScroll.Node.GetOrAdd<LayoutElement>();

    protected override void OnLateUpdate() => ResizeContent(tabsScroll.Page);

    private void ResizeContent(int page) => Layout.MinHeight = tabs[page].Measure(Axis.Vertical).Preferred;
}

/// <summary>Swaps the tab header for a copy pinned over the scroll view once it has scrolled up to there.</summary>
/// <param name="tabSwitcher">Its parent keeps its place in the content.</param>
public sealed class RaceScreenTabSwitchHandler(ScrollView scroll, Node tabSwitcher, Node tabSwitcherCopy) : Component
{
    protected override void OnCreated() => scroll.PositionChanged += OnScroll;

    private void OnScroll()
    {
        bool isPinned = tabSwitcher.Parent!.WorldRect.Max.Y > scroll.Viewport.WorldRect.Max.Y;
        tabSwitcher.SetActive(!isPinned);
        tabSwitcherCopy.SetActive(isPinned);
    }
}

namespace Palomir.Scripts.UI.Screens.Lobby;

/// <summary>Makes a pager inside a scrolling screen as high as the page it shows, rather than as its highest page.</summary>
/// <param name="tabs">The content of each page.</param>
public sealed class RaceScreenContentSizeAdjuster(ScrollRectPages tabsScroll, params Node[] tabs) : Component
{
    private LayoutElement Layout => field ??= tabsScroll.Node.GetOrAdd<LayoutElement>();

    public void ResizeContent(int page) => Layout.MinHeight = tabs[page].Measure(Axis.Vertical).Preferred;

    protected override void OnLateUpdate() => ResizeContent(tabsScroll.Page);
}

/// <summary>Swaps the tab header for a copy pinned over the scroll view once it has scrolled up to there.</summary>
/// <param name="tabSwitcher">Its parent keeps its place in the content.</param>
public sealed class RaceScreenTabSwitchHandler(ScrollView scroll, Node tabSwitcher, Node tabSwitcherCopy) : Component
{
    private Node _tabSwitcherRect = null!;

    protected override void OnCreated() => _tabSwitcherRect = tabSwitcher.Parent!;

    // The content stands as far up as the view has scrolled; the header's top edge stands this far below the content's.
    protected override void OnLateUpdate()
    {
        float y = scroll.Content.AnchoredPosition.Y;
        float t = Math.Abs(_tabSwitcherRect.AnchoredPosition.Y) - _tabSwitcherRect.Height / 2;
        tabSwitcher.SetActive(y < t);
        tabSwitcherCopy.SetActive(y > t);
    }
}

namespace Palomir.Scripts.UI.Components;

/// <summary>A curtain: a vertical pager whose page 0 is the panel and whose page 1 is empty.</summary>
public sealed class DrawerManager(ScrollRectPages scroll, bool disableOnHide = true) : Component, IDrawerManager
{
    public const int SCROLL_PLACEHOLDER_PAGE = 1;

    /// <summary>Raised when the curtain has come to rest open.</summary>
    public event Action? OnOpen;

    /// <summary>Raised when the curtain has come to rest closed.</summary>
    public event Action? OnClose;

    public ScrollRectPages Scroll => scroll;

    public void OpenDrawer()
    {
        // A curtain that has not had its first frame must still slide in, and must not then be sent to its starting page.
        if (scroll.Parameters.StartPosition == SCROLL_PLACEHOLDER_PAGE)
            scroll.Page = SCROLL_PLACEHOLDER_PAGE;
        scroll.Parameters.SetStartingPage(0);

        scroll.SetActive(true);
        scroll.Page = 0;
    }

    public void CloseDrawer() => scroll.Page = SCROLL_PLACEHOLDER_PAGE;

    /// <summary>Whether it glides is the pager's setting, not the caller's.</summary>
    public void CloseDrawer(bool animated) => CloseDrawer();

    protected override void OnCreated()
    {
        scroll.OnPageChanged += OnPageChanged;
        scroll.OnScrollEnd += () => (scroll.Page == SCROLL_PLACEHOLDER_PAGE ? OnClose : OnOpen)?.Invoke();
    }

    private void OnPageChanged(int page)
    {
        if (page == SCROLL_PLACEHOLDER_PAGE && disableOnHide)
            scroll.SetActive(false);
    }
}

public sealed class CurtainOpenComponent(IDrawerManager curtainManager, Button openButton) : Component
{
    protected override void OnCreated() => openButton.Clicked += curtainManager.OpenDrawer;
}

public sealed class CurtainCloseComponent(IDrawerManager curtainManager, Button closeButton) : Component
{
    protected override void OnCreated() => closeButton.Clicked += curtainManager.CloseDrawer;
}

/// <summary>Slides the curtain of the dialog around it in, and closes that dialog when the curtain has been shut.</summary>
public sealed class DrawerDialogComponent(DrawerManager drawerManager) : Component
{
    protected override void OnCreated() => drawerManager.OnClose += () => Node.GetInParent<IDialog>()?.Close();

    protected override void OnFirstFrame() => OpenOnceLaidOut().Forget();

    private async Task OpenOnceLaidOut()
    {
        await Wait.EndOfFrame(Lifetime);
        drawerManager.OpenDrawer();
    }
}

/// <summary>Makes a curtain's empty page as high as the curtain's viewport, so that on it the panel is out of sight.</summary>
public sealed class CurtainPlaceholderScaler(Node placeholder) : Component
{
    protected override void OnEnable() => OnResize();

    protected override void OnResize() => placeholder.High(Node.Height);
}

/// <summary>Keeps a curtain's panel lower than the curtain's viewport. A list in the panel gives way, and scrolls.</summary>
public sealed class CurtainPanelLimiter(Node panel, float gapAbove) : Component
{
    protected override void OnLateUpdate()
    {
        float limit = Node.Height - gapAbove, wanted = panel.Get<LayoutGroup>()!.Measure(Axis.Vertical).Preferred;
        panel.GetOrAdd<LayoutElement>().PreferredHeight = wanted > limit ? limit : -1;
    }
}

/// <summary>Dims what lies behind a curtain as far as the curtain is open.</summary>
public sealed class CurtainShade(ScrollRectPages scroll, CanvasGroup shade) : Component
{
    protected override void OnCreated() =>
        scroll.PositionChanged += () => shade.Alpha = Math.Clamp(1 - scroll.NormalizedPosition, 0, 1);
}

namespace Palomir.Scripts.UI.Wagering;

/// <summary>Gives the bet's drawer its short content while it rests, and its long one as soon as it is raised.</summary>
/// <param name="proMode">The contents of the pro layout, for a screen that has one.</param>
public sealed class BetSetupContentVisibilityController(
    Drawer drawer,
    BetSetupContentVisibilityController.Contents plain,
    BetSetupContentVisibilityController.Contents? proMode = null) : BaseBetSetupComponent
{
    private const float TOLERANCE = 0.001f;
    private const float ANIMATION_TIME_SEC = 0.1f;

    /// <summary>The set that fades, taken at the first render.</summary>
    private Contents? _contents;
    private LayoutElement? _fullSizeLayoutElement;
    private LayoutElement? _collapsedLayoutElement;
    private bool _isFullSize;
    private bool _isInitialized;
    private Tween? _fullSizeTweener;
    private Tween? _collapsedTweener;

    /// <summary>The row of position tabs, which a bet on one horse does without.</summary>
    public Node? ProModePositionsScroll { get; init; }

    protected override void OnCreated()
    {
        base.OnCreated();
        drawer.MovedEvent -= OnDrawerMoved;
        drawer.MovedEvent += OnDrawerMoved;
    }

    protected override void InitializeData()
    {
        if (_isInitialized)
            return;

        _contents = IsProLayout ? proMode! : plain;
        _fullSizeLayoutElement = _contents.FullSize.Node.GetOrAdd<LayoutElement>();
        _collapsedLayoutElement = _contents.Collapsed.Node.GetOrAdd<LayoutElement>();
        SetState(isFullSize: false);
        _isInitialized = true;
        ProModePositionsScroll?.SetActive(App.Model.User.IsProMode && Strategy?.HorsesNumber > 1);
    }

    /// <summary>Whether the pro set is the one to show now.</summary>
    private bool IsProLayout => SelectedBet.HasProLayout && proMode != null;

    private void OnDrawerMoved(float height)
    {
        if (_contents == null)
            return;

        // Only a drawer at rest on its half height takes the short content back.
        float half = drawer.HalfExpandedHeight;
        if (height > half + TOLERANCE && !_isFullSize)
            SetState(true);
        else if (Math.Abs(height - half) < TOLERANCE && _isFullSize)
            SetState(false);
    }

    private void SetState(bool isFullSize)
    {
        var (collapsed, fullSize) = _contents!;

        // The resting height is that of the short content, also while the long one is in its place.
        (drawer.FixedSize, drawer.Mode) = (drawer.HalfExpandedHeight, isFullSize ? DrawerMode.FixedSize : DrawerMode.FitContent);

        _collapsedLayoutElement!.IgnoreLayout = isFullSize;
        ShowCollapsed(isFullSize);
        _collapsedTweener?.Kill();
        _collapsedTweener = collapsed.TweenAlpha(isFullSize ? 0 : 1, ANIMATION_TIME_SEC).OnComplete(() =>
        {
            ShowCollapsed(isFullSize);
            _collapsedTweener = null;
        });

        _fullSizeLayoutElement!.IgnoreLayout = !isFullSize;
        ShowFullSize(isFullSize);
        _fullSizeTweener?.Kill();
        _fullSizeTweener = fullSize.TweenAlpha(isFullSize ? 1 : 0, ANIMATION_TIME_SEC).OnComplete(() =>
        {
            ShowFullSize(isFullSize);
            _fullSizeTweener = null;
        });

        _isFullSize = isFullSize;
    }

    private void ShowCollapsed(bool isFullSize)
    {
        plain.Collapsed.SetActive(!isFullSize && !IsProLayout);
        proMode?.Collapsed.SetActive(!isFullSize && IsProLayout);
    }

    private void ShowFullSize(bool isFullSize)
    {
        plain.FullSize.SetActive(isFullSize && !IsProLayout);
        proMode?.FullSize.SetActive(isFullSize && IsProLayout);
    }

    /// <summary>Both start inactive.</summary>
    public sealed record Contents(CanvasGroup Collapsed, CanvasGroup FullSize);
}

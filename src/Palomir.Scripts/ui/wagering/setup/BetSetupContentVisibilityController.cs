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

    private Contents? _contents;
    private bool _isFullSize;
    private Tween? _fade;

    /// <summary>The row of position tabs, which a bet on one horse does without.</summary>
    public Node? ProModePositionsScroll { get; init; }

    protected override void OnCreate() => drawer.MovedEvent += OnDrawerMoved;

    protected override void InitializeData()
    {
        if (_contents != null)
            return;

        _contents = SelectedBet.HasProLayout && proMode != null ? proMode : plain;
        SetState(isFullSize: false);
        ProModePositionsScroll?.SetActive(App.Model.User.IsProMode && Strategy?.HorsesNumber > 1);
    }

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
        _isFullSize = isFullSize;

        // The resting height is that of the short content, also while the long one is in its place.
        (drawer.FixedSize, drawer.Mode) = (drawer.HalfExpandedHeight, isFullSize ? DrawerMode.FixedSize : DrawerMode.FitContent);

        var (collapsed, fullSize) = _contents!;
        var (shown, hidden) = isFullSize ? (fullSize, collapsed) : (collapsed, fullSize);
        hidden.SetActive(false);
        hidden.Alpha = 0;
        shown.SetActive(true);
        _fade?.Kill();
        _fade = shown.TweenAlpha(1, ANIMATION_TIME_SEC);
    }

    /// <summary>Both start inactive.</summary>
    public sealed record Contents(CanvasGroup Collapsed, CanvasGroup FullSize);
}

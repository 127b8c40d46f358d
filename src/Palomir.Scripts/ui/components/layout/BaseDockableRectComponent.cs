namespace Palomir.Scripts.UI.Components;

/// <summary>A strip that slides open while an element of a list is scrolled out of view, and closes when it comes back.</summary>
/// <param name="mainAnchor">The strip's content, active while the strip has any height.</param>
public class BaseDockableRectComponent(ScrollView parentScroll, Node observedRect, Node mainAnchor) : Component
{
    private bool? _isDocked;
    private Tween? _slide;

    public float DesiredHeight { get; init; } = 105;

    public float AnimationTime { get; init; } = 1;

    protected override void OnEnable()
    {
        parentScroll.PositionChanged += Check;
        Scene.UpdateLayout();
        Check();
        _slide?.Kill(complete: true);
    }

    protected override void OnDisable() => parentScroll.PositionChanged -= Check;

    private void Check()
    {
        Rect view = parentScroll.Viewport.WorldRect, observed = observedRect.WorldRect;
        bool docks = !IsInView(observed.Min.Y) && !IsInView(observed.Max.Y);
        if (!Replace(ref _isDocked, docks))
            return;

        _slide?.Kill();
        _slide = Node.TweenHeight(docks ? DesiredHeight : 0, AnimationTime).OnComplete(() => mainAnchor.SetActive(docks));
        if (docks)
            mainAnchor.SetActive(true);

        bool IsInView(float y) => y >= view.Min.Y && y <= view.Max.Y;
    }
}

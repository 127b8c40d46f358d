namespace Palomir.Scripts.UI.Components;

/// <summary>A strip that slides open while an element of a list is scrolled out of view, and closes when it comes back.</summary>
/// <param name="mainAnchor">The strip's content, active while the strip has any height.</param>
public class BaseDockableRectComponent(ScrollView parentScroll, Node observedRect, Node mainAnchor) : Component
{
    private bool? _isDocked;
    private Tween? _slide;

    public float DesiredHeight { get; init; } = 105;

    public float AnimationTime { get; init; } = 1;

    protected override void OnCreated() => parentScroll.PositionChanged += Check;

    protected override void OnDestroy() => parentScroll.PositionChanged -= Check;

    /// <summary>Takes the strip's state at once, without a slide.</summary>
    protected override void OnEnable()
    {
        App.Model.Lobby.RaceStateChanged -= Check;
        App.Model.Lobby.RaceStateChanged += Check;
        Scene.UpdateLayout();
        ThreadTools.SkipFrames(Check, 0);
        _slide?.Kill(complete: true);
    }

    protected override void OnDisable() => App.Model.Lobby.RaceStateChanged -= Check;

    private void Check()
    {
        Rect view = parentScroll.Viewport.WorldRect, observed = observedRect.WorldRect;
        bool docks = !IsInView(observed.Min.Y) && !IsInView(observed.Max.Y);
        if (!Replace(ref _isDocked, docks))
            return;

        _slide?.Kill();
        if (docks)
        {
            mainAnchor.SetActive(true);
            _slide = Node.TweenHeight(DesiredHeight, AnimationTime);
        }
        else
        {
            _slide = Node.TweenHeight(0, AnimationTime).OnComplete(() => mainAnchor.SetActive(false));
        }

        bool IsInView(float y) => y >= view.Min.Y && y <= view.Max.Y;
    }
}

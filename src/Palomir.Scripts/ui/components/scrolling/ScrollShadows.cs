namespace Palomir.Scripts.UI.Components;

/// <summary>Shows an edge's shadow while more of a list lies beyond that edge.</summary>
public abstract class ScrollEdgeShadow(ScrollView scroll, Graphic shadow) : Component
{
    protected abstract bool IsMoreBeyond(ScrollView scroll);

    protected override void OnEnable()
    {
        scroll.PositionChanged += Refresh;
        Refresh();
    }

    protected override void OnDisable() => scroll.PositionChanged -= Refresh;

    private void Refresh() => shadow.Enabled = IsMoreBeyond(scroll);
}

/// <summary>Shows a list's top shadow once it has been scrolled down by more than a unit.</summary>
public sealed class ScrollTopShadow(ScrollView parentScroll, Graphic shadow) : ScrollEdgeShadow(parentScroll, shadow)
{
    protected override bool IsMoreBeyond(ScrollView scroll) => scroll.Content.AnchoredPosition.Y > 1;
}

/// <summary>Shows a list's bottom shadow while more of it lies below. It follows the list also while hidden.</summary>
public sealed class ScrollRectBottomShadowComponent(ScrollView scrollRect, Graphic shadow) : Component
{
    protected override void OnCreated() => scrollRect.PositionChanged += Refresh;

    /// <summary>A frame later, once the list has been laid out.</summary>
    protected override void OnEnable() => RefreshNextFrame().Forget();

    protected override void OnDestroy() => scrollRect.PositionChanged -= Refresh;

    private async Task RefreshNextFrame()
    {
        await Wait.NextFrame(Lifetime);
        Refresh();
    }

    // Content that fits reads as standing at its top, so the range tells whether anything lies beyond the view.
    private void Refresh() => shadow.Enabled = scrollRect.NormalizedPosition > 0.1f && scrollRect.Range > 0;
}

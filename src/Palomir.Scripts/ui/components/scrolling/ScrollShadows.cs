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

public sealed class ScrollTopShadow(ScrollView parentScroll, Graphic shadow) : ScrollEdgeShadow(parentScroll, shadow)
{
    protected override bool IsMoreBeyond(ScrollView scroll) => scroll.Offset > 1;
}

public sealed class ScrollRectBottomShadowComponent(ScrollView scrollRect, Graphic shadow) : ScrollEdgeShadow(scrollRect, shadow)
{
    protected override bool IsMoreBeyond(ScrollView scroll) => scroll.Range > 0 && scroll.NormalizedPosition > 0.1f;
}

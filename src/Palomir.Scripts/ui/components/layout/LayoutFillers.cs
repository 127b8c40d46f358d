namespace Palomir.Scripts.UI.Components;

/// <summary>Keeps a node from being squeezed below the size that its content prefers.</summary>
public sealed class FullSizeLayoutElement : LayoutElement
{
    public override SizeHint Measure(Axis axis)
    {
        var stated = base.Measure(axis);
        float content = Node.GetAll<ISizeSource>().Where(source => source != this)
            .Max(source => (float?)source.Measure(axis).Preferred) ?? 0;
        return stated with { Min = stated.Preferred >= 0 ? stated.Preferred : content };
    }
}

/// <summary>A gap inside a scroll view's content that takes whatever height the rest leaves empty in the view.</summary>
public sealed class ScrollRectContentFiller(ScrollView scroll) : Component
{
    protected override void OnUpdate() =>
        Node.GetOrAdd<LayoutElement>().MinHeight = Math.Max(scroll.Viewport.Height - (scroll.Content.Height - Node.Height), 0);
}

/// <summary>A gap at the end of a scroll view's content that lets a child, such as a web page, scroll to the top.</summary>
public sealed class ScrollRectWebViewFiller(ScrollView scroll, Node anchor) : Component
{
    protected override void OnUpdate()
    {
        float fromAnchorDown = (anchor.WorldRect.Max.Y - scroll.Content.WorldRect.Min.Y) / Node.WorldTransform.M22;
        Node.GetOrAdd<LayoutElement>().MinHeight = Math.Max(scroll.Viewport.Height - (fromAnchorDown - Node.Height), 0);
    }
}

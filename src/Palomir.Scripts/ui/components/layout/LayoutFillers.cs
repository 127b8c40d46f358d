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

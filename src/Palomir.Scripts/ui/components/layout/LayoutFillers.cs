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
    private LayoutElement _layoutElement = null!;

    protected override void OnCreated() => _layoutElement = Node.GetOrAdd<LayoutElement>();

    protected override void OnUpdate() =>
        _layoutElement.MinHeight = scroll.Viewport.Height - (scroll.Content.Height - Node.Height);
}

/// <summary>
/// A gap at the end of a scroll view's content that lets a child, such as a web page, scroll up to the top of the view.
/// It is sized each time it is enabled, from what stands above the anchor and from another filler's height.
/// </summary>
public sealed class ScrollRectWebViewFiller(ScrollView scrollTransform, Node otherFiller, Node anchor) : Component
{
    private LayoutElement _layoutElement = null!;

    protected override void OnCreated() => _layoutElement = Node.GetOrAdd<LayoutElement>();

    protected override void OnEnable()
    {
        Scene.UpdateLayout();
        var content = scrollTransform.Content;
        var contentLayoutGroup = content.Get<LayoutGroup>()
            ?? throw new InvalidOperationException($"The content of {scrollTransform.Node.Path} has no layout group.");
        float above = 0;
        int count = 0;
        foreach (var child in content.Children.Where(child => child.SiblingIndex < anchor.SiblingIndex))
        {
            above += child.Height;
            count++;
        }

        // The content counts without this filler, which holds the height set at the last enabling: counting it would
        // take that height off again, and every other showing would leave the anchor short of the top.
        float spacing = contentLayoutGroup.Spacing, contentHeight = content.Height - Node.Height;
        _layoutElement.MinHeight = above + spacing * count + contentLayoutGroup.Padding.Top + otherFiller.Height
            - 2 * spacing - (contentHeight - scrollTransform.Node.Height);
    }
}

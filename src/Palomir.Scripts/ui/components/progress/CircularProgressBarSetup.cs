namespace Palomir.Scripts.UI.Components;

/// <summary>Gives the ring's arc its width.</summary>
public sealed class CircularProgressBarStrokeWidthComponent(Box progressBar, float strokeWidth) : Component
{
    public float StrokeWidth => strokeWidth;

    protected override void OnEnable() => progressBar.StrokeWidth = strokeWidth;
}

/// <summary>Paints the arc and both of its end caps alike.</summary>
/// <param name="fillingImage">What each box is filled with.</param>
public sealed class CircularProgressBarFillingImageComponent(Gradient fillingImage, IReadOnlyList<Box> images) : Component
{
    protected override void OnEnable()
    {
        foreach (var image in images)
            image.Gradient = fillingImage;
    }
}

/// <summary>
/// Fits the ring's end caps to its size and stroke: each mask is a square of the stroke's width on the stroke's centre
/// line at the top of the ring, and each colour handler inside it covers the whole ring again, so that a cap shows the
/// arc's own colours where it sits. Sits on the ring's node, beside its stroke width.
/// </summary>
public sealed class CircularProgressBarAutoSizeComponent(
    Node headMask, Node tailMask, Node headColorHandler, Node tailColorHandler) : Component
{
    private Node _circleRectTransform = null!;
    private float _strokeWidth;

    protected override void OnCreated()
    {
        _circleRectTransform = Node;
        _strokeWidth = Node.Get<CircularProgressBarStrokeWidthComponent>()?.StrokeWidth ?? 0;
    }

    protected override void OnEnable() => Fit();

    // The ring's size comes with the layout, after it was enabled.
    protected override void OnResize() => Fit();

    private void Fit()
    {
        var size = _circleRectTransform.Size;
        float centreLine = size.X / 2 - _strokeWidth / 2;
        foreach (var handler in (ReadOnlySpan<Node>)[headColorHandler, tailColorHandler])
            Place(handler, size, new Vector2(0, -centreLine));
        foreach (var mask in (ReadOnlySpan<Node>)[headMask, tailMask])
            Place(mask, new Vector2(_strokeWidth), new Vector2(0, centreLine));
    }

    private static void Place(Node node, Vector2 size, Vector2 position)
    {
        node.SetSize(Axis.Horizontal, size.X);
        node.SetSize(Axis.Vertical, size.Y);
        node.AnchoredPosition = position;
    }
}

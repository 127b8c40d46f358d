namespace Palomir.Scripts.UI.Components;

/// <summary>A scroll view that tells whether a finger is on it, for those that must not move it meanwhile.</summary>
public class ScrollRectWithDraggingDetection(Node content, Axis axis = Axis.Vertical) : ScrollView(content, axis)
{
    /// <summary>From the start to the end of a drag.</summary>
    public bool IsDragging { get; private set; }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        base.OnBeginDrag(pointer);
        IsDragging = true;
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        base.OnEndDrag(pointer);
        IsDragging = false;
    }
}

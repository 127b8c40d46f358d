/*
 * Maps the pointer's place along the node to a value from 0 to 1, and the value to the handle's
 * place. Press, drag start, drag and drag end all go through OnDrag, which sets Value. The setter
 * clamps, moves the handle by its anchors and then raises ValueChanged.
 */
namespace Palomir.Engine.Widgets;

/// <summary>A handle that is dragged along its node. 0 is the left or the bottom end.</summary>
public sealed class Scrollbar(Node handle, Axis axis) : Control, IDragHandler
{
    public event Action<float>? ValueChanged;

    public float Value
    {
        get;
        set
        {
            if (!Replace(ref field, Math.Clamp(value, 0, 1)))
                return;

            PlaceHandle();
            ValueChanged?.Invoke(field);
        }
    }

    /// <summary>The handle's share of the length.</summary>
    public float HandleSize { get; init; } = 0.2f;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnBeginDrag(PointerEvent pointer) => OnDrag(pointer);

    public void OnEndDrag(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        // A node without length gives an infinite or NaN share, which is dropped below. Half a
        // handle is taken off to centre it on the pointer: at size 0.2, share 0.3 gives 0.2 / 0.8
        // = 0.25.
        float share = ((Node.ToLocal(pointer.Position) - Node.Rect.Min) / Node.Size).On(axis);
        if (IsInteractable && HandleSize < 1 && float.IsFinite(share))
            Value = (share - HandleSize / 2) / (1 - HandleSize);
    }

    protected override void OnCreated() => PlaceHandle();

    private void PlaceHandle()
    {
        // The handle travels over the length it leaves free: value 0.25 at size 0.2 spans 0.2 to
        // 0.4.
        float start = Value * (1 - HandleSize);
        handle.AnchorMin = Vector2.Zero.With(axis, start);
        handle.AnchorMax = Vector2.One.With(axis, start + HandleSize);
    }
}

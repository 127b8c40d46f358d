/*
 * Turns the raw input that InputQueue delivers into calls on the components under the pointer.
 * Down hit-tests once and stores the nodes for press, click and drag in a Gesture; Move and Up
 * then work with those nodes, wherever the pointer has gone. Up and Cancel close the gesture, and
 * IsDown holds as long as one is stored. Handlers are called through Send, under Log.Guard.
 */
namespace Palomir.Engine.Input;

/// <summary>The mouse as one finger: turns presses and moves into clicks and drags.</summary>
public static class Pointer
{
    /// <summary>How far, in canvas units, a press may wander and still be a click.</summary>
    private const float DragThreshold = 8;

    private static Gesture? _gesture;

    static Pointer() => StaticState.Register(() => (_gesture, Position, Cursor) = (null, default, default));

    /// <summary>In screen pixels with y pointing up.</summary>
    public static Vector2 Position { get; private set; }

    public static bool IsDown => _gesture is not null;

    public static Cursor Cursor { get; private set; }

    /// <summary>
    /// Calls every handler of one kind on the nearest node that has one, from <paramref name="start"/> upwards.
    /// </summary>
    public static void Bubble<T>(Node? start, Action<T> call) => Send(HitTest.NearestWith<T>(start), call);

    internal static void Down(Vector2 position, int clicks)
    {
        // A second press with no up in between ends the first gesture, so its handlers still get
        // their closing calls.
        Cancel();
        Position = position;
        var hit = HitTest.At(position);
        var gesture = _gesture = new Gesture(position, clicks, hit);
        Keyboard.Focus(HitTest.NearestWith<IFocusable>(hit)?.Get<IFocusable>() is { CanFocus: true } field ? field : null);
        Send<IPressHandler>(gesture.Pressed, handler => handler.OnPointerDown(gesture.At(position)));
        Send<IDragHandler>(gesture.Dragged, handler => handler.OnPotentialDrag(gesture.At(position)));
    }

    internal static void Move(Vector2 position)
    {
        var delta = position - Position;
        Position = position;
        if (_gesture is not { } gesture)
        {
            UpdateCursor();
            return;
        }

        if (gesture.Dragged is null || delta == Vector2.Zero)
            return;

        if (!gesture.Dragging)
        {
            // The threshold is in canvas units: at a scale factor of 2 the drag begins 16 pixels
            // from the press.
            float scale = gesture.Dragged.GetInParent<CanvasScaler>()?.ScaleFactor ?? 1;
            if (Vector2.Distance(position, gesture.Start) < DragThreshold * scale)
                return;

            gesture.Dragging = true;
            // A button inside a draggable list is let go once the list starts to drag; a node that
            // handles both press and drag stays pressed.
            if (gesture.Pressed != gesture.Dragged)
                EndPress(gesture);

            Send<IDragHandler>(gesture.Dragged, handler => handler.OnBeginDrag(gesture.At(position, position - gesture.Start)));
        }

        // The begin event carries the whole way from the press, this one only the last step: after
        // moves of 5 and 5 at scale 1, they report 10 and 5.
        Send<IDragHandler>(gesture.Dragged, handler => handler.OnDrag(gesture.At(position, delta)));
    }

    internal static void Up(Vector2 position)
    {
        // The last stretch can still turn the press into a drag, which rules out the click.
        Move(position);
        var gesture = _gesture;
        // Decided before Cancel, whose handlers may change the tree under the pointer.
        bool clicked = gesture is { Dragging: false }
            && HitTest.NearestWith<IClickHandler>(HitTest.At(position)) == gesture.Clicked;
        Cancel();
        if (clicked)
            Send<IClickHandler>(gesture!.Clicked, handler => handler.OnClick(gesture.At(position)));

        UpdateCursor();
    }

    /// <summary>Ends the gesture without a click.</summary>
    internal static void Cancel()
    {
        if (_gesture is not { } gesture)
            return;

        // Cleared before the handlers run, so they see IsDown as false and a nested Cancel does
        // nothing.
        _gesture = null;
        EndPress(gesture);
        if (gesture.Dragging)
            Send<IDragHandler>(gesture.Dragged, handler => handler.OnEndDrag(gesture.At(Position)), evenIfInactive: true);
    }

    internal static void Wheel(Vector2 notches)
    {
        for (var node = IsDown ? null : HitTest.At(Position); node is not null; node = node.Parent)
        {
            if (node.Get<IWheelHandler>() is Component { IsRunning: true } and IWheelHandler handler && handler.OnWheel(notches))
                return;
        }
    }

    /// <summary>Gives the cursor of what is now under the pointer, unless a gesture is under way.</summary>
    internal static void Settle()
    {
        if (!IsDown)
            UpdateCursor();
    }

    private static void EndPress(Gesture gesture)
    {
        var pressed = gesture.Pressed;
        gesture.Pressed = null;
        Send<IPressHandler>(pressed, handler => handler.OnPointerUp(gesture.At(Position)), evenIfInactive: true);
    }

    private static void UpdateCursor()
    {
        var hit = HitTest.At(Position);
        Cursor = HitTest.NearestWith<ICursorSource>(hit)?.Get<ICursorSource>()?.Cursor
            ?? (HitTest.NearestWith<IClickHandler>(hit) is null ? Cursor.Arrow : Cursor.Hand);
    }

    /// <summary>
    /// Closing calls set evenIfInactive, so a component disabled in mid-gesture still gets its
    /// OnPointerUp or OnEndDrag while it exists.
    /// </summary>
    private static void Send<T>(Node? node, Action<T> call, bool evenIfInactive = false)
    {
        // Goes by index and reads the count again each time, since a handler may add or remove
        // components. A null node skips the loop.
        for (int i = 0; i < node?.ComponentList.Count; i++)
        {
            var component = node.ComponentList[i];
            if (component is T handler && (evenIfInactive ? component.Exists : component.IsRunning))
                Log.Guard(handler, call);
        }
    }

    private sealed class Gesture(Vector2 start, int clicks, Node? hit)
    {
        public Vector2 Start => start;

        public Node? Pressed { get; set; } = HitTest.NearestWith<IPressHandler>(hit);

        public Node? Clicked { get; } = HitTest.NearestWith<IClickHandler>(hit);

        public Node? Dragged { get; } = HitTest.NearestWith<IDragHandler>(hit);

        public bool Dragging { get; set; }

        public PointerEvent At(Vector2 position, Vector2 delta = default) => new(position, delta, start, clicks);
    }
}

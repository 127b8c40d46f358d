namespace Palomir.Scripts.UI.Components;

/// <summary>A scroll view that hands a drag across its axis to whatever encloses it.</summary>
public class ScrollRectEx(Node content, Axis axis = Axis.Vertical) : ScrollView(content, axis)
{
    private readonly CrossDragRouter _router = new();

    /// <summary>Raised at the end of every drag, also of one that was handed on.</summary>
    public event Action? OnScrollEvent;

    public override void OnPotentialDrag(PointerEvent pointer)
    {
        CrossDragRouter.Announce(this, pointer);
        base.OnPotentialDrag(pointer);
    }

    public override void OnBeginDrag(PointerEvent pointer)
    {
        if (!_router.Begin(this, pointer))
            base.OnBeginDrag(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        if (!_router.Drag(this, pointer))
            base.OnDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        OnScrollEvent?.Invoke();
        if (!_router.End(this, pointer))
            base.OnEndDrag(pointer);
    }
}

/// <summary>Passes one gesture on to a scroll view's ancestors. Each step tells whether it did.</summary>
internal sealed class CrossDragRouter
{
    private bool _routeToParent;

    public static void Announce(ScrollView view, PointerEvent pointer) =>
        Pointer.Bubble<IDragHandler>(view.Node.Parent, handler => handler.OnPotentialDrag(pointer));

    public bool Begin(ScrollView view, PointerEvent pointer)
    {
        var movement = Vector2.Abs(pointer.Delta);
        _routeToParent = view.Horizontal ? movement.Y > movement.X : movement.X > movement.Y;
        return Route(view, handler => handler.OnBeginDrag(pointer));
    }

    public bool Drag(ScrollView view, PointerEvent pointer) => Route(view, handler => handler.OnDrag(pointer));

    public bool End(ScrollView view, PointerEvent pointer)
    {
        bool routed = Route(view, handler => handler.OnEndDrag(pointer));
        _routeToParent = false;
        return routed;
    }

    private bool Route(ScrollView view, Action<IDragHandler> step)
    {
        if (_routeToParent)
            Pointer.Bubble(view.Node.Parent, step);
        return _routeToParent;
    }
}

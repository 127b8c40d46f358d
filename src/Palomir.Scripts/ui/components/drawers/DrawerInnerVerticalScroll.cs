namespace Palomir.Scripts.UI.Components;

/// <summary>A list inside a sheet. Pulled down at its top, or up before the sheet is full, it moves the sheet instead.</summary>
public sealed class DrawerInnerVerticalScroll(Node content) : ScrollRectEx(content)
{
    private const float TOLERANCE = 0.01f;
    private const float ANIMATION_TIME = 0.2f;

    private Drawer _drawer = null!;
    private bool _routeForParent;
    private bool _startedHorizontalScroll;

    private bool IsSheetFull => Math.Abs(_drawer.CurrentHeight - _drawer.MaxHeight) <= TOLERANCE;

    public override void OnBeginDrag(PointerEvent pointer)
    {
        _startedHorizontalScroll = Math.Abs(pointer.Delta.X) > Math.Abs(pointer.Delta.Y);
        _routeForParent = MovesSheet(pointer);
        if (_routeForParent)
            _drawer.OnBeginDrag(pointer);
        else
            base.OnBeginDrag(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        // Handing over starts a new drag, which must not be taken for a sideways one.
        var vertical = pointer with { Delta = pointer.Delta with { X = 0 } };
        if (_routeForParent && IsSheetFull && MathF.Round(Offset) >= 0 && pointer.Delta.Y > 0)
        {
            _routeForParent = false;
            _drawer.OnEndDragWithoutSnapping();
            base.OnBeginDrag(vertical);
        }
        else if (_routeForParent)
        {
            _drawer.OnDrag(pointer);
        }
        else if (MovesSheet(pointer))
        {
            _routeForParent = true;
            base.OnEndDrag(pointer);
            _drawer.OnBeginDrag(pointer);
        }
        else
        {
            base.OnDrag(pointer);
        }
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (!_routeForParent)
            base.OnEndDrag(pointer);

        _drawer.OnEndDrag();
        _routeForParent = _startedHorizontalScroll = false;
    }

    protected override void OnCreated()
    {
        _drawer = Node.GetInParent<Drawer>() ?? throw new InvalidOperationException($"{Node.Path} is not inside a drawer.");
        _drawer.StateChangedEvent += RewindWhenHalfExpanded;
    }

    protected override void OnDestroy() => _drawer.StateChangedEvent -= RewindWhenHalfExpanded;

    private bool MovesSheet(PointerEvent pointer) =>
        !_startedHorizontalScroll && ((MathF.Round(Offset) <= 0 && pointer.Delta.Y < 0) || (!IsSheetFull && pointer.Delta.Y > 0));

    private void RewindWhenHalfExpanded(DrawerState state)
    {
        // A sheet that cannot expand rests half expanded after every drag, and its list must keep its place.
        if (state != DrawerState.HalfExpanded || !_drawer.CanBeExpanded)
            return;

        StopMovement();
        Content.TweenPosition(Vector2.Zero, ANIMATION_TIME);
    }
}

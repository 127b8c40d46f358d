namespace Palomir.Engine.Widgets;

/// <summary>
/// Moves its content within a viewport, by drag, fling and wheel. The content hangs from the viewport's top left corner, so
/// its anchored y grows as the list scrolls down and its anchored x falls as it scrolls right. Normalised 0 is the left or
/// bottom end.
/// </summary>
public class ScrollView(Node content, Axis axis = Axis.Vertical) : Component, IDragHandler, IWheelHandler, ISizeSource
{
    /// <summary>The share of a fling's speed that is left after one second.</summary>
    private const float Deceleration = 0.135f;

    /// <summary>How fast, per second, content pulled past an end closes the gap.</summary>
    private const float SpringRate = 14;

    /// <summary>Slower than this, in units a second, a fling is over.</summary>
    private const float RestSpeed = 4;

    private const float WheelStep = 64;

    private bool _dragging;
    private Vector2 _dragOrigin;
    private float _dragStartOffset;
    private (float Offset, float Range) _reported;
    private float _lastOffset;
    private (float Offset, float Range, float Value)? _written;

    /// <summary>Raised in the late update of any frame in which the position or the range changed, for whatever cause.</summary>
    public event Action? PositionChanged;

    public Node Content => content;

    public Node Viewport => content.Parent ?? Node;

    public Axis Axis => axis;

    public bool Horizontal => Axis == Axis.Horizontal;

    /// <summary>False for a view that only rests at certain positions, such as a pager.</summary>
    public virtual bool IsFreeScrolling => true;

    public bool Inertia { get; set; } = true;

    /// <summary>When false, drags leave the content where it is. Code can still move it.</summary>
    public bool Draggable { get; set; } = true;

    /// <summary>Whether the content can be pulled past its ends.</summary>
    public bool Elastic { get; set; } = true;

    /// <summary>Of the content, in units a second; positive is right or up.</summary>
    public Vector2 Velocity { get; set; }

    /// <summary>How far the content can travel.</summary>
    public float Range => Math.Max(content.Size.On(Axis) - Viewport.Size.On(Axis), 0);

    /// <summary>The distance scrolled from the top or the left end.</summary>
    public float Offset
    {
        get => content.AnchoredPosition.On(Axis) * Direction;
        set => content.AnchoredPosition = content.AnchoredPosition.With(Axis, value * Direction);
    }

    /// <summary>
    /// The position along the scrolling axis. A written value reads back exactly; content that fits is at its
    /// start.
    /// </summary>
    public float NormalizedPosition
    {
        get
        {
            if (_written is { } written && (written.Offset, written.Range) == (Offset, Range))
                return written.Value;

            return FromStart(Range > 0 ? Offset / Range : 0);
        }
        set
        {
            Scene.UpdateLayout();
            StopMovement();
            Offset = FromStart(value) * Range;
            _written = (Offset, Range, value);
        }
    }

    private float Direction => Horizontal ? -1 : 1;

    /// <summary>
    /// Builds the usual node: the view masks the content, which is as long as it prefers and as broad as the view.
    /// </summary>
    public static T Around<T>(T view) where T : ScrollView
    {
        view.Content.Dock(view.Horizontal ? Edge.Left : Edge.Top);
        return view.Clipped().Containing(view.Content);
    }

    /// <summary>Asks for the content's size, but can do with none along the scrolling axis.</summary>
    public virtual SizeHint Measure(Axis along) =>
        along == Axis ? new(0, content.Measure(along).Preferred) : content.Measure(along) with { Flexible = -1 };

    public void StopMovement() => Velocity = Vector2.Zero;

    /// <summary>Scrolls as little as is needed to bring a node of the content into view.</summary>
    public void Reveal(Node node, float margin = 16)
    {
        Scene.UpdateLayout();
        if (!Matrix3x2.Invert(Viewport.WorldTransform, out var toViewport))
            return;

        Rect target = node.Rect.Inflated(margin).Transformed(node.WorldTransform * toViewport), view = Viewport.Rect;
        float shift = Math.Max((view.Min - target.Min).On(Axis), 0) + Math.Min((view.Max - target.Max).On(Axis), 0);
        StopMovement();
        Offset = Math.Clamp(Offset + shift * Direction, 0, Range);
    }

    public virtual void OnPotentialDrag(PointerEvent pointer) => StopMovement();

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        _dragging = IsActiveAndEnabled && Draggable;
        _dragOrigin = pointer.Position;
        _dragStartOffset = Offset;
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        float travel = (Viewport.ToLocal(pointer.Position) - Viewport.ToLocal(_dragOrigin)).On(Axis);
        if (!_dragging || !float.IsFinite(travel))
            return;

        float wanted = _dragStartOffset + travel * Direction, inRange = Math.Clamp(wanted, 0, Range);
        Offset = inRange + (Elastic ? Stretch(wanted - inRange) : 0);
    }

    public virtual void OnEndDrag(PointerEvent pointer) => _dragging = false;

    public virtual bool OnWheel(Vector2 notches)
    {
        float turn = Horizontal ? notches.X : -notches.Y;
        float offset = Math.Clamp(Offset + turn * WheelStep, 0, Range);
        if (turn == 0 || offset == Offset)
            return false;

        StopMovement();
        Offset = offset;
        return true;
    }

    protected override void OnDisable()
    {
        _dragging = false;
        StopMovement();
    }

    protected internal override void OnLateUpdate()
    {
        if (Node.LayoutDirty)
            Scene.UpdateLayout();

        float seconds = Math.Min(Time.UnscaledDelta, 0.1f), speed = Velocity.On(Axis) * Direction;
        if (seconds > 0)
        {
            speed = _dragging
                ? float.Lerp(speed, (Offset - _lastOffset) / seconds, Math.Min(seconds * 20, 1))
                : Coast(speed, seconds);
            Velocity = Vector2.Zero.With(Axis, speed * Direction);
        }

        _lastOffset = Offset;
        if (Replace(ref _reported, (Offset, Range)))
            PositionChanged?.Invoke();
    }

    private float FromStart(float share) => Horizontal ? share : 1 - share;

    /// <summary>The further past an end, the less the content follows the finger.</summary>
    private float Stretch(float overshoot)
    {
        float length = Math.Max(Viewport.Size.On(Axis), 1);
        return MathF.CopySign((1 - 1 / (Math.Abs(overshoot) * 0.55f / length + 1)) * length, overshoot);
    }

    /// <summary>Moves the released content for one frame and returns its new speed.</summary>
    private float Coast(float speed, float seconds)
    {
        speed = Inertia && Math.Abs(speed) > RestSpeed ? speed * MathF.Pow(Deceleration, seconds) : 0;
        float offset = Offset + speed * seconds, inRange = Math.Clamp(offset, 0, Range), overshoot = offset - inRange;
        if (overshoot != 0)
        {
            // Content that shrank under a resting view snaps into place; only a pull or a fling springs back.
            bool springs = Elastic && Range == _reported.Range && Math.Abs(overshoot) > 0.5f;
            overshoot = springs ? overshoot * MathF.Exp(-SpringRate * seconds) : 0;
            speed = springs ? speed * MathF.Exp(-2 * SpringRate * seconds) : 0;
        }

        Offset = inRange + overshoot;
        return speed;
    }
}

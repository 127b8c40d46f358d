namespace Palomir.Engine;

// Y points up. Anchors are shares of the parent's rectangle, the pivot a share of the node's own. A new node fills its parent.
public sealed partial class Node
{
    public Vector2 AnchorMin
    {
        get;
        set => Reshape(ref field, value);
    }

    public Vector2 AnchorMax
    {
        get;
        set => Reshape(ref field, value);
    } = Vector2.One;

    /// <summary>The size beyond the span between the anchors.</summary>
    public Vector2 SizeDelta
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>The point that positioning, scale and rotation refer to. Changing it keeps the anchored position.</summary>
    public Vector2 Pivot
    {
        get;
        set => Move(ref field, value);
    } = new(0.5f);

    /// <summary>From the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get;
        set => Move(ref field, value);
    }

    public Vector2 Scale
    {
        get;
        set => Move(ref field, value);
    } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation
    {
        get;
        set => Move(ref field, value);
    }

    /// <summary>From the lower left anchor to the lower left corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper right anchor to the upper right corner.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    public Vector2 Size { get; private set; }

    /// <summary>Setting it resizes the node about its pivot.</summary>
    public float Width
    {
        get => Size.X;
        set => SetSize(Axis.Horizontal, value);
    }

    /// <inheritdoc cref="Width"/>
    public float Height
    {
        get => Size.Y;
        set => SetSize(Axis.Vertical, value);
    }

    /// <summary>The rectangle in local coordinates, whose origin is the pivot.</summary>
    public Rect Rect => new(-Pivot * Size, Size);

    /// <summary>The pivot in the parent's local coordinates.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    /// <summary>From local coordinates to screen pixels.</summary>
    public Matrix3x2 WorldTransform => Parent is null ? LocalTransform : LocalTransform * Parent.WorldTransform;

    /// <summary>The bounding box in screen pixels.</summary>
    public Rect WorldRect => Rect.Transformed(WorldTransform);

    internal Matrix3x2 LocalTransform
    {
        get
        {
            var transform = Matrix3x2.CreateScale(Scale);
            if (Rotation != 0)
                transform *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));

            transform.Translation = LocalPosition;
            return transform;
        }
    }

    private Vector2 AnchorSpan => (Parent?.Size ?? Vector2.Zero) * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint => Parent is null ? Vector2.Zero : Parent.Size * (AnchorMin - Parent.Pivot) + AnchorSpan * Pivot;

    public void SetSize(Axis axis, float size) => SizeDelta = SizeDelta.With(axis, size - AnchorSpan.On(axis));

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldTransform);

    /// <summary>From screen pixels to local coordinates. A node scaled to nothing gives NaN.</summary>
    public Vector2 ToLocal(Vector2 world)
    {
        Matrix3x2.Invert(WorldTransform, out var inverse);
        return Vector2.Transform(world, inverse);
    }

    /// <summary>Asks for a new picture if this node is part of it.</summary>
    public void InvalidatePicture()
    {
        if (IsActive)
            Renderer.Invalidate();
    }

    private void Move<T>(ref T state, T value) where T : IEquatable<T>
    {
        if (state.Equals(value))
            return;

        state = value;
        InvalidatePicture();
    }

    private void Reshape(ref Vector2 state, Vector2 value)
    {
        if (state == value)
            return;

        Move(ref state, value);
        UpdateSize();
    }

    private void UpdateSize()
    {
        var size = AnchorSpan + SizeDelta;
        if (size == Size)
            return;

        bool widthChanged = size.X != Size.X;
        Size = size;
        Resized(widthChanged);
        foreach (var child in _children)
            child.UpdateSize();
    }
}

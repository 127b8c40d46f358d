namespace Palomir.Engine.Layout;

public enum Axis
{
    Horizontal,
    Vertical,
}

/// <summary>A place along an axis, in reading order: the start is the left or the top.</summary>
public enum Align
{
    Start,
    Center,
    End,
    Stretch,
}

/// <summary>An upright rectangle; <paramref name="Min"/> is its lower left corner.</summary>
public readonly record struct Rect(Vector2 Min, Vector2 Size)
{
    public Vector2 Max => Min + Size;

    public Vector2 Center => Min + Size / 2;

    public float Width => Size.X;

    public float Height => Size.Y;

    public bool Contains(Vector2 point) => point.X >= Min.X && point.X <= Max.X && point.Y >= Min.Y && point.Y <= Max.Y;

    public bool Overlaps(Rect other) => Min.X < other.Max.X && other.Min.X < Max.X && Min.Y < other.Max.Y && other.Min.Y < Max.Y;

    /// <summary>The common part, without area when there is none.</summary>
    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        return new(min, Vector2.Max(Vector2.Min(Max, other.Max) - min, Vector2.Zero));
    }

    public Rect Inflated(float margin) => new(Min - new Vector2(margin), Size + new Vector2(2 * margin));

    /// <summary>The bounding box of the transformed rectangle.</summary>
    public Rect Transformed(in Matrix3x2 transform)
    {
        var size = Vector2.Abs(new Vector2(transform.M11, transform.M12) * Size.X)
            + Vector2.Abs(new Vector2(transform.M21, transform.M22) * Size.Y);
        return new(Vector2.Transform(Center, transform) - size / 2, size);
    }
}

/// <summary>Margins on the four sides. A single number stands for all four.</summary>
public readonly record struct Insets(float Left, float Right, float Top, float Bottom)
{
    public Insets(float horizontal, float vertical) : this(horizontal, horizontal, vertical, vertical)
    {
    }

    public static implicit operator Insets(float all) => new(all, all);

    public float Start(Axis axis) => axis == Axis.Horizontal ? Left : Top;

    public float Sum(Axis axis) => axis == Axis.Horizontal ? Left + Right : Top + Bottom;
}

public static class Axes
{
    public static float On(this Vector2 vector, Axis axis) => axis == Axis.Horizontal ? vector.X : vector.Y;

    public static Vector2 With(this Vector2 vector, Axis axis, float value) =>
        axis == Axis.Horizontal ? new(value, vector.Y) : new(vector.X, value);

    /// <summary>How much of the spare room goes before an item aligned this way.</summary>
    public static float Share(this Align align) => align switch
    {
        Align.Center => 0.5f,
        Align.End => 1,
        _ => 0,
    };
}

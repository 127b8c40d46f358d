namespace Palomir.Engine.Layout;

/// <summary>The least and the ideal size along one axis, and the claim on spare room. A negative value is unset.</summary>
public readonly record struct SizeHint(float Min, float Preferred, float Flexible = -1)
{
    public static readonly SizeHint Unset = new(-1, -1);

    internal static SizeHint Max(SizeHint a, SizeHint b) =>
        new(Math.Max(a.Min, b.Min), Math.Max(a.Preferred, b.Preferred), Math.Max(a.Flexible, b.Flexible));

    /// <summary>Fills in what is unset from the content's hint, and what is still unset with zero.</summary>
    internal SizeHint Over(SizeHint content)
    {
        float preferred = Math.Max(Preferred >= 0 ? Preferred : content.Preferred, Math.Max(Min, 0));
        float min = Min >= 0 ? Min : Math.Clamp(content.Min, 0, preferred);
        return new(min, preferred, Flexible >= 0 ? Flexible : Math.Max(content.Flexible, 0));
    }
}

/// <summary>A component that asks for room. Heights are asked for once the node's width is final.</summary>
public interface ISizeSource
{
    SizeHint Measure(Axis axis);
}

/// <summary>States a node's sizes outright, overriding what its content asks for. -1 leaves a value to the content.</summary>
public class LayoutElement : Component, ISizeSource
{
    public float MinWidth { get; set => Change(ref field, value); } = -1;

    public float MinHeight { get; set => Change(ref field, value); } = -1;

    public float PreferredWidth { get; set => Change(ref field, value); } = -1;

    public float PreferredHeight { get; set => Change(ref field, value); } = -1;

    public float FlexibleWidth { get; set => Change(ref field, value); } = -1;

    public float FlexibleHeight { get; set => Change(ref field, value); } = -1;

    /// <summary>Width over height. When set, the height follows the width.</summary>
    public float AspectRatio { get; set => Change(ref field, value); } = -1;

    /// <summary>The parent's layout group leaves the node to its anchors.</summary>
    public bool IgnoreLayout { get; set => Change(ref field, value); }

    /// <summary>Overrides the parent group's horizontal alignment.</summary>
    public Align? AlignX { get; set => Change(ref field, value); }

    /// <summary>Overrides the parent group's vertical alignment.</summary>
    public Align? AlignY { get; set => Change(ref field, value); }

    public virtual SizeHint Measure(Axis axis)
    {
        if (axis == Axis.Horizontal)
            return new(MinWidth, PreferredWidth, FlexibleWidth);

        float height = Node.Width / AspectRatio;
        return AspectRatio > 0 ? new(height, height) : new(MinHeight, PreferredHeight, FlexibleHeight);
    }

    /// <summary>A node with a stated size and no claim on more is not stretched.</summary>
    internal bool IsFixed(Axis axis) => Measure(axis) is { Preferred: >= 0, Flexible: <= 0 };

    private void Change<T>(ref T state, T value)
    {
        if (Replace(ref state, value))
            Placement?.InvalidateLayout();
    }
}

/// <summary>Gives a node that no group sizes the size its content prefers.</summary>
public sealed class SizeFitter(bool width = false, bool height = true) : Component
{
    internal void Fit(Axis axis)
    {
        if (axis == Axis.Horizontal ? width : height)
            Node.SetSize(axis, Node.Measure(axis).Preferred);
    }
}

/*
 * Measures and places the children that are in flow, one axis at a time. The public Measure and
 * the internal Arrange collect the items, account for the padding and leave the rest to the
 * abstract overloads, which StackGroup fills in by giving each item the whole room. Changing a
 * property to a new value invalidates the layout.
 */
namespace Palomir.Engine.Layout;

/// <summary>Sizes and places a node's active children. A claim on spare room is not passed on to the parent.</summary>
public abstract class LayoutGroup : Component, ISizeSource
{
    /// <summary>
    /// One list, refilled on each Measure or Arrange, so a subclass must not keep it beyond the
    /// call.
    /// </summary>
    private readonly List<Node> _items = [];

    public Insets Padding { get; set => Change(ref field, value); }

    public float Spacing { get; set => Change(ref field, value); }

    public Align AlignX { get; set => Change(ref field, value); }

    public Align AlignY { get; set => Change(ref field, value); }

    public SizeHint Measure(Axis axis)
    {
        var content = Measure(axis, CollectItems());
        return new(content.Min + Padding.Sum(axis), content.Preferred + Padding.Sum(axis));
    }

    internal void Arrange(Axis axis) => Arrange(axis, CollectItems(), Padding.Start(axis), Room(axis));

    protected abstract SizeHint Measure(Axis axis, List<Node> items);

    protected abstract void Arrange(Axis axis, List<Node> items, float start, float room);

    /// <summary>
    /// Padding wider than the node leaves zero room, not a negative one.
    /// </summary>
    protected float Room(Axis axis) => Math.Max(Node.Size.On(axis) - Padding.Sum(axis), 0);

    protected Align Alignment(Axis axis) => axis == Axis.Horizontal ? AlignX : AlignY;

    protected static SizeHint Largest(Axis axis, List<Node> items)
    {
        var largest = new SizeHint(0, 0);
        foreach (var item in items)
            largest = SizeHint.Max(largest, item.Measure(axis));
        return largest;
    }

    /// <summary>Places an item that has the whole of <paramref name="room"/> to itself.</summary>
    protected void PlaceAlone(Axis axis, Node item, float start, float room)
    {
        var hint = item.Measure(axis);
        var element = item.Get<LayoutElement>();
        var align = (axis == Axis.Horizontal ? element?.AlignX : element?.AlignY) ?? Alignment(axis);
        // Stretching would override a size that was stated outright, so the item is centred at
        // that size.
        if (align == Align.Stretch && element?.IsFixed(axis) == true)
            align = Align.Center;

        // The minimum wins over the room. With a room of 100, a preferred 40 at the end is offset
        // by 60; a minimum of 120, centred, is offset by -10 and spills over both sides.
        float size = Math.Max(align == Align.Stretch ? room : Math.Min(hint.Preferred, room), hint.Min);
        item.Place(axis, start + MathF.Round((room - size) * align.Share()), size);
    }

    protected void Change<T>(ref T state, T value)
    {
        if (Replace(ref state, value))
            Placement?.InvalidateLayout();
    }

    private List<Node> CollectItems()
    {
        _items.Clear();
        foreach (var child in Node.ChildList)
        {
            if (child.IsInFlow)
                _items.Add(child);
        }

        return _items;
    }
}

/// <summary>Children on top of one another.</summary>
public sealed class StackGroup : LayoutGroup
{
    protected override SizeHint Measure(Axis axis, List<Node> items) => Largest(axis, items);

    protected override void Arrange(Axis axis, List<Node> items, float start, float room)
    {
        foreach (var item in items)
            PlaceAlone(axis, item, start, room);
    }
}

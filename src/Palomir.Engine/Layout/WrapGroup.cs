/*
 * Breaks items into rows with Walk, which both measuring and arranging use, so that they agree on
 * where rows end. The breaks depend on the horizontal room, so the width must be settled before
 * heights are measured or placed. Nothing is kept between calls.
 */
namespace Palomir.Engine.Layout;

/// <summary>Rows that wrap: a grid of equal columns, or, with no column count, items at their own widths.</summary>
public sealed class WrapGroup(int columns = 0) : LayoutGroup
{
    protected override SizeHint Measure(Axis axis, List<Node> items)
    {
        if (axis == Axis.Vertical)
        {
            float height = Walk(items, place: null, 0);
            return new(height, height);
        }

        float width = columns > 0
            ? (Largest(axis, items).Preferred + Spacing) * columns
            : items.Sum(item => item.Measure(axis).Preferred + Spacing);
        // A minimum of 0 lets the width shrink, since items can wrap. Each item or column counted
        // one gap, so the last is taken off, and an empty group stays at 0.
        return new(0, Math.Max(width - Spacing, 0));
    }

    protected override void Arrange(Axis axis, List<Node> items, float start, float room) => Walk(items, axis, start);

    /// <summary>Breaks the items into rows, places them along one axis if asked to, and returns the height of all rows.</summary>
    private float Walk(List<Node> items, Axis? place, float start)
    {
        float room = Room(Axis.Horizontal), top = 0;
        for (int first = 0, end; first < items.Count; first = end)
        {
            float used = CellWidth(items[first], room);
            // A row takes its first item unconditionally, so the loop always advances. The 0.01
            // keeps float rounding from pushing the last grid column into a new row.
            for (end = first + 1; end < items.Count && used + Spacing + CellWidth(items[end], room) <= room + 0.01f; end++)
                used += Spacing + CellWidth(items[end], room);

            float height = 0, left = start + (columns > 0 ? 0 : MathF.Round((room - used) * AlignX.Share()));
            // Heights are skipped in the horizontal pass, where they are not used.
            for (int i = first; i < end && place != Axis.Horizontal; i++)
                height = Math.Max(height, items[i].Measure(Axis.Vertical).Preferred);

            for (int i = first; i < end && place is { } axis; i++)
            {
                float width = CellWidth(items[i], room);
                if (axis == Axis.Horizontal)
                    PlaceAlone(axis, items[i], left, width);
                else
                    PlaceAlone(axis, items[i], start + top, height);
                left += width + Spacing;
            }

            top += height + Spacing;
        }

        return Math.Max(top - Spacing, 0);
    }

    private float CellWidth(Node item, float room) =>
        columns > 0 ? (room + Spacing) / columns - Spacing : Math.Min(item.Measure(Axis.Horizontal).Preferred, room);
}

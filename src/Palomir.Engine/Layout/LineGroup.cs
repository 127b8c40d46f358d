/*
 * Lays items out along one direction from their minimum, preferred and flexible sizes. Measure
 * adds these up with the gaps, and Arrange compares that sum with the room to decide whether items
 * grow, shrink or move together. Across the direction, each item is measured and placed on its
 * own.
 */
namespace Palomir.Engine.Layout;

/// <summary>
/// A row or a column. Flexible children share the spare room, and are the first to give way when room is short.
/// </summary>
public sealed class LineGroup(Axis direction) : LayoutGroup
{
    protected override SizeHint Measure(Axis axis, List<Node> items)
    {
        if (axis != direction)
            return Largest(axis, items);

        float min = Spacing * Math.Max(items.Count - 1, 0), preferred = min;
        foreach (var item in items)
        {
            min += item.Measure(axis).Min;
            preferred += item.Measure(axis).Preferred;
        }

        return new(min, preferred);
    }

    protected override void Arrange(Axis axis, List<Node> items, float start, float room)
    {
        if (axis != direction)
        {
            foreach (var item in items)
                PlaceAlone(axis, item, start, room);
            return;
        }

        float claims = 0, flexibleGive = 0, rigidGive = 0;
        foreach (var item in items)
        {
            var hint = item.Measure(axis);
            claims += hint.Flexible;
            (hint.Flexible > 0 ? ref flexibleGive : ref rigidGive) += hint.Preferred - hint.Min;
        }

        float spare = room - Measure(axis, items).Preferred;
        // Flexible items shrink first, and rigid ones cover only what is left. With 70 short, a
        // flexible give of 60 and a rigid give of 20, the squeezes are 1 and 0.5. Once both reach
        // 1, items stay at their minimum and overrun the room.
        float flexibleSqueeze = Ratio(-spare, flexibleGive), rigidSqueeze = Ratio(-spare - flexibleGive, rigidGive);
        float position = start + (claims == 0 && spare > 0 ? MathF.Round(spare * Alignment(axis).Share()) : 0);
        foreach (var item in items)
        {
            var hint = item.Measure(axis);
            float size = float.Lerp(hint.Preferred, hint.Min, hint.Flexible > 0 ? flexibleSqueeze : rigidSqueeze);
            if (spare > 0 && claims > 0)
                size += spare * hint.Flexible / claims;

            item.Place(axis, position, size);
            position += size + Spacing;
        }
    }

    /// <summary>
    /// A zero whole gives 0 rather than a division by zero, and a negative part, meaning room to
    /// spare, also clamps to 0.
    /// </summary>
    private static float Ratio(float part, float whole) => whole > 0 ? Math.Clamp(part / whole, 0, 1) : 0;
}

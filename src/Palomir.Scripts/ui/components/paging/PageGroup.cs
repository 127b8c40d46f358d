namespace Palomir.Scripts.UI.Components;

/// <summary>Lines children up side by side, each exactly as wide as the viewport around the group.</summary>
public sealed class PageGroup : LayoutGroup
{
    private float PageWidth => Node.Parent?.Width ?? 0;

    protected override SizeHint Measure(Axis axis, List<Node> items) =>
        axis == Axis.Horizontal ? new(0, PageWidth * items.Count) : Largest(axis, items);

    protected override void Arrange(Axis axis, List<Node> items, float start, float room)
    {
        for (int i = 0; i < items.Count; i++)
        {
            if (axis == Axis.Horizontal)
                items[i].Place(axis, PageWidth * i, PageWidth);
            else
                items[i].Place(axis, start, room);
        }
    }
}

/*
 * Finds what lies under a screen point by walking the node tree down from the scene root, and
 * finds the nearest ancestor with a running component of some kind. Visit carries the point down
 * in each node's own coordinates, with the sorting order and whether a mask has cut it off.
 */
namespace Palomir.Engine.Input;

public static class HitTest
{
    /// <summary>The topmost node at a screen point that handles the pointer or blocks it.</summary>
    public static Node? At(Vector2 point)
    {
        (Node? Node, int Order) top = (null, int.MinValue);
        Visit(Scene.Root, point, point, order: 0, clipped: false, ref top);
        return top.Node;
    }

    /// <summary>The nearest node, from <paramref name="start"/> upwards, with a running component of the given kind.</summary>
    public static Node? NearestWith<T>(Node? start)
    {
        while (start is not null && !start.ComponentList.Exists(static component => component is T && component.IsRunning))
            start = start.Parent;
        return start;
    }

    private static void Visit(
        Node node, Vector2 screenPoint, Vector2 parentPoint, int order, bool clipped, ref (Node? Node, int Order) top)
    {
        if (!node.ActiveSelf || !Matrix3x2.Invert(node.LocalTransform, out var inverse))
            return;

        var point = Vector2.Transform(parentPoint, inverse);
        bool inside = node.Rect.Contains(point), target = false, masks = false;
        foreach (var component in node.ComponentList)
        {
            if (!component.Enabled)
                continue;

            if (component is CanvasGroup { BlocksInput: false })
                return;

            if (component is Canvas { OverrideSorting: true } canvas)
                (order, clipped) = (canvas.SortingOrder, false);

            target |= component is Graphic { BlocksInput: true }
                || (inside && component is IPointerHandler handler && handler.Covers(screenPoint));
            masks |= component is Mask;
        }

        // A parent is visited before its children and siblings in list order, so on equal orders
        // the later node wins; order 5 still beats a later 0.
        if (target && inside && !clipped && order >= top.Order)
            top = (node, order);

        // Clipped children are visited too, because a Canvas below may lift itself out of the
        // mask.
        foreach (var child in node.ChildList)
            Visit(child, screenPoint, point, order, clipped || (masks && !inside), ref top);
    }
}

/*
 * Walks the node tree from Scene.Root and paints it through SkiaSharp, a node's graphics before
 * its children. Invalidate sets a flag; DrawIfChanged clears it and passes a canvas of the root's
 * size to Draw. Draw takes subtrees from a waiting list, lowest order first, and DrawNode recurses
 * through each, combining transform, clip and opacity, and adding canvases that override sorting
 * to that list. The list and PixelsPerUnit are static, so one Draw must end before another begins.
 */
using SkiaSharp;

namespace Palomir.Engine.Drawing;

/// <summary>Draws the scene, and only when something in it has changed.</summary>
public static class Renderer
{
    /// <summary>
    /// How far, in its own units, a laid-out node may draw beyond its rectangle and still be drawn when that is out
    /// of view.
    /// </summary>
    private const float Overhang = 24;

    private static readonly List<(int Order, Node Node, float Alpha)> Lifted = [];
    /// <summary>
    /// Volatile because background drawing jobs call Invalidate from other threads.
    /// </summary>
    private static volatile bool _changed = true;

    static Renderer() => StaticState.Register(() => (Background, _changed) = (Color.Black, true));

    /// <summary>What shows wherever no node draws.</summary>
    public static Color Background
    {
        get;
        set
        {
            // The "or" keeps a change that is already pending when the same colour is set again.
            _changed |= field != value;
            field = value;
        }
    } = Color.Black;

    /// <summary>The scale of the canvas being drawn.</summary>
    internal static float PixelsPerUnit { get; private set; } = 1;

    public static void Invalidate() => _changed = true;

    /// <summary>Whether the next frame will be drawn anew.</summary>
    internal static bool HasChanged => _changed;

    /// <returns>Whether the surface holds a new picture.</returns>
    public static bool DrawIfChanged(Surface surface)
    {
        var size = Scene.Root.Size;
        // While the root is smaller than one unit the flag stays set, so the picture is drawn once
        // there is room.
        if (!_changed || size.X < 1 || size.Y < 1)
            return false;

        // Cleared before drawing, so that an Invalidate arriving meanwhile still brings another
        // frame.
        _changed = false;
        Draw(surface.CanvasOfSize((int)size.X, (int)size.Y));
        return true;
    }

    internal static void Draw(SKCanvas canvas)
    {
        var screen = Scene.Root.Rect;
        var flip = new Matrix3x2(1, 0, 0, -1, 0, screen.Height);
        canvas.Clear(Background.ToSkia());
        Lifted.Clear();
        Lifted.Add((0, Scene.Root, 1));
        while (Lifted.Count > 0)
        {
            // The strict comparison keeps equal orders in the sequence they were added: of 5, 3, 3
            // the second entry goes first.
            int lowest = 0;
            for (int i = 1; i < Lifted.Count; i++)
                lowest = Lifted[i].Order < Lifted[lowest].Order ? i : lowest;

            var (_, node, alpha) = Lifted[lowest];
            Lifted.RemoveAt(lowest);
            PixelsPerUnit = node.GetInParent<CanvasScaler>()?.ScaleFactor ?? 1;
            // A lifted subtree starts with the whole screen as its clip, so masks above it do not
            // cut it, but it keeps the opacity gathered on the way down.
            DrawNode(canvas, node, node.WorldTransform * flip, screen, alpha);
        }
    }

    private static void DrawNode(SKCanvas canvas, Node node, in Matrix3x2 transform, Rect clip, float alpha)
    {
        Mask? mask = null;
        bool laysOut = false;
        foreach (var component in node.ComponentList)
        {
            if (!component.Enabled)
                continue;

            alpha *= component switch { CanvasGroup group => group.Alpha, Control control => control.Opacity, _ => 1 };
            mask ??= component as Mask;
            laysOut |= component is LayoutGroup;
            if (component is CanvasScaler scaler)
                PixelsPerUnit = scaler.ScaleFactor;
        }

        if (alpha <= 0 || transform.GetDeterminant() == 0)
            return;

        var rect = node.Rect;
        // Puts the origin at the top left with y down: in a rectangle from (-50, -20) to (50, 20),
        // (0, 0) lands on (-50, 20) and (100, 40) on (50, -20).
        var topLeft = new Matrix3x2(1, 0, 0, -1, rect.Min.X, rect.Max.Y) * transform;
        if (rect is { Width: > 0, Height: > 0 } && rect.Inflated(Overhang).Transformed(transform).Overlaps(clip))
            DrawGraphics(canvas, node, topLeft, alpha);

        if (mask is not null)
        {
            // This narrowed rectangle only serves to skip what is out of view; the canvas clip
            // below cuts the pixels.
            clip = clip.Intersect(rect.Transformed(transform));
            if (clip.Width == 0 || clip.Height == 0 || rect.Width < 0 || rect.Height < 0)
                return;

            canvas.Save();
            SetTransform(canvas, topLeft);
            canvas.ClipRoundRect(mask.Radius.Shape(node.Size), antialias: mask.Radius != default);
        }

        foreach (var child in node.ChildList)
        {
            if (!child.ActiveSelf)
                continue;

            var childTransform = child.LocalTransform * transform;
            // Skips the child's whole subtree, but only under a layout group. Elsewhere the walk
            // goes on, as descendants may show where the child itself does not.
            if (laysOut && !child.Rect.Inflated(Overhang).Transformed(childTransform).Overlaps(clip))
                continue;

            if (child.Get<Canvas>() is { OverrideSorting: true, Enabled: true } lifted)
                Lifted.Add((lifted.SortingOrder, child, alpha));
            else
                DrawNode(canvas, child, childTransform, clip, alpha);
        }

        if (mask is not null)
            canvas.Restore();
    }

    private static void DrawGraphics(SKCanvas canvas, Node node, in Matrix3x2 topLeft, float alpha)
    {
        foreach (var component in node.ComponentList)
        {
            if (component is not Graphic { Enabled: true } graphic)
                continue;

            SetTransform(canvas, topLeft);
            Log.Guard((graphic, canvas, node.Size, alpha), static call => call.graphic.Draw(call.canvas, call.Size, call.alpha));
        }
    }

    private static void SetTransform(SKCanvas canvas, Matrix3x2 transform)
    {
        // Whole pixels keep edges and text sharp, and let images be copied rather than resampled.
        if (transform.M12 == 0)
            transform.Translation = Vector2.Round(transform.Translation);

        // Matrix3x2 multiplies row vectors and SKMatrix column vectors, so M12 and M21 trade
        // places.
        canvas.SetMatrix(
            new SKMatrix(transform.M11, transform.M21, transform.M31, transform.M12, transform.M22, transform.M32, 0, 0, 1));
    }
}

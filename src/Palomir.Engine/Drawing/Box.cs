using SkiaSharp;

namespace Palomir.Engine.Drawing;

/// <summary>
/// Four corner radii. A single number stands for all four; a radius too large for the shape makes it fully round.
/// </summary>
public readonly record struct Corners(float TopLeft, float TopRight, float BottomRight, float BottomLeft)
{
    public static readonly Corners Round = 10_000;

    private static readonly SKRoundRect SharedShape = new();
    private static readonly SKPoint[] SharedRadii = new SKPoint[4];

    public static implicit operator Corners(float all) => new(all, all, all, all);

    public static Corners Top(float radius) => new(radius, radius, 0, 0);

    /// <summary>The outline, shrunk by <paramref name="inset"/>. It is valid until the next call.</summary>
    internal SKRoundRect Shape(Vector2 size, float inset = 0)
    {
        ReadOnlySpan<float> radii = [TopLeft, TopRight, BottomRight, BottomLeft];
        float largest = Math.Min(size.X, size.Y) / 2;
        for (int i = 0; i < radii.Length; i++)
        {
            float radius = Math.Max(Math.Min(radii[i], largest) - inset, 0);
            SharedRadii[i] = new SKPoint(radius, radius);
        }

        SharedShape.SetRectRadii(new SKRect(inset, inset, size.X - inset, size.Y - inset), SharedRadii);
        return SharedShape;
    }
}

public enum FillMethod
{
    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from twelve o'clock.</summary>
    Radial,
}

/// <summary>A rounded rectangle: solid or hollow, flat or with a gradient, whole or partly filled.</summary>
public class Box : Graphic
{
    private static readonly SKPaint Paint = new() { IsAntialias = true };

    public Box() => BlocksInput = true;

    public Box(Color color, Corners radius = default) : this() => (Color, Radius) = (color, radius);

    public Corners Radius { get; set => Repaint(ref field, value); }

    /// <summary>Replaces the colour, whose alpha still applies.</summary>
    public Gradient? Gradient { get; set => Repaint(ref field, value); }

    /// <summary>Above 0, the box is a hollow band of this width.</summary>
    public float StrokeWidth { get; set => Repaint(ref field, value); }

    /// <summary>The width of a line along the inside of the edge.</summary>
    public float OutlineWidth { get; set => Repaint(ref field, value); }

    public Color OutlineColor { get; set => Repaint(ref field, value); }

    public FillMethod FillMethod { get; set => Repaint(ref field, value); }

    public float FillAmount { get; set => Repaint(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1)); } = 1;

    internal override void Draw(SKCanvas canvas, Vector2 size, float alpha)
    {
        if (FillAmount == 0)
            return;

        int saved = canvas.Save();
        if (FillAmount < 1 && FillMethod == FillMethod.Horizontal)
            size.X *= FillAmount;

        if (FillAmount < 1 && FillMethod == FillMethod.Vertical)
        {
            canvas.Translate(0, size.Y * (1 - FillAmount));
            size.Y *= FillAmount;
        }

        if (Color.A > 0)
        {
            using var shader = Gradient?.ShaderFor(size);
            DrawShape(canvas, size, Color.ToSkia(alpha), shader, StrokeWidth);
        }

        if (OutlineWidth > 0)
            DrawShape(canvas, size, OutlineColor.ToSkia(alpha), null, OutlineWidth);

        canvas.RestoreToCount(saved);
    }

    private void DrawShape(SKCanvas canvas, Vector2 size, SKColor color, SKShader? shader, float stroke)
    {
        Paint.Color = color;
        Paint.Shader = shader;
        Paint.IsStroke = stroke > 0;
        Paint.StrokeWidth = stroke;
        Paint.StrokeCap = SKStrokeCap.Round;
        var shape = Radius.Shape(size, stroke / 2);
        if (FillAmount < 1 && FillMethod == FillMethod.Radial)
            canvas.DrawArc(shape.Rect, -90, 360 * FillAmount, useCenter: stroke == 0, Paint);
        else
            canvas.DrawRoundRect(shape, Paint);
    }
}

/// <summary>A soft shadow in the shape of the box on the same node. Put it on the node before the box.</summary>
public sealed class Shadow : Graphic
{
    private static readonly SKPaint Paint = new() { IsAntialias = true };
    private static readonly Dictionary<float, SKMaskFilter> Blurs = [];

    public float Blur { get; set => Repaint(ref field, value); } = 8;

    /// <summary>How far below the node the shadow falls.</summary>
    public float Drop { get; set => Repaint(ref field, value); } = 2;

    internal override void Draw(SKCanvas canvas, Vector2 size, float alpha)
    {
        if (!Blurs.TryGetValue(Blur, out var blur))
            Blurs[Blur] = blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Blur / 2);

        Paint.Color = Color.ToSkia(alpha);
        Paint.MaskFilter = blur;
        var shape = (Node.Get<Box>()?.Radius ?? default).Shape(size);
        shape.Offset(0, Drop);
        canvas.DrawRoundRect(shape, Paint);
    }
}

using SkiaSharp;

namespace Palomir.Engine.Drawing;

public enum ImageFit
{
    /// <summary>All of the image shows, in proportion.</summary>
    Contain,

    /// <summary>All of the rectangle is covered, in proportion.</summary>
    Cover,

    Stretch,
}

/// <summary>Shows an image, tinted by its colour. It asks for no room: give its node a size.</summary>
public class Picture(Image? image = null) : Graphic
{
    public Image? Image { get; set => Repaint(ref field, value); } = image;

    public ImageFit Fit { get; set => Repaint(ref field, value); }

    public Corners Radius { get; set => Repaint(ref field, value); }

    internal override void Draw(SKCanvas canvas, Vector2 size, float alpha)
    {
        if (Image is null)
            return;

        var ratio = size / Image.Size;
        var drawn = Fit switch
        {
            ImageFit.Contain => Image.Size * Math.Min(ratio.X, ratio.Y),
            ImageFit.Cover => Image.Size * Math.Max(ratio.X, ratio.Y),
            _ => size,
        };

        canvas.Save();
        if (Fit == ImageFit.Cover || Radius != default)
            canvas.ClipRoundRect(Radius.Shape(size), antialias: true);

        var corner = (size - drawn) / 2;
        Image.Draw(canvas, SKRect.Create(corner.X, corner.Y, drawn.X, drawn.Y), Color.WithAlpha(Color.A * alpha));
        canvas.Restore();
    }
}

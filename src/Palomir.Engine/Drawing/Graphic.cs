using SkiaSharp;

namespace Palomir.Engine.Drawing;

/// <summary>A component that draws within its node's rectangle, beneath the node's children.</summary>
public abstract class Graphic : Component
{
    private Tween? _crossFade;

    public virtual Color Color { get; set => Repaint(ref field, value); } = Color.White;

    /// <summary>Stops the pointer even where nothing handles it.</summary>
    public bool BlocksInput { get; set; }

    /// <summary>Glides towards a colour, its opacity included when asked. A newer fade replaces an older one.</summary>
    public virtual void CrossFadeColor(Color target, float seconds, bool ignoreTimeScale, bool useAlpha) =>
        CrossFadeColor(target, seconds, ignoreTimeScale, useAlpha, useRgb: true);

    /// <summary>Glides towards those channels of a colour that are asked for; the others keep their value.</summary>
    public virtual void CrossFadeColor(Color target, float seconds, bool ignoreTimeScale, bool useAlpha, bool useRgb)
    {
        if (!useAlpha && !useRgb)
            return;

        var start = Color;
        var end = new Color(
            useRgb ? target.R : start.R, useRgb ? target.G : start.G, useRgb ? target.B : start.B, useAlpha ? target.A : start.A);
        _crossFade?.Kill();
        if (seconds <= 0)
            Color = end;
        else
            _crossFade = Tween.To(() => Color, value => Color = value, end, seconds).Unscaled(ignoreTimeScale).OwnedBy(this);
    }

    public virtual void CrossFadeAlpha(float alpha, float seconds, bool ignoreTimeScale) =>
        CrossFadeColor(Color.WithAlpha(alpha), seconds, ignoreTimeScale, useAlpha: true, useRgb: false);

    /// <summary>Draws with the origin at the node's top left corner and y pointing down.</summary>
    internal virtual void Draw(SKCanvas canvas, Vector2 size, float alpha)
    {
    }

    protected void Invalidate() => Placement?.InvalidatePicture();

    protected void Repaint<T>(ref T state, T value)
    {
        if (Replace(ref state, value))
            Invalidate();
    }
}

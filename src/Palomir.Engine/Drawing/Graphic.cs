using SkiaSharp;

namespace Palomir.Engine.Drawing;

/// <summary>A component that draws within its node's rectangle, beneath the node's children.</summary>
public abstract class Graphic : Component
{
    public virtual Color Color { get; set => Repaint(ref field, value); } = Color.White;

    /// <summary>Stops the pointer even where nothing handles it.</summary>
    public bool BlocksInput { get; set; }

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

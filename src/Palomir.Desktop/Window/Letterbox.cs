namespace Palomir.Desktop;

/// <summary>Where in the window the app's picture goes, in whole pixels from the top left corner.</summary>
public readonly record struct Letterbox(Vector2 Corner, Vector2 Size)
{
    /// <summary>The stubbiest phone that screens are made for: 375 units across and 600 along.</summary>
    private const float MaxBreadth = 375f / 600;

    /// <summary>The whole window, unless that is broader than a phone held this way; then the middle of it.</summary>
    public static Letterbox In(Vector2 window, Orientation orientation)
    {
        var size = orientation == Orientation.Portrait
            ? window with { X = Math.Min(window.X, MathF.Floor(window.Y * MaxBreadth)) }
            : window with { Y = Math.Min(window.Y, MathF.Floor(window.X * MaxBreadth)) };
        return new(Vector2.Truncate((window - size) / 2), size);
    }

    /// <summary>From a pixel of the window to the engine's screen, whose y points up.</summary>
    public Vector2 ToScreen(Vector2 pixel) => new(pixel.X - Corner.X, Corner.Y + Size.Y - pixel.Y);
}

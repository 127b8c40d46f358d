namespace Palomir.Engine.Platform;

public enum Orientation
{
    Portrait,
    LandscapeLeft,
}

public interface IDisplay
{
    /// <summary>The app's picture, in pixels.</summary>
    Vector2 Size { get; }

    /// <summary>The part of the picture that nothing covers, in pixels.</summary>
    Rect SafeArea => new(Vector2.Zero, Size);

    int RefreshRate { get; }

    /// <summary>Turning the display swaps the sides of <see cref="Size"/>.</summary>
    Orientation Orientation { get; set; }

    /// <summary>Holds off the screen saver.</summary>
    bool KeepAwake { get; set; }
}

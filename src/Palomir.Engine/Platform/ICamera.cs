namespace Palomir.Engine.Platform;

/// <summary>Pixels of blue, green, red and alpha bytes, row by row.</summary>
public sealed record CameraFrame(int Width, int Height, uint[] Pixels);

/// <summary>One camera of the device. For the main thread only.</summary>
public interface ICamera
{
    bool IsFrontFacing { get; }

    bool IsRunning { get; }

    /// <summary>From (0, 0) at the lower left of the picture to (1, 1) at its upper right.</summary>
    Vector2 FocusPoint { get; set; }

    /// <summary>From 1, which it is at every start, to <see cref="MaxZoomRatio"/>.</summary>
    float ZoomRatio { get; set; }

    float MaxZoomRatio { get; }

    /// <summary>Asks for the user's permission where that is needed, and starts at the nearest resolution it has.</summary>
    /// <returns>The live picture, once it has a frame; null if the camera is refused, fails or is stopped first.</returns>
    Task<PixelImage?> StartPreview(int width, int height);

    void StopPreview();

    /// <summary>What the preview shows, in the sensor's order, which is upside down. Null without a preview.</summary>
    CameraFrame? CapturePhoto();
}

using System.Runtime.InteropServices;

namespace Palomir.Scripts.Services;

/// <summary>The device's camera, and the folder of the photos taken with it. Without a camera its controls do nothing.</summary>
public sealed class CameraService
{
    public const string DataFolder = "Captures";

    private const int PreviewWidth = 2560;
    private const int PreviewHeight = 1440;
    private const int JpegQuality = 100;

    private ICamera? _activeCamera;

    /// <summary>Stands for one run, from its start to its stop, so that a start that was overtaken knows it.</summary>
    private object? _run;

    public event Action? OnCameraStarted;

    /// <summary>There is no camera that faces away from the user, or it may not be used.</summary>
    public event Action? OnCameraUnavailable;

    public event Action? OnPhotoMade;

    public static string FullFolder => Path.Combine(Host.Current.DataFolder, DataFolder);

    /// <summary>The live picture; null unless the camera runs.</summary>
    public PixelImage? PreviewCameraTexture { get; private set; }

    public PixelImage? PhotoTexture { get; private set; }

    /// <summary>Deletes the photos of earlier runs.</summary>
    public void Initialize() => TryOnDisk(() =>
    {
        foreach (var file in Directory.CreateDirectory(FullFolder).GetFiles())
            file.Delete();
    });

    public void StartCamera()
    {
        if (_run is null)
            Start(_run = new object()).Forget();
    }

    /// <summary>Also calls off a start that is still waiting.</summary>
    public void StopCamera()
    {
        var camera = _activeCamera;
        (_run, _activeCamera, PreviewCameraTexture) = (null, null, null);
        camera?.StopPreview();
    }

    public void MakePicture()
    {
        if (_activeCamera?.CapturePhoto() is not var (width, height, pixels))
            return;

        // A half turn.
        Array.Reverse(pixels);
        PhotoTexture = new PixelImage(width, height, MemoryMarshal.AsBytes(pixels.AsSpan()));
        OnPhotoMade?.Invoke();
    }

    /// <summary>Focuses on the point of the preview that was pressed.</summary>
    public void FocusCamera(PointerEvent press, Node preview)
    {
        if (preview.Size is { X: > 0, Y: > 0 })
            _activeCamera?.FocusPoint = (preview.ToLocal(press.Position) - preview.Rect.Min) / preview.Size;
    }

    public void ApplyZoom(float ratio) => _activeCamera?.ZoomRatio = ratio;

    public float GetMaxZoomRatio() => _activeCamera?.MaxZoomRatio ?? 1;

    /// <returns>The file's path, or null if it could not be written.</returns>
    public string? SaveSnapshot(PixelImage texture, string name)
    {
        var path = Path.Combine(FullFolder, $"{name}.jpg");
        return TryOnDisk(() => AtomicFile.Write(path, texture.EncodeJpeg(JpegQuality))) ? path : null;
    }

    // The photos are sent from memory, so a full disk need not end the verification.
    private static bool TryOnDisk(Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The photo folder cannot be used: {failure.Message}");
            return false;
        }
    }

    private async Task Start(object run)
    {
        var cameras = await Host.Current.ListCameras();
        if (_run != run)
            return;

        _activeCamera = cameras.FirstOrDefault(camera => !camera.IsFrontFacing);
        var preview = _activeCamera is null ? null : await _activeCamera.StartPreview(PreviewWidth, PreviewHeight);
        if (_run != run)
            return;

        if (preview is null)
        {
            StopCamera();
            OnCameraUnavailable?.Invoke();
            return;
        }

        PreviewCameraTexture = preview;
        OnCameraStarted?.Invoke();
    }
}

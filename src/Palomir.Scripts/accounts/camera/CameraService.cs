using System.Runtime.InteropServices;

namespace Palomir.Scripts.Services;

/// <summary>The device's camera, and the folder of the photos taken with it. Without a camera its controls do nothing.</summary>
public sealed class CameraService
{
    public const string DataFolder = "Captures";

    private const int PreviewWidth = 2560;
    private const int PreviewHeight = 1440;
    private const int JpegQuality = 100;

    private IReadOnlyList<ICamera> cameras = [];

    /// <summary>The index in <see cref="cameras"/> of the one that faces away from the user; -1 until one is found.</summary>
    private int activeCamera = -1;

    /// <summary>Stands for one run, from its start to its stop, so that a start that was overtaken knows it.</summary>
    private object? _run;

    public event Action? OnCameraStarted;

    public event Action? OnPhotoMade;

    public static string FullFolder => Path.Combine(Host.Current.DataFolder, DataFolder);

    /// <summary>The picture of the last preview, which a new preview replaces.</summary>
    public PixelImage? PreviewCameraTexture { get; private set; }

    public PixelImage? PhotoTexture { get; private set; }

    /// <summary>Deletes the photos of earlier runs.</summary>
    public void Initialize() => TryOnDisk(() =>
    {
        foreach (var file in Directory.CreateDirectory(FullFolder).GetFiles())
            file.Delete();
    });

    private ICamera? Chosen => activeCamera >= 0 && activeCamera < cameras.Count ? cameras[activeCamera] : null;

    public void StartCamera()
    {
        if (_run is null && Chosen is not { IsRunning: true })
            Start(_run = new object()).Forget();
    }

    /// <summary>Also calls off a start that still waits for the list of cameras or the user's permission.</summary>
    public void StopCamera()
    {
        _run = null;
        if (Chosen is { IsRunning: true } camera)
            camera.StopPreview();
    }

    public void MakePicture()
    {
        if (Chosen?.CapturePhoto() is not var (width, height, pixels))
            return;

        // A half turn.
        Array.Reverse(pixels);
        PhotoTexture = new PixelImage(width, height, MemoryMarshal.AsBytes(pixels.AsSpan()));
        OnPhotoMade?.Invoke();
    }

    /// <summary>Focuses on the point of the preview that was pressed, measured from its lower left corner.</summary>
    public void FocusCamera(PointerEvent press, Node preview)
    {
        if (preview.Size is not { X: > 0, Y: > 0 } size)
            return;

        var point = preview.ToLocal(press.Position);
        var rect = preview.Rect;
        Chosen?.FocusPoint = new Vector2(point.X - rect.Min.X, rect.Max.Y - point.Y) / size;
    }

    public void ApplyZoom(float ratio) => Chosen?.ZoomRatio = ratio;

    public float GetMaxZoomRatio() => Chosen?.MaxZoomRatio ?? 1;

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

    // A refused permission ends this start with no preview; the next start asks again.
    private async Task Start(object run)
    {
        var list = await Host.Current.ListCameras();
        if (_run != run)
            return;

        cameras = list;
        int back = list.ToList().FindIndex(camera => !camera.IsFrontFacing);
        if (back >= 0)
            activeCamera = back;
        var preview = Chosen is { } camera ? await camera.StartPreview(PreviewWidth, PreviewHeight) : null;
        if (_run != run)
            return;

        if (preview is null)
        {
            _run = null;
            return;
        }

        if (PreviewCameraTexture is { } previous && previous != preview)
            previous.Destroy();
        PreviewCameraTexture = preview;
        OnCameraStarted?.Invoke();
    }
}

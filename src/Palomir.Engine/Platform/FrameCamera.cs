/*
 * Turns frames polled from a subclass into a live preview image and cropped photos. StartPreview
 * opens the source and starts Stream, which reads once per frame, completes the returned task with
 * the first image and then updates that same image in place. The latest frame is kept, so a
 * changed focus or zoom can be shown without a new one.
 */
using System.Runtime.InteropServices;

namespace Palomir.Engine.Platform;

/// <summary>A camera made from a plain source of frames. Having no lens to move, it zooms by cropping around the focus.</summary>
public abstract class FrameCamera : ICamera
{
    /// <summary>
    /// Doubles as the identity of the current preview: a Stream loop ends once this is no longer
    /// its own run.
    /// </summary>
    private TaskCompletionSource<PixelImage?>? _run;
    private CameraFrame? _frame;
    private bool _isStale;

    public bool IsFrontFacing { get; init; }

    public bool IsRunning => _run is not null;

    public Vector2 FocusPoint { get; set => (field, _isStale) = (Vector2.Clamp(value, Vector2.Zero, Vector2.One), true); }

    public float ZoomRatio { get; set => (field, _isStale) = (Math.Clamp(value, 1, MaxZoomRatio), true); } = 1;

    public float MaxZoomRatio => 3;

    /// <summary>The user has said no, or the source has failed.</summary>
    protected virtual bool IsRefused => false;

    public Task<PixelImage?> StartPreview(int width, int height)
    {
        StopPreview();
        if (!Open(width, height))
            return Task.FromResult<PixelImage?>(null);

        (FocusPoint, ZoomRatio) = (new Vector2(0.5f), 1);
        // Set before Stream is called, since that runs at once up to its first wait and compares
        // against it. The local survives if Stream stops the preview straight away.
        var run = _run = new();
        Stream(run).Forget();
        return run.Task;
    }

    public void StopPreview()
    {
        if (_run is not { } run)
            return;

        (_run, _frame) = (null, null);
        Close();
        // Has no effect once the first image was delivered; before that, it ends the caller's wait
        // with null.
        run.TrySetResult(null);
    }

    public CameraFrame? CapturePhoto()
    {
        if (_frame is null)
            return null;

        var view = Crop(_frame);
        // Copied into a new array, because a later Read may overwrite the held frame.
        return view with { Pixels = [.. Enumerable.Reverse(view.Pixels)] };
    }

    /// <summary>
    /// After false, Close is not called, so an override must itself release whatever it took.
    /// </summary>
    protected abstract bool Open(int width, int height);

    /// <summary>The next frame, upright; null while there is no new one. It may overwrite the frame before it.</summary>
    protected abstract CameraFrame? Read();

    protected virtual void Close()
    {
    }

    private async Task Stream(TaskCompletionSource<PixelImage?> run)
    {
        for (PixelImage? preview = null; _run == run; await Wait.NextFrame())
        {
            if (IsRefused)
                StopPreview();
            else if (Read() is { } frame)
                (_frame, _isStale) = (frame, true);
            if (_frame is null || !_isStale)
                continue;

            // Cleared before the image is handed out, so a focus or zoom set in response marks it
            // again.
            _isStale = false;
            var (width, height, pixels) = Crop(_frame);
            if (preview is null)
                run.SetResult(preview = new PixelImage(width, height, MemoryMarshal.AsBytes(pixels.AsSpan())));
            else
                preview.Update(width, height, MemoryMarshal.AsBytes(pixels.AsSpan()));
        }
    }

    private CameraFrame Crop(CameraFrame frame)
    {
        if (ZoomRatio == 1)
            return frame;

        int width = Math.Max((int)(frame.Width / ZoomRatio), 1), height = Math.Max((int)(frame.Height / ZoomRatio), 1);
        // Focus Y points up while rows count down, hence the 1 - Y. A 1280 by 720 frame at zoom 2
        // and focus (0.5, 1) gives 640 by 360 pixels from left 320, top 0.
        int left = (int)((frame.Width - width) * FocusPoint.X), top = (int)((frame.Height - height) * (1 - FocusPoint.Y));
        var pixels = new uint[width * height];
        for (int row = 0; row < height; row++)
            Array.Copy(frame.Pixels, (top + row) * frame.Width + left, pixels, row * width, width);
        return new CameraFrame(width, height, pixels);
    }
}

/// <summary>A camera that looks at one picture, chosen at every start.</summary>
public class StillCamera(Func<Image> subject) : FrameCamera
{
    private const int Width = 1280;

    private CameraFrame? _unread;

    protected override bool Open(int width, int height)
    {
        var picture = subject();
        int rows = (int)(Width * picture.Size.Y / picture.Size.X);
        _unread = new CameraFrame(Width, rows, picture.ToPixels(Width, rows));
        return true;
    }

    /// <summary>
    /// Hands the picture over once per Open; zooming afterwards crops the frame the base class
    /// holds.
    /// </summary>
    protected override CameraFrame? Read() => Interlocked.Exchange(ref _unread, null);
}

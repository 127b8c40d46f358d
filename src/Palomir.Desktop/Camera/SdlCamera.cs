using SDL;
using static SDL.SDL3;

namespace Palomir.Desktop;

/// <summary>A web camera.</summary>
public sealed unsafe class SdlCamera(SDL_CameraID id) : FrameCamera
{
    private SDL_Camera* _camera;

    /// <summary>Filled anew for every frame: a fresh one each time would be hundreds of megabytes a second.</summary>
    private uint[] _pixels = [];

    protected override bool IsRefused =>
        SDL_GetCameraPermissionState(_camera) == SDL_CameraPermissionState.SDL_CAMERA_PERMISSION_STATE_DENIED;

    /// <summary>A document can be held up to a laptop's only camera, so that one does not count as facing the front.</summary>
    public static IReadOnlyList<ICamera> List()
    {
        if (SDL_WasInit(SDL_InitFlags.SDL_INIT_CAMERA) == 0 && !SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_CAMERA))
            return [];

        int count = 0;
        var list = SDL_GetCameras(&count);
        var ids = new ReadOnlySpan<SDL_CameraID>(list, count).ToArray();
        SDL_free(list);
        bool hasChoice = !ids.All(FacesFront);
        return [.. ids.Select(id => new SdlCamera(id) { IsFrontFacing = hasChoice && FacesFront(id) })];
    }

    protected override bool Open(int width, int height)
    {
        var wanted = NearestFormat(width, height);
        (wanted.format, wanted.colorspace) = (SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888, SDL_Colorspace.SDL_COLORSPACE_SRGB);
        _camera = SDL_OpenCamera(id, &wanted);
        if (_camera is null)
            Log.Warning($"The camera could not be opened: {SDL_GetError()}");
        return _camera is not null;
    }

    protected override CameraFrame? Read()
    {
        var surface = SDL_AcquireCameraFrame(_camera, null);
        if (surface is null)
            return null;

        Array.Resize(ref _pixels, surface->w * surface->h);
        var frame = new CameraFrame(surface->w, surface->h, _pixels);
        for (int row = 0; row < frame.Height; row++)
        {
            new ReadOnlySpan<uint>((byte*)surface->pixels + row * surface->pitch, frame.Width)
                .CopyTo(frame.Pixels.AsSpan(row * frame.Width));
        }

        SDL_ReleaseCameraFrame(_camera, surface);
        return frame;
    }

    protected override void Close()
    {
        SDL_CloseCamera(_camera);
        _camera = null;
    }

    private static bool FacesFront(SDL_CameraID id) =>
        SDL_GetCameraPosition(id) == SDL_CameraPosition.SDL_CAMERA_POSITION_FRONT_FACING;

    // Asked for a size that the camera lacks, SDL would stretch every frame to it.
    private SDL_CameraSpec NearestFormat(int width, int height)
    {
        int count = 0;
        var list = SDL_GetCameraSupportedFormats(id, &count);
        var formats = new SDL_CameraSpec[count];
        for (int i = 0; i < count; i++)
            formats[i] = *list[i];
        SDL_free(list);
        return formats.DefaultIfEmpty(new SDL_CameraSpec { width = width, height = height })
            .MinBy(format => Math.Abs(format.width * format.height - width * height));
    }
}

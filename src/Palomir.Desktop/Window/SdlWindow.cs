using Palomir.Engine.Drawing;
using Palomir.Engine.Input;
using SDL;
using static SDL.SDL3;

namespace Palomir.Desktop;

/// <summary>There is no display, or no window could be opened on it. The message is one line for the user.</summary>
public sealed class WindowException(string message) : Exception(message);

/// <summary>The native window, standing in for a phone's display.</summary>
public sealed unsafe class SdlWindow : IDisplay, IDisposable
{
    private const string Title = "Palomir";
    private const int DefaultWidth = 375;
    private const int DefaultHeight = 812;
    private const int MinSide = 280;

    /// <summary>The room left for the title bar on a short display.</summary>
    private const int FrameAllowance = 56;

    private readonly SDL_Window* _window;
    private readonly Dictionary<Cursor, nint> _cursors = [];
    private Cursor _cursor;

    /// <exception cref="WindowException"/>
    public SdlWindow()
    {
        StartVideo();
        var display = SDL_GetPrimaryDisplay();
        float scale = Math.Max(SDL_GetDisplayContentScale(display), 1), height = DefaultHeight * scale;
        SDL_Rect usable;
        if (SDL_GetDisplayUsableBounds(display, &usable))
            height = Math.Max(Math.Min(height, usable.h - FrameAllowance * scale), MinSide);

        const SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_RESIZABLE | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY;
        _window = SDL_CreateWindow(Title, (int)(DefaultWidth * scale), (int)height, flags);
        if (_window == null)
            throw new WindowException($"Palomir cannot open its window: {SDL_GetError()}");

        SDL_SetWindowMinimumSize(_window, MinSide, MinSide);
        SDL_StartTextInput(_window);
        SetIcon();
        Measure();
    }

    public Letterbox Picture { get; private set; }

    public Vector2 Size => Picture.Size;

    public int RefreshRate
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(_window));
            return mode != null && mode->refresh_rate > 0 ? (int)MathF.Round(mode->refresh_rate) : 60;
        }
    }

    public Orientation Orientation
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            int width, height;
            SDL_GetWindowSize(_window, &width, &height);
            SDL_SetWindowSize(_window, height, width);
            SDL_SyncWindow(_window);
            Measure();
        }
    }

    public bool KeepAwake
    {
        get => !SDL_ScreenSaverEnabled();
        set => _ = value ? SDL_DisableScreenSaver() : SDL_EnableScreenSaver();
    }

    /// <summary>Reads the window's size anew.</summary>
    public void Measure()
    {
        int width, height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        Picture = Letterbox.In(new Vector2(width, height), Orientation);
        Renderer.Invalidate();
    }

    /// <summary>From the coordinates of a mouse event to the engine's screen.</summary>
    public Vector2 ToScreen(float x, float y) => Picture.ToScreen(new Vector2(x, y) * SDL_GetWindowPixelDensity(_window));

    public void Present(Surface surface)
    {
        var target = SDL_GetWindowSurface(_window);
        if (target == null)
            return;

        // Beside the picture the window is the navy of the app's bars.
        if (surface.Width != target->w || surface.Height != target->h)
            SDL_FillSurfaceRect(target, null, SDL_MapSurfaceRGB(target, 0x05, 0x1A, 0x31));

        var source = SDL_CreateSurfaceFrom(
            surface.Width, surface.Height, SDL_PixelFormat.SDL_PIXELFORMAT_XRGB8888, surface.Pixels, surface.RowBytes);
        var place = new SDL_Rect { x = (int)Picture.Corner.X, y = (int)Picture.Corner.Y };
        SDL_BlitSurface(source, null, target, &place);
        SDL_DestroySurface(source);
        SDL_UpdateWindowSurface(_window);
    }

    public void ShowCursor(Cursor cursor)
    {
        if (cursor == _cursor)
            return;

        if (!_cursors.TryGetValue(_cursor = cursor, out nint shape))
        {
            _cursors[cursor] = shape = (nint)SDL_CreateSystemCursor(cursor switch
            {
                Cursor.Hand => SDL_SystemCursor.SDL_SYSTEM_CURSOR_POINTER,
                Cursor.Text => SDL_SystemCursor.SDL_SYSTEM_CURSOR_TEXT,
                _ => SDL_SystemCursor.SDL_SYSTEM_CURSOR_DEFAULT,
            });
        }

        SDL_SetCursor((SDL_Cursor*)shape);
    }

    public void Dispose()
    {
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }

    private static void StartVideo()
    {
        SDL_SetAppMetadata(Title, null, "palomir");
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1"u8);
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1"u8);
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1"u8);

        // Through XInput 2, a very quick click arrives twice under a window manager that grabs the button.
        SDL_SetHint("SDL_VIDEO_X11_XINPUT2"u8, "0"u8);

        // Naming the drivers keeps SDL from falling back on one that shows nothing.
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, HasWaylandDisplay() ? "wayland,x11"u8 : "x11,windows,cocoa"u8);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            throw new WindowException("Palomir needs a graphical display, and could not open one.");

        // Frames are finished pixels. Where the system takes those directly, loading OpenGL would only cost time and memory.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);

        static bool HasWaylandDisplay() => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
    }

    private void SetIcon()
    {
        var icon = SDL_LoadPNG(Path.Combine(AppContext.BaseDirectory, "icon.png"));
        SDL_SetWindowIcon(_window, icon);
        SDL_DestroySurface(icon);
    }
}

/*
 * Opens an SDL window, draws one frame with Skia straight into the window's surface, prints
 * "drawn" and then sleeps until it is killed. A launcher such as WindowedProgram stops its
 * start-up clock at that word and can read the memory while the process sleeps.
 */
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Palomir.BareWindow;

/// <summary>The floor that start-up time and memory are measured against: the app's window with one Skia frame in it.</summary>
internal static class Program
{
    private static unsafe int Main()
    {
        bool wayland = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
        SDL_SetHint(SDL_HINT_VIDEO_DRIVER, wayland ? "wayland,x11"u8 : "x11,windows,cocoa"u8);
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
            return 1;

        // SDL reads this hint when the window surface is first asked for, so it has to be set
        // before that call.
        if (SDL_GetCurrentVideoDriver() is "x11" or "windows")
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0"u8);

        var window = SDL_CreateWindow("Palomir"u8, 375, 812, SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY);
        var target = SDL_GetWindowSurface(window);
        var format = new SKImageInfo(target->w, target->h, SKColorType.Bgra8888);
        using var surface = SKSurface.Create(format, target->pixels, target->pitch);
        using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
        surface.Canvas.Clear(SKColors.Navy);
        surface.Canvas.DrawRoundRect(16, 16, 343, 76, 14, 14, paint);
        SDL_UpdateWindowSurface(window);

        Console.WriteLine("drawn");
        Thread.Sleep(Timeout.Infinite);
        return 0;
    }
}

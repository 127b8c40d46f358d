using System.Numerics;
using Palomir.Driver;
using Palomir.Engine.Drawing;
using SkiaSharp;

namespace Palomir.Benchmarks;

/// <summary>
/// The demo account on the lobby of an app without a window, whose frames can be timed. The sandbox answers on the same thread,
/// so a frame that makes a call pays for the server's work too.
/// </summary>
internal sealed class Player : IDisposable
{
    /// <summary>One frame at 90 a second.</summary>
    public const double FrameMilliseconds = 11.1;

    private readonly Surface _surface = new();
    private readonly SKPictureRecorder _recorder = new();

    /// <param name="scale">Pixels to a canvas unit.</param>
    /// <param name="tracks">Null for the sandbox's usual day.</param>
    public Player(float scale, int? tracks = null)
    {
        App = new AppDriver(beforeLaunch: app =>
        {
            app.Host.Display.PortraitSize = new Vector2(375, 812) * scale;
            if (tracks is { } count)
                app.Sandbox.Control("tracks", new { count });
        });
        App.LogIn();
    }

    public AppDriver App { get; }

    /// <summary>The milliseconds of a whole frame: input, updates, layout and drawing.</summary>
    public double TimeFrame() => Samples.Milliseconds(() =>
    {
        App.Step();
        Renderer.DrawIfChanged(_surface);
    });

    /// <summary>The milliseconds of playing back a recording of the last frame's drawing, and no more.</summary>
    public double TimeReplay()
    {
        Renderer.Draw(_recorder.BeginRecording(SKRect.Create(_surface.Width, _surface.Height)));
        using var drawing = _recorder.EndRecording();
        var canvas = _surface.CanvasOfSize(_surface.Width, _surface.Height);
        canvas.ResetMatrix();
        return Samples.Milliseconds(() => canvas.DrawPicture(drawing));
    }

    public void Dispose()
    {
        App.Dispose();
        _surface.Dispose();
        _recorder.Dispose();
    }
}

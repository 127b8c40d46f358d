/*
 * Keeps a list flying between its two ends and times every frame twice: once as a whole step and
 * render, once as a bare replay of the same picture. The replay is the cost of drawing alone, so
 * dividing the two shows what the engine adds. Both lists grow together, one entry per measured
 * frame.
 */
using System.Numerics;
using Palomir.Driver;
using Palomir.Engine.Drawing;
using Palomir.Engine.Widgets;
using SkiaSharp;

namespace Palomir.Benchmarks;

/// <summary>The time of each frame of a list in flight, and of replaying no more than that frame's recorded drawing.</summary>
internal sealed record Fling(List<double> Frames, List<double> Replays)
{
    private const int WarmUpFrames = 600;
    private const int MeasuredFrames = 1200;

    /// <summary>In canvas units a second.</summary>
    private const float Speed = 2000;

    public static Fling Measure(UiDriver driver, ScrollView list)
    {
        var fling = new Fling([], []);
        using var recorder = new SKPictureRecorder();
        float direction = 1;
        // Frames -600 to -1 do the same work but are not kept.
        for (int frame = -WarmUpFrames; frame < MeasuredFrames; frame++)
        {
            direction = list.Offset >= list.Range ? -1 : list.Offset <= 0 ? 1 : direction;
            // Set anew for each frame, so the list never slows down between turns.
            list.Velocity = new Vector2(0, direction * Speed);
            double whole = Samples.Milliseconds(() =>
            {
                driver.Step();
                driver.Render();
            });

            var surface = driver.Render();
            Renderer.Draw(recorder.BeginRecording(SKRect.Create(surface.Width, surface.Height)));
            using var drawing = recorder.EndRecording();
            var canvas = surface.CanvasOfSize(surface.Width, surface.Height);
            canvas.ResetMatrix();
            double replay = Samples.Milliseconds(() => canvas.DrawPicture(drawing));
            if (frame < 0)
                continue;

            fling.Frames.Add(whole);
            fling.Replays.Add(replay);
        }

        return fling;
    }
}

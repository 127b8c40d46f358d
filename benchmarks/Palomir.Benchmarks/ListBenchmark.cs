/*
 * Measures the sample program as a process beside a bare window, then scrolls its list in a
 * UiDriver without the app. Start-up and memory are ratios to the bare window that the caller
 * passes in. Scrolling is compared with a plain replay, with the length of a frame, and with a
 * shorter list. The figures are yielded, so each stage runs only when the caller asks for its
 * first figure.
 */
using System.Numerics;
using Palomir.Driver;
using Palomir.Engine;
using Palomir.Sample;

namespace Palomir.Benchmarks;

/// <summary>The engine alone, on the sample's list of 200 shadowed cards. It is held to the app's own limits.</summary>
internal static class ListBenchmark
{
    /// <summary>One frame at 90 a second.</summary>
    private const double FrameMilliseconds = 11.1;

    public static IEnumerable<Figure> Run(WindowedProgram bare, string dataFolder)
    {
        var sample = WindowedProgram.Measure("Palomir.Sample", dataFolder);
        yield return Figure.Ratio("list_startup_ratio", sample.StartupMilliseconds, bare.StartupMilliseconds, "ms", limit: 3);
        yield return Figure.Ratio("list_memory_ratio", sample.Megabytes, bare.Megabytes, "MB", limit: 4);
        yield return new Figure("list_idle_cpu_percent", sample.IdleCpuPercent, Limit: 5, "of one core");

        Fling many = Measure(rows: 200, scale: 1), few = Measure(rows: 20, scale: 1), sharp = Measure(rows: 200, scale: 2);
        yield return Figure.Ratio("list_scroll_ratio", many.Frames.Median(), many.Replays.Median(), "ms", limit: 2);
        yield return Figure.Ratio("list_scroll_p99_share", sharp.Frames.Percentile(99), FrameMilliseconds, "ms", limit: 1);
        // Ten times the rows may cost at most three times the frame.
        yield return Figure.Ratio("list_growth_ratio", many.Frames.Median(), few.Frames.Median(), "ms", limit: 3);
    }

    private static Fling Measure(int rows, float scale)
    {
        using var driver = new UiDriver();
        // A scale of 2 gives 750 by 1624 pixels.
        driver.Host.Display.PortraitSize = new Vector2(375, 812) * scale;
        var sample = Scene.Add(new SampleScene(rows, _ => { }));
        driver.Settle();
        return Fling.Measure(driver, sample.List);
    }
}

using System.Diagnostics;

namespace Palomir.Benchmarks;

/// <summary>What a program in a real window costs, seen from outside. It must print "drawn" once its picture is up.</summary>
internal sealed record WindowedProgram(double StartupMilliseconds, double Megabytes, double IdleCpuPercent)
{
    private const int Starts = 9;

    private static readonly TimeSpan SettlingTime = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan IdleTime = TimeSpan.FromSeconds(4);

    /// <param name="assembly">The name of a program that is published beside this one.</param>
    public static WindowedProgram Measure(string assembly, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, assembly + ".dll"), .. arguments])
        {
            RedirectStandardOutput = true,
        };
        double startup = Enumerable.Range(0, Starts).Select(_ => WhileRunning(start, (_, milliseconds) => milliseconds)).Median();
        return WhileRunning(start, (process, _) =>
        {
            Thread.Sleep(SettlingTime);
            var before = process.TotalProcessorTime;
            Thread.Sleep(IdleTime);
            process.Refresh();
            double idleShare = (process.TotalProcessorTime - before) / IdleTime;
            return new WindowedProgram(startup, process.WorkingSet64 / 1e6, 100 * idleShare);
        });
    }

    private static T WhileRunning<T>(ProcessStartInfo start, Func<Process, double, T> measure)
    {
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(start)!;
        try
        {
            for (string? line = ""; line != "drawn";)
                line = process.StandardOutput.ReadLine() ?? throw new IOException($"{start.ArgumentList[0]} drew nothing.");

            return measure(process, clock.Elapsed.TotalMilliseconds);
        }
        finally
        {
            process.Kill();
            process.WaitForExit();
        }
    }
}

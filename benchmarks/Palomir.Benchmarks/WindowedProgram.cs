using System.Diagnostics;

namespace Palomir.Benchmarks;

/// <summary>A program in a real window, seen from outside. It must print "drawn" once its picture is up.</summary>
internal sealed class WindowedProgram : IDisposable
{
    private readonly Process _process;

    /// <summary>Starts a program that is published beside this one, and waits for its picture.</summary>
    public WindowedProgram(string assembly, params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, assembly + ".dll"), .. arguments])
        {
            RedirectStandardOutput = true,
        };
        var clock = Stopwatch.StartNew();
        _process = Process.Start(start)!;
        for (string? line = ""; line != "drawn";)
            line = _process.StandardOutput.ReadLine() ?? throw new IOException($"{assembly} drew nothing.");

        StartupMilliseconds = clock.Elapsed.TotalMilliseconds;
    }

    public double StartupMilliseconds { get; }

    public double ResidentMegabytes
    {
        get
        {
            _process.Refresh();
            return _process.WorkingSet64 / 1e6;
        }
    }

    /// <summary>Waits, and tells how much of one core all the program's threads used meanwhile.</summary>
    public double CpuPercentOver(TimeSpan time)
    {
        var before = _process.TotalProcessorTime;
        Thread.Sleep(time);
        _process.Refresh();
        return 100 * ((_process.TotalProcessorTime - before) / time);
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}

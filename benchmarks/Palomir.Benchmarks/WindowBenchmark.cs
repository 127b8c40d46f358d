using System.Net.Http.Json;
using Palomir.Sandbox;
using static System.FormattableString;

namespace Palomir.Benchmarks;

/// <summary>What the app costs as a process with a real window, beside a bare window measured in the same run.</summary>
internal static class WindowBenchmark
{
    private const string BareWindow = "Palomir.BareWindow";
    private const string WatchedApp = "Palomir.WatchedApp";
    private const int Starts = 15;

    /// <summary>Lets the app finish writing what it keeps for its next start.</summary>
    private static readonly TimeSpan StayTime = TimeSpan.FromSeconds(0.3);

    private static readonly TimeSpan SettlingTime = TimeSpan.FromSeconds(5);

    /// <summary>Long enough to hold the lobby's polls.</summary>
    private static readonly TimeSpan IdleTime = TimeSpan.FromSeconds(30);

    /// <summary>The tracks that are in alert when the sandbox starts, or soon after.</summary>
    private static readonly string[] FirstToPost = ["LAR", "SAL"];

    public static IEnumerable<Figure> Run()
    {
        var data = Directory.CreateTempSubdirectory("palomir-");
        try
        {
            // In this order the starts are those of a returning user, who has a cache to decrypt.
            var (memory, idle) = OnTheLobby(data.FullName);
            return [Startup(data.FullName), memory, idle];
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>With the sandbox inside the process. The programs take turns, so that all meet the same machine.</summary>
    private static Figure Startup(string dataFolder)
    {
        List<double> app = [], first = [], bare = [];
        for (int i = 0; i < Starts; i++)
        {
            app.Add(TimeOf(WatchedApp, dataFolder));
            first.Add(TimeOf(WatchedApp, Path.Combine(dataFolder, $"new-user-{i}")));
            bare.Add(TimeOf(BareWindow));
        }

        var figure = Figure.Ratio("startup_ratio", app.Median(), bare.Median(), "ms", limit: 3);
        return figure with { Detail = Invariant($"{figure.Detail}; the very first launch takes {first.Median():0.##} ms") };

        static double TimeOf(string assembly, params string[] arguments)
        {
            using var program = new WindowedProgram(assembly, arguments);
            Thread.Sleep(StayTime);
            return program.StartupMilliseconds;
        }
    }

    private static (Figure Memory, Figure Idle) OnTheLobby(string dataFolder)
    {
        using var sandbox = SandboxServer.Start(new SandboxOptions());
        using var controls = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        foreach (string track in FirstToPost)
        {
            foreach (string control in (string[])["run-race", "advance-race"])
                controls.PostAsJsonAsync($"{sandbox.Address}/sandbox/{control}", new { track }).Result.EnsureSuccessStatusCode();
        }

        using var bare = new WindowedProgram(BareWindow);
        using var app = new WindowedProgram(WatchedApp, dataFolder, sandbox.Address);
        Thread.Sleep(SettlingTime);
        double cpu = app.CpuPercentOver(IdleTime);
        return (Figure.Ratio("memory_ratio", app.ResidentMegabytes, bare.ResidentMegabytes, "MB", limit: 4),
            new Figure("idle_cpu_percent", cpu, Limit: 5, Invariant($"of one core, over {IdleTime.TotalSeconds} s")));
    }
}

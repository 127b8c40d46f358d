using System.Collections.Concurrent;
using System.Diagnostics;

namespace Palomir.Desktop.Tests;

/// <summary>A program started by a test, whose output and error lines can be waited for. It ends with the test.</summary>
internal sealed class ChildProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly BlockingCollection<string> _unread = [];
    private readonly ConcurrentQueue<string> _lines = [];
    private readonly Process _process;

    /// <param name="display">The X display to run on; null for none at all.</param>
    public ChildProcess(string? display, string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.Environment["DISPLAY"] = display;
        start.Environment["WAYLAND_DISPLAY"] = null;
        // No test may switch on the camera of the machine it runs on.
        start.Environment["SDL_CAMERA_DRIVER"] = "dummy";
        _process = Process.Start(start)!;
        _process.OutputDataReceived += Receive;
        _process.ErrorDataReceived += Receive;
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public int Id => _process.Id;

    public IReadOnlyList<string> Lines => [.. _lines];

    /// <summary>Starts one of our own programs, which the build has put beside the tests.</summary>
    public static ChildProcess Built(string? display, string assembly, params string[] arguments) =>
        new(display, "dotnet", [Path.Combine(AppContext.BaseDirectory, assembly + ".dll"), .. arguments]);

    /// <summary>Waits for the next line that begins with the text, and returns the rest of it.</summary>
    public string Expect(string start)
    {
        while (_unread.TryTake(out string? line, Patience))
        {
            if (line.StartsWith(start, StringComparison.Ordinal))
                return line[start.Length..];
        }

        throw new TimeoutException($"No line began with \"{start}\". Printed: {string.Join(" | ", _lines)}");
    }

    public void Say(string line) => _process.StandardInput.WriteLine(line);

    public int WaitForExit()
    {
        _process.WaitForExitAsync().WaitAsync(Patience).GetAwaiter().GetResult();
        return _process.ExitCode;
    }

    /// <summary>Asks the program to end, as a closing session does, and returns its exit code.</summary>
    public int Terminate()
    {
        using var signal = Process.Start("sh", ["-c", $"kill {Id}"]);
        return WaitForExit();
    }

    /// <summary>Ends the program at once, with no chance to finish anything.</summary>
    public void Kill()
    {
        _process.Kill();
        WaitForExit();
    }

    public void Dispose()
    {
        _process.Kill();
        _process.Dispose();
    }

    private void Receive(object sender, DataReceivedEventArgs received)
    {
        if (received.Data is not { } line)
            return;

        _lines.Enqueue(line);
        _unread.Add(line);
    }
}

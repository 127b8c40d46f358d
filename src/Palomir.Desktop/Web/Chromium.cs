using System.Diagnostics;
using PuppeteerSharp;

namespace Palomir.Desktop;

/// <summary>The system's Chromium or Chrome, without a window. It starts with the first page and ends with this object.</summary>
/// <param name="executable">The program to run; empty to look for one on the PATH.</param>
public sealed class Chromium(string executable = "") : IWebBrowser, IDisposable
{
    /// <summary>Pages are painted this finely and scaled down to the window, which keeps them sharp on any display.</summary>
    internal const int PixelsPerUnit = 2;

    private static readonly string[] ProgramNames = ["chromium", "chromium-browser", "google-chrome", "chrome", "chrome.exe"];
    private static readonly TimeSpan ExitPatience = TimeSpan.FromSeconds(10);

    private readonly Lock _gate = new();
    private Task<IBrowser>? _browser;
    private BrowserProfile? _profile;
    private bool _isDisposed;

    /// <summary>The folder of the throw-away profile, once the browser has been started.</summary>
    public string? ProfileFolder => _profile?.Folder;

    public IWebPage OpenPage(IWebPageListener listener) => new ChromiumPage(this, listener);

    public void Dispose()
    {
        lock (_gate)
        {
            _isDisposed = true;
            if (_browser is not null)
                Task.Run(Stop).GetAwaiter().GetResult();
        }
    }

    /// <summary>The running browser. One that failed to start or has died is started anew.</summary>
    internal Task<IBrowser> Connect()
    {
        lock (_gate)
        {
            ObjectDisposedException.ThrowIf(_isDisposed, this);
            if (_browser is null or { IsFaulted: true } or { IsCompletedSuccessfully: true, Result.IsConnected: false })
                _browser = Task.Run(Start);
            return _browser;
        }
    }

    private static string? FindOnPath() => (Environment.GetEnvironmentVariable("PATH") ?? "")
        .Split(Path.PathSeparator)
        .Where(Path.IsPathRooted)
        .SelectMany(folder => ProgramNames.Select(name => Path.Combine(folder, name)))
        .FirstOrDefault(File.Exists);

    private async Task<IBrowser> Start()
    {
        var program = executable == "" ? FindOnPath() : executable;
        if (!File.Exists(program))
            throw new FileNotFoundException("Neither Chromium nor Chrome was found.");

        List<string> arguments =
        [
            "--disable-background-networking", "--disable-component-update", "--disable-sync", "--disable-gpu", "--disable-quic",
            $"--force-device-scale-factor={PixelsPerUnit}",
        ];

        // It refuses to run as root with its sandbox on.
        if (OperatingSystem.IsLinux() && Environment.IsPrivilegedProcess)
            arguments.Add("--no-sandbox");

        var profile = (_profile ??= new BrowserProfile()).Folder;
        return await Puppeteer.LaunchAsync(new PuppeteerSharp.LaunchOptions
        {
            ExecutablePath = program,
            UserDataDir = profile,
            Args = [.. arguments],
            DefaultViewport = null,
            NetworkEnabled = false,
            Timeout = 60_000,

            // A crash dump may hold what was typed, so it has to go with the profile.
            Env = { ["BREAKPAD_DUMP_LOCATION"] = profile },

            // A debugging port would let any local program read the pages, and a browser on a pipe ends when the app does.
            Pipe = true,
        });
    }

    private async Task Stop()
    {
        try
        {
            var browser = await _browser!;
            await Task.WhenAny(browser.CloseAsync(), Task.Delay(ExitPatience));
            await Kill(browser.Process);
        }
        catch (Exception) when (_browser!.IsFaulted)
        {
            // It never ran, and the page that wanted it has said so.
        }

        _profile?.Dispose();
        _browser = null;
    }

    private static async Task Kill(Process process)
    {
        try
        {
            process.Kill(entireProcessTree: true);
            await Task.WhenAny(process.WaitForExitAsync(), Task.Delay(ExitPatience));
        }
        catch (InvalidOperationException)
        {
            // It has already gone.
        }
    }
}

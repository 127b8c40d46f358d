using System.Net;
using System.Net.WebSockets;
using System.Runtime.InteropServices;
using Palomir.Engine.Drawing;
using Palomir.Engine.Input;
using Palomir.Scripts.Core;
using static SDL.SDL3;

namespace Palomir.Desktop;

/// <summary>The desktop as a phone: one window, the real clock, the real network and a folder on disk.</summary>
public sealed class DesktopHost(SdlWindow window, UserData data) : Host
{
    private const ulong NanosecondsPerSecond = 1_000_000_000;

    /// <summary>How often a minimised app looks whether it has been restored or told to quit.</summary>
    private const int PausedChecksPerSecond = 10;

    private readonly Lazy<HttpMessageHandler> _http = new(() => new SocketsHttpHandler
    {
        AllowAutoRedirect = false,
        AutomaticDecompression = DecompressionMethods.All,
        PooledConnectionLifetime = TimeSpan.FromMinutes(5),
        Proxy = new SystemProxy(),
        UseCookies = false,
    });

    private IWebBrowser? _browser;
    private volatile bool _quitRequested;

    /// <summary>A new picture has gone to the window.</summary>
    public event Action? Presented;

    public override TimeProvider Clock => TimeProvider.System;

    public override IDisplay Display => window;

    public override IClipboard Clipboard { get; } = new SdlClipboard();

    public override IPreferences Preferences => data.Preferences;

    public override string DataFolder => data.Folder;

    public override string DeviceId => data.DeviceId;

    public override ISocialSignIn SocialSignIn { get; } = new SandboxSignIn();

    public override IWebBrowser Browser => _browser ??= new Chromium(AppConfiguration.Instance.BrowserPath);

    public override IPushService Push { get; } = new SandboxPush();

    public override ILinkService Links => field ??= new SandboxLinks(LaunchLink);

    public override IShareSheet ShareSheet { get; } = new DesktopSharing();

    /// <summary>The link that the app was started with, if any.</summary>
    public string? LaunchLink { get; init; }

    public override HttpMessageHandler HttpHandler => _http.Value;

    /// <summary>
    /// Starts the engine, lets <paramref name="launch"/> fill the scene, and runs frames until the app is to end.
    /// </summary>
    public void Run(Action launch)
    {
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, QuitInOrder);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, QuitInOrder);
        using var surface = new Surface();
        var events = new SdlEvents(window, RequestQuit);
        FrameLoop.Start(this);
        launch();

        for (ulong due = SDL_GetTicksNS(); !_quitRequested; due = SleepAfter(due))
        {
            events.Pump();

            // As on a phone, an app in the background gets no frames.
            if (!FrameLoop.IsPaused && FrameLoop.Step(surface))
            {
                window.Present(surface);
                Presented?.Invoke();
            }

            window.ShowCursor(Pointer.Cursor);
        }

        FrameLoop.Quit();

        // Naming the type here would load its library on the way to the first frame.
        (_browser as IDisposable)?.Dispose();
    }

    public override IVideoStream OpenVideo(Uri address, bool forceHls) => new FfmpegStream(address, forceHls);

    public override void RequestQuit() => _quitRequested = true;

    public override async Task<IReadOnlyList<ICamera>> ListCameras() =>
        SdlCamera.List() is [_, ..] cameras ? cameras : await SpecimenCamera.List();

    public override async Task<WebSocket> ConnectSocket(
        Uri address, IReadOnlyDictionary<string, string> headers, CancellationToken token)
    {
        var socket = new ClientWebSocket();
        try
        {
            foreach (var (name, value) in headers)
                socket.Options.SetRequestHeader(name, value);

            using var invoker = new HttpMessageInvoker(HttpHandler, disposeHandler: false);
            await socket.ConnectAsync(address, invoker, token).ConfigureAwait(false);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }

    protected override void Launch(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            Log.Warning($"Nothing on this computer opens {address.Scheme} addresses.");
    }

    /// <summary>
    /// Sleeps out the frame that began at <paramref name="start"/>. Time lost in a slow frame is not caught up.
    /// </summary>
    /// <returns>When the next frame begins.</returns>
    private static ulong SleepAfter(ulong start)
    {
        int rate = FrameLoop.IsPaused ? PausedChecksPerSecond : Math.Max(FrameLoop.TargetFrameRate, 1);
        ulong due = start + NanosecondsPerSecond / (ulong)rate, now = SDL_GetTicksNS();
        if (now >= due)
            return now;

        SDL_DelayNS(due - now);
        return due;
    }

    // A second signal is left to end the process, in case the first found it stuck.
    private void QuitInOrder(PosixSignalContext signal)
    {
        signal.Cancel = !_quitRequested;
        RequestQuit();
    }
}

/*
 * Implements the engine's Host in memory, so the app runs without a window, a real clock or real
 * device services. The app reads the overridden members; a test changes what lies behind them
 * through settable ones such as PushService, Http and Sockets. These are looked up at each access,
 * so a swap counts from the next one, while a reference taken earlier stays as it was. Videos,
 * opened addresses and the wish to quit are recorded for the test to check.
 */
using System.Net.WebSockets;
using Microsoft.Extensions.Time.Testing;

namespace Palomir.Driver;

/// <summary>A device without a window, whose clock moves only when told. It outlives an app, as a real device does.</summary>
public sealed class HeadlessHost : Host, IDisposable
{
    /// <summary>
    /// Created on the first read of DataFolder without a KeptFolder, so a test that needs no files
    /// leaves none behind.
    /// </summary>
    private readonly Lazy<DirectoryInfo> _dataFolder = new(() => Directory.CreateTempSubdirectory("palomir-"));

    /// <summary>
    /// A fixed start gives the same dates in every run.
    /// </summary>
    public override FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 6, 13, 15, 0, 0, TimeSpan.Zero));

    public override FakeDisplay Display { get; } = new();

    public override IClipboard Clipboard { get; } = new FakeClipboard();

    public override FakePreferences Preferences { get; } = new();

    public override FakeSocialSignIn SocialSignIn { get; } = new();

    public override IPushService Push => PushService;

    public override ILinkService Links => LinkService;

    public override IShareSheet ShareSheet => Sharing;

    public IPushService PushService { get; set; } = new FakePush();

    public ILinkService LinkService { get; set; } = new FakeLinks();

    public IShareSheet Sharing { get; set; } = new FakeShareSheet();

    /// <summary>
    /// KeptFolder wins while it is set, and Dispose leaves it alone, so its files can outlive this
    /// host.
    /// </summary>
    public override string DataFolder => KeptFolder ?? _dataFolder.Value.FullName;

    /// <summary>A data folder of the test's own, in place of one that goes with the device.</summary>
    public string? KeptFolder { get; set; }

    public override string DeviceId => Serial;

    /// <summary>What the device gives as its id.</summary>
    public string Serial { get; set; } = "test-device";

    public override HttpMessageHandler HttpHandler => Http;

    public override IWebBrowser? Browser => WebBrowser;

    public IWebBrowser? WebBrowser { get; set; } = new FakeBrowser();

    /// <summary>
    /// With redirects off, a 3xx answer reaches the caller as it is instead of being followed.
    /// </summary>
    public HttpMessageHandler Http { get; set; } = new SocketsHttpHandler { AllowAutoRedirect = false };

    /// <summary>
    /// Until a test sets this, a connection fails through its task, as a refused one would, and not
    /// by a throw from the call.
    /// </summary>
    public Func<Uri, IReadOnlyDictionary<string, string>, CancellationToken, Task<WebSocket>> Sockets { get; set; } =
        (_, _, _) => Task.FromException<WebSocket>(new WebSocketException("This host has no socket server."));

    /// <summary>Every video that has been opened, oldest first.</summary>
    public List<FakeVideoStream> Videos { get; } = [];

    public List<FakeCamera> Cameras { get; } = [new()];

    public List<Uri> OpenedAddresses { get; } = [];

    public bool QuitRequested { get; private set; }

    public override Task<WebSocket> ConnectSocket(
        Uri address, IReadOnlyDictionary<string, string> headers, CancellationToken token) =>
        Sockets(address, headers, token);

    /// <summary>
    /// Each call gives a new stream, even for the same address, and forceHls makes no difference.
    /// Disposed streams stay in the list.
    /// </summary>
    public override IVideoStream OpenVideo(Uri address, bool forceHls)
    {
        Videos.Add(new FakeVideoStream(address));
        return Videos[^1];
    }

    /// <summary>
    /// Hands out the list itself, not a copy: a camera that a test adds or removes also shows in a
    /// list the app already holds.
    /// </summary>
    public override Task<IReadOnlyList<ICamera>> ListCameras() => Task.FromResult<IReadOnlyList<ICamera>>(Cameras);

    /// <summary>
    /// Only notes the request; frames go on until the driver stops them.
    /// </summary>
    public override void RequestQuit() => QuitRequested = true;

    public void Dispose()
    {
        // Asks IsValueCreated first, since reading Value would create the folder just to delete
        // it. The second check allows for a folder that is already gone, as on a repeated Dispose.
        if (_dataFolder.IsValueCreated && Directory.Exists(_dataFolder.Value.FullName))
            _dataFolder.Value.Delete(recursive: true);
    }

    protected override void Launch(Uri address) => OpenedAddresses.Add(address);

    private sealed class FakeClipboard : IClipboard
    {
        public string Text { get; set; } = "";
    }
}

public sealed class FakeDisplay : IDisplay
{
    public Vector2 PortraitSize { get; set; } = new(750, 1624);

    /// <summary>
    /// Swaps the sides unless the orientation is Portrait: 750 by 1624 becomes 1624 by 750.
    /// </summary>
    public Vector2 Size => Orientation == Orientation.Portrait ? PortraitSize : new(PortraitSize.Y, PortraitSize.X);

    /// <summary>In pixels, of the screen's foot that a bar or a rounded corner covers.</summary>
    public float BottomInset { get; set; }

    /// <summary>
    /// Takes the inset off the height of the current orientation: with 100, portrait leaves 750 by
    /// 1524 and landscape 1624 by 650.
    /// </summary>
    public Palomir.Engine.Layout.Rect SafeArea => new(Vector2.Zero, Size - new Vector2(0, BottomInset));

    public int RefreshRate { get; set; } = 60;

    public Orientation Orientation { get; set; }

    public bool KeepAwake { get; set; }
}

/// <summary>
/// Lives as long as the host, so values survive a relaunch of the app. A missing key reads as null,
/// and removing one does nothing.
/// </summary>
public sealed class FakePreferences : IPreferences
{
    public Dictionary<string, string> Values { get; } = [];

    public string? Get(string key) => Values.GetValueOrDefault(key);

    public void Set(string key, string value) => Values[key] = value;

    public void Remove(string key) => Values.Remove(key);

    public void Clear() => Values.Clear();
}

using System.Net.WebSockets;

namespace Palomir.Engine.Platform;

/// <summary>The device the app runs on: a desktop window, or its headless twin in tests.</summary>
public abstract class Host
{
    private static readonly string[] OpenableSchemes = ["http", "https", "tel", "mailto"];

    public static Host Current
    {
        get => field ?? throw new InvalidOperationException("The frame loop has not been started.");
        internal set;
    }

    public abstract TimeProvider Clock { get; }

    public abstract IDisplay Display { get; }

    public abstract IClipboard Clipboard { get; }

    public abstract IPreferences Preferences { get; }

    /// <summary>The folder that holds all of this user's local state.</summary>
    public abstract string DataFolder { get; }

    /// <summary>Stays the same from run to run.</summary>
    public abstract string DeviceId { get; }

    /// <summary>Null on a device that has no sign-in providers.</summary>
    public virtual ISocialSignIn? SocialSignIn => null;

    /// <summary>Null on a device that cannot show web pages inside the app.</summary>
    public virtual IWebBrowser? Browser => null;

    public abstract IPushService Push { get; }

    public abstract ILinkService Links { get; }

    public abstract IShareSheet ShareSheet { get; }

    /// <summary>It must not follow redirects: <see cref="Net.WebRequest"/> decides which are safe.</summary>
    public abstract HttpMessageHandler HttpHandler { get; }

    /// <summary>The cameras that are connected now.</summary>
    public virtual Task<IReadOnlyList<ICamera>> ListCameras() => Task.FromResult<IReadOnlyList<ICamera>>([]);

    public abstract Task<WebSocket> ConnectSocket(
        Uri address, IReadOnlyDictionary<string, string> headers, CancellationToken token);

    /// <summary>Starts to decode a web address or a file. It never throws: what goes wrong shows in the stream's state.</summary>
    public abstract IVideoStream OpenVideo(Uri address, bool forceHls);

    /// <summary>Asks the host to end the app after this frame.</summary>
    public abstract void RequestQuit();

    /// <summary>Hands a web, phone or mail address to the system. Any other address is logged and ignored.</summary>
    public void OpenAddress(string? address)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var uri) && OpenableSchemes.Contains(uri.Scheme))
            Launch(uri);
        else
            Log.Warning("Refused to open an address that is not http, https, tel or mailto.");
    }

    protected abstract void Launch(Uri address);
}

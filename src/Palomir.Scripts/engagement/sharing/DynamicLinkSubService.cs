namespace Palomir.Scripts.Services;

/// <summary>Receives the links that open the app, and shortens those that it shares.</summary>
public sealed class DynamicLinkSubService
{
    /// <summary>The query parameters of a received link, still percent-encoded.</summary>
    public event Action<Dictionary<string, string>>? DynamicLink;

    /// <summary>The short link of the share under way; null while none waits to be used.</summary>
    public string? ShortDynamicLink { get; set; }

    public void Initialize() => ThreadTools.StartCoroutine(Register());

    /// <returns>Null, with the reason in the log, when no link could be made.</returns>
    public async Task<ShortLink?> CreateShortLinkAsync(string shareLink)
    {
        try
        {
            var link = await Host.Current.Links.Shorten(new Uri(shareLink), ShortLinkPath.Unguessable);
            foreach (var warning in link.Warnings)
                Printer.Warning(LogLayer.General, $"GetShortLinkAsync encountered a warning: {warning}");
            return link;
        }
        catch (OperationCanceledException)
        {
            Printer.Error(LogLayer.General, "GetShortLinkAsync was canceled.");
        }
        catch (Exception failure)
        {
            Printer.Error(LogLayer.General, $"GetShortLinkAsync encountered an error: {failure}");
        }

        return null;
    }

    private IEnumerator<Yield> Register()
    {
        yield return Yield.While(() => !App.Services.Firebase.IsFirebaseSDKInitialized);

        Host.Current.Links.Listen(link => ThreadTools.InvokeInMainThread(OnDymanicLink, link));
        Log.Info("[DynamicLinks::Register] - enabled FirebasMessaging Registration and added Listeners");
    }

    private void OnDymanicLink(string link)
    {
        if (Uri.TryCreate(link, UriKind.Absolute, out var address))
            DynamicLink?.Invoke(StringUtils.DecodeQueryParameters(address));
        else
            Log.Warning("Ignored a link that is not an address.");
    }
}

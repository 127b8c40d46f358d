namespace Palomir.Scripts.UI.Components;

/// <summary>Keeps a web page out of sight until it has loaded and has had a moment to settle.</summary>
public sealed class WebViewLoader(WebView webView) : Component
{
    public float WaitSeconds { get; init; }

    protected override void OnFirstFrame()
    {
        webView.IsShown = false;
        webView.PageFinished += () => ShowSoon().Forget();
    }

    private async Task ShowSoon()
    {
        await Wait.Seconds(WaitSeconds, Lifetime);

        // A page that finishes under another screen, such as a PIN demanded meanwhile, must be there when the user is back.
        await Wait.Until(() => IsActiveAndEnabled, Lifetime);
        webView.ScrollTo(0, 0);
        webView.IsShown = true;
        webView.ScrollTo(0, 0);
    }
}

/// <summary>Stands in for a web page that is not there: a spinner while it loads, or the reason and a way to try again.</summary>
public sealed class WebViewStatus(WebView webView, Node loading, Node failed, StaticTextLabel reason, Button retry) : Component
{
    private WebFailure? _failure;

    protected override void OnCreated() => retry.Clicked += webView.LoadAgain;

    protected override void OnLateUpdate()
    {
        if (Replace(ref _failure, webView.Failure))
            reason.UsedKey = _failure == WebFailure.NoBrowser ? "WEB_VIEW_NO_BROWSER" : "WEB_VIEW_PAGE_UNAVAILABLE";

        failed.SetActive(_failure != null);
        loading.SetActive(_failure == null && !webView.IsReady);
    }
}

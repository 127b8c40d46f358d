namespace Palomir.Engine.Platform;

/// <summary>The browser engine behind every <see cref="Widgets.WebView"/>.</summary>
public interface IWebBrowser
{
    /// <summary>A blank page that shares no cookies or storage with any other. It reports on the main thread.</summary>
    IWebPage OpenPage(IWebPageListener listener);
}

/// <summary>One page. Calls return at once and take effect in order. Points are page units from the top left corner.</summary>
public interface IWebPage : IDisposable
{
    void Load(Uri address);

    /// <param name="pixelsPerUnit">How finely the page's pictures are wanted.</param>
    void Resize(Vector2 size, float pixelsPerUnit);

    /// <summary>The script's result as text; empty when it has none or fails.</summary>
    Task<string> Run(string script);

    void Mouse(MouseAction action, Vector2 point, int clicks);

    void Wheel(Vector2 point, Vector2 distance);

    void Press(KeyEvent key);

    void Type(string text);
}

/// <summary>Hears what happens in a page, until the page is disposed of.</summary>
public interface IWebPageListener
{
    /// <summary>The page has gone to an address, whether it was told to or chose to.</summary>
    void OnStarted(string address);

    void OnFinished();

    /// <summary>The page asked for an address that is not on the web, and stays where it is.</summary>
    void OnForeignAddress(string address);

    /// <summary>The listener owns the picture.</summary>
    void OnPainted(PixelImage picture);

    void OnFailed(WebFailure failure);
}

public enum MouseAction
{
    Down,
    Drag,
    Up,
}

public enum WebFailure
{
    /// <summary>The device has no browser engine, or it would not start.</summary>
    NoBrowser,
    PageUnavailable,
}

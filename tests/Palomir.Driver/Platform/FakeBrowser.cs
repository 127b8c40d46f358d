using Palomir.Engine.Drawing;
using Palomir.Engine.Input;

namespace Palomir.Driver;

/// <summary>A browser whose pages are blank, load in one frame and do only what the test makes them do.</summary>
public sealed class FakeBrowser : IWebBrowser
{
    /// <summary>Oldest first, closed ones included.</summary>
    public List<FakePage> Pages { get; } = [];

    public IWebPage OpenPage(IWebPageListener listener)
    {
        Pages.Add(new FakePage(listener));
        return Pages[^1];
    }
}

public sealed class FakePage(IWebPageListener listener) : IWebPage
{
    public IWebPageListener Listener => listener;

    public List<Uri> Loads { get; } = [];

    public List<string> Scripts { get; } = [];

    /// <summary>What the page answers to a script; any other script answers nothing.</summary>
    public Dictionary<string, string> Answers { get; } = [];

    public bool IsClosed { get; private set; }

    /// <summary>The page goes to an address of its own accord.</summary>
    public void GoTo(string address) => SynchronizationContext.Current!.Post(_ => Arrive(address), null);

    public void Load(Uri address)
    {
        Loads.Add(address);
        GoTo(address.AbsoluteUri);
    }

    public Task<string> Run(string script)
    {
        Scripts.Add(script);
        return Task.FromResult(Answers.GetValueOrDefault(script, ""));
    }

    public void Resize(Vector2 size, float pixelsPerUnit) { }

    public void Mouse(MouseAction action, Vector2 point, int clicks) { }

    public void Wheel(Vector2 point, Vector2 distance) { }

    public void Press(KeyEvent key) { }

    public void Type(string text) { }

    public void Dispose() => IsClosed = true;

    private void Arrive(string address)
    {
        if (IsClosed)
            return;

        if (!address.StartsWith("http", StringComparison.Ordinal))
        {
            listener.OnForeignAddress(address);
            return;
        }

        listener.OnStarted(address);
        listener.OnPainted(new PixelImage(1, 1, [255, 255, 255, 255]));
        listener.OnFinished();
    }
}

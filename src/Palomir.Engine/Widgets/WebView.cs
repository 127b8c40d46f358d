using Palomir.Engine.Net;

namespace Palomir.Engine.Widgets;

/// <summary>What a page tells the app by going to an address such as <c>scheme://path?name=value</c>.</summary>
public sealed record WebViewMessage(string Path, IReadOnlyDictionary<string, string> Arguments);

/// <summary>A web page drawn in the node's rectangle, which takes the pointer and the keyboard as any widget does.</summary>
/// <remarks>Addresses may carry tokens, so none is ever logged.</remarks>
public sealed class WebView : Picture, IWebPageListener, IPressHandler, IDragHandler, IWheelHandler, IFocusable
{
    private const float UnitsPerNotch = 60;

    /// <summary>How long input waits for a page to say whether Tab has left it.</summary>
    private static readonly TimeSpan TabPatience = TimeSpan.FromSeconds(2);

    private readonly HashSet<string> _schemes = new(StringComparer.OrdinalIgnoreCase);
    private IWebPage? _page;
    private (Vector2 Size, float Scale) _frame;
    private string? _address;
    private bool _hasStarted;

    public WebView() => Fit = ImageFit.Stretch;

    /// <summary>Raised for every address that the page goes to, the first included.</summary>
    public event Action<string>? PageStarted;

    public event Action? PageFinished;

    /// <summary>Raised in place of loading an address whose scheme was given to <see cref="AddUrlScheme"/>.</summary>
    public event Action<WebViewMessage>? MessageReceived;

    /// <summary>While this has a handler, Enter goes to it and not to the page.</summary>
    public event Action? EnterPressed;

    /// <summary>Why there is no page, until the next load.</summary>
    public WebFailure? Failure { get; private set; }

    /// <summary>A hidden view keeps its page alive, but neither draws it nor passes input to it.</summary>
    public bool IsShown { get; set => Repaint(ref field, value); } = true;

    /// <summary>The page has loaded and is in view.</summary>
    public bool IsReady => IsShown && IsLoaded && Image is not null;

    public bool IsFocused => Keyboard.Focused == this;

    bool IFocusable.CanFocus => IsReady;

    private bool IsLoaded { get; set => Repaint(ref field, value); }

    /// <summary>Whether a page may come from the address: encrypted from anywhere, in the clear only from this machine.</summary>
    public static bool IsAllowed(Uri address) => WebAddress.IsAllowed(address, "https", "http");

    public void AddUrlScheme(string scheme) => _schemes.Add(scheme);

    /// <summary>The first load is what starts the browser.</summary>
    public void Load(string address)
    {
        (_address, _hasStarted, Failure, IsLoaded) = (address, false, null, false);
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || !IsAllowed(uri))
        {
            Log.Warning("Refused to load a page that is not https, or http on this machine.");
            Fail(WebFailure.PageUnavailable);
        }
        else if ((_page ??= Host.Current.Browser?.OpenPage(this)) is { } page)
        {
            Scene.UpdateLayout();
            UpdateFrame();
            page.Load(uri);
        }
        else
        {
            Fail(WebFailure.NoBrowser);
        }
    }

    /// <summary>Loads the address last given to <see cref="Load"/>, wherever the page has gone since.</summary>
    public void LoadAgain()
    {
        if (_address is not null)
            Load(_address);
    }

    /// <inheritdoc cref="IWebPage.Run"/>
    public Task<string> Run(string script) => _page?.Run(script) ?? Task.FromResult("");

    public void ScrollTo(int x, int y) => Run(FormattableString.Invariant($"scrollTo({x}, {y})")).Forget();

    /// <summary>Does what Tab does.</summary>
    public void FocusNextField() => Tab(new KeyEvent(Key.Tab));

    void IWebPageListener.OnStarted(string address)
    {
        _hasStarted = true;
        PageStarted?.Invoke(address);
    }

    void IWebPageListener.OnFinished()
    {
        // Otherwise this is the late end of the page that a load is about to replace.
        if (!_hasStarted)
            return;

        IsLoaded = true;
        PageFinished?.Invoke();
    }

    void IWebPageListener.OnForeignAddress(string address)
    {
        if (address.Split("://", 2) is not [var scheme, var rest] || !_schemes.Contains(scheme))
            return;

        var parts = rest.Split('#')[0].Split('?', 2);
        Dictionary<string, string> arguments = [];
        foreach (var pair in parts.Skip(1).SelectMany(query => query.Split('&')).Select(piece => piece.Split('=', 2)))
            arguments[Uri.UnescapeDataString(pair[0])] = Uri.UnescapeDataString(pair.ElementAtOrDefault(1) ?? "");

        MessageReceived?.Invoke(new WebViewMessage(parts[0].TrimEnd('/'), arguments));
    }

    void IWebPageListener.OnPainted(PixelImage picture) => ReplacePicture(picture);

    void IWebPageListener.OnFailed(WebFailure failure) => Fail(failure);

    void IPressHandler.OnPointerDown(PointerEvent pointer) => Send(MouseAction.Down, pointer);

    void IPressHandler.OnPointerUp(PointerEvent pointer) => Send(MouseAction.Up, pointer);

    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
    }

    void IDragHandler.OnDrag(PointerEvent pointer) => Send(MouseAction.Drag, pointer);

    void IDragHandler.OnEndDrag(PointerEvent pointer)
    {
    }

    // The page cannot say in time whether it used the turn, so a list around the view gets it as well.
    bool IWheelHandler.OnWheel(Vector2 notches)
    {
        if (IsReady)
            _page?.Wheel(ToPage(Pointer.Position), new Vector2(notches.X, -notches.Y) * UnitsPerNotch);
        return false;
    }

    void IFocusable.OnFocus()
    {
        if (Keyboard.MovingTab is { } tab)
            _page?.Press(tab);
    }

    void IFocusable.OnBlur()
    {
    }

    bool IFocusable.OnKey(KeyEvent key)
    {
        if (key.Key is >= Key.F1 and <= Key.F12 || !IsReady)
            return false;

        if (key.Key == Key.Escape)
            Keyboard.Focus(null);
        else if (key is { Key: Key.V, Control: true })
            _page?.Type(Host.Current.Clipboard.Text);
        else if (key.Key == Key.Tab)
            Tab(key);
        else if (key.Key == Key.Enter && EnterPressed is not null)
            EnterPressed();
        else
            _page?.Press(key);
        return true;
    }

    void IFocusable.OnText(string text)
    {
        if (IsReady)
            _page?.Type(text);
    }

    internal override void Draw(SkiaSharp.SKCanvas canvas, Vector2 size, float alpha)
    {
        if (IsReady)
            base.Draw(canvas, size, alpha);
    }

    // Every frame, as a resized window changes the scale without changing the node's size.
    protected internal override void OnLateUpdate() => UpdateFrame();

    protected override void OnDestroy() => ClosePage();

    private void UpdateFrame()
    {
        if (_page is null || Node.Size is not { X: >= 1, Y: >= 1 })
            return;

        if (Replace(ref _frame, (Vector2.Round(Node.Size), Node.GetInParent<CanvasScaler>()?.ScaleFactor ?? 1)))
            _page.Resize(_frame.Size, _frame.Scale);
    }

    // Only the page knows whether that was its last field, and what is typed before it has said so must not be lost.
    private void Tab(KeyEvent tab)
    {
        _page?.Press(tab);
        InputQueue.HoldUntil(Task.WhenAny(LeaveAfterLastField(backwards: tab.Shift), Wait.RealTime(TabPatience)));
    }

    private async Task LeaveAfterLastField(bool backwards)
    {
        if (await Run("document.activeElement.tagName") == "BODY" && IsFocused)
            Keyboard.FocusNext(backwards);
    }

    private void Send(MouseAction action, PointerEvent pointer)
    {
        if (IsReady || action == MouseAction.Up)
            _page?.Mouse(action, ToPage(pointer.Position), pointer.Clicks);
    }

    private Vector2 ToPage(Vector2 screenPoint)
    {
        var point = Node.ToLocal(screenPoint);
        return new(point.X - Node.Rect.Min.X, Node.Rect.Max.Y - point.Y);
    }

    private void Fail(WebFailure failure)
    {
        ClosePage();
        Failure = failure;
    }

    private void ClosePage()
    {
        _page?.Dispose();
        (_page, _frame, IsLoaded) = (null, default, false);
        ReplacePicture(null);
    }

    private void ReplacePicture(PixelImage? picture)
    {
        (Image as PixelImage)?.Release();
        Image = picture;
    }
}

/*
 * Drives one browser page from a command queue and reports what happens to it. Calls such as Load
 * and Mouse write commands to a channel through Send. Live, which the constructor starts on the
 * thread pool, opens the page, and Serve then sends the commands one by one and completes their
 * answers. Browser events arrive beside that loop in OnEvent, and Tell carries the outcome to the
 * listener on the main thread. Commands given before the page is ready wait in the channel, and
 * Dispose completes it, which ends the loop.
 */
using System.Text.Json;
using System.Threading.Channels;
using Palomir.Engine.Drawing;
using Palomir.Engine.Input;
using Palomir.Engine.Timing;
using Palomir.Engine.Widgets;
using PuppeteerSharp;

namespace Palomir.Desktop;

/// <summary>
/// One page of <see cref="Chromium"/>, driven over the DevTools protocol. Commands queue up and run off the main thread, one
/// at a time so that keys arrive in order; what the page does is posted back to the main thread.
/// </summary>
internal sealed class ChromiumPage : IWebPage
{
    private static readonly TimeSpan CommandPatience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// Taken from the thread that makes the page, so the page must be made on the main thread.
    /// </summary>
    private readonly SynchronizationContext _mainThread = SynchronizationContext.Current!;
    private readonly Channel<Command> _commands = Channel.CreateUnbounded<Command>();
    private readonly IWebPageListener _listener;
    private volatile bool _isClosed;
    /// <summary>
    /// False until the main frame shows a real document, and again on the browser's own error page,
    /// whose load must not count as finished.
    /// </summary>
    private bool _showsDocument;

    public ChromiumPage(Chromium chromium, IWebPageListener listener)
    {
        _listener = listener;
        // Task.Run leaves the main thread's context behind, so the awaits in Live and Serve resume
        // on the pool.
        _ = Task.Run(() => Live(chromium));
    }

    private sealed record Command(string Method, object? Arguments, TaskCompletionSource<JsonElement?> Answer);

    public void Load(Uri address) => Navigate(address).Forget();

    public void Resize(Vector2 size, float pixelsPerUnit)
    {
        var pixels = Vector2.Round(size * pixelsPerUnit);
        // The page is laid out in units, while the screencast is limited in pixels: 375 by 600 at
        // 2 pixels per unit gives a viewport 375 wide and frames of at most 750 by 1200.
        Send("Emulation.setDeviceMetricsOverride", new
        {
            width = (int)size.X,
            height = (int)size.Y,
            deviceScaleFactor = Chromium.PixelsPerUnit,
            mobile = false,
        });
        Send("Page.stopScreencast");
        Send("Page.startScreencast", new { format = "png", maxWidth = (int)pixels.X, maxHeight = (int)pixels.Y });
    }

    /// <summary>
    /// Asking by value brings the result itself instead of a handle to it. The text is empty when
    /// the command failed or the script gave undefined; true arrives as "True", as JsonElement
    /// writes it.
    /// </summary>
    public async Task<string> Run(string script) =>
        await Send("Runtime.evaluate", new { expression = script, returnByValue = true }) is { } answer
        && answer.GetProperty("result").TryGetProperty("value", out var value)
            ? value.ToString()
            : "";

    public void Mouse(MouseAction action, Vector2 point, int clicks) => Send("Input.dispatchMouseEvent", new
    {
        type = action switch { MouseAction.Down => "mousePressed", MouseAction.Up => "mouseReleased", _ => "mouseMoved" },
        x = point.X,
        y = point.Y,
        button = "left",
        clickCount = clicks,
    });

    public void Wheel(Vector2 point, Vector2 distance) => Send(
        "Input.dispatchMouseEvent",
        new { type = "mouseWheel", x = point.X, y = point.Y, deltaX = distance.X, deltaY = distance.Y });

    public void Press(KeyEvent press)
    {
        if (Describe(press) is not var (key, code))
            return;

        // The protocol's bits are 1 for Alt, 2 for Control and 8 for Shift, so Control with Shift
        // gives 10.
        int modifiers = (press.Modifiers.HasFlag(KeyModifiers.Alt) ? 1 : 0) | (press.Control ? 2 : 0) | (press.Shift ? 8 : 0);
        // Enter has to carry a carriage return, or the page sees the key go down but gets no line
        // break from it.
        var text = press.Key == Key.Enter ? "\r" : "";
        Send("Input.dispatchKeyEvent", new { type = "keyDown", key, windowsVirtualKeyCode = code, modifiers, text });
        Send("Input.dispatchKeyEvent", new { type = "keyUp", key, windowsVirtualKeyCode = code, modifiers });
    }

    public void Type(string text) => Send("Input.insertText", new { text });

    public void Dispose()
    {
        // The flag goes first, so that commands still in the channel are answered with null
        // instead of being sent.
        _isClosed = true;
        _commands.Writer.TryComplete();
    }

    /// <summary>The web's name and number of a key that edits or moves. Characters arrive as text instead.</summary>
    private static (string Name, int Code)? Describe(KeyEvent press) => press.Key switch
    {
        Key.Backspace => ("Backspace", 8),
        Key.Tab => ("Tab", 9),
        Key.Enter => ("Enter", 13),
        Key.PageUp => ("PageUp", 33),
        Key.PageDown => ("PageDown", 34),
        Key.End => ("End", 35),
        Key.Home => ("Home", 36),
        Key.Left => ("ArrowLeft", 37),
        Key.Up => ("ArrowUp", 38),
        Key.Right => ("ArrowRight", 39),
        Key.Down => ("ArrowDown", 40),
        Key.Delete => ("Delete", 46),
        Key.A or Key.X or Key.Z when press.Control => ($"{(char)('a' + (press.Key - Key.A))}", 'A' + (press.Key - Key.A)),
        _ => null,
    };

    private static string Text(JsonElement data, string name) => data.TryGetProperty(name, out var value) ? value.ToString() : "";

    /// <summary>Answers an event. That fails only when the page has gone, and then nobody waits for the answer.</summary>
    private static void Reply(ICDPSession session, string method, object arguments) =>
        session.SendAsync(method, arguments).ContinueWith(sent => sent.Exception, TaskContinuationOptions.OnlyOnFaulted);

    private async Task Navigate(Uri address)
    {
        if (await Send("Page.navigate", new { url = address.AbsoluteUri }) is null)
            Fail();
    }

    /// <summary>The answer is null when the command failed or the page has gone.</summary>
    private Task<JsonElement?> Send(string method, object? arguments = null)
    {
        // Without this option, a caller's code after its await could run inside Serve's SetResult
        // and delay the next command.
        var command = new Command(method, arguments, new(TaskCreationOptions.RunContinuationsAsynchronously));
        if (!_commands.Writer.TryWrite(command))
            command.Answer.SetResult(null);
        return command.Answer.Task;
    }

    private async Task Live(Chromium chromium)
    {
        // Until Connect succeeds the trouble is the browser, after that the page.
        var failure = WebFailure.NoBrowser;
        try
        {
            var browser = await chromium.Connect();
            failure = WebFailure.PageUnavailable;
            var context = await browser.CreateBrowserContextAsync();
            try
            {
                await Serve(await context.NewPageAsync());
            }
            finally
            {
                await context.CloseAsync();
            }
        }
        catch (Exception exception)
        {
            // Only the type: the browser's messages may quote an address, and addresses carry tokens.
            Tell(_ => Log.Warning($"The browser could not show a page: {exception.GetType().Name}."));
            Fail(failure);
        }

        // Completing comes before draining, since a command written after the drain would
        // otherwise wait for ever. From here on Send answers null at once.
        _commands.Writer.TryComplete();
        while (_commands.Reader.TryRead(out var unsent))
            unsent.Answer.SetResult(null);
    }

    private async Task Serve(IPage page)
    {
        page.Close += (_, _) => Fail();
        page.Error += (_, _) => Fail();
        page.Popup += (_, opened) => opened.PopupPage?.CloseAsync();
        var session = await page.CreateCDPSessionAsync();
        session.Disconnected += (_, _) => Fail();
        // Handlers are attached before the events are enabled, so no early one is missed.
        session.MessageReceived += (_, message) => OnEvent(session, message.MessageID, message.MessageData);
        await session.SendAsync("Page.enable");
        await session.SendAsync("Page.setDownloadBehavior", new { behavior = "deny" });
        await session.SendAsync("Emulation.setFocusEmulationEnabled", new { enabled = true });
        // Plain http requests are held until OnEvent answers them; https does not match the
        // pattern. Setup comes before the command loop, so the first navigation is covered too.
        await session.SendAsync("Fetch.enable", new { patterns = new[] { new { urlPattern = "http://*" } } });

        await foreach (var command in _commands.Reader.ReadAllAsync())
        {
            try
            {
                // Awaiting each answer before taking the next command keeps the order. A timeout
                // gives up the wait, not the command, which the browser may still carry out.
                command.Answer.SetResult(
                    _isClosed ? null : await session.SendAsync(command.Method, command.Arguments).WaitAsync(CommandPatience));
            }
            catch (Exception exception) when (exception is PuppeteerException or TimeoutException)
            {
                // Input and scripts fail when they meet a page that is just being replaced.
                command.Answer.SetResult(null);
            }
        }
    }

    /// <summary>
    /// Replies go straight to the session, not through the channel: the command in progress may be
    /// a navigation waiting for the very request that is paused, or a script waiting for the dialog
    /// it opened.
    /// </summary>
    private void OnEvent(ICDPSession session, string name, JsonElement data)
    {
        switch (name)
        {
            case "Page.screencastFrame":
                OnFrame(session, data);
                break;
            // Frames inside the page have a parentId, so this takes the outermost one only.
            case "Page.frameNavigated" when data.GetProperty("frame") is var frame && Text(frame, "parentId") == "":
                OnNavigated(Text(frame, "url"), Text(frame, "unreachableUrl"));
                break;
            case "Page.loadEventFired" when _showsDocument:
                Tell(listener => listener.OnFinished());
                break;
            case "Page.frameRequestedNavigation" when Text(data, "url") is var address && !address.StartsWith("http"):
                Tell(listener => listener.OnForeignAddress(address));
                break;
            case "Page.javascriptDialogOpening":
                Reply(session, "Page.handleJavaScriptDialog", new { accept = false });
                break;
            case "Fetch.requestPaused":
                string requestId = Text(data, "requestId"), wanted = Text(data.GetProperty("request"), "url");
                if (Uri.TryCreate(wanted, UriKind.Absolute, out var uri) && WebView.IsAllowed(uri))
                    Reply(session, "Fetch.continueRequest", new { requestId });
                else
                    Reply(session, "Fetch.failRequest", new { requestId, errorReason = "BlockedByClient" });
                break;
        }
    }

    private void OnNavigated(string address, string unreachable)
    {
        // The browser fills unreachableUrl when it puts up its error page. The listener then hears
        // that the wanted address started, and after that that it failed.
        _showsDocument = unreachable == "";
        Tell(listener => listener.OnStarted(unreachable == "" ? address : unreachable));
        if (!_showsDocument)
            Fail();
    }

    // The next frame is asked for only from the main thread, so none pile up while the app is minimised.
    private void OnFrame(ICDPSession session, JsonElement data)
    {
        // Decoding happens here, off the main thread. A picture of another kind is not painted but
        // still acknowledged, or the frames would stop coming.
        var picture = Image.Decode(data.GetProperty("data").GetBytesFromBase64()) as PixelImage;
        int sessionId = data.GetProperty("sessionId").GetInt32();
        Tell(listener =>
        {
            if (picture is not null)
                listener.OnPainted(picture);
            Reply(session, "Page.screencastFrameAck", new { sessionId });
        });
    }

    private void Fail(WebFailure failure = WebFailure.PageUnavailable) => Tell(listener => listener.OnFailed(failure));

    private void Tell(Action<IWebPageListener> report) => _mainThread.Post(
        _ =>
        {
            // Checked on delivery rather than on posting, so reports already queued when Dispose
            // runs are dropped too.
            if (!_isClosed)
                report(_listener);
        },
        null);
}

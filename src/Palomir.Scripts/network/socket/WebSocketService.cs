using System.Text.Json;
using Palomir.Engine.Net;

namespace Palomir.Scripts.Services;

/// <summary>Keeps the gamification socket open while a user is logged in, and hands out what the server pushes.</summary>
public class WebSocketService
{
    /// <summary>Seconds between two liveness checks.</summary>
    public const float ReconnectUpdateTime = 5;

    private readonly Queue<(string Text, Action<bool>? Callback)> _messageList = [];
    private WebSocketClient? _socket;
    private float _timeSinceConnect = ReconnectUpdateTime;

    /// <summary>Raised for each item with its type and its whole JSON text, members <c>type</c> and <c>body</c>.</summary>
    public event Action<string, string>? MessageReceived;

    /// <summary>Raised after the items of each frame.</summary>
    public event Action? PostMessageReceivedEvent;

    private static bool LoggedIn => App.Network.Session is { LoggedIn: true };

    private static string Bearer => $"{BaseRequestGenerator.AUTHORIZATION_BEARER} {App.Network.Session?.AccessToken}";

    public void Initialize()
    {
        App.Network.Session?.LogInEvent += Connect;
        App.Services.AppManagement.OnAppStateChanged += OnLogout;
        App.ApplicationQuittingEvent += OnQuit;
        ThreadTools.StartUpdateSequence(CheckLiveness);
    }

    /// <summary>
    /// Sends a named message, or queues it until the connection is open. The callback learns whether it went out; a log-out
    /// drops what is still queued.
    /// </summary>
    public void SendMessage(string message, Action<bool>? callback = null) =>
        Send(Json.Write(new WebSocketMessageModel(message)), sent => ThreadTools.InvokeInMainThread(callback, sent));

    /// <summary>Takes frames from the server's event stream, the alternative to the socket, until cancelled.</summary>
    public void InitSSE(CancellationToken token) => EventStream.Listen(
        $"{RequestURLHelper.SERVER_URL}/ui/v1/sse/pushMessage",
        new Dictionary<string, string> { [BaseRequestGenerator.AUTHORIZATION] = Bearer },
        OnMessageReceived,
        token).Forget();

    protected void OnMessageReceived(string text)
    {
        Printer.Log(LogLayer.Gamification, "Message received:{0}", Secrets.Mask(text));
        try
        {
            if (Json.Read<WebSocketIncomingMessageList>(text) is not { Items: { } items } frame)
                throw new JsonException("The frame has no items");

            foreach (var item in items.Select(WebSocketIncomingMessageModel.From).OfType<WebSocketIncomingMessageModel>())
                ThreadTools.InvokeInMainThread(() => MessageReceived?.Invoke(item.Type, item.Json));
            if (!string.IsNullOrEmpty(frame.MessageId))
                SendHandshake(frame.MessageId);
            ThreadTools.InvokeInMainThread(() => PostMessageReceivedEvent?.Invoke());
        }
        catch (JsonException e)
        {
            Printer.Error(LogLayer.Gamification, Secrets.Mask(text));
            Printer.Error(LogLayer.Gamification, e.Message);
            Printer.Error(LogLayer.Gamification, e.StackTrace);
        }
    }

    private void Connect()
    {
        _socket?.Close();
        var headers = new Dictionary<string, string>
        {
            ["Origin"] = RequestURLHelper.SERVER_URL,
            [BaseRequestGenerator.AUTHORIZATION] = Bearer,
        };
        _socket = new WebSocketClient($"{RequestURLHelper.GAMIFICATION_SERVER}/gamification/connect", headers);
        _socket.MessageReceived += OnMessageReceived;
        _socket.Failed += OnErrorReceived;
        _socket.Opened += OnOpened;
        _socket.Connect();
    }

    private void CheckLiveness()
    {
        _timeSinceConnect += Time.Delta;
        if (_timeSinceConnect <= ReconnectUpdateTime)
            return;

        _timeSinceConnect %= ReconnectUpdateTime;
        if (LoggedIn)
            ReConnect();
    }

    /// <summary>Always a new connection: the token of the old one may have expired.</summary>
    private void ReConnect()
    {
        if (_socket is null or { IsAlive: false, IsConnecting: false })
            Connect();
    }

    private void OnOpened() => ThreadTools.StartCoroutine(SendDelayed());

    /// <summary>One message a frame. One that finds the connection down goes back to the end of the queue.</summary>
    private IEnumerator<Yield> SendDelayed()
    {
        while (_messageList.TryDequeue(out var message))
        {
            Send(message.Text, message.Callback);
            yield return Yield.Frame;
        }
    }

    private void SendHandshake(string messageId) => Send(Json.Write(new WebSocketMessageHandshake(messageId)), null);

    private void Send(string data, Action<bool>? callback)
    {
        if (_socket is { IsAlive: true })
            Transmit(_socket, data, callback).Forget();
        else
            _messageList.Enqueue((data, callback));
    }

    private static async Task Transmit(WebSocketClient socket, string data, Action<bool>? callback)
    {
        Printer.Log(LogLayer.Gamification, "Sending socket message:\n{0}", data);
        var sent = await socket.Send(data);
        callback?.Invoke(sent);
    }

    private static void OnErrorReceived(Exception error)
    {
        Printer.Error(LogLayer.Gamification, Secrets.Mask(error.Message));
        Printer.Error(LogLayer.Gamification, Secrets.Mask(error.ToString()));
    }

    private void OnLogout()
    {
        if (LoggedIn)
            return;

        _socket?.Close();
        _socket = null;
        while (_messageList.TryDequeue(out var message))
            message.Callback?.Invoke(false);
    }

    private void OnQuit() => _socket?.Close();
}

/// <summary>The socket service of stage builds.</summary>
public sealed class WebSocketDevService : WebSocketService
{
    /// <summary>Handles the text as a frame from the server.</summary>
    public void SimulateMessage(string message) => OnMessageReceived(message);
}

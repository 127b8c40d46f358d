using System.Buffers;
using System.Net.WebSockets;
using System.Text;

namespace Palomir.Engine.Net;

/// <summary>
/// One WebSocket connection that carries text. Use it from the main thread, where its events are raised too. It
/// connects once: to reconnect, make another.
/// </summary>
public sealed class WebSocketClient(string url, IReadOnlyDictionary<string, string> headers)
{
    private const int MaxMessageBytes = 4 << 20;
    private static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan CloseTimeout = TimeSpan.FromSeconds(5);

    private readonly CancellationTokenSource _abort = new(Timeout.InfiniteTimeSpan, Time.Clock);
    private WebSocket? _socket;
    private Task _lastWrite = Task.CompletedTask;
    private bool _isClosed;

    public event Action? Opened;

    public event Action<string>? MessageReceived;

    /// <summary>The connection could not be made, or broke. Not raised after <see cref="Close"/>.</summary>
    public event Action<Exception>? Failed;

    public bool IsConnecting { get; private set; }

    public bool IsAlive => !_isClosed && _socket?.State == WebSocketState.Open;

    public void Connect() => Run().Forget();

    /// <summary>Sends one message, after those already on their way. False when it could not be sent.</summary>
    public Task<bool> Send(string text) => IsAlive
        ? Write(socket => socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, _abort.Token))
        : Task.FromResult(false);

    /// <summary>Starts the closing handshake, or gives up connecting. No event is raised afterwards.</summary>
    public void Close()
    {
        if (_isClosed)
            return;

        _isClosed = true;
        IsConnecting = false;
        if (_socket is null)
        {
            _abort.Cancel();
            return;
        }

        _abort.CancelAfter(CloseTimeout);
        Write(socket => socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, _abort.Token)).Forget();
    }

    private async Task Run()
    {
        IsConnecting = true;
        try
        {
            _abort.CancelAfter(ConnectTimeout);
            using var socket = await Host.Current.ConnectSocket(WebAddress.Parse(url, "wss", "ws"), headers, _abort.Token);
            if (_isClosed)
                return;

            _abort.CancelAfter(Timeout.InfiniteTimeSpan);
            _socket = socket;
            IsConnecting = false;
            Opened?.Invoke();

            while (await Receive(socket) is { } text)
            {
                if (!_isClosed)
                    MessageReceived?.Invoke(text);
            }

            Close();
            await _lastWrite;
        }
        catch (Exception e) when (IsConnectionFailure(e))
        {
            if (!_isClosed)
                Failed?.Invoke(e);
        }
        finally
        {
            _isClosed = true;
            IsConnecting = false;
        }
    }

    /// <summary>The next whole message, or null once the peer has closed.</summary>
    private async Task<string?> Receive(WebSocket socket)
    {
        var message = new ArrayBufferWriter<byte>();
        while (message.WrittenCount <= MaxMessageBytes)
        {
            var part = await socket.ReceiveAsync(message.GetMemory(4096), _abort.Token);
            if (part.MessageType == WebSocketMessageType.Close)
                return null;

            message.Advance(part.Count);
            if (part.EndOfMessage)
                return Encoding.UTF8.GetString(message.WrittenSpan);
        }

        throw new WebSocketException("The message is too long");
    }

    /// <summary>A socket takes one write at a time, so each waits for the one before.</summary>
    private Task<bool> Write(Func<WebSocket, Task> write)
    {
        var written = WriteAfter(_lastWrite);
        _lastWrite = written;
        return written;

        async Task<bool> WriteAfter(Task previous)
        {
            await previous;
            try
            {
                await write(_socket!);
                return true;
            }
            catch (Exception e) when (IsConnectionFailure(e))
            {
                return false;
            }
        }
    }

    private static bool IsConnectionFailure(Exception e) => e is WebSocketException or HttpRequestException or IOException
        or OperationCanceledException or ObjectDisposedException or FormatException;
}

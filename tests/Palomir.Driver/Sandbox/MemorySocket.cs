/*
 * Joins a client and a server in one process through two crossed channels: the outbox of one end
 * is the inbox of the other. Each array in a channel is one message, and completing the channel
 * stands for a close frame. A plain completion lets the reader drain what is left and then see a
 * close; one with an exception makes it throw instead.
 */
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Palomir.Driver;

/// <summary>One end of a text WebSocket in memory. A reader resumes on its own context, never on the thread pool.</summary>
internal sealed class MemorySocket(Channel<byte[]> inbox, Channel<byte[]> outbox, Action<string>? sent) : WebSocket
{
    /// <summary>
    /// The rest of a message that did not fit the caller's buffer; the next receive goes on from
    /// here before it takes another message.
    /// </summary>
    private ReadOnlyMemory<byte> _unread;
    private WebSocketState _state = WebSocketState.Open;

    public override WebSocketState State => _state;

    public override WebSocketCloseStatus? CloseStatus => null;

    public override string? CloseStatusDescription => null;

    public override string? SubProtocol => null;

    public static (MemorySocket Client, MemorySocket Server) CreatePair(Action<string> clientSent)
    {
        Channel<byte[]> up = Channel.CreateUnbounded<byte[]>(), down = Channel.CreateUnbounded<byte[]>();
        return (new MemorySocket(down, up, clientSent), new MemorySocket(up, down, null));
    }

    public override async ValueTask<ValueWebSocketReceiveResult> ReceiveAsync(Memory<byte> buffer, CancellationToken token)
    {
        if (_unread.IsEmpty)
        {
            if (!await inbox.Reader.WaitToReadAsync(token) || !inbox.Reader.TryRead(out var message))
            {
                // From Open, the peer has closed first; from CloseSent, this is the reply that
                // ends the handshake.
                _state = _state == WebSocketState.Open ? WebSocketState.CloseReceived : WebSocketState.Closed;
                return new ValueWebSocketReceiveResult(0, WebSocketMessageType.Close, true);
            }

            _unread = message;
        }

        // A 10-byte message read into a 4-byte buffer comes as 4, 4 and 2 bytes, with EndOfMessage
        // true only on the last.
        var count = Math.Min(buffer.Length, _unread.Length);
        _unread[..count].CopyTo(buffer);
        _unread = _unread[count..];
        return new ValueWebSocketReceiveResult(count, WebSocketMessageType.Text, _unread.IsEmpty);
    }

    public override async Task<WebSocketReceiveResult> ReceiveAsync(ArraySegment<byte> buffer, CancellationToken token)
    {
        var part = await ReceiveAsync(buffer.AsMemory(), token);
        return new WebSocketReceiveResult(part.Count, part.MessageType, part.EndOfMessage);
    }

    public override Task SendAsync(ArraySegment<byte> buffer, WebSocketMessageType type, bool isLast, CancellationToken token)
    {
        // Copied, because the caller may reuse its buffer. An unbounded channel refuses a write
        // only once completed, so this throws after this end's close or either end's abort.
        if (!outbox.Writer.TryWrite([.. buffer]))
            throw new WebSocketException(WebSocketError.InvalidState);
        sent?.Invoke(Encoding.UTF8.GetString(buffer));
        return Task.CompletedTask;
    }

    public override Task CloseOutputAsync(WebSocketCloseStatus status, string? description, CancellationToken token)
    {
        _state = _state == WebSocketState.Open ? WebSocketState.CloseSent : WebSocketState.Closed;
        outbox.Writer.TryComplete();
        return Task.CompletedTask;
    }

    public override Task CloseAsync(WebSocketCloseStatus status, string? description, CancellationToken token) =>
        CloseOutputAsync(status, description, token);

    public override void Abort()
    {
        _state = WebSocketState.Aborted;
        // On a channel that an orderly close has completed, TryComplete changes nothing, so its
        // reader still sees the close.
        inbox.Writer.TryComplete(new WebSocketException(WebSocketError.ConnectionClosedPrematurely));
        outbox.Writer.TryComplete(new WebSocketException(WebSocketError.ConnectionClosedPrematurely));
    }

    public override void Dispose() => Abort();
}

using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Palomir.Sandbox.Hosting;

/// <summary>The open WebSockets of one kind, each under the key of whoever listens on it.</summary>
public sealed class Switchboard
{
    private const int LongestMessage = 16 * 1024;

    private readonly Lock _gate = new();
    private readonly List<Line> _lines = [];

    private sealed record Line(string Key, Channel<string> Outbox);

    public bool IsConnected(string key) => LinesOf(key).Count > 0;

    /// <summary>Queues the text, once the state is saved, for those who are connected under the key now.</summary>
    public void Send(World world, string key, string text)
    {
        foreach (var line in LinesOf(key))
            world.AfterCommit(() => line.Outbox.Writer.TryWrite(text));
    }

    public void HangUpAll()
    {
        lock (_gate)
            _lines.ForEach(line => line.Outbox.Writer.TryComplete());
    }

    /// <summary>Answers a call that opens a socket. The line counts as open at once, so nothing sent later is lost.</summary>
    /// <param name="backlog">Texts to send first.</param>
    /// <param name="receive">Handles a text from the other side; one that it refuses is dropped.</param>
    public RequestDelegate Accept(Call call, string key, IEnumerable<string> backlog, Action<string> receive)
    {
        Refusal.Unless(call.Http.WebSockets.IsWebSocketRequest, "bad_request", "This path takes a WebSocket.");
        var line = new Line(key, Channel.CreateUnbounded<string>());
        foreach (var text in backlog)
            line.Outbox.Writer.TryWrite(text);
        lock (_gate)
            _lines.Add(line);

        return async http =>
        {
            using var end = CancellationTokenSource.CreateLinkedTokenSource(call.Stopping, http.RequestAborted);
            try
            {
                using var socket = await http.WebSockets.AcceptWebSocketAsync();
                var listening = Listen(socket, line, receive, end.Token);

                // Not ReadAllAsync, which resumes by way of the thread pool where an in-memory host cannot see it.
                while (await line.Outbox.Reader.WaitToReadAsync(end.Token) && line.Outbox.Reader.TryRead(out var text))
                    await socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, end.Token);
                await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, end.Token);
                await listening;
            }
            catch (Exception failure) when (IsDisconnection(failure))
            {
                http.Abort();
            }
            finally
            {
                lock (_gate)
                    _lines.Remove(line);
            }
        };
    }

    private List<Line> LinesOf(string key)
    {
        lock (_gate)
            return _lines.FindAll(line => line.Key == key);
    }

    private static async Task Listen(WebSocket socket, Line line, Action<string> receive, CancellationToken end)
    {
        var buffer = new byte[LongestMessage];
        try
        {
            for (var length = 0; length < buffer.Length;)
            {
                var part = await socket.ReceiveAsync(buffer.AsMemory(length), end);
                if (part.MessageType == WebSocketMessageType.Close)
                    return;
                length += part.Count;
                if (!part.EndOfMessage)
                    continue;
                Deliver(Encoding.UTF8.GetString(buffer, 0, length), receive);
                length = 0;
            }
        }
        catch (Exception failure) when (IsDisconnection(failure))
        {
            // The sending side ends the line.
        }
        finally
        {
            line.Outbox.Writer.TryComplete();
        }
    }

    private static void Deliver(string text, Action<string> receive)
    {
        try
        {
            receive(text);
        }
        catch (Refusal)
        {
            // A socket has no status code to refuse with.
        }
    }

    private static bool IsDisconnection(Exception failure) =>
        failure is OperationCanceledException or WebSocketException or IOException or ObjectDisposedException;
}

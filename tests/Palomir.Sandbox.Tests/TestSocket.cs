/*
 * Gives tests a blocking WebSocket over the in-memory server. The constructor connects at once
 * with the token the sandbox holds at that moment, so log in first. Connecting, sending and
 * receiving pass through Wait, which limits each to 20 seconds.
 */
using System.Net.WebSockets;
using System.Text;
using System.Text.Json.Nodes;

namespace Palomir.Sandbox.Tests;

/// <summary>A WebSocket to a test sandbox, opened with its bearer token.</summary>
public sealed class TestSocket : IDisposable
{
    private readonly WebSocket _socket;

    public TestSocket(TestSandbox box, string path)
    {
        var client = box.Host.CreateWebSocketClient();
        client.ConfigureRequest = request => request.Headers.Authorization = $"Bearer {box.Token}";
        _socket = Wait(token => client.ConnectAsync(new Uri($"ws://localhost{path}"), token));
    }

    /// <summary>The next frame; null when the sandbox has hung up.</summary>
    public JsonNode? Receive()
    {
        // One receive is parsed as one whole message, so a frame has to fit into these 65,536
        // bytes.
        var buffer = new byte[64 * 1024];
        var frame = Wait(token => _socket.ReceiveAsync(new ArraySegment<byte>(buffer), token));
        return frame.MessageType == WebSocketMessageType.Close ? null : JsonNode.Parse(buffer.AsSpan(0, frame.Count));
    }

    public void Send(string text) => Wait(async token =>
    {
        await _socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, token);
        // The value is unused; Wait needs a task with a result.
        return true;
    });

    public void Dispose() => _socket.Dispose();

    private static T Wait<T>(Func<CancellationToken, Task<T>> work)
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        // Task.Run keeps the work off the caller's synchronization context, so blocking here
        // cannot deadlock it.
        return Task.Run(() => work(patience.Token)).GetAwaiter().GetResult();
    }
}

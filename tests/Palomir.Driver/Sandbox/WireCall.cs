/*
 * Carries a request into the in-memory server and collects the answer. SendTo wraps the call in
 * HTTP features whose response and body stream belong to this object, so whatever the server
 * writes is readable here at once. The call is also the request's lifetime and WebSocket feature,
 * which is how an abort or an accepted socket gets recorded. Once IsAnswered holds, ToResponse
 * turns the result into what the app's HTTP client receives.
 */
using System.Net;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace Palomir.Driver;

/// <summary>One request as it went over the wire, with its answer once there is one.</summary>
public sealed class WireCall : IHttpRequestLifetimeFeature, IHttpWebSocketFeature
{
    private readonly HttpResponseFeature _response = new();
    private readonly MemoryStream _answer = new();
    private readonly List<string> _framesSent = [];
    private readonly bool _isSocket;
    private bool _isDropped;

    internal WireCall(string method, Uri address, IEnumerable<KeyValuePair<string, string>> headers, byte[] body)
    {
        (Method, Address, BodyBytes) = (method, address, body);
        // Names that differ only in case count as the same key, and the constructor throws on a
        // duplicate.
        Headers = new Dictionary<string, string>(headers, StringComparer.OrdinalIgnoreCase);
        _isSocket = address.Scheme is "ws" or "wss";
    }

    public string Method { get; }

    public Uri Address { get; }

    /// <summary>Still percent-encoded.</summary>
    public string Path => Address.AbsolutePath;

    public IReadOnlyDictionary<string, string> Headers { get; }

    public byte[] BodyBytes { get; }

    public string Body => Encoding.UTF8.GetString(BodyBytes);

    public JsonNode Json => JsonNode.Parse(Body)!;

    /// <summary>0 while the call is held, and when its connection was dropped.</summary>
    public int Status => Served.IsCompletedSuccessfully && !_isDropped ? _response.StatusCode : 0;

    public bool IsHeld => !IsAnswered;

    public string Answer => Encoding.UTF8.GetString(_answer.ToArray());

    /// <summary>The answer as the app received it, after any tampering; null until then.</summary>
    public string? Delivered { get; private set; }

    /// <summary>Whether this call became a socket that the app still holds open.</summary>
    public bool IsOpen => Socket?.State == WebSocketState.Open;

    /// <summary>What the app has sent on this call's socket.</summary>
    public IReadOnlyList<string> FramesSent => _framesSent;

    /// <summary>
    /// Completed from the start, so IsAnswered and Status tell something only after SendTo has
    /// replaced it.
    /// </summary>
    internal Task Served { get; private set; } = Task.CompletedTask;

    internal WebSocket? Socket { get; private set; }

    /// <summary>
    /// An accepted socket counts as answered at once, because the server's task may run for as long
    /// as the socket is in use.
    /// </summary>
    internal bool IsAnswered => Served.IsCompleted || Socket is not null;

    CancellationToken IHttpRequestLifetimeFeature.RequestAborted { get; set; }

    bool IHttpWebSocketFeature.IsWebSocketRequest => _isSocket;

    /// <summary>The JSON body as sent, less the <c>user_info</c> member that most bodies share.</summary>
    public string BodyWithoutUserInfo()
    {
        using var body = JsonDocument.Parse(Body);
        var members = body.RootElement.EnumerateObject().Where(member => member.Name != "user_info");
        // A member prints as its original text, so order and number format survive:
        // {"a":1.0,"user_info":{},"b":2} gives {"a":1.0,"b":2}. The join also has to run before
        // the document is disposed, as the query is lazy.
        return $"{{{string.Join(',', members)}}}";
    }

    public override string ToString() => $"{Method} {Address.PathAndQuery} -> {Status}";

    /// <summary>
    /// Only sets a mark: Status then reads 0 and ToResponse throws, whatever the server had
    /// written.
    /// </summary>
    void IHttpRequestLifetimeFeature.Abort() => _isDropped = true;

    Task<WebSocket> IHttpWebSocketFeature.AcceptAsync(WebSocketAcceptContext context)
    {
        (Socket, var serverEnd) = MemorySocket.CreatePair(_framesSent.Add);
        return Task.FromResult<WebSocket>(serverEnd);
    }

    internal void SendTo(MemoryServer server)
    {
        // The scheme turns from ws to http and from wss to https, and the path is unescaped here,
        // while Path on this class stays encoded.
        var request = new HttpRequestFeature
        {
            Protocol = "HTTP/1.1",
            Method = Method,
            Scheme = Address.Scheme.Replace("ws", "http"),
            Path = PathString.FromUriComponent(Address).Value!,
            QueryString = Address.Query,
            Body = new MemoryStream(BodyBytes),
        };
        // Set before the loop, so that a Host among the call's own headers wins.
        request.Headers.Host = Address.Authority;
        foreach (var (name, value) in Headers)
            request.Headers[name] = value;

        var features = new FeatureCollection();
        features.Set<IHttpRequestFeature>(request);
        features.Set<IHttpResponseFeature>(_response);
        features.Set<IHttpResponseBodyFeature>(new StreamResponseBodyFeature(_answer));
        features.Set<IHttpRequestLifetimeFeature>(this);
        features.Set<IHttpWebSocketFeature>(this);
        Served = server.Serve(features);
    }

    internal HttpResponseMessage ToResponse(Action<WireCall, JsonNode>? tamper)
    {
        // Call this only when the task is complete: the server's work runs on the test's thread,
        // and blocking here would keep it from finishing. A failure in the server is rethrown as
        // it was, not wrapped in an AggregateException.
        Served.GetAwaiter().GetResult();
        if (_isDropped)
            throw new HttpRequestException("The connection was dropped.");

        var bytes = _answer.ToArray();
        // Looks only at the first and last byte, so plain text and empty bodies pass through
        // unparsed.
        if (tamper is not null && Status == 200 && bytes is [(byte)'{' or (byte)'[', .., (byte)'}' or (byte)']'])
        {
            var json = JsonNode.Parse(bytes)!;
            tamper(this, json);
            bytes = JsonSerializer.SerializeToUtf8Bytes(json);
        }

        // Taken after tampering, while Answer keeps what the server wrote.
        Delivered = Encoding.UTF8.GetString(bytes);
        var response = new HttpResponseMessage((HttpStatusCode)Status) { Content = new ByteArrayContent(bytes) };
        // The one response header that is passed on, and only when it has a single value.
        if (_response.Headers.ContentType is [var type])
            response.Content.Headers.TryAddWithoutValidation("Content-Type", type);
        return response;
    }
}

/*
 * Exercises web requests, picture downloads, the event stream and the socket client against
 * servers on the loopback address. The lambda given to each LoopbackServer answers its requests,
 * while the driver's Spin and SpinUntil keep the app going until a task or a condition is done.
 * Failures are expected as values in the answer or as events, not as exceptions. The class owns
 * its driver and disposes it, as it does not build on SceneTest.
 */
using System.Net.WebSockets;
using Microsoft.AspNetCore.Http;
using Palomir.Driver;
using Palomir.Engine.Net;

namespace Palomir.Engine.Tests.Net;

public sealed class WebClientTests : IDisposable
{
    private readonly UiDriver _driver = new();

    public void Dispose() => _driver.Dispose();

    [Fact]
    public void FormsArriveAsTheyWereBuilt()
    {
        using var server = new LoopbackServer(async http =>
        {
            var form = await http.Request.ReadFormAsync();
            var files = form.Files.Select(file => $"{file.Name}:{file.FileName}:{file.ContentType}:{file.Length}");
            // Echoes what the server parsed, fields first and then files, so the order differs
            // from the order in which the sections were built.
            await http.Response.WriteAsync(string.Join('|', form.Select(field => $"{field.Key}={field.Value}").Concat(files)));
        });

        // The characters =, & and + have a meaning in a form. Left unescaped, the & would split
        // this one field in two.
        Assert.Equal("a b=x&y=é+#", Post(WebBody.Form([new("a b", "x&y=é+#")])));
        // The quote would end the file name early, so it travels as %22. The length of 3 shows
        // that the zero byte and the lone carriage return got through, and the second field keeps
        // its trailing space and its empty value.
        Assert.Equal("id =|photo:a%22.jpg:image/jpg:3", Post(WebBody.Multipart(
            [new FormSection("photo", [0, 255, 13], "a\".jpg", "image/jpg"), FormSection.Field("id ", "")])));

        string Post(WebBody body) => _driver.Spin(new WebRequest(HttpMethod.Post, server.Origin) { Body = body }.Send()).Text;
    }

    [Fact]
    public void ATimeOutRunsOnTheAppsClockAndZeroIsNone()
    {
        // Holds back both answers until SetResult. The option keeps the server's continuations
        // from running inside that call on the test's thread.
        var release = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        using var server = new LoopbackServer(_ => release.Task);
        var limited = WebRequest.Get(server.Origin, TimeSpan.FromSeconds(30)).Send();
        var unlimited = WebRequest.Get(server.Origin).Send();

        // Moves the app's clock by an hour in one step, far past the 30 s limit, while hardly any
        // real time passes. The request without a limit has to survive it.
        _driver.Step(TimeSpan.FromHours(1));
        Assert.Equal("Request timeout", _driver.Spin(limited).Error);

        release.SetResult();
        Assert.Equal(200, _driver.Spin(unlimited).Status);
    }

    /// <summary>
    /// Plain http is refused for a named host but allowed for the loopback address, so the last
    /// case gets as far as a refused connection.
    /// </summary>
    [Theory]
    [InlineData("http://palomir.example/", "Only https")]
    [InlineData("file:///etc/passwd", "Only https")]
    [InlineData("not an address", "Invalid URI")]
    [InlineData("http://127.0.0.1:1/", "refused")]
    public void AnAddressThatCannotBeUsedIsANetworkError(string address, string reason)
    {
        var response = _driver.Spin(WebRequest.Get(address).Send());

        Assert.True(response.IsNetworkError);
        Assert.Contains(reason, response.Error);
    }

    /// <summary>
    /// A redirect that is not followed comes back as the answer, with its own status. GET may go to
    /// another origin, but not to plain http off the loopback address, to a file, or round in
    /// circles as with "/". POST repeats its body on a 307 within the same origin; it does not
    /// carry the body to another one, nor follow a 302.
    /// </summary>
    [Theory]
    [InlineData("GET", 302, "/moved", 200)]
    [InlineData("GET", 302, "OTHER/moved", 200)]
    [InlineData("GET", 302, "http://palomir.example/moved", 302)]
    [InlineData("GET", 302, "file:///etc/passwd", 302)]
    [InlineData("GET", 302, "/", 302)]
    [InlineData("POST", 307, "/moved", 200)]
    [InlineData("POST", 307, "OTHER/moved", 307)]
    [InlineData("POST", 302, "/moved", 302)]
    public void OnlyASafeRedirectIsFollowed(string method, int redirect, string location, int status)
    {
        using var other = new LoopbackServer(_ => Task.CompletedTask);
        using var server = new LoopbackServer(http =>
        {
            // Any path but the root answers 200, so a final 200 proves that the redirect was
            // followed.
            if (http.Request.Path == "/")
                (http.Response.StatusCode, http.Response.Headers.Location) = (redirect, location.Replace("OTHER", other.Origin));
            return Task.CompletedTask;
        });
        var body = method == "POST" ? WebBody.Form([new("password", "secret")]) : null;

        Assert.Equal(status, _driver.Spin(new WebRequest(new HttpMethod(method), server.Origin) { Body = body }.Send()).Status);
    }

    [Fact]
    public void OnlyAPictureDownloadsAsOne()
    {
        var png = new PixelImage(2, 1, new byte[8]).EncodePng();
        using var server = new LoopbackServer(http =>
        {
            // The status has to be set before the body is written, because the first write sends
            // the headers.
            if (http.Request.Path == "/missing")
                http.Response.StatusCode = 404;
            return http.Response.Body.WriteAsync(http.Request.Path == "/a.png" ? png : [1, 2]).AsTask();
        });

        Assert.Equal(2, _driver.Spin(WebImage.Download($"{server.Origin}/a.png")).Image!.Size.X);
        // Two stray bytes with status 200 fail in decoding; the same bytes with 404 report the
        // status instead.
        Assert.Equal((null, "The answer is not a picture"), _driver.Spin(WebImage.Download($"{server.Origin}/other")));
        Assert.Equal((null, "HTTP 404"), _driver.Spin(WebImage.Download($"{server.Origin}/missing")));
    }

    [Fact]
    public void AnEventStreamIsOpenedAgainAfterTheServersDelay()
    {
        // The answer ends after one event, so a second "hello" can arrive only over a new
        // connection.
        using var server = new LoopbackServer(http => http.Response.WriteAsync("retry: 500\ndata: hello\n\n"));
        using var stop = new CancellationTokenSource();
        var received = new List<string>();

        _ = EventStream.Listen(server.Origin, new Dictionary<string, string>(), received.Add, stop.Token);
        _driver.SpinUntil(() =>
        {
            // Each poll also steps a frame, so app time passes while the client waits to connect
            // again.
            _driver.Step();
            return received.Count >= 2;
        });
        // Ends the listener, which would otherwise go on reconnecting.
        stop.Cancel();

        Assert.All(received, data => Assert.Equal("hello", data));
    }

    [Fact]
    public void ASocketCarriesLongMessagesInOrderAndClosesCleanly()
    {
        WebSocketCloseStatus? closedWith = null;
        using var server = new LoopbackServer(async http =>
        {
            using var peer = await http.WebSockets.AcceptWebSocketAsync();
            var buffer = new byte[1000];
            // Sends every part back with its own end flag. The first message is 18000 bytes in
            // UTF-8 and the buffer holds 1000, so it returns in at least 18 parts that the client
            // must join. The loop ends on the close message.
            while (await peer.ReceiveAsync(buffer, default) is { MessageType: WebSocketMessageType.Text } part)
                await peer.SendAsync(buffer.AsMemory(0, part.Count), part.MessageType, part.EndOfMessage, default);
            closedWith = peer.CloseStatus;
        });
        string[] messages = [new string('é', 9000), "second"];
        var received = new List<string>();
        var socket = SocketTo(server);
        socket.MessageReceived += received.Add;
        // The second send starts without waiting for the first, so the client has to keep the
        // order itself.
        socket.Opened += () => Array.ForEach(messages, message => socket.Send(message));

        socket.Connect();
        _driver.SpinUntil(() => received.Count == 2);
        socket.Close();
        _driver.SpinUntil(() => closedWith is not null);

        Assert.Equal(messages, received);
        Assert.Equal(WebSocketCloseStatus.NormalClosure, closedWith);
        // A send after the close gives false rather than an exception.
        Assert.False(_driver.Spin(socket.Send("late")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASocketThatIsRefusedOrCutOffReportsItAndIsDead(bool accept)
    {
        using var server = new LoopbackServer(async http =>
        {
            // With accept the peer is cut off after one message; without it the abort comes before
            // the handshake. Both must raise Failed and leave the socket neither alive nor
            // connecting.
            if (accept)
                await (await http.WebSockets.AcceptWebSocketAsync()).SendAsync("hi"u8.ToArray(), default, true, default);
            http.Abort();
        });
        Exception? failure = null;
        var socket = SocketTo(server);
        socket.Failed += e => failure = e;

        socket.Connect();
        _driver.SpinUntil(() => failure is not null);

        Assert.False(socket.IsAlive || socket.IsConnecting);
    }

    /// <summary>
    /// Makes the host open real client sockets, so it has to run before Connect. The server's
    /// origin keeps its port and changes its scheme from http to ws.
    /// </summary>
    private WebSocketClient SocketTo(LoopbackServer server)
    {
        _driver.Host.Sockets = async (address, _, token) =>
        {
            var client = new ClientWebSocket();
            await client.ConnectAsync(address, token);
            return client;
        };
        return new WebSocketClient(server.Origin.Replace("http", "ws"), new Dictionary<string, string>());
    }
}

using System.Net.WebSockets;
using System.Text.Json;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Hosting;
using Palomir.Sandbox;

namespace Palomir.Driver;

/// <summary>
/// A sandbox in memory on the device's clock, the line between it and the app, and its controls. The sandbox answers a call
/// as it is made, unless told to hold it; the app hears the answer in its next frame.
/// </summary>
public sealed class SandboxDriver : IDisposable
{
    public const string Origin = "http://localhost";

    private readonly MemoryServer _host = new();
    private readonly Lock _gate = new();
    private readonly List<WireCall> _calls = [];
    private readonly List<WireCall> _unanswered = [];

    /// <summary>Each tries to end one wait of the app, and says whether it has.</summary>
    private readonly List<Func<bool>> _deliveries = [];

    public SandboxDriver(HeadlessHost device, int seed = 1, bool savesState = false)
    {
        Server = SandboxServer.Start(new SandboxOptions
        {
            Seed = seed,
            Clock = device.Clock,
            DataDirectory = savesState ? Path.Combine(device.DataFolder, "Sandbox") : null,
            InMemoryHost = host => host.UseServer(_host),
        });
        device.Http = new Handler(this);
        device.Sockets = (address, headers, token) => Exchange(
            new WireCall("GET", address, headers, []),
            call => call.Socket ?? throw new WebSocketException($"The server answered {call.Status}."),
            token);
    }

    public SandboxServer Server { get; }

    /// <summary>Every call that the app has made, sockets included, oldest first.</summary>
    public IReadOnlyList<WireCall> Calls => _calls;

    /// <summary>How long an answer takes to reach the app.</summary>
    public TimeSpan Latency { get; set; }

    /// <summary>Changes the JSON of successful answers on their way to the app.</summary>
    public Action<WireCall, JsonNode>? Tamper { get; set; }

    /// <summary>The code in the latest mail.</summary>
    public string LastMailedCode => Server.World.Run(world => world.Mailbox.Mails[^1].Code);

    /// <summary>The calls whose path holds <paramref name="path"/> as whole segments, such as "oauth/token".</summary>
    public IReadOnlyList<WireCall> CallsTo(string path) =>
        [.. _calls.Where(call => $"{call.Path}/".Contains($"/{path.Trim('/')}/", StringComparison.Ordinal))];

    public WireCall LastCall(string path) =>
        CallsTo(path) is [.., var last] ? last : throw new DriverException($"The app has not called {path}.");

    /// <summary>
    /// Fails unless the last call to the path had this JSON body, <c>user_info</c> aside, with the members of every object in
    /// the order given.
    /// </summary>
    public void ExpectBody(string path, string json)
    {
        var sent = LastCall(path).BodyWithoutUserInfo();
        if (!SameInOrder(JsonNode.Parse(sent), JsonNode.Parse(json)))
            throw new DriverException($"Expected {path} to get\n{json}\nbut it got\n{sent}");
    }

    private static bool SameInOrder(JsonNode? sent, JsonNode? expected) => (sent, expected) switch
    {
        (JsonObject got, JsonObject want) => got.Count == want.Count && got.Zip(want).All(pair =>
            pair.First.Key == pair.Second.Key && SameInOrder(pair.First.Value, pair.Second.Value)),
        (JsonArray got, JsonArray want) => got.Count == want.Count
            && got.Zip(want).All(pair => SameInOrder(pair.First, pair.Second)),
        _ => JsonNode.DeepEquals(sent, expected),
    };

    /// <summary>Works one of the controls of the sandbox's root page, with arguments such as <c>new { email }</c>.</summary>
    public JsonNode Control(string name, object? arguments = null) => Post($"/sandbox/{name}", arguments ?? new { });

    /// <summary>Posts JSON to the sandbox without the app's knowing, as a hosted page would.</summary>
    public JsonNode Post(string path, object body) =>
        JsonNode.Parse(Ask("POST", path, JsonSerializer.SerializeToUtf8Bytes(body)))!;

    /// <summary>Reads from the sandbox without the app's knowing.</summary>
    public JsonNode Get(string path) => JsonNode.Parse(GetText(path))!;

    public string GetText(string path) => Ask("GET", path, []);

    /// <summary>Refuses the next calls: with 400 when there is an API error code, else with 500.</summary>
    public void Fail(string path, string? code = null, int times = 1, int? status = null) =>
        Control("fail", new { path, code, times, status });

    /// <summary>Holds the next calls for that much of the app's time, and only then acts on them.</summary>
    public void Delay(string path, float seconds, int times = 1) => Control("delay", new { path, seconds, times });

    /// <summary>Answers the next calls with 200 and this body; by default, with one that is not JSON.</summary>
    public void Garble(string path, string? body = null, int times = 1) => Control("garble", new { path, body, times });

    public void SetOffline(bool on) => Control("offline", new { on });

    public void Dispose() => Server.Dispose();

    /// <summary>Lets the sandbox finish all that it is not holding, and hands the app its answers.</summary>
    internal void Flush()
    {
        lock (_gate)
        {
            RunSandbox();

            // With no context in the way, the HTTP client's continuations run here and now instead of on the thread pool.
            if (_deliveries.Count > 0)
                MemoryServer.RunOn(null, () => _deliveries.RemoveAll(deliver => deliver()));
        }
    }

    /// <summary>The app's process has ended: its sockets break, and nobody waits for its answers.</summary>
    internal void DropConnections()
    {
        _deliveries.Clear();
        _calls.ForEach(call => call.Socket?.Abort());
        Flush();
    }

    internal void ForgetCalls()
    {
        _calls.RemoveAll(call => call is { IsAnswered: true, Socket: null });
        Server.ClearJournal();
    }

    private void RunSandbox() => _host.RunUntil(() =>
    {
        _unanswered.RemoveAll(call => call.IsAnswered);
        return _unanswered.Count == 0 || _unanswered.Count <= Server.HeldRequests;
    });

    private void Start(WireCall call)
    {
        RunSandbox();
        _unanswered.Add(call);
        call.SendTo(_host);
        RunSandbox();
    }

    private string Ask(string method, string path, byte[] body)
    {
        var call = new WireCall(method, new Uri(Origin + path), [new("Content-Type", "application/json")], body);
        lock (_gate)
            Start(call);
        return call.Status == 200 ? call.Answer : throw new DriverException($"{call}: {call.Answer}");
    }

    private Task<T> Exchange<T>(WireCall call, Func<WireCall, T> read, CancellationToken token)
    {
        var answer = new TaskCompletionSource<T>();
        var due = Server.World.Now + Latency;
        lock (_gate)
        {
            _calls.Add(call);
            Start(call);
            if (!TryDeliver())
                _deliveries.Add(TryDeliver);
        }

        return answer.Task;

        // A call that the app gives up on stays with the sandbox, which acts on it in the end, as a real server would.
        bool TryDeliver()
        {
            try
            {
                return token.IsCancellationRequested
                    ? answer.TrySetCanceled(token)
                    : call.IsAnswered && Server.World.Now >= due && answer.TrySetResult(read(call));
            }
            catch (Exception e) when (e is HttpRequestException or WebSocketException)
            {
                return answer.TrySetException(e);
            }
        }
    }

    private sealed class Handler(SandboxDriver sandbox) : HttpMessageHandler
    {
        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            if (!request.RequestUri!.IsLoopback)
                return Task.FromException<HttpResponseMessage>(new HttpRequestException("Tests reach only the sandbox."));

            using var body = new MemoryStream();
            request.Content?.CopyTo(body, null, CancellationToken.None);
            var headers = request.Headers.NonValidated.Concat(request.Content?.Headers.NonValidated ?? default)
                .Select(header => KeyValuePair.Create(header.Key, header.Value.ToString()));
            var call = new WireCall(request.Method.Method, request.RequestUri, headers, body.ToArray());
            return sandbox.Exchange(call, answered => answered.ToResponse(sandbox.Tamper), token);
        }
    }
}

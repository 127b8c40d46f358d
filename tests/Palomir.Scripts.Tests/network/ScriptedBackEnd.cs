/*
 * Runs the app against a loopback server whose answers under "/probe" come from a queue for each
 * path. Tests fill the queues with Answer or Hold, send a Probe, and read what arrived from
 * Requests, while Serve takes one queued answer per call. The server has to start before the app,
 * because its origin goes into the app's configuration before launch. Serve runs apart from the
 * test's thread, so the state they share is kept in concurrent collections.
 */
using System.Collections.Concurrent;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using ISession = Palomir.Scripts.Network.ISession;

namespace Palomir.Scripts.Tests.Network;

/// <summary>The app on a real connection to a server that answers the paths under "/probe" as the test tells it.</summary>
public abstract class ScriptedBackEnd : IDisposable
{
    private readonly LoopbackServer _server;
    /// <summary>
    /// The entries are completion sources, so an answer can be queued already complete, or be
    /// completed later while its call waits.
    /// </summary>
    private readonly ConcurrentDictionary<string, ConcurrentQueue<TaskCompletionSource<(int, string)>>> _answers = [];

    protected ScriptedBackEnd()
    {
        _server = new LoopbackServer(Serve);
        Driver = new AppDriver(beforeLaunch: app =>
        {
            app.Host.Http = new SocketsHttpHandler();
            app.Configuration = app.Configuration.WithServer(_server.Origin);
        });
        ((AppNetwork)App.Network).Session = Session;
    }

    protected AppDriver Driver { get; }

    protected FakeSession Session { get; } = new();

    protected ConcurrentQueue<Received> Requests { get; } = [];

    public void Dispose()
    {
        // The app goes first, so that it doesn't lose its server while still running.
        Driver.Dispose();
        _server.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Scripts the next answer of a path. Unscripted ones are 200 with an empty object.</summary>
    protected void Answer(int status, string body, string path = "/probe") => Hold(path).SetResult((status, body));

    /// <summary>Keeps the next call of a path waiting until the test gives its answer.</summary>
    protected TaskCompletionSource<(int, string)> Hold(string path = "/probe")
    {
        // Without this option SetResult could run the rest of Serve on the test's own thread.
        var answer = new TaskCompletionSource<(int, string)>(TaskCreationOptions.RunContinuationsAsynchronously);
        _answers.GetOrAdd(path, _ => []).Enqueue(answer);
        return answer;
    }

    protected static Task<RequestResultModel<Reading>> Start(Probe request, CancellationToken token = default)
    {
        // This sets the request generator, so it has to come before the send. The returned task
        // needs the driver to be spun or stepped to complete.
        request.Initialize();
        return request.Send(token);
    }

    protected RequestResultModel<Reading> Send(Probe? request = null) => Driver.Spin(Start(request ?? new Probe()));

    private async Task Serve(HttpContext http)
    {
        if (!http.Request.Path.StartsWithSegments("/probe"))
        {
            // Calls outside "/probe" hang until the client gives up and aren't recorded, so the
            // app's other traffic can't disturb a test's request count.
            await Task.Delay(Timeout.Infinite, http.RequestAborted);
            return;
        }

        // The answer is claimed before the call is recorded, so once a test sees the request,
        // anything it queues goes to a later call.
        var scripted = _answers.GetOrAdd(http.Request.Path, _ => []).TryDequeue(out var answer);
        // The raw target keeps escapes such as %2F as they were sent. Recording comes before the
        // wait for the answer, so a held call already shows in Requests.
        Requests.Enqueue(new Received(
            $"{http.Request.Method} {http.Features.Get<IHttpRequestFeature>()!.RawTarget}",
            http.Request.Headers.Where(header => header.Key is not ("Host" or "Content-Length"))
                .ToDictionary(header => header.Key.ToLowerInvariant(), header => header.Value.ToString()),
            await new StreamReader(http.Request.Body).ReadToEndAsync()));
        (http.Response.StatusCode, var body) = scripted ? await answer!.Task : (200, "{}");
        await http.Response.WriteAsync(body);
    }

    protected sealed record Received(string Line, Dictionary<string, string> Headers, string Body);

    protected sealed record Reading(int Value, string? Refusal);

    protected sealed class FakeSession : ISession
    {
        /// <summary>
        /// The empty accessors accept subscribers and drop them, as this session never announces a
        /// login.
        /// </summary>
        event Action? ISession.LogInEvent { add { } remove { } }

        public bool LoggedIn { get; set; } = true;
        /// <summary>
        /// Not tied to LoggedIn, so a test can have a logged-out session that still holds a token.
        /// </summary>
        public string? AccessToken { get; set; } = "first-token";
        public string? CredentialEmail { get; set; }

        public void RefreshIfDue()
        {
        }
    }

    protected sealed class Probe(
        string url = "/probe",
        ERequestBlockerType blocks = ERequestBlockerType.None,
        ERequestBlockerType blockedBy = ERequestBlockerType.Login) : BaseRequest<Reading>
    {
        public BaseRequestGenerator? Generator { get; init; }
        public bool NeedsLogin { get; init; } = true;
        public bool MayBeEmpty { get; init; }
        public override string Url => url;
        public override ERequestBlockerType BlockerType => blocks;
        public override ERequestBlockerType BlockedBy => blockedBy;

        /// <summary>
        /// A given generator takes precedence over the url, which then no longer decides where the
        /// request goes.
        /// </summary>
        public override void Initialize() => RequestGenerator = Generator ?? new GetRequestGenerator(url);

        protected override bool AcceptsEmptyAnswer => MayBeEmpty;

        protected override bool GetIsValidRequest() => !NeedsLogin || base.GetIsValidRequest();

        /// <summary>
        /// Runs on an answer that has been parsed, and turns one with a refusal into an error that
        /// carries the reason.
        /// </summary>
        protected override void CheckToThrowCustomError(RequestResultModel<Reading> result)
        {
            if (result.ResponseModel!.Refusal is { } reason)
                throw new CustomRequestErrorException(reason);
        }
    }
}

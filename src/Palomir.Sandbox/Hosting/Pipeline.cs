/*
 * Carries each request along one path: read the body, take the fault armed for its path, hold,
 * refuse or call the handler, note the outcome, then write it. Whatever the handler returns or
 * throws becomes a status with an answer, and a null answer stands for a dropped connection.
 * Handlers run and their results are encoded inside the world's lock, while network writes and
 * connection takeovers happen after it is released. Requests overlap, so the journal and the table
 * of held requests are concurrent collections.
 */
using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;
using Palomir.Sandbox.Controls;

namespace Palomir.Sandbox.Hosting;

/// <summary>A call that the sandbox received. <paramref name="Status"/> is 0 when the connection was dropped.</summary>
public sealed record JournalEntry(string Method, string Path, string Query, string Body, int Status);

/// <summary>Takes a request through the armed faults to its handler, and writes the answer.</summary>
internal sealed class Pipeline(World world, bool keepsJournal, CancellationToken stopping)
{
    private const string JsonType = "application/json";

    private readonly ConcurrentQueue<JournalEntry> _journal = [];
    /// <summary>
    /// Maps each request on hold to the time on the world's clock at which its delay ends.
    /// </summary>
    private readonly ConcurrentDictionary<HttpContext, DateTimeOffset> _heldUntil = [];

    /// <summary>A request stops counting the moment the clock reaches its time, not when its thread wakes.</summary>
    public int HeldRequests => _heldUntil.Values.Count(time => time > world.Now);

    public IReadOnlyList<JournalEntry> Journal => [.. _journal];

    public void ClearJournal() => _journal.Clear();

    public async Task Handle(HttpContext http)
    {
        var request = http.Request;
        var path = request.Path.Value ?? "/";
        // Read before any fault applies, so the journal has the body of a dropped call too.
        var text = await ReadText(request);
        var fault = world.Faults.Take(path);
        // A delay that runs its full length stays a Delay and reaches the default arm below, so
        // the call is answered normally. One cut short becomes a Drop, and the handler never runs.
        if (fault is Fault.Delay delay && !await Hold(http, delay.Duration))
            fault = new Fault.Drop();

        var (status, answer) = fault switch
        {
            Fault.Drop => (0, null),
            Fault.Fail fail => Refuse(fail.Refusal),
            Fault.Garble garble => (StatusCodes.Status200OK, new Content(JsonType, Encoding.UTF8.GetBytes(garble.Text))),
            _ => await Answer(http, path, text),
        };
        // The handler has already run by now, so its changes stand although the caller sees only a
        // broken connection.
        if (fault is Fault.LoseAnswer)
            (status, answer) = (0, null);
        // Noted before the answer is written, so a caller that has its answer can already find the
        // entry.
        if (keepsJournal)
            _journal.Enqueue(new JournalEntry(request.Method, path, request.QueryString.Value ?? "", text, status));

        switch (answer)
        {
            case Content content:
                http.Response.StatusCode = status;
                http.Response.ContentType = content.Type;
                http.Response.ContentLength = content.Bytes.Length;
                await http.Response.Body.WriteAsync(content.Bytes);
                break;
            case RequestDelegate takeOver:
                await takeOver(http);
                break;
            default:
                http.Abort();
                break;
        }
    }

    private async Task<(int Status, object? Answer)> Answer(HttpContext http, string path, string text)
    {
        try
        {
            // Looked up inside the try, so an unknown route becomes a 404 answer.
            var (handler, parts) = Api.Routes.Find(http.Request.Method, path);
            var body = http.Request.HasFormContentType ? await ReadForm(http.Request) : Fields.Parse(text);
            var call = new Call(world, http, parts, body, stopping);

            // Encoded under the lock, because an answer may refer to live state.
            return (StatusCodes.Status200OK, world.Run(_ => Encode(handler(call))));
        }
        catch (Refusal refusal)
        {
            return Refuse(refusal);
        }
        catch (Exception failure)
        {
            world.Options.Output.WriteLine($"Sandbox: {path} failed: {failure}");
            var message = keepsJournal ? failure.ToString() : "The sandbox failed; see its console.";
            return Refuse(new Refusal("unknown_internal_error", message, StatusCodes.Status500InternalServerError));
        }
    }

    /// <summary>False when the caller gave up or the sandbox stopped first.</summary>
    private async Task<bool> Hold(HttpContext http, TimeSpan duration)
    {
        using var abandoned = CancellationTokenSource.CreateLinkedTokenSource(http.RequestAborted, stopping);
        // The timer starts before the request is listed as held; whoever sees it counted can
        // advance the clock and be sure to release it.
        var wait = Task.Delay(duration, world.Options.Clock, abandoned.Token);
        _heldUntil[http] = world.Now + duration;
        // Cancellation must not throw here, or the entry would stay in the table.
        await wait.ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing | ConfigureAwaitOptions.ContinueOnCapturedContext);
        _heldUntil.TryRemove(http, out _);
        return wait.IsCompletedSuccessfully;
    }

    private static (int Status, object? Answer) Refuse(Refusal refusal) => (refusal.Status, Encode(refusal.Body));

    private static object Encode(object? answer) => answer is Content or RequestDelegate
        ? answer
        : new Content(JsonType, JsonSerializer.SerializeToUtf8Bytes(answer ?? new object(), Wire.Json));

    /// <summary>Reads the whole body, and leaves a copy in place for the form reader.</summary>
    private static async Task<string> ReadText(HttpRequest request)
    {
        if (!HttpMethods.IsPost(request.Method))
            return "";
        var copy = new MemoryStream();
        await request.Body.CopyToAsync(copy);
        // Rewound so that the form reader starts at the first byte.
        copy.Position = 0;
        request.Body = copy;
        // The buffer can be longer than what was written, hence the explicit length.
        return Encoding.UTF8.GetString(copy.GetBuffer(), 0, (int)copy.Length);
    }

    private static async Task<Fields> ReadForm(HttpRequest request)
    {
        try
        {
            return Fields.From(await request.ReadFormAsync());
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException)
        {
            // As a Refusal this answers 400; uncaught, it would end as a 500.
            throw Refusal.Malformed("form");
        }
    }
}

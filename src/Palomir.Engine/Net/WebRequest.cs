namespace Palomir.Engine.Net;

/// <summary>One HTTP call. It carries the headers given here and no others beyond those the protocol needs.</summary>
public sealed class WebRequest(HttpMethod method, string url)
{
    private const int MaxAnswerBytes = 32 << 20;
    private const int MaxRedirects = 5;

    public string Url => url;

    /// <summary>Sent in this order. A "Content-Type" here replaces the body's own.</summary>
    public OrderedDictionary<string, string> Headers { get; } = new(StringComparer.OrdinalIgnoreCase);

    public WebBody? Body { get; init; }

    /// <summary>How long the whole exchange may take. Zero means no limit.</summary>
    public TimeSpan Timeout { get; init; }

    public static WebRequest Get(string url, TimeSpan timeout = default) => new(HttpMethod.Get, url) { Timeout = timeout };

    /// <summary>
    /// Sends the request and resumes on the main thread, never within this call. A failure of any kind is a
    /// <see cref="WebResponse"/>; only cancellation, which aborts the exchange, throws.
    /// </summary>
    public async Task<WebResponse> Send(CancellationToken token = default) =>
        await Exchange(token).ConfigureAwait(
            ConfigureAwaitOptions.ContinueOnCapturedContext | ConfigureAwaitOptions.ForceYielding);

    private async Task<WebResponse> Exchange(CancellationToken token)
    {
        using var deadline = new CancellationTokenSource(
            Timeout > TimeSpan.Zero ? Timeout : System.Threading.Timeout.InfiniteTimeSpan, Time.Clock);
        using var either = CancellationTokenSource.CreateLinkedTokenSource(token, deadline.Token);
        try
        {
            using var answer = await FollowRedirects(either.Token).ConfigureAwait(false);
            await answer.Content.LoadIntoBufferAsync(MaxAnswerBytes, either.Token).ConfigureAwait(false);
            var data = await answer.Content.ReadAsByteArrayAsync(either.Token).ConfigureAwait(false);
            return new WebResponse((int)answer.StatusCode, data);
        }
        catch (Exception e) when (e is HttpRequestException or IOException or OperationCanceledException or FormatException)
        {
            token.ThrowIfCancellationRequested();
            return WebResponse.NoAnswer(deadline.IsCancellationRequested ? "Request timeout" : e.Message);
        }
    }

    private async Task<HttpResponseMessage> FollowRedirects(CancellationToken token)
    {
        using var client = new HttpMessageInvoker(Host.Current.HttpHandler, disposeHandler: false);
        var address = WebAddress.Parse(url, "https", "http");
        for (var redirects = 0; ; redirects++)
        {
            using var message = CreateMessage(address);
            var answer = await client.SendAsync(message, token).ConfigureAwait(false);
            if (redirects == MaxRedirects || RedirectTarget(answer, address) is not { } target)
                return answer;

            answer.Dispose();
            address = target;
        }
    }

    /// <summary>
    /// Null unless it is safe to follow: encryption is never given up, a body or a credential never leaves its origin, and
    /// a POST never turns into a GET, whose success would pass for its own.
    /// </summary>
    private Uri? RedirectTarget(HttpResponseMessage answer, Uri from)
    {
        var status = (int)answer.StatusCode;
        var repeatsCall = status is 307 or 308 || (status is 301 or 302 or 303 && method == HttpMethod.Get);
        if (!repeatsCall || answer.Headers.Location is not { } location || !Uri.TryCreate(from, location, out var target))
            return null;

        var staysAtOrigin = target.GetLeftPart(UriPartial.Authority) == from.GetLeftPart(UriPartial.Authority);
        var isPublic = Body is null && !Headers.ContainsKey("Authorization");
        return staysAtOrigin || (isPublic && WebAddress.IsAllowed(target, "https", from.Scheme)) ? target : null;
    }

    private HttpRequestMessage CreateMessage(Uri address)
    {
        var message = new HttpRequestMessage(method, address);
        if (Body is not null || Headers.ContainsKey("Content-Type"))
        {
            // The base library keeps the content type with the content, so a GET that names one gets an empty body.
            message.Content = new ByteArrayContent(Body?.Data ?? []);
            message.Content.Headers.TryAddWithoutValidation(
                "Content-Type", Headers.GetValueOrDefault("Content-Type") ?? Body!.ContentType);
        }

        foreach (var (name, value) in Headers)
        {
            if (value.AsSpan().ContainsAny('\r', '\n'))
                throw new FormatException($"The {name} header holds a line break");
            if (!name.Equals("Content-Type", StringComparison.OrdinalIgnoreCase))
                message.Headers.TryAddWithoutValidation(name, value);
        }

        return message;
    }
}

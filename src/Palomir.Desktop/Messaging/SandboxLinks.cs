/*
 * Passes the launch link to the app and has the server at RequestURLHelper.SERVER_URL shorten
 * outgoing links. Listen calls back before it returns, or not at all when there is no launch link.
 * Shorten posts JSON and either yields an absolute link or throws.
 */
using System.Text.Json;
using Palomir.Engine.Net;
using Palomir.Scripts.Network;

namespace Palomir.Desktop;

/// <summary>A link arrives on the command line, and the sandbox shortens those that go out.</summary>
public sealed class SandboxLinks(string? launchLink) : ILinkService
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    public void Listen(Action<string> linkReceived)
    {
        if (launchLink is not null)
            linkReceived(launchLink);
    }

    public async Task<ShortLink> Shorten(Uri longLink, ShortLinkPath path)
    {
        var body = new { longLink = longLink.AbsoluteUri, path = path.ToString() };
        var answer = await new WebRequest(HttpMethod.Post, $"{RequestURLHelper.SERVER_URL}/links/shorten")
        {
            Body = WebBody.Text(JsonSerializer.Serialize(body), "application/json"),
            Timeout = Patience,
        }.Send();
        if (answer.Error is not null)
            throw new HttpRequestException(answer.Error);

        // The web options ignore the case of names, so "shortLink" fills the record. A missing or
        // relative link fails the pattern below and throws JsonException, as malformed JSON does.
        var link = JsonSerializer.Deserialize<Answer>(answer.Text, JsonSerializerOptions.Web)?.ShortLink;
        return link is { IsAbsoluteUri: true } ? new ShortLink(link, []) : throw new JsonException("The answer holds no link.");
    }

    private sealed record Answer(Uri? ShortLink);
}

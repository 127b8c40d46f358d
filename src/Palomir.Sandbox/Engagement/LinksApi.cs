namespace Palomir.Sandbox.Engagement;

/// <summary>The link shortener behind sharing a race. It is a service of its own and knows no accounts.</summary>
internal static class LinksApi
{
    private const string ShortPath = "/l";
    private const int CodeLength = 17;

    public static void Map(Routes routes)
    {
        routes.Post("/links/shorten", Shorten);
        routes.Get(ShortPath, Follow);
    }

    private static object Shorten(Call call)
    {
        if (!Uri.TryCreate(call.Body.Text("longLink"), UriKind.Absolute, out var link) || link.Scheme is not ("http" or "https")
            || !System.Text.Ascii.IsValid(link.AbsoluteUri))
            throw Refusal.Malformed("longLink");

        var code = System.Security.Cryptography.RandomNumberGenerator.GetHexString(CodeLength, lowercase: true);
        call.State.ShortLinks[code] = link.AbsoluteUri;
        return new { shortLink = $"{call.Origin}{ShortPath}/{code}" };
    }

    private static RequestDelegate Follow(Call call)
    {
        var target = call.State.ShortLinks.GetValueOrDefault(call.Part(0)) ?? throw Refusal.NotFound("link");
        return http =>
        {
            http.Response.Redirect(target);
            return Task.CompletedTask;
        };
    }
}

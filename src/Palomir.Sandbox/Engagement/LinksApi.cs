namespace Palomir.Sandbox.Engagement;

/// <summary>The link shortener behind sharing a race. It is a service of its own and knows no accounts.</summary>
internal static class LinksApi
{
    private const string ShortPath = "/l";

    /// <summary>The code's length in hex digits for each path option; without one, a link cannot be guessed.</summary>
    private static readonly Dictionary<string, int> CodeLengths = new() { ["Short"] = 6, ["Unguessable"] = 17 };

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

        if (!CodeLengths.TryGetValue(call.Body.OptionalText("path") ?? "Unguessable", out var length))
            throw Refusal.Malformed("path");

        string code;
        do
            code = System.Security.Cryptography.RandomNumberGenerator.GetHexString(length, lowercase: true);
        while (!call.State.ShortLinks.TryAdd(code, link.AbsoluteUri));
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

namespace Palomir.Engine.Platform;

/// <summary>Links that open the app.</summary>
public interface ILinkService
{
    /// <summary>Reports the link that started the app, if one did, and each later one. It may call back on any thread.</summary>
    void Listen(Action<string> linkReceived);

    /// <summary>Makes a short link with a path that cannot be guessed. The task fails when none can be made.</summary>
    Task<ShortLink> Shorten(Uri longLink);
}

public sealed record ShortLink(Uri Url, IReadOnlyList<string> Warnings);

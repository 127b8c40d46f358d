namespace Palomir.Engine.Platform;

/// <summary>Links that open the app.</summary>
public interface ILinkService
{
    /// <summary>Reports the link that started the app, if one did, and each later one. It may call back on any thread.</summary>
    void Listen(Action<string> linkReceived);

    /// <summary>Makes a short link whose path is as long as asked. The task fails when none can be made.</summary>
    Task<ShortLink> Shorten(Uri longLink, ShortLinkPath path);
}

/// <summary>How long the path of a short link is.</summary>
public enum ShortLinkPath
{
    /// <summary>Only as long as it needs to be unique: easy to type, and to guess.</summary>
    Short,

    /// <summary>Long enough that nobody finds the link without being given it.</summary>
    Unguessable,
}

public sealed record ShortLink(Uri Url, IReadOnlyList<string> Warnings);

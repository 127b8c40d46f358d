/*
 * Plays the device's push service, link service and share sheet in memory. What the app asks of
 * them is recorded in lists for a test to inspect, and a test plays the outside world through
 * IssueToken, Deliver and Open. These three reach the app only after it has called Listen; before
 * that they do nothing.
 */
namespace Palomir.Driver;

/// <summary>A push service that is ready at once, and has no token until a test gives it one.</summary>
public sealed class FakePush : IPushService
{
    /// <summary>
    /// Null until Listen is called; a later Listen replaces both callbacks.
    /// </summary>
    private Action<string>? _tokenReceived;
    private Action<PushMessage>? _messageReceived;

    public Task<bool> Readiness { get; set; } = Task.FromResult(true);

    /// <summary>
    /// The default task never completes, and IssueToken does not complete it either: that only
    /// calls the listener. To have RequestToken answer, set this before the app asks.
    /// </summary>
    public Task<string> Token { get; set; } = new TaskCompletionSource<string>().Task;

    public List<AndroidNotificationChannel> Channels { get; } = [];

    public Task<bool> CheckDependencies() => Readiness;

    public void RegisterChannel(AndroidNotificationChannel channel) => Channels.Add(channel);

    public void Listen(Action<string> tokenReceived, Action<PushMessage> messageReceived) =>
        (_tokenReceived, _messageReceived) = (tokenReceived, messageReceived);

    public bool IsTokenRegisteredAtStart { get; set; }

    public Task<string> RequestToken() => Token;

    public void IssueToken(string token) => _tokenReceived?.Invoke(token);

    /// <summary>
    /// With a listener in place, a key given twice throws, as the pairs become a dictionary.
    /// </summary>
    public void Deliver(string? title, string? body, params (string Key, string Value)[] data) =>
        _messageReceived?.Invoke(new PushMessage(title, body, data.ToDictionary()));
}

public sealed class FakeLinks : ILinkService
{
    private Action<string>? _linkReceived;

    /// <summary>Every link that the app has asked to have shortened.</summary>
    public List<Uri> LongLinks { get; } = [];

    /// <summary>The path option of each of <see cref="LongLinks"/>.</summary>
    public List<ShortLinkPath> Paths { get; } = [];

    public bool IsDown { get; set; }

    public void Listen(Action<string> linkReceived) => _linkReceived = linkReceived;

    /// <summary>
    /// Records the request before it looks at IsDown, so failed ones are listed too and both lists
    /// stay in step. The count ends the short address: if the first request fails, the second still
    /// gets 2.
    /// </summary>
    public Task<ShortLink> Shorten(Uri longLink, ShortLinkPath path)
    {
        LongLinks.Add(longLink);
        Paths.Add(path);
        return IsDown
            ? Task.FromException<ShortLink>(new HttpRequestException("The shortener is down."))
            : Task.FromResult(new ShortLink(new Uri($"https://short.test/{LongLinks.Count}"), []));
    }

    public void Open(string link) => _linkReceived?.Invoke(link);
}

/// <summary>
/// Only records, in order, what would have been shown to the user.
/// </summary>
public sealed class FakeShareSheet : IShareSheet
{
    public List<(string Subject, string Text)> Shared { get; } = [];

    public List<(string Subject, string Body, string ChooserTitle)> Mails { get; } = [];

    public void Share(string subject, string text) => Shared.Add((subject, text));

    public void ComposeMail(string subject, string htmlBody, string chooserTitle) => Mails.Add((subject, htmlBody, chooserTitle));
}

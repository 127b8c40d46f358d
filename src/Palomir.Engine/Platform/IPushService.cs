namespace Palomir.Engine.Platform;

/// <summary>Delivers messages from a back end to this device. It may answer, and call back, on any thread.</summary>
public interface IPushService
{
    /// <summary>Whether the device has all that the service needs. Links and analytics depend on the same.</summary>
    Task<bool> CheckDependencies();

    void RegisterChannel(AndroidNotificationChannel channel);

    /// <summary>From then on it reports each new token and each message.</summary>
    void Listen(Action<string> tokenReceived, Action<PushMessage> messageReceived);

    /// <summary>Whether the device registers for a token by itself, now and at each start of the app.</summary>
    bool IsTokenRegisteredAtStart { get; set; }

    /// <summary>The token that a back end addresses this device by. Asking for it registers the device.</summary>
    Task<string> RequestToken();
}

/// <summary>The title and the body are null for a message that is data alone.</summary>
public sealed record PushMessage(string? Title, string? Body, IReadOnlyDictionary<string, string> Data);

public enum NotificationImportance
{
    None,
    Low,
    Default,
    High,
}

/// <summary>A kind of notification that the user can silence in the system's settings.</summary>
public sealed record AndroidNotificationChannel(string ID, string Title, string Description, NotificationImportance Importance);

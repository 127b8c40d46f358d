namespace Palomir.Scripts.Services;

/// <summary>The kinds of notification that the app declares to the system.</summary>
public sealed record NotificationChannels(IReadOnlyList<AndroidNotificationChannel> AndroidNotificationChannels)
{
    public const string ResourcePath = "Settings/NotificationChannels";
}

/// <summary>Follows the device's push token, and queues the messages that ask to be shown in the app.</summary>
public sealed class NotificationSubService
{
    private const string DisplayKey = "DisplayMessage";

    private NotificationDisplayService? _display;

    /// <summary>Null until the first one arrives.</summary>
    public string? Token { get; private set; }

    public bool IsTokenReceived => Token is not null;

    public void Initialize()
    {
        // Reading the channels can wait until the first frame is on the screen.
        ThreadTools.SkipFrames(() => App.Services.Firebase.WhenReady(Register), 1);
        _display = new NotificationDisplayService();
    }

    private void Register()
    {
        var push = Host.Current.Push;
        var channels = Resources.LoadJson<NotificationChannels>(NotificationChannels.ResourcePath);
        foreach (var channel in channels?.AndroidNotificationChannels ?? [])
            push.RegisterChannel(channel);

        push.Listen(
            token => ThreadTools.InvokeInMainThread(OnTokenReceived, token),
            message => ThreadTools.InvokeInMainThread(OnMessageReceived, message));
        RequestToken(push).Forget();
    }

    private async Task RequestToken(IPushService push)
    {
        string token;
        try
        {
            token = await push.RequestToken();
        }
        catch (Exception failure)
        {
            Printer.Error(LogLayer.General, failure.Message);
            return;
        }

        Printer.Log(LogLayer.General, "Received a push registration token");
        OnTokenReceived(token);
    }

    private void OnTokenReceived(string token)
    {
        Token = token;
        App.Services.Preferences.RefreshToken();
    }

    private void OnMessageReceived(PushMessage message)
    {
        if (message.Data.ContainsKey(DisplayKey))
            _display?.Schedule(message.Title, message.Body, message.Data);
    }
}

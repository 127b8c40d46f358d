/*
 * Waits for Firebase, then registers the notification channels, listens for push tokens and
 * messages, and asks for a token itself. A token can thus arrive by two paths, the request and the
 * listener; both store it and refresh the preferences service only while a user is logged in.
 * Messages marked for display pass to NotificationDisplayService, which decides when they appear.
 */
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

    public bool IsTokenReceived { get; private set; }

    private static bool IsLoggedIn => App.Model.AuthToken.LoggedIn;

    public void Initialize()
    {
        ThreadTools.StartCoroutine(Register());
        _display = new NotificationDisplayService();
    }

    private IEnumerator<Yield> Register()
    {
        yield return Yield.While(() => !App.Services.Firebase.IsFirebaseSDKInitialized);

        var push = Host.Current.Push;
        var channels = Resources.LoadJson<NotificationChannels>(NotificationChannels.ResourcePath);
        // A missing channel resource counts as an empty list, so the listeners below are still
        // attached.
        foreach (var channel in channels?.AndroidNotificationChannels ?? [])
            push.RegisterChannel(channel);

        // Both callbacks are moved to the main thread, since they change this service's state and
        // can open a dialog.
        push.Listen(
            token => ThreadTools.InvokeInMainThread(OnTokenReceived, token),
            message => ThreadTools.InvokeInMainThread(OnMessageReceived, message));
        push.IsTokenRegisteredAtStart = true;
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
            // Failure leaves Token and IsTokenReceived as they were; the listener can still
            // deliver a token later.
            Printer.Error(LogLayer.General, failure.Message);
            return;
        }

        Token = token;
        Printer.Log(LogLayer.General, "Received a push registration token");
        IsTokenReceived = true;
        if (IsLoggedIn)
            App.Services.Preferences.RefreshToken();
    }

    private void OnTokenReceived(string token)
    {
        IsTokenReceived = true;
        Token = token;
        if (IsLoggedIn)
            App.Services.Preferences.RefreshToken();
    }

    private void OnMessageReceived(PushMessage message)
    {
        // The key's presence is what counts, not its value; a message without it is dropped here.
        if (message.Data.ContainsKey(DisplayKey))
            _display?.Schedule(message.Title, message.Body, message.Data);
    }
}

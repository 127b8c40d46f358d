using Palomir.Scripts.Model.Notifications;

namespace Palomir.Scripts.Services;

/// <summary>Keeps the screen awake when the user wants that, and the server informed of this device's push token.</summary>
public sealed class PreferencesService
{
    private readonly RefreshNotificationTokenRequestEntity _tokenUpload = new();

    public void Initialize()
    {
        UIManager.ScreenManager.ScreenChanged += UpdateSleepMode;
        App.Services.VideoStreaming.PlayingStateChangedEvent += UpdateSleepMode;
    }

    public void UpdateSleepMode()
    {
        var user = App.Model.User;
        var display = Host.Current.Display;
        if (user.NeverLock || !user.NeverLockOnActiveStream)
            display.KeepAwake = user.NeverLock;
        else if (UIManager.ScreenManager.CurrentView is { } screen)
            display.KeepAwake = App.Services.VideoStreaming.IsStreamPlaybackStarted && StreamingScreenAttribute.Marks(screen);
    }

    /// <summary>
    /// Uploads the push token, if there is one and a user to give it to, then reloads the notification choices.
    /// </summary>
    public void RefreshToken()
    {
        if (App.Services.Firebase.Notifications.IsTokenReceived && App.Model.AuthToken.LoggedIn)
            UploadToken().Forget();
    }

    private async Task UploadToken()
    {
        if ((await _tokenUpload.SendRequestAwaitable(default, NetworkHelpers.DefaultTimeSpan)).Success)
            App.Model.Preferences.NoificationPreferences.UpdateFromNetwork();
    }
}

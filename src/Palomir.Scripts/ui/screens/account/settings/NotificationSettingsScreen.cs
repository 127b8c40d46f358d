namespace Palomir.Scripts.UI.Screens.Settings;

/// <summary>The switches for each kind of push message, and for marketing e-mail.</summary>
[PrefabFolder("MoreMenu")]
public sealed class NotificationSettingsScreen : BaseScreen
{
    public override string ScreenNameTextKey => "NOTIFICATION_SETTINGS_SCREEN_TITLE";

    private static NotificationPreferencesModel Buckets => App.Model.Preferences.NoificationPreferences;

    // The choices come with the upload of the push token. Without one, every switch would wrongly show as off.
    protected override void OnFirstFrame()
    {
        if (Buckets is { Count: 0, IsBeingUpdated: false })
            Buckets.UpdateFromNetwork();
    }

    protected override void OnEnable() => Buckets.UpdateFailedEvent += this.ShowFailure;

    protected override void OnDisable() => Buckets.UpdateFailedEvent -= this.ShowFailure;
}

/// <summary>One kind of push message, by the server's name for it.</summary>
public sealed class BucketNotificationPreferences(Switch toggle, string bucketName) : PreferenceSwitch(toggle)
{
    protected override bool StoredValue => Preferences.NoificationPreferences.GetValueOrDefault(bucketName);

    protected override async Task<ErrorInfoModel?> Store(bool isOn)
    {
        // All buckets share one sender, and a send would cancel the one under way.
        var request = Preferences.NoificationPreferences.SetRequest;
        while (request.IsExecuting)
            await Wait.NextFrame();
        return (await request.SendRequestAwaitable(new SetNotificationPreferenceInput(bucketName, isOn))).Error;
    }
}

/// <summary>The consent to marketing e-mail.</summary>
public sealed class EmailNotificationsPreferencesComponent(Switch emailPreferencesToggle)
    : PreferenceSwitch(emailPreferencesToggle)
{
    protected override bool StoredValue => Preferences.IsMarketingPromoOffersEmailAllowed;

    protected override async Task<ErrorInfoModel?> Store(bool isOn) =>
        (await Preferences.SetMarketingEnabledRequest.SendRequestAwaitable(isOn)).Error;
}

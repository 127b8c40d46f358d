namespace Palomir.Scripts.UI.Screens.Settings;

/// <summary>The switches for each kind of push message, and for marketing e-mail.</summary>
[PrefabFolder("MoreMenu")]
public sealed class NotificationSettingsScreen : BaseScreen
{
    public override string ScreenNameTextKey => "NOTIFICATION_SETTINGS_SCREEN_TITLE";

    private static NotificationPreferencesModel Buckets => App.Model.Preferences.NoificationPreferences;

    // The choices come with the upload of the push token, and a server without a push stream gives no token. Without
    // them every bucket would show off, whatever the server holds.
    protected override void OnFirstFrame()
    {
        if (Buckets is { Count: 0, IsBeingUpdated: false })
            Buckets.UpdateFromNetwork();
    }
}

/// <summary>
/// One kind of push message, by the server's name for it. All buckets share one sender, of which a send cancels the one
/// still pending, so every bucket switch rests while any bucket is being written.
/// </summary>
public sealed class BucketNotificationPreferences(Switch @switch, string bucketName) : Component
{
    private static NotificationPreferencesModel Buckets => App.Model.Preferences.NoificationPreferences;

    private bool StoredValue => Buckets.GetValueOrDefault(bucketName);

    protected override void OnCreated() => @switch.ValueChangedEvent += isOn => OnValueChanged(isOn).Forget();

    protected override void OnFirstFrame()
    {
        @switch.Set(StoredValue, silent: true);
        Buckets.UpdateFinishedEvent += OnBucketsLoaded;
        Buckets.SetRequest.RequestStartedEvent += OnRequestStateChanged;
        Buckets.SetRequest.RequestFinishedEvent += OnRequestStateChanged;
        Buckets.SetRequest.RequestFailedEvent += OnRequestFailed;
    }

    protected override void OnDestroy()
    {
        Buckets.UpdateFinishedEvent -= OnBucketsLoaded;
        Buckets.SetRequest.RequestStartedEvent -= OnRequestStateChanged;
        Buckets.SetRequest.RequestFinishedEvent -= OnRequestStateChanged;
        Buckets.SetRequest.RequestFailedEvent -= OnRequestFailed;
    }

    private async Task OnValueChanged(bool isOn)
    {
        @switch.Interactable = false;
        var result = await Buckets.SetRequest.SendRequestAwaitable(new SetNotificationPreferenceInput(bucketName, isOn));
        if (!Exists)
            return;

        @switch.Set(StoredValue, silent: true);
        @switch.Interactable = true;
        if (!result.Success)
            UIManager.ScreenManager.CurrentView?.ShowError(result.Error.ParsedMessage);
    }

    /// <summary>The choices can arrive after the screen opened, when it had to ask for them itself.</summary>
    private void OnBucketsLoaded()
    {
        if (!Buckets.SetRequest.IsExecuting)
            @switch.Set(StoredValue, silent: true);
    }

    private void OnRequestStateChanged() => @switch.Interactable = !Buckets.SetRequest.IsExecuting;

    private void OnRequestFailed(ErrorInfoModel _) => OnRequestStateChanged();
}

/// <summary>The consent to marketing e-mail.</summary>
public sealed class EmailNotificationsPreferencesComponent(IView screen, Switch emailPreferencesToggle) : Component
{
    private static PersonalSettingsModel Preferences => App.Model.Preferences;

    protected override void OnEnable()
    {
        OnDisable();
        emailPreferencesToggle.ValueChangedEvent += OnValueChanged;
        Preferences.UpdateFinishedEvent += Refresh;
        Preferences.NoificationPreferences.UpdateFinishedEvent += Refresh;
        Preferences.NoificationPreferences.UpdateFailedEvent += OnFailed;
        Preferences.SetMarketingEnabledRequest.RequestFinishedEvent += Refresh;
        Preferences.SetMarketingEnabledRequest.RequestFailedEvent += OnFailed;
        emailPreferencesToggle.Set(Preferences.IsMarketingPromoOffersEmailAllowed, silent: true);
    }

    protected override void OnDisable()
    {
        emailPreferencesToggle.ValueChangedEvent -= OnValueChanged;
        Preferences.UpdateFinishedEvent -= Refresh;
        Preferences.NoificationPreferences.UpdateFinishedEvent -= Refresh;
        Preferences.NoificationPreferences.UpdateFailedEvent -= OnFailed;
        Preferences.SetMarketingEnabledRequest.RequestFinishedEvent -= Refresh;
        Preferences.SetMarketingEnabledRequest.RequestFailedEvent -= OnFailed;
    }

    private void OnValueChanged(bool isOn)
    {
        if (isOn == Preferences.IsMarketingPromoOffersEmailAllowed)
            return;

        emailPreferencesToggle.Interactable = false;
        Preferences.SetMarketingEnabledRequest.SendRequest(isOn);
    }

    private void Refresh()
    {
        emailPreferencesToggle.Interactable = true;
        emailPreferencesToggle.Set(Preferences.IsMarketingPromoOffersEmailAllowed, silent: true);
    }

    private void OnFailed(ErrorInfoModel error)
    {
        screen.ShowError(error.ParsedMessage);
        Refresh();
    }
}

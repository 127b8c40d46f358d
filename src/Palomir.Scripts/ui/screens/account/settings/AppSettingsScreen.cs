namespace Palomir.Scripts.UI.Screens.Settings;

/// <summary>The switches for the PIN and the display.</summary>
[PrefabFolder("MoreMenu")]
public sealed class AppSettingsScreen : BaseScreen
{
    public override string ScreenNameTextKey => "APP_SETTINGS_SCREEN_TITLE";
}

/// <summary>Whether the PIN is asked for at each start. A refusal is not told: the switch just goes back.</summary>
public sealed class PinOnStartPreferenceComponent(Switch pinOnLaunchToggle) : Component
{
    private static PersonalSettingsModel Preferences => App.Model.Preferences;

    protected override void OnEnable()
    {
        pinOnLaunchToggle.Set(Preferences.RequestPinOnStart, silent: true);
        OnDisable();
        pinOnLaunchToggle.ValueChangedEvent += OnValueChanged;
        Preferences.SetPinOnStartRequest.RequestFinishedEvent += OnFinished;
        Preferences.SetPinOnStartRequest.RequestFailedEvent += OnFailed;
    }

    protected override void OnDisable()
    {
        pinOnLaunchToggle.ValueChangedEvent -= OnValueChanged;
        Preferences.SetPinOnStartRequest.RequestFinishedEvent -= OnFinished;
        Preferences.SetPinOnStartRequest.RequestFailedEvent -= OnFailed;
    }

    private void OnValueChanged(bool isOn)
    {
        Preferences.SetPinOnStartRequest.SendRequest(isOn);
        pinOnLaunchToggle.Interactable = false;
    }

    private void OnFinished() => pinOnLaunchToggle.Interactable = true;

    private void OnFailed(ErrorInfoModel _)
    {
        pinOnLaunchToggle.Interactable = true;
        pinOnLaunchToggle.Set(Preferences.RequestPinOnStart, silent: true);
    }
}

/// <summary>Keeps the display awake always, or during a race video. "Always" holds the other switch on.</summary>
public sealed class SleepModePreferencesComponent(Switch @lock, Switch lockOnStream) : Component
{
    private static UserModel User => App.Model.User;

    protected override void OnEnable()
    {
        @lock.Set(User.NeverLock, silent: true);
        lockOnStream.Set(User.NeverLockOnActiveStream || User.NeverLock, silent: true);
        lockOnStream.Interactable = !User.NeverLock;
        OnDisable();
        @lock.ValueChangedEvent += OnLockChanged;
        lockOnStream.ValueChangedEvent += OnLockOnStreamChanged;
    }

    protected override void OnDisable()
    {
        @lock.ValueChangedEvent -= OnLockChanged;
        lockOnStream.ValueChangedEvent -= OnLockOnStreamChanged;
    }

    /// <summary>
    /// A send of the one cache writer would cancel the one under way, so each write waits until none is running. Of two
    /// that wait, the one that began first sends first and the other waits again.
    /// </summary>
    private static async Task Store(string key, bool isOn)
    {
        var input = new SetCacheFieldInput(key, isOn.ToString());
        var setField = App.Services.UserCache.Model.SetField;
        while (setField.IsExecuting)
            await Wait.NextFrame();
        setField.SendRequest(input);
        App.Services.Preferences.UpdateSleepMode();
    }

    private void OnLockChanged(bool isOn)
    {
        User.NeverLock = isOn;
        lockOnStream.Interactable = !isOn;
        lockOnStream.Set(User.NeverLockOnActiveStream || User.NeverLock, silent: false);
        Store(CacheNamingHelper.NEVER_LOCK_CACHE_KEY, isOn).Forget();
    }

    private static void OnLockOnStreamChanged(bool isOn)
    {
        User.NeverLockOnActiveStream = isOn;
        Store(CacheNamingHelper.NEVER_LOCK_ON_ACTIVE_STREAM_CACHE_KEY, isOn).Forget();
    }
}

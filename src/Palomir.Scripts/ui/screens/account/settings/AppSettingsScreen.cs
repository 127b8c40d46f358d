namespace Palomir.Scripts.UI.Screens.Settings;

/// <summary>The switches for the PIN and the display.</summary>
[PrefabFolder("MoreMenu")]
public sealed class AppSettingsScreen : BaseScreen
{
    public override string ScreenNameTextKey => "APP_SETTINGS_SCREEN_TITLE";
}

/// <summary>Whether the PIN is asked for at each start.</summary>
public sealed class PinOnStartPreferenceComponent(Switch pinOnLaunchToggle) : PreferenceSwitch(pinOnLaunchToggle)
{
    protected override bool StoredValue => Preferences.RequestPinOnStart;

    // A refusal is not told: the switch just goes back to the stored choice.
    protected override async Task<ErrorInfoModel?> Store(bool isOn)
    {
        await Preferences.SetPinOnStartRequest.SendRequestAwaitable(isOn);
        return null;
    }
}

/// <summary>Keeps the display awake always, or during a race video. "Always" holds the other switch on.</summary>
public sealed class SleepModePreferencesComponent(Switch neverLock, Switch lockOnStream) : Component
{
    private static UserModel User => App.Model.User;

    protected override void OnCreated()
    {
        neverLock.ValueChangedEvent += OnLockChanged;
        lockOnStream.ValueChangedEvent += OnLockOnStreamChanged;
    }

    protected override void OnEnable()
    {
        neverLock.Set(User.NeverLock, silent: true);
        UpdateStreamSwitch(silent: true);
    }

    /// <summary>A send would cancel the one under way, so each waits for its turn and then sends the value as it is.</summary>
    private static async Task Store(string key, Func<bool> value)
    {
        var setField = App.Services.UserCache.Model.SetField;
        while (setField.IsExecuting)
            await Wait.NextFrame();
        setField.SendRequest(new SetCacheFieldInput(key, value().ToString()));
        App.Services.Preferences.UpdateSleepMode();
    }

    private static void OnLockOnStreamChanged(bool isOn)
    {
        User.NeverLockOnActiveStream = isOn;
        Store(CacheNamingHelper.NEVER_LOCK_ON_ACTIVE_STREAM_CACHE_KEY, () => User.NeverLockOnActiveStream).Forget();
    }

    private void OnLockChanged(bool isOn)
    {
        User.NeverLock = isOn;
        UpdateStreamSwitch(silent: false);
        Store(CacheNamingHelper.NEVER_LOCK_CACHE_KEY, () => User.NeverLock).Forget();
    }

    private void UpdateStreamSwitch(bool silent)
    {
        lockOnStream.Interactable = !User.NeverLock;
        lockOnStream.Set(User.NeverLockOnActiveStream || User.NeverLock, silent);
    }
}

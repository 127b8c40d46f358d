namespace Palomir.Scripts.Services;

/// <summary>The stage build's variant: a made-up device identifier, and keys for developers.</summary>
public sealed class AppManagementDevService : AppManagementService
{
    private const string DeviceIdKey = "DeviceID";

    public override string DeviceID
    {
        get
        {
            var preferences = Host.Current.Preferences;
            if (preferences.Get(DeviceIdKey) is { Length: > 0 } stored)
                return stored;

            var id = "DEV_" + StringUtils.RandomString(32);
            preferences.Set(DeviceIdKey, id);
            return id;
        }
    }

    protected override void Update()
    {
        base.Update();
        if (Keyboard.WasPressed(Key.F4, KeyModifiers.None))
            DeviceShakeDetector.Dev_EmulateShake();
    }
}

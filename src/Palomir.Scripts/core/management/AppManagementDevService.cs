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
            if (preferences.Get(DeviceIdKey) is { } stored)
                return stored;

            var id = "DEV_" + StringUtils.RandomString(32);
            preferences.Set(DeviceIdKey, id);
            return id;
        }
    }

    protected override void Update()
    {
        base.Update();
        if (WasReleased(Key.F4, withControl: false))
            DeviceShakeDetector.Dev_EmulateShake();
        if (App.Model.Lobby is LobbyManagerDevService lobby && HandleLobbyKeys(lobby))
            lobby.UpdateFromNetwork();
    }

    /// <summary>Tells whether one of the keys came up. Each ends in a poll, which is all that F11 does.</summary>
    private static bool HandleLobbyKeys(LobbyManagerDevService lobby)
    {
        if (WasReleased(Key.Minus, withControl: true))
            lobby.RaceOffset--;
        else if (WasReleased(Key.Equals, withControl: true))
            lobby.RaceOffset++;
        else if (WasReleased(Key.F12, withControl: false))
            lobby.AdditionalDevRace = Enum.IsDefined(lobby.AdditionalDevRace + 1) ? lobby.AdditionalDevRace + 1 : default;
        else
            return WasReleased(Key.F11, withControl: false);
        return true;
    }

    /// <summary>The keys held with Control also need Shift; the others go with anything but Control.</summary>
    private static bool WasReleased(Key key, bool withControl) =>
        Keyboard.ReleasedKeys.Any(release => release.Key == key && release.Control == withControl && (release.Shift || !withControl));
}

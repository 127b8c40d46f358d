using Palomir.Scripts.Tools;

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
        // Escape closes what lies on top: the debug overlay, then the console, then the app's own screens.
        if (DebugTools.DebugUI.IsShown && Keyboard.WasPressed(Key.Escape))
            DebugTools.DebugUI.Hide();
        else if (DeveloperConsole.Current is { IsShown: true } console && Keyboard.WasPressed(Key.Escape))
            console.Back();
        else
            base.Update();

        if (Keyboard.WasPressed(Key.F4, KeyModifiers.None))
            DeviceShakeDetector.Dev_EmulateShake();
        if (App.Model.Lobby is LobbyManagerDevService lobby && HandleLobbyKeys(lobby))
            lobby.UpdateFromNetwork();
    }

    /// <summary>Tells whether one of the keys was pressed. Each ends in a poll, which is all that F11 does.</summary>
    private static bool HandleLobbyKeys(LobbyManagerDevService lobby)
    {
        const KeyModifiers Chord = KeyModifiers.Control | KeyModifiers.Shift;
        if (Keyboard.WasPressed(Key.Minus, Chord))
            lobby.RaceOffset--;
        else if (Keyboard.WasPressed(Key.Equals, Chord))
            lobby.RaceOffset++;
        else if (Keyboard.WasPressed(Key.F12, KeyModifiers.None))
            lobby.AdditionalDevRace = Enum.IsDefined(lobby.AdditionalDevRace + 1) ? lobby.AdditionalDevRace + 1 : default;
        else
            return Keyboard.WasPressed(Key.F11, KeyModifiers.None);
        return true;
    }
}

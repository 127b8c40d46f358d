namespace Palomir.Scripts.Tools;

[ConsoleEntry("Lobby/Clear Races On Lobby", IconKind.PlaylistRemove)]
public sealed class ClearRacesOnLobby : ConsoleCommand
{
    public override void Execute(DeveloperConsole console) => (App.Model.Lobby as LobbyManagerDevService)?.ForceEmptyRaceModel();
}

/// <summary>Makes every track report a race some places before or after its current one.</summary>
public abstract class ShiftRacesCommand(int step) : ConsoleCommand
{
    public override void Execute(DeveloperConsole console)
    {
        if (App.Model.Lobby is not LobbyManagerDevService lobby)
            return;

        lobby.RaceOffset += step;
        lobby.UpdateFromNetwork();
        console.Toggle();
    }
}

[ConsoleEntry("Lobby/Decrease Races Number", IconKind.Minus)]
public sealed class DecreaseRacesNumber() : ShiftRacesCommand(-1);

[ConsoleEntry("Lobby/Increase Races Number", IconKind.Plus)]
public sealed class IncreaseRacesNumber() : ShiftRacesCommand(1);

/// <summary>Shows the race on the screen, or else the lobby's first, as cancelled. The server knows nothing of it.</summary>
[ConsoleEntry("RaceInfo/Cancel Race", IconKind.Cancel)]
public sealed class ForceCancelRace : ConsoleCommand
{
    public override void Execute(DeveloperConsole console)
    {
        var race = UIManager.ScreenManager.CurrentView is ISelectedRaceView view
            ? view.SelectedRace
            : App.Model.Lobby.ActiveRaces.FirstOrDefault(race => race.LobbyData.RaceStatus != ERaceStatus.Cancelled);
        if (race?.LobbyData is RaceLobbyDataModelDev data)
        {
            data.ForceCancelled = true;
            race.LobbyRequest.SendRequest();
        }

        console.Toggle();
    }
}

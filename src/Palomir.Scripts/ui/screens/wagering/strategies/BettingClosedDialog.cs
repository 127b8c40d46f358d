namespace Palomir.Scripts.UI.Screens.Betting;

/// <summary>The race went off before the bet was placed. It leads to the lobby, or to the race.</summary>
[PrefabFolder("Wagering")]
public sealed class BettingClosedDialog(Button closeButton, Button liveButton) : BaseDataContextDialog<IBetModel>
{
    private static NavigationService Navigation => App.Services.Navigation;

    protected override void OnCreate()
    {
        AddAutoListener(new ButtonAutoListener(closeButton, BackToLobby));
        AddAutoListener(new ButtonAutoListener(liveButton, BackToRace));
    }

    private static void BackToLobby()
    {
        Navigation.CloseAllDialogs();
        Navigation.Lobby.OpenLobbyScreen();
    }

    private void BackToRace()
    {
        Close();
        Navigation.Lobby.OpenLobbyScreen();
        Navigation.Lobby.OpenRaceInfoScreen(ContextData.Race);
    }
}

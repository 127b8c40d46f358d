/*
 * Gives the lobby tests their shared steps on top of RaceDayTest: finding a row by its race's
 * track, reading an element's labels, and opening a race's card from its row.
 */
using Palomir.Scripts.Tests.Wagering;
using Palomir.Scripts.UI.Screens.Lobby;

namespace Palomir.Scripts.Tests.LobbyScreens;

/// <summary>The race day as the lobby shows it.</summary>
public abstract class LobbyStage : RaceDayTest
{
    protected static BaseView? Screen => UIManager.ScreenManager.CurrentView;

    protected RaceLobbyItem RowOf(string track) =>
        Driver.Find<RaceLobbyItem>(row => row.SelectedRace!.BasicData.RaceId.TrackId == track);

    protected IReadOnlyList<string> TextsOf(IElement element) =>
        [.. element.Node.GetAllInChildren<Label>().Select(label => label.PlainText)];

    protected void OpenCard(string track)
    {
        Driver.Tap(RowOf(track).Node.GetInChildren<WebLoadingButton>(includeInactive: true)!);
        // Waits for the card, which opens only once the runners have loaded.
        Driver.Find<RaceInfoScreen>();
        Driver.Settle();
    }
}

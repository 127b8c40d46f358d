using System.Text.Json.Nodes;
using Palomir.Scripts.Tests.Wagering;
using Palomir.Scripts.UI.Wagering;

namespace Palomir.Scripts.Tests.Tickets;

/// <summary>The race day as its tickets show it.</summary>
public abstract class TicketStage(bool stage = false) : RaceDayTest(stage)
{
    protected Label CancelCaption => Driver.Find<CancelBetButton>().Node.GetInChildren<Label>()!;

    /// <summary>Opens the race card on its second tab.</summary>
    protected void ShowMyBets(IRaceModel race)
    {
        App.Services.Navigation.Lobby.OpenRaceInfoScreen(race);
        Driver.Tap($"My bets ({race.BetList.Count})");
        Driver.Settle();
    }

    protected void RunRace(IRaceModel race, string order)
    {
        Sandbox.Control("run-race", new { track = race.BasicData.RaceId.TrackId, race = race.LobbyData.RaceNumber, order });
        Send(race.LobbyRequest.SendRequestAwaitable());
    }

    /// <summary>Makes the next call to the path get its last answer again, changed.</summary>
    protected void Replay(string path, Action<JsonNode> change)
    {
        JsonNode answer = JsonNode.Parse(Sandbox.LastCall(path).Answer)!;
        change(answer);
        Sandbox.Garble(path, answer.ToJsonString());
    }
}

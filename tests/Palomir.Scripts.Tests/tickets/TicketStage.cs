/*
 * Puts templates on bare screens that supply only the race or bet the components look for.
 * ShowMyBets and ShowSetup register a screen template, open it with its data and wait until the
 * app has settled. RunRace and Replay control what the sandbox server reports next.
 */
using System.Text.Json.Nodes;
using Palomir.Scripts.Tests.Wagering;
using Palomir.Scripts.UI.Wagering;

namespace Palomir.Scripts.Tests.Tickets;

/// <summary>The race day with bare screens around the templates under test.</summary>
public abstract class TicketStage(bool stage = false) : RaceDayTest(stage)
{
    /// <summary>The visible texts inside an element, joined by bars.</summary>
    protected string TextOf(IElement element) => string.Join('|', element.Node.GetAllInChildren<Label>()
        .Where(label => label.PlainText != "").Select(label => label.PlainText.Trim()));

    protected RaceScreen ShowMyBets(IRaceModel race)
    {
        // Registered before the opening, because the screen is built from the catalog.
        TemplateCatalog.Current.Add<RaceScreen>(() => Frames.List([TicketTemplates.MyBets()]).With(new RaceScreen()));
        return Settled(UIManager.OpenScreen<RaceScreen, IRaceModel>(race));
    }

    protected SetupScreen ShowSetup(IBetControls bet, params IElement[] content)
    {
        // The factory hands out the very elements passed in, so a test can go on inspecting its
        // own instances after the screen is open.
        TemplateCatalog.Current.Add<SetupScreen>(() => Frames.List(content).With(new SetupScreen()));
        return Settled(UIManager.OpenScreen<SetupScreen, IBetControls>(bet));
    }

    protected void RunRace(IRaceModel race, string order)
    {
        Sandbox.Control("run-race", new { track = race.BasicData.RaceId.TrackId, race = race.LobbyData.RaceNumber, order });
        // The sandbox runs the race on its own side; the app's model learns of it through this
        // request.
        Send(race.LobbyRequest.SendRequestAwaitable());
    }

    /// <summary>Makes the next call to the path get its last answer again, changed.</summary>
    protected void Replay(string path, Action<JsonNode> change)
    {
        // Needs an earlier call to the same path, since its recorded answer is the starting point.
        // The change edits the parsed node in place.
        JsonNode answer = JsonNode.Parse(Sandbox.LastCall(path).Answer)!;
        change(answer);
        Sandbox.Garble(path, answer.ToJsonString());
    }

    private T Settled<T>(T screen)
    {
        Driver.Settle();
        return screen;
    }

    protected sealed class RaceScreen : BaseDataContextScreen<IRaceModel>, ISelectedRaceView
    {
        public IRaceModel? SelectedRace => ContextData;
    }

    /// <summary>
    /// Offers one bet through both view interfaces, so components that search for either find the
    /// same object.
    /// </summary>
    protected sealed class SetupScreen : BaseDataContextScreen<IBetControls>, IBetSetupView, IBettingView
    {
        public IBetControls? CurrentBet => ContextData;
        public IBetModel? CurrentBetModel => ContextData;
    }
}

/*
 * Gives the runner tests their shared steps: opening a race card or a bet setup, finding cards by
 * runner, picking, and scratching. The lookups read the live node tree on each call, so they show
 * the state after the last tap or poll. MockRunner serves the tests that need a runner without a
 * race.
 */
using Palomir.Scripts.Tests.Betting;
using Palomir.Scripts.UI.Screens.Betting;
using Palomir.Scripts.UI.Screens.Lobby;
using Palomir.Scripts.UI.Wagering;

namespace Palomir.Scripts.Tests.Runners;

/// <summary>The runner cards of the race card and of the bet setup.</summary>
public abstract class RunnerTest : BetSetupTest
{
    /// <summary>
    /// The id is text because a coupled runner has one such as "1A". Single throws when the race
    /// has no such runner or more than one.
    /// </summary>
    protected static GeneralizedHorseModel Runner(IRaceModel race, string id) =>
        race.AvailableHorses.Single(horse => horse.HorseId == id);

    protected static string NameOf(IRaceModel race, string id) => Runner(race, id).HorseRunnername!;

    protected static string[] TextsOn(IElement element) =>
        [.. element.Node.GetAllInChildren<Label>().Select(label => label.PlainText)];

    /// <summary>
    /// Joined in tree order, so the result also tells how the list is sorted.
    /// </summary>
    protected static string Numbers(IElement list) =>
        string.Join(" ", list.Node.GetAllInChildren<HorseGroupCard>().Select(card => card.SelectedHorse!.HorseId));

    protected static HorseGroupCard CardOf(IElement list, string id) =>
        list.Node.GetAllInChildren<HorseGroupCard>().Single(card => card.SelectedHorse!.HorseId == id);

    protected RaceInfoScreen OpenCard(string track = "LAR")
    {
        // A test may open the card a second time, and by then the user is logged in.
        if (!App.Model.AuthToken.LoggedIn)
            Driver.LogIn();
        App.Services.Navigation.Lobby.OpenRaceInfoScreen(OpenRace(track));
        Driver.Settle();
        return Driver.Find<RaceInfoScreen>();
    }

    protected BetSetupScreen OpenSetup(string betType, bool pro = false)
    {
        Begin(betType, pro: pro);
        Driver.Settle();
        return Driver.Find<BetSetupScreen>();
    }

    /// <summary>
    /// A block without a slot compares null with the position and is passed over.
    /// </summary>
    protected HorseSelectionBlock Block(int position) =>
        Driver.Find<HorseSelectionBlock>(block => block.HorseSlot?.SlotIndex == position);

    protected void Pick(HorseSelectionBlock block, string id)
    {
        Driver.Tap(CardOf(block, id).Node.GetInChildren<Label>()!);
        AwaitScroll();
    }

    protected void Scratch(IRaceModel race, string runner, string track = "LAR")
    {
        // The control call changes only the server; the poll brings the scratch into the race
        // model. The track must be the one the race was opened on.
        Sandbox.Control("scratch", new { track, runner });
        Poll(race);
    }
}

/// <summary>Runners that belong to no race, as tickets and results hold them.</summary>
internal static class MockRunner
{
    public static GeneralizedHorseModel Of(int number, string name, bool scratched = false)
    {
        var horse = GeneralizedHorseModel.GetMockupById(number, name, ERaceBreed.TB, "BAY");
        // Applied for a running horse too, with false, so that either state is set through the
        // same call.
        horse.CheckForNewScratched(1, new HorseScratchWebModel(number, null, scratched));
        return horse;
    }
}

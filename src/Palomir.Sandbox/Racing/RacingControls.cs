/*
 * Steers the racing by hand: moves races on, fixes their order, cancels them, scratches runners
 * and sets the number of tracks. The race controls find their race through Target, or through
 * Unfinished where a finished race must be refused, then record a ruling through Race and end in
 * Report. Race works out its status from the rulings on each read, so a change shows at once.
 */
using Palomir.Sandbox.Betting;

namespace Palomir.Sandbox.Racing;

/// <summary>
/// The controls that steer the racing. "track" is a track id or the code of a track, which stands for its present card;
/// without "race" they act on the track's current race.
/// </summary>
internal static class RacingControls
{
    public static void Map(Routes routes)
    {
        routes.Control("advance-race", "Take a race one step on: card open, Off, Official, next race", Advance,
            "track=LAR", "race", "order");
        routes.Control("run-race", "Run a race to its result; the order names the first horses home", Run,
            "track=LAR", "race", "order=1,2,3");
        routes.Control("cancel-race", "Cancel a race and refund its tickets", Cancel, "track=LAR", "race");
        routes.Control("scratch", "Scratch a runner, such as 3 or 1A", Scratch, "track=LAR", "race", "runner=3");
        routes.Control("tracks", $"Set the number of tracks, 0 to {Track.MaxCount}", SetTracks, $"count={Track.DefaultCount}");
    }

    private static object Advance(Call call)
    {
        var race = Target(call);
        // Must come before Advance: once the step made the race Official, FixOrder would refuse
        // the order. A refused order also leaves the race where it was.
        FixOrder(call, race);
        race.Advance();
        return Report(call, race);
    }

    private static object Run(Call call)
    {
        var race = Unfinished(call);
        FixOrder(call, race);
        // Every step happens at the same moment, yet the loop ends, because a time set to Now
        // already counts as reached. An unopened card takes three turns: open, Off, Official.
        while (!race.IsOver)
            race.Advance();
        return Report(call, race);
    }

    private static object Cancel(Call call)
    {
        var race = Unfinished(call);
        race.Cancel();
        return Report(call, race);
    }

    private static object Scratch(Call call)
    {
        var race = Unfinished(call);
        var program = call.Body.Text("runner");
        var runner = race.Runners.FirstOrDefault(runner => runner.Program == program) ?? throw Refusal.NotFound("runner");
        // Compares tote numbers, not runners: if only 1 and 1A are left, neither can be scratched.
        Refusal.Unless(race.Favourites.Any(tote => tote != runner.Tote), "last_runner", "A race needs a runner.");
        race.Scratch(runner);
        return Report(call, race);
    }

    /// <summary>
    /// Tracks beyond the count leave the lobby, but FindCard still finds their cards by id.
    /// </summary>
    private static void SetTracks(Call call) => call.State.Racing.TrackCount =
        call.Body.Integer("count") is >= 0 and <= Track.MaxCount and var count ? count : throw Refusal.Malformed("count");

    private static Race Target(Call call)
    {
        var day = call.World.RaceDay;
        var id = call.Body.Text("track");
        // Present cards are tried first, because a bare code is also the id of a track's first
        // card: LAR means LAR-3 while that card is running.
        var card = day.Cards.FirstOrDefault(card => card.Track.Code == id) ?? day.FindCard(id) ?? throw Refusal.NotFound("track");
        return day.RequireRace(card.Id, call.Body.OptionalInteger("race") ?? card.Current.Number);
    }

    /// <summary>
    /// Cancelled counts as over, as well as Official.
    /// </summary>
    private static Race Unfinished(Call call) =>
        Target(call) is { IsOver: false } race ? race : throw new Refusal("race_over", "That race is over.");

    private static void FixOrder(Call call, Race race)
    {
        // Without an order, any leaders fixed earlier stay in force.
        if (call.Body.OptionalText("order") is not { Length: > 0 } text)
            return;
        // The text must give a single list of tote numbers, all still running. It may be shorter
        // than the field: 3,1 over a natural finish of 2,1,3,4 gives 3,1,2,4.
        if (race.IsOver || Selection.Parse(text) is not { Positions: [var order] } || !order.All(race.Favourites.Contains))
            throw Refusal.Malformed("order");
        race.FixLeaders(order);
    }

    private static object Report(Call call, Race race)
    {
        // Settles before the answer is built, so the caller's reply follows the settlement its
        // change brought about.
        Settlement.SettleDue(call.World);
        return new
        {
            track = race.Card.Id,
            race = race.Number,
            status = race.Status,
            order = race.Status == RaceStatus.Official ? race.FinishingOrder : null,
        };
    }
}

/*
 * Prices a bet in one pass: it reads the request, checks code, race, amount and horses in that
 * order, spreads the amount over single wagers, and turns each into a ticket line with its chance
 * and payout. A code names either a pool or a bundle, and much of the code branches on which of
 * the two is null. Quote wraps Price for bets that are only being looked at, while placing calls
 * Price directly.
 */
using Palomir.Sandbox.Engagement;
using Palomir.Sandbox.Racing;

namespace Palomir.Sandbox.Betting;

/// <summary>Turns a price or place request into a ticket, or refuses it with the tote's code. It changes nothing.</summary>
internal static class Pricing
{
    private const int MostLines = 60;

    private sealed record Wager(Pool Pool, int[] Horses, decimal Stake);

    /// <param name="suggest">Fill in the favourites and the minimum where no horses or no amount are chosen yet.</param>
    /// <param name="refused">Which of the ticket's lines, given its index and their number, the tote turns down.</param>
    public static Ticket Price(Call call, bool suggest, Func<int, int, bool>? refused = null)
    {
        var account = call.Account;
        var race = call.World.RaceDay.RequireRace(call.Body.Text("trackId"), call.Body.Integer("raceNumber"));
        var code = call.Body.Integer("betCode");
        var chosen = call.Body.OptionalText("horses") ?? "";
        var amount = call.Body.Number("amount");
        var (pool, bundle) = (Pool.All.FirstOrDefault(pool => pool.Code == code), Bundle.Find(code));

        Refusal.Unless(pool is not null || bundle is not null, "T_6", "No bet has that code.");
        Refusal.Unless(pool is null || (call.Body.OptionalText("betType") ?? pool.Name) == pool.Name,
            "T_6", "The bet type and the code disagree.");
        Refusal.Unless(race.Status is RaceStatus.Open or RaceStatus.AvailableLater, "T_1", "Betting on this race has closed.");
        // The check above leaves at least one of the two set, so the bundle is there whenever the
        // pool is null.
        Refusal.Unless(pool?.IsOpenOn(race) ?? bundle!.IsOpenOn(race), "T_46", "This bet is not open on this race.");

        var limits = pool?.Limits ?? Bundle.Limits;
        amount = suggest && amount == 0 ? limits.Minimum : amount;
        // Decimal remainders are exact: 0.3 passes a step of 0.1, while 2.5 fails the win pool's
        // step of 1.
        Refusal.Unless(amount >= limits.Minimum && amount % limits.Step == 0, "T_14", "The amount is too low or off the step.");
        Refusal.Unless(amount <= limits.Maximum, "T_15", "The amount is over the maximum.");

        var legs = (pool ?? bundle!.Parts[0].Pool).LegsFrom(race);
        var positions = pool?.Positions ?? Bundle.HorsesAsked;
        chosen = suggest && chosen == "" ? Favourites(legs, positions) : chosen;
        // A Pick bundle chooses its own horses, so any that the request names are ignored.
        var (selection, wagers) = bundle is { IsPickN: true }
            ? ChooseForBettor(bundle, legs, amount)
            : Spread(pool, bundle, Check(chosen, legs, positions), amount);

        var boosters = Booster.Attached(call, account, race, code);
        var boost = boosters.Sum(booster => booster.Amount);
        var accepted = wagers.Select((_, index) => refused?.Invoke(index, wagers.Count) != true).ToList();
        // Counts accepted wagers only, so a refused line neither costs anything nor takes a share
        // of the boost.
        var cost = wagers.Where((_, index) => accepted[index]).Sum(wager => wager.Stake);
        var chances = Array.ConvertAll(legs, leg => leg.LiveChances());
        var lines = wagers.Select((wager, index) =>
        {
            var chance = wager.Pool.Chance(wager.Horses, chances);
            // The boost is spread in proportion to the stakes. Two lines of 2 with a boost of 2
            // give a factor of (4 + 2) / 4 = 1.5, so a dividend of 3.45 pays 2 × 3.45 × 1.5 =
            // 10.35. Refused lines skip the division, which matters when all are refused and the
            // cost is 0.
            var payout = accepted[index] ? wager.Stake * wager.Pool.Dividend(chance) * (cost + boost) / cost : 0;
            return new TicketLine(wager.Pool.Name, wager.Horses, wager.Stake, chance, Math.Floor(100 * payout) / 100)
            {
                ErrorCode = accepted[index] ? null : "T_GENERIC",
            };
        });
        return new Ticket(race.Card.Id, race.Number, code, pool?.Name ?? bundle!.Name, selection.ToString(), [.. lines])
        {
            BoosterIds = [.. boosters.Select(booster => booster.Id)],
            Boost = boost,
        };
    }

    /// <summary>
    /// Prices a bet for the bettor to look at. Where the app named the horses and the amount, it must also have worked out what
    /// they cost, since placing the bet will ask that of it.
    /// </summary>
    public static Ticket Quote(Call call)
    {
        var ticket = Price(call, suggest: true);
        bool named = call.Body.OptionalNumber("amount") > 0
            && (call.Body.OptionalText("horses") is { Length: > 0 } || ticket.Bundle is { IsPickN: true });
        // A missing total is null and never equals the cost, so it is refused as well. Suggested
        // bets are exempt, as the app cannot know their cost yet.
        Refusal.Unless(!named || call.Body.OptionalNumber("totalCost") == ticket.Cost,
            "T_14", "The total cost is not what the bet costs.");
        return ticket;
    }

    private static string Favourites(Race[] legs, int positions) =>
        string.Join('/', legs.Length > 1 ? legs.Select(leg => leg.Favourites[0]) : legs[0].Favourites.Take(positions));

    private static Selection Check(string text, Race[] legs, int positions)
    {
        var selection = Selection.Parse(text) ?? throw Refusal.Malformed("horses");
        // Parsing lets empty positions through, so "1//3" is caught here.
        Refusal.Unless(selection.Positions.Length == positions && selection.Positions.All(position => position.Length > 0),
            "T_7", "Every position needs a horse.");
        foreach (var (index, totes) in selection.Positions.Index())
        {
            var leg = legs[legs.Length > 1 ? index : 0];
            Refusal.Unless(totes.Distinct().Count() == totes.Length, "T_11", "A horse is named twice.");
            // Must come before the scratched check: a number that never ran is missing from the
            // favourites too and would be reported as scratched.
            Refusal.Unless(totes.All(tote => leg.Runners.Any(runner => runner.Tote == tote)), "T_10", "No such horse runs.");
            Refusal.Unless(totes.All(leg.Favourites.Contains), "T_12", "A horse is scratched.");
        }

        return selection;
    }

    /// <summary>A pool bet stakes the amount on every combination; a bundle shares it among its parts.</summary>
    private static (Selection, List<Wager>) Spread(Pool? pool, Bundle? bundle, Selection selection, decimal amount)
    {
        // Taking one more than the limit stops a huge selection early yet still lets the count
        // below exceed it.
        var combinations = selection.Combinations(oneRace: pool is not { IsMultiRace: true }).Take(MostLines + 1).ToList();
        Refusal.Unless(combinations.Count > 0, "T_11", "One horse cannot fill two positions.");
        if (pool is null)
        {
            Refusal.Unless(selection.Positions.All(position => position.Length == 1), "T_7", "One horse for each position.");
            return (selection, Share(bundle!, amount, (_, pick) => combinations[0][pick]));
        }

        // A combined pool makes one wager per part for the full amount, so 21 horses on
        // WinPlaceShow make 63 wagers and are refused.
        var parts = pool.Parts ?? [pool];
        var wagers = combinations.SelectMany(horses => parts.Select(part => new Wager(part, horses, amount))).ToList();
        Refusal.Unless(wagers.Count <= MostLines, "00901", $"A ticket holds at most {MostLines} bets.");
        return (selection, wagers);
    }

    private static (Selection, List<Wager>) ChooseForBettor(Bundle bundle, Race[] legs, decimal amount)
    {
        // A pick is a rank within its leg here. A race is open to a Pick pool only with at least
        // two favourites, so rank 1 exists.
        var wagers = Share(bundle, amount, (leg, rank) => legs[leg].Favourites[rank]);
        // With favourites 4 and 7, then 2, then 5 and 1, the tickets 4/2/5, 7/2/5 and 4/2/1 are
        // shown as "4,7/2/1,5".
        return (Selection.Covering(wagers.ConvertAll(wager => wager.Horses)), wagers);
    }

    /// <summary>
    /// Each bundle's tenths add up to 10, so the stakes sum to the amount: 20 on the All-Rounder
    /// splits into 6, 4, 4, 2 and 4.
    /// </summary>
    private static List<Wager> Share(Bundle bundle, decimal amount, Func<int, int, int> horseFor) =>
    [
        .. bundle.Parts.Select(part => new Wager(
            part.Pool, [.. part.Picks.Select((pick, position) => horseFor(position, pick))], amount * part.Tenths / 10)),
    ];
}

/*
 * Turns bundles and tickets into the JSON that clients receive. Strategy is the shared core: it
 * starts from the bundle's Offer, or from an empty object, and lays the ticket's own values over
 * it. Summary and Results each wrap one such strategy in an array, while AddToStatementRow extends
 * a row that its caller already has. Results and AddToStatementRow take track data from the first
 * leg, so a ticket must have at least one.
 */
using System.Globalization;
using Palomir.Sandbox.Racing;

namespace Palomir.Sandbox.Betting;

/// <summary>The shapes in which bundles and tickets travel.</summary>
internal static class TicketViews
{
    private const int PlacesReported = 5;

    /// <summary>
    /// The chance is a fraction, and the % in the format multiplies it by 100: 0.125 becomes
    /// "12.5%" and 0.25 becomes "25%". Without the first case, 0.0004 would read "0%", as if the
    /// bet could not win.
    /// </summary>
    public static string ChanceText(double chance) =>
        chance < 0.001 ? "Under 0.1%" : chance.ToString("0.#%", CultureInfo.InvariantCulture);

    /// <summary>A bundle in the list of a race.</summary>
    public static JsonObject Offer(Bundle bundle, bool isAvailable) => Wire.Object(new
    {
        bundleId = bundle.Id,
        bundleAvailable = isAvailable,
        code = $"{bundle.Code}",
        category = bundle.IsPickN ? "PickN" : "Bundle",
        shortName = bundle.Name,
        longName = bundle.Name,
        shortDescription = bundle.Summary,
        longDescription = bundle.Description,
        price = Bundle.SuggestedAmounts,
        customPrice = "Yes",
        customPriceMin = Bundle.Limits.Minimum,
        portfolio = Array.Empty<object>(),
    });

    /// <summary>The answer to pricing a bundle, and to placing any bet.</summary>
    public static object Summary(Ticket ticket) => new
    {
        status = "Success",
        ticketNumber = ticket.Number,
        confirmBetNumber = ticket.Number,
        expectedPayout = ticket.LowPayout,
        expectedPayoutBurst = ticket.HighPayout,
        probability = Percent(ticket.Chance),
        totalBet = ticket.TotalBet,
        totalBoosterAmount = ticket.Boost,
        totalCost = ticket.Cost,
        betStrategies = new[] { Strategy(ticket) },
    };

    /// <summary>Every leg is listed from the start; its finishing order is empty until it is official.</summary>
    public static object Results(RaceDay day, Ticket ticket)
    {
        var legs = ticket.Legs(day);
        // The Select sequences are deferred, so a leg's status and order are read when the result
        // is enumerated, not here. Take copes with a leg that has fewer finishers than
        // PlacesReported.
        return new
        {
            status = "Success",
            strategyResults = new[] { Strategy(ticket) },
            isResolved = ticket.IsResolved,
            totalBoostersAmount = ticket.Boost,
            yourBet = ticket.Cost,
            win = ticket.Win,
            totalBet = ticket.TotalBet,
            horseSelections = ticket.Horses,
            breed = legs[0].Card.Track.Breed,
            raceResults = legs.Select(leg => new
            {
                raceNumber = leg.Number,
                values = leg.FinishingOrder
                    .Take(leg.Status == RaceStatus.Official ? PlacesReported : 0)
                    .Select((tote, index) => new { finishPosition = index + 1, toteNumber = tote }),
            }),
            horseDetails = legs.Select(leg => new
            {
                raceNumber = leg.Number,
                values = leg.Runners.Select(runner => new
                {
                    runnerName = runner.Name,
                    color = runner.Coat,
                    toteEntryNumber = runner.Tote,
                    programNumber = runner.Program,
                    isScratched = leg.IsScratched(runner),
                }),
            }),
        };
    }

    /// <summary>Adds what the statement says about a bet to its row. Any other row stays as it is.</summary>
    public static void AddToStatementRow(Call call, LedgerEntry entry, JsonObject row)
    {
        // Ledger entries and tickets share their numbers, which is how a row is recognised as a
        // bet.
        if (call.Account.Tickets.Find(ticket => ticket.Number == entry.Number) is not { } ticket)
            return;

        var legs = ticket.Legs(call.World.RaceDay);
        var card = legs[0].Card;
        // Only an explicit false leaves raceData out; a missing flag compares as null, not false,
        // and so includes it.
        Extend(row, new
        {
            race_session_date = card.SessionDate,
            race_track_name = card.Track.Name,
            race_number = ticket.RaceNumber,
            track_event_code = card.Id,
            min_payout = ticket.LowPayout,
            max_payout = ticket.HighPayout,
            bet_type = ticket.Name,
            total_bet = ticket.TotalBet,
            horseSelections = ticket.Horses,
            raceData = call.Body.OptionalFlag("includeRaceData") == false ? null : RacingApi.LobbyRow(call, legs[0]),
            subsequentRacesData = legs.Select(leg => new { raceNumber = leg.Number, raceStatus = leg.Status }),
        });
    }

    /// <summary>
    /// The order matters: the ticket's members come second, so its code, longName and portfolio
    /// replace the offer's, while shortName and price survive. A ticket without a bundle has only
    /// the members listed here.
    /// </summary>
    private static JsonObject Strategy(Ticket ticket) => Extend(ticket.Bundle is { } bundle ? Offer(bundle, true) : [], new
    {
        code = $"{ticket.Code}",
        longName = ticket.Name,
        amount = ticket.TotalBet,
        probability = Percent(ticket.Chance),
        expectedPayout = ticket.LowPayout,
        expectedPayoutBurst = ticket.HighPayout,
        portfolio = ticket.Lines.Select(line => new
        {
            type = line.Pool,
            horses = string.Join('/', line.Horses),
            amount = line.Stake,
            probabilityDescription = ChanceText(line.Chance),
            expectedPayout = line.Payout,
            win = line.Win,
            status = line.ErrorCode is null ? "accepted" : "failed",
            errorCode = line.ErrorCode,
        }),
    });

    /// <summary>
    /// Turns a fraction into a percentage with one decimal: 0.1234 gives 12.3. Very small chances
    /// become 0 here, unlike in ChanceText.
    /// </summary>
    private static double Percent(double chance) => Math.Round(100 * chance, 1);

    /// <summary>
    /// Changes target in place and returns the same object, so a caller may ignore the result.
    /// Members with the same name are overwritten, even by null.
    /// </summary>
    private static JsonObject Extend(JsonObject target, object members)
    {
        // A JsonNode can have only one parent, and these values already belong to the object that
        // Wire.Object made. Assigning them without a clone would throw.
        foreach (var (name, value) in Wire.Object(members))
            target[name] = value?.DeepClone();
        return target;
    }
}

/*
 * Serves the betting calls: what can be bet on a race, what it would cost and pay, and then
 * placing, cancelling and looking up tickets. Pricing does the arithmetic and the checks for
 * quotes and placing alike, and it changes nothing; only here is a priced ticket charged to the
 * ledger and added to the account. A control sets the outcome of the next sound bet in the shared
 * state, and placing uses it up.
 */
using Palomir.Sandbox.Engagement;
using Palomir.Sandbox.Racing;

namespace Palomir.Sandbox.Betting;

/// <summary>How the tote treats a sound bet: it takes it, turns down its last line, or answers "Failed".</summary>
public enum PlacingOutcome { Success, Partial, Failed }

/// <summary>Bundles, prices, placing, cancelling and results.</summary>
internal static class BettingApi
{
    public static void Map(Routes routes)
    {
        routes.Post("/gen2/bets/v3/betBundles", Bundles);
        routes.Post("/gen2/bets/v3/priceBet", PriceBet);
        routes.Post("/gen2/bets/v3/priceBundle", call => TicketViews.Summary(Pricing.Quote(call)));
        routes.Post("/gen2/bets/v3/placeBet", Place);
        routes.Post("/gen2/bets/v3/getMoneyBetResults", call => Results(call, Currency.Money));
        routes.Post("/gen2/bets/v3/getCoinBetResults", call => Results(call, Currency.Coins));
        routes.Post("/fundingwithdraw/v1/cancelMultiBatch", Cancel);
        routes.Control("next-placing", "Make the next bet end Partial or Failed", SetNextPlacing, "outcome=Partial");
    }

    private static object Bundles(Call call)
    {
        call.RequireLogin();
        var race = call.World.RaceDay.RequireRace(call.Body.Text("trackId"), call.Body.Integer("raceNumber"));

        // The app asks once for each race, perhaps before its card opens, so this says what is offered and not what is open.
        return new { betStrategies = Bundle.All.Select(bundle => TicketViews.Offer(bundle, bundle.IsOfferedOn(race))) };
    }

    private static object PriceBet(Call call)
    {
        // Quote fills in favourites and the minimum amount where the app sent none, so this also
        // answers before the bettor has chosen anything.
        var ticket = Pricing.Quote(call);
        return new
        {
            status = "Success",
            betCode = ticket.Code,
            betType = ticket.Name,
            minPayout = ticket.LowPayout,
            maxPayout = ticket.HighPayout,
            payout = ticket.HighPayout,
            winChance = TicketViews.ChanceText(ticket.Chance),
            totalBet = ticket.TotalBet,
            totalBoosterAmount = ticket.Boost,
            totalCost = ticket.Cost,
        };
    }

    private static object Place(Call call)
    {
        var (world, account) = (call.World, call.Account);
        var currency = call.Body.Choice<Currency>("requestType");
        // Without suggestions, an amount of 0 fails the minimum, and missing horses are refused
        // unless the bundle picks its own.
        var ticket = Pricing.Price(call, suggest: false);
        Refusal.Unless(call.Body.Number("totalCost") == ticket.Cost, "T_14", "The total cost is not what the bet costs.");
        Refusal.Unless(currency == Currency.Coins || account.IsVerified, "T_6", "Only a verified account can bet money.");
        Refusal.Unless(ticket.Cost <= account.Balance(currency), "T_83", "The balance does not cover the bet.");

        // Read and reset only after the checks above, so a refused bet does not use up the outcome
        // that was set for the next one.
        var outcome = call.State.NextPlacing;
        call.State.NextPlacing = PlacingOutcome.Success;
        if (outcome == PlacingOutcome.Failed)
            return new { status = "Failed" };
        // Prices again without the last line. Three lines of 2 then cost 4 instead of 6, so the
        // balance check above still holds. A ticket of a single line loses it and ends with
        // nothing accepted.
        if (outcome == PlacingOutcome.Partial)
            ticket = Pricing.Price(call, suggest: false, refused: (line, count) => line == count - 1);

        // With no line accepted, nothing is charged or stored and no booster is used up; the
        // answer still shows the refused line.
        if (ticket.Accepted.Any())
        {
            var entry = new LedgerEntry(currency, EntryType.Bet, "Bet") { Debit = ticket.Cost, Details = ticket.Name };
            (ticket.Number, ticket.Currency) = (world.Post(account, entry).Number, currency);
            account.Tickets.Add(ticket);
            Booster.MarkUsed(account, ticket.BoosterIds, true);
            Rewards.ForBet(world, account, ticket);
        }

        return TicketViews.Summary(ticket);
    }

    /// <summary>
    /// A ticket in the other currency is answered as not found, the same as a number the account
    /// does not have.
    /// </summary>
    private static object Results(Call call, Currency currency) =>
        OwnTicket(call, "ticketNumber") is var ticket && ticket.Currency == currency
            ? TicketViews.Results(call.World.RaceDay, ticket)
            : throw Refusal.NotFound("ticket");

    private static void Cancel(Call call)
    {
        var ticket = OwnTicket(call, "mutiBatchNumber");
        // Every leg must still be open, so a multi-race ticket can no longer be cancelled once its
        // first race has closed.
        Refusal.Unless(!ticket.IsResolved && ticket.Legs(call.World.RaceDay).All(leg => leg.Status == RaceStatus.Open),
            "T_1", "The ticket can no longer be cancelled.");
        Settlement.Refund(call.Account, ticket, call.Now);
        GameSocket.Send(call.World, call.Account, []);
    }

    private static void SetNextPlacing(Call call) => call.State.NextPlacing = call.Body.Choice<PlacingOutcome>("outcome");

    /// <summary>
    /// Searches only the caller's own tickets, so another account's number is simply not found.
    /// </summary>
    private static Ticket OwnTicket(Call call, string member)
    {
        var (account, number) = (call.Account, call.Body.Text(member));
        return account.Tickets.Find(ticket => ticket.Number == number) ?? throw Refusal.NotFound("ticket");
    }
}

/*
 * Resolves open tickets from the state of their races. Both ways out, paying and refunding, first
 * set what each accepted line brings and then close the ticket, which credits the sum to the
 * ledger entry made at placing. A closed ticket is skipped from then on, so it is paid once.
 */
using Palomir.Sandbox.Engagement;
using Palomir.Sandbox.Racing;

namespace Palomir.Sandbox.Betting;

/// <summary>Pays tickets once their races are over.</summary>
internal static class Settlement
{
    public static void SettleDue(World world)
    {
        var day = world.RaceDay;
        foreach (var account in world.State.Accounts)
        {
            foreach (var ticket in account.Tickets.Where(ticket => !ticket.IsResolved))
            {
                var legs = ticket.Legs(day);
                // One cancelled leg refunds the whole ticket, even while other legs are still to
                // run.
                if (legs.Any(leg => leg.Status == RaceStatus.Cancelled))
                {
                    Refund(account, ticket, world.Now);
                    GameSocket.Send(world, account, []);
                }
                else if (legs.All(leg => leg.IsOver))
                {
                    // Pay runs before the rewards are worked out, so they see a ticket that is
                    // already closed.
                    Rewards.ForResult(world, account, ticket, Pay(account, ticket, legs));
                }
            }
        }
    }

    /// <summary>Calls the ticket off: the stake and the boosters go back to the bettor.</summary>
    public static void Refund(Account account, Ticket ticket, DateTimeOffset now)
    {
        foreach (var line in ticket.Accepted)
            line.Win = line.Stake;
        Booster.MarkUsed(account, ticket.BoosterIds, false);
        Close(account, ticket, now).IsCancelled = true;
    }

    /// <summary>A bet on a horse that did not run gets its stake back. Returns the winnings without such refunds.</summary>
    private static decimal Pay(Account account, Ticket ticket, Race[] legs)
    {
        var orders = Array.ConvertAll(legs, leg => leg.FinishingOrder);
        var winnings = 0m;
        foreach (var line in ticket.Accepted)
        {
            // In a multi-race bet each horse is looked up in its own leg's order, otherwise all in
            // the single one.
            if (line.Horses.Where((tote, position) => !orders[legs.Length > 1 ? position : 0].Contains(tote)).Any())
                line.Win = line.Stake;
            else if (Pool.Named(line.Pool).Wins(line.Horses, orders))
                winnings += line.Win = line.Payout;
        }

        Close(account, ticket, legs.Max(leg => leg.OfficialAt));
        return winnings;
    }

    private static LedgerEntry Close(Account account, Ticket ticket, DateTimeOffset time)
    {
        // Needs a placed ticket, whose number finds the entry, and lines whose wins are already
        // set.
        var entry = ticket.EntryIn(account);
        entry.Credit = ticket.Win;
        ticket.ResolvedAt = time;
        return entry;
    }
}

using Palomir.Sandbox.Racing;

namespace Palomir.Sandbox.Betting;

/// <summary>One concrete tote bet of a ticket.</summary>
/// <param name="Payout">What it pays if it wins, boosters included. It is fixed when the bet is placed.</param>
public sealed record TicketLine(string Pool, int[] Horses, decimal Stake, double Chance, decimal Payout)
{
    /// <summary>Why the tote turned it down; such a line is neither charged nor paid.</summary>
    public string? ErrorCode { get; init; }

    /// <summary>What it has paid or refunded.</summary>
    public decimal Win { get; set; }
}

/// <summary>A priced bet. Once placed it has the number of its line in the ledger.</summary>
/// <param name="Name">The pool's name, or the bundle's.</param>
public sealed record Ticket(string CardId, int RaceNumber, int Code, string Name, string Horses, List<TicketLine> Lines)
{
    public string? Number { get; set; }

    public Currency Currency { get; set; }

    public int[] BoosterIds { get; init; } = [];

    /// <summary>The free stake that boosters add to the bettor's own.</summary>
    public decimal Boost { get; init; }

    public DateTimeOffset? ResolvedAt { get; set; }

    public bool IsResolved => ResolvedAt is not null;

    public IEnumerable<TicketLine> Accepted => Lines.Where(line => line.ErrorCode is null);

    public decimal Cost => Accepted.Sum(line => line.Stake);

    public decimal TotalBet => Cost + Boost;

    public decimal Win => Lines.Sum(line => line.Win) + 0.00m; // Always with both decimals: the app prints it as it comes.

    /// <summary>The least that it pays when anything on it wins.</summary>
    public decimal LowPayout => Accepted.Select(line => line.Payout).DefaultIfEmpty().Min();

    /// <summary>What it pays when the best bets in each of its pools win.</summary>
    public decimal HighPayout => Accepted
        .GroupBy(line => line.Pool, line => line.Payout)
        .Sum(payouts => payouts.OrderDescending().Take(Pool.Named(payouts.Key).PaysDownTo).Sum());

    /// <summary>Roughly how likely it is that anything on it wins.</summary>
    public double Chance => 1 - Accepted.Aggregate(1.0, (miss, line) => miss * (1 - line.Chance));

    internal Bundle? Bundle => Bundle.Find(Code);

    internal Race[] Legs(RaceDay day) => Pool.Named(Lines[0].Pool).LegsFrom(day.RequireRace(CardId, RaceNumber));

    internal LedgerEntry EntryIn(Account account) => account.Ledger.First(entry => entry.Number == Number);
}

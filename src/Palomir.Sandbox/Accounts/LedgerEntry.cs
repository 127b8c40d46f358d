using System.Diagnostics.CodeAnalysis;

namespace Palomir.Sandbox.Accounts;

public enum Currency { Money, Coins }

/// <summary>The kinds of statement row, named as they travel.</summary>
public enum EntryType { Deposit, CreditCard, Withdrawal, Bet, PromoRewards, PinChange, ChangeInfo }

/// <summary>
/// One line of an account's ledger, and one row of its statement. A ticket is a single line: its cost is the debit, and what it
/// pays or refunds later becomes the credit.
/// </summary>
public sealed record LedgerEntry(Currency Currency, EntryType Type, string Title)
{
    /// <summary>The transaction number; for a bet, the ticket's. <see cref="World.Post"/> gives one if need be.</summary>
    [AllowNull]
    public string Number { get; set; } = null!;

    public DateTimeOffset Time { get; set; }

    public decimal Debit { get; set; }

    public decimal Credit { get; set; }

    public string Details { get; set; } = "";

    public bool IsCancelled { get; set; }

    /// <summary>Whether a deposit has been sent back, by a line of its own.</summary>
    public bool IsRefunded { get; set; }

    /// <summary>What the details dialog says about a promotion reward.</summary>
    public RewardTerms? Reward { get; init; }
}

public sealed record RewardTerms(string PromoCode, string RewardType, string Terms, DateTimeOffset Expiry);

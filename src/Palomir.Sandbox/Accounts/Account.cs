namespace Palomir.Sandbox.Accounts;

/// <summary>A player, with all that the operator keeps about them.</summary>
public sealed class Account
{
    public required string Id { get; init; }

    /// <summary>The name to log in with; an old guest has the device id here.</summary>
    public required string Email { get; set; }

    public required string Username { get; set; }

    /// <summary>Whether the identity is verified and the account activated, so that it may play for money.</summary>
    public bool IsVerified { get; set; }

    public List<LedgerEntry> Ledger { get; init; } = [];

    /// <summary>The sum of the ledger; no balance is kept beside it.</summary>
    public decimal Balance(Currency currency) =>
        Ledger.Where(entry => entry.Currency == currency).Sum(entry => entry.Credit - entry.Debit);
}

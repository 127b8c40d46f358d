namespace Palomir.Sandbox;

/// <summary>Everything that survives a restart. Whatever is reachable from here through settable properties is saved.</summary>
public sealed class SandboxState
{
    public List<Account> Accounts { get; init; } = [];

    public List<Session> Sessions { get; init; } = [];

    public long LastNumber { get; set; } = 48_210_000;

    /// <summary>A number that no other account, ticket or transaction has.</summary>
    public string NextNumber() => $"{++LastNumber}";

    /// <summary>The account that signs in with this name, in any case.</summary>
    public Account? FindAccount(string? email) =>
        Accounts.Find(account => account.Email.Equals(email?.Trim(), StringComparison.OrdinalIgnoreCase));
}

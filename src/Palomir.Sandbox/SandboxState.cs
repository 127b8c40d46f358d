using Palomir.Sandbox.Betting;
using Palomir.Sandbox.Funding;
using Palomir.Sandbox.Racing;

namespace Palomir.Sandbox;

/// <summary>Everything that survives a restart. Whatever is reachable from here through settable properties is saved.</summary>
public sealed class SandboxState
{
    public List<Account> Accounts { get; init; } = [];

    public List<Session> Sessions { get; init; } = [];

    /// <summary>Tokens that the stand-in sign-in providers have issued.</summary>
    public Vouchers<string> ProviderTokens { get; init; } = new();

    /// <summary>Identity checks that have passed and await their second step.</summary>
    public Vouchers<Identity> KycTokens { get; init; } = new();

    public Vouchers<CardEntry> CvvTokens { get; init; } = new();

    public Vouchers<PayPalOrder> PayPalOrders { get; init; } = new();

    public required RacingState Racing { get; init; }

    public PlacingOutcome NextPlacing { get; set; }

    /// <summary>The address behind each short link's code.</summary>
    public Dictionary<string, string> ShortLinks { get; init; } = [];

    /// <summary>The id last given to a socket frame or a subscription.</summary>
    public int LastMessage { get; set; }

    public long LastNumber { get; set; } = 48_210_000;

    /// <summary>A number that no other account, ticket or transaction has.</summary>
    public string NextNumber() => $"{++LastNumber}";

    /// <summary>The account that signs in with this name, in any case.</summary>
    public Account? FindAccount(string? email) =>
        Accounts.Find(account => account.Email.Equals(email?.Trim(), StringComparison.OrdinalIgnoreCase));
}

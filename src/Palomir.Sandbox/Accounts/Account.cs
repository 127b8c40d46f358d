using Palomir.Sandbox.Betting;
using Palomir.Sandbox.Engagement;
using Palomir.Sandbox.Funding;

namespace Palomir.Sandbox.Accounts;

/// <summary>Whether money matters are open, wait for the PIN, or wait for a temporary PIN to be replaced.</summary>
public enum PinState { Accepted, Demanded, Temporary }

/// <summary>A player, with all that the operator keeps about them.</summary>
public sealed class Account
{
    public const decimal WelcomeCoins = 1000;

    public required string Id { get; init; }

    /// <summary>The name to log in with; an old guest has the device id here.</summary>
    public required string Email { get; set; }

    public required string Username { get; set; }

    /// <summary>Null for an account that was made through a sign-in provider.</summary>
    public Secret? Password { get; set; }

    public bool HasWeakPassword { get; set; }

    public Secret? Pin { get; set; }

    public PinState PinState { get; set; }

    public bool AsksPinOnStart { get; set; }

    public bool IsEmailVerified { get; set; }

    /// <summary>An account from before e-mail logins, which lives on one device until it is upgraded.</summary>
    public bool IsDeviceGuest { get; set; }

    public bool HasTemporaryAvatar { get; set; }

    public bool AllowsMarketing { get; set; }

    /// <summary>Who the player proved to be; null for a free account.</summary>
    public Identity? Identity { get; set; }

    /// <summary>Whether the identity is verified and the account activated, so that it may play for money.</summary>
    public bool IsVerified => Identity is not null && IsEmailVerified;

    /// <summary>The user id at each linked provider.</summary>
    public Dictionary<SocialProvider, string> SocialLinks { get; init; } = [];

    public Dictionary<CodePurpose, MailedCode> Codes { get; init; } = [];

    /// <summary>The mirror of the app's user cache.</summary>
    public Dictionary<string, string> Cache { get; init; } = [];

    public Dictionary<string, bool> NotificationBuckets { get; init; } = new()
    {
        ["RaceReminders"] = true,
        ["BetResults"] = true,
        ["Achievements"] = true,
        ["Promotions"] = true,
    };

    public List<SavedCard> Cards { get; init; } = [];

    public BankAccount? Bank { get; set; }

    public DepositLimit DepositLimit { get; set; } = new(0, null);

    public List<LedgerEntry> Ledger { get; init; } = [];

    public List<Ticket> Tickets { get; init; } = [];

    public List<Booster> Boosters { get; init; } = [];

    public Progress Progress { get; init; } = new();

    public List<Subscription> Subscriptions { get; init; } = [];

    /// <summary>The digest of the registration token of the device that gets this account's pushes.</summary>
    public string? PushDevice { get; set; }

    /// <summary>The sum of the ledger; no balance is kept beside it.</summary>
    public decimal Balance(Currency currency) =>
        Ledger.Where(entry => entry.Currency == currency).Sum(entry => entry.Credit - entry.Debit);

    /// <summary>The money that may leave the account: all but the rewards that have not been wagered yet.</summary>
    public decimal Withdrawable() => Math.Max(0, Balance(Currency.Money) - UnwageredRewards());

    /// <summary>Adds an account with its welcome coins.</summary>
    public static Account Open(World world, string email)
    {
        var id = world.State.NextNumber();
        var account = new Account { Id = id, Email = email, Username = $"Player{id[^4..]}", HasTemporaryAvatar = true };
        world.State.Accounts.Add(account);
        world.Post(account, new LedgerEntry(Currency.Coins, EntryType.Deposit, "Welcome coins") { Credit = WelcomeCoins });
        return account;
    }

    /// <summary>Puts a change of the account on the money statement, as a row without an amount.</summary>
    public void Note(World world, string title, EntryType type = EntryType.ChangeInfo) =>
        world.Post(this, new LedgerEntry(Currency.Money, type, title));

    /// <summary>Brings a pending deposit limit into force, and takes back rewards that ran out unwagered.</summary>
    internal void CatchUp(World world)
    {
        if (DepositLimit.Pending is { } pending && pending.Since <= world.Now)
            DepositLimit = pending;
        if (UnwageredRewards() is > 0 and var left
            && Ledger.Where(entry => entry.Currency == Currency.Money).Max(entry => entry.Reward?.Expiry) <= world.Now)
            world.Post(this, new LedgerEntry(Currency.Money, EntryType.PromoRewards, "Reward expired") { Debit = left });
    }

    private decimal UnwageredRewards() => Ledger
        .Where(entry => entry is { Currency: Currency.Money, IsCancelled: false })
        .Aggregate(0m, (left, entry) => entry.Type switch
        {
            EntryType.PromoRewards => left + entry.Credit - entry.Debit,
            EntryType.Bet => Math.Max(0, left - entry.Debit),
            _ => left,
        });
}

/*
 * Fills a new world with four accounts, each in a different state for trying out logins: verified,
 * coins only, weak password and temporary PIN. Seed opens each through Add, which sets what they
 * share, and then adds what sets that one apart. The verified account also gets a card and a money
 * statement, dated backwards from the world's present time.
 */
using Palomir.Sandbox.Engagement;
using Palomir.Sandbox.Funding;

namespace Palomir.Sandbox.Accounts;

/// <summary>The accounts that a fresh sandbox starts with.</summary>
public static class DemoAccounts
{
    public const string Verified = "demo@palomir.test";
    public const string Free = "free@palomir.test";
    public const string Weak = "weak@palomir.test";
    public const string TemporaryPin = "pin@palomir.test";

    /// <summary>A login of the sibling service, good for identity verification. It is no account here.</summary>
    public const string Sibling = "sibling@palomir.test";

    public const string Password = "Sandbox#2468";
    public const string WeakPassword = "sandbox";
    public const string Pin = "1234";

    internal const string Summary = $"Demo logins: {Verified} (verified) and {Free} (coins only), password {Password}, PIN {Pin}";

    internal static void Seed(World world)
    {
        var (password, pin) = (Secret.Of(Password, world), Secret.Of(Pin, world));
        // City and province are written out here, and agree with what AddressApi derives from a
        // code that starts with M.
        var home = new Address("M5V2T6", "12", "Paddock Lane", "Alder Downs", "ON");

        var demo = Add(world, Verified, "Railbird", silks: 3, password);
        (demo.Identity, demo.Pin) = (new Identity("Dana", "Marlowe", new DateOnly(1985, 4, 12), home), pin);
        AddHistory(world, demo);
        Progress.SeedDemo(world, demo);

        Progress.SeedDemo(world, Add(world, Free, "PaddockPal", silks: 6, password));
        // The secret is made directly because StrongPassword would refuse this password, which has
        // seven lower-case letters. The flag is what lets changeWeakPassword accept the account.
        Add(world, Weak, "LongShot", silks: 9, Secret.Of(WeakPassword, world)).HasWeakPassword = true;

        // Its PIN is right but Temporary, so ValidatePin answers 705 until ChangePin replaces it.
        var temporary = Add(world, TemporaryPin, "PhotoFinish", silks: 12, password);
        temporary.Identity = new Identity("Kit", "Navarro", new DateOnly(1990, 9, 30), home with { StreetNumber = "30" });
        (temporary.Pin, temporary.PinState) = (pin, PinState.Temporary);
    }

    private static Account Add(World world, string email, string username, int silks, Secret password)
    {
        // Open has already posted the welcome coins, so the ledger has its first entry when Add
        // returns to it below.
        var account = Account.Open(world, email);
        (account.Username, account.Password) = (username, password);
        (account.IsEmailVerified, account.HasTemporaryAvatar) = (true, false);
        account.Cache["AvatarId"] = $"{silks}";
        // The welcome coins move back 24 days, ahead of the oldest history entry at 21.2 days,
        // which keeps the ledger in order of time.
        account.Ledger[0].Time = world.Now.AddDays(-24);
        foreach (var identity in SocialApi.Identities.Where(identity => identity.Email == email))
            account.SocialLinks[identity.Provider] = identity.UserId;
        return account;
    }

    /// <summary>A saved card and three weeks of statement that come to $250.</summary>
    private static void AddHistory(World world, Account demo)
    {
        var card = new SavedCard(world.State.NextNumber(), "4117305529461111");
        demo.Cards.Add(card);
        // The reward is posted 21 days ago with 14 days to wager it, hence an end 7 days ago.
        var terms = new RewardTerms(
            "WELCOME10", "Signup", "Wager this reward within 14 days. It cannot be withdrawn.", world.Now.AddDays(-7));

        // Entries go in from oldest to newest, as the unwagered rewards are worked out in ledger
        // order. The balance runs 200, 210, 185, 175, 250.
        Post(21.2, new(Currency.Money, EntryType.CreditCard, "Card deposit") { Credit = 200, Details = card.Label });
        Post(21, new(Currency.Money, EntryType.PromoRewards, "Reward") { Credit = 10, Details = "Sign-up", Reward = terms });
        Post(16.1, new(Currency.Money, EntryType.PinChange, "PIN changed"));
        Post(11.9, new(Currency.Money, EntryType.Withdrawal, "Gift card") { Debit = 25, Details = "Copper Kettle Coffee" });
        // This debit cancels the reward of 10, so nothing is left unwagered. Without it, CatchUp
        // would take back the expired 10 itself, dated now.
        Post(7, new(Currency.Money, EntryType.PromoRewards, "Reward expired") { Debit = 10, Details = "Sign-up" });
        Post(2.15, new(Currency.Money, EntryType.CreditCard, "Card deposit") { Credit = 75, Details = card.Label });

        // The entry is copied with its time set; fractions of a day spread the rows over different
        // hours.
        void Post(double daysAgo, LedgerEntry entry) => world.Post(demo, entry with { Time = world.Now.AddDays(-daysAgo) });
    }
}

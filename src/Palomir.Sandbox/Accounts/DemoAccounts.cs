namespace Palomir.Sandbox.Accounts;

/// <summary>The accounts that a fresh sandbox starts with.</summary>
public static class DemoAccounts
{
    public const string Verified = "demo@palomir.test";
    public const string Free = "free@palomir.test";
    public const string Password = "Sandbox#2468";
    public const string Pin = "1234";

    internal const string Summary = $"Demo logins: {Verified} (verified) and {Free} (coins only), password {Password}, PIN {Pin}";

    internal static void Seed(World world)
    {
        var demo = Add(world, Verified, "Railbird");
        demo.IsVerified = true;
        world.Post(demo, new LedgerEntry(Currency.Money, EntryType.Deposit, "Deposit") { Credit = 250 });
        Add(world, Free, "PaddockPal");
    }

    private static Account Add(World world, string email, string username)
    {
        var account = new Account { Id = world.State.NextNumber(), Email = email, Username = username };
        world.State.Accounts.Add(account);
        world.Post(account, new LedgerEntry(Currency.Coins, EntryType.Deposit, "Welcome coins") { Credit = 1000 });
        return account;
    }
}

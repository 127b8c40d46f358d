/*
 * Holds the checks shared by deposits and withdrawals: a verified customer, a PIN in order, and an
 * amount within range. The two directions differ: callers of CheckDeposit post the deposit
 * themselves, while Withdraw both checks and posts. The weekly total is summed from the ledger on
 * each call, so there is no counter to keep in step.
 */
namespace Palomir.Sandbox.Funding;

/// <summary>The rules that every way of moving money in or out shares.</summary>
internal static class Cashier
{
    public const string Path = "/fundingwithdraw/v1/";

    private const decimal MinimumDeposit = 10;
    private const decimal MaximumDeposit = 2500;

    /// <summary>The caller, who must have a money account.</summary>
    public static Account Customer(Call call) =>
        call.Account.IsVerified ? call.Account : throw new Refusal(Refusal.OwnWords, "Please verify your identity first.");

    /// <summary>Refuses a deposit that the account may not make now.</summary>
    public static void CheckDeposit(Account account, decimal amount, DateTimeOffset now)
    {
        // The first check that fails decides the code the app gets, so the order matters.
        Refusal.Unless(account.IsVerified, Refusal.OwnWords, "Please verify your identity first.");
        CheckPin(account);
        Refusal.Unless(amount >= MinimumDeposit, "00908", "The amount is below the $10 minimum.");
        Refusal.Unless(amount <= MaximumDeposit, "00907", "The amount is over the $2,500 maximum.");
        Refusal.Unless(amount <= MayStillDeposit(account, now), "00767", "The amount is over your weekly deposit limit.");
    }

    /// <summary>
    /// The week is the last seven days up to now, not a calendar week. A refunded deposit drops out
    /// and frees its share of the limit.
    /// </summary>
    public static decimal DepositedThisWeek(Account account, DateTimeOffset now) => account.Ledger
        .Where(entry => entry is { Currency: Currency.Money, Type: EntryType.Deposit or EntryType.CreditCard, IsRefunded: false })
        .Where(entry => entry.Time > now.AddDays(-7))
        .Sum(entry => entry.Credit);

    /// <summary>
    /// A limit of 0 means none. With a limit of 500 and 450 deposited, 50 remains; if the limit is
    /// then cut to 300, the result is 0, not -150.
    /// </summary>
    public static decimal MayStillDeposit(Account account, DateTimeOffset now) => account.DepositLimit.Amount == 0
        ? MaximumDeposit
        : Math.Clamp(account.DepositLimit.Amount - DepositedThisWeek(account, now), 0, MaximumDeposit);

    /// <summary>Takes the amount out of the caller's account, or refuses with <paramref name="shortfallCode"/>.</summary>
    public static LedgerEntry Withdraw(Call call, decimal amount, string title, string details, string shortfallCode = "00723")
    {
        var account = Customer(call);
        CheckPin(account);
        // Compares with Withdrawable, not with the balance.
        Refusal.Unless(amount <= account.Withdrawable(), shortfallCode, "The funds are not enough.");
        return call.World.Post(account, new(Currency.Money, EntryType.Withdrawal, title) { Debit = amount, Details = details });
    }

    private static void CheckPin(Account account)
    {
        Refusal.Unless(account.PinState != PinState.Demanded, "00700", "Please enter your PIN first.");
        Refusal.Unless(account.PinState != PinState.Temporary, "00705", "Please change your PIN first.");
    }
}

using System.Globalization;

namespace Palomir.Sandbox.Funding;

/// <summary>A weekly deposit limit (0 is none), the time from which it holds, and the limit waiting to replace it.</summary>
public sealed record DepositLimit(decimal Amount, DateTimeOffset? Since, DepositLimit? Pending = null);

/// <summary>The weekly deposit limit, and the refund of a deposit.</summary>
internal static class DepositApi
{
    /// <summary>A stricter limit holds at once; a looser one only after this long.</summary>
    private static readonly TimeSpan CoolingOff = TimeSpan.FromHours(24);

    public static void Map(Routes routes)
    {
        routes.Post(Cashier.Path + "getDepositLimit", Limit);
        routes.Post(Cashier.Path + "setDepositLimit", SetLimit);
        routes.Post(Cashier.Path + "refundDeposit", Refund);
    }

    /// <summary>A card deposit can go back to its card, once, while the account still holds that much.</summary>
    public static bool IsRefundable(Account account, LedgerEntry entry) =>
        entry is { Type: EntryType.CreditCard, IsRefunded: false } && entry.Credit <= account.Withdrawable();

    private static object Limit(Call call)
    {
        var account = Cashier.Customer(call);
        var limit = account.DepositLimit;
        return new
        {
            status = "OK",
            user_limit_info = new
            {
                current_deposit_limit = Wire.Amount(limit.Amount),
                current_limit_date = Day(limit.Since),
                max_eligible_deposit = Wire.Amount(Cashier.MayStillDeposit(account, call.Now)),
                pending_deposit_limit = Wire.Amount(limit.Pending?.Amount ?? 0),
                pending_limit_date = Day(limit.Pending?.Since),
                running_total = Wire.Amount(Cashier.DepositedThisWeek(account, call.Now)),
            },
        };
    }

    private static object SetLimit(Call call)
    {
        var (account, amount) = (Cashier.Customer(call), call.Body.Integer("deposit_limit_amount"));
        if (amount < 0)
            throw Refusal.Malformed("deposit_limit_amount");

        var current = account.DepositLimit;
        if (amount == current.Amount)
            account.DepositLimit = current with { Pending = null };
        else if (amount != 0 && (current.Amount == 0 || amount < current.Amount))
            account.DepositLimit = new DepositLimit(amount, call.Now);
        else
            account.DepositLimit = current with { Pending = new DepositLimit(amount, call.Now + CoolingOff) };
        account.Note(call.World, "Deposit limit changed");
        return Limit(call);
    }

    private static object Refund(Call call)
    {
        var (account, number) = (Cashier.Customer(call), call.Body.Text("transaction_number"));
        var deposit = account.Ledger.Find(entry => entry.Number == number) ?? throw Refusal.NotFound("deposit");
        Refusal.Unless(IsRefundable(account, deposit), Refusal.OwnWords, "This deposit can no longer be refunded.");
        var refund = Cashier.Withdraw(call, deposit.Credit, "Deposit refund", deposit.Details);
        deposit.IsRefunded = true;
        return new
        {
            refund_info = new { transaction_number = refund.Number },
            account_balance = StatementApi.MoneyBalance(account),
        };
    }

    /// <summary>The app shows these dates as they come.</summary>
    private static string Day(DateTimeOffset? date) => date?.ToString("MMM d, yyyy", CultureInfo.InvariantCulture) ?? "";
}

/*
 * Takes a bank account from registration through activation to withdrawals. Register stores it
 * inactive and mails a random test amount; SendCode mails that amount again together with a code.
 * Activate asks for both, and Withdraw pays only to an active account. The state lives in
 * account.Bank, which is null, inactive or active, and Remove sets it back to null from either of
 * the others.
 */
namespace Palomir.Sandbox.Funding;

/// <summary>A bank account, active once its owner has named the small test amount that was paid into it.</summary>
public sealed record BankAccount(string Institution, string Transit, string Number, decimal TestAmount, bool IsActive = false);

/// <summary>Registering a bank account and withdrawing to it.</summary>
internal static class EftApi
{
    private const decimal MinimumWithdrawal = 10;
    private const decimal MaximumWithdrawal = 10_000;

    public static void Map(Routes routes)
    {
        routes.Post(Cashier.Path + "getEftStatus", Status);
        routes.Post(Cashier.Path + "registerEft", Register);
        routes.Post(Cashier.Path + "sendEftVerification", SendCode);
        routes.Post(Cashier.Path + "activateEft", Activate);
        routes.Post(Cashier.Path + "eftWithdraw", Withdraw);
        routes.Post(Cashier.Path + "removeEft", Remove);
    }

    private static object Status(Call call)
    {
        var bank = Cashier.Customer(call).Bank;
        return new
        {
            eft_status = bank is null ? "NotRegistered" : bank.IsActive ? "Active" : "Pending",
            bank_info = bank is null
                ? null
                : new { institution_number = bank.Institution, bank_account_number = bank.Number, transit_number = bank.Transit },
            communication_info = new { communicationTypes = new[] { "EMAIL" } },
        };
    }

    private static void Register(Call call)
    {
        var (account, info) = (Cashier.Customer(call), call.Body.Object("bank_info"));
        // An account holds one bank account at a time; without this check a new registration would
        // overwrite an active one.
        Refusal.Unless(account.Bank is null, Refusal.OwnWords, "Please remove your current bank account first.");
        // Each field is checked before the assignment, so a bad one leaves Bank null. Next leaves
        // out its upper bound, so the test amount runs from 0.11 to 0.99.
        account.Bank = new BankAccount(
            Digits("institution_number", 3, 3, "00752"),
            Digits("transit_number", 5, 5, "00770"),
            Digits("bank_account_number", 1, 12, "00753"),
            TestAmount: call.World.Random.Next(11, 100) / 100m);
        MailTestAmount(call, account.Bank);

        // Equal bounds demand an exact length. The number stays text, which keeps its leading
        // zeros.
        string Digits(string name, int fewest, int most, string code)
        {
            var text = info.Text(name);
            Refusal.Unless(text.Length >= fewest && text.Length <= most && text.All(char.IsAsciiDigit), code, $"Bad {name}.");
            return text;
        }
    }

    private static void SendCode(Call call)
    {
        // The amount goes out again because the mailbox does not outlive a restart.
        MailTestAmount(call, Pending(call));
        MailedCode.Send(call.World, call.Account, CodePurpose.BankActivation, call.Account.Email);
    }

    private static void Activate(Call call)
    {
        var (bank, account, amount) = (Pending(call), call.Account, call.Body.Number("activation_amount"));
        // The code is checked before the amount. It is removed only once both are right, so this
        // method does not use it up on a wrong amount.
        MailedCode.Check(call, account, CodePurpose.BankActivation, call.Body.Text("activation_token"));
        // Both sides are decimals, so 0.37 compares exactly and needs no tolerance.
        Refusal.Unless(amount == bank.TestAmount, Refusal.OwnWords, "That is not the amount we paid into your bank account.");
        account.Bank = bank with { IsActive = true };
        account.Codes.Remove(CodePurpose.BankActivation);
        account.Note(call.World, "Bank account added");
    }

    private static object Withdraw(Call call)
    {
        var (bank, amount) = (Cashier.Customer(call).Bank, call.Body.Money("amount"));
        // The pattern refuses a missing bank account as well as an inactive one, so bank is not
        // null below.
        Refusal.Unless(bank is { IsActive: true }, "00716", "No bank account is active.");
        Refusal.Unless(
            amount is >= MinimumWithdrawal and <= MaximumWithdrawal, Refusal.OwnWords, "You can withdraw $10 to $10,000.");
        // Cashier.Withdraw checks the PIN and the funds. A number shorter than four digits is
        // shown whole.
        Cashier.Withdraw(call, amount, "Bank transfer", $"Account ending in {string.Concat(bank.Number.TakeLast(4))}");
        return new { balance = Wire.Amount(call.Account.Balance(Currency.Money)) };
    }

    private static void Remove(Call call)
    {
        var account = Cashier.Customer(call);
        Refusal.Unless(account.Bank is not null, Refusal.OwnWords, "No bank account is registered.");
        account.Bank = null;
        // Otherwise a code mailed for this bank account could still be waiting when the next one
        // is registered.
        account.Codes.Remove(CodePurpose.BankActivation);
        account.Note(call.World, "Bank account removed");
    }

    /// <summary>
    /// Refuses when there is no bank account and also when it is already active, so activation
    /// cannot run twice.
    /// </summary>
    private static BankAccount Pending(Call call) => Cashier.Customer(call).Bank is { IsActive: false } bank
        ? bank
        : throw new Refusal(Refusal.OwnWords, "No bank account is waiting to be activated.");

    private static void MailTestAmount(Call call, BankAccount bank) => call.World.Mailbox.Send(
        call.Account.Email, "Test amount paid into your bank account", Wire.Amount(bank.TestAmount));
}

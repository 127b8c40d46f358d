namespace Palomir.Sandbox.Accounts;

/// <summary>The balance and the statement: two views of the ledger.</summary>
internal static class StatementApi
{
    public static void Map(Routes routes)
    {
        routes.Get("/gen2/bets/v1/accountBalance", Balance);
        routes.Post("/gen2/bets/v3/transactionHistory", History);
    }

    private static object Balance(Call call) => new
    {
        moneyResult = new { money = new { balance = call.Account.Balance(Currency.Money) } },
        coinResult = new { coin = new { balance = call.Account.Balance(Currency.Coins) } },
    };

    private static object History(Call call) => new { money = call.Account.Ledger.Select(entry => Row(call, entry)) };

    private static JsonObject Row(Call call, LedgerEntry entry)
    {
        var row = Wire.Object(new
        {
            type_name = entry.Title,
            transaction_type = entry.Type,
            transaction_date_utc = Wire.Time(entry.Time),
            transaction_number = entry.Number,
            is_cancelled = entry.IsCancelled,
            debit_amount = entry.Debit,
            credit_amount = entry.Credit,
            details = entry.Details,
        });
        return row;
    }
}

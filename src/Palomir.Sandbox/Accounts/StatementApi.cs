/*
 * Reports balances and statement rows from an account's ledger. Balance and History first go
 * through PastPin, which refuses while a PIN is demanded or must be changed. History narrows the
 * ledger by currency, type and time, sorts it, cuts out one page and only then splits that page by
 * currency. Row builds each line and lets TicketViews add to it, while RewardDetails looks up a
 * single promotion reward by its transaction number.
 */
using Palomir.Sandbox.Betting;
using Palomir.Sandbox.Funding;

namespace Palomir.Sandbox.Accounts;

/// <summary>The balance and the statement: two views of the ledger.</summary>
internal static class StatementApi
{
    private enum TimeFrame { Today, Last60 }

    private enum Order { NewerToOlder, OlderToNewer }

    public static void Map(Routes routes)
    {
        routes.Get("/gen2/bets/v1/accountBalance", Balance);
        routes.Post("/gen2/bets/v3/transactionHistory", History);
        routes.Post("/gen2/bets/v1/getPromoRewardsTransactionDetails", RewardDetails);
    }

    /// <summary>The money balance as several answers carry it.</summary>
    public static object MoneyBalance(Account account) =>
        new { balance = account.Balance(Currency.Money), withdrawal_limit = account.Withdrawable() };

    /// <summary>
    /// Only "COINS" leaves out the money part, as null; with another requestType, or none, both
    /// parts are filled. Coins have a withdrawal limit of 0.
    /// </summary>
    private static object Balance(Call call)
    {
        var account = PastPin(call);
        return new
        {
            moneyResult = call.Query.OptionalText("requestType") == "COINS" ? null : new { money = MoneyBalance(account) },
            coinResult = new { coin = new { balance = account.Balance(Currency.Coins), withdrawal_limit = 0 } },
        };
    }

    private static object History(Call call)
    {
        var account = PastPin(call);
        var body = call.Body;
        var (page, size) = (body.Integer("page_number"), body.Integer("page_size"));
        // Pages count from zero. The limits also keep page * size within an int: at most 100,000 ×
        // 1,000 = 100,000,000.
        if (page is < 0 or > 100_000 || size is < 1 or > 1000)
            throw Refusal.Malformed("page");
        // Null stands for both currencies; the filter below then compares each entry's currency
        // with itself.
        Currency? currency = body.Text("requestType") switch
        {
            "MONEY" => Currency.Money,
            "COIN" => Currency.Coins,
            "both" => null,
            _ => throw Refusal.Malformed("requestType"),
        };
        // Today starts at local midnight, found by taking the local time of day off the present
        // moment. At 18:30 UTC in a zone five hours behind, it is 13:30 locally, so the day began
        // at 05:00 UTC. The other choice goes back 60 days to the same time of day, not to a
        // midnight.
        var since = body.Choice<TimeFrame>("timeframe") == TimeFrame.Today
            ? call.Now - TimeZoneInfo.ConvertTime(call.Now, call.World.Options.Clock.LocalTimeZone).TimeOfDay
            : call.Now.AddDays(-60);
        var types = TypesOf(body.OptionalText("filter"));

        // The app finds its tickets through "Today", so one placed before midnight also belongs to the day of its result.
        var carriedOver = account.Tickets.Where(ticket => (ticket.ResolvedAt ?? call.Now) >= since)
            .Select(ticket => ticket.Number).ToHashSet();
        // An entry is kept for its own time or for its ticket's. A bet placed at 23:50 and settled
        // at 00:10 is older than since, but its number is in carriedOver. An open ticket counts as
        // resolved now, so it is kept as well.
        var entries = account.Ledger
            .Where(entry => entry.Currency == (currency ?? entry.Currency) && types.Contains(entry.Type))
            .Where(entry => entry.Time >= since || carriedOver.Contains(entry.Number))
            .OrderBy(entry => entry.Time)
            .ToList();
        // OrderBy keeps ledger order among equal times, and Reverse flips those too, so the entry
        // added last comes first. OrderByDescending would leave such ties in ledger order.
        if (body.Choice<Order>("sortingOrder") == Order.NewerToOlder)
            entries.Reverse();
        // The page is cut across both currencies: page 2 of size 20 skips 40 entries, and the next
        // 20 may be 13 money and 7 coin rows. A currency without rows gives an empty list, and
        // total_records counts the entries before paging.
        var rows = entries.Skip(page * size).Take(size).ToLookup(entry => entry.Currency, entry => Row(call, entry));
        return new { status = "OK", total_records = entries.Count, money = rows[Currency.Money], coin = rows[Currency.Coins] };
    }

    private static object RewardDetails(Call call)
    {
        var (account, number) = (call.Account, call.Body.Text("transaction_number"));
        // An unknown number and an entry that has no Reward get the same refusal.
        if (account.Ledger.Find(entry => entry.Number == number) is not { Reward: { } reward } entry)
            throw Refusal.NotFound("reward");
        return new
        {
            transaction_number = entry.Number,
            transaction_date = Wire.Time(entry.Time),
            transaction_type = entry.Type,
            reward_type = reward.RewardType,
            transaction_description = entry.Details,
            amount = entry.Credit,
            terms_and_conditions = reward.Terms,
            transaction_expiry_date = Wire.Time(reward.Expiry),
            promo_code = reward.PromoCode,
        };
    }

    /// <summary>The app opens its PIN screens for exactly these two codes, without the usual leading zeros.</summary>
    private static Account PastPin(Call call) => call.Account.PinState switch
    {
        PinState.Demanded => throw new Refusal("700", "The PIN is required."),
        PinState.Temporary => throw new Refusal("705", "The PIN must be changed."),
        _ => call.Account,
    };

    /// <summary>
    /// Names match by exact case, and an unlisted one is malformed. A new EntryType joins "all" by
    /// itself, but needs a place in one of the arms to appear under a narrower filter.
    /// </summary>
    private static EntryType[] TypesOf(string? filter) => filter switch
    {
        null or "" or "all" => Enum.GetValues<EntryType>(),
        "bets" => [EntryType.Bet],
        "deposits" => [EntryType.Deposit, EntryType.CreditCard],
        "withdrawals" => [EntryType.Withdrawal],
        "accountchanges" => [EntryType.PinChange, EntryType.ChangeInfo],
        "promoRewards" => [EntryType.PromoRewards],
        _ => throw Refusal.Malformed("filter"),
    };

    /// <summary>
    /// Builds a JsonObject instead of returning the anonymous object, so that AddToStatementRow can
    /// still add to the row before it is returned.
    /// </summary>
    private static JsonObject Row(Call call, LedgerEntry entry)
    {
        var row = Wire.Object(new
        {
            type_name = entry.Title,
            transaction_type = entry.Type,
            transaction_date_utc = Wire.Time(entry.Time),
            transaction_number = entry.Number,
            action = DepositApi.IsRefundable(call.Account, entry) ? "RefundDeposit" : "",
            is_cancelled = entry.IsCancelled,
            debit_amount = entry.Debit,
            credit_amount = entry.Credit,
            details = entry.Details,
        });
        TicketViews.AddToStatementRow(call, entry, row);
        return row;
    }
}

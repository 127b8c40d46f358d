namespace Palomir.Sandbox.Funding;

/// <summary>One load of the PayPal page. It pays once; paying it again answers the same transaction.</summary>
public sealed record PayPalOrder(string AccountId, decimal Amount)
{
    public string? TransactionNumber { get; set; }
}

/// <summary>The stand-in for the PayPal page, which makes the deposit itself and reports through the app's URL scheme.</summary>
internal static class PayPalPage
{
    public static void Map(Routes routes)
    {
        routes.Get("/paypal/index.html", Show);
        routes.Get("/paypal/pre-prod/index.html", Show);
        routes.Get("/paypal/prod/index.html", Show);
        routes.Post("/paypal/pay", Pay);
    }

    /// <summary>The screen around the page has no back button, so even a refused payment gets a page that can be left.</summary>
    private static Content Show(Call call)
    {
        var (amount, order, problem) = (0m, "", "");
        try
        {
            amount = call.Query.Money("amount");
            var account = Session.Find(call.World, call.Query.OptionalText("authToken"))?.AccountIn(call.State);
            Refusal.Unless(account is not null, "invalid_token", "Your login has expired. Please log in again.");
            Cashier.CheckDeposit(account, amount, call.Now);
            order = call.State.PayPalOrders.Issue(new PayPalOrder(account.Id, amount), call.Now);
        }
        catch (Refusal refusal)
        {
            problem = refusal.Message;
        }

        return Page.Render(
            "paypal.html",
            ("amount", Wire.Dollars(amount)),
            ("order", order),
            ("problem", problem),
            ("payVisibility", order == "" ? "hidden" : ""));
    }

    private static object Pay(Call call)
    {
        var order = call.State.PayPalOrders.Find(call.Body.Text("order"), call.Now) ?? throw Refusal.NotFound("payment");
        if (order.TransactionNumber is null)
        {
            var account = call.State.Accounts.Find(owner => owner.Id == order.AccountId) ?? throw Refusal.NotFound("account");
            Cashier.CheckDeposit(account, order.Amount, call.Now);
            var deposit = new LedgerEntry(Currency.Money, EntryType.Deposit, "PayPal deposit") { Credit = order.Amount };
            order.TransactionNumber = call.World.Post(account, deposit).Number;
        }

        return new { next = $"palomir://close?_status=success&_message=Paid&_txnid={order.TransactionNumber}" };
    }
}

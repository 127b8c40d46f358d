namespace Palomir.Sandbox.Funding;

/// <summary>Withdrawing to an e-gift card of an invented shop.</summary>
internal static class GiftCardApi
{
    private const string PicturePath = "/pictures/gift-cards";

    private static readonly Product[] Catalogue =
    [
        new("KETTLE", "Copper Kettle Coffee", "Small-batch coffee, tea and pastries.", 5, 100),
        new("LANTERN", "Lantern Row Books", "New and second-hand books, delivered or in store.", 10, 250),
        new("NORTHPEAK", "Northpeak Outfitters", "Clothing and gear for every kind of weather.", 25, 500),
        new("MARQUEE", "Velvet Marquee Cinemas", "Tickets and snacks for any showing.", 10, 100),
        new("HARVEST", "Harvest Basket Market", "Groceries and fresh produce from nearby farms.", 10, 500),
        new("OLIVE", "Olive & Ember Grill", "Wood-fired lunches and dinners.", 25, 200),
    ];

    public static void Map(Routes routes)
    {
        routes.Post(Cashier.Path + "getListOfEGiftCards", List);
        routes.Post(Cashier.Path + "purchaseEGiftCard", Purchase);
    }

    private static object List(Call call) => new
    {
        user_info = new { user_id = Cashier.Customer(call).Email },
        egift_card_list = Catalogue.Select(product => new
        {
            code = product.Code,
            product_name = product.Name,
            product_description = product.Description,
            product_image_url = $"{call.Origin}{PicturePath}/{product.Code}.png",
            redemption_info = $"Show the code from your e-mail at any {product.Name} till, or enter it at checkout online.",
            terms_and_conditions = "This card never expires and has no fees. It cannot be reloaded or exchanged for cash.",
            min_value = product.Minimum,
            max_value = product.Maximum,
        }),
    };

    private static object Purchase(Call call)
    {
        var (account, order) = (Cashier.Customer(call), call.Body.Object("egift_card_purchase"));
        var (product, amount) = (Find(order.Text("code")), order.Money("amount"));
        Refusal.Unless(
            amount >= product.Minimum && amount <= product.Maximum, Refusal.OwnWords, "This card does not come in that amount.");
        var entry = Cashier.Withdraw(call, amount, "Gift card", product.Name, shortfallCode: "00714");
        call.World.Mailbox.Send(account.Email, $"Your {Wire.Dollars(amount)} {product.Name} card", $"{product.Code}-{entry.Number}");
        return new { transaction_number = entry.Number, account_balance = StatementApi.MoneyBalance(account) };
    }

    private static Product Find(string code) =>
        Array.Find(Catalogue, product => product.Code == code) ?? throw Refusal.NotFound("gift card");

    private sealed record Product(string Code, string Name, string Description, decimal Minimum, decimal Maximum);
}

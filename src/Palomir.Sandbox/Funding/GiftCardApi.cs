/*
 * Sells gift cards from a fixed catalogue and pays for them out of the customer's account. List
 * describes the products and links each to a picture, which Picture draws as SVG when it is
 * requested. Purchase withdraws the amount through Cashier and mails a card code built from the
 * ledger entry. All three work from the Product records in Catalogue, and Find looks products up
 * by code for pictures and purchases.
 */
using System.Text;

namespace Palomir.Sandbox.Funding;

/// <summary>Withdrawing to an e-gift card of an invented shop.</summary>
internal static class GiftCardApi
{
    private const string PicturePath = "/pictures/gift-cards";

    /// <summary>
    /// Each code must be unique, since Find returns the first match. It is used in orders, picture
    /// addresses and mailed card codes, so changing one affects all of these.
    /// </summary>
    private static readonly Product[] Catalogue =
    [
        new("KETTLE", "Copper Kettle Coffee", "Small-batch coffee, tea and pastries.", 5, 100, new(
            "#C9793F", "#6E3516", "M4 9h13v6a4 4 0 0 1-4 4H8a4 4 0 0 1-4-4zM17 11h2a2 2 0 0 1 0 4h-2M7 3v3M11 2v4M15 3v3")),
        new("LANTERN", "Lantern Row Books", "New and second-hand books, delivered or in store.", 10, 250, new(
            "#4F6BD8", "#1F2A6B", "M12 6Q8 3 2 5v14q6-2 10 1q4-3 10-1V5q-6-2-10 1v14")),
        new("NORTHPEAK", "Northpeak Outfitters", "Clothing and gear for every kind of weather.", 25, 500, new(
            "#2BA3B5", "#0C4A5C", "M1 20L9 5l5 9l3-4l6 10zM6 11l3 2l3-2")),
        new("MARQUEE", "Velvet Marquee Cinemas", "Tickets and snacks for any showing.", 10, 100, new(
            "#C93D6B", "#5C1235", "M2 6h20v4a2 2 0 0 0 0 4v4H2v-4a2 2 0 0 0 0-4zM10 9l5 3l-5 3z")),
        new("HARVEST", "Harvest Basket Market", "Groceries and fresh produce from nearby farms.", 10, 500, new(
            "#5DB24E", "#1F5F2B", "M2 10h20l-3 10H5zM7 10l3-6M17 10l-3-6M8 13v4M12 13v4M16 13v4")),
        new("OLIVE", "Olive & Ember Grill", "Wood-fired lunches and dinners.", 25, 200, new(
            "#EE8A2E", "#A52F1B", "M12 2q7 6 7 12a7 7 0 0 1-14 0q0-3 2-6q1 3 3 3q2-4 2-9z")),
    ];

    public static void Map(Routes routes)
    {
        routes.Post(Cashier.Path + "getListOfEGiftCards", List);
        routes.Post(Cashier.Path + "purchaseEGiftCard", Purchase);
        // List gives addresses that end in, say, KETTLE.svg; cutting off the extension leaves the
        // code that Find expects.
        routes.Get(PicturePath, call => Picture(Find(Path.GetFileNameWithoutExtension(call.Part(0))).Art));
    }

    /// <summary>
    /// Needs a verified customer even to browse, because Cashier.Customer refuses others.
    /// </summary>
    private static object List(Call call) => new
    {
        user_info = new { user_id = Cashier.Customer(call).Email },
        egift_card_list = Catalogue.Select(product => new
        {
            code = product.Code,
            product_name = product.Name,
            product_description = product.Description,
            product_image_url = $"{call.Origin}{PicturePath}/{product.Code}.svg",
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
        // Both ends are allowed, so LANTERN takes 10 to 250. Checked before any money moves.
        Refusal.Unless(
            amount >= product.Minimum && amount <= product.Maximum, Refusal.OwnWords, "This card does not come in that amount.");
        // Has to come before the mail: the entry's number becomes part of the card code, and a
        // refused withdrawal must not send a card. The shortfall code replaces the default one of
        // Cashier.Withdraw.
        var entry = Cashier.Withdraw(call, amount, "Gift card", product.Name, shortfallCode: "00714");
        var subject = $"Your {Wire.Dollars(amount)} {product.Name} card";
        // The card code is the product code, a hyphen and the entry number, so the mail can be
        // matched to its ledger entry.
        call.World.Mailbox.Send(account.Email, subject, $"{product.Code}-{entry.Number}");
        return new { transaction_number = entry.Number, account_balance = StatementApi.MoneyBalance(account) };
    }

    /// <summary>
    /// The emblem's square of side 24 grows to 84 at scale 3.5. Moved by 118 and 58, its centre
    /// lands on 160, 100, the middle of the picture and of the third circle; a new scale needs a
    /// new translation.
    /// </summary>
    private static Content Picture(Art art) => new("image/svg+xml", Encoding.UTF8.GetBytes($"""
        <svg xmlns="http://www.w3.org/2000/svg" width="320" height="200" viewBox="0 0 320 200">
          <linearGradient id="face" x2="1" y2="1">
            <stop stop-color="{art.Light}"/><stop offset="1" stop-color="{art.Dark}"/>
          </linearGradient>
          <rect width="320" height="200" fill="url(#face)"/>
          <g fill="#fff" fill-opacity=".1">
            <circle cx="300" cy="10" r="90"/><circle cx="10" cy="205" r="70"/><circle cx="160" cy="100" r="68"/>
          </g>
          <path d="{art.Emblem}" transform="translate(118 58) scale(3.5)"
                fill="none" stroke="#fff" stroke-width="1.4" stroke-linecap="round" stroke-linejoin="round"/>
        </svg>
        """));

    /// <summary>
    /// The match is exact, so kettle does not find KETTLE. An unknown code is refused, so callers
    /// never get null.
    /// </summary>
    private static Product Find(string code) =>
        Array.Find(Catalogue, product => product.Code == code) ?? throw Refusal.NotFound("gift card");

    /// <summary>
    /// Minimum and Maximum limit a single card, in dollars, and are also what List tells the app.
    /// </summary>
    private sealed record Product(string Code, string Name, string Description, decimal Minimum, decimal Maximum, Art Art);

    /// <param name="Emblem">SVG path data in a square of side 24.</param>
    private sealed record Art(string Light, string Dark, string Emblem);
}

/*
 * Lists and removes saved cards and takes deposits by card. Pay joins a card token, new or saved,
 * with the CVV token that CardPages issued for it, and applies the deposit rules of Cashier. Its
 * checks all come before its first change, so a payment they refuse leaves the CVV token unspent
 * and the ledger untouched.
 */
namespace Palomir.Sandbox.Funding;

/// <summary>A card on file. Its token keeps only the first three and the last four digits of the number.</summary>
public sealed record SavedCard(string Uid, string Token)
{
    /// <summary>
    /// Only the first digit decides, and anything but a 4 counts as MasterCard.
    /// </summary>
    public string Brand => Token[0] == '4' ? "Visa" : "MasterCard";

    /// <summary>
    /// Relies on a token of 16 characters: three kept, nine masked, and the last four from index
    /// 12, as in 411*********1111.
    /// </summary>
    public string MaskedNumber => $"{Token[..3]}*********{Token[12..]}";

    public string Label => $"{Brand} ending in {Token[12..]}";
}

/// <summary>Saved cards, and deposits by card.</summary>
internal static class CardApi
{
    private const int MaximumSavedCards = 3;

    public static void Map(Routes routes)
    {
        routes.Post(Cashier.Path + "getListOfCreditCards", List);
        routes.Post(Cashier.Path + "removeCreditCard", Remove);
        routes.Post(Cashier.Path + "payWithCreditCard", Pay);
    }

    private static object List(Call call) => new
    {
        status = "OK",
        credit_card_list = Cashier.Customer(call).Cards.Select(card => new
        {
            credit_card_type = card.Brand,
            credit_card_masked_number = card.MaskedNumber,
            credit_card_uid = card.Uid,
            credit_card_token = card.Token,
        }),
    };

    private static void Remove(Call call) => Cashier.Customer(call).Cards.Remove(Saved(call, call.Body.Text("credit_card_uid")));

    /// <summary>A CVV token pays once, so a payment that is sent twice moves no money the second time.</summary>
    private static void Pay(Call call)
    {
        var (account, payment) = (Cashier.Customer(call), call.Body.Object("credit_card_pay"));
        var (amount, cvvToken) = (payment.Money("deposit_amount"), payment.Text("card_cvv_token"));
        var isNew = payment.Flag("use_a_new_card");
        var cardToken = isNew ? payment.Text("card_token") : Saved(call, payment.Text("card_uid")).Token;
        var entry = call.State.CvvTokens.Find(cvvToken, call.Now);
        // An unknown CVV token gives a null entry, which equals no card token and is refused here.
        // The lines below may therefore use entry without a check.
        Refusal.Unless(entry?.CardToken == cardToken, Refusal.OwnWords, "Please enter your card details again.");
        if (isNew)
            CheckExpiry(payment, call.Now);
        Cashier.CheckDeposit(account, amount, call.Now);
        Refusal.Unless(!entry.IsDeclined, Refusal.OwnWords, "Your card was declined. Please try another card.");

        call.State.CvvTokens.Spend(cvvToken);
        // Built for a saved card too, because the ledger entry needs its label.
        var card = new SavedCard(call.State.NextNumber(), cardToken);
        // Compares masked numbers because tokens of the same card differ in their random middle
        // digits. A saved card matches itself and is not added twice. With three cards on file the
        // payment still goes through, but the card is not kept.
        if (account.Cards.Count < MaximumSavedCards && account.Cards.All(saved => saved.MaskedNumber != card.MaskedNumber))
            account.Cards.Add(card);
        var deposit = new LedgerEntry(Currency.Money, EntryType.CreditCard, "Card deposit");
        call.World.Post(account, deposit with { Credit = amount, Details = card.Label });
    }

    private static void CheckExpiry(Fields payment, DateTimeOffset now)
    {
        // Comparing the year before the month accepts a card through the month in which it
        // expires. The year needs four digits, as 30 would sort before the current year.
        var (month, year) = (payment.Integer("card_expiry_month"), payment.Integer("card_expiry_year"));
        Refusal.Unless(
            month is >= 1 and <= 12 && (year, month).CompareTo((now.Year, now.Month)) >= 0,
            Refusal.OwnWords,
            "Please check your card's expiry date.");
    }

    /// <summary>
    /// Searches the caller's own cards only, so the uid of another account's card is refused as
    /// well.
    /// </summary>
    private static SavedCard Saved(Call call, string uid) => call.Account.Cards.Find(card => card.Uid == uid)
        ?? throw new Refusal(Refusal.OwnWords, "That card is no longer saved.");
}

/*
 * Serves the hosted card pages and turns what is typed there into tokens. Tokenize checks the
 * form, stores a CardEntry under a new CVV token and names the next page, with the tokens in its
 * query. CardApi.Pay later looks the entry up by that token. A decline is only recorded here; Pay
 * is what acts on it.
 */
using System.Security.Cryptography;

namespace Palomir.Sandbox.Funding;

/// <summary>What a CVV token stands for: one filling-in of a hosted page.</summary>
public sealed record CardEntry(string CardToken, bool IsDeclined);

/// <summary>The hosted card and CVV pages. They take test numbers only, and hand tokens on in the next page's query.</summary>
internal static class CardPages
{
    private const string DeclinedNumber = "4000000000000002";
    private const string DeclinedCvv = "000";

    private static readonly string[] TestNumbers = ["4111111111111111", "4242424242424242", "5555555555554444", DeclinedNumber];

    public static void Map(Routes routes)
    {
        routes.Get("/hopci/HostedPCITokenGenerate.html", _ => Form("Use 4111 1111 1111 1111.", savedToken: null));
        routes.Get("/hopci/HostedPCICVVTokenGenerate.html", call => Form("Use any three digits.", call.Query.Text("ccToken")));
        routes.Post("/hopci/tokenize", Tokenize);
        routes.Get("/hopci/done.html", _ => Page.Render("card-done.html"));
    }

    /// <summary>
    /// A saved token hides the number field, so only the security code is asked for.
    /// </summary>
    private static Content Form(string hint, string? savedToken) => Page.Render(
        "card.html", ("hint", hint), ("ccToken", savedToken ?? ""), ("numberVisibility", savedToken is null ? "" : "hidden"));

    private static object Tokenize(Call call)
    {
        // A missing and an empty ccToken both mean a new card. From here on, a null number marks
        // the saved card.
        var savedToken = call.Body.OptionalText("ccToken") ?? "";
        var number = savedToken == "" ? call.Body.Text("number").Replace(" ", "") : null;
        var cvv = call.Body.Text("cvv");
        if (number is null)
            Refusal.Unless(IsSaved(call, savedToken), Refusal.OwnWords, "That card is no longer saved.");
        else
            Refusal.Unless(TestNumbers.Contains(number), Refusal.OwnWords, "Only test card numbers work here.");
        Refusal.Unless(cvv.Length == 3 && cvv.All(char.IsAsciiDigit), Refusal.OwnWords, "The security code has three digits.");

        // Keeps the 16-character layout that SavedCard slices: 4242424242424242 becomes 424, nine
        // random digits, then 4242.
        var token = number is null ? savedToken : number[..3] + RandomNumberGenerator.GetString("0123456789", 9) + number[12..];
        var cvvToken = call.State.CvvTokens.Issue(new CardEntry(token, number == DeclinedNumber || cvv == DeclinedCvv), call.Now);
        // The first six digits are sent separately because the token's own are random from the
        // fourth on.
        var query = number is null ? $"ccCVV={cvvToken}" : $"ccNum={token}&ccCVV={cvvToken}&ccBIN={number[..6]}";
        return new { next = $"/hopci/done.html?{query}" };
    }

    private static bool IsSaved(Call call, string token) =>
        call.State.Accounts.Any(account => account.Cards.Any(card => card.Token == token));
}

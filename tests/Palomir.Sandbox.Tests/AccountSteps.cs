using System.Text.Json.Nodes;
using System.Web;
using Palomir.Sandbox.Accounts;

namespace Palomir.Sandbox.Tests;

/// <summary>What a player does on the way to and from the races, as the calls that the app makes.</summary>
public static class AccountSteps
{
    public const string Cashier = "/fundingwithdraw/v1/";

    public static Answer Grant(this TestSandbox box, params (string Name, string Value)[] fields) =>
        box.Send(new HttpRequestMessage(HttpMethod.Post, "/oauth/token")
        {
            Headers = { Authorization = new("Basic", "Y2xpZW50OnNlY3JldA==") },
            Content = new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Value))),
        });

    public static Answer TryLogIn(this TestSandbox box, string email, string password = DemoAccounts.Password) =>
        box.Grant(("grant_type", "password"), ("username", email), ("password", password), ("check_password_strength", "True"));

    /// <summary>Logs in, and returns the refresh token.</summary>
    public static string LogIn(this TestSandbox box, string email, string password = DemoAccounts.Password)
    {
        var tokens = box.TryLogIn(email, password).Ok();
        box.Token = (string)tokens["access_token"]!;
        return (string)tokens["refresh_token"]!;
    }

    public static Answer Refresh(this TestSandbox box, string token) =>
        box.Grant(("grant_type", "refresh_token"), ("refresh_token", token));

    /// <summary>The code in the newest mail whose subject holds the words.</summary>
    public static string Mailed(this TestSandbox box, string words = "") =>
        (string)box.Get("/sandbox/mailbox").Ok().AsArray().Last(mail => $"{mail!["subject"]}".Contains(words))!["code"]!;

    /// <summary>Fills in a hosted page, and returns the query of the page that follows it.</summary>
    public static Func<string, string?> Tokenize(this TestSandbox box, object form) =>
        HttpUtility.ParseQueryString($"{box.Post("/hopci/tokenize", form).Ok()["next"]}".Split('?')[1]).Get;

    /// <summary>The body of a payment by a card that has just been typed in.</summary>
    public static object NewCardPayment(
        this TestSandbox box, string amount, string number = "5555555555554444", string year = "2099")
    {
        var query = box.Tokenize(new { number, cvv = "123" });
        return new
        {
            credit_card_pay = new
            {
                use_a_new_card = true,
                card_uid = "",
                card_token = query("ccNum"),
                card_cvv_token = query("ccCVV"),
                card_bin = query("ccBIN"),
                card_expiry_month = "5",
                card_expiry_year = year,
                deposit_amount = amount,
            },
        };
    }

    public static Answer Deposit(this TestSandbox box, string amount) =>
        box.Post(Cashier + "payWithCreditCard", box.NewCardPayment(amount));

    public static JsonNode Statement(this TestSandbox box, string filter = "all", int page = 0, string timeframe = "Last60") =>
        box.Post("/gen2/bets/v3/transactionHistory/ON/", new
        {
            filter,
            page_number = page,
            page_size = 4,
            requestType = "MONEY",
            timeframe,
            sortingOrder = "NewerToOlder",
        }).Ok();
}

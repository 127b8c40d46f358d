/*
 * Plays one account from sign-up to withdrawal against an in-memory sandbox and checks the balance
 * along the way. The steps feed one another: mailed codes activate the account, the guest's token
 * goes into the identity check, and what the bets leave decides the withdrawal. Their order
 * therefore matters, and a changed deposit or stake shifts the sums after it.
 */
using System.Globalization;
using Palomir.Sandbox.Accounts;
using static Palomir.Sandbox.Tests.AccountSteps;

namespace Palomir.Sandbox.Tests;

/// <summary>A new player's whole way from signing up to taking the winnings home, over HTTP alone.</summary>
public sealed class JourneyTests : IDisposable
{
    private const string Email = "newcomer@example.test";

    private readonly TestSandbox _box = new();

    public void Dispose() => _box.Dispose();

    [Fact]
    public void NewPlayerVerifiesDepositsWinsAndWithdrawsToTheCent()
    {
        _box.Post("/user/v4/createUser", new { email = Email, password = DemoAccounts.Password, isMarketingOptin = false }).Ok();
        ActivateAndLogIn("/kyc/v1/activateAccountForGuest");
        VerifyIdentity(promoCode: "GET30");
        ActivateAndLogIn("/kyc/v2/activateAccount");
        _box.Deposit("50.25").Ok();
        // 50.25 deposited shows as 80.25, so 30 more has been credited by now; GET30 went in with
        // the identity check.
        Assert.Equal(80.25m, _box.Money());

        // Index 2 is the third runner, horse 3, which the next line backs. The clock stands still
        // in between, so these odds can be compared with the win.
        var odds = (decimal)_box.RacePoll()["liveOdds"]![0]!["values"]![2]!["od"]!;
        var winner = _box.Bet(new Slip(Horses: "3", Amount: 29));
        _box.Bet(new Slip(3000, "1/2/4,5,6", Amount: 0.7m, Cost: 2.1m));
        // The second slip covers 1 x 1 x 3 = 3 orders at 0.70, hence 2.10, and 80.25 - 29 - 2.10 =
        // 49.15.
        Assert.Equal(49.15m, _box.Money());

        _box.Control("advance-race", new { track = "LAR", order = "3" });
        Assert.Equal("T_1", _box.Place(new Slip(Horses: "3")).Refused());
        _box.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(29 * odds, (decimal)_box.Results(winner).Ok()["win"]!);
        Assert.Equal(49.15m + 29 * odds, _box.Money());

        AddBankAccount();
        // Takes 49 of the 49.15 plus the win, so 0.15 must remain. The invariant culture keeps a
        // decimal point whatever the machine's locale.
        _box.Post(Cashier + "eftWithdraw", new { amount = (49 + 29 * odds).ToString("0.00", CultureInfo.InvariantCulture) }).Ok();

        // Three pages must hold the whole statement, or the count below differs from
        // total_records.
        var rows = Enumerable.Range(0, 3).SelectMany(page => _box.Statement(page: page)["money"].Items()).ToList();
        Assert.Equal((int)_box.Statement()["total_records"]!, rows.Count);
        Assert.Equal(0.15m, rows.Sum(row => (decimal)row["credit_amount"]! - (decimal)row["debit_amount"]!));
        Assert.Equal(0.15m, _box.Money());
    }

    private void ActivateAndLogIn(string path)
    {
        _box.Post(path, new { user_info = new { user_id = Email }, activationToken = _box.Mailed() }).Ok();
        _box.LogIn(Email);
    }

    private void VerifyIdentity(string promoCode)
    {
        var login = new { current_ORV_username = DemoAccounts.Sibling, current_ORV_psw = DemoAccounts.Password };
        // The nested post in the argument runs first, so its kyc_token exists before this request
        // is sent.
        _box.Post("/user/v1/completeKycStep2", new
        {
            kyc_token = (string)_box.Post("/user/v1/vizuzoStep1", new { orv_credentials = login }).Ok()["kyc_token"]!,
            guest_auth_token = _box.Token,
            email = Email,
            password = DemoAccounts.Password,
            PIN = "2580",
            isconsent = true,
            iskyclegalcert = true,
            ismarketing = false,
            promoCode,
        }).Ok();
    }

    private void AddBankAccount()
    {
        var bank_info = new { institution_number = "001", transit_number = "12345", bank_account_number = "7654321" };
        _box.Post(Cashier + "registerEft", new { bank_info }).Ok();
        _box.Post(Cashier + "sendEftVerification").Ok();
        var proof = new { activation_amount = _box.Mailed("Test amount"), activation_token = _box.Mailed() };
        _box.Post(Cashier + "activateEft", proof).Ok();
    }
}

/*
 * Money is moved in and out of the demo account by card, PayPal page, bank transfer, gift card and
 * refund, and each step is checked against the balance. Requests go to the cashier's paths, with
 * card numbers first exchanged for tokens on the hosted page. The tests look at both sides of a
 * rule: the amount or second attempt that is refused, and the one that goes through. Each starts
 * from a new box with 250 dollars, so the expected sums can be worked out by hand.
 */
using System.Text.RegularExpressions;
using Palomir.Sandbox.Accounts;
using static Palomir.Sandbox.Tests.AccountSteps;

namespace Palomir.Sandbox.Tests;

public sealed class FundingTests : IDisposable
{
    private readonly TestSandbox _box = new TestSandbox().As();

    public void Dispose() => _box.Dispose();

    [Fact]
    public void ANewCardPaysOnceAndThenPaysAsASavedCard()
    {
        // The body is built once and posted twice. Its card tokens are spent by the first payment,
        // so the repeat is refused and only 12.50 is added.
        var payment = _box.NewCardPayment("12.50");
        _box.Post(Cashier + "payWithCreditCard", payment).Ok();
        _box.Post(Cashier + "payWithCreditCard", payment).Refused();
        Assert.Equal(262.50m, _box.Money());

        // Index 1 is the new card, as the demo account already has one at index 0.
        var card = _box.Post(Cashier + "getListOfCreditCards").Ok()["credit_card_list"]![1]!;
        Assert.Equal("MasterCard 555*********4444", $"{card["credit_card_type"]} {card["credit_card_masked_number"]}");
        // The names of these locals become the field names in the request below, so they must keep
        // their spelling.
        var card_uid = card["credit_card_uid"];
        // A saved card still needs its security code, which is exchanged for a token of its own
        // before the payment.
        var card_cvv_token = _box.Tokenize(new { ccToken = card["credit_card_token"], cvv = "321" })("ccCVV");
        _box.Post(Cashier + "payWithCreditCard", new
        {
            credit_card_pay = new { use_a_new_card = false, card_uid, card_cvv_token, deposit_amount = "10.00" },
        }).Ok();
        Assert.Equal(272.50m, _box.Money());
    }

    [Theory]
    [InlineData("9.99", "4242424242424242", "2099", "00908")]
    [InlineData("2500.01", "4242424242424242", "2099", "00907")]
    [InlineData("20.005", "4242424242424242", "2099", "bad_request")]
    [InlineData("20.00", "4242424242424242", "2026", "00802")]
    [InlineData("20.00", "4000000000000002", "2099", "00802")]
    public void ARefusedPaymentMovesNoMoneyAndSavesNoCard(string amount, string number, string year, string code)
    {
        // 9.99 and 2500.01 lie just outside the permitted amounts, and 20.005 has a fraction of a
        // cent. NewCardPayment sets the month to 5, so a card for 2026 has run out by the
        // sandbox's June 2026, and it gets the same code as a declined number.
        Assert.Equal(code, _box.Post(Cashier + "payWithCreditCard", _box.NewCardPayment(amount, number, year)).Refused());
        Assert.Equal(250, _box.Money());
        Assert.Single(_box.Post(Cashier + "getListOfCreditCards").Ok()["credit_card_list"]!.AsArray());
    }

    [Fact]
    public void TheHostedPagesRefuseOtherNumbersAndEscapeTheirQuery()
    {
        var answer = _box.Post("/hopci/tokenize", new { number = "4532015112830366", cvv = "123" });
        answer.Refused();
        // The refusal must not repeat the card number that was typed in.
        Assert.DoesNotContain("4532", answer.Text);
        Assert.DoesNotContain("<img", _box.Get("/hopci/HostedPCICVVTokenGenerate.html?ccToken=\"><img>").Text);
    }

    [Fact]
    public void ThePayPalPagePaysOnceAndOnlyForALogin()
    {
        // Reads the order from the page's data-order attribute. If the attribute is missing, the
        // match is empty and so is the order, which the payment must also refuse.
        string Order(string? token) =>
            Regex.Match(_box.Get($"/paypal/index.html?authToken={token}&amount=40").Text, "data-order=\"(.*?)\"").Groups[1].Value;
        _box.Post("/paypal/pay", new { order = Order("stolen") }).Refused();

        var order = Order(_box.Token);
        var next = $"{_box.Post("/paypal/pay", new { order }).Ok()["next"]}";
        Assert.Matches(@"^palomir://close\?_status=success&_message=\w+&_txnid=\d+$", next);
        // Paying the same order again returns the same link, transaction number included, and the
        // balance grows by 40 just once.
        Assert.Equal(next, $"{_box.Post("/paypal/pay", new { order }).Ok()["next"]}");
        Assert.Equal(290, _box.Money());
    }

    [Fact]
    public void AStricterLimitHoldsAtOnceAndALooserOneAfterADay()
    {
        // The demo account has deposited $75 this week.
        _box.Post(Cashier + "setDepositLimit", new { deposit_limit_amount = "100" }).Ok();
        // 75 + 25.01 is one cent over the limit of 100, and 75 + 25.00 meets it exactly.
        Assert.Equal("00767", _box.Deposit("25.01").Refused());
        _box.Deposit("25.00").Ok();

        // An amount of 0 lifts the limit, which is looser than 100, so it has to wait until the
        // date in the answer. Until then a further 10 is refused.
        var limit = _box.Post(Cashier + "setDepositLimit", new { deposit_limit_amount = "0" }).Ok()["user_limit_info"]!;
        Assert.Equal("100.00 until Jun 14, 2026", $"{limit["current_deposit_limit"]} until {limit["pending_limit_date"]}");
        _box.Deposit("10.00").Refused();
        _box.Clock.Advance(TimeSpan.FromDays(1));
        _box.As().Deposit("10.00").Ok();
    }

    [Fact]
    public void ABankAccountTakesWithdrawalsOnceItsTestAmountIsNamed()
    {
        Answer Withdraw(string amount) => _box.Post(Cashier + "eftWithdraw", new { amount });
        // Fetches the code from the newest matching mail at each call, so sendEftVerification has
        // to come first.
        Answer Activate(string activation_amount) =>
            _box.Post(Cashier + "activateEft", new { activation_amount, activation_token = _box.Mailed("activation code") });
        var bank_info = new { institution_number = "001", bank_account_number = "1234567", transit_number = "12345" };
        _box.Post(Cashier + "registerEft", new { bank_info }).Ok();
        _box.Post(Cashier + "sendEftVerification").Ok();
        // A wrong test amount leaves the account closed to withdrawals but does not use up the
        // chance to name the right one.
        Activate("0.01").Refused();
        Assert.Equal("00716", Withdraw("20.00").Refused());

        Activate(_box.Mailed("Test amount")).Ok();
        Assert.Equal("00723", Withdraw("250.01").Refused());
        Assert.Equal("0.00", $"{Withdraw("250.00").Ok()["balance"]}");
    }

    [Fact]
    public void ARewardCannotLeaveUnwageredAndRunsOut()
    {
        var terms = new RewardTerms("GIFT", "Signup", "", _box.Clock.GetUtcNow().AddDays(1));
        // Posts the reward straight into the account's entries, which makes the balance 270 with
        // 20 of it tied to the terms.
        _box.Server.World.Run(world => world.Post(
            world.State.FindAccount(DemoAccounts.Verified)!,
            new(Currency.Money, EntryType.PromoRewards, "Reward") { Credit = 20, Reward = terms }));
        Answer Buy(decimal amount) =>
            _box.Post(Cashier + "purchaseEGiftCard", new { egift_card_purchase = new { code = "HARVEST", amount } });
        // 260 is within the balance but above the 250 that may leave. After 100 is spent, 170
        // remains, of which 150 may leave. A day later the unused 20 is gone.
        Assert.Equal("00714", Buy(260).Refused());
        Assert.Equal("""{"balance":170,"withdrawal_limit":150}""", Buy(100).Ok()["account_balance"]!.ToJsonString());

        _box.Clock.Advance(TimeSpan.FromDays(1));
        Assert.Equal(150, _box.As().Money());
    }

    [Fact]
    public void ADepositIsRefundedOnceAndOnlyToItsOwner()
    {
        var deposit = _box.Statement("deposits")["money"]![0]!;
        var refund = new { transaction_number = deposit["transaction_number"] };
        Assert.Equal("RefundDeposit", $"{deposit["action"]}");
        // The other account has to try first: once the refund is made, a refusal would no longer
        // show that the owner is checked.
        _box.As(DemoAccounts.TemporaryPin).Post(Cashier + "refundDeposit", refund).Refused();

        _box.As().Post(Cashier + "refundDeposit", refund).Ok();
        _box.Post(Cashier + "refundDeposit", refund).Refused();
        Assert.Equal(175, _box.Money());
        // A refunded deposit no longer offers the action, and the refund adds no row that does.
        Assert.All(_box.Statement("deposits")["money"]!.AsArray(), row => Assert.Equal("", $"{row!["action"]}"));
    }

    [Fact]
    public void TheStatementsPagesAddUpToTheBalance()
    {
        _box.Deposit("33.33").Ok();
        var total = (int)_box.Statement()["total_records"]!;
        // Asks for as many pages as there are rows. A page holds up to 4, so the later ones are
        // past the end and must come back empty, not as an error.
        var rows = Enumerable.Range(0, total).SelectMany(page => _box.Statement(page: page)["money"]!.AsArray()).ToList();

        Assert.Equal(total, rows.Count);
        Assert.Equal(_box.Money(), rows.Sum(row => (decimal)row!["credit_amount"]! - (decimal)row["debit_amount"]!));
        // The sort is stable, so rows with the same time keep their places and do not upset the
        // comparison.
        Assert.Equal(rows.OrderByDescending(row => $"{row!["transaction_date_utc"]}"), rows);
        Assert.Equal(1, (int)_box.Statement("deposits", timeframe: "Today")["total_records"]!);
    }
}

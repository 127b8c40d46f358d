/*
 * Exercises deposits, gift cards, the bank account, deposit limits, bet cancellation and PIN
 * demands against the sandbox server. The constructor logs in and waits for the app to load, so
 * tests start with a session and a balance of 250. It also sets a comma-decimal culture, which
 * would expose an amount formatted by the current culture in the recorded bodies. Tests steer the
 * server's answers with Fail, Garble and Delay, send requests through the models or services, and
 * compare model state, events and bodies. Dispose puts the culture back.
 */
using System.Globalization;
using System.Web;
using Palomir.Sandbox.Accounts;
using Palomir.Scripts.Model.Funding;

namespace Palomir.Scripts.Tests.Accounts;

public sealed class FundingTests : IDisposable
{
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;
    private readonly AppDriver _app = new();

    public FundingTests()
    {
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        _app.LogIn();
        // The tests read figures such as the balance without requesting them first, so loading has
        // to be over here.
        _app.WaitUntil(() => App.Services.AppManagement.AppLoaded);
    }

    private static FundingModel Funding => App.Model.Funding;

    private static UserBalanceModel Balance => App.Model.User.Balance;

    public void Dispose()
    {
        _app.Dispose();
        // The culture belongs to the thread, so a comma left behind would reach later code that
        // runs on it.
        CultureInfo.CurrentCulture = _culture;
    }

    [Fact]
    public void ADepositIsCompleteOnlyOnceTheBalanceShowsIt()
    {
        var deposit = NewCardDeposit(12.5m);
        decimal? balanceAtCompletion = null;
        // Records the balance at the moment of the event. Completing on the payment's answer alone
        // would capture the old 250.
        deposit.PayRequest.CompletedEvent += () => balanceAtCompletion = Balance.MoneyAmount;
        // Two failed reloads force a retry, so completion has to wait for a later answer that
        // shows the money.
        _app.Sandbox.Fail("accountBalance", times: 2);

        _app.Succeed(deposit.PayRequest.SendRequestAwaitable());
        // The awaited request can end before the event is raised, so the event needs its own wait;
        // null means it has not come yet.
        _app.WaitUntil(() => balanceAtCompletion is not null);

        // The starting 250 plus the deposit of 12.5. The same amount goes out below as the text
        // "12.50", with two decimals and a point.
        Assert.Equal(262.5m, balanceAtCompletion);
        _app.Sandbox.ExpectBody("payWithCreditCard", $$$"""
            {"credit_card_pay":{"use_a_new_card":true,"card_uid":"",
            "card_token":"{{{deposit.Token}}}","card_cvv_token":"{{{deposit.CvvToken}}}","card_bin":"{{{deposit.Bin}}}",
            "card_expiry_month":"5","card_expiry_year":"2099","deposit_amount":"12.50"}}
            """);

        _app.Succeed(Funding.CreditCards.UpdateFromNetworkAwaitable());
        // The Visa was on file before; the MasterCard is the 5555…4444 card just paid with, and
        // the one left after the removal.
        Assert.Equal([ECardType.Visa, ECardType.MasterCard], Funding.CreditCards.Select(card => card.Type));
        _app.Succeed(Funding.CreditCards[0].Remove.SendRequestAwaitable(Funding.CreditCards[0].CardUid));
        _app.Succeed(Funding.CreditCards.UpdateFromNetworkAwaitable());
        Assert.EndsWith("4444", Assert.Single(Funding.CreditCards).MaskedNumber);
    }

    [Fact]
    public void TheBalanceReloadOfADepositEndsAtALogOut()
    {
        var deposit = NewCardDeposit(20);
        // A hundred failures outlast the test, so the retries cannot end by success and the
        // log-out is what has to stop them.
        _app.Sandbox.Fail("accountBalance", times: 100);
        _app.Succeed(deposit.PayRequest.SendRequestAwaitable());
        _app.Advance(2.5f);
        Assert.True(_app.Sandbox.CallsTo("accountBalance").Count >= 2);

        _app.LogOut();
        // Counted after the log-out, since calls made up to then are legitimate; the advance that
        // follows must add none.
        var calls = _app.Sandbox.CallsTo("accountBalance").Count;
        _app.Advance(3);

        Assert.Equal(calls, _app.Sandbox.CallsTo("accountBalance").Count);
    }

    private PayCardData NewCardDeposit(decimal amount)
    {
        // The card number goes to the tokenizer first. Its "next" value is an address whose query
        // part carries the tokens, so the text after the question mark is parsed for ccNum, ccCVV
        // and ccBIN.
        var next = (string)_app.Sandbox.Post("/hopci/tokenize", new { number = "5555555555554444", cvv = "123" })["next"]!;
        var tokens = HttpUtility.ParseQueryString(next.Split('?')[1]);
        return new PayCardData
        {
            DepositAmount = amount,
            NewCreditCard = true,
            Token = tokens["ccNum"],
            CvvToken = tokens["ccCVV"],
            Bin = tokens["ccBIN"],
            ExpiryMonth = "5",
            ExpiryYear = "2099",
        };
    }

    /// <summary>
    /// The match is exact in case and spacing. MasterCard is the fallback for other text, and for
    /// empty and null too.
    /// </summary>
    [Theory]
    [InlineData("Visa", ECardType.Visa)]
    [InlineData("visa", ECardType.MasterCard)]
    [InlineData("Visa ", ECardType.MasterCard)]
    [InlineData("", ECardType.MasterCard)]
    [InlineData(null, ECardType.MasterCard)]
    public void OnlyTheExactWordVisaMakesAVisaCard(string? type, ECardType expected) =>
        Assert.Equal(expected, new CreditCardModel(new CreditCardNetworkModel(type, "**** 1111", "u", "t")).Type);

    /// <summary>
    /// The list is the minimum, the values of 10, 25, 50 and 100 that lie strictly between, and the
    /// maximum. For 7 to 30 that gives 7, 10, 25, 30. A bound that is itself on the grid appears
    /// once, and equal bounds give a single price.
    /// </summary>
    [Theory]
    [InlineData(10, 100, "10 25 50 100")]
    [InlineData(1, 1000, "1 10 25 50 100 1000")]
    [InlineData(5, 1000, "5 10 25 50 100 1000")]
    [InlineData(7, 30, "7 10 25 30")]
    [InlineData(20, 20, "20")]
    public void AGiftCardOffersItsBoundsAndTheGridBetween(int min, int max, string prices) => Assert.Equal(
        prices, string.Join(' ', new SimpleGiftCardModel(new GiftCardWebModel { MinValue = min, MaxValue = max }).Prices));

    [Fact]
    public void AGiftCardMustBeInRangeAndCostLessThanMayBeWithdrawn()
    {
        _app.Succeed(Funding.GiftCards.UpdateFromNetworkAwaitable());
        // The card's maximum must exceed the withdrawable amount, so that the refusal of 250 comes
        // from the balance and not from the card's own range.
        var card = Funding.GiftCards.First(card => card.MaxPrice > Balance.WithdrawalMoneyAmount);
        string? transaction = null;
        card.PurchaseGift.CompletedEventWithResponse += answer => transaction = answer.TransactionNumber;

        Assert.Same(ErrorInfoModel.InvalidRequest, Buy(250).Error);
        Assert.Same(ErrorInfoModel.InvalidRequest, Buy(card.MinPrice - 1).Error);
        Assert.Empty(_app.Sandbox.CallsTo("purchaseEGiftCard"));
        // The limit is strict: 250 was refused with 250 available, while 249.99 passes and leaves
        // 0.01.
        Assert.Null(Buy(249.99m).Error);
        _app.WaitUntil(() => transaction is { Length: > 0 });

        Assert.Equal(0.01m, Balance.MoneyAmount);
        _app.Sandbox.ExpectBody("getListOfEGiftCards", """{"locale":"en_CA"}""");
        _app.Sandbox.ExpectBody("purchaseEGiftCard", $$$"""{"egift_card_purchase":{"code":"{{{card.ID}}}","amount":249.99}}""");

        NetworkRequestAsyncResult Buy(decimal price)
        {
            // The price travels on the card, so it has to be selected before the card is handed to
            // the request.
            card.SelectedPrice = price;
            return _app.Await(card.PurchaseGift.SendRequestAwaitable(card));
        }
    }

    [Fact]
    public void ABankAccountIsRegisteredActivatedPaidIntoAndRemoved()
    {
        var eft = App.Services.Funding.EFT;
        _app.Succeed(eft.RegisterEft.SendRequestAwaitable(new EftBankData("001", "1234567", "12345")));
        // Must be read before the verification is sent, because that mails another code and
        // replaces LastMailedCode.
        var testAmount = _app.Sandbox.LastMailedCode;
        Assert.Equal(EEftStatus.Pending, Status());
        Assert.EndsWith("4567", Funding.Eft.BankAccountNumber);

        _app.Succeed(eft.SendEftVerification.SendRequestAwaitable());
        // Parsed by the invariant culture, since the current one expects a comma as decimal
        // separator.
        var proof = new ActivateEftRequestData(
            double.Parse(testAmount, CultureInfo.InvariantCulture), _app.Sandbox.LastMailedCode);
        _app.Succeed(eft.ActivateEft.SendRequestAwaitable(proof));
        Assert.Equal(EEftStatus.Active, Status());

        decimal? balanceAtCompletion = null;
        // The withdrawal is sent without a task to await, so its completion is seen through this
        // event. The balance must already be reduced by then: 250 less 25.5 is 224.5.
        eft.WithdrawEft.CompletedEventWithResponse += _ => balanceAtCompletion = Balance.MoneyAmount;
        eft.WithdrawEft.SendRequest(25.5f);
        _app.WaitUntil(() => balanceAtCompletion is not null);
        Assert.Equal(224.5m, balanceAtCompletion);

        _app.Succeed(eft.RemoveEft.SendRequestAwaitable());
        // Tuple elements are evaluated from left to right, so Status() reloads the account before
        // its number is read.
        Assert.Equal((EEftStatus.NotRegistered, null), (Status(), Funding.Eft.BankAccountNumber));

        _app.Sandbox.ExpectBody(
            "registerEft",
            """{"bank_info":{"institution_number":"001","bank_account_number":"1234567","transit_number":"12345"}}""");
        _app.Sandbox.ExpectBody("sendEftVerification", """{"communicationType":"EMAIL"}""");
        _app.Sandbox.ExpectBody(
            "activateEft", $$"""{"activation_amount":{{testAmount}},"activation_token":"{{proof.ActivationToken}}"}""");
        _app.Sandbox.ExpectBody("eftWithdraw", """{"amount":"25.50"}""");

        // Reloads from the server on each call, so the assertions see the server's state and not
        // what an earlier answer left in the model.
        EEftStatus Status()
        {
            _app.Succeed(Funding.Eft.UpdateFromNetworkAwaitable());
            return Funding.Eft.Status;
        }
    }

    [Fact]
    public void TheAnswerToANewLimitUpdatesTheModelAndOneWithoutLimitsFails()
    {
        var limits = Funding.DepositLimits;

        _app.Succeed(limits.SetDepositLimitRequestEntity.SendRequestAwaitable(1250));
        // The first limit takes effect at once, while this higher one stays pending beside it. The
        // amount is sent in whole units, so 2000.4 becomes "2000".
        _app.Succeed(limits.SetDepositLimitRequestEntity.SendRequestAwaitable(2000.4f));

        _app.Sandbox.ExpectBody("setDepositLimit", """{"deposit_limit_amount":"2000"}""");
        Assert.Equal((1250f, 2000f), (limits.CurrentDepositLimit, limits.PendingDepositLimit));
        Assert.NotEmpty(limits.PendingLimitDate!);

        // An answer without limits must count as a failure and leave both values standing; reading
        // it as zero would wipe the user's limits.
        _app.Sandbox.Garble("getDepositLimit", "{}");
        Assert.False(_app.Await(limits.UpdateFromNetworkAwaitable()).Success);
        _app.Sandbox.Garble("setDepositLimit", "{}");
        Assert.False(_app.Await(limits.SetDepositLimitRequestEntity.SendRequestAwaitable(900)).Success);
        Assert.Equal((1250f, 2000f), (limits.CurrentDepositLimit, limits.PendingDepositLimit));
    }

    /// <summary>
    /// Text outside the accepted form reads as 0 while the request still succeeds. "1,000"
    /// therefore gives 0, neither 1000 nor 1.
    /// </summary>
    [Theory]
    [InlineData("1000.50", 1000.5f)]
    [InlineData("1,000", 0f)]
    [InlineData(" 1000", 0f)]
    [InlineData("-5", 0f)]
    [InlineData("Infinity", 0f)]
    public void ALimitIsReadFromDigitsAndOnePointAlone(string text, float limit)
    {
        _app.Sandbox.Garble("getDepositLimit", $$$"""
            {"user_limit_info":{"current_deposit_limit":"{{{text}}}","pending_deposit_limit":"{{{text}}}"}}
            """);

        _app.Succeed(Funding.DepositLimits.UpdateFromNetworkAwaitable());

        Assert.Equal((limit, limit), (Funding.DepositLimits.CurrentDepositLimit, Funding.DepositLimits.PendingDepositLimit));
    }

    [Theory]
    [InlineData("""{"eft_status":"Active","bank_info":{"bank_account_number":"22"}}""", EEftStatus.Active, "22")]
    [InlineData("""{"eft_status":"active","bank_info":{"bank_account_number":"22"}}""", EEftStatus.NotRegistered, "22")]
    [InlineData("""{"eft_status":"Pending"}""", EEftStatus.Pending, null)]
    public void TheBankAccountStatusIsReadByItsExactName(string answer, EEftStatus status, string? number)
    {
        // Fills the model with Active and "11" first, so the second answer must replace both.
        // Without bank_info the number becomes null; with the lower-case "active" the number is
        // read but the status falls to NotRegistered.
        _app.Sandbox.Garble("getEftStatus", """{"eft_status":"Active","bank_info":{"bank_account_number":"11"}}""");
        _app.Succeed(Funding.Eft.UpdateFromNetworkAwaitable());
        _app.Sandbox.Garble("getEftStatus", answer);

        _app.Succeed(Funding.Eft.UpdateFromNetworkAwaitable());

        Assert.Equal((status, number), (Funding.Eft.Status, Funding.Eft.BankAccountNumber));
    }

    [Fact]
    public void ABetIsCancelledUnderTheServersSpelling()
    {
        _app.Await(new CancelBetRequestEntity().SendRequestAwaitable("77"));

        // The key must stay as the server spells it, without the "l"; the outcome of the call is
        // not checked here.
        _app.Sandbox.ExpectBody("cancelMultiBatch", """{"mutiBatchNumber":"77"}""");
    }

    [Theory]
    [InlineData("accountBalance", "700", "requested")]
    [InlineData("transactionHistory", "700", "requested")]
    [InlineData("validatePin", "705", "temporary")]
    [InlineData("accountBalance", "00700", "")]
    public void OnlyTheExactCodesDemandThePin(string path, string code, string demand)
    {
        var heard = "";
        // The handlers append, so a demand raised twice would read "requestedrequested" and fail
        // the comparison.
        App.Services.Funding.PinRequested += () => heard += "requested";
        App.Services.Funding.PinTemporary += () => heard += "temporary";
        _app.Sandbox.Fail(path, code);

        // Both reloads run in every case, which shows that the one without the failure raises
        // nothing. "00700" must stay silent, so the code is compared as text and not as a number.
        Balance.UpdateFromNetwork();
        App.Model.MoneyTransactionHistory.UpdateFromNetwork();
        if (path == "validatePin")
            new ValidatePinRequestEntity().SendRequest(DemoAccounts.Pin);
        _app.Step(2);

        // A temporary PIN raises its event but does not set IsPinRequested; that flag belongs to
        // code 700.
        Assert.Equal((demand, demand == "requested"), (heard, App.Model.User.IsPinRequested));
    }

    [Theory]
    [InlineData("accountBalance", "700")]
    [InlineData("validatePin", "705")]
    public void APinDemandThatArrivesAfterALogOutIsIgnored(string path, string code)
    {
        var heard = 0;
        App.Services.Funding.PinRequested += () => heard++;
        App.Services.Funding.PinTemporary += () => heard++;
        _app.Sandbox.Fail(path, code);

        if (path == "validatePin")
            new ValidatePinRequestEntity().SendRequest(DemoAccounts.Pin);
        else
            Balance.UpdateFromNetwork();
        // Logs out without a step in between, so the answer with the PIN demand arrives when the
        // session is gone.
        App.Services.Login.ProcessUserLogout();
        _app.Step(3);

        // Proves that the request did go out; otherwise the absence of a demand would mean
        // nothing.
        Assert.NotEmpty(_app.Sandbox.CallsTo(path));
        Assert.Equal((0, false), (heard, App.Model.User.IsPinRequested));
    }

    [Fact]
    public void ALogOutKeepsTheFundingDataAndOnlyAnotherAccountEmptiesTheLimitEvenOfAnAnswerOnItsWay()
    {
        _app.Succeed(Funding.DepositLimits.SetDepositLimitRequestEntity.SendRequestAwaitable(500));
        _app.Succeed(Funding.CreditCards.UpdateFromNetworkAwaitable());
        _app.Succeed(Funding.GiftCards.UpdateFromNetworkAwaitable());

        _app.LogOut();
        _app.Step(3);
        Assert.Equal(500, Funding.DepositLimits.CurrentDepositLimit);
        Assert.NotEmpty(Funding.CreditCards);

        _app.LogIn();
        // Holds the first account's answer back so that it is still on its way when the other
        // account logs in.
        _app.Sandbox.Delay("getDepositLimit", 3);
        Funding.DepositLimits.UpdateFromNetwork();
        _app.LogOut();
        _app.LogIn(DemoAccounts.Free);
        // Goes past the delay of 3, by which time the late answer has come. Applying it would put
        // the 500 back where 0 is expected.
        _app.Advance(4);

        Assert.Equal(0, Funding.DepositLimits.CurrentDepositLimit);
        Assert.Null(Funding.DepositLimits.CurrentLimitDate);
        Assert.NotEmpty(Funding.GiftCards);
    }
}

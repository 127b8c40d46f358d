/*
 * Checks the transaction statement and today's cached bets against the sandbox: paging, the rows
 * made from the server's data, refunds, reward details, and what a failure or a log-out does to a
 * load in progress. LoggedIn gives a test its running app, and AllRows loads a statement in one
 * large page, for comparison or to find a row to act on. Many tests plant a failure, a delay or a
 * made-up answer in the sandbox just before the request it is meant for, so the order of those
 * steps matters.
 */
using Palomir.Sandbox.Accounts;
using Palomir.Scripts.Model.History;

namespace Palomir.Scripts.Tests.Accounts;

public sealed class StatementTests
{
    private const string History = "transactionHistory";
    /// <summary>
    /// Announces seven records but carries one coin row. With a page size of 3 that makes three
    /// pages, numbered 0 to 2, and one merged row for each page answered this way.
    /// </summary>
    private const string PageOfSeven = """{"total_records":7,"coin":[{"transaction_type":"Bet"}]}""";

    private static ITransactionHistoryDisplayModel Money => App.Model.MoneyTransactionHistory;

    [Fact]
    public void PagesAreAppendedUntilTheLast()
    {
        using var app = LoggedIn();

        app.Succeed(Money.UpdateFromNetworkAwaitable());
        Assert.Equal("/gen2/bets/v3/transactionHistory/ON/", app.Sandbox.LastCall(History).Path);
        app.Sandbox.ExpectBody(History, """
            {"filter":"","onlyResolved":false,"page_number":0,"page_size":10,"requestType":"MONEY","timeframe":"Last60",
             "includeRaceData":true,"sortingOrder":"NewerToOlder"}
            """);

        // A page size of 2 forces several requests for the same rows that AllRows loads at once.
        // Equal sequences then show that no row is lost, repeated or moved between pages.
        var paged = new TransactionHistoryModel(EBetType.Money, new TransactionHistorySetupData(PageSize: 2));
        app.Succeed(paged.UpdateFromNetworkAwaitable());
        Assert.True(paged.NextPageAvailable);
        while (paged.NextPageAvailable)
            app.Succeed(paged.NextPageRequest.SendRequestAwaitable());

        Assert.Equal(AllRows(app).Select(row => row.TransactionNumber), paged.Select(row => row.TransactionNumber));
        // CurrentPage counts the pages loaded, and the last one may be half full, so the division
        // rounds up: 5 rows give (5 + 1) / 2 = 3.
        Assert.Equal((paged.Count + 1) / 2, paged.CurrentPage);
    }

    [Fact]
    public void ARefreshDropsTheNextPageThatWasOnItsWay()
    {
        using var app = LoggedIn();
        var history = new TransactionHistoryModel(EBetType.Money, new TransactionHistorySetupData(PageSize: 2));
        app.Succeed(history.UpdateFromNetworkAwaitable());
        // Holds the next page back for a second so that the refresh below overtakes it. The
        // request is sent without being awaited for the same reason.
        app.Sandbox.Delay(History, 1);
        history.NextPageRequest.SendRequest();

        app.Succeed(history.UpdateFromNetworkAwaitable());
        app.Advance(2);

        // Two seconds are enough for the late page to have arrived. Had it been merged, the page
        // count would be 2 instead of 1.
        Assert.Equal((2, 1), (history.Count, history.CurrentPage));
    }

    /// <summary>
    /// Whether a next page exists follows from the announced total, not from the rows received: 20
    /// records at 10 a page leave a second page although this one brought nothing, and 0 records
    /// leave none.
    /// </summary>
    [Theory]
    [InlineData("""{"total_records":0}""", false)]
    [InlineData("""{"total_records":20,"money":null,"coin":null}""", true)]
    public void APageWithoutTransactionsStillCountsAndIsAnnounced(string page, bool hasNextPage)
    {
        using var app = LoggedIn();
        int announced = 0;
        Money.ListUpdatedEvent += () => announced++;
        app.Sandbox.Garble(History, page);

        app.Succeed(Money.UpdateFromNetworkAwaitable());

        var pages = ((TransactionHistoryModel)Money).CurrentPage;
        Assert.Equal((0, 1, 1, hasNextPage), (Money.Count, pages, announced, Money.NextPageAvailable));
    }

    /// <summary>
    /// Rows belong to the account, not to the session. Logging in again as the same user finds them
    /// still there, while a login as another user must leave neither rows nor a next page.
    /// </summary>
    [Fact]
    public void ALogOutKeepsTheStatementAndOnlyAnotherAccountsLoginEmptiesIt()
    {
        using var app = LoggedIn();
        app.Succeed(Money.UpdateFromNetworkAwaitable());
        var rows = Money.Count;

        app.LogOut();
        Assert.Equal(rows, Money.Count);
        app.LogIn();
        Assert.Equal(rows, Money.Count);
        app.LogOut();
        app.LogIn(DemoAccounts.Free);

        Assert.Empty(Money);
        Assert.False(Money.NextPageAvailable);
    }

    [Fact]
    public void EachKindOfTransactionGivesItsRow()
    {
        using var app = LoggedIn();
        // Seven entries give five rows. The null entry is dropped, and so is the type "5", which
        // .NET's enum parsing would by default accept as a number.
        app.Sandbox.Garble(History, """
            {"total_records":7,"money":[
              {"transaction_type":"betmultibatch","race_track_name":"Larkfield","race_number":4,"transaction_number":"1",
               "oper_id":"x","debit_amount":2,"credit_amount":9,"transaction_date_utc":"2026-06-01T10:00:00"},
              {"transaction_type":"CREDITCARD","type_name":"Visa","transaction_number":"2","oper_id":"","credit_amount":20},
              {"transaction_type":"Withdrawal","type_name":"Bank","transaction_number":"3","oper_id":"op3","debit_amount":5},
              {"transaction_type":"PinChange","type_name":"PIN","transaction_number":"4","transaction_date_utc":"never"},
              {"transaction_type":"PromoRewards","transaction_number":"5","oper_id":"x"},
              {"transaction_type":"5"}, null]}
            """);

        app.Succeed(Money.UpdateFromNetworkAwaitable());

        // The bet shows its credit of 9 and not the net 7, and the withdrawal its debit as -5. The
        // withdrawal is numbered by its oper_id, while the bet and the reward keep their
        // transaction number although they have one. The PIN change, with no amounts, gives
        // decimal.MinValue.
        Assert.Equal(
            [
                ("Larkfield", "1", 9, true),
                ("Visa", "2", 20, false),
                ("Bank", "op3", -5, false),
                ("PIN", "4", decimal.MinValue, false),
                ("Promo reward expired", "5", 0, false),
            ],
            Money.Select(row => (row.TypeName!, row.TransactionNumber!, row.Amount, row.HasDetailsAction)));
        // The server's time carries no offset and must be read as UTC: the "O" format writes the
        // final Z just for a UTC time.
        Assert.Equal(("Race 4", "2026-06-01T10:00:00.0000000Z"), (Money[0].Details, Money[0].Time.ToString("O")));
    }

    [Fact]
    public void ARefundReloadsTheBalanceEvenWhenItsAnswerIsLost()
    {
        using var app = LoggedIn();
        var deposit = (ITransactionRefundModel)AllRows(app).First(row => row.Action == "RefundDeposit");
        // The sandbox carries out the refund but its answer never arrives, so the request fails
        // although the money has moved.
        app.Sandbox.Control("lose-answer", new { path = "refundDeposit" });

        Assert.False(app.Await(deposit.RefundRequest.SendRequestAwaitable()).Success);

        // The account starts with 250, so the balance can match only after it has been reloaded
        // from the server. The reload runs after the failed request, hence the wait.
        app.WaitUntil(() => App.Model.User.Balance.MoneyAmount == 250 - deposit.Amount);
        app.Sandbox.ExpectBody("refundDeposit", $$"""{"transaction_number":"{{deposit.TransactionRefundNumber}}"}""");
        Assert.Equal(
            ["transaction_number", "user_info"],
            app.Sandbox.LastCall("refundDeposit").Json.AsObject().Select(member => member.Key));
        Assert.Null(deposit.RefundId);
    }

    [Fact]
    public void ARefundThatIsAcceptedWithABlankAnswerHasSucceeded()
    {
        using var app = LoggedIn();
        var deposit = (ITransactionRefundModel)AllRows(app).First(row => row.Action == "RefundDeposit");
        // A JSON null as the whole body must count as success, not as an unreadable answer.
        app.Sandbox.Garble("refundDeposit", "null");

        Assert.True(app.Await(deposit.RefundRequest.SendRequestAwaitable()).Success);
    }

    [Fact]
    public void ARewardLoadsItsDetailsThroughAFailure()
    {
        using var app = LoggedIn();
        var reward = AllRows(app).OfType<TransactionHistoryPromoItemModel>().First(row => row.HasDetailsAction);
        // The first details request fails, yet the single call below has to end with the details
        // loaded. Its error callback fails the test if that failure is reported instead of being
        // retried.
        app.Sandbox.Fail("getPromoRewardsTransactionDetails");

        app.Await(reward.ProcessDetailsClicked(default, error => Assert.Fail(error.ToString())));

        Assert.Equal(
            $$"""{"transaction_number":"{{reward.TransactionNumber}}"}""",
            app.Sandbox.LastCall("getPromoRewardsTransactionDetails").Body);
        Assert.Equal(reward.Amount, reward.PromoDetails.Amount);
        Assert.True(reward.PromoDetails.ExpiryDate > reward.PromoDetails.Date);
    }

    [Fact]
    public void ARewardWhoseDatesCannotBeReadKeepsTheDatesItHad()
    {
        using var app = LoggedIn();
        var reward = AllRows(app).OfType<TransactionHistoryPromoItemModel>().First(row => row.HasDetailsAction);
        app.Await(reward.ProcessDetailsClicked(default, error => Assert.Fail(error.ToString())));
        var dates = (reward.PromoDetails.Date, reward.PromoDetails.ExpiryDate);
        // Neither "soon" nor an empty string is a date, so both dates must stay as the first load
        // set them, while the code and the amount from the same answer are still taken over.
        app.Sandbox.Garble("getPromoRewardsTransactionDetails", """
            {"transaction_date":"soon","transaction_expiry_date":"","promo_code":"NEW","amount":3}
            """);

        app.Await(reward.ProcessDetailsClicked(default, error => Assert.Fail(error.ToString())));

        var details = reward.PromoDetails;
        Assert.Equal((dates, "NEW", 3m), ((details.Date, details.ExpiryDate), details.PromoCode, details.Amount));
    }

    [Fact]
    public void TodaysBetsAreCollectedFromEveryPageThroughFailures()
    {
        using var app = LoggedIn(DemoAccounts.Free);
        // The login has already asked for history itself, so calls are counted from here on.
        var before = app.Sandbox.CallsTo(History).Count;
        app.Sandbox.Fail(History);
        var bets = new TransactionHistoryCachedBetsModel();
        var loading = bets.UpdateCachedData();
        // Lets the first request go out and use up the planted failure before the made-up pages
        // are put in place.
        app.Step(2);
        app.Sandbox.Garble(History, PageOfSeven, times: 3);

        app.Await(loading);

        Assert.Equal((0, 3), (bets.RawData.Money.Count, bets.RawData.Coin.Count));
        // Page 0 appears twice because the failed request is repeated for the same page. Pages 1
        // and 2 follow, as 7 records at 3 a page need three pages.
        Assert.Equal([0, 0, 1, 2], app.Sandbox.CallsTo(History).Skip(before).Select(call => (int)call.Json["page_number"]!));
        Assert.Equal("/gen2/bets/v3/transactionHistory/", app.Sandbox.LastCall(History).Path);
        app.Sandbox.ExpectBody(History, """
            {"filter":"bets","onlyResolved":false,"page_number":2,"page_size":3,"requestType":"COIN","timeframe":"Today",
             "includeRaceData":true,"sortingOrder":"OlderToNewer"}
            """);
    }

    [Fact]
    public void AFailedFirstPageOfTodaysBetsWaitsForAPinTheServerAskedFor()
    {
        using var app = LoggedIn(DemoAccounts.Free);
        var before = app.Sandbox.CallsTo(History).Count;
        App.Model.User.IsPinRequested = true;
        app.Sandbox.Fail(History);
        var bets = new TransactionHistoryCachedBetsModel();
        var loading = bets.UpdateCachedData();

        // Three seconds pass without a second request while the PIN is outstanding. Clearing the
        // flag is what lets the retry go out, which brings the count to two.
        app.Advance(3);
        Assert.Equal(1, app.Sandbox.CallsTo(History).Count - before);
        Assert.False(loading.IsCompleted);

        App.Model.User.IsPinRequested = false;
        app.Await(loading);
        Assert.Equal(2, app.Sandbox.CallsTo(History).Count - before);
    }

    [Fact]
    public void TodaysMoneyBetsAreAskedForWhenTheVerifiedStatusComesDuringTheCoinBets()
    {
        using var app = new AppDriver();
        app.WaitUntil(() => App.Model.UserStatus == EUserStatus.NO_ACCOUNT);
        // The status takes 2 seconds and history 4, so the verified status arrives while the coin
        // bets are still loading. Both delays must be set before the login, which is why LoggedIn
        // is not used here.
        app.Sandbox.Delay("getUserStatus", 2);
        app.Sandbox.Delay(History, 4);

        app.LogIn();

        Assert.Equal(EUserStatus.KYC_ACCOUNT, App.Model.UserStatus.Status);
        Assert.Contains(app.Sandbox.CallsTo(History), call => (string?)call.Json["requestType"] == "MONEY");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ALogOutEndsTodaysBetsWithThePagesAlreadyMerged(bool afterFirstPage)
    {
        using var app = LoggedIn(DemoAccounts.Free);
        if (afterFirstPage)
            app.Sandbox.Garble(History, PageOfSeven);
        // A hundred failures keep the load retrying for longer than the test runs, so the log-out
        // must be what ends it.
        app.Sandbox.Fail(History, times: 100);
        var bets = new TransactionHistoryCachedBetsModel();
        var loading = bets.UpdateCachedData();
        app.Advance(1.5f);
        Assert.Equal(afterFirstPage, bets.RawData.Coin.Count > 0);
        int sent = app.Sandbox.CallsTo(History).Count;

        app.LogOut();

        app.Await(loading);
        app.Advance(3);
        // Rows merged before the log-out stay, and the unchanged call count shows that no retry
        // was left running.
        Assert.Equal(afterFirstPage ? 1 : 0, bets.RawData.Coin.Count);
        Assert.Equal(sent, app.Sandbox.CallsTo(History).Count);
    }

    [Fact]
    public void TodaysBetsAskedForWhileLoggedOutEndAtOnceWithNothing()
    {
        using var app = new AppDriver();

        var bets = new TransactionHistoryCachedBetsModel();
        app.Await(bets.UpdateCachedData());

        Assert.Empty(bets.RawData.Coin);
        Assert.Empty(app.Sandbox.CallsTo(History));
    }

    /// <summary>
    /// The extra half second gives the requests set off by the login time to run before a test
    /// counts calls or plants answers. The caller owns the returned driver and has to dispose it.
    /// </summary>
    private static AppDriver LoggedIn(string email = DemoAccounts.Verified)
    {
        var app = new AppDriver();
        app.LogIn(email);
        app.Advance(0.5f);
        return app;
    }

    /// <summary>
    /// Uses a model of its own, so the app's statement is untouched, but it does send a history
    /// request, which then counts as the latest one. Rows beyond the first 100 would be missing.
    /// </summary>
    private static IEnumerable<ITransactionItemControls> AllRows(AppDriver app)
    {
        var history = new TransactionHistoryModel(EBetType.Money, new TransactionHistorySetupData(PageSize: 100));
        app.Succeed(history.UpdateFromNetworkAwaitable());
        return history;
    }
}

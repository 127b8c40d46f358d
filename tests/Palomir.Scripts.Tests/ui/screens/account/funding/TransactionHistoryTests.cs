/*
 * Drives the transaction history screen against the sandbox ledger: paging, filtering, row
 * contents, reward details and refunds. A test usually posts its extra entries through Demo or
 * AddDeposits first and then calls Open, which logs in and walks through the menu, so that the
 * entries are there when the statement loads. Rows and Panel read the views as they stand at that
 * moment, and CallsTo tells how many requests they cost. Delays and faults are set on the sandbox
 * just before the step that should meet them, because the order decides which request is hit.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Palomir.Sandbox.Accounts;
using Palomir.Scripts.UI.Panels;
using Palomir.Scripts.UI.Screens.History;
using Palomir.Scripts.UI.Screens.Kyc;
using Palomir.Scripts.UI.Screens.Tickets;

namespace Palomir.Scripts.Tests.Screens;

public sealed class TransactionHistoryTests : LedgerTest
{
    private const string Statement = "transactionHistory";
    private const string RewardDetails = "getPromoRewardsTransactionDetails";

    private TopBarButtonModel? FilterButton =>
        ((IScreen)Screen!).TopBarControls.TopBarOptions.GetButton(TransactionHistoryFilterDrawer.FILTER_BUTTON_NAME);

    /// <summary>
    /// The account holds six money entries and one coin entry before the 25 added here, hence the
    /// totals of 31 and 26.
    /// </summary>
    [Theory]
    [InlineData(Currency.Money, "Money", 31)]
    [InlineData(Currency.Coins, "Coins", 26)]
    public void EachStatementIsPagedToItsEndByWheelAndByDrag(Currency currency, string tab, int total)
    {
        AddDeposits(currency, 25);
        Open();
        Driver.Tap(tab);
        Driver.Settle();
        var list = Panel(currency).Node.GetInChildren<ScrollView>()!;
        Assert.Equal(10, Rows(currency).Count);

        int calls = Sandbox.CallsTo(Statement).Count;
        Sandbox.Delay(Statement, 1);
        // Both trips to the bottom fall within the delay, so the second must not ask for a page of
        // its own: 10 rows become 20 at the cost of one call.
        Driver.Wheel(list, -30);
        Driver.Wheel(list, 3);
        Driver.Wheel(list, -30);
        Driver.Advance(2);
        Assert.Equal((20, calls + 1), (Rows(currency).Count, Sandbox.CallsTo(Statement).Count));

        for (int i = 0; i < 12; i++)
            Driver.Drag(list, new Vector2(0, 300));
        // Distinct numbers are counted, so a page loaded twice cannot stand in for a missing one.
        Assert.Equal(total, Rows(currency).Select(row => row.ContextData.TransactionNumber).Distinct().Count());
        // The first page came before the counting began, so 31 rows take (31 - 1) / 10 = 3 more
        // calls and 26 rows take 2.
        Assert.Equal(calls + (total - 1) / 10, Sandbox.CallsTo(Statement).Count);
    }

    [Fact]
    public void APageThatFitsTheWindowBringsTheNext()
    {
        // At this height ten rows leave room to spare, so the second page has to come without any
        // scrolling.
        Driver.Host.Display.PortraitSize = new Vector2(375, 1400);
        AddDeposits(Currency.Money, 25);
        Open();
        Driver.WaitUntil(() => Rows().Count == 20);
    }

    [Fact]
    public void TheFilterNarrowsTheMoneyStatementUntilTheScreenIsLeft()
    {
        AddDeposits(Currency.Money, 12);
        Open();
        var plain = FilterButton!.Sprite;
        // The second unfiltered page is still on its way when the filter is applied. The four
        // seconds waited below let it arrive, and none of its rows may join the one withdrawal.
        Sandbox.Delay(Statement, 3);
        Driver.Wheel(Rows()[0], -30);
        Driver.Tap<TopBarButton>();
        Assert.True(Driver.All<TransactionHistoryFilterButton>()[0].IsOn);
        Driver.Tap("Withdrawals");
        Driver.Capture("TransactionHistoryScreen.filter");
        Driver.Tap("Show these");
        Driver.Advance(4);
        Assert.Equal("Gift card", Assert.Single(Rows()).ContextData.TypeName);
        Assert.Equal("withdrawals", (string?)Sandbox.LastCall(Statement).Json["filter"]);
        Assert.NotSame(plain, FilterButton!.Sprite);

        Driver.Tap("Coins");
        Driver.Settle();
        Assert.Empty(Driver.All<TopBarButton>());
        Assert.Single(Rows(Currency.Coins));
        Driver.Tap("Money");
        Driver.Tap<TopBarButton>();
        Driver.Tap("Bets");
        Driver.Tap("Show these");
        Driver.See("Nothing here yet");
        Driver.Capture("TransactionHistoryScreen.empty");

        // Leaving the screen drops the filter: on return the first 10 of the 18 entries show, and
        // the button has its plain sprite again.
        Driver.Press(Key.Escape);
        Driver.Tap("Transaction history");
        Driver.WaitUntil(() => Rows().Count == 10);
        Assert.Same(plain, FilterButton!.Sprite);
    }

    [Fact]
    public void AFreeAccountStartsOnCoinsAndSeesNothingOfTheLastUser()
    {
        // The verified user's visit fills the money statement first, so that anything left behind
        // would show up for the free account.
        Open();
        Driver.LogOut();
        Open(DemoAccounts.Free);
        Assert.Null(FilterButton);
        Assert.Equal(TransactionHistoryScreen.CoinPage, Driver.Find<ScrollRectPages>().Page);
        Driver.Tap("Money");
        Driver.Capture("TransactionHistoryScreen.unverified");
        Assert.Null(FilterButton);
        Assert.Empty(App.Model.MoneyTransactionHistory);
        Driver.Tap("Verify my identity");
        Assert.IsType<CreateKYCAccountScreen>(Screen);
    }

    [Fact]
    public void AStatementThatFailsHidesItsLoaderEachTimeAndKeepsTrying()
    {
        Driver.LogIn();
        Sandbox.Fail(Statement, times: 4);
        App.Services.Navigation.Funding.OpenTransactionHistoryScreen();
        var spinner = Panel(Currency.Money).Node.GetInChildren<NewLoadingCircle>(includeInactive: true)!;
        var seen = new List<bool>();
        // Samples the screen at the moment each failure is announced, since a later look could
        // fall into the next attempt. True marks a spinner still turning or a false claim that the
        // statement is empty.
        App.Model.MoneyTransactionHistory.UpdateFailedEvent += _ => seen.Add(spinner.Node.IsActive || Driver.Sees("Nothing here yet"));
        Driver.Capture("TransactionHistoryScreen.failed");

        Driver.See("Card deposit");
        // With no failure recorded, the check below would pass without having tested anything.
        Assert.NotEmpty(seen);
        Assert.DoesNotContain(true, seen);
    }

    [Fact]
    public void EachKindOfRowShowsItsOwnPartsAndABetOpensItsDetails()
    {
        Demo((world, account) =>
            world.Post(account, new(Currency.Money, EntryType.Deposit, "PayPal deposit") { Credit = 1234.5m }));
        Driver.LogIn();
        var race = OpenRace();
        foreach ((string code, string horse) in (ReadOnlySpan<(string, string)>)[("1000", "3"), ("1060", "2"), ("1000", "1")])
            Place(NewBet(race, code, horse, currency: EBetType.Money));
        // The ledger runs oldest first and the screen newest first: First is the bet on horse 3,
        // shown third as cancelled, and Last is the bet on horse 1, shown on top as won.
        Demo((_, account) => account.Ledger.First(entry => entry.Type == EntryType.Bet).IsCancelled = true);
        Demo((_, account) => account.Ledger.Last(entry => entry.Type == EntryType.Bet).Credit = 12.5m);
        Driver.Tap("All my bets");
        Driver.Capture(nameof(TransactionHistoryScreen));

        // Empty texts and those starting with a digit are left out, which removes dates and times
        // that change from run to run; "$12.50" and "Visa ending in 1111" start otherwise and
        // stay.
        Assert.Equal(
            [
                "Larch Park|Race 4|Win|$12.50|Won|Details",
                "Larch Park|Race 4|WinPlace|$—|Details",
                "Larch Park|Race 4|Win|Cancelled",
                "PayPal deposit|$1,234.50",
                "Card deposit|Visa ending in 1111|$75.00|Refund",
                "Promo reward expired|Sign-up|-$10.00",
                "Gift card|Copper Kettle Coffee|-$25.00",
                "PIN changed",
                "Promo reward|Sign-up|$10.00|Details",
            ],
            Rows().Take(9).Select(row => string.Join('|', row.Node.GetAllInChildren<Label>()
                .Select(label => label.PlainText).Where(text => text is not ("" or [>= '0' and <= '9', ..])))));
        Driver.Tap("Details");
        Driver.WaitUntil(() => Screen is HistoryBetDetailsScreen);
    }

    [Fact]
    public void DaysReadInTheUsersOwnCalendarAndTimesWithAmOrPm()
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("th-TH"); // Its calendar counts 543 years more.
        try
        {
            Open();
            var texts = Rows().First().Node.GetAllInChildren<Label>().Select(label => label.PlainText).ToList();
            Assert.Contains(texts, text => Regex.IsMatch(text, @"^\d\d-\d\d-25\d\d$"));
            Assert.Contains(texts, text => Regex.IsMatch(text, "^[01][0-9]:[0-5][0-9] [AP]M$"));

            Driver.Tap("Details");
            Driver.WaitUntil(() => Driver.Texts.Any(text => Regex.IsMatch(text, @"^Valid until \d\d-\d\d-25\d\d$")));
        }
        finally
        {
            // The culture would outlast the test on its thread, so it is put back even when an
            // assertion throws.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void DetailsOpenOnlyOnceLoadedAndOnlyForTheRowTapped()
    {
        Open();
        // So many failures outlast any retries made meanwhile, which keeps the details unloaded
        // until the faults are cleared below.
        Sandbox.Fail(RewardDetails, times: 100);
        Driver.Tap("Details");
        Driver.Advance(2);
        Assert.Null(UIManager.DialogManager.CurrentView);

        // The filter hands the row's view to another transaction.
        Driver.Tap<TopBarButton>();
        Driver.Tap("Promo rewards");
        Driver.Tap("Show these");
        Driver.Settle();
        Sandbox.Control("clear-faults");
        Driver.Advance(2);
        // With the faults gone a late answer to the first tap could arrive, but its row now shows
        // another transaction, so it must open nothing.
        Assert.Null(UIManager.DialogManager.CurrentView);

        Driver.Tap("Details");
        Driver.See("WELCOME10");
        Driver.Capture(nameof(PromoRewardDetailsDialog));
        Assert.Contains("$10", Driver.Texts);
        var terms = Driver.Find<PromoRewardDetailsDialog>().Node.GetInChildren<ScrollView>()!;
        // The box is as high as its tallest label plus 40, within half a unit.
        Assert.Equal(terms.Node.GetAllInChildren<Label>().Max(label => label.Node.Height) + 40, terms.Node.Height, 0.5f);
        Driver.Tap("Got it");

        // 200 times 14 characters make 2,800, enough to push the box to its cap of 350.
        var longTerms = string.Concat(Enumerable.Repeat("Wager it all. ", 200));
        Sandbox.Garble(RewardDetails, $$"""{"reward_type":"Loyalty","promo_code":"HIDDEN","terms_and_conditions":"{{longTerms}}"}""");
        Driver.Tap("Details");
        // Matching the reward type keeps the dialog that was just dismissed from being picked up
        // instead.
        var box = Driver.Find<PromoRewardDetailsDialog>(dialog => dialog.ContextData.RewardType == "Loyalty")
            .Node.GetInChildren<ScrollView>()!;
        Driver.Settle();
        Assert.Equal(350, box.Node.Height);
        Assert.False(Driver.Sees("HIDDEN"));

        Driver.Host.Display.PortraitSize = new Vector2(375, 600);
        Driver.Capture("PromoRewardDetailsDialog.short");
        // On the shorter display the box has to shrink below its cap, yet keep a height of at
        // least 100.
        Assert.InRange(box.Node.Height, 100, 349);
    }

    [Fact]
    public void ADepositIsRefundedOnce()
    {
        Open();
        Driver.Tap("Refund");
        Driver.Capture(nameof(RefundTransactionScreen));
        Assert.Superset(new HashSet<string> { "1111", "$75.00" }, Driver.Texts.ToHashSet());
        Sandbox.Delay("refundDeposit", 1);
        Driver.Tap("Request refund");
        // Neither the tap on the busy button nor Escape may disturb the refund under way: its
        // receipt still comes, after a single call.
        Driver.Tap("Requesting…");
        Driver.Press(Key.Escape);
        Driver.See("on its way back");
        Driver.See(Demo((_, account) => account.Ledger[^1].Number));
        ExpectBalance(175);
        Driver.Capture(nameof(TransactionRefundSuccessScreen));
        Assert.Single(Sandbox.CallsTo("refundDeposit"));
        Driver.Tap("Done");
        Driver.See("-$75.00");
        Assert.False(Driver.Sees("Refund"));
    }

    [Fact]
    public void APayPalDepositIsRefundedToPayPalAndNotToACard()
    {
        // The entry has the credit card type and only its details name PayPal, so the screen must
        // go by the details, and must not show the 77 as if it were the end of a card number.
        var paid = new LedgerEntry(Currency.Money, EntryType.CreditCard, "Top-up") { Credit = 1234.5m, Details = "PAYPAL 77" };
        Demo((world, account) => world.Post(account, paid));
        Open();
        Driver.Tap("Refund");
        Driver.Capture("RefundTransactionScreen.paypal");

        Assert.Superset(new HashSet<string> { "PayPal", "$1,234.50" }, Driver.Texts.ToHashSet());
        Assert.DoesNotContain("77", Driver.Texts);
    }

    [Fact]
    public void ARefundWhoseAnswerIsLostIsNotPaidAgain()
    {
        Open();
        // The sandbox carries out the refund but its answer goes missing, so the second request
        // meets a deposit already refunded. The balance ends at 250 - 75 = 175; paying twice would
        // leave 100.
        Sandbox.Control("lose-answer", new { path = "refundDeposit" });
        Driver.Tap("Refund");
        Driver.Tap("Request refund");
        ReadHint();
        Driver.Tap("Request refund");
        ReadHint("can no longer be refunded");
        Driver.Press(Key.Escape);
        Driver.See("-$75.00");
        Driver.Press(Key.Escape);
        Driver.Tap("Races");
        ExpectBalance(175);
    }

    private void Open(string email = DemoAccounts.Verified)
    {
        Driver.LogIn(email);
        Driver.Tap("More");
        Driver.Tap("Transaction history");
        Driver.Settle();
    }

    /// <summary>
    /// The currency's numeric value is the index, so the panels must come in the order of the enum.
    /// </summary>
    private TransactionHistoryPanel Panel(Currency currency) => Driver.All<TransactionHistoryPanel>()[(int)currency];

    private List<TransactionHistoryItem> Rows(Currency currency = Currency.Money) =>
        [.. Panel(currency).Node.GetAllInChildren<TransactionHistoryItem>()];

    /// <summary>
    /// ToList is what makes the posting happen: Select is lazy, and without it no entry would be
    /// written while the world is held. The amounts run from 1 to count.
    /// </summary>
    private void AddDeposits(Currency currency, int count) => Demo((world, account) => Enumerable.Range(1, count)
        .Select(amount => world.Post(account, new(currency, EntryType.Deposit, "Deposit") { Credit = amount })).ToList());
}

/*
 * Runs deposits from the choice of an amount to the receipt, against the sandbox server and a fake
 * browser. The helpers lead to a payment form: OpenChoice picks the amount, then OpenSavedCard or
 * OpenNewCardForm picks the card. Tokenize asks the sandbox for the address that a submitted page
 * would go to, and Submit taps the pay button and sends the page there. Results are checked in the
 * UI, in the recorded calls and in the server's ledger. The account starts with $250, so one
 * deposit of $50 makes 300.
 */
using Palomir.Sandbox;
using Palomir.Sandbox.Accounts;
using Palomir.Scripts.UI.Screens.Funding;

namespace Palomir.Scripts.Tests.Screens;

/// <summary>Deposits with the test playing the hosted pages. The desktop's tests use a real browser.</summary>
public sealed class DepositTests : IDisposable
{
    /// <summary>
    /// Name of the card payment call, used both to count payments and to delay them or lose their
    /// answer.
    /// </summary>
    private const string Pay = "payWithCreditCard";

    private readonly AppDriver _app = new();

    public DepositTests() => _app.LogIn();

    /// <summary>
    /// Looked up afresh on each use, so it means the page opened last, even after another form or
    /// browser has come up. It throws if no page has been opened.
    /// </summary>
    private FakePage Page => ((FakeBrowser)_app.Host.WebBrowser!).Pages[^1];

    private static BaseView? Screen => UIManager.ScreenManager.CurrentView;

    /// <summary>
    /// Read from the server's own world rather than from the app, so it shows what was really paid
    /// even when the app has not loaded its balance again.
    /// </summary>
    private decimal Ledger => _app.Sandbox.Server.World.Run(world => Customer(world).Balance(Currency.Money));

    public void Dispose() => _app.Dispose();

    [Fact]
    public void AnAmountIsNeededAndIsForgottenOnceHandedOn()
    {
        App.Services.Navigation.Funding.OpenAddFundsScreen();
        // Opening the screen a second time must not stack another one, as the single history entry
        // below shows.
        App.Services.Navigation.Funding.OpenAddFundsScreen();
        _app.See("$250.00");
        _app.Tap("Continue");
        Assert.Single(UIManager.ScreenManager.History.OfType<FundingScreen>());
        Assert.IsType<FundingScreen>(Screen);

        _app.Tap("$50");
        _app.Capture(nameof(FundingScreen));
        _app.Tap("Continue");
        _app.See("$50.00");
        // The amount was given up when it was handed to the next screen. After the return,
        // Continue has nothing to work with and stays here, as it did before an amount was chosen.
        _app.Press(Key.Escape);
        _app.Tap("Continue");
        Assert.IsType<FundingScreen>(Screen);
    }

    [Fact]
    public void ASavedCardPaysOnceWhateverThePageOrTheUserRepeatsWhileItIsPaid()
    {
        OpenSavedCard();
        _app.Find<WebView>(view => view.IsReady);
        Assert.Empty(_app.Sandbox.CallsTo(Pay));

        // Two seconds keep the payment open while the button is tapped and the page reports its
        // tokens again. All of it together may lead to one call only.
        _app.Sandbox.Delay(Pay, 2);
        _app.Tap("Pay now");
        _app.Tap("Pay now");
        Page.GoTo(Tokenize(saved: true));
        Page.GoTo(Tokenize(saved: true));
        _app.Tap("Paying…");

        _app.See("Your money is in");
        // The page beneath the receipt answers once more, which must not start another payment.
        Page.GoTo(Tokenize(saved: true));
        _app.Capture(nameof(DepositSuccessScreen));
        Assert.Single(_app.Sandbox.CallsTo(Pay));
        Assert.Equal(300, Ledger);
        Assert.Superset(new HashSet<string> { "$50.00", "$300.00" }, _app.Texts.ToHashSet());
        Assert.False(_app.Sees("PayPal") || _app.Sees("Transaction"));

        _app.Tap("Done");
        Assert.IsType<FundingScreen>(Screen);
        Assert.True(Page.IsClosed);
    }

    [Fact]
    public void OpenedByNoOneTheFundingScreenIsWhereItsDepositReturns()
    {
        OpenSavedCard();
        Submit(Tokenize(saved: true));
        _app.Tap("Done");

        var funding = Assert.IsType<FundingScreen>(Screen);
        // No caller was passed, so the screen holds itself as the place to return to after the
        // deposit.
        Assert.Same(funding, funding.ContextData);
    }

    [Fact]
    public void APaymentGetsItsReceiptOnceTheBalanceHasLoaded()
    {
        OpenSavedCard();
        // A hundred failures outlast the ten seconds below, so the balance cannot load before the
        // faults are cleared. The receipt has to wait for it.
        _app.Sandbox.Fail("accountBalance", times: 100);
        Submit(Tokenize(saved: true));
        _app.Advance(10);
        Assert.False(_app.Sees("Your money is in"));

        _app.Sandbox.Control("clear-faults");
        _app.See("Your money is in");
        _app.See("$300.00");
    }

    [Fact]
    public void ALostAnswerSaysThatThePaymentMayHaveGoneThroughAndReloadsAnEmptyForm()
    {
        OpenSavedCard();
        _app.Sandbox.Control("lose-answer", new { path = Pay });
        // Counted before the payment, so that the comparison below can show that a lost answer
        // triggers no balance request.
        int balanceLoads = _app.Sandbox.CallsTo("accountBalance").Count();
        Submit(Tokenize(saved: true));
        DismissError("may have gone through");

        // Two loads of the same address mean that the form was loaded again, which empties it.
        Assert.Equal([Page.Loads[0], Page.Loads[0]], Page.Loads);
        Assert.Single(_app.Sandbox.CallsTo(Pay));
        // The server did book the payment and only its answer was lost. The second submission is
        // therefore a second deposit: 250 + 50 + 50 = 350.
        Assert.Equal(300, Ledger);
        Assert.Equal(balanceLoads, _app.Sandbox.CallsTo("accountBalance").Count());

        Submit(Tokenize(saved: true));
        _app.See("Your money is in");
        Assert.Equal(350, Ledger);
    }

    [Fact]
    public void ASecondAttemptOnTheSameDepositKeepsTheFieldsOfTheFirst()
    {
        OpenSavedCard();
        // The sandbox declines a payment whose tokens were made with the CVV 000.
        Submit(Tokenize(saved: true, cvv: "000"));
        DismissError("declined");
        Assert.Equal([Page.Loads[0], Page.Loads[0]], Page.Loads);
        var savedUid = App.Model.Funding.CreditCards[0].CardUid;

        _app.Press(Key.Escape);
        OpenNewCardForm(month: "4", year: "2031");
        var card = StringUtils.DecodeQueryParameters(new Uri(Submit(Tokenize(saved: false, cvv: "000"))));
        DismissError("declined");
        // The new card's tokens and expiry date are sent, but card_uid is still that of the saved
        // card from the first attempt, because both attempts fill the same deposit.
        _app.Sandbox.ExpectBody(Pay, $$$"""
            {"credit_card_pay":{"use_a_new_card":true,"card_uid":"{{{savedUid}}}","card_token":"{{{card["ccNum"]}}}",
             "card_cvv_token":"{{{card["ccCVV"]}}}","card_bin":"555555","card_expiry_month":"4","card_expiry_year":"2031",
             "deposit_amount":"50.00"}}
            """);

        _app.Press(Key.Escape);
        _app.Tap("Continue");
        var cvv = StringUtils.DecodeQueryParameters(new Uri(Submit(Tokenize(saved: true))));
        _app.See("Your money is in");
        // Going back to the saved card replaces only the CVV token and the new-card flag. The card
        // token, the BIN and the expiry date remain from the second attempt.
        _app.Sandbox.ExpectBody(Pay, $$$"""
            {"credit_card_pay":{"use_a_new_card":false,"card_uid":"{{{savedUid}}}","card_token":"{{{card["ccNum"]}}}",
             "card_cvv_token":"{{{cvv["ccCVV"]}}}","card_bin":"555555","card_expiry_month":"4","card_expiry_year":"2031",
             "deposit_amount":"50.00"}}
            """);
        // Both declined attempts left the ledger alone, so only the third one counts.
        Assert.Equal(300, Ledger);
    }

    [Fact]
    public void WhileAFieldOfThePageHasTheFocusTheScreenStaysAtItsFoot()
    {
        // The display is made low enough for the form to need scrolling. Otherwise its foot would
        // lie at offset 0 and the test could not tell the two positions apart.
        _app.Host.Display.PortraitSize = new(750, 640);
        OpenSavedCard();
        var page = _app.Find<WebView>(view => view.IsReady);
        var scroll = page.Node.GetInParent<ScrollView>()!;
        _app.Tap(page);
        // The app asks the page for the tag of its focused element. INPUT means that a field has
        // the focus, and BODY, used below, that none has.
        Page.Answers["document.activeElement.tagName"] = "INPUT";
        _app.Step(2);
        float foot = scroll.Offset;
        Assert.True(foot > 0);

        scroll.Offset = 0;
        _app.Step(2);
        Assert.Equal(foot, scroll.Offset);

        Page.Answers["document.activeElement.tagName"] = "BODY";
        // The app has to notice the lost focus before the offset is changed, or it would still
        // pull the screen back down.
        _app.Step(2);
        scroll.Offset = 0;
        _app.Step(2);
        Assert.Equal(0, scroll.Offset);
    }

    /// <summary>
    /// An empty month and a two-digit year mark both fields. With a valid month, only the year is
    /// marked.
    /// </summary>
    [Theory]
    [InlineData("", "31", "Enter the month", 2)]
    [InlineData("4", "31", "all four digits", 1)]
    public void ABadExpiryDateKeepsThePageFromBeingSubmitted(string month, string year, string message, int markedFields)
    {
        OpenChoice();
        OpenNewCardForm(month, year);
        _app.Tap("Pay now");
        _app.See(message);
        Assert.Equal(markedFields, _app.All<StyledInputField>().Count(field => field.State == EInputFieldState.Error));
        // This script is what submits the page, so its absence shows that the card data never left
        // the form.
        Assert.DoesNotContain("sendHPCIMsg();", Page.Scripts);
    }

    /// <summary>
    /// The parts are kept in the order card number, CVV, BIN, expiry, up to the first one missing.
    /// Without a BIN the month is not kept either, and without a card number nothing is, though the
    /// CVV and BIN were given. The first row has all three, with a card token of 15 characters, and
    /// still must not pay.
    /// </summary>
    [Theory]
    [InlineData("ccNum=555123456784444&ccCVV=1&ccBIN=555555", "555123456784444", "1", "555555", "4")]
    [InlineData("ccNum=5551234567894444&ccCVV=1", "5551234567894444", "1", null, null)]
    [InlineData("ccCVV=1&ccBIN=555555", null, null, null, null)]
    public void AnIncompleteAnswerPaysNothingAndKeepsWhatItGave(
        string query, string? token, string? cvvToken, string? bin, string? month)
    {
        OpenChoice();
        OpenNewCardForm("4", "2031");
        Submit($"{SandboxDriver.Origin}/hopci/done.html?{query}");
        Assert.Empty(_app.Sandbox.CallsTo(Pay));
        Assert.True(_app.Sees("Pay now"));

        var deposit = _app.Find<NewCreditCardScreen>().PayCardData;
        Assert.Equal((token, cvvToken, bin, month), (deposit.Token, deposit.CvvToken, deposit.Bin, deposit.ExpiryMonth));
        Assert.Null(deposit.SelectedCard);
    }

    [Fact]
    public void TheCardListFollowsFailuresAndRemovals()
    {
        _app.Sandbox.Fail("getListOfCreditCards");
        OpenChoice();
        DismissError();
        _app.Capture("SelectCardScreen.failed");
        // After a failure it is unknown whether there are cards, so the screen keeps its spinner
        // and claims neither a list nor an empty wallet. It does not ask again by itself either.
        Assert.True(_app.Find<NewLoadingCircle>().Node.IsActive);
        Assert.False(_app.Sees("Your cards") || _app.Sees("No saved cards") || _app.Sees("A new card"));
        Assert.Single(_app.Sandbox.CallsTo("getListOfCreditCards"));

        _app.Press(Key.Escape);
        // The amount has to be chosen again, because it was dropped when it was first handed on.
        // Opening the choice anew also loads the list again.
        _app.Tap("$50");
        _app.Tap("Continue");
        _app.Tap(_app.Find<CreditCardControllable>().SelectItem);
        _app.Capture(nameof(SelectCardScreen));
        _app.Tap(_app.Find<CreditCardControllable>().DeleteItem);
        _app.Capture(nameof(RemoveCardDialog));
        // A failed removal leaves the dialog open, so the same button can be tapped a second time.
        _app.Sandbox.Fail("removeCreditCard");
        _app.Tap("Remove card");
        DismissError();
        _app.Tap("Remove card");
        _app.See("No saved cards");
        _app.Capture("SelectCardScreen.empty");
        Assert.Null(UIManager.DialogManager.CurrentView);
        Assert.True(_app.Sees("A new card"));
    }

    [Fact]
    public void ACardListThatFailsUnderAnotherScreenSaysSoThere()
    {
        // UIManager can open the test's own screen only once a template for it is registered; a
        // bare node is enough.
        TemplateCatalog.Current.Add<Caller>(() => new Node().With(new Caller()));
        OpenChoice();
        // Waits for the list to load, so that the failure planted below hits the later update and
        // not the first request.
        _app.Find<CreditCardControllable>();
        var over = UIManager.OpenScreen<Caller>();
        _app.Settle();
        _app.Sandbox.Fail("getListOfCreditCards");
        App.Model.Funding.CreditCards.UpdateFromNetwork();
        DismissError();
        Assert.Same(over, Screen);
    }

    [Fact]
    public void AFullWalletTakesNoNewCardAndItsTokensCannotChangeAnAddress()
    {
        // Unescaped, this token would add an amount parameter to the page's address and cut off
        // the rest at the #. The expected query holds it as a single value, with %26, %3D and %23.
        const string Card = """{"credit_card_masked_number":"555*********4444","credit_card_token":"a&amount=1#"}""";
        // Three cards fill the wallet, which is why the choice of a new card is missing below.
        _app.Sandbox.Garble("getListOfCreditCards", $$"""{"credit_card_list":[{{Card}},{{Card}},{{Card}}]}""");
        OpenChoice();
        _app.Tap("555* **** **** 4444");
        Assert.False(_app.Sees("A new card"));

        _app.Tap("Continue");
        Assert.Equal("?ccToken=a%26amount%3D1%23", Page.Loads[0].Query);
    }

    [Fact]
    public void PayPalTakesWholeDollarsAndHearsItsPageUntilItCloses()
    {
        OpenChoice("25.75");
        _app.Tap("PayPal");
        var token = App.Model.AuthToken.AccessToken!;
        // The cents are cut off, so 25.75 becomes 25. The token and the user id are escaped, as
        // they are placed in the query.
        Assert.Equal(
            $"/paypal/prod/index.html?authToken={Uri.EscapeDataString(token)}&deviceId=test-device"
            + $"&userId={Uri.EscapeDataString(App.Model.User.UserID!)}&amount=25",
            Page.Loads[0].PathAndQuery);

        // The fake page moves no money, so the test books the $25 on the server itself. Without it
        // the receipt could not show 250 + 25 = 275.
        var paid = new LedgerEntry(Currency.Money, EntryType.Deposit, "PayPal deposit") { Credit = 25 };
        _app.Sandbox.Server.World.Run(world => world.Post(Customer(world), paid));
        // The first three addresses must be ignored: one has another host, one lacks the _txnid,
        // one has another scheme. Only the fourth is a complete report.
        Page.GoTo("palomir://open?_status=failed&_message=No&_txnid=0");
        Page.GoTo("palomir://close?_status=failed&_message=No");
        Page.GoTo("other://close?_status=failed&_message=No&_txnid=0");
        Page.GoTo("palomir://close?_status=success&_message=Paid&_txnid=TX%2077");
        _app.See("TX 77");
        _app.See("$25.00");
        _app.See("$275.00");
        _app.Capture("DepositSuccessScreen.paypal");
        Assert.Contains(_app.Logged, entry => entry.Message.EndsWith("status: success, message: Paid"));
        // The page's address contains the access token, so this makes sure that the address does
        // not reach the log with it.
        Assert.DoesNotContain(_app.Logged, entry => entry.Message.Contains(token));

        // The receipt leaves the page below it alive, and the screen still hears what it reports.
        Page.GoTo("palomir://close?_status=success&_message=Paid&_txnid=TX%2078");
        _app.See("TX 78");
        Assert.Equal(2, UIManager.ScreenManager.History.OfType<DepositSuccessScreen>().Count());

        _app.Press(Key.Escape);
        // Each report opened a receipt of its own, so going back passes the older one before it
        // reaches the funding screen.
        _app.See("TX 77");
        _app.Press(Key.Escape);
        Assert.IsType<FundingScreen>(Screen);
    }

    [Fact]
    public void AnAbandonedPayPalPaymentReturnsToTheChoiceWithoutAWord()
    {
        OpenChoice();
        _app.Tap("PayPal");
        _app.Find<WebView>(view => view.IsReady);
        // While the PayPal page is shown, the screen has no visible button of its own.
        Assert.DoesNotContain(_app.All<Button>(), _app.IsVisible);
        int balanceLoads = _app.Sandbox.CallsTo("accountBalance").Count();
        Page.GoTo("palomir://close?_status=cancelled&_message=&_txnid=none");
        _app.Find<SelectCardScreen>();
        Assert.Null(UIManager.DialogManager.CurrentView);
        // Nothing was paid, so the balance is not requested again.
        Assert.Equal(balanceLoads, _app.Sandbox.CallsTo("accountBalance").Count());
    }

    [Fact]
    public void WithoutABrowserTheScreenSaysSoUntilThereIsOne()
    {
        _app.Host.WebBrowser = null;
        OpenSavedCard();
        _app.See("need Chromium or Google Chrome");
        _app.Capture("ConfirmCvvScreen.nobrowser");

        // The browser turns up while the screen is open, and trying again must find it without
        // leaving the screen. From here on, Page reads from this new browser.
        _app.Host.WebBrowser = new FakeBrowser();
        _app.Tap("Try again");
        Submit(Tokenize(saved: true));
        _app.See("Your money is in");
    }

    [Theory]
    [InlineData("http://cards.example/form.html")]
    [InlineData("file:///etc/passwd")]
    public void APageThatIsNotSecureIsNeverLoaded(string address)
    {
        var settings = _app.Configuration;
        // The record is copied with only this one address changed, and the restart makes the app
        // start with it. That ends the session, hence the new login.
        _app.Configuration = settings with { PaymentPages = settings.PaymentPages with { ProdPayPal = address } };
        _app.Restart();
        _app.LogIn();
        OpenChoice();
        _app.Tap("PayPal");
        _app.See("couldn't load the payment page");
        // The address is refused before a page is opened at all, not after it has been loaded.
        Assert.Empty(((FakeBrowser)_app.Host.WebBrowser!).Pages);

        // The page that would offer a way out is not there, and the back key still leaves.
        _app.Press(Key.Escape);
        _app.Find<SelectCardScreen>();
    }

    [Fact]
    public void TheReceiptReturnsToTheCallerButLeavesALogOutAlone()
    {
        TemplateCatalog.Current.Add<Caller>(() => new Node().With(new Caller()));
        var caller = UIManager.OpenScreen<Caller>();
        PayFromThePurse();
        _app.Tap("Done");
        Assert.Same(caller, Screen);

        // The receipt is still open when the user logs out. The history must then hold just the
        // two screens opened since, so the receipt's way back may not bring its caller in again.
        PayFromThePurse();
        _app.LogOut();
        var next = UIManager.OpenScreen<Caller>();
        App.Services.Navigation.ClearHistory();
        var top = UIManager.OpenScreen<Caller>();
        _app.Settle();
        Assert.Equal([next, top], UIManager.ScreenManager.History);

        void PayFromThePurse()
        {
            _app.Tap(_app.Find<PurseComponent>().Node.GetInChildren<Button>()!);
            _app.Find<FundingScreen>();
            OpenSavedCard();
            Submit(Tokenize(saved: true));
            _app.See("Your money is in");
        }
    }

    [Fact]
    public void APinDemandThatFollowsAPaymentComesBeforeItsReceipt()
    {
        OpenSavedCard();
        // The late balance leaves a gap between the payment and its receipt, in which the sandbox
        // can be told to demand the PIN.
        _app.Sandbox.Delay("accountBalance", 1);
        Submit(Tokenize(saved: true));
        _app.Sandbox.Control("demand-pin");
        _app.See("Enter your PIN");
        foreach (char digit in DemoAccounts.Pin)
            _app.Tap($"{digit}");
        _app.Tap("Confirm");

        _app.See("Your money is in");
        _app.See("$300.00");
        // The PIN screen must not stay in the history, where going back from the receipt would
        // lead to it.
        Assert.Empty(UIManager.ScreenManager.History.OfType<ValidatePinScreen>());
    }

    [Fact]
    public void TheFiguresAreLoadedAgainOnceThePinHasBeenGiven()
    {
        App.Services.Navigation.Funding.OpenAddFundsScreen();
        _app.Settle();
        int limits = _app.Sandbox.CallsTo("getDepositLimit").Count;
        _app.Sandbox.Control("demand-pin");
        // The reload is the request that meets the PIN demand. The deposit limit must then be
        // loaded exactly once more, although it was not what was asked for.
        App.Model.User.Balance.Reload();
        _app.See("Enter your PIN");
        foreach (char digit in DemoAccounts.Pin)
            _app.Tap($"{digit}");
        _app.Tap("Confirm");
        _app.Settle();

        Assert.IsType<FundingScreen>(Screen);
        Assert.Equal(limits + 1, _app.Sandbox.CallsTo("getDepositLimit").Count);
    }

    /// <summary>
    /// The tests rely on LogIn() without an argument using this same account. Single throws if the
    /// address is missing or held twice.
    /// </summary>
    private static Account Customer(World world) => world.State.Accounts.Single(one => one.Email == DemoAccounts.Verified);

    /// <summary>
    /// $50 has a button of its own. Other amounts are typed after "Other" and confirmed with Enter.
    /// </summary>
    private void OpenChoice(string amount = "50")
    {
        App.Services.Navigation.Funding.OpenAddFundsScreen();
        if (amount == "50")
        {
            _app.Tap("$50");
        }
        else
        {
            _app.Tap("Other");
            _app.Type(amount);
            _app.Press(Key.Enter);
        }
        _app.Tap("Continue");
    }

    /// <summary>
    /// Starts from any screen, since OpenChoice navigates by itself, and needs the account to have
    /// a saved card. It stops at the form that asks for the CVV.
    /// </summary>
    private void OpenSavedCard()
    {
        OpenChoice();
        _app.Tap(_app.Find<CreditCardControllable>().SelectItem);
        _app.Tap("Continue");
    }

    /// <summary>
    /// Must be called on the card choice, where "A new card" is offered. It fills in the expiry
    /// date but does not submit.
    /// </summary>
    private void OpenNewCardForm(string month, string year)
    {
        _app.Tap("A new card");
        _app.Fill("Expiry month", month);
        _app.Fill("Expiry year", year);
    }

    /// <summary>Where the hosted page goes once it is submitted.</summary>
    private string Tokenize(bool saved, string cvv = "123") => SandboxDriver.Origin + _app.Sandbox.Post(
        "/hopci/tokenize",
        new { number = "5555555555554444", cvv, ccToken = saved ? App.Model.Funding.CreditCards[0].CardToken : "" })["next"];

    /// <summary>
    /// Returns the address it was given, so that a caller can read the tokens from its query and
    /// compare them with the payment's body.
    /// </summary>
    private string Submit(string answer)
    {
        _app.Find<WebView>(view => view.IsReady);
        // Scripts of earlier submissions stay in the list, so only those added after this count
        // can prove that this tap submitted the page.
        int earlier = Page.Scripts.Count;
        _app.Tap("Pay now");
        Assert.Contains("sendHPCIMsg();", Page.Scripts.Skip(earlier));
        Page.GoTo(answer);
        _app.Step(3);
        return answer;
    }

    /// <summary>
    /// Nothing here closes the hint. The wait lasts until it has gone by itself, so that it does
    /// not cover what the caller taps next.
    /// </summary>
    private void DismissError(string text = "")
    {
        var hint = _app.Find<HintDialog>();
        _app.See(text);
        _app.WaitUntil(() => !hint.Exists);
    }

    /// <summary>
    /// A plain screen from which a deposit can be started, so that tests can check that the receipt
    /// leads back to it.
    /// </summary>
    private sealed class Caller : BaseScreen
    {
        public override string ScreenNameTextKey => "SCREEN_NAME_DEPOSIT";

        protected override void InitializeTopBar()
        {
            base.InitializeTopBar();
            // PayFromThePurse looks for the purse in the currency bar, so it needs the bar to be
            // on and to show money.
            TopBarControls.TopBarOptions.CurrencyBarEnabled = true;
            TopBarControls.TopBarOptions.CurrencyBarType = EBetType.Money;
        }
    }
}

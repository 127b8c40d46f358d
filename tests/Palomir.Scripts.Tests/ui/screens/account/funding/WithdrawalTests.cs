/*
 * Drives the withdrawal side of the funding screen against the sandbox: registering, activating
 * and removing a bank account, sending money to it, and buying gift cards. OpenPage seeds an
 * active account if asked, logs in and opens the withdraw tab; Register and Order then fill in and
 * submit the two longer forms. Much of it concerns requests that are slow, fail or lose their
 * answer, so the tests count calls in the sandbox as well as reading the screen, to show that
 * money moves once. The demo account starts at $250.00, from which the expected balances follow.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Palomir.Sandbox.Accounts;
using Palomir.Sandbox.Funding;
using Palomir.Scripts.UI.Screens.Funding;

namespace Palomir.Scripts.Tests.Screens;

public sealed class WithdrawalTests : LedgerTest
{
    private const string Withdraw = "eftWithdraw";
    private const string Purchase = "purchaseEGiftCard";
    private const string SendButton = "Send to my bank";

    /// <summary>
    /// The button is looked up by its caption key, because the text it shows changes while it is
    /// sending.
    /// </summary>
    private bool SendButtonIsLit =>
        Driver.Find<WebLoadingButton>(button => button.Caption.Key == "FUNDING_EFT_WITHDRAW").Interactable;

    private string AmountText => Driver.Find<EftWithdrawalView>().Node.GetInChildren<TextField>()!.Text;

    [Fact]
    public void ABankAccountIsRegisteredActivatedUsedRemovedAndReplaced()
    {
        OpenPage();
        Driver.See("Available to withdraw");
        Driver.See("Rewards count once");
        Driver.Capture("FundingScreen.withdraw");
        Driver.Tap("Add a bank account");
        // Each number is one digit too short, so three fields turn red and nothing is sent.
        Register("12", "1234", "123");
        Assert.Equal(3, Driver.All<StyledInputField>().Count(field => field.State == EInputFieldState.Error));
        Assert.Empty(Sandbox.CallsTo("registerEft"));
        Driver.Capture(nameof(WithdrawlsEftRegisterScreen));

        Register("004", "12345", "123456789");
        Driver.See("Account added");
        Driver.Capture(nameof(WithdrawlsSuccessEftRegisterScreen));
        Sandbox.ExpectBody("registerEft",
            """{"bank_info":{"institution_number":"004","bank_account_number":"123456789","transit_number":"12345"}}""");
        Driver.Tap("Done");
        // The mask leaves the last three digits: 123456789 reads ******789, and 4321 further down
        // reads *321.
        Driver.See("******789");
        Assert.False(Driver.Sees("Add a bank account") || Driver.Sees(SendButton));
        Driver.Capture("FundingScreen.pending");

        Driver.Tap("Activate account");
        ReadHint("We've sent you a code");
        Driver.Tap("Activate");
        Assert.Equal(2, Driver.Texts.Count(text => text == "Please fill this in."));
        Driver.Tap("Send a new code");
        ReadHint("We've sent you a code");
        // In single precision 1.005 lies just under the half cent, at about 1.004999995, so it is
        // tidied to 1, the amount the request below carries.
        Driver.Fill("Amount you received", "1.005");
        Driver.Fill("Code", Sandbox.LastMailedCode);
        // The code counts once it is left; until then the greyed button still sends.
        Assert.False(Driver.Find<WebLoadingButton>(button => button.Caption.Key == "FUNDING_EFT_ACTIVATION_BUTTON").Interactable);
        Driver.Tap("Activate");
        ReadHint("not the amount");
        Assert.Equal(1, (decimal)Sandbox.LastCall("activateEft").Json["activation_amount"]!);
        // The invariant culture writes a decimal point whatever the culture of the machine.
        Driver.Fill("Amount you received", Demo((_, account) => account.Bank!.TestAmount).ToString(CultureInfo.InvariantCulture));
        Driver.Capture(nameof(ActivateEftScreen));
        Driver.Tap("Activate");
        Driver.See("You're all set");
        // Escape must leave this screen standing, since the capture and the tap on Done come after
        // it.
        Driver.Press(Key.Escape);
        Driver.Capture(nameof(WithdrawlsSuccessEftActivationScreen));
        Driver.Tap("Done");

        // The address on file has no street type, which leaves its place empty.
        Driver.See("12 Paddock Lane , Alder Downs\nON M5V2T6");
        Driver.Fill("Amount", "50.25");
        Driver.Capture("FundingScreen.bank");
        // During this second the busy button, Remove and Enter with another amount are all tried.
        // One call and a receipt for $50.25 show that only the first tap counted: 250 - 50.25 =
        // 199.75.
        Sandbox.Delay(Withdraw, 1);
        Driver.Tap(SendButton);
        Driver.Tap("Sending…");
        Driver.Tap("Remove");
        Driver.Fill("Amount", "60");
        Driver.Press(Key.Enter);
        Driver.See("It's on its way");
        Driver.See("$50.25");
        ExpectBalance(199.75m);
        Driver.Capture(nameof(WithdrawSuccessEftScreen));
        Assert.Single(Sandbox.CallsTo(Withdraw));
        Driver.Tap("Done");
        ExpectBalance(199.75m);
        Assert.Equal("", AmountText);
        // Emptying the field is no edit: the button stays lit, and a tap says why nothing is sent.
        Assert.True(SendButtonIsLit);
        Driver.Tap(SendButton);
        Driver.See("The least");
        Assert.Single(Sandbox.CallsTo(Withdraw));

        // The first removal fails and leaves its dialog open for a second try, which succeeds.
        Sandbox.Fail("removeEft");
        Driver.Fill("Amount", "25");
        Driver.Tap("Remove");
        Driver.Capture(nameof(RemoveEFTDialog));
        Driver.Tap("Remove account");
        ReadHint();
        Driver.Tap("Remove account");
        Driver.See("Add a bank account");
        // Without a bank account the withdrawal view is hidden, so the search includes inactive
        // nodes; the 25 typed before the removal must still be in it.
        Assert.Equal("25", Driver.Find<WithdrawView>().Node.GetInChildren<EftWithdrawalView>(includeInactive: true)!
            .Node.GetInChildren<TextField>(includeInactive: true)!.Text);
        Driver.Tap("Add a bank account");
        Register("004", "12345", "4321");
        Driver.Tap("Done");
        Driver.See("*321");
    }

    [Fact]
    public void RegistrationWeighsOnlyTheLengthOfEachNumberAndARefusalKeepsThem()
    {
        OpenPage();
        Driver.Tap("Add a bank account");
        var screen = Driver.Find<WithdrawlsEftRegisterScreen>();
        StyledInputField[] fields = [screen.BankCodeInput, screen.TransitNumberInput, screen.BankAccountNumberInput];
        // The institution number needs exactly 3 digits, the transit number exactly 5 and the
        // account number 4 to 12: 123 is refused and 1234 taken, and 13 digits are refused while
        // the 12 sent further down are taken. Each round has at least one refused field, so none
        // may reach the server.
        foreach (var (numbers, refused) in new[]
        {
            ((string[])["12", "1234", "123"], (bool[])[true, true, true]),
            (["1234", "123456", "1234567890123"], [true, true, true]),
            (["004", "12345", "123"], [false, false, true]),
            (["004", "1234", "1234"], [false, true, false]),
        })
        {
            for (int i = 0; i < fields.Length; i++)
                fields[i].Text = numbers[i];
            Driver.Tap("Add account");
            Assert.Equal(refused, fields.Select(field => field.State == EInputFieldState.Error));
        }

        Assert.Empty(Sandbox.CallsTo("registerEft"));
        Sandbox.Fail("registerEft");
        Register("004", "12345", "123456789012");
        ReadHint();
        // The failed request must leave the form as typed, so that the user can send it again.
        Assert.Equal(["004", "12345", "123456789012"], fields.Select(field => field.Text));
        Assert.IsType<WithdrawlsEftRegisterScreen>(Screen);
        Register("004", "12345", "1234");
        Driver.See("Account added");
    }

    [Fact]
    public void AnActivationAmountIsTidiedToTheCentWhenLeftAndSentSo()
    {
        Demo((_, account) => account.Bank = new BankAccount("004", "12345", "123456789", 0.38m));
        OpenPage();
        Driver.Tap("Activate account");
        ReadHint("We've sent you a code");
        var amount = Driver.Find<ActivateEftScreen>().Node.GetInChildren<TextField>()!;
        // 0.375 is exact in binary, a true half cent, and goes up to 0.38, which is the test
        // amount seeded above; sent as typed it would not match.
        Driver.Fill(amount, "0.375");
        Driver.Press(Key.Tab);
        Assert.Equal("0.38", amount.Text);

        Driver.Fill("Code", Sandbox.LastMailedCode);
        Driver.Tap("Activate");
        Driver.See("You're all set");
        // The comparison is exact: 0.38 widened from single precision would read about 0.379999995
        // and fail.
        Assert.Equal(0.38, (double)Sandbox.LastCall("activateEft").Json["activation_amount"]!);
    }

    [Fact]
    public void OnlyAnAmountInRangeIsSentAndARefusalKeepsIt()
    {
        OpenPage(withBank: true);
        // The range is 10 to 10000, both ends included: 9.99 and 10000.01 are refused here, while
        // 10 is sent below and 10000 gets past the range check. A refused amount stays in the
        // field, except that an empty one becomes 0 and 0.125 is cut to the cent.
        foreach (var (typed, kept, error) in new[]
        {
            ("", "0", "The least"),
            ("9.99", "9.99", "The least"),
            ("0.125", "0.12", "The least"),
            ("10000.01", "10000.01", "The most"),
        })
        {
            Driver.Fill("Amount", typed);
            Driver.Tap(SendButton);
            Driver.See(error);
            Assert.Equal(kept, AmountText);
        }

        Assert.Empty(Sandbox.CallsTo(Withdraw));
        // The third decimal is already gone while the field is still being edited, before the
        // tidying that comes with leaving it.
        Driver.Fill("Amount", "12.505");
        Assert.Equal("12.50", AmountText);
        // The amount is weighed when its editing ends.
        Assert.False(SendButtonIsLit);
        Driver.Press(Key.Tab);
        Assert.True(SendButtonIsLit);
        // This amount is in range but far above the balance of 250, so it is refused with a hint
        // and stays in the field.
        Driver.Fill("Amount", "10000");
        Driver.Tap(SendButton);
        ReadHint();
        Assert.Equal("10000", AmountText);
        Driver.Fill("Amount", "10");
        Driver.Press(Key.Enter);
        ExpectBalance(240);
        Sandbox.ExpectBody(Withdraw, """{"amount":"10.00"}""");
    }

    [Fact]
    public void ALostAnswerLeavesNothingToSendAgainAndAsksForNoBalance()
    {
        OpenPage(withBank: true);
        // Counted once the page is open, so the loads made by logging in do not blur the
        // comparison at the end.
        int balanceLoads = Sandbox.CallsTo("accountBalance").Count();
        Sandbox.Control("lose-answer", new { path = Withdraw });
        Driver.Fill("Amount", "40");
        Driver.Tap(SendButton);
        ReadHint("may have gone through");
        // The money may have moved although no answer came, so this second tap must not send the
        // withdrawal again.
        Driver.Tap(SendButton);

        Sandbox.Control("lose-answer", new { path = Purchase });
        Order("$25");
        Driver.Tap("Buy gift card");
        ReadHint("may have gone through");
        // After a purchase whose answer is lost the app goes back to the funding screen, away from
        // the button that could buy a second time.
        Driver.Advance(2);
        Assert.IsType<FundingScreen>(Screen);
        Assert.Single(Sandbox.CallsTo(Withdraw));
        Assert.Single(Sandbox.CallsTo(Purchase));
        Assert.Equal(balanceLoads, Sandbox.CallsTo("accountBalance").Count());
    }

    [Fact]
    public void AWithdrawalInFlightOutlivesItsScreenAndWaitsForTheNextToBeInView()
    {
        OpenPage(withBank: true);
        // Four seconds are enough to leave the screen, come back to find it still sending, and
        // open a gift card. The answer arrives over the gift card screen, and the receipt has to
        // wait until the funding screen is in view again.
        Sandbox.Delay(Withdraw, 4);
        Driver.Fill("Amount", "40");
        Driver.Tap(SendButton);
        Driver.Press(Key.Escape); // The screen can be left while the money is on its way.
        Driver.Settle();
        Assert.IsNotType<FundingScreen>(Screen);
        App.Services.Navigation.Funding.OpenAddFundsScreen();
        Driver.Tap("Withdraw");
        Driver.See("Sending…");
        Driver.Tap("Copper Kettle Coffee");
        Driver.Advance(4);
        Assert.IsType<WithdrawGiftCardScreen>(Screen);
        Driver.Press(Key.Escape);
        Driver.See("$40.00");
        ExpectBalance(210);
    }

    [Fact]
    public void AWithdrawalInFlightDoesNotOutliveTheLogin()
    {
        OpenPage(withBank: true);
        Sandbox.Delay(Withdraw, 8);
        Driver.Fill("Amount", "40");
        Driver.Tap(SendButton);
        Driver.LogOut();
        OpenPage();

        Assert.False(Driver.Sees("Sending…"));
        // This runs past the eight-second delay, so an answer meant for the ended login would have
        // arrived by now; neither a receipt nor an error may show.
        Driver.FastForward(TimeSpan.FromSeconds(10));
        Assert.IsType<FundingScreen>(Screen);
        Assert.Null(UIManager.DialogManager.CurrentView);
    }

    [Fact]
    public void TheHeaderLeavesUnwageredRewardsOutOfWhatMayBeWithdrawn()
    {
        // A reward not yet wagered counts towards the balance but not towards what can be
        // withdrawn: the withdraw tab stays at 250, while the deposit tab shows 250 + 12.50 =
        // 262.50.
        var terms = new RewardTerms("EXTRA", "Loyalty", "Wager it.", Driver.Host.Clock.GetUtcNow().AddDays(7));
        Demo((world, account) =>
            world.Post(account, new(Currency.Money, EntryType.PromoRewards, "Reward") { Credit = 12.5m, Reward = terms }));
        OpenPage();
        Driver.See("$250.00");

        Driver.Tap("Deposit");
        ExpectBalance(262.5m);
        Assert.True(Driver.Sees("Available balance"));
        Assert.False(Driver.Sees("Rewards count once"));
    }

    [Fact]
    public void ADoubleClickOnContinueBuysNoGiftCard()
    {
        OpenPage();
        Order("$25");
        Driver.Settle();
        // Plays the second click of a double click on Continue, landing on the buy button of the
        // confirmation that has just opened. The press carries a click count of 2, and that must
        // keep it from buying.
        var buy = Driver.VisibleLabels.Single(label => label.PlainText == "Buy gift card").Node.WorldRect.Center;
        InputQueue.PointerDown(buy, clicks: 2);
        InputQueue.PointerUp(buy);
        Driver.Advance(1);

        Assert.Empty(Sandbox.CallsTo(Purchase));
    }

    [Fact]
    public void AGiftCardIsBoughtOnce()
    {
        OpenPage();
        Driver.See("$5 - $100");
        Driver.Tap("Copper Kettle Coffee");
        Driver.Tap("Continue");
        Assert.IsType<WithdrawGiftCardScreen>(Screen);
        Driver.Tap("$25");
        Driver.Tap("About this card");
        Driver.See("Small-batch coffee");
        Driver.Capture(nameof(WithdrawGiftCardScreen));
        Driver.Tap("Continue");
        Driver.See("$25.00");
        Driver.See(DemoAccounts.Verified);
        Driver.Capture(nameof(ConfirmGiftCardScreen));

        Sandbox.Delay(Purchase, 1);
        // The delays keep the purchase busy long enough for the tap on the busy button to be a
        // real second attempt.
        Sandbox.Delay("accountBalance", 2);
        Driver.Tap("Buy gift card");
        Driver.Tap("Buying…");
        Driver.See("Enjoy your gift card");
        Driver.See($"Transaction number {Demo((_, account) => account.Ledger[^1].Number)}");
        ExpectBalance(225);
        Driver.Capture(nameof(WithdrawSuccessGiftCardScreen));
        Assert.Single(Sandbox.CallsTo(Purchase));
        // The receipt stands on the confirmation, and its button goes down to the funding screen.
        Assert.IsType<ConfirmGiftCardScreen>(UIManager.ScreenManager.History[^2]);
        Driver.Tap("Done");
        Assert.IsType<FundingScreen>(Screen);
    }

    [Fact]
    public void APurchaseCanBeLeftWhileItRunsAndOpensNothingOnceLeft()
    {
        OpenPage();
        Order("$25");
        Sandbox.Delay(Purchase, 1);
        Driver.Tap("Buy gift card");
        // Leaving does not cancel the purchase: the $25 is still taken, giving 225, but the
        // receipt must not open over the screen the user went back to.
        Driver.Press(Key.Escape);
        Assert.IsType<WithdrawGiftCardScreen>(Screen);
        Driver.Advance(2);
        Assert.IsType<WithdrawGiftCardScreen>(Screen);
        Assert.Single(Sandbox.CallsTo(Purchase));
        Driver.Press(Key.Escape);
        ExpectBalance(225);
    }

    [Fact]
    public void AConfirmationOpenedAgainWhileThePurchaseRunsWaitsForItAndBuysNothingMore()
    {
        OpenPage();
        Order("$25");
        // Three seconds leave time to go back and open the confirmation anew. The new screen must
        // pick up the running purchase, showing its button as loading, and lead to the receipt
        // without a second call.
        Sandbox.Delay(Purchase, 3);
        Driver.Tap("Buy gift card");
        Driver.Press(Key.Escape);
        Driver.Tap("Continue");
        Assert.True(Driver.Find<ConfirmGiftCardScreen>().Node.GetInChildren<WebLoadingButton>()!.IsLoading);

        Driver.See("Enjoy your gift card");
        Assert.Single(Sandbox.CallsTo(Purchase));
    }

    [Fact]
    public void APurchaseThatCompletesUnderAPinPromptShowsItsReceiptOnceThePinIsGiven()
    {
        OpenPage();
        Order("$25");
        Sandbox.Delay("accountBalance", 1);
        Driver.Tap("Buy gift card");
        // The demand is armed only after the tap, so the prompt comes up while the purchase is
        // running. The receipt must then replace the prompt rather than lie on top of it, which
        // the check on the history shows.
        Sandbox.Control("demand-pin");
        Driver.See("Enter your PIN");
        // The purchase waits a while for the balance, then completes under the prompt.
        Driver.FastForward(TimeSpan.FromSeconds(10));
        foreach (char digit in DemoAccounts.Pin)
            Driver.Tap($"{digit}");
        Driver.Tap("Confirm");

        Driver.See("Enjoy your gift card");
        Assert.Empty(UIManager.ScreenManager.History.OfType<ValidatePinScreen>());
        Driver.Tap("Done");
        Assert.IsType<FundingScreen>(Screen);
    }

    [Fact]
    public void AGiftCardThatTheBalanceDoesNotCoverIsRefusedWithoutARequest()
    {
        OpenPage();
        // $500 is already stopped at Continue, whereas $250 gets as far as the confirmation and is
        // stopped there; neither sends a purchase.
        Order("$500", "Northpeak Outfitters");
        ReadHint("more than you can withdraw");
        Driver.Press(Key.Escape);
        Order("$250", "Lantern Row Books");
        Driver.Tap("Buy gift card");
        ReadHint();
        Driver.See("Buy gift card");
        Assert.Empty(Sandbox.CallsTo(Purchase));
    }

    [Fact]
    public void AFailedBankStateOrGiftCardListStopsItsSpinnerAndShowsNothingButItsError()
    {
        // The faults must be set before the login and the opening of the screen, which is why
        // OpenPage is not used here.
        Sandbox.Fail("getEftStatus");
        Sandbox.Fail("getListOfEGiftCards");
        Driver.LogIn();
        App.Services.Navigation.Funding.OpenAddFundsScreen();
        Driver.Find<HintDialog>();
        Driver.Tap("Withdraw");
        Driver.Capture("FundingScreen.failed");
        var page = Driver.Find<WithdrawView>().Node;
        // A hidden spinner is found only with inactive nodes included; without that the lookup
        // could give null.
        Assert.False(page.GetInChildren<NewLoadingCircle>(includeInactive: true)!.Node.IsActive);
        Assert.False(Driver.Sees("Add a bank account") || Driver.Sees("Activate account") || Driver.Sees(SendButton));
        var cards = Driver.Find<GiftCardsView>().Node;
        Assert.False(cards.GetInChildren<NewLoadingCircle>(includeInactive: true)!.Node.IsActive);
        Assert.False(Driver.Sees("Copper Kettle Coffee") || Driver.Sees("No gift cards right now") || Driver.Sees("Try again"));
        Assert.Single(Sandbox.CallsTo("getListOfEGiftCards"));
    }

    [Fact]
    public void ACardFaceKeepsItsPictureUntilTheNewCardsArrivesAndTakesNoneThatCameTooLate()
    {
        // Holds back the first card's picture so that the list can be reordered while it is still
        // loading.
        Sandbox.Delay("KETTLE.svg", 6);
        OpenPage();
        var first = Faces()[0];
        var olive = Faces()[^1];
        Driver.WaitUntil(() => olive.Image != null);
        var shown = olive.Image;
        Assert.Null(first.Image);

        // The list comes again in the other order, while the first card's picture is still on its way.
        ServeCatalogue(cards => cards.Reverse());
        Send(App.Model.Funding.GiftCards.UpdateFromNetworkAwaitable());
        Driver.Step();
        // The views stay in place and change cards: the first view now shows the olive card and
        // takes its loaded picture at once, while the last view, now the kettle card, keeps the
        // olive picture until its own arrives.
        Assert.Equal("Olive & Ember Grill", Driver.All<GiftCardItem>()[0].Node.GetInChildren<Label>()!.PlainText);
        Assert.Same(shown, first.Image);
        Assert.Same(shown, olive.Image);

        // The wait outlasts the six-second delay. The kettle picture must reach only the last
        // view, not the first one that had asked for it earlier, and the reload must not fetch it
        // twice.
        Driver.WaitUntil(() => olive.Image != shown, seconds: 8);
        Assert.Same(shown, first.Image);
        Assert.Single(Sandbox.CallsTo("KETTLE.svg"));
    }

    [Fact]
    public void AGiftCardListThatANewerLoadReplacesShowsNoFailure()
    {
        Driver.LogIn();
        // Opening the funding screen starts the slow load, and opening the gift card selection
        // three steps later starts the one that replaces it. The advance below passes the delay,
        // so an error from the abandoned load would have shown.
        Sandbox.Delay("getListOfEGiftCards", 3);
        App.Services.Navigation.Funding.OpenAddFundsScreen();
        Driver.Step(3);
        App.Services.Navigation.Funding.OpenGiftCardSelection();
        Driver.Tap("Withdraw");
        Driver.See("Copper Kettle Coffee");
        Driver.Advance(4);

        Assert.Null(UIManager.DialogManager.CurrentView);
        Assert.Equal(2, Sandbox.CallsTo("getListOfEGiftCards").Count);
        Driver.Press(Key.Escape);
        Assert.IsType<FundingScreen>(Screen);
        Driver.Tap("Withdraw");
        Driver.See("Copper Kettle Coffee");
    }

    [Fact]
    public void ACardsSmallPrintShowsAsTheServerWroteIt()
    {
        const string description = "Save <b>10%</b> in <link=Lobby>the lobby</link>";
        OpenPage();
        // The tags must appear as plain characters, neither turned into bold type nor into a link.
        ServeCatalogue(cards => cards.Select(card =>
        {
            card["product_description"] = description;
            return card;
        }));
        Send(App.Model.Funding.GiftCards.UpdateFromNetworkAwaitable());

        Driver.Tap("Copper Kettle Coffee");
        Driver.Tap("About this card");
        Driver.See(description);
    }

    [Fact]
    public void AnAmountIsTidiedToTheCentOfItsSinglePrecisionValueWhenItsEditingEnds()
    {
        OpenPage(withBank: true);
        var field = Driver.Find<EftWithdrawalView>().Node.GetInChildren<TextField>()!;
        // The single nearest to 12.345 is slightly above it, about 12.3450003, and goes up to
        // 12.35; 0.125 is exact and goes down to 0.12. Trailing zeros are dropped, and a minus
        // sign, a thousands comma or a trailing space makes the amount 0.
        foreach (var (text, kept) in new[]
        {
            ("12.345", "12.35"), ("0.125", "0.12"), ("12.5", "12.5"), ("12.50", "12.5"), ("-5", "0"), ("1,000", "0"), ("12 ", "0"),
        })
        {
            Driver.Fill(field, "");
            // Setting the text directly brings a third decimal into the field, which Fill does not
            // manage: it leaves 12.505 as 12.50.
            field.Text = text;
            Driver.Press(Key.Tab);
            Assert.Equal(kept, field.Text);
        }
    }

    private void OpenPage(bool withBank = false)
    {
        // The account is set before the login, so the first load of the bank state already finds
        // it active.
        if (withBank)
            Demo((_, account) => account.Bank = new BankAccount("004", "12345", "123456789", 0.5m, IsActive: true));
        Driver.LogIn();
        App.Services.Navigation.Funding.OpenAddFundsScreen();
        Driver.Tap("Withdraw");
        Driver.Settle();
    }

    private void Register(string institution, string transit, string account)
    {
        Driver.Fill("Institution number", institution);
        Driver.Fill("Transit number", transit);
        Driver.Fill("Account number", account);
        Driver.Tap("Add account");
    }

    /// <summary>The pictures of the listed cards, in list order.</summary>
    private List<Picture> Faces() => [.. Driver.All<GiftCardPicture>().Select(face =>
        face.Node.GetAllInChildren<Picture>().Single(picture => picture.Fit == ImageFit.Cover))];

    /// <summary>Answers the next catalogue request with the last catalogue, changed.</summary>
    private void ServeCatalogue(Func<IEnumerable<JsonNode>, IEnumerable<JsonNode>> change)
    {
        // Needs a catalogue request that has already been answered, and affects only a later one,
        // so the caller has to trigger the reload.
        var answer = JsonNode.Parse(Sandbox.LastCall("getListOfEGiftCards").Answer)!;
        // A JSON node can have only one parent, so the cards are cloned before they go into the
        // new array.
        var cards = answer["egift_card_list"]!.AsArray().Select(card => card!.DeepClone());
        answer["egift_card_list"] = new JsonArray([.. change([.. cards])]);
        Sandbox.Garble("getListOfEGiftCards", answer.ToJsonString());
    }

    /// <summary>
    /// Starts from the withdraw tab and ends on the confirmation, unless the amount is refused at
    /// Continue.
    /// </summary>
    private void Order(string amount, string card = "Copper Kettle Coffee")
    {
        Driver.Tap(card);
        Driver.Tap(amount);
        Driver.Tap("Continue");
    }
}

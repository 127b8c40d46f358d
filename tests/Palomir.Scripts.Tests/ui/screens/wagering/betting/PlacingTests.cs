/*
 * Drives the betting screens against a sandbox server, from the race card through bet type, picks
 * and amount to a placed bet, and checks what is shown, sent and charged on the way. Begin,
 * ReadyWinBet and OpenRaceCard come from the base class and bring a test to its starting screen;
 * Pick, ChooseAmount and PlaceAndExpect carry it on from there. A delay, failure or altered answer
 * has to be set on the sandbox before the call it is meant for is answered. Place works only once
 * the server has priced the bet, so tests wait for the summary or the button where that matters.
 */
using Palomir.Sandbox.Accounts;
using Palomir.Scripts.UI.Screens.Betting;
using Palomir.Scripts.UI.Screens.Funding;
using Palomir.Scripts.UI.Screens.Lobby;
using Palomir.Scripts.UI.Wagering;

namespace Palomir.Scripts.Tests.Betting;

public sealed class PlacingTests : BetSetupTest
{
    [Fact]
    public void AFirstBetGoesFromTheRaceCardToATicketStepByStep()
    {
        OpenRaceCard();
        Driver.Tap("Place a bet");
        Driver.Capture("OpenWageringSelectionDialog");
        Driver.Tap("Coins");
        Driver.Capture("SelectStrategiesScreen");
        Assert.False(Driver.Sees("Exacta"));

        Driver.Tap("Show more bets");
        Driver.See("Exacta");
        // The wider list is also stored through the server, so the tap is checked by the
        // setCacheField call that it sends.
        Assert.Equal("Advanced", (string?)Sandbox.LastCall("setCacheField").Json["FieldValue"]);
        Driver.Tap("Exacta");
        Driver.Capture("BetSetupScreen.start");
        Assert.Single(Driver.All<HorseSelectionBlock>());
        // Steps are revealed one at a time: an Exacta starts with one horse block and no amount.
        Assert.Empty(Driver.All<AmountControl>());

        Pick("3");
        Driver.See("Pick your 2");
        // A slash separates the positions, so "/5" skips the first and puts 5 in the second.
        // Together with the earlier pick this makes 3/5.
        Pick("/5");
        // Both positions are filled, but without an amount there is nothing to price and Place
        // stays off.
        Assert.False(PlaceButton.Interactable);
        Driver.Tap<AmountCard>(card => card.Amount == 2);
        AwaitScroll();
        Driver.Capture("BetSetupScreen");

        Driver.Tap("See the details");
        Driver.Capture("BetSetupScreen.details");
        Driver.See("Total stake");
        PlaceAndExpect("3/5", 2);
    }

    [Fact]
    public void EachPickRevealsTheNextStepAndScrollsTheSetupToItsEnd()
    {
        Begin("Trifecta");
        var scroll = Screen!.Node.GetInChildren<ScrollView>()!;
        Driver.Tap(Driver.All<HorseGroupCardWagering>().First());
        // At 0.2 seconds the second block already exists while the offset is still 0, which shows
        // that the block is added before the scroll starts.
        Driver.FastForward(TimeSpan.FromSeconds(0.2));
        Assert.Equal((2, 0f), (Driver.All<HorseSelectionBlock>().Count(), scroll.Offset));

        AwaitScroll();
        Driver.Capture("BetSetupScreen.second");
        Assert.Equal(scroll.Range, scroll.Offset, 0.5f);

        // A second tap on the same card takes the pick back. The count falls to 0, yet both blocks
        // stay, since a revealed step is not withdrawn.
        Driver.Tap(Driver.All<HorseGroupCardWagering>().First());
        AwaitScroll();
        Assert.Equal((0, 2), (Bet.SelectedHorses.NumberOfSelectedHorses, Driver.All<HorseSelectionBlock>().Count()));
    }

    /// <summary>
    /// The amount step is numbered one above the count of positions: Win has one and gives 2,
    /// Exacta has two and gives 3, Pick 3 has three and gives 4. Smart Pick 3 has no horse blocks
    /// to tap, hence its null question, but its three races still count.
    /// </summary>
    [Theory]
    [InlineData("Win", "Pick your horse", "", "2")]
    [InlineData("Exacta", "Pick your 2nd horse", "", "3")]
    [InlineData("Double", "Pick your 2nd horse", "", "3")]
    [InlineData("Pick 3", "Who wins the 2nd race?", "The runners in the 2nd race of your bet", "4")]
    [InlineData("Smart Pick 3", null, null, "4")]
    public void EachStepAsksForItsHorseAndTheAmountStepFollowsOneStepForEachPosition(
        string betType, string? question, string? description, string amountStep)
    {
        Begin(betType, "Money");
        if (question != null)
        {
            Driver.Tap(Driver.All<HorseGroupCardWagering>().First());
            AwaitScroll();
            // The last block is the newest one revealed. Win has a single position, so there it is
            // still the first block and the question is unchanged by the tap.
            var block = Driver.All<PickHorseNumberComponent>().Last().Node;
            Assert.Equal(question, block.GetAllInChildren<Label>().First().PlainText);
            // The labels after the question are joined, so a step without a description compares
            // equal to an empty string.
            Assert.Equal(description, string.Join("", block.GetAllInChildren<Label>().Skip(1).Select(label => label.PlainText)));
        }

        // Brings the setup to its amount step without a tap for each position that is left.
        Bet.TakeSmartPicks();
        Driver.Settle();
        Assert.Equal(amountStep, Driver.Find<BetStepAmountStepNumberComponent>().Node.Get<Label>()!.PlainText);
    }

    [Fact]
    public void ABetTypeThatTheRaceDoesNotOfferStaysHiddenOnTheWayBack()
    {
        // Five races in a row are more than are left on the card.
        Begin("Pick 4", pro: true, track: "FEN");
        Driver.Press(Key.Escape);
        Driver.Settle();

        Assert.IsType<SelectStrategiesScreen>(Screen);
        Driver.See("Pick 4");
        Assert.False(Driver.Sees("Pick 5"));
    }

    /// <summary>
    /// The cost is the staked amount times the combinations times the bet types joined in one bet.
    /// Win &amp; Show on 1,2 at $2 is 2 x 2 x 2 = 8. Exacta 1,2/1,2,3 has six pairs, less 1/1 and
    /// 2/2 where a horse would fill both places, so 4 x 2 = 8. Pick 3 spans separate races, where a
    /// number may repeat: 2 x 1 x 2 = 4 at $0.50 is 2. The rows with several horses in a position
    /// or with joined types set pro.
    /// </summary>
    [Theory]
    [InlineData("Win", false, "3", "5", "5")]
    [InlineData("Place", false, "1", "2", "2")]
    [InlineData("Show", false, "2", "3.70", "3")]
    [InlineData("Win & Place", true, "1", "2", "4")]
    [InlineData("Win & Show", true, "1,2", "2", "8")]
    [InlineData("Place & Show", true, "4", "3", "6")]
    [InlineData("Win, Place & Show", true, "2,5", "2", "12")]
    [InlineData("Exacta", true, "1,2/1,2,3", "2", "8")]
    [InlineData("Trifecta", false, "3/1/2", "0.50", "0.5")]
    [InlineData("Superfecta", false, "4/3/2/1", "1", "1")]
    [InlineData("Hi-5", false, "1/2/3/4/5", "0.20", "0.2")]
    [InlineData("Double", false, "2/2", "1", "1")]
    [InlineData("Pick 3", true, "1,2/3/1,4", "0.50", "2")]
    [InlineData("Pick 4", false, "1/2/1/2", "1", "1")]
    [InlineData("Pick 5", false, "5/4/3/2/1", "0.30", "0.3")]
    public void EveryBetTypeIsPlacedAtTheCostThatTheServerWorksOut(
        string betType, bool pro, string horses, string amount, string cost)
    {
        Begin(betType, "Money", pro);
        Pick(horses);
        ChooseAmount(amount);
        PlaceAndExpect(horses, Money(cost));
    }

    /// <summary>
    /// A typed amount is brought down to the step of its bet type: 3.70 on Show becomes 3, and 0.25
    /// on a Trifecta becomes 0.2.
    /// </summary>
    [Theory]
    [InlineData("Show", "2", "3.70", "$3", "$3.7")]
    [InlineData("Trifecta", "3/1/2", "0.25", "$0.2", "$0.25")]
    public void AnAmountOffTheStepIsShownAsTheAmountThatIsStaked(
        string betType, string horses, string typed, string shown, string notShown)
    {
        Begin(betType, "Money");
        Pick(horses);
        ChooseAmount(typed);
        // Place comes on only after pricing, so the texts below are read once the amount has been
        // taken over.
        Driver.WaitUntil(() => PlaceButton.Interactable);

        // The slice drops the dollar sign, so "$0.2" is compared with the card as 0.2.
        Assert.Equal(Money(shown[1..]), Driver.Find<CustomAmountCard>().Amount);
        Assert.False(Driver.Sees(notShown));
        Driver.See(shown);
    }

    [Fact]
    public void ABundleIsReviewedRefreshedWhenStaleAndPlaced()
    {
        OpenRaceCard("FEN");
        OpenBetTypes("Money");
        Driver.Wheel(Driver.Find<ScrollRectEx>(), -50);
        Driver.Capture("SelectStrategiesScreen.bundles");
        // Whole label texts are compared here, so a longer text that merely contains these words
        // does not count.
        Assert.DoesNotContain(Driver.All<Label>(), label => label.PlainText == "Pick 5");

        Driver.Tap("All-Rounder");
        Pick("2/1/4/3");
        Driver.Tap("Review bundle");
        Driver.Settle();
        // Without an amount the review does not open, although all four horses are picked.
        Assert.False(Driver.Sees("Place bet"));

        Driver.Tap("$10.00");
        AwaitScroll();
        Driver.Capture("BetSetupScreenBundles");
        Driver.Tap("Review bundle");
        Driver.Capture("BetSetupScreenBundles.details");
        Driver.See("Made with the latest odds");

        // After 110 seconds the price has gone stale, and the drawer offers a refresh in place of
        // the bet.
        Driver.Skip(TimeSpan.FromSeconds(110));
        Driver.Capture("BetSetupScreenBundles.stale");
        // Two failures in a row are followed by a good answer, so one tap on refresh must outlast
        // both of them.
        Sandbox.Fail("priceBundle", times: 2);
        Driver.Tap("Refresh bundle");
        Driver.See("Made with the latest odds");
        PlaceAndExpect("2/1/4/3", 10);
    }

    /// <summary>
    /// The bottom padding of the list has to match the drawer's height, or the drawer would cover
    /// the end of the list. It is compared again after each pick because the drawer's content can
    /// change with it. Heights are cut to whole numbers, as the padding is an integer.
    /// </summary>
    [Fact]
    public void ABundleDrawerRisesOnlyOncePricedAndTheListAboveClearsItAfterEachPick()
    {
        OpenRaceCard("FEN");
        OpenBetTypes("Money");
        Driver.Tap("All-Rounder");
        var drawer = Screen!.Node.GetInChildren<BundleDrawerControlsComponent>()!.Node.Get<Drawer>()!;
        var above = Screen!.Node.Get<LayoutGroup>()!;
        Driver.Settle();
        Assert.False(drawer.CanBeExpanded);
        Assert.Equal((int)drawer.GetContentHeight(), above.Padding.Bottom);

        // Leading slashes skip the positions already filled, so the four picks add up to 2/1/4/3.
        foreach (string pick in new[] { "2", "/1", "//4", "///3" })
        {
            Pick(pick);
            Assert.Equal((int)drawer.GetContentHeight(), above.Padding.Bottom);
        }

        Driver.Tap("$10.00");
        Driver.WaitUntil(() => Bet.IsSummarySet);
        // The summary is set first and the drawer follows it, so the screen gets two more steps
        // before the drawer is checked.
        Driver.Step(2);
        Assert.True(drawer.CanBeExpanded);
    }

    [Fact]
    public void ABundleWhoseHorsesTheServerPicksNeedsOnlyAnAmount()
    {
        Begin("Smart Pick 3", "Money");
        Assert.Empty(Driver.All<HorseSelectionBlock>());
        Driver.Tap("$5.00");
        Driver.Capture("BetSetupScreenBundles.picked");
        Driver.Tap("Review bundle");
        // No horses are expected in the bet, since none were picked on this side.
        PlaceAndExpect("", 5);
    }

    /// <summary>
    /// An amount, a horse and a boost are changed in turn. Each price is held back for 4 seconds,
    /// which leaves time to see Place off and to tap it in vain.
    /// </summary>
    [Fact]
    public void PlaceIsDisabledFromAnyChangeUntilThatChangeIsPriced()
    {
        ReadyWinBet("Money");
        foreach (var change in new Action[] { () => Driver.Tap("$10.00"), () => Pick("1"), () => Driver.Tap("Welcome Boost") })
        {
            Sandbox.Delay("priceBet", 4);
            change();
            Assert.False(PlaceButton.Interactable);
            Driver.Tap("Place bet");
            Driver.WaitUntil(() => PlaceButton.Interactable);
        }

        // The taps made in the loop while prices were pending must not have sent a bet, nor have
        // been saved up for later.
        Assert.Empty(Sandbox.CallsTo("placeBet"));
        // Horse 1 has replaced horse 3 rather than joined it, because this Win bet holds one
        // horse.
        PlaceAndExpect("1", 10);
    }

    [Fact]
    public void AFailedPriceSaysNothingAndLeavesPlaceOffUntilAChangeIsPriced()
    {
        ReadyWinBet("Money");
        // The failure is used up by one call, so the price asked for at $10 below succeeds.
        Sandbox.Fail("priceBet", "T_46");
        AwaitPrice(() => Driver.Tap("$2.00"));
        Driver.Capture("BetSetupScreen.unpriced");
        Assert.False(Driver.Sees(NetworkErrorHelper.GetMessage("T_46")));
        Assert.Null(Dialog);
        // The summary from the earlier price is dropped as well, so an old cost cannot be placed
        // with the new amount.
        Assert.False(Bet.IsSummarySet);
        Assert.False(PlaceButton.Interactable);

        Driver.Tap("$10.00");
        PlaceAndExpect("3", 10);
    }

    /// <summary>
    /// An empty answer to priceBet still counts as a price, with a total cost of 0. A bundle with a
    /// total cost of 10 but an empty list of bets does not, and its summary stays unset.
    /// </summary>
    [Theory]
    [InlineData("Win", "3", "priceBet", "{}", true)]
    [InlineData("Smart Pick 3", "", "priceBundle", """{"totalCost":10,"betStrategies":[]}""", false)]
    public void APriceAnswerStandsAsItCameUnlessABundleComesWithoutItsBets(
        string betType, string horses, string path, string answer, bool priced)
    {
        Begin(betType, "Money");
        Pick(horses);
        Driver.Tap("$5.00");
        // The first price has to arrive before the answer is altered, so that only the price for
        // $10 is affected.
        Driver.WaitUntil(() => Bet.IsSummarySet);
        Sandbox.Garble(path, answer);
        AwaitPrice(() => Driver.Tap("$10.00"), path);
        Assert.Equal(priced, Bet.IsSummarySet);
        if (priced)
            Assert.Equal(0, Bet.SelectedStrategy!.TotalCost);
    }

    [Fact]
    public void ABetBegunBeforeTheRaceHasLoadedGetsItsBetTypesAndThenItsRunners()
    {
        Driver.LogIn();
        // The runners take 25 seconds and the first two polls fail, so the bet types come from a
        // later poll while the runners are still on their way.
        Sandbox.Delay("raceData", 25);
        Sandbox.Fail("racePoller", times: 2);
        App.Services.Navigation.Lobby.OpenRaceInfoScreen(CurrentRace("LAR"));
        Driver.Tap("Place a bet");
        Driver.Tap("Coins");
        Driver.See("We couldn't load the bets");
        Driver.Capture("SelectStrategiesScreen.failed");

        Driver.Tap("Win");
        // The bet type can be chosen while the race has no horses yet; the setup then fills in its
        // eight runners by itself.
        Assert.Empty(Bet.Race.AvailableHorses);
        Driver.FastForward(TimeSpan.FromSeconds(25));
        Assert.Equal(8, NumbersOf(0).Count);

        // The first poll also brings the scratch of number 7.
        Driver.Tap("Update the runners");
        Pick("3");
        ChooseAmount("2");
        PlaceAndExpect("3", 2);
    }

    [Fact]
    public void ATicketIsNotShownToWhoeverLogsInNext()
    {
        ReadyWinBet();
        Sandbox.Delay("placeBet", 30);
        Driver.Tap("Place bet");
        Driver.LogOut();
        Driver.LogIn(DemoAccounts.Free);
        // One second more than the delay, so the answer to the first account's bet has fallen due
        // by the time of the checks.
        Driver.FastForward(TimeSpan.FromSeconds(31));
        Assert.Null(Dialog);
        Assert.Empty(Lobby.PlacedBets);
    }

    [Fact]
    public void ADoubleTapPlacesOneBet()
    {
        ReadyWinBet("Money");
        Sandbox.Delay("placeBet", 2);
        // The point is taken before the first tap, so the second tap lands on the same spot
        // whatever the button has become by then.
        var point = PlaceButton.Node.WorldRect.Center;
        Driver.TapAt(point);
        Driver.TapAt(point);
        Driver.See("Your bet is in");
        Assert.Single(Sandbox.CallsTo("placeBet"));
        // The balance starts at 250 and the bet costs 5, so 245 means one charge; two would leave
        // 240.
        Driver.WaitUntil(() => Balance(EBetType.Money) == 245);
    }

    /// <summary>
    /// The first bet is held back for 12 seconds while a second setup is opened and priced. Place
    /// must stay off there even though the new bet is complete.
    /// </summary>
    [Fact]
    public void ABetOnItsWayIsNotSentAgainFromANewSetupAndStillGetsItsTicket()
    {
        ReadyWinBet("Money");
        Sandbox.Delay("placeBet", 12);
        Driver.Tap("Place bet");
        Driver.Press(Key.Escape);
        Driver.Tap("Show");
        Pick("1");
        Driver.Tap("$2.00");
        Driver.WaitUntil(() => Bet.IsSummarySet);
        Assert.False(PlaceButton.Interactable);

        Driver.See("Your bet is in", seconds: 15);
        // The one ticket is for the Win bet sent first, not for the Show bet that is on the
        // screen.
        Assert.Equal("Win", Assert.Single(CurrentRace("LAR").BetList).SelectedStrategy!.LocalizedName);
    }

    /// <summary>
    /// Both balances fall just short: 299.99 against 300 and 499 against 500. Money leads on to
    /// funding, while Coins only closes the dialog and keeps the setup.
    /// </summary>
    [Theory]
    [InlineData("Money", "300", "Add funds", typeof(FundingScreen))]
    [InlineData("Coins", "500", "Got it", typeof(BetSetupScreen))]
    public void LowFundsSendNothing(string currency, string amount, string button, Type destination)
    {
        ReadyWinBet(currency, amount);
        Sandbox.Garble(
            "accountBalance", """{"moneyResult":{"money":{"balance":299.99}},"coinResult":{"coin":{"balance":499}}}""");
        // The balance in the model has to be refreshed before the tap, because the shortage is
        // found there without a call to placeBet.
        Send(App.Model.User.Balance.UpdateFromNetworkAwaitable());
        Driver.Tap("Place bet");
        Driver.See("Not enough to bet");
        Driver.Capture($"LowFunds.{currency}");
        Driver.Tap(button);
        Assert.IsType(destination, Screen);
        Assert.Empty(Sandbox.CallsTo("placeBet"));
    }

    [Fact]
    public void ABalanceEqualToTheAmountIsEnough()
    {
        ReadyWinBet("Money", "250");
        Assert.Equal(250, Balance(EBetType.Money));
        PlaceAndExpect("3", 250);
    }

    [Fact]
    public void ARefusalIsExplainedAndLeadsBackToTheBetTypes()
    {
        // The amount is within the balance and the total is not, which only the server notices.
        Begin("Win", "Money", pro: true);
        Pick("1,2");
        // Two horses at 200 cost 400 against a balance of 250, while 200 alone would pass.
        ChooseAmount("200");
        Driver.Tap("Place bet");
        Driver.See(NetworkErrorHelper.GetMessage("T_83"));
        Driver.Advance(1);
        Driver.Capture("BetSetupScreen.refused");

        // The reason rises above the bet's drawer, which keeps the picks and the cost in sight.
        Rect reason = Driver.Find<HintDialog>().Node.Children[^1].WorldRect;
        // Single also demands that just one drawer is out. The drawer is shrunk by 1 below, so
        // edges that merely touch do not count as an overlap.
        Rect drawer = Driver.All<Drawer>().Single(sheet => sheet.State != DrawerState.Hidden).Sheet.WorldRect;
        Assert.False(reason.Overlaps(drawer.Inflated(-1)));

        // The error dialog's one button leads back to the bet types; the bet is not sent again.
        Driver.Tap("Try again");
        Driver.WaitUntil(() => Screen is SelectStrategiesScreen);
        Assert.Equal(250, Balance(EBetType.Money));
        Driver.Tap("Win");
        // Going back discards the picks, so the same bet type begins empty.
        Assert.Equal(0, Bet.SelectedHorses.NumberOfSelectedHorses);
    }

    /// <summary>
    /// Leaving for the bet types belongs to the button of the refusal, not to its disappearance. A
    /// scratch dialog that takes its place must therefore leave the setup open, both while it is
    /// shown and after it is closed.
    /// </summary>
    [Fact]
    public void ALateScratchThatPushesARefusalAsideKeepsTheSetup()
    {
        ReadyWinBet();
        Sandbox.Fail("placeBet");
        Driver.Tap("Place bet");
        Driver.See("We couldn't confirm your bet");

        Sandbox.Control("scratch", new { track = "LAR", runner = "3" });
        Driver.WaitUntil(() => Dialog is LateScratchDialog);
        Driver.Settle();
        Assert.IsType<BetSetupScreen>(Screen);

        Driver.Tap("Got it");
        Driver.Settle();
        Assert.IsType<BetSetupScreen>(Screen);
    }

    [Fact]
    public void AFailedPlacingShowsItsReasonForFiveSecondsAndGivesPlaceBack()
    {
        ReadyWinBet();
        Sandbox.Fail("placeBet", "T_12");
        string reason = NetworkErrorHelper.GetMessage("T_12");
        Driver.Tap("Place bet");
        Driver.See(reason);
        Assert.IsType<BetSetupScreen>(Screen);
        Assert.True(PlaceButton.Interactable);

        // The reason is still there at 4.5 seconds and has to go within the next 1.5, which
        // brackets the five seconds.
        Driver.Advance(4.5f);
        Assert.True(Driver.Sees(reason));
        Driver.WaitUntil(() => !Driver.Sees(reason), seconds: 1.5f);
        // A failed placing is not retried by itself, as a price or a poll is.
        Assert.Single(Sandbox.CallsTo("placeBet"));
    }

    [Fact]
    public void ARefusalThatArrivesAsAnAnswerIsNotShownAsASuccess()
    {
        ReadyWinBet();
        // The call itself succeeds here and carries the failure in its outcome, so checking for an
        // error alone would take it for a ticket.
        Sandbox.Control("next-placing", new { outcome = "Failed" });
        Driver.Tap("Place bet");
        Driver.See("Your bet wasn't placed");
        Assert.Empty(CurrentRace("LAR").BetList);
    }

    [Fact]
    public void AFailureAfterLeavingIsShownOnTheCurrentScreen()
    {
        ReadyWinBet();
        Sandbox.Delay("placeBet", 2);
        Driver.Tap("Place bet");
        Driver.Press(Key.Escape);
        // The bet is held for 2 seconds, so the scratch of its horse comes before the answer,
        // which is then the T_12 refusal.
        Sandbox.Control("scratch", new { track = "LAR", runner = "3" });
        Driver.See(NetworkErrorHelper.GetMessage("T_12"));
        Driver.Advance(1);
        Driver.Capture("SelectStrategiesScreen.placeFailed");
        Assert.IsType<SelectStrategiesScreen>(Screen);
    }

    [Theory]
    [InlineData("Back to the race", typeof(RaceInfoScreen))]
    [InlineData("Find another race", typeof(LobbyScreen))]
    public void BettingThatClosesMidSetupIsAnnouncedOnce(string button, Type destination)
    {
        ReadyWinBet();
        Sandbox.Control("advance-race", new { track = "LAR" });
        Driver.FastForward(TimeSpan.FromSeconds(18));
        // The history must hold one dialog, so an announcement repeated during the 18 seconds
        // would fail here.
        Assert.IsType<BettingClosedDialog>(Assert.Single(UIManager.DialogManager.History));
        Driver.Capture("BettingClosedDialog");

        Driver.Tap(button);
        Driver.Settle();
        Assert.IsType(destination, Screen);
        Assert.Null(Dialog);
        // Neither way out may leave a betting screen open beneath the destination.
        Assert.Null(UIManager.ScreenManager.FindScreenOfType<BaseBettingScreen>());
    }

    [Fact]
    public void AFreeAccountCannotBeginAMoneyBetAndTheChoiceClosesAtTheOff()
    {
        OpenRaceCard(email: DemoAccounts.Free);
        Driver.Tap("Place a bet");
        Driver.Tap("Money");
        Assert.Null(UIManager.ScreenManager.FindScreenOfType<BaseBettingScreen>());

        // Returns to the race card from whatever the refused choice of Money has opened, so that
        // the dialog can be opened afresh.
        App.Services.Navigation.CloseUntilScreen<RaceInfoScreen>(isForceBack: true);
        Driver.Tap("Place a bet");
        Assert.IsType<OpenWageringSelectionDialog>(Dialog);
        Sandbox.Control("advance-race", new { track = "LAR" });
        Driver.WaitUntil(() => Dialog == null);
    }

    [Fact]
    public void BettingThatClosesIsAnnouncedAgainAfterEscapeAndAlsoWhileABetIsOnItsWay()
    {
        ReadyWinBet();
        Sandbox.Delay("placeBet", 30);
        Driver.Tap("Place bet");
        Sandbox.Control("advance-race", new { track = "LAR" });
        Driver.FastForward(TimeSpan.FromSeconds(18));
        // Only 18 of the 30 seconds have passed, so the bet is still unanswered when the closing
        // is announced.
        Assert.True(Bet.PlaceBet.IsExecuting);
        Assert.IsType<BettingClosedDialog>(Assert.Single(UIManager.DialogManager.History));

        Driver.Press(Key.Escape);
        Assert.Null(Dialog);
        Assert.IsType<BetSetupScreen>(Screen);
        // Escape closes the dialog without leaving the setup, so the announcement has to come
        // back.
        Driver.WaitUntil(() => Dialog is BettingClosedDialog);
    }
}

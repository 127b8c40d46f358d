/*
 * Covers the choosing part of a bet: the list of bet types and its modes, picking and sorting
 * horses, letting the app pick, smart picks and late scratches. The tests walk through the app
 * with the steps of BetSetupTest and then read the screen, the bet or the requests that reached
 * the sandbox. The sandbox also plays the server's part: it delays, fails or replaces answers, so
 * that a test can act while a request is still running. Poll feeds a race new odds or pools
 * without waiting for the server. Where a bet must really hold together, the test ends with
 * PlaceAndExpect, which compares horses, cost and balance.
 */
using System.Globalization;
using Palomir.Scripts.UI.Screens.Betting;
using Palomir.Scripts.UI.Wagering;

namespace Palomir.Scripts.Tests.Betting;

public sealed class PickingTests : BetSetupTest
{
    [Fact]
    public void TheSetupHoldsASortedLegForTheRaceAndEachOfItsLaterRaces()
    {
        Begin("Pick 3");
        var screen = Assert.IsType<BetSetupScreen>(Screen);
        // One leg for the bet's own race and one for each later race. There are more than the
        // three that a Pick 3 uses, and legs itself is the first index out of range.
        int legs = 1 + Bet.Race.AvailableHorses.GroupedHorsesForSubsequentRaces.Count;
        Assert.True(legs > 3);
        for (int leg = 0; leg < legs; leg++)
            Assert.NotEmpty(screen.GetOrderedGroupList(leg));
        Assert.Throws<ArgumentOutOfRangeException>(() => screen.GetOrderedGroupList(legs));
    }

    [Fact]
    public void ProModeAddsTheCombinedBetsAndIsStoredOnLeaving()
    {
        OpenRaceCard();
        OpenBetTypes();
        Assert.False(Driver.Sees("Win & Place"));
        Driver.See($"{CurrentRace("LAR").LobbyData.WinPoolDetails[EStrategyBetType.Exactor]}");
        Driver.Press(Key.Escape);
        Driver.Settle();

        // The list is left and opened again, this time with a tap on the switch, as the user is
        // not in pro mode yet.
        OpenBetTypes(pro: true);
        Assert.All(Driver.All<Switch>(), proMode => Assert.True(proMode.IsOn));
        Driver.Capture("SelectStrategiesScreen.pro");
        Driver.See("Win & Place");
        Driver.See("Pick as many horses as you like");

        // The write of any other field has the profile reread the cache, which held "False" until now.
        Send(App.Services.UserCache.Model.SetField.SendRequestAwaitable(new("AvatarId", "3")));
        Driver.Tap("Win");
        Driver.Settle();
        // Choosing a bet type leaves the list, and that is when the mode is stored. "True" shows
        // that the reread did not put the old "False" back in the user's mode.
        Sandbox.ExpectBody("setCacheField", """{"FieldName":"ProMode","FieldValue":"True"}""");
    }

    [Fact]
    public void LeavingTheBetTypesUntouchedStillStoresTheModeOnce()
    {
        OpenRaceCard();
        Driver.Tap("Place a bet");
        Driver.Tap("Coins");
        Driver.See("Win");
        Driver.Press(Key.Escape);
        Driver.Settle();

        // The cache gets other fields too, so the requests are narrowed to the mode. One write is
        // expected although the switch was not touched.
        Assert.Equal(
            ["""{"FieldName":"ProMode","FieldValue":"False"}"""],
            Sandbox.CallsTo("setCacheField").Select(call => call.Body).Where(body => body.Contains("ProMode")));
    }

    [Fact]
    public void MoreBetsRaiseTheLevelAStepAtATimeAndTheInvitationFollowsWhenShownAgain()
    {
        const string stepOne = "Call the finishing order, or the winners of several races.";
        const string stepTwo = "Try a bundle: several bets for one amount.";
        OpenRaceCard();
        Driver.Tap("Place a bet");
        Driver.Tap("Coins");
        Driver.See(stepOne);

        Driver.Tap("Show more bets");
        Driver.See("Exacta");
        // The list has grown by now, but the invitation keeps its old text until the bet types are
        // shown again.
        Assert.Equal(stepOne, Invitation());
        Driver.Press(Key.Escape);
        Driver.Settle();
        Driver.Tap("Place a bet");
        Driver.Tap("Coins");
        Assert.Equal(stepTwo, Invitation());

        Driver.Tap("Show more bets");
        Driver.Settle();
        // The second tap reaches the last level, so nothing more is left to offer.
        Assert.False(Driver.Sees("Show more bets"));
        Assert.Equal(EBetsShowStatus.Bundles, App.Model.User.BetShowStatus);
        Sandbox.ExpectBody("setCacheField", """{"FieldName":"BetShowStatus","FieldValue":"Bundles"}""");
    }

    [Fact]
    public void ALevelWhoseWriteFailsStaysInMemoryAndShowsNothingMore()
    {
        OpenRaceCard();
        Driver.Tap("Place a bet");
        Driver.Tap("Coins");
        Sandbox.Fail("setCacheField");
        Driver.Tap("Show more bets");
        Driver.Settle();

        // The level rises in memory before its write is confirmed, while the list waits for the
        // write: no Exacta appears and the button stays for another try.
        Assert.Equal(EBetsShowStatus.Advanced, App.Model.User.BetShowStatus);
        Assert.False(Driver.Sees("Exacta"));
        Driver.See("Show more bets");
    }

    [Fact]
    public void TheDevelopersAutoSelectTakesItselfOffItsNodeAndFillsTheBetOnlyWhenCalled()
    {
        Begin("Trifecta");
        var button = Kit.LinkButton("BET_SETUP_REVIEW");
        var autoSelect = new Debug_AutoSelectHorses(button);
        Screen!.Node.Containing(button.With(autoSelect));
        // One step is enough for the component to take itself off the node; the button that it was
        // given stays.
        Driver.Step();
        Assert.Null(button.Node.Get<Debug_AutoSelectHorses>());

        button.PerformClick();
        // The click finds no handler that picks horses. The component can still be used through
        // the reference kept here, and then takes the first horse of each smart pick group.
        Assert.Equal(0, Bet.SelectedHorses.NumberOfSelectedHorses);

        autoSelect.OnClick();
        Assert.Equal(Bet.Race.AvailableHorses.SmartPickGroups.Select(group => group[0]), Bet.SelectedHorses.Runners);
    }

    private string Invitation() => Driver.Find<MoreBetsDescriptionComponent>().Node.Get<Label>()!.PlainText;

    [Theory]
    [InlineData("", "$1234.5")]
    [InlineData("de-DE", "$1234,5")]
    public void ABetTypeShowsItsPoolInTheNumberFormatOfTheUsersCulture(string culture, string shown)
    {
        var before = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            OpenRaceCard();
            RacePool exacta = new("Exactor", 1234.5f, 1, 1000, 1, 1, PoolOpen: true, ProModeOnly: false);
            Poll(CurrentRace("LAR"), Json.Write(new RacePollerResponseModel(null, null, null, new([exacta], []), null)));
            OpenBetTypes("Money");
            Driver.See(shown);
        }
        finally
        {
            // The culture belongs to the thread, so without this it would carry over into tests
            // that run there later, even when this one fails.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void OnlyTheBundlesOfThePickNCategoryAreListedAsSmartBundles()
    {
        string[] categories = ["PickN", "pickN", "PickN3", "Bundle"];
        var offers = categories.Select((category, i) => new
        {
            bundleId = $"bundle-{i}",
            bundleAvailable = true,
            code = $"{810 + i}",
            category,
            shortName = $"Offer {category}",
            longName = $"Offer {category}",
            shortDescription = "",
            longDescription = "",
            price = new[] { 5, 10 },
            customPrice = "Yes",
            customPriceMin = 2,
            portfolio = Array.Empty<object>(),
        });
        // The replaced answer is repeated 99 times, so that a further request for the bundles gets
        // the same offers. It has to be in place before the race card is opened.
        Sandbox.Garble("betBundles", System.Text.Json.JsonSerializer.Serialize(new { betStrategies = offers }), times: 99);
        OpenRaceCard();
        OpenBetTypes("Money");

        var lists = Driver.All<BetBundlesSpawner>().Select(list => string.Join(",",
            list.Node.GetAllInChildren<StrategyButtonItem>().Select(button => button.ContextData.Strategy.Category)))
            .ToArray();
        // The category must match "PickN" as a whole and in its case. "pickN" and "PickN3"
        // therefore land in the ordinary list with "Bundle", and the smart list holds one offer.
        Assert.Equal(["pickN,PickN3,Bundle", "PickN"], lists);
    }

    [Fact]
    public void TheBundleListsSayTheyAreLookingWhileTheirRequestRunsOrWaitsToRetry()
    {
        // Two failures make the third request the first to succeed.
        Sandbox.Fail("betBundles", times: 2);
        OpenRaceCard();
        OpenBetTypes();
        var captions = Driver.All<BetBundlesRequestCaptionsChanger>().Select(caption => caption.Node.Get<Label>()!).ToList();
        string[] Captions() => [.. captions.Select(caption => caption.Text)];
        Assert.Equal(["Looking for bundles…", "Looking for bundles…"], Captions());
        Driver.WaitUntil(() => Sandbox.CallsTo("betBundles").Count == 2);
        Driver.Step();
        // The second request is out, so a failure and a wait lie behind it, and the captions must
        // not have changed to "None" in between.
        Assert.Equal(["Looking for bundles…", "Looking for bundles…"], Captions());

        Driver.WaitUntil(() => Sandbox.CallsTo("betBundles").Count == 3);
        Driver.Settle();
        Assert.Equal(["None for this race.", "None for this race."], Captions());
    }

    [Fact]
    public void ProTabsFollowTheListAndShowTheHorsesOfTheirPosition()
    {
        Begin("Trifecta", pro: true);
        Assert.Equal(3, Driver.All<HorseSelectionBlock>().Count);
        Assert.False(Driver.Sees("4th Place"));
        // The horses are tapped out of order within their positions; the bet and the lists show
        // them sorted by number.
        Pick("2,1/3/5,4");
        ChooseAmount("1");
        // After the last pick the tab of the third position is the open one, without a tap on it.
        Assert.Equal(["4", "5"], TextsIn(Driver.Find<ProModeSelectedHorsesPositionsListComponent>()));

        // A tab lists the horses of its position and leaves the list where it is.
        var list = Driver.Find<HorseSelectionBlock>().Node.GetInParent<ScrollView>()!;
        float offset = list.Offset;
        Driver.Tap("1st Place");
        Driver.Capture("BetSetupScreen.pro");
        Assert.Equal(offset, list.Offset);
        Assert.Equal(["1", "2"], TextsIn(Driver.Find<ProModeSelectedHorsesPositionsListComponent>()));

        var drawer = Driver.Find<Drawer>();
        // This drag brings out the details of the bet; the shorter one the other way puts the
        // sheet back, so that the tabs show again.
        Driver.Drag(drawer.Sheet, new Vector2(0, 500));
        Driver.Capture("BetSetupScreen.pro.details");
        Assert.Equal(
            ["1st Position", "1", "2", "2nd Position", "3", "3rd Position", "4", "5"],
            TextsIn(Driver.Find<ProModeBetPositionsCountComponent>()));

        Driver.Drag(drawer.Sheet, new Vector2(0, -380));
        Driver.Settle();
        Driver.See("1st Place");
        // Two horses for first, one for second and two for third make 2 x 1 x 2 = 4 combinations
        // at 1 each.
        PlaceAndExpect("1,2/3/4,5", 4);
    }

    [Fact]
    public void AHorseInTwoPositionsIsOneStepSoTheAmountWaitsForAnotherHorse()
    {
        Begin("Exacta");
        Pick("3/3");
        Driver.Capture("BetSetupScreen.repeated");
        Assert.Equal(2, Driver.All<HorseSelectionBlock>().Count());
        // One horse cannot finish both first and second, so 3/3 contains no valid bet and no
        // amount is asked for. Adding 5 for second gives 3/5, and the amount appears.
        Assert.Empty(Driver.All<AmountControl>());

        Pick("/5");
        Driver.Find<AmountControl>();
    }

    [Fact]
    public void ACombinedPoolListsItsHorsesUnderEachOfItsFinishes()
    {
        Begin("Win & Show", pro: true);
        Driver.Tap("COST");
        Driver.Settle();
        Assert.Empty(Driver.All<ProModeBetPositionsCountComponent>());
        // Closed without animation, so that the sheet does not cover the horse that is tapped
        // next.
        Driver.Find<Drawer>().CloseDrawer(animated: false);
        Driver.Settle();

        Pick("4");
        Driver.Tap("COST");
        Driver.Settle();
        // Win and show pay for first and third, so the one horse stands under both headings and
        // there is none for second.
        Assert.Equal(["1st Position", "4", "3rd Position", "4"], TextsIn(Driver.Find<ProModeBetPositionsCountComponent>()));
    }

    [Fact]
    public void SortingReordersTheListAndPickingForTheUserAsksBeforeItReplacesTheirOwn()
    {
        Begin("Exacta");
        // False sorts before true, so horses still running come first by their opening odds, and
        // scratched ones follow at the end.
        var byOdds = Bet.Race.AvailableHorses.GroupedHorses.OrderBy(group => (group.IsGroupScratched, group.GroupMinMorningOdds))
            .Select(group => group.GroupToteEntryNumber).ToList();
        Driver.Tap<HorseBlockSortingComponent>();
        Driver.Tap("Opening odds");
        Driver.Capture("BetSetupScreen.sort");
        Assert.False(Driver.Sees("Power rating"));
        Driver.Tap("Sort");
        Driver.Settle();
        Assert.Equal(byOdds, NumbersOf(0));
        // The switch for picking was left alone, so sorting stores "null", neither yes nor no.
        Sandbox.ExpectBody("setCacheField", """{"FieldName":"AutoSelectHorses","FieldValue":"null"}""");

        // A horse from fourth place in the order cannot be mistaken for one the app would pick.
        Pick($"{byOdds[3]}");
        Driver.Tap<HorseBlockSortingComponent>();
        Driver.Tap<Switch>();
        Driver.Tap("Sort and pick");
        Driver.Capture("ConfirmAlwaysAutoSelectDialog.replace");
        Driver.Tap("Go back");
        // Going back keeps the user's own horse. The drawer stays open, so the same button can be
        // tapped again below.
        Assert.Equal($"{byOdds[3]}", HorsesOf(Bet));

        Driver.Tap("Sort and pick");
        Driver.Tap("Replace them");
        AwaitScroll();
        Sandbox.ExpectBody("setCacheField", """{"FieldName":"AutoSelectHorses","FieldValue":"True"}""");
        ChooseAmount("1");
        // The first position gets the leader of the sorted list and the second gets the next
        // horse, one combination for 1.
        PlaceAndExpect($"{byOdds[0]}/{byOdds[1]}", 1);
    }

    [Fact]
    public void PickingForTheUserReplacesTheirOwnWithoutAskingOnceToldNotToAsk()
    {
        Begin("Exacta");
        // Sets the same key and text that ticking the box in the dialog stores, so the question
        // counts as answered.
        App.Services.UserCache.Model["NeverShowAutoSelectPopup"] = "True";
        var shown = NumbersOf(0);
        Pick($"{shown[3]}");

        Driver.Tap<HorseBlockSortingComponent>();
        Driver.Tap<Switch>();
        Driver.Tap("Sort and pick");
        AwaitScroll();
        Assert.Empty(Driver.All<ConfirmAlwaysAutoSelectDialog>());
        Assert.Equal($"{shown[0]}/{shown[1]}", HorsesOf(Bet));
    }

    [Fact]
    public void PickingForTheUserTakesTheLeaderOfEachRaceAndOnlyTheMainRunnerOfACoupledEntry()
    {
        Begin("Pick 3", track: "SAL");
        Driver.Tap<HorseBlockSortingComponent>();
        Driver.Tap<Switch>();
        Driver.Tap("Sort and pick");
        AwaitScroll();
        // Three different names mean one runner for each race. The numbers could not show this,
        // since the pick in each leg is number 1; a second runner of a coupled entry would raise
        // the count.
        Assert.Equal(3, Bet.SelectedHorses.Runners.Select(horse => horse.HorseRunnername).Distinct().Count());
        ChooseAmount("1");
        Assert.Empty(Driver.All<OpenAISuggestionsButtonComponent>());
        PlaceAndExpect("1/1/1", 1);
    }

    [Fact]
    public void TheOrderByLiveOddsWaitsUntilEveryEntryHasSome()
    {
        Begin("Win");
        Driver.Tap<HorseBlockSortingComponent>();
        var byLiveOdds = Driver.Find<HorseSortItemComponent>(option => option.Order == EHorseSortOrder.LiveOddsIncrement);
        // Makes sure that the race starts with at least one entry without live odds, or the
        // disabled option would prove nothing.
        Assert.Contains(Bet.Race.AvailableHorses.GroupedHorses, group => !group.IsLiveOddsAvailable);
        Assert.False(byLiveOdds.Interactible);

        var odds = Bet.Race.AvailableHorses.GroupedHorses.Select(group => new OddsWebModel(group.GroupToteEntryNumber, "5/1", 500, 6));
        Poll(Bet.Race, Json.Write(
            new RacePollerResponseModel([new(Bet.Race.LobbyData.RaceNumber, [.. odds])], null, null, null, null)));
        // The option is enabled in the drawer that is already open, as soon as the poll has given
        // each entry its odds.
        Assert.True(byLiveOdds.Interactible);
    }

    [Fact]
    public void AHarnessRaceWithoutSmartPicksOffersItsOwnOrdersAndNoSecondOpinion()
    {
        Begin("Win", pro: true, track: "HOL");
        Pick("1");
        // With a horse and an amount the bet is complete, so the missing button is down to the
        // race and not to an unfinished bet.
        ChooseAmount("2");
        Assert.Empty(Driver.All<OpenAISuggestionsButtonComponent>());
        Driver.Tap<HorseBlockSortingComponent>();
        Driver.See("Driver's rating");
        Assert.False(
            Driver.Find<HorseSortItemComponent>(option => option.Order == EHorseSortOrder.SmartPicksRating).Interactible);
    }

    [Theory]
    [InlineData(false, typeof(AISuggestionsScreen))]
    [InlineData(true, typeof(AISuggestionsProModeScreen))]
    public void SmartPicksReplaceTheUsersOwnAndArePriced(bool pro, Type screen)
    {
        Begin("Exacta", pro: pro);
        var best = Bet.Race.AvailableHorses.SmartPickGroups.Select(group => group.GroupToteEntryNumber).ToList();
        // Picks the fourth best for first and the best for second, so the bet surely differs from
        // the smart picks that replace it.
        Pick($"{best[3]}/{best[0]}");
        ChooseAmount("2");

        // The delay keeps the loading dialog on show long enough to be captured.
        Sandbox.Delay("priceBet", 4);
        Driver.Tap("Get a second opinion");
        Driver.Capture("SmartPicksLoadingDialog");
        Driver.WaitUntil(() => Dialog == null);
        Assert.IsType(screen, Screen);
        Driver.Capture(screen.Name);

        // The closing screen stops the bet's pricing, which must not leave the new picks without a price.
        Sandbox.Delay("priceBet", 1, times: 3);
        Driver.Tap("Use smart picks");
        PlaceAndExpect($"{best[0]}/{best[1]}", 2);
    }

    [Fact]
    public void SmartPicksThatArriveUnderAHintCloseTheirOwnDialog()
    {
        ReadyWinBet();
        Sandbox.Delay("priceBet", 2);
        Driver.Tap("Get a second opinion");
        Assert.IsType<SmartPicksLoadingDialog>(Dialog);
        // Puts a hint above the loading dialog. When the picks arrive, closing whatever is on top
        // would remove the hint and leave the loading dialog behind, so the whole history is
        // searched below.
        Screen!.ShowError("BET_SETUP_ERROR_TEXT");

        Driver.WaitUntil(() => Screen is AISuggestionsScreen);
        Driver.Settle();
        Assert.DoesNotContain(UIManager.DialogManager.History, dialog => dialog is SmartPicksLoadingDialog);
    }

    [Fact]
    public void SmartPicksAreFetchedAgainWhenTheBetChangesUnderTheirDialog()
    {
        ReadyWinBet();
        Sandbox.Delay("priceBet", 2, times: 2);
        Driver.Tap("Get a second opinion");
        // Counted after the first request has gone out, so a higher count later means that the
        // picks were asked for again.
        int sent = Sandbox.CallsTo("priceBet").Count;

        var odds = Bet.Race.AvailableHorses.GroupedHorses.Select(group => new OddsWebModel(group.GroupToteEntryNumber, "5/1", 500, 6));
        // New odds change the race under the bet while its prices are still on their way. The
        // dialog stays open through the second fetch, and the user need not tap again.
        Poll(Bet.Race, Json.Write(
            new RacePollerResponseModel([new(Bet.Race.LobbyData.RaceNumber, [.. odds])], null, null, null, null)));
        Assert.IsType<SmartPicksLoadingDialog>(Dialog);
        Driver.WaitUntil(() => Screen is AISuggestionsScreen);
        Assert.True(Sandbox.CallsTo("priceBet").Count > sent);
        Assert.Empty(UIManager.DialogManager.History);
    }

    [Fact]
    public void TheBackKeyClosesTheLoadingSmartPicksAndGivesThemUp()
    {
        ReadyWinBet();
        Sandbox.Delay("priceBet", 2);
        Driver.Tap("Get a second opinion");
        Driver.Press(Key.Escape);
        Assert.Null(Dialog);

        // Three seconds outlast the delay of two, so the late answer has had its chance to open
        // the suggestions and must not have done so.
        Driver.FastForward(TimeSpan.FromSeconds(3));
        Driver.Settle();
        Assert.IsType<BetSetupScreen>(Screen);
        Assert.Null(Dialog);
    }

    [Fact]
    public void APickedHorseScratchedWhileTheSmartPicksLoadLeavesTheScratchDialogAlone()
    {
        ReadyWinBet();
        Sandbox.Delay("priceBet", 2, times: 3);
        Driver.Tap("Get a second opinion");

        // The late-scratch flow closes every dialog before it takes the horse out of the bet. The bet without its horse
        // cannot be priced, but the closed loading dialog no longer speaks for it.
        Sandbox.Control("scratch", new { track = "LAR", runner = "3" });
        Driver.WaitUntil(() => UIManager.DialogManager.History.Any(dialog => dialog is LateScratchDialog));
        Driver.FastForward(TimeSpan.FromSeconds(1));
        // Single rules out both a loading dialog left behind and an error about the bet that can
        // no longer be priced.
        Assert.IsType<LateScratchDialog>(Assert.Single(UIManager.DialogManager.History));
        Assert.IsType<BetSetupScreen>(Screen);
    }

    [Fact]
    public void AProModeUserGetsTheSimpleSmartPicksForABundle()
    {
        Begin("Steady Hand", pro: true);
        // Fills the bundle directly instead of tapping cards. In pro mode an Exacta leads to the
        // pro screen, but a bundle gets the simple one.
        Bet.TakeSmartPicks();
        ChooseAmount("5");
        Driver.Tap("Get a second opinion");
        Driver.WaitUntil(() => Dialog == null);
        Assert.IsType<AISuggestionsScreen>(Screen);
    }

    [Fact]
    public void SmartPicksCloseAtTheFirstFailureAndCanLeadBackToTheListsOrTheSortDrawer()
    {
        ReadyWinBet();
        Sandbox.Fail("priceBet", "T_46");
        Driver.Tap("Get a second opinion");
        Driver.See(NetworkErrorHelper.GetMessage("T_46"));
        // The hint is the only dialog left, so the loading dialog closed on the one failure that
        // was set up.
        Assert.IsType<HintDialog>(Assert.Single(UIManager.DialogManager.History));
        Driver.FastForward(TimeSpan.FromSeconds(6));

        var scroll = Screen!.Node.GetInChildren<ScrollView>()!;
        // The lists must be scrolled away from the top here, or the later check for an offset of
        // zero would pass without any scrolling back.
        Assert.NotEqual(0, scroll.Offset);
        Driver.Tap("Get a second opinion");
        Driver.Tap("Change my picks");
        Driver.See("Pick your horse");

        AwaitScroll();
        Assert.Equal(0, scroll.Offset, 0.5f);
        Driver.Tap("Get a second opinion");
        Driver.Tap("Sort the field");
        Driver.Tap("Sort");
        Driver.Settle();
        // Sorting without the switch for picking leaves the bet alone, so horse 3 is placed for
        // its 5.
        PlaceAndExpect("3", 5);
    }

    [Fact]
    public void ALateScratchTakesTheHorseOutOfTheBetUntilAnotherIsPicked()
    {
        Begin("Exacta");
        Pick("3/5");
        ChooseAmount("2");
        // Read before the scratch, which takes the horse out of the bet and its name with it.
        string name = Bet.SelectedHorses[0]!.HorseRunnername!;
        Driver.Tap<HorseBlockSortingComponent>();

        Sandbox.Control("scratch", new { track = "LAR", runner = "3" });
        Assert.Contains(name, TextsIn(Driver.Find<LateScratchDialog>()));
        Driver.Capture("LateScratchDialog");
        Driver.Tap("Got it");
        Driver.Tap<Button>(button => button.Node.GetInParent<HorseScratchPanel>() != null);
        Assert.False(PlaceButton.Interactable);
        // Scratched horses go to the end of the list, so 3 has moved from its place to stand
        // before 7.
        Assert.Equal([3, 7], NumbersOf(0)[^2..]);

        Pick("1");
        // Only the first position had lost its horse; 5 for second and the amount of 2 were kept.
        PlaceAndExpect("1/5", 2);
    }

    [Fact]
    public void TheSetupHoldsOnAShortWindow()
    {
        Driver.Host.Display.PortraitSize = new Vector2(750, 1200);
        Begin("Hi-5", "Money", pro: true);
        Driver.Tap<HorseBlockSortingComponent>();
        Driver.Tap("Power rating");
        Driver.Tap<Switch>();
        Driver.Capture("BetSetupScreen.sort.short");
        Driver.Tap("Sort and pick");
        ChooseAmount("20");
        Driver.Capture("BetSetupScreen.pro.short");
        // The app chose the horses, so the expected ones are read from the bet. A cost of 20 for
        // an amount of 20 means a single combination, even in pro mode.
        PlaceAndExpect(HorsesOf(Bet), 20);
    }

    /// <summary>
    /// Gives the texts without markup in the order of the node tree, so the asserts can check that
    /// each heading is followed by its own horses.
    /// </summary>
    private static List<string> TextsIn(IElement element) =>
        [.. element.Node.GetAllInChildren<Label>().Select(label => label.PlainText)];
}

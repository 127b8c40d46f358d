/*
 * Drives the lobby screen through a simulated UI against a sandbox server and checks what a player
 * would see: race lists, timers, tickets, the promotion, the level ring and the cost of an idle
 * screen. Each test logs in by itself, then changes the day through Sandbox controls or the model.
 * A poll, a step or a settle must carry that change to the screen before the test asserts. Rows
 * are pooled objects that can be bound to another race, so tests look them up again unless they
 * mean to follow one particular row.
 */
using System.Text.Json.Nodes;
using Palomir.Sandbox.Accounts;
using Palomir.Scripts.UI.Screens.Lobby;
using Palomir.Scripts.UI.Wagering;

namespace Palomir.Scripts.Tests.LobbyScreens;

public sealed class LobbyScreenTests : LobbyStage
{
    /// <summary>
    /// Searches the tree on each use, so two reads around a poll can give different rows.
    /// </summary>
    private IReadOnlyList<RaceLobbyItem> OpenRows =>
        [.. Driver.Find<LobbyCurrentRaceListComponent>().Node.GetAllInChildren<RaceLobbyItem>()];

    [Fact]
    public void ListsTheOpenRacesInOrderAndTheLaterOnesOnTheSecondTab()
    {
        Driver.LogIn();
        Driver.Capture("LobbyScreen.promotions");
        // Sequence equality compares the order too, so a right set of races in the wrong order
        // fails.
        Assert.Equal(Lobby.ActiveRaces, OpenRows.Select(row => row.SelectedRace));
        Assert.Contains("Race 4", TextsOf(RowOf("LAR")));
        Assert.Contains("Harness", TextsOf(RowOf("KES")));
        Assert.NotNull(RowOf("LAR").Node.GetInChildren<TrackImageComponent>()!.Node.Get<Picture>()!.Image);
        Assert.True(Driver.Sees("$250.00"));
        Assert.False(Driver.Sees("Tell me when races open"));

        Driver.Tap("Later today");
        Driver.See(CurrentRace("WRE").LobbyData.LocalPostTime);
        Driver.Capture("LobbyScreen.later");
        // The first tap meets this failure and raises a HintDialog. That the same caption can be
        // tapped again afterwards shows that a failed request leaves the button unsubscribed.
        Sandbox.Fail("subscribeNotificationAnyCardOpen");
        Driver.Tap("Tell me when races open");
        Driver.Find<HintDialog>().Close();
        Driver.Tap("Tell me when races open");
        Driver.Tap("We'll tell you. Tap to undo");
        Driver.See("Tell me when races open");
        Assert.Single(Sandbox.CallsTo("unsubscribeNotificationAnyCardOpen"));

        // Another of the lobby's buttons may subscribe: this one's tap would now unsubscribe, and it says so.
        Send(App.Model.Lobby.Notifications.RaceOpenNotificationStatus.Subscribe.SendRequestAwaitable());
        Driver.See("We'll tell you. Tap to undo");
    }

    /// <summary>
    /// Whole minutes are cut, not rounded: 301 seconds before post reads "5 min" without alert, and
    /// two seconds later 299 seconds reads "4 min" with it. The alert then stays on when the race
    /// goes off.
    /// </summary>
    [Fact]
    public void ATimerCountsWholeMinutesAndIsInAlertFromFiveBeforePostUntilCancelled()
    {
        Driver.LogIn();
        var timer = RowOf("SAL").Node.GetInChildren<RaceTimerVisualsComponent>()!;
        var race = CurrentRace("SAL").LobbyData;
        Driver.Step(race.TimeToPost - TimeSpan.FromSeconds(301));
        Assert.Equal(("5 min", false), Look());
        Driver.Step(TimeSpan.FromSeconds(2));
        Assert.Equal(("4 min", true), Look());

        Sandbox.Control("advance-race", new { track = "SAL" });
        NextLobbyPoll();
        Assert.Equal(("Off", true), Look());
        Assert.Contains("Live", TextsOf(RowOf("SAL")));

        Sandbox.Control("cancel-race", new { track = "KES" });
        NextLobbyPoll();
        // A row scrolled out of view has no labels to read, so KES is brought into view before its
        // texts are checked.
        OpenRows[0].Node.GetInParent<ScrollView>()!.Reveal(RowOf("KES").Node);
        Driver.Capture("LobbyScreen.cancelled");
        Assert.Contains("Cancelled", TextsOf(RowOf("KES")));

        (string, bool) Look()
        {
            // The timer is fetched anew because a poll may have bound the race to another row.
            timer = RowOf("SAL").Node.GetInChildren<RaceTimerVisualsComponent>()!;
            // The alert is read from the tree: it is on while the gradient animator's node has
            // children.
            return (TextsOf(timer).Single(), timer.Node.GetInChildren<GradientAnimatorComponent>()!.Node.Children.Count > 0);
        }
    }

    [Fact]
    public void ARaceWhoseCardOpensShrinksOutOfOneListAndGrowsIntoTheOther()
    {
        Driver.LogIn();
        var leaving = RowOf("WRE");
        float height = leaving.Node.Height;
        Sandbox.Control("advance-race", new { track = "WRE" });

        // Half height is a moment inside the move. The old row is still shrinking while the new
        // one has begun to grow, so the new height must lie strictly between nothing and full.
        Driver.WaitUntil(() => leaving.Node.Height < height / 2);
        Assert.InRange(OpenRows.Single(row => row.SelectedRace == CurrentRace("WRE")).Node.Height, 1, height - 1);

        Driver.Settle();
        Assert.Equal(Lobby.ActiveRaces, OpenRows.Select(row => row.SelectedRace));
        // The row object outlives its race: once WRE has left, the same row shows TAM at the full
        // height again.
        Assert.Equal((CurrentRace("TAM"), height), (leaving.SelectedRace, leaving.Node.Height));
        Assert.All(OpenRows, row => Assert.True(row.Node.Height >= height));
    }

    [Fact]
    public void ALobbyHiddenWhileARaceShrinksOutComesBackWithBothListsAsTheLobbyHasThem()
    {
        Driver.LogIn();
        var leaving = RowOf("WRE");
        float height = leaving.Node.Height;
        Sandbox.Control("advance-race", new { track = "WRE" });
        // Stopping at 80 percent leaves most of the move undone when the lobby is hidden.
        Driver.WaitUntil(() => leaving.Node.Height < height * 0.8f);

        // Hiding the lobby ends the move at once, and the refresh goes on from there.
        App.Services.Navigation.Lobby.OpenRaceInfoScreen(CurrentRace("LAR"));
        Driver.Settle();
        Driver.Press(Key.Escape);
        Driver.Settle();

        var laterRows = Driver.Find<LobbyFutureRaceListComponent>().Node.GetAllInChildren<RaceLobbyItem>();
        Assert.Equal(Lobby.ActiveRaces, OpenRows.Select(row => row.SelectedRace));
        // Both lists are compared with the model, since a move cut short could leave the race in
        // both or in neither.
        Assert.Equal(Lobby.PendingRaces, laterRows.Select(row => row.SelectedRace));
        Assert.All(OpenRows, row => Assert.True(row.Node.Height >= height));
    }

    [Fact]
    public void ANewsyPollKeepsTheListWhereItIsAndLetsAPressThrough()
    {
        Driver.LogIn();
        var list = OpenRows[0].Node.GetInParent<ScrollView>()!;
        // The list is scrolled away from its top first, because at offset 0 a list that jumps back
        // to the start would look the same as one that stayed.
        Driver.Wheel(OpenRows[0], -1);
        Driver.Settle();
        float offset = list.Offset;
        Assert.True(offset > 0);

        var row = RowOf("FEN");
        // Counts how often the pressed row is bound again. Without a rebind between press and
        // release, the test would pass without meeting the case it is about.
        int rebinds = 0;
        row.InitializedEvent += () => rebinds++;
        var point = UiDriver.Reach(row)!.Value;
        // The pointer stays down across the poll. The release further on must still count as a tap
        // on the same row and open its race.
        InputQueue.PointerDown(point);
        Sandbox.Control("scratch", new { track = "FEN", runner = "2" });
        Sandbox.Control("scratch", new { track = "LAR", runner = "2" });
        NextLobbyPoll();
        Assert.Equal(offset, list.Offset);
        Assert.True(rebinds > 0);

        InputQueue.PointerUp(point);
        Assert.Same(CurrentRace("FEN"), Driver.Find<RaceInfoScreen>().SelectedRace);
    }

    [Fact]
    public void SaysWhenTheRacesHaveNotBegunAndWhenTheyAreOver()
    {
        Driver.LogIn();
        // An answer with a race that is not open and an answer without races must read
        // differently. The first says that none are open yet and keeps the notification offer; the
        // empty list says that the day is over and drops both the offer and the later tab.
        Sandbox.Garble("lobbyDataPoller", """[{"trackID":"WRE","raceNumber":1,"version":1,"currentRace":true}]""", times: 2);
        NextLobbyPoll();
        Driver.See("No races open yet");
        Driver.See("Tell me when races open");
        Driver.Capture("LobbyScreen.early");

        // Drops garbled answers that are still queued, so that the next poll meets the empty list.
        Sandbox.Control("clear-faults");
        Sandbox.Garble("lobbyDataPoller", "[]", times: 9);
        NextLobbyPoll();
        Driver.See("That's all for today");
        Driver.Capture("LobbyScreen.empty");
        Assert.False(Driver.Sees("Later today") || Driver.Sees("Tell me when races open"));

        // Some of the nine empty answers may be left; unless they are cleared, the lobby would go
        // on showing an ended day.
        Sandbox.Control("clear-faults");
        NextLobbyPoll();
        Driver.See("Later today");
        Driver.See("Larch Park");
    }

    [Fact]
    public void TheCarouselStartsAtTheNewestTicketAndWrapsBothWays()
    {
        Driver.LogIn();
        OpenCard("LAR");
        var race = OpenRace();
        // Placed oldest first, so bets[2] is the newest ticket and the one expected in front.
        IBetModel[] bets = [.. new[] { ("1000", "1"), ("1000", "2"), ("2000", "3/5") }.Select(Bet)];
        Poll(race);
        Driver.Press(Key.Escape);
        Driver.Capture("LobbyScreen");
        Assert.Contains("3 bets", TextsOf(RowOf("LAR")));

        var front = Driver.Find<LobbyBetItemsScroller>().Node.GetInChildren<ScrollRectPages>()!
            .Node.GetInChildren<BetViewItem>()!;
        Assert.Same(bets[2], front.CurrentBetModel);
        // Starting at ticket 2, three swipes to the left show 1, then 0, then wrap to 2; one swipe
        // to the right wraps the other way, from 2 to 0. The front card object stays the same
        // throughout and only its bet changes.
        foreach (var (swipe, expected) in new[] { (-1, 1), (-1, 0), (-1, 2), (1, 0) })
        {
            Driver.Drag(front, new Vector2(160 * swipe, 0));
            // The card is still tilted right after the drag and must be level again once the 0.4
            // seconds have passed.
            Assert.NotEqual(0, front.Node.Rotation);
            Driver.Advance(0.4f);
            Assert.Equal((bets[expected], 0), (front.CurrentBetModel, front.Node.Rotation));
        }

        // Pushed toward the older page, the pager glides back; at each step the front card tilts by its share of a page,
        // while the card behind rises and grows by the same share of their steps.
        var visuals = Driver.Find<LobbyBetScrollerVisuals>();
        var pager = front.Node.GetInParent<ScrollRectPages>()!;
        // Single also checks that there are just two cards for three tickets: the front one and
        // the one behind it.
        var behind = visuals.Node.GetAllInChildren<BetViewItem>().Single(card => card != front).Node.Parent!;
        var (position, scale) = (behind.AnchoredPosition, behind.Scale.X);
        // The pager rests at 0.5, so its distance from rest in pages is (position - 0.5) * 2.
        // Pushed to 1 it is a full page away; one step brings it to 0.75, which gives the 0.5
        // expected below.
        pager.NormalizedPosition = 1;
        Driver.Step();
        float offset = (pager.NormalizedPosition - 0.5f) * 2;
        Assert.Equal(0.5f, offset, 0.001f);

        // The pager settles after its scroll view has reported the frame's position, so the cards follow a frame later.
        Driver.Step();
        Assert.Equal(visuals.RotationAngle * offset, front.Node.Rotation, 0.001f);
        Assert.Equal(position.Y + visuals.MoveOffset * offset, behind.AnchoredPosition.Y, 0.001f);
        Assert.Equal(scale + visuals.ScaleOffset * offset, behind.Scale.X, 0.001f);
        Driver.Settle();

        IBetModel Bet((string Code, string Horses) pick)
        {
            // Moves the clock on before each placing, so that the tickets differ in time and the
            // newest is unambiguous.
            Driver.Advance(1);
            return Place(NewBet(race, pick.Code, pick.Horses));
        }
    }

    [Fact]
    public void WithoutTicketsThePromotionsShowAndASingleTicketCannotBeSwiped()
    {
        Driver.LogIn();
        var showcase = Driver.Find<LobbyBetItemsSwitcher>().Node;
        Assert.Empty(showcase.GetAllInChildren<LobbyBetItemsScroller>());
        Assert.Single(showcase.GetAllInChildren<PromotionsContainer>());

        OpenCard("LAR");
        var race = OpenRace();
        Place(NewBet(race, "1000", "1"));
        Driver.Press(Key.Escape);
        var scroller = Driver.Find<LobbyBetItemsScroller>();
        var pager = scroller.Node.GetInChildren<ScrollRectPages>()!;
        Assert.Empty(showcase.GetAllInChildren<PromotionsContainer>());
        Assert.Single(scroller.Node.GetAllInChildren<BetViewItem>());
        Assert.False(pager.Draggable);

        // A bet placed meanwhile comes in when the lobby shows again, in front, and the cards can then be swiped.
        OpenCard("LAR");
        var newest = Place(NewBet(race, "1000", "2"));
        Driver.Press(Key.Escape);
        // The result is not needed: the call waits until the scroller is showing again, before its
        // cards are counted.
        Driver.Find<LobbyBetItemsScroller>();
        Assert.Equal(2, scroller.Node.GetAllInChildren<BetViewItem>().Count());
        Assert.Same(newest, pager.Node.GetInChildren<BetViewItem>()!.CurrentBetModel);
        Assert.True(pager.Draggable);
    }

    [Fact]
    public void AFreeAccountSeesItsCoinsAndTheGuestOfferWithTheServersTerms()
    {
        Driver.LogIn(DemoAccounts.Free);
        Driver.Capture("LobbyScreen.guest");
        Assert.DoesNotContain(Driver.All<Label>(), label => label.PlainText is "Up to $100 on us" or "$0.00");

        // A failed request only gives the button back.
        var terms = Driver.Find<WebLoadingButton>(button => button.Caption.Label.PlainText == "Terms");
        Sandbox.Fail("getPromoRewardsCodeDetails");
        Driver.Tap(terms);
        // Both conditions are needed, since the button is also not loading before its request has
        // gone out.
        Driver.WaitUntil(() => Sandbox.CallsTo("getPromoRewardsCodeDetails").Count == 1 && !terms.IsLoading);
        Driver.Settle();
        Assert.Null(UIManager.DialogManager.CurrentView);

        // The answer is held back for a second so that the loading state can be observed; finding
        // the dialog then waits for the answer to arrive.
        Sandbox.Delay("getPromoRewardsCodeDetails", 1);
        Driver.Tap(terms);
        Assert.True(terms.IsLoading);
        Driver.Find<TCDialog>();
        // The expected texts come from the answer the sandbox gave, so the test does not depend on
        // their wording.
        var answer = JsonNode.Parse(Sandbox.LastCall("getPromoRewardsCodeDetails").Answer!)!;
        Driver.See((string)answer["description"]!);
        Driver.See((string)answer["terms_and_conditions"]!);
        Assert.False(terms.IsLoading);
        Driver.Capture("TCDialog.promotion");
        Assert.Equal("GET30", (string?)Sandbox.LastCall("getPromoRewardsCodeDetails").Json["promo_code"]);
    }

    [Fact]
    public void ALobbyOpenedForAVerifiedUserOffersTheDepositMatchInsteadOfTheGuestOffer()
    {
        Driver.LogIn(DemoAccounts.Free);
        Driver.See("Claim $30");
        // The second login happens in the same running app, so an offer kept from the guest's
        // lobby would show up here.
        Driver.LogOut();

        Driver.LogIn();
        Driver.See("Up to $100 on us");
        Assert.DoesNotContain("Claim $30", TextOf(Screen!));
    }

    [Fact]
    public void TheRingTurnsOnceForEachLevelGained()
    {
        Driver.LogIn();
        var ring = Driver.Find<UserProfileComponent>();
        var leveling = App.Model.Gamification.Leveling;
        int level = leveling.Level;

        // Two levels are gained at once. After 0.6 seconds the ring has finished one turn and
        // shows the level in between, not the final one.
        leveling.ParseLeveling(new(1, "Bronze", level + 2, ToNextLevelExp: 50, TotalExp: 50));
        Driver.Advance(0.6f);
        Assert.Equal([$"{level + 1}"], TextsOf(ring));

        // A level gained while the ring turns waits for the next update.
        leveling.ParseLeveling(new(1, "Bronze", level + 3, ToNextLevelExp: 75, TotalExp: 25));
        // The ring ends its turns at level + 2, although the model is already at level + 3, but
        // the fill is the newest: 25 earned and 75 to go give 0.25.
        Driver.Settle();
        Assert.Equal(($"{level + 2}", 0.25f), (TextsOf(ring).Single(), ring.Fill));

        leveling.ParseLeveling(new(1, "Bronze", level + 3, ToNextLevelExp: 50, TotalExp: 50));
        Driver.Settle();
        Assert.Equal(($"{level + 3}", 0.5f), (TextsOf(ring).Single(), ring.Fill));
    }

    [Fact]
    public void AnIdleLobbyNeitherDrawsNorAllocatesAndALongOneFetchesEachTracksPictureOnce()
    {
        // Forty tracks make lists longer than the screen; the count has to be set before the login
        // loads the lobby.
        Sandbox.Control("tracks", new { count = 40 });
        Driver.LogIn();
        Driver.Settle();
        var pictures = Sandbox.CallsTo("/media/tracks").Select(call => call.Path).ToList();
        var tracks = Lobby.ActiveRaces.Concat(Lobby.PendingRaces).Select(race => race.LobbyData.TrackImageURL).Distinct();
        // One request for each distinct address, and the next check rules out that one was fetched
        // twice while another was missed.
        Assert.Equal(tracks.Count(), pictures.Count);
        Assert.Equal(pictures.Count, pictures.Distinct().Count());

        var list = OpenRows[0].Node.GetInParent<ScrollView>()!;
        list.Offset = list.Range;
        Driver.Settle();
        Assert.Contains(OpenRows[^1].SelectedRace!.LobbyData.TrackLongName, Driver.Texts);
        // The first row is still in the list after scrolling to the end, but it has given up its
        // labels.
        Assert.Empty(TextsOf(OpenRows[0]));

        using var surface = new Surface();
        // Draws once before measuring, so that pending redraws and first-use allocations are not
        // charged to the idle frames.
        Driver.Render();
        long before = GC.GetAllocatedBytesForCurrentThread();
        bool drawn = false;
        for (int frame = 0; frame < 20; frame++)
        {
            Driver.Host.Clock.Advance(TimeSpan.FromMilliseconds(1));
            // The |= operator evaluates its right side each time, so all twenty frames are stepped
            // even after one has drawn.
            drawn |= FrameLoop.Step(surface);
        }
        // The counter is read while the arguments are built, so nothing that the assertion itself
        // allocates is counted.
        Assert.Equal((false, 0), (drawn, GC.GetAllocatedBytesForCurrentThread() - before));
    }

    [Fact]
    public void AClosedLobbyLetsGoOfItsRaces()
    {
        Driver.LogIn();
        var (row, race) = (RowOf("LAR"), CurrentRace("LAR"));
        Screen!.Node.DestroyNow();
        // The handler is the whole check: if the destroyed row were still listening, the poll
        // below would bind it again and fail the test.
        row.InitializedEvent += () => Assert.Fail("A destroyed row still follows its race.");
        Poll(race);
    }

    [Fact]
    public void ARowShowsABetOnItsRaceFromTheLobbysNextRefresh()
    {
        Driver.LogIn();
        OpenCard("FEN");
        Driver.Press(Key.Escape);
        Driver.Settle();
        // The badge is hidden while the race has no bets, so inactive nodes have to be searched as
        // well.
        var badge = RowOf("FEN").Node.GetInChildren<RaceBetsStatusComponent>(includeInactive: true)!;
        Assert.False(Driver.IsVisible(badge));

        // Placing raises no update of the race: the row counts the bet when the lists next bind their rows.
        var bet = NewBet(CurrentRace("FEN"), "1000", "1");
        Send(bet.PriceBetRequest.SendRequestAwaitable());
        Send(bet.PlaceBet.SendRequestAwaitable());
        Driver.Step();
        Assert.False(Driver.IsVisible(badge));

        NextLobbyPoll();
        Assert.True(Driver.IsVisible(badge));
        Assert.Contains("1 bet", TextsOf(RowOf("FEN")));
    }

    [Fact]
    public void TheSheetIsSquareAtRestAndItsTopCornersCurveAsTheListScrolls()
    {
        Driver.LogIn();
        var curtain = Driver.Find<LobbyCurtainComponent>();
        var face = curtain.Node.Get<Box>()!;
        Assert.Equal(Corners.Top(0), face.Radius);
        // The radius grows with the distance scrolled in either direction and stops at 34, reached
        // at 50: a position of 25 gives 25 / 50 * 34 = 17, and 80 still gives 34.
        foreach (var (position, radius) in new[] { (25f, 17f), (-25f, 17f), (50f, 34f), (80f, 34f), (0f, 0f) })
        {
            curtain.OnScroll(position);
            Assert.Equal(Corners.Top(radius), face.Radius);
        }

        // The loop called the curtain directly; this scrolls the real list to show that it drives
        // the curtain.
        Driver.Wheel(OpenRows[0], -1);
        Driver.Settle();
        Assert.True(face.Radius.TopLeft > 0);
    }
}

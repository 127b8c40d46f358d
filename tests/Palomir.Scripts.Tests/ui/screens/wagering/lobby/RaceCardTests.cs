/*
 * Checks the race card: how it opens, polls, switches races, shows bets and missing data, reports
 * turns in a race's life and handles notifications. The constructor logs in, so a test begins in
 * the lobby and opens a card either by tapping its row or by navigating straight to it. Changes
 * then reach the card through the sandbox and the app's own polling, or through a direct edit of
 * the race's data followed by Poll, which raises the update that the card's components follow.
 * Closing the card ends its polling and sends a choice left on its notification switch.
 */
using System.Reflection;
using Palomir.Scripts.UI.Panels;
using Palomir.Scripts.UI.Screens.Lobby;
using Palomir.Scripts.UI.Screens.Video;
using Palomir.Scripts.UI.Wagering;

namespace Palomir.Scripts.Tests.LobbyScreens;

public sealed class RaceCardTests : LobbyStage
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this login precedes every one of them.
    /// </summary>
    public RaceCardTests() => Driver.LogIn();

    /// <summary>
    /// Taken from whichever screen is current at the time of the call, so it means the card's list
    /// only while a card is open.
    /// </summary>
    private ScrollView Scroll => Screen!.Node.GetInChildren<ScrollView>()!;

    [Fact]
    public void ARowOpensItsCardOnceTheRunnersAreKnownAndTheCardPollsUntilItIsClosed()
    {
        // With the runners failing to load, the tap must leave the player in the lobby and raise
        // no dialog.
        Sandbox.Fail("raceData");
        Driver.Tap("Larch Park");
        Driver.Settle();
        Assert.IsType<LobbyScreen>(Screen);
        Assert.Empty(Driver.All<HintDialog>());

        OpenCard("LAR");
        Driver.Capture("RaceInfoScreen");
        var race = CurrentRace("LAR");
        Assert.Contains($"${race.LobbyData.WinPoolDetails[EStrategyBetType.Win]:N0}", Driver.Texts);
        Assert.Single(Sandbox.CallsTo("racePoller"));
        Driver.FastForward(TimeSpan.FromSeconds(10));
        // One poll on opening and two more within ten seconds make three, which puts the rounds
        // five seconds apart.
        Assert.Equal(3, Sandbox.CallsTo("racePoller").Count);
        Sandbox.ExpectBody("racePoller", """{"fields":["liveOdds","scratches","poolData"]}""");

        Driver.Press(Key.Escape);
        Driver.FastForward(TimeSpan.FromSeconds(10));
        // Still three after another ten seconds: closing the card has stopped the polling.
        Assert.Equal(3, Sandbox.CallsTo("racePoller").Count);
    }

    [Theory]
    [InlineData("racePoller")]
    [InlineData("raceData")]
    public void RunnersThatFailToLoadAreReportedUntilALaterPollBringsThem(string path)
    {
        Sandbox.Fail(path, times: 2);
        // Navigates directly, because a tap on the row would not open the card while its runners
        // fail to load.
        App.Services.Navigation.Lobby.OpenRaceInfoScreen(CurrentRace("LAR"));
        Driver.See("We couldn't load the runners", seconds: 1);
        Driver.Capture("RaceInfoScreen.failed");

        // Sixteen seconds leave room for three rounds at five seconds each, enough to get beyond
        // the two failures.
        Driver.FastForward(TimeSpan.FromSeconds(16));

        Assert.NotEmpty(Driver.All<HorseGroupCard>());
        Assert.False(Driver.Sees("We couldn't load the runners"));
    }

    [Fact]
    public void TheTabsStayInReachAndALaterRaceTakesTheCardOver()
    {
        OpenCard("LAR");
        var card = Driver.Find<RaceInfoScreen>();
        Scroll.Offset = 860;
        Driver.Capture("RaceInfoScreen.details");
        // The tabs exist twice, in the content and as a pinned copy; a single match shows that
        // only one of them is visible at this offset.
        Assert.Single(Driver.Texts, "My bets (0)");
        Assert.Equal((true, 0.66f), (Driver.Sees("Med"), Driver.Find<WinPotentialProgressBar>().Value));

        Scroll.Offset = Scroll.Range;
        Driver.Capture("RaceInfoScreen.later");
        Driver.Tap("Race 6");
        Driver.Advance(1);
        Driver.Capture("RaceInfoScreen.switching");
        // The runners of the new race arrive with a later polling round, so the wait covers both
        // the switch and the first loaded horses.
        Driver.WaitUntil(
            () => card.SelectedRace is { LobbyData.RaceNumber: 6, AvailableHorses.GroupedHorses.Count: > 0 }, seconds: 6);
        Assert.Equal((card, 0), (Screen, Scroll.Offset));

        // Only the race that the card opened with is polled in full; the later one gets its runners from the next round.
        Assert.Single(Sandbox.CallsTo("racePoller"), call => !call.Body.Contains("liveOdds"));
        Driver.Advance(1);
        Assert.Null(UIManager.DialogManager.CurrentView);
    }

    /// <summary>
    /// The first value is the distance scrolled past the header's top. One unit before it only the
    /// header in the content is active, one unit after it only the copy, and exactly on it neither.
    /// </summary>
    [Theory]
    [InlineData(-1, true, false)]
    [InlineData(0, false, false)]
    [InlineData(1, false, true)]
    public void TheTabHeaderGivesWayToItsPinnedCopyOnceScrolledPastItsTop(float past, bool header, bool copy)
    {
        OpenCard("LAR");
        // A tab sits two levels below its header, so the tabs of one header lead to the same node
        // and Distinct leaves the two headers. Inactive nodes are included because one of the two
        // is hidden.
        Node[] headers = [.. Screen!.Node.GetAllInChildren<ScrollRectPageProxyComponent>(includeInactive: true)
            .Select(tab => tab.Node.Parent!.Parent!).Distinct()];
        var inContent = headers.Single(node => node.Parent!.Parent == Scroll.Content);
        var pinned = headers.Single(node => node != inContent);
        var content = Scroll.Content;
        // World distances are turned into the content's own units by the ratio of its widths. If
        // the content is 800 wide and covers 400 in the world, a gap of 100 from its top is an
        // offset of 200.
        float top = (content.WorldRect.Max.Y - inContent.Parent!.WorldRect.Max.Y) * content.Width / content.WorldRect.Width;

        Scroll.Offset = top + past;
        Driver.Step();

        Assert.Equal((header, copy), (inContent.ActiveSelf, pinned.ActiveSelf));
    }

    [Fact]
    public void WhatARaceLacksReadsAsNotAvailableExceptTheSuperHigh5()
    {
        OpenCard("HOL");
        // The cast allows the model's pools to be edited in place; the card shows the edit only
        // after the poll below raises an update.
        var pools = (Dictionary<EStrategyBetType, float>)CurrentRace("HOL").LobbyData.WinPoolDetails;
        pools.Clear();
        (pools[EStrategyBetType.Place], pools[EStrategyBetType.Show]) = (1234.6f, 0);
        Poll(CurrentRace("HOL"), """{"raceStatus":"Open"}""");

        string shown = TextOf(Screen!);
        // A missing pool and an empty one read differently: WIN has no entry and gives N/A, SHOW
        // holds 0 and gives $0. PLACE is rounded to whole dollars, from 1234.6 to $1,235.
        Assert.Contains("Smart picks confidence|N/A|Pools|WIN|N/A|PLACE|$1,235|SHOW|$0|", shown);
        Assert.DoesNotContain("SUPER HIGH 5", shown);
        Assert.Empty(Driver.All<RacePoolSplitterComponent>());
    }

    [Fact]
    public void ADifficultyNoLongerKnownEmptiesTheBar()
    {
        OpenCard("LAR");
        var race = CurrentRace("LAR");
        var bar = Driver.Find<WinPotentialProgressBar>();
        Assert.Equal(0.66f, bar.Value);

        var data = (RaceLobbyDataModel)race.LobbyData;
        // The current flag and the session date are passed back as they are, so that this update
        // does not alter them.
        data.Update(new WageringLobbyRaceDetails
        {
            IsCurrentRace = data.IsCurrent,
            SessionDate = data.SessionDate,
            RaceDifficuilty = "",
        });
        Poll(race);

        Assert.Equal(0, bar.Value);
        Assert.Contains("Difficulty|N/A|", TextOf(Screen!));
    }

    /// <summary>
    /// The three flags are the expected states of the first three nodes below. For "Official" the
    /// race is past Off, so the plain node and the one that ignores cancelled races show, while the
    /// exact-stage node does not. "Cancelled" counts as past Off for the plain node only.
    /// </summary>
    [Theory]
    [InlineData("Open", false, false, false)]
    [InlineData("Off", true, true, true)]
    [InlineData("Official", true, true, false)]
    [InlineData("Payout", true, true, false)]
    [InlineData("Cancelled", true, false, false)]
    public void AStageVisibilityShowsFromItsStageOnAndCountsACancelledRaceAsPastIt(
        string status, bool fromOff, bool fromOffButNotCancelled, bool atOffOnly)
    {
        OpenCard("LAR");
        Poll(CurrentRace("LAR"), $$"""{"raceStatus":"{{status}}"}""");
        Node[] shown =
        [
            new Node().With(new RaceStatusVisibilityComponent(ERaceStatus.Off)),
            new Node().With(new RaceStatusVisibilityComponent(ERaceStatus.Off, applyForCancelled: false)),
            new Node().With(new RaceStatusVisibilityComponent(ERaceStatus.Off, showExactStage: true)),
            new Node().With(new RaceStatusVisibilityComponent(ERaceStatus.Off, action: EVisibilityAction.Hide)),
        ];
        // The nodes name no race of their own; they are placed under the open card, whose race
        // they then follow.
        Driver.Find<RaceInfoScreen>().Node.Containing(shown);
        Driver.Step();

        // The fourth node has the Hide action and so must be the opposite of the first in each
        // case.
        Assert.Equal([fromOff, fromOffButNotCancelled, atOffOnly, !fromOff], shown.Select(node => node.ActiveSelf));
    }

    /// <summary>
    /// Three kinds of description: an empty one adds no line, markup is shown as literal
    /// characters, and a text that is a known key is replaced by its translation.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("Fillies only <b>3yo</b>", "Fillies only <b>3yo</b>")]
    [InlineData("RACE_DETAILS_BREED_TB", "Thoroughbred")]
    public void TheConditionsHintShowsTheRacesDescriptionAsItCame(string description, string shown)
    {
        OpenCard("LAR");
        var race = CurrentRace("LAR");
        var data = (RaceLobbyDataModel)race.LobbyData;
        data.Update(new WageringLobbyRaceDetails
        {
            IsCurrentRace = data.IsCurrent,
            SessionDate = data.SessionDate,
            RaceDescription = description,
        });
        Poll(race);

        var hint = Driver.Find<RaceSummaryDescriptionSetter>().Node.Get<HintButton>()!;
        hint.OnClick();
        Driver.Settle();
        var texts = hint.Panel!.Node.GetAllInChildren<Label>().Where(label => label.Node.IsActive)
            .Select(label => label.PlainText).ToList();
        // An empty description must leave no blank label behind, so the expected list then holds
        // just the title and the button.
        Assert.Equal(["Conditions", .. shown == "" ? (string[])[] : [shown], "Got it"], texts);
    }

    [Fact]
    public void ABetTurnsToMyBetsAndTheButtonFollowsTheRace()
    {
        OpenCard("LAR");
        Driver.See("Place a bet");
        Place(NewBet(CurrentRace("LAR"), "2000", "3/5"));
        Driver.Settle();
        // The button's caption has already changed here, before the race's next update.
        Assert.True(Driver.Sees("Place another bet"));

        // The tab and its tickets count the bets as the race's next update finds them.
        Poll(CurrentRace("LAR"));
        Driver.Capture("RaceInfoScreen.bets");
        Assert.True(Driver.Sees("My bets (1)") && Driver.Sees("COST"));

        Sandbox.Control("advance-race", new { track = "LAR" });
        Driver.See("Betting is closed");
        // Looked up by caption key rather than by shown text; the button stays on the card but can
        // no longer be pressed.
        Assert.False(Driver.Find<WebLoadingButton>(button => button.Caption.Key == "NO_MORE_BETS").Interactable);
    }

    [Fact]
    public void ARefusedPlacingStillTurnsTheCardToTheBets()
    {
        OpenCard("LAR");
        var pager = Driver.Find<RaceInfoScreen>().Node.GetInChildren<ScrollRectPages>()!;
        Assert.Equal(0, pager.Page);

        // The sandbox refuses the next placing, so the bet list stays empty and the move to page 1
        // can only come from the attempt.
        Sandbox.Control("next-placing", new { outcome = "Failed" });
        Place(NewBet(CurrentRace("LAR"), "2000", "3/5"));
        Driver.Settle();

        Assert.Empty(CurrentRace("LAR").BetList);
        Assert.Equal(1, pager.Page);
    }

    [Fact]
    public void TheListEndsAtThePlaceBetPanelAndRunsToTheFootOfTheScreenWithoutIt()
    {
        OpenCard("LAR");
        Driver.Settle();
        var panel = Driver.Find<RaceScreenPlaceBetVisibilityComponent>().Node;
        // The lower edge of the list must meet the upper edge of the panel; half a unit is allowed
        // for rounding.
        Assert.Equal(panel.WorldRect.Max.Y, Scroll.Node.WorldRect.Min.Y, 0.5f);

        Driver.Press(Key.Escape);
        // WRE is not open for betting yet, so its card has no panel and the list may reach the
        // bottom of the screen.
        Driver.Tap("Later today");
        OpenCard("WRE");
        Driver.Settle();
        Assert.False(panel.IsActive);
        Assert.Equal(Screen!.Node.WorldRect.Min.Y, Scroll.Node.WorldRect.Min.Y, 0.5f);
    }

    // A cancelled race is over too: the card tells of both, the end of the race on top.
    [Theory]
    [InlineData("LAR", "run-race", "This race is over", "Back to the races", 1)]
    [InlineData("LAR", "cancel-race", "This race is over", "Back to the races", 2)]
    [InlineData("WRE", "advance-race", "has just opened", "See open races", 1)]
    public void ATurnInTheRacesLifeIsToldAndLeadsToTheLobby(string track, string control, string news, string button, int dialogs)
    {
        App.Services.Navigation.Lobby.OpenRaceInfoScreen(CurrentRace(track));
        Driver.Settle();
        Sandbox.Control(control, new { track });
        // The change is made on the server only; this time lets the app's own polling find it.
        Driver.FastForward(TimeSpan.FromSeconds(45));
        Driver.See(news);
        Driver.Capture($"RaceInfoScreen.{control}");
        // Dialogs stack up: a cancelled race leaves two, and the next check reads the one on top.
        Assert.Equal(dialogs, UIManager.DialogManager.History.Count);
        Assert.Contains(news, TextOf(UIManager.DialogManager.CurrentView!));

        Driver.Tap(button);
        Driver.Settle();
        Assert.IsType<LobbyScreen>(Screen);
        // One tap must clear the whole stack, including a dialog that lay beneath the one tapped.
        Assert.Empty(UIManager.DialogManager.History);
    }

    [Fact]
    public void ALogOutUnderTheRacesEndDoesNotOpenTheLobby()
    {
        App.Services.Navigation.Lobby.OpenRaceInfoScreen(CurrentRace("LAR"));
        Driver.Settle();
        Sandbox.Control("run-race", new { track = "LAR" });
        Driver.FastForward(TimeSpan.FromSeconds(45));
        Driver.See("This race is over");

        // The log-out closes the dialog too, and that must not set off the dialog's way back to
        // the lobby.
        Driver.LogOut();
        Driver.Settle();
        Assert.Empty(UIManager.DialogManager.History);
        Assert.DoesNotContain(UIManager.ScreenManager.History, screen => screen is LobbyScreen or RaceInfoScreen);
    }

    [Fact]
    public void AnotherRaceTakesTheCardToItsTopOnTheSameTab()
    {
        OpenCard("LAR");
        var card = Driver.Find<RaceInfoScreen>();
        Assert.Equal("", card.TopBarControls.TopBarOptions.ScreenName);
        Driver.Tap("My bets (0)");
        Driver.Settle();
        Scroll.Offset = 200;

        App.Services.Navigation.Lobby.OpenRaceInfoScreen(CurrentRace("SAL"));
        Driver.Settle();
        var pager = Driver.Find<RaceScreenContentSizeAdjuster>().Node.GetInChildren<ScrollRectPages>()!;
        // The same card object now shows SAL: the scroll offset is back at 0 while the pager
        // remains on page 1, the bets.
        Assert.Equal((card, "SAL", 0f, 1), (Screen, card.SelectedRace!.BasicData.RaceId.TrackId, Scroll.Offset, pager.Page));
    }

    [Fact]
    public void ATrackPictureThatFailsToLoadLeavesTheOneShownAndStopsItsSpinner()
    {
        OpenCard("LAR");
        var track = Driver.Find<TrackImageComponent>();
        var picture = track.Node.Get<Picture>()!;
        Driver.WaitUntil(() => picture.Image != null);
        var shown = picture.Image;
        // The video block takes its shape from the picture: width divided by height.
        Assert.Equal(shown!.Size.X / shown.Size.Y, track.Node.GetInParent<VideoBlock>()!.Node.Get<LayoutElement>()!.AspectRatio);

        var race = CurrentRace("LAR");
        var data = (RaceLobbyDataModel)race.LobbyData;
        string missing = data.TrackImageURL!.Replace("LAR.svg", "NONE.svg");
        data.Update(new WageringLobbyRaceDetails
        {
            IsCurrentRace = data.IsCurrent,
            SessionDate = data.SessionDate,
            TrackImageURL = missing,
        });
        Poll(race);
        // Waits until the missing picture has really been requested; otherwise an unchanged image
        // would prove nothing.
        Driver.WaitUntil(() => Sandbox.CallsTo("NONE.svg").Count == 1);
        Driver.Settle();

        Assert.Same(shown, picture.Image);
        Assert.DoesNotContain(track.Node.Parent!.GetAllInChildren<NewLoadingCircle>(), spinner => spinner.Node.IsActive);
    }

    [Fact]
    public void TheBellSubscribesThroughTheCurtainAndGoesFiveMinutesBeforePost()
    {
        OpenCard("KES");
        var race = CurrentRace("KES");
        Driver.Tap<TopBarSubscribeButtonComponent>();
        Driver.Capture("RaceInfoScreen.curtain");
        Driver.Tap("Remind me");
        // Waits for both ends of the request: the model holds the subscription and the curtain has
        // gone.
        Driver.WaitUntil(() => race.Notifications.RaceStatus.Status && !Driver.Sees("Not now"));

        // 299 seconds before post is just inside the last five minutes, when the bell disappears.
        Driver.Step(race.LobbyData.TimeToPost - TimeSpan.FromSeconds(299));
        Assert.Empty(Driver.All<TopBarSubscribeButtonComponent>());
        Driver.Press(Key.Escape);
        Driver.Settle();
        // Neither the bell's disappearance nor the closing of the card may cancel the reminder.
        Assert.Empty(Sandbox.CallsTo("unsubscribeNotificationRace"));
    }

    [Fact]
    public void ATracksFirstRaceShowsItsVideoFromHalfAnHourBeforePost()
    {
        Sandbox.Control("advance-race", new { track = "WRE" });
        Driver.WaitUntil(() => Lobby.ActiveRaces.Any(race => race.BasicData.RaceId.TrackId == "WRE"), seconds: 15);
        App.Services.Navigation.Lobby.OpenRaceInfoScreen(CurrentRace("WRE"));
        Driver.Settle();
        var race = CurrentRace("WRE").LobbyData;
        // Makes sure that the video is available and the post more than thirty minutes away, so
        // that only the time can explain the missing player.
        Assert.True(race is { RaceNumber: 1, VideoAvailable: true, TimeToPost.TotalMinutes: > 30 });
        Assert.Empty(Driver.All<VideoPlayer>());

        Driver.FastForward(race.TimeToPost - TimeSpan.FromMinutes(29));
        Driver.Find<VideoPlayer>();
    }

    /// <summary>
    /// The switch starts off. Two flips bring it back to off and nothing needs sending; three leave
    /// it on, which takes one request.
    /// </summary>
    [Theory]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    public void TheSwitchSendsOnlyItsLastStateWhenTheCardCloses(int flips, int requests)
    {
        Driver.Tap("Later today");
        OpenCard("WRE");
        Driver.Capture("RaceInfoScreen.unopened");
        Assert.False(Driver.Sees("Betting is closed"));
        for (int i = 0; i < flips; i++)
            Driver.Tap<Switch>();
        // Flipping alone sends nothing; the request waits until the card is closed.
        Assert.Empty(Sandbox.CallsTo("subscribeNotificationRace"));

        Driver.Press(Key.Escape);
        Driver.Settle();
        Assert.Equal(requests, Sandbox.CallsTo("subscribeNotificationRace").Count);
    }

    [Fact]
    public void TheSwitchIsHiddenForGoodFiveMinutesBeforePostAndStillSendsItsLastState()
    {
        Driver.Tap("Later today");
        OpenCard("WRE");
        var toPost = CurrentRace("WRE").LobbyData.TimeToPost;
        // The node is kept in a variable so that its state can still be read after it has been
        // hidden.
        var toggle = Driver.Find<RaceSubscribeToggleComponent>().Node;
        Driver.Tap<Switch>();

        // At 300.5 seconds before post the switch is still there; one second later, at 299.5, it
        // is gone.
        Driver.Step(toPost - TimeSpan.FromSeconds(300.5));
        Assert.True(toggle.ActiveSelf);
        Driver.Step(TimeSpan.FromSeconds(1));
        Assert.False(toggle.ActiveSelf);

        Driver.Press(Key.Escape);
        Driver.Settle();
        Assert.Single(Sandbox.CallsTo("subscribeNotificationRace"));
    }

    [Fact]
    public void AChoiceOnTheSwitchGoesForItsOwnRaceWhenTheCardMovesOnToAnother()
    {
        Driver.Tap("Later today");
        OpenCard("WRE");
        var (card, first) = (Driver.Find<RaceInfoScreen>(), CurrentRace("WRE"));
        var second = Lobby.PendingRaces.First(race => race != first);
        Driver.Tap<Switch>();

        // Gives the open card another race without closing it, which must send the pending choice
        // for the first race just as closing would.
        card.Initialize(second);
        Driver.Settle();

        Assert.Single(Sandbox.CallsTo("subscribeNotificationRace"));
        Assert.Equal((true, false), (first.Notifications.RaceStatus.Status, second.Notifications.RaceStatus.Status));
        // The switch now reflects the second race, which nobody has subscribed to.
        Assert.False(Driver.Find<Switch>().IsOn);
    }

    [Fact]
    public void AClosedCardLeavesNoHandlerOnItsRaces()
    {
        // A field-like event keeps its handlers in a private field of the same name, which is why
        // the lookup by the event's name works. An event without handlers is null and yields an
        // empty list; OfType drops handlers whose target is not a component, static ones included.
        static IEnumerable<Component> Listeners(IRaceModel race) =>
            (typeof(RaceContainer).GetField(nameof(IRaceModel.RaceUpdatedEvent), BindingFlags.Instance | BindingFlags.NonPublic)!
                .GetValue(race) as Action)?.GetInvocationList().Select(handler => handler.Target).OfType<Component>() ?? [];

        // All of the track's races are examined, since the card may listen to more than the one it
        // shows.
        var races = Lobby.Tracks["LAR"].AllRAces;
        OpenCard("LAR");
        // Proves that the card does listen while it is open; otherwise the check after closing
        // could pass for lack of any handlers.
        Assert.Contains(races.SelectMany(Listeners), listener => listener.Node.GetInParent<RaceInfoScreen>() != null);

        Driver.Press(Key.Escape);
        Driver.Settle();

        Assert.IsType<LobbyScreen>(Screen);
        // Lobby rows may go on listening, so handlers are allowed as long as their component still
        // exists.
        Assert.All(races.SelectMany(Listeners), listener => Assert.True(listener.Exists));
    }
}

/*
 * Runs the lobby against the sandbox: the full download at login, the regular poll, the tracks and
 * races that both maintain, and the cached bets and likes that a login settles. A typical test
 * prepares the sandbox's answer, logs in through the base class, moves the driver's clock and
 * compares the lobby's lists with the calls that the sandbox recorded. Garble, Fail and Delay have
 * to come before the request they are meant for. Some tests skip the poll and hand rows straight
 * to a track, to pin down when it adds a race, fetches a row or raises its event. The stage class
 * does the same for the developer's lobby and tracks.
 */
using Palomir.Sandbox.Accounts;

namespace Palomir.Scripts.Tests.Wagering;

public sealed class LobbyTests : RaceDayTest
{
    /// <summary>
    /// Matches the full download made at login. Rows of single races are fetched under
    /// "lobbyData/false", so the two kinds can be counted apart.
    /// </summary>
    private const string Download = "lobbyData/true";

    [Fact]
    public void TheLobbyLoadsAndFollowsATrackFromRaceToRace()
    {
        LogIn();
        Assert.Equal("/gen2/ui/v1/lobbyData/true/ON/", Sandbox.LastCall(Download).Path);
        Assert.Equal("LAR", TracksOf(Lobby.ActiveRaces)[0]);
        Assert.Equal(["TAM", "WRE"], TracksOf(Lobby.PendingRaces).Order());
        IRaceModel race = CurrentRace("LAR");
        List<ERaceStatus> seen = [];
        // The handler stays on this one race object, so its statuses are still recorded after the
        // track has moved on to the next race.
        race.RaceUpdatedEvent += () => seen.Add(race.LobbyData.RaceStatus);

        NextLobbyPoll();
        // Both counts start after a poll has gone by. One further interval must raise the list
        // event once and fetch no single row.
        int fetches = Sandbox.CallsTo("lobbyData/false").Count, updates = 0;
        Lobby.RacesListUpdated += () => updates++;
        Driver.FastForward(NetworkHelpers.PollerUpdateTime);
        Assert.Equal((fetches, 1), (Sandbox.CallsTo("lobbyData/false").Count, updates));

        Driver.FastForward(TimeSpan.FromMinutes(6));
        // An update may repeat a status, so only the order in which new ones appear is compared.
        Assert.Equal([ERaceStatus.Open, ERaceStatus.Off, ERaceStatus.Payout], seen.Distinct());
        Assert.Equal(5, CurrentRace("LAR").LobbyData.RaceNumber);
        Assert.Equal(12, Lobby.Tracks["LAR"].AllRAces.Count);
    }

    [Fact]
    public void RacesSortByCancellationFeatureAndPostTime()
    {
        // Each row tests one sorting rule. GONE is the earliest and featured, yet goes last
        // because it is cancelled. STAR1 precedes STAR2 by featured order despite its later post
        // time. SOON is not featured, so its order of 9 is ignored and only its post time puts it
        // before LATE.
        Sandbox.Garble(Download, Rows(
            Row("LATE", minute: 9),
            Row("GONE", minute: 1, "\"raceStatus\":\"Cancelled\",\"isFeatured\":true"),
            Row("SOON", minute: 2, "\"featuredRaceOrder\":9"),
            Row("STAR2", minute: 3, "\"isFeatured\":true,\"featuredRaceOrder\":2"),
            Row("STAR1", minute: 4, "\"isFeatured\":true,\"featuredRaceOrder\":1")));

        LogIn();

        Assert.Equal(["STAR1", "STAR2", "SOON", "LATE", "GONE"], TracksOf(Lobby.ActiveRaces));
    }

    [Fact]
    public void UnreadableAndRepeatedRowsCostNoOtherRace()
    {
        // Five of the seven rows yield no race: a null, a purse that is not a number, an
        // impossible minute, a row without a race number and one without a post time. The log gets
        // four entries for them.
        Sandbox.Garble(Download, Rows(
            "null",
            Row("BAD", minute: 1, "\"purse\":\"plenty\""),
            Row("BAD", minute: 99),
            """{"trackID":"BAD","origPosttimeUTC":"2030-01-01T12:00:00"}""",
            """{"trackID":"UNSCHEDULED","raceNumber":1}""",
            Row("GOOD", minute: 1),
            Row("GOOD", minute: 1)));

        LogIn();

        // One call shows that bad rows do not count as a failed download, which would be repeated.
        Assert.Single(Sandbox.CallsTo(Download));
        // The download does not drop duplicates, so the row sent twice makes two races.
        Assert.Equal(["GOOD", "GOOD"], TracksOf([.. Lobby.Tracks.Values.SelectMany(track => track.AllRAces)]));
        Assert.Equal(4, Driver.Logged.Count(entry => entry.Message.Contains("Skipped a lobby row")));
    }

    [Fact]
    public void AFailedDownloadIsReportedAndRepeated()
    {
        int failures = 0;
        Lobby.InitialLoadFailedEvent += () => failures++;
        // The first two downloads fail and the third succeeds. LogIn waits for the lobby to load,
        // so the repeats take place inside it.
        Sandbox.Fail(Download, times: 2);

        LogIn();

        Assert.Equal(2, failures);
        Assert.NotEmpty(Lobby.ActiveRaces);
    }

    [Fact]
    public void ThePollAddsUnknownTracksAndRetiresMissingOnes()
    {
        // Only the login's download is replaced. The poll that follows gets the sandbox's own
        // answer, which names LAR but not CLOSED.
        Sandbox.Garble(Download, Rows(Row("CLOSED", minute: 1)));
        LogIn();

        NextLobbyPoll();

        // A track missing from the poll loses its active race but stays in Tracks, so it can still
        // be looked up.
        Assert.Null(Lobby.Tracks["CLOSED"].ActiveRace);
        Assert.Same(Assert.Single(Lobby.Tracks["LAR"].AllRAces), Lobby.ActiveRaces[0]);
    }

    [Fact]
    public void ALogOutLeavesTheLoadOfItsLoginToRun()
    {
        int failures = 0;
        Lobby.InitialLoadFailedEvent += () => failures++;
        Sandbox.Delay(Download, 3);
        // LogIn would wait for the load to finish. Starting the login alone leaves the delayed
        // download pending, so the logout can fall in the middle of it.
        StartLogIn();
        Driver.WaitUntil(() => Sandbox.CallsTo(Download).Count == 1);

        App.Services.Login.ProcessUserLogout();
        // Moving on by 5 outlasts the delay of 3, so the pending answer arrives after the logout
        // and still fills the lobby.
        Driver.Advance(5);
        Assert.True(Lobby.IsCachedBetsInitialized);
        Assert.NotEmpty(Lobby.ActiveRaces);
        Assert.Equal(0, failures);

        LogIn(DemoAccounts.Free);
        // The second login downloads again, and its path lacks the community because the free
        // account has none.
        Assert.Equal(
            ["/gen2/ui/v1/lobbyData/true/ON/", "/gen2/ui/v1/lobbyData/true/"],
            Sandbox.CallsTo(Download).Select(call => call.Path));
        Assert.Single(Sandbox.CallsTo("transactionHistory"));
    }

    [Fact]
    public void ANewLoginEndsTheLoadOfTheOneBefore()
    {
        int failures = 0;
        Lobby.InitialLoadFailedEvent += () => failures++;
        Sandbox.Delay(Download, 3);
        StartLogIn();
        Driver.WaitUntil(() => Sandbox.CallsTo(Download).Count == 1);

        App.Services.Login.ProcessUserLogout();
        // This login begins while the first download is still held back. The extra time afterwards
        // gives the late answer its chance to do harm.
        LogIn(DemoAccounts.Free);
        Driver.Advance(5);

        Assert.Equal(2, Sandbox.CallsTo(Download).Count);
        IReadOnlyList<IRaceModel> races = Lobby.Tracks["LAR"].AllRAces;
        // Had both loads filled the track, the same race ids would appear twice.
        Assert.Equal(races.Count, races.DistinctBy(race => race.BasicData.RaceId).Count());
        Assert.True(Lobby.IsCachedBetsInitialized);
        Assert.Equal(0, failures);
    }

    [Fact]
    public void ATrackAddsARaceUnlessItHoldsThatVeryContainer()
    {
        LogIn();
        var track = (RaceTrackModel)Lobby.Tracks["LAR"];
        IRaceModel known = track.AllRAces[0];
        int count = track.AllRAces.Count, updates = 0;
        track.RaceListUpdated += () => updates++;

        // Identity decides, not the race's key: the same container is ignored without an event,
        // while the twin below, with equal track and number, is appended and raises one.
        track.AddRace(known);
        Assert.Equal((count, 0), (track.AllRAces.Count, updates));

        var twin = new RaceContainer(new WageringLobbyRaceDetails { TrackID = "LAR", RaceNumber = known.LobbyData.RaceNumber });
        track.AddRace(twin);
        Assert.Equal((count + 1, 1), (track.AllRAces.Count, updates));
        Assert.Same(twin, track.AllRAces[^1]);
    }

    [Fact]
    public void APollFollowsItsFirstCurrentRowAndFetchesOnlyWhatChanged()
    {
        LogIn();
        var track = (RaceTrackModel)Lobby.Tracks["LAR"];
        IRaceModel first = track.AllRAces[0], second = track.AllRAces[1];
        int version = first.LobbyData.Version, fetches = Sandbox.CallsTo("lobbyData/false").Count, updates = 0;
        track.RaceListUpdated += () => updates++;

        // Both rows claim to be current, and the first one wins. It carries the version already
        // held, so it needs no fetch; the second is one version ahead but, coming after a current
        // row, causes no fetch either.
        Driver.Await(track.UpdateRacesFromPoller([
            new("LAR", first.LobbyData.RaceNumber, version, CurrentRace: true),
            new("LAR", second.LobbyData.RaceNumber, second.LobbyData.Version + 1, CurrentRace: true),
        ]));

        Assert.Same(first, track.ActiveRace);
        Assert.Equal([true, false], track.AllRAces.Take(2).Select(race => race.LobbyData.IsCurrent));
        Assert.Equal((version, fetches, 1), (first.LobbyData.Version, Sandbox.CallsTo("lobbyData/false").Count, updates));

        // An empty poll means that no race is current: the active race is cleared, the flags go
        // and the event is raised once more.
        Driver.Await(track.UpdateRacesFromPoller([]));
        Assert.Null(track.ActiveRace);
        Assert.Equal(2, updates);
        Assert.DoesNotContain(track.AllRAces, race => race.LobbyData.IsCurrent);
    }

    [Fact]
    public void ACurrentRaceThatTheFetchDoesNotBringLeavesTheActiveRaceAsItWas()
    {
        LogIn();
        var track = (RaceTrackModel)Lobby.Tracks["LAR"];
        IRaceModel active = track.ActiveRace!;
        int count = track.AllRAces.Count, updates = 0;
        track.RaceListUpdated += () => updates++;
        // The fetch for race 50 is answered with race 51, so the race that the poll calls current
        // never arrives.
        Sandbox.Garble("lobbyData/false/LAR/50", """{"trackID":"LAR","raceNumber":51,"version":1}""");

        Driver.Await(track.UpdateRacesFromPoller([new("LAR", 50, 1, CurrentRace: true)]));

        Assert.Single(Sandbox.CallsTo("lobbyData/false/LAR/50"));
        // Race 51 is still added at the end, but without an event. The active race remains the
        // same object although no race is flagged as current any more.
        Assert.Equal((count + 1, 51, 0), (track.AllRAces.Count, track.AllRAces[^1].LobbyData.RaceNumber, updates));
        Assert.Same(active, track.ActiveRace);
        Assert.DoesNotContain(track.AllRAces, race => race.LobbyData.IsCurrent);
    }

    [Fact]
    public void GetRaceAddsTheGivenRowOnlyForAnAbsentKey()
    {
        LogIn();
        var track = (RaceTrackModel)Lobby.Tracks["LAR"];
        RaceIdModel known = track.AllRAces[0].BasicData.RaceId;
        int count = track.AllRAces.Count, updates = 0;
        track.RaceListUpdated += () => updates++;
        // Hides the class's own Row inside this test: it makes a model, not JSON text.
        static WageringLobbyRaceDetails Row(int number) => new() { TrackID = "LAR", RaceNumber = number };

        // The key is already held, so the row for race 40 is ignored and the existing container
        // comes back.
        Assert.Same(track.AllRAces[0], track.GetRace(known, Row(40)));
        Assert.Equal(count, track.AllRAces.Count);

        RaceContainer? added = track.GetRace(new RaceIdModel("LAR", 40, known.Date), Row(40));
        Assert.Same(track.AllRAces[^1], added);
        // GetRace appends without raising the event, unlike AddRace. A caller that needs listeners
        // to know must see to that itself.
        Assert.Equal((count + 1, 0), (track.AllRAces.Count, updates));

        // A missing row, or one about another race, leaves the track as it is.
        Assert.Null(track.GetRace(new RaceIdModel("LAR", 41, known.Date), null));
        Assert.Null(track.GetRace(new RaceIdModel("LAR", 42, known.Date), Row(43)));
        Assert.Equal(count + 1, track.AllRAces.Count);
    }

    [Fact]
    public void ARaceThatWasRunUnseenStillPaysOut()
    {
        IRaceModel race = OpenRace();
        Place(NewBet(race, "1000", "3"));
        // Read after the bet is placed and the balance has settled, so that only a payout can
        // raise it.
        decimal balance = Balance(EBetType.Coins);

        // The race is run and a minute skipped before the app polls again. By then the track has
        // another current race, and the old one must learn its result from a row of its own.
        Sandbox.Control("run-race", new { track = "LAR", order = "3,1,2" });
        Driver.Skip(TimeSpan.FromMinutes(1));
        NextLobbyPoll();

        Assert.NotSame(race, CurrentRace("LAR"));
        Assert.Equal(ERaceStatus.Payout, race.LobbyData.RaceStatus);
        Driver.WaitUntil(() => Balance(EBetType.Coins) > balance);

        // Once the race is paid out, a further poll must not fetch its row again.
        int fetches = Sandbox.CallsTo("lobbyData/false/LAR/4").Count;
        NextLobbyPoll();
        Assert.Equal(fetches, Sandbox.CallsTo("lobbyData/false/LAR/4").Count);
    }

    [Fact]
    public void TheLoginKeepsTheLikesOfEveryRaceDayThatTheLobbyHolds()
    {
        LogIn();
        const string Likes = """{"20300101-EAST-1":"[2]","20300102-WEST-1":"[3]","19990101-LAR-4":"[1]"}""";
        Send(App.Services.UserCache.Model.SetField.SendRequestAwaitable(new SetCacheFieldInput("LikedHorses", Likes)));
        // Set after the first login, so that the next one receives it. The lobby then holds two
        // race days, and the 1999 entry belongs to neither.
        Sandbox.Garble(Download, Rows(
            Row("EAST", minute: 1, "\"sessionDate\":\"20300101\""),
            Row("WEST", minute: 2, "\"sessionDate\":\"20300102\"")));

        Restart();

        Assert.Equal(
            """{"20300101-EAST-1":"[2]","20300102-WEST-1":"[3]"}""", App.Services.UserCache.Model["LikedHorses"]);
    }

    [Fact]
    public void ViewedResultsSavedBeforeTheBetsAreLinkedGoBackUnchanged()
    {
        LogIn();
        const string Viewed = """{"Items":["T-1","T-2"]}""";
        UserCachedDataModel cache = App.Services.UserCache.Model;
        Send(cache.SetField.SendRequestAwaitable(new SetCacheFieldInput("ViewedBetResults", Viewed)));
        // Holding back the transaction history keeps the cached bets unlinked while the lobby and
        // the user cache finish loading.
        Sandbox.Delay("transactionHistory", 3, times: 2);
        // The Restart helper would wait until the bets are linked, which is the very state to be
        // avoided here.
        Driver.Restart();
        StartLogIn();
        Driver.WaitUntil(() => Lobby.IsInitialized && App.Services.UserCache.Model.GetValueOrDefault("ViewedBetResults") == Viewed);
        int saves = 0;
        App.Services.UserCache.UserCacheUpdatedEvent += () => saves++;

        Assert.False(Lobby.IsCachedBetsInitialized);
        Lobby.SaveViewedBetResults();

        // With no bets linked yet, the saved ids must come from the cached text itself; a list
        // built from the bets would lose them.
        Sandbox.ExpectBody("setCacheField", """{"FieldName":"ViewedBetResults","FieldValue":"{\"Items\":[\"T-1\",\"T-2\"]}"}""");
        Assert.Equal(0, saves);
    }

    private static List<string> TracksOf(IReadOnlyList<IRaceModel> races) =>
        [.. races.Select(race => race.BasicData.RaceId.TrackId)];

    private static string Rows(params string[] rows) => $"[{string.Join(',', rows)}]";

    /// <summary>
    /// A row with post time 12:MM, where minute 1 gives 12:01 and 99 an invalid time. The text in
    /// more follows a comma, so it must hold at least one JSON member; the default supplies a
    /// breed, which rows with their own members lack.
    /// </summary>
    private static string Row(string track, int minute, string more = "\"breed\":\"TB\"") =>
        $$"""
        {"trackID":"{{track}}","raceNumber":1,"isCurrentRace":true,"cardStatus":"Open",
         "origPosttimeUTC":"2030-01-01T12:{{minute:00}}:00",{{more}}}
        """;
}

/// <summary>
/// The stage flag makes the app use the developer's lobby service, which the first test confirms by
/// type before it goes on.
/// </summary>
public sealed class StageLobbyTests() : RaceDayTest(stage: true)
{
    [Fact]
    public void ADeveloperCanShiftEmptyAndCancel()
    {
        LogIn();
        var lobby = Assert.IsType<LobbyManagerDevService>(Lobby);

        // The shortcut raises the offset by one, so the lobby asks for race 5 while race 4 is
        // current.
        Driver.Press(Key.Equals, KeyModifiers.Control | KeyModifiers.Shift);
        Driver.WaitUntil(() => Sandbox.CallsTo("lobbyData/false/LAR/5").Count > 0, seconds: 1);
        Assert.Equal(1, lobby.RaceOffset);

        IRaceModel race = lobby.Tracks["LAR"].AllRAces[^1];
        // The flag is set before the race's row is requested again, and the status is read after
        // that answer.
        Assert.IsType<RaceLobbyDataModelDev>(race.LobbyData).ForceCancelled = true;
        Send(race.LobbyRequest.SendRequestAwaitable());
        Assert.Equal(ERaceStatus.Cancelled, race.LobbyData.RaceStatus);

        lobby.ForceEmptyRaceModel();
        // A poll runs before the check, so fresh rows must not bring the races back.
        NextLobbyPoll();
        Assert.Empty(lobby.ActiveRaces);
    }

    [Fact]
    public void StageRowsMakeOneTrackForEachTrackId()
    {
        static WageringLobbyRaceDetails Row(string track, int number, bool current = false) =>
            new() { TrackID = track, RaceNumber = number, IsCurrentRace = current };

        // LAR's rows are split by TAM's. Grouping goes by track id and keeps the order of first
        // appearance, so LAR still gets races 1 and 2.
        List<RaceTrackDevModel> tracks = RaceTrackDevModel.Parse([Row("LAR", 1), Row("TAM", 1), Row("LAR", 2, current: true)]);

        Assert.Equal(
            [("LAR", "1,2"), ("TAM", "1")],
            tracks.Select(track => (track.TrackID, string.Join(',', track.AllRAces.Select(race => race.LobbyData.RaceNumber)))));
        Assert.Same(tracks[0].AllRAces[1], tracks[0].ActiveRace);
        // No row of TAM is flagged as current, so that track has no active race.
        Assert.Null(tracks[1].ActiveRace);
    }
}

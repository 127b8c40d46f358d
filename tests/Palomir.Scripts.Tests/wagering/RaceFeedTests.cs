/*
 * Feeds a race its two answers, raceData with the runners and racePoller with odds, scratches and
 * pools, and checks what the race model makes of them. Most tests log in, take LAR's current race,
 * which is race 4, put a short JSON answer in the sandbox and send the request. The runners must
 * be loaded before a poll can quote or scratch them. One answer may hold entries for several
 * races, and the race number decides where each entry counts. The last tests follow a player's
 * likes, which live in the user cache under date, track and race number.
 */
using Palomir.Sandbox.Accounts;

namespace Palomir.Scripts.Tests.Wagering;

public sealed class RaceFeedTests : RaceDayTest
{
    [Theory]
    [InlineData("LAR", ERaceBreed.TB)]
    [InlineData("KES", ERaceBreed.SB)]
    public void ARaceCardFillsWithRunnersPoolsAndLaterLegs(string track, ERaceBreed breed)
    {
        IRaceModel race = OpenRace(track);
        int number = race.LobbyData.RaceNumber;
        GeneralizedHorseModel horse = race.AvailableHorses[0];

        WireCall poll = Sandbox.LastCall("racePoller");
        // OpenRace polls without naming fields, hence the empty object as the body.
        Assert.Equal(($"/gen2/ui/v3/racePoller/{track}/{number}/ON/", "{}"), (poll.Path, poll.Body));
        Assert.Equal((breed, "1"), (horse.Breed, horse.HorseId));
        Assert.False(string.IsNullOrEmpty(horse.JockeyFullname));
        Assert.True(horse is { MorningLineOdds.Decimial: > 0, CurrentLiveOdds.Decimial: > 0, SmartPickConfidence: > 0 });
        Assert.All(
            [HorseInfoPeriod.Last10Races, HorseInfoPeriod.YTD, HorseInfoPeriod.Lifetime],
            period => Assert.True(horse.HistoryStats[period] is { HorseHistoryStarts: > 0, JockeyHistoryTopThreePercent: > 0 }));
        // Coupled runners share a group, so the lobby's number of horses matches the sum of the
        // group sizes rather than the number of groups.
        Assert.Equal(race.LobbyData.HorseNumber, race.AvailableHorses.GroupedHorses.Sum(group => group.Count));
        Assert.True(race.LobbyData.WinPoolDetails[EStrategyBetType.Win] > 0);
        // Later legs are the very containers that the lobby's track holds, so an update to one is
        // seen in both places.
        Assert.Same(
            Lobby.Tracks[track].AllRAces.Single(next => next.LobbyData.RaceNumber == number + 1), race.SubsequentRaces[0]);
        Assert.Equal(race.SubsequentRaces.Count, race.AvailableHorses.GroupedHorsesForSubsequentRaces.Count);
    }

    [Theory]
    [InlineData(DemoAccounts.Free, "")]
    [InlineData(DemoAccounts.Verified, "ON/")]
    public void TheFeedsPathsEndWithTheCommunityWhenThereIsOne(string account, string community)
    {
        LogIn(account);
        IRaceModel race = CurrentRace("LAR");
        int number = race.BasicData.RaceId.RaceNumber;

        Send(race.DetailsRequest.SendRequestAwaitable());
        // The fields named here travel in the body of the POST, while the details request is a GET
        // without one.
        Send(race.PollerRequest.SendRequestAwaitable(["liveOdds", "scratches", "poolData"]));

        WireCall data = Sandbox.LastCall("raceData"), poll = Sandbox.LastCall("racePoller");
        Assert.Equal(("GET", $"/gen2/ui/v3/raceData/LAR/{number}/{community}", ""), (data.Method, data.Path, data.Body));
        Assert.Equal(
            ("POST", $"/gen2/ui/v3/racePoller/LAR/{number}/{community}", """{"fields":["liveOdds","scratches","poolData"]}"""),
            (poll.Method, poll.Path, poll.Body));
    }

    [Fact]
    public void ALaterAnswerRefreshesTheRunnersInPlace()
    {
        IRaceModel race = OpenRace();
        // A copy of the list, taken before the second answer, to compare the runners and their
        // order afterwards.
        List<GeneralizedHorseModel> runners = [.. race.AvailableHorses];
        GeneralizedHorseModel horse = runners[0];
        (string? name, int yearStarts) = (horse.HorseRunnername, horse.HistoryStats[HorseInfoPeriod.YTD].HorseHistoryStarts);

        // This answer names an unknown runner 20, gives runner 1 only a few fields and leaves the
        // other runners out.
        Sandbox.Garble("raceData", """
            {"isTBrace":true,"TBrunnerData":[{"toteEntryNumber":20},
             {"toteEntryNumber":1,"jockeyFullName":"Late Rider","speedRating":5000.5,"horseStats":[{"statName":"Lifetime"}]}]}
            """);
        Send(race.DetailsRequest.SendRequestAwaitable());

        // Nobody is added, removed or moved: a later answer only updates the runners already
        // there.
        Assert.Equal(runners, race.AvailableHorses);
        // Omitted fields differ: the name is kept, but the age falls to -1. A speed rating of
        // 5000.5 ends up as 0, whereas a plain 5000 is taken over as it is.
        Assert.Equal(
            (name, "Late Rider", 0, -1), (horse.HorseRunnername, horse.JockeyFullname, horse.PowerRating, horse.HorseAge));
        // The Lifetime record came without figures and resets the starts to 0. The year's record
        // did not come at all and keeps its own.
        Assert.Equal(0, horse.HistoryStats[HorseInfoPeriod.Lifetime].HorseHistoryStarts);
        Assert.Equal(yearStarts, horse.HistoryStats[HorseInfoPeriod.YTD].HorseHistoryStarts);
    }

    [Fact]
    public void ARunnersKeyIsItsNumberItsLetterAndItsAlternateMark()
    {
        LogIn();
        IRaceModel race = CurrentRace("LAR");
        Sandbox.Garble("raceData", """
            {"isTBrace":true,"TBrunnerData":[{"toteEntryNumber":2,"coupledHorse":"B","alternateHorse":true,"speedRating":5000},
             {"toteEntryNumber":2,"alternateHorse":false},{"toteEntryNumber":3,"age":4}]}
            """);

        Send(race.DetailsRequest.SendRequestAwaitable());

        // The key joins number, letter and mark: 2, B and AE make 2BAE, and a false alternate flag
        // adds nothing. Ratings and ages that were left out are -1.
        Assert.Equal(
            [("2BAE", 5000f, -1), ("2", -1f, -1), ("3", -1f, 4)],
            race.AvailableHorses.Select(horse => (horse.HorseId, horse.PowerRating, horse.HorseAge)));
    }

    [Fact]
    public void ALaterLegsScratchesAlsoLandOnThisRacesRunnersButItsOddsOnlyOnItsOwn()
    {
        LogIn();
        IRaceModel race = CurrentRace("LAR");
        Send(race.DetailsRequest.SendRequestAwaitable());
        int scratches = 0;
        // Subscribed before the first poll, so the count covers all three. Only the first makes
        // the runner scratched, which leaves it at 1.
        race.AvailableHorses.HorseScrached += () => scratches++;
        // The odds list race 4 first and the scratches race 5 first, so the outcome cannot hang on
        // the order of entries. Race 30 has no values and must do no harm.
        const string TwoLegs = """
            {"liveOdds":[{"raceNumber":4,"values":[{"toteEntryNumber":1,"of":"5/1","od":6}]},
              {"raceNumber":5,"values":[{"toteEntryNumber":1,"of":"99/1","od":100}]},{"raceNumber":30}],
             "scratches":[{"raceNumber":5,"values":[{"toteEntryNumber":1,"programNumber":"1","scratched":true}]},
              {"raceNumber":4,"values":[{"toteEntryNumber":1,"programNumber":"1","scratched":false}]},{"raceNumber":30}]}
            """;

        // Until its own race's list names it, the runner carries the flag of the next race's runner with its number.
        Poll(race, """{"scratches":[{"raceNumber":5,"values":[{"toteEntryNumber":1,"programNumber":"1","scratched":true}]}]}""");
        Assert.True(race.AvailableHorses[0].IsHorseScratched);

        // Race 4's own list now names the runner as not scratched. Being the lower race number, it
        // overrules the flag that came from race 5.
        Poll(race, TwoLegs);
        var (groups, legGroups) = (race.AvailableHorses.GroupedHorses, race.AvailableHorses.GroupedHorsesForSubsequentRaces[1]);
        // The same answer once more: the race's own groups are rebuilt, while the leg's groups
        // stay the same object.
        Poll(race, TwoLegs);

        GeneralizedHorseModel own = race.AvailableHorses[0], next = legGroups[0][0];
        // Odds of race 5 are not stored on this race's runner at all, whereas its scratches are.
        Assert.Equal(
            ("1", false, "5/1", false),
            (own.HorseId, own.IsHorseScratched, own.CurrentLiveOdds?.Fractional, own.LiveOdds.ContainsKey(5)));
        // The next race's runner with the same number is a separate object with its own flag and
        // odds.
        Assert.Equal(("1", true, "99/1", 1), (next.HorseId, next.IsHorseScratched, next.CurrentLiveOdds?.Fractional, scratches));
        Assert.NotSame(groups, race.AvailableHorses.GroupedHorses);
        Assert.Same(legGroups, race.AvailableHorses.GroupedHorsesForSubsequentRaces[1]);
    }

    [Fact]
    public void ARunnerItsOwnRaceDoesNotQuoteShowsAndSortsWithoutTheNextRacesOdds()
    {
        LogIn();
        IRaceModel race = CurrentRace("LAR");
        int number = race.BasicData.RaceId.RaceNumber;
        Sandbox.Garble("raceData", """{"isTBrace":true,"TBrunnerData":[{"toteEntryNumber":1},{"toteEntryNumber":2}]}""");
        Send(race.DetailsRequest.SendRequestAwaitable());

        // Runner 2 is quoted by the next race alone. Those odds must not fill the gap in its own
        // race.
        Poll(race, $$"""
            {"liveOdds":[{"raceNumber":{{number}},"values":[{"toteEntryNumber":1,"of":"5/1","od":6}]},
              {"raceNumber":{{number + 1}},"values":[{"toteEntryNumber":2,"of":"99/1","od":100}]}]}
            """);

        GeneralizedHorseModel unquoted = race.AvailableHorses[1];
        Assert.Equal(("2", null), (unquoted.HorseId, unquoted.CurrentLiveOdds?.Fractional));
        // The value a group gives when a runner has no odds, so an unquoted runner sorts behind
        // the quoted one.
        Assert.Equal(2147483648f, race.AvailableHorses.GroupedHorses[1].GroupMinLiveOddsForRace());
    }

    /// <summary>
    /// The three cases leave out everything, send empty lists, and scratch a runner 1A that the
    /// race does not have.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("""{"scratches":[],"liveOdds":[],"poolData":{}}""")]
    [InlineData("""
        {"scratches":[{"raceNumber":4,"values":[{"toteEntryNumber":1,"programNumber":"1"},
         {"toteEntryNumber":1,"programNumber":"1A","scratched":true}]}]}
        """)]
    public void WhatAnAnswerLeavesOutIsSkipped(string poll)
    {
        LogIn();
        IRaceModel race = CurrentRace("LAR");
        // The runners come in the order 2, 1. The later leg has no runners, and its track is
        // unknown to the lobby.
        Sandbox.Garble("raceData", """
            {"isTBrace":true,"TBrunnerData":[{"toteEntryNumber":2},{"toteEntryNumber":1}],
             "subsequentSBRunners":[{"raceNumber":5}],"subsequentRaces":[{"trackID":"NOWHERE","raceNumber":5}]}
            """);
        Send(race.DetailsRequest.SendRequestAwaitable());

        Poll(race, poll);

        // Groups are sorted by number whatever the order of the answer, and the stray 1A neither
        // joins nor splits the group of runner 1.
        Assert.Equal(["1", "2"], race.AvailableHorses.GroupedHorses.Select(group => Assert.Single(group).HorseId));
        // A later race that is not among the lobby's tracks is dropped instead of leaving an empty
        // place.
        Assert.Empty(race.SubsequentRaces);
        Assert.Equal(ERaceStatus.Open, race.LobbyData.RaceStatus);
    }

    [Fact]
    public void APollThatLeavesTheVideoFlagOutKeepsTheVideoOn()
    {
        IRaceModel race = OpenRace();
        Assert.True(race.LobbyData.VideoAvailable);

        // A missing flag is not read as false; only an explicit false below turns the video off.
        Poll(race, """{"liveOdds":[],"scratches":[],"poolData":{}}""");
        Assert.True(race.LobbyData.VideoAvailable);

        Poll(race, """{"videoAvailable":false}""");
        Assert.False(race.LobbyData.VideoAvailable);
    }

    [Fact]
    public void ACoupledEntrySplitsWhileOneHalfIsScratched()
    {
        IRaceModel race = OpenRace("SAL");
        Assert.Equal(["1", "1A"], race.AvailableHorses.GroupedHorses[0].Select(horse => horse.HorseId));

        Sandbox.Control("scratch", new { track = "SAL", runner = "1A" });
        Poll(race);
        // A poll without scratches must not join the entry again.
        Poll(race, "{}");

        Assert.Equal(
            [("1", false), ("1A", true)],
            race.AvailableHorses.GroupedHorses.Take(2).Select(group => (Assert.Single(group).HorseId, group.IsGroupScratched)));
        // A scratched half is also kept out of the smart picks.
        Assert.DoesNotContain(race.AvailableHorses.SmartPickGroups, group => group.IsGroupScratched);
    }

    /// <summary>
    /// In the first case race 4 decides although race 9 comes first; 1B, which its list does not
    /// name, is then in no group. In the second, race 4 is still the smallest number, and having no
    /// values it leaves the entry whole. In the third both named halves are scratched, so they do
    /// not differ and the entry stays whole.
    /// </summary>
    [Theory]
    [InlineData("""{"raceNumber":9},{"raceNumber":4,"values":[{"toteEntryNumber":1,"programNumber":"1"},""" +
        """{"toteEntryNumber":1,"programNumber":"1A","scratched":true}]}""", "1|1A|2")]
    [InlineData("""{"raceNumber":4},{"raceNumber":9,"values":[{"toteEntryNumber":1,"programNumber":"1"},""" +
        """{"toteEntryNumber":1,"programNumber":"1A","scratched":true}]}""", "1,1A,1B|2")]
    [InlineData("""{"raceNumber":4,"values":[{"toteEntryNumber":1,"programNumber":"1","scratched":true},""" +
        """{"toteEntryNumber":1,"programNumber":"1A","scratched":true}]}""", "1,1A,1B|2")]
    public void TheRacesGroupsFollowTheEntryOfTheSmallestRaceNumber(string entries, string groups)
    {
        LogIn();
        IRaceModel race = CurrentRace("LAR");
        Sandbox.Garble("raceData", """
            {"isTBrace":true,"TBrunnerData":[{"toteEntryNumber":2},{"toteEntryNumber":1},
             {"toteEntryNumber":1,"coupledHorse":"A"},{"toteEntryNumber":1,"coupledHorse":"B"}]}
            """);
        Send(race.DetailsRequest.SendRequestAwaitable());
        // Each case starts from a split entry, with 1 scratched and 1A running. A whole entry in
        // the result therefore means that the groups were joined again.
        Poll(race, """
            {"scratches":[{"raceNumber":4,"values":[{"toteEntryNumber":1,"programNumber":"1","scratched":true},
             {"toteEntryNumber":1,"programNumber":"1A"}]}]}
            """);

        Poll(race, $$"""{"scratches":[{{entries}}]}""");

        Assert.Equal(
            groups,
            string.Join('|', race.AvailableHorses.GroupedHorses.Select(group => string.Join(',', group.Select(horse => horse.HorseId)))));
    }

    [Fact]
    public void APoolOpensAndClosesButKeepsItsLimits()
    {
        LogIn();
        IRaceModel race = CurrentRace("LAR");

        // The open flag follows each poll, but the minimum of 2 from the first one stays through
        // the later 3 and 4.
        foreach ((bool open, int minimum) in new[] { (false, 2), (true, 3), (false, 4) })
        {
            // Pool names count as written: "Pick 3" with a space makes no strategy, while "Pick5"
            // does. The open flag is sent as a quoted word.
            Poll(race, $$$"""
                {"poolData":{"advancedPools":[{"pool":"Pick 3"},
                 {"pool":"Pick5","poolOpen":"{{{open}}}","minBaseAmount":{{{minimum}}}}]}}
                """);
            StrategyModel pool = Assert.Single(race.AvailableStrategies);
            Assert.Equal((open, 2), (pool.PoolOpen, pool.MinAmount));
            Assert.Equal(
                ("Pick 5", "Pick the winners of 5 races in a row"), (pool.LocalizedName, pool.LocalizedShortDescription));
        }
    }

    [Fact]
    public void PoolsThatComeAfterTheBundlesFollowThemOncePerCode()
    {
        LogIn();
        IRaceModel race = CurrentRace("LAR");
        Sandbox.Garble("betBundles", """
            {"betStrategies":[{"code":"810","bundleAvailable":true},{"code":"820","bundleAvailable":false}]}
            """);
        // The bundles are loaded before any pool. Code 820 is marked as not available and so never
        // joins the list.
        Send(race.AvailableStrategies.RetrieveBetBundles.SendRequestAwaitable());

        const string pools = """
            {"poolData":{"basicPools":[{"pool":"Win"},{"pool":"WinPlace"}],
             "advancedPools":[{"pool":"Pick 3"},{"pool":"Win & Place"},{"pool":"Pick3"}]}}
            """;
        Poll(race, pools);
        // Polling twice must not list a pool again: 1000, 1060 and 7000 each stand once, behind
        // bundle 810.
        Poll(race, pools);

        Assert.Equal(["810", "1000", "1060", "7000"], race.AvailableStrategies.Select(strategy => strategy.Code));
        Assert.True(race.AvailableStrategies.AreBundlesDownloaded);
    }

    [Fact]
    public void OnlyALobbyRowPaysARaceOutAndNoPollReopensIt()
    {
        IRaceModel race = OpenRace();
        Sandbox.Control("run-race", new { track = "LAR" });

        // The race has been run, yet its own poll takes it only as far as Official. The lobby row
        // requested next brings Payout.
        Poll(race);
        Assert.Equal(ERaceStatus.Official, race.LobbyData.RaceStatus);
        Send(race.LobbyRequest.SendRequestAwaitable());
        // A late poll that still says Open must not take the status back.
        Poll(race, """{"raceStatus":"Open"}""");
        Assert.Equal(ERaceStatus.Payout, race.LobbyData.RaceStatus);
    }

    [Fact]
    public void AnEmptyBundleListIsAskedForAgain()
    {
        IRaceModel race = OpenRace();
        // Replaces one answer only. The request repeats itself on the empty list, and the second
        // call gets the sandbox's own bundles.
        Sandbox.Garble("betBundles", """{"betStrategies":[]}""");

        Send(race.AvailableStrategies.RetrieveBetBundles.SendRequestAwaitable(default, NetworkHelpers.DefaultTimeSpan));

        Assert.Equal(2, Sandbox.CallsTo("betBundles").Count);
        Assert.Contains(race.AvailableStrategies, strategy => strategy is { IsBetBundle: true, IsPickN: true, PoolOpen: true });
    }

    [Fact]
    public void ARaceReadsItsLikesWhenItIsMade()
    {
        LogIn();
        IRaceModel race = CurrentRace("LAR");
        RaceIdModel id = race.BasicData.RaceId;
        // Written after the race was made, so the existing container does not see it. Only the
        // twin, built afterwards, reads the entry.
        App.Services.UserCache.Model["LikedHorses"] = $$"""{"{{id.Date}}-LAR-{{id.RaceNumber}}":"[2]"}""";

        // The session date has to be given, since it is part of the key under which the likes are
        // looked up.
        var twin = new RaceContainer(new WageringLobbyRaceDetails { TrackID = "LAR", RaceNumber = id.RaceNumber, SessionDate = id.Date });

        Assert.Equal((false, true), (race.AvailableHorses.IsHorseLiked(2), twin.AvailableHorses.IsHorseLiked(2)));
    }

    [Fact]
    public void LikesAreMirroredAndLastTheRaceDay()
    {
        IRaceModel race = OpenRace();
        UserCachedDataModel cache = App.Services.UserCache.Model;
        // Puts an entry of a past race day in the cache, which the next login must remove.
        cache["LikedHorses"] = """{"19990101-LAR-4":"[1]"}""";

        // Index 2 is the third runner, so the cache entry for this race becomes [3].
        race.AvailableHorses[2].IsHorseLiked = true;
        App.Services.UserCache.SaveCurrentModel();
        Assert.Contains($"\"{Lobby.SessionDate}-LAR-4\":\"[3]\"", (string?)Sandbox.LastCall("setCacheField").Json["FieldValue"]);
        // A new login reads the saved likes back and drops those of race days that the lobby no
        // longer holds.
        Restart();

        Assert.Equal("3", OpenRace().AvailableHorses.Single(horse => horse.IsHorseLiked).HorseId);
        Assert.DoesNotContain("19990101", App.Services.UserCache.Model["LikedHorses"]);
    }
}

/*
 * Tests the race day that the sandbox generates: the lobby, the race cards, odds, track count,
 * access rules and video. Time moves only when a test advances the fake clock or sends a control
 * command, so states can be stepped through exactly. Each test makes its own sandbox, because some
 * need a second one or a different clock. Requests and JSON unpacking come from the RacingSteps
 * extensions, and Key names a race by track and number.
 */
using System.Text.Json.Nodes;
using System.Xml.Linq;
using Microsoft.Extensions.Time.Testing;

namespace Palomir.Sandbox.Tests;

public sealed class RaceDayTests
{
    [Fact]
    public void RacingGoesOnAroundTheClock()
    {
        using var box = new TestSandbox();
        var postTimes = new Dictionary<string, string>();
        // 40 checks 43 minutes apart span 39 x 43 = 1677 minutes, almost 28 hours, so every hour
        // of the day is passed through.
        for (var step = 0; step < 40; step++)
        {
            // A new token is taken at each step, since one token would expire within two of these
            // jumps.
            var current = box.As().Lobby().Where(row => (bool)row["isCurrentRace"]!).ToList();
            Assert.Equal(current.Select(Key), box.LobbyPoll().Select(Key));
            Assert.Equal(8, current.Count);
            Assert.InRange(current.Count(row => (string)row["cardStatus"]! == "AvailableLater"), 1, 3);
            var next = current.Min(row => (DateTimeOffset)row["origPosttimeUTC"]!) - box.Clock.GetUtcNow();
            // A negative value means that the earliest race is past its post time but still
            // current, for 90 seconds at most. The upper bound promises a race within eight
            // minutes.
            Assert.InRange(next.TotalMinutes, -1.5, 8);

            // The app knows a race by its track id and number alone, so that pair must never stand for a second race.
            foreach (var row in current)
            {
                // TryAdd keeps the first post time seen for a key, so the next line fails if the
                // pair returns with another time.
                postTimes.TryAdd(Key(row), (string)row["origPosttimeUTC"]!);
                Assert.Equal(postTimes[Key(row)], (string)row["origPosttimeUTC"]!);
            }

            box.Clock.Advance(TimeSpan.FromMinutes(43));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RaceGoesOffAndBecomesOfficialWithARisingVersion(bool byClock)
    {
        using var box = new TestSandbox().As();
        var seen = new List<(int Race, string Status, int Version)>();
        // Polls until race 5 appears. The cap of 100 ends a race that never finishes, at 5 seconds
        // a poll after 500 seconds, and the comparison below then fails.
        while (seen is not [.., { Race: 5 }] && seen.Count < 100)
        {
            // The first row of the poll has to be LAR, because its race number goes into a LAR
            // path.
            var polled = box.LobbyPoll()[0];
            var row = box.Get($"/gen2/ui/v1/lobbyData/false/LAR/{polled["raceNumber"]}/").Ok();
            seen.Add(((int)row["raceNumber"]!, (string)row["raceStatus"]!, (int)polled["version"]!));
            if (byClock)
                box.Clock.Advance(TimeSpan.FromSeconds(5));
            else
                box.Control("advance-race", new { track = "LAR" });
        }

        // Dropping repeats makes both ways of advancing comparable. The version rises with each
        // status and starts again at 1 for the next race.
        Assert.Equal([(4, "Open", 1), (4, "Off", 2), (4, "Official", 3), (5, "Open", 1)], seen.Distinct());
        // By the clock, Off has to last for at least three polls, so that an app polling every few
        // seconds can see it.
        Assert.True(!byClock || seen.Count(poll => poll.Status == "Off") > 2);
    }

    [Fact]
    public void EveryRaceCardHoldsWhatTheAppReliesOn()
    {
        using var box = new TestSandbox().As();
        foreach (var row in box.Lobby())
        {
            var (track, race, breed) = ((string)row["trackID"]!, (int)row["raceNumber"]!, (string)row["breed"]!);
            var data = box.Get($"/gen2/ui/v3/raceData/{track}/{race}/").Ok();
            // Later legs are the runners of the following races, needed for bets that span
            // several. The breed is part of the property name in both lists.
            var laterLegs = data[$"subsequent{breed}Runners"].Items().Select(leg => leg["values"].Items());
            JsonNode[][] legs = [data[$"{breed}runnerData"].Items(), .. laterLegs];
            var scratches = box.RacePoll(track, race)["scratches"].Items();
            var pools = data["poolData"]!["basicPools"].Items().Concat(data["poolData"]!["advancedPools"].Items()).ToList();

            Assert.InRange(legs[0].Length, 6, 15);
            Assert.Distinct(legs.SelectMany(leg => leg).Select(runner => (string)runner["runnerName"]!));
            // Builds the programme number from its parts and compares it leg by leg, in order,
            // with the poller's: entry 1 with coupled letter A gives "1A", and an alternate 12
            // gives "12AE".
            Assert.Equal(
                legs.Select(leg => leg.Select(runner =>
                    $"{runner["toteEntryNumber"]}{runner["coupledHorse"]}{((bool)runner["alternateHorse"]! ? "AE" : "")}")),
                scratches.Select(leg => leg["values"].Items().Select(runner => (string)runner["programNumber"]!)));
            // The longest pool decides how many legs the card carries, so no pool lacks runners.
            Assert.Equal(legs.Length, pools.Max(pool => (int)pool["numberOfRaces"]!));
            // The minimum must be a whole number of steps: 1.00 with a step of 0.20 passes, 0.50
            // would leave 0.10.
            Assert.All(pools, pool => Assert.Equal(0, (decimal)pool["minBaseAmount"]! % (decimal)pool["amountStep"]!));
        }
    }

    [Fact]
    public void OddsDriftUntilTheOffAndDependOnTheSeedNotTheHour()
    {
        using var box = new TestSandbox().As();
        // Another year and two minutes to midnight: equal odds show that they follow time since
        // the start, not the calendar.
        using var night = new TestSandbox(clock: new FakeTimeProvider(new(2027, 12, 31, 23, 58, 0, TimeSpan.Zero))).As();
        var early = Odds(box);
        Assert.Equal(early, Odds(night));

        box.Clock.Advance(TimeSpan.FromMinutes(4));
        var atPost = Odds(box);
        Assert.NotEqual(early, atPost);
        // Four minutes in, the odds have moved; after four more they must be unchanged, since they
        // freeze at the off.
        box.Clock.Advance(TimeSpan.FromMinutes(4));
        Assert.Equal(atPost, Odds(box));

        static string Odds(TestSandbox box) => box.RacePoll()["liveOdds"]![0]!.ToJsonString();
    }

    [Theory]
    [InlineData(0)]
    [InlineData(200)]
    public void NumberOfTracksCanBeSet(int count)
    {
        using var box = new TestSandbox().As();
        box.Control("tracks", new { count });
        Assert.Equal(count, box.LobbyPoll().DistinctBy(row => (string)row["trackID"]!).Count());
        // Names are counted as well as ids, so 200 tracks need 200 different long names.
        Assert.Equal(count, box.Lobby().DistinctBy(row => (string)row["trackLongName"]!).Count());
    }

    [Theory]
    [InlineData("/gen2/ui/v1/lobbyData/")]
    [InlineData("/gen2/ui/v1/lobbyData/false/LAR/13/")]
    [InlineData("/gen2/ui/v3/raceData/LAR/x/")]
    [InlineData("/gen2/ui/v3/raceData/LAR-1/1/")]
    [InlineData("/gen2/ui/v3/raceData/LAR-2000000000/1/")]
    [InlineData("/gen2/ui/v1/liveVideo/NOPE")]
    [InlineData("/media/tracks/NOPE.svg")]
    [InlineData("/gamification/connect")]
    public void BadPathIsRefused(string path)
    {
        using var box = new TestSandbox().As();
        // Refused also parses the body, so a bare 404 without a JSON error code fails here.
        Assert.NotEmpty(box.Get(path).Refused());
    }

    [Fact]
    public void RacingNeedsALoginButItsPicturesDoNot()
    {
        using var box = new TestSandbox().As();
        var pictures = box.Lobby().Select(row => (string)row["trackImageURL"]!).Distinct().ToList();
        box.Token = null;

        // Parsing proves that each picture is well-formed XML, and the count that the eight tracks
        // do not share one.
        Assert.Equal(8, pictures.Select(address => XElement.Parse(box.Get(address).Text).ToString()).Distinct().Count());
        Assert.All(["v1/lobbyData/true/", "v1/lobbyDataPoller/", "v3/raceData/LAR/4/", "v1/liveVideo/LAR"],
            path => Assert.Equal("invalid_token", box.Get($"/gen2/ui/{path}").Refused()));
    }

    [Fact]
    public void VideoLinkLeadsToAPlaylistWhoseSegmentsExist()
    {
        using var box = new TestSandbox().As();
        var link = new Uri((string)box.Get("/gen2/ui/v1/liveVideo/TEST").Ok()["rcnLiveVideoLink"]!);
        var playlist = box.Get(link.AbsoluteUri);
        // Without ffmpeg the sandbox must answer 503, and the rest is not tested on such a
        // machine. The server runs in this process, so both see the same PATH.
        if (!HasFfmpeg())
        {
            Assert.Equal(503, playlist.Status);
            return;
        }

        Assert.StartsWith("#EXTM3U", playlist.Text);
        var segments = playlist.Text.Split('\n').Where(line => line.EndsWith(".ts")).ToList();
        Assert.NotEmpty(segments);
        // Segment names are resolved against the playlist's own address, as a player would do.
        Assert.All(segments, segment => Assert.Equal(200, box.Get(new Uri(link, segment).AbsoluteUri).Status));

        static bool HasFfmpeg() => (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(folder => File.Exists(Path.Combine(folder, OperatingSystem.IsWindows() ? "ffmpeg.exe" : "ffmpeg")));
    }

    private static string Key(JsonNode row) => $"{row["trackID"]} {row["raceNumber"]}";
}

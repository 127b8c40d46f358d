/*
 * Answers the app's requests for the lobby and for single races, working each answer out from the
 * race day at the call's moment. Map ties each path to a handler, and the handlers get their
 * RaceDay through DayFor, which asks for a login first. LobbyRow shapes a race for both the lobby
 * and the race page. LiveOdds and Pools serve the race page and its poller alike, so the two agree
 * on prices and amounts.
 */
using Palomir.Sandbox.Betting;
using Palomir.Sandbox.Scenery;

namespace Palomir.Sandbox.Racing;

/// <summary>The lobby and the race card. A community token may follow any of these paths; it changes nothing.</summary>
internal static class RacingApi
{
    public static void Map(Routes routes)
    {
        routes.Get("/gen2/ui/v1/lobbyData", Lobby);
        routes.Get("/gen2/ui/v1/lobbyDataPoller", LobbyPoll);
        routes.Get("/gen2/ui/v3/raceData", RaceData);
        routes.Post("/gen2/ui/v3/racePoller", RacePoll);
    }

    /// <summary>
    /// The property names become keys of the answer, so renaming one, raceDifficuilty included,
    /// changes what the app receives. numberofHorses counts tote numbers as first drawn up: a
    /// coupled entry counts once, and a scratch does not lower it. A race without a Confidence
    /// sends an empty smartPicksConfidence, and isAiPredictionAvailable is then false.
    /// </summary>
    public static object LobbyRow(Call call, Race race)
    {
        var (card, conditions) = (race.Card, race.Conditions);
        return new
        {
            breed = card.Track.Breed,
            cardStatus = card.Status,
            isCurrentRace = race.IsCurrent,
            distance = conditions.Distance,
            isFeatured = conditions.Title is not null,
            featuredRaceOrder = conditions.Title is null ? (int?)null : card.Track.Index + 1,
            shortDescription = conditions.Title ?? "",
            numberofHorses = conditions.FieldSize,
            origPosttimeUTC = Wire.Time(race.PostTime),
            purse = conditions.Purse,
            raceNumber = race.Number,
            raceDifficuilty = conditions.Difficulty,
            raceDescription = conditions.Description,
            raceStatus = race.Status,
            raceType = conditions.Type,
            smartPicksConfidence = $"{conditions.Confidence}",
            surfaceCondition = conditions.Going,
            surfaceType = conditions.Surface,
            trackID = card.Id,
            trackLongName = card.Track.Name,
            trackShortName = card.Track.Name,
            trackImageURL = SceneryApi.PictureAddress(call, card.Track),
            trackEventCode = card.Id,
            sessionDate = card.SessionDate,
            isPayoutsProcessed = race.IsOver,
            isAiPredictionAvailable = conditions.Confidence is not null,
        };
    }

    private static object Lobby(Call call)
    {
        var day = DayFor(call);
        // "true" lists all twelve races of each present card. "false" wants a card id and a race
        // number in the next two parts, such as LAR-2 and 5, and also finds races on cards that
        // are over.
        return call.Part(0) switch
        {
            "true" => day.Cards.SelectMany(card => card.Races).Select(race => LobbyRow(call, race)),
            "false" => LobbyRow(call, day.RequireRace(call.Part(1), call.IntegerPart(2))),
            _ => throw Refusal.Malformed("path"),
        };
    }

    /// <summary>
    /// Sends just the current race of each card, which is why currentRace is constant. Version
    /// grows with rulings and passed status changes: an untouched race whose card opened and which
    /// went off after the sandbox began stands at 1 + 2 = 3.
    /// </summary>
    private static object LobbyPoll(Call call) => DayFor(call).Cards.Select(card => new
    {
        trackID = card.Id,
        raceNumber = card.Current.Number,
        version = card.Current.Version,
        currentRace = true,
    });

    private static JsonObject RaceData(Call call)
    {
        var race = DayFor(call).RequireRace(call.Part(0), call.IntegerPart(1));
        var track = race.Card.Track;
        // Morning odds cover the whole field and live odds only the runners not scratched, so the
        // two lists can differ in length.
        var answer = Wire.Object(new
        {
            race = LobbyRow(call, race),
            subsequentRaces = race.LaterLegs.Select(leg => LobbyRow(call, leg)),
            isTBrace = !track.IsHarness,
            isSBrace = track.IsHarness,
            liveOddsAvailable = race.Card.IsOpen,
            liveOdds = LiveOdds(race),
            morningLineOdds = Board(race.MorningChances()),
            poolData = Pools(race),
        });
        // This key and the next contain the track's breed, which an anonymous type cannot express,
        // so they are added to the JsonObject afterwards.
        answer[$"{track.Breed}runnerData"] = RunnerSheet.Describe(race);
        // At most four later races, and fewer near the end of the card: race 10 has two, race 12
        // an empty array.
        answer[$"subsequent{track.Breed}Runners"] = new JsonArray(
            [.. race.LaterLegs.Select(leg => Wire.Object(new { raceNumber = leg.Number, values = RunnerSheet.Describe(leg) }))]);
        return answer;
    }

    // The app overwrites its status and video flag from every answer, so "fields" must not narrow it.
    private static object RacePoll(Call call)
    {
        var race = DayFor(call).RequireRace(call.Part(0), call.IntegerPart(1));
        Race[] legs = [race, .. race.LaterLegs];
        // Video stays available for an Official race only while it is still its track's current
        // one, 30 seconds on the timetable. The scratches list every runner with a flag, not just
        // those scratched.
        return new
        {
            liveOdds = legs.Select(leg => new { raceNumber = leg.Number, values = LiveOdds(leg) }),
            raceStatus = race.Status,
            videoAvailable = race.Card.IsOpen && race.Status != RaceStatus.Cancelled
                && (race.IsCurrent || race.Status != RaceStatus.Official),
            poolData = Pools(race),
            scratches = legs.Select(leg => new
            {
                raceNumber = leg.Number,
                values = leg.Runners.Select(runner =>
                    new { toteEntryNumber = runner.Tote, programNumber = runner.Program, scratched = leg.IsScratched(runner) }),
            }),
        };
    }

    /// <summary>
    /// A handler that read call.World directly would skip the login check.
    /// </summary>
    private static RaceDay DayFor(Call call)
    {
        call.RequireLogin();
        return call.World.RaceDay;
    }

    private static IEnumerable<object> LiveOdds(Race race) => race.Card.IsOpen ? Board(race.LiveChances()) : [];

    /// <summary>
    /// Each chance becomes the nearest price on the board. A chance of 0.25 is worth 0.84 / 0.25 =
    /// 3.36, closest to 3.5, so it shows as 5/2, 3.5 and 250.
    /// </summary>
    private static IEnumerable<object> Board(Dictionary<int, double> chances) =>
        from entry in chances
        let odds = Odds.For(entry.Value)
        select new { toteEntryNumber = entry.Key, of = odds.ToString(), od = odds.Decimal, oa = odds.American };

    private static object Pools(Race race)
    {
        // Amounts follow the win pool, which is 0 until the card opens. With a purse of 20,000 it
        // holds 18,000 fifteen minutes before post time and 36,000 at post time, and Share scales
        // that for each pool.
        var pools = Pool.All.Where(pool => pool.IsOfferedOn(race)).ToLookup(pool => pool.Positions == 1, pool => new
        {
            pool = pool.Name,
            amount = Math.Round(race.WinPool() * pool.Share),
            amountStep = pool.Limits.Step,
            maxTotalAmount = pool.Limits.Maximum,
            minBaseAmount = pool.Limits.Minimum,
            numberOfRaces = pool.Legs,
            poolOpen = pool.IsOpenOn(race),
            proModeOnly = false,
        });
        // A lookup gives an empty sequence for a key it lacks, so both lists are present even if
        // one kind has no pools.
        return new { basicPools = pools[true], advancedPools = pools[false] };
    }
}

/*
 * Bets go through the sandbox's HTTP calls, races are run by command or by moving the clock, and
 * then balances, results and statements are compared. xUnit builds a new instance for each test
 * case, so the shared box starts afresh with 250 dollars and Dispose ends it. A typical test
 * prices or places a Slip, keeps the ticket number, runs the race and reads the money. The order
 * matters, because a race that has gone off takes no more bets or cancellations. The two tests
 * about midnight build their own sandbox around a clock that they set.
 */
using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;
using Palomir.Sandbox.Accounts;

namespace Palomir.Sandbox.Tests;

public sealed class BettingTests : IDisposable
{
    /// <summary>
    /// The dollars in the account at the start. Expected balances are written as this sum less
    /// stakes plus payouts, so it must match what the demo account opens with.
    /// </summary>
    private const decimal Funds = 250;

    private readonly TestSandbox _box = new TestSandbox().As();

    /// <summary>
    /// Pairs a slip with the code that refuses it. Where two rules are broken, the code shows which
    /// check wins: 501 dollars is also more than the balance of 250, yet it gives T_15 and not
    /// T_83. In the row for 4000, five horses in each of four places make 5 x 4 x 3 x 2 = 120
    /// combinations, so the stated cost of 120 is right and the refusal is 00901, not T_14.
    /// </summary>
    public static TheoryData<Slip, string> BadBets => new()
    {
        { new(Horses: ""), "T_7" },
        { new(2000, "1"), "T_7" },
        { new(3000, "1//3"), "T_7" },
        { new(810, "1/2/3"), "T_7" },
        { new(2000, "1/1"), "T_11" },
        { new(820, "1/2/3/1"), "T_11" },
        { new(Horses: "7"), "T_12" },
        { new(Horses: "9"), "T_10" },
        { new() { Race = 3 }, "T_1" },
        { new() { Track = "WRE" }, "T_46" },
        { new(7000, "1/1/1") { Race = 11 }, "T_46" },
        { new(Amount: 251), "T_83" },
        { new(Horses: "1,2", Amount: 126, Cost: 252), "T_83" },
        { new(Horses: "1,2"), "T_14" },
        { new(Amount: 0), "T_14" },
        { new(Amount: 2.5m), "T_14" },
        { new(Amount: 501), "T_15" },
        { new(4000, "1,2,3,4,5/1,2,3,4,5/1,2,3,4,5/1,2,3,4,5", 1, 120), "00901" },
        { new(1234), "T_6" },
        { new() { Boosters = [2] }, "T_6" },
        { new(Horses: "one"), "bad_request" },
        { new() { Currency = "GOLD" }, "bad_request" },
    };

    public void Dispose() => _box.Dispose();

    // Race 4 finishes 3, 1, 2, 5, 4; the races after it are won by 1, 2, 3 and 4.
    [Theory]
    [InlineData(1000, "1,3", 2, 4, "Win 3")]
    [InlineData(1010, "1,2", 2, 4, "Place 1")]
    [InlineData(1020, "2,3,5", 2, 6, "Show 2, Show 3")]
    [InlineData(1030, "1", 2, 4, "Show 1")]
    [InlineData(1040, "2", 3, 6, "Show 2")]
    [InlineData(1050, "3,4", 2, 12, "Win 3, Place 3, Show 3")]
    [InlineData(1060, "2", 2, 4, "")]
    [InlineData(2000, "1,3/1,2,3", 1, 4, "Exactor 3/1")]
    [InlineData(3000, "1,2,3/1,2,3/1,2,3", 0.2, 1.2, "Triactor 3/1/2")]
    [InlineData(4000, "3/1/2/4,5", 0.3, 0.6, "Superfecta 3/1/2/5")]
    [InlineData(5000, "3/1/2/5/4", 0.2, 0.2, "SuperHigh5 3/1/2/5/4")]
    [InlineData(6000, "1,3/1,3", 1, 4, "Double 3/1")]
    [InlineData(7000, "3/1/3", 1, 1, "")]
    [InlineData(7100, "3/1/2/3", 1, 1, "Pick4 3/1/2/3")]
    [InlineData(7200, "3/1,2/2/3/4", 0.5, 1, "Pick5 3/1/2/3/4")]
    [InlineData(810, "2/1/4/3", 2.7, 2.7, "Show 1, Show 3")]
    [InlineData(830, "3/1/2/4", 5, 5, "Exactor 3/1, Triactor 3/1/2")]
    public void BetCostsItsCombinationsAndPaysAsPriced(int code, string horses, decimal amount, decimal cost, string winners)
    {
        // The slip states its own cost, which has to agree with the combinations. For 2000,
        // "1,3/1,2,3" gives 1/2, 1/3, 3/1 and 3/2, as a horse cannot fill two places: 4 bets of 1
        // dollar. For 6000 the two parts are different races, so 1/1 and 3/3 count as well, and
        // "1,3/1,3" also costs 4.
        var slip = new Slip(code, horses, amount, cost);
        // A cost that is ten cents off must be refused, not corrected.
        Assert.Equal("T_14", _box.Price(slip with { Cost = cost + 0.1m }).Refused());
        Assert.Equal(cost, (decimal)_box.Price(slip).Ok()["totalCost"]!);
        var placed = _box.Place(slip).Ok();
        // Adds up what was promised at placing, before a race is run, so that the settlement can
        // be held to it. If no line should win, Split yields one empty string, which matches no
        // name, and the sum is 0.
        var payout = Lines(placed["betStrategies"])
            .Where(line => winners.Split(", ").Contains(Name(line)))
            .Sum(line => (decimal)line["expectedPayout"]!);
        Assert.Equal(Funds - cost, _box.Money());

        _box.Clock.Advance(TimeSpan.FromMinutes(3));
        // Index numbers the orders from 0, so the first is for race 4 and the last for race 8.
        // Bets on a single race go through all five too, and the later races must not change them.
        foreach (var (leg, order) in new[] { "3,1,2,5,4", "1", "2", "3", "4" }.Index())
            _box.RunRace(order, race: 4 + leg);

        var results = _box.Results((string)placed["ticketNumber"]!).Ok();
        var paid = Lines(results["strategyResults"]).Where(line => (decimal)line["win"]! > 0);
        // The names are joined in the order of the result lines, so a row has to list its winners
        // in that order. A losing ticket gives an empty text.
        Assert.Equal(winners, string.Join(", ", paid.Select(Name)));
        Assert.Equal((true, payout), ((bool)results["isResolved"]!, (decimal)results["win"]!));
        Assert.Equal(Funds - cost + payout, _box.Money());

        // Gives names such as "Exactor 3/1", the form used in the rows above, for placed lines and
        // result lines alike.
        static string Name(JsonNode line) => $"{line["type"]} {line["horses"]}";
    }

    [Theory]
    [MemberData(nameof(BadBets))]
    public void BadBetIsRefusedAndCostsNothing(Slip slip, string code)
    {
        Assert.Equal(code, _box.Place(slip).Refused());
        Assert.Equal(Funds, _box.Money());
    }

    [Fact]
    public void FreeAccountBetsCoinsOnlyAndTicketsArePrivate()
    {
        // As changes the login of the box itself, so the calls below act for this account until As
        // is called again. A stake of 2 coins leaves 998.
        var ticket = _box.As(DemoAccounts.Free).Bet(new Slip { Currency = "COINS" });
        Assert.Equal(998, _box.Coins());
        Assert.Equal("T_6", _box.Place(new Slip()).Refused());
        _box.Results(ticket, "Coin").Ok();
        Assert.Equal("not_found", _box.Results(ticket).Refused());

        // For another account the ticket is "not_found", the same answer as for one that does not
        // exist. Cancel uses the login that As has just set.
        Assert.Equal("not_found", _box.As().Results(ticket, "Coin").Refused());
        Assert.Equal("not_found", Cancel(ticket).Refused());
    }

    [Fact]
    public void SmartPicksArePricedBeforeAnythingIsChosen()
    {
        // The three best runners by aiPosition, joined as "a/b/c", are what a slip with no horses
        // and no amount should be priced for, at 0.20. The whole answers are compared as text, so
        // a difference in one field fails the test.
        var runners = _box.Get("/gen2/ui/v3/raceData/LAR/4/").Ok()["TBrunnerData"].Items().OrderBy(r => (int)r["aiPosition"]!);
        var suggested = string.Join('/', runners.Take(3).Select(runner => runner["toteEntryNumber"]));
        Assert.Equal(_box.Price(new Slip(3000, suggested, 0.2m)).Ok().ToJsonString(), _box.Price(new Slip(3000, "", 0)).Text);
    }

    [Fact]
    public void PickNBundleChoosesItsOwnHorsesAndWaitsForItsLastLeg()
    {
        var bundles = _box.Post("/gen2/bets/v3/betBundles/", new { trackId = "LAR", raceNumber = 10 }).Ok()["betStrategies"];
        var offered = bundles.Items().Where(bundle => (bool)bundle["bundleAvailable"]!);
        Assert.Equal(["810", "820", "830", "930"], offered.Select(bundle => (string)bundle["code"]!));

        var placed = _box.Place(new Slip(930, "", 5)).Ok();
        var (ticket, first) = ((string)placed["ticketNumber"]!, Lines(placed["betStrategies"])[0]);
        // The winners are read from the ticket's first line, so that line is sure to win. Each
        // pass checks the ticket before it runs the next race: with two legs run, two races have
        // results and the ticket is still open.
        foreach (var (leg, horse) in ((string)first["horses"]!).Split('/').Index())
        {
            var pending = _box.Results(ticket).Ok();
            Assert.False((bool)pending["isResolved"]!);
            Assert.Equal(3, pending["horseDetails"].Items().Length);
            Assert.Equal(leg, pending["raceResults"].Items().Count(race => race["values"].Items().Length > 0));
            _box.RunRace(horse, race: 4 + leg);
        }

        Assert.Equal(Funds - 5 + (decimal)first["expectedPayout"]!, _box.Money());
    }

    [Fact]
    public void ScratchRefundsOnlyTheBetsOnThatHorseAndACoupledEntryRunsOn()
    {
        // Two bets of 2 dollars. Scratching horse 2 gives back one stake and horse 3 then loses,
        // which leaves 250 - 4 + 2 = 248.
        _box.Bet(new Slip(Horses: "2,3", Cost: 4));
        _box.Control("scratch", new { track = "LAR", runner = "2" });
        Assert.Equal("T_12", _box.Price(new Slip(Horses: "2")).Refused());
        _box.RunRace("1");
        Assert.Equal(Funds - 2, _box.Money());

        // Runners 1 and 1A are one betting entry here: it can still be priced when 1 is out, and
        // is refused once 1A is out too.
        var entry = new Slip { Track = "SAL", Race = 7 };
        _box.Control("scratch", new { track = "SAL", runner = "1" });
        _box.Price(entry).Ok();
        _box.Control("scratch", new { track = "SAL", runner = "1A" });
        Assert.Equal("T_12", _box.Price(entry).Refused());
    }

    [Fact]
    public void CancellingGivesBackStakeAndBoosterOnce()
    {
        var ticket = _box.Bet(new Slip { Boosters = [1] });
        Cancel(ticket).Ok();
        Assert.Equal("T_1", Cancel(ticket).Refused());

        // Using booster 1 again works only because the first cancellation gave it back.
        ticket = _box.Bet(new Slip(6000, "1/1") { Boosters = [1] });
        _box.Control("advance-race", new { track = "LAR" });
        Assert.Equal("T_1", Cancel(ticket).Refused());
        // The second leg is called off and horse 1 wins the first, so the double is still alive
        // when its stake is returned.
        _box.Control("cancel-race", new { track = "LAR", race = 5 });
        _box.RunRace("1");

        Assert.Equal(Funds, _box.Money());
        Assert.Equal([true, true], _box.Statement("bets")["money"].Items().Select(row => (bool)row["is_cancelled"]!));
    }

    [Fact]
    public void BoosterAddsAFreeStakeToOneBetThatItFits()
    {
        var bet = new { trackId = "SAL", raceNumber = 7, strategyList = new[] { new { code = "2000" } } };
        var offered = _box.Post("/gen2/bets/v1/getBoosterList", new { raceInfoWithStrategies = bet }).Ok()["boosters"].Items();
        Assert.Equal([true, true, false], offered.Select(booster => (bool)booster["isValidForBet"]!));

        var plain = (decimal)_box.Price(new Slip()).Ok()["payout"]!;
        // The booster is named twice but counts once: 2 paid and 2 free make 4, not 6. The return
        // is therefore twice that of the plain bet, for the same 2 dollars.
        var placed = _box.Place(new Slip { Boosters = [1, 1] }).Ok();
        Assert.Equal("2 + 2 = 4", $"{placed["totalCost"]} + {placed["totalBoosterAmount"]} = {placed["totalBet"]}");
        Assert.Equal("T_6", _box.Place(new Slip { Boosters = [1] }).Refused());
        _box.RunRace("1");
        Assert.Equal(Funds - 2 + 2 * plain, _box.Money());
    }

    [Fact]
    public void PlacingThatFailsInPartOrWhollyChargesOnlyWhatWasTaken()
    {
        var slip = new Slip(Horses: "1,2", Cost: 4);
        // The outcome holds for one placing, so it is set again before the next one, and the plain
        // bet further down goes through.
        _box.Control("next-placing", new { outcome = "Failed" });
        Assert.Equal("Failed", (string)_box.Place(slip).Ok()["status"]!);

        _box.Control("next-placing", new { outcome = "Partial" });
        var lines = Lines(_box.Place(slip).Ok()["betStrategies"]);
        Assert.Equal(["accepted", "failed"], lines.Select(line => (string)line["status"]!));
        _box.Bet(new Slip());
        // Horse 2 wins, but its line was the one that failed, so it must pay nothing. The charges
        // are 0 for the failed slip, 2 for the accepted line and 2 for the plain bet.
        _box.RunRace("2");
        Assert.Equal(Funds - 4, _box.Money());
    }

    [Fact]
    public void TodayIsTheLocalDayAndKeepsATicketThatWasSettledAfterMidnight()
    {
        // 04:58 UTC is 23:58 on June 13 in a zone five hours behind, two minutes before local
        // midnight.
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 6, 14, 4, 58, 0, TimeSpan.Zero));
        clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("West", TimeSpan.FromHours(-5), null, null));
        using var box = new TestSandbox(clock: clock).As();
        box.Place(new Slip(Horses: "5")).Ok();

        int TicketsAfter(int hours)
        {
            clock.Advance(TimeSpan.FromHours(hours));
            return (int)box.As().Statement("bets", timeframe: "Today")["total_records"]!;
        }

        // The calls run from left to right and their hours add up: 00:58 and 22:58 on June 14
        // still show the ticket, and 00:58 on June 15 does not.
        Assert.Equal([1, 1, 0], [TicketsAfter(1), TicketsAfter(22), TicketsAfter(2)]);
    }

    [Fact]
    public void TicketOutlivesMidnightARestartAndItsCard()
    {
        var folder = Directory.CreateTempSubdirectory("palomir-");
        var clock = new FakeTimeProvider(new DateTimeOffset(2026, 6, 13, 23, 58, 0, TimeSpan.Zero));
        JsonNode placed;
        // Each sandbox is disposed before the next opens the same folder, so what the later ones
        // know has come from the saved state.
        using (var evening = new TestSandbox(folder.FullName, clock).As())
        {
            placed = evening.Place(new Slip(Horses: "5") { Boosters = [1] }).Ok();
            clock.Advance(TimeSpan.FromSeconds(100));
            // The race goes off at 23:59:40 with its finish already set, and the sandbox stops
            // before there is a result. The next one, at 00:00:10, must still show the race as
            // "Off".
            evening.Control("advance-race", new { track = "LAR", order = "5" });
        }

        clock.Advance(TimeSpan.FromSeconds(30));
        using (var night = new TestSandbox(folder.FullName, clock).As())
        {
            var row = Assert.Single(night.Statement("bets", timeframe: "Today")["money"].Items());
            Assert.Equal("LAR 4", $"{row["track_event_code"]} {row["race_number"]}");
            Assert.Equal("Win 5", $"{row["bet_type"]} {row["horseSelections"]}");
            Assert.Equal("LAR Off", $"{row["raceData"]!["trackID"]} {row["raceData"]!["raceStatus"]}");
        }

        clock.Advance(TimeSpan.FromDays(3));
        // Starting twice shows that the payout is credited once and not again at each start.
        for (var restart = 0; restart < 2; restart++)
        {
            using var later = new TestSandbox(folder.FullName, clock).As();
            Assert.Equal(Funds - 2 + (decimal)placed["expectedPayout"]!, later.Money());
            var results = later.Results((string)placed["ticketNumber"]!).Ok();
            Assert.Equal(5, (int)results["raceResults"]![0]!["values"]![0]!["toteNumber"]!);
        }

        folder.Delete(recursive: true);
    }

    /// <summary>
    /// Takes the first strategy alone, which is enough as a Slip carries one code.
    /// </summary>
    private static JsonNode[] Lines(JsonNode? strategies) => strategies![0]!["portfolio"].Items();

    private Answer Cancel(string ticket) =>
        _box.Post(AccountSteps.Cashier + "cancelMultiBatch", new { mutiBatchNumber = ticket });
}

/*
 * Badges, levels, daily tasks, push notices and short links are checked from the app's side. Bets
 * and control calls go out over HTTP, and a TestSocket collects the frames that the server sends
 * in return. Frames queue up in order, so each Receive has to match the action that caused it, and
 * an empty frame counts as one. A new box, logged in to the demo account, is made for each test,
 * and a socket is opened after the login that it depends on.
 */
using System.Text.Json.Nodes;
using Palomir.Sandbox.Accounts;

namespace Palomir.Sandbox.Tests;

public sealed class EngagementTests : IDisposable
{
    private const string Game = "/gamification/connect";
    private const string Ui = "/gen2/ui/v1/";

    private readonly TestSandbox _box = new TestSandbox().As();

    /// <summary>
    /// Asks the server anew at each use, so two reads around a bet can differ.
    /// </summary>
    private JsonNode Info => _box.Get("/gamification/users/gamificationInfo").Ok()["gamificationInfo"]!;

    public void Dispose() => _box.Dispose();

    [Fact]
    public void CatalogueNeedsNoLoginAndHoldsTheBadgesThatTheAppNames()
    {
        // Without a token the catalogue must still answer, while the game socket at the end must
        // refuse to open.
        _box.Token = null;
        var all = _box.Get("/gamification/achievements/all").Ok()["all"].Items();
        Assert.All([5, 17, 21, 23, 24], id => Assert.Contains(all, entry => (int)entry["achievement"]!["id"]! == id));
        Assert.Contains(all, entry => (string)entry["achievement"]!["set"]! == "Steed");
        foreach (var list in new[] { "rewards", "description", "requirements" })
            Assert.All(all, entry => Assert.Equal(5, entry[list].Items().Length));
        Assert.ThrowsAny<InvalidOperationException>(() => new TestSocket(_box, Game));
    }

    [Fact]
    public void BettingEarnsABadgeAndALevelThatWaitUntilAcknowledged()
    {
        _box.As(DemoAccounts.Weak);
        Assert.Equal("locked", (string)Info["dailyTasks"]!["status"]!);
        for (var bet = 0; bet < 5; bet++)
            _box.Bet(new Slip { Currency = "COINS" });
        // Horse 2 wins so that the bets lose, and the coins that come in are rewards alone: 1000 -
        // 10 + 50 = 1040.
        _box.RunRace("2");

        // Five bets, and the first stage of three badges: bets, thoroughbred bets and results.
        Assert.Equal(5 * 10 + 3 * 20, (int)Info["levelProgress"]!["totalExp"]!);
        Assert.Equal(1000 - 10 + 50, _box.Coins());
        Assert.Equal("Silver", (string)Info["achievements"]!["list"]![0]!["stage"]!);

        using (var socket = new TestSocket(_box, Game))
        {
            var frame = socket.Receive()!;
            Assert.Equal(["achievementCompleted", "achievementCompleted"], Types(frame));
            Assert.Equal(["achievementCompleted", "levelUpdated"], Types(socket.Receive()));
            // Acknowledges the first frame by its messageId and leaves the second open. With three
            // dollar signs, only triple braces insert a value, so the JSON braces stay as they
            // are.
            socket.Send($$$"""{"message":"MessageReceived","body":{"id":"{{{frame["messageId"]}}}"}}""");
            socket.Send("""{"message":"ChooseAchieverDailyTask"}""");
            Assert.Empty(Types(socket.Receive()));
        }

        // The new connection must bring back the two items of the unacknowledged frame and none of
        // the first.
        using var again = new TestSocket(_box, Game);
        Assert.Equal(["achievementCompleted", "levelUpdated"], Types(again.Receive()));
    }

    [Fact]
    public void DailyTaskIsChosenCompletedPaidOnceAndRenewed()
    {
        using var socket = new TestSocket(_box, Game);
        // An unknown message id and a text that is not JSON must not break the connection: the
        // choice sent after them still counts.
        socket.Send("""{"message":"MessageReceived","body":{"id":"m0"}}""");
        socket.Send("nonsense");
        socket.Send("""{"message":"ChooseGamblerDailyTask"}""");
        Assert.Empty(Types(socket.Receive()));
        Assert.Equal("chosen WageDollars", $"{Info["dailyTasks"]!["status"]} {Info["dailyTasks"]!["task"]!["type"]}");

        // 5 dollars make 25 percent, so the task asks for 20. The next bet, of 15, completes it
        // exactly.
        _box.Bet(new Slip(Amount: 5));
        Assert.Empty(Types(socket.Receive()));
        Assert.Equal(25, (decimal)Info["dailyTasks"]!["completedPercent"]!);

        _box.Bet(new Slip(Amount: 15));
        // This bet goes past the target. Its frame is empty and the coins are read afterwards, so
        // a second reward would show up.
        _box.Bet(new Slip(Amount: 20));
        Assert.Equal(["completedDailyTask"], Types(socket.Receive()));
        Assert.Empty(Types(socket.Receive()));
        Assert.Equal(1150, _box.Coins());

        _box.Clock.Advance(TimeSpan.FromDays(1));
        _box.As();
        // Reads exactly four frames and looks at the last item among them, because the offer of
        // new tasks comes after the other news.
        Assert.Equal("dailyTasksToChoose", Enumerable.Range(0, 4).SelectMany(_ => Types(socket.Receive())).Last());
        Assert.Equal("toChose", (string)Info["dailyTasks"]!["status"]!);
    }

    [Fact]
    public void LastStageOfASetBringsItsTrophyOnce()
    {
        _box.Server.World.Run(world =>
        {
            // Sets the tallies directly instead of placing thousands of bets. The first is one
            // short, at 999, so a single bet completes the last stage, and the second bet must not
            // bring the trophy again.
            var tallies = world.State.FindAccount(DemoAccounts.Verified)!.Progress.Tallies;
            (tallies[1], tallies[2], tallies[3], tallies[4]) = (999, 1000, 1000, 1000);
        });
        using var socket = new TestSocket(_box, Game);
        _box.Bet(new Slip());
        _box.Bet(new Slip());

        Assert.Equal(["achievementCompleted", "trophySetReward", "levelUpdated"], Types(socket.Receive()));
        Assert.Empty(Types(socket.Receive()));
        var badge = Info["achievements"]!["list"]![0]!;
        Assert.Equal("Black 100", $"{badge["stage"]} {badge["nextCompletedPercent"]}");
    }

    [Fact]
    public void ControlSendsAnyItemAndGoingOfflineHangsUp()
    {
        using var socket = new TestSocket(_box, Game);
        // The body is passed as JSON text, but arrives in the frame as an object.
        _box.Control("socket-item", new { type = "levelUpdated", body = """{"level":9}""" });
        Assert.Equal(9, (int)socket.Receive()!["items"]![0]!["body"]!["level"]!);
        _box.Control("offline");
        Assert.Null(socket.Receive());
    }

    [Fact]
    public void SubscriptionsPushOnceToTheAccountsDevice()
    {
        using var stream = new TestSocket(_box, "/push/stream/phone");
        _box.Post(Ui + "refreshNotificationToken", new { token = "phone" }).Ok();
        // The argument is evaluated first, so Subscribe signs up for the race and its answer is
        // then sent as the request that cancels it.
        _box.Post(Ui + "unsubscribeNotificationRace", Subscribe("Race", "SAL", 7)).Ok();
        Subscribe("Race", "KES", 2);
        Subscribe("AnyCardOpen", "", 0);

        _box.Clock.Advance(TimeSpan.FromMinutes(3));
        _box.Control("advance-race", new { track = "TAM" });
        _box.Control("push", new { data = new { DisplayMessage = "1", Action = "Boosters" } });

        // The pushes are read in the order of their causes, so an extra one in between would fail
        // the test. The last was sent without a title, and must arrive with its data alone.
        Assert.Equal("Kestrel Raceway, race 2", (string)stream.Receive()!["notification"]!["title"]!);
        Assert.Equal("Tamarack Mile is taking bets.", (string)stream.Receive()!["notification"]!["body"]!);
        Assert.Equal("""{"data":{"DisplayMessage":"1","Action":"Boosters"}}""", stream.Receive()!.ToJsonString());

        // The same device token is now registered by another account. The stream opened earlier is
        // still there, yet the push must report that it was not delivered.
        _box.As(DemoAccounts.Free).Post(Ui + "refreshNotificationToken", new { token = "phone" }).Ok();
        Assert.False((bool)_box.Control("push", new { title = "For the last player" })["delivered"]!);

        // The parameter names become the JSON field names, so renaming one changes the request.
        JsonNode Subscribe(string kind, string track_id, int race) =>
            _box.Post($"{Ui}subscribeNotification{kind}", new { track_id, race }).Ok();
    }

    [Fact]
    public async Task ShortLinkLeadsToItsLongLink()
    {
        const string longLink = "https://links.palomir.test/?link=https://palomir.test&st=Race%204";
        using var answer = await _box.Http.GetAsync((string)_box.Post("/links/shorten", new { longLink }).Ok()["shortLink"]!);
        // OriginalString keeps the "%20" as it was sent, where the text of a Uri may show it
        // unescaped.
        Assert.Equal(longLink, answer.Headers.Location!.OriginalString);
        var shortLink = (string)_box.Post("/links/shorten", new { longLink, path = "Short" }).Ok()["shortLink"]!;
        Assert.Equal(6, shortLink.Split('/')[^1].Length);
        Assert.Equal("bad_request", _box.Post("/links/shorten", new { longLink = "javascript:alert(1)" }).Refused());
    }

    /// <summary>
    /// Fails on a null frame, so a connection that has closed is not taken for an empty frame.
    /// </summary>
    private static IEnumerable<string> Types(JsonNode? frame) => frame!["items"].Items().Select(item => (string)item["type"]!);
}

/*
 * Checks the gamification model: levels, daily tasks, achievements and the rewards they announce.
 * Data reaches the model in two ways, and the tests drive both: Answer replaces the
 * gamificationInfo reply and reloads, while the sandbox's socket-item control pushes a single
 * event. LoggedIn starts the app and collects the announced rewards in a list. The catalogue of
 * achievements is a separate request, which has to be loaded before progress can be put on its
 * badges.
 */
using Palomir.Sandbox.Accounts;
using Palomir.Scripts.Model.Gamification;

namespace Palomir.Scripts.Tests.Engagement;

public sealed class GamificationTests
{
    private const string Info = "gamificationInfo";
    private const string Catalogue = "achievements/all";

    /// <summary>
    /// Looked up anew at each use, so it also gives the current model after a restart of the app.
    /// </summary>
    private static GamificationModel Game => App.Model.Gamification;

    [Fact]
    public void ExperienceBringsALevelOnceAndThenTasksToChooseFrom()
    {
        using var app = LoggedIn(out var rewards, DemoAccounts.Free);
        var level = Game.Leveling.Level;

        // ToNextLevelExp is the total at which the next level begins, not the part still missing.
        // Adding that much may therefore pass more than one level, which is why the rewards are
        // compared with the difference in levels.
        app.Sandbox.Control("experience", new { email = DemoAccounts.Free, points = Game.Leveling.ToNextLevelExp });
        app.Advance(1);

        Assert.Equal(Game.Leveling.Level - level, rewards.OfType<AccountLevelUpModel>().Count());
        // Without this, no level and no reward would pass the check above as 0 equal to 0.
        Assert.True(Game.Leveling.Level > level);
        Assert.Equal([EDailyTaskFamily.achiever, EDailyTaskFamily.gambler], Game.DailyTasks.Tasks.Select(task => task.Family));

        Game.DailyTasks.SelectDailyTask(Game.DailyTasks.Tasks[1]);
        // The choice takes effect after a wait, once the status has changed, and the tasks on
        // offer are cleared with it.
        app.WaitUntil(() => Game.DailyTasks.Status == EDailyTaskStatus.chosen);

        Assert.Equal(EDailyTaskFamily.gambler, Game.DailyTasks.SelectedTask!.Family);
        Assert.Empty(Game.DailyTasks.Tasks);
        // Despite its name, ExpiryTime holds a moment in the past day: the time the tasks were
        // issued.
        Assert.InRange(
            App.Services.AppManagement.Now - Game.DailyTasks.ExpiryTime.ToUniversalTime(), TimeSpan.Zero, TimeSpan.FromDays(1));

        // The next account's answer has no level, and its tasks are locked, which keeps a chosen task.
        app.LogOut();
        app.Sandbox.Garble(Info, """{"gamificationInfo":{"dailyTasks":{"status":"locked"}}}""");
        app.LogIn(DemoAccounts.Verified);
        app.Advance(1);
        // A locked answer doesn't clear the chosen task, so the null here shows that the log-out
        // did.
        Assert.Equal(
            (0, EDailyTaskStatus.locked, null),
            (Game.Leveling.Level, Game.DailyTasks.Status, Game.DailyTasks.SelectedTask));
    }

    /// <summary>
    /// The share is the total divided by the total plus the missing part: 300 / (300 + 200) = 0.6.
    /// With both at zero it is 0 instead of a division by zero. The 0.9 sent by the server is
    /// ignored. The rank's name is matched in any case, and the text "3" gives Bronze.
    /// </summary>
    [Theory]
    [InlineData("BLACK", 300, 200, ELevelRank.Black, 0.6f)]
    [InlineData("black", 0, 150, ELevelRank.Black, 0f)]
    [InlineData("3", 0, 0, ELevelRank.Bronze, 0f)]
    public void TheLevelsShareIsWorkedOutHere(string rank, int total, int missing, ELevelRank expected, float share)
    {
        using var app = LoggedIn(out _);

        Answer(app, $$"""
            "levelProgress":{"levelStatus":"{{rank}}","totalExp":{{total}},"toNextLevelExp":{{missing}},"ofNextPercent":0.9}
            """);

        Assert.Equal(
            (expected, total + missing, share),
            (Game.Leveling.LevelRank, Game.Leveling.ToNextLevelExp, Game.Leveling.OfNextPercent));
    }

    [Fact]
    public void ALevelUpShowsAtOnceAndItsExperienceComesWithOneReload()
    {
        using var app = LoggedIn(out var rewards);
        var experience = (Game.Leveling.TotalExp, Game.Leveling.ToNextLevelExp, Game.Leveling.OfNextPercent);
        var updates = 0;
        Game.Leveling.LevelsUpdated += () => updates++;
        // Keeps the reload away for a second, so that the first half second shows what the pushed
        // item changes by itself.
        app.Sandbox.Delay(Info, 1, times: 2);

        app.Sandbox.Control("socket-item", new
        {
            type = "levelUpdated",
            body = """{"levelStatus":"gOLD","level":31,"coinReward":250,"specialRewards":["hat"]}""",
        });
        app.Advance(0.5f);

        Assert.Equal((ELevelRank.Gold, 31, 250, 1), (Game.Leveling.LevelRank, Game.Leveling.Level, Game.Leveling.LevelUpReward, updates));
        // The pushed item carries no experience, so these three values wait for the reload.
        Assert.Equal(experience, (Game.Leveling.TotalExp, Game.Leveling.ToNextLevelExp, Game.Leveling.OfNextPercent));
        Assert.Equal(31, Assert.IsType<AccountLevelUpModel>(Assert.Single(rewards)).Level);

        app.Advance(2);
        // One update came from the push and one from the reload; a second reload with its own
        // update would make it three.
        Assert.Equal(2, updates);
    }

    /// <summary>
    /// "Black" in the first member, written exactly so, wins over the second. Otherwise the second
    /// member gives the rank, as with "black" and "Gold". A badge is complete when it is Black and
    /// at 100 percent, so 99.5 isn't enough, and neither is Gold at 100.
    /// </summary>
    [Theory]
    [InlineData("Black", "Gold", "100", EAchievementRank.Black, true)]
    [InlineData("Black", "", "99.5", EAchievementRank.Black, false)]
    [InlineData("black", "Gold", "100", EAchievementRank.Gold, false)]
    [InlineData("Standard", "Silver", "0", EAchievementRank.Silver, false)]
    public void ABadgesStageComesFromEitherMember(
        string stage, string second, string percent, EAchievementRank rank, bool isComplete)
    {
        using var app = LoggedIn(out _);

        // The null entry and the unknown id 999 stand in front of the real one, so stumbling over
        // either would lose badge 5.
        Answer(app, $$"""
            "achievements":{"status":"enabled","list":[null,{"achievementId":999},
              {"achievementId":5,"stage":"{{stage}}","achievementStage":"{{second}}","nextCompletedPercent":{{percent}},
               "reward":{"value":30},"currentValue":7}]}
            """);

        var badge = Game.Achievements.GetItemById(5)!;
        Assert.Equal(
            (rank, isComplete, 30, 7),
            (badge.AchievmentRank, badge.AchievmentComplete, badge.AchievmentReward, badge.AchievmentRankProgressValue));
        app.LogOut();
        // The same badge object is read again: logging out resets its progress in place instead of
        // replacing the badge.
        Assert.Equal(
            (EAchievementRank.Standard, false, 0f, 0, 0, EAchievementsStatus.Enabled),
            (badge.AchievmentRank, badge.AchievmentComplete, badge.AchievmentRankProgress, badge.AchievmentReward,
                badge.AchievmentRankProgressValue, Game.Achievements.Status));
    }

    [Fact]
    public void ProgressThatBeatsTheCatalogueIsSkippedAndTheCatalogueRaisesNoEvent()
    {
        // Both failures are set before the launch, so the progress below arrives while the
        // catalogue is still missing.
        using var app = new AppDriver(beforeLaunch: app => app.Sandbox.Fail("achievements/all", times: 2));
        app.LogIn();
        var updates = 0;
        Game.Achievements.AchievementsUpdated += () => updates++;
        const string gold = """ "achievements":{"list":[{"achievementId":3,"stage":"Gold"}]} """;
        Answer(app, gold);
        // Progress for a badge that isn't known yet is dropped, but the update is announced all
        // the same.
        Assert.Empty(Game.Achievements);
        Assert.Equal(1, updates);

        app.Advance(1.2f);
        app.Sandbox.Garble("achievements/all", """
            {"all":[{"achievement":{"id":1,"set":"A"}},{"achievement":{"id":2,"set":"B"}},{},
                    {"achievement":{"id":3,"set":"A"},"rewards":[5]}]}
            """);
        // Nothing here asks for the catalogue; the app tries again by itself after the failures.
        app.WaitUntil(() => Game.Achievements.Count > 0);

        Assert.Equal(1, updates);
        // Badges are grouped by set in the order the sets first appear, numbered from 0. The entry
        // without an achievement is left out.
        Assert.Equal(["0 A 1,3", "1 B 2"], Game.Achievements.Select(set =>
            $"{set.SetID} {set.SetTitle} {string.Join(',', set.Items.Select(item => item.AchievmentID))}"));
        var badge = Game.Achievements.GetItemById(3)!;
        // The Gold that arrived too early was not kept for later, so the badge starts at Standard
        // until the same answer comes again.
        Assert.Equal((EAchievementRank.Standard, 20), (badge.AchievmentRank, badge.AchievmentReward));
        Answer(app, gold);
        Assert.Equal((EAchievementRank.Gold, ""), (badge.AchievmentRank, badge.DescriptionFor(badge.AchievmentRank)));
        Assert.Equal(2, updates);

        // An empty list leaves every badge as it was and tells nobody.
        Answer(app, """ "achievements":{"status":"Enabled","list":[]} """);
        Assert.Equal((EAchievementRank.Gold, 2), (badge.AchievmentRank, updates));
    }

    [Fact]
    public void TheCatalogueIsAskedOfTheServerThatTheDeviceStored()
    {
        using var app = new AppDriver();
        // Gives the preprod server a host that can be told apart in the recorded calls.
        app.Configuration = app.Configuration with { Servers = app.Configuration.Servers with { Preprod = "http://127.0.0.1" } };
        App.Services.AppManagement.SwitchToServer(EServerSettings.Preprod);
        // Calls made before the restart are skipped below, so the check covers the new start,
        // where the choice of server has to come from what the device stored.
        var earlier = app.Sandbox.CallsTo(Catalogue).Count;

        app.Restart();
        app.WaitUntil(() => Game.Achievements.Count > 0);

        Assert.Equal("127.0.0.1", Assert.Single(app.Sandbox.CallsTo(Catalogue).Skip(earlier)).Address.Host);
    }

    /// <summary>
    /// The first six items each lack something: a rank, a readable level, a stage, a known badge, a
    /// reward or the tasks. They must neither announce anything nor stop the three complete ones
    /// behind them. An unknown base type doesn't make an item incomplete, it gives the gambler
    /// family.
    /// </summary>
    [Fact]
    public void SocketItemsAnnounceTheirRewardsAndIncompleteOnesAreIgnored()
    {
        using var app = LoggedIn(out var rewards);
        (string Type, string Body)[] items =
        [
            ("levelUpdated", """{"level":9}"""),
            ("levelUpdated", """{"levelStatus":"Gold","level":"many"}"""),
            ("achievementCompleted", """{"achievementId":24}"""),
            ("achievementCompleted", """{"achievementId":999,"stage":"Gold"}"""),
            ("trophySetReward", """{"set":"steed"}"""),
            ("dailyTasksToChoose", "{}"),
            ("achievementCompleted", """{"achievementId":24,"stage":"Platinum","reward":{"value":40}}"""),
            ("trophySetReward", """{"set":"Steed","reward":{"value":500}}"""),
            ("completedDailyTask", """{"type":"WinDollars","baseType":"unheard of"}"""),
        ];

        foreach (var (type, body) in items)
            app.Sandbox.Control("socket-item", new { type, body });
        app.Advance(1);

        // The rewards are expected in the order in which their items were sent.
        Assert.Collection(
            rewards,
            reward => Assert.True(
                reward is AchievmentItemModel { AchievmentRank: EAchievementRank.Platinum, AchievmentReward: 40 }),
            reward => Assert.True(reward is AchievementSetRewardModel { BaseSet.SetTitle: "Steed", AchievmentReward: 500 }),
            reward => Assert.True(
                reward is DailyTaskItemModel { Type: EDailyTaskType.WinDollars, Family: EDailyTaskFamily.gambler }));
        // The announced rank belongs to the reward item. The badge in the model keeps its own
        // until an answer changes it.
        Assert.NotEqual(EAchievementRank.Platinum, Game.Achievements.GetItemById(24)!.AchievmentRank);
    }

    [Fact]
    public void PushedTasksCountAsIssuedNow()
    {
        using var app = LoggedIn(out _);
        // Longer than the test runs on, so the tasks checked below can't come from a reload.
        app.Sandbox.Delay(Info, 5);

        app.Sandbox.Control("socket-item", new { type = "dailyTasksToChoose", body = """{"achiever":{"type":"Completing"}}""" });
        app.Advance(0.5f);

        Assert.Equal(EDailyTaskType.Completing, Assert.Single(Game.DailyTasks.Tasks).Type);
        Assert.Equal(DateTimeKind.Local, Game.DailyTasks.ExpiryTime.Kind);
        // The pushed item has no time of its own, so the moment of its arrival is used. It is kept
        // in local time and has to be converted before comparing, and the tolerance covers the
        // half second that passed.
        Assert.Equal(App.Services.AppManagement.Now, Game.DailyTasks.ExpiryTime.ToUniversalTime(), TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void AChoiceThatIsNeverSentChangesNothingAndRaisesNothing()
    {
        // The connection keeps failing, so the choice below can't be sent before the log-out ends
        // the wait.
        using var app = new AppDriver(beforeLaunch: app => app.Sandbox.Fail("gamification/connect", times: 100));
        app.LogIn();
        app.Advance(0.5f);
        var (status, tasks) = (Game.DailyTasks.Status, Game.DailyTasks.Tasks);
        var updates = 0;
        // Subscribed before the choice and the log-out, so an update raised by either would be
        // counted.
        Game.DailyTasks.DailyTasksUpdated += (_, _) => updates++;

        Game.DailyTasks.SelectDailyTask(new DailyTaskItemModel(new DailyTaskWebModel("Completing", "achiever", 1, null)));
        app.LogOut();
        app.Step(2);

        Assert.Equal((0, status, tasks), (updates, Game.DailyTasks.Status, Game.DailyTasks.Tasks));
    }

    [Fact]
    public void AnAnswerSetsTheDaysCycleAndALockedOneKeepsTheChosenTask()
    {
        using var app = LoggedIn(out _);
        var tasks = Game.DailyTasks;

        // A chosen answer sets the task and drops the ones on offer, even though this one brings
        // both. The 40 percent become 0.4, and the family is taken from baseType.
        Answer(app, """
            "dailyTasks":{"status":"chosen","completedPercent":40,"time":"2026-06-13T08:00:00Z",
              "tasks":{"achiever":{"type":"Completing"}},"task":{"type":"WinDollars","baseType":"achiever","valueToComplete":20}}
            """);
        var chosen = tasks.SelectedTask!;
        Assert.Equal(
            (EDailyTaskStatus.chosen, 0.4f, 0, EDailyTaskType.WinDollars, EDailyTaskFamily.achiever, 20),
            (tasks.Status, tasks.CompletePercent, tasks.Tasks.Count, chosen.Type, chosen.Family, chosen.RequiredValue));
        Assert.Equal(new DateTime(2026, 6, 13, 8, 0, 0, DateTimeKind.Utc), tasks.ExpiryTime.ToUniversalTime());

        var issued = tasks.ExpiryTime;
        // Says "Chosen" but brings no task, and comes out as locked. The percentage is taken over,
        // while the time of issue and the chosen task stay as they were.
        Answer(app, """ "dailyTasks":{"status":"Chosen","completedPercent":10,"time":"2027-01-01T00:00:00Z"} """);
        Assert.Equal((EDailyTaskStatus.locked, 0.1f, issued, chosen), (tasks.Status, tasks.CompletePercent, tasks.ExpiryTime, tasks.SelectedTask));
    }

    /// <summary>
    /// The caller disposes the driver. The list is attached half a second after the log-in, so
    /// rewards announced before that aren't in it.
    /// </summary>
    private static AppDriver LoggedIn(out List<IBaseRewardItem> rewards, string email = DemoAccounts.Verified)
    {
        var app = new AppDriver();
        app.LogIn(email);
        app.Advance(0.5f);
        Game.RewardEarnedEvent += (rewards = []).Add;
        return app;
    }

    /// <summary>
    /// Wraps the member in a whole answer and reloads the model, which must succeed. The member has
    /// to be valid JSON without the outer braces.
    /// </summary>
    private static void Answer(AppDriver app, string member)
    {
        app.Sandbox.Garble(Info, $$"""{"gamificationInfo":{ {{member}} } }""");
        app.Succeed(Game.UpdateFromNetworkAwaitable());
    }
}

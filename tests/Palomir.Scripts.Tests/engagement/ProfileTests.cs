/*
 * Drives the profile screen and its badge, achievement and daily task tabs through a running app.
 * Each test starts with OnProfile, which logs in, opens the profile and picks a tab. Report then
 * makes the sandbox answer a reload with one changed member, and the test compares the labels
 * gathered by TextsOf. The model is reached through the static App, so a test has to create its
 * driver before it touches any model or service.
 */
using System.Text.Json;
using Palomir.Scripts.Model.Gamification;
using Palomir.Scripts.UI.Screens.Lobby;
using Palomir.Scripts.UI.Screens.Profile;

namespace Palomir.Scripts.Tests.Engagement;

public sealed class ProfileTests
{
    /// <summary>
    /// An offer whose baseType is gambler. One test also puts it in the achiever slot, to get an
    /// offer without an achiever task.
    /// </summary>
    private const string Gambler = """{"type":"WageDollars","baseType":"gambler","valueToComplete":20}""";

    [Fact]
    public void TheLobbysRingOpensTheProfileWithItsBadgesAndAchievements()
    {
        using var app = OnProfile();

        app.See(App.Model.User.UserName!);
        app.See("2460/2800 XP");
        Assert.Equal(["4", "Out of the Gate", "200 / 400"], TextsOf(app.Find<BadgeItem>()));
        // This badge counts money, so its tally carries a dollar sign where the bets badge has
        // bare numbers.
        Assert.Equal(["4", "Deep Pockets", "$5500 / 10000"], TextsOf(app.Find<BadgeItem>(item => item.Badge!.AchievmentID == 5)));
        var ring = app.Find<BadgeItem>().Node.GetInChildren<CircularProgressBar>()!;
        var rank = Theme.Ranks[(int)EAchievementRank.Platinum];
        // The ring is drawn with three gradient boxes, and each must use the rank's gradient.
        // Stage number 4 on the badge goes with Platinum, as 3 goes with Gold in the next test.
        Assert.Equal([rank, rank, rank], ring.Node.GetAllInChildren<Box>().Select(box => box.Gradient).OfType<Gradient>());
        app.Capture("ProfileScreen");

        app.Tap("Achievements");
        Assert.Equal(
            ["Out of the Gate", "200 XP", "Place 400 bets", "Stage 4", "200 / 400"], TextsOf(app.Find<AchievementItem>()));
        app.Capture("ProfileScreen.achievements");

        app.Tap<BackButtonComponent>();
        app.Find<LobbyScreen>();
    }

    [Fact]
    public void ABadgeShowsItsStageInItsRanksColoursAndItsCurrencyBeforeTheTally()
    {
        using var app = OnProfile();

        Report(app, "achievements", """
            {"list":[{"achievementId":1,"stage":"Gold","nextCompletedPercent":66,"currentValue":100},
              {"achievementId":17,"stage":"Silver","nextCompletedPercent":48,"currentValue":1200}]}
            """);

        var gold = app.Find<BadgeItem>(item => item.Badge!.AchievmentID == 1);
        Assert.Equal(["3", "Out of the Gate", "100 / 150"], TextsOf(gold));
        var rank = Theme.Ranks[(int)EAchievementRank.Gold];
        var disc = gold.Node.GetInChildren<BadgeLevelColorComponent>()!.Node.Get<Box>()!;
        var bar = gold.Node.GetInChildren<CircularProgressBar>()!.Node.GetAllInChildren<Box>().Select(box => box.Gradient);
        // The disc behind the stage number is put in front of the ring's three gradients, so one
        // comparison covers four boxes.
        Assert.Equal([rank, rank, rank, rank], bar.OfType<Gradient>().Prepend(disc.Gradient!));
        Assert.Equal("Place 150 bets", gold.Badge!.Goal);
        var coins = app.Find<BadgeItem>(item => item.Badge!.AchievmentID == 17);
        // Text is read here instead of PlainText because the coin is a sprite tag inside the
        // label's markup. The tally is the badge's last label.
        Assert.Equal("<sprite name=\"Coin\" tint=1> 1200 / 2500", coins.Node.GetAllInChildren<Label>().Last().Text);
    }

    [Fact]
    public void TheExperienceLineKeepsItsTextUntilTheProfileIsShownAgain()
    {
        using var app = OnProfile();

        // The line shows the total against total plus remainder: 2870 + 730 = 3600.
        Report(app, "levelProgress", """{"level":8,"levelStatus":"Silver","totalExp":2870,"toNextLevelExp":730}""");

        // The model already holds the new numbers, but the line is written when the profile is
        // shown, so it changes after leaving for the lobby and coming back.
        app.See("2460/2800 XP");
        app.Tap<BackButtonComponent>();
        app.Tap<UserProfileComponent>();
        app.See("2870/3600 XP");
    }

    [Fact]
    public void CompletedAchievementsMoveUpAndTheRowsTheyLeaveShowTheNextOnesDetails()
    {
        using var app = OnProfile("Achievements");
        // This row is kept and read again after both reports, so the set has to update in place.
        var steed = app.Find<AchievementSetItemDetailed>();

        Report(app, "achievements", $$"""{"list":[{{Completed(1)}},{"achievementId":2,"stage":"Silver","currentValue":7}]}""");

        // One of the set's four achievements is complete, giving 1 / 4, and it moves to the top
        // with its final goal. The details then describe the next one, Winner's Circle: Silver is
        // stage 2, and the reported value 7 stands against its goal of 25.
        Assert.Equal(
            ["Steed", "1 / 4", "500", "Out of the Gate", "Place 1,000 bets",
                "Winner's Circle", "50 XP", "Cash 25 winning tickets", "Stage 2", "7 / 25"],
            TextsOf(steed)[..10]);
        app.Capture("ProfileScreen.achievementCompleted");

        // Ids 1 to 4 make up the whole Steed set, so the count reaches 4 / 4 and Complete takes
        // the place of the reward.
        Report(app, "achievements", $$"""{"list":[{{string.Join(',', Enumerable.Range(1, 4).Select(Completed))}}]}""");

        Assert.Equal(["Steed", "4 / 4", "Complete"], TextsOf(steed)[..3]);
        Assert.Equal(["Steed", "Complete"], TextsOf(app.Find<BadgeSetItem>())[..2]);
        app.Tap("Badges");
        app.Capture("ProfileScreen.setCompleted");

        static string Completed(int id) =>
            $$"""{"achievementId":{{id}},"stage":"Black","nextCompletedPercent":100,"currentValue":500}""";
    }

    [Fact]
    public void ProgressThatCameWhileAnotherScreenCoveredTheProfileShowsWhenItIsBack()
    {
        using var app = OnProfile("Achievements");
        App.Services.Navigation.Lobby.OpenAccountScreen();
        app.Settle();

        // The report arrives while the account screen is on top. Closing that screen must bring
        // the new values without the profile being opened afresh.
        Report(app, "achievements", """
            {"list":[{"achievementId":1,"stage":"Gold","nextCompletedPercent":66,"currentValue":100}]}
            """);
        app.Press(Key.Escape);
        app.Settle();

        Assert.Equal(
            ["Out of the Gate", "100 XP", "Place 150 bets", "Stage 3", "100 / 150"],
            TextsOf(app.Find<AchievementItem>())[..5]);
    }

    [Fact]
    public void ALateCatalogueFillsTheOpenProfileAtTheNextProgressEvenWithMissingStages()
    {
        // The fault is set before launch so that the catalogue is already missing when the profile
        // opens, and the high count outlasts repeated requests.
        using var app = OnProfile(beforeLaunch: app => app.Sandbox.Fail("achievements/all", times: 1000));
        app.See("Your badges are on their way");
        app.Capture("ProfileScreen.empty");

        app.Sandbox.Control("clear-faults");
        // The single achievement has no stages, so its goal falls back to 0 and the goal line is
        // left out. Its title holds a tag that must appear as typed.
        app.Sandbox.Garble("achievements/all", """{"all":[{"achievement":{"id":1,"title":"<b>Odd","set":"Late"}}]}""");
        app.WaitUntil(() => App.Model.Gamification.Achievements.Count > 0);
        app.Settle();
        // The catalogue's arrival does not redraw the open profile. The next progress update does,
        // which is why one is requested here.
        Assert.True(app.Sees("Your badges are on their way"));
        App.Model.Gamification.UpdateFromNetwork();

        Assert.Equal(["4", "<b>Odd", "200 / 0"], TextsOf(app.Find<BadgeItem>()));
        Assert.Equal(["<b>Odd", "200 XP", "Stage 4", "200 / 0"], TextsOf(app.Find<AchievementItem>()));
        Assert.False(app.Sees("Your badges are on their way"));
    }

    [Fact]
    public void AnEmptyAchievementListGrowsByOneSetAFrame()
    {
        using var app = OnProfile("Achievements", app => app.Sandbox.Fail("achievements/all", times: 1000));
        app.Sandbox.Control("clear-faults");
        app.WaitUntil(() => App.Model.Gamification.Achievements.Count == 4);
        // The four sets are loaded, but no rows exist until SetupData is called, so the count
        // below starts from nothing.
        Assert.Empty(app.All<AchievementSetItemDetailed>());

        var counts = new List<int>();
        app.Find<AchievementContainer>().SetupData();
        // The count is taken before the step, so the first value is what SetupData built by
        // itself. The fifth value shows that growth stops at four sets.
        for (int frame = 0; frame < 5; frame++, app.Step())
            counts.Add(app.All<AchievementSetItemDetailed>().Count);

        Assert.Equal([1, 2, 3, 4, 4], counts);
    }

    [Fact]
    public void ATaskIsChosenFromTheTwoOnOfferAndGivesWayToTheNextDays()
    {
        using var app = OnProfile("Daily task");
        var submit = app.Find<TaskSubmitActionComponent>().Node.GetInChildren<WebLoadingButton>()!;
        app.See("Wager $20 on any races");
        // The task cannot be started until a family has been picked.
        Assert.False(submit.Interactable);
        app.Capture("ProfileScreen.taskOffer");
        app.Host.Display.PortraitSize = new(375, 600);

        app.Tap("Gambler");
        // The second pick replaces the first, so the single frame sent must name the achiever.
        app.Tap("Achiever");
        app.Capture("ProfileScreen.taskPicked.short");
        app.Tap("Start this task");

        app.See("Races: 0 of 3");
        Assert.Single(
            app.Sandbox.LastCall("gamification/connect").FramesSent, frame => frame.Contains("ChooseAchieverDailyTask"));

        // Both slots carry a gambler task, so the achiever picked earlier finds no match. The
        // button must drop its loading state and stay disabled.
        Report(app, "dailyTasks", $$$"""{"status":"toChose","tasks":{"achiever":{{{Gambler}}},"gambler":{{{Gambler}}}}}""");

        app.See("No task for family achiever");
        Assert.Equal((false, false), (submit.Interactable, submit.IsLoading));
    }

    [Fact]
    public void ANewOfferThatComesWhileTheChoiceIsShownIsDescribedAtOnce()
    {
        using var app = OnProfile("Daily task");
        app.See("Wager $20 on any races");

        // No pick or tab change follows this report, so the descriptions must refresh from the
        // model's update alone.
        Report(app, "dailyTasks", """
            {"status":"toChose","tasks":{"achiever":{"type":"Participation","baseType":"achiever","valueToComplete":1},
              "gambler":{"type":"Participation","baseType":"gambler","valueToComplete":0}}}
            """);

        Assert.Equal(
            ["Bet on 1 race", "Bet on 0 race"],
            app.All<TaskDescriptionComponent>().Select(description => description.Node.Get<Label>()!.PlainText));
    }

    [Fact]
    public void AChoiceThatCouldNotBeSentLeavesTheButtonLoadingUntilAnotherPickAndSaysNothing()
    {
        // The socket cannot connect, so the choice never leaves and no answer can release the
        // button.
        using var app = OnProfile("Daily task", app => app.Sandbox.Fail("gamification/connect", times: 100));
        var submit = app.Find<TaskSubmitActionComponent>().Node.GetInChildren<WebLoadingButton>()!;
        app.Tap("Gambler");
        app.Tap("Start this task");
        Assert.Equal((true, false), (submit.IsLoading, submit.Interactable));

        // Even an explicit failure leaves the button loading and opens no hint.
        App.Model.Gamification.DailyTasks.OnSelected(success: false);
        app.Advance(1);

        Assert.Equal((true, false), (submit.IsLoading, submit.Interactable));
        Assert.Empty(app.All<HintDialog>());
        app.Tap("Achiever");
        // A new pick makes the button tappable again although it still shows loading.
        Assert.Equal((true, true), (submit.IsLoading, submit.Interactable));
    }

    /// <summary>
    /// Progress is the goal times the percentage: 50 × 37 / 100 gives $18.5, and 30 × 33.3333 / 100
    /// gives $9.99999. Money keeps its fraction, while races are whole, so 5 × 50 / 100 = 2.5 shows
    /// as 2.
    /// </summary>
    [Theory]
    [InlineData("Participation", 5, 50, "Bet on 5 races", "Races: 2 of 5")]
    [InlineData("WageDollars", 50, 37, "Wager $50 on any races", "$18.5 of $50")]
    [InlineData("WinDollars", 30, 33.3333, "Win $30 on any races", "$9.99999 of $30")]
    [InlineData("WageCoins", 1, 0, "Wager 1 coin", "Coins: 0 of 1")]
    [InlineData("Participation", 21, 0, "Bet on 21 race", "Races: 0 of 21")]
    [InlineData("Participation", 0, 0, "Bet on 0 races", "Races: 0 of 0")]
    [InlineData("Completing", 4, 25, "Complete 4 achievements", "1/4")]
    public void TheChosenTaskShowsItsGoalAndProgress(string type, int goal, double percent, string description, string progress)
    {
        using var app = OnProfile("Daily task");

        Report(app, "dailyTasks", JsonSerializer.Serialize(
            new { status = "chosen", completedPercent = percent, task = new { type, valueToComplete = goal } }));

        // The reported task has no baseType, and the title then reads Gambler.
        Assert.Equal(["Gambler", description, progress], TextsOf(app.Find<SelectedTaskTitleComponent>()));
        app.Capture("ProfileScreen.taskChosen");
    }

    /// <summary>
    /// The wait is 24 hours minus the task's age, with the fraction dropped: 24 - 5.5 = 18.5 shows
    /// 18 hours. Below one hour it turns to minutes, so 24 - 23.325 = 0.675 hours, or 40.5 minutes,
    /// shows 40. An age of 30 hours stops at 0 minutes, and a time 9 hours ahead is held to 24
    /// hours.
    /// </summary>
    [Theory]
    [InlineData(5.5, "Come back in 18 hours, tasks will be updated")]
    [InlineData(2.5, "Come back in 21 hour, tasks will be updated")]
    [InlineData(22.5, "Come back in 1 hour, tasks will be updated")]
    [InlineData(23.325, "Come back in 40 minutes, tasks will be updated")]
    [InlineData(30.0, "Come back in 0 minutes, tasks will be updated")]
    [InlineData(-9.0, "Come back in 24 hours, tasks will be updated")]
    [InlineData(null, null)]
    public void WithoutATaskTheWaitIsToldIfItIsKnown(double? hoursSinceIssue, string? line)
    {
        using var app = OnProfile("Daily task");
        // The age is counted from the app's own clock, which is the one the wait is measured
        // against.
        string issued = hoursSinceIssue is { } hours ? App.Services.AppManagement.Now.AddHours(-hours).ToString("O") : "";

        Report(app, "dailyTasks", $$"""{"status":"completed","time":"{{issued}}"}""");

        app.See("No task right now");
        // FirstOrDefault gives null when no such line is on screen, which is what the null row
        // expects.
        Assert.Equal(line, app.Texts.FirstOrDefault(text => text.StartsWith("Come back", StringComparison.Ordinal)));
        if (line != null)
            app.Capture("ProfileScreen.noTask");
    }

    /// <summary>
    /// Gives an element's visible labels in tree order, without blank ones and outer spaces, so
    /// tests can compare whole rows or a leading slice. The reward tests use it too.
    /// </summary>
    internal static string[] TextsOf(IElement element) =>
        [.. element.Node.GetAllInChildren<Label>().Select(label => label.PlainText.Trim()).Where(text => text != "")];

    /// <summary>
    /// Returns a settled app, which the caller must dispose. The beforeLaunch action goes to the
    /// driver's constructor, so faults set there are in place before the app's first request.
    /// </summary>
    private static AppDriver OnProfile(string tab = "Badges", Action<AppDriver>? beforeLaunch = null)
    {
        var app = new AppDriver(beforeLaunch: beforeLaunch);
        app.LogIn();
        app.Tap<UserProfileComponent>();
        app.Tap(tab);
        app.Settle();
        return app;
    }

    /// <summary>Has the server answer a reload with this one member.</summary>
    private static void Report(AppDriver app, string member, string json)
    {
        app.Sandbox.Garble("gamificationInfo", $$$"""{"gamificationInfo":{"{{{member}}}":{{{json}}}}}""");
        // Waits for the reload to finish, so callers can check the model's effects straight away.
        app.Succeed(App.Model.Gamification.UpdateFromNetworkAwaitable());
    }
}

/*
 * Checks how rewards become dialogs and when they may appear. Rewards enter either as socket items
 * sent by the sandbox or directly through the reward service, which holds them while another
 * dialog, the full-screen race or a log-out is in the way. The tests move the app on and count the
 * open IRewardDialog elements. Label texts are read with TextsOf from the profile tests.
 */
using Palomir.Sandbox.Accounts;
using Palomir.Scripts.Model.Gamification;
using Palomir.Scripts.UI.Screens.Lobby;
using static Palomir.Scripts.Tests.Engagement.ProfileTests;

namespace Palomir.Scripts.Tests.Engagement;

public sealed class RewardTests
{
    /// <summary>
    /// Each name is the dialog's type, with a suffix where one type has several cases, and doubles
    /// as the capture's name. A level without coins gets a plain "Got it" button, and rewards
    /// without a rewardType are collected as XP or as a bare number.
    /// </summary>
    [Theory]
    [InlineData("LevelUpRewardDialog", "levelUpdated", """{"levelStatus":"Silver","level":8,"coinReward":250}""",
        "8|Level 8!|Collect 250 coins")]
    [InlineData("LevelUpRewardDialog.plain", "levelUpdated", """{"levelStatus":"Black","level":120}""", "120|Level 120!|Got it")]
    [InlineData("AchievementRewardDialog", "achievementCompleted",
        """{"achievementId":2,"stage":"Platinum","nextCompletedPercent":100,"reward":{"value":200}}""",
        "4|Cash 200 winning tickets|Winner's Circle|Collect 200 XP")]
    [InlineData("AchievementRewardDialog.complete", "achievementCompleted",
        """{"achievementId":12,"stage":"Black","reward":{"value":400}}""", "Long Game · Stage 5|Collect 400 XP")]
    [InlineData("AchievementSetRewardDialog", "trophySetReward", """{"set":"Steed","reward":{"value":500}}""",
        "Steed|Collect 500")]
    [InlineData("DailyTaskRewardDialog", "completedDailyTask",
        """{"baseType":"gambler","reward":{"rewardType":"Coin","value":150}}""", "GAMBLER|Collect 150 coins")]
    [InlineData("DailyTaskRewardDialog.achiever", "completedDailyTask",
        """{"baseType":"achiever","reward":{"value":100}}""", "ACHIEVER|Collect 100 XP")]
    public void EachRewardHasItsDialogWhichItsButtonCloses(string name, string type, string body, string shown)
    {
        using var app = new AppDriver();
        app.LogIn();

        app.Sandbox.Control("socket-item", new { type, body });

        var dialog = (BaseDialog)app.Find<IRewardDialog>();
        app.Capture(name);
        string[] texts = TextsOf(dialog);
        Assert.StartsWith(dialog.GetType().Name, name);
        // The label before the last is left out of the comparison. The last one belongs to the
        // button and is tapped below.
        Assert.Equal(shown, string.Join('|', [.. texts[..^2], texts[^1]]));
        app.Tap(texts[^1]);
        app.WaitUntil(() => UIManager.DialogManager.CurrentView == null);
    }

    [Fact]
    public void RewardsWaitForAnotherDialogAndThenStackOneToAFrame()
    {
        using var app = new AppDriver();
        app.LogIn();
        var notice = App.Services.Navigation.OpenInfoDialog("A notice", isError: false);
        // The null between the two levels must be skipped without using up a turn or stopping the
        // one behind it.
        foreach (var reward in new[] { Level(8), null, Level(9) })
            App.Services.Rewards.ShowReward(reward);
        app.Advance(1);
        Assert.Empty(app.All<IRewardDialog>());

        notice.Close();
        // One step opens one dialog although two rewards are waiting.
        app.Step();
        Assert.Single(app.All<IRewardDialog>());

        // Level 9 opened later and lies on top, so its button is tapped first.
        app.Tap("Collect 90 coins");
        app.Tap("Collect 80 coins");
        app.Settle();
        Assert.Empty(app.All<IRewardDialog>());
    }

    [Fact]
    public void NoRewardInterruptsTheFullScreenRace()
    {
        using var app = new AppDriver();
        app.LogIn();
        app.Tap("Larch Park");
        App.Services.Navigation.Wagering.OpenRaceStreamScreen(App.Model.Lobby.Tracks["LAR"].ActiveRace!);

        App.Services.Rewards.ShowReward(Level(8));
        app.Advance(1);
        Assert.Empty(app.All<IRewardDialog>());

        // Leaving the race is enough to release the held reward.
        app.Press(Key.Escape);
        app.See("Level 8!");
    }

    [Theory]
    [InlineData(DemoAccounts.Verified, 1)]
    [InlineData(DemoAccounts.Free, 0)]
    public void ARewardOutlivesALogOutForItsOwnAccountOnly(string nextAccount, int dialogs)
    {
        using var app = new AppDriver();
        app.LogIn();
        app.LogOut();
        // The reward arrives while nobody is logged in, so it is kept for the account that has
        // just left.
        App.Services.Rewards.ShowReward(Level(8));
        app.Advance(1);
        Assert.Empty(app.All<IRewardDialog>());

        app.Authenticate(nextAccount);
        // Waits for whichever comes first, so the next check fails if the dialog opens ahead of
        // the lobby.
        app.WaitUntil(() => app.All<LobbyScreen>().Count + app.All<IRewardDialog>().Count > 0);

        Assert.IsType<LobbyScreen>(UIManager.ScreenManager.CurrentView);
        // Settling gives a held reward time to open, so a count of 0 for the other account means
        // it was withheld and not merely late.
        app.Settle();
        Assert.Equal(dialogs, app.All<IRewardDialog>().Count);
    }

    /// <summary>
    /// Ten coins per level give each dialog its own button text: level 8 offers 80 and level 9
    /// offers 90.
    /// </summary>
    private static IBaseRewardItem Level(int level) => new AccountLevelUpModel("Silver", level, CoinReward: 10 * level);
}

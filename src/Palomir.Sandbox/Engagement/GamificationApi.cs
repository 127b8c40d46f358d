/*
 * Reports a player's level, achievements and daily tasks, and lets an operator add experience or
 * push socket items. Catalogue describes the badges for everyone, while Info adds the calling
 * account's progress. The two controls find their account through AccountControls.Target and leave
 * the work to Rewards.Grant and GameSocket.Send.
 */
using Palomir.Sandbox.Controls;

namespace Palomir.Sandbox.Engagement;

/// <summary>Levels, achievements and daily tasks.</summary>
internal static class GamificationApi
{
    private const int MostExperience = 1_000_000;

    public static void Map(Routes routes)
    {
        routes.Get("/gamification/achievements/all", Catalogue);
        routes.Get("/gamification/users/gamificationInfo", Info);
        routes.Get("/gamification/connect", GameSocket.Connect);
        routes.Control("experience", "Give an account experience", GiveExperience, AccountControls.EmailInput, "points=400");
        routes.Control("socket-item", "Send any item on an account's socket; nothing else changes", SendItem,
            AccountControls.EmailInput, "type=trophySetReward", """body={"set":"Steed","reward":{"value":500}}""");
    }

    private static object Catalogue(Call call) =>
        new { all = Achievement.All.Select(achievement => achievement.Describe()), setReward = Achievement.SetReward };

    private static object Info(Call call)
    {
        var progress = call.Account.Progress;
        // Progress is measured within the level: 450 experience is level 3, which runs from 300 to
        // 600, so 50 percent is done and 150 is missing. The span is 100 times the level, so the
        // division below never meets zero.
        var (reached, next) = (Progress.ExperienceFor(progress.Level), Progress.ExperienceFor(progress.Level + 1));
        var levelProgress = new
        {
            userId = call.State.Accounts.IndexOf(call.Account) + 1,
            levelStatus = Progress.RankOf(progress.Level),
            level = progress.Level,
            ofNextPercent = 100.0 * (progress.Experience - reached) / (next - reached),
            toNextLevelExp = next - progress.Experience,
            totalExp = progress.Experience,
        };
        var achievements = new
        {
            list = Achievement.All.Select(achievement => achievement.Describe(progress)),
            status = "Enabled",
            requiredLevelStatus = Progress.RankOf(1),
            requiredLevel = 1,
        };
        return new { gamificationInfo = new { levelProgress, dailyTasks = progress.DailyTasks.Describe(), achievements } };
    }

    private static void GiveExperience(Call call)
    {
        var (account, points) = (AccountControls.Target(call), call.Body.Integer("points"));
        // Subtracting from the limit avoids the overflow that adding a huge number of points could
        // cause. At 999,700 experience, 300 points pass and 301 are refused.
        if (points <= 0 || points > MostExperience - account.Progress.Experience)
            throw Refusal.Malformed("points");
        Rewards.Grant(call.World, account, new Deed { Experience = points });
    }

    private static void SendItem(Call call)
    {
        var item = new SocketItem(call.Body.Text("type"), call.Body.OptionalJson("body"));
        // The item is kept by default, so it is sent again on each new connection until the app
        // acknowledges it.
        GameSocket.Send(call.World, AccountControls.Target(call), [item]);
    }
}

namespace Palomir.Sandbox.Engagement;

/// <summary>A player's standing in the game around the betting.</summary>
public sealed class Progress
{
    public int Experience { get; set; }

    /// <summary>What each achievement has counted so far, by its id.</summary>
    public Dictionary<int, decimal> Tallies { get; init; } = [];

    public DailyTasks DailyTasks { get; set; } = new(default, []);

    /// <summary>Socket frames with rewards, by message id. Each new connection gets them again until acknowledged.</summary>
    public Dictionary<string, string> Unacknowledged { get; init; } = [];

    public int Level => Enumerable.Range(1, int.MaxValue).First(level => Experience < ExperienceFor(level + 1));

    /// <summary>100 for level 2, 300 for level 3, 600 for level 4 and so on.</summary>
    public static int ExperienceFor(int level) => 50 * level * (level - 1);

    public static string RankOf(int level) =>
        level switch { < 5 => "Bronze", < 10 => "Silver", < 20 => "Gold", < 35 => "Platinum", _ => "Black" };

    /// <summary>
    /// Gives a demo account a past and a few boosters. It stands early in each stage, so its first bets open no reward dialog.
    /// </summary>
    internal static void SeedDemo(World world, Account account)
    {
        var progress = account.Progress;
        progress.Experience = account.IsVerified ? 2460 : 330;
        foreach (var (index, achievement) in Achievement.All.Index())
        {
            var stage = account.IsVerified ? 1 + (3 * index + 2) % 4 : 1 + index % 2;
            var (passed, next) = (achievement.Targets[stage - 1], achievement.Targets[stage]);
            if (account.IsVerified || achievement.OnlyIn != Currency.Money)
                progress.Tallies[achievement.Id] = passed + (next - passed) * (2 + index % 3) / 10;
        }

        Booster.Grant(world, account, "WELCOME", "Welcome Boost", 2);
        Booster.Grant(world, account, "EXACTA", "Exacta Extra", 1.5m, betCode: Betting.Pool.Exactor.Code);
        Booster.Grant(world, account, "TRACK", "Larch Park Special", 5, trackCode: "LAR");
    }
}

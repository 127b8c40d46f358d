namespace Palomir.Scripts.Model.Gamification;

/// <summary>The user's progress on all achievements, and what it takes to open them.</summary>
[CamelCaseJson]
public sealed record AchievementsStatusWebModel(string? Status, string? RequiredLevelStatus, int RequiredLevel)
{
    public IReadOnlyList<AchievmentWebModel?> List { get; init; } = [];
}

/// <summary>The user's progress on one achievement. The server names its stage in either of two members.</summary>
[CamelCaseJson]
public sealed record AchievmentWebModel(
    int AchievementId,
    string? Stage,
    string? AchievementStage,
    RewardWebModel? Reward,
    float NextCompletedPercent,
    int CurrentValue)
{
    /// <summary>Not read.</summary>
    public bool TrophyReward { get; init; }
}

public sealed record RewardWebModel(string? Type, int Value);

public sealed record AchievementSetRewardWebModel(string? Set, RewardWebModel? Reward);

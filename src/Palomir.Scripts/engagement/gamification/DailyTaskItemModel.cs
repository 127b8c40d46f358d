namespace Palomir.Scripts.Model.Gamification;

// These travel as their names, in exactly this case. An unknown name reads as the first member.

public enum EDailyTaskType
{
    WageDollars,
    Participation,
    Completing,
    WinDollars,
    WageCoins,
}

public enum EDailyTaskFamily
{
    gambler,
    achiever,
}

public enum EDailyTaskRewardType
{
    XP,
    Coin,
}

[CamelCaseJson]
public sealed record DailyTaskWebModel(string? Type, string? BaseType, int ValueToComplete, DailyTaskRewardWebModel? Reward);

[CamelCaseJson]
public sealed record DailyTaskRewardWebModel(string? RewardType, int Value, int BoosterPercent, int BoosterTime);

/// <summary>What completing a daily task gives.</summary>
public sealed record DailyTypeReward(EDailyTaskRewardType RewardType, int Value, int BoosterPrecent, int BoosterTime);

/// <summary>One daily task.</summary>
public sealed class DailyTaskItemModel(DailyTaskWebModel task) : IBaseRewardItem
{
    public EDailyTaskType Type { get; } = WireText.ToEnum<EDailyTaskType>(task.Type) ?? default;
    public EDailyTaskFamily Family { get; } = WireText.ToEnum<EDailyTaskFamily>(task.BaseType) ?? default;

    /// <summary>The amount, or the number of races, that completes it.</summary>
    public int RequiredValue { get; } = task.ValueToComplete;

    public DailyTypeReward Reward { get; } = new(
        WireText.ToEnum<EDailyTaskRewardType>(task.Reward?.RewardType) ?? default,
        task.Reward?.Value ?? 0,
        task.Reward?.BoosterPercent ?? 0,
        task.Reward?.BoosterTime ?? 0);
}

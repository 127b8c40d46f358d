using System.Text.Json;

namespace Palomir.Scripts.Model.Gamification;

/// <summary>One item of a gamification frame, read by member name.</summary>
/// <typeparam name="TSelf">The item's own model, as it is read.</typeparam>
internal abstract record SocketItem<TSelf, TBody>(string? Type, TBody? Body)
    where TSelf : SocketItem<TSelf, TBody>
    where TBody : class
{
    /// <summary>Null when the item has no body, or one of another shape.</summary>
    public static TBody? ReadBody(string item)
    {
        try
        {
            return Json.Read<TSelf>(item)?.Body;
        }
        catch (JsonException e)
        {
            Printer.Error(LogLayer.Gamification, "Unreadable socket item: {0}", e.Message);
            return null;
        }
    }
}

/// <summary>A "levelUpdated" item.</summary>
internal sealed record AccountLevelSocketModel(string? Type, AccountLevelUpModel? Body)
    : SocketItem<AccountLevelSocketModel, AccountLevelUpModel>(Type, Body);

/// <summary>An "achievementCompleted" item.</summary>
internal sealed record AchievementSocketModel(string? Type, AchievmentWebModel? Body)
    : SocketItem<AchievementSocketModel, AchievmentWebModel>(Type, Body);

/// <summary>A "trophySetReward" item.</summary>
internal sealed record AchievementSetRewardSocketModel(string? Type, AchievementSetRewardWebModel? Body)
    : SocketItem<AchievementSetRewardSocketModel, AchievementSetRewardWebModel>(Type, Body);

/// <summary>A "dailyTasksToChoose" item.</summary>
internal sealed record DailyTasksSocketModel(string? Type, DailyTasksListModel? Body)
    : SocketItem<DailyTasksSocketModel, DailyTasksListModel>(Type, Body);

/// <summary>A "completedDailyTask" item.</summary>
internal sealed record DailyTaskCompleteModel(string? Type, DailyTaskWebModel? Body)
    : SocketItem<DailyTaskCompleteModel, DailyTaskWebModel>(Type, Body);

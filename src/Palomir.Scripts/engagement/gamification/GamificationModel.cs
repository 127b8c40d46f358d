using System.Text.Json.Serialization;

namespace Palomir.Scripts.Model.Gamification;

/// <summary>Something the user has earned, and is to be congratulated on.</summary>
public interface IBaseRewardItem;

/// <summary>The user's progress: level, daily tasks and achievements. Every socket frame makes it reload.</summary>
public sealed class GamificationModel : BaseNetworkUpdatableModel<GamificationRequest, GamificationResponseModel>
{
    public GamificationModel()
    {
        Leveling = new UserLevelModel(this);
        DailyTasks = new DailyTasksModel(this);
        Achievements = new AchievementsModel(this);
    }

    /// <summary>The socket has announced a level, a badge, a trophy or a finished task.</summary>
    public event Action<IBaseRewardItem>? RewardEarnedEvent;

    public UserLevelModel Leveling { get; }
    public DailyTasksModel DailyTasks { get; }
    public AchievementsModel Achievements { get; }

    public void Initialize()
    {
        Leveling.Initialize();
        DailyTasks.Initialize();
        Achievements.Initialize();
        App.Services.WebSocket.PostMessageReceivedEvent += Reload;
    }

    /// <summary>Refreshes, and tries again every second until that succeeds.</summary>
    public void Reload() => UpdateFromNetwork(default, NetworkHelpers.DefaultTimeSpan);

    internal void Announce(IBaseRewardItem reward) => RewardEarnedEvent?.Invoke(reward);

    protected override GamificationRequest CreateRequest() => new();

    protected override void UpdateModelFromResponse(GamificationResponseModel model)
    {
        Leveling.ParseLeveling(model.GamificationInfo?.LevelProgress);
        DailyTasks.ParseDailyTasks(model.GamificationInfo?.DailyTasks);
        Achievements.ParseAchievements(model.GamificationInfo?.Achievements);
    }
}

[CamelCaseJson]
public sealed record GamificationResponseModel(AccountGamificationModel? GamificationInfo);

/// <param name="UserInfo">Not read.</param>
/// <param name="ErrorMessages">Not read.</param>
[CamelCaseJson]
public sealed record AccountGamificationModel(
    AccountLevelModel? LevelProgress, AccountDailyTasksModel? DailyTasks, AchievementsStatusWebModel? Achievements)
{
    [JsonPropertyName("user_info")]
    public BaseInfoModel? UserInfo { get; init; }

    [JsonPropertyName("error_messages")]
    public string? ErrorMessages { get; init; }
}

public sealed class GamificationRequest : BaseRequest<GamificationResponseModel>
{
    public override string Url => RequestURLHelper.GAMIFICATION_INFO;

    public override void Initialize() => RequestGenerator = new GetRequestGenerator(Url);
}

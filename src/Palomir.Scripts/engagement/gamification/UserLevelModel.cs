namespace Palomir.Scripts.Model.Gamification;

/// <summary>The band that a level lies in.</summary>
public enum ELevelRank
{
    Bronze,
    Silver,
    Gold,
    Platinum,
    Black,
}

/// <param name="ToNextLevelExp">The experience still missing.</param>
[CamelCaseJson]
public sealed record AccountLevelModel(int UserId, string? LevelStatus, int Level, int ToNextLevelExp, int TotalExp);

/// <summary>A level just reached.</summary>
[CamelCaseJson]
public sealed record AccountLevelUpModel(string? LevelStatus, int Level, int CoinReward) : IBaseRewardItem;

/// <summary>The user's level and experience.</summary>
public sealed class UserLevelModel(GamificationModel owner)
{
    public event Action? LevelsUpdated;

    public int UserId { get; private set; }
    public ELevelRank LevelRank { get; private set; }
    public int Level { get; private set; }
    public int TotalExp { get; private set; }

    /// <summary>The total experience at which the next level is reached.</summary>
    public int ToNextLevelExp { get; private set; }

    /// <summary>The share of <see cref="ToNextLevelExp"/> collected, from 0 to 1.</summary>
    public float OfNextPercent => ToNextLevelExp > 0 ? Math.Clamp((float)TotalExp / ToNextLevelExp, 0, 1) : 0;

    /// <summary>The coins that came with the last new level.</summary>
    public int LevelUpReward { get; private set; }

    public void Initialize()
    {
        App.Services.WebSocket.MessageReceived += OnMessage;
        App.Model.AuthToken.AccountChangedEvent += Reset;
    }

    public void ParseLeveling(AccountLevelModel? progress)
    {
        if (progress is null)
            return;

        FromWebModel(progress);
        LevelsUpdated?.Invoke();
    }

    private void FromWebModel(AccountLevelModel progress)
    {
        UserId = progress.UserId;
        LevelRank = ParseRank(progress.LevelStatus);
        Level = progress.Level;
        TotalExp = progress.TotalExp;
        ToNextLevelExp = progress.TotalExp + progress.ToNextLevelExp;
    }

    private void OnMessage(string type, string item)
    {
        if (type == "levelUpdated" && SocketItem<AccountLevelUpModel>.ReadBody(item) is { LevelStatus: not null } levelUp)
            FromLevelUp(levelUp);
    }

    // The item says nothing of experience, which keeps its old values until the reload answers.
    private void FromLevelUp(AccountLevelUpModel levelUp)
    {
        LevelRank = ParseRank(levelUp.LevelStatus);
        Level = levelUp.Level;
        LevelUpReward = levelUp.CoinReward;
        owner.Announce(levelUp);
        LevelsUpdated?.Invoke();
        owner.Reload();
    }

    private void Reset()
    {
        LevelRank = ELevelRank.Bronze;
        UserId = Level = TotalExp = ToNextLevelExp = LevelUpReward = 0;
    }

    private static ELevelRank ParseRank(string? name) => WireText.ToEnum<ELevelRank>(name, ignoreCase: true) ?? ELevelRank.Bronze;
}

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
/// <param name="OfNextPercent">Not read: the share is worked out from the experience.</param>
[CamelCaseJson]
public sealed record AccountLevelModel(
    int UserId, string? LevelStatus, int Level, int ToNextLevelExp, int TotalExp, float OfNextPercent = 0);

/// <summary>A level just reached.</summary>
/// <param name="SpecialRewards">Not read.</param>
[CamelCaseJson]
public sealed record AccountLevelUpModel(string? LevelStatus, int Level, int CoinReward, string[]? SpecialRewards = null)
    : IBaseRewardItem;

/// <summary>The user's level and experience.</summary>
public sealed class UserLevelModel(GamificationModel owner)
{
    public event Action? LevelsUpdated;

    public int UserId { get; private set; }
    public ELevelRank LevelRank { get; private set; }
    public int Level { get; private set; }

    /// <summary>The share of the way to the next level, from 0 to 1.</summary>
    public float OfNextPercent { get; private set; }

    /// <summary>The total experience at which the next level is reached.</summary>
    public int ToNextLevelExp { get; private set; }

    public int TotalExp { get; private set; }

    /// <summary>The coins that came with the last new level.</summary>
    public int LevelUpReward { get; private set; }

    public void Initialize()
    {
        App.Services.WebSocket.MessageReceived += OnMessage;
        App.Model.AuthToken.AccountChangedEvent += Reset;
    }

    // An answer without a level leaves the level as it was, and the rest of the answer still applies.
    public void ParseLeveling(AccountLevelModel? levelProgress)
    {
        if (levelProgress is null)
            return;

        FromWebModel(levelProgress);
        LevelsUpdated?.Invoke();
    }

    public void FromWebModel(AccountLevelModel levelProgress)
    {
        UserId = levelProgress.UserId;
        LevelRank = ParseRank(levelProgress.LevelStatus);
        Level = levelProgress.Level;
        TotalExp = levelProgress.TotalExp;
        ToNextLevelExp = levelProgress.TotalExp + levelProgress.ToNextLevelExp;
        // The server's own share is not used. With no experience on either side there is no way yet to go.
        OfNextPercent = ToNextLevelExp == 0 ? 0 : (float)levelProgress.TotalExp / ToNextLevelExp;
    }

    /// <summary>The item says nothing of experience, which keeps its old values until the reload answers.</summary>
    public void FromLevelUp(AccountLevelUpModel body)
    {
        LevelRank = ParseRank(body.LevelStatus);
        Level = body.Level;
        LevelUpReward = body.CoinReward;
    }

    public void OnMessage(string type, string item)
    {
        if (type == "levelUpdated")
            ParseLevelMessage(item);
    }

    public void ParseLevelMessage(string item)
    {
        if (AccountLevelSocketModel.ReadBody(item) is not { LevelStatus: not null } body)
            return;

        FromLevelUp(body);
        owner.Announce(body);
        LevelsUpdated?.Invoke();
        owner.Reload();
    }

    // Another account's level would otherwise show as this one's until its own answer comes.
    private void Reset()
    {
        LevelRank = ELevelRank.Bronze;
        UserId = Level = TotalExp = ToNextLevelExp = LevelUpReward = 0;
        OfNextPercent = 0;
    }

    private static ELevelRank ParseRank(string? name) => WireText.ToEnum<ELevelRank>(name, ignoreCase: true) ?? ELevelRank.Bronze;
}

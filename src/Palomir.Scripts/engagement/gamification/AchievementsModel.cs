using System.Collections;

namespace Palomir.Scripts.Model.Gamification;

public enum EAchievementsStatus
{
    Locked,
    Enabled,
}

/// <summary>The sets of badges: the catalogue, which is loaded once, with the user's progress laid over it.</summary>
public sealed class AchievementsModel : IReadOnlyList<AchievementSetModel>
{
    private readonly GamificationModel _owner;
    private readonly AchievementAllRequestEntity achievementAllRequestEntity;
    private List<AchievementSetModel> _items = [];

    public AchievementsModel(GamificationModel owner)
    {
        _owner = owner;
        achievementAllRequestEntity = new AchievementAllRequestEntity(this);
    }

    public event Action? AchievementsUpdated;

    public EAchievementsStatus Status { get; private set; }
    public int UnlockLevel { get; private set; }
    public string? UnlockRank { get; private set; }

    /// <summary>The coins for completing a set.</summary>
    public int SetReward { get; private set; }

    public int Count => _items.Count;

    public AchievementSetModel this[int index] => _items[index];

    public IEnumerator<AchievementSetModel> GetEnumerator() => _items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void Initialize()
    {
        App.Services.WebSocket.MessageReceived += OnMessage;
        App.Services.Login.OnUserLogoutSuccess += OnLogoutFinish;

        // The target server is known only once the services have read the user cache, later in this frame.
        ThreadTools.InvokeInMainThread(() => achievementAllRequestEntity.SendRequest(default, NetworkHelpers.DefaultTimeSpan));
    }

    public AchievmentItemModel? GetItemById(int id) =>
        _items.SelectMany(set => set.Items).FirstOrDefault(item => item.AchievmentID == id);

    public void ParseItems(AllAchievementsResponceModel catalogue)
    {
        SetReward = catalogue.SetReward;
        var sets =
            from entry in catalogue.All
            where entry?.Achievement is not null
            group new AchievmentItemModel(entry.Achievement!, entry) by entry.Achievement!.Set ?? "";
        _items = [.. sets.Select((set, position) => new AchievementSetModel(position, set.Key, [.. set]))];
    }

    public void ParseAchievements(AchievementsStatusWebModel? achievements)
    {
        if (achievements is null)
            return;

        Status = WireText.ToEnum<EAchievementsStatus>(achievements.Status, ignoreCase: true) ?? EAchievementsStatus.Locked;
        UnlockLevel = achievements.RequiredLevel;
        UnlockRank = achievements.RequiredLevelStatus;

        // Progress for an achievement that the catalogue lacks, or for any while the catalogue has not come, is skipped.
        foreach (var progress in achievements.List.OfType<AchievmentWebModel>())
            GetItemById(progress.AchievementId)?.UpdateAchievement(progress);
        if (achievements.List.Count > 0)
            AchievementsUpdated?.Invoke();
    }

    private void OnMessage(string type, string item)
    {
        if (type == "achievementCompleted")
            ParseAchievementMessage(item);
        else if (type == "trophySetReward")
            ParseTrophy(item);
    }

    // The catalogue's own item changes with the reload that follows every frame.
    private void ParseAchievementMessage(string item)
    {
        if (AchievementSocketModel.ReadBody(item) is not { Stage: not null } progress
            || GetItemById(progress.AchievementId) is not { } badge)
        {
            return;
        }

        _owner.Announce(badge.CopyWith(progress));
        AchievementsUpdated?.Invoke();
    }

    private void ParseTrophy(string item)
    {
        if (AchievementSetRewardSocketModel.ReadBody(item) is { } trophy
            && _items.Find(set => set.SetTitle == trophy.Set) is { } completed)
        {
            _owner.Announce(new AchievementSetRewardModel(completed, trophy.Reward?.Value ?? 0));
        }
    }

    // What opens the achievements stays until the next user's answer replaces it.
    private void OnLogoutFinish() => _items.ForEach(set => set.Reset());
}

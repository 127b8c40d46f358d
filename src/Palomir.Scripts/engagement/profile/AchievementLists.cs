using Palomir.Scripts.Model.Gamification;

namespace Palomir.Scripts.UI.Screens.Profile;

/// <summary>Lists every set in detail, and follows the user's progress while it is visible.</summary>
/// <param name="placeholder">Shown until the catalogue has arrived.</param>
public sealed class AchievementContainer(Func<AchievementSetItemDetailed> setDetailedTemplate, Node placeholder) : Component
{
    private readonly AchievementsModel _sets = App.Model.Gamification.Achievements;
    private readonly List<AchievementSetItemDetailed> _setsItems = [];

    public void SetupData() => StartRoutine(Rebuild());

    protected override void OnEnable()
    {
        _sets.AchievementsUpdated += SetupData;
        SetupData();
    }

    protected override void OnDisable() => _sets.AchievementsUpdated -= SetupData;

    // New rows come one to a frame, so that a long catalogue stalls none.
    private IEnumerator<Yield> Rebuild()
    {
        placeholder.SetActive(_sets.Count == 0);
        foreach (var (row, set) in _setsItems.Zip(_sets))
        {
            row.SetActive(true);
            row.Init(set);
        }

        while (_setsItems.Count < _sets.Count)
        {
            var row = setDetailedTemplate();
            row.Node.SetParent(Node);
            row.Init(_sets[_setsItems.Count]);
            _setsItems.Add(row);
            yield return Yield.Frame;
        }

        foreach (var surplus in _setsItems.Skip(_sets.Count))
            surplus.SetActive(false);
    }
}

/// <summary>One set: its prize, and its achievements with the completed ones first.</summary>
public sealed class AchievementSetItemDetailed(AchievementSetItemDetailed.Parts parts) : Component
{
    public void Init(AchievementSetModel set)
    {
        var byCompleteness = set.Items.ToLookup(achievement => achievement.AchievmentComplete);
        List<AchievmentItemModel> completed = [.. byCompleteness[true]], inProgress = [.. byCompleteness[false]];
        parts.Title.Text = set.SetTitle;
        parts.Reward.Text =
            $"{TextCaptionsUtils.GetCurrencyPrefix(EBetType.Coins)} {App.Model.Gamification.Achievements.SetReward}";
        parts.Progress.Text = $"{completed.Count} / {set.Items.Count}";
        parts.DonePanel.SetActive(inProgress.Count == 0);
        parts.RewardPanel.SetActive(inProgress.Count > 0);
        parts.ItemsCompleted.Spawn(completed);
        parts.ItemsInProgress.Spawn(inProgress);
    }

    public sealed record Parts(
        Label Title, Label Reward, Label Progress, Node DonePanel, Node RewardPanel,
        ViewSpawner ItemsCompleted, ViewSpawner ItemsInProgress);
}

/// <summary>The row of one achievement.</summary>
/// <param name="details">Only a row in progress has them.</param>
public sealed class AchievementItem(Picture icon, Label titleText, Label descriptionText, AchievmentInProgressItem? details)
    : ItemComponent<AchievmentItemModel>
{
    public AchievmentItemModel? Model { get; private set; }

    protected override void Bind(AchievmentItemModel achievement)
    {
        Model = achievement;
        icon.Image = achievement.Icon;
        titleText.Text = achievement.AchievmentName;
        descriptionText.Text = achievement.Goal;
        details?.SetupData(achievement);
    }
}

/// <summary>The stage that an achievement is in, what that pays, and how far it has got.</summary>
public sealed class AchievmentInProgressItem(
    StaticTextLabel rankText, StaticTextLabel rewardText, Label rankProgressText, BaseProgressBar rankProgress) : Component
{
    private const string RankTextKey = "ACHIEVEMENTS_RANK_CAPTION_1_PARAM";
    private const string RewardTextKey = "REWARDS_XP_1_PARAM";

    public void SetupData(AchievmentItemModel achievement)
    {
        int rank = (int)achievement.AchievmentRank;
        var rewards = achievement.LevelRewards;
        rankText.SetKey(RankTextKey, achievement.Stage);
        rewardText.SetKey(RewardTextKey, rank < rewards.Count ? rewards[rank] : achievement.AchievmentReward);
        rankProgress.Value = achievement.AchievmentRankProgress;
        rankProgressText.Text = achievement.Tally;
    }
}

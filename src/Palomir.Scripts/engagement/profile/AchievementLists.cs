using Palomir.Scripts.Model.Gamification;

namespace Palomir.Scripts.UI.Screens.Profile;

/// <summary>Lists every set in detail, and follows the user's progress while it is visible.</summary>
/// <param name="placeholder">Shown until the catalogue has arrived.</param>
public sealed class AchievementContainer(Func<AchievementSetItemDetailed> setDetailedTemplate, Node placeholder) : Component
{
    private readonly AchievementsModel _sets = App.Model.Gamification.Achievements;
    private readonly List<AchievementSetItemDetailed> _setsItems = [];

    public void SetupData() => StartRoutine(Rebuild());

    // Also rebuilds each time it shows again: progress that came while another screen covered the profile, or a
    // first build cut short by that screen, would otherwise wait for the next change.
    protected override void OnEnable()
    {
        _sets.AchievementsUpdated -= SetupData;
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
    private readonly RowList _itemsCompleted = new(parts.ItemsCompleted);
    private readonly RowList _itemsInProgress = new(parts.ItemsInProgress);

    public Func<AchievementItem> AchievementCompletedTemplate => parts.AchievementCompletedTemplate;
    public Func<AchievementItem> AchievementInProgressTemplate => parts.AchievementInProgressTemplate;

    public void Init(AchievementSetModel set)
    {
        var byCompleteness = set.Items.ToLookup(achievement => achievement.AchievmentComplete);
        List<AchievmentItemModel> completed = [.. byCompleteness[true]], inProgress = [.. byCompleteness[false]];
        parts.Title.Text = set.SetTitle;
        parts.Reward.Text =
            $"{TextCaptionsUtils.GetCurrencyPrefix(EBetType.Coins)} {App.Model.Gamification.Achievements.SetReward}";
        parts.DonePanel.SetActive(inProgress.Count == 0);
        parts.RewardPanel.SetActive(inProgress.Count > 0);
        parts.Progress.Text = $"{completed.Count} / {set.Items.Count}";
        InitAchievements(completed, _itemsCompleted, AchievementCompletedTemplate);
        InitAchievements(inProgress, _itemsInProgress, AchievementInProgressTemplate);
    }

    /// <summary>Binds the rows made so far in order, hides the ones left over, and makes the ones missing.</summary>
    public static void InitAchievements(
        IReadOnlyList<AchievmentItemModel> achievements, RowList rows, Func<AchievementItem> template)
    {
        int bound = Math.Min(rows.Count, achievements.Count);
        for (int k = 0; k < bound; k++)
        {
            rows[k].Init(achievements[k]);
            rows[k].SetActive(true);
        }

        for (int k = achievements.Count; k < rows.Count; k++)
            rows[k].SetActive(false);

        for (int k = bound; k < achievements.Count; k++)
        {
            var row = template();
            row.Node.SetParent(rows.Holder);
            row.Init(achievements[k]);
            rows.Add(row);
        }
    }

    /// <param name="ItemsCompleted">Holds the rows of the completed achievements.</param>
    /// <param name="ItemsInProgress">Holds the rows of the others.</param>
    public sealed record Parts(
        Label Title, Label Reward, Label Progress, Node DonePanel, Node RewardPanel,
        Node ItemsCompleted, Func<AchievementItem> AchievementCompletedTemplate,
        Node ItemsInProgress, Func<AchievementItem> AchievementInProgressTemplate);

    /// <summary>The rows of one list, made as they were needed and never destroyed.</summary>
    /// <param name="Holder">Where the rows go.</param>
    public sealed class RowList(Node holder) : List<AchievementItem>
    {
        public Node Holder => holder;
    }
}

/// <summary>The row of one achievement.</summary>
/// <param name="details">Only a row in progress has them.</param>
public sealed class AchievementItem(Picture icon, Label titleText, Label descriptionText, AchievmentInProgressItem? details)
    : ItemComponent<AchievmentItemModel>
{
    public Picture Icon => icon;
    public Label TitleText => titleText;
    public Label DescriptionText => descriptionText;

    public AchievmentItemModel? Model { get; private set; }

    public void Init(AchievmentItemModel achievement) => Initialize(achievement);

    public void SetupData()
    {
        if (Model is not { } achievement)
            return;

        titleText.Text = achievement.AchievmentName;
        descriptionText.Text = achievement.Goal;
        icon.Image = achievement.Icon;
        details?.SetupData();
    }

    protected override void Bind(AchievmentItemModel achievement)
    {
        Model = achievement;
        SetupData();
    }
}

/// <summary>The stage that an achievement is in, what that pays, and how far it has got.</summary>
/// <remarks>It fills from the achievement of the row it sits in.</remarks>
public sealed class AchievmentInProgressItem(
    StaticTextLabel rankText, StaticTextLabel rewardText, Label rankProgressText, BaseProgressBar rankProgress) : Component
{
    private const string RankTextKey = "ACHIEVEMENTS_RANK_CAPTION_1_PARAM";
    private const string RewardTextKey = "REWARDS_XP_1_PARAM";

    public StaticTextLabel RankText => rankText;
    public StaticTextLabel RewardText => rewardText;
    public Label RankProgressText => rankProgressText;

    /// <summary>The bar, filled to the stage's progress.</summary>
    public BaseProgressBar RankProgress => rankProgress;

    // Filled at every binding, not only at the row's first start: a reused row would otherwise show the figures of
    // the achievement it held before under the name of the new one.
    public void SetupData()
    {
        if (Placement?.GetInParent<AchievementItem>()?.Model is not { } achievement)
            return;

        int rank = (int)achievement.AchievmentRank;
        var rewards = achievement.LevelRewards;
        rankText.SetKey(RankTextKey, achievement.Stage);
        rewardText.SetKey(RewardTextKey, rank < rewards.Count ? rewards[rank] : achievement.AchievmentReward);
        rankProgress.Value = achievement.AchievmentRankProgress;
        rankProgressText.Text = achievement.Tally;
    }
}

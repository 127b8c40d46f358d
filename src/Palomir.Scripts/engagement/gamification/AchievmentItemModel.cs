namespace Palomir.Scripts.Model.Gamification;

/// <summary>The stages of an achievement, in the order they are earned.</summary>
public enum EAchievementRank
{
    Standard,
    Silver,
    Gold,
    Platinum,
    Black,
}

/// <summary>One badge: what the catalogue says of it, and how far the user has got.</summary>
public sealed class AchievmentItemModel(AchievmentReferenceModel achievement, AchievmentReferenceContainer stages)
    : IBaseRewardItem
{
    private const int DefaultReward = 20;

    /// <summary>Also the key of its icon.</summary>
    public int AchievmentID => achievement.Id;

    public string AchievmentName => achievement.Title ?? "";
    public IReadOnlyList<int> LevelRewards => stages.Rewards;
    public IReadOnlyList<string?> AchievmentDescription => stages.Description;
    public IReadOnlyList<string?> AchievmentRequirements => stages.Requirements;

    /// <summary>What stands before the progress value: a dollar sign, a coin, or nothing for a count.</summary>
    public string BadgeCurrency => GetAchievementCurrencySymbol();

    public EAchievementRank AchievmentRank { get; private set; }

    /// <summary>The last stage is fully reached.</summary>
    public bool AchievmentComplete { get; private set; }

    /// <summary>From 0 to 1.</summary>
    public float AchievmentRankProgress { get; private set; }

    public int AchievmentRankProgressValue { get; private set; }

    /// <summary>The experience that the stage gives.</summary>
    public int AchievmentReward { get; private set; } = DefaultReward;

    // The catalogue may list fewer stages than there are ranks.
    public string DescriptionFor(EAchievementRank stage) => AchievmentDescription.ElementAtOrDefault((int)stage) ?? "";

    public string RequirementFor(EAchievementRank stage) => AchievmentRequirements.ElementAtOrDefault((int)stage) ?? "0";

    public void UpdateAchievement(AchievmentWebModel progress)
    {
        AchievmentRankProgress = progress.NextCompletedPercent / 100;
        AchievmentRankProgressValue = progress.CurrentValue;
        AchievmentRank = ParseRank(progress.Stage) is var rank and not EAchievementRank.Standard
            ? rank
            : ParseRank(progress.AchievementStage);
        AchievmentComplete = AchievmentRank == EAchievementRank.Black && progress.NextCompletedPercent == 100;
        AchievmentReward = progress.Reward?.Value ?? 0;
    }

    /// <summary>The same badge with other progress, which later answers leave alone.</summary>
    public AchievmentItemModel CopyWith(AchievmentWebModel progress)
    {
        var copy = new AchievmentItemModel(achievement, stages);
        copy.UpdateAchievement(progress);
        return copy;
    }

    public string GetAchievementCurrencySymbol() => AchievmentID switch
    {
        5 or 23 => "$",
        17 or 21 => "<sprite name=\"Coin\" tint=1> ",
        _ => "",
    };

    public void Reset()
    {
        AchievmentRank = EAchievementRank.Standard;
        AchievmentComplete = false;
        AchievmentRankProgress = AchievmentRankProgressValue = AchievmentReward = 0;
    }

    private static EAchievementRank ParseRank(string? name) =>
        WireText.ToEnum<EAchievementRank>(name) ?? EAchievementRank.Standard;
}

/// <summary>Badges that together earn a trophy. Its id is its place in the catalogue.</summary>
public sealed record AchievementSetModel(int SetID, string SetTitle, IReadOnlyList<AchievmentItemModel> Items)
{
    public void Reset()
    {
        foreach (var item in Items)
            item.Reset();
    }
}

/// <summary>The trophy for a whole set, with the coins that come with it.</summary>
public sealed record AchievementSetRewardModel(AchievementSetModel BaseSet, int AchievmentReward) : IBaseRewardItem;

using Palomir.Scripts.Model.Gamification;

namespace Palomir.Scripts.UI.Screens.Profile;

/// <summary>A view that shows one badge.</summary>
public interface IBadgeView : IInitializableDataView
{
    AchievmentItemModel? Badge { get; }
}

/// <inheritdoc cref="IBadgeView"/>
public sealed class BadgeItem : BaseDataContextView<AchievmentItemModel>, IBadgeView
{
    public AchievmentItemModel? Badge => ContextData;
}

/// <summary>What views show of a badge at its present stage.</summary>
public static class BadgeFaces
{
    extension(AchievmentItemModel badge)
    {
        /// <summary>White, to be tinted. A badge that is newer than the app gets a plain medal.</summary>
        public Image? Icon =>
            Resources.LoadImage($"Achievements/Icons/{badge.AchievmentID}") ?? Resources.LoadImage("Achievements/Icons/Default");

        /// <summary>From 1 to 5.</summary>
        public int Stage => (int)badge.AchievmentRank + 1;

        public string Goal => badge.DescriptionFor(badge.AchievmentRank);

        /// <summary>Such as "120 / 500", fit for rich text.</summary>
        public string Tally =>
            $"{badge.AchievmentRankProgressValue} / {Markup.Escape(badge.RequirementFor(badge.AchievmentRank))}";
    }
}

/// <summary>Draws one detail of its view's badge, or a default while there is none.</summary>
public abstract class BaseBadgeComponent : BaseBoundComponent<IBadgeView, AchievmentItemModel>
{
    protected AchievmentItemModel? Badge => Model;
    protected sealed override bool RendersEmpty => true;

    protected abstract void UpdateBadgeData();

    protected sealed override void InitializeData() => UpdateBadgeData();

    protected sealed override AchievmentItemModel? Read(IBadgeView view) => view.Badge;

    protected sealed override void Watch(IBadgeView view) =>
        Keep(Rebind, h => view.InitializedEvent += h, h => view.InitializedEvent -= h);
}

public sealed class BadgeIconComponent(Picture badgeIcon) : BaseBadgeComponent
{
    protected override void UpdateBadgeData() => badgeIcon.Image = Badge?.Icon;
}

public sealed class BadgeTitleComponent(Label title) : BaseBadgeComponent
{
    protected override void UpdateBadgeData() => title.Text = Badge?.AchievmentName ?? "";
}

public sealed class BadgeDescriptionComponent(Label description) : BaseBadgeComponent
{
    protected override void UpdateBadgeData() => description.Text = Badge?.Goal ?? "";
}

public sealed class BadgeLevelNumberComponent(Label level) : BaseBadgeComponent
{
    protected override void UpdateBadgeData() => level.Text = $"{Badge?.Stage ?? 1}";
}

/// <param name="colors">One to each rank, in order.</param>
public class BadgeLevelColorComponent(Box levelBackground, IReadOnlyList<Gradient> colors) : BaseBadgeComponent
{
    protected override void UpdateBadgeData() =>
        levelBackground.Gradient = colors[(int)(Badge?.AchievmentRank ?? EAchievementRank.Standard)];
}

/// <param name="colors">One to each rank, in order.</param>
public sealed class BadgeBarColorComponent(Box barGradient, Box headGradient, Box tailGradient, IReadOnlyList<Gradient> colors)
    : BaseBadgeComponent
{
    protected override void UpdateBadgeData()
    {
        var rank = colors[(int)(Badge?.AchievmentRank ?? EAchievementRank.Standard)];
        foreach (var image in (ReadOnlySpan<Box>)[barGradient, headGradient, tailGradient])
            image.Gradient = rank;
    }
}

public sealed class BadgeBarProgressComponent(CircularProgressBar progress) : BaseBadgeComponent
{
    protected override void UpdateBadgeData() => progress.SetPercents(Badge?.AchievmentRankProgress ?? 0);
}

public sealed class BadgeProgressTextComponent(Label progress) : BaseBadgeComponent
{
    protected override void UpdateBadgeData() => progress.Text = Badge is null ? " / " : Badge.BadgeCurrency + Badge.Tally;
}

/// <summary>Swaps a badge's progress for its finished look once the last stage is reached.</summary>
public sealed class BadgeCompletenessComponent(
    Node badgeInProgress, Node badgeCompleted, Graphic background, Color progressColor, Color completedColor) : BaseBadgeComponent
{
    protected override void UpdateBadgeData()
    {
        bool isComplete = Badge is { AchievmentComplete: true };
        badgeInProgress.SetActive(!isComplete);
        badgeCompleted.SetActive(isComplete);
        background.Color = isComplete ? completedColor : progressColor;
    }
}

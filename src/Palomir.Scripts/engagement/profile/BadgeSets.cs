using Palomir.Scripts.Model.Gamification;

namespace Palomir.Scripts.UI.Screens.Profile;

/// <summary>A view that shows one set of badges.</summary>
public interface IBadgeSetView : IInitializableDataView
{
    AchievementSetModel? BadgeSet { get; }
}

/// <inheritdoc cref="IBadgeSetView"/>
public sealed class BadgeSetItem : BaseDataContextView<AchievementSetModel>, IBadgeSetView
{
    public AchievementSetModel? BadgeSet => ContextData;
}

/// <summary>Lists the sets of badges, and follows the user's progress while it is visible.</summary>
public sealed class BadgePanel(ViewSpawner spawner) : Component
{
    private readonly AchievementsModel _achievements = App.Model.Gamification.Achievements;

    public void Spawn() => spawner.Spawn(_achievements);

    protected override void OnEnable()
    {
        _achievements.AchievementsUpdated -= Spawn;
        _achievements.AchievementsUpdated += Spawn;
        Spawn();
    }

    protected override void OnDisable() => _achievements.AchievementsUpdated -= Spawn;
}

/// <summary>Draws one detail of its view's set.</summary>
public abstract class BaseBadgeSetComponent : BaseBoundComponent<IBadgeSetView, AchievementSetModel>
{
    /// <summary>Never null while rendering.</summary>
    protected AchievementSetModel BadgeSet => Model!;

    protected abstract void OnInitialize();

    protected sealed override void InitializeData() => OnInitialize();

    protected sealed override AchievementSetModel? Read(IBadgeSetView view) => view.BadgeSet;

    protected sealed override void Watch(IBadgeSetView view) =>
        Keep(Rebind, h => view.InitializedEvent += h, h => view.InitializedEvent -= h);
}

public sealed class BadgeSetTitleComponent(Label title) : BaseBadgeSetComponent
{
    protected override void OnInitialize() => title.Text = BadgeSet.SetTitle;
}

public sealed class BadgeSetSpawnerComponent(ViewSpawner spawner) : BaseBadgeSetComponent
{
    /// <summary>Does nothing while the view has no set.</summary>
    public void Spawn()
    {
        if (Model is { } set)
            spawner.Spawn(set.Items);
    }

    protected override void OnInitialize() => Spawn();
}

/// <summary>Shows or hides its node while every badge of the set is complete.</summary>
public sealed class BadgeSetCompleteVisibilityComponent(EVisibilityAction action) : BaseBadgeSetComponent
{
    protected override void OnInitialize() => action.Apply(this, BadgeSet.Items.All(badge => badge.AchievmentComplete));
}

/// <summary>How far the set is on the way to its trophy, with every stage of every badge counting the same.</summary>
public sealed class BadgeSetProgressComponent(BaseProgressBar bar, Label percent) : BaseBadgeSetComponent
{
    private const int Stages = (int)EAchievementRank.Black + 1;

    protected override void OnInitialize()
    {
        bar.Value = BadgeSet.Items.Average(badge => (int)badge.AchievmentRank + badge.AchievmentRankProgress) / Stages;
        percent.Text = $"{(int)(bar.Value * 100)}%";
    }
}

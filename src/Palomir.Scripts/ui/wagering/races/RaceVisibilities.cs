namespace Palomir.Scripts.UI.Wagering;

/// <summary>Shows or hides its own node by a condition on its view's race. The node must start out active.</summary>
public abstract class BaseRaceVisibilityComponent(Func<IRaceModel, bool> condition, EVisibilityAction action = default)
    : BaseRaceDataComponent
{
    protected override void OnRaceChanged() => action.Apply(this, condition(Race));
}

/// <summary>Shows its node for races of one breed only, and hides it while its view has no race.</summary>
public sealed class RaceBreedContentSwitcher(ERaceBreed breed) : BaseRaceDataComponent
{
    protected override void OnRaceChanged() => SetActive(SelectedRace?.BasicData.Breed == breed);
}

public sealed class RaceCancelledVisibilityComponent(EVisibilityAction action = default)
    : BaseRaceVisibilityComponent(race => race.LobbyData.RaceStatus == ERaceStatus.Cancelled, action);

public sealed class RaceLiveVideoStatusComponent()
    : BaseRaceVisibilityComponent(race => race.LobbyData.RaceStatus is ERaceStatus.Off or ERaceStatus.Official);

public sealed class RaceLobbyDetailsComponent()
    : BaseRaceVisibilityComponent(race => race.LobbyData.RaceStatus != ERaceStatus.Cancelled);

/// <summary>The divider that comes and goes with the Super High 5 pool.</summary>
public sealed class RacePoolSplitterComponent()
    : BaseRaceVisibilityComponent(race => RacePoolDetailComponent.TotalOf(race, EStrategyBetType.SuperHigh5) != null)
{
    protected override void OnEnable()
    {
        if (SelectedRace != null)
            OnRaceChanged();
    }
}

/// <summary>Acts from a status on, or at exactly that status. A cancelled race counts as past every other.</summary>
public sealed class RaceStatusVisibilityComponent(
    ERaceStatus minimumStage, bool showExactStage = false, bool applyForCancelled = true, EVisibilityAction action = default)
    : BaseRaceVisibilityComponent(
        race => race.LobbyData.RaceStatus is var status
            && (showExactStage ? status == minimumStage : status >= minimumStage)
            && (applyForCancelled || status != ERaceStatus.Cancelled),
        action);

/// <summary>A row of badges that takes no room while none of them shows.</summary>
public sealed class RaceStatusesComponent(IReadOnlyList<Node> statuses, RaceLobbyAnimationsComponent animator)
    : BaseRaceDataComponent
{
    protected override void OnRaceChanged()
    {
        bool any = statuses.Any(status => status.ActiveSelf);
        if (any == Node.ActiveSelf)
            return;
        SetActive(any);
        animator.SetDefaultSize();
    }
}

/// <summary>The trim of a featured race. It reaches beyond the card, so the card's mask is off while it shows.</summary>
public sealed class RaceFeaturedVisualsComponent(Node featuredRaceVisuals, Mask anchorMask) : BaseRaceDataComponent
{
    protected override void OnRaceChanged()
    {
        bool isFeatured = Race.LobbyData is { IsFeatured: true, RaceStatus: not ERaceStatus.Cancelled };
        featuredRaceVisuals.SetActive(isFeatured);
        anchorMask.Enabled = !isFeatured;
    }
}

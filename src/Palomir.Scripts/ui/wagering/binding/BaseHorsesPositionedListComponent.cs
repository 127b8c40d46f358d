namespace Palomir.Scripts.UI.Wagering;

/// <summary>A row of position cards that follows a bet and its selection.</summary>
public abstract class BaseHorsesPositionedListComponent(ViewSpawner spawner) : BaseBetDataComponent
{
    protected sealed override bool FollowsSelection => true;

    protected abstract IReadOnlyList<HorseCardPositionedInitializationData> GetHorsesList();

    protected override void InitializeData() => spawner.Spawn(GetHorsesList());
}

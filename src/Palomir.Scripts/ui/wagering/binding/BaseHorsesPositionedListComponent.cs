namespace Palomir.Scripts.UI.Wagering;

/// <summary>A row of position cards that follows a bet and its selection.</summary>
public abstract class BaseHorsesPositionedListComponent(ViewSpawner spawner) : BaseBetDataComponent
{
    protected abstract IReadOnlyList<HorseCardPositionedInitializationData> GetHorsesList();

    protected override void InitializeData() => spawner.Spawn(GetHorsesList());

    protected override void Subscribe()
    {
        base.Subscribe();
        var selection = CurrentBet.SelectedHorses;
        Follow(h => selection.HorseSelectionChanged += h, h => selection.HorseSelectionChanged -= h);
    }
}

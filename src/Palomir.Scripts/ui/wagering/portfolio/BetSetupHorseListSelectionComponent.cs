namespace Palomir.Scripts.UI.Wagering;

/// <summary>Hands each slot component a fresh handle on its bet position at every render, and owns those handles.</summary>
public sealed class BetSetupHorseListSelectionComponent(IReadOnlyList<IInitializable<IHorseSelectionSlot>> components)
    : BaseBetSetupComponent
{
    private IHorseSelectionSlot[] _slots = [];

    protected override void InitializeData()
    {
        DisposeSlots();
        _slots = [.. Enumerable.Range(0, components.Count).Select(SelectedBet.SelectedHorseControls.GetSlotByIndex)];
        for (int i = 0; i < components.Count; i++)
            components[i].Initialize(_slots[i]);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        DisposeSlots();
    }

    private void DisposeSlots() => Array.ForEach(_slots, slot => slot.Dispose());
}

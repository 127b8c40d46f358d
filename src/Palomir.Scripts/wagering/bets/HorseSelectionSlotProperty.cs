namespace Palomir.Scripts.Model.Wagering;

/// <summary>One position (or leg) of the bet that is being set up.</summary>
public interface IHorseSelectionSlot : IDisposable
{
    /// <summary>Takes the horse out, or puts it in: beside the others in pro mode, otherwise in their place.</summary>
    void SwitchHorse(GeneralizedHorseModel horse);

    /// <summary>The horses that hold this position; null while the bet's selection has no entries at all.</summary>
    IReadOnlyList<GeneralizedHorseModel>? HorsesInSlot();

    bool IsHorseSelected(GeneralizedHorseModel horse);

    /// <summary>The bet's selection changed, in this position or another.</summary>
    event Action? HorseSelectionChanged;

    IBetModel Bet { get; }
    int SlotIndex { get; }
}

/// <summary>A slot over a bet's selection. It knows a horse by its name, because tote numbers repeat from leg to leg.</summary>
public sealed class HorseSelectionSlotProperty : IHorseSelectionSlot
{
    private readonly SelectedHorsesModel _horsesModel;

    public HorseSelectionSlotProperty(SelectedHorsesModel horsesModel, int slotIndex, IBetModel bet)
    {
        _horsesModel = horsesModel;
        SlotIndex = slotIndex;
        Bet = bet;
        horsesModel.HorseSelectionChanged += RaiseChanged;
    }

    public event Action? HorseSelectionChanged;

    public IBetModel Bet { get; }
    public int SlotIndex { get; }

    private IEnumerable<GeneralizedHorseModel> Holders =>
        _horsesModel.Runners.Where(horse => horse.PositionsSelected.Contains(SlotIndex));

    public IReadOnlyList<GeneralizedHorseModel>? HorsesInSlot() => _horsesModel.Count == 0 ? null : [.. Holders];

    public bool IsHorseSelected(GeneralizedHorseModel horse) => Holders.Any(holder => IsSame(holder, horse));

    public void SwitchHorse(GeneralizedHorseModel horse)
    {
        if (IsHorseSelected(horse))
            Remove(horse);
        else if (!_horsesModel.AllowsCombinations)
            Replace(horse);
        else
            Add(horse);
        RaiseChanged();
    }

    public void Dispose() => _horsesModel.HorseSelectionChanged -= RaiseChanged;

    private static bool IsSame(GeneralizedHorseModel a, GeneralizedHorseModel b) => a.HorseRunnername == b.HorseRunnername;

    private List<GeneralizedHorseModel> Named(GeneralizedHorseModel horse) =>
        [.. _horsesModel.Runners.Where(listed => IsSame(listed, horse))];

    /// <summary>The runner takes this position too, on the record that the selection already lists for it if any.</summary>
    private void Add(GeneralizedHorseModel horse)
    {
        List<GeneralizedHorseModel> named = Named(horse);
        if (named.Count == 0)
        {
            horse.PositionsSelected.Add(SlotIndex);
            _horsesModel.SelectHorse(horse);
            return;
        }

        foreach (GeneralizedHorseModel listed in named)
        {
            listed.PositionsSelected.Add(SlotIndex);
            _horsesModel.TriggerHorseSelectionChange();
        }
    }

    /// <summary>A runner left with no position leaves the list when it is the very record given.</summary>
    private void Remove(GeneralizedHorseModel horse)
    {
        foreach (GeneralizedHorseModel listed in Named(horse))
        {
            listed.PositionsSelected.Remove(SlotIndex);
            if (listed.PositionsSelected.Count > 0)
                _horsesModel.TriggerHorseSelectionChange();
            else
                _horsesModel.DeselectHorse(horse);
        }
    }

    private void Replace(GeneralizedHorseModel horse)
    {
        foreach (GeneralizedHorseModel holder in Holders.ToList())
            Remove(holder);
        Add(horse);
    }

    private void RaiseChanged() => HorseSelectionChanged?.Invoke();
}

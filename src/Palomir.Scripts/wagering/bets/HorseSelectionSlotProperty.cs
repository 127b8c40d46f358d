namespace Palomir.Scripts.Model.Wagering;

/// <summary>One position (or leg) of the bet that is being set up.</summary>
public interface IHorseSelectionSlot : IDisposable
{
    /// <summary>The bet's selection changed, in this position or another.</summary>
    event Action? HorseSelectionChanged;

    IBetModel Bet { get; }
    int SlotIndex { get; }

    /// <summary>Takes the horse out, or puts it in: beside the others in pro mode, otherwise in their place.</summary>
    void SwitchHorse(GeneralizedHorseModel horse);

    /// <summary>The horses that hold this position; null while the bet's selection has no entries at all.</summary>
    IReadOnlyList<GeneralizedHorseModel>? HorsesInSlot();

    bool IsHorseSelected(GeneralizedHorseModel horse);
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
        {
            Remove(Holders.Where(holder => IsSame(holder, horse)));
        }
        else
        {
            if (!_horsesModel.AllowsCombinations)
                Remove(Holders);
            GeneralizedHorseModel listed = _horsesModel.Runners.FirstOrDefault(runner => IsSame(runner, horse), horse);
            listed.PositionsSelected.Add(SlotIndex);
            _horsesModel.SelectHorse(listed);
        }
        RaiseChanged();
    }

    public void Dispose() => _horsesModel.HorseSelectionChanged -= RaiseChanged;

    private static bool IsSame(GeneralizedHorseModel a, GeneralizedHorseModel b) => a.HorseRunnername == b.HorseRunnername;

    private void Remove(IEnumerable<GeneralizedHorseModel> horses)
    {
        foreach (GeneralizedHorseModel horse in horses.ToList())
        {
            horse.PositionsSelected.Remove(SlotIndex);
            if (horse.PositionsSelected.Count > 0)
                _horsesModel.TriggerHorseSelectionChange();
            else
                _horsesModel.DeselectHorse(horse);
        }
    }

    private void RaiseChanged() => HorseSelectionChanged?.Invoke();
}

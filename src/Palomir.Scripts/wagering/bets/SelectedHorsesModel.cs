namespace Palomir.Scripts.Model.Wagering;

/// <summary>
/// A bet's horses in the order first chosen. An entry is null where a scratched horse was taken out; walk
/// <see cref="Runners"/> to skip those. Which positions a horse holds is kept on the horse.
/// </summary>
public interface ISelectedHorsesModel : IReadOnlyList<GeneralizedHorseModel?>
{
    event Action? HorseSelectionChanged;

    int NumberOfSelectedHorses { get; }

    /// <summary>The selected horses without the empty places.</summary>
    IEnumerable<GeneralizedHorseModel> Runners { get; }
}

public interface ISelectedHorsesSetter
{
    /// <summary>Replaces the selection. Each horse's own positions say where it stands.</summary>
    void SetHorses(IEnumerable<GeneralizedHorseModel?> horses);
}

/// <summary>The selection of a bet that is being set up.</summary>
public interface ISelectedHorsesControls : ISelectedHorsesModel, ISelectedHorsesSetter
{
    /// <summary>Selected horses were scratched before the bet was placed, and have lost their positions.</summary>
    event Action<IReadOnlyList<GeneralizedHorseModel>>? SelectedHorseScrachedEvent;

    /// <summary>A new handle on one position. The caller disposes it.</summary>
    IHorseSelectionSlot GetSlotByIndex(int index);

    void ClearSelection();
}

/// <summary>A plain selection, as a past bet has it.</summary>
public class SelectedHorsesBaseModel : ListModel<GeneralizedHorseModel?>, ISelectedHorsesModel, ISelectedHorsesSetter
{
    public event Action? HorseSelectionChanged;

    public int NumberOfSelectedHorses => Runners.Count();
    public IEnumerable<GeneralizedHorseModel> Runners => Items.OfType<GeneralizedHorseModel>();

    public virtual void SetHorses(IEnumerable<GeneralizedHorseModel?> horses)
    {
        Items = [.. horses];
        TriggerHorseSelectionChange();
    }

    public void Clear()
    {
        foreach (GeneralizedHorseModel horse in Runners)
            horse.PositionsSelected.Clear();
        SetHorses([]);
    }

    public void TriggerHorseSelectionChange() => HorseSelectionChanged?.Invoke();
}

/// <summary>The selection of a race's bet. It drops scratched horses until the bet is placed.</summary>
public sealed class SelectedHorsesModel : SelectedHorsesBaseModel, ISelectedHorsesControls
{
    private IBetModel? _bet;

    public event Action<IReadOnlyList<GeneralizedHorseModel>>? SelectedHorseScrachedEvent;

    /// <summary>Whether a position may hold several horses, as it may in pro mode unless the bet is a bundle.</summary>
    internal bool AllowsCombinations => App.Model.User.IsProMode && _bet is not { IsBetBundle: true };

    public IHorseSelectionSlot GetSlotByIndex(int index) =>
        new HorseSelectionSlotProperty(this, index, _bet ?? throw new InvalidOperationException("The selection has no bet yet."));

    public void ClearSelection() => Clear();

    public void SelectHorse(GeneralizedHorseModel horse) => SetHorses(Items.Contains(horse) ? Items : [.. Items, horse]);

    /// <summary>Takes out the first entry that is this very record, and tells of a change even when there is none.</summary>
    public void DeselectHorse(GeneralizedHorseModel horse)
    {
        List<GeneralizedHorseModel?> rest = [.. Items];
        rest.Remove(horse);
        SetHorses(rest);
    }

    public void InitializeDependencies(IBetModel bet)
    {
        _bet = bet;
        bet.Race.AvailableHorses.HorseScrached += OnHorseScratched;
    }

    /// <summary>The race outlives its bets: a bet that is let go must not stay reachable from its runners.</summary>
    internal void StopListening() => _bet?.Race.AvailableHorses.HorseScrached -= OnHorseScratched;

    private void OnHorseScratched()
    {
        List<GeneralizedHorseModel> scratched = [.. Runners.Where(horse => horse.IsHorseScratched)];
        if (_bet is not { IsBetPlaced: false } || scratched.Count == 0)
            return;

        foreach (GeneralizedHorseModel horse in scratched)
            horse.PositionsSelected.Clear();
        List<GeneralizedHorseModel?> rest = [.. Items.Select(horse => horse is { IsHorseScratched: true } ? null : horse)];
        SelectedHorseScrachedEvent?.Invoke(scratched);
        SetHorses(AllowsCombinations ? rest.Where(horse => horse is not null) : rest);
    }
}

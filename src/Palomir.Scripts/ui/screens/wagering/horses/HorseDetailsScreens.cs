namespace Palomir.Scripts.UI.Screens.Horses;

/// <summary>The page of one runner, from which a swipe leads to the others of its race.</summary>
[PrefabFolder("HorseDetails"), PreSpawnedView]
public class HorseDetailsScreen : BaseDataContextScreen<GeneralizedHorseModel>, ISelectedHorseView, ISelectedRaceView
{
    private IRaceModel? _followed;

    public event Action? HorseUpdated;

    public GeneralizedHorseModel? SelectedHorse => ContextData;

    public IRaceModel? SelectedRace => ContextData?.Race;

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        TopBarControls.TopBarOptions.IsEnabled = false;
    }

    // The pager alone shows and binds the two pages.
    protected override void AddChildrenView() { }

    protected override void OnInitialize()
    {
        RaiseHorseUpdated();
        Follow(SelectedRace);
    }

    protected override void OnUninitialize() => Follow(null);

    protected override void OnEnable()
    {
        if (SelectedHorse != null)
            OnInitialize();
    }

    protected override void OnDisable() => Follow(null);

    private void Follow(IRaceModel? race)
    {
        _followed?.RaceUpdatedEvent -= RaiseHorseUpdated;
        _followed = race;
        _followed?.RaceUpdatedEvent += RaiseHorseUpdated;
    }

    private void RaiseHorseUpdated() => HorseUpdated?.Invoke();
}

/// <summary>A runner's page opened from the bet setup, on which it can be picked for one position.</summary>
[PrefabFolder("HorseDetails")]
public sealed class HorseDetailsSelectionScreen : HorseDetailsScreen, IHorseSelectionBlockView
{
    public event Action? HorseSelectionChanged;

    public IHorseSelectionSlot? HorseSlot { get; private set; }

    public IBetModel? CurrentBet => HorseSlot?.Bet;

    public void Initialize(IHorseSelectionSlot slot)
    {
        HorseSlot = slot;
        slot.HorseSelectionChanged += OnSelectionChanged;
        Initialize(ContextData);
    }

    protected override void OnDestroy()
    {
        HorseSlot?.HorseSelectionChanged -= OnSelectionChanged;
        base.OnDestroy();
    }

    private void OnSelectionChanged()
    {
        HorseSelectionChanged?.Invoke();
        Initialize(ContextData);
    }
}

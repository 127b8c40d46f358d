namespace Palomir.Scripts.UI.Wagering;

/// <summary>The runner list of the enclosing view's race. It follows the race's odds, likes and scratches.</summary>
public class HorsesBlock(ViewSpawner viewSpawner) : RaceViewBlock, ISortableHorsesView
{
    private readonly Subscriptions _toRace = new();
    private EHorseSortOrder _sortingOrder;

    public event Action? SortingOrderChangedEvent;

    public virtual EHorseSortOrder SortingOrder
    {
        get => _sortingOrder;
        set
        {
            _sortingOrder = value;
            OnSortingOrderChanged();
        }
    }

    protected ViewSpawner Spawner => viewSpawner;

    protected virtual bool AreAllDataValid => SelectedRace != null;

    public virtual IReadOnlyList<GroupedHorsesModel> GetOrderedGroupList(int raceIndex) =>
        HorseHelpers.OrderList(SelectedRace?.AvailableHorses.GroupedHorses ?? [], _sortingOrder, adjustScratched: false);

    protected override void OnInitializedEvent()
    {
        base.OnInitializedEvent();
        _toRace.Clear();
        if (SelectedRace is not { AvailableHorses: var horses } race)
            return;
        _toRace.Add(Refresh, h => horses.HorseStatsChanged += h, h => horses.HorseStatsChanged -= h);
        _toRace.Add(Refresh, h => race.RaceUpdatedEvent += h, h => race.RaceUpdatedEvent -= h);
        Refresh();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _toRace.Clear();
    }

    protected virtual void Spawn() => Spawner.Spawn(GetOrderedGroupList(0));

    protected void OnSortingOrderChanged()
    {
        SortingOrderChangedEvent?.Invoke();
        Refresh();
    }

    /// <summary>A hidden list builds no cards. It catches up when it is enabled, which announces its race afresh.</summary>
    protected void Refresh()
    {
        if (IsActiveAndEnabled && AreAllDataValid)
            Spawn();
    }
}

/// <summary>The runners to choose from for one position of a bet, in the order of the enclosing sortable view.</summary>
public sealed class HorseSelectionBlock(ViewSpawner viewSpawner)
    : HorsesBlock(viewSpawner), IHorseSelectionBlockView, IHorseSelectionSlotComponent
{
    private ISortableHorsesView? _sortableView;

    public event Action? HorseSelectionChanged;

    public IHorseSelectionSlot? HorseSlot { get; private set; }

    public IBetModel? CurrentBet => HorseSlot?.Bet;

    public override EHorseSortOrder SortingOrder
    {
        get => _sortableView?.SortingOrder ?? default;
        set => _sortableView?.SortingOrder = value;
    }

    protected override bool AreAllDataValid =>
        base.AreAllDataValid && HorseSlot?.SlotIndex < CurrentBet?.SelectedStrategy?.HorsesNumber;

    private bool IsPickN => CurrentBet?.SelectedStrategy?.LocalizedName is { } name
        && (name.StartsWith("pick", StringComparison.OrdinalIgnoreCase)
            || name.StartsWith("double", StringComparison.OrdinalIgnoreCase));

    public void Initialize(IHorseSelectionSlot slot)
    {
        HorseSlot?.HorseSelectionChanged -= Refresh;
        HorseSlot = slot;
        slot.HorseSelectionChanged += Refresh;
        HorseSelectionChanged?.Invoke();
        Refresh();
    }

    public override IReadOnlyList<GroupedHorsesModel> GetOrderedGroupList(int raceIndex) =>
        _sortableView?.GetOrderedGroupList(raceIndex) ?? [];

    protected override void OnCreated()
    {
        base.OnCreated();
        _sortableView = Node.Parent?.GetInParent<ISortableHorsesView>();
        _sortableView?.SortingOrderChangedEvent += OnSortingOrderChanged;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        HorseSlot?.HorseSelectionChanged -= Refresh;
        _sortableView?.SortingOrderChangedEvent -= OnSortingOrderChanged;
    }

    protected override void Spawn()
    {
        int leg = IsPickN ? HorseSlot!.SlotIndex : 0;
        bool isKnown = leg == 0 || SelectedRace!.AvailableHorses.GroupedHorsesForSubsequentRaces.ContainsKey(leg);
        var entries = isKnown ? GetOrderedGroupList(leg) : [];
        Spawner.Spawn(entries.Select(entry => new WageringHorseGroupCardInitializationData(entry, this)).ToList());
    }
}

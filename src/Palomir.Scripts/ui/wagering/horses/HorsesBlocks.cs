/*
 * Fills a ViewSpawner with a race's runner entries and refills it when the race, the sort order or
 * the bet position changes. HorsesBlock owns its sort order and lists the selected race.
 * HorseSelectionBlock owns none: it passes order and listing on to the sortable view around it,
 * and needs a slot from Initialize before it spawns. Every refresh ends in the virtual Spawn, so
 * the base class's subscriptions reach the override too.
 */
namespace Palomir.Scripts.UI.Wagering;

/// <summary>The runner list of the enclosing view's race. It follows the race's odds, likes and scratches.</summary>
public class HorsesBlock(ViewSpawner viewSpawner) : RaceViewBlock, ISortableHorsesView
{
    /// <summary>
    /// Holds the handlers on the current race; cleared before each new subscription and on destroy,
    /// so a former race cannot refill the list.
    /// </summary>
    private readonly Subscriptions _toRace = new();
    private EHorseSortOrder _sortingOrder;

    public event Action? SortingOrderChangedEvent;

    public virtual EHorseSortOrder SortingOrder
    {
        get => _sortingOrder;
        set
        {
            // No check for an equal value: writing the current order back is how callers ask for a
            // fresh sort.
            _sortingOrder = value;
            OnSortingOrderChanged();
        }
    }

    protected ViewSpawner Spawner => viewSpawner;

    protected virtual bool AreAllDataValid => SelectedRace != null;

    /// <summary>
    /// Lists the view's own race whatever the index; without a race the result is empty.
    /// </summary>
    public virtual IReadOnlyList<GroupedHorsesModel> GetOrderedGroupList(int raceIndex) =>
        HorseHelpers.OrderList(SelectedRace?.AvailableHorses.GroupedHorses ?? [], _sortingOrder, adjustScratched: false);

    protected override void OnInitializedEvent()
    {
        base.OnInitializedEvent();
        _toRace.Clear();
        if (AreAllDataValid)
        {
            SubscribeEvents();
            Spawn();
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _toRace.Clear();
    }

    protected virtual void Spawn() => Spawner.Spawn(GetOrderedGroupList(0));

    /// <summary>
    /// Listeners are told before the list is refilled, so they already see the new order when Spawn
    /// runs.
    /// </summary>
    protected void OnSortingOrderChanged()
    {
        SortingOrderChangedEvent?.Invoke();
        Spawn();
    }

    private void SubscribeEvents()
    {
        _toRace.Clear();
        if (SelectedRace is not { AvailableHorses: var horses } race)
            return;
        // The locals keep hold of this very race, so removal reaches the right objects even after
        // SelectedRace has moved on.
        _toRace.Add(Spawn, h => horses.HorseStatsChanged += h, h => horses.HorseStatsChanged -= h);
        _toRace.Add(Spawn, h => race.RaceUpdatedEvent += h, h => race.RaceUpdatedEvent -= h);
    }
}

/// <summary>The runners to choose from for one position of a bet, in the order of the enclosing sortable view.</summary>
public sealed class HorseSelectionBlock(ViewSpawner viewSpawner)
    : HorsesBlock(viewSpawner), IHorseSelectionBlockView, IHorseSelectionSlotComponent
{
    /// <summary>
    /// Cached once found. The search starts at the parent node because this block is itself an
    /// ISortableHorsesView and would call itself without end if it found itself.
    /// </summary>
    private ISortableHorsesView? _sortableView;
    /// <summary>
    /// True when the positions stand for successive races instead of places in one race.
    /// </summary>
    private bool _isPickN;

    /// <summary>The enclosing sortable view, which a block that has not been shown yet also lists from.</summary>
    private ISortableHorsesView? SortableView => _sortableView ??= Node.Parent?.GetInParent<ISortableHorsesView>();

    public event Action? HorseSelectionChanged;

    public IHorseSelectionSlot? HorseSlot { get; private set; }

    public IBetModel? CurrentBet => HorseSlot?.Bet;

    /// <summary>
    /// Writing goes to the enclosing view, whose change event then comes back through
    /// OnSortingOrderChanged and refills this block.
    /// </summary>
    public override EHorseSortOrder SortingOrder
    {
        get => SortableView?.SortingOrder ?? default;
        set => SortableView?.SortingOrder = value;
    }

    /// <summary>
    /// Until a slot has been handed over, OnInitializedEvent neither subscribes nor spawns.
    /// </summary>
    protected override bool AreAllDataValid => base.AreAllDataValid && HorseSlot != null;

    public void Initialize(IHorseSelectionSlot slot)
    {
        string name = (slot.Bet.SelectedStrategy?.LocalizedName ?? "").ToLowerInvariant();
        // "Pick 4" sets the flag and "Exacta" does not; a bet without a strategy gives an empty
        // name and leaves it false. Spawn reads the flag, so it is set first.
        _isPickN = name.StartsWith("pick", StringComparison.Ordinal) || name.StartsWith("double", StringComparison.Ordinal);
        // Lets go of the former slot, whose changes would otherwise still refill this list.
        HorseSlot?.HorseSelectionChanged -= Spawn;
        HorseSlot = slot;
        slot.HorseSelectionChanged -= Spawn;
        slot.HorseSelectionChanged += Spawn;
        // Raised after HorseSlot is replaced, so listeners read the new position.
        HorseSelectionChanged?.Invoke();
        Spawn();
    }

    public override IReadOnlyList<GroupedHorsesModel> GetOrderedGroupList(int raceIndex) =>
        SortableView?.GetOrderedGroupList(raceIndex) ?? [];

    protected override void OnCreated()
    {
        base.OnCreated();
        SortableView?.SortingOrderChangedEvent += OnSortingOrderChanged;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        HorseSlot?.HorseSelectionChanged -= Spawn;
        // Uses the field and not the property, so that destroying the block does not start a new
        // search.
        _sortableView?.SortingOrderChangedEvent -= OnSortingOrderChanged;
    }

    /// <summary>A position that the bet type does not have keeps the list that it holds.</summary>
    protected override void Spawn()
    {
        // With HorsesNumber 2, slot 1 gives 1 < 1 and is filled, while slot 2 gives 1 < 2 and
        // returns. Without a strategy the comparison with null is false, so the list is filled.
        if (HorseSlot is not { } slot || CurrentBet?.SelectedStrategy?.HorsesNumber - 1 < slot.SlotIndex)
            return;
        // In a pick-type bet slot 2 lists the second later leg; in other bets each slot lists the
        // view's own race.
        var entries = GetOrderedGroupList(_isPickN ? slot.SlotIndex : 0);
        Spawner.Spawn(entries.Select(entry => new WageringHorseGroupCardInitializationData(entry, this)).ToList());
    }
}

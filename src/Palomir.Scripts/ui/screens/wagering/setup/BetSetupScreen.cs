namespace Palomir.Scripts.UI.Screens.Betting;

/// <summary>
/// Where the user picks horses and an amount, and places the bet. It keeps the runner lists in the chosen order.
/// </summary>
/// <param name="drawer">The sort drawer.</param>
/// <param name="betDrawer">The drawer of the bet itself, whose summary of the picks and the cost stays in sight.</param>
[PrefabFolder("Wagering")]
public sealed class BetSetupScreen(Drawer drawer, Drawer betDrawer)
    : BaseBettingScreen, ISortableHorsesView, IDrawerManagerScreen
{
    public const string BundlesVariant = "BetSetupScreenBundles";

    /// <summary>By leg. Only a new order changes them, so that no list moves under the user's finger.</summary>
    private readonly Dictionary<int, IReadOnlyList<GroupedHorsesModel>> _sortedHorses = [];

    public event Action? SortingOrderChangedEvent;

    public IDrawerManager ControlledDrawer => drawer;

    /// <summary>Setting the same order again sorts by the latest figures.</summary>
    public EHorseSortOrder SortingOrder
    {
        get;
        set
        {
            field = value;
            Resort();
            SortingOrderChangedEvent?.Invoke();
        }
    }

    /// <summary>
    /// Only a leg that the screen holds may be asked for. A later race's leg comes with the first sort after its runners.
    /// </summary>
    public IReadOnlyList<GroupedHorsesModel> GetOrderedGroupList(int raceIndex) =>
        _sortedHorses.TryGetValue(raceIndex, out var leg)
            ? leg
            : throw new ArgumentOutOfRangeException(nameof(raceIndex), raceIndex, "The bet has no such leg");

    /// <summary>
    /// An error slides up to just above the bet's drawer at rest, so that the picks and the cost stay in sight. One raised
    /// after the user has left the screen sits where any other does.
    /// </summary>
    public override HintDialog ShowError(string key, params string[] additional)
    {
        var hint = base.ShowError(key, additional);
        return IsShown ? hint.SetBottomOffset(Math.Min(betDrawer.CurrentHeight, betDrawer.HalfExpandedHeight)) : hint;
    }

    protected override void OnInitialize()
    {
        base.OnInitialize();
        Resort();
        ShowKnownScratches();
    }

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        ShowBalanceInTopBar();
    }

    /// <summary>Only a scratch that comes later waits for the user to take note of it.</summary>
    private void ShowKnownScratches()
    {
        var horses = ContextData.Race.AvailableHorses;
        foreach (var horse in horses.Concat(horses.SubsequentHorses.Values.SelectMany(leg => leg)))
            horse.AreComponentsUpdatable |= horse.IsHorseScratched;
    }

    private void Resort()
    {
        if (SelectedRace?.AvailableHorses is not { } horses)
            return;

        // A later race whose runners come after the first sort still gets its leg.
        foreach (var (leg, groups) in horses.GroupedHorsesForSubsequentRaces.Prepend(new(0, horses.GroupedHorses)))
            _sortedHorses[leg] = HorseHelpers.OrderList(groups, SortingOrder, adjustScratched: true);
    }
}

/// <summary>Reports a placing that failed, and then takes the user back to the bet types.</summary>
public sealed class BetSetupErrorComponent : BaseBetDataComponent
{
    protected override void InitializeData() { }

    protected override void Subscribe() => CurrentBet.PlaceBetEvents.RequestFailedEvent += OnFailed;

    protected override void Unsubscribe() => CurrentBet.PlaceBetEvents.RequestFailedEvent -= OnFailed;

    private void OnFailed(ErrorInfoModel error)
    {
        if (error.IsCancellation)
            return;

        App.Services.Navigation.OpenInfoDialog("BET_SETUP_ERROR_TEXT")
            .UpdateTitleText("BET_SETUP_ERROR_TITLE")
            .UpdateMainImage(IconsDatabase.IconList.Icons["Error"])
            .OnCloseErrorDialog += LeaveScreen;
    }

    private void LeaveScreen()
    {
        // A dialog that closed this one to take its place, as that of a late scratch does, is not the step to go back.
        if (UIManager.DialogManager.CurrentView is null or HintDialog)
            UIManager.Back();
    }
}

namespace Palomir.Scripts.UI.Wagering;

/// <summary>Tells of a scratch during the bet setup. The lists keep their order until the user has taken note.</summary>
public sealed class HorseScratchPanel(Button recalculateButton, StaticTextLabel scratchText) : Component
{
    public const string HORSE_SCRATCHED_POPUP = "BETTING_HORSE_SCRATCHED";
    public const string SELECTED_HORSE_SCRATCHED_POPUP = "BETTING_SELECTED_HORSE_SCRATCHED";

    private IBettingView _baseView = null!;
    private IBetControls? _bet;

    protected override void OnCreated()
    {
        _baseView = Node.GetInParent<IBettingView>()!;
        _baseView.InitializedEvent += SubscribeEvent;
        _baseView.UnInitializedEvent += UnSubscribeEvent;
        recalculateButton.Clicked += OnClick;
        SetActive(false);
    }

    protected override void OnDestroy()
    {
        _baseView.InitializedEvent -= SubscribeEvent;
        _baseView.UnInitializedEvent -= UnSubscribeEvent;
        UnSubscribeEvent();
    }

    private void SubscribeEvent()
    {
        UnSubscribeEvent();
        _bet = _baseView.CurrentBet;
        _bet?.Race.AvailableHorses.HorseScrached += OnHorseScratched;
        _bet?.SelectedHorseControls.SelectedHorseScrachedEvent += OnSelectedHorseScratched;
    }

    private void UnSubscribeEvent()
    {
        _bet?.Race.AvailableHorses.HorseScrached -= OnHorseScratched;
        _bet?.SelectedHorseControls.SelectedHorseScrachedEvent -= OnSelectedHorseScratched;
        _bet = null;
    }

    private void OnHorseScratched()
    {
        (_baseView as IDrawerManagerScreen)?.ControlledDrawer.CloseDrawer(animated: false);
        SetActive(true);
    }

    // Once a pick has been withdrawn, the panel says so for the rest of the screen's life.
    private void OnSelectedHorseScratched(IReadOnlyList<GeneralizedHorseModel> runners) =>
        scratchText.SetKey(SELECTED_HORSE_SCRATCHED_POPUP);

    private void OnClick()
    {
        foreach (var entry in _baseView.SelectedRace?.AvailableHorses.GroupedHorses ?? [])
            entry.SetComponentsUpdatable();
        SetActive(false);
        ResortHorses();
    }

    /// <summary>Sorting again by the same order re-spawns every list, now with the scratched look and order.</summary>
    private void ResortHorses()
    {
        if (_baseView is ISortableHorsesView lists)
            lists.SortingOrder = lists.SortingOrder;
    }
}

namespace Palomir.Scripts.UI.Screens.Betting;

/// <summary>The drawer in which the user orders the runners, and may have the leading ones picked for the bet.</summary>
public sealed class BetSetupHorseSortDrawerComponent(BetSetupHorseSortDrawerComponent.Parts parts)
    : BaseBetSetupComponent, IHorseSortComponent
{
    private const string AutoSelectKey = CacheNamingHelper.AUTO_SELECT_HORSES_CACHE_KEY;

    private ISortableHorsesView _sorter = null!;

    private static UserCachedDataModel Cache => App.Services.UserCache.Model;

    public void OpenSorter(ISortableHorsesView? sortingView)
    {
        if (sortingView == null)
            return;

        ShowChoices(sortingView);
        parts.Drawer.SetDrawerState(DrawerState.HalfExpanded, animated: true);
    }

    protected override void OnCreate() => parts.ConfirmButton.Clicked += Confirm;

    protected override void OnEnable()
    {
        base.OnEnable();

        // A screen above can open the drawer as it goes back, without naming a view to sort.
        ShowChoices(Node.GetInParent<ISortableHorsesView>()!);
    }

    protected override void InitializeData()
    {
        foreach (var option in parts.SortComponents.Where(option => option.Order == EHorseSortOrder.SmartPicksRating))
            option.Interactible = SelectedBet.Race.LobbyData.SmartPicksAvailable;
        (SelectedBet.Breed == ERaceBreed.TB ? parts.TBProModeElements : parts.SBProModeElements)
            .SetActive(SelectedBet.HasProLayout);
    }

    private void ShowChoices(ISortableHorsesView sorter)
    {
        _sorter = sorter;
        parts.AutoSelectSwitch.IsOn = Cache.ContainsKey(AutoSelectKey);
        foreach (var option in parts.SortComponents)
            option.SetSelected(option.Order == sorter.SortingOrder);
    }

    private void Confirm()
    {
        _sorter.SortingOrder = parts.SortComponents.FirstOrDefault(option => option.IsOn)?.Order ?? EHorseSortOrder.Number;
        bool wantsWarning = !Cache.ContainsKey(CacheNamingHelper.NEVER_SHOW_AUTO_SELECT_POPUP_CACHE_KEY);
        if (!parts.AutoSelectSwitch.IsOn)
            Finish();
        else if (wantsWarning && SelectedBet.SelectedHorses.NumberOfSelectedHorses > 0)
            AskBeforeReplacing();
        else
            AutoSelect();
    }

    private void AskBeforeReplacing() => App.Services.Navigation.Lobby.OpenConfirmWithOptionDialog()
        .InitToggleText("AUTO_SELECT_HORSES_OPTION_TEXT")
        .UpdateMainImage(IconsDatabase.IconList.Icons["Error"])
        .Initialize("AUTO_SELECT_HORSES_WARNING_TITLE", AutoSelect)
        .InitButtonText("AUTO_SELECT_HORSES_WARNING_CONTINUE", "AUTO_SELECT_HORSES_WARNING_BACK");

    private void AutoSelect()
    {
        int positions = Strategy?.HorsesNumber ?? 0;
        var legs = Enumerable.Range(0, SelectedBet.IsMultiRace ? positions : 1).Select(_sorter.GetOrderedGroupList).ToList();
        if (legs.Any(leg => leg.Count == 0))
        {
            ShowError("AUTO_SELECT_HORSES_NO_RUNNERS");
            return;
        }

        SelectedBet.PickInOrder(SelectedBet.IsMultiRace ? legs.Select(leg => leg[0]) : legs[0].Take(positions));
        Finish();
    }

    private void Finish()
    {
        parts.Drawer.SetDrawerState(DrawerState.Hidden, animated: true);

        bool isOn = parts.AutoSelectSwitch.IsOn;
        if (isOn)
            Cache[AutoSelectKey] = bool.TrueString;
        else
            Cache.Remove(AutoSelectKey);
        Cache.SetField.SendRequest(
            new SetCacheFieldInput(AutoSelectKey, isOn ? bool.TrueString : UserCachedDataModel.DeletedValue));
    }

    /// <param name="TBProModeElements">The further options of pro mode, for each breed. Both start inactive.</param>
    public sealed record Parts(
        Drawer Drawer,
        IReadOnlyList<HorseSortItemComponent> SortComponents,
        Button ConfirmButton,
        Switch AutoSelectSwitch,
        Node TBProModeElements,
        Node SBProModeElements);
}

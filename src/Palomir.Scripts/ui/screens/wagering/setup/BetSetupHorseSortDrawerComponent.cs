namespace Palomir.Scripts.UI.Screens.Betting;

/// <summary>The drawer in which the user orders the runners, and may have the leading ones picked for the bet.</summary>
public sealed class BetSetupHorseSortDrawerComponent(BetSetupHorseSortDrawerComponent.Parts parts)
    : BaseBetSetupComponent, IHorseSortComponent
{
    private const string AutoSelectKey = CacheNamingHelper.AUTO_SELECT_HORSES_CACHE_KEY;

    private ISortableHorsesView? _sorter;

    private static UserCachedDataModel Cache => App.Services.UserCache.Model;

    public void OpenSorter(ISortableHorsesView? sortingView)
    {
        if (sortingView == null)
            return;

        _sorter = sortingView;
        parts.Drawer.SetDrawerState(DrawerState.HalfExpanded, animated: true);
        parts.AutoSelectSwitch.IsOn = Cache.ContainsKey(AutoSelectKey);
        parts.SortComponents.FirstOrDefault(option => option.Order == sortingView.SortingOrder)?.SetSelected(true);
    }

    protected override void OnCreate() => parts.ConfirmButton.Clicked += Confirm;

    protected override void InitializeData()
    {
        foreach (var option in parts.SortComponents.Where(option => option.Order == EHorseSortOrder.SmartPicksRating))
            option.Interactible = SelectedBet.Race.LobbyData.SmartPicksAvailable;
        (SelectedBet.Breed == ERaceBreed.TB ? parts.TBProModeElements : parts.SBProModeElements)
            .SetActive(SelectedBet.HasProLayout);
    }

    private void Confirm()
    {
        // A screen above can open the drawer as it goes back, without naming a view: it then sorts the screen it is on.
        _sorter ??= Node.GetInParent<ISortableHorsesView>()!;
        _sorter.SortingOrder = parts.SortComponents.FirstOrDefault(option => option.IsOn)?.Order ?? EHorseSortOrder.Number;
        if (parts.AutoSelectSwitch.IsOn)
            AutoSelect(forced: false);
        else
            Finish();
    }

    private void AutoSelect(bool forced)
    {
        bool wantsWarning = !Cache.ContainsKey(CacheNamingHelper.NEVER_SHOW_AUTO_SELECT_POPUP_CACHE_KEY);
        if (!forced && wantsWarning && SelectedBet.SelectedHorses.NumberOfSelectedHorses > 0)
        {
            AskBeforeReplacing();
            return;
        }

        var groups = LeadingGroups(_sorter!);

        // A coupled partner stays out: only the entry's main runner is picked.
        SelectedBet.PickRunnersInOrder(groups.SelectMany(group => group.Where(horse => horse.CoupledHorse == "")));
        Finish();
    }

    private void AskBeforeReplacing() => App.Services.Navigation.Lobby.OpenConfirmWithOptionDialog()
        .InitToggleText("AUTO_SELECT_HORSES_OPTION_TEXT")
        .UpdateMainImage(IconsDatabase.IconList.Icons["Error"])
        .Initialize("AUTO_SELECT_HORSES_WARNING_TITLE", () => AutoSelect(forced: true))
        .InitButtonText("AUTO_SELECT_HORSES_WARNING_CONTINUE", "AUTO_SELECT_HORSES_WARNING_BACK");

    /// <summary>
    /// The leader of each race for a bet across races, else the first entries of the one race. A race whose runners are
    /// missing throws, before anything of the bet has changed.
    /// </summary>
    private List<GroupedHorsesModel> LeadingGroups(ISortableHorsesView sorter)
    {
        int positions = Strategy?.HorsesNumber ?? 0;
        string name = Strategy?.LocalizedName?.ToLowerInvariant() ?? "";
        if (!name.StartsWith("pick", StringComparison.Ordinal) && !name.StartsWith("double", StringComparison.Ordinal))
            return [.. sorter.GetOrderedGroupList(0).Take(positions)];

        return [.. Enumerable.Range(0, positions).Select(leg => sorter.GetOrderedGroupList(leg)[0])];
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

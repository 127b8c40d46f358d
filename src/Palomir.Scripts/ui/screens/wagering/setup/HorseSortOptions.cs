namespace Palomir.Scripts.UI.Screens.Betting;

/// <summary>One order of the sort drawer.</summary>
public sealed class HorseSortItemComponent(EHorseSortOrder order, Toggle toggle) : Component
{
    public event Action? ValueChangedEvent;

    public EHorseSortOrder Order => order;
    public bool IsOn => toggle.IsOn;

    public bool Interactible
    {
        get => toggle.Interactable;
        set => toggle.Interactable = value;
    }

    public void SetSelected(bool value) => toggle.IsOn = value;

    protected override void OnCreated() => toggle.ValueChanged += _ => ValueChangedEvent?.Invoke();
}

/// <summary>Makes the confirm button say whether it will also pick the horses.</summary>
public sealed class HorseSortConfirmTextComponent(Switch autoSelectSwitch, StaticTextLabel confirmTextLabel) : Component
{
    protected override void OnCreated() => autoSelectSwitch.ValueChangedEvent += ShowCaption;

    protected override void OnEnable() => ShowCaption(autoSelectSwitch.IsOn);

    private void ShowCaption(bool selects) => confirmTextLabel.SetKey(selects ? "HORSE_SORT_SELECT_BUTTON" : "HORSE_SORT_BUTTON");
}

/// <summary>Offers the order by live odds only once every entry of the race has some.</summary>
public sealed class HorseSortCurrentOddsStatusComponent(Toggle currentOdds) : BaseBetDataComponent
{
    protected override void InitializeData() =>
        currentOdds.Interactable = CurrentBet.Race.AvailableHorses.GroupedHorses.All(group => group.IsLiveOddsAvailable);
}

/// <summary>The caption of an order whose figure differs between the breeds.</summary>
public abstract class BaseHorseSortTitleComponent(Label title, string thoroughbredKey, string standardbredKey)
    : BaseBetSetupComponent
{
    protected override void InitializeData() =>
        title.Text = LocalizationProvider.GetString(SelectedBet.Breed == ERaceBreed.TB ? thoroughbredKey : standardbredKey);
}

public sealed class HorseSortWinTitleComponent(Label title)
    : BaseHorseSortTitleComponent(title, "HORSE_SORT_TB_WINS", "HORSE_SORT_SB_WINS");

public sealed class HorseSortPodiumTitleComponent(Label title)
    : BaseHorseSortTitleComponent(title, "HORSE_SORT_TB_PODIUMS", "HORSE_SORT_SB_PODIUMS");

public sealed class HorseSortJockeyWinTitleComponent(Label title)
    : BaseHorseSortTitleComponent(title, "HORSE_SORT_TB_JOCKEY_WINS", "HORSE_SORT_SB_JOCKEY_WINS");

/// <summary>
/// Casts a shadow from a sheet's submit button while more of the list lies beneath it. A list that fits its sheet casts
/// none, also while a drag pulls it past an end.
/// </summary>
public sealed class BottomSheetShadowComponent(ScrollView scrollRect, Graphic submitButtonShadow)
    : ScrollEdgeShadow(scrollRect, submitButtonShadow)
{
    protected override bool IsMoreBeyond(ScrollView scroll) => scroll.Range > 0 && scroll.Offset < scroll.Range;
}

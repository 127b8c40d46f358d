/*
 * Lets the user choose how runners are sorted and keeps the icon dot, the card texts and the
 * re-sort offer in step with that choice. The sorting classes don't call one another: they meet in
 * the enclosing ISortableHorsesView, whose SortingOrder they read and whose
 * SortingOrderChangedEvent tells them to refresh. HorseResortPanel also keeps a copy of the entry
 * order and compares it with a fresh live-odds sort when the race changes. HintDropdownQubeChecker
 * stands apart and only matches a label's text.
 */
namespace Palomir.Scripts.UI.Wagering;

/// <summary>Opens a chooser of sort orders for the enclosing sortable view.</summary>
public sealed class HorseBlockSortingComponent(Button sortButton, IHorseSortComponent sortPanel) : Component
{
    protected override void OnCreated() => sortButton.Clicked += OpenSortPanel;

    /// <summary>
    /// The view is looked up at each click, and the chooser accepts null when no sortable view
    /// encloses the button.
    /// </summary>
    private void OpenSortPanel() => sortPanel.OpenSorter(Node.GetInParent<ISortableHorsesView>());
}

/// <summary>Puts a dot on the sort icon while the runners are in any order but that of their numbers.</summary>
public sealed class HorseBlockSorterIconComponent(Node dot) : Component
{
    private ISortableHorsesView? _sortView;

    /// <summary>
    /// The order may have changed while the component was disabled and unsubscribed, so the dot is
    /// set at once as well as on later events.
    /// </summary>
    protected override void OnEnable()
    {
        _sortView = Node.GetInParent<ISortableHorsesView>();
        _sortView?.SortingOrderChangedEvent += SetSorterIcon;
        SetSorterIcon();
    }

    protected override void OnDisable() => _sortView?.SortingOrderChangedEvent -= SetSorterIcon;

    /// <summary>
    /// Without a sortable view the pattern fails and the dot stays hidden.
    /// </summary>
    private void SetSorterIcon() => dot.SetActive(_sortView is { SortingOrder: not EHorseSortOrder.Number });
}

/// <summary>A text about the figure that the list is sorted by. It follows the order while it has a runner.</summary>
public abstract class BaseHorseSortOptionComponent(Label text) : BaseHorseTextComponent(text)
{
    private ISortableHorsesView? _view;

    private ISortableHorsesView? SortView => _view ??= Node.GetInParent<ISortableHorsesView>();

    /// <summary>
    /// Falls back to the enum's default value when no sortable view encloses the text.
    /// </summary>
    protected EHorseSortOrder Order => SortView?.SortingOrder ?? default;

    /// <summary>
    /// The view is captured in a local, so the handler is removed from the same object that it was
    /// added to.
    /// </summary>
    protected override void Subscribe()
    {
        if (SortView is { } view)
            Follow(h => view.SortingOrderChangedEvent += h, h => view.SortingOrderChangedEvent -= h);
    }
}

/// <summary>
/// Names the figure that HorseSortOptionValueComponent shows. Both switch on Order, so a case added
/// to one needs its twin in the other.
/// </summary>
public sealed class HorseSortOptionTitleComponent(Label text) : BaseHorseSortOptionComponent(text)
{
    protected override string TextOf(GeneralizedHorseModel horse) => LocalizationProvider.GetString(GetKey(horse));

    /// <summary>
    /// Orders without a case of their own, Number and LiveOddsIncrement among them, get the smart
    /// pick caption. The wins caption depends on the breed because the value counts a different
    /// period for TB.
    /// </summary>
    private string GetKey(GeneralizedHorseModel horse) => Order switch
    {
        EHorseSortOrder.PowerRating => "HORSE_CARD_POWER_RATING",
        EHorseSortOrder.OpeningOdds => "HORSE_CARD_OPENING_ODDS",
        EHorseSortOrder.HorseWins => horse.Breed == ERaceBreed.TB ? "HORSE_CARD_WINS_TB" : "HORSE_CARD_WINS_SB",
        _ => "HORSE_CARD_SMART_PICKS",
    };
}

public sealed class HorseSortOptionValueComponent(Label text) : BaseHorseSortOptionComponent(text)
{
    protected override string TextOf(GeneralizedHorseModel horse) => GetValue(horse);

    /// <summary>
    /// Missing opening odds give an empty text, while a missing record or power rating gives the
    /// placeholder.
    /// </summary>
    private string GetValue(GeneralizedHorseModel horse) => Order switch
    {
        EHorseSortOrder.PowerRating => HorseText.PowerRating(horse),
        EHorseSortOrder.OpeningOdds => horse.MorningLineOdds is { } odds ? HorseText.Odds(odds, App.Model.User.OddsStyle) : "",
        EHorseSortOrder.HorseWins => HorseText.Count(Record(horse)?.HorseHistoryFirsts),
        _ => HorseText.SmartPick(horse),
    };

    /// <summary>
    /// TB runners are counted over their lifetime, other breeds over the YTD record. Null when that
    /// period is absent, which HorseText.Count turns into the placeholder.
    /// </summary>
    private static HistoryStats? Record(GeneralizedHorseModel horse) =>
        horse.HistoryStats.GetValueOrDefault(horse.Breed == ERaceBreed.TB ? HorseInfoPeriod.Lifetime : HorseInfoPeriod.YTD);
}

/// <summary>Offers to sort again once the live odds have moved out of the order on screen, which never changes unasked.</summary>
public sealed class HorseResortPanel(Button reccalculateButton) : BaseRaceDataComponent
{
    /// <summary>
    /// The entry order last recorded from the view, compared by CheckChanges. Empty means that
    /// there is nothing to compare with yet.
    /// </summary>
    private IReadOnlyList<GroupedHorsesModel> _groupOrder = [];
    private ISortableHorsesView _sortableView = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        _sortableView = Node.GetInParent<ISortableHorsesView>()!;
        _sortableView.SortingOrderChangedEvent += SaveSortingOrder;
        (_sortableView as BaseView)?.OnShowEvent += OnResort;
        reccalculateButton.Clicked += OnClick;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _sortableView.SortingOrderChangedEvent -= SaveSortingOrder;
        (_sortableView as BaseView)?.OnShowEvent -= OnResort;
    }

    /// <summary>
    /// With no recorded order there is nothing to disagree with, so the lists are sorted and
    /// recorded at once instead of asking the user.
    /// </summary>
    protected override void OnRaceChanged()
    {
        if (_groupOrder.Count > 0)
            CheckChanges();
        else
            OnClick();
    }

    /// <summary>
    /// Without a race the copy is emptied, which sends the next OnRaceChanged down its sorting
    /// branch.
    /// </summary>
    private void OnResort() => _groupOrder = SelectedRace == null ? [] : [.. _sortableView.GetOrderedGroupList(0)];

    /// <summary>
    /// Runs on every order change, also on the one that OnClick causes. The offer is withdrawn
    /// because the view has just been asked to sort.
    /// </summary>
    private void SaveSortingOrder()
    {
        SetActive(false);
        _groupOrder = [.. _sortableView.GetOrderedGroupList(0)];
    }

    /// <summary>Writing the same order makes the screen sort every list by the latest odds.</summary>
    private void OnClick()
    {
        SaveSortingOrder();
        _sortableView.SortingOrder = _sortableView.SortingOrder;
    }

    /// <summary>
    /// Only live odds move the order here, so other orders return early. If the copy reads 3, 1, 5
    /// and the latest odds give 1, 3, 5, the first pair differs and the panel shows; should the
    /// odds swing back, every pair matches and it hides again. Zip stops at the shorter list, so
    /// surplus entries are not compared.
    /// </summary>
    private void CheckChanges()
    {
        if (_sortableView.SortingOrder != EHorseSortOrder.LiveOddsIncrement)
            return;
        SetActive(
            HorseHelpers.OrderList(Race.AvailableHorses.GroupedHorses, EHorseSortOrder.LiveOddsIncrement, adjustScratched: true)
                .Zip(_groupOrder)
                .Any(pair => pair.First.GroupToteEntryNumber != pair.Second.GroupToteEntryNumber));
    }
}

/// <summary>Reveals a hint on the one sort option that needs explaining.</summary>
public sealed class HintDropdownQubeChecker(Label itemLabel, Node hint) : Component
{
    private const string DROPDOWN_SORT_QUBE_OPTION = "HORSE_SORT_QUBE";

    /// <summary>
    /// Compares the displayed, localized text and not a key. The check is made once, so the label
    /// must carry its caption by the first frame.
    /// </summary>
    protected override void OnFirstFrame()
    {
        if (itemLabel.Text == LocalizationProvider.GetString(DROPDOWN_SORT_QUBE_OPTION))
            hint.SetActive(true);
    }
}

/*
 * Filters the money statement by kind of transaction, through a drawer of toggles that a top bar
 * button opens. Creation spawns a toggle for each option; the first frame and each page change
 * then bring the top bar button into line with the page. Confirming turns the chosen toggle into
 * the selected option, updates the button's icon and fetches the statement again. The filter
 * itself is held by the application's model, not by this component, so destruction sets it back to
 * "all".
 */
namespace Palomir.Scripts.UI.Screens.History;

/// <param name="Filter">The server's name for this kind of transaction.</param>
public sealed record TransactionHistoryFilterModel(string Filter, string LocalizationKey);

/// <summary>One choice of the filter drawer.</summary>
public sealed class TransactionHistoryFilterButton(Toggle toggle, StaticTextLabel text)
    : ItemComponent<TransactionHistoryFilterModel>
{
    /// <summary>
    /// Null until Bind has run, whatever its type says; the drawer counts on Spawn having bound
    /// each button.
    /// </summary>
    public TransactionHistoryFilterModel Option { get; private set; } = null!;

    public bool IsOn
    {
        get => toggle.IsOn;
        set => toggle.IsOn = value;
    }

    protected override void Bind(TransactionHistoryFilterModel option) =>
        (Option, text.UsedKey) = (option, option.LocalizationKey);
}

/// <summary>Narrows the money statement to one kind of transaction, for as long as its screen is open.</summary>
public sealed class TransactionHistoryFilterDrawer(TransactionHistoryFilterDrawer.Parts parts) : Component
{
    public const string FILTER_BUTTON_NAME = "Filter";

    /// <summary>
    /// Must stay above Options: static fields are initialized in textual order, and Options would
    /// otherwise hold a null in its first place.
    /// </summary>
    private static readonly TransactionHistoryFilterModel All = new("all", "TRANSACTION_HISTORY_FILTER_ALL");

    private static readonly TransactionHistoryFilterModel[] Options =
    [
        All,
        new("bets", "TRANSACTION_HISTORY_FILTER_BETS"),
        new("deposits", "TRANSACTION_HISTORY_FILTER_DEPOSITS"),
        new("withdrawals", "TRANSACTION_HISTORY_FILTER_WITHDRAWALS"),
        new("accountchanges", "TRANSACTION_HISTORY_FILTER_CHANGEINFO"),
        new("promoRewards", "TRANSACTION_HISTORY_FILTER_PROMO_REWARDS"),
    ];

    private List<TransactionHistoryFilterButton> _filterButtons = [];
    /// <summary>
    /// The last confirmed choice. Switching toggles in the drawer leaves it alone until OnConfirm
    /// reads them.
    /// </summary>
    private TransactionHistoryFilterModel _selectedOption = All;

    protected override void OnCreated()
    {
        parts.Pages.OnPageChanged += _ => UpdateFilterButton();
        parts.ConfirmButton.Clicked += OnConfirm;
        _filterButtons = parts.Options.Spawn<TransactionHistoryFilterModel, TransactionHistoryFilterButton>(Options);
        _selectedOption = _filterButtons[0].Option;
    }

    // The screen's top bar options exist only once the screen itself is made, after the views it holds.
    protected override void OnFirstFrame() => UpdateFilterButton();

    protected override void OnDestroy() => App.Model.MoneyTransactionHistory.Filter = All.Filter;

    private void UpdateFilterButton()
    {
        var screen = Node.GetInParent<TransactionHistoryScreen>()!;
        var bar = screen.TopBarControls.TopBarOptions;
        // The button needs both the money page and a user with RegisteredKyc. The options are
        // records, so == compares their contents, not their references.
        if (parts.Pages.Page == TransactionHistoryScreen.MoneyPage && App.Model.User.RegisteredKyc)
            bar.AddButton(new(FILTER_BUTTON_NAME, _selectedOption == All ? parts.FilterSprite : parts.FilterSpriteDot, Open));
        else if (bar.GetButton(FILTER_BUTTON_NAME) != null)
            bar.RemoveButton(FILTER_BUTTON_NAME);

        screen.TopBarControls.RebuildTopBar();
    }

    private void Open() => parts.Drawer.SetDrawerState(DrawerState.HalfExpanded, animated: true);

    private void OnConfirm()
    {
        // Takes the first toggle that is on; with none on, Find gives null and the choice falls
        // back to All. This has to precede UpdateFilterButton, which picks the icon from the
        // field.
        _selectedOption = _filterButtons.Find(button => button.IsOn)?.Option ?? All;
        parts.Drawer.SetDrawerState(DrawerState.Hidden, animated: true);
        UpdateFilterButton();
        // Set before the fetch, which is given no filter of its own.
        App.Model.MoneyTransactionHistory.Filter = _selectedOption.Filter;
        App.Model.MoneyTransactionHistory.UpdateFromNetwork(Lifetime, NetworkHelpers.DefaultTimeSpan);
    }

    /// <param name="FilterSpriteDot">The top bar's icon while a filter is on.</param>
    public sealed record Parts(
        Drawer Drawer,
        ViewSpawner Options,
        Button ConfirmButton,
        ScrollRectPages Pages,
        Image FilterSprite,
        Image FilterSpriteDot);
}

using System.Collections;

namespace Palomir.Scripts.Model.History;

/// <summary>The rows of a statement that have been loaded so far. A refresh starts again from the first page.</summary>
public interface ITransactionHistoryModel : INetworkUpdatableModel, IReadOnlyList<ITransactionItemControls>
{
    /// <summary>Raised after each page.</summary>
    event Action? ListUpdatedEvent;

    EBetType Currency { get; }
    IRequestEntityControls NextPageRequest { get; }
    bool NextPageAvailable { get; }

    /// <summary>Reloads the list, which a refund has changed.</summary>
    void OnTransactionRefund();
}

public interface ITransactionHistoryDisplayModel : ITransactionHistoryModel
{
    /// <summary>The server's name for the kind of rows wanted. It takes effect with the next request.</summary>
    string Filter { get; set; }
}

/// <summary>What a history asks for. The defaults are the account statement's.</summary>
public sealed record TransactionHistorySetupData(
    int PageSize = TransactionHistoryModel.PAGE_SIZE,
    ETransactionHistoryTimeFrame TimeFrame = ETransactionHistoryTimeFrame.Last60,
    bool IncludeRaceData = true,
    string Filter = TransactionHistoryModel.ALL_FILTER_TEXT,
    ETransationHistorySortingOrder SortingOrder = ETransationHistorySortingOrder.NewerToOlder);

/// <summary>The statement of one currency, loaded page by page.</summary>
public sealed class TransactionHistoryModel
    : BaseNetworkUpdatableModel<TransactionHistoryRequest, TransactionHistoryWebModel>,
        ITransactionHistoryDisplayModel,
        ITransactionHistoryUpdatableModel
{
    public const int PAGE_SIZE = 10;
    public const string ALL_FILTER_TEXT = "";

    private readonly List<TransactionHistoryItemModel> _transactions = [];
    private readonly TransactionHistorySetupData _setup;
    private readonly TransactionHistoryNextPageRequestEntity _nextPage;
    private int _totalRecords;

    public TransactionHistoryModel(EBetType currency, TransactionHistorySetupData? setup = null)
    {
        Currency = currency;
        _setup = setup ?? new TransactionHistorySetupData();
        Filter = _setup.Filter;
        _nextPage = new TransactionHistoryNextPageRequestEntity(this);
        _nextPage.RequestFinishedWithResponseEvent += Parse;

        // A page of the list that a refresh replaces would be added to the new list, under a filter that may have changed.
        UpdateStartedEvent += _nextPage.Cancel;
    }

    public event Action? ListUpdatedEvent;

    /// <summary>Raised with each page as the server sent it, before its rows are added.</summary>
    public event Action<TransactionHistoryWebModel>? OnBeforeParse;

    public EBetType Currency { get; }
    public string Filter { get; set; }
    public int CurrentPage { get; private set; }
    public int PageSize => _setup.PageSize;
    public bool IncludeRaceData => _setup.IncludeRaceData;
    public ETransactionHistoryTimeFrame TimeFrame => _setup.TimeFrame;
    public ETransationHistorySortingOrder SortingOrder => _setup.SortingOrder;
    public IRequestEntityControls NextPageRequest => _nextPage;
    public bool NextPageAvailable => CurrentPage * PageSize < _totalRecords;
    public int Count => _transactions.Count;

    public ITransactionItemControls this[int index] => _transactions[index];

    public IEnumerator<ITransactionItemControls> GetEnumerator() => _transactions.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public void OnTransactionRefund() => UpdateFromNetwork(default, NetworkHelpers.DefaultTimeSpan);

    /// <summary>Forgets the rows of the account that used the device before, and drops its pages on their way.</summary>
    internal void Clear()
    {
        CancelUpdate();
        DropPages();
    }

    protected override TransactionHistoryRequest CreateRequest() => new(this, restart: true);

    protected override void UpdateModelFromResponse(TransactionHistoryWebModel model)
    {
        DropPages();
        Parse(model);
    }

    private void DropPages()
    {
        _nextPage.Cancel();
        _transactions.Clear();
        CurrentPage = _totalRecords = 0;
    }

    private void Parse(TransactionHistoryWebModel page)
    {
        CurrentPage++;
        OnBeforeParse?.Invoke(page);
        AddRows(page.Money, EBetType.Money);
        AddRows(page.Coin, EBetType.Coins);
        _totalRecords = page.TotalRecords;
        ListUpdatedEvent?.Invoke();
    }

    private void AddRows(IEnumerable<TransactionInfo?>? transactions, EBetType currency) => _transactions.AddRange(
        (transactions ?? []).Select(info => TransactionHistoryItemModel.Create(info, currency)).OfType<TransactionHistoryItemModel>());
}

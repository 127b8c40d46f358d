using Palomir.Scripts.Model.History;

namespace Palomir.Scripts.UI.Screens.History;

/// <summary>A component that follows the statement of the enclosing panel.</summary>
public abstract class BaseTransactionHistoryComponent : Component
{
    private ITransactionHistoryView _itemsView = null!;

    protected ITransactionHistoryModel Statement => _itemsView.TransactionsModel;

    protected bool IsLoading => Statement.IsBeingUpdated || Statement.NextPageRequest.IsExecuting;

    protected override void OnCreated()
    {
        _itemsView = Node.GetInParent<ITransactionHistoryView>()!;
        _itemsView.InitializedEvent += Unsubscribe;
        _itemsView.InitializedEvent += Start;
        _itemsView.UnInitializedEvent += Unsubscribe;
    }

    /// <summary>Runs each time the panel is shown, after <see cref="Unsubscribe"/>.</summary>
    protected abstract void Start();

    protected abstract void Unsubscribe();
}

/// <summary>Keeps a row on the panel for each transaction.</summary>
public sealed class TransactionHistoryPanelSpawnerComponent(ViewSpawner itemSpawner) : BaseTransactionHistoryComponent
{
    protected override void Start()
    {
        Statement.ListUpdatedEvent += Spawn;
        Spawn();
    }

    protected override void Unsubscribe() => Statement.ListUpdatedEvent -= Spawn;

    private void Spawn() =>
        itemSpawner.Spawn([.. Statement.Where(row => row.ItemTransactionHistoryType != ETransactionType.None)]);
}

/// <summary>Shows that a page is on its way.</summary>
/// <param name="whenLoaded">What only holds for a statement that has arrived, such as that it is empty.</param>
public sealed class TransactionHistoryLoaderComponent(Node loader, Node whenLoaded) : BaseTransactionHistoryComponent
{
    protected override void Start()
    {
        Statement.UpdateStartedEvent += OnStarted;
        Statement.UpdateFinishedEvent += OnFinished;
        Statement.UpdateFailedEvent += OnFailed;
        Statement.NextPageRequest.RequestStartedEvent += OnStarted;
        Statement.NextPageRequest.RequestFinishedEvent += OnFinished;
        Statement.NextPageRequest.RequestFailedEvent += OnFailed;
        Show(IsLoading, hasArrived: !IsLoading);
    }

    protected override void Unsubscribe()
    {
        Statement.UpdateStartedEvent -= OnStarted;
        Statement.UpdateFinishedEvent -= OnFinished;
        Statement.UpdateFailedEvent -= OnFailed;
        Statement.NextPageRequest.RequestStartedEvent -= OnStarted;
        Statement.NextPageRequest.RequestFinishedEvent -= OnFinished;
        Statement.NextPageRequest.RequestFailedEvent -= OnFailed;
    }

    private void OnStarted() => Show(isLoading: true, hasArrived: false);

    private void OnFinished() => Show(isLoading: false, hasArrived: true);

    // A list that could not be fetched is not known to be empty.
    private void OnFailed(ErrorInfoModel error) => Show(isLoading: false, hasArrived: false);

    private void Show(bool isLoading, bool hasArrived)
    {
        loader.SetActive(isLoading);
        whenLoaded.SetActive(hasArrived);
    }
}

/// <summary>Loads the first page when the panel is shown, and the next whenever the end of the list is in view.</summary>
public sealed class TransactionHistoryUpdaterComponent(ScrollView scrollRect) : BaseTransactionHistoryComponent
{
    private const float Bottom = 0.01f;

    private bool MayLoad => App.Model.User.RegisteredKyc || Statement.Currency != EBetType.Money;

    protected override void OnCreated()
    {
        base.OnCreated();
        scrollRect.PositionChanged += OnScroll;
    }

    protected override void Start()
    {
        Statement.ListUpdatedEvent += OnListUpdated;
        RefreshFromStart();
    }

    protected override void Unsubscribe() => Statement.ListUpdatedEvent -= OnListUpdated;

    private void RefreshFromStart()
    {
        if (MayLoad)
            Statement.UpdateFromNetwork(Lifetime, NetworkHelpers.DefaultTimeSpan);
    }

    private void OnListUpdated() => CheckOnceLaidOut().Forget();

    // In a tall window a whole page fits, and nothing would ever scroll.
    private async Task CheckOnceLaidOut()
    {
        await Wait.NextFrame(Lifetime);
        Scene.UpdateLayout();
        if (IsActiveAndEnabled)
            OnScroll();
    }

    private void OnScroll()
    {
        if ((scrollRect.NormalizedPosition < Bottom || scrollRect.Range == 0) && !IsLoading)
            UpdateList();
    }

    private void UpdateList()
    {
        if (MayLoad && Statement.NextPageAvailable)
            Statement.NextPageRequest.SendRequest(Lifetime, NetworkHelpers.DefaultTimeSpan);
    }
}

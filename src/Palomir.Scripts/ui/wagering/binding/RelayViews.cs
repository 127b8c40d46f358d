namespace Palomir.Scripts.UI.Wagering;

/// <summary>Stands between a view and a part of it, and passes that view's data and events on.</summary>
public abstract class BaseRelayView<TView> : BaseView, IInitializableDataView where TView : class, IInitializableDataView
{
    public event Action? InitializedEvent;
    public event Action? UnInitializedEvent;

    /// <summary>The nearest other view of the kind, unless the template names one.</summary>
    protected TView? View
    {
        get => field ??= Placement?.GetAllInParents<TView>().FirstOrDefault(view => !ReferenceEquals(view, this));
        init;
    }

    protected void RaiseInitialized() => InitializedEvent?.Invoke();

    protected void RaiseUnInitialized() => UnInitializedEvent?.Invoke();
}

/// <summary>
/// Passes a race on, and announces it afresh each time the block is enabled. While the block is disabled the parts
/// under it still hear of a new race, but not of the old one being let go.
/// </summary>
public class RaceViewBlock : BaseRelayView<ISelectedRaceView>, ISelectedRaceView
{
    public ISelectedRaceView? RaceView { get => View; init => View = value; }

    public virtual IRaceModel? SelectedRace => RaceView?.SelectedRace;

    protected override void OnEnable()
    {
        if (SelectedRace != null)
            RaiseInitialized();

        if (RaceView is not { } view)
            return;

        view.InitializedEvent -= OnInitializedEvent;
        view.InitializedEvent += OnInitializedEvent;
        view.UnInitializedEvent -= OnUnInitializedEvent;
        view.UnInitializedEvent += OnUnInitializedEvent;
    }

    protected override void OnDisable() => RaceView?.UnInitializedEvent -= OnUnInitializedEvent;

    protected override void OnDestroy()
    {
        base.OnDestroy();
        RaceView?.InitializedEvent -= OnInitializedEvent;
        RaceView?.UnInitializedEvent -= OnUnInitializedEvent;
    }

    protected virtual void OnInitializedEvent() => RaiseInitialized();

    protected virtual void OnUnInitializedEvent() => RaiseUnInitialized();
}

/// <summary>Passes a bet on, for as long as the proxy lives.</summary>
public class BaseBetProxyView : BaseRelayView<ISelectedBetView>, ISelectedBetView
{
    public ISelectedBetView? StrategyView { get => View; init => View = value; }

    public virtual IBetModel? CurrentBetModel => StrategyView?.CurrentBetModel;
    public virtual IRaceModel? SelectedRace => CurrentBetModel?.Race;
    public virtual IResultsModel? CurrentResultsModel => CurrentBetModel;
    public IStrategyModel? Strategy => CurrentBetModel?.SelectedStrategy;

    protected override void OnCreated()
    {
        base.OnCreated();
        StrategyView?.InitializedEvent += RaiseInitialized;
        StrategyView?.UnInitializedEvent += RaiseUnInitialized;
    }
}

/// <summary>
/// Passes on a bet that is being set up. From the view's announcement of the bet to its letting go, each update of the
/// bet is announced afresh, so that the parts under it bind again.
/// </summary>
public class BaseStrategyProxyView : BaseRelayView<IBetSetupView>, IBetSetupView
{
    public IBetSetupView? StrategyView { get => View; init => View = value; }

    public virtual IBetControls? CurrentBet => StrategyView?.CurrentBet;
    public virtual IBetModel? CurrentBetModel => CurrentBet;
    public virtual IRaceModel? SelectedRace => CurrentBet?.Race;
    public virtual IResultsModel? CurrentResultsModel => CurrentBet;
    public IStrategyModel? Strategy => CurrentBet?.SelectedStrategy;

    // The setup shows the parts of its drawer only once it holds its bet, so a proxy in them is made after the setup's
    // announcement, and would otherwise never pass an update of the bet on.
    protected override void OnCreated()
    {
        base.OnCreated();
        StrategyView?.InitializedEvent += OnInitialize;
        StrategyView?.UnInitializedEvent += OnUnInitialize;
        CurrentBet?.BetUpdatedEvent += OnInitialize;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        StrategyView?.InitializedEvent -= OnInitialize;
        StrategyView?.UnInitializedEvent -= OnUnInitialize;
        CurrentBet?.BetUpdatedEvent -= OnInitialize;
    }

    private void OnInitialize()
    {
        CurrentBet?.BetUpdatedEvent -= OnInitialize;
        CurrentBet?.BetUpdatedEvent += OnInitialize;
        RaiseInitialized();
    }

    // The view still holds the bet that it lets go.
    private void OnUnInitialize()
    {
        CurrentBet?.BetUpdatedEvent -= OnInitialize;
        RaiseUnInitialized();
    }
}

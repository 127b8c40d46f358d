namespace Palomir.Scripts.UI.Wagering;

/// <summary>Stands between a view and a part of it, and passes that view's data and events on.</summary>
public abstract class BaseRelayView<TView> : BaseView, IInitializableDataView where TView : class, IInitializableDataView
{
    private TView? _watched;

    public event Action? InitializedEvent;
    public event Action? UnInitializedEvent;

    /// <summary>The nearest other view of the kind, unless the template names one.</summary>
    public TView? View
    {
        get => field ??= Placement?.GetAllInParents<TView>().FirstOrDefault(view => !ReferenceEquals(view, this));
        init;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        _watched = View;
        _watched?.InitializedEvent += OnInitializedEvent;
        _watched?.UnInitializedEvent += OnUnInitializedEvent;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _watched?.InitializedEvent -= OnInitializedEvent;
        _watched?.UnInitializedEvent -= OnUnInitializedEvent;
    }

    protected virtual void OnInitializedEvent() => InitializedEvent?.Invoke();

    protected virtual void OnUnInitializedEvent() => UnInitializedEvent?.Invoke();
}

/// <summary>Passes a race on, and announces it afresh each time the block is shown.</summary>
public class RaceViewBlock : BaseRelayView<ISelectedRaceView>, ISelectedRaceView
{
    public virtual IRaceModel? SelectedRace => View?.SelectedRace;

    protected override void OnEnable()
    {
        if (SelectedRace != null)
            OnInitializedEvent();
    }
}

/// <summary>Passes a bet on.</summary>
public class BaseBetProxyView : BaseRelayView<ISelectedBetView>, ISelectedBetView
{
    public virtual IBetModel? CurrentBetModel => View?.CurrentBetModel;
    public IStrategyModel? Strategy => CurrentBetModel?.SelectedStrategy;
}

/// <summary>Passes on a bet that is being set up, and announces it afresh on each of its updates.</summary>
public class BaseStrategyProxyView : BaseRelayView<IBetSetupView>, IBetSetupView
{
    private IBetControls? _followed;

    public virtual IBetControls? CurrentBet => View?.CurrentBet;
    public IBetModel? CurrentBetModel => CurrentBet;
    public IStrategyModel? Strategy => CurrentBet?.SelectedStrategy;

    protected override void OnCreated()
    {
        base.OnCreated();
        Follow(CurrentBet);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Follow(null);
    }

    protected override void OnInitializedEvent()
    {
        Follow(CurrentBet);
        base.OnInitializedEvent();
    }

    protected override void OnUnInitializedEvent()
    {
        Follow(null);
        base.OnUnInitializedEvent();
    }

    private void Follow(IBetControls? bet)
    {
        _followed?.BetUpdatedEvent -= OnInitializedEvent;
        _followed = bet;
        _followed?.BetUpdatedEvent += OnInitializedEvent;
    }
}

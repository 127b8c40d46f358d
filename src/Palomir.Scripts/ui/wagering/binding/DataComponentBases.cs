namespace Palomir.Scripts.UI.Wagering;

/// <summary>
/// Shows a detail of its view's race. It holds no race of its own: every read asks the view. It renders when the view
/// gets a race, when that race is updated and when the lobby reports a change of race states, also while inactive.
/// </summary>
/// <remarks>
/// A component created under a view that already holds its race renders once before its first frame, and follows that
/// race only from the view's next <see cref="IInitializableDataView.InitializedEvent"/>: a part of a screen that is shown
/// later belongs under a <see cref="RaceViewBlock"/>, which announces the race again.
/// </remarks>
public abstract class BaseRaceDataComponent : Component
{
    private ISelectedRaceView? _watched;

    /// <summary>
    /// The nearest enclosing view of the kind, unless the template names another. Without one nothing is rendered.
    /// </summary>
    public ISelectedRaceView? RaceView { get => field ??= Placement?.GetInParent<ISelectedRaceView>(); init; }

    protected IRaceModel? SelectedRace => RaceView?.SelectedRace;

    /// <summary>Never null while rendering.</summary>
    protected IRaceModel Race => SelectedRace!;

    protected abstract void OnRaceChanged();

    protected override void OnCreated()
    {
        _watched = RaceView;
        if (_watched == null)
            return;

        _watched.InitializedEvent += OnInitialized;
        _watched.UnInitializedEvent += UnSubscribeEvent;
        App.Model.Lobby.RaceStateChanged += OnRaceStateChanged;
    }

    protected override void OnFirstFrame()
    {
        if (SelectedRace != null)
            OnRaceChanged();
    }

    protected override void OnDestroy()
    {
        if (_watched == null)
            return;

        _watched.InitializedEvent -= OnInitialized;
        _watched.UnInitializedEvent -= UnSubscribeEvent;
        App.Model.Lobby.RaceStateChanged -= OnRaceStateChanged;
        UnSubscribeEvent();
    }

    /// <summary>Follows the view's race. An override calls the base first, which leaves the race before joining it.</summary>
    protected virtual void SubscribeEvent()
    {
        if (SelectedRace is not { } race)
            return;

        UnSubscribeEvent();
        race.RaceUpdatedEvent += OnRaceUpdated;
    }

    /// <summary>Leaves the race that the view holds now, which on its un-initialization is still the old one.</summary>
    protected virtual void UnSubscribeEvent() => SelectedRace?.RaceUpdatedEvent -= OnRaceUpdated;

    /// <summary>Renders; the handler for every event of the race that a component follows.</summary>
    protected void OnRaceUpdated()
    {
        // An event that is being raised still reaches the handlers removed meanwhile.
        if (Exists)
            OnRaceChanged();
    }

    // Rendering comes first, and only then is the new race followed.
    private void OnInitialized()
    {
        if (!Exists)
            return;

        OnRaceChanged();
        SubscribeEvent();
    }

    private void OnRaceStateChanged()
    {
        if (SelectedRace != null)
            OnRaceUpdated();
    }
}

/// <summary>Shows a detail of its view's bet.</summary>
public abstract class BaseBetDataComponent : BaseBoundComponent<ISelectedBetView, IBetModel>
{
    protected ISelectedBetView BetView => View!;

    /// <summary>Never null while rendering or subscribing.</summary>
    protected IBetModel CurrentBet => Model!;

    /// <summary>Whether a change of the selected horses renders too.</summary>
    protected virtual bool FollowsSelection => false;

    protected override void OnEnable() => BetChangedHandler();

    /// <summary>Lets the old bet go and binds the view's bet. With none, the component keeps its last look.</summary>
    protected void BetChangedHandler() => Rebind();

    protected sealed override IBetModel? Read(ISelectedBetView view) => view.CurrentBetModel;

    protected sealed override void Watch(ISelectedBetView view) =>
        Keep(BetChangedHandler, h => view.InitializedEvent += h, h => view.InitializedEvent -= h);

    protected override void Subscribe()
    {
        var (bet, placing, selection) = (CurrentBet, CurrentBet.PlaceBetEvents, CurrentBet.SelectedHorses);
        Follow(h => bet.BetUpdatedEvent += h, h => bet.BetUpdatedEvent -= h);
        Follow(h => placing.RequestFinishedEvent += h, h => placing.RequestFinishedEvent -= h);
        if (FollowsSelection)
            Follow(h => selection.HorseSelectionChanged += h, h => selection.HorseSelectionChanged -= h);
    }
}

/// <summary>
/// Shows a detail of the price or outcome of its view's bet. It follows the results alone: while a bet is being set up it
/// belongs under a <see cref="BaseStrategyProxyView"/>.
/// </summary>
public abstract class BaseResultsDataComponent : BaseBoundComponent<ISelectedResultsView, IResultsModel>
{
    protected ISelectedResultsView BetView => View!;

    /// <summary>Never null while rendering or subscribing.</summary>
    protected IResultsModel CurrentBet => Model!;

    protected IBetDetailsParticipantsView? ParticipantsView => View as IBetDetailsParticipantsView;

    /// <summary>Read at binding; null unless the view knows the runners of the bet's race.</summary>
    protected IParticipatingHorsesModel? ParticipantHorses { get; private set; }

    protected override void OnEnable() => BetChangedHandler();

    protected void BetChangedHandler() => Rebind();

    protected sealed override IResultsModel? Read(ISelectedResultsView view)
    {
        ParticipantHorses = (view as IBetDetailsParticipantsView)?.ParticipatingHorses;
        return view.CurrentResultsModel;
    }

    protected sealed override void Watch(ISelectedResultsView view) =>
        Keep(BetChangedHandler, h => view.InitializedEvent += h, h => view.InitializedEvent -= h);

    protected override void Subscribe()
    {
        var (winners, results) = (CurrentBet.WinningHorses, CurrentBet.Results);
        Follow(h => winners.HorsesUpdatedEvent += h, h => winners.HorsesUpdatedEvent -= h);
        Follow(h => results.UpdateFinishedEvent += h, h => results.UpdateFinishedEvent -= h);
    }
}

/// <summary>Shows a detail of its view's runner. It also renders when the view reports that it has none.</summary>
public abstract class BaseHorseDataComponent : BaseBoundComponent<ISelectedHorseView, GeneralizedHorseModel>
{
    protected ISelectedHorseView HorseView => View!;
    protected GeneralizedHorseModel? CurrentHorse => Model;
    protected sealed override bool RendersEmpty => true;

    // A runner's changes come through its view alone.
    protected sealed override bool FollowsRaceStates => false;

    protected override void OnEnable()
    {
        if (View?.SelectedHorse != null)
            HorseChangedHandler();
    }

    /// <summary>Lets the old runner go, binds the view's runner and renders, also when there is none.</summary>
    protected void HorseChangedHandler() => Rebind();

    protected sealed override GeneralizedHorseModel? Read(ISelectedHorseView view) => view.SelectedHorse;

    protected sealed override void Watch(ISelectedHorseView view)
    {
        Keep(HorseChangedHandler, h => view.InitializedEvent += h, h => view.InitializedEvent -= h);
        Keep(HorseChangedHandler, h => view.HorseUpdated += h, h => view.HorseUpdated -= h);
    }
}

/// <summary>Shows a detail of a bet position and of its runner, if it has one.</summary>
public abstract class BasePositionedHorseComponent : BaseBoundComponent<IHorsePositionView, GeneralizedHorseModel>
{
    protected IHorsePositionView HorseView => View!;
    protected GeneralizedHorseModel? CurrentHorse => Model;

    /// <summary>The position the view stood for at the last binding, counted from zero.</summary>
    protected int HorsePosition { get; private set; }

    protected sealed override bool RendersEmpty => true;

    protected sealed override void OnEnable() => BetChangedHandler();

    /// <summary>Binds the view's runner and position, and renders, also when the position has no runner.</summary>
    protected void BetChangedHandler() => Rebind();

    protected sealed override GeneralizedHorseModel? Read(IHorsePositionView view)
    {
        HorsePosition = view.HorsePosition;
        return view.SelectedHorse;
    }

    protected sealed override void Watch(IHorsePositionView view) =>
        Keep(BetChangedHandler, h => view.InitializedEvent += h, h => view.InitializedEvent -= h);

    // A position without a runner is rendered again as well.
    protected sealed override void OnRaceStateChanged()
    {
        // An event that is being raised still reaches the handlers removed meanwhile.
        if (Exists)
            InitializeData();
    }
}

/// <summary>Shows a detail of one bet of a portfolio.</summary>
public abstract class BaseStrategyBetDataComponent : BaseBoundComponent<IStrategyBetView, StrategyBetModel>
{
    protected IStrategyBetView BetView => View!;

    /// <summary>Never null while rendering or subscribing.</summary>
    protected StrategyBetModel StrategyBet => Model!;

    protected sealed override void OnEnable() => BetChangedHandler();

    /// <summary>Lets the old portfolio bet go and binds the view's. With none, the component keeps its last look.</summary>
    protected void BetChangedHandler() => Rebind();

    protected sealed override StrategyBetModel? Read(IStrategyBetView view) => view.StrategyBet;

    protected sealed override void Watch(IStrategyBetView view) =>
        Keep(BetChangedHandler, h => view.InitializedEvent += h, h => view.InitializedEvent -= h);
}

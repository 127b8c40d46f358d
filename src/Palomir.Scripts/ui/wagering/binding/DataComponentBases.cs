namespace Palomir.Scripts.UI.Wagering;

/// <summary>Shows a detail of its view's race.</summary>
public abstract class BaseRaceDataComponent : BaseBoundComponent<ISelectedRaceView, IRaceModel>
{
    protected ISelectedRaceView RaceView => View!;

    /// <summary>Never null while rendering or subscribing.</summary>
    protected IRaceModel Race => Model!;

    protected abstract void OnRaceChanged();

    protected sealed override void InitializeData() => OnRaceChanged();

    // Showing a race component again changes nothing: it has followed its race all along.
    protected override void OnEnable() { }

    protected override void OnFirstFrame() => Rebind();

    protected sealed override IRaceModel? Read(ISelectedRaceView view) => view.SelectedRace;

    protected sealed override void Watch(ISelectedRaceView view)
    {
        Keep(Rebind, h => view.InitializedEvent += h, h => view.InitializedEvent -= h);
        Keep(Release, h => view.UnInitializedEvent += h, h => view.UnInitializedEvent -= h);
    }

    protected override void Subscribe() => Follow(h => Race.RaceUpdatedEvent += h, h => Race.RaceUpdatedEvent -= h);
}

/// <summary>Shows a detail of its view's bet.</summary>
public abstract class BaseBetDataComponent : BaseBoundComponent<ISelectedBetView, IBetModel>
{
    protected ISelectedBetView BetView => View!;

    /// <summary>Never null while rendering or subscribing.</summary>
    protected IBetModel CurrentBet => Model!;

    /// <summary>Whether a change of the selected horses renders too.</summary>
    protected virtual bool FollowsSelection => false;

    protected sealed override IBetModel? Read(ISelectedBetView view) => view.CurrentBetModel;

    protected sealed override void Watch(ISelectedBetView view) =>
        Keep(Rebind, h => view.InitializedEvent += h, h => view.InitializedEvent -= h);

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
    protected IParticipatingHorsesModel? ParticipantHorses => ParticipantsView?.ParticipatingHorses;

    protected sealed override IResultsModel? Read(ISelectedResultsView view) => view.CurrentResultsModel;

    protected sealed override void Watch(ISelectedResultsView view) =>
        Keep(Rebind, h => view.InitializedEvent += h, h => view.InitializedEvent -= h);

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

    protected override void OnEnable()
    {
        if (View?.SelectedHorse != null)
            Rebind();
    }

    protected sealed override GeneralizedHorseModel? Read(ISelectedHorseView view) => view.SelectedHorse;

    protected sealed override void Watch(ISelectedHorseView view)
    {
        Keep(Rebind, h => view.InitializedEvent += h, h => view.InitializedEvent -= h);
        Keep(Rebind, h => view.HorseUpdated += h, h => view.HorseUpdated -= h);
    }
}

/// <summary>Shows a detail of a bet position and of its runner, if it has one.</summary>
public abstract class BasePositionedHorseComponent : BaseBoundComponent<IHorsePositionView, GeneralizedHorseModel>
{
    protected IHorsePositionView HorseView => View!;
    protected GeneralizedHorseModel? CurrentHorse => Model;
    protected int HorsePosition => HorseView.HorsePosition;
    protected sealed override bool RendersEmpty => true;

    protected sealed override GeneralizedHorseModel? Read(IHorsePositionView view) => view.SelectedHorse;

    protected sealed override void Watch(IHorsePositionView view) =>
        Keep(Rebind, h => view.InitializedEvent += h, h => view.InitializedEvent -= h);
}

/// <summary>Shows a detail of one bet of a portfolio.</summary>
public abstract class BaseStrategyBetDataComponent : BaseBoundComponent<IStrategyBetView, StrategyBetModel>
{
    protected IStrategyBetView BetView => View!;

    /// <summary>Never null while rendering or subscribing.</summary>
    protected StrategyBetModel StrategyBet => Model!;

    protected sealed override StrategyBetModel? Read(IStrategyBetView view) => view.StrategyBet;

    protected sealed override void Watch(IStrategyBetView view) =>
        Keep(Rebind, h => view.InitializedEvent += h, h => view.InitializedEvent -= h);
}

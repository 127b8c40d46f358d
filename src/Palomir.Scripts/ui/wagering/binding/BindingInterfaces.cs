namespace Palomir.Scripts.UI.Wagering;

/// <summary>A view that tells the components inside it when its data comes and goes.</summary>
public interface IInitializableDataView
{
    /// <summary>Raised after the view has received its data.</summary>
    event Action? InitializedEvent;

    /// <summary>Raised while the view still holds the data that it is about to give up.</summary>
    event Action? UnInitializedEvent;
}

/// <summary>A view that shows a race.</summary>
public interface ISelectedRaceView : IView, IInitializableDataView
{
    IRaceModel? SelectedRace { get; }
}

/// <summary>A view that shows the price or the outcome of a bet.</summary>
public interface ISelectedResultsView : IInitializableDataView
{
    IResultsModel? CurrentResultsModel { get; }
}

/// <summary>A view that shows a bet, and with it the bet's race and results.</summary>
public interface ISelectedBetView : ISelectedRaceView, ISelectedResultsView
{
    IBetModel? CurrentBetModel { get; }

    IRaceModel? ISelectedRaceView.SelectedRace => CurrentBetModel?.Race;
    IResultsModel? ISelectedResultsView.CurrentResultsModel => CurrentBetModel;
}

/// <summary>A view in which a bet is set up.</summary>
public interface IBetSetupView : ISelectedBetView
{
    IBetControls? CurrentBet { get; }
}

/// <summary>A betting screen. Its bet decides the currency sign of the captions on it.</summary>
public interface IBettingView : ISelectedBetView
{
    IBetControls? CurrentBet { get; }
}

/// <summary>A view that shows the horses picked for a bet.</summary>
public interface ISelectedHorsesView
{
    ISelectedHorsesModel? HorsesModel { get; }
}

/// <summary>A view that shows a runner.</summary>
public interface ISelectedHorseView : IView
{
    event Action? InitializedEvent;

    /// <summary>The runner shown, or its data, has changed.</summary>
    event Action? HorseUpdated;

    GeneralizedHorseModel? SelectedHorse { get; }
}

/// <summary>A view that shows the runner of one bet position.</summary>
public interface IHorsePositionView : ISelectedHorseView
{
    /// <summary>Counted from zero.</summary>
    int HorsePosition { get; }
}

/// <summary>A view that shows one bet of a strategy's portfolio.</summary>
public interface IStrategyBetView
{
    event Action? InitializedEvent;

    StrategyBetModel? StrategyBet { get; }
    bool TitleRequired { get; }
}

/// <summary>A view that knows the runners who took part in a placed bet's race.</summary>
public interface IBetDetailsParticipantsView
{
    IParticipatingHorsesModel? ParticipatingHorses { get; }
}

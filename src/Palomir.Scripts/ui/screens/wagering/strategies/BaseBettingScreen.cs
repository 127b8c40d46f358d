namespace Palomir.Scripts.UI.Screens.Betting;

/// <summary>A screen on which a bet is being set up. It tells the user when betting on the race has closed.</summary>
public abstract class BaseBettingScreen : BaseDataContextScreen<IBetControls>, IBetSetupView, IBettingView, ISelectedHorsesView
{
    public IBetControls? CurrentBet => ContextData;
    public IBetModel? CurrentBetModel => CurrentBet;
    public IResultsModel? CurrentResultsModel => CurrentBet;
    public IRaceModel? SelectedRace => CurrentBet?.Race;
    public IStrategyModel? Strategy => CurrentBet?.SelectedStrategy;
    public ISelectedHorsesModel? HorsesModel => CurrentBet?.SelectedHorses;

    protected override void OnInitialize()
    {
        SelectedRace?.RaceUpdatedEvent -= OnRaceUpdated;
        SelectedRace?.RaceUpdatedEvent += OnRaceUpdated;
    }

    protected override void OnUninitialize() => SelectedRace?.RaceUpdatedEvent -= OnRaceUpdated;

    protected override void OnClose() => CurrentBet?.StopUpdates();

    /// <summary>A navy top bar with the balance of the bet's currency.</summary>
    protected void ShowBalanceInTopBar()
    {
        var options = TopBarControls.TopBarOptions;
        (options.BackgroundColor, options.CurrencyBarEnabled) = (Theme.Navy, true);
        options.CurrencyBarType = CurrentBet?.BetType ?? EBetType.NoSelected;
    }

    protected virtual void OnRaceUpdated()
    {
        // A screen that was closed stays active until the end of its frame, and an answer can land in that frame.
        bool isShown = IsActiveAndEnabled && UIManager.ScreenManager.CurrentView == this;
        if (isShown && ContextData is { Race.LobbyData.RaceStatus: >= ERaceStatus.Off })
            App.Services.Navigation.Wagering.OpenBettingClosedDialog(ContextData);
    }
}

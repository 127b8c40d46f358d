namespace Palomir.Scripts.UI.Screens.Betting;

/// <summary>Stays while a bet's smart picks are fetched. Closing it gives them up.</summary>
[PrefabFolder("Wagering")]
public sealed class SmartPicksLoadingDialog : BaseDataContextDialog<IBetControls>, IBetSetupView
{
    public IBetControls? CurrentBet => ContextData;
    public IBetModel? CurrentBetModel => CurrentBet;
}

/// <summary>Fetches the smart picks, and puts them or the error in the place of its dialog.</summary>
public sealed class SmartPicksDownloadingComponent : BaseBetSetupComponent
{
    private bool _isStarted;

    protected override void InitializeData()
    {
        if (Replace(ref _isStarted, true))
            Download(SelectedBet).Forget();
    }

    private async Task Download(IBetControls bet)
    {
        var result = await bet.SmartPicksSummary.UpdateFromNetworkAwaitable(Lifetime);
        if (ParentView is not { } dialog || !UIManager.DialogManager.History.Contains(dialog))
            return;

        UIManager.CloseDialog(dialog);
        if (result.Success)
            App.Services.Navigation.Wagering.OpenAISuggestionsScreen(bet);
        else
            dialog.ShowError(result.Error.ParsedMessage);
    }
}

/// <summary>Asks for the smart picks, on a race that has them.</summary>
public sealed class OpenAISuggestionsButtonComponent(Button openAiSuggestionsButton) : BaseBetSetupComponent
{
    protected override void OnCreate() =>
        openAiSuggestionsButton.Clicked += () => App.Services.Navigation.Wagering.OpenSmartPicksDownloadDialog(SelectedBet);

    protected override void InitializeData() =>
        openAiSuggestionsButton.Interactable = SelectedBet.Race.LobbyData.SmartPicksAvailable;
}

/// <summary>Shows its node once the bet is complete, on a race with smart picks.</summary>
public sealed class BetAiComponent : BaseStrategyComponent
{
    protected override void Show(IStrategyModel strategy) => SetActive(CurrentBet.Race.LobbyData.SmartPicksAvailable
        && CurrentBet.SelectedHorses.NumberOfSelectedHorses >= strategy.HorsesNumber && CurrentBet.BetAmount > 0);
}

/// <summary>Hides its node for a bet on several races, for which the smart picks of one race are no answer.</summary>
public sealed class SingleRaceVisibilityComponent : BaseBetVisibility
{
    protected override bool Condition => !CurrentBet.IsMultiRace;
}

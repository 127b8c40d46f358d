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
    protected override void InitializeData()
    {
        if (IsActiveAndEnabled)
            SelectedBet.SmartPicksSummary.UpdateFromNetwork(Lifetime);
    }

    protected override void SubscribeEvents()
    {
        base.SubscribeEvents();
        SelectedBet.SmartPicksSummary.UpdateFinishedEvent += OnFinished;
        SelectedBet.SmartPicksSummary.UpdateFailedEvent += OnFailed;
    }

    protected override void UnsubscribeEvents()
    {
        base.UnsubscribeEvents();
        SelectedBet.SmartPicksSummary.UpdateFinishedEvent -= OnFinished;
        SelectedBet.SmartPicksSummary.UpdateFailedEvent -= OnFailed;
    }

    private void OnFinished()
    {
        if (!IsActiveAndEnabled)
            return;

        CloseDialog();
        App.Services.Navigation.Wagering.OpenAISuggestionsScreen(SelectedBet);
    }

    private void OnFailed(ErrorInfoModel error)
    {
        // Each refresh sends the download anew, and the send it replaces ends as cancelled: that one has not failed.
        if (error.IsCancellation)
            return;

        CloseDialog();
        ParentView?.ShowError(error.ParsedMessage);
    }

    /// <summary>Its own dialog, which a hint raised meanwhile may have covered.</summary>
    private void CloseDialog()
    {
        if (ParentView is { } dialog && UIManager.DialogManager.History.Contains(dialog))
            UIManager.CloseDialog(dialog);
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

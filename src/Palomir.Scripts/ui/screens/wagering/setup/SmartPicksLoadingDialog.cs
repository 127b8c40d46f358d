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
    /// <summary>
    /// Whether its dialog is still open. A closed dialog is destroyed only at the end of the frame, and until then the bet
    /// may still change: the late-scratch flow closes every dialog before it takes the horse out of the bet.
    /// </summary>
    private bool IsDialogOpen => ParentView is { } dialog && UIManager.DialogManager.History.Contains(dialog);

    protected override void InitializeData()
    {
        if (IsActiveAndEnabled && IsDialogOpen)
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
        if (!IsActiveAndEnabled || !IsDialogOpen)
            return;

        CloseDialog();
        App.Services.Navigation.Wagering.OpenAISuggestionsScreen(SelectedBet);
    }

    private void OnFailed(ErrorInfoModel error)
    {
        // A refresh sends the download anew, and a send that it replaces ends as cancelled: that one has not failed.
        if (error.IsCancellation || !IsDialogOpen)
            return;

        CloseDialog();
        ParentView?.ShowError(error.ParsedMessage);
    }

    /// <summary>Its own dialog, which a hint raised meanwhile may have covered.</summary>
    private void CloseDialog() => UIManager.CloseDialog(ParentView!);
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

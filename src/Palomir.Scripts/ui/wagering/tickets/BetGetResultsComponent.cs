namespace Palomir.Scripts.UI.Wagering;

/// <summary>Opens a ticket's details, fetching its results first when they may have changed.</summary>
public sealed class BetGetResultsComponent(Button button) : BaseBetDataComponent
{
    protected override void OnCreated()
    {
        base.OnCreated();
        button.Clicked += () => OnClick().Forget();
    }

    protected override void InitializeData() { }

    private async Task OnClick()
    {
        // The ticket may be given another bet while the answer is on its way.
        if (Model is not { Results: var results } bet)
            return;

        bool isStale = !bet.IsSummarySet || (bet.Race.LobbyData.RaceStatus == ERaceStatus.Payout && !results.AreResultsResolved);
        if (isStale)
        {
            // A failure reaches the user only through the results' own failure event. Nothing opens either once the user
            // has left the screen of the ticket.
            var fetch = await results.UpdateFromNetworkAwaitable(Lifetime);
            if (!fetch.Success || Node.GetInParent<IScreen>() is not BaseView { IsShown: true })
                return;
        }

        if (results.ParticipatingHorses.Count == 0)
            results.ParticipatingHorses.SetHorses(bet.Race.AvailableHorses);

        App.Services.Navigation.Wagering.OpenBetResultsDialog(bet);
        bet.AreResultsShown = results.AreResultsResolved;
        App.Model.Lobby.SaveViewedBetResults();
    }
}

/// <summary>Shows a loader while a ticket's results are being fetched.</summary>
public sealed class BetResultsLoadingData(Node loader) : BaseBetDataComponent
{
    protected override void InitializeData() => loader.SetActive(CurrentBet.Results.IsBeingUpdated);

    protected override void Subscribe()
    {
        base.Subscribe();
        var results = CurrentBet.Results;
        Follow(h => results.UpdateStartedEvent += h, h => results.UpdateStartedEvent -= h);
        Follow(h => results.UpdateFinishedEvent += h, h => results.UpdateFinishedEvent -= h);
        results.UpdateFailedEvent += OnFailed;
    }

    protected override void Unsubscribe() => CurrentBet.Results.UpdateFailedEvent -= OnFailed;

    private void OnFailed(ErrorInfoModel error) => InitializeData();
}

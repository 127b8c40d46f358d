namespace Palomir.Scripts.UI.Screens.Betting;

/// <summary>Marks the screen on which a bet gets its strategy.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class StrategySelectionScreenAttribute : Attribute;

/// <summary>The bet types and bundles of a race. It owns the bet, which ends with it unless it has been placed.</summary>
[PrefabFolder("Wagering"), StrategySelectionScreen]
public sealed class SelectStrategiesScreen : BaseBettingScreen
{
    public override string ScreenNameTextKey => "SCREEN_NAME_STRATEGIES";

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        ShowBalanceInTopBar();
        var options = TopBarControls.TopBarOptions;
        (options.BackButtonStyle, options.ScreenNameEnabled) = (EBackButtonStyle.Arrow, false);
    }

    protected override void OnClose()
    {
        base.OnClose();
        if (CurrentBet is { IsBetPlaced: false } bet)
            bet.Dispose();
    }
}

/// <summary>Shows the race's bet types, or that they are loading, or that the last poll brought none or failed.</summary>
public sealed class StrategyListFacesComponent(Node list, Node loading, Node none, Node failed) : BaseBetDataComponent
{
    private Node? _placeholder;

    private IRequestEntityEvents Poller => CurrentBet.Race.PollerRequest;

    protected override void InitializeData()
    {
        var shown = CurrentBet.AvailableStrategies.Any(strategy => !strategy.IsBetBundle) ? list : _placeholder ?? loading;
        foreach (var face in new[] { list, loading, none, failed })
            face.SetActive(face == shown);
    }

    protected override void Subscribe()
    {
        Poller.RequestFinishedEvent += OnPolled;
        Poller.RequestFailedEvent += OnPollFailed;
    }

    protected override void Unsubscribe()
    {
        Poller.RequestFinishedEvent -= OnPolled;
        Poller.RequestFailedEvent -= OnPollFailed;
    }

    private void OnPolled() => Show(none);

    private void OnPollFailed(ErrorInfoModel error)
    {
        if (!error.IsCancellation)
            Show(failed);
    }

    private void Show(Node placeholder)
    {
        _placeholder = placeholder;
        InitializeData();
    }
}

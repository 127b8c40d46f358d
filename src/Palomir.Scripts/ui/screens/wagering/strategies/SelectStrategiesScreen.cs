namespace Palomir.Scripts.UI.Screens.Betting;

/// <summary>Marks the screen on which a bet gets its strategy.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class StrategySelectionScreenAttribute : Attribute;

/// <summary>The bet types and bundles of a race. It owns the bet, which ends with it unless it has been placed.</summary>
[StrategySelectionScreen]
public sealed class SelectStrategiesScreen : BaseBettingScreen
{
    public override string ScreenNameTextKey => "SCREEN_NAME_STRATEGIES";

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        ShowBalanceInTopBar();
    }

    protected override void OnClose()
    {
        base.OnClose();
        if (CurrentBet is { IsBetPlaced: false } bet)
            bet.Dispose();
    }
}

/// <summary>Shows or hides its node once the race's bet types are known.</summary>
public sealed class StrategiesLoadedVisibilityComponent(EVisibilityAction action) : BaseBetVisibility(action)
{
    protected override bool Condition => CurrentBet.AvailableStrategies.Count > 0;
}

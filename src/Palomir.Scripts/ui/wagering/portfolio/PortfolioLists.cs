namespace Palomir.Scripts.UI.Wagering;

/// <summary>Every single bet of a priced strategy.</summary>
public sealed class StrategyBetsListComponent(ViewSpawner spawner) : BaseBetDataComponent
{
    protected override void InitializeData()
    {
        if (CurrentBet.SelectedStrategy is { } strategy)
            spawner.Spawn(StrategyBetInitializationData.ByType(strategy, strategy.PortfolioBets));
    }
}

/// <summary>The single bets that the server turned down.</summary>
public sealed class StrategyFailedBetsListComponent(ViewSpawner spawner) : BaseBetDataComponent
{
    protected override void InitializeData()
    {
        if (CurrentBet.SelectedStrategy is not { } strategy)
            return;

        spawner.Spawn(strategy.PortfolioBets.Where(bet => bet.IsFalied)
            .Select(bet => StrategyBetInitializationData.Of(strategy, bet, showTitle: true)).ToList());
    }

    // Shown again, it renders the bet that it holds: a new one comes with the view's announcement.
    protected override void OnEnable()
    {
        if (Model?.SelectedStrategy != null)
            InitializeData();
    }
}

/// <summary>The single bets that a ticket holds.</summary>
public sealed class BetDetailsBetsBlock(ViewSpawner betsSpawner) : BaseResultsDataComponent
{
    protected override void InitializeData()
    {
        if (CurrentBet.SelectedStrategy is { } strategy)
            betsSpawner.Spawn(StrategyBetInitializationData.ByType(strategy, strategy.PortfolioBets.Where(bet => !bet.IsFalied)));
    }
}

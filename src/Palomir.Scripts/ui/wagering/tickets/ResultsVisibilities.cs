namespace Palomir.Scripts.UI.Wagering;

/// <summary>Shows or hides its node by a condition on a live or a past bet.</summary>
public abstract class BaseResultsVisibility(EVisibilityAction action = EVisibilityAction.Show) : BaseResultsDataComponent
{
    protected abstract bool Condition { get; }

    protected override void InitializeData() => action.Apply(this, Condition);
}

/// <summary>For a cancelled bet.</summary>
public sealed class BetCancelledVisibilityComponent(EVisibilityAction action = EVisibilityAction.Show)
    : BaseResultsVisibility(action)
{
    protected override bool Condition => CurrentBet.IsBetCancelled;
}

/// <summary>For a Hi-5, whose five horses need more room.</summary>
public sealed class High5BetVisibilityComponent(EVisibilityAction action = EVisibilityAction.Show) : BaseResultsVisibility(action)
{
    private const string High5Code = "5000";

    protected override bool Condition => StrategiesHelpers.GetStrategyTitle(High5Code)
        .Equals(CurrentBet.SelectedStrategy?.LocalizedName, StringComparison.OrdinalIgnoreCase);
}

/// <summary>For a bet that has won.</summary>
public sealed class BetWinBlockComponent : BaseResultsVisibility
{
    protected override bool Condition =>
        CurrentBet is { IsBetCancelled: false, Results: { AreResultsResolved: true, TotalWin: > 0 } };
}

/// <summary>For a bet that has lost.</summary>
public sealed class BetLoseBlockComponent : BaseResultsVisibility
{
    protected override bool Condition =>
        CurrentBet is { IsBetCancelled: false, Results: { AreResultsResolved: true, TotalWin: 0 } };
}

/// <summary>Once there are winners to show.</summary>
public sealed class BetHorseResultsComponent : BaseResultsVisibility
{
    protected override bool Condition => CurrentBet is { Results.AreResultsResolved: true, WinningHorses.Count: > 0 };
}

/// <summary>
/// Hides the picks of a lone bet in which a horse stands in several positions: the bet's own line says it better.
/// </summary>
public sealed class MyBetsBlockComponent : BaseResultsVisibility
{
    protected override bool Condition => CurrentBet.Portfolio.Count > 1
        || CurrentBet.SelectedHorses.Runners.Sum(horse => horse.PositionsSelected.Count) == CurrentBet.SelectedHorses.Count;
}

/// <summary>For a bet over several races.</summary>
public sealed class MultiRaceVisibilityComponent(EVisibilityAction action = EVisibilityAction.Show)
    : BaseResultsVisibility(action)
{
    protected override bool Condition => CurrentBet.HasSeveralLegs;
}

/// <summary>Draws the winner's wreath for a single race. A multi-race bet has a winner to each leg.</summary>
public sealed class FlowerWreathComponent(Picture wreath) : BaseResultsDataComponent
{
    protected override void InitializeData() => wreath.Enabled = !CurrentBet.HasSeveralLegs;
}

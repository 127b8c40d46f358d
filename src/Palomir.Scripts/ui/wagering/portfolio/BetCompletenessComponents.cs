namespace Palomir.Scripts.UI.Wagering;

/// <summary>A component about a bet in setup, which keeps its look while that bet has no strategy.</summary>
public abstract class BaseStrategyComponent : BaseBetDataComponent
{
    protected abstract void Show(IStrategyModel strategy);

    protected override void InitializeData()
    {
        if (CurrentBet.SelectedStrategy is { } strategy)
            Show(strategy);
    }
}

/// <summary>Shows or hides its node once the bet has a horse in every position and an amount.</summary>
public sealed class StrategyCorrectBetVisibilityComponent(EVisibilityAction action = EVisibilityAction.Show)
    : BaseStrategyComponent
{
    protected override void Show(IStrategyModel strategy) =>
        action.Apply(this, CurrentBet.SelectedHorses.NumberOfSelectedHorses == strategy.HorsesNumber && CurrentBet.BetAmount > 0);
}

/// <summary>
/// Hides or shows its node while the selection is the smart picks, in their order: the runner of each position, the first
/// chosen of those that hold it, bears the number of the smart-pick group of that rank.
/// </summary>
public sealed class StrategyBetsSmartPicksVisibilityComponent(EVisibilityAction actionOnMatch = EVisibilityAction.Hide)
    : BaseStrategyComponent
{
    protected override void Show(IStrategyModel strategy) => actionOnMatch.Apply(
        this,
        CurrentBet.Race.AvailableHorses.SmartPickGroups.Take(strategy.HorsesNumber).Select(IsSelectedAt).All(match => match));

    private bool IsSelectedAt(GroupedHorsesModel group, int position) => CurrentBet.SelectedHorses.Runners
        .FirstOrDefault(horse => horse.PositionsSelected.Contains(position))?.HorseToteEntryNumber == group.GroupToteEntryNumber;
}

/// <summary>Says that the smart picks have chosen the horse, or the horses.</summary>
public sealed class SmartPicksSuccessTextComponent(StaticTextLabel text) : BaseStrategyComponent
{
    private const string BET_SETUP_SMART_PICK_SUCCESS_SINGLE_HORSE = "BET_SETUP_SMART_PICK_SUCCESS_SINGLE_HORSE";
    private const string BET_SETUP_SMART_PICK_SUCCESS = "BET_SETUP_SMART_PICK_SUCCESS";

    protected override void Show(IStrategyModel strategy) =>
        text.SetKey(strategy.HorsesNumber == 1 ? BET_SETUP_SMART_PICK_SUCCESS_SINGLE_HORSE : BET_SETUP_SMART_PICK_SUCCESS);
}

/// <summary>How far a bet has come: its type, each of its horses, its amount and, never reached, its placing.</summary>
public sealed class BetProgressComponent(BaseProgressBar fill) : BaseBetDataComponent
{
    private const float StepsBesidesHorses = 3;

    protected override bool FollowsSelection => true;

    protected override void InitializeData()
    {
        int done = 1 + CurrentBet.SelectedHorses.NumberOfSelectedHorses + (CurrentBet.BetAmount > 0 ? 1 : 0);
        fill.Value = CurrentBet.SelectedStrategy is { } strategy ? done / (strategy.HorsesNumber + StepsBesidesHorses) : 0;
    }
}

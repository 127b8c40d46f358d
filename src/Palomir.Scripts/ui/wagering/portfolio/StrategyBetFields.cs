namespace Palomir.Scripts.UI.Wagering;

/// <summary>The stake of a single bet.</summary>
public sealed class StrategyBetAmountComponent(Label text) : BaseStrategyBetDataComponent
{
    protected override void InitializeData() =>
        text.Text = TextCaptionsUtils.FormatAmount(StrategyBet.Bet?.BetType ?? EBetType.Money, StrategyBet.Amount);
}

/// <summary>What a single bet paid or, before the result, may pay.</summary>
public sealed class StrategyBetPayoutComponent(Label text) : BaseStrategyBetDataComponent
{
    protected override void InitializeData() => text.Text = TextCaptionsUtils.FormatAmount(
        StrategyBet.Bet?.BetType ?? EBetType.Money,
        (decimal)(StrategyBet.IsResultBet ? StrategyBet.Win : StrategyBet.ExpectedWin));
}

/// <summary>The caption that says which of the two the payout is.</summary>
public sealed class StrategyBetPayoutTitle(Label text) : BaseStrategyBetDataComponent
{
    private const string ACTUAL_PAYOUT = "BET_TICKET_ACTUAL_PAYOUT";
    private const string EST_PAYOUT = "BET_TICKET_EST_PAYOUT";

    protected override void InitializeData() =>
        text.Text = LocalizationProvider.GetString(StrategyBet.IsResultBet ? ACTUAL_PAYOUT : EST_PAYOUT);
}

/// <summary>The bet type over the first single bet of that type.</summary>
public sealed class StrategyBetTitleComponent(Label text, bool hideTitleForSingleBet = true) : BaseStrategyBetDataComponent
{
    protected override void InitializeData()
    {
        text.Text = StrategiesHelpers.GetStrategyTitle(StrategiesHelpers.GetBetCodeByPoolString(StrategyBet.BetType.ToString()));
        SetActive(BetView.TitleRequired && (StrategyBet.Bet is { IsBetBundle: true } || !hideTitleForSingleBet));
    }
}

/// <summary>Shows or hides its node for a single bet that has won.</summary>
public sealed class StrategyBetPayoutVisibilityComponent(EVisibilityAction action = EVisibilityAction.Show)
    : BaseStrategyBetDataComponent
{
    protected override void InitializeData() =>
        action.Apply(this, StrategyBet is { Win: > 0, Bet: not { IsBetCancelled: true } });
}

/// <summary>Shows or hides its node for a single bet that is settled.</summary>
public sealed class StrategyBetResultsVisibilityComponent(EVisibilityAction action = EVisibilityAction.Show)
    : BaseStrategyBetDataComponent
{
    protected override void InitializeData() => action.Apply(this, StrategyBet.IsResultBet);
}

/// <summary>Shows or hides its node for a single bet on five horses.</summary>
public sealed class High5BetItemVisibilityComponent(EVisibilityAction action = EVisibilityAction.Show)
    : BaseStrategyBetDataComponent
{
    protected override void InitializeData() => action.Apply(this, StrategyBet.Horses.Length == 5);
}

using Palomir.Scripts.UI.Wagering;

namespace Palomir.Scripts.UI.Components.Bet;

/// <summary>The part of the stake that boosters pay.</summary>
public sealed class BoosterAmountComponent(Label valueText) : BaseBetAmountField(valueText)
{
    protected override decimal Amount(IStrategySummaryModel strategy) => strategy.BoostersAmount;
}

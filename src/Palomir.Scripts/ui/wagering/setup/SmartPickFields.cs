namespace Palomir.Scripts.UI.Wagering;

/// <summary>The payout of the smart-picks summary in whole numbers, as one figure or a range.</summary>
public sealed class SmartPickEstimatedPayoutComponent(Label valueText) : BaseBetDataComponent
{
    protected override void InitializeData()
    {
        var (payout, burst) = (CurrentBet.SmartPicksSummary.ExpectedPayout, CurrentBet.SmartPicksSummary.ExpectedPayoutBurst);
        string figure = $"{TextCaptionsUtils.GetCurrencyPrefix(CurrentBet.BetType)}{payout:0}";
        valueText.Text = !CurrentBet.IsSummarySet ? "-" : payout < burst ? $"{figure}-{burst:0}" : figure;
    }
}

/// <summary>The chance of a win. The server gives one for bundles only, so the node hides rather than claim 0%.</summary>
public sealed class SmartPicksProbabilityComponent(Label valueText) : BaseBetDataComponent
{
    protected override void InitializeData()
    {
        valueText.Text = $"{CurrentBet.SmartPicksSummary.Probability}%";
        SetActive(CurrentBet.SmartPicksSummary.Probability > 0);
    }
}

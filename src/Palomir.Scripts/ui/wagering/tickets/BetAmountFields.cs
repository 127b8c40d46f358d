namespace Palomir.Scripts.UI.Wagering;

/// <summary>An amount of a bet in the bet's currency, or a dash while the bet has no price.</summary>
public abstract class BaseBetAmountField(Label valueText) : BaseResultsDataComponent
{
    /// <summary>Whether a placed bet shows its amount without a price, as a ticket restored from the statement has none.</summary>
    protected virtual bool ShowsWhenPlaced => false;

    protected abstract decimal Amount(IStrategySummaryModel strategy);

    protected override void InitializeData() => valueText.Text =
        (CurrentBet.IsSummarySet || (ShowsWhenPlaced && CurrentBet.IsBetPlaced)) && CurrentBet.SelectedStrategy is { } strategy
            ? TextCaptionsUtils.FormatAmount(CurrentBet.BetType, Amount(strategy))
            : "-";
}

/// <summary>The amount on the picker, once for each single bet that the picks make.</summary>
public sealed class BetAmountComponent(Label valueText, AmountControl wageringAmountControl) : BaseBetAmountField(valueText)
{
    protected override bool ShowsWhenPlaced => true;

    protected override decimal Amount(IStrategySummaryModel strategy) =>
        BetModel.BetsCount(strategy.LocalizedName, CurrentBet.SelectedHorses) * wageringAmountControl.Value;
}

/// <summary>All that is staked, boosters included.</summary>
public sealed class BetAmountRawComponent(Label valueText) : BaseBetAmountField(valueText)
{
    protected override bool ShowsWhenPlaced => true;

    protected override decimal Amount(IStrategySummaryModel strategy) => strategy.TotalBet;
}

/// <summary>What the bet takes from the balance.</summary>
public class BetCostComponent(Label valueText) : BaseBetAmountField(valueText)
{
    protected override decimal Amount(IStrategySummaryModel strategy) => strategy.TotalCost;
}

/// <summary>The cost, as the bottom line of a receipt.</summary>
public sealed class BetTotalAmountComponent(Label valueText) : BetCostComponent(valueText);

/// <summary>What the bet may pay, as one figure or a range. Its node gives way once the results are final.</summary>
public sealed class BetEstimatedPayoutComponent(Label valueText, string displayFormat = "0.00") : BaseResultsDataComponent
{
    protected override void InitializeData()
    {
        valueText.Text = (CurrentBet.IsSummarySet || CurrentBet.IsBetPlaced) && CurrentBet.SelectedStrategy is { } strategy
            ? Estimate(strategy.ExpectedPayout, strategy.ExpectedPayoutBurst)
            : "-";
        SetActive(!CurrentBet.Results.AreResultsResolved);
    }

    private string Estimate(float low, float high)
    {
        string figure = TextCaptionsUtils.GetCurrencyPrefix(CurrentBet.BetType) + low.ToString(displayFormat);
        return low < high ? $"{figure}-{high.ToString(displayFormat)}" : low > 0 ? figure : "N/A";
    }
}

/// <summary>What the bet paid. Its node appears once that is known.</summary>
public sealed class BetPayoutComponent(Label text) : BaseResultsDataComponent
{
    protected override void InitializeData()
    {
        text.Text = TextCaptionsUtils.FormatAmount(CurrentBet.BetType, CurrentBet.Results.TotalWin);
        SetActive(CurrentBet.Results.AreResultsResolved
            || CurrentBet is IBetModel { Race.LobbyData.RaceStatus: ERaceStatus.Payout });
    }
}

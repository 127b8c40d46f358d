namespace Palomir.Scripts.Model.Wagering;

/// <summary>A bundle: a set of single bets that the server composes anew for each selection and amount.</summary>
public sealed class StrategyBundleModel : StrategyModel
{
    public StrategyBundleModel(BetBundlesStrategyInfo info, IRaceModel race) : base(race)
    {
        Update(info);
        ClearBets();
        RecommendedAmmounts = info.Price ?? [];
        PoolOpen = info.BundleAvailable;
        Category = info.Category;
    }

    internal StrategyBundleModel(StrategyBundleModel source) : base(source) => RecommendedAmmounts = source.RecommendedAmmounts;

    public override bool IsBetBundle => true;
    public override decimal[] RecommendedAmmounts { get; }

    public void UpdateWithData(StrategyPriceBundleResponse answer)
    {
        if (answer.BetStrategies is [var info, ..])
            Update(info);
        SetPrice(answer.TotalBet, answer.TotalBoosterAmount, answer.TotalCost);
    }

    protected override IRequestEntityControls GenerateRequestEntity(IBetModel bet)
    {
        var entity = new PriceBundleRequestEntity(bet);
        entity.RequestFinishedWithResponseEvent += UpdateWithData;
        return entity;
    }
}

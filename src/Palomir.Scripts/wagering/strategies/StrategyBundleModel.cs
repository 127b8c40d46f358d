/*
 * Keeps the terms of a bundle and reprices it for a bet. A listed bundle is filled from the
 * server's info; a bet's copy starts from that one, sends a PriceBundleRequestEntity and takes the
 * answer through UpdateWithData.
 */
namespace Palomir.Scripts.Model.Wagering;

/// <summary>A bundle: a set of single bets that the server composes anew for each selection and amount.</summary>
public sealed class StrategyBundleModel : StrategyModel
{
    private readonly decimal[] _recomendedAmmounts = [];
    private readonly bool _isBundleOpen;

    public StrategyBundleModel(BetBundlesStrategyInfo info, IRaceModel race) : base(race)
    {
        Update(info);
        // Update has just filled the portfolio from the listing, so clearing must come after it.
        // The single bets appear once a bet is priced.
        ClearBets();
        _recomendedAmmounts = info.Price ?? [];
        _isBundleOpen = info.BundleAvailable;
        Category = info.Category;
    }

    internal StrategyBundleModel(StrategyBundleModel source) : base(source) => _recomendedAmmounts = source.RecommendedAmmounts;

    public override bool IsBetBundle => true;

    public override bool PoolOpen => _isBundleOpen;

    public override decimal[] RecommendedAmmounts => _recomendedAmmounts;

    public void UpdateWithData(StrategyPriceBundleResponse answer)
    {
        if (answer.BetStrategies is [var info, ..])
            Update(info);
        // Must follow Update, which sets TotalBet from the strategy's own amount; the answer's
        // total replaces it. Without strategies in the answer, only the totals change.
        SetPrice(answer.TotalBet, answer.TotalBoosterAmount, answer.TotalCost);
    }

    protected override IRequestEntityControls GenerateRequestEntity(IBetModel bet)
    {
        var entity = new PriceBundleRequestEntity(bet);
        entity.RequestFinishedWithResponseEvent += UpdateWithData;
        return entity;
    }
}

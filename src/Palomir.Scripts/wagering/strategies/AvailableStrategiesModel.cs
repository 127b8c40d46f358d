namespace Palomir.Scripts.Model.Wagering;

/// <summary>The pools and bundles that a race offers, in the order in which they became known.</summary>
public interface IAvailableStrategiesModel : IReadOnlyList<StrategyModel>
{
    bool AreBundlesDownloaded { get; }

    /// <summary>Adds the race's bundles to the list. Send it only while they are not downloaded.</summary>
    IRequestEntityControls RetrieveBetBundles { get; }
}

/// <inheritdoc cref="IAvailableStrategiesModel"/>
public sealed class AvailableStrategiesModel : ListModel<StrategyModel>, IAvailableStrategiesModel
{
    private IRaceModel _race = null!;
    private BetBundlesRequestEntity _retrieveBetBundles = null!;

    public bool AreBundlesDownloaded { get; private set; }
    public IRequestEntityControls RetrieveBetBundles => _retrieveBetBundles;

    /// <summary>Binds the model to its race. The race calls it once, when its own parts exist.</summary>
    public void InitializeDependencies(IRaceModel race)
    {
        _race = race;
        _retrieveBetBundles = new BetBundlesRequestEntity(race);
        _retrieveBetBundles.RequestFinishedWithResponseEvent += UpdateWithBetBundles;
    }

    /// <summary>
    /// Lists the pools that are new. A known code keeps the strategy that its first pool made, limits and all, but its
    /// pool's open flag follows each answer: a race's pools open only with the race, and its card may be seen before.
    /// </summary>
    public void UpdateWithPoolDataDetails(PoolDataModel? pools)
    {
        var offered = (pools?.AllPools() ?? [])
            .Select(pool => (Pool: pool, Code: StrategiesHelpers.GetBetCodeByPoolString(pool.Pool)))
            .Where(offer => offer.Code != "")
            .DistinctBy(offer => offer.Code);
        foreach ((RacePool pool, string code) in offered)
        {
            if (Items.FirstOrDefault(strategy => strategy.Code == code) is not { } known)
                Items = [.. Items, new StrategyModel(pool, _race, code)];
            else if (!known.IsBetBundle)
                known.PoolOpen = pool.PoolOpen;
        }
    }

    public void UpdateWithBetBundles(BetBundlesResponse answer)
    {
        IEnumerable<BetBundlesStrategyInfo> available = (answer.BetStrategies ?? []).Where(info => info.BundleAvailable);
        Items = [.. Items, .. available.Select(info => new StrategyBundleModel(info, _race))];
        AreBundlesDownloaded = true;
    }
}

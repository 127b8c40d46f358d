namespace Palomir.Scripts.UI.Screens.Betting;

/// <summary>A strategy button for each bundle: those whose horses the server picks, or the others.</summary>
public sealed class BetBundlesSpawner(ViewSpawner spawner, bool isAIPick) : BaseBetSetupComponent
{
    /// <summary>The category of the bundles whose horses the server picks.</summary>
    private const string AIPickCategory = "PickN";

    protected override void InitializeData() => spawner.Spawn(SelectedBet.AvailableStrategies
        .Where(strategy => strategy.IsBetBundle && (strategy.Category == AIPickCategory) == isAIPick)
        .Select(bundle => new StrategyButtonInitializeData(bundle, SelectedBet)).ToList());

    protected override void SubscribeEvents()
    {
        base.SubscribeEvents();
        var request = SelectedBet.AvailableStrategies.RetrieveBetBundles;
        Follow(h => request.RequestFinishedEvent += h, h => request.RequestFinishedEvent -= h);
    }
}

/// <summary>Says, in place of an empty list of bundles, whether they are still loading.</summary>
public sealed class BetBundlesRequestCaptionsChanger(StaticTextLabel label, string loadingKey, string idleKey)
    : BaseRequestEnityLoadingCaptionChanger(label, loadingKey, idleKey)
{
    private ISelectedBetView? _betView;

    protected override IRequestEntityEvents? EntityEvents => _betView?.CurrentBetModel?.AvailableStrategies.RetrieveBetBundles;

    protected override void OnCreated()
    {
        _betView = Node.GetInParent<ISelectedBetView>();
        _betView?.InitializedEvent += Initialize;
        _betView?.UnInitializedEvent += UnInitialize;
    }

    protected override void OnFirstFrame()
    {
        if (_betView?.CurrentBetModel != null)
            Initialize();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _betView?.InitializedEvent -= Initialize;
        _betView?.UnInitializedEvent -= UnInitialize;
    }
}

using Palomir.Scripts.UI.Screens.Betting;

namespace Palomir.Scripts.UI.Wagering;

/// <summary>Lets the bundle's drawer be raised only while there is a priced bundle to show in it.</summary>
public sealed class BundleDrawerControlsComponent(Drawer drawer) : BaseBetSetupComponent
{
    protected override void InitializeData() => drawer.SetCanBeExpanded(SelectedBet.IsSummarySet);
}

/// <summary>Enables a button only while the bundle is priced.</summary>
public sealed class BundleConfirmButtonControlsComponent(Button button) : BaseBetSetupComponent
{
    protected override void InitializeData() => button.Interactable = SelectedBet.IsSummarySet;
}

/// <summary>Shows or hides its node while the bundle's price is fresh.</summary>
public sealed class BundleLastRefreshVisibilityComponent(EVisibilityAction action = EVisibilityAction.Show)
    : BaseBetSetupComponent
{
    private static readonly TimeSpan RECALCULATE_DELAY = TimeSpan.FromSeconds(110);

    // The app's own frame chain, because the check must go on while the node is hidden.
    protected override void OnCreate() => ThreadTools.StartUpdateSequence(InitializeData);

    protected override void OnClose() => ThreadTools.RemoveUpdateSequence(InitializeData);

    protected override void InitializeData()
    {
        if (Strategy is { LastUpdateTime: var priced, PriceBetRequest: var request })
            action.Apply(this, Time.UtcNow < priced + RECALCULATE_DELAY && !request.IsExecuting);
    }
}

/// <summary>Shows or hides its node for a bundle whose horses the server picks.</summary>
public sealed class PickNVisibilityComponent(EVisibilityAction action = EVisibilityAction.Show) : BaseBetVisibility(action)
{
    protected override bool Condition => CurrentBet.SelectedStrategy is { IsPickN: true };
}

/// <summary>Has the server make the bundle again, and keeps asking until it has.</summary>
public sealed class RecreateBundleComponent(WebLoadingButton button) : BaseBetSetupComponent
{
    protected override void OnCreate() => button.Clicked += () => Recreate().Forget();

    protected override void InitializeData() { }

    private async Task Recreate()
    {
        button.SetLoading(true);
        await SelectedBet.PriceBetRequest.SendRequestAwaitable(Lifetime, NetworkHelpers.DefaultTimeSpan);
        if (Exists)
            button.SetLoading(false);
    }
}

/// <summary>Offers the long description of the bundle on a strategy button.</summary>
public sealed class BundleSetupStrategyLongDescriptionComponent(HintButton hint, StrategyButtonItem strategyItem) : Component
{
    protected override void OnCreated()
    {
        strategyItem.InitializedEvent += InitializeData;
        InitializeData();
    }

    private void InitializeData() => BetSetupStrategyLongDescriptionComponent.Offer(hint, strategyItem.ContextData?.Strategy);
}

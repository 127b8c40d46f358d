using Palomir.Scripts.UI.Screens.Betting;

namespace Palomir.Scripts.UI.Wagering;

/// <summary>
/// Lets the bundle's drawer be raised only while there is a priced bundle to show in it, and keeps the content above the
/// drawer clear of it.
/// </summary>
/// <param name="layoutGroup">The content above the drawer, whose bottom inset makes room for the drawer.</param>
public sealed class BundleDrawerControlsComponent(Drawer drawer, LayoutGroup layoutGroup) : BaseBetSetupComponent
{
    private ISelectedHorsesControls? _selection;

    /// <summary>The drawer's heights follow the picks, once the frame has laid them out.</summary>
    public void RecalculateDrawerHeights()
    {
        if (Node.ActiveSelf && drawer.Node.ActiveSelf)
            StartRoutine(InsetAtEndOfFrame(recalculate: true));
    }

    protected override void InitializeData() => ApplyNextFrame().Forget();

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        StartRoutine(InsetAtEndOfFrame(recalculate: false));
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _selection?.HorseSelectionChanged -= RecalculateDrawerHeights;
    }

    private async Task ApplyNextFrame()
    {
        await Wait.NextFrame(Lifetime);
        drawer.SetCanBeExpanded(SelectedBet.IsSummarySet);
        _selection = SelectedBet.SelectedHorseControls;
        _selection.HorseSelectionChanged -= RecalculateDrawerHeights;
        _selection.HorseSelectionChanged += RecalculateDrawerHeights;
    }

    private IEnumerator<Yield> InsetAtEndOfFrame(bool recalculate)
    {
        yield return Yield.EndOfFrame;
        if (recalculate)
            drawer.RecalculateHeights();
        layoutGroup.Padding = layoutGroup.Padding with { Bottom = (int)drawer.GetContentHeight() };
    }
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

    // The app's own frame chain, because the check must go on while the node is hidden. It is not the engine's update
    // hook, which would stop with the node.
    public new void OnUpdate()
    {
        if (SelectedBet is not { SelectedStrategy: { } strategy } bet)
            return;

        bool fresh = Time.UtcNow < strategy.LastUpdateTime + RECALCULATE_DELAY && !bet.PriceBetRequest.IsExecuting;
        action.Apply(this, fresh);
    }

    protected override void OnCreate() => ThreadTools.StartUpdateSequence(OnUpdate);

    protected override void OnClose() => ThreadTools.RemoveUpdateSequence(OnUpdate);

    protected override void InitializeData() => OnUpdate();
}

/// <summary>Shows or hides its node for a bundle whose horses the server picks.</summary>
public sealed class PickNVisibilityComponent(EVisibilityAction action = EVisibilityAction.Show) : BaseBetVisibility(action)
{
    protected override bool Condition => CurrentBet.SelectedStrategy is { IsPickN: true };
}

/// <summary>Has the server make the bundle again, and keeps asking until it has.</summary>
public sealed class RecreateBundleComponent(WebLoadingButton button) : BaseBetSetupComponent
{
    public void OnClick() => Recreate().Forget();

    protected override void OnCreate() => button.Clicked += OnClick;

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
    protected override void OnCreated() => strategyItem.InitializedEvent += InitializeData;

    protected override void OnFirstFrame()
    {
        if (strategyItem.ContextData != null)
            InitializeData();
        else
            hint.SetActive(false);
    }

    private void InitializeData() => BetSetupStrategyLongDescriptionComponent.Offer(hint, strategyItem.ContextData?.Strategy);
}

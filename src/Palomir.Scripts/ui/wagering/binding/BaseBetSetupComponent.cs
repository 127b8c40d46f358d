namespace Palomir.Scripts.UI.Wagering;

/// <summary>
/// Shows and changes the bet that its view is setting up. It is a view itself, so it can have auto-listeners, and its node
/// is activated whenever the view above it is shown.
/// </summary>
public abstract class BaseBetSetupComponent : BaseView
{
    private readonly Binding<IBetControls> _binding;

    protected BaseBetSetupComponent() =>
        _binding = new(() => BetView.CurrentBet, SubscribeEvents, UnsubscribeEvents, InitializeData);

    /// <summary>The nearest enclosing setup view, unless the template names another. Without one nothing is rendered.</summary>
    public IBetSetupView? View { get => field ??= Placement?.GetInParent<IBetSetupView>(); init; }

    protected IBetSetupView BetView => View!;
    protected BaseView? ParentView => View as BaseView;

    /// <summary>Never null while rendering or subscribing.</summary>
    protected IBetControls SelectedBet => _binding.Model!;

    protected IStrategyModel? Strategy => _binding.Model?.SelectedStrategy;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (View is not { } view)
            return;

        _binding.Open(_binding.Refresh);
        _binding.Keep(BetChangedHandler, h => view.InitializedEvent += h, h => view.InitializedEvent -= h);
    }

    protected override void OnEnable() => BetChangedHandler();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _binding.Close();
    }

    /// <summary>Renders the bet.</summary>
    protected abstract void InitializeData();

    /// <summary>A bet that has no strategy yet is rendered once and not followed.</summary>
    protected virtual void SubscribeEvents()
    {
        if (Strategy == null)
            return;

        var (bet, selection) = (SelectedBet, SelectedBet.SelectedHorses);
        Follow(h => bet.BetUpdatedEvent += h, h => bet.BetUpdatedEvent -= h);
        Follow(h => selection.HorseSelectionChanged += h, h => selection.HorseSelectionChanged -= h);
    }

    /// <summary>The bet is about to be let go. Only handlers that were added by hand need removing here.</summary>
    protected virtual void UnsubscribeEvents() { }

    /// <summary>Renders on an event for as long as the present bet is bound.</summary>
    protected void Follow(Action<Action> add, Action<Action> remove) => _binding.Follow(add, remove);

    /// <summary>Applies the bet's subscriptions again, which follows a bet that has been given its strategy since binding.</summary>
    protected void ResubscribeEvents() => _binding.Resubscribe();

    /// <summary>Renders the bound bet, if there is one.</summary>
    protected void Refresh() => _binding.Refresh();

    /// <summary>Lets the old bet go and binds the view's bet. With none, the component keeps its last look.</summary>
    protected void BetChangedHandler() => _binding.Rebind();
}

namespace Palomir.Scripts.UI.Wagering;

/// <summary>
/// Shows a detail of the model that an enclosing view holds. It renders whenever that view receives data or the model
/// changes, also while its node is inactive, and leaves no handler behind when it is destroyed.
/// </summary>
/// <remarks>A subclass that overrides the created, enable or destroy hook must call the base.</remarks>
public abstract class BaseBoundComponent<TView, TModel> : Component where TView : class where TModel : class
{
    private readonly Binding<TModel> _binding;

    protected BaseBoundComponent() => _binding = new(() => Read(View!), Subscribe, Unsubscribe, InitializeData);

    /// <summary>
    /// The nearest enclosing view of the kind, unless the template names another. Without one nothing is rendered.
    /// </summary>
    public TView? View { get => field ??= Placement?.GetInParent<TView>(); init; }

    protected TModel? Model => _binding.Model;

    /// <summary>Whether <see cref="InitializeData"/> also runs when the view shows nothing.</summary>
    protected virtual bool RendersEmpty => false;

    /// <summary>Whether the lobby's change of race states reaches <see cref="OnRaceStateChanged"/>.</summary>
    protected virtual bool FollowsRaceStates => true;

    protected override void OnCreated()
    {
        if (View == null)
            return;

        _binding.Open(FollowsRaceStates ? OnRaceStateChanged : null);
        Watch(View);
    }

    protected override void OnEnable() => Rebind();

    protected override void OnDestroy() => _binding.Close();

    /// <summary>Renders the model.</summary>
    protected abstract void InitializeData();

    protected abstract TModel? Read(TView view);

    /// <summary>Names, through <see cref="Keep"/>, the events of the view that change its model.</summary>
    protected abstract void Watch(TView view);

    /// <summary>A model has been bound: the place to <see cref="Follow"/> its events.</summary>
    protected virtual void Subscribe() { }

    /// <summary>The model is about to be let go. Only handlers that were added by hand need removing here.</summary>
    protected virtual void Unsubscribe() { }

    /// <summary>The lobby reports a change of race states: by default a bound model is rendered.</summary>
    protected virtual void OnRaceStateChanged() => _binding.Refresh();

    /// <summary>Renders on an event for as long as the present model is bound.</summary>
    protected void Follow(Action<Action> add, Action<Action> remove) => _binding.Follow(add, remove);

    /// <summary>Adds a handler for the rest of the component's life.</summary>
    protected void Keep(Action handler, Action<Action> add, Action<Action> remove) => _binding.Keep(handler, add, remove);

    protected void Rebind() => _binding.Rebind(RendersEmpty);

    protected void Release() => _binding.Release();
}

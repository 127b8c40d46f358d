namespace Palomir.Scripts.UI.Wagering;

/// <summary>The tie between a component and the model that its view shows, with every handler that the tie needs.</summary>
/// <param name="read">Asks the view for its model.</param>
/// <param name="subscribe">Called after a model has been bound.</param>
/// <param name="unsubscribe">Called before a model is let go.</param>
internal sealed class Binding<TModel>(Func<TModel?> read, Action subscribe, Action unsubscribe, Action render)
    where TModel : class
{
    private readonly Subscriptions _toModel = new();
    private readonly Subscriptions _forLife = new();
    private bool _isOpen;

    public TModel? Model { get; private set; }

    /// <param name="onRaceStates">What a change of the lobby's race states does; without it the lobby is not followed.</param>
    public void Open(Action? onRaceStates)
    {
        _isOpen = true;
        var lobby = App.Model.Lobby;
        if (onRaceStates != null)
            Keep(onRaceStates, h => lobby.RaceStateChanged += h, h => lobby.RaceStateChanged -= h);
    }

    /// <summary>Adds a handler until the binding is closed.</summary>
    public void Keep(Action handler, Action<Action> add, Action<Action> remove) => _forLife.Add(handler, add, remove);

    /// <summary>Renders on an event until the model is let go.</summary>
    public void Follow(Action<Action> add, Action<Action> remove) => _toModel.Add(Refresh, add, remove);

    /// <param name="renderEmpty">Whether to render even when the view shows nothing.</param>
    public void Rebind(bool renderEmpty = false)
    {
        // An event that is being raised still reaches the handlers removed meanwhile.
        if (!_isOpen)
            return;

        Release();
        Model = read();
        if (Model != null)
            subscribe();

        if (Model != null || renderEmpty)
            render();
    }

    /// <summary>Adds the model's handlers again, after removing those it has, so that none is doubled.</summary>
    public void Resubscribe()
    {
        if (Model == null)
            return;

        unsubscribe();
        _toModel.Clear();
        subscribe();
    }

    public void Release()
    {
        if (Model != null)
            unsubscribe();

        _toModel.Clear();
        Model = null;
    }

    public void Close()
    {
        _isOpen = false;
        _forLife.Clear();
        Release();
    }

    /// <summary>Renders, if a model is bound.</summary>
    public void Refresh()
    {
        if (Model != null)
            render();
    }
}

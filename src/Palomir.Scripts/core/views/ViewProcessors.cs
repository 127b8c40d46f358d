namespace Palomir.Scripts.UI;

// A view's chores. They walk their lists by index, because a callback may add to the list it is called from.

/// <summary>The callbacks a view runs when it is shown, hidden and closed.</summary>
internal sealed class ActionsViewProcessor
{
    private readonly List<Action?> _shownActions = [], _hideActions = [], _closeActions = [];

    public void AddShowActions(Action?[] actions) => _shownActions.AddRange(actions);

    public void AddHideActions(Action?[] actions) => _hideActions.AddRange(actions);

    public void AddCloseActions(Action?[] actions) => _closeActions.AddRange(actions);

    public void RemoveShowActions(Action?[] actions) => Remove(_shownActions, actions);

    public void RemoveHideActions(Action?[] actions) => Remove(_hideActions, actions);

    public void RemoveCloseActions(Action?[] actions) => Remove(_closeActions, actions);

    public void OnShow() => Run(_shownActions);

    public void OnHide() => Run(_hideActions);

    public void OnClose() => Run(_closeActions);

    private static void Remove(List<Action?> list, Action?[] actions)
    {
        for (var i = actions.Length - 1; i >= 0; i--)
            list.Remove(actions[i]);
    }

    private static void Run(List<Action?> list)
    {
        for (var i = 0; i < list.Count; i++)
            list[i]?.Invoke();
    }
}

/// <summary>A view's auto-listeners, attached and detached as one.</summary>
internal sealed class AutoListenersProcessor : IAutoListener
{
    private readonly List<IAutoListener> _listeners = [];
    // Whether the owning view is shown, so that a listener added now is attached at once.
    private bool _isInitialized;

    public void AddListener(IAutoListener listener)
    {
        _listeners.Add(listener);
        if (_isInitialized)
            listener.Subscribe();
    }

    public void Subscribe()
    {
        _isInitialized = true;
        ForEach(listener => listener.Subscribe());
    }

    public void Unsubscribe()
    {
        _isInitialized = false;
        ForEach(listener => listener.Unsubscribe());
    }

    public void Update() => ForEach(listener => listener.Update());

    // A listener added on the way is left out: AddListener has already put it in the right state.
    private void ForEach(Action<IAutoListener> step)
    {
        for (int i = 0, count = _listeners.Count; i < count; i++)
            step(_listeners[i]);
    }
}

/// <summary>The child views that follow a view's visibility.</summary>
internal sealed class HierarchyViewProcessor
{
    private readonly List<IView> _views = [];

    public void AddView(IView view) => _views.Add(view);

    public void Show()
    {
        for (var i = 0; i < _views.Count; i++)
            _views[i].Show();
    }

    public void Hide()
    {
        for (var i = 0; i < _views.Count; i++)
            _views[i].Hide();
    }
}

/// <summary>A view's data, and the child views it is handed down to.</summary>
internal class DataViewProcessor<T>
{
    private readonly List<IDataContextView<T>> _views = [];

    public T ContextData { get; private set; } = default!;

    public void AddView(IDataContextView<T> child) => _views.Add(child);

    public void Initialize(T data)
    {
        ContextData = data;
        for (var i = 0; i < _views.Count; i++)
            _views[i].Initialize(ContextData);
        OnInitialize();
    }

    /// <summary>Runs once the children hold the data.</summary>
    protected virtual void OnInitialize() { }
}

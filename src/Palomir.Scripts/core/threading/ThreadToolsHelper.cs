namespace Palomir.Scripts.Core;

/// <summary>
/// The dispatcher behind <see cref="ThreadTools"/>: a queue emptied once a frame, and two chains called every frame.
/// </summary>
public sealed class ThreadToolsHelper : Singleton<ThreadToolsHelper>
{
    private readonly Lock _lock = new();
    private readonly Queue<Action?> _actions = [];
    private Action? _updateAction;
    private Action? _lateUpdateAction;

    public void Add(Action? action)
    {
        lock (_lock)
            _actions.Enqueue(action);
    }

    public void AddUpdate(Action action)
    {
        lock (_lock)
            _updateAction += action;
    }

    public void RemoveUpdate(Action action)
    {
        lock (_lock)
            _updateAction -= action;
    }

    public void AddLateUpdate(Action action)
    {
        lock (_lock)
            _lateUpdateAction += action;
    }

    public void RemoveLateUpdate(Action action)
    {
        lock (_lock)
            _lateUpdateAction -= action;
    }

    protected override void OnUpdate()
    {
        // An action leaves the queue before it runs: if it throws it is not repeated, and the rest follow next frame.
        lock (_lock)
        {
            while (_actions.TryDequeue(out var action))
                action?.Invoke();
        }

        _updateAction?.Invoke();
    }

    protected override void OnLateUpdate() => _lateUpdateAction?.Invoke();
}

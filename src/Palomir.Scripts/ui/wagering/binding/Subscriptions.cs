namespace Palomir.Scripts.UI.Wagering;

/// <summary>Event handlers that are removed together, each from the very object it was added to.</summary>
public sealed class Subscriptions
{
    private readonly List<Action> _removals = [];

    public void Add(Action handler, Action<Action> add, Action<Action> remove)
    {
        add(handler);
        _removals.Add(() => remove(handler));
    }

    public void Clear()
    {
        _removals.ForEach(remove => remove());
        _removals.Clear();
    }
}

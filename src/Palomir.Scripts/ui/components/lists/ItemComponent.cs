namespace Palomir.Scripts.UI.Components;

/// <summary>Shows one item at a time without being a view: no enclosing view shows, hides or binds it.</summary>
public abstract class ItemComponent<T> : Component, IInitializable<T>
{
    private bool _isBound;

    public event Action? InitializedEvent;

    public event Action? UnInitializedEvent;

    public void Initialize(T data)
    {
        Unbind();
        _isBound = true;
        Bind(data);
        InitializedEvent?.Invoke();
    }

    protected abstract void Bind(T data);

    protected override void OnDestroy() => Unbind();

    private void Unbind()
    {
        if (_isBound)
            UnInitializedEvent?.Invoke();
    }
}

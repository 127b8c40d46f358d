namespace Palomir.Scripts.UI;

/// <inheritdoc cref="IDataContextView{T}"/>
public class BaseDataContextView<T> : BaseView, IDataContextView<T>, IInitializable<T>
{
    private readonly DataViewProcessor<T> _data = new();
    private bool _isBound;

    public event Action? InitializedEvent;
    public event Action? UnInitializedEvent;

    /// <summary>Null until <see cref="Initialize"/>, which for a screen or dialog comes after its first showing.</summary>
    public T ContextData => _data.ContextData;

    /// <summary>Unbinds the old data, then binds the child views and last this one.</summary>
    public void Initialize(T data)
    {
        Uninitialize();
        _isBound = data is not null;
        _data.Initialize(data);
        OnInitialize();
        InitializedEvent?.Invoke();
    }

    public void AddView(IDataContextView<T> child) => _data.AddView(child);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Uninitialize();
    }

    protected override void AddChildrenView()
    {
        base.AddChildrenView();
        ViewUtils.FindChildren<IDataContextView<T>>(Node).ForEach(_data.AddView);
    }

    protected virtual void OnInitialize() { }

    /// <summary><see cref="ContextData"/> is still the old data here.</summary>
    protected virtual void OnUninitialize() { }

    private void Uninitialize()
    {
        if (!_isBound)
            return;

        OnUninitialize();
        UnInitializedEvent?.Invoke();
    }
}

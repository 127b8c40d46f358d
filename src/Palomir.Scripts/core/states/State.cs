/*
 * Defines the steps of a state and base classes that forward each public step to a protected hook.
 * A state machine calls Initialize on entry, Execute on request and Complete on leaving.
 */
namespace Palomir.Scripts.Core;

/// <summary>One state of an <see cref="IStateMachine"/>.</summary>
public interface IState
{
    void Initialize();
    void Complete();
    void Execute();
}

/// <summary>A state that is entered with data.</summary>
public interface IDataContextState<in T> : IState
{
    void Initialize(T data);
}

/// <inheritdoc/>
public abstract class State : IState
{
    public virtual void Initialize() => OnInitialize();

    public virtual void Complete() => OnComplete();

    public virtual void Execute() => OnExecute();

    protected virtual void OnInitialize() { }

    protected virtual void OnComplete() { }

    protected virtual void OnExecute() { }
}

/// <inheritdoc cref="IDataContextState{T}"/>
public abstract class DataContextState<T> : State, IDataContextState<T>
{
    /// <summary>
    /// Keeps its default value until Initialize(data) runs; Complete doesn't clear it.
    /// </summary>
    protected T? ContextData { get; private set; }

    public void Initialize(T data)
    {
        // Stored before the hook runs, so OnInitialize can already read ContextData.
        ContextData = data;
        OnInitialize();
    }
}

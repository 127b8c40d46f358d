/*
 * Switches between states by completing the current one, then creating and initialising a new
 * instance, so nothing kept in a state's fields survives re-entry.
 */
namespace Palomir.Scripts.Core;

/// <summary>Holds one state at a time, and completes it before the next begins.</summary>
public interface IStateMachine
{
    void ApplyState<T>() where T : IState, new();
    void ApplyState<T, TData>(TData data) where T : IDataContextState<TData>, new();
    void Execute();
}

/// <inheritdoc/>
public class StateMachine : IStateMachine
{
    private IState? _currentState;

    public void ApplyState<T>() where T : IState, new()
    {
        // Null only before the first state is applied, when there is nothing to complete.
        _currentState?.Complete();
        _currentState = new T();
        _currentState.Initialize();
    }

    public void ApplyState<T, TData>(TData data) where T : IDataContextState<TData>, new()
    {
        _currentState?.Complete();
        var state = new T();
        state.Initialize(data);
        _currentState = state;
    }

    /// <summary>
    /// Does nothing until a state has been applied.
    /// </summary>
    public void Execute() => _currentState?.Execute();
}

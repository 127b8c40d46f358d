/*
 * Takes an iterator's first step in the constructor, then lets Scheduler poll it for one further
 * step each time the current wait is over, until a poll reports that it has stopped.
 */
namespace Palomir.Engine.Timing;

/// <summary>A frame-stepped iterator that stops when its owner's node is deactivated or its owner is destroyed.</summary>
public sealed class Routine : ISuspended
{
    private readonly Component _owner;
    /// <summary>
    /// A changed number ends the routine even if the node is active again by the next poll.
    /// </summary>
    private readonly int _activation;
    private IEnumerator<Yield>? _steps;
    private Yield _wait;

    internal Routine(Component owner, IEnumerator<Yield> steps)
    {
        _owner = owner;
        _activation = owner.Node.Activation;
        _steps = steps;
        if (!Advance(first: true))
            Scheduler.Add(this);
    }

    public bool IsRunning => _steps is not null && _owner.Exists && _owner.Node.IsActive && _owner.Node.Activation == _activation;

    bool ISuspended.AtEndOfFrame => _wait.AtEndOfFrame;

    public void Stop() => _steps = null;

    bool ISuspended.Poll() => Advance(first: false);

    private bool Advance(bool first)
    {
        try
        {
            if (!IsRunning || !(first || _wait.IsOver))
                return !IsRunning;

            // A step may call Stop, which clears the field, so Current is read through this local.
            var steps = _steps!;
            if (steps.MoveNext())
                _wait = steps.Current;
            else
                Stop();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Stop();
        }

        return !IsRunning;
    }
}

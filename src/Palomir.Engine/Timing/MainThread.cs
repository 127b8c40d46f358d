using System.Collections.Concurrent;

namespace Palomir.Engine.Timing;

/// <summary>Brings tasks that finished on other threads back to the frame loop.</summary>
internal sealed class MainThread : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = new();

    public override void Post(SendOrPostCallback callback, object? state) => _posted.Enqueue((callback, state));

    public override SynchronizationContext CreateCopy() => this;

    public void RunPosted()
    {
        // What is posted meanwhile waits a frame, so a task that keeps yielding cannot hold the loop.
        for (int left = _posted.Count; left > 0 && _posted.TryDequeue(out var work); left--)
            Log.Guard(work, static work => work.Callback(work.State));
    }
}

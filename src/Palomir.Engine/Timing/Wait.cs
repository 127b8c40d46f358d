namespace Palomir.Engine.Timing;

/// <summary>Waits on the frame loop, for the main thread only. A cancelled token ends a wait at the next frame.</summary>
public static class Wait
{
    public static Task NextFrame(CancellationToken token = default) => For(Yield.Frame, token);

    public static Task Frames(int count, CancellationToken token = default) => For(Yield.Frames(count), token);

    /// <summary>Seconds of scaled time.</summary>
    public static Task Seconds(float seconds, CancellationToken token = default) => For(Yield.Seconds(seconds), token);

    public static Task RealTime(TimeSpan span, CancellationToken token = default) => For(Yield.RealTime(span), token);

    public static Task EndOfFrame(CancellationToken token = default) => For(Yield.EndOfFrame, token);

    /// <summary>Does not wait at all when the condition already holds.</summary>
    public static Task Until(Func<bool> condition, CancellationToken token = default) => While(() => !condition(), token);

    /// <summary>Does not wait at all when the condition already fails.</summary>
    public static Task While(Func<bool> condition, CancellationToken token = default) =>
        token.IsCancellationRequested || condition() ? For(Yield.While(condition), token) : Task.CompletedTask;

    /// <summary>Lets a task run unobserved: a failure is logged, a cancellation is not.</summary>
    public static void Forget(this Task task) => _ = Observe(task);

    // Not async void, which a host's synchronisation context may count and wait for: many flows never end.
    private static async Task Observe(Task task)
    {
        try
        {
            await task;
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private static Task For(Yield yield, CancellationToken token)
    {
        if (token.IsCancellationRequested)
            return Task.FromCanceled(token);

        var wait = new SuspendedTask(yield, token);
        Scheduler.Add(wait);
        return wait.Task;
    }

    private sealed class SuspendedTask(Yield yield, CancellationToken token) : TaskCompletionSource, ISuspended
    {
        public bool AtEndOfFrame => yield.AtEndOfFrame;

        public bool Poll()
        {
            try
            {
                return token.IsCancellationRequested ? TrySetCanceled(token) : yield.IsOver && TrySetResult();
            }
            catch (Exception exception)
            {
                return TrySetException(exception);
            }
        }
    }
}

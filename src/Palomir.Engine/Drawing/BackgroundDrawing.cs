namespace Palomir.Engine.Drawing;

/// <summary>Drawing that would take too much of a frame. It runs on another thread, one job after another.</summary>
public static class BackgroundDrawing
{
    private static Task _last = Task.CompletedTask;

    /// <summary>Blocks until every job is done, for whoever needs the finished picture rather than a smooth one.</summary>
    public static void Finish() => _last.Wait();

    /// <summary>Queues a job, and asks for a new picture once its result can be read.</summary>
    internal static Task<T> Start<T>(Func<T> draw)
    {
        var job = _last.ContinueWith(_ => draw(), TaskScheduler.Default);
        _last = job.ContinueWith(_ => Renderer.Invalidate(), TaskScheduler.Default);
        return job;
    }
}

namespace Palomir.Engine;

/// <summary>One frame of the app. A host calls <see cref="Start"/> once, then <see cref="Step"/> for every frame.</summary>
public static class FrameLoop
{
    private static MainThread _mainThread = new();

    static FrameLoop() => StaticState.Register(() =>
    {
        _mainThread = new MainThread();
        TargetFrameRate = 60;
        IsPaused = false;
    });

    /// <summary>The frames a second that a host with a real clock aims for.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    public static bool IsPaused { get; private set; }

    /// <summary>Makes the calling thread the main thread: tasks started on it resume on it.</summary>
    public static void Start(Host host)
    {
        Host.Current = host;
        Time.Start(host.Clock);
        SynchronizationContext.SetSynchronizationContext(_mainThread);
    }

    /// <summary>Runs a frame, drawing it on <paramref name="surface"/> when something changed.</summary>
    /// <returns>Whether the surface holds a new picture.</returns>
    public static bool Step(Surface? surface)
    {
        // Whoever calls may have put a context of their own in place since the start.
        SynchronizationContext.SetSynchronizationContext(_mainThread);
        Time.Advance();
        Scene.FitTo(Host.Current.Display.Size);
        InputQueue.Dispatch();

        Scene.RunFirstFrames();
        _mainThread.RunPosted();
        Scene.RunUpdates();
        Scheduler.RunUpdate();
        Tween.AdvanceAll();
        Scene.RunFirstFrames();
        Scene.RunLateUpdates();
        Scene.UpdateLayout();

        bool drawn = surface is not null && Renderer.DrawIfChanged(surface);

        // What lies under a still pointer changes too, as when a tap opens another screen.
        if (drawn)
            Pointer.Settle();

        Scheduler.RunEndOfFrame();
        Scene.DestroyDoomed();
        return drawn;
    }

    /// <summary>The app goes to the background or comes back. A repeated call with the same flag is ignored.</summary>
    public static void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;

        IsPaused = paused;
        Renderer.Invalidate();
        Scene.Broadcast(component => component.OnAppPause(paused));
    }

    public static void Quit() => Scene.Broadcast(component => component.OnAppQuit());
}

namespace Palomir.Scripts.Core;

/// <summary>The way work reaches the main thread, and the place where services hook into the frame.</summary>
/// <remarks>
/// Queueing and the chains are safe on any thread once <see cref="Initialize"/> has run. Routines are main-thread only; they
/// run on the dispatcher, so they outlive whoever started them.
/// </remarks>
public static class ThreadTools
{
    private static ThreadToolsHelper? _helper;

    static ThreadTools() => StaticState.Register(() => _helper = null);

    private static ThreadToolsHelper? Helper => _helper ??= ThreadToolsHelper.Instance;

    public static void Initialize() => InvokeInMainThread(() => { });

    /// <summary>Runs the action in the dispatcher's next pass, in the order of queueing.</summary>
    public static void InvokeInMainThread(Action? action) => Helper?.Add(action);

    public static void InvokeInMainThread<T>(Action<T>? action, T a) => InvokeInMainThread(() => action?.Invoke(a));

    public static void InvokeInMainThread<T1, T2>(Action<T1, T2>? action, T1 a, T2 b) =>
        InvokeInMainThread(() => action?.Invoke(a, b));

    public static void InvokeInMainThread<T1, T2, T3>(Action<T1, T2, T3>? action, T1 a, T2 b, T3 c) =>
        InvokeInMainThread(() => action?.Invoke(a, b, c));

    public static void InvokeInMainThread<T1, T2, T3, T4>(Action<T1, T2, T3, T4>? action, T1 a, T2 b, T3 c, T4 d) =>
        InvokeInMainThread(() => action?.Invoke(a, b, c, d));

    public static Routine? StartCoroutine(IEnumerator<Yield> routine) => Helper?.StartRoutine(routine);

    public static void StopCoroutine(Routine? routine) => routine?.Stop();

    /// <summary>Calls the action after <paramref name="delay"/> seconds of scaled time.</summary>
    public static Routine? ExecuteWithDelay(Action? action, float delay) => StartCoroutine(AfterSeconds(action, delay));

    public static Routine? ExecuteWithDelay<T>(Action<T>? action, T argument, float delay) =>
        ExecuteWithDelay(() => action?.Invoke(argument), delay);

    /// <summary>Calls the action after that many frames; for none, before returning.</summary>
    public static Routine? SkipFrames(Action? action, int frames) => StartCoroutine(AfterFrames(action, frames));

    public static void StartUpdateSequence(Action action) => Helper?.AddUpdate(action);

    public static void RemoveUpdateSequence(Action action) => Helper?.RemoveUpdate(action);

    public static void StartLateUpdateSequence(Action action) => Helper?.AddLateUpdate(action);

    public static void RemoveLateUpdateSequence(Action action) => Helper?.RemoveLateUpdate(action);

    private static IEnumerator<Yield> AfterSeconds(Action? action, float delay)
    {
        yield return Yield.Seconds(delay);
        action?.Invoke();
    }

    private static IEnumerator<Yield> AfterFrames(Action? action, int frames)
    {
        for (var i = 0; i < frames; i++)
            yield return Yield.Frame;
        action?.Invoke();
    }
}

namespace Palomir.Engine;

/// <summary>The one reset of everything static, so that a process can boot a fresh app more than once.</summary>
public static class StaticState
{
    private static readonly Lock Gate = new();
    private static Action? _resets;

    /// <summary>Call from a static constructor. A reset only assigns the fields of its own class.</summary>
    public static void Register(Action reset)
    {
        lock (Gate)
            _resets += reset;
    }

    public static void Reset() => _resets?.Invoke();
}

namespace Palomir.Engine.Timing;

/// <summary>A suspended task or routine.</summary>
internal interface ISuspended
{
    bool AtEndOfFrame { get; }

    /// <summary>Resumes if the wait is over.</summary>
    /// <returns>Whether there is nothing left to wait for.</returns>
    bool Poll();
}

/// <summary>Resumes suspended flows, in the order in which they began to wait.</summary>
internal static class Scheduler
{
    private static List<ISuspended?> _flows = [];

    static Scheduler() => StaticState.Register(() => _flows = []);

    public static void Add(ISuspended flow) => _flows.Add(flow);

    public static void RunUpdate() => Run(atEndOfFrame: false);

    public static void RunEndOfFrame() => Run(atEndOfFrame: true);

    private static void Run(bool atEndOfFrame)
    {
        for (int i = 0, count = _flows.Count; i < count; i++)
        {
            if (_flows[i] is { } flow && flow.AtEndOfFrame == atEndOfFrame && flow.Poll())
                _flows[i] = null;
        }

        _flows.RemoveAll(static flow => flow is null);
    }
}

namespace Palomir.Engine.Timing;

/// <summary>What a routine or a task waits for. Only <see cref="EndOfFrame"/> can end within the frame it was made in.</summary>
public readonly struct Yield
{
    /// <summary>Keeps rounding in summed frame times from costing a wait one more frame.</summary>
    private const double Tolerance = 1e-5;

    private long DueFrame { get; init; }

    private double DueTime { get; init; }

    private double DueRealTime { get; init; }

    private Func<bool>? Holds { get; init; }

    public static Yield Frame => Frames(1);

    public static Yield EndOfFrame => new() { AtEndOfFrame = true };

    internal bool AtEndOfFrame { get; private init; }

    internal bool IsOver =>
        Time.Frame >= DueFrame
        && Time.Elapsed + Tolerance >= DueTime
        && Time.RealElapsed + Tolerance >= DueRealTime
        && Holds?.Invoke() != true;

    public static Yield Frames(int count) => new() { DueFrame = Time.Frame + Math.Max(count, 1) };

    /// <summary>Seconds of scaled time.</summary>
    public static Yield Seconds(float seconds) => Frame with { DueTime = Time.Elapsed + seconds };

    /// <summary>Counted from the moment of the call, which may lie well into a long frame or before the first one.</summary>
    public static Yield RealTime(TimeSpan span) => Frame with { DueRealTime = Time.RealNow + span.TotalSeconds };

    public static Yield While(Func<bool> condition) => Frame with { Holds = condition };
}

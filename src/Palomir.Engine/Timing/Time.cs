namespace Palomir.Engine.Timing;

/// <summary>Frame time, real time and the calendar, all read from the host's one clock. Spans are in seconds.</summary>
public static class Time
{
    /// <summary>The longest step that scaled time takes, so that a stall does not skip whole animations.</summary>
    private const float MaxDelta = 1f / 3;

    private static long _startTimestamp;

    public static TimeProvider Clock { get; private set; } = TimeProvider.System;

    public static DateTime UtcNow => Clock.GetUtcNow().UtcDateTime;

    /// <summary>The wall clock in the device's time zone.</summary>
    public static DateTime LocalNow => DateTime.SpecifyKind(Clock.GetLocalNow().DateTime, DateTimeKind.Local);

    /// <summary>The pace of <see cref="Delta"/> and <see cref="Elapsed"/>.</summary>
    public static float Scale { get; set; } = 1;

    public static float Delta { get; private set; }

    public static float UnscaledDelta { get; private set; }

    /// <summary>Scaled time from start to this frame.</summary>
    public static double Elapsed { get; private set; }

    /// <summary>Real time from start to this frame.</summary>
    public static double RealElapsed { get; private set; }

    /// <summary>Real time from start to this moment, which lies later in the frame than <see cref="RealElapsed"/>.</summary>
    public static double RealNow => Clock.GetElapsedTime(_startTimestamp).TotalSeconds;

    public static long Frame { get; private set; }

    internal static void Start(TimeProvider clock)
    {
        Clock = clock;
        _startTimestamp = clock.GetTimestamp();
        Scale = 1;
        Elapsed = RealElapsed = Delta = UnscaledDelta = Frame = 0;
    }

    internal static void Advance()
    {
        double now = RealNow;
        UnscaledDelta = (float)(now - RealElapsed);
        Delta = Math.Min(UnscaledDelta, MaxDelta) * Scale;
        RealElapsed = now;
        Elapsed += Delta;
        Frame++;
    }
}

namespace Palomir.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null);

/// <summary>The process log. It keeps nothing itself: hosts and tools listen to <see cref="Written"/>.</summary>
public static class Log
{
    static Log() => StaticState.Register(() => Written = null);

    /// <summary>Raised on the thread that wrote the line.</summary>
    public static event Action<LogEntry>? Written;

    public static void Info(string message) => Written?.Invoke(new(LogLevel.Info, message));

    public static void Warning(string message) => Written?.Invoke(new(LogLevel.Warning, message));

    public static void Error(string message) => Written?.Invoke(new(LogLevel.Error, message));

    public static void Exception(Exception exception) =>
        Written?.Invoke(new(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception));

    /// <summary>Runs one flow; a failure is logged and ends only that flow.</summary>
    public static void Guard<T>(T state, Action<T> flow)
    {
        try
        {
            flow(state);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    /// <inheritdoc cref="Guard{T}"/>
    public static void Guard(Action? flow) => Guard(flow, static action => action?.Invoke());
}

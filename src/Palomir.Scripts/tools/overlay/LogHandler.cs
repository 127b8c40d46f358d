using System.Diagnostics;

namespace Palomir.Scripts.Tools;

/// <summary>Records what the main thread logs. An error behind a closed window starts the recording.</summary>
public sealed class LogHandler : Component
{
    private const int TracedCalls = 10;

    private readonly int _mainThread = Environment.CurrentManagedThreadId;

    // A line can be logged in the middle of layout or drawing, when the console must not add a row: what was
    // recorded joins the list at the end of the frame, unless the list is cleared before.
    private readonly Queue<LogData> _arrived = [];

    protected override void OnEnable()
    {
        Log.Written += OnWritten;
        DebugTools.Model.LogList.ClearEvent += _arrived.Clear;
    }

    protected override void OnDisable()
    {
        Log.Written -= OnWritten;
        DebugTools.Model.LogList.ClearEvent -= _arrived.Clear;
    }

    protected override void OnLateUpdate()
    {
        for (int left = _arrived.Count; left > 0; left--)
            DebugTools.Model.LogList.Add(_arrived.Dequeue());
    }

    private static LogType TypeOf(LogLevel level) => level switch
    {
        LogLevel.Info => LogType.Log,
        LogLevel.Warning => LogType.Warning,
        LogLevel.Error => LogType.Error,
        _ => LogType.Exception,
    };

    private static string Callers() => string.Join('\n', new StackTrace().GetFrames()
        .Select(frame => frame.GetMethod())
        .Where(method => method?.DeclaringType is { } type && type != typeof(LogHandler) && type != typeof(Log))
        .Take(TracedCalls)
        .Select(method => $"at {method!.DeclaringType!.Name}.{method.Name}"));

    private void OnWritten(LogEntry line)
    {
        if (Environment.CurrentManagedThreadId != _mainThread)
            return;

        var model = DebugTools.Model;
        if (line.Level >= LogLevel.Error && DebugTools.BugsNotification && !DebugTools.DebugUI.IsShown)
            model.IsActiveLogger = true;
        if (model.IsActiveLogger)
            _arrived.Enqueue(new(line.Message, line.Exception?.StackTrace ?? Callers(), TypeOf(line.Level), Time.LocalNow));
    }
}

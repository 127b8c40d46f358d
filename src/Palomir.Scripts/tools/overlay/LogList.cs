namespace Palomir.Scripts.Tools;

public enum LogType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}

/// <summary>One recorded message. Entries of the same type, text and trace are equal, whenever they were logged.</summary>
public sealed class LogData(string message, string stackTrace, LogType type, DateTime time) : IEquatable<LogData>
{
    public event Action? ChangeCountEvent;

    public string Message => message;

    public string StackTrace => stackTrace;

    public LogType Type => type;

    public DateTime Time => time;

    public bool IsError => type is not (LogType.Log or LogType.Warning);

    /// <summary>In the collapsed list, how many equal messages this one stands for.</summary>
    public int Count
    {
        get;
        set
        {
            field = value;
            ChangeCountEvent?.Invoke();
        }
    }

    public bool Equals(LogData? other) => (type, message, stackTrace) == (other?.Type, other?.Message, other?.StackTrace);

    public override bool Equals(object? obj) => Equals(obj as LogData);

    public override int GetHashCode() => HashCode.Combine(type, message, stackTrace);
}

/// <summary>The messages recorded since the last clear, one by one and with equal ones collapsed.</summary>
public sealed class LogList
{
    private const int MostShown = 999;

    private readonly List<LogData> _logs = [];
    private readonly OrderedDictionary<LogData, LogData> _collapsedLogs = [];
    private int _logsCount;
    private int _warningsCount;
    private int _errorsCount;

    public event Action<LogData>? LogEvent;

    public event Action? ClearEvent;

    public IReadOnlyList<LogData> Logs => _logs;

    /// <summary>The first of each group of equal entries.</summary>
    public IReadOnlyList<LogData> CollapsedLogs => _collapsedLogs.Keys;

    public bool HasErrors => _errorsCount > 0;

    public string LogsCount => Format(_logsCount);

    public string WarningsCount => Format(_warningsCount);

    public string ErrorsCount => Format(_errorsCount);

    public static string Format(int count) => count > MostShown ? $"{MostShown}+" : $"{count}";

    public void Add(LogData? entry)
    {
        if (entry is null)
            return;

        _logs.Add(entry);
        if (entry.IsError)
            _errorsCount++;
        else if (entry.Type == LogType.Warning)
            _warningsCount++;
        else
            _logsCount++;

        if (_collapsedLogs.TryAdd(entry, entry))
            entry.Count = 1;
        else
            _collapsedLogs[entry].Count++;
        LogEvent?.Invoke(entry);
    }

    public void Clear()
    {
        _logs.Clear();
        _collapsedLogs.Clear();
        _logsCount = _warningsCount = _errorsCount = 0;
        ClearEvent?.Invoke();
    }
}

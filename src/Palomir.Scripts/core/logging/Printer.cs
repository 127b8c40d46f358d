using System.Text;
using EngineLog = Palomir.Engine.Log;

namespace Palomir.Scripts.Core;

[Flags]
public enum VerboseLevel
{
    Log = 1,
    Warning = 2,
    Error = 4,
    Exception = 8,
}

[Flags]
public enum LogLayer
{
    General = 1,
    Server = 2,
    StateMachineRace = 4,
    UI = 8,
    Gamification = 16,
}

/// <summary>Log lines filtered by level and layer, each led by its layers' coloured names. Safe on any thread.</summary>
/// <remarks>A message is a format string only when arguments follow it.</remarks>
public static class Printer
{
    public const string SettingsPath = "PublishmentPrinterSettings";

    private static readonly LogLayer[] AllLayers = Enum.GetValues<LogLayer>();

    // One builder for every line; lines can come from the socket's and the sign-in libraries' threads at once.
    private static readonly StringBuilder Builder = new();
    private static PrinterSettings? _settings;

    static Printer() => StaticState.Register(() => _settings = null);

    /// <summary>Read from the resources at first use, unless a host has set its own.</summary>
    public static PrinterSettings Settings
    {
        get => _settings ??= Resources.LoadJson<PrinterSettings>(SettingsPath) ?? new PrinterSettings();
        set => _settings = value;
    }

    public static void Log(LogLayer layers, string? message, params ReadOnlySpan<object?> args)
    {
        if (Pass(VerboseLevel.Log, layers))
            EngineLog.Info(Line(layers, message, args));
    }

    public static void Warning(LogLayer layers, string? message, params ReadOnlySpan<object?> args)
    {
        if (Pass(VerboseLevel.Warning, layers))
            EngineLog.Warning(Line(layers, message, args));
    }

    public static void Error(LogLayer layers, string? message, params ReadOnlySpan<object?> args)
    {
        if (Pass(VerboseLevel.Error, layers))
            EngineLog.Error(Line(layers, message, args));
    }

    public static void Exception(LogLayer layers, Exception exception)
    {
        if (Pass(VerboseLevel.Exception, layers))
            EngineLog.Exception(exception);
    }

    /// <summary>Whether such a line would be written: its level and every one of its layers must be enabled.</summary>
    public static bool Pass(VerboseLevel level, LogLayer layers) =>
        Settings.Filter is { } filter && filter.VerboseLevel.HasFlag(level) && filter.Layers.HasFlag(layers);

    private static string Line(LogLayer layers, string? message, ReadOnlySpan<object?> args)
    {
        // The body first, outside the lock: an argument's text may itself be logged.
        var body = args.IsEmpty ? message : string.Format(null, message ?? "", args);
        lock (Builder)
        {
            foreach (var layer in AllLayers)
            {
                if (layers.HasFlag(layer))
                    Builder.Append(Builder.Length > 0 ? ", " : "").Append($"<color=#{Settings.Colors.Of(layer)}>{layer}</color>");
            }

            var line = Builder.Append(' ').Append(body).ToString();
            Builder.Clear();
            return line;
        }
    }
}

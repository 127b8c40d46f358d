/*
 * Each property reaches the store through CallerMemberName, so ConsoleSearch is kept under
 * "DebugTools_ConsoleSearch", and renaming a property abandons its saved value. Switches are
 * written as 1 or 0.
 */
using System.Runtime.CompilerServices;

namespace Palomir.Scripts.Tools;

/// <summary>How the overlay was left. Each value is a number in the preference store, under its property's name.</summary>
public static class DebugSettings
{
    private const string Prefix = "DebugTools_";

    public static int LastOpenTab { get => Read(fallback: 0); set => Write(value); }

    public static bool ConsoleMaximize { get => IsOn(); set => Switch(value); }

    public static bool ConsoleShowLogs { get => IsOn(); set => Switch(value); }

    public static bool ConsoleShowWarnings { get => IsOn(); set => Switch(value); }

    public static bool ConsoleShowErrors { get => IsOn(); set => Switch(value); }

    public static bool ConsoleCollapseLogs { get => IsOn(); set => Switch(value); }

    public static bool ConsoleSearch { get => IsOn(); set => Switch(value); }

    /// <summary>
    /// A value that does not parse as a number counts as on, and a number other than 1 as off. The
    /// name must be passed along, or Read would receive "IsOn" as its caller.
    /// </summary>
    private static bool IsOn([CallerMemberName] string name = "") => Read(fallback: 1, name) == 1;

    private static void Switch(bool on, [CallerMemberName] string name = "") => Write(on ? 1 : 0, name);

    private static int Read(int fallback, [CallerMemberName] string name = "") =>
        int.TryParse(Host.Current.Preferences.Get(Prefix + name), out int value) ? value : fallback;

    private static void Write(int value, [CallerMemberName] string name = "") =>
        Host.Current.Preferences.Set(Prefix + name, $"{value}");
}

using System.Globalization;

namespace Palomir.Scripts.Core;

/// <summary>Reads values that the server or the user cache holds as text. A text that does not fit gives null.</summary>
public static class WireText
{
    /// <summary>The member with this name. Numbers and comma lists, which the base library accepts, are not names.</summary>
    public static T? ToEnum<T>(string? name, bool ignoreCase = false) where T : struct, Enum
    {
        var comparison = ignoreCase ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        var match = Array.Find(Enum.GetNames<T>(), member => member.Equals(name, comparison));
        return match is null ? null : Enum.Parse<T>(match);
    }

    /// <summary>The time in UTC. One that names no zone is taken to be UTC already.</summary>
    public static DateTime? ToUtc(string? text) => DateTime.TryParse(
        text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out var time)
        ? time
        : null;
}

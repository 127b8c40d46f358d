using System.Globalization;

namespace Palomir.Scripts.Model.Wagering;

/// <summary>The text forms that the wagering endpoints share.</summary>
internal static class RacingText
{
    /// <summary>Reads a member's name in exact case, or a decimal number taken as the value.</summary>
    public static T? ToEnum<T>(string? text) where T : struct, Enum =>
        ToInt(text) is { } value ? (T)Enum.ToObject(typeof(T), value) : WireText.ToEnum<T>(text);

    public static int? ToInt(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : null;

    public static ERaceBreed ToBreed(string? text) => text == "TB" ? ERaceBreed.TB : ERaceBreed.SB;

    public static string Of(int number) => number.ToString(CultureInfo.InvariantCulture);

    public static string Day(DateTime time) => time.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public static string SessionDate(DateTime time) => time.ToString("yyyyMMdd", CultureInfo.InvariantCulture);
}

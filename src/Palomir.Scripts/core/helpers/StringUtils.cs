using System.Globalization;
using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace Palomir.Scripts.Core;

public enum PasswordScore
{
    Blank,
    VeryWeak,
    Weak,
    Medium,
    Strong,
    VeryStrong,
}

/// <summary>Rules about text that several features share.</summary>
public static partial class StringUtils
{
    public const int MaxScore = 5;

    private const string RandomAlphabet = "abcdefghijklmnopqrstuvqxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    /// <summary>The suffix of a text key for each <see cref="PasswordScore"/>.</summary>
    public static IReadOnlyList<string> PasswordScoreNames { get; } =
        ["_BLANK", "_VERY_POOR", "_POOR", "_MEDIUM", "_GOOD", "_VERY_GOOD"];

    [GeneratedRegex(
        @"\A(?:[a-z0-9!#$%&'*+/=?^_`{|}~-]+(?:\.[a-z0-9!#$%&'*+/=?^_`{|}~-]+)*"
        + @"@(?:[a-z0-9](?:[a-z0-9-]*[a-z0-9])?\.)+[a-z0-9](?:[a-z0-9-]*[a-z0-9])?)\Z",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex Email { get; }

    /// <summary>A special character anywhere but first. In the class ",-," is a range from the comma to itself, not a hyphen.</summary>
    [GeneratedRegex(@".[!,@,#,$,%,^,&,*,?,_,~,-,£,(,)]")]
    private static partial Regex SpecialCharacter { get; }

    [GeneratedRegex(@"^(m_|_|[mk](?=\p{Lu}))")]
    private static partial Regex FieldPrefix { get; }

    [GeneratedRegex(@"(?<=[\p{Ll}\d])(?=\p{Lu})|(?<=[^\d ])(?=\d)")]
    private static partial Regex WordStart { get; }

    public static PasswordScore CheckPasswordStrength(string password)
    {
        if (password.Length < 4)
            return PasswordScore.Blank;

        bool[] merits =
        [
            password.Any(char.IsDigit),
            password.Length >= 8,
            password.Length >= 12,
            password.Any(char.IsAsciiLetterLower) && password.Any(char.IsAsciiLetterUpper),
            SpecialCharacter.IsMatch(password),
        ];
        return (PasswordScore)merits.Count(merit => merit);
    }

    /// <summary>Letters and digits from the secure generator, so fit for keys.</summary>
    public static string RandomString(int length) => RandomNumberGenerator.GetString(RandomAlphabet, length);

    public static bool IsValidEmail(string? email) => email != null && Email.IsMatch(email);

    /// <summary>
    /// A query's values by key, those of a repeated key joined with commas. Nothing is percent-decoded. A value keeps
    /// every "=" of its own, as the padding of a token in base 64 ("YQ=="), and a piece that is only "=" is dropped.
    /// </summary>
    public static Dictionary<string, string> DecodeQueryParameters(string query) => query
        .TrimStart('?')
        .Split('&', ';')
        .Select(piece => piece.TrimStart('=').Split('=', 2))
        .Where(pair => pair[0] != "")
        .GroupBy(pair => pair[0], pair => pair.ElementAtOrDefault(1))
        .ToDictionary(values => values.Key, values => string.Join(',', values));

    public static Dictionary<string, string> DecodeQueryParameters(Uri uri)
    {
        ArgumentNullException.ThrowIfNull(uri);
        return DecodeQueryParameters(uri.Query);
    }

    /// <summary>Parts an option from the short form at its end. The name's own parts are joined without the separator.</summary>
    public static (string Name, string ShortForm) ParseStringWithShortener(string text, char separator)
    {
        var parts = text.Split(separator);
        return (string.Concat(parts[..^1]), parts[^1]);
    }

    public static IEnumerable<string> Split(string text, int chunkSize) =>
        text.Chunk(chunkSize).Select(chunk => new string(chunk));

    public static int DivideWithFloorUp(int dividend, int divisor) => dividend / divisor + (dividend % divisor > 0 ? 1 : 0);

    /// <summary>"th" for negatives and 4 to 19, otherwise by the last digit alone: 21st, and 111st too.</summary>
    public static string GetNumberEnding(int number) => number is < 0 or (>= 4 and <= 19) ? "th" : (number % 10) switch
    {
        1 => "st",
        2 => "nd",
        3 => "rd",
        _ => "th",
    };

    /// <summary>An ordinal in rich text, with its ending raised.</summary>
    public static string GetNumberWithEnding(int number) => $"{number}<sup><size=+3>{GetNumberEnding(number)}</size></sup>";

    /// <summary>Counts ending in 1 take no ending, except 11: "21 hour", "11 hours".</summary>
    public static string GetPluralEnding(int count) => count % 10 == 1 && count != 11 ? "" : "s";

    /// <summary>The character filter of name fields. It answers the null character for one that is refused.</summary>
    public static char OnNameValidated(string text, int index, char character)
    {
        if (index == 0)
            return char.IsLetter(character) ? ToUpper(character) : '\0';
        return char.IsLetter(character) || char.IsWhiteSpace(character) || character is '-' or '.' or '\'' ? character : '\0';
    }

    /// <summary>A typed amount: digits and at most a ".", which amount fields take in every culture. Otherwise 0.</summary>
    public static float TextToCurrency(string? text) =>
        float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var amount) && float.IsFinite(amount)
            ? amount
            : 0;

    /// <summary>In the device's language, unless the device counts its months by another calendar than the server.</summary>
    public static string MonthName(int month) =>
        (CultureInfo.CurrentCulture.Calendar is GregorianCalendar ? CultureInfo.CurrentCulture : CultureInfo.InvariantCulture)
        .DateTimeFormat.GetMonthName(month);

    /// <summary>A label made from a field's name: "m_maxFrameRate" gives "Max Frame Rate".</summary>
    public static string? GetReadableName(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;

        var bare = FieldPrefix.Replace(name, "");
        if (bare == "")
            bare = name[..1];
        return ToUpper(bare[0]) + WordStart.Replace(bare.Replace('_', ' '), " ")[1..];
    }

    public static bool IsUpper(char character) => char.IsUpper(character);

    public static char ToUpper(char character) => char.ToUpperInvariant(character);

    public static bool IsLower(char character) => char.IsLower(character);

    public static bool IsNumber(char character) => char.IsNumber(character);
}

using System.Text.RegularExpressions;

namespace Palomir.Scripts.Network;

/// <summary>Keeps credentials out of the log: servers echo what they refuse.</summary>
internal static partial class Secrets
{
    private const string Hidden = "***";

    public static string Mask(string text)
    {
        if (App.Network.Session?.AccessToken is { Length: > 0 } token)
            text = text.Replace(token, Hidden);
        return SensitiveMember().Replace(text, $"$1\"{Hidden}\"");
    }

    // The token service quotes a refused token in "error_description", which nothing reads.
    [GeneratedRegex(
        """("(?:\w*(?:password|psw|pin|token|card|cvv)\w*|cc\w+|error_description)"\s*:\s*)"""
        + """(?:"(?:[^"\\]|\\.)*"?|\d+)""",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant | RegexOptions.NonBacktracking)]
    private static partial Regex SensitiveMember();
}

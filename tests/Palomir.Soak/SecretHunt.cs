using System.Text;
using System.Text.RegularExpressions;

namespace Palomir.Soak;

/// <summary>Looks for passwords, PINs, card numbers and tokens in all that a device has logged and stored.</summary>
public static partial class SecretHunt
{
    /// <returns>The number of secrets that were looked for.</returns>
    /// <exception cref="DriverException">One was found.</exception>
    public static int Check(AppDriver app)
    {
        // An odd text that a falsified answer or the user put in a token's place, and that the app then sent back, was
        // never issued: it is no secret, and the same text may rightly turn up in the log as a message that was served.
        var tokens = app.Sandbox.Calls
            .SelectMany(call => IssuedToken().Matches(call.Body + call.Answer), (_, match) => match.Groups[1].Value)
            .Except(OddTexts.All);
        string[] typed = [DemoAccounts.Password, Typist.OtherPassword, Outsiders.CardNumber];
        HashSet<string> secrets = [.. tokens, .. typed, .. typed.Select(Uri.EscapeDataString)];

        foreach (var (place, text) in Places(app))
        {
            if ((secrets.FirstOrDefault(text.Contains) ?? Pin().Match(text).Value) is { Length: > 0 } found)
            {
                int at = text.IndexOf(found, StringComparison.Ordinal);
                throw new DriverException($"{place} holds a secret: {text[Math.Max(0, at - 200)..(at + found.Length)]}");
            }
        }

        return secrets.Count;
    }

    private static IEnumerable<(string Place, string Text)> Places(AppDriver app) =>
    [
        ("The log", string.Join('\n', app.Logged)),
        ("A preference", string.Join('\n', app.Host.Preferences.Values)),
        .. Directory.EnumerateFiles(app.Host.DataFolder, "*", SearchOption.AllDirectories)
            .Select(file => (file, Encoding.UTF8.GetString(File.ReadAllBytes(file)))),
    ];

    [GeneratedRegex("""(?:access|refresh|kyc|cvv|auth)_?token"\s*:\s*"([\w-]{20,})""", RegexOptions.IgnoreCase)]
    private static partial Regex IssuedToken();

    // Four digits turn up by chance, so a PIN counts only in quotes or after its name.
    [GeneratedRegex($"""(?:"|pin\W+)(?:{DemoAccounts.Pin}|{Typist.OtherPin})(?![\w.+/])""", RegexOptions.IgnoreCase)]
    private static partial Regex Pin();
}

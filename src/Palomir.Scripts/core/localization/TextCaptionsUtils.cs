using System.Text.RegularExpressions;
using static Palomir.Scripts.Model.AppManagement.AppManagementModel;

namespace Palomir.Scripts.Core;

/// <summary>Rich text that many captions share: links, the currency sign, and the repair of the server's escapes.</summary>
public static partial class TextCaptionsUtils
{
    /// <summary>The characters that a scrambled text flickers through.</summary>
    public const string Alphabet = "aAbBcCdDeEfFgGhHiIjjkKlLmMnNoOpPqQrRsStTuUvVwWxXyYzZ";

    private const string LinkColor = "<color=#0081DA>";
    private const string LinkEnd = "</color></link>";

    private static (string Placeholder, string Markup)[]? _replacements;

    static TextCaptionsUtils() => StaticState.Register(() => _replacements = null);

    /// <summary>Turns placeholders such as &lt;PhoneNumber&gt; into links.</summary>
    public static string ReplaceSpecialSymbols(string text)
    {
        if (!text.Contains('<'))
            return text;

        foreach (var (placeholder, markup) in _replacements ??= BuildReplacements())
            text = text.Replace(placeholder, markup);
        return text;
    }

    /// <summary>
    /// The server escapes quotes and angle brackets twice; this undoes it in a JSON text. Only an escape whose own backslash
    /// was escaped is repaired: in a run of backslashes before "u0022", an odd count means that the last one begins a sound
    /// escape and the others stand for backslashes of the text, which stay as they are.
    /// </summary>
    public static string ReplaceEscapeCharacters(string text) =>
        text.Contains(@"\\u00", StringComparison.Ordinal)
            ? DoubledEscape().Replace(text, match => match.Groups[1].Value + match.Groups[2].Value switch
            {
                "22" => "\\\"",
                "3E" => ">",
                _ => "<",
            })
            : text;

    /// <summary>What stands before an amount: the coin icon or a dollar sign.</summary>
    public static string GetCurrencyPrefix(EBetType currency) =>
        currency == EBetType.Coins ? "<sprite name=\"Coin\" tint=1> " : "$";

    /// <summary>An amount with two decimals behind its currency sign.</summary>
    public static string FormatAmount(EBetType currency, decimal amount) => $"{GetCurrencyPrefix(currency)}{amount:0.00}";

    private static (string, string)[] BuildReplacements() =>
    [
        ("<EmailAddress>", LinkStart($"\"email:{CONTACT_EMAIL}\"") + CONTACT_EMAIL + LinkEnd),
        ("<PhoneNumber>", string.Format(
            LocalizationProvider.GetUnexpanded("SUPPORT_PHONE_NUMBER_TEMPLATE"),
            PhoneLink(PHONE_NUMBER),
            PhoneLink(PHONE_NUMBER_TOLL_FREE))),
        ("<PhoneNumberVizUzo>", PhoneLink(PHONE_NUMBER_ORV)),
        ("<TermsAndConditions>", LinkStart(TERMS_AND_CONDITIONS) + TERMS_AND_CONDITIONS + LinkEnd),
        ("<PrivacyPolicy>", LinkStart(PRIVACY_POLICY) + PRIVACY_POLICY + LinkEnd),
        ("<Contact>", LinkStart(CONTACT_US)),
        ("</Contact>", LinkEnd),
        ("<Promo100>", LinkStart("Promo100")),
        ("</Promo100>", LinkEnd),
    ];

    [GeneratedRegex(@"(?<!\\)((?:\\\\)*)\\\\u00(22|3E|3C)")]
    private static partial Regex DoubledEscape();

    private static string LinkStart(string id) => $"<link={id}>{LinkColor}";

    private static string PhoneLink(string number) => $"<color=#5da3ff><link=\"phone:{number}\">\u2706{number}</link></color>";
}

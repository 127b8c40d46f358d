/*
 * Looks a text up by its literal wording and falls back to that wording, so an untranslated
 * caption still appears. SetLocalization swaps the dictionary and then raises ChangeLanguageEvent,
 * on which enabled TextTranslator components look their texts up again.
 */
using System.Globalization;

namespace Palomir.Scripts.Core;

/// <summary>
/// Translates literal texts through a dictionary held in memory. Keyed texts use <see cref="LocalizationProvider"/>.
/// </summary>
public static class Language
{
    private const string DefaultCulture = "en-US";

    private static Dictionary<string, string> _strings = [];

    static Language() => StaticState.Register(() =>
        (ChangeLanguageEvent, DebugMode, Culture, _strings) = (null, false, DefaultCulture, []));

    public static event Action? ChangeLanguageEvent;

    /// <summary>Warns of every text that has no translation.</summary>
    public static bool DebugMode { get; set; }

    public static string Culture { get; private set; } = DefaultCulture;

    public static string Translate(string? text, params object?[]? arguments)
    {
        if (string.IsNullOrEmpty(text))
        {
            Log.Error("Can't translate null or empty string!");
            return "";
        }

        if (_strings.TryGetValue(text, out var translation))
            text = translation;
        else if (DebugMode)
            Log.Warning($"Translation [{text}] not found!");

        // Arguments are filled in after the lookup, so the dictionary's key is the unfilled
        // template; without arguments, braces stay literal.
        return arguments is { Length: > 0 } ? string.Format(text, arguments) : text;
    }

    public static void SetLocalization(string culture, Dictionary<string, string> data)
    {
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        (Culture, _strings) = (culture, data);
        // Raised last, because handlers translate at once and must find the new table.
        ChangeLanguageEvent?.Invoke();
    }
}

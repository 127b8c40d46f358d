using System.Text.Json;

namespace Palomir.Scripts.Core;

/// <summary>Every text the user reads, by key. Each language is a folder of flat JSON files, one to an area.</summary>
public static class LocalizationProvider
{
    public const string SELECTED_LANGUAGE = "SELECTED_LANGUAGE";
    public const string FILENAME_RESOURCES = "Settings/localization";

    private static LanguageKey _currentLanguage = LanguageKey.EN;

    static LocalizationProvider() => StaticState.Register(() => (Localization, _currentLanguage) = ([], LanguageKey.EN));

    public enum LanguageKey
    {
        EN = 1,
    }

    /// <summary>Key to language name to text. Empty until loaded.</summary>
    public static Dictionary<string, Dictionary<string, string>> Localization { get; internal set; } = [];

    public static LanguageKey CurrentLanguage
    {
        get => _currentLanguage;
        set
        {
            if (value == _currentLanguage)
                return;

            _currentLanguage = value;
            SelectedLanguage = (int)value;
        }
    }

    public static int SelectedLanguage
    {
        get => int.TryParse(Host.Current.Preferences.Get(SELECTED_LANGUAGE), out var language) ? language : 0;
        set => Host.Current.Preferences.Set(SELECTED_LANGUAGE, value.ToString());
    }

    public static void LoadFromLocalSettings(Action? callback = null)
    {
        Localization = [];
        try
        {
            Localization = ReadTable();
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            Log.Error($"Read exception: {e.Message}");
        }

        callback?.Invoke();
    }

    /// <summary>The key's text, with its links expanded. A text that is not a key is treated as its own translation.</summary>
    public static string GetString(string key) => TextCaptionsUtils.ReplaceSpecialSymbols(GetUnexpanded(key));

    public static string GetString(string key, params object?[] args) => string.Format(GetString(key), args);

    public static string GetStringParams(string key, params object?[] args) => GetString(key, args);

    /// <summary>The key's text with its caption placeholders still in it.</summary>
    internal static string GetUnexpanded(string key)
    {
        var text = key;
        if (Localization.TryGetValue(key, out var texts))
        {
            text = texts.GetValueOrDefault(_currentLanguage.ToString()) is { Length: > 0 } translated
                ? translated
                : texts.GetValueOrDefault(nameof(LanguageKey.EN), key);
        }

        return text.Replace(@"\n", "\n").Replace(@"\t", "\t");
    }

    private static Dictionary<string, Dictionary<string, string>> ReadTable()
    {
        Dictionary<string, Dictionary<string, string>> table = [];
        foreach (var language in Enum.GetNames<LanguageKey>())
        {
            foreach (var path in Resources.List($"{FILENAME_RESOURCES}/{language.ToLowerInvariant()}"))
            {
                using var area = JsonDocument.Parse(Resources.LoadText(path)!);
                foreach (var entry in area.RootElement.EnumerateObject())
                {
                    if (!table.TryGetValue(entry.Name, out var texts))
                        table[entry.Name] = texts = [];
                    if (!texts.TryAdd(language, entry.Value.GetString() ?? ""))
                        Log.Warning($"Duplicated key: {entry.Name}");
                }
            }
        }

        return table;
    }
}

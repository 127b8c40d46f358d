using System.Text.Json;
using System.Text.Json.Serialization;

namespace Palomir.Scripts.Core;

/// <summary>
/// Every text the user reads, by key. The table is one JSON resource whose member "localization" maps each key to its
/// texts by language name.
/// </summary>
public static class LocalizationProvider
{
    public const string SELECTED_LANGUAGE = "SELECTED_LANGUAGE";
    public const string FILENAME_RESOURCES = "Settings/localization";

    /// <summary>Where the import tool writes the table, under the data folder: the file that becomes the resource.</summary>
    public const string FILENAME = "/Resources/Settings/localization.json";

    private static LanguageKey _currentLanguage = LanguageKey.EN;

    static LocalizationProvider() => StaticState.Register(() => (Instance, _currentLanguage) = (null, LanguageKey.EN));

    public enum LanguageKey
    {
        EN = 1,
    }

    /// <summary>The loaded table. Null until one has been read, and after a read that failed.</summary>
    public static LocalizationTable? Instance { get; internal set; }

    /// <summary>Key to language name to text. A new empty map while no table is loaded.</summary>
    public static Dictionary<string, Dictionary<string, string>> Localization => Instance?.Localization ?? [];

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
        LoadLocal();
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

    /// <summary>Replaces the loaded table with the resource's. A table that cannot be read leaves none.</summary>
    private static void LoadLocal()
    {
        Instance = null;
        try
        {
            string text = Resources.LoadText(FILENAME_RESOURCES) ?? throw new InvalidOperationException("The table is missing.");
            Instance = JsonSerializer.Deserialize<LocalizationTable>(text);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            Log.Error($"Read exception: {e.Message}");
        }
    }

    /// <summary>The resource's shape, which the import tool also writes. A table without texts holds no key.</summary>
    public sealed record LocalizationTable(
        [property: JsonPropertyName("localization")] Dictionary<string, Dictionary<string, string>>? Localization);
}

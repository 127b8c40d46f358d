using System.Text.Json;

namespace Palomir.Scripts.Core;

/// <summary>A build-time aid that turns the translators' tab-separated sheet into text files. The app never calls it.</summary>
public static class LocalizationImport
{
    public const char SEPARATOR_CHAR = '\t';

    /// <summary>The file written to each language's folder.</summary>
    public const string FILENAME = "imported.json";

    public static string LOCALIZATION_URL => AppConfiguration.Instance.Pages.TranslationSheet;

    public static async Task LoadFromEditor(HttpClient client)
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, LOCALIZATION_URL);
            request.Headers.CacheControl = new() { NoCache = true, NoStore = true };
            using var response = await client.SendAsync(request);
            ParseLocalization(await response.EnsureSuccessStatusCode().Content.ReadAsStringAsync());
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            Log.Error($"failed to get localization version {e.Source}");
        }
    }

    /// <summary>Replaces the loaded table with the sheet: a header of language names, then a row for each key.</summary>
    public static void ParseLocalization(string sheet)
    {
        var rows = sheet.Split('\n').Select(line => line.Split(SEPARATOR_CHAR, StringSplitOptions.TrimEntries)).ToList();
        var columns = LanguageColumns(header: rows[0]);
        if (columns.Count == 0)
        {
            Log.Error("!!!! localization not loaded, use in game one");
            return;
        }

        Dictionary<string, Dictionary<string, string>> table = [];
        foreach (var cells in rows.Skip(1).Where(cells => cells[0] != ""))
        {
            var texts = columns
                .Where(column => column.Value < cells.Length)
                .ToDictionary(column => column.Key, column => cells[column.Value].Replace("<br>", "\n"));
            if (!table.TryAdd(cells[0], texts))
                Log.Warning($"Duplicated key: {cells[0]}");
        }

        LocalizationProvider.Localization = table;
        Save();
        Log.Info("localization loaded");
    }

    /// <summary>Writes the loaded table under the data folder, laid out as the resources are.</summary>
    public static void Save()
    {
        try
        {
            foreach (var language in Enum.GetNames<LocalizationProvider.LanguageKey>())
            {
                var texts = LocalizationProvider.Localization
                    .Where(row => row.Value.ContainsKey(language))
                    .ToDictionary(row => row.Key, row => row.Value[language]);
                var folder = Directory.CreateDirectory(Path.Combine(
                    Host.Current.DataFolder, "Resources", LocalizationProvider.FILENAME_RESOURCES, language.ToLowerInvariant()));
                File.WriteAllText(
                    Path.Combine(folder.FullName, FILENAME),
                    JsonSerializer.Serialize(texts, new JsonSerializerOptions { WriteIndented = true }));
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Save exception: {e.Message}");
        }
    }

    private static Dictionary<string, int> LanguageColumns(string[] header)
    {
        Dictionary<string, int> columns = [];
        for (var i = 1; i < header.Length; i++)
        {
            if (header[i] != "" && !columns.TryAdd(header[i], i))
                Log.Error($"localization duplication {header[i]}");
        }

        return columns;
    }
}

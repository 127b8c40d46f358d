using System.Text.Json;

namespace Palomir.Scripts.Core;

/// <summary>A build-time aid that turns the translators' tab-separated sheet into the text table. The app never calls it.</summary>
public static class LocalizationImport
{
    public const char SEPARATOR_CHAR = '\t';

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
        // A blank line is a row too, under the empty key; only a repeated key that is not empty is worth a warning.
        foreach (var cells in rows.Skip(1))
        {
            var texts = columns
                .Where(column => column.Value < cells.Length)
                .ToDictionary(column => column.Key, column => cells[column.Value].Replace("<br>", "\n"));
            if (!table.TryAdd(cells[0], texts) && cells[0] != "")
                Log.Warning($"Duplicated key: {cells[0]}");
        }

        LocalizationProvider.Instance = new(table);
        Save();
        Log.Info("localization loaded");
    }

    /// <summary>Writes the loaded table under the data folder, as the resource holds it.</summary>
    public static void Save()
    {
        try
        {
            string path = Host.Current.DataFolder + LocalizationProvider.FILENAME;
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(
                path,
                JsonSerializer.Serialize(
                    new LocalizationProvider.LocalizationTable(LocalizationProvider.Localization),
                    new JsonSerializerOptions { WriteIndented = true }));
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

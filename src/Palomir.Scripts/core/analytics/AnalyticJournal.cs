using System.Text.Json.Nodes;

namespace Palomir.Scripts.Services;

/// <summary>A file of events in the data folder, one JSON object to a line.</summary>
internal sealed class AnalyticJournal(string name)
{
    /// <summary>A journal this long is set aside, in place of the one set aside before.</summary>
    private const long MaxBytes = 1 << 20;

    public string FilePath { get; } = Path.Combine(Host.Current.DataFolder, "Analytics", name + ".jsonl");

    public static JsonObject ToJson(IReadOnlyDictionary<string, string> values)
    {
        JsonObject json = [];
        foreach (var (name, value) in values)
            json.Add(name, value);
        return json;
    }

    /// <summary>A full or read-only disk costs the event, never the payment or screen that reported it.</summary>
    public void Append(JsonObject entry)
    {
        try
        {
            var file = new FileInfo(FilePath);
            file.Directory!.Create();
            if (file is { Exists: true, Length: > MaxBytes })
                File.Move(FilePath, FilePath + ".old", overwrite: true);
            File.AppendAllLines(FilePath, [entry.ToJsonString()]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"An analytics event was not written: {e.Message}");
        }
    }
}

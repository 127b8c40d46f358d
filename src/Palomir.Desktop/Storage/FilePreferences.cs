/*
 * Keeps string pairs in memory and rewrites the whole file at each change. Load fills the
 * dictionary on construction, so Get does not touch the disk; Set, Remove and Clear change the
 * dictionary and then call Save. If writing fails, the error is logged and the new values stay in
 * memory.
 */
using System.Text.Json;

namespace Palomir.Desktop;

/// <summary>Preferences in one JSON file, which a crash in the middle of a save leaves as it was.</summary>
public sealed class FilePreferences(string path) : IPreferences
{
    private readonly Dictionary<string, string> _values = Load(path);

    public string? Get(string key) => _values.GetValueOrDefault(key);

    public void Set(string key, string value)
    {
        // Setting an unchanged value costs no write.
        if (Get(key) == value)
            return;

        _values[key] = value;
        Save();
    }

    public void Remove(string key)
    {
        if (_values.Remove(key))
            Save();
    }

    public void Clear()
    {
        _values.Clear();
        Save();
    }

    // Read and written by hand: the serializer's warm-up would be paid on the way to the first frame.
    private static Dictionary<string, string> Load(string path)
    {
        if (!File.Exists(path))
            return [];

        try
        {
            Dictionary<string, string> values = [];
            using var document = JsonDocument.Parse(File.ReadAllBytes(path));
            // Values that are not strings are kept as text, so the number 5 becomes "5". A root
            // that is not an object throws InvalidOperationException and is treated as damage
            // below.
            foreach (var entry in document.RootElement.EnumerateObject())
                values[entry.Name] = entry.Value.ToString();
            return values;
        }
        catch (Exception failure) when (failure is JsonException or InvalidOperationException)
        {
            // Moving the file keeps its contents out of reach of the next save. An earlier damaged
            // copy is replaced.
            File.Move(path, path + ".damaged", overwrite: true);
            Log.Warning($"The preferences were damaged and start afresh. The old file is {path}.damaged.");
            return [];
        }
    }

    private void Save()
    {
        using var bytes = new MemoryStream();
        // The writer must be disposed before the bytes are taken, since that flushes its buffer
        // into the stream.
        using (var writer = new Utf8JsonWriter(bytes, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in _values)
                writer.WriteString(key, value);
            writer.WriteEndObject();
        }

        try
        {
            AtomicFile.Write(path, bytes.ToArray());
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The preferences could not be saved: {failure.Message}");
        }
    }
}

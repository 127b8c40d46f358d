using System.Text.Json;

namespace Palomir.Scripts.Core;

/// <summary>
/// Arrays in the form the user cache stores them: {"Items":[...]}. Reading never fails; bad text is an empty array.
/// </summary>
public static class JsonHelper
{
    private static readonly JsonSerializerOptions Compact = new() { IncludeFields = true };
    private static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true };

    public static string ToJson<T>(T[] array, bool prettyPrint = false) =>
        JsonSerializer.Serialize(new Wrapper<T>(array), prettyPrint ? Indented : Compact);

    public static T[] FromWrappedJson<T>(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return [];

        try
        {
            return JsonSerializer.Deserialize<Wrapper<T>>(text, Compact)?.Items ?? [];
        }
        catch (JsonException e)
        {
            Log.Error($"{e.Message} {text}");
            return [];
        }
    }

    /// <summary>Reads a bare array.</summary>
    public static T[] FromJson<T>(string? text) => FromWrappedJson<T>($"{{\"Items\":{text}}}");

    private sealed record Wrapper<T>(T[]? Items);
}

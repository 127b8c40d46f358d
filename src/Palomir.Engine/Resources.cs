using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Palomir.Engine;

/// <summary>Files embedded in the app, addressed by path without extension. What is missing reads as null.</summary>
public static class Resources
{
    private static readonly Dictionary<string, EmbeddedFile> Files = [];
    private static readonly HashSet<Assembly> Mounted = [];
    private static readonly Dictionary<string, Image> Images = [];

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNameCaseInsensitive = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    /// <summary>Mounting an assembly again changes nothing, so other threads may go on reading files meanwhile.</summary>
    public static void Mount(Assembly assembly)
    {
        lock (Mounted)
        {
            if (!Mounted.Add(assembly))
                return;

            foreach (string name in assembly.GetManifestResourceNames())
                Files[Path.ChangeExtension(name.Replace('\\', '/'), null)] = new(assembly, name);
        }
    }

    /// <summary>The paths of the files below a folder, in ordinal order.</summary>
    public static IReadOnlyList<string> List(string folder)
    {
        string prefix = folder.TrimEnd('/') + "/";
        return [.. Files.Keys.Where(path => path.StartsWith(prefix, StringComparison.Ordinal)).Order(StringComparer.Ordinal)];
    }

    public static Stream? Open(string path) =>
        Files.TryGetValue(path, out var file) ? file.Assembly.GetManifestResourceStream(file.Name) : null;

    public static string? LoadText(string path)
    {
        using var reader = Open(path) is { } stream ? new StreamReader(stream) : null;
        return reader?.ReadToEnd();
    }

    public static T? LoadJson<T>(string path) where T : class
    {
        using var stream = Open(path);
        return stream is null ? null : JsonSerializer.Deserialize<T>(stream, JsonOptions);
    }

    /// <summary>A PNG, JPEG or SVG picture, decoded once and shared.</summary>
    public static Image? LoadImage(string path)
    {
        if (Images.TryGetValue(path, out var known))
            return known;

        using var stream = Open(path);
        if (stream is null)
            return null;

        byte[] bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return Image.Decode(bytes) is { } image ? Images[path] = image : null;
    }

    private sealed record EmbeddedFile(Assembly Assembly, string Name);
}

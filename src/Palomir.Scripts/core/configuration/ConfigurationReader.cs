using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Palomir.Scripts.Core;

/// <summary>A configuration the app cannot run with. The message is one line that names the field.</summary>
public sealed class ConfigurationException(string message) : Exception(message);

/// <summary>Lays a deployment's JSON over the built-in defaults, which also serve as its schema.</summary>
internal static partial class ConfigurationReader
{
    private static readonly JsonDocumentOptions Syntax = new()
    {
        AllowTrailingCommas = true,
        AllowDuplicateProperties = false,
        CommentHandling = JsonCommentHandling.Skip,
    };

    public static AppConfiguration Read(string overrides)
    {
        var settings = ReadDefaults();
        Merge(settings, Parse(overrides), prefix: "");
        try
        {
            var configuration = settings.Deserialize(Shape.Default.AppConfiguration)!;
            configuration.Servers.Validate();
            return configuration;
        }
        catch (JsonException e)
        {
            throw new ConfigurationException($"{e.Path?.TrimStart('$', '.')} does not take this value.");
        }
    }

    // Straight from the assembly: hosts read the configuration before the engine's resources are mounted.
    private static JsonObject ReadDefaults()
    {
        using var stream = typeof(App).Assembly.GetManifestResourceStream(AppConfiguration.ConfigurationFileName + ".json")!;
        return JsonNode.Parse(stream)!.AsObject();
    }

    private static JsonObject Parse(string json)
    {
        try
        {
            return JsonNode.Parse(json, documentOptions: Syntax) as JsonObject
                ?? throw new ConfigurationException("The file must hold one JSON object.");
        }
        catch (JsonException e)
        {
            throw new ConfigurationException(e.LineNumber is { } line ? $"Line {line + 1} is not valid JSON." : e.Message);
        }
    }

    private static void Merge(JsonObject settings, JsonObject overrides, string prefix)
    {
        foreach (var (name, value) in overrides)
        {
            var field = prefix + name;
            if (settings[name] is not { } current)
                throw new ConfigurationException($"{field} is not a setting.");
            if (KindOf(value) != KindOf(current))
                throw new ConfigurationException($"{field} must be {KindOf(current)}.");

            if (current is JsonObject section)
                Merge(section, value!.AsObject(), field + ".");
            else
                settings[name] = value!.DeepClone();
        }
    }

    private static string KindOf(JsonNode? node) => node?.GetValueKind() switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => "a text",
        JsonValueKind.Number => "a number",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        _ => "null",
    };

    /// <summary>Generated, because the first frame waits for the configuration and reflection is slow to start.</summary>
    [JsonSerializable(typeof(AppConfiguration), GenerationMode = JsonSourceGenerationMode.Metadata)]
    [JsonSourceGenerationOptions(
        Converters = [typeof(ExactName<EnvironmentSetup>)],
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true)]
    private sealed partial class Shape : JsonSerializerContext;

    /// <summary>The library's own converter would also take a comma list, and add its values up.</summary>
    private sealed class ExactName<T> : JsonConverter<T> where T : struct, Enum
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.GetString() is { } name && Enum.IsDefined(typeof(T), name) ? Enum.Parse<T>(name) : throw new JsonException();

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString());
    }
}

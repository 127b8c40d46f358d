using System.Globalization;
using System.Text.Json;

namespace Palomir.Sandbox.Hosting;

/// <summary>
/// The members of a JSON object, a form or a query, read by their exact names. A required member that is missing, and any
/// member of the wrong shape, refuses the call as malformed.
/// </summary>
public sealed class Fields(JsonObject members)
{
    private JsonObject Members => members;

    public bool Has(string name) => members[name] is not null;

    public string Text(string name) => OptionalText(name) ?? throw Refusal.Malformed(name);

    public string? OptionalText(string name) => members[name] is { } value ? AsText(value, name) : null;

    public decimal Number(string name) => OptionalNumber(name) ?? throw Refusal.Malformed(name);

    public decimal? OptionalNumber(string name) => OptionalText(name) switch
    {
        null or "" => null,
        var text when decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
            && Math.Abs(number) <= int.MaxValue => number,
        _ => throw Refusal.Malformed(name),
    };

    public int Integer(string name) => OptionalInteger(name) ?? throw Refusal.Malformed(name);

    public int? OptionalInteger(string name) =>
        OptionalNumber(name) is not { } number ? null : decimal.IsInteger(number) ? (int)number : throw Refusal.Malformed(name);

    /// <summary>A positive amount in whole cents.</summary>
    public decimal Money(string name) =>
        Number(name) is > 0 and var amount && decimal.Round(amount, 2) == amount ? amount : throw Refusal.Malformed(name);

    public bool Flag(string name) => OptionalFlag(name) ?? throw Refusal.Malformed(name);

    public bool? OptionalFlag(string name) => OptionalText(name) switch
    {
        null or "" => null,
        var text => bool.TryParse(text, out var flag) ? flag : throw Refusal.Malformed(name),
    };

    /// <summary>A member of an enumeration, by its name in any case.</summary>
    public T Choice<T>(string name) where T : struct, Enum
    {
        var text = Text(name);
        var known = Array.Find(Enum.GetNames<T>(), member => member.Equals(text, StringComparison.OrdinalIgnoreCase));
        return Enum.Parse<T>(known ?? throw Refusal.Malformed(name));
    }

    public Fields Object(string name) => AsObject(members[name], name);

    /// <summary>The elements of a list of objects; none when the member is absent.</summary>
    public List<Fields> Objects(string name) => [.. Elements(name).Select(element => AsObject(element, name))];

    /// <summary>The elements of a list of texts or numbers; none when the member is absent.</summary>
    public List<string> Texts(string name) => [.. Elements(name).Select(element => AsText(element, name))];

    /// <summary>The member as it was sent, for shapes that the other readers do not cover.</summary>
    public JsonNode? Raw(string name) => members[name];

    /// <summary>An object, sent as it is or, from a form, as its JSON text.</summary>
    public JsonObject? OptionalJson(string name) =>
        members[name] as JsonObject ?? (OptionalText(name) is { Length: > 0 } text ? Parse(text).Members : null);

    public static Fields Parse(string json)
    {
        try
        {
            var options = new JsonDocumentOptions { AllowDuplicateProperties = false };
            return AsObject(json.Length == 0 ? new JsonObject() : JsonNode.Parse(json, documentOptions: options), "body");
        }
        catch (JsonException)
        {
            throw Refusal.Malformed("body");
        }
    }

    internal static Fields From(IEnumerable<KeyValuePair<string, Microsoft.Extensions.Primitives.StringValues>> pairs) =>
        new(new JsonObject(pairs.Select(pair => KeyValuePair.Create(pair.Key, (JsonNode?)pair.Value.ToString()))));

    private JsonArray Elements(string name) => (members[name] ?? new JsonArray()) as JsonArray ?? throw Refusal.Malformed(name);

    private static string AsText(JsonNode? node, string name) => (node as JsonValue)?.ToString() ?? throw Refusal.Malformed(name);

    private static Fields AsObject(JsonNode? node, string name) => new(node as JsonObject ?? throw Refusal.Malformed(name));
}

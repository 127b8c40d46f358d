using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Palomir.Sandbox.Hosting;

/// <summary>How values are written on the wire.</summary>
public static class Wire
{
    /// <summary>Names stand exactly as spelt, enumerations travel by name, and null members are left out.</summary>
    public static JsonSerializerOptions Json { get; } = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    /// <summary>An anonymous object as a JSON object to which more members can be added.</summary>
    public static JsonObject Object(object members) => JsonSerializer.SerializeToNode(members, Json)!.AsObject();

    public static string Time(DateTimeOffset time) =>
        time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture);

    public static string Amount(decimal amount) => amount.ToString("0.00", CultureInfo.InvariantCulture);

    public static string Dollars(decimal amount) => amount.ToString("$#,0.00", CultureInfo.InvariantCulture);
}

using System.Reflection;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Palomir.Scripts.Network;

/// <summary>
/// JSON as the back end speaks it. Members travel in snake_case unless <see cref="CamelCaseJsonAttribute"/> or
/// <see cref="JsonPropertyNameAttribute"/> says otherwise, enumerations travel as names, and null members are left out.
/// Reading is lenient, because the server is loose about quoting, case and nulls.
/// </summary>
public static class Json
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        PropertyNameCaseInsensitive = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        AllowTrailingCommas = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { ApplyCamelCase, IgnoreNulls } },
        Converters =
        {
            new LenientStringConverter(),
            new LenientBooleanConverter(),
            new LenientNumberConverter<int>((writer, value) => writer.WriteNumberValue(value)),
            new LenientNumberConverter<long>((writer, value) => writer.WriteNumberValue(value)),
            new LenientNumberConverter<float>((writer, value) => writer.WriteNumberValue(value)),
            new LenientNumberConverter<double>((writer, value) => writer.WriteNumberValue(value)),
            new LenientNumberConverter<decimal>((writer, value) => writer.WriteNumberValue(value)),
            new LenientDateTimeConverter(),
            new EnumNameConverter(),
        },
    };

    /// <exception cref="JsonException">The text is not JSON of that shape.</exception>
    public static T? Read<T>(string text) => JsonSerializer.Deserialize<T>(text, Options);

    /// <summary>Writes the members of the value's runtime type.</summary>
    public static string Write(object value) => JsonSerializer.Serialize(value, Options);

    private static void ApplyCamelCase(JsonTypeInfo type)
    {
        foreach (var property in type.Properties)
        {
            if (property.AttributeProvider is MemberInfo member
                && member.DeclaringType!.IsDefined(typeof(CamelCaseJsonAttribute), inherit: true)
                && !member.IsDefined(typeof(JsonPropertyNameAttribute)))
            {
                property.Name = JsonNamingPolicy.CamelCase.ConvertName(member.Name);
            }
        }
    }

    /// <summary>A null in an answer leaves the property's initial value, so a list that starts empty is never null.</summary>
    private static void IgnoreNulls(JsonTypeInfo type)
    {
        foreach (var property in type.Properties)
        {
            if (property.Set is not { } set)
                continue;

            property.Set = (owner, value) =>
            {
                if (value is not null)
                    set(owner, value);
            };
        }
    }
}

/// <summary>The members that this type and its subtypes declare travel in camelCase.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class CamelCaseJsonAttribute : Attribute;

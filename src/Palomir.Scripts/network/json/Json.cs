using System.Collections;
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
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { ApplyCamelCase, PreferDerivedNames, IgnoreNulls, DropNullItems } },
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
    public static T? Read<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, Options) is var value && value is IList list ? (T)WithoutNulls(list) : value;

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

    /// <summary>Where a derived body declares a member under a name that its base also uses, the derived member is sent.</summary>
    private static void PreferDerivedNames(JsonTypeInfo type)
    {
        var hidden = type.Properties
            .GroupBy(property => property.Name)
            .Where(named => named.Count() > 1)
            .SelectMany(named => named.OrderByDescending(property => Depth(property)).Skip(1))
            .ToList();
        foreach (var property in hidden)
            type.Properties.Remove(property);
    }

    private static int Depth(JsonPropertyInfo property)
    {
        int depth = 0;
        for (var type = (property.AttributeProvider as MemberInfo)?.DeclaringType; type is not null; type = type.BaseType)
            depth++;
        return depth;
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
                else if (property.IsRequired)
                    throw new JsonException($"The member {property.Name} is null.");
            };
        }
    }

    /// <summary>A list holds a null only where its declaration says that it may.</summary>
    private static void DropNullItems(JsonTypeInfo type)
    {
        JsonPropertyInfo[] lists = [.. type.Properties.Where(property => property is { Get: not null, Set: not null }
            && property.PropertyType != typeof(string) && property.PropertyType.IsAssignableTo(typeof(IEnumerable)))];
        if (lists.Length == 0)
            return;

        var ownHook = type.OnDeserialized;
        type.OnDeserialized = owner =>
        {
            foreach (var property in lists)
            {
                if (property.Get!(owner) is IList list && list.Contains(null) && !AllowsNullItems(property))
                    property.Set!(owner, WithoutNulls(list));
            }

            ownHook?.Invoke(owner);
        };
    }

    private static bool AllowsNullItems(JsonPropertyInfo property)
    {
        var declared = new NullabilityInfoContext().Create((PropertyInfo)property.AttributeProvider!);
        return (declared.ElementType ?? declared.GenericTypeArguments[0]).ReadState == NullabilityState.Nullable;
    }

    private static IList WithoutNulls(IList list)
    {
        if (!list.Contains(null))
            return list;

        if (list is Array)
        {
            object[] items = [.. list.OfType<object>()];
            var shorter = Array.CreateInstanceFromArrayType(list.GetType(), items.Length);
            items.CopyTo(shorter, 0);
            return shorter;
        }

        while (list.Contains(null))
            list.Remove(null);
        return list;
    }
}

/// <summary>The members that this type and its subtypes declare travel in camelCase.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Struct)]
public sealed class CamelCaseJsonAttribute : Attribute;

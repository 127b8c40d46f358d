using System.Buffers;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Palomir.Scripts.Network;

/// <summary>Reads a scalar from its text, quoted or not. Null, and for a value type an empty text, read as the default.</summary>
internal abstract class LenientConverter<T> : JsonConverter<T>
{
    public sealed override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = reader.TokenType switch
        {
            JsonTokenType.Null => null,
            JsonTokenType.String => reader.GetString(),
            JsonTokenType.Number or JsonTokenType.True or JsonTokenType.False =>
                Encoding.UTF8.GetString(reader.HasValueSequence ? reader.ValueSequence.ToArray() : reader.ValueSpan),
            _ => throw new JsonException(),
        };
        if (text is null || (text == "" && typeof(T).IsValueType))
            return default;
        return TryParse(text, reader.TokenType, out var value) ? value : throw new JsonException();
    }

    protected abstract bool TryParse(string text, JsonTokenType token, out T value);
}

internal sealed class LenientStringConverter : LenientConverter<string>
{
    public override void Write(Utf8JsonWriter writer, string value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value);

    protected override bool TryParse(string text, JsonTokenType token, out string value)
    {
        value = text;
        return true;
    }
}

internal sealed class LenientBooleanConverter : LenientConverter<bool>
{
    public override void Write(Utf8JsonWriter writer, bool value, JsonSerializerOptions options) =>
        writer.WriteBooleanValue(value);

    protected override bool TryParse(string text, JsonTokenType token, out bool value)
    {
        value = text == "1";
        return text is "0" or "1" || bool.TryParse(text, out value);
    }
}

/// <summary>A whole number may be written "5.0", but not "5.5".</summary>
internal sealed class LenientNumberConverter<T>(Action<Utf8JsonWriter, T> write) : LenientConverter<T>
    where T : struct, INumber<T>
{
    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => write(writer, value);

    protected override bool TryParse(string text, JsonTokenType token, out T value) =>
        T.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && T.IsFinite(value);
}

/// <summary>Times are read as UTC; one that names no zone is taken to be UTC already.</summary>
internal sealed class LenientDateTimeConverter : LenientConverter<DateTime>
{
    public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value);

    protected override bool TryParse(string text, JsonTokenType token, out DateTime value) => DateTime.TryParse(
        text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal, out value);
}

/// <summary>
/// Enumerations by name in any case, or by the bare number of a member. Anything else reads as the default member, so a
/// value that a newer server invents does not spoil the whole answer.
/// </summary>
internal sealed class EnumNameConverter : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Converter<>).MakeGenericType(typeToConvert))!;

    private sealed class Converter<T> : LenientConverter<T> where T : struct, Enum
    {
        private readonly (string Name, T Value)[] _members =
        [
            .. typeof(T).GetFields(BindingFlags.Public | BindingFlags.Static).Select(member =>
                (member.GetCustomAttribute<JsonStringEnumMemberNameAttribute>()?.Name ?? member.Name, (T)member.GetValue(null)!)),
        ];

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteStringValue(NameOf(value));

        public override void WriteAsPropertyName(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WritePropertyName(NameOf(value));

        public override T ReadAsPropertyName(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            Named(reader.GetString());

        protected override bool TryParse(string text, JsonTokenType token, out T value)
        {
            value = token == JsonTokenType.Number
                ? Array.Find(_members, member => member.Value.ToString("D") == text).Value
                : Named(text);
            return true;
        }

        private T Named(string? name) =>
            Array.Find(_members, member => member.Name.Equals(name, StringComparison.OrdinalIgnoreCase)).Value;

        private string NameOf(T value) => Array.Find(_members, member => member.Value.Equals(value)).Name ?? value.ToString();
    }
}

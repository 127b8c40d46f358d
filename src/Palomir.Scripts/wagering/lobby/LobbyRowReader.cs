using System.Text.Json;
using System.Text.Json.Serialization;

namespace Palomir.Scripts.Model.Wagering;

/// <summary>
/// Reads a lobby row that travels among other data. One that makes no race is logged and read as null, because failing the
/// whole answer would have it asked for again, with the same row in it, for ever.
/// </summary>
internal sealed class LobbyRowReader : JsonConverter<WageringLobbyRaceDetails>
{
    public static WageringLobbyRaceDetails? Read(JsonElement row)
    {
        if (Parse(row) is { } race && race.ToRaceId() is not null && HasSoundPostTime(race))
            return race;
        Printer.Error(LogLayer.Server, "Skipped a lobby row that cannot be read: {0}", row.GetRawText());
        return null;
    }

    public override WageringLobbyRaceDetails? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
        Read(JsonElement.ParseValue(ref reader));

    public override void Write(Utf8JsonWriter writer, WageringLobbyRaceDetails value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, value, options);

    /// <summary>No post time at all is sound: the race is not scheduled yet.</summary>
    private static bool HasSoundPostTime(WageringLobbyRaceDetails race) =>
        string.IsNullOrEmpty(race.OrigPosttimeUTC) || WireText.ToUtc(race.OrigPosttimeUTC) is not null;

    private static WageringLobbyRaceDetails? Parse(JsonElement row)
    {
        try
        {
            return row.Deserialize<WageringLobbyRaceDetails>(Json.Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

using System.Text.Json;

namespace Palomir.Scripts.Model.Wagering;

/// <summary>
/// The liked horses of all races, kept as one mirrored value of the user cache: a JSON object from race key to a string that
/// itself holds a JSON array of tote numbers.
/// </summary>
internal static class LikedHorsesCache
{
    private static string Key => CacheNamingHelper.LIKED_HORSES_CACHE_KEY;

    private static UserCachedDataModel Cache => App.Services.UserCache.Model;

    public static HashSet<int> Read(RaceIdModel race) => Parse<HashSet<int>>(ReadAll().GetValueOrDefault(MemberOf(race)));

    public static void Write(RaceIdModel race, HashSet<int> toteNumbers)
    {
        Dictionary<string, string> races = ReadAll();
        races[MemberOf(race)] = JsonSerializer.Serialize(toteNumbers);
        string value = JsonSerializer.Serialize(races);
        Cache[Key] = value;
        Cache.SetField.SendRequest(new SetCacheFieldInput(Key, value));
    }

    /// <summary>Drops the races whose keys carry none of these session dates.</summary>
    public static void KeepOnly(IReadOnlyCollection<string> sessionDates)
    {
        if (!Cache.ContainsKey(Key))
            return;
        var kept = ReadAll().Where(race => sessionDates.Any(race.Key.Contains));
        Cache[Key] = JsonSerializer.Serialize(kept.ToDictionary());
    }

    private static string MemberOf(RaceIdModel race) => $"{race.Date}-{race.TrackId}-{race.RaceNumber}";

    private static Dictionary<string, string> ReadAll() => Parse<Dictionary<string, string>>(Cache.GetValueOrDefault(Key));

    private static T Parse<T>(string? json) where T : new()
    {
        try
        {
            return string.IsNullOrEmpty(json) ? new T() : JsonSerializer.Deserialize<T>(json) ?? new T();
        }
        catch (JsonException error)
        {
            Printer.Error(LogLayer.General, "The liked horses cannot be read: {0}", error.Message);
            return new T();
        }
    }
}

namespace Palomir.Scripts.Model.Wagering;

/// <summary>What the lobby and the race card show of a race.</summary>
public interface IRaceLobbyData
{
    ERaceBreed Breed { get; }
    ERaceCardStatus CardStatus { get; }

    /// <summary>Whether this is the race that its track is running or about to run.</summary>
    bool IsCurrent { get; }

    string? Distance { get; }
    bool IsFeatured { get; }
    int FeaturedRaceOrder { get; }
    string? CustomRaceTitle { get; }

    /// <summary>How many horses are entered.</summary>
    int HorseNumber { get; }

    string? OriginalPostTimeUtc { get; }
    DateTime StartTimeUTC { get; }
    int Purse { get; }
    int RaceNumber { get; }
    ERaceStatus RaceStatus { get; }
    string? RaceType { get; }
    string? RaceDifficulty { get; }
    string? RaceDescription { get; }
    bool SmartPicksAvailable { get; }
    string? SmartPicksConfidence { get; }
    string? SurfaceCondition { get; }
    string? SurfaceType { get; }
    string? TrackLongName { get; }
    string? TrackShortName { get; }

    /// <summary>The polled version that the record is known to match; 0 after an update from a row.</summary>
    int Version { get; }

    string? TrackImageURL { get; }
    string? TrackEventCode { get; }

    /// <summary>Pool totals. A pool whose name is no bet type's lands under <see cref="EStrategyBetType.None"/>.</summary>
    IReadOnlyDictionary<EStrategyBetType, float> WinPoolDetails { get; }

    string Summary { get; }
    string? SessionDate { get; }
    bool VideoAvailable { get; }
}

/// <summary>The two values that a track keeps current from the lobby poll.</summary>
public interface IRaceLobbyDataSetter : IRaceLobbyData
{
    new int Version { get; set; }
    new bool IsCurrent { get; set; }
}

/*
 * Carries one race from the lobby download, a single-race fetch or a ticket's race data into a
 * RaceContainer. LobbyRowReader and RaceTrackModel both call ToRaceId first and drop a row that
 * yields no key.
 */
namespace Palomir.Scripts.Model.Wagering;

/// <summary>One race as the lobby endpoints describe it. A member that is left out says nothing new.</summary>
[CamelCaseJson]
public sealed record WageringLobbyRaceDetails
{
    public string? Breed { get; init; }
    public string? CardStatus { get; init; }
    /// <summary>
    /// Not nullable, so a row that omits it reads as false, the same as one that denies it.
    /// </summary>
    public bool IsCurrentRace { get; init; }
    public string? Distance { get; init; }
    public bool? IsFeatured { get; init; }
    public int? FeaturedRaceOrder { get; init; }
    public string? ShortDescription { get; init; }
    public int? NumberofHorses { get; init; }
    /// <summary>
    /// Null or empty passes LobbyRowReader, but the full download then leaves the race out; other
    /// text that WireText.ToUtc cannot read costs the row.
    /// </summary>
    public string? OrigPosttimeUTC { get; init; }
    public int? Purse { get; init; }
    /// <summary>
    /// Nullable so that a missing number gives no key, while 0 would still give one.
    /// </summary>
    public int? RaceNumber { get; init; }
    public string? RaceDifficuilty { get; init; }
    public string? RaceDescription { get; init; }
    public string? RaceDataType { get; init; }
    public string? RaceName { get; init; }
    public string? RaceStatus { get; init; }
    public string? RaceType { get; init; }
    public string? SmartPicksConfidence { get; init; }
    public string? SurfaceCondition { get; init; }
    public string? SurfaceType { get; init; }
    public string? TrackID { get; init; }
    public string? TrackLongName { get; init; }
    public string? TrackShortName { get; init; }
    public string? TrackImageURL { get; init; }
    public string? TrackEventCode { get; init; }
    /// <summary>
    /// Goes into the key as it is: a null here still leaves a non-null key.
    /// </summary>
    public string? SessionDate { get; init; }
    public bool IsPayoutsProcessed { get; init; }
    public bool? IsAiPredictionAvailable { get; init; }

    /// <summary>The race's key, or null when the row names no track or no race number.</summary>
    public RaceIdModel? ToRaceId() =>
        TrackID is not null && RaceNumber is { } number ? new RaceIdModel(TrackID, number, SessionDate) : null;
}

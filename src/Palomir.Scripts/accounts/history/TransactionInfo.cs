using System.Text.Json.Serialization;

namespace Palomir.Scripts.Model.History;

/// <summary>One transaction as the server lists it.</summary>
public sealed record TransactionInfo
{
    /// <summary>The title to show.</summary>
    public string? TypeName { get; init; }

    /// <summary>The name of an <see cref="EItemTransactionHistoryType"/>, in any case.</summary>
    public string? TransactionType { get; init; }

    public string? RaceSessionDate { get; init; }
    public string? RaceTrackName { get; init; }
    public int RaceNumber { get; init; }
    public string? TrackEventCode { get; init; }
    public string? AuthCode { get; init; }
    public string? TransactionDateUtc { get; init; }

    /// <summary>The key of the transaction, and the ticket number of a bet.</summary>
    public string? TransactionNumber { get; init; }

    /// <summary>The operator's own number, which the user is shown when there is one.</summary>
    public string? OperId { get; init; }

    public bool IsCancelled { get; init; }
    public decimal DebitAmount { get; init; }
    public decimal CreditAmount { get; init; }
    public string? Details { get; init; }
    public string? Action { get; init; }
    public decimal MinPayout { get; init; }
    public decimal MaxPayout { get; init; }
    public string? BetType { get; init; }

    /// <summary>The lobby row of a bet's race, when the request asked for it.</summary>
    [JsonPropertyName("raceData"), JsonConverter(typeof(LobbyRowReader))]
    public WageringLobbyRaceDetails? RaceData { get; init; }

    /// <summary>The later legs of a multi-race bet.</summary>
    [JsonPropertyName("subsequentRacesData")]
    public IReadOnlyList<SubsequentRacesData?> SubsequentRacesData { get; init; } = [];

    public decimal TotalBet { get; init; }

    [JsonPropertyName("horseSelections")]
    public string? HorseSelections { get; init; }
}

[CamelCaseJson]
public sealed record SubsequentRacesData(int RaceNumber, string? RaceStatus);

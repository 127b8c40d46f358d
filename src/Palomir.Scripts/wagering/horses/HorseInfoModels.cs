using System.Text.Json.Serialization;

namespace Palomir.Scripts.Model.Wagering;

/// <summary>What the race data answer says of a runner of either breed.</summary>
[CamelCaseJson]
public abstract record HorseInfoModel
{
    public string? RunnerName { get; init; }
    public string? OwnerFullName { get; init; }
    public string? TrainerFullName { get; init; }
    public int? Age { get; init; }
    public string? Color { get; init; }
    public int? Weight { get; init; }
    public string? Sex { get; init; }
    public int? PostPosition { get; init; }
    public string? SaddleClothColor { get; init; }
    public float? SpeedRating { get; init; }
    public int? ToteEntryNumber { get; init; }
    public string? MorningLineOdds { get; init; }
    public int? AiPosition { get; init; }
    public string? CoupledHorse { get; init; }
    public bool? AlternateHorse { get; init; }
    public float? SpWinChance { get; init; }
}

/// <summary>A thoroughbred runner. Its statistics come as one record for each period.</summary>
public sealed record ThoroughBredHorseInfoModel : HorseInfoModel
{
    public string? JockeyFullName { get; init; }
    public string? RegistrationNumber { get; init; }
    public HistoryStatsModel?[]? HorseStats { get; init; }
    public HistoryStatsModel?[]? JockeyStats { get; init; }
    public HistoryStatsModel?[]? TrainerStats { get; init; }
}

/// <summary>A standardbred runner. Its statistics know no periods.</summary>
public sealed record StandardBredHorseInfoModel : HorseInfoModel
{
    public string? DriverFullName { get; init; }
    public int? NumberOfWins { get; init; }
    public int? NumberOfStarts { get; init; }
    public HistoryStatsModel? HorseStats { get; init; }
    public HistoryStatsModel? JockeyStats { get; init; }
    public HistoryStatsModel? TrainerStats { get; init; }
}

/// <summary>The career figures of a horse, a jockey or a trainer.</summary>
[CamelCaseJson]
public sealed record HistoryStatsModel(
    string? StatName, float Earned,
    [property: JsonPropertyName("win_perc")] int WinPerc, [property: JsonPropertyName("top_3_perc")] float Top3Perc,
    int Firsts, int Seconds, int Thirds, int Starts, float? SpeedRating, float Udr, float Utr);

/// <summary>The odds of one tote number: fractional, american and decimal.</summary>
[CamelCaseJson]
public sealed record OddsWebModel(int ToteEntryNumber, string? Of, float Oa, float Od);

/// <summary>Whether the runner whose <see cref="BaseHorseModel.HorseId"/> is the program number is scratched.</summary>
[CamelCaseJson]
public sealed record HorseScratchWebModel(int ToteEntryNumber, string? ProgramNumber, bool Scratched);

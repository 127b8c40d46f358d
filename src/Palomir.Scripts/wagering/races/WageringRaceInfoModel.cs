/*
 * Maps race information from the back end's JSON into records. The outer record names its three
 * parts explicitly because their keys contain underscores, while the nested records rely on
 * CamelCaseJson. RaceAvailableBetModel repeats the six values of a wire bet type without the JSON
 * marking.
 */
using System.Text.Json.Serialization;

namespace Palomir.Scripts.Model.Wagering;

/// <summary>The back end's race information record. No request of the app asks for it.</summary>
public sealed record WageringRaceInfoModel(
    [property: JsonPropertyName("General_Info")] WageringRaceGeneralInfoModel? GeneralInfo,
    [property: JsonPropertyName("Available_Bet_Types")] WageringAvailableBetTypeModel[]? AvailableBetTypes,
    [property: JsonPropertyName("Race_Status_Minute_To_Post")] WageringRaceStatusModel? RaceStatusMinuteToPost);

/// <summary>
/// Purse is a float here but an int in IRaceLobbyData, so moving it across needs a conversion.
/// </summary>
[CamelCaseJson]
public sealed record WageringRaceGeneralInfoModel(
    string? Course, string? Distance, string? Eventcode, string? Gait, float Purse, string? Racedescription, string? Racename,
    int RaceNum, string? Raceoccurance, string? Racestatus, string? Racetype, string? Wageringnotes);

[CamelCaseJson]
public sealed record WageringAvailableBetTypeModel(
    string? Pool, float AmountStep, float MinBaseAmount, float MinTotalAmount, float MaxTotalAmount, string? Features);

[CamelCaseJson]
public sealed record WageringRaceStatusModel(string? EventCode, int Mtp, int RaceNum, string? Status, string? SessionDate);

public sealed record RaceAvailableBetModel(
    string? Pool, float AmountStep, float MinBaseAmount, float MinTotalAmount, float MaxTotalAmount, string? Features)
{
    /// <summary>
    /// Arguments are passed by position, and four neighbours are floats: a swapped pair would still
    /// compile. A null type throws.
    /// </summary>
    public RaceAvailableBetModel(WageringAvailableBetTypeModel type)
        : this(type.Pool, type.AmountStep, type.MinBaseAmount, type.MinTotalAmount, type.MaxTotalAmount, type.Features) { }
}

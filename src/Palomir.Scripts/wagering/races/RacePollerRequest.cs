using System.Text.Json.Serialization;

namespace Palomir.Scripts.Model.Wagering;

/// <summary>Fetches the live figures of a race and its later legs: the named ones, or all when none are named.</summary>
public sealed class RacePollerRequest(IRaceModel race, string[]? requestedFields)
    : BasePostRequestWithOrderedUrl<RacePollerResponseModel>
{
    public override string Url => RequestURLHelper.RACE_POLLER_DATA;

    protected override IOrderedUrlRequestModel GenerateRequestModel() => new RacePollerRequestModel(race, requestedFields);
}

public sealed class RacePollerRequestEntity(IRaceModel race)
    : BaseParametrizedRequestEntity<string[]?, RacePollerRequest, RacePollerResponseModel>
{
    protected override RacePollerRequest CreateRequest(string[]? requestedFields) => new(race, requestedFields);
}

public sealed class RacePollerRequestModel(IRaceModel race, string[]? requiredFields) : RaceDataRequestModel(race)
{
    [JsonPropertyName("fields")]
    public string[]? RequiredFields => requiredFields;
}

/// <summary>The server may answer a poll that names its fields with those alone. What an answer leaves out stays as it was.</summary>
[CamelCaseJson]
public sealed record RacePollerResponseModel(
    LiveOddsWithSubsequentRacesModel[]? LiveOdds, string? RaceStatus, bool? VideoAvailable, PoolDataModel? PoolData,
    ScratchesWithSubsequentRacesModel[]? Scratches);

[CamelCaseJson]
public sealed record LiveOddsWithSubsequentRacesModel(int RaceNumber, OddsWebModel[]? Values);

[CamelCaseJson]
public sealed record ScratchesWithSubsequentRacesModel(int RaceNumber, HorseScratchWebModel[]? Values);

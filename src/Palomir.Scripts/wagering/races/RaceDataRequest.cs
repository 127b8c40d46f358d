/*
 * Requests the details of one race and describes the answer. The entity builds a new
 * RaceDataRequest around its race, and that request builds a RaceDataRequestModel whose values
 * fill the URL. RaceContainer listens for the finished answer and spreads it over the lobby
 * record, later legs, strategies and horses.
 */
namespace Palomir.Scripts.Model.Wagering;

/// <summary>Fetches a race's runners, odds and pools, and the runners of its later legs.</summary>
public sealed class RaceDataRequest(IRaceModel race) : BaseGetRequestWithOrderedUrl<RaceDataResponseModel>
{
    public override string Url => RequestURLHelper.RACE_DETAILS_DATA;

    protected override IOrderedUrlRequestModel GenerateRequestData() => new RaceDataRequestModel(race);
}

public sealed class RaceDataRequestEntity(IRaceModel race) : BaseNetworkRequestEntity<RaceDataRequest, RaceDataResponseModel>
{
    protected override RaceDataRequest CreateRequest() => new(race);
}

/// <summary>The path of a race's feed.</summary>
public class RaceDataRequestModel(IRaceModel race) : IOrderedUrlRequestModel
{
    /// <summary>
    /// RacePollerRequestModel inherits these values, so a change here also moves the live poll.
    /// </summary>
    private readonly string _trackId = race.BasicData.RaceId.TrackId;
    private readonly int _raceId = race.BasicData.RaceId.RaceNumber;
    /// <summary>
    /// Read once at construction, so a token that changes later reaches only the models built after
    /// it.
    /// </summary>
    private readonly string? _community = App.Model.User.CommunityToken;

    /// <summary>
    /// The values are positional: track, race number, community. Reordering them changes the
    /// address.
    /// </summary>
    public object?[] GetUrlParameters() => [_trackId, _raceId, _community];
}

[CamelCaseJson]
public sealed record RaceDataResponseModel
{
    public OddsWebModel[]? LiveOdds { get; init; }
    public OddsWebModel[]? MorningLineOdds { get; init; }
    public SubsequentSBRunnersModel[]? SubsequentSBRunners { get; init; }
    public SubsequentTBRunnersModel[]? SubsequentTBRunners { get; init; }
    public bool LiveOddsAvailable { get; init; }
    public WageringLobbyRaceDetails? Race { get; init; }
    public PoolDataModel? PoolData { get; init; }
    public bool IsSBrace { get; init; }

    /// <summary>Decides whether the thoroughbred or the standardbred lists count.</summary>
    public bool IsTBrace { get; init; }

    public StandardBredHorseInfoModel[]? SBrunnerData { get; init; }
    public ThoroughBredHorseInfoModel[]? TBrunnerData { get; init; }
    /// <summary>
    /// Entries may be null. RaceContainer drops those, along with rows that have no race number or
    /// an unknown track.
    /// </summary>
    public WageringLobbyRaceDetails?[]? SubsequentRaces { get; init; }
}

[CamelCaseJson]
public sealed record SubsequentSBRunnersModel(int RaceNumber, StandardBredHorseInfoModel[]? Values);

[CamelCaseJson]
public sealed record SubsequentTBRunnersModel(int RaceNumber, ThoroughBredHorseInfoModel[]? Values);

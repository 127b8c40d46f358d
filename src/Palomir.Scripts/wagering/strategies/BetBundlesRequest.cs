/*
 * Asks the server which bundles it offers for a race and turns an answer without any into a
 * request error. The entity makes a new request from the race whenever one is needed, and its
 * finished event hands the answer to AvailableStrategiesModel, which lists only the bundles marked
 * available.
 */
namespace Palomir.Scripts.Model.Wagering;

/// <summary>Fetches the bundles of a race. An answer without any is a failure, so that a retrying send asks again.</summary>
public sealed class BetBundlesRequest(IRaceModel race) : BasePostRequestWithOrderedUrl<BetBundlesResponse>
{
    public override string Url => RequestURLHelper.GET_STRATEGY_LIST;

    protected override IOrderedUrlRequestModel GenerateRequestModel() => new GetStrategyListRequestModel(race.BasicData.RaceId);

    protected override void OnRequestCompleted(string responseText)
    {
        // The base has to handle the text first, because the check below reads Result.
        base.OnRequestCompleted(responseText);
        // A null answer, a null list and an empty list all throw. A list whose bundles are all
        // unavailable passes.
        if (Result.ResponseModel?.BetStrategies is null or [])
            throw new CustomRequestErrorException("Bet strategies are missing");
    }
}

public sealed class BetBundlesRequestEntity(IRaceModel race) : BaseNetworkRequestEntity<BetBundlesRequest, BetBundlesResponse>
{
    protected override BetBundlesRequest CreateRequest() => new(race);
}

[CamelCaseJson]
public sealed class GetStrategyListRequestModel(RaceIdModel race) : IOrderedUrlRequestModel
{
    private readonly string? _community = App.Model.User.CommunityToken;

    public string TrackId => race.TrackId;
    public int RaceNumber => race.RaceNumber;
    public string? Date => race.Date;

    public object?[] GetUrlParameters() => [_community];
}

[CamelCaseJson]
public sealed record BetBundlesResponse(BetBundlesStrategyInfo[]? BetStrategies);

public sealed record BetBundlesStrategyInfo : WageringStrategyInfo
{
    public bool BundleAvailable { get; init; }
}

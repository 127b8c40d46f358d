namespace Palomir.Scripts.Model.Wagering;

/// <summary>The body of both price requests. A bundle's currency travels in the path.</summary>
public sealed class GetStrategySummaryRequestModel(IBetModel bet) : BaseStrategyRequestModel(bet), IOrderedUrlRequestModel
{
    private readonly string? _community = App.Model.User.CommunityToken;
    private readonly string? _betType = bet.IsBetBundle && bet.BetType != EBetType.NoSelected ? CurrencyOf(bet) : null;

    public object?[] GetUrlParameters() => [_community, _betType];
}

/// <summary>Asks what a bet would cost and pay.</summary>
public abstract class BasePriceRequest<TResponseModel>(IBetModel bet) : BasePostRequestWithOrderedUrl<TResponseModel>
{
    private GetStrategySummaryRequestModel _requestModel = null!;

    protected override IOrderedUrlRequestModel GenerateRequestModel() => _requestModel = new GetStrategySummaryRequestModel(bet);

    protected override bool GetIsValidRequest() => base.GetIsValidRequest() && _requestModel.IsValid();
}

/// <summary>Prices a pool bet.</summary>
public sealed class GetStrategySummaryRequest(IBetModel bet) : BasePriceRequest<StrategyPriceBetResponse>(bet)
{
    public override string Url => RequestURLHelper.GET_STRATEGY_SUMMARY;
}

public sealed class PriceSimpleBetRequestEntity(IBetModel bet)
    : BaseNetworkRequestEntity<GetStrategySummaryRequest, StrategyPriceBetResponse>
{
    protected override GetStrategySummaryRequest CreateRequest() => new(bet);
}

[CamelCaseJson]
public sealed record StrategyPriceBetResponse(
    int BetCode, string? BetType, float? MaxPayout, float? MinPayout, float Payout, string? WinChance, string? Status,
    decimal TotalBet, decimal TotalBoosterAmount, decimal TotalCost);

/// <summary>Has the server compose and price a bundle.</summary>
public sealed class GetBundleSummaryRequest(IBetModel bet) : BasePriceRequest<StrategyPriceBundleResponse>(bet)
{
    public override string Url => RequestURLHelper.GET_BUNDLE_SUMMARY;

    /// <summary>Taking such an answer for a price would let the previous bundle be placed in the name of this one.</summary>
    protected override void CheckToThrowCustomError(RequestResultModel<StrategyPriceBundleResponse> result)
    {
        if (result.ResponseModel?.BetStrategies is null or [])
            throw new CustomRequestErrorException("Bet strategies are missing");
    }
}

public sealed class PriceBundleRequestEntity(IBetModel bet)
    : BaseNetworkRequestEntity<GetBundleSummaryRequest, StrategyPriceBundleResponse>
{
    protected override GetBundleSummaryRequest CreateRequest() => new(bet);
}

[CamelCaseJson]
public sealed record StrategyPriceBundleResponse(
    float ExpectedPayout, float ExpectedPayoutBurst, float Probability, decimal TotalBet, decimal TotalBoosterAmount,
    decimal TotalCost, string? Status, WageringStrategyInfo[]? BetStrategies);

/*
 * Looks up a promotion code's details: the entity turns a code into a request, which posts it and
 * types the reply as `PromoDetailsData`.
 */
namespace Palomir.Scripts.Model.Promotions;

public sealed record GetPromoDetailsRequestModel(string PromoCode) : IRequestModel;

/// <summary>
/// Any of these can be null, and the expiry date is plain text that nothing here parses.
/// </summary>
public sealed record PromoDetailsData(
    string? RewardType, string? Description, string? TermsAndConditions, string? ExpiryDate, string? PromoCode);

/// <summary>Reads what a promotion code gives, and on what terms.</summary>
public sealed class PromoDetailsRequest(string promoCode) : BasePostRequest<PromoDetailsData>
{
    public string PromoCode { get; } = promoCode;

    public override string Url => RequestURLHelper.PROMO_REWARDS_CODE_DETAILS;

    /// <summary>
    /// The code is fixed at construction, so another code needs a new request.
    /// </summary>
    protected override IRequestModel GenerateRequestModel() => new GetPromoDetailsRequestModel(PromoCode);
}

public sealed class PromoDetailsRequestEntity : BaseParametrizedRequestEntity<string, PromoDetailsRequest, PromoDetailsData>
{
    protected override PromoDetailsRequest CreateRequest(string promoCode) => new(promoCode);
}

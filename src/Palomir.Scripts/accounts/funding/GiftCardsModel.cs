/*
 * Loads the catalogue of e-gift cards for withdrawals. The request asks for it in a fixed locale,
 * and ReadCards wraps each entry of the answer in a SimpleGiftCardModel for the inherited list.
 */
namespace Palomir.Scripts.Model.Funding;

public interface IGiftCardsModel : ICardListModel<SimpleGiftCardModel>;

/// <summary>The catalogue of e-gift cards that money can be withdrawn to.</summary>
public sealed class GiftCardsModel
    : CardListModel<SimpleGiftCardModel, GetGiftCardsRequest, GetGiftCardsResponseModel>, IGiftCardsModel
{
    protected override IEnumerable<SimpleGiftCardModel> ReadCards(GetGiftCardsResponseModel model) =>
        model.EgiftCardList.Select(card => new SimpleGiftCardModel(card));
}

public sealed record GetGiftCardsRequestModel(string Locale = "en_CA") : BaseRequestModel;

public sealed record GetGiftCardsResponseModel
{
    public BaseInfoModel? UserInfo { get; init; }
    /// <summary>
    /// An answer without this field leaves the array empty, which ReadCards turns into an empty
    /// catalogue.
    /// </summary>
    public GiftCardWebModel[] EgiftCardList { get; init; } = [];
}

/// <summary>
/// Texts that default to "" are never null when the answer omits them, while the three nullable
/// redemption texts stay null, so readers must check those. An omitted MinValue or MaxValue reads
/// as 0.
/// </summary>
public sealed record GiftCardWebModel
{
    public string Code { get; init; } = "";
    public string ProductName { get; init; } = "";
    public string ProductDescription { get; init; } = "";
    public string ProductImageUrl { get; init; } = "";
    public string RedemptionInfo { get; init; } = "";
    public string? RedemptionOnline { get; init; }
    public string? RedemptionInstore { get; init; }
    public string? RedemptionSalesAssociate { get; init; }
    public string TermsAndConditions { get; init; } = "";
    public decimal MinValue { get; init; }
    public decimal MaxValue { get; init; }
}

public sealed class GetGiftCardsRequest : BasePostRequest<GetGiftCardsResponseModel>
{
    public override string Url => RequestURLHelper.GET_GIFT_CARDS;

    /// <summary>
    /// Overridden only to add the locale, which takes its default of en_CA here.
    /// </summary>
    protected override IRequestModel GenerateRequestModel() => new GetGiftCardsRequestModel();
}

/*
 * Loads the user's saved payment cards, turning each network entry into a CreditCardModel in the
 * server's order, while the inherited list does the storing.
 */
namespace Palomir.Scripts.Model.Funding;

public interface ICreditCardsModel : ICardListModel<CreditCardModel>;

/// <summary>The user's saved cards.</summary>
public sealed class CreditCardsModel
    : CardListModel<CreditCardModel, GetCreditCardsRequest, GetCreditCardsResponceModel>, ICreditCardsModel
{
    protected override IEnumerable<CreditCardModel> ReadCards(GetCreditCardsResponceModel model) =>
        model.CreditCardList.Select(card => new CreditCardModel(card));
}

public sealed record GetCreditCardsResponceModel
{
    public BaseInfoModel? UserInfo { get; init; }
    public string? Status { get; init; }
    /// <summary>
    /// Starts as an empty array, so an answer without this field yields no cards and ReadCards
    /// needs no null check.
    /// </summary>
    public CreditCardNetworkModel[] CreditCardList { get; init; } = [];
}

public sealed record CreditCardNetworkModel(
    string? CreditCardType, string? CreditCardMaskedNumber, string? CreditCardUid, string? CreditCardToken);

public sealed class GetCreditCardsRequest : BasePostRequest<GetCreditCardsResponceModel>
{
    public override string Url => RequestURLHelper.GET_CREDIT_CARDS;

    /// <summary>
    /// Overrides the inherited blocker type, so this request is classed with those of the login.
    /// </summary>
    public override ERequestBlockerType BlockerType => ERequestBlockerType.Login;
}

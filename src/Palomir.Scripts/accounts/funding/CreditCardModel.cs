namespace Palomir.Scripts.Model.Funding;

public enum ECardType
{
    None,
    Visa,
    MasterCard,
}

/// <summary>A payment card. The app never sees its number, only a masked form and a token.</summary>
public sealed class CreditCardModel
{
    public CreditCardModel(CreditCardNetworkModel card)
    {
        Type = card.CreditCardType == "Visa" ? ECardType.Visa : ECardType.MasterCard;
        MaskedNumber = card.CreditCardMaskedNumber ?? "";
        CardUid = card.CreditCardUid;
        CardToken = card.CreditCardToken;
    }

    /// <summary>A card that is being paid with for the first time.</summary>
    public CreditCardModel(string maskedNumber) => MaskedNumber = maskedNumber;

    public ECardType Type { get; }
    public string MaskedNumber { get; }
    public string? CardUid { get; }
    public string? CardToken { get; }

    /// <summary>Send it with <see cref="CardUid"/>.</summary>
    public RemoveCreditCardRequestEntity Remove { get; } = new();
}

public sealed record RemoveCreditCardRequestModel(string? CreditCardUid) : BaseRequestModel;

public sealed class RemoveCreditCardRequest(string? cardUid) : BasePostRequest<EmptyResponseModel>
{
    public override string Url => RequestURLHelper.REMOVE_CREDIT_CARD;

    protected override IRequestModel GenerateRequestModel() => new RemoveCreditCardRequestModel(cardUid);
}

public sealed class RemoveCreditCardRequestEntity
    : BaseParametrizedRequestEntity<string?, RemoveCreditCardRequest, EmptyResponseModel>
{
    protected override RemoveCreditCardRequest CreateRequest(string? cardUid) => new(cardUid);
}

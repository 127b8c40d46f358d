/*
 * Keeps the address on file as last read from the server and hands out blank forms for changing
 * it. An update asks with the request from CreateRequest, and UpdateModelFromResponse stores the
 * answer. AppModel ties Clear to the account change, and KycUpdateAddressRequestEntity starts a
 * new update after a successful change of address.
 */
namespace Palomir.Scripts.Model.Kyc;

/// <summary>The address on file of a verified user. A log-out leaves it for the same account's return.</summary>
public sealed class CurrentAddressModel : BaseNetworkUpdatableModel<CurrentAddressRequest, AddressResponceModel>
{
    public string? PostalCode { get; private set; }
    public string? StreetNumber { get; private set; }
    public string? Street { get; private set; }
    public string? StreetType { get; private set; }
    public string? StreetDirection { get; private set; }
    public string? UnitType { get; private set; }
    public string? UnitNumber { get; private set; }
    public string? City { get; private set; }
    public string? Province { get; private set; }

    /// <summary>A blank change-of-address form.</summary>
    public IUpdateAddressSetter GenerateChangeAddressInputModel() => new UpdateAddressInputModel();

    /// <summary>Forgets the address of an account that has made way for another on this device.</summary>
    public void Clear()
    {
        // Cancelling comes first, so that an answer still under way for the old account does not
        // refill the fields just emptied.
        CancelUpdate();
        PostalCode = StreetNumber = Street = StreetType = StreetDirection = UnitType = UnitNumber = City = Province = null;
    }

    protected override CurrentAddressRequest CreateRequest() => new();

    /// <summary>
    /// Each address field is overwritten, even with null. If the old address had a unit and the new
    /// one has none, UnitType and UnitNumber become null instead of lingering.
    /// </summary>
    protected override void UpdateModelFromResponse(AddressResponceModel model)
    {
        var address = model.UserAddress;
        City = address.City;
        PostalCode = address.PostalCode;
        Province = address.Province;
        Street = address.Street;
        StreetDirection = address.StreetDirection;
        StreetNumber = address.StreetN;
        StreetType = address.StreetType;
        UnitNumber = address.UnitN;
        UnitType = address.UnitType;
    }
}

[CamelCaseJson]
public sealed record AddressWebModel(
    string? City,
    string? PostalCode,
    string? Province,
    string? Street,
    string? StreetDirection,
    string? StreetN,
    string? StreetType,
    string? UnitN,
    string? UnitType);

public sealed record AddressResponceModel
{
    public BaseInfoModel? UserInfo { get; init; }
    public string? Status { get; init; }
    /// <summary>
    /// Being required, it makes deserialization fail when the answer lacks it, so such an answer
    /// does not overwrite the stored address.
    /// </summary>
    public required AddressWebModel UserAddress { get; init; }
}

public sealed class CurrentAddressRequest : BasePostRequest<AddressResponceModel>
{
    public override string Url => RequestURLHelper.KYC_CURRENT_ADDRESS_URL;
}

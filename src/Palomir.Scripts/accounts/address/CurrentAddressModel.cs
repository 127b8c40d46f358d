namespace Palomir.Scripts.Model.Kyc;

/// <summary>The address on file of a verified user.</summary>
public sealed class CurrentAddressModel : BaseNetworkUpdatableModel<CurrentAddressRequest, AddressResponceModel>
{
    private AddressWebModel? _address;

    public string? PostalCode => _address?.PostalCode;
    public string? StreetNumber => _address?.StreetN;
    public string? Street => _address?.Street;
    public string? StreetType => _address?.StreetType;
    public string? StreetDirection => _address?.StreetDirection;
    public string? UnitType => _address?.UnitType;
    public string? UnitNumber => _address?.UnitN;
    public string? City => _address?.City;
    public string? Province => _address?.Province;

    /// <summary>A blank change-of-address form.</summary>
    public IUpdateAddressSetter GenerateChangeAddressInputModel() => new UpdateAddressInputModel();

    public void Clear()
    {
        CancelUpdate();
        _address = null;
    }

    protected override CurrentAddressRequest CreateRequest() => new();

    protected override void UpdateModelFromResponse(AddressResponceModel model) => _address = model.UserAddress;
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
    public required AddressWebModel UserAddress { get; init; }
}

public sealed class CurrentAddressRequest : BasePostRequest<AddressResponceModel>
{
    public override string Url => RequestURLHelper.KYC_CURRENT_ADDRESS_URL;
}

/*
 * Holds an address while it is typed and turns it into the form the server takes. The read-only
 * interfaces are enough to build a request, while the setter interfaces add writing for the typed
 * fields but not for city or province. Those are filled by CopyLookedUpPlace when a lookup sent
 * through AddressDetails finishes. KycAddressInfoModel then takes a copy of the whole address for
 * the request body.
 */
namespace Palomir.Scripts.Model.Kyc;

public interface IKycPostalCodeInputModel
{
    string? PostalCode { get; }
}

public interface IKycPostalCodeSetter : IKycPostalCodeInputModel
{
    /// <summary>
    /// Hides the read-only property of the base interface; one public property in the class
    /// implements both.
    /// </summary>
    new string? PostalCode { get; set; }
    KycAddressDetailsModel AddressDetails { get; }
}

public interface IKycAddressInputModel : IKycPostalCodeInputModel
{
    string? StreetNumber { get; }
    string? Street { get; }
    string? UnitType { get; }
    string? UnitNumber { get; }
    string? City { get; }
    string? Province { get; }
    string? ProvinceName { get; }
    string? StreetType { get; }
    string? StreetDirection { get; }
}

public interface IKycAddressSetter : IKycAddressInputModel, IKycPostalCodeSetter
{
    new string? StreetNumber { get; set; }
    new string? Street { get; set; }
    new string? UnitType { get; set; }
    new string? UnitNumber { get; set; }
    new string? StreetType { get; set; }
    new string? StreetDirection { get; set; }
}

/// <summary>An address being typed. The city and the province come from looking up its postal code.</summary>
public abstract class BaseAddressInputModel : IKycAddressSetter
{
    /// <summary>
    /// Property initializers run before this body, so AddressDetails already exists here. Setting
    /// PostalCode starts no lookup: the request has to be sent with the code.
    /// </summary>
    protected BaseAddressInputModel() => AddressDetails.UpdateAddressRequest.RequestFinishedEvent += CopyLookedUpPlace;

    public KycAddressDetailsModel AddressDetails { get; } = new();
    public string? PostalCode { get; set; }
    public string? StreetNumber { get; set; }
    public string? Street { get; set; }
    public string? UnitType { get; set; }
    public string? UnitNumber { get; set; }
    public string? StreetType { get; set; }
    public string? StreetDirection { get; set; }
    public string? City { get; private set; }
    public string? Province { get; private set; }
    public string? ProvinceName { get; private set; }

    /// <summary>
    /// All three are copied together, so city and province come from the same state of
    /// AddressDetails.
    /// </summary>
    private void CopyLookedUpPlace() =>
        (City, Province, ProvinceName) = (AddressDetails.City, AddressDetails.Province, AddressDetails.ProvinceName);
}

/// <summary>An address as the server takes it.</summary>
[CamelCaseJson]
public class KycAddressInfoModel(IKycAddressInputModel input)
{
    /// <summary>
    /// These initializers read the input once, at construction, so later typing does not alter a
    /// body already built.
    /// </summary>
    public string? PostalCode { get; } = input.PostalCode;
    /// <summary>
    /// The number goes out under the shorter name that AddressWebModel also uses for answers, as
    /// does UnitN below.
    /// </summary>
    public string? StreetN { get; } = input.StreetNumber;
    public string? Street { get; } = input.Street;
    public string? UnitType { get; } = input.UnitType;
    public string? UnitN { get; } = input.UnitNumber;
    public string? City { get; } = input.City;
    public string? Province { get; } = input.Province;
    public string? StreetType { get; } = input.StreetType;
    public string? StreetDirection { get; } = input.StreetDirection;
}

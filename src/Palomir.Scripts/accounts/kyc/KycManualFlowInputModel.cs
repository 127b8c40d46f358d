/*
 * Holds the manual identity form as text and owns the request that submits it. The request keeps a
 * reference to the form and copies its fields when the body is built, so edits made before that
 * are included.
 */
namespace Palomir.Scripts.Model.Kyc;

public interface IKycNameInputModel
{
    string? LastName { get; }
    string? FirstName { get; }
}

public interface IKycNameSetter : IKycNameInputModel
{
    /// <summary>
    /// Redeclared with a setter, since the inherited property is read-only; one public property in
    /// the class satisfies both.
    /// </summary>
    new string? LastName { get; set; }
    new string? FirstName { get; set; }
}

public interface IKycManualFlowInputModel : IKycNameInputModel, IKycDobModel, IKycAddressInputModel;

public interface IKycManualFlowSetter : IKycManualFlowInputModel, IKycNameSetter, IKycDobSetter, IKycAddressSetter
{
    IRequestEntityControls<GeneralKYCValidationResponseModel> ValidateRequest { get; }
}

/// <summary>The manual identity form: name, date of birth and home address, as typed.</summary>
public sealed class KycManualFlowInputModel : BaseAddressInputModel, IKycManualFlowSetter
{
    public KycManualFlowInputModel() => ValidateRequest = new ManualKYCValidationRequestEntity(this);

    public IRequestEntityControls<GeneralKYCValidationResponseModel> ValidateRequest { get; }
    public string? LastName { get; set; }
    public string? FirstName { get; set; }
    public string? DobDay { get; set; }
    public string? DobMonth { get; set; }
    public string? DobYear { get; set; }
}

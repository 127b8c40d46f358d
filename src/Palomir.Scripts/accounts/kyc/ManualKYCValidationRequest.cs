using System.Text.Json.Serialization;

namespace Palomir.Scripts.Model.Kyc;

/// <summary>The body of the manual route: the name, then the address with the date of birth, after the guest's token.</summary>
[CamelCaseJson]
public sealed record ManualKYCValidationRequestModel(
    [property: JsonPropertyOrder(1)] KycManualValidationName UserManualValidation1,
    [property: JsonPropertyOrder(1)] KycManualValidation UserManualValidation2) : KycRequestModel;

[CamelCaseJson]
public sealed record KycManualValidationName(string? LastName, string? FirstName);

/// <summary>The address, and after it the date of birth as typed.</summary>
public sealed class KycManualValidation(IKycManualFlowInputModel input) : KycAddressInfoModel(input)
{
    [JsonPropertyOrder(1)]
    public string? Day { get; } = input.DobDay;

    [JsonPropertyOrder(1)]
    public string? Month { get; } = input.DobMonth;

    [JsonPropertyOrder(1)]
    public string? Year { get; } = input.DobYear;
}

/// <summary>The first step of verification, from the manual form.</summary>
public sealed class ManualKYCValidationRequest(IKycManualFlowInputModel input)
    : BasePostRequest<GeneralKYCValidationResponseModel>
{
    public override string Url => RequestURLHelper.MANUAL_KYC_VALIDATION;

    protected override int Timeout => 0;

    protected override bool GetIsValidRequest() => true;

    protected override IRequestModel GenerateRequestModel() => new ManualKYCValidationRequestModel(
        new KycManualValidationName(input.LastName, input.FirstName), new KycManualValidation(input));
}

public sealed class ManualKYCValidationRequestEntity(IKycManualFlowInputModel input)
    : BaseNetworkRequestEntity<ManualKYCValidationRequest, GeneralKYCValidationResponseModel>
{
    protected override ManualKYCValidationRequest CreateRequest() => new(input);
}

namespace Palomir.Scripts.Model.Kyc;

[CamelCaseJson]
public sealed record ManualKYCValidationRequestModel(
    KycManualValidationName UserManualValidation1, KycManualValidation UserManualValidation2) : KycRequestModel;

[CamelCaseJson]
public sealed record KycManualValidationName(string? LastName, string? FirstName);

public sealed class KycManualValidation(IKycManualFlowInputModel input) : KycAddressInfoModel(input)
{
    public string? Day { get; } = input.DobDay;
    public string? Month { get; } = input.DobMonth;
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

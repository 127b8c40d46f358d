/*
 * Proves a user's identity with their Orv login. The input model owns its request entity, which
 * creates a request from that same model, and the body takes the login and password as they stand
 * when it is generated. A successful answer carries the KYC token that the second step,
 * CompleteKYCRequest, needs.
 */
using System.Text.Json.Serialization;

namespace Palomir.Scripts.Model.Kyc;

/// <summary>The user's login at Orv, the operator's sibling service.</summary>
public sealed class KycOrvFlowInputModel
{
    public KycOrvFlowInputModel() => ValidateRequest = new ValidateVizUzoRequestEntity(this);

    public IRequestEntityControls<GeneralKYCValidationResponseModel> ValidateRequest { get; }
    public string? OrvLogin { get; set; }
    public string? OrvPassword { get; set; }
}

public sealed record ValidateVizUzoRequestModel(VizUzoCredentialsModel OrvCredentials) : KycRequestModel;

/// <summary>
/// CompleteKYCRequest sends this record too, so a changed JSON name alters both steps. Password
/// comes before Username, and swapped arguments would still compile.
/// </summary>
public sealed record VizUzoCredentialsModel(
    [property: JsonPropertyName("current_ORV_psw")] string? Password,
    [property: JsonPropertyName("current_ORV_username")] string? Username);

/// <summary>The first step of verification, from an account that Orv has verified already.</summary>
public sealed class ValidateVizUzoRequest(KycOrvFlowInputModel input) : BasePostRequest<GeneralKYCValidationResponseModel>
{
    public override string Url => RequestURLHelper.VALIDATE_ORV_URL;

    protected override bool GetIsValidRequest() => true;

    protected override IRequestModel GenerateRequestModel() =>
        new ValidateVizUzoRequestModel(new VizUzoCredentialsModel(input.OrvPassword, input.OrvLogin));
}

public sealed class ValidateVizUzoRequestEntity(KycOrvFlowInputModel input)
    : BaseNetworkRequestEntity<ValidateVizUzoRequest, GeneralKYCValidationResponseModel>
{
    protected override ValidateVizUzoRequest CreateRequest() => new(input);
}

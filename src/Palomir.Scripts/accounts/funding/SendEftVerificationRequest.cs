/*
 * Asks the server to send the activation code for a bank account. The entity needs no input, and
 * the request builds its body without arguments, so the channel sent is the record's default,
 * "EMAIL".
 */
namespace Palomir.Scripts.Model.Funding;

[CamelCaseJson]
public sealed record SendEftVerificationRequestModel(string CommunicationType = "EMAIL") : BaseRequestModel;

/// <summary>Has the activation code e-mailed to the user.</summary>
public sealed class SendEftVerificationRequest : BasePostRequest<EmptyResponseModel>
{
    public override string Url => RequestURLHelper.SEND_EFT_VERIFICATION;

    protected override IRequestModel GenerateRequestModel() => new SendEftVerificationRequestModel();
}

public sealed class SendEftVerificationRequestEntity : BaseNetworkRequestEntity<SendEftVerificationRequest, EmptyResponseModel>
{
    protected override SendEftVerificationRequest CreateRequest() => new();
}

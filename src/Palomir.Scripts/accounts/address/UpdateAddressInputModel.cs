/*
 * Sends a changed address to the server and then refreshes the one on file.
 * UpdateAddressInputModel is the form and owns the request entity, which in turn keeps a reference
 * to the form. The entity creates a request around that form, and the request copies the fields
 * into its body. After a success the entity reloads CurrentAddress before it hands back the
 * result.
 */
using System.Text.Json.Serialization;

namespace Palomir.Scripts.Model.Kyc;

public interface IUpdateAddressSetter : IKycAddressSetter
{
    IRequestEntityControls UpdateAddressRequest { get; }
}

/// <summary>The change-of-address form.</summary>
public sealed class UpdateAddressInputModel : BaseAddressInputModel, IUpdateAddressSetter
{
    /// <summary>
    /// Set in the constructor because a property initializer cannot use this.
    /// </summary>
    public UpdateAddressInputModel() => UpdateAddressRequest = new KycUpdateAddressRequestEntity(this);

    public IRequestEntityControls<KycUpdateAddressResponceModel> UpdateAddressRequest { get; }

    /// <summary>
    /// Gives users of the interface the same entity through its non-generic controls, without the
    /// response type.
    /// </summary>
    IRequestEntityControls IUpdateAddressSetter.UpdateAddressRequest => UpdateAddressRequest;
}

[CamelCaseJson]
public sealed record KycUpdateAddressRequestModel(KycAddressInfoModel UpdateAddressInfo) : BaseRequestModel;

/// <summary>Success alone counts: the address on file is read back with its own request.</summary>
[CamelCaseJson]
public sealed record KycUpdateAddressResponceModel(
    [property: JsonPropertyName("user_info")] BaseInfoModel? UserInfo,
    AddressWebModel? UpdateAddressInfo,
    KycUserInfoScanModel? UserInfoScan,
    string? Status,
    [property: JsonPropertyName("isExistingVIZuzoCustomer")] bool IsExistingVIZuzoCustomer,
    [property: JsonPropertyName("userIDonFile")] bool UserIDonFile);

/// <summary>The person as the server read them from a licence.</summary>
[CamelCaseJson]
public sealed record KycUserInfoScanModel(
    string? LastName, string? FirstName, [property: JsonPropertyName("DoB")] string? DoB, string? PostalCode);

public sealed class KycUpdateAddressRequest(IKycAddressInputModel input) : BasePostRequest<KycUpdateAddressResponceModel>
{
    public override string Url => RequestURLHelper.KYC_UPDATE_ADDRESS_URL;

    /// <summary>
    /// The entity looks only at whether the request succeeded, so an answer without content is
    /// enough.
    /// </summary>
    protected override bool AcceptsEmptyAnswer => true;

    /// <summary>
    /// The form is copied when the body is generated, not when the request is constructed.
    /// </summary>
    protected override IRequestModel GenerateRequestModel() => new KycUpdateAddressRequestModel(new KycAddressInfoModel(input));
}

public sealed class KycUpdateAddressRequestEntity(IKycAddressInputModel input)
    : BaseNetworkRequestEntity<KycUpdateAddressRequest, KycUpdateAddressResponceModel>
{
    /// <summary>Also reloads the address on file. The change has succeeded even if that fails.</summary>
    public override async Task<NetworkRequestAsyncResult<KycUpdateAddressResponceModel>> SendRequestAwaitable(
        CancellationToken token = default, TimeSpan delayBetweenRequests = default)
    {
        var result = await base.SendRequestAwaitable(token, delayBetweenRequests);
        // A failed change skips the reload and leaves the stored address alone. After a success
        // the reload is awaited, so it has ended by the time the caller resumes.
        if (result.Success)
            await App.Model.KYC.CurrentAddress.UpdateFromNetworkAwaitable(token, delayBetweenRequests);
        return result;
    }

    /// <summary>
    /// Each request shares the one form: if a refused street number 12 is corrected to 14, the next
    /// request carries 14.
    /// </summary>
    protected override KycUpdateAddressRequest CreateRequest() => new(input);
}

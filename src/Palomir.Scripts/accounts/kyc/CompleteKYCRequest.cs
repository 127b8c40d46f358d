using System.Text.Json.Serialization;

namespace Palomir.Scripts.Model.Kyc;

/// <summary>The credentials of the money account that a passed identity check entitles the user to.</summary>
public sealed class CompleteKYCInputModel : ISignUpRequestAndIsMarketing
{
    /// <param name="onCompleted">Runs once the account exists and its e-mail address is stored.</param>
    public CompleteKYCInputModel(Action? onCompleted)
    {
        SignUpRequest = new CompleteKYCRequestEntity(this);
        SignUpRequest.RequestFinishedEvent += onCompleted;
    }

    public IRequestEntityControls SignUpRequest { get; }
    public string? KYCToken { get; set; }
    public string? Email { get; set; }
    public string? Password { get; set; }
    public bool IsMarketingAllowed { get; set; }
    public string? PIN { get; set; }
    public string? PromoCode { get; set; }

    /// <summary>Set, with <see cref="OrvPassword"/>, only when the identity was proved through Orv.</summary>
    public string? OrvLogin { get; set; }

    public string? OrvPassword { get; set; }
}

/// <summary>The body of the second step; its members follow the guest's token in this order.</summary>
public sealed record CompleteKYCRequestModel(
    [property: JsonPropertyOrder(1)] string? KycToken,
    [property: JsonPropertyOrder(2)] string? Email,
    [property: JsonPropertyOrder(3)] string? Password,
    [property: JsonPropertyOrder(4), JsonPropertyName("ismarketing")] bool IsMarketing,
    [property: JsonPropertyOrder(7), JsonPropertyName("PIN")] string? Pin,
    [property: JsonPropertyOrder(8), JsonPropertyName("promoCode")] string? PromoCode,
    [property: JsonPropertyOrder(9)] VizUzoCredentialsModel? OrvCredentials) : KycRequestModel
{
    [JsonPropertyOrder(5), JsonPropertyName("isconsent")]
    public bool IsConsent => true;

    [JsonPropertyOrder(6), JsonPropertyName("iskyclegalcert")]
    public bool IsKycLegalCert => true;
}

/// <param name="UserInfo">Its user id is the e-mail address of the new account.</param>
public sealed record CompleteKYCResponseModel(BaseInfoModel? UserInfo, string? Status, string? ErrorMessage);

/// <summary>The second step of verification, which creates the money account.</summary>
public sealed class CompleteKYCRequest(CompleteKYCInputModel input) : BasePostRequest<CompleteKYCResponseModel>
{
    public override string Url => RequestURLHelper.COMPLETE_KYC_URL;

    protected override int Timeout => 0;

    protected override bool AcceptsEmptyAnswer => true;

    protected override bool GetIsValidRequest() => true;

    protected override IRequestModel GenerateRequestModel()
    {
        var session = App.Model.AuthToken;
        var orv = input is { OrvLogin.Length: > 0, OrvPassword.Length: > 0 }
            ? new VizUzoCredentialsModel(input.OrvPassword, input.OrvLogin)
            : null;
        return new CompleteKYCRequestModel(
            input.KYCToken, input.Email, input.Password, input.IsMarketingAllowed, input.PIN, input.PromoCode, orv)
        {
            UserInfo = BaseInfoModel.Of(session.LoggedIn ? session.CredentialEmail : input.Email),
        };
    }
}

public sealed class CompleteKYCRequestEntity(CompleteKYCInputModel input)
    : BaseNetworkRequestEntity<CompleteKYCRequest, CompleteKYCResponseModel>
{
    protected override CompleteKYCRequest CreateRequest() => new(input);

    protected override void ProcessResponse(CompleteKYCResponseModel model)
    {
        // An answer that names no user must not wipe the login e-mail of the account it has just created.
        App.Model.AuthToken.SaveEmailToCache(model.UserInfo?.UserId ?? input.Email);
        App.Services.UserCache.SaveCurrentModel();
    }
}

namespace Palomir.Scripts.Model.Kyc;

/// <summary>The base of the identity bodies. A logged-in guest sends their token, so that their account is upgraded.</summary>
public abstract record KycRequestModel : BaseRequestModel
{
    protected KycRequestModel() => UserInfo = BaseInfoModel.OfUserOrDevice();

    public string? GuestAuthToken { get; } = App.Model.AuthToken.LoggedIn ? App.Model.AuthToken.AccessToken : "";
}

/// <summary>The answer of the first step, by whichever route.</summary>
public sealed record GeneralKYCValidationResponseModel
{
    public BaseInfoModel? UserInfo { get; init; }
    public string? Status { get; init; }
    public string? ErrorMessage { get; init; }

    /// <summary>The proof of identity that the second step needs.</summary>
    public string? KycToken { get; init; }
}

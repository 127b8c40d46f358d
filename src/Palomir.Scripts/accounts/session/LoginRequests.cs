/*
 * Offers four ways to obtain tokens: device account, password, provider token and refresh token.
 * Each request only picks the form fields and says when it may be sent, while BaseLoginRequest
 * posts them and checks the answer. Entities create the requests; the credentials and social ones
 * take their input with each send, whereas the refresh one keeps its source.
 */
namespace Palomir.Scripts.Model.Accounts;

/// <summary>Logs in as the device itself, as accounts from before e-mail sign-up do.</summary>
public sealed class FreeAccountLoginRequest : BaseLoginRequest
{
    protected override OauthRequestModel CreateRequestModel() => OauthRequestModel.CreateForFreeAccount();

    /// <summary>
    /// Holds in any session state, unlike the credentials and social logins, which require that
    /// nobody is logged in.
    /// </summary>
    protected override bool GetIsValidRequest() => true;
}

public sealed class FreeAccountLoginRequestEntity : BaseNetworkRequestEntity<FreeAccountLoginRequest, OauthResponseModel>
{
    protected override FreeAccountLoginRequest CreateRequest() => new();
}

/// <summary>Logs in with an e-mail address and a password.</summary>
public sealed class CredentialsLoginRequest(ICredentialsInputModel input) : BaseLoginRequest
{
    protected override OauthRequestModel CreateRequestModel() => OauthRequestModel.CreateForCredentials(input);

    protected override bool GetIsValidRequest() => !Session.LoggedIn;
}

public sealed class CredentialsLoginRequestEntity
    : BaseParametrizedRequestEntity<ICredentialsInputModel, CredentialsLoginRequest, OauthResponseModel>
{
    protected override CredentialsLoginRequest CreateRequest(ICredentialsInputModel input) => new(input);

    /// <summary>
    /// The address is needed later: LoginService opens the login screen instead of using a stored
    /// refresh token when no credential e-mail is known.
    /// </summary>
    protected override void PostProcessResult(ICredentialsInputModel input, RequestResultModel<OauthResponseModel> result) =>
        App.Model.AuthToken.SaveEmailToCache(input.Email);
}

/// <summary>Logs in with a provider's token.</summary>
public sealed class SocialLoginRequest(SocialInputModel input) : BaseLoginRequest
{
    protected override OauthRequestModel CreateRequestModel() => OauthRequestModel.CreateForSocialLogin(input);

    protected override bool GetIsValidRequest() => !Session.LoggedIn;
}

public sealed class SocialLoginRequestEntity
    : BaseParametrizedRequestEntity<SocialInputModel, SocialLoginRequest, OauthResponseModel>
{
    protected override SocialLoginRequest CreateRequest(SocialInputModel input) => new(input);

    protected override void PostProcessResult(SocialInputModel input, RequestResultModel<OauthResponseModel> result) =>
        App.Model.AuthToken.SaveEmailToCache(input.Email);
}

public interface IRefreshTokenModel
{
    string? RefreshToken { get; }
}

/// <summary>Trades the refresh token for new tokens, to log in without the password or to stay logged in.</summary>
public sealed class RefreshTokenLoginRequest(IRefreshTokenModel source) : BaseLoginRequest
{
    protected override OauthRequestModel CreateRequestModel() => OauthRequestModel.CreateForRefreshToken(source.RefreshToken);

    /// <summary>
    /// Depends on the account status and not on the session, so tokens can also be renewed while
    /// the user is logged in. Without an account there is nothing to renew.
    /// </summary>
    protected override bool GetIsValidRequest() => App.Model.UserStatus.HasAccount;
}

/// <summary>
/// Keeps the source and not the token itself, so each request reads the refresh token that is
/// current when its body is built.
/// </summary>
public sealed class RefreshTokenLoginRequestEntity(IRefreshTokenModel source)
    : BaseNetworkRequestEntity<RefreshTokenLoginRequest, OauthResponseModel>
{
    protected override RefreshTokenLoginRequest CreateRequest() => new(source);
}

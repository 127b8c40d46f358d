using Palomir.Engine.Net;

namespace Palomir.Scripts.Model.Accounts;

/// <summary>A call to the token endpoint. Other requests wait while it runs.</summary>
public abstract class BaseLoginRequest : BaseRequest<OauthResponseModel>
{
    private const string InvalidGrantCode = "invalid_grant";

    private bool _begunLoggedIn;

    public override string Url => RequestURLHelper.LOGIN_URL;

    public override ERequestBlockerType BlockerType => ERequestBlockerType.Login;

    protected static UserLoginModel Session => App.Model.AuthToken;

    public override void Initialize() => RequestGenerator = new LoginRequestGenerator(Url, CreateRequestModel().ToStringDict());

    protected abstract OauthRequestModel CreateRequestModel();

    protected override void OnRequestPrepared() => _begunLoggedIn = Session.LoggedIn;

    protected override void CheckToThrowCustomError(RequestResultModel<OauthResponseModel> result)
    {
        // A token that cannot travel in a header would fail every request, and the server would never get to refuse it.
        if (result.ResponseModel?.AccessToken is not { Length: > 0 } token || token.AsSpan().ContainsAnyExceptInRange(' ', '~'))
            throw new CustomRequestErrorException("The answer holds no access token");
    }

    protected override void OnRequestError(ErrorInfoModel error)
    {
        if (_begunLoggedIn)
            DropRefusedLogin(error.ApiErrorCode);
        base.OnRequestError(error);
    }

    private static void DropRefusedLogin(string? code)
    {
        if (code == InvalidGrantCode && Session.LoggedIn)
            App.Services.Login.ProcessUserLogout();

        // On this code the session has logged out already, but has kept the refresh token that was just refused.
        if (code == NetworkErrorHelper.InvalidTokenCode && !Session.LoggedIn)
            Session.NullifyRefresh();
    }
}

/// <summary>A form POST that the app's own client credential authorises. It has no time-out.</summary>
public sealed class LoginRequestGenerator : BaseRequestGenerator
{
    private readonly string _url;
    private readonly WebBody _form;

    public LoginRequestGenerator(string url, IReadOnlyDictionary<string, string> fields)
    {
        _url = url;
        _form = WebBody.Form(fields);
        Timeout = 0;
    }

    public override ERequestType RequestType => ERequestType.POST;

    public override WebRequest GenerateRequest()
    {
        var request = CreateRequest(_url, _form);
        request.Headers[AUTHORIZATION] = $"Basic {AppConfiguration.Instance.Secrets.ClientCredential}";
        request.Headers[CONTENT_TYPE] = _form.ContentType;
        return request;
    }
}

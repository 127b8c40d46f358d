using Palomir.Engine.Net;

namespace Palomir.Scripts.Model.Accounts;

/// <summary>A call to the token endpoint. Other requests wait while it runs.</summary>
public abstract class BaseLoginRequest : BaseRequest<OauthResponseModel>
{
    private const string InvalidGrantCode = "invalid_grant";

    public override string Url => RequestURLHelper.LOGIN_URL;

    public override ERequestBlockerType BlockerType => ERequestBlockerType.Login;

    protected static UserLoginModel Session => App.Model.AuthToken;

    public override void Initialize() => RequestGenerator = new LoginRequestGenerator(Url, CreateRequestModel().ToStringDict());

    protected abstract OauthRequestModel CreateRequestModel();

    protected override void CheckToThrowCustomError(RequestResultModel<OauthResponseModel> result)
    {
        // Without either token the session would count as logged in while every request went out without a bearer.
        var token = result.ResponseModel?.AccessToken;
        if (token is null && Session.AccessToken is null)
            throw new CustomRequestErrorException("The answer holds no access token");

        // Nor could a token that no header can carry ever leave with a request.
        if (token is not null && token.AsSpan().ContainsAnyExceptInRange(' ', '~'))
            throw new CustomRequestErrorException("The answer holds an access token that no header can carry");
    }

    protected override void OnRequestError(ErrorInfoModel error)
    {
        if (Session.LoggedIn && error.ApiErrorCode is InvalidGrantCode or NetworkErrorHelper.InvalidTokenCode)
            App.Services.Login.ProcessUserLogout();
        base.OnRequestError(error);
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

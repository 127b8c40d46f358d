using System.Globalization;
using Palomir.Engine.Net;

namespace Palomir.Scripts.Network;

public enum ERequestType
{
    GET = 1,
    POST = 2,
}

/// <summary>Turns a request into an HTTP call to the target server, anew for each attempt.</summary>
public abstract class BaseRequestGenerator
{
    public const string CONTENT_TYPE = "Content-Type";
    public const string APPLICATION_JSON = "application/json";
    public const string CACHE_CONTROL = "cache-control";
    public const string NO_CACHE = "no-cache";
    public const string POSTMAN_TOKEN = "Postman-Token";
    public const string AUTHORIZATION = "Authorization";
    public const string AUTHORIZATION_BEARER = "Bearer";
    public const string ACCEPT = "Accept";
    public const int DEFAULT_REQUEST_TIME_OUT = 30;

    public static string POSTMAN_TOKEN_VALUE => AppConfiguration.Instance.Network.PostmanToken;

    /// <summary>Seconds that the server has to answer; 0 for no limit.</summary>
    public int Timeout { get; set; } = DEFAULT_REQUEST_TIME_OUT;

    public abstract ERequestType RequestType { get; }

    public abstract WebRequest GenerateRequest();

    /// <summary>The access token that a call carries, if any.</summary>
    internal static string? BearerOf(WebRequest request) =>
        request.Headers.GetValueOrDefault(AUTHORIZATION)?.Split(' ', 2) is [AUTHORIZATION_BEARER, var token] ? token : null;

    /// <summary>A call to <paramref name="path"/> on the target server, with no headers yet.</summary>
    protected WebRequest CreateRequest(string path, WebBody? body = null)
    {
        // Escaping leaves dots alone, and a segment of them would lead to another endpoint.
        if (path.Split('?')[0].Split('/').Any(segment => segment is "." or ".."))
            throw new InvalidRequestException();

        var method = RequestType == ERequestType.GET ? HttpMethod.Get : HttpMethod.Post;
        return new WebRequest(method, RequestURLHelper.SERVER_URL + path)
        {
            Body = body,
            Timeout = TimeSpan.FromSeconds(Timeout),
        };
    }

    protected static void AddJsonHeaders(WebRequest request)
    {
        request.Headers[CONTENT_TYPE] = APPLICATION_JSON;
        request.Headers[ACCEPT] = APPLICATION_JSON;
    }

    protected static void AddCommonHeaders(WebRequest request, string? accessToken)
    {
        request.Headers[CACHE_CONTROL] = NO_CACHE;
        request.Headers[POSTMAN_TOKEN] = POSTMAN_TOKEN_VALUE;
        if (accessToken is not null)
            request.Headers[AUTHORIZATION] = $"{AUTHORIZATION_BEARER} {accessToken}";
    }
}

/// <summary>A GET. It has no time-out unless one is set, and carries the token only while the user is logged in.</summary>
public sealed class GetRequestGenerator : BaseRequestGenerator
{
    public const string URL_WITH_PARAMS_FORMATTER = "{0}?{1}";

    private readonly string _url;

    public GetRequestGenerator(string url, IReadOnlyDictionary<string, object?>? requestParams = null)
    {
        // The query is written as it stands: its keys and values are the app's own words, never the user's or the server's.
        var pairs = requestParams?.Select(pair => $"{pair.Key}={Convert.ToString(pair.Value, CultureInfo.InvariantCulture)}");
        _url = requestParams is { Count: > 0 }
            ? string.Format(CultureInfo.InvariantCulture, URL_WITH_PARAMS_FORMATTER, url, string.Join('&', pairs!))
            : url;
        Timeout = 0;
    }

    public override ERequestType RequestType => ERequestType.GET;

    public override WebRequest GenerateRequest()
    {
        var request = CreateRequest(_url);
        AddJsonHeaders(request);
        AddCommonHeaders(request, App.Network.Session is { LoggedIn: true } session ? session.AccessToken : null);
        return request;
    }
}

/// <summary>A POST of a JSON body. It carries the token whenever one is held.</summary>
public sealed class PostRequestGenerator(string url, IRequestModel requestModel) : BaseRequestGenerator
{
    public override ERequestType RequestType => ERequestType.POST;

    public override WebRequest GenerateRequest()
    {
        var request = CreateRequest(url, WebBody.Text(Json.Write(requestModel), APPLICATION_JSON));
        AddJsonHeaders(request);
        AddCommonHeaders(request, App.Network.Session?.AccessToken);
        return request;
    }
}

/// <summary>A POST of a multipart form. It carries the token whenever one is held.</summary>
public sealed class PostFormRequestGenerator(string url, IReadOnlyList<FormSection> form) : BaseRequestGenerator
{
    public override ERequestType RequestType => ERequestType.POST;

    public override WebRequest GenerateRequest()
    {
        var request = CreateRequest(url, WebBody.Multipart(form));
        AddCommonHeaders(request, App.Network.Session?.AccessToken);
        return request;
    }
}

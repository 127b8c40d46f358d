using System.Text.Json;
using Palomir.Engine.Net;

namespace Palomir.Scripts.Network;

/// <summary>One logical call: its owner creates it, calls <see cref="Initialize"/> once and sends it once.</summary>
public abstract class BaseRequest<TResponseModel> : IRequest
{
    private RequestResultModel<TResponseModel> _result = null!;

    public event Action<ErrorInfoModel>? ErrorRetryEvent;

    public abstract string Url { get; }

    public virtual ERequestBlockerType BlockerType => ERequestBlockerType.None;

    public virtual ERequestBlockerType BlockedBy => ERequestBlockerType.Login;

    public bool IsValidRequest => GetIsValidRequest();

    public CancellationToken CancellationToken { get; private set; }

    Action IRequest.PreparedHandler => OnRequestPrepared;

    Action<string> IRequest.CompletedHandler => OnRequestCompleted;

    Action<ErrorInfoModel> IRequest.ErrorHandler => OnRequestError;

    /// <summary>The outcome of the last attempt.</summary>
    protected RequestResultModel<TResponseModel> Result => _result;

    /// <summary>Set by <see cref="Initialize"/>.</summary>
    protected BaseRequestGenerator RequestGenerator { get; set; } = null!;

    /// <summary>Whether a blank or <c>null</c> answer is a success, read as <c>{}</c>. Otherwise it is a failure.</summary>
    protected virtual bool AcceptsEmptyAnswer => typeof(TResponseModel) == typeof(EmptyResponseModel);

    /// <summary>Chooses the <see cref="RequestGenerator"/>, which fixes the path and the body.</summary>
    public abstract void Initialize();

    public WebRequest GenerateWebRequest() => RequestGenerator.GenerateRequest();

    /// <summary>Makes one attempt.</summary>
    public async Task<RequestResultModel<TResponseModel>> Send(CancellationToken token)
    {
        CancellationToken = token;
        await App.Network.Send(this);
        return _result;
    }

    /// <summary>Repeats the attempt every <paramref name="delay"/> until it succeeds, is invalid or is cancelled.</summary>
    public async Task<RequestResultModel<TResponseModel>> Send(CancellationToken token, TimeSpan delay)
    {
        await Send(token);
        while (_result.ErrorInfo is { IsInvalidRequest: false } error && !CancellationToken.IsCancellationRequested)
        {
            error.IsGoingToRetry = true;
            ErrorRetryEvent?.Invoke(error);
            try
            {
                await Wait.RealTime(delay, CancellationToken);
            }
            catch (OperationCanceledException)
            {
                break;
            }

            await App.Network.Send(this);
        }

        ErrorRetryEvent = null;
        return _result;
    }

    public void Cancel()
    {
        ErrorRetryEvent = null;
        CancellationToken = new CancellationToken(canceled: true);
    }

    /// <summary>Whether the request may be sent now. By default only a logged-in user's may.</summary>
    protected virtual bool GetIsValidRequest() => App.Network.Session is { LoggedIn: true };

    /// <summary>Throw <see cref="CustomRequestErrorException"/> from here to fail an answer that parsed.</summary>
    protected virtual void CheckToThrowCustomError(RequestResultModel<TResponseModel> result)
    {
    }

    protected virtual void OnRequestPrepared()
    {
    }

    protected virtual void OnRequestCompleted(string responseText)
    {
        var isEmpty = responseText.AsSpan().Trim() is "" or "null";
        if (isEmpty && !AcceptsEmptyAnswer)
            throw new JsonException("The answer is empty");

        _result = new RequestResultModel<TResponseModel>(Json.Read<TResponseModel>(isEmpty ? "{}" : responseText)!, responseText);
        CheckToThrowCustomError(_result);
    }

    protected virtual void OnRequestError(ErrorInfoModel error) => _result = new RequestResultModel<TResponseModel>(error);
}

/// <summary>A POST with a JSON body.</summary>
public abstract class BasePostRequest<TResponseModel> : BaseRequest<TResponseModel>
{
    /// <summary>Seconds that the server has to answer; 0 for no limit.</summary>
    protected virtual int Timeout => BaseRequestGenerator.DEFAULT_REQUEST_TIME_OUT;

    public override void Initialize() =>
        RequestGenerator = new PostRequestGenerator(Url, GenerateRequestModel()) { Timeout = Timeout };

    /// <summary>The body. By default it holds <c>user_info</c> alone.</summary>
    protected virtual IRequestModel GenerateRequestModel() => new BaseRequestModel();
}

/// <summary>A POST whose JSON body also gives the parameters at the end of its path.</summary>
public abstract class BasePostRequestWithOrderedUrl<TResponseModel> : BaseRequest<TResponseModel>
{
    /// <summary>Seconds that the server has to answer; 0 for no limit.</summary>
    protected virtual int Timeout => BaseRequestGenerator.DEFAULT_REQUEST_TIME_OUT;

    public override void Initialize()
    {
        var body = GenerateRequestModel();
        var path = $"{Url}/{GenerateRequestModel().GetUrlParametersString()}";
        RequestGenerator = new PostRequestGenerator(path, body) { Timeout = Timeout };
    }

    /// <summary>Called twice, for the body and for the path, and must give equal models.</summary>
    protected abstract IOrderedUrlRequestModel GenerateRequestModel();
}

/// <summary>A GET with parameters at the end of its path.</summary>
public abstract class BaseGetRequestWithOrderedUrl<TResponseModel> : BaseRequest<TResponseModel>
{
    public override void Initialize() =>
        RequestGenerator = new GetRequestGenerator($"{Url}/{GenerateRequestData().GetUrlParametersString()}");

    protected abstract IOrderedUrlRequestModel GenerateRequestData();
}

using System.Text.Json;
using Palomir.Engine.Net;
using static Palomir.Scripts.Network.NetworkEvents;

namespace Palomir.Scripts.Network;

/// <summary>The executor through which every REST call goes.</summary>
public interface IAppNetwork
{
    /// <summary>The server has refused the access token.</summary>
    event Action? InvalidTokenEvent;

    NetworkEvents Events { get; }

    ISession? Session { get; }

    /// <summary>Makes one attempt. It never throws: it ends in the request's completed handler or its error handler.</summary>
    Task Send(IRequest request);
}

/// <summary>Numbers and logs each attempt, holds it while a blocker runs, and turns every failure into a record.</summary>
public sealed class AppNetwork : IAppNetwork
{
    private readonly HashSet<IRequest> _currentRequests = [];
    private readonly List<IRequest> _blockedRequestQueue = [];
    private int _requestId;

    public event Action? InvalidTokenEvent;

    public NetworkEvents Events { get; } = new();

    public ISession? Session { get; set; }

    public async Task Send(IRequest request)
    {
        if (request.BlockedBy.HasFlag(ERequestBlockerType.Login))
            Session?.RefreshIfDue();

        var id = _requestId++;
        try
        {
            await ExecuteRequest(request.GenerateWebRequest(), request, id);
        }
        catch (Exception failure)
        {
            var error = Describe(failure);
            error.RequestId = id;
            Printer.Error(LogLayer.Server, Secrets.Mask(error.ToString()));
            Log.Guard(error, request.ErrorHandler);
            Raise(request, ERequestEventType.Failed);
        }
        finally
        {
            _currentRequests.Remove(request);
        }
    }

    private async Task ExecuteRequest(WebRequest webRequest, IRequest request, int id)
    {
        request.PreparedHandler();
        Raise(request, ERequestEventType.Prepared);

        if (IsBlocked(request))
        {
            await ProcessBlockersQueue(request, id);
            RenewAuthorization(webRequest, request);
        }

        if (!request.IsValidRequest)
            throw new InvalidRequestException();

        _currentRequests.Add(request);
        Printer.Log(LogLayer.Server, "Sending request Req{0}", id);
        Raise(request, ERequestEventType.Sent);

        // Cancelling ends the wait, not the exchange: a payment is never cut off half sent.
        var response = await webRequest.Send().WaitAsync(request.CancellationToken);
        if (response.Error is not null)
            throw new WrappedWebRequestException(webRequest, response);

        request.CancellationToken.ThrowIfCancellationRequested();
        request.CompletedHandler(TextCaptionsUtils.ReplaceEscapeCharacters(response.Text));
        Raise(request, ERequestEventType.Completed);
    }

    private bool IsBlocked(IRequest request) => _currentRequests.Any(running => (running.BlockerType & request.BlockedBy) != 0);

    /// <summary>Blocked requests leave one at a time in arrival order, each once nothing running blocks it.</summary>
    private async Task ProcessBlockersQueue(IRequest request, int id)
    {
        Printer.Log(LogLayer.Server, "Request req{0} is being delayed due to blocking call.", id);
        _blockedRequestQueue.Add(request);
        try
        {
            await Wait.Until(() => _blockedRequestQueue[0] == request, request.CancellationToken);
            await Wait.While(() => IsBlocked(request), request.CancellationToken);
        }
        finally
        {
            _blockedRequestQueue.Remove(request);
        }

        Printer.Log(LogLayer.Server, "Request req{0} is being executed after delay.", id);
    }

    /// <summary>What a request waited for is often the token refresh, which has made its token stale.</summary>
    private static void RenewAuthorization(WebRequest webRequest, IRequest request)
    {
        if (request.GenerateWebRequest().Headers.TryGetValue(BaseRequestGenerator.AUTHORIZATION, out var current))
            webRequest.Headers[BaseRequestGenerator.AUTHORIZATION] = current;
        else
            webRequest.Headers.Remove(BaseRequestGenerator.AUTHORIZATION);
    }

    private void Raise(IRequest request, ERequestEventType step) => Events.InvokeEventForRequest(request.GetType(), step);

    private ErrorInfoModel Describe(Exception failure) => failure switch
    {
        InvalidRequestException => ErrorInfoModel.InvalidRequest.Reuse(failure.Message),
        WrappedWebRequestException refused => ParseErrorMessage(refused),
        CustomRequestErrorException => ErrorInfoModel.CustomException.Reuse(failure.Message),
        OperationCanceledException => ErrorInfoModel.OperationCancelled.Reuse(),
        RequestObjectCustomException => ErrorInfoModel.CustomException.Reuse(failure.ToString()),
        _ => ErrorInfoModel.UnknownError.Reuse(failure.Message),
    };

    private ErrorInfoModel ParseErrorMessage(WrappedWebRequestException failure)
    {
        var error = new ErrorInfoModel(failure.ResponseCode);
        try
        {
            if (!string.IsNullOrWhiteSpace(failure.Text))
            {
                var body = (Json.Read<NetworkErrorModel>(failure.Text) ?? new()) with { BaseUrl = failure.Request.Url };
                body.Explain(error);
            }
        }
        catch (JsonException unreadable)
        {
            Printer.Error(LogLayer.Server, unreadable.ToString());
            Printer.Error(LogLayer.Server, Secrets.Mask(failure.Text));
        }

        error = CheckInvalidGrant(error, failure.Request);
        error.Message = failure.Text;
        error.ParsedMessage = TextCaptionsUtils.ReplaceSpecialSymbols(error.ParsedMessage);
        return error;
    }

    /// <summary>A refused token becomes the invalid-request preset, which ends any retry loop.</summary>
    private ErrorInfoModel CheckInvalidGrant(ErrorInfoModel error, WebRequest request)
    {
        if (error.ApiErrorCode != NetworkErrorHelper.InvalidTokenCode)
            return error;

        // A late refusal of a token that has been renewed or given up says nothing of the present session. Once the
        // session is over, the request's screen has gone too, and a word from it would only confuse the login screen.
        if (BaseRequestGenerator.BearerOf(request) is { } refused && refused != Session?.AccessToken)
            return Session?.AccessToken is null ? ErrorInfoModel.InvalidRequest.Reuse() : new ErrorInfoModel(error.Code);

        ErrorInfoModel.InvalidRequest.ApiErrorCode = error.ApiErrorCode;
        Log.Guard(InvalidTokenEvent);
        return ErrorInfoModel.InvalidRequest.Reuse();
    }
}

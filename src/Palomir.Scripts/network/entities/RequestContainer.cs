namespace Palomir.Scripts.Network;

/// <summary>Holds its owner's latest request, and cancels it when the next one is sent.</summary>
public sealed class RequestContainer<TRequest, TResponse> where TRequest : BaseRequest<TResponse>
{
    private TRequest? _currentPendingRequest;

    public event Action? RequestCreatedEvent;

    /// <summary>Sends an initialised request: once, or until it succeeds when <paramref name="delay"/> is above zero.</summary>
    public Task<RequestResultModel<TResponse>> SendRequest(TRequest request, CancellationToken token, TimeSpan delay = default)
    {
        Cancel();
        _currentPendingRequest = request;
        RequestCreatedEvent?.Invoke();
        return delay > TimeSpan.Zero ? request.Send(token, delay) : request.Send(token);
    }

    public void Cancel() => _currentPendingRequest?.Cancel();

    /// <summary>Creates, initialises and sends a request. One that cannot be built ends as a failure, like any other.</summary>
    internal Task<RequestResultModel<TResponse>> SendNew(
        Func<TRequest> create, Action<ErrorInfoModel> onRetry, CancellationToken token, TimeSpan delay)
    {
        TRequest request = null!;
        var failure = RequestFaults.Catch(() =>
        {
            request = create();
            request.Initialize();
        });
        if (failure is not null)
            return Task.FromResult(new RequestResultModel<TResponse>(failure));

        request.ErrorRetryEvent += onRetry;
        return SendRequest(request, token, delay);
    }
}

internal static class RequestFaults
{
    /// <summary>
    /// Runs feature code on the way to or from the server. If it throws, as it may over an answer that lacks something,
    /// the fault is logged and returned as a record, so that whoever waits for the outcome still gets one.
    /// </summary>
    public static ErrorInfoModel? Catch(Action step)
    {
        try
        {
            step();
            return null;
        }
        catch (Exception e)
        {
            Printer.Exception(LogLayer.Server, e);
            return ErrorInfoModel.UnknownError.Reuse(e.Message);
        }
    }
}

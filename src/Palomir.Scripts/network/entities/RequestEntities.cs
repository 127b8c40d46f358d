namespace Palomir.Scripts.Network;

/// <summary>The events of an entity and the order in which a send raises them.</summary>
public abstract class BaseRequestEntity<TRequest, TResponseModel> : IRequestEntityTypedEvents<TResponseModel>
    where TRequest : BaseRequest<TResponseModel>
    where TResponseModel : class
{
    private readonly RequestContainer<TRequest, TResponseModel> _requestContainer = new();

    private protected BaseRequestEntity() => _requestContainer.RequestCreatedEvent += () => RequestStartedEvent?.Invoke();

    public event Action? RequestStartedEvent;

    public event Action? RequestFinishedEvent;

    public event Action<TResponseModel>? RequestFinishedWithResponseEvent;

    public event Action<ErrorInfoModel>? RequestFailedEvent;

    public bool IsExecuting { get; private set; }

    /// <summary>Makes the pending send, if any, end as cancelled. The server may still act on it.</summary>
    public void Cancel() => _requestContainer.Cancel();

    private protected async Task<NetworkRequestAsyncResult<TResponseModel>> Send(
        Func<TRequest> create,
        Action<RequestResultModel<TResponseModel>> postProcess,
        Action<TResponseModel> process,
        Action? beforeFinished,
        CancellationToken token,
        TimeSpan delay)
    {
        IsExecuting = true;
        var result = await _requestContainer.SendNew(create, RaiseFailed, token, delay);
        IsExecuting = false;

        var fault = RequestFaults.Catch(() =>
        {
            postProcess(result);
            if (!result.IsError)
                process(result.ResponseModel);
        });
        if ((result.ErrorInfo ?? fault) is { } error)
        {
            RaiseFailed(error);
            return new NetworkRequestAsyncResult<TResponseModel>(false, error, null);
        }

        RequestFinishedWithResponseEvent?.Invoke(result.ResponseModel!);
        beforeFinished?.Invoke();
        RequestFinishedEvent?.Invoke();
        return new NetworkRequestAsyncResult<TResponseModel>(true, null, result.ResponseModel);
    }

    private void RaiseFailed(ErrorInfoModel error) => RequestFailedEvent?.Invoke(error);
}

/// <summary>The sender of one endpoint that takes no parameter. Each send cancels the one still pending.</summary>
public abstract class BaseNetworkRequestEntity<TRequest, TResponseModel>
    : BaseRequestEntity<TRequest, TResponseModel>, IRequestEntityControls<TResponseModel>
    where TRequest : BaseRequest<TResponseModel>
    where TResponseModel : class
{
    public void SendRequest(CancellationToken token = default, TimeSpan delayBetweenRequests = default) =>
        SendRequestAwaitable(token, delayBetweenRequests).Forget();

    /// <summary>Every form of sending goes through here.</summary>
    public virtual Task<NetworkRequestAsyncResult<TResponseModel>> SendRequestAwaitable(
        CancellationToken token = default, TimeSpan delayBetweenRequests = default) =>
        Send(CreateRequest, PostProcessResult, ProcessResponse, null, token, delayBetweenRequests);

    async Task<NetworkRequestAsyncResult> IRequestEntityControls.SendRequestAwaitable(
        CancellationToken token, TimeSpan delayBetweenRequests) => await SendRequestAwaitable(token, delayBetweenRequests);

    protected abstract TRequest CreateRequest();

    /// <summary>Sees every outcome, before any of its events.</summary>
    protected virtual void PostProcessResult(RequestResultModel<TResponseModel> result)
    {
    }

    /// <summary>Applies a successful answer, before the success events.</summary>
    protected virtual void ProcessResponse(TResponseModel model)
    {
    }
}

/// <summary>The sender of one endpoint that takes a parameter. Each send cancels the one still pending.</summary>
public abstract class BaseParametrizedRequestEntity<TParameter, TRequest, TResponseModel>
    : BaseRequestEntity<TRequest, TResponseModel>, IRequestEntityControls<TParameter, TResponseModel>
    where TRequest : BaseRequest<TResponseModel>
    where TResponseModel : class
{
    public event Action<TParameter>? RequestFinishedWithParameterEvent;

    public void SendRequest(TParameter parameter, CancellationToken token = default, TimeSpan delayBetweenRequests = default) =>
        SendRequestAwaitable(parameter, token, delayBetweenRequests).Forget();

    /// <summary>Every form of sending goes through here.</summary>
    public virtual Task<NetworkRequestAsyncResult<TResponseModel>> SendRequestAwaitable(
        TParameter parameter, CancellationToken token = default, TimeSpan delayBetweenRequests = default) => Send(
        () => CreateRequest(parameter),
        result => PostProcessResult(parameter, result),
        model => ProcessResponse(parameter, model),
        () => RequestFinishedWithParameterEvent?.Invoke(parameter),
        token,
        delayBetweenRequests);

    protected abstract TRequest CreateRequest(TParameter parameter);

    /// <summary>Sees every outcome, before any of its events.</summary>
    protected virtual void PostProcessResult(TParameter parameter, RequestResultModel<TResponseModel> result)
    {
    }

    /// <summary>Applies a successful answer, before the success events.</summary>
    protected virtual void ProcessResponse(TParameter parameter, TResponseModel model)
    {
    }
}

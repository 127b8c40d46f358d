namespace Palomir.Scripts.Network;

/// <summary>What a screen binds to in order to follow the refreshes of a model.</summary>
public interface INetworkUpdatableEvents
{
    event Action? UpdateStartedEvent;

    /// <summary>Raised once the model holds the new data.</summary>
    event Action? UpdateFinishedEvent;

    /// <summary>Raised for each failed attempt that will be repeated, and once for the final failure.</summary>
    event Action<ErrorInfoModel>? UpdateFailedEvent;

    /// <summary>Set when any refresh starts and cleared when any refresh ends.</summary>
    bool IsBeingUpdated { get; }
}

/// <summary>A model that refreshes on demand: once, or until it succeeds when given a delay above zero.</summary>
public interface INetworkUpdatableModel : INetworkUpdatableEvents
{
    void UpdateFromNetwork(CancellationToken token = default, TimeSpan delayBetweenRequests = default);

    Task<NetworkRequestAsyncResult> UpdateFromNetworkAwaitable(
        CancellationToken token = default, TimeSpan delayBetweenRequests = default);
}

/// <summary>A local copy of one server answer. It keeps its data when a refresh fails.</summary>
public abstract class BaseNetworkUpdatableModel<TRequest, TResponseModel> : INetworkUpdatableModel
    where TRequest : BaseRequest<TResponseModel>
{
    private readonly RequestContainer<TRequest, TResponseModel> _updateRequestContainer = new();

    protected BaseNetworkUpdatableModel() => _updateRequestContainer.RequestCreatedEvent += () => UpdateStartedEvent?.Invoke();

    public event Action? UpdateStartedEvent;

    public event Action? UpdateFinishedEvent;

    public event Action<ErrorInfoModel>? UpdateFailedEvent;

    public bool IsBeingUpdated { get; private set; }

    /// <summary>Whether a refresh is refused while another runs. Otherwise it supersedes that one.</summary>
    protected virtual bool DisableIfUpdating => false;

    public void UpdateFromNetwork(CancellationToken token = default, TimeSpan delayBetweenRequests = default) =>
        UpdateFromNetworkAwaitable(token, delayBetweenRequests).Forget();

    public virtual async Task<NetworkRequestAsyncResult> UpdateFromNetworkAwaitable(
        CancellationToken token = default, TimeSpan delayBetweenRequests = default)
    {
        if (IsBeingUpdated && DisableIfUpdating)
            return Fail(ErrorInfoModel.InvalidRequest.Reuse());

        IsBeingUpdated = true;
        var result = await _updateRequestContainer.SendNew(CreateRequest, RaiseFailed, token, delayBetweenRequests);
        IsBeingUpdated = false;

        if (result.IsError)
            return Fail(result.ErrorInfo);
        if (RequestFaults.Catch(() => UpdateModelFromResponse(result.ResponseModel)) is { } fault)
            return Fail(fault);
        if (CheckIsUpdateComplete(result.ResponseModel))
            TriggerUpdateCompleted();
        return new NetworkRequestAsyncResult(true);
    }

    /// <summary>Announces a change that was made without a request.</summary>
    public void ForceInvokeModelHasUpdated() => TriggerUpdateCompleted();

    protected void TriggerUpdateCompleted() => UpdateFinishedEvent?.Invoke();

    /// <summary>Makes the pending refresh, if any, end as cancelled, so that its answer is never applied.</summary>
    protected void CancelUpdate() => _updateRequestContainer.Cancel();

    protected abstract TRequest CreateRequest();

    protected abstract void UpdateModelFromResponse(TResponseModel model);

    protected virtual bool CheckIsUpdateComplete(TResponseModel model) => true;

    private NetworkRequestAsyncResult Fail(ErrorInfoModel error)
    {
        RaiseFailed(error);
        return new NetworkRequestAsyncResult(false, error);
    }

    private void RaiseFailed(ErrorInfoModel error) => UpdateFailedEvent?.Invoke(error);
}

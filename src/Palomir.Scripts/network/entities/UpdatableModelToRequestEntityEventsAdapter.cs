/*
 * Forwards a model's three refresh events under the names a request entity uses, from the moment
 * of construction. The handlers attached to the model keep this object reachable from it, so an
 * adapter that is dropped without Dispose goes on forwarding.
 */
namespace Palomir.Scripts.Network;

/// <summary>Lets whatever follows a request entity follow the refreshes of a model, until disposed.</summary>
public sealed class UpdatableModelToRequestEntityEventsAdapter : IRequestEntityEvents, IDisposable
{
    private readonly INetworkUpdatableEvents _eventsModel;

    public UpdatableModelToRequestEntityEventsAdapter(INetworkUpdatableEvents eventsModel)
    {
        _eventsModel = eventsModel;
        eventsModel.UpdateStartedEvent += OnStarted;
        eventsModel.UpdateFinishedEvent += OnFinished;
        eventsModel.UpdateFailedEvent += OnFailed;
    }

    public event Action? RequestStartedEvent;

    public event Action? RequestFinishedEvent;

    public event Action<ErrorInfoModel>? RequestFailedEvent;

    /// <summary>
    /// Read from the model on each access and not kept here, so it still answers after Dispose,
    /// when the events have stopped.
    /// </summary>
    public bool IsExecuting => _eventsModel.IsBeingUpdated;

    public void Dispose()
    {
        _eventsModel.UpdateStartedEvent -= OnStarted;
        _eventsModel.UpdateFinishedEvent -= OnFinished;
        _eventsModel.UpdateFailedEvent -= OnFailed;
    }

    private void OnStarted() => RequestStartedEvent?.Invoke();

    private void OnFinished() => RequestFinishedEvent?.Invoke();

    private void OnFailed(ErrorInfoModel error) => RequestFailedEvent?.Invoke(error);
}

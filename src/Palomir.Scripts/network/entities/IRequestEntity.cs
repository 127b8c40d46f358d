namespace Palomir.Scripts.Network;

/// <summary>What a screen binds to in order to show the progress and the failure of a send.</summary>
public interface IRequestEntityEvents
{
    /// <summary>Raised inside the call that sends.</summary>
    event Action? RequestStartedEvent;

    /// <summary>Raised on success, after the other success events.</summary>
    event Action? RequestFinishedEvent;

    /// <summary>Raised for each failed attempt that will be repeated, and once for the final failure.</summary>
    event Action<ErrorInfoModel>? RequestFailedEvent;

    /// <summary>Set when any send starts and cleared when any send ends.</summary>
    bool IsExecuting { get; }
}

public interface IRequestEntityTypedEvents<TResponseModel> : IRequestEntityEvents
{
    event Action<TResponseModel>? RequestFinishedWithResponseEvent;
}

/// <summary>Sends a request that takes no parameter. With a delay above zero it is repeated after each failure.</summary>
public interface IRequestEntityControls : IRequestEntityEvents
{
    void SendRequest(CancellationToken token = default, TimeSpan delayBetweenRequests = default);

    Task<NetworkRequestAsyncResult> SendRequestAwaitable(
        CancellationToken token = default, TimeSpan delayBetweenRequests = default);
}

public interface IRequestEntityControls<TResponse> : IRequestEntityControls, IRequestEntityTypedEvents<TResponse>
{
    new Task<NetworkRequestAsyncResult<TResponse>> SendRequestAwaitable(
        CancellationToken token = default, TimeSpan delayBetweenRequests = default);
}

/// <summary>Sends a request built from a parameter. With a delay above zero it is repeated after each failure.</summary>
public interface IRequestEntityControls<TParameter, TResponse> : IRequestEntityTypedEvents<TResponse>
{
    event Action<TParameter>? RequestFinishedWithParameterEvent;

    void SendRequest(TParameter parameter, CancellationToken token = default, TimeSpan delayBetweenRequests = default);

    Task<NetworkRequestAsyncResult<TResponse>> SendRequestAwaitable(
        TParameter parameter, CancellationToken token = default, TimeSpan delayBetweenRequests = default);
}

namespace Palomir.Scripts.Network;

/// <summary>A step of a chain. An entity's <c>SendRequestAwaitable</c> has this shape.</summary>
public delegate Task<NetworkRequestAsyncResult> NetworkRequestDelegate(CancellationToken token, TimeSpan repeatTime);

public delegate Task<NetworkRequestAsyncResult<T>> NetworkRequestDelegate<T>(CancellationToken token, TimeSpan repeatTime);

/// <summary>Network steps that run one after another and stop at the first failure.</summary>
public sealed class NetworkRequestChain
{
    private readonly Queue<NetworkRequestDelegate> _requestQueue = [];

    public void Add(NetworkRequestDelegate? step)
    {
        if (step is not null)
            _requestQueue.Enqueue(step);
    }

    public void Add<T>(NetworkRequestDelegate<T>? step)
    {
        if (step is not null)
            _requestQueue.Enqueue(async (token, repeatTime) => await step(token, repeatTime));
    }

    /// <summary>Adds a pause in game time, which cancellation does not cut short.</summary>
    public void AddDelay(TimeSpan delayTime) => _requestQueue.Enqueue(async (_, _) =>
    {
        await Wait.Seconds((float)delayTime.TotalSeconds);
        return new NetworkRequestAsyncResult(true);
    });

    public Task<NetworkRequestAsyncResult> Execute(TimeSpan repeatTime) => Execute(CancellationToken.None, repeatTime);

    /// <summary>Runs a chain of at least one step. The steps behind one that fails stay queued.</summary>
    public async Task<NetworkRequestAsyncResult> Execute(CancellationToken token, TimeSpan repeatTime)
    {
        while (true)
        {
            var result = await _requestQueue.Dequeue()(token, repeatTime);
            if (token.IsCancellationRequested)
                return new NetworkRequestAsyncResult(false, ErrorInfoModel.OperationCancelled.Reuse());
            if (!result.Success || _requestQueue.Count == 0)
                return result;
        }
    }
}

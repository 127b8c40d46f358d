/*
 * Forwards each send to the price request of the strategy that the bet holds at that moment, under
 * a token that either the caller or the bet can cancel, and raises its own events around the wait.
 */
namespace Palomir.Scripts.Model.Wagering;

/// <summary>Prices a bet through whichever strategy it has at the moment, so that views have one entity to bind to.</summary>
public sealed class StrategySummaryProxyRequestEntity : IRequestEntityControls
{
    private readonly BetModel _bet;
    /// <summary>
    /// Replaced by each send that passes the check; null before the first, when cancelling does
    /// nothing.
    /// </summary>
    private CancellationTokenSource? _changedBetCancellationToken;

    public StrategySummaryProxyRequestEntity(BetModel bet)
    {
        _bet = bet;
        bet.PriceBetCancellarionRequestedEvent += CancelRequest;
    }

    public event Action? RequestStartedEvent;
    public event Action? RequestFinishedEvent;
    public event Action<ErrorInfoModel>? RequestFailedEvent;

    public bool IsExecuting => _bet.SelectedStrategy?.PriceBetRequest.IsExecuting ?? false;

    public void CancelRequest() => _changedBetCancellationToken?.Cancel();

    public void SendRequest(CancellationToken token = default, TimeSpan delayBetweenRequests = default) =>
        SendRequestAwaitable(token, delayBetweenRequests).Forget();

    public async Task<NetworkRequestAsyncResult> SendRequestAwaitable(
        CancellationToken token = default, TimeSpan delayBetweenRequests = default)
    {
        // Comes before the start event, so an unready bet gets a failed result and views see no
        // start. The local keeps this send on one strategy even if the bet's changes meanwhile.
        if (_bet.IsModelInvalid || _bet.SelectedStrategy is not { } strategy)
            return new NetworkRequestAsyncResult(false, ErrorInfoModel.InvalidRequest.Reuse());

        _changedBetCancellationToken = new CancellationTokenSource();
        using var send = CancellationTokenSource.CreateLinkedTokenSource(token, _changedBetCancellationToken.Token);
        RequestStartedEvent?.Invoke();
        NetworkRequestAsyncResult result = await strategy.PriceBetRequest.SendRequestAwaitable(send.Token, delayBetweenRequests);
        // A returned result raises one closing event, before the awaiting caller receives it.
        if (result.Success)
            RequestFinishedEvent?.Invoke();
        else
            RequestFailedEvent?.Invoke(result.Error);
        return result;
    }
}

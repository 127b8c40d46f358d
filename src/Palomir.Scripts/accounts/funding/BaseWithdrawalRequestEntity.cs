namespace Palomir.Scripts.Model.Funding;

/// <summary>The sender of a request that takes money out of the account.</summary>
public abstract class BaseWithdrawalRequestEntity<TParameter, TRequest, TResponseModel>
    : BaseParametrizedRequestEntity<TParameter, TRequest, TResponseModel>
    where TRequest : BaseRequest<TResponseModel>
    where TResponseModel : class
{
    private bool _isCompleting;

    /// <summary>The withdrawal has succeeded and the balance has been reloaded. The finished events come earlier.</summary>
    public event Action<TResponseModel>? CompletedEventWithResponse;

    /// <summary>From the send until its failure or <see cref="CompletedEventWithResponse"/>.</summary>
    public bool IsUnderWay => IsExecuting || _isCompleting;

    protected override void ProcessResponse(TParameter parameter, TResponseModel model) => Complete(model).Forget();

    private async Task Complete(TResponseModel model)
    {
        _isCompleting = true;
        await FundingModel.ReloadBalance();
        _isCompleting = false;
        CompletedEventWithResponse?.Invoke(model);
    }
}

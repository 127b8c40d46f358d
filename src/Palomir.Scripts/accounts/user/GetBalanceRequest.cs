/*
 * Asks the server for the balances and defines the records that hold its answer. Initialize picks
 * the query by the user's status, ToQuery turns it into parameters, and UserBalanceModel copies
 * the amounts out of the answer. The request is not valid while a PIN is demanded, and a failure
 * goes on to the funding service with its API error code.
 */
namespace Palomir.Scripts.Model.Accounts;

/// <summary>The query of a balance request. Without a request type the server answers for both currencies.</summary>
public sealed record GetBalanceRequestModel(string? RequestType, bool ForceCacheRefresh = true, bool WithWithdrawalLimit = true)
{
    public IReadOnlyDictionary<string, object?> ToQuery()
    {
        var query = new OrderedDictionary<string, object?> { ["forceCacheRefresh"] = ForceCacheRefresh.ToString() };
        // A null type leaves the key out instead of sending it empty.
        if (RequestType is not null)
            query["requestType"] = RequestType;
        query["withWithdrawalLimit"] = WithWithdrawalLimit.ToString();
        return query;
    }
}

[CamelCaseJson]
public sealed record GetBalanceResponceModel(SingleCurrencyBalanceModel? MoneyResult, SingleCurrencyBalanceModel? CoinResult);

public sealed record SingleCurrencyBalanceModel(
    AccountBalanceModel? Money, AccountBalanceModel? Coin, string? ErrorCode, string? ErrorMessage);

public sealed record AccountBalanceModel(decimal Balance, decimal WithdrawalLimit);

/// <summary>Reads the coin balance, and the money balance too for a verified account.</summary>
public sealed class GetBalanceRequest : BaseRequest<GetBalanceResponceModel>
{
    public override string Url => RequestURLHelper.GET_BALANCE;

    public override void Initialize()
    {
        // The status is read here, once per request, so UserBalanceModel reloads when it turns to
        // KYC_ACCOUNT.
        var query = new GetBalanceRequestModel(App.Model.UserStatus == EUserStatus.KYC_ACCOUNT ? null : "COINS");
        RequestGenerator = new GetRequestGenerator(Url, query.ToQuery());
    }

    protected override bool GetIsValidRequest() => base.GetIsValidRequest() && !App.Model.User.IsPinRequested;

    protected override void OnRequestError(ErrorInfoModel error)
    {
        base.OnRequestError(error);
        App.Services.Funding.FundingRequestThrownError(error.ApiErrorCode);
    }
}

using System.Text.Json.Serialization;

namespace Palomir.Scripts.Model.History;

/// <summary>Unlike most bodies, this one names the deposit before the caller.</summary>
public sealed record RefundTransactionRequestModel([property: JsonPropertyOrder(-2)] string? TransactionNumber) : BaseRequestModel;

public sealed record RefundResponseModel(BaseInfoModel? UserInfo, RefundInfoModel? RefundInfo, AccountBalanceModel? AccountBalance);

public sealed record RefundInfoModel(string? OperId, string? TransactionNumber);

/// <summary>Sends a deposit back to where it came from.</summary>
public sealed class RefundTransactionRequest(ITransactionRefundModel deposit) : BasePostRequest<RefundResponseModel>
{
    public override string Url => RequestURLHelper.REFUND_TRANSACTION;

    protected override bool AcceptsEmptyAnswer => true;

    protected override IRequestModel GenerateRequestModel() => new RefundTransactionRequestModel(deposit.TransactionRefundNumber);
}

public sealed class RefundTransactionRequestEntity(ITransactionRefundModel deposit)
    : BaseNetworkRequestEntity<RefundTransactionRequest, RefundResponseModel>
{
    protected override RefundTransactionRequest CreateRequest() => new(deposit);

    // Also after a failure: the money may have moved although the answer was lost.
    protected override void PostProcessResult(RequestResultModel<RefundResponseModel> result) => App.Model.User.Balance.Reload();
}

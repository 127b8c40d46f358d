namespace Palomir.Scripts.Model.History;

/// <summary>A deposit as the refund screens see it.</summary>
public interface ITransactionRefundModel
{
    IRequestEntityControls RefundRequest { get; }

    /// <summary>The number of the refund, once it has been made.</summary>
    string? RefundId { get; }

    /// <summary>The number by which the server knows the deposit. It may differ from the one shown.</summary>
    string? TransactionRefundNumber { get; }

    decimal Amount { get; }
    string? TransactionNumber { get; }
    string? Details { get; }
}

/// <summary>Money paid in, which may be refunded while the server offers that.</summary>
public sealed class TransactionHistoryDepositItemModel(TransactionInfo info, EBetType currency)
    : TransactionHistoryItemModel(info, currency), ITransactionRefundModel
{
    public IRequestEntityControls RefundRequest { get; private set; } = null!;
    public string? RefundId { get; private set; }
    public string? TransactionRefundNumber { get; private set; }

    protected override void ParseDetails(TransactionInfo info)
    {
        ParseShownText(info);
        Action = info.Action;
        Amount = CreditMinusDebit(info);
        TransactionRefundNumber = info.TransactionNumber;
        var refund = new RefundTransactionRequestEntity(this);
        refund.RequestFinishedWithResponseEvent += OnRefund;
        RefundRequest = refund;
    }

    public override void OnActionClicked() => App.Services.Navigation.Funding.OpenRefundTransactionScreen(this);

    private void OnRefund(RefundResponseModel answer)
    {
        var refund = answer.RefundInfo;
        RefundId = string.IsNullOrEmpty(refund?.OperId) ? refund?.TransactionNumber : refund.OperId;
    }
}

using ServerType = Palomir.Scripts.Model.History.EItemTransactionHistoryType;

namespace Palomir.Scripts.Model.History;

/// <summary>The kinds of statement row.</summary>
public enum ETransactionType
{
    None,
    Bet,
    Settings,
    Deposit,
    Withdrawal,
    PromoRewards,
}

/// <summary>The server's names for kinds of transaction.</summary>
public enum EItemTransactionHistoryType
{
    None,
    Deposit,
    CreditCard,
    PinChange,
    ChangeInfo,
    Bet,
    BetBatch,
    BetMultiBatch,
    Withdrawal,
    bet,
    PromoRewards,
}

/// <summary>What a statement row shows, and what its buttons do.</summary>
public interface ITransactionHistoryItemModel
{
    ETransactionType ItemTransactionHistoryType { get; }

    /// <summary>The title.</summary>
    string? TypeName { get; }

    string? BetType { get; }

    /// <summary>In UTC; the smallest date when the server's text could not be read.</summary>
    DateTime Time { get; }

    string? TransactionNumber { get; }

    /// <summary><see cref="TransactionHistoryItemModel.NoAmount"/> for a row that moves no money.</summary>
    decimal Amount { get; }

    /// <summary>What the server lets the user do with the row, such as "RefundDeposit".</summary>
    string? Action { get; }

    string? Details { get; }
    EBetType Currency { get; }
    bool IsTransactionCancelled { get; }
    bool HasDetailsAction { get; }
    IReadOnlyList<SubsequentRacesData?> SubsequentRacesData { get; }

    void OnActionClicked();

    /// <summary>Loads what <see cref="OnPostDetailsProcessed"/> will show.</summary>
    Task ProcessDetailsClicked(CancellationToken token, Action<ErrorInfoModel>? onFail);

    void OnPostDetailsProcessed();
}

public interface ITransactionItemControls : ITransactionHistoryItemModel;

/// <summary>The base of the statement rows.</summary>
public abstract class TransactionHistoryItemModel(TransactionInfo info, EBetType currency) : ITransactionItemControls
{
    public const decimal NoAmount = decimal.MinValue;

    public ETransactionType ItemTransactionHistoryType { get; } = GetItemType(info.TransactionType);
    public string? TypeName { get; protected init; } = info.TypeName;
    public string? BetType { get; protected init; }
    public DateTime Time { get; } = WireText.ToUtc(info.TransactionDateUtc) ?? DateTime.MinValue;
    public string? TransactionNumber { get; protected init; } = ShownNumber(info.OperId, info.TransactionNumber);
    public decimal Amount { get; protected init; } = info.CreditAmount - info.DebitAmount;
    public string? Action { get; protected init; }
    public string? Details { get; protected init; } = info.Details;
    public EBetType Currency => currency;
    public bool IsTransactionCancelled { get; } = info.IsCancelled;
    public IReadOnlyList<SubsequentRacesData?> SubsequentRacesData { get; } = info.SubsequentRacesData;
    public bool HasDetailsAction => DetailsSource is not null;

    /// <summary>The model behind the details button, for a row that has one.</summary>
    protected virtual INetworkUpdatableModel? DetailsSource => null;

    public static ETransactionType GetItemType(string? typeName) => WireText.ToEnum<ServerType>(typeName, ignoreCase: true) switch
    {
        ServerType.Deposit or ServerType.CreditCard => ETransactionType.Deposit,
        ServerType.PinChange or ServerType.ChangeInfo => ETransactionType.Settings,
        ServerType.Bet or ServerType.BetBatch or ServerType.BetMultiBatch or ServerType.bet => ETransactionType.Bet,
        ServerType.Withdrawal => ETransactionType.Withdrawal,
        ServerType.PromoRewards => ETransactionType.PromoRewards,
        _ => ETransactionType.None,
    };

    /// <summary>The row for a transaction, or null for a kind that the app does not show.</summary>
    public static TransactionHistoryItemModel? Create(TransactionInfo? info, EBetType currency) =>
        GetItemType(info?.TransactionType) switch
        {
            ETransactionType.Bet => new TransactionHistoryBetItemModel(info!, currency),
            ETransactionType.Settings => new TransactionHistorySettingsModel(info!, currency),
            ETransactionType.Deposit => new TransactionHistoryDepositItemModel(info!, currency),
            ETransactionType.Withdrawal => new TransactionHistoryWithdrawItemModel(info!, currency),
            ETransactionType.PromoRewards => new TransactionHistoryPromoItemModel(info!, currency),
            _ => null,
        };

    public virtual void OnActionClicked()
    {
    }

    public async Task ProcessDetailsClicked(CancellationToken token, Action<ErrorInfoModel>? onFail)
    {
        if (DetailsSource is null)
            return;

        var result = await DetailsSource.UpdateFromNetworkAwaitable(token, NetworkHelpers.DefaultTimeSpan);
        if (!result.Success)
            onFail?.Invoke(result.Error);
    }

    public virtual void OnPostDetailsProcessed()
    {
    }

    protected static string? ShownNumber(string? operatorNumber, string? transactionNumber) =>
        string.IsNullOrEmpty(operatorNumber) ? transactionNumber : operatorNumber;
}

/// <summary>Money paid out.</summary>
public sealed class TransactionHistoryWithdrawItemModel(TransactionInfo info, EBetType currency)
    : TransactionHistoryItemModel(info, currency);

/// <summary>A change to the account, such as a new PIN.</summary>
public sealed class TransactionHistorySettingsModel : TransactionHistoryItemModel
{
    public TransactionHistorySettingsModel(TransactionInfo info, EBetType currency)
        : base(info, currency) => Amount = NoAmount;
}

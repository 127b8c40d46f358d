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

/// <summary>The base of the statement rows. Each kind reads what matters to it in <see cref="ParseDetails"/>.</summary>
public abstract class TransactionHistoryItemModel : ITransactionItemControls
{
    public const decimal NoAmount = decimal.MinValue;

    protected TransactionHistoryItemModel(TransactionInfo info, EBetType currency)
    {
        Currency = currency;
        Amount = NoAmount;
        ItemTransactionHistoryType = GetItemType(info.TransactionType);
        Time = WireText.ToUtc(info.TransactionDateUtc) ?? DateTime.MinValue;
        TransactionNumber = info.TransactionNumber;
        IsTransactionCancelled = info.IsCancelled;
        SubsequentRacesData = info.SubsequentRacesData;
        ParseDetails(info);
    }

    public string? TypeName { get; protected set; }
    public string? BetType { get; protected set; }
    public DateTime Time { get; protected set; }
    public decimal Amount { get; protected set; }
    public ETransactionType ItemTransactionHistoryType { get; protected set; }
    public string? TransactionNumber { get; protected set; }
    public string? Details { get; protected set; }
    public string? Action { get; protected set; }
    public IReadOnlyList<SubsequentRacesData?> SubsequentRacesData { get; protected set; }
    public bool IsTransactionCancelled { get; protected set; }
    public EBetType Currency { get; }

    public virtual bool HasDetailsAction => false;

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

    /// <summary>Runs last in the constructor, so it may overwrite anything the base has read.</summary>
    protected abstract void ParseDetails(TransactionInfo info);

    public virtual void OnActionClicked()
    {
    }

    public virtual void OnPostDetailsProcessed()
    {
    }

    public virtual Task ProcessDetailsClicked(CancellationToken token, Action<ErrorInfoModel>? onFail) => Task.CompletedTask;

    /// <summary>Reloads what a details button shows, trying every second, and reports a failure once the attempts end.</summary>
    protected static async Task LoadDetails(
        INetworkUpdatableModel details, CancellationToken token, Action<ErrorInfoModel>? onFail)
    {
        var result = await details.UpdateFromNetworkAwaitable(token, NetworkHelpers.DefaultTimeSpan);
        if (!result.Success)
            onFail?.Invoke(result.Error);
    }

    /// <summary>The title, details and number of a row that shows the server's own words, and the operator's number.</summary>
    protected void ParseShownText(TransactionInfo info)
    {
        TypeName = info.TypeName;
        Details = info.Details;
        TransactionNumber = string.IsNullOrEmpty(info.OperId) ? info.TransactionNumber : info.OperId;
    }

    protected static decimal CreditMinusDebit(TransactionInfo info) => info.CreditAmount - info.DebitAmount;
}

/// <summary>Money paid out.</summary>
public sealed class TransactionHistoryWithdrawItemModel(TransactionInfo info, EBetType currency)
    : TransactionHistoryItemModel(info, currency)
{
    protected override void ParseDetails(TransactionInfo info)
    {
        ParseShownText(info);
        Amount = CreditMinusDebit(info);
    }
}

/// <summary>A change to the account, such as a new PIN. It moves no money.</summary>
public sealed class TransactionHistorySettingsModel(TransactionInfo info, EBetType currency)
    : TransactionHistoryItemModel(info, currency)
{
    protected override void ParseDetails(TransactionInfo info) => ParseShownText(info);
}

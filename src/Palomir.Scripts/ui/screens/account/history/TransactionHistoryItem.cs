using System.Globalization;
using Palomir.Scripts.Model.History;

namespace Palomir.Scripts.UI.Screens.History;

/// <summary>One row of a statement.</summary>
public sealed class TransactionHistoryItem(TransactionHistoryItem.Parts parts) : BaseDataContextView<ITransactionItemControls>
{
    private const string HYPHEN = "—";
    private const string RefundAction = "RefundDeposit";

    private EBetType _transactionCurrency;

    /// <summary>The row whose details are on their way. The view may be given another row meanwhile.</summary>
    private (ITransactionItemControls Row, CancellationTokenSource Stop)? _detailsLoad;

    private bool IsBet => ContextData.ItemTransactionHistoryType == ETransactionType.Bet;

    protected override void OnCreate()
    {
        parts.RefundButton.Clicked += OnActionClicked;
        parts.DetailsButton.Clicked += () => OnDetailsClicked().Forget();
    }

    // A pooled view that takes another row, or that its list switches off, has left its row as a destroyed one has.
    protected override void OnInitialize()
    {
        if (_detailsLoad?.Row != ContextData)
            EndDetailsLoad();

        SetBaseData(ContextData);
        SetVisibility(ContextData);
        SetAmountText(ContextData);
    }

    protected override void OnDisable()
    {
        if (!Node.ActiveSelf)
            EndDetailsLoad();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        EndDetailsLoad();
    }

    private void SetBaseData(ITransactionItemControls row)
    {
        parts.TransactionNumber.Text = row.TransactionNumber ?? "";
        parts.Type.Text = row.TypeName ?? "";
        parts.Details.Text = (IsBet ? row.BetType : row.Details) ?? "";
        parts.RaceId.Text = row.Details ?? "";
        _transactionCurrency = row.Currency;
        var time = TimeZoneInfo.ConvertTimeFromUtc(row.Time, Time.Clock.LocalTimeZone);
        // The day in the user's own calendar; the time in English, so that it always reads AM or PM.
        parts.Date.Text = time.ToString("dd-MM-yyyy", CultureInfo.CurrentCulture);
        parts.Time.Text = time.ToString("hh:mm tt", CultureInfo.InvariantCulture);
    }

    private void SetVisibility(ITransactionItemControls row)
    {
        bool isVoid = row.IsTransactionCancelled && row.ItemTransactionHistoryType != ETransactionType.Deposit;
        parts.RaceId.SetActive(IsBet);
        parts.Cancelled.SetActive(isVoid);
        parts.Type.SetActive(isVoid || !string.IsNullOrEmpty(row.TypeName));
        parts.Details.SetActive(isVoid || !string.IsNullOrEmpty(row.Details));
        parts.Amount.SetActive(!isVoid && row.Amount > TransactionHistoryItemModel.NoAmount);
        parts.Ribbon.SetActive(!isVoid && IsBet && row.Amount > 0);
        parts.RefundButton.SetActive(!isVoid && row.Action == RefundAction);
        parts.DetailsButton.SetActive(!isVoid && row.HasDetailsAction);
    }

    // Markup values may go bare, so the coin sprite's quotes, which the custom format drops, are not missed.
    private void SetAmountText(ITransactionItemControls row)
    {
        var prefix = TextCaptionsUtils.GetCurrencyPrefix(_transactionCurrency);
        if (!IsBet)
            parts.Amount.Text = string.Format("{0:" + prefix + "#,##0.00}", row.Amount);
        else if (row.Amount <= 0)
            parts.Amount.Text = prefix + HYPHEN;
        else
            parts.Amount.Text = string.Format("{0}{1:0.00}", prefix, row.Amount);
    }

    private void OnActionClicked() => ContextData.OnActionClicked();

    private async Task OnDetailsClicked()
    {
        var (row, stop) = (_detailsLoad = (ContextData, new CancellationTokenSource())).Value;
        parts.DetailsButton.SetLoading(true);
        await row.ProcessDetailsClicked(stop.Token, _ => parts.DetailsButton.SetLoading(false));
        if (stop.IsCancellationRequested || !Exists)
            return;

        _detailsLoad = null;
        row.OnPostDetailsProcessed();
        parts.DetailsButton.SetLoading(false);
    }

    private void EndDetailsLoad()
    {
        if (_detailsLoad is not { } load)
            return;

        _detailsLoad = null;
        load.Stop.Cancel();
        parts.DetailsButton.SetLoading(false);
    }

    /// <param name="Ribbon">The mark of a winning bet.</param>
    public sealed record Parts(
        Label Date,
        Label Time,
        Label TransactionNumber,
        Label Type,
        Label Details,
        Label RaceId,
        Label Amount,
        Node Ribbon,
        Node Cancelled,
        Button RefundButton,
        WebLoadingButton DetailsButton);
}

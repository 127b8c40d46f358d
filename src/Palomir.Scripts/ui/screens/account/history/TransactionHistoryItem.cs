using System.Globalization;
using Palomir.Scripts.Model.History;

namespace Palomir.Scripts.UI.Screens.History;

/// <summary>One row of a statement.</summary>
public sealed class TransactionHistoryItem(TransactionHistoryItem.Parts parts) : BaseDataContextView<ITransactionItemControls>
{
    private const string HYPHEN = "—";
    private const string RefundAction = "RefundDeposit";

    /// <summary>The row whose details are on their way. The view may be given another row meanwhile.</summary>
    private (ITransactionItemControls Row, CancellationTokenSource Stop)? _detailsLoad;

    private bool IsBet => ContextData.ItemTransactionHistoryType == ETransactionType.Bet;

    protected override void OnCreate()
    {
        parts.RefundButton.Clicked += () => ContextData.OnActionClicked();
        parts.DetailsButton.Clicked += () => OnDetailsClicked().Forget();
    }

    protected override void OnInitialize()
    {
        if (_detailsLoad?.Row != ContextData)
            EndDetailsLoad();

        SetTexts(ContextData);
        SetVisibility(ContextData);
    }

    protected override void OnDisable() => EndDetailsLoad();

    private void SetTexts(ITransactionItemControls row)
    {
        var time = TimeZoneInfo.ConvertTimeFromUtc(row.Time, Time.Clock.LocalTimeZone);
        parts.Date.Text = time.ToString("dd-MM-yyyy", CultureInfo.InvariantCulture);
        parts.Time.Text = time.ToString("hh:mm tt", CultureInfo.InvariantCulture);
        parts.TransactionNumber.Text = row.TransactionNumber ?? "";
        parts.Type.Text = row.TypeName ?? "";
        parts.Details.Text = (IsBet ? row.BetType : row.Details) ?? "";
        parts.RaceId.Text = row.Details ?? "";

        var prefix = TextCaptionsUtils.GetCurrencyPrefix(row.Currency);
        parts.Amount.Text = (IsBet, row.Amount) switch
        {
            (true, > 0) => TextCaptionsUtils.FormatAmount(row.Currency, row.Amount),
            (true, _) => prefix + HYPHEN,
            (_, < 0) => $"-{prefix}{-row.Amount:N2}",
            _ => $"{prefix}{row.Amount:N2}",
        };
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

    private async Task OnDetailsClicked()
    {
        var (row, stop) = (_detailsLoad = (ContextData, new CancellationTokenSource())).Value;
        ErrorInfoModel? failure = null;
        parts.DetailsButton.SetLoading(true);
        await row.ProcessDetailsClicked(stop.Token, error => failure = error);
        if (stop.IsCancellationRequested)
            return;

        EndDetailsLoad();
        if (failure is null)
            row.OnPostDetailsProcessed();
        else if (!failure.IsCancellation)
            ShowError(failure.ParsedMessage);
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

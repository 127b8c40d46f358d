using Palomir.Scripts.Model.History;

namespace Palomir.Scripts.UI.Screens.History;

/// <summary>Shows a deposit, and asks for it to be sent back.</summary>
public sealed class RefundTransactionScreen(RefundTransactionScreen.Parts parts) : BaseDataContextScreen<ITransactionRefundModel>
{
    public override string ScreenNameTextKey => "SCREEN_NAME_REFUND_REQUEST";

    public override bool CloseByBackButtonEnabled => !parts.ConfirmButton.IsLoading;

    protected override void OnCreate() => AddAutoListener(new ButtonAutoListener(parts.ConfirmButton, () => Confirm().Forget()));

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        TopBarControls.TopBarOptions.BackButtonStyle = EBackButtonStyle.Cross;
    }

    protected override void OnInitialize()
    {
        var details = ContextData.Details ?? "";
        bool isPayPal = details.Contains("paypal", StringComparison.OrdinalIgnoreCase);
        parts.PayPalGroup.SetActive(isPayPal);
        parts.CardGroup.SetActive(!isPayPal);
        parts.Total.Text = $"{TextCaptionsUtils.GetCurrencyPrefix(EBetType.Money)}{ContextData.Amount:N2}";
        parts.TransactionNumber.Text = ContextData.TransactionNumber ?? "";
        parts.Card.Text = string.Concat(details.Where(character => char.IsDigit(character) || character == '*'));
    }

    private async Task Confirm()
    {
        parts.ConfirmButton.SetLoading(true);
        var result = await ContextData.RefundRequest.SendRequestAwaitable();
        await this.UntilInView();
        parts.ConfirmButton.SetLoading(false);
        if (result.Success)
        {
            Close();
            App.Services.Navigation.Funding.OpenRefundSuccessScreen(ContextData.RefundId ?? "");
        }
        else
        {
            ShowError(result.Error.LeavesOutcomeOpen ? "REFUND_UNCONFIRMED" : result.Error.ParsedMessage);
        }
    }

    public sealed record Parts(
        Label Total, Label Card, Label TransactionNumber, Node CardGroup, Node PayPalGroup, WebLoadingButton ConfirmButton);
}

/// <summary>The receipt of a refund. Its data is the refund's transaction number.</summary>
public sealed class TransactionRefundSuccessScreen(Button confirmButton, Label transactionNumberText)
    : BaseDataContextScreen<string>
{
    public override string ScreenNameTextKey => "SCREEN_NAME_REFUND_SUCCESS";

    public override void Close() =>
        UIManager.ScreenManager.CloseUntilScreen<TransactionHistoryScreen>(isForceBack: true).Forget();

    protected override void OnCreate() => AddAutoListener(new ButtonAutoListener(confirmButton, Close));

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        TopBarControls.TopBarOptions.BackButtonStyle = EBackButtonStyle.Cross;
    }

    protected override void OnInitialize() => transactionNumberText.Text = ContextData;
}

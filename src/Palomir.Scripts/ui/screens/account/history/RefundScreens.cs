/*
 * Takes a user from a deposit to its refund and on to the receipt. The first screen fills its
 * labels from the deposit's model, sends the model's refund request on confirmation and learns the
 * outcome from two events, which it follows from initialization to uninitialization. Success
 * closes it and opens the receipt with the refund's id; failure shows the parsed message and
 * leaves the screen ready for another try. Closing the receipt leads back to the statement.
 */
using System.Text.RegularExpressions;
using Palomir.Scripts.Model.History;

namespace Palomir.Scripts.UI.Screens.History;

/// <summary>Shows a deposit, and asks for it to be sent back.</summary>
public sealed partial class RefundTransactionScreen(RefundTransactionScreen.Parts parts) : BaseDataContextScreen<ITransactionRefundModel>
{
    /// <summary>
    /// True from the sending of the request until either of its events arrives. Meanwhile the back
    /// button cannot close the screen.
    /// </summary>
    private bool _blocked;

    public override string ScreenNameTextKey => "SCREEN_NAME_REFUND_REQUEST";

    public override bool CloseByBackButtonEnabled => !_blocked;

    protected override void OnCreate() => AddAutoListener(new ButtonAutoListener(parts.ConfirmButton, Confirm));

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        TopBarControls.TopBarOptions.BackButtonStyle = EBackButtonStyle.Cross;
    }

    protected override void OnInitialize()
    {
        ContextData.RefundRequest.RequestFinishedEvent += OnRefundComplete;
        ContextData.RefundRequest.RequestFailedEvent += OnRefundFailed;
    }

    protected override void OnUninitialize()
    {
        ContextData.RefundRequest.RequestFinishedEvent -= OnRefundComplete;
        ContextData.RefundRequest.RequestFailedEvent -= OnRefundFailed;
    }

    protected override void OnFirstFrame()
    {
        // Null details give null here, not true, so a deposit without details is shown as a card.
        bool isPayPal = ContextData.Details?.ToLowerInvariant().Contains("paypal") == true;
        parts.PayPalGroup.SetActive(isPayPal);
        parts.CardGroup.SetActive(!isPayPal);
        parts.Total.Text = string.Format("{0}{1:N}", TextCaptionsUtils.GetCurrencyPrefix(EBetType.Money), ContextData.Amount);
        parts.TransactionNumber.Text = ContextData.TransactionNumber ?? "";
        // "Visa ****1234" becomes "****1234". Null or empty details bypass the regex, whose
        // Replace throws on null.
        parts.Card.Text = string.IsNullOrEmpty(ContextData.Details) ? ContextData.Details : CardDigits().Replace(ContextData.Details, "");
    }

    private void Confirm()
    {
        ContextData.RefundRequest.SendRequest();
        parts.ConfirmButton.SetLoading(true);
        _blocked = true;
    }

    private void OnRefundComplete()
    {
        parts.ConfirmButton.SetLoading(false);
        _blocked = false;
        Close();
        App.Services.Navigation.Funding.OpenRefundSuccessScreen(ContextData.RefundId ?? "");
    }

    private void OnRefundFailed(ErrorInfoModel error)
    {
        parts.ConfirmButton.SetLoading(false);
        _blocked = false;
        ShowError(error.ParsedMessage);
    }

    /// <summary>
    /// Matches each run of characters that are neither digits nor asterisks, so the masked part of
    /// a card number survives the removal.
    /// </summary>
    [GeneratedRegex(@"[^\d*]+")]
    private static partial Regex CardDigits();

    public sealed record Parts(
        Label Total, Label Card, Label TransactionNumber, Node CardGroup, Node PayPalGroup, WebLoadingButton ConfirmButton);
}

/// <summary>The receipt of a refund. Its data is the refund's transaction number.</summary>
public sealed class TransactionRefundSuccessScreen(Button confirmButton, Label transactionNumberText)
    : BaseDataContextScreen<string>
{
    public override string ScreenNameTextKey => "SCREEN_NAME_REFUND_SUCCESS";

    /// <summary>
    /// Unwinds to the statement instead of closing this screen alone, so the user does not land on
    /// a screen in between. The confirm button comes here too.
    /// </summary>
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

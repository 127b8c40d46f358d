/*
 * Sends withdrawals to the registered bank account and lets the user remove that account. A
 * withdrawal passes through rounding, validation and WithdrawEft; the accepted event stores the
 * amount, and the completed event uses it up to open the receipt. Removal starts here but is sent
 * by the dialog, and both classes listen to RemoveEft: the dialog closes itself, while the form
 * refreshes the account or shows the error. The form listens from creation to closing, the dialog
 * only while enabled.
 */
using System.Globalization;
using Palomir.Scripts.Model.Funding;
using Palomir.Scripts.UI.Screens.Entry;

namespace Palomir.Scripts.UI.Screens.Funding;

/// <summary>The form that sends money to the active bank account.</summary>
public sealed class EftWithdrawalView(StyledInputField amountInputField, WebLoadingButton submitButton, Button removeAccountButton)
    : BaseView
{
    /// <summary>
    /// Both limits are themselves allowed: 10 and 10,000 pass Validate.
    /// </summary>
    public const float MinWithdrawAmount = 10;
    public const float MaxWithdrawAmount = 10_000;

    private const string MIN_ERROR = "FUNDING_EFT_WITHDRAWAL_MIN_ERROR";
    private const string MAX_ERROR = "FUNDING_EFT_WITHDRAWAL_MAX_ERROR";

    /// <summary>
    /// Holds the accepted amount until the completion arrives. Null means that no receipt is due.
    /// </summary>
    private float? _withdrawAmount;

    public StyledInputField AmountInputField => amountInputField;
    public Button RemoveAccountButton => removeAccountButton;
    public WebLoadingButton SubmitButton => submitButton;

    private static EFTSubService Eft => App.Services.Funding.EFT;

    private float Amount => amountInputField.Amount();

    protected override void OnCreate()
    {
        AddAutoListener(new InputFieldAutoListener(amountInputField.InputField, onEndEdit: _ => ValidateInputAmount()));
        AddAutoListener(new NonInteractableButtonAutoListener(submitButton, Submit));
        AddAutoListener(new ButtonAutoListener(removeAccountButton, RemoveAccount));

        // Also while hidden: an answer that arrived under another screen would leave the button turning for ever.
        Eft.WithdrawEft.RequestFinishedWithParameterEvent += OnWithdrawEftAccepted;
        Eft.WithdrawEft.CompletedEventWithResponse += OnWithdrawEftCompleted;
        Eft.WithdrawEft.RequestFailedEvent += OnWithdrawEftFailed;
        Eft.RemoveEft.RequestFinishedEvent += OnRemoveEftFinished;
        Eft.RemoveEft.RequestFailedEvent += OnRemoveEftFailed;

        // The field opens empty, so the button opens greyed.
        UpdateButton();

        // A withdrawal sent from an earlier funding screen may still be on its way.
        if (Eft.WithdrawEft.IsExecuting)
            SetLoading(true);
    }

    /// <summary>
    /// Must mirror the subscriptions in OnCreate, since the request entities outlive this view and
    /// would go on calling it.
    /// </summary>
    protected override void OnClose()
    {
        Eft.WithdrawEft.RequestFinishedWithParameterEvent -= OnWithdrawEftAccepted;
        Eft.WithdrawEft.CompletedEventWithResponse -= OnWithdrawEftCompleted;
        Eft.WithdrawEft.RequestFailedEvent -= OnWithdrawEftFailed;
        Eft.RemoveEft.RequestFinishedEvent -= OnRemoveEftFinished;
        Eft.RemoveEft.RequestFailedEvent -= OnRemoveEftFailed;
    }

    private void ValidateInputAmount()
    {
        // Rounding comes first, so the button is judged by the value the user will see: 9.996
        // becomes 10 and meets the minimum.
        RoundValue();
        UpdateButton();
    }

    private void RoundValue()
    {
        // Only exact midpoints go to the even cent: 12.125 gives 12.12. As a float, 12.345 is
        // slightly above the midpoint and gives 12.35.
        var rounded = Math.Round((double)Amount, 2, MidpointRounding.ToEven).ToString(CultureInfo.InvariantCulture);
        if (rounded != amountInputField.Text)
            amountInputField.Text = rounded;
    }

    /// <summary>Only an edit weighs the amount again: the end of a request lights the button whatever the field holds.</summary>
    private void UpdateButton() => submitButton.Interactable = Validate(showError: false);

    /// <summary>
    /// Both checks report on the same field, so &amp;&amp; stops after a failed minimum. Otherwise
    /// an amount of 5 would fail the first check and then be reported as passing the second.
    /// </summary>
    private bool Validate(bool showError) =>
        amountInputField.Require(Amount >= MinWithdrawAmount, MIN_ERROR, showError)
        && amountInputField.Require(Amount <= MaxWithdrawAmount, MAX_ERROR, showError);

    private void Submit()
    {
        if (!Validate(showError: true))
            return;

        SetLoading(true);
        var toTheCent = float.Parse(Amount.ToString("0.00", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
        // The lifetime passed is that of the login and not of this view, so a withdrawal can still
        // be running when the form is opened again. OnCreate checks IsExecuting for that case.
        Eft.WithdrawEft.SendRequest(toTheCent, App.Model.Funding.LoginLifetime);
    }

    /// <summary>
    /// Removal is locked together with the submit button, so the account cannot be removed from
    /// this form while a withdrawal to it is running.
    /// </summary>
    private void SetLoading(bool on)
    {
        removeAccountButton.Interactable = !on;
        submitButton.SetLoading(on);
    }

    private void ClearAmount()
    {
        // Leaving the field later would write a zero into it.
        amountInputField.InputField.Blur();
        // Follows the blur, so that anything written by the end of editing is overwritten.
        amountInputField.Text = "";
    }

    /// <summary>The dialog asks, and sends the removal.</summary>
    private static void RemoveAccount() => App.Services.Navigation.Funding.OpenDeleteEFTDialog();

    /// <summary>
    /// The receipt uses the amount from the event, because the field may have changed or may belong
    /// to a newer form than the one that sent the request.
    /// </summary>
    private void OnWithdrawEftAccepted(float amount) => _withdrawAmount = amount;

    private void OnWithdrawEftCompleted(WithdrawEftResponseModel response)
    {
        if (_withdrawAmount is not { } amount)
            return;

        // Cleared before the receipt opens, so one acceptance leads to one receipt. The local copy
        // carries the amount onward.
        _withdrawAmount = null;
        ClearAmount();
        SetLoading(false);
        OpenReceipt(amount).Forget();
    }

    private async Task OpenReceipt(float amount)
    {
        // Waits for the funding screen to be in view, so that the receipt does not open over
        // another screen.
        await Node.GetInParent<FundingScreen>()!.UntilInView();
        App.Services.Navigation.Funding.OpenWithdrawSuccessEftScreen(new WithdrawAmountData(amount));
    }

    private void OnWithdrawEftFailed(ErrorInfoModel error)
    {
        // The money may have left, so sending it again must take more than one tap.
        if (error.LeavesOutcomeOpen)
            ClearAmount();

        // Runs for cancellations too: they show no message, but the buttons must still be
        // released. After an ordinary failure the amount stays in the field for another try.
        SetLoading(false);
        if (!error.IsCancellation)
            ShowError(error.LeavesOutcomeOpen ? "FUNDING_WITHDRAWAL_UNCONFIRMED" : error.ParsedMessage);
    }

    private void OnRemoveEftFinished()
    {
        SetLoading(false);
        // The refresh raises the model's update events, through which WithdrawView hides this
        // block and then shows the one that fits the new status.
        App.Model.Funding.Eft.UpdateFromNetwork();
    }

    private void OnRemoveEftFailed(ErrorInfoModel error)
    {
        SetLoading(false);
        ShowError(error.ParsedMessage);
    }
}

/// <summary>Asks before the bank account is removed. The withdrawal form reports a failure.</summary>
[PrefabFolder("Funding")]
public sealed class RemoveEFTDialog(WebLoadingButton confirmButton, Button closeButton) : BaseDialog
{
    private static RemoveEftRequestEntity RemoveEft => App.Services.Funding.EFT.RemoveEft;

    protected override void OnCreate()
    {
        AddAutoListener(new ButtonAutoListener(confirmButton, OnButtonClick));
        AddAutoListener(new ButtonAutoListener(closeButton, Close));
    }

    protected override void OnEnable()
    {
        RemoveEft.RequestFinishedEvent += OnRemoveFinished;
        RemoveEft.RequestFailedEvent += OnRemoveFailed;
    }

    protected override void OnDisable()
    {
        RemoveEft.RequestFinishedEvent -= OnRemoveFinished;
        RemoveEft.RequestFailedEvent -= OnRemoveFailed;
    }

    private void OnButtonClick()
    {
        confirmButton.SetLoading(true);
        RemoveEft.SendRequest();
    }

    private void OnRemoveFinished() => Close();

    /// <summary>
    /// The dialog stays open with its button released, so the user can try again or close it.
    /// </summary>
    private void OnRemoveFailed(ErrorInfoModel error) => confirmButton.SetLoading(false);
}

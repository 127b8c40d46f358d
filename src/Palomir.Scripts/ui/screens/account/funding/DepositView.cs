using Palomir.Scripts.Model.Funding;

namespace Palomir.Scripts.UI.Screens.Funding;

/// <summary>The funding screen's first page, where the amount of a deposit is chosen.</summary>
public sealed class DepositView(AmountControl amountInput, Button confirmButton) : BaseView
{
    protected override void OnCreate()
    {
        AddAutoListener(new ButtonAutoListener(confirmButton, Confirm));
        amountInput.ValueChangedEvent += OnAmountValueChanged;
        RefreshFigures();
        amountInput.FundingInitialize(FundingModel.MIN_FUNDS_TO_ADD, FundingModel.MAX_FUNDS_TO_ADD);

        // Also while hidden, which it always is under the PIN screen: the screen closes in its own handler of
        // the same event, so a page that listened only while shown would never hear it.
        App.Model.User.ValidatePin.RequestFinishedEvent += OnPinValidated;
    }

    protected override void OnShow() => OnAmountValueChanged(amountInput.Value);

    protected override void OnClose() => App.Model.User.ValidatePin.RequestFinishedEvent -= OnPinValidated;

    private static void RefreshFigures()
    {
        App.Model.User.Balance.Reload();
        App.Model.Funding.DepositLimits.UpdateFromNetwork();
    }

    private void OnPinValidated() => RefreshFigures();

    private void OnAmountValueChanged(decimal newValue) => confirmButton.Interactable = newValue != AmountControl.VALUE_NONE;

    private void Confirm()
    {
        App.Services.Navigation.Funding.OpenSelectPaymentOptionsScreen(new PayCardData
        {
            DepositAmount = amountInput.Value,
            CallingScreen = Node.GetInParent<ICallingScreenView>()?.CallingScreen,
        });
        amountInput.Deselect();
    }
}

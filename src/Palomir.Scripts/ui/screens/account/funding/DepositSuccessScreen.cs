using Palomir.Scripts.Model.Funding;

namespace Palomir.Scripts.UI.Screens.Funding;

/// <summary>The receipt of a deposit. Leaving it also closes the payment screens beneath it.</summary>
[PrefabFolder("Funding/Deposit")]
public sealed class DepositSuccessScreen(Button closeButton, Label txnId, Node txnBlock, Node payPalLabel)
    : BaseDataContextScreen<DepositData>, IPayCardDataView
{
    public PayCardData PayCardData => ContextData.PayCardData;

    public string TransactionId => ContextData.TransactionId;

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        TopBarControls.TopBarOptions.IsEnabled = false;
    }

    protected override void OnCreate() => AddAutoListener(new ButtonAutoListener(closeButton, Close));

    protected override void OnInitialize()
    {
        txnId.Text = TransactionId;
        txnBlock.SetActive(TransactionId != "");
        payPalLabel.SetActive(PayCardData.SelectedCard == null);
    }

    protected override void OnClose()
    {
        // Anything but going back, such as a log-out, has already decided where the user goes.
        var screens = UIManager.ScreenManager;
        if (screens.CurrentView is not (BasePayWithCardScreen or PayPalScreen) || !App.Model.AuthToken.LoggedIn)
            return;

        if (PayCardData.CallingScreen is { } caller)
            screens.CloseUntilScreen(caller, isForceBack: true).Forget();
        else
            screens.CloseUntilScreen<FundingScreen>(isForceBack: true).Forget();
    }
}

using Palomir.Scripts.Model.Funding;

namespace Palomir.Scripts.UI.Screens.Funding;

/// <summary>The receipt of a withdrawal. Its button leads back to the funding screen.</summary>
public abstract class BaseWithdrawalSuccessScreen<T>(Button confirmButton) : BaseDataContextScreen<T>
{
    public void Confirm() => UIManager.ScreenManager.CloseUntilScreen<FundingScreen>(isForceBack: true).Forget();

    protected override void OnCreate() => AddAutoListener(new ButtonAutoListener(confirmButton, Confirm));

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        TopBarControls.TopBarOptions.IsEnabled = false;
    }
}

/// <summary>A view of a bank withdrawal.</summary>
public interface IWithdrawAmountView : IInitializableDataView
{
    float WithdrawAmount { get; }
}

/// <summary>The receipt of a bank withdrawal.</summary>
[PrefabFolder("Funding/Withdraw")]
public sealed class WithdrawSuccessEftScreen(Button confirmButton)
    : BaseWithdrawalSuccessScreen<WithdrawAmountData>(confirmButton), IWithdrawAmountView
{
    public float WithdrawAmount => ContextData.WithdrawAmount;
}

/// <summary>Shows the amount of the enclosing view's withdrawal.</summary>
public sealed class CurrencyWithdrawSetter(Label text) : Component
{
    protected override void OnCreated()
    {
        var view = Node.GetInParent<IWithdrawAmountView>()!;
        view.InitializedEvent += () => text.Text = $"${view.WithdrawAmount:0.00}";
    }
}

/// <summary>A view of the purchase of a gift card.</summary>
public interface IPurchasedGiftCardTransactionView : IInitializableDataView
{
    string TransactionNumber { get; }
}

/// <summary>The receipt of a gift card.</summary>
[PrefabFolder("Funding/eGift")]
public sealed class WithdrawSuccessGiftCardScreen(Button confirmButton)
    : BaseWithdrawalSuccessScreen<PurchasedGiftCardTransactionData>(confirmButton), IPurchasedGiftCardTransactionView
{
    public string TransactionNumber => ContextData.TransactionNumber;
}

/// <summary>Shows the transaction number of the enclosing view's gift card.</summary>
public sealed class TransactionIdUpdater(Label text) : Component
{
    private IPurchasedGiftCardTransactionView? _withdrawalView;

    protected override void OnCreated()
    {
        _withdrawalView = Node.GetInParent<IPurchasedGiftCardTransactionView>()!;
        _withdrawalView.InitializedEvent += Show;
    }

    protected override void OnDestroy() => _withdrawalView?.InitializedEvent -= Show;

    private void Show() =>
        text.Text = LocalizationProvider.GetString("FUNDING_EGIFT_TRANSACTION_NUMBER", _withdrawalView!.TransactionNumber);
}

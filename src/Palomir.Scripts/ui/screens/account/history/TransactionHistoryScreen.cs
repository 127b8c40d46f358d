using Palomir.Scripts.Model.History;

namespace Palomir.Scripts.UI.Screens.History;

/// <summary>Marks the screen that shows the account statement.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class TransactionHistoryAttribute : Attribute;

/// <summary>The money statement and the coin statement, a page each.</summary>
[TransactionHistory]
public sealed class TransactionHistoryScreen(ScrollRectPages pages) : BaseScreen
{
    public const int MoneyPage = 0;
    public const int CoinPage = 1;

    public override string ScreenNameTextKey => "TRANSACTION_HISTORY_MAIN_TITLE";

    protected override void OnCreate() =>
        pages.Parameters.StartPosition = App.Model.User.RegisteredKyc ? MoneyPage : CoinPage;
}

/// <summary>A view of one statement.</summary>
public interface ITransactionHistoryView : IInitializableDataView
{
    ITransactionHistoryModel TransactionsModel { get; }
}

/// <summary>One page of the statement screen. Its components start afresh each time it is shown.</summary>
public sealed class TransactionHistoryPanel(EBetType transactionType) : BaseView, ITransactionHistoryView
{
    public event Action? InitializedEvent;

    public event Action? UnInitializedEvent;

    public ITransactionHistoryModel TransactionsModel =>
        transactionType == EBetType.Money ? App.Model.MoneyTransactionHistory : App.Model.CoinTransactionHistory;

    protected override void OnShow() => InitializedEvent?.Invoke();

    protected override void OnClose() => UnInitializedEvent?.Invoke();
}

/// <summary>Leads a user who has no money statement to the identity check.</summary>
public sealed class TransactionHistoryRegisterButton(Button button) : Component
{
    protected override void OnCreated() =>
        button.Clicked += () => App.Services.Navigation.Funding.OpenFundingRegistrationScreen();
}

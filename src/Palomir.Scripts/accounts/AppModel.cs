using Palomir.Scripts.Model.Boosters;
using Palomir.Scripts.Model.Funding;
using Palomir.Scripts.Model.Gamification;
using Palomir.Scripts.Model.History;
using Palomir.Scripts.Model.Kyc;
using Palomir.Scripts.Model.Promotions;
using Palomir.Scripts.Model.Support;

namespace Palomir.Scripts.Model.Accounts;

/// <summary>The data root. Its children live for the whole run: a log-out empties them and never replaces them.</summary>
/// <remarks>It is built before the services, so no child's constructor may use one.</remarks>
public sealed class AppModel
{
    /// <remarks>The start hook is added before the user and lobby exist, as the first of the start event's handlers.</remarks>
    public AppModel()
    {
        UserStatus = new UserStatusModel();
        AuthToken = new UserLoginModel();
        Gamification = new GamificationModel();
        App.ApplicationStartEvent += Initialize;
        User = new UserModel();
        Lobby = AppConfiguration.IsStage ? new LobbyManagerDevService() : new LobbyManagerService();
        Support = new QuestionsAndAnswersModel();
        KYC = new KycModel();
        Funding = new FundingModel();
        MoneyTransactionHistory = new TransactionHistoryModel(EBetType.Money);
        CoinTransactionHistory = new TransactionHistoryModel(EBetType.Coins);
        Preferences = new PersonalSettingsModel();
        AccountBoosters = new AccountBoostersModel();
        Promotions = [];
    }

    public UserModel User { get; }
    public UserStatusModel UserStatus { get; }
    public UserLoginModel AuthToken { get; }
    public LobbyManagerService Lobby { get; }
    public QuestionsAndAnswersModel Support { get; }
    public KycModel KYC { get; }
    public FundingModel Funding { get; }
    public ITransactionHistoryDisplayModel MoneyTransactionHistory { get; }
    public ITransactionHistoryDisplayModel CoinTransactionHistory { get; }
    public PersonalSettingsModel Preferences { get; }
    public AccountBoostersModel AccountBoosters { get; }
    public GamificationModel Gamification { get; }
    public PromotionsList Promotions { get; }

    // This order is the order in which the children hear of a log-in, a log-out or a pause.
    private void Initialize()
    {
        Lobby.Initialize();
        UserStatus.Initialize();
        User.Initialize();
        AuthToken.Initialize();
        Gamification.Initialize();
        Promotions.InitializeFromResources();

        App.Services.Login.OnUserLogoutSuccess += Funding.EndLogin;
        AuthToken.AccountChangedEvent += AccountBoosters.Clear;
        AuthToken.AccountChangedEvent += Preferences.Clear;
        AuthToken.AccountChangedEvent += KYC.CurrentAddress.Clear;
        AuthToken.AccountChangedEvent += Funding.DepositLimits.Clear;
        AuthToken.AccountChangedEvent += ((TransactionHistoryModel)MoneyTransactionHistory).Clear;
        AuthToken.AccountChangedEvent += ((TransactionHistoryModel)CoinTransactionHistory).Clear;
    }
}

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
    public AppModel() => App.ApplicationStartEvent += Initialize;

    public UserStatusModel UserStatus { get; } = new();
    public UserLoginModel AuthToken { get; } = new();
    public GamificationModel Gamification { get; } = new();
    public UserModel User { get; } = new();

    public LobbyManagerService Lobby { get; } =
        AppConfiguration.IsStage ? new LobbyManagerDevService() : new LobbyManagerService();

    public QuestionsAndAnswersModel Support { get; } = new();
    public KycModel KYC { get; } = new();
    public FundingModel Funding { get; } = new();
    public ITransactionHistoryDisplayModel MoneyTransactionHistory { get; } = new TransactionHistoryModel(EBetType.Money);
    public ITransactionHistoryDisplayModel CoinTransactionHistory { get; } = new TransactionHistoryModel(EBetType.Coins);
    public PersonalSettingsModel Preferences { get; } = new();
    public AccountBoostersModel AccountBoosters { get; } = new();
    public PromotionsList Promotions { get; } = [];

    // This order is the order in which the children hear of a log-in, a log-out or a pause.
    private void Initialize()
    {
        Lobby.Initialize();
        UserStatus.Initialize();
        User.Initialize();
        AuthToken.Initialize();
        Gamification.Initialize();
        Promotions.InitializeFromResources();

        App.Services.Login.OnUserLogoutSuccess += ClearAccountData;
        AuthToken.AccountChangedEvent += AccountBoosters.Clear;
    }

    /// <summary>Empties the children that only screens load, so that the next account sees nothing of this one.</summary>
    private void ClearAccountData()
    {
        KYC.CurrentAddress.Clear();
        Funding.Clear();
        MoneyTransactionHistory.Clear();
        CoinTransactionHistory.Clear();
        Preferences.Clear();
    }
}

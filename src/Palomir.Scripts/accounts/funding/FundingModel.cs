namespace Palomir.Scripts.Model.Funding;

/// <summary>The ways money enters and leaves the account.</summary>
public sealed class FundingModel
{
    /// <summary>The least that one card deposit may be.</summary>
    public const decimal MIN_FUNDS_TO_ADD = 10;

    /// <summary>The most that one card deposit may be.</summary>
    public const decimal MAX_FUNDS_TO_ADD = 2500;

    private CancellationTokenSource _login = new();

    public EftModel Eft { get; } = new();
    public DepositLimitsModel DepositLimits { get; } = new();
    public ICreditCardsModel CreditCards { get; } = new CreditCardsModel();
    public IGiftCardsModel GiftCards { get; } = new GiftCardsModel();

    /// <summary>Cancelled at log-out, so that a late answer never reaches the next user.</summary>
    public CancellationToken LoginLifetime => _login.Token;

    /// <summary>Ends once the balance shows a movement of money: it tries every second until it loads.</summary>
    internal static Task ReloadBalance() =>
        App.Model.User.Balance.UpdateFromNetworkAwaitable(CancellationToken.None, NetworkHelpers.DefaultTimeSpan);

    internal void EndLogin()
    {
        _login.Cancel();
        _login = new CancellationTokenSource();
    }
}

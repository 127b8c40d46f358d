namespace Palomir.Scripts.Model.Funding;

/// <summary>The ways money enters and leaves the account.</summary>
public sealed class FundingModel
{
    /// <summary>The least that one card deposit may be.</summary>
    public const decimal MIN_FUNDS_TO_ADD = 10;

    /// <summary>The most that one card deposit may be.</summary>
    public const decimal MAX_FUNDS_TO_ADD = 2500;

    /// <summary>How long a receipt waits for the new balance.</summary>
    private static readonly TimeSpan BalancePatience = TimeSpan.FromSeconds(8);

    private CancellationTokenSource _login = new();

    public EftModel Eft { get; } = new();
    public DepositLimitsModel DepositLimits { get; } = new();
    public ICreditCardsModel CreditCards { get; } = new CreditCardsModel();
    public IGiftCardsModel GiftCards { get; } = new GiftCardsModel();

    /// <summary>Cancelled at log-out, so that a late answer never reaches the next user.</summary>
    public CancellationToken LoginLifetime => _login.Token;

    /// <summary>
    /// Ends once the balance shows a movement of money. If that takes long, the attempts go on behind the receipt.
    /// </summary>
    /// <returns>Whether the user whose money moved is still there to be told.</returns>
    internal async Task<bool> ReloadBalance()
    {
        var login = LoginLifetime;
        await Task.WhenAny(
            App.Model.User.Balance.UpdateFromNetworkAwaitable(CancellationToken.None, NetworkHelpers.DefaultTimeSpan),
            Wait.RealTime(BalancePatience, login));
        return !login.IsCancellationRequested && App.Model.AuthToken.LoggedIn;
    }

    internal void Clear()
    {
        _login.Cancel();
        _login = new CancellationTokenSource();
        Eft.Clear();
        DepositLimits.Clear();
        CreditCards.Clear();
        GiftCards.Clear();
    }
}

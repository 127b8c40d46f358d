namespace Palomir.Scripts.Model.Accounts;

/// <summary>The user's money and coins.</summary>
public sealed class UserBalanceModel : BaseNetworkUpdatableModel<GetBalanceRequest, GetBalanceResponceModel>
{
    private bool _balanceUpdateRequested;

    public decimal MoneyAmount { get; private set; }

    /// <summary>The part of the money that may be withdrawn.</summary>
    public decimal WithdrawalMoneyAmount { get; private set; }

    public decimal CoinsAmount { get; private set; }

    /// <summary>An answer has arrived since the login.</summary>
    public bool IsLoaded { get; private set; }

    private static bool LoggedIn => App.Model.AuthToken.LoggedIn;

    public void Initialize()
    {
        App.Services.Login.OnUserLogoutSuccess += OnLogout;
        App.ApplicationPauseEvent += OnPause;
        App.Services.WebSocket.PostMessageReceivedEvent += Reload;
        App.Model.UserStatus.StatusChangedEvent += OnStatusChanged;
    }

    /// <summary>Refreshes, and tries again every second until that succeeds.</summary>
    public void Reload() => UpdateFromNetwork(default, NetworkHelpers.DefaultTimeSpan);

    /// <summary>Refreshes a second from now, unless something else has by then. A burst of calls gives one request.</summary>
    public void UpdateBalanceAvoidExcessiveCalls() => UpdateSoon().Forget();

    public override Task<NetworkRequestAsyncResult> UpdateFromNetworkAwaitable(
        CancellationToken token = default, TimeSpan delayBetweenRequests = default)
    {
        _balanceUpdateRequested = false;
        return base.UpdateFromNetworkAwaitable(token, delayBetweenRequests);
    }

    protected override GetBalanceRequest CreateRequest() => new();

    protected override void UpdateModelFromResponse(GetBalanceResponceModel model)
    {
        MoneyAmount = model.MoneyResult?.Money?.Balance ?? 0;
        WithdrawalMoneyAmount = model.MoneyResult?.Money?.WithdrawalLimit ?? 0;
        CoinsAmount = model.CoinResult?.Coin?.Balance ?? 0;
        IsLoaded = LoggedIn;
    }

    private async Task UpdateSoon()
    {
        _balanceUpdateRequested = true;
        await Wait.Seconds((float)NetworkHelpers.DefaultTimeSpan.TotalSeconds);
        if (_balanceUpdateRequested)
            UpdateFromNetwork();
    }

    private void OnPause(bool isBackground)
    {
        if (!isBackground && LoggedIn)
            Reload();
    }

    // After a login on a new device the first balance is asked for before the status is known, and so for coins only.
    private void OnStatusChanged()
    {
        if (LoggedIn && App.Model.UserStatus == EUserStatus.KYC_ACCOUNT)
            Reload();
    }

    /// <summary>The withdrawable amount stays until the next answer.</summary>
    private void OnLogout()
    {
        MoneyAmount = CoinsAmount = 0;
        IsLoaded = false;
    }
}

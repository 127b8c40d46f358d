namespace Palomir.Scripts.Model.History;

/// <summary>Collects every bet that the user placed today, so that the lobby can attach them to their races.</summary>
public sealed class TransactionHistoryCachedBetsModel
{
    public const int PAGE_SIZE = 3;

    private static readonly TransactionHistorySetupData TodaysBets = new(
        PageSize: PAGE_SIZE,
        TimeFrame: ETransactionHistoryTimeFrame.Today,
        Filter: "bets",
        SortingOrder: ETransationHistorySortingOrder.OlderToNewer);

    /// <summary>The bets of all pages as the server sent them, oldest first.</summary>
    public TransactionHistoryWebModel RawData { get; private set; } = new();

    private static bool PlaysForMoney => App.Model.UserStatus == EUserStatus.KYC_ACCOUNT;

    /// <summary>
    /// Loads every page of each currency the user plays, retrying without limit. A log-out, or a first page refused as
    /// invalid because no one is logged in, ends it early with the pages merged so far; <paramref name="token"/> ends it by
    /// throwing.
    /// </summary>
    public async Task UpdateCachedData(CancellationToken token = default)
    {
        // Never disposed: an earlier log-out handler can end this method while its own handler is still to be called.
        var login = new CancellationTokenSource();
        using var link = token.Register(login.Cancel);
        App.Services.Login.OnUserLogoutSuccess += login.Cancel;
        try
        {
            var money = PlaysForMoney ? StartCacheUpdateSequence(EBetType.Money, login.Token) : null;
            await StartCacheUpdateSequence(EBetType.Coins, login.Token);

            // On a new device the status may have arrived only meanwhile.
            money ??= PlaysForMoney ? StartCacheUpdateSequence(EBetType.Money, login.Token) : null;
            if (money is not null)
                await money;
        }
        finally
        {
            App.Services.Login.OnUserLogoutSuccess -= login.Cancel;
        }

        token.ThrowIfCancellationRequested();
    }

    private async Task StartCacheUpdateSequence(EBetType currency, CancellationToken login)
    {
        var history = GenerateHistoryModel(currency);
        while (await history.UpdateFromNetworkAwaitable(login) is { Success: false } failure)
        {
            if (failure.Error.IsInvalidRequest || !await WaitToRetry(login))
                return;
        }

        // A next page is sent until it succeeds, so it fails only when refused as invalid or when the login ends. Sent
        // again, it would be refused again at once, for ever.
        while (history.NextPageAvailable)
        {
            if (!(await history.NextPageRequest.SendRequestAwaitable(login, NetworkHelpers.DefaultTimeSpan)).Success)
                return;
        }
    }

    /// <summary>Asking again while the server waits for the PIN would only raise another prompt.</summary>
    private static async Task<bool> WaitToRetry(CancellationToken token)
    {
        try
        {
            await Wait.RealTime(NetworkHelpers.DefaultTimeSpan, token);
            await Wait.While(() => App.Model.User.IsPinRequested, token);
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    private TransactionHistoryModel GenerateHistoryModel(EBetType currency)
    {
        var history = new TransactionHistoryModel(currency, TodaysBets);
        history.OnBeforeParse += Parse;
        return history;
    }

    private void Parse(TransactionHistoryWebModel page) => RawData = RawData with
    {
        Money = [.. RawData.Money, .. page.Money ?? []],
        Coin = [.. RawData.Coin, .. page.Coin ?? []],
    };
}

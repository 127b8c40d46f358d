/*
 * Trades credentials for session tokens and ends sessions. A grant finds the account by password,
 * social login or refresh token, checks that it is activated, then opens a session whose tokens go
 * back in the answer. Sessions are looked up by the digest of their refresh token, both to renew
 * and to log out. Closing an account removes its sessions along with it.
 */
namespace Palomir.Sandbox.Accounts;

/// <summary>Logging in and out.</summary>
internal static class TokenApi
{
    public static void Map(Routes routes)
    {
        routes.Post("/oauth/token", Grant);
        routes.Post("/oauth/logout", LogOut);
        routes.Post("/oauth/forgetme", Forget);
        routes.Post("/oauth/getdevicecode", DeviceCode);
    }

    private static object Grant(Call call)
    {
        // The client credential is each build's own setting, so any is accepted; the user's credentials are what is checked.
        if (call.Http.Request.Headers.Authorization.ToString().Split(' ') is not ["Basic", { Length: > 0 }])
            throw new Refusal("invalid_client", "The client credential is missing.", StatusCodes.Status401Unauthorized);

        var grant = call.Body.Text("grant_type");
        var refreshToken = grant == "refresh_token" ? call.Body.Text("refresh_token") : null;
        // The social arm has to stand before the plain password arm, which would otherwise take
        // its requests too.
        var account = grant switch
        {
            "refresh_token" => ByRefreshToken(call, refreshToken!),
            "password" when call.Body.Has("social_provider") => SocialApi.LogIn(call),
            "password" => ByPassword(call),
            _ => throw Refusal.Malformed("grant_type"),
        };
        // Applies to every grant, refreshing included, so no session opens for an unverified
        // account unless it is a device guest. The code tells an account without an identity from
        // one that has it.
        if (account is { IsEmailVerified: false, IsDeviceGuest: false })
            throw new Refusal(account.Identity is null ? "00990" : "00991", "The account is not activated yet.");

        // A refresh token is handed back unchanged, so that an answer lost on the way logs nobody out.
        var tokens = Session.Open(call.World, account, refreshToken);
        return new
        {
            access_token = tokens.AccessToken,
            token_type = "bearer",
            refresh_token = tokens.RefreshToken,
            expires_in = (int)Session.AccessLifetime.TotalSeconds,
            scope = "read write",
        };
    }

    private static Account ByPassword(Call call)
    {
        var (account, password) = (call.State.FindAccount(call.Body.Text("username")), call.Body.Text("password"));
        // An unknown user, an account without a password and a wrong password all compare as not
        // true, so they get the same answer.
        Refusal.Unless(account?.Password?.Matches(password) == true, "invalid_grant", "Wrong e-mail or password.");
        // Leaving the flag out counts as asking for the check; only an explicit false skips it.
        // Coming after the match, it tells a password's weakness only to someone who knows it.
        if (account.HasWeakPassword && call.Body.OptionalFlag("check_password_strength") != false)
            throw new Refusal("00906", "The password must be replaced by a stronger one.");
        return account;
    }

    private static Account ByRefreshToken(Call call, string token)
    {
        var digest = Secret.Digest(token);
        // A session whose account can no longer be found is refused just like an unknown token.
        return call.State.Sessions.Find(session => session.RefreshDigest == digest && call.Now < session.RefreshExpiry)
            ?.AccountIn(call.State) ?? throw new Refusal("invalid_grant", "The refresh token is unknown or expired.");
    }

    private static void LogOut(Call call)
    {
        var digest = call.Session.RefreshDigest;
        // Matches on the refresh digest rather than on the one session, so sessions that share a
        // refresh token end together.
        call.State.Sessions.RemoveAll(session => session.RefreshDigest == digest);
    }

    private static void Forget(Call call)
    {
        var account = call.Account;
        Refusal.Unless(account.Withdrawable() == 0, Refusal.OwnWords, "Please withdraw your money before you close the account.");
        // Only unsettled money bets hold up the closing; open coin bets are dropped with the
        // account.
        Refusal.Unless(
            account.Tickets.All(ticket => ticket.IsResolved || ticket.Currency == Currency.Coins),
            Refusal.OwnWords,
            "Please wait until your bets are settled.");
        call.State.Sessions.RemoveAll(session => session.AccountId == account.Id);
        call.State.Accounts.Remove(account);
    }

    /// <summary>The app only shows this code; it has no call that redeems one.</summary>
    private static object DeviceCode(Call call) => new
    {
        user_info = new { user_id = call.Account.Email },
        deviceCode = Secret.NewToken()[..8].ToUpperInvariant(),
        generatedTimeUTC = Wire.Time(call.Now),
        expirationInMinutes = 15,
    };
}

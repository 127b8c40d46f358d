namespace Palomir.Sandbox.Accounts;

/// <summary>The pair of tokens that one grant handed out, kept as digests.</summary>
public sealed record Session(string AccountId, string AccessDigest, string RefreshDigest)
{
    public static readonly TimeSpan AccessLifetime = TimeSpan.FromHours(1);
    public static readonly TimeSpan RefreshLifetime = TimeSpan.FromDays(30);

    /// <summary>The app refreshes only once its token has run out, so calls on their way still carry the old one.</summary>
    public static readonly TimeSpan Grace = TimeSpan.FromMinutes(1);

    public DateTimeOffset AccessExpiry { get; set; }

    public DateTimeOffset RefreshExpiry { get; set; }

    /// <summary>Logs the account in.</summary>
    public static (string AccessToken, string RefreshToken) Open(World world, Account account, string? refreshToken = null)
    {
        var accessToken = Secret.NewToken();
        refreshToken ??= Secret.NewToken();
        world.State.Sessions.Add(new Session(account.Id, Secret.Digest(accessToken), Secret.Digest(refreshToken))
        {
            AccessExpiry = world.Now + AccessLifetime,
            RefreshExpiry = world.Now + RefreshLifetime,
        });
        return (accessToken, refreshToken);
    }

    public static Session? Find(World world, string? accessToken)
    {
        var digest = Secret.Digest(accessToken ?? "");
        return world.State.Sessions.Find(session => session.AccessDigest == digest && world.Now < session.AccessExpiry + Grace);
    }

    public static Session Require(World world, string? accessToken) => Find(world, accessToken)
        ?? throw new Refusal("invalid_token", "The access token is unknown or expired.", StatusCodes.Status401Unauthorized);

    /// <summary>Ends every login of the account. Calls that are already on their way still pass, for the grace period.</summary>
    public static void CloseAll(World world, Account account)
    {
        foreach (var session in world.State.Sessions.Where(session => session.AccountId == account.Id))
        {
            session.AccessExpiry = session.AccessExpiry < world.Now ? session.AccessExpiry : world.Now;
            session.RefreshExpiry = world.Now;
        }
    }

    public Account AccountIn(SandboxState state) => state.Accounts.First(account => account.Id == AccountId);
}

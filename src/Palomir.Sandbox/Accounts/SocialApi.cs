namespace Palomir.Sandbox.Accounts;

/// <summary>
/// Microsoft, Twitter, PayPal and PalomirBets have no entry in Identities: Offer answers them with
/// an empty list, and Identify refuses them.
/// </summary>
public enum SocialProvider { Facebook, Google, Apple, Microsoft, Twitter, PayPal, PalomirBets }

/// <summary>A person known to a stand-in sign-in provider.</summary>
internal sealed record SocialIdentity(SocialProvider Provider, string UserId, string Email, string FirstName, string LastName);

/// <summary>Sign-up and login through a provider, and the stand-in for the providers themselves.</summary>
internal static class SocialApi
{
    /// <summary>
    /// Provider and UserId together form the key. Identify takes the first match, so a new entry
    /// needs a pair of its own.
    /// </summary>
    public static readonly SocialIdentity[] Identities =
    [
        new(SocialProvider.Google, "108000000000001", DemoAccounts.Verified, "Dana", "Marlowe"),
        new(SocialProvider.Google, "108000000000002", "robin@palomir.test", "Robin", "Ashgrove"),
        new(SocialProvider.Facebook, "5520000001", DemoAccounts.Free, "Frankie", "Oduya"),
        new(SocialProvider.Facebook, "5520000002", "sam@palomir.test", "Sam", "Whitlock"),
        new(SocialProvider.Apple, "001.7f3a.0001", "alex@palomir.test", "Alex", "Tremaine"),
    ];

    public static void Map(Routes routes)
    {
        routes.Get(Routes.ControlPrefix + "identities", Offer);
        routes.Post("/user/v1/createUserViaSocial", Create);
        routes.Post("/oauth/getSocialLoginMethods", call => new { login_providers = call.Account.SocialLinks.Keys });
        routes.Post("/oauth/linkSocialLogin", Link);
        routes.Post("/oauth/unlinkSocialLogin", Unlink);
    }

    /// <summary>Only a token that the provider issued logs in. A user id is public, and proves nothing.</summary>
    public static Account LogIn(Call call)
    {
        // An unknown or expired token gives null, which matches no identity and is refused as
        // invalid_grant. Code 01201 is kept for a genuine identity that no account has linked.
        var userId = call.State.ProviderTokens.Find(call.Body.Text("social_oauth_token"), call.Now);
        return Owner(call, Identify(call, userId)) ?? throw new Refusal("01201", "The identity is not linked to any account.");
    }

    private static object Offer(Call call)
    {
        // The list below is a lazy query: tokens are issued while the answer is being written, and
        // enumerating it twice would call Issue twice for each identity.
        var provider = call.Query.Choice<SocialProvider>("provider");
        return new
        {
            identities = Identities.Where(identity => identity.Provider == provider).Select(identity => new
            {
                provider,
                email = identity.Email,
                firstName = identity.FirstName,
                lastName = identity.LastName,
                userId = identity.UserId,
                token = call.State.ProviderTokens.Issue(identity.UserId, call.Now),
            }),
        };
    }

    private static void Create(Call call)
    {
        SignUpApi.RequireOpen(call);
        var email = CredentialRules.FreeEmail(call, call.Body.Text("email"));
        // With no owner given, an identity linked to any account is refused.
        var identity = Unlinked(call, owner: null);
        Refusal.Unless(email == identity.Email, "invalid_grant", "The address is not this identity's.");
        var allowsMarketing = call.Body.Flag("isMarketingOptin");

        // The address equals the one the provider holds, so it counts as verified at once: no code
        // is mailed, and this path sets no password.
        var account = Account.Open(call.World, email);
        account.IsEmailVerified = true;
        account.AllowsMarketing = allowsMarketing;
        account.SocialLinks[identity.Provider] = identity.UserId;
    }

    /// <summary>
    /// SocialLinks holds one identity per provider, so linking a second Google identity replaces
    /// the first. Linking the same one again changes nothing.
    /// </summary>
    private static void Link(Call call)
    {
        var identity = Unlinked(call, call.Account);
        call.Account.SocialLinks[identity.Provider] = identity.UserId;
    }

    private static void Unlink(Call call)
    {
        var (account, provider) = (call.Account, call.Body.Choice<SocialProvider>("social_provider"));
        // Without a password, an account linked only to Google cannot drop Google; one linked to
        // Google and Apple can drop either. Naming a provider that is not linked passes if another
        // link exists, and removes nothing.
        Refusal.Unless(
            account.Password is not null || account.SocialLinks.Keys.Any(other => other != provider),
            Refusal.OwnWords,
            "This is your only way to log in, so it cannot be removed.");
        account.SocialLinks.Remove(provider);
    }

    /// <summary>Sign-up and linking name the identity by its user id or, for one provider, by a token.</summary>
    private static SocialIdentity Unlinked(Call call, Account? owner)
    {
        var token = call.Body.Text("social_token");
        // A live token yields its user id; any other text is itself tried as a user id, and
        // Identify refuses it if the chosen provider has no such person.
        var identity = Identify(call, call.State.ProviderTokens.Find(token, call.Now) ?? token);
        // An unowned identity falls back to owner and passes, as does one already on the caller's
        // account. An identity held by someone else differs from owner, also when owner is null.
        Refusal.Unless((Owner(call, identity) ?? owner) == owner, Refusal.OwnWords, "That login is linked to another account.");
        return identity;
    }

    private static SocialIdentity Identify(Call call, string? userId)
    {
        var provider = call.Body.Choice<SocialProvider>("social_provider");
        return Array.Find(Identities, identity => identity.Provider == provider && identity.UserId == userId)
            ?? throw new Refusal("invalid_grant", "The provider does not know this token.");
    }

    /// <summary>
    /// An account without a link to this provider yields null here, which equals no UserId in the
    /// table.
    /// </summary>
    private static Account? Owner(Call call, SocialIdentity identity) =>
        call.State.Accounts.Find(account => account.SocialLinks.GetValueOrDefault(identity.Provider) == identity.UserId);
}

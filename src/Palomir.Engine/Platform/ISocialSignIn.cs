namespace Palomir.Engine.Platform;

/// <summary>The accounts on the device that can vouch for the user.</summary>
public interface ISocialSignIn
{
    /// <summary>False for a provider that this kind of device does not have.</summary>
    bool Supports(IdentityProvider provider) => true;

    /// <summary>
    /// Lets the user choose an account with the provider. It always ends: with an identity, cancelled or failed.
    /// </summary>
    Task<SignInOutcome> SignIn(SignInQuery query);

    /// <summary>Forgets the choice, so that the next sign-in asks again.</summary>
    void SignOut(IdentityProvider provider);
}

public enum IdentityProvider
{
    Google,
    Facebook,
    Apple,
}

/// <summary>What the app asks of a provider.</summary>
/// <param name="Scopes">The provider's own names for what the app may read.</param>
/// <param name="ClientId">The audience of the token, for a provider that asks for one.</param>
/// <param name="Nonce">Goes into the token, which ties it to this sign-in.</param>
public sealed record SignInQuery(IdentityProvider Provider, string[] Scopes, string? ClientId = null, string? Nonce = null);

/// <summary>Who the provider says the user is. The id is stable; the token proves it and differs at every sign-in.</summary>
public sealed record SocialIdentity(string UserId, string Token, string? Email, string? FirstName, string? LastName);

/// <summary>How a sign-in ended. With neither an identity nor an error, the user cancelled.</summary>
public sealed record SignInOutcome(SocialIdentity? Identity = null, string? Error = null)
{
    public static SignInOutcome Cancelled { get; } = new();

    public static SignInOutcome Unavailable(IdentityProvider provider) =>
        new(Error: $"{provider} sign-in is not available here.");
}

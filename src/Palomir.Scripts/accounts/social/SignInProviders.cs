using System.Security.Cryptography;
using System.Text;

namespace Palomir.Scripts.Services;

/// <summary>One provider's sign-in: what to ask of it, and how to word and complete its answer.</summary>
public abstract class SignInProvider(IdentityProvider provider, SocialProvider serverName)
{
    public SocialProvider Provider => serverName;

    /// <summary>Ends with an identity or with an error text; cancelling counts as an error.</summary>
    public async Task<(SocialIdentity? Identity, string Error)> Login()
    {
        Log.Info($"Login to {provider.ToString().ToLowerInvariant()}...");
        try
        {
            var outcome = Host.Current.SocialSignIn is { } device
                ? await device.SignIn(CreateQuery())
                : SignInOutcome.Unavailable(provider);
            return outcome.Identity is { } identity ? (Complete(identity), "") : (null, Describe(outcome.Error));
        }
        catch (Exception e)
        {
            Log.Error("SignInError: " + e.Message);
            return (null, DescribeFault(e.Message));
        }
    }

    public void SignOut() => Host.Current.SocialSignIn?.SignOut(provider);

    protected abstract SignInQuery CreateQuery();

    /// <param name="error">Null when the user cancelled.</param>
    protected abstract string Describe(string? error);

    /// <summary>Words the message of a sign-in that could not be started or that broke off.</summary>
    protected virtual string DescribeFault(string message) => message;

    protected virtual SocialIdentity Complete(SocialIdentity identity) => identity;
}

public sealed class SignInWithGoogle() : SignInProvider(IdentityProvider.Google, SocialProvider.Google)
{
    public static string WEB_CLIENT_ID => AppConfiguration.Instance.GoogleWebClientId.ForThisBuild();

    protected override SignInQuery CreateQuery() => new(IdentityProvider.Google, ["openid", "email"], WEB_CLIENT_ID);

    protected override string Describe(string? error) =>
        error is null ? "Google signin task was canceled.\n" : $"Google signin task encountered an error: {error} Status: \n";
}

public sealed class SignInWithFacebook() : SignInProvider(IdentityProvider.Facebook, SocialProvider.Facebook)
{
    protected override SignInQuery CreateQuery() => new(IdentityProvider.Facebook, ["public_profile", "email"]);

    protected override string Describe(string? error) =>
        "Facebook signin task encountered an error: " + (error ?? "LoginCancelled");

    protected override string DescribeFault(string message) => Describe(message);
}

public sealed class SignInWithApple() : SignInProvider(IdentityProvider.Apple, SocialProvider.Apple)
{
    private const string NonceCharacters = "0123456789ABCDEFGHIJKLMNOPQRSTUVXYZabcdefghijklmnopqrstuvwxyz-._";
    private const int NonceLength = 32;

    private const int NonceDrawSize = 16;

    /// <summary>Random bytes that fall inside the character set pick a character; the others are drawn again.</summary>
    public static string GenerateNonce(int length)
    {
        var nonce = new StringBuilder(length);
        Span<byte> draw = stackalloc byte[NonceDrawSize];
        while (nonce.Length < length)
        {
            RandomNumberGenerator.Fill(draw);
            foreach (var value in draw)
            {
                if (nonce.Length < length && value < NonceCharacters.Length)
                    nonce.Append(NonceCharacters[value]);
            }
        }

        return nonce.ToString();
    }

    public static string GenerateSHA256(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    protected override SignInQuery CreateQuery() =>
        new(IdentityProvider.Apple, ["email", "name"], Nonce: GenerateSHA256(GenerateNonce(NonceLength)));

    protected override string Describe(string? error)
    {
        error ??= "Canceled";
        Log.Info("SignInService.OnLoginApple login error: " + error);
        return error;
    }

    protected override string DescribeFault(string message) => Describe(message);

    /// <summary>Apple gives the e-mail only the first time, so it is kept. The server knows its users by their token.</summary>
    protected override SocialIdentity Complete(SocialIdentity identity)
    {
        var key = "AppleEmail_" + identity.UserId;
        if (!string.IsNullOrEmpty(identity.Email))
            Host.Current.Preferences.Set(key, identity.Email);
        return identity with { Email = Host.Current.Preferences.Get(key), UserId = identity.Token };
    }
}

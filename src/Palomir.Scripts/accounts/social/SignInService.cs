namespace Palomir.Scripts.Services;

/// <summary>Obtains an identity from Google, Facebook or Apple. Each start is answered by exactly one event, later.</summary>
public sealed class SignInService
{
    private readonly SignInWithGoogle _google = new();
    private readonly SignInWithFacebook _facebook = new();
    private readonly SignInWithApple _apple = new();

    public event EventHandler<SuccessSignIn>? OnUserTriedLogin;
    public event EventHandler<SuccessLinked>? OnUserTriedLinked;

    public bool IsAppleSupported => Host.Current.SocialSignIn?.Supports(IdentityProvider.Apple) == true;

    public void SignInWithGoogle() => SignIn(_google).Forget();

    public void SignInWithFacebook() => SignIn(_facebook).Forget();

    public void SignInWithApple() => SignIn(_apple).Forget();

    public void LinkGoogle() => Link(_google).Forget();

    public void LinkFacebook() => Link(_facebook).Forget();

    public void LinkApple() => Link(_apple).Forget();

    public void SignOut()
    {
        Log.Info("[SignInService]: SignOut from all services.");
        SignOutGoogle();
        SignOutFacebook();
        SignOutApple();
    }

    public void SignOutGoogle() => _google.SignOut();

    public void SignOutFacebook() => _facebook.SignOut();

    public void SignOutApple() => _apple.SignOut();

    private async Task SignIn(SignInProvider provider)
    {
        var (identity, error) = await provider.Login();
        ThreadTools.InvokeInMainThread(() => OnUserTriedLogin?.Invoke(this, identity is null
            ? new SuccessSignIn { Error = error }
            : new SuccessSignIn
            {
                Provider = provider.Provider,
                Email = identity.Email,
                FirstName = identity.FirstName,
                LastName = identity.LastName,
                AuthToken = identity.Token,
                UserId = identity.UserId,
            }));
    }

    private async Task Link(SignInProvider provider)
    {
        var (identity, error) = await provider.Login();
        ThreadTools.InvokeInMainThread(() => OnUserTriedLinked?.Invoke(this, identity is null
            ? new SuccessLinked { Error = error }
            : new SuccessLinked { Provider = provider.Provider, Token = identity.UserId }));
    }

    /// <summary>The outcome of a sign-in. A failure holds only <see cref="Error"/>, which is empty on success.</summary>
    public sealed class SuccessSignIn
    {
        public SocialProvider Provider { get; init; }
        public string? Email { get; init; }
        public string? FirstName { get; init; }
        public string? LastName { get; init; }
        public string Error { get; init; } = "";

        /// <summary>What a login sends.</summary>
        public string? AuthToken { get; init; }

        /// <summary>What a sign-up sends.</summary>
        public string? UserId { get; init; }

        public SocialInputModel ToLoginInput() => new() { Provider = Provider, SocialOauthToken = AuthToken, Email = Email };
    }

    /// <summary>The outcome of a sign-in for linking. A failure holds only <see cref="Error"/>.</summary>
    public sealed class SuccessLinked
    {
        public SocialProvider Provider { get; init; }

        /// <summary>The provider's id of the user.</summary>
        public string? Token { get; init; }

        public string Error { get; init; } = "";
    }
}

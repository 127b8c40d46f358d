namespace Palomir.Scripts.UI.Screens.Entry;

/// <summary>The buttons that sign in with Google, Facebook and Apple.</summary>
public sealed record ProviderButtons(Button Google, Button Facebook, Button Apple)
{
    /// <param name="onStarted">Runs when a provider has been asked; its answer comes from the sign-in service.</param>
    public void AttachTo(BaseView view, Action? onStarted = null)
    {
        Attach(Google, LoginType.Google);
        Attach(Facebook, LoginType.Facebook);
        Attach(Apple, LoginType.Apple);

        void Attach(Button button, LoginType type) => view.AddAutoListener(new ButtonAutoListener(button, () =>
        {
            SignIn(type);
            onStarted?.Invoke();
        }));
    }

    /// <summary>Notes how the user logs in, and asks that provider for an identity.</summary>
    public static void SignIn(LoginType type)
    {
        var service = App.Services.SignInService;
        App.Model.User.LoginType = type;
        switch (type)
        {
            case LoginType.Google:
                service.SignInWithGoogle();
                break;
            case LoginType.Facebook:
                service.SignInWithFacebook();
                break;
            case LoginType.Apple:
                service.SignInWithApple();
                break;
        }
    }
}

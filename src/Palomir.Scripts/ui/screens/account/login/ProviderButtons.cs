namespace Palomir.Scripts.UI.Screens.Entry;

/// <summary>The buttons that sign in with Google, Facebook and Apple.</summary>
public sealed record ProviderButtons(Button Google, Button Facebook, Button Apple)
{
    /// <param name="onStarted">Runs when a provider has been asked; its answer comes from the sign-in service.</param>
    public void AttachTo(BaseView view, Action? onStarted = null)
    {
        var service = App.Services.SignInService;
        Attach(Google, LoginType.Google, service.SignInWithGoogle);
        Attach(Facebook, LoginType.Facebook, service.SignInWithFacebook);
        Attach(Apple, LoginType.Apple, service.SignInWithApple);

        void Attach(Button button, LoginType type, Action signIn) => view.AddAutoListener(new ButtonAutoListener(button, () =>
        {
            App.Model.User.LoginType = type;
            signIn();
            onStarted?.Invoke();
        }));
    }
}

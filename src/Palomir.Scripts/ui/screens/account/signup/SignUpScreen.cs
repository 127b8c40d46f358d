namespace Palomir.Scripts.UI.Screens.Entry;

/// <summary>The start of a free account: by e-mail, or with a provider whose address the server checks first.</summary>
[PrefabFolder("Login")]
public sealed class SignUpScreen(ProviderButtons providers, Button emailButton) : BaseDataContextScreen<INewAccountSetter>
{
    private readonly ValidateEmailRequestEntity _validateEmailRequest = new();

    public override string ScreenNameTextKey => "SCREEN_NAME_GET_STARTED";

    private static SignInService SignIn => App.Services.SignInService;

    protected override void OnCreate()
    {
        providers.AttachTo(this);
        providers.Apple.SetActive(SignIn.IsAppleSupported);
        AddAutoListener(new ButtonAutoListener(emailButton, App.Services.Navigation.Login.OpenCreateGuestLoginCredentialsScreen));
    }

    protected override void OnShow()
    {
        SignIn.SignOut();
        SignIn.OnUserTriedLogin -= SignInCallback;
        SignIn.OnUserTriedLogin += SignInCallback;
    }

    protected override void OnHide()
    {
        SignIn.OnUserTriedLogin -= SignInCallback;
        _validateEmailRequest.Cancel();
    }

    // The account exists by now, so after a failure the login screen is the place to try again.
    private static async Task LogInWith(SignInService.SuccessSignIn identity)
    {
        var result = await App.Model.AuthToken.LoginWithSocialRequest.SendRequestAwaitable(identity.ToLoginInput());
        if (result.Success || result.Error.IsCancellation)
            return;

        App.Services.Navigation.Login.OpenLoginScreen();
        UIManager.ScreenManager.CurrentView?.ShowError(result.Error.ParsedMessage);
    }

    private void SignInCallback(object? sender, SignInService.SuccessSignIn answer)
    {
        if (string.IsNullOrEmpty(answer.Error))
            ContinueSignUp(answer).Forget();
        else
            ShowError(answer.Error.Trim()); // The provider's own words, a cancellation included.
    }

    private async Task ContinueSignUp(SignInService.SuccessSignIn identity)
    {
        var result = await _validateEmailRequest.SendRequestAwaitable(identity.Email);
        if (result.Success)
        {
            var model = new CreateUserViaSocialInputModel(onFinished: () => LogInWith(identity).Forget())
            {
                Email = identity.Email,
                SocialProvider = identity.Provider.ToString(),
                SocialToken = identity.UserId,
            };
            App.Services.Navigation.Login.OpenConfirmGuestTermsScreen(model);
        }
        else
        {
            this.ShowFailure(result.Error);
        }
    }
}

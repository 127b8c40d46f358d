namespace Palomir.Scripts.UI.Screens.Entry;

/// <summary>The start of a free account: by e-mail, or with a provider whose address the server checks first.</summary>
[PrefabFolder("Login")]
public sealed class SignUpScreen(ProviderButtons providers, Button emailButton) : BaseDataContextScreen<INewAccountSetter>
{
    private ValidateEmailRequestEntity? _validateEmailRequest;
    private CreateUserViaSocialInputModel? _model;

    public override string ScreenNameTextKey => "SCREEN_NAME_GET_STARTED";

    private static SignInService SignIn => App.Services.SignInService;

    protected override void OnCreate()
    {
        AddAutoListener(new ButtonAutoListener(providers.Google, SignUpViaGoogle));
        AddAutoListener(new ButtonAutoListener(providers.Facebook, SignUpViaFacebook));
        AddAutoListener(new ButtonAutoListener(providers.Apple, SignUpViaApple));
        providers.Apple.SetActive(SignIn.IsAppleSupported);
        AddAutoListener(new ButtonAutoListener(emailButton, App.Services.Navigation.Login.OpenCreateGuestLoginCredentialsScreen));
    }

    // Each showing has an entity of its own, so that an answer to an earlier one no longer reaches the screen.
    protected override void OnShow()
    {
        SignIn.SignOut();
        _validateEmailRequest = new ValidateEmailRequestEntity();
        _validateEmailRequest.RequestFinishedEvent += ContinueSignUp;
        _validateEmailRequest.RequestFailedEvent += EmailValidationFailed;
        SignIn.OnUserTriedLogin -= SignInCallback;
        SignIn.OnUserTriedLogin += SignInCallback;
    }

    protected override void OnHide()
    {
        if (_validateEmailRequest is not null)
        {
            _validateEmailRequest.RequestFinishedEvent -= ContinueSignUp;
            _validateEmailRequest.RequestFailedEvent -= EmailValidationFailed;
        }

        SignIn.OnUserTriedLogin -= SignInCallback;
    }

    private static void SignUpViaGoogle() => ProviderButtons.SignIn(LoginType.Google);

    private static void SignUpViaFacebook() => ProviderButtons.SignIn(LoginType.Facebook);

    private static void SignUpViaApple() => ProviderButtons.SignIn(LoginType.Apple);

    private void SignInCallback(object? sender, SignInService.SuccessSignIn? answer)
    {
        if (answer is null)
            return;

        if (!string.IsNullOrEmpty(answer.Error))
        {
            ShowError(answer.Error); // The provider's own words, a cancellation included.
            return;
        }

        _model = new CreateUserViaSocialInputModel(onFinished: () =>
            App.Model.AuthToken.LoginWithSocialRequest.SendRequest(answer.ToLoginInput()))
        {
            Email = answer.Email,
            SocialProvider = answer.Provider.ToString(),
            SocialToken = answer.UserId,
        };
        _validateEmailRequest?.SendRequest(answer.Email);
    }

    private void ContinueSignUp()
    {
        if (_model is not null)
            App.Services.Navigation.Login.OpenConfirmGuestTermsScreen(_model);
    }

    // A check cut short by the next provider answer is no refusal: the newer check decides.
    private void EmailValidationFailed(ErrorInfoModel error)
    {
        if (error.IsCancellation)
            return;

        _model = null;
        ShowError(error.ParsedMessage);
    }
}

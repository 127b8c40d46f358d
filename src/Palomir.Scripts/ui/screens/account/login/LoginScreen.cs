/*
 * Takes a login from input to the next screen by two paths that end in the same place. A password
 * goes from Confirm to LoginWithCredentialsRequest; a provider's identity arrives through
 * OnUserTriedLogin and is passed on with LoginWithSocialRequest. Both successes meet in
 * OnLoggedIn, while each path has its own failure handler. The password path shows its wait on the
 * confirm button, and the provider path by switching off InputGroup, so each way out of a path has
 * to undo its own wait.
 */
namespace Palomir.Scripts.UI.Screens.Entry;

public sealed record LoginCredentialsInputModel(string Email, string Password) : ICredentialsInputModel;

/// <summary>Logs in with a password or a provider. A refused password is worded by the error displays of its template.</summary>
[PrefabFolder("Login")]
public sealed class LoginScreen(LoginScreen.Parts parts) : BaseLoginScreen(parts.Email, parts.Password, parts.Confirm)
{
    /// <summary>
    /// Codes are compared as text, so the leading zeros count.
    /// </summary>
    private const string WeakPassword = "00906";
    private const string GuestNotActivated = "00990";
    private const string KycNotActivated = "00991";
    /// <summary>
    /// Belongs to the social login and is answered with a dialog there, so it is not one of the
    /// RoutedCodes.
    /// </summary>
    private const string ProviderNotLinked = "01201";

    /// <summary>The refusals that lead to another screen, and so need no message.</summary>
    public static IReadOnlyList<string> RoutedCodes { get; } = [WeakPassword, GuestNotActivated, KycNotActivated];

    private static UserLoginModel Session => App.Model.AuthToken;

    private static NavigationService Navigation => App.Services.Navigation;

    protected override void OnCreate()
    {
        base.OnCreate();
        parts.Providers.AttachTo(this, onStarted: () => parts.InputGroup.Interactable = false);
        parts.Providers.Apple.SetActive(false);
        AddAutoListener(new ButtonAutoListener(parts.SignUp, Navigation.Login.OpenSignUpScreen));
        App.Services.SignInService.SignOut();
    }

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        TopBarControls.TopBarOptions.UsePlainBar();
    }

    // An answer that came while another screen covered this one went unheard, and would leave the button spinning.
    protected override void OnShow()
    {
        base.OnShow();
        SetLoading(Session.LoginWithCredentialsRequest.IsExecuting);
    }

    protected override void OnFirstFrame()
    {
        SetUserEmailIfAvailable();
        parts.InputGroup.Interactable = true;
    }

    /// <summary>
    /// Has to mirror DisableStaticListeners line for line: the requests live in the shared model,
    /// so a handler left behind would keep reacting after this screen stops listening.
    /// </summary>
    protected override void EnableStaticListeners()
    {
        Session.LoginWithCredentialsRequest.RequestFinishedEvent += OnLoggedIn;
        Session.LoginWithCredentialsRequest.RequestFailedEvent += OnLoginFailed;
        Session.LoginWithSocialRequest.RequestFinishedEvent += OnLoggedIn;
        Session.LoginWithSocialRequest.RequestFailedEvent += OnSocialLoginFailed;
        App.Services.SignInService.OnUserTriedLogin += OnProviderAnswered;
    }

    protected override void DisableStaticListeners()
    {
        Session.LoginWithCredentialsRequest.RequestFinishedEvent -= OnLoggedIn;
        Session.LoginWithCredentialsRequest.RequestFailedEvent -= OnLoginFailed;
        Session.LoginWithSocialRequest.RequestFinishedEvent -= OnLoggedIn;
        Session.LoginWithSocialRequest.RequestFailedEvent -= OnSocialLoginFailed;
        App.Services.SignInService.OnUserTriedLogin -= OnProviderAnswered;
    }

    protected override void Confirm()
    {
        if (!ValidateInput())
            return;

        // Loading starts before the send, so that even an answer raised inside SendRequest would
        // still end it.
        SetLoading(true);
        var credentials = new LoginCredentialsInputModel(EmailField.Text.ToLowerInvariant(), PasswordField.Text);
        Session.LoginWithCredentialsRequest.SendRequest(credentials, Lifetime);
    }

    /// <summary>
    /// Leaves the field as it is unless the stored address passes the check, which is also what the
    /// null-forgiving read relies on.
    /// </summary>
    private void SetUserEmailIfAvailable()
    {
        if (StringUtils.IsValidEmail(Session.CredentialEmail))
            EmailField.Text = Session.CredentialEmail!;
    }

    private void OnLoggedIn()
    {
        EndWaiting();
        Navigation.Login.OpenAppLoadingScreen();
    }

    /// <summary>
    /// Code 00990 opens the email verification with the last argument false, 00991 with true, and
    /// 00906 opens the password change. Any other code only ends the loading here. A new code
    /// routed here belongs in RoutedCodes too.
    /// </summary>
    private void OnLoginFailed(ErrorInfoModel error)
    {
        SetLoading(false);
        var code = error.ApiErrorCode;
        if (code is GuestNotActivated or KycNotActivated)
            Navigation.Lobby.OpenVerifyEmailScreen(EmailField.Text, isCodeAlreadySent: false, code == KycNotActivated);
        else if (code == WeakPassword)
            Navigation.Login.OpenChangeWeakPasswordScreen();
    }

    private void OnProviderAnswered(object? sender, SignInService.SuccessSignIn answer)
    {
        // An empty error means the provider gave an identity. The inputs then stay off until the
        // social request ends in OnLoggedIn or OnSocialLoginFailed; with an error no request
        // follows, so they come back at once.
        if (string.IsNullOrEmpty(answer.Error))
        {
            Session.LoginWithSocialRequest.SendRequest(answer.ToLoginInput());
            return;
        }

        parts.InputGroup.Interactable = true;
    }

    // Only an identity that no account knows is worth a word; the user may simply try again.
    private void OnSocialLoginFailed(ErrorInfoModel error)
    {
        EndWaiting();
        // Runs for every refusal, whatever its code, so the refused provider sign-in is not
        // carried into the next try.
        App.Services.SignInService.SignOut();
        if (error.ApiErrorCode == ProviderNotLinked)
        {
            UIManager.OpenDialog<ErrorDialog>()
                .UpdateTitleText("Error")
                .UpdateDescriptionText("Social credentials not linked to any account");
        }
    }

    private void EndWaiting()
    {
        SetLoading(false);
        parts.InputGroup.Interactable = true;
    }

    public sealed record Parts(
        StyledInputField Email,
        StyledInputField Password,
        WebLoadingButton Confirm,
        ProviderButtons Providers,
        Button SignUp,
        CanvasGroup InputGroup);
}

using Palomir.Scripts.UI.Screens.Entry;
using Palomir.Scripts.UI.Screens.Settings;

namespace Palomir.Scripts.Services;

/// <summary>The way in: the welcome screen, logging in, signing up and recovering a password.</summary>
public sealed class NavigationLoginSubService : NavigationIntents
{
    public void OpenInitialLoadingScreen() => Screen<InitialLoadingScreen>();

    /// <summary>Leaves the login screen on top of the welcome screen, and nothing else in the history.</summary>
    public void OpenLoginScreen()
    {
        if (TopScreen is LoginScreen)
            return;

        OpenInitialLoadingScreen();
        App.Services.Navigation.ClearHistory();
        Screen<LoginScreen>();
    }

    public void OpenAppLoadingScreen() => Screen<AppLoadingScreen>();

    public void OpenUpdateGuestScreen()
    {
        Screen<UpdateGuestScreen>();
        App.Services.Navigation.ClearHistory();
    }

    public void OpenSelectSignUpTypeScreen() => Screen<SelectSignUpTypeScreen>();

    public void OpenSignUpScreen() => Screen<SignUpScreen, INewAccountSetter>(new NewAccountInputModel());

    public void OpenRecoverPasswordScreen() => Screen<RecoverPasswordScreen, IResetPasswordSetter>(new ResetPasswordInputModel());

    public void OpenPasswordResetValidationScreen(IPasswordResetModel model) =>
        Screen<PasswordResetValidationScreen, IPasswordResetModel>(model);

    public void OpenCreateGuestLoginCredentialsScreen() =>
        Screen<CreateGuestLoginCredentialsScreen, CreateKYCLoginCredentialsModel>(null!);

    public void OpenConfirmGuestTermsScreen(ISignUpRequestAndIsMarketing inputModel) =>
        Screen<ConfirmGuestTermsConditionsScreen, ISignUpRequestAndIsMarketing>(inputModel);

    public void OpenChangeWeakPasswordScreen()
    {
        Screen<ChangePasswordScreen>();
        Screens.CleanHistory();
    }

    public void OpenSelectAvatarScreen() => Screen<SelectAvatarScreen>();

    /// <summary>
    /// The end of every change to an account: logs out, opens the login screen and says over it what was done.
    /// The calling screen is destroyed on the way. Hands back the success screen, whose button a caller may change.
    /// </summary>
    public async Task<SuccessScreen> LogOutToSuccessScreen(string titleKey, string textKey, string buttonKey)
    {
        await App.Services.Login.LogOutAndAwaitStatus();
        OpenLoginScreen();
        var screen = App.Services.Navigation.Funding.OpenSuccessScreen();
        screen.SetTitleText(titleKey);
        screen.SetText(textKey);
        screen.SetButtonText(buttonKey);
        return screen;
    }
}

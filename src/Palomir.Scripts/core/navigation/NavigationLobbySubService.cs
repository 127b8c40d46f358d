using Palomir.Scripts.UI.Screens.Entry;

namespace Palomir.Scripts.Services;

/// <summary>The lobby, and the menus and settings reached from it.</summary>
public sealed class NavigationLobbySubService : NavigationIntents
{
    public void OpenOnboardingScreen()
    {
        if (App.Model.UserStatus == EUserStatus.NO_ACCOUNT)
            Screen<NewUserTeaserScreen>();
        else
            Screen<OldUserTeaserScreen>();
    }

    public void OpenCreateUsernameScreen() => Screen<CreateUsernameScreen>();

    public void OpenSelectSilkScreen(string userName) => Screen<SelectSilkScreen, string>(userName);

    public void OpenChangeEmailScreen() =>
        Screen<ChangeEmailScreen, VerifyGuestEmailModel>(new(App.Model.User.Email ?? "", false, false));

    public void OpenVerifyEmailScreen(string email, bool isCodeAlreadySent, bool isKYCAccountCreation) =>
        Screen<VerifyGuestEmailScreen, VerifyGuestEmailModel>(new(email, isCodeAlreadySent, isKYCAccountCreation));

    public ConfirmDialog OpenConfirmDialog() => Dialog<ConfirmDialog>();

    public ConfirmAlwaysAutoSelectDialog OpenConfirmWithOptionDialog() => Dialog<ConfirmAlwaysAutoSelectDialog>();
}

/*
 * Opens the lobby, the race card and the profile, settings and support screens around them. Most
 * methods simply put a new screen or dialog on top. The lobby and the race card instead unwind the
 * history first, in asynchronous helpers that are started and not awaited, so the public methods
 * can return before the screen is there. The support pages share one screen type and differ only
 * in the category handed to it.
 */
using Palomir.Scripts.Model.Support;
using Palomir.Scripts.UI.Screens.Betting;
using Palomir.Scripts.UI.Screens.Entry;
using Palomir.Scripts.UI.Screens.Lobby;
using Palomir.Scripts.UI.Screens.Profile;
using Palomir.Scripts.UI.Screens.Settings;
using Palomir.Scripts.UI.Screens.Support;

namespace Palomir.Scripts.Services;

/// <summary>The lobby, and the menus and settings reached from it.</summary>
public sealed class NavigationLobbySubService : NavigationIntents
{
    public void OpenOnboardingScreen()
    {
        // Every status but NO_ACCOUNT leads to the old user's teaser, and so would a new member of
        // EUserStatus.
        if (App.Model.UserStatus == EUserStatus.NO_ACCOUNT)
            Screen<NewUserTeaserScreen>();
        else
            Screen<OldUserTeaserScreen>();
    }

    public void OpenCreateUsernameScreen() => Screen<CreateUsernameScreen>();

    public void OpenSelectSilkScreen(string userName) => Screen<SelectSilkScreen, string>(userName);

    /// <summary>
    /// The two false values say that no code has been sent yet and that no KYC account is being
    /// created. A missing address is passed as empty text, not null.
    /// </summary>
    public void OpenChangeEmailScreen() =>
        Screen<ChangeEmailScreen, VerifyGuestEmailModel>(new(App.Model.User.Email ?? "", false, false));

    public void OpenVerifyEmailScreen(string email, bool isCodeAlreadySent, bool isKYCAccountCreation) =>
        Screen<VerifyGuestEmailScreen, VerifyGuestEmailModel>(new(email, isCodeAlreadySent, isKYCAccountCreation));

    public void OpenWageringSelectionDialog(IRaceModel selectedRace) =>
        Dialog<OpenWageringSelectionDialog, IRaceModel>(selectedRace);

    public void OpenProfileScreen() => Screen<ProfileScreen>();

    /// <summary>
    /// Achievements, daily tasks and boosters have no screens of their own here; all three intents
    /// end at the profile.
    /// </summary>
    public void OpenAchievementsScreen() => OpenProfileScreen();

    public void OpenDailyTasksScreen() => OpenProfileScreen();

    /// <summary>Opens the profile. The list of boosters is <see cref="NavigationService.OpenBoostersScreen"/>.</summary>
    public void OpenBoostersScreen() => OpenProfileScreen();

    public void OpenAccountScreen() => Screen<AccountScreen>();

    /// <summary>
    /// A repeated temporary PIN event finds the screen on top and adds no second one.
    /// </summary>
    public void OpenResetPinScreen() => ScreenOnce<ModifyPinResetScreen>();

    public void OpenNotificationsSettingsScreen() => Screen<NotificationSettingsScreen>();

    public void OpenResponsibleScreen() => Screen<ResponsibleGamingScreen>();

    public void OpenPolicyStatementScreen() => Screen<PolicyStatementScreen>();

    public void OpenContactUsScreen() => Screen<ContactUsScreen>();

    public SupportDetailsScreen OpenSupportDetailsScreen(QuestionCategoryModel model) =>
        Screen<SupportDetailsScreen, QuestionCategoryModel>(model);

    public SupportDetailsScreen OpenFAQScreen() => OpenSupportDetailsScreen(App.Model.Support.Faq);

    public SupportDetailsScreen OpenTermsScreen() => OpenSupportDetailsScreen(App.Model.Support.Terms);

    public SupportDetailsScreen OpenPrivacyScreen() => OpenSupportDetailsScreen(App.Model.Support.Privacy);

    public ConfirmDialog OpenConfirmDialog() => Dialog<ConfirmDialog>();

    public ConfirmAlwaysAutoSelectDialog OpenConfirmWithOptionDialog() => Dialog<ConfirmAlwaysAutoSelectDialog>();

    /// <summary>
    /// Unwinds the history to the lobby. Without one, it unwinds to the first screen and opens the lobby over it.
    /// </summary>
    public void OpenLobbyScreen()
    {
        if (TopScreen is not LobbyScreen)
            ShowLobby().Forget();
    }

    /// <summary>There is one race card at most: an open one is uncovered and given the race.</summary>
    public void OpenRaceInfoScreen(IRaceModel model) => ShowRace(model).Forget();

    private static async Task ShowLobby()
    {
        await Screens.CloseUntilScreen<LobbyScreen>(isForceBack: true);
        // Looks again because the unwinding may have found no lobby. From InitialLoadingScreen,
        // LobbyScreen, ProfileScreen it ends on the existing lobby; from InitialLoadingScreen,
        // ProfileScreen it ends on the first screen and opens one.
        if (TopScreen is not LobbyScreen)
            Screen<LobbyScreen>();
    }

    private static async Task ShowRace(IRaceModel race)
    {
        // Unlike the lobby, a card already on top is no reason to stop early, since it still has
        // to take the new race.
        await Screens.CloseUntilScreen<RaceInfoScreen>(isForceBack: true);
        // A reused card gets the race through Initialize, a new one as its data. Skipping the
        // first would leave the old race showing.
        if (TopScreen is RaceInfoScreen card)
            card.Initialize(race);
        else
            Screen<RaceInfoScreen, IRaceModel>(race);
    }
}

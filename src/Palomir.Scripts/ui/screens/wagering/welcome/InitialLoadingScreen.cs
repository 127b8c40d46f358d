/*
 * Offers sign-up and login, and keeps both buttons waiting on a launch key in the user cache.
 * OnShow reveals them at once if the key is there; otherwise the next finished status update opens
 * a greeting, whose closing saves the cache and reveals them. NoteLaunch writes the key when the
 * cache prepares a save while this screen's handlers are attached.
 */
namespace Palomir.Scripts.UI.Screens.Entry;

/// <summary>The welcome screen. On the very first launch its buttons wait until the user has been greeted.</summary>
[PrefabFolder("Login")]
public sealed class InitialLoadingScreen(Button signUp, WebLoadingButton logIn) : BarlessScreen
{
    public const string FirstLaunchCacheKey = "FirstLaunch";

    private static IUserCacheService Cache => App.Services.UserCache;

    /// <summary>
    /// Only the presence of the key counts, not its value.
    /// </summary>
    private static bool WasLaunchedBefore => Cache.Model.ContainsKey(FirstLaunchCacheKey);

    protected override void OnCreate()
    {
        CleanHistory = true;
        var navigation = App.Services.Navigation;
        // Read once, at creation, so a block cached later does not change where the button leads.
        // Only the exact text TRUE blocks; a missing entry leaves sign-up open.
        bool isSignUpBlocked = Cache.Model.GetValueOrDefault(UserLoginModel.IsSignupBlockedCacheKey) == "TRUE";
        AddAutoListener(new ButtonAutoListener(
            signUp, isSignUpBlocked ? navigation.Funding.OpenSignupBlockedDialog : navigation.Login.OpenSelectSignUpTypeScreen));
        AddAutoListener(new ButtonAutoListener(logIn, LogIn));
    }

    protected override void OnShow()
    {
        if (WasLaunchedBefore)
            ShowButtons();

        // Removing the handlers before adding them keeps a second show, with no hide in between,
        // from attaching them twice and opening two greetings on one update.
        OnHide();
        App.Model.UserStatus.UpdateFinishedEvent += OnStatusUpdated;
        Cache.PreparingSavingCacheEvent += NoteLaunch;
    }

    protected override void OnHide()
    {
        App.Model.UserStatus.UpdateFinishedEvent -= OnStatusUpdated;
        Cache.PreparingSavingCacheEvent -= NoteLaunch;
    }

    private void NoteLaunch() => Cache.Model[FirstLaunchCacheKey] = FirstLaunchCacheKey;

    private void LogIn()
    {
        App.Services.Login.ProceedLoginFlow();
        logIn.SetLoading(false);
    }

    private void OnStatusUpdated()
    {
        logIn.SetLoading(false);
        if (WasLaunchedBefore)
            ShowButtons();
        else
            Greet();
    }

    // On closing rather than on the button alone: the back key, or a message that takes the greeting's place, closes it too.
    private void Greet() => UIManager.OpenDialog<InfoDialog>()
        .UpdateAutoClose(false)
        .UpdateDescriptionText("VERSION_UPGRADED_DIALOG_DESCRIPTION")
        .UpdateMainButtonText("BUTTON_GOT_IT")
        .UpdateCloseButtonState(false)
        .OnCloseErrorDialog += () =>
        {
            Cache.SaveCurrentModel();
            ShowButtons();
        };

    private void ShowButtons()
    {
        signUp.SetActive(true);
        logIn.SetActive(true);
    }
}

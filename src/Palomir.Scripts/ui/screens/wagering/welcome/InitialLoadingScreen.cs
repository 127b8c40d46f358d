namespace Palomir.Scripts.UI.Screens.Entry;

/// <summary>The welcome screen. On the very first launch its buttons wait until the user has been greeted.</summary>
[PrefabFolder("Login")]
public sealed class InitialLoadingScreen(Button signUp, WebLoadingButton logIn) : BarlessScreen
{
    public const string FirstLaunchCacheKey = "FirstLaunch";

    private const float StatusPatienceSeconds = 3;

    private static IUserCacheService Cache => App.Services.UserCache;

    private static bool WasLaunchedBefore => Cache.Model.ContainsKey(FirstLaunchCacheKey);

    protected override void OnCreate()
    {
        CleanHistory = true;
        var navigation = App.Services.Navigation;
        bool isSignUpBlocked = Cache.Model.GetValueOrDefault(UserLoginModel.IsSignupBlockedCacheKey) == "TRUE";
        AddAutoListener(new ButtonAutoListener(
            signUp, isSignUpBlocked ? navigation.Funding.OpenSignupBlockedDialog : navigation.Login.OpenSelectSignUpTypeScreen));
        AddAutoListener(new ButtonAutoListener(logIn, () => LogIn().Forget()));
    }

    protected override void OnShow()
    {
        if (WasLaunchedBefore)
            ShowButtons();

        OnHide();
        App.Model.UserStatus.UpdateFinishedEvent += OnStatusUpdated;
        App.Model.UserStatus.UpdateFailedEvent += OnStatusFailed;
        Cache.PreparingSavingCacheEvent += NoteLaunch;
    }

    protected override void OnHide()
    {
        App.Model.UserStatus.UpdateFinishedEvent -= OnStatusUpdated;
        App.Model.UserStatus.UpdateFailedEvent -= OnStatusFailed;
        Cache.PreparingSavingCacheEvent -= NoteLaunch;
    }

    private void NoteLaunch() => Cache.Model[FirstLaunchCacheKey] = FirstLaunchCacheKey;

    private async Task LogIn()
    {
        // A stored token cannot be used before the account status is known, which takes a moment after the launch.
        var (session, status) = (App.Model.AuthToken, App.Model.UserStatus);
        if (status == EUserStatus.UNDEFINED && !string.IsNullOrEmpty(session.RefreshToken))
        {
            logIn.SetLoading(true);
            double deadline = Time.Elapsed + StatusPatienceSeconds;
            await Wait.Until(() => status != EUserStatus.UNDEFINED || Time.Elapsed >= deadline, Lifetime);
        }

        if (IsShown)
            App.Services.Login.ProceedLoginFlow();
        logIn.SetLoading(session.LoginWithRefreshTokenRequest.IsExecuting);
    }

    private void OnStatusUpdated()
    {
        logIn.SetLoading(false);
        if (WasLaunchedBefore)
            ShowButtons();
        else
            Greet();
    }

    // No status follows a final refusal, yet the user may still have to log in, say to withdraw before the service closes.
    private void OnStatusFailed(ErrorInfoModel error)
    {
        if (UserStatusCodes.IsFinal(error.ApiErrorCode))
            ShowButtons();
    }

    // On closing rather than on the button alone, since the back key dismisses the dialog too.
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

namespace Palomir.Scripts.Services;

/// <summary>The way in that the welcome screen's log-in button chose.</summary>
public enum ELoginFlow
{
    FreeAccount,
    KYCAccount,
    SignUp,
    SignUpOrv,
    Complete,
}

/// <summary>The ways of obtaining a token.</summary>
public enum ELoginType
{
    FreeAccount,
    RefreshToken,
    Credentials,
}

/// <summary>Turns the account status and the session into app flow, and performs every log-out.</summary>
public sealed class LoginService
{
    private bool _isLoginProcessed;
    private DateTime _sleepStartedTime;

    /// <summary>Raised after every log-out, whatever caused it.</summary>
    public event Action? OnUserLogoutSuccess;

    /// <summary>The password of a device account, with a placeholder for the device id.</summary>
    public static string DefaultPasswordTemplate => AppConfiguration.Instance.Secrets.DevicePasswordTemplate;

    public ForgetMeRequestEntity ForgetMe { get; } = new();
    public LogoutRequestEntity Logout { get; } = new();
    public GetAccountTypeRequestEntity GetAccountType { get; } = new();
    public ResetPasswordRequestEntity ResetPassword { get; } = new();
    public ResetPasswordForGuestRequestEntity ResetPasswordForGuest { get; } = new();
    public SocialLoginsListRequestEntity SocialLoginsList { get; } = new();
    public UnlinkSocialLoginRequestEntity UnlinkSocialLogin { get; } = new();
    public LinkSocialLoginRequestEntity LinkSocialLogin { get; } = new();

    /// <summary>The way in that the log-in button chose, until the app has loaded.</summary>
    public ELoginFlow LoginFlow { get; private set; }

    private static UserLoginModel Session => App.Model.AuthToken;

    private static IUserCacheService Cache => App.Services.UserCache;

    public void Initialize()
    {
        App.Model.UserStatus.UpdateFailedEvent += OnUserStatusFailed;
        ForgetMe.RequestFinishedEvent += OnAccountForget;
        Logout.RequestFinishedEvent += ProcessUserLogout;
        Session.LogInEvent += OnUserLoggedIn;
        App.Services.AppManagement.OnAppStateChanged += OnAppStateChanged;
        App.ApplicationPauseEvent += OnPause;
    }

    /// <summary>Starts asking for the account status, whose refusals route the app.</summary>
    public void GetUserStatus() => App.Model.UserStatus.UpdateFromNetwork(default, NetworkHelpers.DefaultTimeSpan);

    /// <summary>The welcome screen's log-in button: logs in with the stored token, or else asks for the password.</summary>
    public void ProceedLoginFlow()
    {
        switch (App.Model.UserStatus.Status)
        {
            case EUserStatus.NO_ACCOUNT:
                LoginFlow = ELoginFlow.SignUp;
                App.Services.Navigation.Login.OpenLoginScreen();
                break;
            case EUserStatus.FREE_ACCOUNT:
                LoginFlow = ELoginFlow.FreeAccount;
                ProcessKYCLoginFlow().Forget();
                break;
            default:
                LoginFlow = ELoginFlow.KYCAccount;
                ProcessKYCLoginFlow().Forget();
                break;
        }
    }

    public void ProcessUserLogout() => ProcessUserLogout(cleanRefreshToken: true);

    /// <summary>Logs out on this device. A refresh token that is kept lets the user back in without the password.</summary>
    public void ProcessUserLogout(bool cleanRefreshToken)
    {
        _isLoginProcessed = false;
        Session.ProcessLogout(cleanRefreshToken);
        Cache.SaveCurrentModel();
        OnUserLogoutSuccess?.Invoke();
    }

    /// <summary>
    /// Logs out, which destroys the calling screen, and waits until the status request that follows has had its last word.
    /// </summary>
    /// <param name="evenIfLoggedOut">Otherwise it ends at once when nobody is logged in.</param>
    public async Task LogOutAndAwaitStatus(bool evenIfLoggedOut = false)
    {
        if (!Session.LoggedIn && !evenIfLoggedOut)
            return;

        var status = App.Model.UserStatus;
        bool isRefused = false;
        int unreadable = status.UnreadableEnds;
        status.UpdateFailedEvent += NoteRefusal;
        ProcessUserLogout();

        // An answer that names no status also ends the refresh, silently: waiting on would take the next login's answer.
        await Wait.Until(() => isRefused || status != EUserStatus.UNDEFINED || status.UnreadableEnds != unreadable);
        status.UpdateFailedEvent -= NoteRefusal;

        void NoteRefusal(ErrorInfoModel error) => isRefused |= UserStatusCodes.IsFinal(error.ApiErrorCode);
    }

    private static async Task ProcessKYCLoginFlow()
    {
        if (string.IsNullOrEmpty(Session.RefreshToken) || string.IsNullOrEmpty(Session.CredentialEmail))
        {
            App.Services.Navigation.Login.OpenLoginScreen();
            return;
        }

        // Another login that was on its way may have got through meanwhile: the login screen would hide its lobby.
        if (!(await Session.LoginWithRefreshTokenRequest.SendRequestAwaitable()).Success && !Session.LoggedIn)
            App.Services.Navigation.Login.OpenLoginScreen();
    }

    private static void OnUserStatusFailed(ErrorInfoModel error)
    {
        var code = error.ApiErrorCode;
        if (code == UserStatusCodes.OutdatedVersion)
            App.Services.Navigation.OpenNewVersionDialog();

        Session.SaveIsSignupBlockedToCache(UserStatusCodes.BlocksSignup(code) ? "TRUE" : "");
        switch (code)
        {
            case UserStatusCodes.GracePeriod:
                App.Services.Navigation.Funding.OpenAppGracePeriodDialog();
                break;
            case UserStatusCodes.ServiceEnded:
                App.Services.Navigation.OpenAppTerminationDialog();
                break;
            case UserStatusCodes.OldGuest:
                TryBeginUpdateGuestFlow().Forget();
                break;
        }
    }

    private static async Task TryBeginUpdateGuestFlow()
    {
        if ((await Session.LoginFreeAccountRequest.SendRequestAwaitable()).Success)
            App.Services.Navigation.Login.OpenUpdateGuestScreen();
    }

    /// <summary>Each login opens the loading screen once, however often the session announces it.</summary>
    private void OnUserLoggedIn()
    {
        if (!_isLoginProcessed)
        {
            App.Services.Navigation.Login.OpenAppLoadingScreen();
            _isLoginProcessed = true;
        }

        Cache.SaveCurrentModel();
    }

    private void OnAppStateChanged()
    {
        if (App.Services.AppManagement.AppLoaded)
            LoginFlow = ELoginFlow.Complete;
    }

    private void OnAccountForget()
    {
        App.Model.User.AvatarId = null;
        Session.SaveEmailToCache("");
        Cache.Model.Clear();
        ProcessUserLogout();
    }

    private void OnPause(bool isBackground)
    {
        var now = App.Services.AppManagement.Now;
        if (isBackground)
            _sleepStartedTime = now;
        else if (Session.LoggedIn && now - _sleepStartedTime > NetworkHelpers.ReloginTime)
            ProcessUserLogout(cleanRefreshToken: false);
    }
}

namespace Palomir.Scripts.Model.Accounts;

/// <summary>The session: who is logged in, with which tokens, and the requests that obtain and renew them.</summary>
public sealed class UserLoginModel : ISession, IRefreshTokenModel
{
    public const string EmailCacheKey = "Email";
    public const string TokenCacheKey = "RefreshToken";
    public const string IsSignupBlockedCacheKey = "IsSignupBlocked";

    /// <summary>Minutes from the expiry of the access token to its refresh.</summary>
    public const float ExpireTimeTokenRefreshTime = 0;

    private const string LastAccountCacheKey = "LastAccount";

    /// <summary>A token with less than this to live is renewed on the way to the background, where nothing runs.</summary>
    private static readonly TimeSpan BackgroundMargin = TimeSpan.FromMinutes(2);

    /// <summary>
    /// The e-mail of whoever was last logged in. Unlike <see cref="CredentialEmail"/>, failed attempts leave it.
    /// </summary>
    private string? _lastAccount;

    public UserLoginModel()
    {
        LoginWithRefreshTokenRequest = new RefreshTokenLoginRequestEntity(this);

        // As the first subscribers, these update the session before any screen hears of the answer.
        LoginFreeAccountRequest.RequestFinishedWithResponseEvent += UpdateModelSilently;
        LoginWithCredentialsRequest.RequestFinishedWithResponseEvent += UpdateModelFromResponse;
        LoginWithRefreshTokenRequest.RequestFinishedWithResponseEvent += _ => RecallTokenOwner();
        LoginWithRefreshTokenRequest.RequestFinishedWithResponseEvent += UpdateModelFromResponse;
        LoginWithSocialRequest.RequestFinishedWithResponseEvent += UpdateModelFromResponse;
    }

    public event Action? LogInEvent;

    /// <summary>Raised just before <see cref="LogInEvent"/> when someone else was the last to use this device.</summary>
    public event Action? AccountChangedEvent;

    public FreeAccountLoginRequestEntity LoginFreeAccountRequest { get; } = new();
    public CredentialsLoginRequestEntity LoginWithCredentialsRequest { get; } = new();
    public RefreshTokenLoginRequestEntity LoginWithRefreshTokenRequest { get; }
    public SocialLoginRequestEntity LoginWithSocialRequest { get; } = new();

    public bool LoggedIn { get; set; }
    public string? AccessToken { get; set; }

    /// <summary>The lifetime of the access token, in seconds.</summary>
    public float AccessTokenTTL { get; set; }

    public DateTime AccessExpiryTime { get; set; }
    public string? RefreshToken { get; set; }
    public DateTime RefreshTime { get; private set; } = DateTime.MaxValue;

    /// <summary>The e-mail of the last login attempt, and of the profile once that has loaded.</summary>
    public string? CredentialEmail { get; set; }

    /// <summary>"TRUE" when the server has closed sign-up.</summary>
    public string? IsSignupBlocked { get; set; }

    private static DateTime Now => App.Services.AppManagement.Now;

    private static IUserCacheService Cache => App.Services.UserCache;

    private bool IsRefreshDue => LoggedIn && RefreshTime <= Now;

    private bool IsTokenRequestRunning =>
        LoginFreeAccountRequest.IsExecuting
        || LoginWithCredentialsRequest.IsExecuting
        || LoginWithRefreshTokenRequest.IsExecuting
        || LoginWithSocialRequest.IsExecuting;

    public void Initialize()
    {
        Cache.UpdatedFromCacheEvent += OnCacheUpdated;
        Cache.PreparingSavingCacheEvent += PrepareCachedData;
        App.ApplicationPauseEvent += OnPause;
        KeepTokenFresh().Forget();
        App.Network.InvalidTokenEvent += OnInvalidToken;
    }

    /// <summary>Sends one refresh, unless one is under way.</summary>
    public void RefreshLogin()
    {
        if (!App.Model.UserStatus.HasAccount)
            Printer.Error(LogLayer.General, "Trying to refresh token with no data");
        else if (!LoginWithRefreshTokenRequest.IsExecuting)
            LoginWithRefreshTokenRequest.SendRequest();
    }

    public void RefreshIfDue()
    {
        if (IsRefreshDue)
            RefreshLogin();
    }

    /// <summary>The session's own part of <see cref="LoginService.ProcessUserLogout(bool)"/>. It saves nothing.</summary>
    public void ProcessLogout(bool cleanRefreshToken)
    {
        // A refresh that is answered after the log-out would log the user back in.
        LoginWithRefreshTokenRequest.Cancel();
        LoggedIn = false;
        AccessToken = null;
        RefreshTime = DateTime.MaxValue;
        if (cleanRefreshToken)
            RefreshToken = null;
    }

    public void SaveEmailToCache(string? email)
    {
        CredentialEmail = email;
        Cache.SaveCurrentModel();
    }

    public void SaveIsSignupBlockedToCache(string value)
    {
        IsSignupBlocked = value;
        Cache.SaveCurrentModel();
    }

    public void NullifyRefresh()
    {
        RefreshToken = null;
        Cache.SaveCurrentModel();
    }

    /// <summary>A hook for the developer console. It does nothing: only the server can expire a token.</summary>
    public void DeprecateAccess()
    {
    }

    /// <inheritdoc cref="DeprecateAccess"/>
    public void DeprecateRefresh()
    {
    }

    /// <summary>The stored token is the last account's, whatever e-mail has been tried since.</summary>
    private void RecallTokenOwner()
    {
        if (!LoggedIn && !string.IsNullOrEmpty(_lastAccount))
            CredentialEmail = _lastAccount;
    }

    private void UpdateModelFromResponse(OauthResponseModel answer)
    {
        var wasLoggedIn = LoggedIn;
        var isOtherAccount =
            _lastAccount is not null && !_lastAccount.Equals(CredentialEmail, StringComparison.OrdinalIgnoreCase);
        UpdateTokens(answer);

        // The status may only be asked for while logged out.
        App.Services.Login.GetUserStatus();
        LoggedIn = true;
        Cache.SaveCurrentModel();
        if (wasLoggedIn)
            return;

        if (isOtherAccount)
            AccountChangedEvent?.Invoke();
        LogInEvent?.Invoke();
    }

    private void UpdateModelSilently(OauthResponseModel answer)
    {
        UpdateTokens(answer);
        LoggedIn = true;
        Cache.SaveCurrentModel();
    }

    private void UpdateTokens(OauthResponseModel answer)
    {
        if (answer.RefreshToken is not null)
            RefreshToken = answer.RefreshToken;
        if (answer.AccessToken is null)
            return;

        AccessToken = answer.AccessToken;
        AccessTokenTTL = answer.ExpiresIn;
        AccessExpiryTime = Now.AddSeconds(answer.ExpiresIn);
        RefreshTime = AccessExpiryTime.AddMinutes(ExpireTimeTokenRefreshTime);
    }

    private async Task KeepTokenFresh()
    {
        while (true)
        {
            await Wait.Until(() => IsRefreshDue);
            await Wait.NextFrame();

            // A request may have renewed the token meanwhile, as it does when it finds the refresh due.
            RefreshIfDue();
        }
    }

    private void OnPause(bool isBackground)
    {
        if (isBackground && LoggedIn && AccessExpiryTime < Now + BackgroundMargin)
            RefreshLogin();
    }

    private void OnInvalidToken()
    {
        App.Services.Navigation.Login.OpenLoginScreen();

        // A session whose token the server refuses is over: still logged in, the login screen could only refuse to log
        // in. A refused token request ends the session itself, dropping the refresh token.
        if (LoggedIn && !IsTokenRequestRunning)
            App.Services.Login.ProcessUserLogout(cleanRefreshToken: false);
    }

    private void OnCacheUpdated()
    {
        RefreshToken = Cache.Model.GetValueOrDefault(TokenCacheKey);
        CredentialEmail = Cache.Model.GetValueOrDefault(EmailCacheKey);
        IsSignupBlocked = Cache.Model.GetValueOrDefault(IsSignupBlockedCacheKey);
        _lastAccount ??= Cache.Model.GetValueOrDefault(LastAccountCacheKey);
    }

    private void PrepareCachedData()
    {
        Cache.Model[TokenCacheKey] = RefreshToken;
        Cache.Model[EmailCacheKey] = CredentialEmail;
        Cache.Model[IsSignupBlockedCacheKey] = IsSignupBlocked;
        if (LoggedIn)
            Cache.Model[LastAccountCacheKey] = _lastAccount = CredentialEmail ?? "";
    }
}

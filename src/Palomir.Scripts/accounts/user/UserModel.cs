using static Palomir.Scripts.Model.Accounts.CacheNamingHelper;

namespace Palomir.Scripts.Model.Accounts;

/// <summary>How the user last chose to sign in.</summary>
public enum LoginType
{
    Manual,
    Google,
    Facebook,
    Apple,
}

/// <summary>The logged-in user: the server's profile, the state of the wagering PIN, and the display choices.</summary>
public sealed class UserModel : BaseNetworkUpdatableModel<GetUserRequest, GetUserResponseModel>
{
    public UserBalanceModel Balance { get; } = new();
    public ValidatePinRequestEntity ValidatePin { get; } = new();
    public TransferModel Transfer { get; } = new();

    public string? UserID { get; private set; }
    public string? UserName { get; private set; } = "NewUser";
    public string? Email { get; set; }
    public string? OrigUserId { get; private set; }
    public bool IsEmailVerified { get; set; }

    /// <summary>The user's identity is verified and the account is active.</summary>
    public bool RegisteredKyc { get; set; }

    public bool StartedRegistrationKyc { get; set; }

    /// <summary>Some wagering paths end with this, when there is one.</summary>
    public string? CommunityToken { get; private set; }

    public bool IsInitialized => !string.IsNullOrEmpty(UserID);

    public LoginType LoginType { get; set; }
    public string? ResetPasswordToken { get; set; }

    /// <summary>The promotion code with which the verification form opens.</summary>
    public string? PrepopulatedPromo { get; set; }

    /// <summary>The server has asked for the PIN. The balance is not requested until it is given.</summary>
    public bool IsPinRequested { get; set; }

    /// <summary>The PIN has been accepted since the login.</summary>
    public bool PinValidated { get; set; }

    public string? WageringUserPIN { get; set; }

    public string? AvatarId { get; set; }
    public EBetsShowStatus BetShowStatus { get; set; }
    public EHorseOddsStyle OddsStyle { get; set; }
    public bool IsProMode { get; set; }
    public bool NeverLock { get; set; }
    public bool NeverLockOnActiveStream { get; set; } = true;

    private static IUserCacheService Cache => App.Services.UserCache;

    public void Initialize()
    {
        UpdateWithCacheData();
        Cache.UpdatedFromCacheEvent += UpdateWithCacheData;
        Cache.Model.SetField.RequestFinishedEvent += UpdateWithCacheData;

        var login = App.Services.Login;
        login.ForgetMe.RequestFinishedEvent += ClearAll;
        login.Logout.RequestFinishedEvent += ClearAll;
        Balance.Initialize();

        // A log-out of this device alone, as after a long absence, has no answer that would clear the profile; left filled,
        // its verified e-mail would refuse the next sign-up's code.
        login.OnUserLogoutSuccess += OnLoggedOut;

        // What a log-out keeps is the same account's until another one logs in on this device.
        App.Model.AuthToken.AccountChangedEvent += ForgetPreviousAccount;
    }

    /// <summary>Reads the display choices. The switches and the odds style keep their values when the cache has none.</summary>
    public void UpdateWithCacheData()
    {
        AvatarId = Cache.Model.GetValueOrDefault(AVATAR_ID_CACHE_KEY);
        BetShowStatus = WireText.ToEnum<EBetsShowStatus>(Cached(MORE_BETS_CACHE_KEY)) ?? EBetsShowStatus.Simple;
        NeverLock = CachedSwitch(NEVER_LOCK_CACHE_KEY) ?? NeverLock;
        NeverLockOnActiveStream = CachedSwitch(NEVER_LOCK_ON_ACTIVE_STREAM_CACHE_KEY) ?? NeverLockOnActiveStream;
        IsProMode = CachedSwitch(PRO_MODE_CACHE_KEY) ?? IsProMode;
        if (Cached(ODDS_STYLE_CACHE_KEY) is { } style)
            OddsStyle = WireText.ToEnum<EHorseOddsStyle>(style) ?? EHorseOddsStyle.Fractional;
    }

    public void UpdateUsername(string name) => UserName = name;

    /// <summary>Forgets the profile and leaves the social providers. The PIN state and the display choices stay.</summary>
    public void ClearAll()
    {
        ClearProfile();
        App.Services.SignInService.SignOut();
    }

    protected override GetUserRequest CreateRequest() => new();

    protected override void UpdateModelFromResponse(GetUserResponseModel model)
    {
        UserID = model.UserId;
        UserName = model.Username;
        RegisteredKyc = model.IsActivated;
        StartedRegistrationKyc = model.IsOrvAccount;
        Email = model.Email;
        IsEmailVerified = model.IsEmailVerified;
        OrigUserId = model.OrigUserId;
        CommunityToken = model.Community;

        // A provider's identity may be linked to an account under another address.
        var session = App.Model.AuthToken;
        bool wasMisnamed = Email is { Length: > 0 } && !Email.Equals(session.CredentialEmail, StringComparison.OrdinalIgnoreCase);
        session.SaveEmailToCache(Email);
        Cache.SaveCurrentModel();
        if (wasMisnamed)
            App.Model.UserStatus.Correct();
        App.Services.Firebase.SetUserId(OrigUserId);
    }

    private void OnLoggedOut()
    {
        CancelUpdate();
        ClearProfile();
    }

    private void ClearProfile()
    {
        UserID = UserName = Email = OrigUserId = "";
        RegisteredKyc = StartedRegistrationKyc = IsEmailVerified = false;
    }

    /// <summary>
    /// Another account is logging in: the last one's PIN check and demand are not its, and the display choices go back
    /// to their defaults, as their cache keys have gone. Its profile brings the community before any wagering path.
    /// </summary>
    private void ForgetPreviousAccount()
    {
        ValidatePin.Cancel();
        IsPinRequested = PinValidated = false;
        OddsStyle = EHorseOddsStyle.Fractional;
        IsProMode = NeverLock = false;
        NeverLockOnActiveStream = true;
    }

    private static string? Cached(string key) => Cache.Model.GetValueOrDefault(key) is { Length: > 0 } text ? text : null;

    private static bool? CachedSwitch(string key) => Cached(key) is { } text ? bool.TryParse(text, out var isOn) && isOn : null;
}

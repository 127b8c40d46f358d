namespace Palomir.Scripts.Model.Accounts;

/// <summary>What an account may do. It travels as its name.</summary>
public enum EUserStatus
{
    /// <summary>Not known yet, or logged out.</summary>
    UNDEFINED,

    /// <summary>Identity verified: plays for money and coins.</summary>
    KYC_ACCOUNT,

    NO_ACCOUNT,

    /// <summary>Plays for coins only.</summary>
    FREE_ACCOUNT,
}

/// <summary>The kind of account that this device and user have. It compares with and converts to its status.</summary>
public sealed class UserStatusModel : BaseNetworkUpdatableModel<UserStatusRequest, UserStatusDataResponseModel>
{
    private int _latestRefresh;
    private bool _begunLoggedOut;
    private string? _formatError;

    public event Action? StatusChangedEvent;

    public EUserStatus Status
    {
        get;
        private set
        {
            if (field == value)
                return;
            field = value;
            StatusChangedEvent?.Invoke();
        }
    }

    /// <summary>Null before the first answer.</summary>
    public KycInfo? KycInfo { get; private set; }

    /// <summary>How many refreshes have ended on an answer that named no status; such an end raises no event.</summary>
    internal int UnreadableEnds { get; private set; }

    public bool HasAccount => Status is EUserStatus.FREE_ACCOUNT or EUserStatus.KYC_ACCOUNT;

    public static implicit operator EUserStatus(UserStatusModel model) => model.Status;

    public static bool operator ==(UserStatusModel model, EUserStatus status) => model.Status == status;

    public static bool operator !=(UserStatusModel model, EUserStatus status) => model.Status != status;

    public override bool Equals(object? obj) => obj is EUserStatus status ? Status == status : ReferenceEquals(this, obj);

    public override int GetHashCode() => base.GetHashCode();

    public void Initialize() => App.Services.Login.OnUserLogoutSuccess += OnLogout;

    public void OnLogout() => Status = EUserStatus.UNDEFINED;

    public void OnSignup() => Status = EUserStatus.FREE_ACCOUNT;

    /// <summary>
    /// Asks until there is an answer, a final refusal or a newer refresh. A refresh begun while logged in is refused;
    /// one begun while logged out goes on through the login.
    /// </summary>
    public override Task<NetworkRequestAsyncResult> UpdateFromNetworkAwaitable(
        CancellationToken token = default, TimeSpan delayBetweenRequests = default) =>
        Refresh(begunLoggedOut: !App.Model.AuthToken.LoggedIn, token, delayBetweenRequests);

    /// <summary>Repeats the refresh of the login, which has turned out to name another address than the account's.</summary>
    internal void Correct() => Refresh(begunLoggedOut: true, default, NetworkHelpers.DefaultTimeSpan).Forget();

    protected override UserStatusRequest CreateRequest() => new(_begunLoggedOut);

    protected override void UpdateModelFromResponse(UserStatusDataResponseModel model)
    {
        var name = model.UserStatusInfo?.Status;
        if (WireText.ToEnum<EUserStatus>(name) is not { } status)
        {
            _formatError = "Invalid data format: " + name;
            Printer.Error(LogLayer.Server, _formatError);
            return;
        }

        _formatError = null;
        KycInfo = model.KycInfo;
        Status = status;
    }

    protected override bool CheckIsUpdateComplete(UserStatusDataResponseModel model) => _formatError is null;

    private async Task<NetworkRequestAsyncResult> Refresh(
        bool begunLoggedOut, CancellationToken token, TimeSpan delayBetweenRequests)
    {
        var refresh = begunLoggedOut ? ++_latestRefresh : _latestRefresh;
        while (true)
        {
            _begunLoggedOut = begunLoggedOut;
            var result = await base.UpdateFromNetworkAwaitable(token);
            if (result.Success && _formatError is not null)
            {
                UnreadableEnds++;
                return new(false, ErrorInfoModel.CustomException.Reuse(_formatError));
            }

            if (result.Success || result.Error.IsInvalidRequest || UserStatusCodes.IsFinal(result.Error.ApiErrorCode))
                return result;

            await Wait.Seconds((float)delayBetweenRequests.TotalSeconds);

            // Only the latest refresh carries on; two would otherwise cancel each other's attempts for ever.
            if (refresh != _latestRefresh)
                return result;
        }
    }
}

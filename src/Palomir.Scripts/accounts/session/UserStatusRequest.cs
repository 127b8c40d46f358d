namespace Palomir.Scripts.Model.Accounts;

/// <summary>The codes with which the server refuses to give a status. Asking again would not help.</summary>
public static class UserStatusCodes
{
    public const string OutdatedVersion = "00900";

    /// <summary>The device has an account from before e-mail sign-up, which must be upgraded.</summary>
    public const string OldGuest = "00910";

    public const string SignupClosed = "99001";
    public const string GracePeriod = "99002";
    public const string ServiceEnded = "99003";

    public static bool BlocksSignup(string? code) => code is SignupClosed or GracePeriod or ServiceEnded;

    public static bool IsFinal(string? code) => code is OutdatedVersion or OldGuest or "00990" or "00991" || BlocksSignup(code);
}

public sealed record GetUserStatusRequestModel : AccountDataRequestModel
{
    /// <summary>The known e-mail, or the device id when there is none.</summary>
    public string? Email => UserInfo.UserId;
}

public sealed record UserStatusDataResponseModel(
    BaseInfoModel? RequiredInfo, string? Status, UserStatusDataEntry? UserStatusInfo, KycInfo? KycInfo);

public sealed record UserStatusDataEntry(string? Status);

[CamelCaseJson]
public sealed record KycInfo(bool IsEmailVerified, bool IsPhoneVerified);

/// <summary>Asks what kind of account the user has. It is valid only as part of a refresh that was begun logged out.</summary>
public sealed class UserStatusRequest(bool begunLoggedOut) : BasePostRequest<UserStatusDataResponseModel>
{
    public override string Url => RequestURLHelper.USER_STATUS_URL;

    protected override IRequestModel GenerateRequestModel() => new GetUserStatusRequestModel();

    protected override bool GetIsValidRequest() => begunLoggedOut;
}

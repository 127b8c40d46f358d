/*
 * Sends a new password to the server in four situations, which share one body of old and new
 * password and differ in address, validity check and user info. The credentials go into an entity,
 * whose CreateRequest wraps them in a request; that request checks them and builds the body from
 * them. A change by a logged-in user is the base case, and the weak-password and recovery requests
 * derive from it. The recovery requests also carry the e-mail address, and the guest one differs
 * from its parent only in its address.
 */
namespace Palomir.Scripts.Model.Kyc;

public class PasswordChangeCredentials(string oldPassword, string newPassword)
{
    public string OldPassword => oldPassword;
    public string NewPassword => newPassword;
}

/// <summary>In a reset, the code that was e-mailed to the user stands in for the old password.</summary>
public sealed class PasswordRecoveryCredentials(string email, string oldPassword, string newPassword)
    : PasswordChangeCredentials(oldPassword, newPassword)
{
    public string Email => email;
}

public sealed record KycChangePasswordRequestModel(KycChangePasswordDataModel ChangePassword) : BaseRequestModel;

public sealed record KycChangePasswordDataModel(string CurrentPsw, string NewPsw);

/// <summary>A logged-in user's change of password.</summary>
public class ChangePasswordRequest(PasswordChangeCredentials credentials) : BasePostRequest<EmptyResponseModel>
{
    public override string Url => RequestURLHelper.CHANGE_PASSWORD_URL;

    /// <summary>
    /// Null fails the length pattern just as an empty string does, so old "abc" with new "" gives
    /// false. Whitespace counts as filled, and equal passwords pass.
    /// </summary>
    protected bool HasBothPasswords => credentials is { OldPassword.Length: > 0, NewPassword.Length: > 0 };

    protected override bool GetIsValidRequest() => HasBothPasswords && base.GetIsValidRequest();

    protected override KycChangePasswordRequestModel GenerateRequestModel() =>
        new(new KycChangePasswordDataModel(credentials.OldPassword, credentials.NewPassword));
}

/// <summary>The change that the server demands before it lets a user with a weak password log in.</summary>
public sealed class ChangeWeakPasswordRequest(PasswordChangeCredentials credentials) : ChangePasswordRequest(credentials)
{
    public override string Url => RequestURLHelper.CHANGE_WEAK_PASSWORD_URL;

    /// <summary>
    /// Leaves out the inherited check that the parent adds, so here the two passwords alone decide.
    /// </summary>
    protected override bool GetIsValidRequest() => HasBothPasswords;
}

/// <summary>The new password of a money account after a reset.</summary>
public class ChangeRecoveredPasswordRequest(PasswordRecoveryCredentials credentials) : ChangePasswordRequest(credentials)
{
    /// <summary>
    /// Copied out at construction, because the base class already holds the credentials for the two
    /// passwords.
    /// </summary>
    private readonly string _email = credentials.Email;

    public override string Url => RequestURLHelper.CHANGE_RECOVERED_PASSWORD_URL;

    protected override bool GetIsValidRequest() => HasBothPasswords;

    /// <summary>
    /// The base puts the e-mailed code in CurrentPsw and the new password in NewPsw. The copy made
    /// here changes only UserInfo, so that the address travels with them.
    /// </summary>
    protected override KycChangePasswordRequestModel GenerateRequestModel() =>
        base.GenerateRequestModel() with { UserInfo = BaseInfoModel.Of(_email) };
}

/// <summary>The new password of a free account after a reset.</summary>
public sealed class ChangeRecoveredPasswordForGuestRequest(PasswordRecoveryCredentials credentials)
    : ChangeRecoveredPasswordRequest(credentials)
{
    public override string Url => RequestURLHelper.CHANGE_RECOVERED_PASSWORD_FOR_GUEST_URL;
}

public sealed class ChangePasswordRequestEntity
    : BaseParametrizedRequestEntity<PasswordChangeCredentials, ChangePasswordRequest, EmptyResponseModel>
{
    /// <summary>
    /// Login state is read at each creation, so one entity serves both cases: the ordinary change
    /// while logged in, the weak-password change otherwise.
    /// </summary>
    protected override ChangePasswordRequest CreateRequest(PasswordChangeCredentials credentials) =>
        App.Model.AuthToken.LoggedIn ? new ChangePasswordRequest(credentials) : new ChangeWeakPasswordRequest(credentials);
}

public sealed class ChangeRecoveredPasswordRequestEntity
    : BaseParametrizedRequestEntity<PasswordRecoveryCredentials, ChangeRecoveredPasswordRequest, EmptyResponseModel>
{
    protected override ChangeRecoveredPasswordRequest CreateRequest(PasswordRecoveryCredentials credentials) => new(credentials);
}

public sealed class ChangeRecoveredPasswordForGuestRequestEntity
    : BaseParametrizedRequestEntity<PasswordRecoveryCredentials, ChangeRecoveredPasswordForGuestRequest, EmptyResponseModel>
{
    protected override ChangeRecoveredPasswordForGuestRequest CreateRequest(PasswordRecoveryCredentials credentials) =>
        new(credentials);
}

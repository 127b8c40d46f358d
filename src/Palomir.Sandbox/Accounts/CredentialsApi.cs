/*
 * Handles password changes, mailed reset codes and PIN checks. Each password route proves the
 * caller by the current password or by a mailed code, then ends in SetPassword, which stores the
 * new one and closes the account's sessions. A reset takes two calls: SendResetCode mails the code
 * and ResetPassword redeems it. PIN routes share CheckPin, and PinState carries the outcome on the
 * account.
 */
namespace Palomir.Sandbox.Accounts;

/// <summary>Changing and recovering the password, and checking and changing the PIN.</summary>
internal static class CredentialsApi
{
    public static void Map(Routes routes)
    {
        routes.Post("/oauth/changepassword", call => ChangePassword(call, call.Account));
        routes.Post("/oauth/changeWeakPassword", ChangeWeakPassword);
        routes.Post("/oauth/resetpassword", call => SendResetCode(call, isKyc: true));
        routes.Post("/oauth/resetPasswordForGuest", call => SendResetCode(call, isKyc: false));
        routes.Post("/oauth/resetpasswordbytoken", call => ResetPassword(call, isKyc: true));
        routes.Post("/oauth/resetPasswordByTokenForGuest", call => ResetPassword(call, isKyc: false));
        routes.Post("/oauth/validatePin", ValidatePin);
        routes.Post("/oauth/updatepin", call => ChangePin(call, "reset_pin", "PIN", "NEW_PIN"));
        routes.Post("/oauth/changePin", call => ChangePin(call, "change_pin", "temporary_pin", "new_pin"));
    }

    /// <summary>
    /// The account is the one named in the call, and it counts only while marked weak. Otherwise
    /// null is passed on, which ends in the same refusal as a wrong password.
    /// </summary>
    private static void ChangeWeakPassword(Call call) =>
        ChangePassword(call, call.NamedAccount is { HasWeakPassword: true } account ? account : null);

    private static void ChangePassword(Call call, Account? account)
    {
        var current = call.Body.Object("change_password").Text("current_psw");
        Refusal.Unless(account?.Password?.Matches(current) == true, "00169", "The current password is wrong.");
        SetPassword(call, account);
    }

    private static void SendResetCode(Call call, bool isKyc)
    {
        var details = call.Body.Object("reset_password");
        var account = call.State.FindAccount(details.Text("email"));
        // The route without identity compares against null, which an account with no identity also
        // yields. So a verified player with a birth date is found just through the route that asks
        // for it.
        DateOnly? birthDate = isKyc ? Identity.ReadBirthDate(details) : null;
        Refusal.Unless(
            account is { IsDeviceGuest: false } && account.Identity?.BirthDate == birthDate,
            Refusal.OwnWords,
            "We found no account with these details.");
        MailedCode.Send(call.World, account, CodePurpose.PasswordReset, account.Email);
    }

    private static void ResetPassword(Call call, bool isKyc)
    {
        // In a reset, the field for the current password carries the mailed code.
        var code = call.Body.Object("change_password").Text("current_psw");
        // An unknown account, or one whose identity does not fit the route, is answered as a wrong
        // code.
        if (call.NamedAccount is not { } account || account.Identity is not null != isKyc)
            throw MailedCode.Wrong();
        MailedCode.Check(call, account, CodePurpose.PasswordReset, code);
        SetPassword(call, account);
    }

    private static void SetPassword(Call call, Account account)
    {
        // StrongPassword throws on a weak choice, so it comes first: the old password, the reset
        // code and the sessions then stay untouched.
        account.Password = CredentialRules.StrongPassword(call, call.Body.Object("change_password").Text("new_psw"));
        account.HasWeakPassword = false;
        // Any plain change drops a pending reset code too, so an earlier mail cannot undo it.
        account.Codes.Remove(CodePurpose.PasswordReset);
        account.Note(call.World, "Password changed");
        Session.CloseAll(call.World, account);
    }

    private static void ValidatePin(Call call)
    {
        var account = call.Account;
        // The PIN is checked before its state, so only a caller who knows a temporary PIN learns
        // that it must be replaced. The state then stays Temporary until ChangePin succeeds.
        CheckPin(account, call.Body.Text("user_pin"));
        Refusal.Unless(account.PinState != PinState.Temporary, "705", "The PIN must be changed.");
        account.PinState = PinState.Accepted;
    }

    /// <summary>
    /// The two routes differ just in the names of their fields. Either one lifts Demanded and
    /// Temporary alike to Accepted.
    /// </summary>
    private static void ChangePin(Call call, string group, string currentName, string newName)
    {
        var (account, pins) = (call.Account, call.Body.Object(group));
        CheckPin(account, pins.Text(currentName));
        account.Pin = CredentialRules.Pin(call, pins.Text(newName));
        account.PinState = PinState.Accepted;
        account.Note(call.World, "PIN changed", EntryType.PinChange);
    }

    /// <summary>
    /// An account without a PIN gives null here, which is not true, so it is refused like a wrong
    /// PIN.
    /// </summary>
    private static void CheckPin(Account account, string pin) =>
        Refusal.Unless(account.Pin?.Matches(pin) == true, "00703", "The PIN is wrong.");
}

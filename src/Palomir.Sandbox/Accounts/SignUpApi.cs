/*
 * Opens free accounts, upgrades device guests and proves e-mail addresses. Create and UpgradeGuest
 * check their input and then call AwaitActivation, which KycApi.Complete shares; it sets the login
 * and mails a code. The code comes back through Confirm, which takes over the address it was sent
 * to and marks it verified. SendCode and Confirm serve activation and address change alike, told
 * apart by CodePurpose, and a code has to be confirmed under the purpose it was sent for.
 */
namespace Palomir.Sandbox.Accounts;

/// <summary>Opening a free account, and proving an address by a mailed code.</summary>
internal static class SignUpApi
{
    public static void Map(Routes routes)
    {
        routes.Post("/user/v1/validateEmail", ValidateEmail);
        routes.Post("/user/v4/createUser", Create);
        routes.Post("/kyc/v1/upgradeOldGuest", UpgradeGuest);
        routes.Post("/kyc/v1/sendActivationVerificationCodeForGuest", call => SendActivation(call, isKyc: false));
        routes.Post("/kyc/v2/sendActivationVerificationCode", call => SendActivation(call, isKyc: true));
        routes.Post("/kyc/v1/activateAccountForGuest", call => Activate(call, isKyc: false));
        routes.Post("/kyc/v2/activateAccount", call => Activate(call, isKyc: true));
        routes.Post("/kyc/v2/sendEmailVerificationCode", call => SendCode(call, call.Account, CodePurpose.EmailChange));
        routes.Post("/kyc/v2/verifyEmail", ChangeEmail);
    }

    /// <summary>Refuses a new account while the status-code control says that the service is winding down.</summary>
    public static void RequireOpen(Call call)
    {
        // Only these three codes close sign-up. Another forced code still makes ProfileApi.Status
        // refuse, but accounts can be opened.
        if (call.World.Faults.StatusCode is "99001" or "99002" or "99003")
            throw new Refusal(call.World.Faults.StatusCode, "Sign-up is closed.");
    }

    /// <summary>Gives the account its login, which works once the code mailed here has come back.</summary>
    public static void AwaitActivation(World world, Account account, string email, Secret password)
    {
        (account.Email, account.Password) = (email, password);
        // Unverified and not a device guest is the very state that Unactivated looks for, so both
        // flags must be cleared for the activation routes to find the account.
        account.IsEmailVerified = account.IsDeviceGuest = account.HasWeakPassword = false;
        // Must come before Send, which stores the new code in this same collection; clearing
        // afterwards would throw away the code just mailed.
        account.Codes.Clear();
        Session.CloseAll(world, account);
        MailedCode.Send(world, account, CodePurpose.Activation, email);
    }

    /// <summary>
    /// The returned address is dropped; the call is made for its check alone.
    /// </summary>
    private static void ValidateEmail(Call call) => CredentialRules.FreeEmail(call, call.Body.Text("email"));

    private static object Create(Call call)
    {
        RequireOpen(call);
        // Each field is read and checked before Account.Open, so a refusal here leaves no
        // half-made account.
        var email = CredentialRules.FreeEmail(call, call.Body.Text("email"));
        var password = CredentialRules.StrongPassword(call, call.Body.Text("password"));
        var allowsMarketing = call.Body.Flag("isMarketingOptin");

        var account = Account.Open(call.World, email);
        account.AllowsMarketing = allowsMarketing;
        AwaitActivation(call.World, account, email, password);
        return new { user_info = new { user_id = email }, status = "OK" };
    }

    private static void UpgradeGuest(Call call)
    {
        var account = call.Account;
        // AwaitActivation clears IsDeviceGuest, so a second upgrade of the same account ends here.
        Refusal.Unless(account.IsDeviceGuest, Refusal.OwnWords, "This account already has an e-mail login.");
        var email = CredentialRules.FreeEmail(call, call.Body.Text("email"));
        // The password argument is evaluated before AwaitActivation begins, so a refused password
        // leaves the guest unchanged.
        AwaitActivation(call.World, account, email, CredentialRules.StrongPassword(call, call.Body.Text("password")));
    }

    /// <summary>
    /// Having an Identity must agree with isKyc: a free account named on the KYC route is refused
    /// as if none were waiting.
    /// </summary>
    private static void SendActivation(Call call, bool isKyc) => SendCode(call, Unactivated(call, isKyc), CodePurpose.Activation);

    private static void Activate(Call call, bool isKyc) => Confirm(call, Unactivated(call, isKyc), CodePurpose.Activation);

    /// <summary>
    /// Confirm throws on a wrong code, so neither the note nor the logout happens then. After a
    /// change the user has to log in again.
    /// </summary>
    private static void ChangeEmail(Call call)
    {
        Confirm(call, call.Account, CodePurpose.EmailChange);
        call.Account.Note(call.World, "E-mail address changed");
        Session.CloseAll(call.World, call.Account);
    }

    /// <summary>These calls need no login, so they must never reach an account that is in use.</summary>
    private static Account Unactivated(Call call, bool isKyc) =>
        call.NamedAccount is { IsEmailVerified: false, IsDeviceGuest: false } account && account.Identity is not null == isKyc
            ? account
            : throw new Refusal(Refusal.OwnWords, "No account with this address is waiting to be activated.");

    /// <summary>The code may go to another address than the account's, which then replaces it: typing errors happen.</summary>
    private static void SendCode(Call call, Account account, CodePurpose purpose)
    {
        // The address is checked before MailedCode.Send runs, so a refused one leaves an earlier
        // code in force. The account keeps its present address until Confirm.
        var address = call.Body.Object("contact_verification_info").Text("communicationValue");
        MailedCode.Send(call.World, account, purpose, CredentialRules.FreeEmail(call, address, account));
    }

    private static void Confirm(Call call, Account account, CodePurpose purpose)
    {
        // The address comes from the stored code, not from this request. It is checked again
        // because another account may have taken it while the code was on its way.
        var address = MailedCode.Check(call, account, purpose, call.Body.Text("activationToken"));
        account.Email = CredentialRules.FreeEmail(call, address, account);
        account.IsEmailVerified = true;
        // Drops codes of all purposes, including a password reset code sent to the former address.
        account.Codes.Clear();
    }
}

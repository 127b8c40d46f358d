/*
 * Opens identity-verified accounts in two steps. ByForm, ByLicence and BySiblingAccount each
 * settle on one Identity and hand it to Pass, which files it in call.State.KycTokens and answers
 * with the token. Complete exchanges that token for the stored Identity, puts it on a guest's
 * account or a new one, and leaves the login to SignUpApi.AwaitActivation. The token is what links
 * the steps, so Complete has to follow one of the others while the token still lives.
 */
using Palomir.Sandbox.Engagement;

namespace Palomir.Sandbox.Accounts;

/// <summary>Identity verification: a check by one of three routes, whose token a second step turns into an account.</summary>
internal static class KycApi
{
    private const int MinimumAge = 18;

    /// <summary>The sandbox reads no photos and asks no other service, so each of those routes finds the same person.</summary>
    private static readonly Identity LicenceHolder = new(
        "Jordan", "Pellerin", new DateOnly(1988, 3, 21), new Address("K1A2B3", "48", "Bridle Road", "Alder Downs", "ON"));

    private static readonly Identity SiblingCustomer = new(
        "Morgan", "Achterberg", new DateOnly(1979, 11, 2), new Address("L4C5D6", "7", "Furlong Avenue", "Alder Downs", "ON"));

    public static void Map(Routes routes)
    {
        routes.Post("/user/v1/manualKycStep1", ByForm);
        routes.Post("/user/v1/dlScanKycStep1", ByLicence);
        routes.Post("/user/v1/vizuzoStep1", BySiblingAccount);
        routes.Post("/user/v1/completeKycStep2", Complete);
    }

    private static object ByForm(Call call)
    {
        var (names, details) = (call.Body.Object("userManualValidation1"), call.Body.Object("userManualValidation2"));
        var (firstName, lastName) = (names.Text("firstName").Trim(), names.Text("lastName").Trim());
        // An impossible date is refused inside ReadBirthDate, ahead of the name and age rules
        // below. Its cap at year 9000 also keeps the later AddYears within the range of DateOnly.
        var person = new Identity(firstName, lastName, Identity.ReadBirthDate(details), AddressApi.Read(details));
        // A match needs the birth date and both names; the address plays no part, and accounts
        // without an Identity are skipped.
        var isKnown = call.State.Accounts.Any(account => account.Identity is { } other
            && other.BirthDate == person.BirthDate && Same(other.FirstName, firstName) && Same(other.LastName, lastName));
        var today = DateOnly.FromDateTime(call.Now.UtcDateTime);

        Refusal.Unless(firstName.Length >= 2, "00839", "The first name is too short.");
        Refusal.Unless(firstName.Length <= 30, "00838", "The first name is too long.");
        // The eighteenth birthday itself passes, judged by the UTC date. Someone born on 29
        // February comes of age on 28 February, because AddYears falls back to that day when the
        // target year is no leap year.
        Refusal.Unless(person.BirthDate.AddYears(MinimumAge) <= today, "00825", "This person is too young.");
        Refusal.Unless(!Same(lastName, "Blocked"), "00861", "This person may not open an account.");
        Refusal.Unless(
            lastName != "" && !Same(lastName, "Unknown"),
            Refusal.OwnWords,
            "We could not match your details. Please check them and try again.");
        // Refused last, so a bad name or age is reported before the duplicate.
        Refusal.Unless(!isKnown, "00862", "This person already has an account.");
        return Pass(call, person);
    }

    private static object ByLicence(Call call)
    {
        var request = call.Http.Request;
        // ASP.NET Core throws when Form is read on a request of another content type, so the type
        // is tested first.
        var files = request.HasFormContentType ? request.Form.Files : throw Refusal.Malformed("form");
        Refusal.Unless(
            IsJpeg(files["scan_file_front"]) && IsJpeg(files["scan_file_back"]),
            Refusal.OwnWords,
            "We could not read your licence. Please photograph both sides again.");
        return Pass(call, LicenceHolder);
    }

    private static object BySiblingAccount(Call call)
    {
        var login = call.Body.Object("orv_credentials");
        var (name, password) = (login.Text("current_ORV_username"), login.Text("current_ORV_psw"));
        Refusal.Unless(
            Same(name, DemoAccounts.Sibling) && password == DemoAccounts.Password,
            Refusal.OwnWords,
            "That user name and password do not match an account.");
        return Pass(call, SiblingCustomer);
    }

    private static object Pass(Call call, Identity person) =>
        new { status = "OK", kyc_token = call.State.KycTokens.Issue(person, call.Now) };

    /// <summary>A guest who is logged in keeps the account, with its coins and progress; anyone else gets a new one.</summary>
    private static object Complete(Call call)
    {
        SignUpApi.RequireOpen(call);
        var body = call.Body;
        // The guest token only decides whether there is a guest; the account itself comes from
        // call.Account. Left out or empty, it leads to a new account.
        var guest = string.IsNullOrEmpty(body.OptionalText("guest_auth_token")) ? null : call.Account;
        var token = body.Text("kyc_token");
        var person = call.State.KycTokens.Find(token, call.Now);
        Refusal.Unless(person is not null, "00887", "Your identity check has expired. Please start again.");
        Refusal.Unless(guest?.Identity is null, "00862", "This account is verified already.");
        Refusal.Unless(body.Flag("isconsent") && body.Flag("iskyclegalcert"), Refusal.OwnWords, "Please accept the terms.");
        var email = CredentialRules.FreeEmail(call, body.Text("email"), guest);
        var password = CredentialRules.StrongPassword(call, body.Text("password"));
        var pin = CredentialRules.Pin(call, body.Text("PIN"));
        var allowsMarketing = body.Flag("ismarketing");
        var promotion = body.OptionalText("promoCode")?.Trim() is { Length: > 0 } code ? PromoCode.Require(code) : null;

        // Spent only after the checks above, so a refused password or PIN leaves the token usable
        // for another try.
        call.State.KycTokens.Spend(token);
        var account = guest ?? Account.Open(call.World, email);
        (account.Identity, account.Pin, account.AllowsMarketing) = (person, pin, allowsMarketing);
        // This also ends the guest's sessions and clears IsDeviceGuest. With Identity already set,
        // the account now answers to the activation routes that pass isKyc as true.
        SignUpApi.AwaitActivation(call.World, account, email, password);
        promotion?.Credit(call.World, account);

        // The app stores this user id as the address to log in with.
        return new { user_info = new { user_id = email }, status = "OK" };
    }

    private static bool Same(string a, string b) => a.Equals(b, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// Looks only at the two bytes that start a JPEG, FF D8. A missing file yields null and an
    /// empty one -1, so both give false.
    /// </summary>
    private static bool IsJpeg(IFormFile? file)
    {
        using var content = file?.OpenReadStream();
        return content?.ReadByte() == 0xFF && content.ReadByte() == 0xD8;
    }
}

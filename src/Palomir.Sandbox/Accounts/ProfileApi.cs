/*
 * Answers the app's questions about an account and stores its preferences. Status and the
 * account-type route look accounts up by what the body names, so they can also report that none
 * exists; the other account handlers work on call.Account. Setters change that account in place,
 * and User, PersonalInfo and the preference and cache reads show the new values on the next call.
 * Status also serves the fault controls: it records the device id and can be made to refuse.
 */
namespace Palomir.Sandbox.Accounts;

/// <summary>The account's status, its profile and preferences, and the mirror of the app's user cache.</summary>
internal static class ProfileApi
{
    /// <summary>How the cache mirror spells an unset key, in both directions.</summary>
    private const string Unset = "null";

    public static void Map(Routes routes)
    {
        routes.Get("/gen2/ui/v1/health", _ => new { status = "UP" });
        routes.Post("/user/v2/getUserStatus", Status);
        routes.Post("/user/v1/getAccountType", call => new { status = Kind(call.State.FindAccount(call.Body.Text("email"))) });
        routes.Post("/user/v2/getUser", User);
        routes.Post("/user/v1/updateAvatar", Rename);
        routes.Post("/kyc/v2/getPersonalInfo", PersonalInfo);
        routes.Post("/oauth/setIsPinRequested", SetPinOnStart);
        routes.Post("/oauth/setMarketingPreference", SetMarketing);
        routes.Get("/gen2/ui/v1/notificationPreference", call => new { bucketList = call.Account.NotificationBuckets });
        routes.Post("/gen2/ui/v1/notificationPreference", SetBucket);
        routes.Post("/gen2/ui/v1/getCacheFields", CacheFields);
        routes.Post("/gen2/ui/v1/setCacheField", SetCacheField);
    }

    /// <summary>
    /// Three outcomes in a fixed order: the refusal set by the fault control, then the one for a
    /// guest on this device, then the status of the e-mail address. The device id is recorded
    /// before either refusal, so a forced failure still leaves it behind.
    /// </summary>
    private static object Status(Call call)
    {
        var (deviceId, email) = (call.Body.Object("user_info").Text("device_id"), call.Body.Text("email"));
        call.World.Faults.LastDeviceId = deviceId;
        if (call.World.Faults.StatusCode is { } code)
            throw new Refusal(code, "Refused on request.");
        // The device id goes through the same lookup as an address. Once a guest has been
        // upgraded, AwaitActivation has cleared IsDeviceGuest and this no longer stops the call.
        if (call.State.FindAccount(deviceId) is { IsDeviceGuest: true })
            throw new Refusal("00910", "This device has a guest account that must be upgraded.");

        var account = call.State.FindAccount(email);
        // An unknown address is a normal answer, NO_ACCOUNT with isEmailVerified false, not a
        // refusal.
        return new
        {
            status = "OK",
            user_status_info = new { status = Kind(account) },
            kyc_info = new { isEmailVerified = account?.IsEmailVerified ?? false, isPhoneVerified = false },
        };
    }

    /// <summary>
    /// Only Identity separates the two kinds of account. One that has passed the identity check but
    /// not yet returned its mailed code is a KYC_ACCOUNT already.
    /// </summary>
    private static string Kind(Account? account) =>
        account is null ? "NO_ACCOUNT" : account.Identity is null ? "FREE_ACCOUNT" : "KYC_ACCOUNT";

    /// <summary>
    /// A device guest gets an empty email, while user_id still carries the account's Email. Without
    /// an Identity, community is null.
    /// </summary>
    private static object User(Call call)
    {
        var account = call.Account;
        return new
        {
            status = "OK",
            isOrvAccount = account.Identity is not null,
            isActivated = account.IsVerified,
            username = account.Username,
            user_id = account.Email,
            isEmailVerified = account.IsEmailVerified,
            email = account.IsDeviceGuest ? "" : account.Email,
            origUserId = account.Id,
            app_version_status = new { is_app_ver_valid = true, message = "" },
            community = account.Identity?.Address.Province,
        };
    }

    private static void Rename(Call call)
    {
        var (account, name) = (call.Account, call.Body.Text("new_avatarname"));
        // Leaves out the caller's own account, so a user may change just the casing, say from
        // "robin" to "Robin", while "ROBIN" stays barred to others.
        var isTaken = call.State.Accounts.Any(
            other => other != account && other.Username.Equals(name, StringComparison.OrdinalIgnoreCase));
        // Letters are ASCII only, so "Zoë" is refused, as is a name with a space. This comes
        // before the check for a taken name and decides which message the user sees.
        Refusal.Unless(
            name.Length is >= 2 and <= 25 && name.All(char.IsAsciiLetterOrDigit),
            Refusal.OwnWords,
            "A user name has 2 to 25 letters and digits.");
        Refusal.Unless(!isTaken, Refusal.OwnWords, "That user name is taken. Please pick another.");
        account.Username = name;
        account.HasTemporaryAvatar = false;
    }

    /// <summary>
    /// Names come from the Identity and are null for a free account or guest; the remaining fields
    /// are filled from the account itself.
    /// </summary>
    private static object PersonalInfo(Call call)
    {
        var account = call.Account;
        return new
        {
            userIDonFile = account.Identity is not null,
            personal_info = new
            {
                lastName = account.Identity?.LastName,
                firstName = account.Identity?.FirstName,
                avatarName = account.Username,
                isMarketing = account.AllowsMarketing,
                isRequiredPIN = account.AsksPinOnStart,
                isTemporaryAvatar = account.HasTemporaryAvatar,
            },
        };
    }

    private static void SetPinOnStart(Call call) =>
        call.Account.AsksPinOnStart = call.Body.Object("requiredPIN_preference").Flag("isRequiredPIN");

    private static void SetMarketing(Call call) =>
        call.Account.AllowsMarketing = call.Body.Object("marketing_preference").Flag("isMarketing");

    /// <summary>
    /// The name is not compared with a list: an unfamiliar bucket becomes a new entry, and the GET
    /// route returns it with the rest.
    /// </summary>
    private static void SetBucket(Call call) =>
        call.Account.NotificationBuckets[call.Body.Text("bucket_name")] = call.Body.Flag("status");

    /// <summary>
    /// Returns one "key:value" string per requested key, in the order asked. With theme stored as
    /// dark and lang not stored, the answer is "theme:dark" and "lang:null". A body without
    /// RequestFields is malformed.
    /// </summary>
    private static object CacheFields(Call call)
    {
        var cache = call.Account.Cache;
        var keys = call.Body.Has("RequestFields") ? call.Body.Texts("RequestFields") : throw Refusal.Malformed("RequestFields");
        return new { status = "OK", requestedData = keys.Select(key => $"{key}:{cache.GetValueOrDefault(key, Unset)}") };
    }

    private static void SetCacheField(Call call)
    {
        var (cache, key, value) = (call.Account.Cache, call.Body.Text("FieldName"), call.Body.Text("FieldValue"));
        // Reads spell a missing key as this same word, so storing it would look no different from
        // having no entry; the key is removed instead.
        if (value == Unset)
            cache.Remove(key);
        else
            cache[key] = value;
    }
}

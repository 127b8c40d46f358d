/*
 * Turns an error from the server into text for the user through two fixed tables, one keyed by
 * HTTP status and one by API error code. GetMessage searches only the second, and swaps a null
 * code for an empty one first because a dictionary throws on a null key. Keys match exactly, case
 * and leading zeros included, which is why "703" and "00703" each have an entry. The tables are
 * filled by index, so a key entered twice would not throw: the later text would silently replace
 * the earlier. Placeholders come back unreplaced, so whoever displays a text has to resolve them.
 */
namespace Palomir.Scripts.Network;

/// <summary>The user's text for each error the server can name. Texts are English and may hold caption placeholders.</summary>
public static class NetworkErrorHelper
{
    /// <summary>
    /// Must stay equal to the "invalid_token" key of the API table, which is written there as a
    /// separate literal. GetMessage(InvalidTokenCode) finds that entry and returns the text about
    /// the expired login session; if only one of the two were changed, the same call would fall
    /// through to the generic text without any error. Being a constant, its value is also copied
    /// into each assembly that uses it, so those have to be rebuilt after a change.
    /// </summary>
    public const string InvalidTokenCode = "invalid_token";
    /// <summary>
    /// The last resort wherever no better text is known: the result of GetMessage for an unlisted
    /// code, the text of statuses 0 and 500, and the starting value of ParsedMessage in
    /// ErrorInfoModel. For example, GetMessage("00999") finds no key and returns this, as does
    /// GetMessage(null), while GetMessage("00115") returns its own text about selecting a horse. A
    /// new wording therefore shows up in all these places at once, and it needs to make sense for a
    /// failure whose cause is unknown. The status table lists just those two numbers, so a direct
    /// lookup there must allow for a missing key, such as 404.
    /// </summary>
    public const string DefaultError = "Oops! Something went wrong. Please try again or contact <Contact>Support.</Contact>";

    /// <summary>Texts by HTTP status.</summary>
    public static IReadOnlyDictionary<long, string> ErrorMessagesByCode { get; } = new Dictionary<long, string>
    {
        [0] = DefaultError,
        [500] = DefaultError,
    };

    /// <summary>Texts by API error code.</summary>
    public static IReadOnlyDictionary<string, string> ErrorMessagesByString { get; } = new Dictionary<string, string>
    {
        // Selection and account basics
        ["00115"] = "You must select at least 1 horse.",
        ["00135"] = "You must select at least 1 strategy.",
        ["00140"] = "We can't retrieve your account balance. Please try again or contact Support at <EmailAddress>.",
        ["00153"] = "Avatar name cannot be empty.",
        ["00154"] = "Avatar name is invalid.",
        ["00160"] = "Invalid email and/or Password. Please try again.",
        ["00161"] = "Email cannot be empty.",
        ["00162"] = "Password cannot be empty.",
        ["00163"] = "Email is invalid.",
        ["00164"] = "Password is invalid.",
        ["00166"] = "We can't find an account with this email. Please try again or contact <Contact>Support.</Contact>",
        ["00168"] = "Invalid email and/or Password. Please try again.",
        ["00169"] = "Your current password is not correct. Please try again.",
        ["00170"] = "Verification code is invalid or has expired. Please request a new one.",
        ["00180"] = "Invalid email and/or password. Please try again.",

        // Account state, PIN and devices
        ["00610"] = "Your account is locked. Please contact <Contact>Support.</Contact>",
        ["00645"] = "Your account is closed. Please contact <Contact>Support.</Contact>",
        ["00666"] = "Your account is not able to do this right now. Please contact <Contact>Support.</Contact>",
        ["00700"] = "Your PIN has expired, please re-enter your PIN.",
        ["00701"] = "Invalid email and/or Password. Please try again.",
        ["703"] = "Oops! Current PIN is not correct, please try again or contact <Contact>Support.</Contact>",
        ["00703"] = "Oops! Current PIN is not correct, please try again or contact <Contact>Support.</Contact>",
        ["00704"] = "Your account is suspended. Please contact <Contact>Support.</Contact>",
        ["00705"] = "Change PIN required.",
        ["00709"] = "Are you sure you want to disassociate this device from your account? If you proceed, you won't be "
            + "able to access your Palomir bets account until you contact <Contact>Support.</Contact> to reconnect",
        ["00710"] = "You can't log in because your account is linked to another device. If you have any questions, "
            + "please contact <Contact>Support.</Contact>",

        // Funding
        ["00712"] = "The amount is over your daily deposit limit. Please adjust the amount or contact "
            + "<Contact>Support.</Contact>",
        ["00713"] = "We couldn't process your deposit. Please try again or contact <Contact>Support.</Contact>",
        ["00714"] = "You don't have enough funds for this e-gift card. Please choose a smaller amount.",
        ["00715"] = "We couldn't complete your e-gift card purchase. Please try again or contact <Contact>Support.</Contact>",
        ["00716"] = "Please finish setting up EFT through the link in the email we send once the verification deposits "
            + "have arrived.",
        ["00717"] = "We couldn't register your bank account. Please try again or contact <Contact>Support.</Contact>",
        ["00720"] = "The verification amount or code is invalid. Please check both and try again.",
        ["00721"] = "We couldn't process your withdrawal. Please try again or contact <Contact>Support.</Contact>",
        ["00723"] = "You don't have enough funds for this withdrawal. Please choose a smaller amount.",
        ["00727"] = "Your card was declined. Please try another card or contact <Contact>Support.</Contact>",
        ["00734"] = "We couldn't find this card. Please try again or contact <Contact>Support.</Contact>",
        ["00752"] = "Financial Institution Number cannot be empty and must be 3 digits.",
        ["00753"] = "Bank account number cannot be empty and can be up to 12 digits.",
        ["00754"] = "Financial Institution Number is invalid.",
        ["00755"] = "Transit number is invalid.",
        ["00763"] = "Amount is invalid.",
        ["00766"] = "The amount is over your daily deposit limit. Please adjust the amount or contact "
            + "<Contact>Support.</Contact>",
        ["00767"] = "The amount is over your weekly deposit limit. Please adjust your limit or contact "
            + "<Contact>Support.</Contact>",
        ["00768"] = "Deposit limit is invalid.",
        ["00769"] = "Bank account number cannot be empty and can be up to 12 digits.",
        ["00770"] = "Transit number cannot be empty and must be 5 digits.",
        ["00773"] = "The amount is over your daily deposit limit. Please adjust the amount or contact "
            + "<Contact>Support.</Contact>",
        ["00774"] = "The amount is over your weekly deposit limit. Please adjust your limit or contact "
            + "<Contact>Support.</Contact>",
        ["00775"] = "The amount is over your weekly deposit limit. Please adjust your limit or contact "
            + "<Contact>Support.</Contact>",
        ["00776"] = "Card expiry date is invalid.",
        ["00777"] = "Card security code is invalid.",
        ["00778"] = "Card number is invalid.",
        ["00779"] = "This card can't be used for deposits. Please try another card or contact <Contact>Support.</Contact>",

        // Identity verification and sign-up fields
        ["00800"] = "We couldn't verify your identity. Please try again or contact <Contact>Support.</Contact>",
        ["00805"] = "We couldn't read your driver's licence. Please retake the photos or contact <Contact>Support.</Contact>",
        ["00810"] = "Your driver's licence has expired. Please contact <Contact>Support.</Contact>",
        ["00815"] = "We couldn't verify your address. Please try again or contact <Contact>Support.</Contact>",
        ["00820"] = "Palomir is not available where you live. Please contact <Contact>Support.</Contact>",
        ["00825"] = "Sorry, you don't meet the minimum age requirement to bet on Palomir.",
        ["00830"] = "Postal Code cannot be empty.",
        ["00831"] = "Postal Code is invalid.",
        ["00832"] = "We couldn't find this Postal Code. Please try again or contact <Contact>Support.</Contact>",
        ["00833"] = "Postal Code must be in valid format - i.e. A1A1A1.",
        ["00834"] = "Email is required.",
        ["00835"] = "Email cannot exceed 100 characters.",
        ["00836"] = "Email must be in valid format - i.e. name@example.com.",
        ["00837"] = "First name cannot be empty.",
        ["00838"] = "First name cannot exceed 30 characters.",
        ["00839"] = "First name must be at least 2 letters.",
        ["00840"] = "First name is invalid.",
        ["00841"] = "Last name cannot be empty.",
        ["00842"] = "Last name is invalid.",
        ["00850"] = "Date of birth cannot be empty.",
        ["00851"] = "Date of birth is invalid.",
        ["00852"] = "Street number cannot be empty.",
        ["00853"] = "Street number is invalid.",
        ["00854"] = "Street name cannot be empty.",
        ["00855"] = "Street name is invalid.",
        ["00856"] = "Street type is invalid.",
        ["00857"] = "Street direction is invalid.",
        ["00858"] = "Unit type is invalid.",
        ["00859"] = "Unit number is invalid.",
        ["00860"] = "We couldn't verify the information you entered. Please check it and try again.",
        ["00861"] = "We are unable to verify your identity online. Please contact <Contact>Support.</Contact>",
        ["00862"] = "An account matching this information already exists. Please log in or contact "
            + "<Contact>Support.</Contact>",
        ["00863"] = "City cannot be empty.",
        ["00864"] = "Province cannot be empty.",
        ["00865"] = "Password is required.",
        ["00866"] = "Password is invalid. Please choose a stronger one.",
        ["00867"] = "Your new password must be different from the current one.",
        ["00868"] = "PIN cannot be empty.",
        ["00869"] = "PIN must be in valid format i.e. 1234.",
        ["00870"] = "PIN is invalid. Please choose one that is harder to guess.",
        ["00871"] = "Your new PIN must be different from the current one.",
        ["00872"] = "You must accept the terms and conditions to continue.",
        ["00873"] = "You must confirm that your information is correct to continue.",
        ["00875"] = "Promo code is invalid.",
        ["00881"] = "This email address is already registered on Palomir. If you have an existing Palomir account, "
            + "please either transfer your account to your new device or contact <Contact>Support.</Contact>",
        ["00882"] = "Orv username cannot be empty.",
        ["00883"] = "Orv password cannot be empty.",
        ["00884"] = "Invalid Orv username and/or password. Please try again.",
        ["00885"] = "Your Orv account can't be used to verify your identity. Please contact <Contact>Support.</Contact>",
        ["00886"] = "This Orv account is already linked to a Palomir account. Please contact <Contact>Support.</Contact>",
        ["00887"] = "Your verification has expired. Please start again.",
        ["00888"] = "We couldn't create your account. Please try again or contact <Contact>Support.</Contact>",
        ["00889"] = "We couldn't update your address. Please try again or contact <Contact>Support.</Contact>",
        ["00890"] = "Please activate your account through the link in the email we sent you. Open it from your mobile "
            + "device only.",
        ["00891"] = "Your account is already activated. Please log in.",
        ["00892"] = "Activation code is invalid.",
        ["00893"] = "Activation code has expired. Please request a new one.",
        ["00895"] = "A photo of the front of your driver's licence is required.",
        ["00896"] = "A photo of the back of your driver's licence is required.",
        ["00897"] = "We couldn't send the email. Please try again or contact <Contact>Support.</Contact>",
        ["00898"] = "There have been too many attempts. Please try again later or contact <Contact>Support.</Contact>",

        // App, bets and deposits
        ["00900"] = "This app version is out of-date.  Please upgrade to the latest version.",
        ["00901"] = "The total number of tickets exceeded the allowable limit of '60' tickets.Please adjust your horse "
            + "selections.",
        ["00902"] = "We couldn't price your bet. Please try again or contact <Contact>Support.</Contact>",
        ["00903"] = "We are having issues generating strategies, check back shortly (error code: 530)",
        ["00904"] = "We are having issues generating strategies, check back shortly (error code: 540)",
        ["00905"] = "We couldn't complete your request. Please try again or contact <Contact>Support.</Contact>",
        ["00906"] = "We've strengthened our password rules. Your password must have at least 8 characters, with at least "
            + "one lower-case letter, one upper-case letter, one digit and one of the special characters # ! @ _ - "
            + "$ % ^ *.",
        ["00907"] = "The amount is over the maximum $2500 deposit amount. Please adjust the amount to deposit.",
        ["00908"] = "The amount is below the minimum $10 deposit amount. Please adjust the amount to deposit.",

        // Token service
        ["invalid_device"] = "You can't log in because your account is linked to another device. If you have any questions, "
            + "please contact <Contact>Support.</Contact>",
        ["invalid_grant"] = "Invalid email and/or Password. Please try again.",
        ["invalid_token"] = "Your login session has expired, please try logging back-in or contact <Contact>Support.</Contact>",

        // Tote
        ["T_1"] = "Your bet didn't go through because the race went live.",
        ["T_10"] = "One of the horses you picked is no longer available.",
        ["T_11"] = "You selected the same horse more than once. Please check your bet and try again.",
        ["T_12"] = "One of the horses you picked is scratched.",
        ["T_13"] = "One of the horses you picked is no longer available.",
        ["T_14"] = "The amount you picked for this bet is not valid. Please update and try again.",
        ["T_15"] = "Your bet is more than the maximum allowed bet. Please adjust your bet amount and try again.",
        ["T_150"] = "You have insufficient funds to complete this bet. Please make a deposit and try again.",
        ["T_151"] = "Your bet didn't go through because the race went live.",
        ["T_187"] = "Your bet didn't go through because the race went live.",
        ["T_2"] = "Your bet didn't go through because the race went live.",
        ["T_3"] = "Your bet didn't go through because the race went live.",
        ["T_46"] = "This bet type is no longer available. Please try another bet type.",
        ["T_5"] = "Your bet didn't go through because the race went live.",
        ["T_6"] = "The bet you're trying to place is not valid.",
        ["T_7"] = "Check the number of horses on your bet and try again.",
        ["T_8"] = "The bet you're trying to place is not valid.",
        ["T_83"] = "You have insufficient funds to complete this bet. Please make a deposit and try again.",
        ["T_99"] = "Your bet is more than the maximum allowed bet. Please adjust your bet amount and try again.",
        ["T_GENERIC"] = "Something went wrong while placing your bet. Please try again.",
        ["T_UNKNOWN"] = "Something went wrong while placing your bet. Please try again.",
        ["unknown_internal_error"] = "Something went wrong while placing your bet. Please try again. ",

        // Service wind-down
        ["99001"] = "New signups are currently disabled as the service is winding down.",
        ["99002"] = "The service is in a withdrawal grace period. New signups and other actions are not allowed.",
        ["99003"] = "The service has ended and is no longer available.",
    };

    /// <summary>The text of an API error code; the generic one when the code is missing or unknown.</summary>
    public static string GetMessage(string? code) => ErrorMessagesByString.GetValueOrDefault(code ?? "", DefaultError);
}

/*
 * Supplies the two halves of a request address: an origin, and constant paths that start with a
 * slash. SERVER_URL has no trailing slash, so the halves are joined as they stand, as
 * WebSocketService does for its event stream. The origin is looked up from the current target
 * server at each read, and GAMIFICATION_SERVER is derived from it, so a stored copy of either goes
 * stale when the target changes. The socket origin turns https into wss and http into ws. Escape
 * prepares a value for one path segment: null gives an empty segment, and a bool gives lower-case
 * text.
 */
using System.Globalization;

namespace Palomir.Scripts.Network;

/// <summary>Where the back end is, and the paths of its endpoints.</summary>
public static class RequestURLHelper
{
    // Prefixes
    public const string NEW_BE_PREFIX = "/gen2";
    /// <summary>
    /// The endpoint paths below are written out in full and not composed from these prefixes, so
    /// changing a prefix moves no endpoint. This value already contains NEW_BE_PREFIX; putting that
    /// in front again would give /gen2/gen2/bets.
    /// </summary>
    public const string BETTING_STRATEGIES = "/gen2/bets";
    /// <summary>
    /// It has no /gen2, while the lobby and race paths start with /gen2/ui, so a StartsWith test
    /// with this value alone misses them. The event stream in WebSocketService,
    /// /ui/v1/sse/pushMessage, does start with it.
    /// </summary>
    public const string UI = "/ui";
    public const string USER = "/user";
    public const string OAUTH = "/oauth";
    /// <summary>
    /// Not all identity calls are under this prefix: manualKycStep1, dlScanKycStep1 and
    /// completeKycStep2 are under /user, and code that groups endpoints by prefix has to allow for
    /// that.
    /// </summary>
    public const string KYC = "/kyc";
    public const string FUNDING_BASE_URL = "/fundingwithdraw";

    // Bets, balance and history
    public const string GET_STRATEGY_SUMMARY = "/gen2/bets/v3/priceBet";
    /// <summary>
    /// The version belongs to the single endpoint and not to the group: pricing and placing are v3,
    /// while the balance and the booster list are v1. Changing one path's version therefore says
    /// nothing about its neighbours.
    /// </summary>
    public const string GET_BUNDLE_SUMMARY = "/gen2/bets/v3/priceBundle";
    public const string PLACE_BET = "/gen2/bets/v3/placeBet";
    public const string GET_STRATEGY_LIST = "/gen2/bets/v3/betBundles";
    public const string BOOSTER_LIST_URL = "/gen2/bets/v1/getBoosterList";
    /// <summary>
    /// The currency is part of the path: money results and coin results have an endpoint each, so
    /// the caller picks the constant by currency.
    /// </summary>
    public const string MONEY_BET_RESULTS_URL = "/gen2/bets/v3/getMoneyBetResults";
    public const string COIN_BET_RESULTS_URL = "/gen2/bets/v3/getCoinBetResults";
    public const string GET_TRANSACTION_HISTRORY = "/gen2/bets/v3/transactionHistory";
    public const string GET_PROMO_TRANSACTION_DETAILS = "/gen2/bets/v1/getPromoRewardsTransactionDetails";
    public const string GET_BALANCE = "/gen2/bets/v1/accountBalance";
    public const string PROMO_REWARDS_CODE_DETAILS = "/gen2/bets/v1/getPromoRewardsCodeDetails";

    // Lobby, races and notifications
    public const string LOBBY_URL = "/gen2/ui/v1/lobbyData";
    /// <summary>
    /// LOBBY_URL is a leading part of this path, so a prefix test for the lobby data matches the
    /// poller too. Compare the whole path to tell them apart.
    /// </summary>
    public const string LOBBY_POLLER_URL = "/gen2/ui/v1/lobbyDataPoller";
    public const string RACE_DETAILS_DATA = "/gen2/ui/v3/raceData";
    public const string RACE_POLLER_DATA = "/gen2/ui/v3/racePoller";
    public const string RACE_LIVE_VIDEO = "/gen2/ui/v1/liveVideo";
    public const string RACE_SUBSCRIBE_URL = "/gen2/ui/v1/subscribeNotificationRace";
    public const string RACE_UNSUBSCRIBE_URL = "/gen2/ui/v1/unsubscribeNotificationRace";
    public const string ANY_RACE_SUBSCRIBE_URL = "/gen2/ui/v1/subscribeNotificationAnyCardOpen";
    public const string ANY_RACE_UNSUBSCRIBE_URL = "/gen2/ui/v1/unsubscribeNotificationAnyCardOpen";
    public const string NOTIFICATION_PREFERENCES_URL = "/gen2/ui/v1/notificationPreference";
    public const string REFRESH_NOTIFICATION_TOKEN_URL = "/gen2/ui/v1/refreshNotificationToken";
    public const string GET_CACHE_FIELDS_URL = "/gen2/ui/v1/getCacheFields";
    public const string SET_CACHE_FIELD_URL = "/gen2/ui/v1/setCacheField";

    // Users
    public const string USER_STATUS_URL = "/user/v2/getUserStatus";
    public const string GET_USER = "/user/v2/getUser";
    public const string UPDATE_AVATAR_URL = "/user/v1/updateAvatar";
    public const string SIGNUP_URL = "/user/v4/createUser";
    public const string SOCIAL_SIGNUP_URL = "/user/v1/createUserViaSocial";
    public const string VALIDATE_ORV_URL = "/user/v1/vizuzoStep1";
    public const string MANUAL_KYC_VALIDATION = "/user/v1/manualKycStep1";
    public const string SCAN_KYC_VALIDATION = "/user/v1/dlScanKycStep1";
    /// <summary>
    /// The second step, going by its path. The three constants above it whose paths end in Step1
    /// are different ways into the same sequence.
    /// </summary>
    public const string COMPLETE_KYC_URL = "/user/v1/completeKycStep2";
    public const string VALIDAATE_AVATAR_URL = "/user/v1/validateAvatarName";
    public const string VALIDATE_EMAIL_URL = "/user/v1/validateEmail";
    public const string TRANSFER_DEVICE_URL = "/user/v1/transferDevice";
    public const string GET_ACCOUNT_TYPE = "/user/v1/getAccountType";
    public const string SUBSCRIBE_URL = "/user/v1/subscribe";
    public const string UNSUBSCRIBE_URL = "/user/v1/unsubscribe";

    // Credentials
    public const string LOGIN_URL = "/oauth/token";
    /// <summary>
    /// The /oauth paths carry no version segment. Their letter case is mixed, as in changepassword
    /// beside changeWeakPassword, and URL paths are case-sensitive by standard, so keep each one
    /// exactly as written.
    /// </summary>
    public const string CHANGE_PASSWORD_URL = "/oauth/changepassword";
    public const string CHANGE_WEAK_PASSWORD_URL = "/oauth/changeWeakPassword";
    public const string CHANGE_RECOVERED_PASSWORD_URL = "/oauth/resetpasswordbytoken";
    public const string CHANGE_RECOVERED_PASSWORD_FOR_GUEST_URL = "/oauth/resetPasswordByTokenForGuest";
    /// <summary>
    /// Easily confused with the next constant: this one goes to updatepin, and the path named
    /// changePin belongs to the temporary PIN.
    /// </summary>
    public const string CHANGE_PIN_URL = "/oauth/updatepin";
    public const string CHANGE_TEMPORARY_PIN_URL = "/oauth/changePin";
    public const string FORGET_ME_URL = "/oauth/forgetme";
    /// <summary>
    /// This path is also the start of resetpasswordbytoken, so match it whole and not by prefix.
    /// The guest variant differs in letter case as well as in its ending.
    /// </summary>
    public const string RESET_PASSWORD_URL = "/oauth/resetpassword";
    public const string RESET_PASSWORD_FOR_GUEST_URL = "/oauth/resetPasswordForGuest";
    public const string TRANSFER_BY_DEVICE_CODE_URL = "/oauth/transferbydevicecode";
    public const string LOGOUT_URL = "/oauth/logout";
    public const string GET_DEVICE_CODE_URL = "/oauth/getdevicecode";
    public const string VALIDATE_PIN = "/oauth/validatePin";
    public const string LINK_SOCIAL_LOGIN = "/oauth/linkSocialLogin";
    public const string UNLINK_SOCIAL_LOGIN = "/oauth/unlinkSocialLogin";
    public const string SOCIAL_LOGINS_LIST = "/oauth/getSocialLoginMethods";
    public const string SET_PIN_REQUESTED_URL = "/oauth/setIsPinRequested";
    public const string SET_MARKETING_ALLOWED_URL = "/oauth/setMarketingPreference";

    // Gamification
    public const string GAMIFICATION_INFO = "/gamification/users/gamificationInfo";
    public const string GAMIFICATION_ACHIEVEMENTS_ALL = "/gamification/achievements/all";

    // Identity
    public const string ADDRESS_DETAILS_URL = "/kyc/v2/getAddressDetails";
    /// <summary>
    /// It ends in createUser just as SIGNUP_URL does, but under /kyc/v2 and not /user/v4. The last
    /// segment alone does not identify an endpoint.
    /// </summary>
    public const string CREATE_ACCOUNT_URL = "/kyc/v2/createUser";
    public const string KYC_MANUAL_FLOW = "/kyc/v1/manualFlowCombined";
    public const string KYC_SCAN_FLOW = "/kyc/v2/scanDriverLincense";
    public const string UPDATE_GUEST_URL = "/kyc/v1/upgradeOldGuest";
    public const string SEND_ACCOUNT_ACTIVATION_VERIFICATION_CODE_URL = "/kyc/v2/sendActivationVerificationCode";
    public const string ACTIVATE_ACCOUNT_URL = "/kyc/v2/activateAccount";
    public const string KYC_CURRENT_ADDRESS_URL = "/kyc/v1/getCurrentAddress";
    public const string KYC_UPDATE_ADDRESS_URL = "/kyc/v1/updateaddress";
    /// <summary>
    /// Guests have their own activation paths, at v1, while ACTIVATE_ACCOUNT_URL and its code
    /// request are at v2. Activation and the sending of its code should come from the same family.
    /// </summary>
    public const string ACTIVATE_ACCOUNT_FOR_GUEST_URL = "/kyc/v1/activateAccountForGuest";
    public const string SEND_ACTIVATION_VERIFICATION_CODE_FOR_GUEST_URL = "/kyc/v1/sendActivationVerificationCodeForGuest";
    public const string SEND_EMAIL_VERIFICATION_CODE_URL = "/kyc/v2/sendEmailVerificationCode";
    public const string VERIFY_EMAIL_URL = "/kyc/v2/verifyEmail";
    public const string PERSONAL_INFO_URL = "/kyc/v2/getPersonalInfo";

    // Funding
    public const string REFUND_TRANSACTION = "/fundingwithdraw/v1/refundDeposit";
    public const string GET_CREDIT_CARDS = "/fundingwithdraw/v1/getListOfCreditCards";
    public const string REMOVE_CREDIT_CARD = "/fundingwithdraw/v1/removeCreditCard";
    public const string GET_DEPOSIT_LIMIT = "/fundingwithdraw/v1/getDepositLimit";
    public const string SET_DEPOSIT_LIMIT = "/fundingwithdraw/v1/setDepositLimit";
    /// <summary>
    /// Cancelling is addressed to the funding prefix, although placing a bet goes to /gen2/bets, so
    /// a rule keyed on BETTING_STRATEGIES does not cover it.
    /// </summary>
    public const string CANCEL_BET = "/fundingwithdraw/v1/cancelMultiBatch";
    public const string PAY_CARD = "/fundingwithdraw/v1/payWithCreditCard";
    public const string GET_COMMUNICATION_INFO = "/fundingwithdraw/v1/getCommunicationInfo";
    public const string GET_GIFT_CARDS = "/fundingwithdraw/v1/getListOfEGiftCards";
    public const string PURCHASE_GIFT = "/fundingwithdraw/v1/purchaseEGiftCard";
    public const string REMOVE_EFT = "/fundingwithdraw/v1/removeEft";
    public const string REGISTER_EFT = "/fundingwithdraw/v1/registerEft";
    public const string ACTIVATE_EFT = "/fundingwithdraw/v1/activateEft";
    public const string SEND_EFT_VERIFICATION = "/fundingwithdraw/v1/sendEftVerification";
    public const string WITHDRAW_EFT = "/fundingwithdraw/v1/eftWithdraw";
    public const string GET_EFT_STATUS = "/fundingwithdraw/v1/getEftStatus";

    /// <summary>The origin of the target server, without a trailing slash.</summary>
    public static string SERVER_URL => AppConfiguration.Instance.Servers.For(App.Services.AppManagement.TargetServer);

    /// <summary>The same origin for sockets. A plain http origin, which only a back end on this machine has, takes ws.</summary>
    public static string GAMIFICATION_SERVER => SERVER_URL.Replace("https", "wss", StringComparison.Ordinal) switch
    {
        var plain when plain.StartsWith("http://", StringComparison.Ordinal) => "ws" + plain["http".Length..],
        var origin => origin,
    };

    /// <summary>A value as it stands in a path segment: invariant text, percent-encoded.</summary>
    public static string Escape(object? value) => value is bool flag
        ? flag ? "true" : "false"
        : Uri.EscapeDataString(Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
}

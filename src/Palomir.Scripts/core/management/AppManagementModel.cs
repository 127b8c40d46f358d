/*
 * Holds the app's load stage, two flags for arrived data, and the constants and support details
 * that features read statically. AppManagementService keeps the instance in a private field, moves
 * it from stage to stage and sets the flags as answers come in. The navigation code takes its
 * retry limit and a page address from the static members.
 */
namespace Palomir.Scripts.Model.AppManagement;

/// <summary>
/// A new model starts at LoadingBaseData because that member has the value zero, so it must stay
/// first. AppManagementService goes to LoadingMainData at log-in, to Idle once everything has
/// arrived and to LoginFlow at log-out.
/// </summary>
public enum EApplicationState
{
    LoadingBaseData,
    LoginFlow,
    LoadingMainData,
    Idle,
}

/// <summary>Where the app stands in its load sequence, and the constants that all features share.</summary>
public sealed class AppManagementModel
{
    /// <summary>The user cache's key for the target server.</summary>
    public const string TARGET_SERVER_KEY = "TARGET_SERVER";

    /// <summary>Manual identity checks a user may fail before that route closes.</summary>
    public const int KYC_SOFT_CHECK_TRYES = 3;

    /// <summary>In milliseconds.</summary>
    public const int POLLER_UPDATE_FREQUENCY = 10000;

    // Text keys.
    public const string UNOFFICIAL_BET_RESULTS_TIMER_CAPTION = "TIMER_UNOFFICIAL_LABEL";
    public const string OFFICIAL_BET_RESULTS_TIMER_CAPTION = "TIMER_OFFICIAL_LABEL";
    public const string COMPLETE_TIMER_CAPTION = "TIMER_COMPLETE";
    public const string LIVE_TIMER_CAPTION = "COUNTDOWN_SHOW_ON_COMPLETE";
    public const string BET_PLACED_SUCCESS_TEXT_KEY_1PARAM = "WAGERING_SUCCESSFUL_BET_1PARAM";
    public const string SCRATCHED_HORSE_ERROR_MESSAGE = "SCRATCHED_HORSE_ERROR_MESSAGE";
    public const string SCRATCHED_HORSE_ERROR_MESSAGE_STRATEGY = "SCRATCHED_HORSE_STRATEGY_ERROR_MESSAGE";
    public const string DEPOSIT_LIMIT_ERROR_MESSAGE = "DEPOSIT_LIMIT_ERROR_MESSAGE";
    public const string GOT_IT = "GENERAL_GOT_IT";
    public const string INTERNET_CONNECTION_ERROR = "ERROR_NO_CONNECTION";
    public const string WAIT_FOR_STREAM_CAPTION = "LOBBY_SCREEN_BROADCAST_HANG_ON";
    public const string ENDED_STREAM_CAPTION = "LOCKED_LOBBY_SCREEN_BROADCAST_HANG_ON";

    // A race's timers.
    public const string StartStreamTimerName = "StartStream";
    public const string StartWageringTimerName = "StartWagering";
    public const string FinishWageringTimerName = "FinishWagering";
    public const float FinishWageringTimerValue = -60;
    public const string BoosterDropTimerName = "BoosterDrop";
    public const string StartRaceTimerName = "StartRace";
    public const string FinishRaceTimerName = "FinishRace";

    // Captions of in-text links, which are also the links' identifiers.
    public const string TERMS_AND_CONDITIONS = "Terms & Conditions";
    public const string PRIVACY_POLICY = "Privacy Policy";
    public const string CONTACT_US = "Contact Us";

    /// <summary>
    /// This and the properties below read the configuration at each access, so unlike the constants
    /// they cannot serve as case labels or default arguments.
    /// </summary>
    public static string PHONE_NUMBER => AppConfiguration.Instance.Support.PhoneNumber;
    public static string PHONE_NUMBER_TOLL_FREE => AppConfiguration.Instance.Support.TollFreePhoneNumber;
    public static string PHONE_NUMBER_ORV => AppConfiguration.Instance.Support.OrvPhoneNumber;
    public static string CONTACT_EMAIL => AppConfiguration.Instance.Support.Email;
    public static string DOWNLOAD_APP_URL => AppConfiguration.Instance.Pages.DownloadApp;
    public static string APP_TERMINATION_URL => AppConfiguration.Instance.Pages.OrvApp;

    /// <summary>
    /// Setting it notifies nobody. AppManagementService raises OnAppStateChanged itself after each
    /// change.
    /// </summary>
    public EApplicationState AppState { get; set; }
    /// <summary>
    /// A copy of the lobby's IsInitialized, taken when the race list updates before the app has
    /// loaded.
    /// </summary>
    public bool LoadedLobbyData { get; set; }
    /// <summary>
    /// Becomes true only after the account and then the preferences have been fetched.
    /// </summary>
    public bool LoadedUserData { get; set; }
}

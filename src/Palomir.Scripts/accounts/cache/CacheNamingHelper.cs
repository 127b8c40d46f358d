namespace Palomir.Scripts.Model.Accounts;

/// <summary>The user-cache keys that the server mirrors. Their spelling is stored there.</summary>
public static class CacheNamingHelper
{
    public const string AVATAR_ID_CACHE_KEY = "AvatarId";
    public const string ODDS_STYLE_CACHE_KEY = "OddsStlye";
    public const string MORE_BETS_CACHE_KEY = "BetShowStatus";
    public const string NEVER_SHOW_AUTO_SELECT_POPUP_CACHE_KEY = "NeverShowAutoSelectPopup";
    public const string AUTO_SELECT_HORSES_CACHE_KEY = "AutoSelectHorses";
    public const string NEVER_LOCK_CACHE_KEY = "NeverLock";
    public const string NEVER_LOCK_ON_ACTIVE_STREAM_CACHE_KEY = "NeverLockOnActiveStream";
    public const string VIEWED_BET_RESULTS_CACHE_KEY = "ViewedBetResults";
    public const string LIKED_HORSES_CACHE_KEY = "LikedHorses";
    public const string TUTORIAL_CACHE_KEY = "Tutorial";
    public const string PRO_MODE_CACHE_KEY = "ProMode";

    private const string SubscriptionKeyPrefix = "NOTIFY_RACE";

    /// <summary>The keys to read back from the server after each login.</summary>
    public static IReadOnlyList<string> MirroredKeys { get; } =
    [
        AVATAR_ID_CACHE_KEY,
        ODDS_STYLE_CACHE_KEY,
        MORE_BETS_CACHE_KEY,
        NEVER_SHOW_AUTO_SELECT_POPUP_CACHE_KEY,
        AUTO_SELECT_HORSES_CACHE_KEY,
        NEVER_LOCK_CACHE_KEY,
        NEVER_LOCK_ON_ACTIVE_STREAM_CACHE_KEY,
        VIEWED_BET_RESULTS_CACHE_KEY,
        LIKED_HORSES_CACHE_KEY,
        TUTORIAL_CACHE_KEY,
        PRO_MODE_CACHE_KEY,
    ];

    /// <summary>Whether the key holds one account's choice, as opposed to the state of the device or the session.</summary>
    public static bool BelongsToAccount(string key) =>
        MirroredKeys.Contains(key) || key.StartsWith(SubscriptionKeyPrefix, StringComparison.Ordinal);
}

/*
 * Wraps each usage event in an envelope and hands it to the sinks in turn. The constructor only
 * prepares the sinks; Initialize reports the launch and then follows the app's pause and quit
 * events. TrackEvent is the path that every event takes, and the payment and bet methods merely
 * build its values. App.Services must be set before the first event, since the envelope reads the
 * device identifier from it.
 */
using System.Globalization;

namespace Palomir.Scripts.Services;

/// <summary>Sends named usage events to every sink, each with the device identifier and the local time.</summary>
public sealed class AnalyticService
{
    public const string USER_PROFILE_CREATE_BEGIN = "user_profile_create_begin";
    public const string USER_PROFILE_CREATE_END = "user_profile_create_end";
    public const string USER_TRANSFER_ACCOUNT_BEGIN = "user_transfer_account_begin";
    public const string USER_TRANSFER_ACCOUNT_END = "user_transfer_account_end";
    public const string USER_SIGN_UP_TYPE = "user_sign_up_type";
    public const string KYC_VIZUZO_BEGIN = "kyc_vizuzo_begin";
    public const string KYC_IDOLOGY_BEGIN = "kyc_idology_begin";
    public const string KYC_MANUAL_BEGIN = "kyc_manual_begin";
    public const string KYC_CREATED = "kyc_created";
    public const string KYC_COMPLETE = "kyc_complete";
    public const string FUNDING_VISA_MC_OR_CREDIT_COMPLETE = "funding_visa_mc_or_cc_complete";
    public const string FUNDING_PAYSAFE_COMPLETE = "funding_paysafe_complete";
    public const string BET_PLACED_COINS = "bet_placed_coins";
    public const string BET_PLACED_REAL_MONEY = "bet_placed_real_money";
    public const string APP_LAUNCH = "app_launch";
    public const string APP_TO_BACKGROUND = "app_to_background";
    public const string APP_TO_FOREGROUND = "app_to_foreground";
    public const string APP_CLOSED = "app_closed";
    public const string TUTORIAL_BEGIN = "_tutorial_begin";
    public const string TUTORIAL_END = "_tutorial_end";

    private readonly IAnalytic[] _sinks = [new AttributionAnalytic(), new FirebaseAnalytic()];

    public AnalyticService()
    {
        foreach (var sink in _sinks)
            sink.Init();
    }

    public void Initialize()
    {
        TrackEvent(APP_LAUNCH);
        // These handlers are lambdas that nothing here removes, so a second Initialize would
        // report each pause and quit twice.
        App.ApplicationPauseEvent += isPaused => TrackEvent(isPaused ? APP_TO_BACKGROUND : APP_TO_FOREGROUND);
        App.ApplicationQuittingEvent += () => TrackEvent(APP_CLOSED);
    }

    /// <summary>The names "userId" and "timestamp" are taken and must not be among the values.</summary>
    public void TrackEvent(string key, IReadOnlyDictionary<string, string>? values = null)
    {
        Log.Info($"Analytic Event tracked {key}");
        // Each sink gets an envelope of its own, so the timestamp is read anew for each.
        foreach (var sink in _sinks)
            sink.SendEvent(key, Envelope(values));
    }

    /// <summary>
    /// The invariant culture keeps a point as the decimal separator on any device: 12.5 is sent as
    /// "12.5", never "12,5".
    /// </summary>
    public void OnPaymentComplete(decimal amount) => TrackEvent(
        FUNDING_VISA_MC_OR_CREDIT_COMPLETE,
        new Dictionary<string, string> { ["amount"] = amount.ToString(CultureInfo.InvariantCulture) });

    public void _OnBetPlaced(IBetModel bet)
    {
        // The bet type decides both the event and the name of its amount. A money bet of 20 gives
        // bet_placed_real_money with realMoney "20"; any other type is counted as coins.
        var (key, currency) = bet.BetType == EBetType.Money ? (BET_PLACED_REAL_MONEY, "realMoney") : (BET_PLACED_COINS, "coins");
        TrackEvent(key, new Dictionary<string, string>
        {
            [currency] = bet.TotalCost.ToString(CultureInfo.InvariantCulture),
            ["race"] = bet.Race.LobbyData.TrackLongName ?? "",
        });
    }

    private static OrderedDictionary<string, string> Envelope(IEnumerable<KeyValuePair<string, string>>? values)
    {
        // The timestamp follows the device's culture, unlike the amounts, so its layout varies
        // between devices.
        OrderedDictionary<string, string> envelope = new()
        {
            ["userId"] = App.Services.AppManagement.DeviceID,
            ["timestamp"] = Time.LocalNow.ToString("G", CultureInfo.CurrentCulture),
        };
        // Add throws on a name already present, which is why the two names above are reserved.
        // Null values give an envelope with those two alone.
        foreach (var (name, value) in values ?? [])
            envelope.Add(name, value);
        return envelope;
    }
}

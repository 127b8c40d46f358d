/*
 * Lists the services that the app reaches through one registry, which AppServices implements. The
 * properties have no setters, so users of the interface can't exchange a service. A new service
 * needs a property here and one in AppServices, created in its constructor.
 */
namespace Palomir.Scripts.Services;

/// <summary>The service registry: one instance of each service for the whole run.</summary>
public interface IAppServices
{
    AppStartService AppStart { get; }
    NavigationService Navigation { get; }
    SceneLoadService SceneLoad { get; }
    LoginService Login { get; }
    ScanLicenseService ScanLicense { get; }

    FundingService Funding { get; }
    VideoStreamingService VideoStreaming { get; }
    TimerService Timer { get; }
    /// <summary>
    /// An interface type, which lets a stage configuration supply a different implementation.
    /// </summary>
    IAppManagementService AppManagement { get; }
    SupportService Support { get; }
    FirebaseServiceGroup Firebase { get; }

    InternetReachabilityService InternetReachability { get; }

    CameraService Camera { get; }
    SharingService SharingService { get; }

    /// <summary>
    /// A concrete type, so the stage variant has to be a WebSocketService as well.
    /// </summary>
    WebSocketService WebSocket { get; }
    RewardsService Rewards { get; }
    PreferencesService Preferences { get; }
    HyperLinkService HyperLink { get; }
    AnalyticService Analytic { get; }
    EncryptionService Encryption { get; }
    SignInService SignInService { get; }
    KycService KYC { get; }
    IUserCacheService UserCache { get; }
    DisplayService Display { get; }
    DefaultUISettingsService DefaultUISettings { get; }
}

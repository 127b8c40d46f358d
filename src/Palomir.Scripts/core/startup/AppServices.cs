/*
 * Creates the app's services in one pass and initialises them in a second. The constructor only
 * builds them, loads the localization and subscribes to the application start event;
 * OnApplicationStart then initialises the basic services and ends with PostInitialize for those
 * that come after. Between the two passes a service can be reached through its property but has
 * not been initialised here.
 */
namespace Palomir.Scripts.Services;

/// <inheritdoc/>
/// <remarks>
/// The order of construction and of initialisation is behaviour: it fixes the order in which services hear of a log-in, a
/// pause or a frame.
/// </remarks>
public sealed class AppServices : IAppServices
{
    public AppServices()
    {
        HyperLink = new HyperLinkService();
        UserCache = new UserCacheService();
        DefaultUISettings = new DefaultUISettingsService();
        Display = new DisplayService();
        AppStart = new AppStartService();
        Firebase = new FirebaseServiceGroup();
        Navigation = new NavigationService();
        // Stage configurations get the Dev variant. The choice is made once, so AppConfiguration
        // must be set before this constructor runs.
        AppManagement = AppConfiguration.IsStage ? new AppManagementDevService() : new AppManagementService();
        SceneLoad = new SceneLoadService();
        Login = new LoginService();
        ScanLicense = new ScanLicenseService();
        Funding = new FundingService();
        Timer = new TimerService();
        Camera = new CameraService();
        Support = new SupportService();
        KYC = new KycService();
        // Taken from its own Instance instead of being constructed here, so the registry shares it
        // with any code that uses Instance directly.
        InternetReachability = InternetReachabilityService.Instance;
        VideoStreaming = new VideoStreamingService();
        SharingService = new SharingService();
        WebSocket = AppConfiguration.IsStage ? new WebSocketDevService() : new WebSocketService();
        Rewards = new RewardsService();
        Preferences = new PreferencesService();
        Analytic = new AnalyticService();
        Encryption = new EncryptionService();
        SignInService = new SignInService();

        // Runs before the start event is subscribed to, so the localization is loaded before any
        // Initialize call below.
        LocalizationProvider.LoadFromLocalSettings();
        App.ApplicationStartEvent += OnApplicationStart;
    }

    public AppStartService AppStart { get; }
    public NavigationService Navigation { get; }
    public SceneLoadService SceneLoad { get; }
    public LoginService Login { get; }
    public ScanLicenseService ScanLicense { get; }

    public FundingService Funding { get; }
    public VideoStreamingService VideoStreaming { get; }
    public TimerService Timer { get; }
    public IAppManagementService AppManagement { get; }
    public SupportService Support { get; }
    public FirebaseServiceGroup Firebase { get; }

    public InternetReachabilityService InternetReachability { get; }

    public CameraService Camera { get; }
    public SharingService SharingService { get; }

    public WebSocketService WebSocket { get; }
    public RewardsService Rewards { get; }
    public PreferencesService Preferences { get; }
    public HyperLinkService HyperLink { get; }
    public AnalyticService Analytic { get; }
    public EncryptionService Encryption { get; }
    public SignInService SignInService { get; }
    public KycService KYC { get; }
    public IUserCacheService UserCache { get; }
    public DisplayService Display { get; }
    public DefaultUISettingsService DefaultUISettings { get; }

    /// <summary>
    /// HyperLink, Navigation, ScanLicense, Timer, KYC, SharingService and SignInService get no
    /// Initialize call in either method; a new service that needs one must be added here or in
    /// PostInitialize.
    /// </summary>
    private void OnApplicationStart()
    {
        DefaultUISettings.Initialize();
        Display.Initialize();
        Encryption.Initialize();
        // The saved data is read before the cache and then the login service are initialised.
        UserCache.GetSavedData();
        UserCache.Initialize();
        Login.Initialize();
        UIManager.Initialize();
        // Makes the main-thread dispatcher exist by queueing an empty action. Repeating the call
        // only queues another one.
        ThreadTools.Initialize();
        ColorsUtility.Initialize();
        Preferences.Initialize();
        InternetReachability.Initialize(InspectorType.WebRequest);
        // Progress handlers must be subscribed to SceneLoad before this line, because the loader
        // is given those present now. Start and completion handlers may still be added later,
        // before a load.
        SceneLoad.Initialize(new DefaultSceneLoader());
        PostInitialize();
    }

    private void PostInitialize()
    {
        AppManagement.Initialize();
        Funding.Initialize();
        // Opens the initial loading screen within this call, so UIManager has to be initialised by
        // now. The account status is requested only after an awaited delay.
        AppStart.Initialize();
        Camera.Initialize();
        Support.Initialize();
        VideoStreaming.Initialize();
        Firebase.Initialize();
        WebSocket.Initialize();
        Rewards.Initialize();
        Analytic.Initialize();
    }
}

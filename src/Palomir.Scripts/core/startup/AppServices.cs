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
        DefaultUISettings = new DefaultUISettingsService();
        Display = new DisplayService();
        Navigation = new NavigationService();
        AppManagement = AppConfiguration.IsStage ? new AppManagementDevService() : new AppManagementService();
        SceneLoad = new SceneLoadService();
        Timer = new TimerService();
        InternetReachability = InternetReachabilityService.Instance;
        WebSocket = AppConfiguration.IsStage ? new WebSocketDevService() : new WebSocketService();
        Analytic = new AnalyticService();

        LocalizationProvider.LoadFromLocalSettings();
        App.ApplicationStartEvent += OnApplicationStart;
    }

    public NavigationService Navigation { get; }
    public SceneLoadService SceneLoad { get; }
    public TimerService Timer { get; }
    public IAppManagementService AppManagement { get; }
    public InternetReachabilityService InternetReachability { get; }
    public WebSocketService WebSocket { get; }
    public AnalyticService Analytic { get; }
    public DisplayService Display { get; }
    public DefaultUISettingsService DefaultUISettings { get; }

    private void OnApplicationStart()
    {
        DefaultUISettings.Initialize();
        Display.Initialize();
        UIManager.Initialize();
        ThreadTools.Initialize();
        InternetReachability.Initialize(InspectorType.WebRequest);
        SceneLoad.Initialize(new DefaultSceneLoader());
        PostInitialize();
    }

    private void PostInitialize()
    {
        AppManagement.Initialize();
        WebSocket.Initialize();
        Analytic.Initialize();
    }
}

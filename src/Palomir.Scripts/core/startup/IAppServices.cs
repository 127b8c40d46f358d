namespace Palomir.Scripts.Services;

/// <summary>The service registry: one instance of each service for the whole run.</summary>
public interface IAppServices
{
    NavigationService Navigation { get; }
    SceneLoadService SceneLoad { get; }
    TimerService Timer { get; }
    IAppManagementService AppManagement { get; }
    InternetReachabilityService InternetReachability { get; }
    WebSocketService WebSocket { get; }
    AnalyticService Analytic { get; }
    DisplayService Display { get; }
    DefaultUISettingsService DefaultUISettings { get; }
}

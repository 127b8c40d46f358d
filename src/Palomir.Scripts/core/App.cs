namespace Palomir.Scripts;

/// <summary>The roots through which everything reaches models and services, and the events of the app's life.</summary>
/// <remarks>Handlers run in the order they were added, and start-up relies on it.</remarks>
public static class App
{
    private const int PreferredFrameRate = 90;
    private const int StandardRefreshRate = 60;

    static App() => StaticState.Register(() =>
    {
        ApplicationStartEvent = ApplicationQuittingEvent = null;
        ApplicationPauseEvent = null;
        IsApplicationStarted = IsApplicationPaused = IsApplicationQuitting = false;
        Model = null!;
        Services = null!;
        Network = null!;
    });

    public static event Action? ApplicationStartEvent;

    /// <summary>True when the app goes to the background, false when it comes back.</summary>
    public static event Action<bool>? ApplicationPauseEvent;

    public static event Action? ApplicationQuittingEvent;

    public static bool IsApplicationStarted { get; private set; }
    public static bool IsApplicationPaused { get; private set; }
    public static bool IsApplicationQuitting { get; private set; }

    public static AppModel Model { get; private set; } = null!;
    public static IAppServices Services { get; private set; } = null!;
    public static IAppNetwork Network { get; private set; } = null!;

    /// <summary>Constructs the roots. None may use another before <see cref="Start"/>.</summary>
    public static void Initialize()
    {
        var model = new AppModel();
        InitializePartially(model, new AppServices(), new AppNetwork { Session = model.AuthToken });
    }

    /// <summary>For a host that builds the roots itself.</summary>
    public static void InitializePartially(AppModel model, IAppServices services, IAppNetwork network)
    {
        Model = model;
        Services = services;
        Network = network;
        SetupQuality();
    }

    public static void Start()
    {
        IsApplicationStarted = true;
        ApplicationStartEvent?.Invoke();
    }

    public static void Pause(bool isPaused)
    {
        IsApplicationPaused = isPaused;
        ApplicationPauseEvent?.Invoke(isPaused);
    }

    public static void Quit()
    {
        IsApplicationQuitting = true;
        ApplicationQuittingEvent?.Invoke();
    }

    private static void SetupQuality() => FrameLoop.TargetFrameRate =
        Host.Current.Display.RefreshRate == StandardRefreshRate ? StandardRefreshRate : PreferredFrameRate;
}

namespace Palomir.Scripts.Services;

/// <inheritdoc/>
public class AppManagementService : IAppManagementService
{
    private readonly AppManagementModel _model = new();

    public event Action? OnTargetServerChanged;
    public event Action? OnAppStateChanged;

    public bool AppLoaded => _model.AppState == EApplicationState.Idle;

    public EServerSettings TargetServer { get; private set; } =
        AppConfiguration.IsStage ? EServerSettings.Stage : EServerSettings.Prod;

    public bool IsStageMode => TargetServer == EServerSettings.Stage;
    public virtual string DeviceID => Host.Current.DeviceId;
    public DateTime Now => Time.UtcNow;

    public void Initialize() => ThreadTools.StartUpdateSequence(Update);

    public void SwitchToServer(EServerSettings server)
    {
        TargetServer = server;
        OnTargetServerChanged?.Invoke();
    }

    protected virtual void Update()
    {
        if (Keyboard.WasPressed(Key.Escape))
            UIManager.Back();
    }

    protected void OnLoadedAll()
    {
        _model.AppState = EApplicationState.Idle;
        OnAppStateChanged?.Invoke();
    }
}

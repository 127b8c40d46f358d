namespace Palomir.Scripts.Services;

/// <summary>The back end the app talks to. Stored and shown by name.</summary>
public enum EServerSettings
{
    Stage,
    Preprod,
    Prod,
}

/// <summary>
/// The app's own state: how far it has loaded, which server it uses, which device it is on and what time it is.
/// </summary>
public interface IAppManagementService
{
    event Action? OnTargetServerChanged;

    /// <summary>Raised at log-in, at log-out, when everything has loaded, and again after every later balance refresh.</summary>
    event Action? OnAppStateChanged;

    /// <summary>A flag for a host to keep. The app neither sets nor reads it.</summary>
    bool IsFullscreen { get; set; }

    /// <summary>True from when the lobby, the user and the balance have all arrived until the log-out.</summary>
    bool AppLoaded { get; }

    /// <inheritdoc cref="IsFullscreen"/>
    bool AppLoading { get; set; }

    /// <summary>A flag for a host to keep. The session's own state is <see cref="UserLoginModel.LoggedIn"/>.</summary>
    bool UserLoggedIn { get; set; }

    EServerSettings TargetServer { get; }

    /// <summary>
    /// Whether the target is the stage server. For the kind of build, see <see cref="AppConfiguration.IsStage"/>.
    /// </summary>
    bool IsStageMode { get; }

    string DeviceID { get; }

    /// <summary>The current time in UTC.</summary>
    DateTime Now { get; }

    void Initialize();

    /// <summary>Changes the target server, which ends the session.</summary>
    void SwitchToServer(EServerSettings server);
}

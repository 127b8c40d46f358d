/*
 * Records which scene was left, is current and is being loaded, while an attached loader does the
 * loading. Initialize has to come before LoadScene; the loader's start and completion events then
 * come back through OnStartLoad and OnCompleteLoad, which pass them on.
 */
namespace Palomir.Scripts.Services;

public enum SceneName
{
    None,
    Main,
    StartGame,
    Lobby,
}

/// <summary>Switches scenes through a loader. Start and completion handlers last for one load.</summary>
public sealed class SceneLoadService
{
    private IBaseSceneLoader? _sceneLoader;
    /// <summary>
    /// Delegates are immutable, so later subscriptions change LoadProgressEvent but not this copy.
    /// Detaching from the loader needs the very handlers it was given.
    /// </summary>
    private Action<float>? _handedProgress;

    public event Action<float>? LoadProgressEvent;
    public event Action? LoadCompleteEvent;
    public event Action? LoadStartEvent;

    public SceneName PreviousScene { get; private set; }
    public SceneName CurrentScene { get; private set; } = SceneName.Main;
    public SceneName LoadingScene { get; private set; }

    /// <summary>The loader reports progress to the handlers subscribed when it is attached; later ones hear nothing of it.</summary>
    public void Initialize(IBaseSceneLoader loader)
    {
        if (_sceneLoader != null)
        {
            _sceneLoader.LoadProgressEvent -= _handedProgress;
            _sceneLoader.LoadStartEvent -= OnStartLoad;
            _sceneLoader.LoadCompleteEvent -= OnCompleteLoad;
        }

        (_sceneLoader, _handedProgress) = (loader, LoadProgressEvent);
        loader.LoadProgressEvent += _handedProgress;
        loader.LoadStartEvent += OnStartLoad;
        loader.LoadCompleteEvent += OnCompleteLoad;
    }

    public void LoadScene(SceneName scene)
    {
        LoadingScene = scene;
        // The enum member's name is the key the loader looks up, so renaming a member changes
        // which scene is asked for.
        _sceneLoader?.LoadSceneWithTransition(scene.ToString());
    }

    private void OnStartLoad()
    {
        LoadStartEvent?.Invoke();
        LoadStartEvent = null;
    }

    /// <summary>
    /// The properties move before the event, so handlers see the new state: from Main with Lobby
    /// loading, they read Main as previous, Lobby as current and None as loading.
    /// </summary>
    private void OnCompleteLoad()
    {
        (PreviousScene, CurrentScene, LoadingScene) = (CurrentScene, LoadingScene, SceneName.None);
        LoadCompleteEvent?.Invoke();
        LoadCompleteEvent = null;
    }
}

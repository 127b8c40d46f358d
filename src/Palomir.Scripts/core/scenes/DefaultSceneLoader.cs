namespace Palomir.Scripts.Services;

/// <summary>Loads a scene by name and reports on the way.</summary>
public interface IBaseSceneLoader
{
    event Action<float>? LoadProgressEvent;
    event Action? LoadCompleteEvent;
    event Action? LoadStartEvent;

    /// <summary>Replaces the current scene at once.</summary>
    void LoadScene(string name);

    /// <summary>Replaces the current scene in a later frame.</summary>
    void LoadSceneWithTransition(string name);
}

/// <summary>Loads the app's own <see cref="Scenes"/>. They are code, so one progress step is all a load takes.</summary>
public sealed class DefaultSceneLoader : IBaseSceneLoader
{
    public const float PROGRESS_UPDATE_DELAY = 0.1f;

    public DefaultSceneLoader() => Scenes.Loaded += () => LoadCompleteEvent?.Invoke();

    public event Action<float>? LoadProgressEvent;
    public event Action? LoadCompleteEvent;
    public event Action? LoadStartEvent;

    public void LoadScene(string name)
    {
        LoadStartEvent?.Invoke();
        Scenes.Load(name);
    }

    public void LoadSceneWithTransition(string name)
    {
        LoadStartEvent?.Invoke();
        ThreadTools.StartCoroutine(AsyncSceneLoading(name));
    }

    private IEnumerator<Yield> AsyncSceneLoading(string name)
    {
        LoadProgressEvent?.Invoke(0);
        yield return Yield.Seconds(PROGRESS_UPDATE_DELAY);
        LoadProgressEvent?.Invoke(1);
        Scenes.Load(name);
    }
}

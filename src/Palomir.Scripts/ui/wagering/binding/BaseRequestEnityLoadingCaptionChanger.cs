namespace Palomir.Scripts.UI.Wagering;

/// <summary>Shows one caption while a request runs or waits for its retry, and another otherwise.</summary>
public abstract class BaseRequestEnityLoadingCaptionChanger(StaticTextLabel label, string loadingKey, string idleKey) : Component
{
    private IRequestEntityEvents? _followed;

    public string LoadingKey => loadingKey;
    public string IdleKey => idleKey;

    protected abstract IRequestEntityEvents? EntityEvents { get; }

    protected override void OnDestroy() => UnInitialize();

    /// <summary>Starts to follow <see cref="EntityEvents"/>, in place of any request followed so far.</summary>
    protected void Initialize()
    {
        UnInitialize();
        _followed = EntityEvents;
        _followed?.RequestStartedEvent += OnStart;
        _followed?.RequestFinishedEvent += OnFinish;
        _followed?.RequestFailedEvent += OnFail;
        label.SetKey(_followed is { IsExecuting: true } ? LoadingKey : IdleKey);
    }

    protected void UnInitialize()
    {
        _followed?.RequestStartedEvent -= OnStart;
        _followed?.RequestFinishedEvent -= OnFinish;
        _followed?.RequestFailedEvent -= OnFail;
        _followed = null;
    }

    private void OnStart() => label.SetKey(LoadingKey);

    private void OnFinish() => label.SetKey(IdleKey);

    private void OnFail(ErrorInfoModel error)
    {
        if (!error.IsGoingToRetry)
            OnFinish();
    }
}

namespace Palomir.Scripts.Services;

/// <summary>Push messages, links and the analytics identity, which all wait for the same dependency check.</summary>
public sealed class FirebaseServiceGroup
{
    private volatile bool _isInitialized;

    public NotificationSubService Notifications { get; } = new();

    public DynamicLinkSubService DynamicLink { get; } = new();

    /// <summary>Stays false for good on a device that lacks something.</summary>
    public bool IsFirebaseSDKInitialized => _isInitialized;

    /// <summary>The user whom analytics events are filed under.</summary>
    public string? UserId { get; private set; }

    public void Initialize()
    {
        CheckDependencies().Forget();
        Notifications.Initialize();
        DynamicLink.Initialize();
    }

    public void SetUserId(string? userId) => WhenReady(() => UserId = userId);

    /// <summary>Runs the action now if the check has passed, otherwise in the first frame after it has.</summary>
    public void WhenReady(Action action)
    {
        if (IsFirebaseSDKInitialized)
            action();
        else
            ThreadTools.StartCoroutine(RunOnceReady(action));
    }

    private async Task CheckDependencies() => _isInitialized = await Host.Current.Push.CheckDependencies();

    private IEnumerator<Yield> RunOnceReady(Action action)
    {
        yield return Yield.While(() => !IsFirebaseSDKInitialized);
        action();
    }
}

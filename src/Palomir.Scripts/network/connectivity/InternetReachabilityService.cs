namespace Palomir.Scripts.Services;

/// <summary>Probes the back end about once a second while the app is in the foreground.</summary>
public sealed class InternetReachabilityService : Singleton<InternetReachabilityService>
{
    private const float DELAY_TIME_SEC = 1;

    private BaseInternetInspector _inspector = null!;
    private Routine? _updatingCoroutine;

    /// <summary>Raised after every probe, whether or not its result differs from the last.</summary>
    public event Action? ChangeEvent;

    /// <summary>The result of the last probe; false before the first.</summary>
    public bool IsInternetReachable { get; private set; }

    /// <summary>Whether a probe has finished since the app started or came back. It is set after that probe's event.</summary>
    public bool IsInitialized { get; private set; }

    public void Initialize(InspectorType inspectorType)
    {
        App.ApplicationPauseEvent += OnSleep;
        _inspector = inspectorType switch
        {
            InspectorType.WebRequest => new WebRequestInternetInspector(),
            InspectorType.Ping => new PingInternetInspector(),
            _ => new WwwInternetInspector(),
        };
        OnWake();
    }

    private void OnSleep(bool sleep)
    {
        ThreadTools.StopCoroutine(_updatingCoroutine);
        if (sleep)
            IsInitialized = false;
        else
            OnWake();
    }

    private void OnWake() => _updatingCoroutine = ThreadTools.StartCoroutine(InspectInternetConnection());

    private IEnumerator<Yield> InspectInternetConnection()
    {
        while (true)
        {
            using (var inspection = _inspector.InspectConnection())
            {
                while (inspection.MoveNext())
                    yield return inspection.Current;
            }

            SetInternetReachable(_inspector.IsInternetReachable);
            yield return Yield.Seconds(DELAY_TIME_SEC);
        }
    }

    private void SetInternetReachable(bool value)
    {
        IsInternetReachable = value;
        if (!value)
            Log.Info($"Internet reachability changed. Status: {value}");
        ChangeEvent?.Invoke();
        IsInitialized = true;
    }
}

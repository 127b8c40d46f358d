namespace Palomir.Scripts.Services;

/// <summary>The tick that race timers and countdowns share. It is the first member of the per-frame chain.</summary>
public sealed class TimerService
{
    public TimerService() => ThreadTools.StartUpdateSequence(Update);

    public event Action? TimerUpdated;

    private void Update() => TimerUpdated?.Invoke();
}

namespace Palomir.Scripts.Core;

/// <summary>
/// Steps the target frame rate down when the device falls behind, and up again when it keeps pace. No scene holds it: a
/// desktop keeps the rate set at start-up, and a dragged or minimised window would read as a slow device.
/// </summary>
public sealed class FrameRateManager(int minFrameRate = 24, int maxFrameCount = 100) : Component
{
    private const float FallingBehind = 0.8f;
    private const float KeepingPace = 0.9f;
    private const int StepsInFullRate = 5;

    private int _frameCount;
    private float _elapsed;
    private int _maxFrameRate;
    private int _currentFrameRate;

    static FrameRateManager() => StaticState.Register(() => (OnPerformanceChange, AverageFPS) = (null, 0));

    /// <summary>Raised with the new target frame rate.</summary>
    public static event Action<int>? OnPerformanceChange;

    /// <summary>Measured over the last full window of frames.</summary>
    public static float AverageFPS { get; private set; }

    protected override void OnFirstFrame() =>
        AverageFPS = FrameLoop.TargetFrameRate = _currentFrameRate = _maxFrameRate = Host.Current.Display.RefreshRate;

    protected override void OnUpdate()
    {
        _elapsed += Time.Delta;
        if (++_frameCount < maxFrameCount)
            return;

        AverageFPS = _frameCount / _elapsed;
        (_frameCount, _elapsed) = (0, 0);

        var step = _maxFrameRate / StepsInFullRate;
        if (AverageFPS < FallingBehind * _currentFrameRate && minFrameRate < _currentFrameRate - step)
            ChangeTo(_currentFrameRate - step);
        else if (AverageFPS > KeepingPace * _currentFrameRate && _currentFrameRate + step < _maxFrameRate)
            ChangeTo(_currentFrameRate + step);
    }

    private void ChangeTo(int frameRate)
    {
        FrameLoop.TargetFrameRate = _currentFrameRate = frameRate;
        OnPerformanceChange?.Invoke(frameRate);
    }
}

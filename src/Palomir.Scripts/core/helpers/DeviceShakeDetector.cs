namespace Palomir.Scripts.Core;

/// <summary>Announces a shake of the device. A desktop has no accelerometer, so only a stage build's F4 key shakes it.</summary>
public static class DeviceShakeDetector
{
    static DeviceShakeDetector() => StaticState.Register(() => OnShakeDetected = null);

    public static event Action? OnShakeDetected;

    public static void Dev_EmulateShake() => OnShakeDetected?.Invoke();
}

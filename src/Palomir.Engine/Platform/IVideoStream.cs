namespace Palomir.Engine.Platform;

public enum VideoStreamState
{
    Running,

    /// <summary>All of the video has been played.</summary>
    Ended,

    Failed,
}

/// <summary>A video that the device is decoding, at its own pace, from the moment it is opened until it is disposed.</summary>
public interface IVideoStream : IDisposable
{
    VideoStreamState State { get; }

    bool Muted { set; }

    /// <summary>The newest frame, or null when none has come since the last call. Frames that nobody took are dropped.</summary>
    Image? TakeFrame();
}

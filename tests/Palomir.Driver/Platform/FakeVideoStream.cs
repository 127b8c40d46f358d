using Palomir.Engine.Drawing;

namespace Palomir.Driver;

/// <summary>A video that shows one still at every frame, until the test stalls, ends or fails it.</summary>
public sealed class FakeVideoStream(Uri address) : IVideoStream
{
    public Uri Address => address;

    public Image Still { get; set; } = new PixelImage(1, 1, [0x7A, 0xA9, 0x34, 0xFF]);

    public VideoStreamState State { get; set; }

    public bool IsStalled { get; set; }

    public bool Muted { get; set; }

    public bool IsDisposed { get; private set; }

    public Image? TakeFrame() => State == VideoStreamState.Running && !IsStalled ? Still : null;

    public void Dispose() => IsDisposed = true;
}

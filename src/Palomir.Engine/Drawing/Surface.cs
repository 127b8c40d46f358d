using SkiaSharp;

namespace Palomir.Engine.Drawing;

/// <summary>The pixels that frames are drawn into: rows of blue, green, red and alpha bytes, top row first.</summary>
public sealed class Surface : IDisposable
{
    private SKBitmap _bitmap = new();
    private SKCanvas? _canvas;

    public int Width => _bitmap.Width;

    public int Height => _bitmap.Height;

    public int RowBytes => _bitmap.RowBytes;

    /// <summary>Valid until the next frame is drawn.</summary>
    public nint Pixels => _bitmap.GetPixels();

    public Color PixelAt(int x, int y)
    {
        var pixel = _bitmap.GetPixel(x, y);
        return Color.FromBytes(pixel.Red, pixel.Green, pixel.Blue, pixel.Alpha);
    }

    public byte[] EncodePng()
    {
        using var data = _bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    public void Dispose()
    {
        _canvas?.Dispose();
        _bitmap.Dispose();
    }

    internal SKCanvas CanvasOfSize(int width, int height)
    {
        if (_canvas is null || width != Width || height != Height)
        {
            Dispose();
            _bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
            _canvas = new SKCanvas(_bitmap);
        }

        return _canvas;
    }
}

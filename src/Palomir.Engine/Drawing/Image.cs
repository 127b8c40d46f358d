using System.Runtime.InteropServices;
using System.Text;
using System.Text.RegularExpressions;
using SkiaSharp;

namespace Palomir.Engine.Drawing;

/// <summary>Something a <see cref="Picture"/> or a line of text can show: an icon, a drawing or pixels.</summary>
public abstract class Image
{
    private static readonly SKPaint SharedPaint = new() { IsAntialias = true };

    /// <summary>The natural size.</summary>
    public abstract Vector2 Size { get; }

    /// <summary>A one-colour shape from SVG path data in a square of the given side. It takes the colour of its tint.</summary>
    public static Image FromPath(string pathData, float side = 24) => new PathImage(() => pathData, side);

    /// <summary>The same, for path data that is costly to come by. It is asked for when the shape is first drawn.</summary>
    public static Image FromPath(Func<string> pathData, float side = 24) => new PathImage(pathData, side);

    /// <summary>Reads PNG, JPEG or SVG bytes; null when they are none of these.</summary>
    /// <param name="inBackground">A drawing is then turned into pixels on another thread, and appears a few frames late.</param>
    public static Image? Decode(byte[] bytes, bool inBackground = false)
    {
        if (Encoding.UTF8.GetString(bytes, 0, Math.Min(bytes.Length, 512)).Contains("<svg", StringComparison.Ordinal))
            return SvgImage.Parse(Encoding.UTF8.GetString(bytes), inBackground);

        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        return codec is not null && SKBitmap.Decode(codec) is { } bitmap ? new PixelImage(bitmap) : null;
    }

    /// <summary>The image stretched to a size, as rows of blue, green, red and alpha bytes, top row first.</summary>
    public uint[] ToPixels(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        Draw(canvas, SKRect.Create(width, height), Color.White);
        return MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).ToArray();
    }

    /// <summary>Draws the image stretched over <paramref name="target"/>, its colours multiplied by the tint.</summary>
    internal abstract void Draw(SKCanvas canvas, SKRect target, Color tint);

    private protected static void DrawPixels(SKCanvas canvas, SKImage pixels, SKRect target, Color tint)
    {
        var hue = tint.WithAlpha(1);
        using var filter = hue == Color.White ? null : SKColorFilter.CreateBlendMode(hue.ToSkia(), SKBlendMode.Modulate);
        SharedPaint.Color = Color.White.ToSkia(tint.A);
        SharedPaint.ColorFilter = filter;
        canvas.DrawImage(pixels, target, new SKSamplingOptions(SKFilterMode.Linear), SharedPaint);
    }

    private sealed class PathImage(Func<string> pathData, float side) : Image
    {
        private static readonly SKPaint Paint = new() { IsAntialias = true };
        private SKPath? _path;

        public override Vector2 Size => new(side);

        internal override void Draw(SKCanvas canvas, SKRect target, Color tint)
        {
            Paint.Color = tint.ToSkia();
            canvas.Save();
            canvas.Translate(target.Left, target.Top);
            canvas.Scale(target.Width / side, target.Height / side);
            canvas.DrawPath(_path ??= SKPath.ParseSvgPathData(pathData()), Paint);
            canvas.Restore();
        }
    }
}

/// <summary>Pixels, decoded from a file or replaced frame by frame.</summary>
public sealed class PixelImage : Image
{
    private SKImage _pixels;

    /// <summary>From rows of blue, green, red and alpha bytes, top row first.</summary>
    public PixelImage(int width, int height, ReadOnlySpan<byte> bgra) => _pixels = Copy(width, height, bgra);

    internal PixelImage(SKBitmap bitmap)
    {
        using (bitmap)
            _pixels = SKImage.FromBitmap(bitmap);
    }

    public override Vector2 Size => new(_pixels.Width, _pixels.Height);

    /// <summary>Shows new pixels wherever the image is in use. For the main thread only.</summary>
    public void Update(int width, int height, ReadOnlySpan<byte> bgra)
    {
        _pixels.Dispose();
        _pixels = Copy(width, height, bgra);
        Renderer.Invalidate();
    }

    public byte[] EncodeJpeg(int quality = 90) => Encode(SKEncodedImageFormat.Jpeg, quality);

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    /// <summary>Frees the pixels now, for a stream of pictures that would outrun the garbage collector.</summary>
    internal void Release() => _pixels.Dispose();

    /// <summary>Whether <see cref="Destroy"/> has freed the pixels.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// Frees the pixels now rather than when the collector comes by. A destroyed image shows nothing where it is still in
    /// use, so a view that has not yet let go of it draws no freed memory.
    /// </summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        var pixels = _pixels;
        _pixels = Copy(1, 1, stackalloc byte[4]);
        IsDestroyed = true;
        pixels.Dispose();
        Renderer.Invalidate();
    }

    internal override void Draw(SKCanvas canvas, SKRect target, Color tint) => DrawPixels(canvas, _pixels, target, tint);

    private static SKImage Copy(int width, int height, ReadOnlySpan<byte> bgra) =>
        SKImage.FromPixelCopy(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul), bgra);

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var data = _pixels.Encode(format, quality);
        return data.ToArray();
    }
}

/// <summary>A drawing. It is read when first shown, and kept as pixels at the few sizes it was last shown at.</summary>
internal sealed partial class SvgImage(string markup, Vector2 size, bool inBackground) : Image
{
    private const int KeptSizes = 3;
    private const int MaxSide = 4096;

    /// <summary>The reader of drawings makes no promise of being safe on two threads at once.</summary>
    private static readonly Lock Reading = new();

    private readonly List<SKImage> _rasters = [];
    private Lazy<SKPicture?>? _picture;
    private Task<SKImage?>? _pending;

    public override Vector2 Size => size;

    public static SvgImage? Parse(string markup, bool inBackground)
    {
        // A downloaded drawing must not make us read files or addresses of its choosing.
        if (ViewBox().Match(markup) is not { Success: true } box || OutsideReference().IsMatch(markup))
            return null;

        var size = new Vector2(Number(box.Groups[1].Value), Number(box.Groups[2].Value));
        return size is { X: > 0, Y: > 0 } ? new SvgImage(markup, size, inBackground) : null;
    }

    internal override void Draw(SKCanvas canvas, SKRect target, Color tint)
    {
        // Sized for the display, not for the canvas of the moment, so that a scale animation reuses one raster.
        int width = Math.Clamp((int)MathF.Ceiling(target.Width * Renderer.PixelsPerUnit), 1, MaxSide);
        int height = Math.Clamp((int)MathF.Ceiling(target.Height * Renderer.PixelsPerUnit), 1, MaxSide);
        if (_pending is { IsCompleted: true })
        {
            Keep(_pending.Result);
            _pending = null;
        }

        if (RasterOf(width, height) is null && _pending is null && _picture is not { IsValueCreated: true, Value: null })
            Prepare(width, height);

        // Until the right size is ready, another stands in.
        if ((RasterOf(width, height) ?? _rasters.LastOrDefault()) is { } raster)
            DrawPixels(canvas, raster, target, tint);
    }

    private static float Number(string text) => float.Parse(text, System.Globalization.CultureInfo.InvariantCulture);

    [GeneratedRegex("""viewBox=["']\S+[ ,]+\S+[ ,]+([0-9]+(?:\.[0-9]+)?)[ ,]+([0-9]+(?:\.[0-9]+)?)["']""")]
    private static partial Regex ViewBox();

    [GeneratedRegex("""<!DOCTYPE|@import|href\s*=\s*["'][^#]|url\(\s*["']?[^#"'\s]""", RegexOptions.IgnoreCase)]
    private static partial Regex OutsideReference();

    private SKPicture? Read()
    {
        try
        {
            lock (Reading)
                return new Svg.Skia.SKSvg().FromSvg(markup);
        }
        catch (Exception exception)
        {
            Log.Warning($"A drawing could not be read: {exception.Message}");
            return null;
        }
    }

    private SKImage? RasterOf(int width, int height)
    {
        foreach (var raster in _rasters)
        {
            if (raster.Width == width && raster.Height == height)
                return raster;
        }

        return null;
    }

    private void Prepare(int width, int height)
    {
        _picture ??= new(Read);
        if (inBackground)
            _pending = BackgroundDrawing.Start(() => Rasterize(width, height));
        else
            Keep(Rasterize(width, height));
    }

    private SKImage? Rasterize(int width, int height)
    {
        if (_picture?.Value is not { } picture)
            return null;

        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul));
        surface.Canvas.Scale(width / picture.CullRect.Width, height / picture.CullRect.Height);
        surface.Canvas.DrawPicture(picture);
        return surface.Snapshot();
    }

    private void Keep(SKImage? raster)
    {
        if (raster is null)
            return;

        if (_rasters.Count == KeptSizes)
        {
            _rasters[0].Dispose();
            _rasters.RemoveAt(0);
        }

        _rasters.Add(raster);
    }
}

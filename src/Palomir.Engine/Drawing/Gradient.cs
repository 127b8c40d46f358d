using System.Runtime.InteropServices;
using SkiaSharp;

namespace Palomir.Engine.Drawing;

public readonly record struct ColorStop(float Time, Color Color);

public readonly record struct AlphaStop(float Time, float Alpha);

/// <summary>Colours along a line from 0 to 1. Alpha stops, when there are any, replace the colours' own alpha.</summary>
public sealed class Gradient(IEnumerable<ColorStop> colors, IEnumerable<AlphaStop>? alphas = null)
{
    private const int KeptRamps = 16;
    private const int MaxRampLength = 4096;

    private readonly Dictionary<int, SKShader> _ramps = [];

    public Gradient(Color from, Color to) : this([new(0, from), new(1, to)])
    {
    }

    public IReadOnlyList<ColorStop> Colors { get; } = [.. colors.OrderBy(stop => stop.Time)];

    public IReadOnlyList<AlphaStop> Alphas { get; } = [.. (alphas ?? []).OrderBy(stop => stop.Time)];

    /// <summary>Horizontal runs from the left, vertical from the top.</summary>
    public Axis Direction { get; init; }

    /// <summary>Runs from the top left corner to the opposite one, whatever the direction.</summary>
    public bool IsDiagonal { get; init; }

    public Color Evaluate(float time)
    {
        var color = Colors.Count == 0 ? Color.White : Sample(Colors, time, stop => (stop.Time, stop.Color), Color.Lerp);
        return Alphas.Count == 0 ? color : color.WithAlpha(Sample(Alphas, time, stop => (stop.Time, stop.Alpha), float.Lerp));
    }

    /// <summary>
    /// Spans a rectangle with one line of ready pixels, repeated: copying those costs a fraction of working out each colour.
    /// </summary>
    internal SKShader ShaderFor(Vector2 size)
    {
        float span = IsDiagonal ? size.X + size.Y : size.On(Direction);
        int length = Math.Clamp((int)MathF.Round(span * Renderer.PixelsPerUnit), 1, MaxRampLength);

        // One pixel of the ramp to each of the display's, unless the span is too long for that.
        float step = length == MaxRampLength ? span / length : 1 / Renderer.PixelsPerUnit;
        return RampOf(length).WithLocalMatrix(IsDiagonal
            ? new SKMatrix(2 * size.X / length, -size.X, 0, 0, size.Y, 0, 0, 0, 1)
            : SKMatrix.CreateScale(step, step));
    }

    private static TValue Sample<TStop, TValue>(
        IReadOnlyList<TStop> stops, float time, Func<TStop, (float Time, TValue Value)> read,
        Func<TValue, TValue, float, TValue> lerp)
    {
        var before = read(stops[0]);
        for (int i = 1; i < stops.Count && time > before.Time; i++)
        {
            var after = read(stops[i]);
            if (time < after.Time)
                return lerp(before.Value, after.Value, (time - before.Time) / (after.Time - before.Time));

            before = after;
        }

        return before.Value;
    }

    private SKShader RampOf(int length)
    {
        if (_ramps.TryGetValue(length, out var known))
            return known;

        if (_ramps.Count == KeptRamps)
        {
            foreach (var old in _ramps.Values)
                old.Dispose();
            _ramps.Clear();
        }

        var colors = new SKColor[length];
        for (int i = 0; i < length; i++)
            colors[i] = Evaluate((i + 0.5f) / length).ToSkia();

        var (width, height) = Direction == Axis.Horizontal || IsDiagonal ? (length, 1) : (1, length);
        var alpha = Array.TrueForAll(colors, color => color.Alpha == byte.MaxValue) ? SKAlphaType.Opaque : SKAlphaType.Premul;
        using var pixels = SKImage.FromPixelCopy(
            new SKImageInfo(width, height, SKImageInfo.PlatformColorType, alpha),
            MemoryMarshal.AsBytes<SKPMColor>(SKPMColor.PreMultiply(colors)));
        return _ramps[length] = pixels.ToShader();
    }
}

using SkiaSharp;

namespace Palomir.Engine.Drawing;

public readonly record struct ColorStop(float Time, Color Color);

public readonly record struct AlphaStop(float Time, float Alpha);

/// <summary>Colours along a line from 0 to 1. Alpha stops, when there are any, replace the colours' own alpha.</summary>
public sealed class Gradient(IEnumerable<ColorStop> colors, IEnumerable<AlphaStop>? alphas = null)
{
    private SKShader? _shader;

    public Gradient(Color from, Color to) : this([new(0, from), new(1, to)])
    {
    }

    public IReadOnlyList<ColorStop> Colors { get; } = [.. colors.OrderBy(stop => stop.Time)];

    public IReadOnlyList<AlphaStop> Alphas { get; } = [.. (alphas ?? []).OrderBy(stop => stop.Time)];

    /// <summary>Horizontal runs from the left, vertical from the top.</summary>
    public Axis Direction { get; init; }

    /// <summary>Runs from the top left corner to the opposite one, whatever the direction.</summary>
    public bool IsDiagonal { get; init; }

    /// <summary>Spans the unit square.</summary>
    internal SKShader Shader => _shader ??= CreateShader();

    public Color Evaluate(float time)
    {
        var color = Colors.Count == 0 ? Color.White : Sample(Colors, time, stop => (stop.Time, stop.Color), Color.Lerp);
        return Alphas.Count == 0 ? color : color.WithAlpha(Sample(Alphas, time, stop => (stop.Time, stop.Alpha), float.Lerp));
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

    private SKShader CreateShader()
    {
        float[] times = [.. Colors.Select(stop => stop.Time).Union(Alphas.Select(stop => stop.Time)).Union([0, 1]).Order()];
        var end = IsDiagonal ? new SKPoint(1, 1) : Direction == Axis.Horizontal ? new SKPoint(1, 0) : new SKPoint(0, 1);
        return SKShader.CreateLinearGradient(
            SKPoint.Empty, end, [.. times.Select(time => Evaluate(time).ToSkia())], times, SKShaderTileMode.Clamp);
    }
}

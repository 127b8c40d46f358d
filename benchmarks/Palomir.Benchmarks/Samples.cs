/*
 * Times a piece of work and picks percentiles from such times.
 */
using System.Diagnostics;

namespace Palomir.Benchmarks;

internal static class Samples
{
    public static double Milliseconds(Action work)
    {
        long start = Stopwatch.GetTimestamp();
        work();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    public static double Median(this IEnumerable<double> samples) => samples.Percentile(50);

    public static double Percentile(this IEnumerable<double> samples, double percent)
    {
        double[] sorted = [.. samples.Order()];
        // Nearest rank: for 21 samples at 50 percent, 10.5 rounds up to 11, which is index 10. An
        // empty sequence throws.
        return sorted[(int)Math.Ceiling(percent / 100 * sorted.Length) - 1];
    }
}

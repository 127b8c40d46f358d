namespace Palomir.Scripts.Core;

/// <summary>Arithmetic on amounts.</summary>
public static class MathUtils
{
    /// <summary>Unlike the library's clamp it accepts limits that cross, and the maximum then wins.</summary>
    public static decimal Clamp(decimal value, decimal min, decimal max) => Math.Min(Math.Max(value, min), max);
}

namespace Palomir.Scripts.Core;

/// <summary>Choosing what to draw on a colour.</summary>
public static class ColorExtensions
{
    /// <summary>The luminance at which black and white contrast equally.</summary>
    private const float MiddleLuminance = 0.179f;

    /// <summary>Whether dark text reads better on it than light text.</summary>
    public static bool IsLightColor(this Color color) =>
        0.2126f * Linear(color.R) + 0.7152f * Linear(color.G) + 0.0722f * Linear(color.B) > MiddleLuminance;

    private static float Linear(float channel) =>
        channel < 0.03928f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}

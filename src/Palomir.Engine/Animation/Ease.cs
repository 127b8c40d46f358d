namespace Palomir.Engine.Animation;

/// <summary>Maps the share of time gone to the share of the way covered.</summary>
public delegate float Easing(float time);

public static class Ease
{
    public static readonly Easing Linear = t => t;
    public static readonly Easing InQuad = t => t * t;
    public static readonly Easing OutQuad = t => t * (2 - t);
    public static readonly Easing InOutQuad = t => t < 0.5f ? 2 * t * t : 1 - 2 * (1 - t) * (1 - t);
    public static readonly Easing OutCubic = t => 1 - MathF.Pow(1 - t, 3);

    /// <summary>Overshoots a little and comes back.</summary>
    public static readonly Easing OutBack = t => 1 + 2.7f * MathF.Pow(t - 1, 3) + 1.7f * MathF.Pow(t - 1, 2);
}

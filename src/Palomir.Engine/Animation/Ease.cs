namespace Palomir.Engine.Animation;

/// <summary>Maps the share of time gone to the share of the way covered.</summary>
public delegate float Easing(float time);

public static class Ease
{
    public static readonly Easing Linear = t => t;
    public static readonly Easing OutQuad = t => t * (2 - t);
    public static readonly Easing OutCubic = t => 1 - (1 - t) * (1 - t) * (1 - t);
}

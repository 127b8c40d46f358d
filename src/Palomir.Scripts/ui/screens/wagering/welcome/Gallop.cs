namespace Palomir.Scripts.UI.Screens.Entry;

/// <summary>Makes a jointed picture of a horse gallop on the spot.</summary>
/// <param name="phase">Where in its stride the horse starts, from 0 to 1.</param>
public sealed class Gallop(Node figure, Node tail, Node rider, IReadOnlyList<Gallop.Leg> legs, float phase) : Component
{
    private const float StridesPerSecond = 1.5f;

    /// <summary>The time in thirtieths of a second: smooth enough, and every other frame needs no drawing.</summary>
    public static double Clock => Math.Floor(Time.Elapsed * 30) / 30;

    protected override void OnCreated() => OnUpdate();

    // Angles are in degrees, forwards positive. A leg folds while it swings forward and is straight on its way back.
    protected override void OnUpdate()
    {
        float stride = (float)(Clock * StridesPerSecond % 1) + phase;
        figure.Rotation = 2.5f * Wave(stride - 0.15f);
        figure.AnchoredPosition = new Vector2(0, figure.Height * 0.015f * (1 + Wave(stride + 0.05f)));
        rider.Rotation = -3 * Wave(stride - 0.15f);
        tail.Rotation = 7 * Wave(stride + 0.3f);
        foreach (var leg in legs)
        {
            float swing = Wave(stride + leg.Lead), fold = (1 + Wave(stride + leg.Lead + 0.19f)) / 2;
            (leg.Upper.Rotation, leg.Lower.Rotation) = leg.IsFore
                ? (12 + 46 * swing + 17 * fold, -110 * fold * fold)
                : (-22 + 38 * swing, 12 + 55 * fold);
        }
    }

    private static float Wave(float turns) => MathF.Sin(turns * MathF.Tau);

    /// <param name="Lead">How far the leg is ahead of the stride, from 0 to 1.</param>
    public sealed record Leg(Node Upper, Node Lower, bool IsFore, float Lead);
}

/// <summary>Slides a repeating pattern to the left without end, as scenery passes a camera that follows the race.</summary>
/// <param name="period">The width after which the pattern repeats.</param>
/// <param name="speed">In units a second.</param>
public sealed class PassingScenery(float period, float speed) : Component
{
    protected override void OnUpdate() =>
        Node.AnchoredPosition = Node.AnchoredPosition with { X = -(float)(Gallop.Clock * speed % period) };
}

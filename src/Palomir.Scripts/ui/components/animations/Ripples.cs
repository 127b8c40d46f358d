namespace Palomir.Scripts.UI.Components;

/// <summary>A second in which a face is pressed in and sends out two fading halos.</summary>
internal static class Ripple
{
    private const float PressSeconds = 1 / 6f;
    private const float SpreadStart = 2 / 15f;
    private const float FadeStart = 8 / 15f;

    /// <param name="grow">Makes the tween that takes a node to its resting size plus a share of it, in so many seconds.</param>
    public static TweenSequence Play(Node face, Graphic inner, Graphic outer, Func<Node, float, float, Tween> grow) =>
        new TweenSequence()
            .Append(grow(face, -0.2f, PressSeconds))
            .Append(grow(face, 0, PressSeconds))
            .Insert(SpreadStart, grow(inner, 0.23f, 8 / 15f))
            .Insert(SpreadStart, grow(outer, 0.5f, 2 / 3f))
            .Insert(FadeStart, inner.TweenAlpha(0, 1 - FadeStart))
            .Insert(FadeStart, outer.TweenAlpha(0, 1 - FadeStart));
}

/// <summary>Makes a round button ripple without end.</summary>
public sealed class BouncingButtonAnimationComponent(Node mainImage, Graphic secondaryImage, Graphic ternaryImage) : Component
{
    /// <summary>The loop, from the first frame on.</summary>
    public Tween? Sequence { get; private set; }

    protected override void OnFirstFrame() => Sequence = Ripple
        .Play(mainImage, secondaryImage, ternaryImage, (node, share, seconds) => node.TweenScale(1 + share, seconds)).Looped();
}

/// <summary>
/// Ripples the purse every few seconds while a verified user is nearly out of money. The three images fill its node.
/// </summary>
public sealed class BackgroundResizeAnimationComponent(Node mainImage, Graphic secondaryImage, Graphic ternaryImage) : Component
{
    private const float IntervalSeconds = 5;
    private const decimal LowBalance = 5;

    private float _waited;

    /// <summary>How much smaller than the panel the halos are at rest, which hides them behind it.</summary>
    public float AssistantBgSizeDifferenceFromMainBg => 0.05f * Node.GetHeight();

    protected override void OnEnable() => _waited = 0;

    protected override void OnUpdate()
    {
        if ((_waited += Time.Delta) < IntervalSeconds)
            return;

        _waited = 0;
        if (App.Model.User is { RegisteredKyc: true, Balance.MoneyAmount: <= LowBalance })
            Pulse();
    }

    private void Pulse()
    {
        float inset = AssistantBgSizeDifferenceFromMainBg;
        (secondaryImage.Color, ternaryImage.Color) = (Color.White.WithAlpha(100 / 255f), Color.White.WithAlpha(45 / 255f));
        secondaryImage.Node.SizeDelta = ternaryImage.Node.SizeDelta = new Vector2(-inset);
        Ripple.Play(mainImage, secondaryImage, ternaryImage, (node, share, seconds) =>
            node.TweenSize(
                new Vector2(node == mainImage ? share * Node.GetHeight() : share * (Node.GetHeight() - inset) - inset), seconds));
    }
}

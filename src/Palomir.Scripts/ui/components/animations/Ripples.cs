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

    protected override void OnDestroy() => Sequence?.Kill();
}

/// <summary>
/// Ripples the purse every few seconds while a verified user is nearly out of money. The three images fill its node; the
/// template gives the two halos the look that a ripple leaves them with.
/// </summary>
public sealed class BackgroundResizeAnimationComponent(Node mainImage, Graphic secondaryImage, Graphic ternaryImage) : Component
{
    private const float IntervalSeconds = 5;
    private const decimal LowBalance = 5;

    private Routine? _checks;

    /// <summary>The halos' colours at rest, in which each ripple leaves them.</summary>
    public static Color SecondaryRestColor { get; } = Color.White.WithAlpha(100 / 255f);

    public static Color TernaryRestColor { get; } = Color.White.WithAlpha(45 / 255f);

    /// <summary>How much smaller than the panel the halos are at rest, which hides them behind it.</summary>
    public float AssistantBgSizeDifferenceFromMainBg => 0.05f * Node.GetHeight();

    /// <summary>The first check comes a whole interval after each enabling.</summary>
    protected override void OnEnable()
    {
        _checks?.Stop();
        _checks = StartRoutine(CheckBalance());
    }

    // A purse switched to coins must stop, and every enabling would otherwise add a loop that runs for ever beside the others.
    protected override void OnDisable() => _checks?.Stop();

    private IEnumerator<Yield> CheckBalance()
    {
        while (true)
        {
            yield return Yield.Seconds(IntervalSeconds);
            if (App.Model.User is { RegisteredKyc: true, Balance.MoneyAmount: <= LowBalance })
                Pulse();
        }
    }

    private void Pulse()
    {
        float height = Node.GetHeight(), inset = AssistantBgSizeDifferenceFromMainBg;
        Ripple.Play(mainImage, secondaryImage, ternaryImage, (node, share, seconds) =>
                node.TweenSize(new Vector2(node == mainImage ? share * height : share * (height - inset) - inset), seconds))
            .OnComplete(ResetHalos);
    }

    private void ResetHalos()
    {
        (secondaryImage.Color, ternaryImage.Color) = (SecondaryRestColor, TernaryRestColor);
        secondaryImage.Node.SizeDelta = ternaryImage.Node.SizeDelta = new Vector2(-AssistantBgSizeDifferenceFromMainBg);
    }
}

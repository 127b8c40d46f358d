namespace Palomir.Scripts.UI.Components;

/// <summary>
/// Covers its node with a gradient that drifts left without end. The node needs a mask; stopping empties it of every child.
/// </summary>
public sealed class GradientAnimatorComponent(float animationPeriod = 5) : Component
{
    private readonly List<Node> _bands = [];

    /// <summary>The same colours from right to left, so that the two join without a seam.</summary>
    public static Gradient MirrorGradientEffect(Gradient gradient) =>
        new(gradient.Colors.Select((stop, i) => stop with { Time = gradient.Colors[^(i + 1)].Time }), gradient.Alphas);

    /// <summary>Does nothing while a gradient is drifting.</summary>
    public void StartAnimation(Gradient gradient)
    {
        if (_bands.Count > 0)
            return;

        AddBand("Gradient1", gradient).Seek(animationPeriod / 2);
        AddBand("Gradient2", MirrorGradientEffect(gradient)).Seek(0);
    }

    /// <summary>Takes every child of the node away with the bands, last first.</summary>
    public void StopAnimation()
    {
        if (_bands.Count == 0)
            return;

        for (int i = Node.Children.Count - 1; i >= 0; i--)
            Node.Children[i].DestroyNow();
        _bands.Clear();
    }

    private Tween AddBand(string name, Gradient gradient)
    {
        // A little wider than the node, or the page would show through where two bands meet between pixels.
        var band = new Node(name).With(new Box { Gradient = gradient, BlocksInput = false }).Fill(new Insets(-1, 0));
        _bands.Add(band);
        Node.Containing(band);
        return Tween.To(() => 1, left => band.AnchoredPosition = new(left * Node.Width, 0), -1, animationPeriod)
            .Eased(Ease.Linear).Looped().OwnedBy(band);
    }
}

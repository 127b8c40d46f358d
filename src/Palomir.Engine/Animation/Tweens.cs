/*
 * Extension methods that tween one property of a node, graphic, canvas group or scroll view. They
 * hand Tween.To a getter, a setter, the end value and the duration, then tie the tween to the
 * object they were called on, which may be a component rather than a node.
 */
namespace Palomir.Engine.Animation;

/// <summary>The usual tweens, each owned by the node it changes.</summary>
public static class Tweens
{
    public static Tween TweenScale(this Node node, Vector2 end, float seconds) =>
        Tween.To(() => node.Scale, value => node.Scale = value, end, seconds).OwnedBy(node);

    /// <summary>
    /// One number serves both axes: 2 becomes (2, 2), so a node that starts out stretched ends with
    /// equal scales.
    /// </summary>
    public static Tween TweenScale(this Node node, float end, float seconds) => node.TweenScale(new Vector2(end), seconds);

    /// <summary>Of the anchored position.</summary>
    public static Tween TweenPosition(this Node node, Vector2 end, float seconds) =>
        Tween.To(() => node.AnchoredPosition, value => node.AnchoredPosition = value, end, seconds).OwnedBy(node);

    public static Tween TweenPivot(this Node node, Vector2 end, float seconds) =>
        Tween.To(() => node.Pivot, value => node.Pivot = value, end, seconds).OwnedBy(node);

    /// <summary>Of the size delta.</summary>
    public static Tween TweenSize(this Node node, Vector2 end, float seconds) =>
        Tween.To(() => node.SizeDelta, value => node.SizeDelta = value, end, seconds).OwnedBy(node);

    public static Tween TweenHeight(this Node node, float end, float seconds) =>
        Tween.To(() => node.Height, value => node.Height = value, end, seconds).OwnedBy(node);

    /// <summary>
    /// The setter writes the whole colour, so this and a TweenAlpha on the same graphic both write
    /// its alpha.
    /// </summary>
    public static Tween TweenColor(this Graphic graphic, Color end, float seconds) =>
        Tween.To(() => graphic.Color, value => graphic.Color = value, end, seconds).OwnedBy(graphic);

    /// <summary>
    /// The setter takes the current colour at each write and swaps only its alpha, so red, green
    /// and blue changed in the meantime are kept.
    /// </summary>
    public static Tween TweenAlpha(this Graphic graphic, float end, float seconds) =>
        Tween.To(() => graphic.Color.A, value => graphic.Color = graphic.Color.WithAlpha(value), end, seconds).OwnedBy(graphic);

    public static Tween TweenAlpha(this CanvasGroup group, float end, float seconds) =>
        Tween.To(() => group.Alpha, value => group.Alpha = value, end, seconds).OwnedBy(group);

    /// <summary>Of the normalised position.</summary>
    public static Tween TweenScroll(this ScrollView view, float end, float seconds) =>
        Tween.To(() => view.NormalizedPosition, value => view.NormalizedPosition = value, end, seconds).OwnedBy(view);
}

namespace Palomir.Scripts.UI.Components;

/// <summary>
/// A button at each end of a sideways list that has more beyond it, for those who would rather click than drag. While the
/// component is disabled both stay hidden.
/// </summary>
public sealed class ScrollHorizontalArrows(ScrollView scroll, Button leftButton, Button rightButton, float stepSize) : Component
{
    /// <summary>Seconds a step takes.</summary>
    private const float AnimTime = 0.3f;

    /// <summary>The hidden width, in canvas units, below which an arrow hides.</summary>
    public float Treshold { get; init; } = 4;

    protected override void OnCreated()
    {
        leftButton.Clicked += () => Step(stepSize);
        rightButton.Clicked += () => Step(-stepSize);
        scroll.PositionChanged += CheckArrows;
    }

    protected override void OnEnable() => CheckArrows();

    protected override void OnFirstFrame() => CheckArrows();

    protected override void OnDisable() => CheckArrows();

    // A row that fits its view reads as standing at its start, where the right arrow would offer content there is not.
    private void CheckArrows()
    {
        float width = scroll.Content.Width, position = scroll.NormalizedPosition;
        bool scrolls = Enabled && scroll.Range > 0;
        leftButton.SetActive(scrolls && width * position > Treshold);
        rightButton.SetActive(scrolls && width * (1 - position) > Treshold);
    }

    /// <summary>Moves the content by the step, even past an end, from which the view springs back.</summary>
    private void Step(float shift)
    {
        var content = scroll.Content;
        var end = content.AnchoredPosition + new Vector2(shift, 0);
        Tween.To(() => content.AnchoredPosition, position => content.AnchoredPosition = position, end, AnimTime)
            .OwnedBy(this).OnComplete(CheckArrows);
    }
}

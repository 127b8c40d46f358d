namespace Palomir.Scripts.UI.Components;

/// <summary>
/// A button at each end of a sideways list that has more beyond it, for those who would rather click than drag.
/// </summary>
public sealed class ScrollHorizontalArrows(ScrollView scroll, Button leftButton, Button rightButton, float stepSize) : Component
{
    private const float Threshold = 4;
    private const float StepSeconds = 0.3f;

    private Tween? _step;

    protected override void OnCreated()
    {
        leftButton.Clicked += () => Step(-stepSize);
        rightButton.Clicked += () => Step(stepSize);
        scroll.PositionChanged += CheckArrows;
    }

    protected override void OnEnable() => CheckArrows();

    protected override void OnDisable() => CheckArrows();

    private void CheckArrows()
    {
        float offset = Math.Clamp(scroll.Offset, 0, scroll.Range);
        leftButton.SetActive(Enabled && offset > Threshold);
        rightButton.SetActive(Enabled && scroll.Range - offset > Threshold);
    }

    private void Step(float distance)
    {
        _step?.Kill();
        scroll.StopMovement();
        float end = Math.Clamp(scroll.Offset + distance, 0, scroll.Range);
        _step = Tween.To(() => scroll.Offset, offset => scroll.Offset = offset, end, StepSeconds).OwnedBy(this);
    }
}

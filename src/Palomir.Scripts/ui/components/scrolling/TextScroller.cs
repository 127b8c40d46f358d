namespace Palomir.Scripts.UI.Components;

/// <summary>
/// Runs a text that is too long for its field past it once, at a pace that takes the same time however long the text is,
/// rests at the end and jumps back. Its button starts a run and is disabled while one lasts.
/// </summary>
public sealed class TextScroller(ScrollView rect, Button activateButton) : Component
{
    /// <summary>Of the normalised position, a second.</summary>
    public float SpeedScroll { get; init; } = 0.5f;

    /// <summary>How long the end of the text stays in view.</summary>
    public float FinishWaitTime { get; init; } = 2;

    protected override void OnCreated() => activateButton.Clicked += Scroll;

    protected override void OnEnable() => Reset();

    private void Scroll()
    {
        StartRoutine(Run());
        activateButton.Interactable = false;
    }

    private IEnumerator<Yield> Run()
    {
        while (rect.NormalizedPosition < 1)
        {
            rect.NormalizedPosition += SpeedScroll * Time.Delta;
            yield return Yield.Frame;
        }

        yield return Yield.Seconds(FinishWaitTime);
        Reset();
    }

    private void Reset()
    {
        rect.NormalizedPosition = 0;
        activateButton.Interactable = true;
    }
}

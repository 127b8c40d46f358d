namespace Palomir.Scripts.UI.Components;

/// <summary>Two buttons that move a scrollbar a step either way. A button that can go no further is disabled.</summary>
public sealed class ScrollbarIncrementer(Scrollbar target, Button incButton, Button decButton, float step = 0.1f) : Component
{
    protected override void OnCreated()
    {
        incButton.Clicked += () => Step(step);
        decButton.Clicked += () => Step(-step);
        target.ValueChanged += _ => CheckStatus();
        CheckStatus();
    }

    private void Step(float change)
    {
        target.Value = Math.Clamp(target.Value + change, 0, 1);
        CheckStatus();
    }

    private void CheckStatus()
    {
        incButton.Interactable = target.Value != 1;
        decButton.Interactable = target.Value != 0;
    }
}

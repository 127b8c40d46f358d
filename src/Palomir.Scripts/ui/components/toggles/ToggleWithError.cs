namespace Palomir.Scripts.UI.Components;

/// <summary>A toggle that must be ticked. Its error look lasts until the toggle is next touched.</summary>
public abstract class ToggleWithError(Toggle toggle) : Component
{
    public Toggle Toggle => toggle;

    public abstract void SetError(bool status);

    public void SetErrorOn() => SetError(true);

    public void SetErrorOff() => SetError(false);

    protected override void OnCreated() => toggle.ValueChanged += _ => SetErrorOff();
}

public sealed class ToggleWithErrorColorSwap(Toggle toggle, Graphic image, Color normalBackground, Color errorBackground)
    : ToggleWithError(toggle)
{
    public Label? TextToChange { get; init; }

    public override void SetError(bool status)
    {
        image.Color = status ? errorBackground : normalBackground;
        TextToChange?.Color = image.Color;
    }
}

public sealed class ToggleWithErrorSpriteSwap(Toggle toggle, Picture image, Image normalBackground, Image errorBackground)
    : ToggleWithError(toggle)
{
    public override void SetError(bool status) => image.Image = status ? errorBackground : normalBackground;
}

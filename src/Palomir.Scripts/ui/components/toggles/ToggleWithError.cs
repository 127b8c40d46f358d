/*
 * Switches a toggle's look between normal and error. Callers go through SetError or the two
 * abstract methods, which a subclass fills in with colours or with sprites. The base subscribes to
 * the toggle at creation, so a subclass that overrides OnCreated must call it or the error will
 * outlast the next change.
 */
namespace Palomir.Scripts.UI.Components;

/// <summary>A toggle that must be ticked. Its error look lasts until the toggle is next touched.</summary>
public abstract class ToggleWithError(Toggle toggle) : Component
{
    public Toggle Toggle => toggle;

    public void SetError(bool status)
    {
        if (status)
            SetErrorOn();
        else
            SetErrorOff();
    }

    public abstract void SetErrorOn();

    public abstract void SetErrorOff();

    /// <summary>
    /// A reported change in either direction clears the error, unticking included.
    /// </summary>
    protected override void OnCreated() => toggle.ValueChanged += _ => SetErrorOff();
}

public sealed class ToggleWithErrorColorSwap(Toggle toggle, Graphic image, Color normalBackground, Color errorBackground)
    : ToggleWithError(toggle)
{
    public Color NormalBackground => normalBackground;

    public Color ErrorBackground => errorBackground;

    /// <summary>
    /// Optional: it takes the same two colours as the image, and null leaves only the image to
    /// change.
    /// </summary>
    public Label? TextToChange { get; init; }

    public override void SetErrorOn()
    {
        image.Color = ErrorBackground;
        TextToChange?.Color = ErrorBackground;
    }

    public override void SetErrorOff()
    {
        image.Color = NormalBackground;
        TextToChange?.Color = NormalBackground;
    }
}

public sealed class ToggleWithErrorSpriteSwap(Toggle toggle, Picture image, Image normalBackground, Image errorBackground)
    : ToggleWithError(toggle)
{
    public Image NormalBackground => normalBackground;

    public Image ErrorBackground => errorBackground;

    public override void SetErrorOn() => image.Image = ErrorBackground;

    public override void SetErrorOff() => image.Image = NormalBackground;
}

namespace Palomir.Scripts.UI.Components;

/// <summary>
/// Gives a label one colour and weight while a toggle is on and another while it is off. It follows the changes that the
/// toggle reports: one made without notice leaves the look as it was.
/// </summary>
public class ToggleFontSwapper(Toggle toggle, Label text, Color onColor, Color offColor) : Component
{
    public FontWeight OnFont { get; init; } = FontWeight.Bold;

    public FontWeight OffFont { get; init; } = FontWeight.Medium;

    protected override void OnCreated()
    {
        toggle.ValueChanged += OnValueChanged;
        OnValueChanged(toggle.IsOn);
    }

    public virtual void OnValueChanged(bool value) =>
        (text.Color, text.Weight) = value ? (onColor, OnFont) : (offColor, OffFont);
}

public sealed class ProModeToggleFontSwapper(Toggle toggle, Label text, Color onColor, Color offColor, Node underLine)
    : ToggleFontSwapper(toggle, text, onColor, offColor)
{
    public override void OnValueChanged(bool value)
    {
        base.OnValueChanged(value);
        underLine.SetActive(value);
    }
}

/// <summary>
/// Gives an image one colour while a toggle is on and another while it is off, following the changes that the toggle
/// reports.
/// </summary>
public sealed class ToggleColorSwap(Toggle toggle, Graphic? imageToSwap = null) : Component
{
    public Color OnColor { get; init; } = Color.FromBytes(126, 211, 33);

    public Color OffColor { get; init; } = Color.FromBytes(230, 5, 63);

    /// <summary>The image given, or else the one on the toggle's node.</summary>
    private Graphic? Image => imageToSwap ??= toggle.Node.Get<Graphic>();

    public void SetupView(bool value)
    {
        if (Image is { } image)
            image.Color = value ? OnColor : OffColor;
    }

    protected override void OnCreated()
    {
        toggle.ValueChanged -= SetupView;
        toggle.ValueChanged += SetupView;
        SetupView(toggle.IsOn);
    }
}

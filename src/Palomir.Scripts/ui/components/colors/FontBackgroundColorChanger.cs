namespace Palomir.Scripts.UI.Components;

/// <summary>
/// Stands where a background's colour is set, and gives a text the colour that reads on it. It draws nothing itself.
/// </summary>
public sealed class FontBackgroundColorChanger(Graphic textObject) : Graphic
{
    public Color DarkBgColor { get; init; } = Color.White;

    public Color LightBgColor { get; init; } = Color.White;

    public Color DefaultColor { get; init; } = Color.Clear;

    /// <summary>Reading gives <see cref="DefaultColor"/>, whatever was written.</summary>
    public override Color Color
    {
        get => DefaultColor;
        set => SetBgColor(value);
    }

    public void SetBgColor(Color background) => textObject.Color = background.IsLightColor() ? LightBgColor : DarkBgColor;
}

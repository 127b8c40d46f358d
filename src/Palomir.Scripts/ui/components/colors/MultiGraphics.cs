namespace Palomir.Scripts.UI.Components;

/// <summary>
/// One graphic that stands for several, where a single colour slot must colour them all. It draws nothing itself.
/// </summary>
public sealed class MultiGraphics(params Graphic[] graphics) : Graphic
{
    /// <summary>That of the first graphic; with none, transparent.</summary>
    public override Color Color
    {
        get => graphics.Length > 0 ? graphics[0].Color : Color.Clear;
        set
        {
            foreach (var graphic in graphics)
                graphic.Color = value;
        }
    }

    public override void CrossFadeColor(Color target, float seconds, bool ignoreTimeScale, bool useAlpha)
    {
        foreach (var graphic in graphics)
            graphic.CrossFadeColor(target, seconds, ignoreTimeScale, useAlpha);
    }

    public override void CrossFadeColor(Color target, float seconds, bool ignoreTimeScale, bool useAlpha, bool useRgb)
    {
        foreach (var graphic in graphics)
            graphic.CrossFadeColor(target, seconds, ignoreTimeScale, useAlpha, useRgb);
    }

    public override void CrossFadeAlpha(float alpha, float seconds, bool ignoreTimeScale)
    {
        foreach (var graphic in graphics)
            graphic.CrossFadeAlpha(alpha, seconds, ignoreTimeScale);
    }

    protected override void OnCreated() => Enabled = false;
}

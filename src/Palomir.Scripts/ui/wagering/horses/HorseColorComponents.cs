namespace Palomir.Scripts.UI.Wagering;

/// <summary>Paints something by the colours of a card.</summary>
public abstract class BaseHorseToneComponent : BaseHorseDataComponent
{
    /// <summary>The nearest card, unless the template names another source of colours.</summary>
    public IHorseColorView? ToneView { get => field ??= Placement?.GetInParent<IHorseColorView>(); init; }

    protected bool IsToneLight => ToneView is { IsBackgroundLight: true };

    protected static void Paint(Graphic[] graphics, Color color)
    {
        foreach (var graphic in graphics)
            graphic.Color = color;
    }
}

/// <summary>Applies a card's colour set to its graphics.</summary>
public sealed class HorseColorsSetupComponent : BaseHorseToneComponent
{
    private const float DividerAlpha = 0.5f;

    public Graphic[] LightText { get; init; } = [];

    public Graphic[] RegularText { get; init; } = [];

    public Graphic[] Dividers { get; init; } = [];

    public Graphic[] LightBG { get; init; } = [];

    public Graphic[] RegularBG { get; init; } = [];

    public Box[] Outline { get; init; } = [];

    public Graphic[] HorseIllustration { get; init; } = [];

    protected override void InitializeData()
    {
        if (ToneView?.HorseColor is not { } colors)
            return;
        Paint(LightText, colors.LightTextColor);
        Paint(RegularText, colors.RegularTextColor);
        Paint(Dividers, colors.RegularTextColor.WithAlpha(DividerAlpha));
        Paint(LightBG, colors.LightColor);
        Paint(RegularBG, colors.RegularColor);
        foreach (var box in Outline)
            box.OutlineColor = colors.OutlineColor.A > 0 ? colors.OutlineColor : colors.RegularColor;
        foreach (var picture in HorseIllustration)
            picture.Color = picture.Color.WithAlpha(ToneView.HorseIllustrationAlpha);
    }
}

/// <summary>Paints a box and its text in the runner's light colours, and in its strong ones while it is selected.</summary>
public sealed class SelectedHorseColorsSetupComponent(Box lightBG, params Graphic[] lightText) : BaseHorseToneComponent
{
    protected override void InitializeData()
    {
        if (ToneView?.HorseColor is not { } colors)
            return;
        bool selected = ToneView.IsHorseSelected;
        Paint(lightText, selected ? colors.SelectedTextColor : colors.LightTextColor);
        lightBG.Color = selected ? colors.SelectedColor : colors.LightColor;
        lightBG.OutlineColor = selected ? Color.White : colors.LightTextColor;
    }
}

/// <summary>The runner's saddle-cloth colours, whether or not it is scratched or selected.</summary>
public sealed class WageringHorseBGColorComponent(Graphic graphic, Graphic text) : BaseHorseDataComponent
{
    protected override void InitializeData()
    {
        if (CurrentHorse is not { } horse)
            return;
        var colors = ColorsDatabase.GetHorseColor(horse.HorseToteEntryNumber, horse.Breed);
        (graphic.Color, text.Color) = (colors.RegularColor, colors.RegularTextColor);
    }
}

/// <summary>A source of colours for what is not on a card: a fixed set, or grey while the runner is scratched.</summary>
public sealed class DefaultDisabledColorView(HorseColor defaultColor, bool lightBackground = true) : Component, IHorseColorView
{
    public event Action? InitializedEvent { add { } remove { } }

    public bool IsBackgroundLight => lightBackground;

    public bool IsHorseSelected => false;

    public float HorseIllustrationAlpha => BaseHorseCardColorDefiner.ScratchedAlpha;

    // Worked out when asked, so that it does not matter who renders first.
    public HorseColor HorseColor => Node.GetInParent<ISelectedHorseView>()?.SelectedHorse is { IsHorseScratched: true }
        ? ColorsDatabase.GetDisabledColor(lightBackground)
        : defaultColor;
}

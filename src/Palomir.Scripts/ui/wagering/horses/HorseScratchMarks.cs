namespace Palomir.Scripts.UI.Wagering;

/// <summary>A veil over the card of a scratched runner.</summary>
public sealed class HorseScratchedBackground(Graphic background) : BaseHorseToneComponent
{
    protected override void InitializeData()
    {
        background.Color = background.Color.WithAlpha(IsToneLight ? 0.05f : 0.2f);
        SetActive(CurrentHorse is { IsHorseScratched: true });
    }
}

/// <summary>Fades the picture of a scratched runner.</summary>
public sealed class HorseScratchedIllustration(Graphic illustration) : BaseHorseDataComponent
{
    protected override void InitializeData() => illustration.Color =
        illustration.Color.WithAlpha(CurrentHorse is { IsHorseScratched: true } ? BaseHorseCardColorDefiner.ScratchedAlpha : 1);
}

/// <summary>The tag of a scratched runner.</summary>
public sealed class HorseScratchedDataComponent(Graphic background) : BaseHorseToneComponent
{
    private static readonly Color LightBGColor = Color.FromBytes(201, 212, 223), DarkBGColor = Color.White;

    protected override void OnCreated()
    {
        base.OnCreated();
        Rebind();
    }

    protected override void InitializeData()
    {
        background.Color = IsToneLight ? LightBGColor : DarkBGColor;
        SetActive(CurrentHorse is { IsHorseScratched: true });
    }
}

/// <summary>Hides what no longer matters once a runner is scratched.</summary>
public sealed class HorseInfoScrachedHider : BaseHorseDataComponent
{
    protected override void InitializeData() => SetActive(CurrentHorse is not { IsHorseScratched: true });
}

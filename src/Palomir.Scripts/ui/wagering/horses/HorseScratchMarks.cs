using Palomir.Scripts.UI.Screens.Horses;
using Palomir.Scripts.UI.Screens.Lobby;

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

/// <summary>
/// The tag of a scratched runner. Once bet setup has pointed a scratch out, or on the race card or a runner's page, it
/// follows the runner; elsewhere a runner that is no longer scratched keeps its tag.
/// </summary>
public sealed class HorseScratchedDataComponent(Graphic background) : BaseHorseToneComponent
{
    private static readonly Color LightBGColor = Color.FromBytes(201, 212, 223), DarkBGColor = Color.White;

    private readonly ScratchGate _gate = new(onDetailsScreen: true);

    protected override void OnCreated()
    {
        base.OnCreated();
        SetActive(false);
    }

    protected override void InitializeData()
    {
        if (CurrentHorse is not { } horse || !_gate.Opens(horse))
            return;

        SetActive(horse.IsHorseScratched);
        background.Color = IsToneLight ? LightBGColor : DarkBGColor;
    }
}

/// <summary>Hides what no longer matters once a runner is scratched, under the same rule as the scratched tag.</summary>
public sealed class HorseInfoScrachedHider : BaseHorseDataComponent
{
    private readonly ScratchGate _gate = new(onDetailsScreen: false);

    protected override void InitializeData()
    {
        if (CurrentHorse is { } horse && _gate.Opens(horse))
            SetActive(!horse.IsHorseScratched);
    }
}

/// <summary>Whether the scratch marks of a card may change now.</summary>
/// <param name="onDetailsScreen">Whether a runner's page, as well as the race card, lets them follow the runner.</param>
internal sealed class ScratchGate(bool onDetailsScreen)
{
    private GeneralizedHorseModel? _shown;

    public static bool OnRaceCard => UIManager.ScreenManager.CurrentView is RaceInfoScreen;

    // A card that a list hands to another runner takes that runner's marks, whatever the screen; otherwise it would
    // show the last runner's scratch on a runner that runs.
    public bool Opens(GeneralizedHorseModel horse)
    {
        bool isAnother = !ReferenceEquals(_shown, horse);
        _shown = horse;
        return isAnother
            || horse.AreComponentsUpdatable
            || horse.IsHorseScratched
            || OnRaceCard
            || (onDetailsScreen && UIManager.ScreenManager.CurrentView is HorseDetailsScreen);
    }
}

namespace Palomir.Scripts.UI.Wagering;

/// <summary>Decides which colour set one card shows.</summary>
public abstract class BaseHorseCardColorDefiner
{
    /// <summary>The opacity of a scratched runner's picture.</summary>
    public const float ScratchedAlpha = 0.6f;

    public HorseColor? HorseColor { get; private set; }

    public float HorseIllustrationAlpha { get; private set; } = 1;

    public void SetupHorseColor() => (HorseColor, HorseIllustrationAlpha) = Choose();

    protected abstract (HorseColor Colors, float Alpha) Choose();
}

/// <summary>The runner's own colours, or grey once it is scratched.</summary>
public class DefaultHorseCardColorDefiner(ISelectedHorseView selectedHorseView, IHorseColorView colorView, bool ignoreScrached)
    : BaseHorseCardColorDefiner
{
    protected GeneralizedHorseModel? Horse => selectedHorseView.SelectedHorse;

    protected override (HorseColor, float) Choose() => Horse switch
    {
        null => (ColorsDatabase.GetSelectedNone(), 1),
        { IsHorseScratched: true } when !ignoreScrached =>
            (ColorsDatabase.GetDisabledColor(colorView.IsBackgroundLight), ScratchedAlpha),
        var horse => (ColorsDatabase.GetHorseColor(horse.HorseToteEntryNumber, horse.Breed), 1),
    };
}

/// <summary>Also mutes a runner that holds another position of the bet.</summary>
public sealed class WageringHorseCardColorDefiner(
    IHorseSelectionBlockView selectionView, ISelectedHorseView selectedHorseView, IHorseColorView colorView)
    : DefaultHorseCardColorDefiner(selectedHorseView, colorView, ignoreScrached: false)
{
    protected override (HorseColor, float) Choose() =>
        selectionView.HorseSlot.IsTaken(Horse) && !selectionView.HorseSlot.HoldsNumberOf(Horse)
            ? (ColorsDatabase.GetSelectedForOtherColor(), 1)
            : base.Choose();
}

namespace Palomir.Scripts.UI.Wagering;

/// <summary>Shows or changes where its runner stands in the bet of the enclosing selection view.</summary>
public abstract class BaseHorseSelectionComponent : BaseHorseDataComponent
{
    private IHorseSelectionBlockView? _selectionView;

    protected IHorseSelectionSlot? Slot => (_selectionView ??= Node.GetInParent<IHorseSelectionBlockView>())?.HorseSlot;

    protected bool IsRunning => CurrentHorse is { IsHorseScratched: false };

    protected bool IsSelectedHere => Slot.HoldsNumberOf(CurrentHorse);

    protected void SwitchHorse()
    {
        if (CurrentHorse != null)
            Slot?.SwitchHorse(Slot.HolderFor(CurrentHorse) ?? CurrentHorse);
    }

    protected static string Caption(string key, int position) =>
        LocalizationProvider.GetStringParams(key, StringUtils.GetNumberWithEnding(position + 1));
}

/// <summary>Makes a card the toggle of its runner.</summary>
/// <param name="face">What invites the tap. A scratched runner has none.</param>
public sealed class WageringSelectHorseButtonComponent(Button button, Node face) : BaseHorseSelectionComponent
{
    protected override void OnCreated()
    {
        base.OnCreated();
        button.Clicked += SwitchHorse;
    }

    protected override void InitializeData() => face.SetActive(button.Interactable = IsRunning);
}

/// <summary>Selects the runner and leaves the screen. It gives way to the deselect button while the runner is selected.</summary>
public sealed class WageringHorseSelectButtonComponent(Button button) : BaseHorseSelectionComponent
{
    protected override void OnCreated()
    {
        base.OnCreated();
        button.Clicked += () =>
        {
            SwitchHorse();
            App.Services.Navigation.BackIfEnabled();
        };
    }

    protected override void InitializeData()
    {
        button.Interactable = IsRunning;
        button.SetActive(!IsSelectedHere);
    }
}

/// <summary>Takes the runner out of this position.</summary>
public sealed class WageringHorseDeselectButtonComponent(Button button) : BaseHorseSelectionComponent
{
    protected override void OnCreated()
    {
        base.OnCreated();
        button.Clicked += SwitchHorse;
    }

    protected override void InitializeData() => SetActive(button.Interactable = IsSelectedHere);
}

/// <summary>Invites the user to pick the runner for this position.</summary>
public sealed class WageringHorseSelectTextComponent(Label text) : BaseHorseSelectionComponent
{
    private const string BET_SETUP_SELECT_AS_1_PARAM = "BET_SETUP_SELECT_AS_1_PARAM";
    private const string BET_SETUP_SELECT_AS_BUNDLE_1_PARAM = "BET_SETUP_SELECT_AS_BUNDLE_1_PARAM";
    private const string BET_SETUP_SELECT_SINGLE = "BET_SETUP_SELECT_AS_SINGLE";

    protected override void InitializeData() => text.Text = Slot is { } slot ? Caption(KeyFor(slot.Bet), slot.SlotIndex) : "";

    private static string KeyFor(IBetModel bet) => bet switch
    {
        { IsBetBundle: true } => BET_SETUP_SELECT_AS_BUNDLE_1_PARAM,
        { SelectedStrategy.HorsesNumber: 1 } => BET_SETUP_SELECT_SINGLE,
        _ => BET_SETUP_SELECT_AS_1_PARAM,
    };
}

/// <summary>
/// Names the position that the runner already holds: the first it took, also on the list of a later position it holds too.
/// </summary>
public sealed class WageringHorseSelectedForOtherTextComponent(Label text) : BaseHorseSelectionComponent
{
    private const string SelectedAsAdvanced = "BET_SETUP_SELECTED_AS_1_PARAM";
    private const string SelectedAsBundle = "BET_SETUP_SELECTED_AS_BUNDLE_1_PARAM";
    private const string SelectedAsString = "BET_SETUP_SELECTED_AS_SINGLE";

    protected override void InitializeData() => text.Text = Slot is { } slot && slot.PickOf(CurrentHorse) is { } pick
        ? Caption(KeyFor(slot.Bet), pick.PositionsSelected.DefaultIfEmpty(-1).First())
        : "";

    private string KeyFor(IBetModel bet) => bet switch
    {
        { IsBetBundle: true } => IsSelectedHere ? SelectedAsAdvanced : SelectedAsBundle,
        { SelectedStrategy.HorsesNumber: 1 } when IsSelectedHere => SelectedAsString,
        _ => SelectedAsAdvanced,
    };
}

/// <summary>Shows its node on a runner that already holds a position, and never on a scratched one.</summary>
/// <param name="excludeCurrentHorse">This very position does not count.</param>
/// <param name="hideIfSelected">Shows the node on all the other runners instead.</param>
public class WageringHorseSelectedForOtherVisibilityComponent(bool excludeCurrentHorse, bool hideIfSelected = false)
    : BaseHorseSelectionComponent
{
    protected virtual bool IsShown =>
        IsRunning && (Slot.IsTaken(CurrentHorse) && !(excludeCurrentHorse && IsSelectedHere)) != hideIfSelected;

    protected sealed override void InitializeData() => SetActive(IsShown);
}

/// <summary>The same on a runner's page, where pro mode shows it for bundles alone.</summary>
public sealed class WageringHorseDetailsHorseSelectedForOtherVisibilityComponent(bool excludeCurrentHorse)
    : WageringHorseSelectedForOtherVisibilityComponent(excludeCurrentHorse)
{
    protected override bool IsShown => (!App.Model.User.IsProMode || Slot is { Bet.IsBetBundle: true }) && base.IsShown;
}

/// <summary>A plus, or a tick once the runner is in the bet. Only a tick for this very position is coloured.</summary>
public sealed class HorseSelectedIconComponent(Picture icon, Image selectedIcon, Image addIcon, Color selectedColor)
    : BaseHorseSelectionComponent
{
    private readonly Color _idleColor = icon.Color;

    protected override void InitializeData()
    {
        bool isHere = IsSelectedHere;
        icon.Image = isHere || Slot.IsTaken(CurrentHorse) ? selectedIcon : addIcon;
        icon.Color = isHere ? selectedColor : _idleColor;
    }
}

/// <summary>Highlights the card of a runner that is in the bet.</summary>
public sealed class HorseGradientComponent(Graphic selectedGradient) : BaseHorseSelectionComponent
{
    protected override void InitializeData() => selectedGradient.Enabled = IsSelectedHere || Slot.IsTaken(CurrentHorse);
}

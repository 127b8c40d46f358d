namespace Palomir.Scripts.UI.Wagering;

/// <summary>Shows or changes where its runner stands in the bet of the enclosing selection view.</summary>
public abstract class BaseHorseSelectionComponent : BaseHorseDataComponent
{
    private IHorseSelectionBlockView? _selectionView;

    protected IHorseSelectionSlot? Slot => (_selectionView ??= Node.GetInParent<IHorseSelectionBlockView>())?.HorseSlot;

    protected bool IsRunning => CurrentHorse is { IsHorseScratched: false };

    /// <summary>Whether this very runner, known by its name, holds the position.</summary>
    protected bool IsSelectedHere => CurrentHorse is { } horse && Slot?.IsHorseSelected(horse) == true;

    protected bool IsBundle => Slot?.Bet.IsBetBundle == true;

    protected void SwitchHorse()
    {
        if (CurrentHorse != null)
            Slot?.SwitchHorse(CurrentHorse);
    }

    protected static string Caption(string key, int position) =>
        LocalizationProvider.GetStringParams(key, StringUtils.GetNumberWithEnding(position + 1));
}

/// <summary>Makes a card the toggle of its runner.</summary>
/// <param name="face">What invites the tap. A scratched runner has none; a card without a runner keeps it.</param>
public sealed class WageringSelectHorseButtonComponent(Button button, Node face) : BaseHorseSelectionComponent
{
    protected override void OnCreated()
    {
        base.OnCreated();
        button.Clicked += SwitchEntry;
    }

    protected override void InitializeData() =>
        face.SetActive(button.Interactable = CurrentHorse is not { IsHorseScratched: true });

    // The card stands for its whole entry, and the runner of its number that holds the position may be the entry's
    // other one, picked on its own page. Switching the card's runner would then add the number to the position a second
    // time in pro mode, or leave it picked otherwise, instead of taking the entry out.
    private void SwitchEntry()
    {
        if (CurrentHorse != null)
            Slot?.SwitchHorse(Slot.HolderFor(CurrentHorse) ?? CurrentHorse);
    }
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

    // Selecting a runner whose number holds the position already would take it out, or in pro mode add it twice.
    protected override void InitializeData()
    {
        button.Interactable = IsRunning;
        button.SetActive(!Slot.HoldsNumberOf(CurrentHorse));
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

    protected override void InitializeData() => button.Interactable = IsSelectedHere;
}

/// <summary>Invites the user to pick the runner for this position.</summary>
public sealed class WageringHorseSelectTextComponent(Label text) : BaseHorseSelectionComponent
{
    private const string BET_SETUP_SELECT_AS_1_PARAM = "BET_SETUP_SELECT_AS_1_PARAM";
    private const string BET_SETUP_SELECT_AS_BUNDLE_1_PARAM = "BET_SETUP_SELECT_AS_BUNDLE_1_PARAM";
    private const string BET_SETUP_SELECT_SINGLE = "BET_SETUP_SELECT_AS_SINGLE";

    protected override void InitializeData() => text.Text = LocalizationProvider.GetStringParams(
        GetCurrentTemplate(), StringUtils.GetNumberWithEnding(Slot is { } slot ? slot.SlotIndex + 1 : -1));

    private string GetCurrentTemplate() => Slot?.Bet switch
    {
        null => "",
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
    public string SelectedAsAdvanced { get; init; } = "BET_SETUP_SELECTED_AS_1_PARAM";
    public string SelectedAsBundle { get; init; } = "BET_SETUP_SELECTED_AS_BUNDLE_1_PARAM";
    public string SelectedAsCurrentAdvanced { get; init; } = "BET_SETUP_SELECTED_AS_1_PARAM";
    public string SelectedAsCurrentBundle { get; init; } = "BET_SETUP_SELECTED_AS_1_PARAM";
    public string SelectedAsString { get; init; } = "BET_SETUP_SELECTED_AS_SINGLE";

    protected override void InitializeData()
    {
        string key = Slot?.Bet is null ? "" : IsSelectedHere ? GetCurrentTemplate() : GetOtherTemplate();
        text.Text = Caption(key, GetOtherIndex());
    }

    private string GetCurrentTemplate() => IsBundle ? SelectedAsCurrentBundle
        : Slot?.Bet.SelectedStrategy?.HorsesNumber == 1 ? SelectedAsString
        : SelectedAsCurrentAdvanced;

    private string GetOtherTemplate() => IsBundle ? SelectedAsBundle : SelectedAsAdvanced;

    /// <summary>The first position of the earliest pick with the runner's number, or -1.</summary>
    private int GetOtherIndex() => Slot.PickOf(CurrentHorse)?.PositionsSelected.DefaultIfEmpty(-1).First() ?? -1;
}

/// <summary>Shows its node on a runner that already holds a position, and never on a scratched one.</summary>
/// <param name="excludeCurrentHorse">This very position does not count.</param>
/// <param name="hideIfSelected">Shows the node on all the other runners instead.</param>
public class WageringHorseSelectedForOtherVisibilityComponent(bool excludeCurrentHorse, bool hideIfSelected = false)
    : BaseHorseSelectionComponent
{
    protected virtual bool IsShown =>
        (Slot.IsTaken(CurrentHorse) && !(excludeCurrentHorse && IsSelectedHere)) != hideIfSelected && IsRunning;

    protected sealed override void InitializeData() => SetActive(IsShown);
}

/// <summary>The same on a runner's page, where pro mode shows it for bundles alone.</summary>
public sealed class WageringHorseDetailsHorseSelectedForOtherVisibilityComponent(
    bool excludeCurrentHorse, bool hideIfSelected = false)
    : WageringHorseSelectedForOtherVisibilityComponent(excludeCurrentHorse, hideIfSelected)
{
    protected override bool IsShown => (!App.Model.User.IsProMode || IsBundle) && base.IsShown;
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

/// <summary>Highlights the card of a runner that is in the bet. A coupled entry counts as one, by its number.</summary>
public sealed class HorseGradientComponent(Graphic selectedGradient) : BaseHorseSelectionComponent
{
    protected override void InitializeData() =>
        selectedGradient.Enabled = Slot.HoldsNumberOf(CurrentHorse) || Slot.IsTaken(CurrentHorse);
}

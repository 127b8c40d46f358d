/*
 * A scratch event from the bet's selected horses makes the component close the drawer of the
 * screen around it and pass the event's horses on through navigation, and the dialog spawns one
 * view for each horse in its data and words its text by their count.
 */
namespace Palomir.Scripts.UI.Screens.Betting;

/// <summary>Names the picked horses that have just been scratched, and so have left the bet.</summary>
public sealed class LateScratchDialog(ViewSpawner spawner, Label description)
    : BaseDataContextDialog<IReadOnlyList<GeneralizedHorseModel>>
{
    private const string SINGLE_HORSE_DESCRIPTION = "LATE_SCRATCH_DESCRIPTION";
    private const string MULTI_HORSE_DESCRIPTION = "LATE_SCRATCH_DESCRIPTION_MULTI";

    protected override void OnInitialize()
    {
        spawner.Spawn(ContextData.Select(horse => new HorseCardPositionedInitializationData(horse, 0)).ToList());
        // Two horses or more take the plural text; a single one takes the other.
        description.Text =
            LocalizationProvider.GetString(ContextData.Count > 1 ? MULTI_HORSE_DESCRIPTION : SINGLE_HORSE_DESCRIPTION);
    }
}

/// <summary>Brings up that dialog when a picked horse is scratched.</summary>
public sealed class BetSetupLateScratchComponent : BaseBetSetupComponent
{
    protected override void InitializeData() { }

    protected override void SubscribeEvents() => SelectedBet.SelectedHorseControls.SelectedHorseScrachedEvent += OnScratched;

    protected override void UnsubscribeEvents() => SelectedBet.SelectedHorseControls.SelectedHorseScrachedEvent -= OnScratched;

    private void OnScratched(IReadOnlyList<GeneralizedHorseModel> horses)
    {
        // The drawer goes without animation, before the dialog is asked for; under a parent that
        // manages no drawer this step is skipped.
        Node.GetInParent<IDrawerManagerScreen>()?.ControlledDrawer.CloseDrawer(animated: false);
        App.Services.Navigation.Wagering.OpenLateScrachDialog(horses);
    }
}

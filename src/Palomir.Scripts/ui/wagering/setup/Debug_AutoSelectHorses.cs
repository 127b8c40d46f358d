namespace Palomir.Scripts.UI.Wagering;

/// <summary>
/// A developer's shortcut that fills a bet with the smart picks. It takes itself off its node when created, so it binds
/// to nothing, and no control calls it.
/// </summary>
/// <param name="button">Never connected.</param>
public sealed class Debug_AutoSelectHorses(Button button) : BaseBetSetupComponent
{
    public Button Button => button;

    public void OnClick()
    {
        if (View?.CurrentBet is { } bet)
            bet.SelectedHorseControls.SetHorses(bet.Race.AvailableHorses.SmartPickGroups.Select(group => group[0]));
    }

    protected override void OnCreated() => Node.Remove(this);

    protected override void InitializeData() { }
}

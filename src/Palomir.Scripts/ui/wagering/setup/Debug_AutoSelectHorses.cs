namespace Palomir.Scripts.UI.Wagering;

/// <summary>
/// A developer's shortcut that fills a bet with the smart picks. It switches itself off, and no control calls it.
/// </summary>
public sealed class Debug_AutoSelectHorses : BaseBetSetupComponent
{
    public void OnClick()
    {
        if (View?.CurrentBet is { } bet)
            bet.PickRunnersInOrder(bet.Race.AvailableHorses.SmartPickGroups.Select(group => group[0]));
    }

    protected override void OnCreated() => Enabled = false;

    protected override void InitializeData() { }
}

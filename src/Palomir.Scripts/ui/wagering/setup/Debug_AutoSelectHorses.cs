namespace Palomir.Scripts.UI.Wagering;

/// <summary>
/// A developer's shortcut that fills a bet with the smart picks. It switches itself off, and no control calls it.
/// </summary>
public sealed class Debug_AutoSelectHorses : BaseBetSetupComponent
{
    public void OnClick() => View?.CurrentBet?.TakeSmartPicks();

    protected override void OnCreated() => Enabled = false;

    protected override void InitializeData() { }
}

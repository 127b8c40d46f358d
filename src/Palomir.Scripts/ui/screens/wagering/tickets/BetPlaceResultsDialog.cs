namespace Palomir.Scripts.UI.Dialogs;

/// <summary>Tells how placing a bet went. It stays until it is closed or the screen under it changes.</summary>
[PrefabFolder("Wagering")]
public sealed class BetPlaceResultsDialog(Button closeButton) : BaseDataContextDialog<IBetModel>, ISelectedBetView
{
    public IBetModel? CurrentBetModel => ContextData;

    protected override void OnCreate()
    {
        AddAutoListener(new ButtonAutoListener(closeButton, Close));
        UIManager.ScreenManager.ScreenChanged += Close;
    }

    protected override void OnClose() => UIManager.ScreenManager.ScreenChanged -= Close;
}

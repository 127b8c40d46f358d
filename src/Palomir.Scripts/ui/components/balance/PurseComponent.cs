namespace Palomir.Scripts.UI.Components;

/// <summary>Makes a purse's plus button open the funding screen, from which a deposit returns to the current screen.</summary>
public sealed class PurseComponent(Button addFundsButton) : Component
{
    public static void AddFunds() => App.Services.Navigation.Funding.OpenAddFundsScreen(UIManager.ScreenManager.CurrentView);

    protected override void OnCreated() => addFundsButton.Clicked += AddFunds;
}

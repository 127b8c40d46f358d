/*
 * Either currency button creates a bet in the race's own bet list, hands it to the strategy
 * selection screen and then closes the dialog, whereas the close button or the race going off ends
 * it with no bet created.
 */
namespace Palomir.Scripts.UI.Screens.Betting;

/// <summary>The choice between coins and money, with which every bet begins. It closes when the race goes off.</summary>
[PrefabFolder("Lobby")]
public sealed class OpenWageringSelectionDialog(Button betCoins, Button betMoney, Button closeButton)
    : BaseDataContextDialog<IRaceModel>
{
    protected override void OnCreate()
    {
        AddAutoListener(new ButtonAutoListener(betCoins, () => Begin(EBetType.Coins)));
        AddAutoListener(new ButtonAutoListener(betMoney, () => Begin(EBetType.Money)));
        AddAutoListener(new ButtonAutoListener(closeButton, Close));
    }

    protected override void OnInitialize() => ContextData.RaceUpdatedEvent += OnRaceUpdated;

    protected override void OnUninitialize() => ContextData.RaceUpdatedEvent -= OnRaceUpdated;

    private void Begin(EBetType currency)
    {
        App.Services.Navigation.Wagering.OpenStrategySelectionScreenScreen(ContextData.BetList.CreateNewBet(currency));
        Close();
    }

    private void OnRaceUpdated()
    {
        // Statuses ordered after Off count too, so an update that jumps past Off still closes the
        // dialog.
        if (ContextData.LobbyData.RaceStatus >= ERaceStatus.Off)
            Close();
    }
}

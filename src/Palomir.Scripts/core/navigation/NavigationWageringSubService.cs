using Palomir.Scripts.UI.Screens.Horses;
using Palomir.Scripts.Model.History;
using Palomir.Scripts.UI.Screens.Tickets;

namespace Palomir.Scripts.Services;

/// <summary>The way from a race card to a placed bet and its result.</summary>
public sealed class NavigationWageringSubService : NavigationIntents
{
    public void OpenBetPlacedDialog(IBetModel selectedBet) => Dialog<BetPlaceResultsDialog, IBetModel>(selectedBet);

    /// <summary>Once only, as several taps may be waiting for their results.</summary>
    public void OpenBetResultsDialog(IBetModel bet) => ScreenOnce<BetDetailsScreen, IBetModel>(bet);

    public void OpenHistoryBetResultsDialog(ITransactionBetResultsModel race) =>
        Screen<HistoryBetDetailsScreen, ITransactionBetResultsModel>(race);

    public void OpenHorseDetailsScreen(GeneralizedHorseModel horse) => Screen<HorseDetailsScreen, GeneralizedHorseModel>(horse);

    public void OpenHorseDetailsWageringScreen(GeneralizedHorseModel horse, IHorseSelectionSlot slot) =>
        Screen<HorseDetailsSelectionScreen, GeneralizedHorseModel>(horse).Initialize(slot);
}

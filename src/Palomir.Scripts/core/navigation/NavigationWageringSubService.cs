/*
 * Turns wagering steps into calls that open a screen or dialog, handing each the bet, horse or
 * race it is to show. It keeps no state of its own: choices depend on the argument, the user's
 * verification flag and the view now on top. The late-scratch and race-stream openers first check
 * that their view is not on top already, then close all dialogs before showing it.
 */
using Palomir.Scripts.Model.History;
using Palomir.Scripts.UI.Screens.Betting;
using Palomir.Scripts.UI.Screens.Horses;
using Palomir.Scripts.UI.Screens.Tickets;
using Palomir.Scripts.UI.Screens.Video;

namespace Palomir.Scripts.Services;

/// <summary>The way from a race card to a placed bet and its result.</summary>
public sealed class NavigationWageringSubService : NavigationIntents
{
    /// <summary>A money bet of an account that is not verified is dropped, and verification is offered instead.</summary>
    public void OpenStrategySelectionScreenScreen(IBetControls bet)
    {
        // One condition is enough: a verified user passes with any bet, an unverified one with any
        // type but Money. Unverified with Money fails both and goes to registration.
        if (App.Model.User.RegisteredKyc || bet.BetType != EBetType.Money)
        {
            Screen<SelectStrategiesScreen, IBetControls>(bet);
            return;
        }

        App.Services.Navigation.Funding.OpenFundingRegistrationScreen();
        // No screen receives the bet on this path, so it is disposed here and the caller must not
        // use it afterwards. On the other path it goes to the screen undisposed.
        bet.Dispose();
    }

    public void OpenSimpleStrategyScreen(IBetControls bet) =>
        Screen<BetSetupScreen, IBetControls>(bet, bet.IsBetBundle ? BetSetupScreen.BundlesVariant : null);

    public void OpenSmartPicksDownloadDialog(IBetControls bet) => Dialog<SmartPicksLoadingDialog, IBetControls>(bet);

    public void OpenAISuggestionsScreen(IBetControls bet)
    {
        if (bet.HasProLayout)
            Screen<AISuggestionsProModeScreen, IBetControls>(bet);
        else
            Screen<AISuggestionsScreen, IBetControls>(bet);
    }

    public void OpenBettingClosedDialog(IBetModel selectedBet) => DialogOnce<BettingClosedDialog, IBetModel>(selectedBet);

    public void OpenLateScrachDialog(IReadOnlyList<GeneralizedHorseModel> horses)
    {
        // Tested before the dialogs are closed, since closing them would take away what the test
        // looks for. While the dialog is on top, a further call leaves it with the horses it has.
        if (TopDialog is LateScratchDialog)
            return;

        UIManager.CloseAllDialogs();
        Dialog<LateScratchDialog, IReadOnlyList<GeneralizedHorseModel>>(horses);
    }

    public void OpenBetPlacedDialog(IBetModel selectedBet) => Dialog<BetPlaceResultsDialog, IBetModel>(selectedBet);

    public void OpenBetResultsDialog(IBetModel bet) => Screen<BetDetailsScreen, IBetModel>(bet);

    public void OpenHistoryBetResultsDialog(ITransactionBetResultsModel race) =>
        Screen<HistoryBetDetailsScreen, ITransactionBetResultsModel>(race);

    public void OpenRaceStreamScreen(IRaceModel raceModel)
    {
        // Returning here also leaves open any dialog above the stream.
        if (TopScreen is RaceStreamScreen)
            return;

        UIManager.CloseAllDialogs();
        Screen<RaceStreamScreen, IRaceModel>(raceModel);
    }

    public ErrorDialog OpenRaceOfficialDialog() => App.Services.Navigation.OpenInfoDialog("RACE_INFO_RACE_OFFICIAL_TITLE")
        .UpdateTitleText("RACE_INFO_RACE_OFFICIAL_TITLE")
        .UpdateDescriptionText("RACE_INFO_RACE_OFFICIAL_SUBTITLE")
        .UpdateMainButtonText("RACE_INFO_RACE_OFFICIAL_LOBBY_BUTTON")
        .UpdateMainImage(IconsDatabase.IconList.Icons["Error"]);

    public void OpenHorseDetailsScreen(GeneralizedHorseModel horse) => Screen<HorseDetailsScreen, GeneralizedHorseModel>(horse);

    /// <summary>
    /// The slot is handed over only after the screen has been opened with the horse, so code that
    /// runs during opening can't rely on it.
    /// </summary>
    public void OpenHorseDetailsWageringScreen(GeneralizedHorseModel horse, IHorseSelectionSlot slot) =>
        Screen<HorseDetailsSelectionScreen, GeneralizedHorseModel>(horse).Initialize(slot);
}

/*
 * Checks where NavigationService leads in a fully launched app. Each test starts its own
 * AppDriver, logs in if the route needs it, calls the navigation methods as the app would and then
 * reads the screen and dialog histories. The recurring question is whether a call opens a new
 * view, returns to one already in the history or does nothing. Some calls are followed by Step or
 * Settle so that pending work runs before the result is read.
 */
using Palomir.Sandbox.Accounts;
using Palomir.Scripts.Model.AppManagement;
using Palomir.Scripts.UI.Dialogs;
using Palomir.Scripts.UI.Screens.Entry;
using Palomir.Scripts.UI.Screens.Funding;
using Palomir.Scripts.UI.Screens.Kyc;
using Palomir.Scripts.UI.Screens.Lobby;
using Palomir.Scripts.UI.Screens.Settings;
using Palomir.Scripts.UI.Screens.Support;

namespace Palomir.Scripts.Tests.Core;

public sealed class NavigationTests : IDisposable
{
    private readonly AppDriver _app = new();

    /// <summary>
    /// Looked up at each use, because each test launches an app of its own; a stored reference
    /// would outlive it.
    /// </summary>
    private static NavigationService Navigation => App.Services.Navigation;
    private static ScreenManager Screens => UIManager.ScreenManager;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void AnErrorReusesOnlyAnErrorDialogAndAnInfoReplacesIt()
    {
        var info = Navigation.OpenInfoDialog("Saved.", isError: false);
        var error = Navigation.OpenInfoDialog("Failed.");
        Assert.NotSame(info, error);
        Assert.Same(error, Navigation.OpenInfoDialog("Failed again."));

        Navigation.OpenInfoDialog("Saved again.", isError: false);
        _app.Step();
        Assert.Equal((true, false), (info.Exists, error.Exists));
        // The two left are the first info and the one that took the error's place.
        Assert.Equal(2, UIManager.DialogManager.History.Count);
    }

    [Fact]
    public void TheLoginScreenLeavesOnlyTheWelcomeBelowItAndAnnouncesOneChange()
    {
        var changes = 0;
        // Attached before all four calls, so the single change must cover the whole unwinding, not
        // one for each screen dropped. The second request for the login screen must add none.
        Navigation.HistoryChanged += () => changes++;
        Navigation.Login.OpenSelectSignUpTypeScreen();
        Navigation.Login.OpenRecoverPasswordScreen();

        Navigation.Login.OpenLoginScreen();
        Navigation.Login.OpenLoginScreen();

        Assert.Equal([typeof(InitialLoadingScreen), typeof(LoginScreen)], Screens.History.Select(screen => screen.GetType()));
        Assert.Equal(1, changes);
    }

    [Fact]
    public void TheMoreScreenIsFoundBackOrOpenedOverTheFirstScreen()
    {
        _app.LogIn();
        var first = Screens.History[0];
        Navigation.Lobby.OpenContactUsScreen();
        Navigation.Lobby.OpenContactUsScreen();

        // No More screen exists yet, so both contact screens go and a new one opens over the first
        // screen.
        Navigation.OpenMoreScreen();
        var more = Assert.IsType<MoreMenuScreen>(Screens.CurrentView);
        Assert.Equal([first, more], Screens.History);

        // Now one lies beneath the contact screen and must be uncovered, the same instance. The
        // repeated call finds it on top and changes nothing.
        Navigation.Lobby.OpenContactUsScreen();
        Navigation.OpenMoreScreen();
        Navigation.OpenMoreScreen();
        Assert.Equal([first, more], Screens.History);
        Assert.True(more.IsShown);
    }

    [Fact]
    public void AResetPinDemandThatComesBackOpensNoSecondScreen()
    {
        _app.LogIn();

        Navigation.Lobby.OpenResetPinScreen();
        // Asked for again while the screen is open, as when the demand arrives twice; it must not
        // stack.
        Navigation.Lobby.OpenResetPinScreen();

        Assert.Single(Screens.History.OfType<ModifyPinResetScreen>());
    }

    [Fact]
    public void TheContactScreenOpensAnewEachTimeItIsAskedFor()
    {
        Navigation.Lobby.OpenContactUsScreen();
        Navigation.Lobby.OpenContactUsScreen();

        // Unlike the reset screen, this one stacks, so Back from the second leads to the first.
        Assert.Equal(2, Screens.History.OfType<ContactUsScreen>().Count());
        Screens.Back();
        Assert.IsType<ContactUsScreen>(Screens.CurrentView);
    }

    /// <summary>
    /// The flag picks the entry point: gift cards or adding funds. Both must stop at the same
    /// check.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AfterThreeFailedChecksEveryMoneyEntryPointShowsTheErrorInsteadOfTheForm(bool giftCards)
    {
        _app.LogIn(DemoAccounts.Free);
        // Puts the counter at its limit, so the next attempt to reach the form has to be turned
        // away.
        App.Model.KYC.ManualNumberOfRetries = AppManagementModel.KYC_SOFT_CHECK_TRYES;

        if (giftCards)
            Navigation.Funding.OpenGiftCardSelection();
        else
            Navigation.Funding.OpenAddFundsScreen();
        _app.Step();

        Assert.False(Screens.IsHistoryContainsScreen<CreateKYCAccountScreen>());
        _app.See("We couldn't verify you");
        // Single also fails if the dialog offers a second button of this type. The key is
        // compared, so a reworded text does not break the test.
        var button = _app.Find<ErrorDialog>().Node.GetAllInChildren<WebLoadingButton>().Single();
        Assert.Equal("KYC_MANUAL_FLOW_GOT_IT", button.Caption.UsedKey);
    }

    [Fact]
    public void TheVerificationGateKeepsThePromoForTheFormAndAddFundsStaysOnAnOpenFundingScreen()
    {
        _app.LogIn(DemoAccounts.Free);
        // One below the limit, so the form still opens. The promo is kept on the user model, where
        // the form can find it.
        App.Model.KYC.ManualNumberOfRetries = AppManagementModel.KYC_SOFT_CHECK_TRYES - 1;
        Navigation.Funding.OpenFundingRegistrationScreen("WELCOME30");
        Assert.Equal(("WELCOME30", true), (App.Model.User.PrepopulatedPromo, Screens.CurrentView is CreateKYCAccountScreen));

        // Opened directly, past the gate. The user is still unverified, so a gate that ran first
        // would add a screen or a dialog to the counts taken below.
        UIManager.OpenScreen<FundingScreen, BaseView?>(null);
        _app.Settle();
        var (screens, dialogs) = (Screens.History.Count, UIManager.DialogManager.History.Count);
        Navigation.Funding.OpenAddFundsScreen();
        _app.Step();
        Assert.Equal((screens, dialogs), (Screens.History.Count, UIManager.DialogManager.History.Count));
    }

    [Fact]
    public void TheLobbyIsReachedByUnwindingAndOpensOverTheFirstScreenWhenTheHistoryHasNone()
    {
        var welcome = Screens.CurrentView!;
        Navigation.Lobby.OpenContactUsScreen();
        var shown = new List<BaseView>();
        // Records the top screen at each change, to show the order of steps and not just the end
        // state.
        Screens.ScreenChanged += () => shown.Add(Screens.CurrentView!);

        Navigation.Lobby.OpenLobbyScreen();
        _app.Step();

        // The contact screen is closed first, which uncovers the welcome. Only then does the lobby
        // open, and it ends up alone in the history.
        Assert.Equal(welcome, shown[0]);
        var lobby = Assert.IsType<LobbyScreen>(Assert.Single(Screens.History));
        Navigation.Lobby.OpenContactUsScreen();
        Navigation.Lobby.OpenLobbyScreen();
        _app.Step();
        // This time the lobby is in the history, so it is uncovered and not built again; asking
        // once more while it is on top changes nothing.
        Assert.Same(lobby, Assert.Single(Screens.History));

        Navigation.Lobby.OpenLobbyScreen();
        Assert.Same(lobby, Assert.Single(Screens.History));
    }

    [Fact]
    public void ARaceCardDeeperInTheHistoryIsUncoveredAndTakesTheNewRace()
    {
        _app.LogIn();
        // Two different races are needed to tell a card that took the new race from one that kept
        // the old.
        var tracks = App.Model.Lobby.Tracks.Values.Where(track => track.ActiveRace != null).Take(2).ToList();
        Navigation.Lobby.OpenRaceInfoScreen(tracks[0].ActiveRace!);
        _app.Settle();
        var card = Assert.IsType<RaceInfoScreen>(Screens.CurrentView);
        Navigation.Lobby.OpenContactUsScreen();

        Navigation.Lobby.OpenRaceInfoScreen(tracks[1].ActiveRace!);
        _app.Settle();

        Assert.Same(card, Screens.CurrentView);
        Assert.Same(tracks[1].ActiveRace, card.SelectedRace);
        Assert.Single(Screens.History.OfType<RaceInfoScreen>());
    }
}

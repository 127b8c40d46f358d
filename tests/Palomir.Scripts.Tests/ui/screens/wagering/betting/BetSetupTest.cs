/*
 * Gives betting tests the steps of a user as methods, to be called in order: open a race card,
 * open the bet types, begin a bet, pick horses, choose an amount and place it. Begin covers the
 * first steps in one call, and ReadyWinBet goes on until the bet can be placed. The app's state
 * sits in static managers, so the helpers read the screen, dialog and bet afresh each time. They
 * also wait for loading and scrolling, because a tap on a moving list could miss.
 */
using Palomir.Sandbox.Accounts;
using Palomir.Scripts.Tests.Wagering;
using Palomir.Scripts.UI.Screens.Betting;
using Palomir.Scripts.UI.Screens.Lobby;
using Palomir.Scripts.UI.Wagering;

namespace Palomir.Scripts.Tests.Betting;

/// <summary>The taps from a race card to a placed bet.</summary>
public abstract class BetSetupTest : RaceDayTest
{
    protected static BaseView? Screen => UIManager.ScreenManager.CurrentView;
    protected static BaseView? Dialog => UIManager.DialogManager.CurrentView;
    /// <summary>
    /// Needs an open betting screen, so it is of use only after Begin.
    /// </summary>
    protected static IBetControls Bet => UIManager.ScreenManager.FindScreenOfType<BaseBettingScreen>()!.CurrentBet!;

    protected Button PlaceButton => Driver.Find<PlaceBetComponent>().Node.Get<Button>()!;

    protected void OpenRaceCard(string track = "LAR", string email = DemoAccounts.Verified)
    {
        Driver.LogIn(email);
        Driver.WaitUntil(() => Lobby.IsCachedBetsInitialized);
        App.Services.Navigation.Lobby.OpenRaceInfoScreen(CurrentRace(track));
        // The horses may arrive after the screen has opened, and the later steps need them.
        Driver.WaitUntil(() => CurrentRace(track).AvailableHorses.GroupedHorses.Count > 0);
    }

    /// <summary>From the race card to the list of bet types, with all of them on show.</summary>
    protected void OpenBetTypes(string currency = "Coins", bool pro = false)
    {
        Driver.Tap("Place a bet");
        Driver.Tap(currency);
        // A tap flips the switch, so it is made only when the user's mode differs from the one
        // wanted.
        if (pro != App.Model.User.IsProMode)
            Driver.Tap<Switch>();
        // Each tap raises the level by one step; a user already at Bundles needs none.
        while (App.Model.User.BetShowStatus < EBetsShowStatus.Bundles)
        {
            Driver.Tap("Show more bets");
            Driver.Settle();
        }
    }

    protected void Begin(string betType, string currency = "Coins", bool pro = false, string track = "LAR")
    {
        // The track counts only for a user who is not logged in yet; otherwise the test goes on
        // from the race card it is on.
        if (!App.Model.AuthToken.LoggedIn)
            OpenRaceCard(track);
        OpenBetTypes(currency, pro);
        Driver.Tap(betType);
        Assert.IsType<BetSetupScreen>(Screen);
    }

    /// <summary>Taps the horses of a selection such as "1,2/3", each in the list of its position.</summary>
    protected void Pick(string horses)
    {
        foreach ((int position, int number) in SelectionText.Parse(horses))
        {
            // Positions count from zero, and the cards are looked up anew for each horse. A part
            // left empty is skipped, so "/5" taps only horse 5 in the second list.
            Driver.Tap(CardsOf(position).First(card => NumberOf(card) == number));
            AwaitScroll();
        }
    }

    protected List<int> NumbersOf(int position) => [.. CardsOf(position).Select(NumberOf)];

    protected void ChooseAmount(string amount)
    {
        Driver.Tap("Other");
        // Selects the old amount, so that typing replaces it instead of adding to it.
        Driver.Press(Key.A, KeyModifiers.Control);
        Driver.Type(amount);
        Driver.Press(Key.Enter);
        AwaitScroll();
    }

    protected void ReadyWinBet(string currency = "Coins", string amount = "5")
    {
        Begin("Win", currency);
        Pick("3");
        ChooseAmount(amount);
        Driver.WaitUntil(() => PlaceButton.Interactable);
    }

    /// <summary>Places the bet, and holds the request, the ticket and the balance to what it should be.</summary>
    protected void PlaceAndExpect(string horses, decimal cost)
    {
        // Kept now, because placing the bet leads back to the race card, while the bet is still
        // needed for the checks after that.
        var bet = Bet;
        decimal before = Balance(bet.BetType);
        Driver.WaitUntil(() => PlaceButton.Interactable);
        Assert.Equal(cost, bet.SelectedStrategy!.TotalCost);
        Driver.Tap("Place bet");
        Driver.See("Your bet is in");

        var sent = Sandbox.LastCall("placeBet").Json;
        Assert.Equal((horses, cost), ((string)sent["horses"]!, (decimal)sent["totalCost"]!));
        Assert.IsType<RaceInfoScreen>(Screen);
        Assert.Contains(bet, bet.Race.BetList);
        // The balance is refreshed after the bet is confirmed, so reading it at once could give
        // the old figure.
        Driver.WaitUntil(() => !App.Model.User.Balance.IsBeingUpdated);
        Assert.Equal(before - cost, Balance(bet.BetType));
    }

    /// <summary>Makes a change and lets the price request that it sends be answered.</summary>
    protected void AwaitPrice(Action change, string path = "priceBet")
    {
        // Counted before the change, so that a request sent during the change itself is noticed
        // too.
        int sent = Sandbox.CallsTo(path).Count;
        change();
        Driver.WaitUntil(() => Sandbox.CallsTo(path).Count > sent);
        Driver.Settle();
    }

    protected void AwaitScroll() => Driver.FastForward(TimeSpan.FromSeconds(1.2));

    private static int NumberOf(HorseGroupCardWagering card) =>
        card.Node.GetInChildren<HorseCard>()!.SelectedHorse!.HorseToteEntryNumber;

    private IEnumerable<HorseGroupCardWagering> CardsOf(int position) =>
        Driver.Find<HorseSelectionBlock>(block => block.HorseSlot?.SlotIndex == position)
            .Node.GetAllInChildren<HorseGroupCardWagering>();
}

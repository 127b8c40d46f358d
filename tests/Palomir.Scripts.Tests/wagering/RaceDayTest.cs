/*
 * Gives the wagering tests an app driver with its sandbox, and the steps a player takes on the
 * models. A login comes first; OpenRace then loads a race, NewBet fills in a bet and Place prices
 * and places it. Requests made here go through Send, which fails the test as soon as one does not
 * succeed. The lobby and the balance are read from the app's static state, so they belong to the
 * driver now running.
 */
using System.Globalization;
using Palomir.Sandbox.Accounts;

namespace Palomir.Scripts.Tests.Wagering;

/// <summary>The demo account at the sandbox's race day, with the steps that the wagering screens take on the models.</summary>
public abstract class RaceDayTest(bool stage = false) : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so each one gets its own driver, and Dispose ends
    /// it.
    /// </summary>
    protected AppDriver Driver { get; } = new(stage);

    /// <summary>
    /// Looked up on each use, so it follows the app through a restart.
    /// </summary>
    protected static LobbyManagerService Lobby => App.Model.Lobby;

    protected SandboxDriver Sandbox => Driver.Sandbox;

    public void Dispose()
    {
        Driver.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static decimal Money(string amount) => decimal.Parse(amount, CultureInfo.InvariantCulture);

    protected static decimal Balance(EBetType currency) =>
        currency == EBetType.Money ? App.Model.User.Balance.MoneyAmount : App.Model.User.Balance.CoinsAmount;

    protected static IRaceModel CurrentRace(string track) => Lobby.Tracks[track].ActiveRace!;

    protected static string HorsesOf(IBetModel bet) => BetModel.FormatHorsesListToString(bet.SelectedHorses);

    /// <summary>The texts inside an element, joined by bars.</summary>
    protected static string TextOf(IElement element) => string.Join('|', element.Node.GetAllInChildren<Label>()
        .Where(label => label.PlainText != "").Select(label => label.PlainText.Trim()));

    /// <summary>Taps a horse, in the list of its own leg when the bet spans races.</summary>
    protected static void Tap(IBetControls bet, int position, int toteNumber)
    {
        IAvailableHorsesModel horses = bet.Race.AvailableHorses;
        // Position 0 picks from this race. Later positions of a bet that spans races use the leg's
        // own groups, whose key 1 is the next race.
        var groups = position > 0 && StrategiesHelpers.SpansRaces(bet.SelectedStrategy!.Code)
            ? horses.GroupedHorsesForSubsequentRaces[position]
            : horses.GroupedHorses;
        using IHorseSelectionSlot slot = bet.SelectedHorseControls.GetSlotByIndex(position);
        slot.SwitchHorse(groups.First(group => group.GroupToteEntryNumber == toteNumber)[0]);
    }

    protected static IBetControls NewBet(
        IRaceModel race, string code, string horses, decimal amount = 2, EBetType currency = EBetType.Coins)
    {
        IBetControls bet = race.BetList.CreateNewBet(currency);
        bet.Reset();
        // Single needs the strategy to be on offer exactly once, so the race's pools or bundles
        // must have been loaded before.
        bet.SelectedStrategy = race.AvailableStrategies.Single(strategy => strategy.Code == code);
        bet.BetAmount = amount;
        foreach ((int position, int toteNumber) in SelectionText.Parse(horses))
            Tap(bet, position, toteNumber);
        return bet;
    }

    protected void StartLogIn(string email = DemoAccounts.Verified) => Send(App.Model.AuthToken.LoginWithCredentialsRequest
        .SendRequestAwaitable(new CredentialsInputModel { Email = email, Password = DemoAccounts.Password }));

    protected void LogIn(string email = DemoAccounts.Verified)
    {
        StartLogIn(email);
        // A finished request is not enough: the app and the cached bets load afterwards.
        Driver.WaitUntil(() => App.Services.AppManagement.AppLoaded && Lobby.IsCachedBetsInitialized);
    }

    protected void Restart()
    {
        Driver.Restart();
        LogIn();
    }

    /// <summary>Loads a track's current race as its race card does, logging in first if need be.</summary>
    protected IRaceModel OpenRace(string track = "LAR")
    {
        if (!App.Model.AuthToken.LoggedIn)
            LogIn();
        IRaceModel race = CurrentRace(track);
        // The details bring the runners first, so that the poll's odds and scratches have
        // something to land on.
        Send(race.DetailsRequest.SendRequestAwaitable());
        Poll(race);
        return race;
    }

    /// <summary>Polls the race. The answer is the sandbox's own unless one is given.</summary>
    protected void Poll(IRaceModel race, string? answer = null)
    {
        if (answer is not null)
            Sandbox.Garble("racePoller", answer);
        // Passing null asks for no particular fields, and the body goes out as an empty object.
        Send(race.PollerRequest.SendRequestAwaitable(null));
    }

    protected void NextLobbyPoll() => Driver.FastForward(NetworkHelpers.PollerUpdateTime + TimeSpan.FromSeconds(2));

    protected IBetControls Place(IBetControls bet)
    {
        Send(bet.PriceBetRequest.SendRequestAwaitable());
        Send(bet.PlaceBet.SendRequestAwaitable());
        // Callers compare balances, so the stake has to be settled before the bet is returned.
        Driver.WaitUntil(() => !App.Model.User.Balance.IsBeingUpdated);
        return bet;
    }

    /// <summary>Waits for a request that must succeed.</summary>
    protected void Send<T>(Task<T> request) where T : NetworkRequestAsyncResult
    {
        T result = Driver.Await(request);
        Assert.True(result.Success, result.Error?.Message);
    }
}

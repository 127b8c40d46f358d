/*
 * Plays whole bets against the sandbox server to check what they earn and how boosters change
 * them. BetSetupTest supplies the driver and the steps that prepare a bet; Toggle switches a
 * booster row on or off. Many checks compare Pricings with a value taken earlier in the test,
 * because each change to a bet that needs a new price shows up there as a priceBet call.
 */
using Palomir.Sandbox.Accounts;
using Palomir.Scripts.Tests.Betting;
using Palomir.Scripts.UI.Screens.Boosters;
using Palomir.Scripts.UI.Screens.Lobby;
using Palomir.Scripts.UI.Screens.Profile;
using static Palomir.Scripts.Tests.Engagement.ProfileTests;

namespace Palomir.Scripts.Tests.Engagement;

public sealed class BettingRewardsTests : BetSetupTest
{
    /// <summary>
    /// Counts every pricing call so far, the ones made while preparing the bet included, so tests
    /// compare differences and not totals.
    /// </summary>
    private int Pricings => Sandbox.CallsTo("priceBet").Count;

    [Fact]
    public void ABetEarnsALevelABadgeAndTheDailyTaskWhichPopUpOnceAndShowOnTheProfile()
    {
        // Leaves the tally one short, so the single bet below lifts it to the 400 that the badge
        // shows later.
        Sandbox.Server.World.Run(world => world.State.Accounts
            .Single(account => account.Email == DemoAccounts.Verified).Progress.Tallies[1] = 399);
        Sandbox.Control("experience", new { points = 200 });
        Driver.LogIn();
        Driver.Tap<UserProfileComponent>();
        Driver.Tap("Daily task");
        Driver.Tap("Gambler");
        Driver.Tap("Start this task");
        Driver.See("$0 of $20");
        Driver.Press(Key.Escape);
        Driver.Tap("Larch Park");
        // The stake of 20 covers the whole daily task, which stood at $0 of $20, in one bet.
        ReadyWinBet("Money", "20");

        Driver.Tap("Place bet");
        Driver.Tap("Back to the race");
        foreach (string prize in new[] { "200 coins", "150 coins", "200 XP" })
            Driver.Tap($"Collect {prize}");

        Driver.Settle();
        Driver.Press(Key.Escape);
        Driver.Tap<UserProfileComponent>();
        Driver.See("2870/3600 XP");
        Assert.Equal(["Level", "8"], Driver.Texts.Skip(1).Take(2));
        Assert.Equal(["5", "Out of the Gate", "400 / 1000"], TextsOf(Driver.Find<BadgeItem>()));
        Driver.Tap("Daily task");
        Driver.See("Task complete");
        Driver.Capture("ProfileScreen.taskCompleted");

        // Rewards already collected must not pop up again in a new start of the app.
        Restart();
        Driver.Advance(2);
        Assert.Empty(Driver.All<IRewardDialog>());
    }

    [Fact]
    public void ABoosterRaisesTheStakeAndThePayoutAndStaysOnThePlacedBet()
    {
        ReadyWinBet("Money");
        var bet = Bet;
        var (plainPayout, pricings) = (bet.SelectedStrategy!.ExpectedPayout, Pricings);

        // This booster doesn't act on the win bet, so switching it asks for no price. The three
        // switches after it each do.
        Toggle("Exacta Extra");
        Assert.Equal(pricings, Pricings);
        Toggle("Welcome Boost");
        Toggle("Larch Park Special");
        Toggle("Welcome Boost");

        Assert.Equal(pricings + 3, Pricings);
        // The Welcome Boost was switched on and off again, so 5 of the total of 10 comes from the
        // remaining booster. The payout doubles along with the total.
        Assert.Equal((10, 5), (bet.SelectedStrategy.TotalBet, bet.SelectedStrategy.BoostersAmount));
        Assert.Equal(2 * plainPayout, bet.SelectedStrategy.ExpectedPayout, 0.1);
        Driver.See($"${bet.SelectedStrategy.ExpectedPayout:0.00}");
        Driver.Capture("BetSetupScreen.boosters");
        Assert.Single(Sandbox.CallsTo("getBoosterList"));

        PlaceAndExpect("3", 5);

        Assert.Equal("TRACK", (string?)Assert.Single(Sandbox.LastCall("placeBet").Json["boosterList"]!.AsArray())!["code"]);
        Assert.Equal("TRACK", Assert.Single(bet.AppliedBoosters).PromoCode);
        Assert.Equal(pricings + 3, Pricings);
    }

    /// <summary>
    /// Leaving without placing takes both boosters off, which costs two pricings. A placed bet
    /// keeps both and costs none. A refused bet ends like one that was never placed.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 2)]
    [InlineData(true, true, 0)]
    public void LeavingTheSetupTakesTheBoostersOffUnlessTheBetGoesThrough(bool isPlacing, bool isRefused, int kept)
    {
        ReadyWinBet();
        var bet = Bet;
        Toggle("Welcome Boost");
        Toggle("Larch Park Special");
        Assert.Equal(2, bet.AppliedBoosters.Count);
        int pricings = Pricings;
        // Keeps the request on its way while the test leaves the screen, so the outcome arrives
        // after the setup is gone.
        Sandbox.Delay("placeBet", 2);
        if (isPlacing)
            Driver.Tap("Place bet");
        // The race is run while the request waits, so the server refuses the bet.
        if (isRefused)
            Sandbox.Control("run-race", new { track = "LAR" });

        App.Services.Navigation.ForceBack();
        // Longer than the delay of 2 seconds, so the answer has arrived before the checks.
        Driver.FastForward(TimeSpan.FromSeconds(4));

        Assert.Equal((kept > 0, kept), (bet.IsBetPlaced, bet.AppliedBoosters.Count));
        Assert.Equal(pricings + 2 - kept, Pricings);
    }

    [Fact]
    public void EachSwitchOfABoosterPricesTheBetOnceAndRedrawingARowPricesNothing()
    {
        ReadyWinBet("Money");
        int pricings = Pricings;

        Toggle("Welcome Boost");
        Toggle("Welcome Boost");
        Toggle("Welcome Boost");
        var row = Driver.Find<BetBoosterItem>(row => row.Booster!.ShortPromoName == "Welcome Boost");
        // Binding the row to its own data sets the toggle again, which must not be taken for a
        // switch by the user.
        row.Initialize(row.ContextData!);
        Driver.Settle();

        Assert.Equal(pricings + 3, Pricings);
        Assert.Equal("WELCOME", Assert.Single(Bet.AppliedBoosters).PromoCode);
        Assert.True(row.Node.Get<Toggle>()!.IsOn);
    }

    [Fact]
    public void ABundleIsOfferedBoostersToo()
    {
        OpenRaceCard();
        OpenBetTypes("Money");
        Driver.Tap("All-Rounder");
        Pick("2/1/4/3");
        Driver.Tap("$10.00");
        AwaitScroll();

        Toggle("Welcome Boost");

        Assert.Equal(2, Bet.SelectedStrategy!.BoostersAmount);
    }

    private void Toggle(string booster)
    {
        // Picks the row by its short name and waits for the scrolling to end, so that the next tap
        // or check meets a list at rest.
        Driver.Tap<BetBoosterItem>(row => row.Booster!.ShortPromoName == booster);
        AwaitScroll();
    }
}

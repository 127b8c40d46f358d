/*
 * Checks that opening the strategy screen sends an unverified account's money bet to verification
 * instead, while a coin bet passes through.
 */
using Palomir.Sandbox.Accounts;
using Palomir.Scripts.UI.Screens.Betting;
using Palomir.Scripts.UI.Screens.Kyc;

namespace Palomir.Scripts.Tests.Wagering;

public sealed class StrategyGateTests : RaceDayTest
{
    [Fact]
    public void AnUnverifiedAccountsMoneyBetIsDroppedForVerificationAndItsCoinBetGoesOn()
    {
        LogIn(DemoAccounts.Free);
        var race = OpenRace();
        var money = race.BetList.CreateNewBet(EBetType.Money);
        var updates = 0;
        money.BetUpdatedEvent += () => updates++;

        App.Services.Navigation.Wagering.OpenStrategySelectionScreenScreen(money);
        Assert.IsType<CreateKYCAccountScreen>(UIManager.ScreenManager.CurrentView);
        // A race update would reach a bet still in use. None arriving shows that the money bet was
        // let go when verification opened.
        Poll(race);
        Assert.Equal(0, updates);

        App.Services.Navigation.Wagering.OpenStrategySelectionScreenScreen(race.BetList.CreateNewBet(EBetType.Coins));
        Assert.IsType<SelectStrategiesScreen>(UIManager.ScreenManager.CurrentView);
    }
}

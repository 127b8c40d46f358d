/*
 * Checks that ticket components listen to what their view currently holds and stop listening once
 * destroyed. Small probe components record each callback, and the tests switch the data, poll or
 * change it, destroy the node and then compare the record.
 */
using Palomir.Scripts.UI.Wagering;

namespace Palomir.Scripts.Tests.Tickets;

public sealed class BindingTests : TicketStage
{
    [Fact]
    public void ARaceComponentFollowsOnlyTheRaceThatItsViewHoldsNow()
    {
        IRaceModel first = OpenRace("LAR"), second = OpenRace("SAL");
        var screen = ShowMyBets(first);
        var probe = new RaceProbe();
        screen.Node.Containing(probe);
        Driver.Step();

        screen.Initialize(second);
        Poll(first);
        Poll(second);
        probe.Node.DestroyNow();
        Poll(second);
        screen.Initialize(first);

        // Rendered once for the first race, once on the switch and once for the second race's
        // poll. The poll of the race left behind and everything after the destruction add nothing.
        Assert.Equal([first, second, second], probe.Rendered);
    }

    [Fact]
    public void ShowingABetComponentAgainDoublesNoHandlerAndADestroyedTicketHearsNothing()
    {
        IBetControls bet = NewBet(OpenRace(), "1000", "1");
        var (item, probe, announced) = (new BetViewItem(), new BetProbe(), 0);
        ShowSetup(bet, probe, item);
        // Repeated initializing and switching off and on are the moments when a handler could be
        // added twice; one change of the amount would then count more than once.
        item.Initialize(bet);
        item.Initialize(bet);
        item.InitializedEvent += () => announced++;
        probe.SetActive(false);
        probe.SetActive(true);
        // Clears the renders caused by the setup, so that only the change of the amount is
        // counted.
        probe.Renders = 0;

        bet.BetAmount = 3;
        Assert.Equal((1, 1), (probe.Renders, announced));

        item.Node.DestroyNow();
        probe.Node.DestroyNow();
        bet.BetAmount = 4;
        Assert.Equal((1, 1), (probe.Renders, announced));
    }

    /// <summary>
    /// The &lt;Current&gt; placeholder resolves through the screen's bet: a dollar sign for money,
    /// the coin sprite and a space for coins.
    /// </summary>
    [Theory]
    [InlineData(EBetType.Money, "$5")]
    [InlineData(EBetType.Coins, "<sprite name=\"Coin\" tint=1> 5")]
    public void ACaptionOnABettingScreenTakesTheCurrencyOfTheBet(EBetType currency, string expected)
    {
        var caption = Kit.Body("<Current>5");
        ShowSetup(NewBet(OpenRace(), "1000", "1", currency: currency), caption);
        Assert.Equal(expected, caption.Text);
    }

    private sealed class RaceProbe : BaseRaceDataComponent
    {
        public List<IRaceModel> Rendered { get; } = [];

        protected override void OnRaceChanged() => Rendered.Add(Race);
    }

    private sealed class BetProbe : BaseBetDataComponent
    {
        public int Renders { get; set; }

        protected override void InitializeData() => Renders++;
    }
}

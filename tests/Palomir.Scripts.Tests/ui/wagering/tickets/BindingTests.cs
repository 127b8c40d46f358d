/*
 * Checks when components under a view receive its race, bet or position, and when they stop. The
 * tests attach small probes or real widgets to an open screen, then initialize the view, change
 * the model or poll, and count renders and announcements. The exact counts matter: one too many
 * points to a doubled handler, and one too few to a lost one. DestroyNow and later changes show
 * that a removed component no longer listens.
 */
using Palomir.Scripts.Tests.Betting;
using Palomir.Scripts.UI.Screens.Betting;
using Palomir.Scripts.UI.Screens.Lobby;
using Palomir.Scripts.UI.Wagering;

namespace Palomir.Scripts.Tests.Tickets;

public sealed class BindingTests : BetSetupTest
{
    [Fact]
    public void ARaceComponentFollowsOnlyTheRaceThatItsViewHoldsNow()
    {
        IRaceModel first = OpenRace("LAR"), second = OpenRace("SAL");
        App.Services.Navigation.Lobby.OpenRaceInfoScreen(first);
        Driver.Settle();
        var (card, probe) = (Driver.Find<RaceInfoScreen>(), new RaceProbe());
        card.Node.Containing(probe);
        Driver.Step();

        // Made under a view that already holds its race, it renders once and follows nothing until the next announcement.
        Poll(first);
        Assert.Equal([first], probe.Rendered);
        card.Initialize(second);
        Assert.Equal([first, second], probe.Rendered);
        Driver.Settle();
        // Cleared after settling, so that the list below holds only what the polls and the last
        // Initialize cause.
        probe.Rendered.Clear();

        Poll(first);
        Poll(second);
        probe.Node.DestroyNow();
        Poll(second);
        card.Initialize(first);

        // The poll of the first race is ignored because the view has moved on, the first poll of
        // the second race counts, and nothing after the probe's removal does.
        Assert.Equal([second], probe.Rendered);
    }

    [Fact]
    public void ACardThatTakesOnARaceNotYetOpenLeavesTheRunningAlertToTheTicks()
    {
        IRaceModel soon = OpenRace("LAR"), later = OpenRace("WRE");
        App.Services.Navigation.Lobby.OpenRaceInfoScreen(soon);
        Driver.Settle();
        var card = Driver.Find<RaceInfoScreen>();
        var visuals = card.Node.GetInChildren<RaceTimerVisualsComponent>()!;
        var (animation, text) = (visuals.Node.GetInChildren<GradientAnimatorComponent>()!, visuals.Node.GetInChildren<Label>()!);
        // Runs the clock to one minute before the post time, when the alert is playing and the
        // text is light.
        Driver.Step(soon.LobbyData.TimeToPost - TimeSpan.FromMinutes(1));
        Assert.Equal((true, Theme.TextOnDark), (animation.Node.Children.Count > 0, text.Color));

        card.Initialize(later);
        Driver.Step();
        Assert.Equal(ERaceStatus.AvailableLater, later.LobbyData.RaceStatus);
        // The text changes at once to the later race's post time in the normal colour, but the
        // animation still has its children: taking a race that opens later does not stop it.
        Assert.Equal((true, Theme.Text, later.LobbyData.LocalPostTime), (animation.Node.Children.Count > 0, text.Color, text.Text));
    }

    [Fact]
    public void ABetComponentUnderAViewWithoutABetWaitsForTheViewToAnnounceOne()
    {
        Begin("Win");
        var (item, probe) = (new BetViewItem(), new BetProbe());
        Screen!.Node.Containing(item.Node.Containing(probe));
        Driver.Step();
        Bet.BetAmount = 3;
        // The bet on the screen has changed, but the nearest view, the item, holds none, so the
        // probe stays silent.
        Assert.Equal(0, probe.Renders);

        item.Initialize(Bet);
        Assert.Equal(1, probe.Renders);
    }

    [Fact]
    public void ShowingABetComponentAgainDoublesNoHandlerAndADestroyedTicketKeepsAnnouncingItsBet()
    {
        Begin("Win");
        IBetControls bet = Bet;
        var (item, probe, announced) = (new BetViewItem(), new BetProbe(), 0);
        // The probe stands beside the item and not under it, so it follows the bet of the screen.
        // The second Initialize and the switch off and on are two chances to subscribe twice; a
        // doubled handler would make the first count below 2.
        Screen!.Node.Containing(probe, item);
        item.Initialize(bet);
        item.Initialize(bet);
        item.InitializedEvent += () => announced++;
        probe.SetActive(false);
        probe.SetActive(true);
        probe.Renders = 0;

        bet.BetAmount = 3;
        Assert.Equal((1, 1), (probe.Renders, announced));

        // The item stays on its bet until it is given another; the components that were under it have left.
        item.Node.DestroyNow();
        probe.Node.DestroyNow();
        bet.BetAmount = 4;
        // The destroyed item still announces the change from 3 to 4, while the probe's count has
        // stopped at 1.
        Assert.Equal((1, 2), (probe.Renders, announced));
    }

    [Fact]
    public void ATicketLetsGoOfItsBetBeforeItTakesOneAgainAndAfterNoneIsLeftWithoutARace()
    {
        Begin("Win");
        IBetControls bet = Bet;
        var (item, events) = (new BetViewItem(), new List<string>());
        Screen!.Node.Containing(item);
        item.InitializedEvent += () => events.Add("in");
        item.UnInitializedEvent += () => events.Add("un");

        item.Initialize(bet);
        item.Initialize(bet);
        bet.BetAmount = 3;
        item.Initialize(null);
        bet.BetAmount = 4;

        // The first Initialize gives "in", the second "un" and "in", and the new amount another
        // "in". Null gives the last "un", after which the change to 4 is not heard.
        Assert.Equal(["in", "un", "in", "in", "un"], events);
        Assert.Null(item.SelectedRace);
    }

    [Fact]
    public void ARaceBlockAnnouncesItsRaceWhenEnabledAndWhileDisabledPassesOnlyTheNewRaceOn()
    {
        IRaceModel first = OpenRace("LAR"), second = OpenRace("SAL");
        App.Services.Navigation.Lobby.OpenRaceInfoScreen(first);
        Driver.Settle();
        var (card, block, probe) = (Driver.Find<RaceInfoScreen>(), new RaceViewBlock(), new RaceProbe());
        card.Node.Containing(block.Node.Containing(probe));
        Assert.Same(card, block.RaceView);
        Assert.Equal([first], probe.Rendered);

        var events = new List<string>();
        block.InitializedEvent += () => events.Add("in");
        block.UnInitializedEvent += () => events.Add("un");
        block.SetActive(false);
        card.Initialize(second);
        block.SetActive(true);
        card.Initialize(first);

        // While the block is disabled, the second race brings "in" without an "un" before it.
        // Enabling brings the next "in", and the return to the first race, now with the block
        // enabled, gives the pair "un" and "in".
        Assert.Equal(["in", "in", "un", "in"], events);
    }

    [Fact]
    public void ARunnerListEnabledUnderAHeldRaceAnnouncesItButListsOnlyWhenItsViewTakesARace()
    {
        IRaceModel race = OpenRace("LAR");
        App.Services.Navigation.Lobby.OpenRaceInfoScreen(race);
        Driver.Settle();
        var (card, list, announced) = (Driver.Find<RaceInfoScreen>(), RunnerTemplates.RunnerList(), 0);
        list.InitializedEvent += () => announced++;

        card.Node.Containing(list);
        Assert.Equal(1, announced);
        // Being attached is enough for an announcement but not for cards; those come with the
        // Initialize below, even though it passes the same race.
        Assert.Empty(list.Node.GetAllInChildren<HorseGroupCard>());

        card.Initialize(race);
        Assert.Equal(2, announced);
        Assert.Equal(race.AvailableHorses.GroupedHorses.Count, list.Node.GetAllInChildren<HorseGroupCard>().Count());
    }

    [Fact]
    public void ASetupProxyMadeAfterItsSetupHeldTheBetAnnouncesEachUpdateOfIt()
    {
        Begin("Win");
        var (screen, proxy, announced) = ((BaseBettingScreen)Screen!, new BaseStrategyProxyView(), 0);
        screen.Node.Containing(proxy);
        proxy.InitializedEvent += () => announced++;
        IBetControls bet = Bet;

        bet.BetAmount = 3;
        Assert.Equal(1, announced);
        screen.Initialize(bet);
        bet.BetAmount = 4;
        // One announcement for the amount of 3, one for Initialize and one for the amount of 4. A
        // fourth would mean that Initialize had added a second handler for the same bet.
        Assert.Equal(3, announced);

        proxy.Node.DestroyNow();
        bet.BetAmount = 5;
        Assert.Equal(3, announced);
    }

    [Fact]
    public void ASetupComponentOnABetWithoutABetTypeRendersOnceAndFollowsItFromTheNextAnnouncement()
    {
        OpenRaceCard();
        // Stops at the choice of bet type, where the bet exists but has no strategy yet.
        OpenBetTypes();
        var (screen, probe) = ((BaseBettingScreen)Screen!, new SetupProbe());
        IBetControls bet = Bet;
        Assert.Null(bet.SelectedStrategy);
        screen.Node.Containing(probe);
        Assert.Equal(1, probe.Renders);

        bet.BetAmount = 3;
        bet.SelectedStrategy = bet.AvailableStrategies.First(strategy => !strategy.IsBetBundle);
        // Neither the amount nor the chosen strategy reaches the probe, because it rendered once
        // on a bet without a type and waits for the screen to announce again.
        Assert.Equal(1, probe.Renders);

        screen.Initialize(bet);
        bet.BetAmount = 4;
        // Initialize renders a second time and the amount of 4 a third, so the probe now follows
        // the bet.
        Assert.Equal(3, probe.Renders);

        probe.Node.DestroyNow();
        screen.Initialize(bet);
        bet.BetAmount = 5;
        Assert.Equal(3, probe.Renders);
    }

    [Fact]
    public void APositionBlockListsNoRunnersUntilItHasItsPosition()
    {
        Begin("Win");
        var block = RunnerTemplates.PositionBlock();
        Screen!.Node.Containing(block);
        Driver.Step();
        // The screen already holds a bet with runners, so the empty list is due to the missing
        // slot alone.
        Assert.Empty(block.Node.GetAllInChildren<HorseGroupCardWagering>());

        block.Initialize(Bet.SelectedHorseControls.GetSlotByIndex(0));
        Assert.Equal(Bet.Race.AvailableHorses.GroupedHorses.Count, block.Node.GetAllInChildren<HorseGroupCardWagering>().Count());
    }

    [Fact]
    public void APositionCardWithoutARunnerNamesThePositionItStandsFor()
    {
        Begin("Win");
        var cloth = RunnerTemplates.PositionedCloth();
        Screen!.Node.Containing(cloth);
        var (card, ordinal) = (cloth.Get<HorseCardPositioned>()!, cloth.GetInChildren<HorsePositionNameComponent>()!);
        var text = ordinal.Node.Get<Label>()!;
        const string Third = "3<sup><size=+3>rd</size></sup>";
        // Positions count from zero, so index 1 reads "2nd", and index 2 below reads "3rd" with a
        // runner on the card as well.
        card.Initialize(new(null, 1));
        Assert.Equal("2<sup><size=+3>nd</size></sup>", text.Text);

        card.Initialize(new(Bet.Race.AvailableHorses[0], 2));
        Assert.Equal(Third, text.Text);

        ordinal.Node.DestroyNow();
        card.Initialize(new(null, 0));
        // The label keeps its last text, since the destroyed component no longer hears the card.
        Assert.Equal(Third, text.Text);
    }

    [Theory]
    [InlineData("Money", "$5")]
    [InlineData("Coins", "<sprite name=\"Coin\" tint=1> 5")]
    public void ACaptionOnABettingScreenTakesTheCurrencyOfTheBet(string currency, string expected)
    {
        var caption = Kit.Body("<Current>5");
        Begin("Win", currency);
        Screen!.Node.Containing(caption);
        // Just after it is attached, the caption still reads in dollars, even for a bet in coins;
        // the currency of the bet arrives with the next step.
        Assert.Equal("$5", caption.Text);
        Driver.Step();
        Assert.Equal(expected, caption.Text);
    }

    private sealed class RaceProbe : BaseRaceDataComponent
    {
        public List<IRaceModel> Rendered { get; } = [];

        /// <summary>
        /// Stores the race held at the moment of the call, so order and repeats can be checked as
        /// well as the count.
        /// </summary>
        protected override void OnRaceChanged() => Rendered.Add(Race);
    }

    private sealed class SetupProbe : BaseBetSetupComponent
    {
        public int Renders { get; private set; }

        protected override void InitializeData() => Renders++;
    }

    private sealed class BetProbe : BaseBetDataComponent
    {
        /// <summary>
        /// Settable, so that a test can start counting again once its setup has caused renders.
        /// </summary>
        public int Renders { get; set; }

        protected override void InitializeData() => Renders++;
    }
}

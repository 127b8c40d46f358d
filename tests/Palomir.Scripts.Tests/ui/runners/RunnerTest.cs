/*
 * Gives runner tests two screens, one showing a race's card and one for setting up a bet, with
 * helpers to find, pick and scratch runners. The constructor registers both templates, which
 * OpenCard and OpenSetup rely on when they open a race and its screen. SetupScreen supplies its
 * blocks with the current bet and with the runners of each race in the chosen order.
 */
using Palomir.Scripts.Tests.Wagering;
using Palomir.Scripts.UI.Wagering;
using static Palomir.Engine.Layout.Layouts;

namespace Palomir.Scripts.Tests.Runners;

/// <summary>The runner lists on bare screens, where nothing polls or prices unless the test does.</summary>
public abstract class RunnerTest : RaceDayTest
{
    protected RunnerTest()
    {
        TemplateCatalog.Current.Add<CardScreen>(() => Frames.List([RunnerTemplates.RunnerList()]).With(new CardScreen()));
        TemplateCatalog.Current.Add<SetupScreen>(() =>
        {
            // The same blocks go into the layout and to the screen. Each sits in a Column of its
            // own, because SetupScreen hides a block through its parent node.
            HorseSelectionBlock[] blocks = [.. Enumerable.Range(0, 5).Select(_ => RunnerTemplates.PositionBlock())];
            return Frames.List([RunnerTemplates.ResortPrompt(), .. blocks.Select(block => Column(block))])
                .Containing(RunnerTemplates.ScratchPanel())
                .With(new SetupScreen(blocks));
        });
    }

    protected static GeneralizedHorseModel Runner(IRaceModel race, string id) =>
        race.AvailableHorses.Single(horse => horse.HorseId == id);

    protected static string NameOf(IRaceModel race, string id) => Runner(race, id).HorseRunnername!;

    protected static string[] TextsOn(IElement element) =>
        [.. element.Node.GetAllInChildren<Label>().Select(label => label.PlainText)];

    /// <summary>
    /// Joins the ids in the order the cards stand in the tree, such as "1 2 3", so one string
    /// checks both content and sorting.
    /// </summary>
    protected static string Numbers(IElement list) =>
        string.Join(" ", list.Node.GetAllInChildren<HorseGroupCard>().Select(card => card.SelectedHorse!.HorseId));

    protected static HorseGroupCard CardOf(IElement list, string id) =>
        list.Node.GetAllInChildren<HorseGroupCard>().Single(card => card.SelectedHorse!.HorseId == id);

    protected CardScreen OpenCard(string track = "LAR")
    {
        var screen = UIManager.OpenScreen<CardScreen, IRaceModel>(OpenRace(track));
        Driver.Settle();
        return screen;
    }

    protected SetupScreen OpenSetup(string strategy, string track = "LAR")
    {
        var race = OpenRace(track);
        // The strategy is found by its displayed name, and First throws if the race does not offer
        // it.
        var bet = NewBet(race, race.AvailableStrategies.First(offer => offer.LocalizedName == strategy).Code!, "");
        var screen = UIManager.OpenScreen<SetupScreen, IBetControls>(bet);
        Driver.Settle();
        return screen;
    }

    protected void Pick(HorseSelectionBlock block, string id) => Driver.Tap(CardOf(block, id).Node.GetInChildren<Label>()!);

    protected void Scratch(IRaceModel race, string runner, string track = "LAR")
    {
        // The scratch happens on the sandbox's side, so the race model is polled afterwards to
        // pick it up.
        Sandbox.Control("scratch", new { track, runner });
        Poll(race);
    }

    protected sealed class CardScreen : BaseDataContextScreen<IRaceModel>, ISelectedRaceView
    {
        public IRaceModel? SelectedRace => ContextData;
    }

    protected sealed class SetupScreen(HorseSelectionBlock[] blocks)
        : BaseDataContextScreen<IBetControls>, IBettingView, ISortableHorsesView
    {
        /// <summary>
        /// Index 0 holds the first race's groups and later indexes those of the subsequent races;
        /// it stays empty until SortingOrder is set.
        /// </summary>
        private IReadOnlyList<GroupedHorsesModel>[] _legs = [];

        public event Action? SortingOrderChangedEvent;

        public HorseSelectionBlock[] Blocks => blocks;
        public IBetControls CurrentBet => ContextData;
        public IBetModel? CurrentBetModel => ContextData;
        public IRaceModel Race => ContextData.Race;

        public EHorseSortOrder SortingOrder
        {
            get;
            set
            {
                field = value;
                // The lists are rebuilt before the event is raised, so a listener that calls
                // GetOrderedGroupList gets the new order.
                _legs = [.. Race.AvailableHorses.GroupedHorsesForSubsequentRaces.Values
                    .Prepend(Race.AvailableHorses.GroupedHorses)
                    .Select(leg => HorseHelpers.OrderList(leg, value, adjustScratched: true))];
                SortingOrderChangedEvent?.Invoke();
            }
        }

        public IReadOnlyList<GroupedHorsesModel> GetOrderedGroupList(int raceIndex) => _legs[raceIndex];

        protected override void OnInitialize()
        {
            // Sorting comes first so that the lists exist before a block is initialized and may
            // ask for them.
            SortingOrder = EHorseSortOrder.Number;
            foreach (var (position, block) in blocks.Index())
            {
                block.Initialize(CurrentBet.SelectedHorseControls.GetSlotByIndex(position));
                // Blocks beyond the strategy's number of horses are hidden but still initialized:
                // with 2 horses, positions 0 and 1 show and 2 to 4 do not.
                block.Node.Parent!.SetActive(position < CurrentBet.SelectedStrategy!.HorsesNumber);
            }
        }
    }
}

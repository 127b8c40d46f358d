using Palomir.Scripts.UI.Screens.Betting;

namespace Palomir.Scripts.Templates;

/// <summary>The bet setup: a list of steps above the bet's drawer, for a bet type or for a bundle.</summary>
internal static class BetSetupTemplates
{
    /// <summary>The most that any bet has.</summary>
    public const int Positions = 5;

    private static readonly Insets BelowTopBar = new(0, 0, Theme.TopBarHeight, 0);

    public static void Register(TemplateCatalog catalog)
    {
        catalog.Add<BetSetupScreen>(() => Setup((list, _) => BetDrawerTemplates.ForBetType(list)));
        catalog.Add<BetSetupScreen>(
            () => Setup(BetDrawerTemplates.ForBundle, clearsItself: true), BetSetupScreen.BundlesVariant);
        catalog.Add<LateScratchDialog>(LateScratch);
    }

    /// <summary>A component without looks, on a node of its own outside the layout.</summary>
    public static Node Unseen(Component behaviour) => behaviour.Fill();

    /// <param name="betDrawer">Makes the drawer from the list of steps and the screen's column above the drawer.</param>
    /// <param name="clearsItself">Whether the drawer keeps the column clear of it, rather than the screen.</param>
    private static Node Setup(Func<SetupList, LayoutGroup, Drawer> betDrawer, bool clearsItself = false)
    {
        var sortDrawer = SortDrawerTemplate.Build(out var sorter);
        HorseSelectionBlock[] blocks = [.. Enumerable.Range(0, Positions).Select(position => PositionBlock(position, sorter))];
        Node[] steps = [.. blocks.Select(block => Step(block))];
        var amount = AmountStep(out var review, out var picker);
        // The list has no heading of its own, as the screen's header names the bet: the empty one keeps the gap before the
        // first step that the position tabs count on.
        var head = Gap(0);
        var scroll = Kit.Scroll(ProModeChooseSelectionsTabComponent.BetScrollSpacing, [head, .. steps, amount]);
        scroll.Content.Padded(new Insets(Theme.Gutter, Theme.Gutter, 0, 28));
        var screen = Frames.Screen(
            Header(),
            Stack(scroll, RunnerTemplates.ResortPrompt().Pin(Align.Center, Align.End, up: 24)).Grow());
        var drawer = betDrawer(new(scroll, head, steps, picker), screen.Get<LayoutGroup>()!);
        if (!clearsItself)
            screen.With(new DrawerClearanceComponent(drawer, overlap: 12));

        return screen
            .Containing(
                drawer.Fill(BelowTopBar),
                sortDrawer.Fill(BelowTopBar),
                RunnerTemplates.ScratchPanel().Fill(),
                Unseen(new BetSetupHorseListSelectionComponent(blocks)),
                Unseen(new BetSetupSequenceComponent(steps, amount, scroll) { ScrollAnimationDelay = 0.3f }),
                Unseen(new BetSetupUpdaterComponent()),
                Unseen(new BetSetupLateScratchComponent()))
            .With(
                new BetSetupScreen(sortDrawer, drawer),
                new BetSetupErrorComponent(),
                new CurtainOpenComponent(drawer, review));
    }

    private static Node Header()
    {
        Label title = Kit.Heading().OnDark().OneLine().Plain(), description = Kit.Secondary().OnDark().Lines(2).Plain();
        var hint = Kit.Hint(textKey: null, color: Theme.MutedOnDark);
        return Frames.Header(Row(Column(2, title, description).Grow(), hint), Gap(4), TicketTemplates.BetProgress())
            .With(new BetSetupStrategyTitleComponent(title, description), new BetSetupStrategyLongDescriptionComponent(hint));
    }

    private static Node Step(params ReadOnlySpan<IElement?> content) => Column(8, content).Inactive();

    private static HorseSelectionBlock PositionBlock(int position, IHorseSortComponent sorter)
    {
        Label number = Kit.PillText(), title = Kit.Section().Shrinking(), description = Kit.Secondary().OneLine();
        number.Text = $"{position + 1}";
        var sort = RunnerTemplates.SortButton(sorter);
        if (position == 0)
            sort.WithTutorial("TUTORIAL_SORT_TEXT", "TUTORIAL_SORT_TITLE");
        return RunnerTemplates.PositionBlock(
            StepHeading(number, Column(title, description).With(new PickHorseNumberComponent(title, description)), sort));
    }

    private static Node StepHeading(Label number, Node question, IElement? action = null) =>
        Row(10, Center(number.OnDark()).Sized(24).Filled(Theme.Navy, Corners.Round), question.Grow(), action)
            .AtLeast(height: Theme.TouchSize);

    private static Node AmountStep(out Button review, out AmountControl picker)
    {
        var number = Kit.PillText();
        picker = Kit.BetAmountPicker();
        review = Kit.LinkButton("BET_SETUP_REVIEW");
        return Step(
            Column(SmartPicksTemplates.Banner(Kit.Body("BUNDLE_PICKED_FOR_YOU"))).Padded(0, 8)
                .With(new PickNVisibilityComponent()),
            StepHeading(
                number.With(new BetStepAmountStepNumberComponent(number)),
                Column(
                    Kit.Section("BET_SETUP_AMOUNT_TITLE"),
                    Kit.Secondary("BET_SETUP_AMOUNT_PER_BET").With(new BetStepWageringDescriptionComponent()))),
            picker.With(new BetSetupAmountComponent(picker)),
            BoosterTemplates.BetBoosters(),
            Column(SmartPicksTemplates.Invitation()).With(new SingleRaceVisibilityComponent()),
            Column(review.With(new PlaceBetNextButtonAvailableComponent())).With(new StrategyCorrectBetVisibilityComponent()));
    }

    private static Node LateScratch()
    {
        var horses = Kit.List(() => RunnerTemplates.PositionedRunner(showsPosition: false)).Padded(12)
            .Filled(Theme.Page, Theme.CardRadius);
        var description = Kit.Body().Muted().Centered();
        var close = Kit.PrimaryButton("GENERAL_GOT_IT");
        return Frames.Dialog(
                Kit.Medallion(IconKind.HorseVariant, color: Theme.Error),
                Kit.Heading("LATE_SCRATCH_TITLE").Centered(),
                description,
                ScrollView.Around(new ScrollView(Column(horses)) { Elastic = false }),
                close.With(new CloseButtonComponent(close)))
            .With(new LateScratchDialog(horses, description));
    }

    /// <summary>The scrolling list of the setup: an empty head above one step to each position, and the amount picker.</summary>
    public sealed record SetupList(ScrollView Scroll, Node Head, IReadOnlyList<Node> Steps, AmountControl Amount);
}

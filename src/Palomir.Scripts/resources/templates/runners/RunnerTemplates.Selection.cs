/*
 * Supplies the parts for picking runners in a bet: the list for one position, the controls that
 * sort it, a prompt to sort again and a panel for late scratches. PositionBlock hands
 * SelectableCard to its list as the template of a card. That card combines the shared runner rows
 * with layers and labels that tell whether the runner is picked here or held by another position.
 */
namespace Palomir.Scripts.Templates;

public static partial class RunnerTemplates
{
    /// <summary>The runners to pick from for one position of a bet. It belongs in a sortable view.</summary>
    public static HorseSelectionBlock PositionBlock(IElement? heading = null)
    {
        // The method itself is passed, not a finished card, so that the list can make as many
        // cards as it needs.
        var cards = Kit.List(SelectableCard, Kit.Loading());
        return Column(heading, cards).Add(new HorseSelectionBlock(cards));
    }

    /// <summary>
    /// The drawer is what the sorting component works with on behalf of the button, while the dot
    /// has a component of its own.
    /// </summary>
    public static Button SortButton(IHorseSortComponent drawer)
    {
        var dot = new Box(Theme.Error, Corners.Round).Sized(8).Pin(Align.End, Align.Start, -5, -7);
        var button = Kit.IconButton(IconKind.Sort, Theme.Link).Containing(dot);
        return button.With(new HorseBlockSortingComponent(button, drawer), new HorseBlockSorterIconComponent(dot));
    }

    /// <summary>The content of one row in a chooser of sort orders.</summary>
    public static Node SortOption(Label caption)
    {
        // The hint starts inactive, and its checker gets the caption too, since nothing else here
        // tells the row which sort order it stands for.
        var hint = Kit.Hint("HORSE_SORT_QUBE_HINT", "HORSE_SORT_QUBE").Inactive();
        return Row(caption.Grow(), hint).With(new HintDropdownQubeChecker(caption, hint));
    }

    /// <summary>A pill that offers to sort by the live odds again. It hides itself until they have moved.</summary>
    public static Node ResortPrompt()
    {
        var button = Row(8, Kit.Icon(IconKind.Refresh, 20, Theme.TextOnDark), Kit.Title("HORSE_RESORT_PROMPT").OnDark())
            .Aligned(x: Align.Center).Padded(Theme.Gutter, 0).High(Theme.TouchSize).Filled(Theme.Link, Corners.Round).Tappable();
        return button.With(new HorseResortPanel(button));
    }

    /// <summary>Covers the bet setup after a late scratch. It hides itself until then.</summary>
    public static Node ScratchPanel()
    {
        // The key is a constant of the panel, which also receives this text's localized component
        // below and so can change the message later.
        var text = Kit.Body(HorseScratchPanel.HORSE_SCRATCHED_POPUP).Muted();
        var button = Kit.PrimaryButton("BETTING_SCRATCH_BUTTON");
        var message = Row(12,
            Kit.Medallion(IconKind.HorseVariant, 48, Theme.Error).AlignSelf(y: Align.Start),
            Column(4, Kit.Section("BETTING_SCRATCH_TITLE"), text).Grow());
        var sheet = Column(16, message, button).Padded(new Insets(Theme.Gutter, Theme.Gutter, 24, Theme.Gutter))
            .Filled(Theme.Card, Corners.Top(Theme.SheetRadius)).Dock(Edge.Bottom);
        // The shade fills the whole area and the sheet is docked at its bottom edge, so the setup
        // behind stays covered above the sheet as well.
        return new Node("ScratchPanel").Fill().Filled(Theme.Shade).Containing(sheet)
            .With(new HorseScratchPanel(button, text.Localized()));
    }

    private static Node SelectableCard()
    {
        // The runner rows take their cloth colours from the whole card, which holds them.
        List<HorseCard> cards = [];
        // The card and the rows need each other: the card takes the rows' cards, and each row
        // takes its tone from the card. The list breaks the circle. It is still empty here, and
        // RunnerRows adds its three cards on the next line, so the card can't read it while being
        // constructed.
        var card = new HorseGroupCardWagering(cards);
        var runners = RunnerRows(() => RunnerLine(card, out _).With(new HorseCard()), cards);

        // Both layers fill the card and come first in the row below, so that they lie behind the
        // runners and the odds.
        Box picked = CardLayer(Theme.GreenTint), taken = CardLayer(Theme.Track);
        (picked.OutlineWidth, picked.OutlineColor) = (2, Theme.Green);
        var odds = Column(Odds(Kit.Section(), EHorseOddsType.Live), SortFigure(), HeldPosition()).Aligned(x: Align.End);
        var icon = Kit.Icon(IconKind.PlusCircleOutline);
        var offer = Row(8, odds, icon).Padded(new Insets(0, 8, 0, 0));
        // The disabled opacity of 1 keeps the card from fading when its button is disabled; the
        // veil and the taken layer show its state instead.
        var button = Row(
                picked,
                taken.With(new WageringHorseSelectedForOtherVisibilityComponent(excludeCurrentHorse: true)),
                ScratchVeil(),
                runners,
                offer,
                InfoButton())
            .Padded(new Insets(12, 0, 4, 4)).Raised().Add(new Button { DisabledOpacity = 1 });
        // The select component gets the offer as well as the button, so it can treat the odds and
        // icon apart from the names.
        return button.With(
            card,
            new HorseGradientComponent(picked),
            new WageringSelectHorseButtonComponent(button, offer),
            new HorseSelectedIconComponent(
                icon, Icons.Of(IconKind.CheckCircle), Icons.Of(IconKind.PlusCircleOutline), Theme.Green));
    }

    /// <summary>
    /// Takes turns with HeldPosition in the same column. Both follow whether another position holds
    /// the runner, but hideIfSelected turns the rule round here, so the sort figure gives way to
    /// the position's tag.
    /// </summary>
    private static Node SortFigure()
    {
        Label title = Kit.Caption(), value = Kit.Caption().Plain();
        return Row(3, title, value).With(
            new HorseSortOptionTitleComponent(title),
            new HorseSortOptionValueComponent(value),
            new WageringHorseSelectedForOtherVisibilityComponent(excludeCurrentHorse: true, hideIfSelected: true));
    }

    private static Node HeldPosition()
    {
        var position = Kit.Caption().Bold();
        return Tag(position, out var face).With(
            new WageringHorseSelectedForOtherTextComponent(position),
            new SelectedHorseColorsSetupComponent(face, position),
            new WageringHorseSelectedForOtherVisibilityComponent(excludeCurrentHorse: true));
    }

    /// <summary>Stands apart behind a hairline, and stays grey, so that the rest of the card reads as one choice.</summary>
    private static Button InfoButton()
    {
        var icon = Kit.Icon(IconKind.InformationVariant, 22);
        var hairline = new Box(Theme.Line) { BlocksInput = false }.Sized(1, 28).Pin(Align.Start, Align.Center);
        // Copies the colours of an unselected runner and changes the regular text colour alone.
        var grey = new DefaultDisabledColorView(ColorsDatabase.GetSelectedNone() with { RegularTextColor = Theme.Muted });
        var button = Kit.IconButton(icon).Containing(hairline);
        return button.With(grey, new HorseInfoIconWageringComponent(button, icon));
    }
}

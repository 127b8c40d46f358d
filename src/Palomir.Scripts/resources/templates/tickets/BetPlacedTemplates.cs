/*
 * Builds the dialog that reports whether a bet was placed fully, in part or not at all. All three
 * faces are built at once into one scrolling column, and each carries a BetPlaceResultsSwitcher
 * with its own result. Face gives them a common layout, while Reason, TicketNumber and Ticket make
 * new nodes on every call, so that faces can use the same parts.
 */
namespace Palomir.Scripts.Templates;

/// <summary>The dialog after placing, with a face for each way that can go.</summary>
internal static class BetPlacedTemplates
{
    public static void Register(TemplateCatalog catalog) => catalog.Add<BetPlaceResultsDialog>(Dialog);

    private static Node Dialog()
    {
        var faces = ScrollView.Around(new ScrollView(Column(Success(), Partial(), Fail())) { Elastic = false });
        var close = Kit.PrimaryButton("BET_PLACED_BACK");
        return Frames.Dialog(faces, Gap(0), close).With(new BetPlaceResultsDialog(close));
    }

    private static Node Success() =>
        Face(EBetResult.Success, Kit.Medallion(IconKind.CheckBold), "BET_PLACED_TITLE", TicketNumber(), Ticket());

    /// <summary>
    /// Shows the placed ticket together with the bets that failed. The list of failures is in a
    /// variable because its component takes the list it is attached to.
    /// </summary>
    private static Node Partial()
    {
        var failed = Kit.List(PortfolioTemplates.FailedBet);
        return Face(EBetResult.Partial, Kit.Medallion(IconKind.ExclamationThick, color: Theme.Gold), "BET_PLACED_PARTIAL_TITLE",
            TicketNumber(),
            Column(12,
                Ticket(),
                Column(8,
                        Kit.Title("BET_PLACED_PARTIAL_FAILED"),
                        Reason(),
                        failed.With(new StrategyFailedBetsListComponent(failed)))
                    .Padded(12).Filled(Theme.ErrorTint, Theme.CardRadius)));
    }

    /// <summary>
    /// Both notes are built, and each is tied to one currency by its component, so the one about
    /// money and the one about coins need no choice here.
    /// </summary>
    private static Node Fail() =>
        Face(EBetResult.Fail, Kit.Medallion(IconKind.CloseThick, color: Theme.Error), "BET_PLACED_FAIL_TITLE",
            Reason(),
            Column(
                Kit.Note(Kit.Body("BET_PLACED_FAIL_NO_MONEY")).With(new BetCurrencyVisibilityComponent(EBetType.Money)),
                Kit.Note(Kit.Body("BET_PLACED_FAIL_NO_COINS")).With(new BetCurrencyVisibilityComponent(EBetType.Coins))));

    /// <summary>
    /// Colour and alignment of the text are set here, so the labels passed in need not bring them.
    /// </summary>
    private static Node Face(EBetResult result, Node icon, string titleKey, Label text, Node details) =>
        Column(16, icon, Column(4, Kit.Heading(titleKey).Centered(), text.Muted().Centered()), details)
            .With(new BetPlaceResultsSwitcher(result));

    /// <summary>Why the server turned the bet, or a part of it, down.</summary>
    private static Label Reason() => Kit.Body().Out(out var text).With(new BetPlaceErrorComponent(text));

    /// <summary>
    /// Out hands over the label before the argument of With is evaluated, which lets the component
    /// be constructed with it.
    /// </summary>
    private static Label TicketNumber() => Kit.Body().Plain().Out(out var text).With(new BetTicketNumberBlock(text));

    /// <summary>
    /// Uses only the face of a ticket. The tap and the loading of results that
    /// TicketTemplates.Ticket adds are left out.
    /// </summary>
    private static Node Ticket() => TicketTemplates.Face().Outlined();
}

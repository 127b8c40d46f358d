/*
 * Builds the transaction history, with a money and a coins statement in one pager and a filter
 * drawer over both, as well as the dialog and screens for rewards and refunds. Statement makes the
 * list, its loading spinner and its empty note, and StatementRow is the factory the list uses for
 * its rows. A row is laid out without data and coloured when its item reports that it has been
 * initialized. The filter drawer is given the same pager as the tabs.
 */
using Palomir.Scripts.Model.History;
using Palomir.Scripts.UI.Screens.History;

namespace Palomir.Scripts.Templates;

/// <summary>The account statement, and what its rows lead to.</summary>
internal static class HistoryTemplates
{
    /// <summary>
    /// A constant, so that both icons can be made from the same path and the funnel does not shift
    /// when one replaces the other.
    /// </summary>
    private const string Funnel = "M3 4h16l-6 8v8l-4-2v-6z";

    private static readonly Image FilterIcon = Image.FromPath(Funnel);
    /// <summary>
    /// The two arcs draw a dot of radius 3.5 around (19.5, 16). It lies to the right of the
    /// funnel's stem, which ends at x 13, so the two do not run together.
    /// </summary>
    private static readonly Image FilterOnIcon = Image.FromPath(Funnel + "M16 16a3.5 3.5 0 1 0 7 0a3.5 3.5 0 1 0-7 0z");

    public static void Register(TemplateCatalog catalog)
    {
        catalog.Add<TransactionHistoryScreen>(History);
        catalog.Add<PromoRewardDetailsDialog>(Reward);
        catalog.Add<RefundTransactionScreen>(Refund);
        catalog.Add<TransactionRefundSuccessScreen>(Refunded);
    }

    private static Node History()
    {
        var register = Kit.PrimaryButton("TRANSACTION_HISTORY_REGISTER_BUTTON");
        var reason =
            Kit.Empty(IconKind.ShieldAccountOutline, "TRANSACTION_HISTORY_REGISTER_TITLE", "TRANSACTION_HISTORY_REGISTER_TEXT");
        var invitation = Column(
                Center(reason).Grow(),
                Column(register.With(new TransactionHistoryRegisterButton(register))).Padded(Theme.Gutter))
            .With(new KYCVisibilityComponent(EVisibilityAction.Hide));
        // The statement and the invitation to register share one place, and the same component
        // with opposite actions, Show and Hide, decides which of them is seen. The coins statement
        // has no such condition.
        var money = Stack(Statement(out _).With(new KYCVisibilityComponent(EVisibilityAction.Show)), invitation);
        // Money comes first here and in the tab keys below. The pages and the tabs are matched by
        // position, so change both together.
        var pager = Kit.Pager(
            money.With(new TransactionHistoryPanel(EBetType.Money)),
            Stack(Statement(out _)).With(new TransactionHistoryPanel(EBetType.Coins)));
        var tabs = Kit.Tabs(pager, "TRANSACTION_HISTORY_TAB_MONEY", "TRANSACTION_HISTORY_TAB_COINS")
            .Filled(Theme.Page, Corners.Top(Theme.SheetRadius));
        return Frames.Screen(Stack(tabs).Filled(Theme.Navy), pager.Grow(), Filter(pager))
            .With(new TransactionHistoryScreen(pager));
    }

    private static Node Statement(out ScrollView scroll)
    {
        var empty = Kit.Empty(IconKind.ReceiptTextOutline, "TRANSACTION_HISTORY_EMPTY_TITLE", "TRANSACTION_HISTORY_EMPTY_TEXT");
        // The wrapper gives the note two switches: the loader component gets the wrapper and the
        // list gets the note itself. The note is seen only while both are active, so an empty list
        // that is still loading need not claim to have no entries.
        var whenLoaded = Column(empty.Inactive());
        var rows = Kit.List(StatementRow, empty);
        var loader = Center(Kit.Spinner()).Padded(Theme.Gutter).Inactive();
        // The loader stands after the rows, so the spinner shows at the end of what is already
        // listed.
        scroll = Kit.Scroll(0, rows, loader, whenLoaded);
        // Three components share the statement's node, and each gets only the piece it works on:
        // the list, the loading signs or the scroll view.
        return Column(scroll).With(
            new TransactionHistoryPanelSpawnerComponent(rows),
            new TransactionHistoryLoaderComponent(loader, whenLoaded),
            new TransactionHistoryUpdaterComponent(scroll));
    }

    private static Node StatementRow()
    {
        // The parts are named because many of them have the same type. This order has no effect on
        // the layout, which is set at the end of the method.
        var parts = new TransactionHistoryItem.Parts(
            Date: Kit.Caption(),
            Time: Kit.Caption(),
            TransactionNumber: Kit.Caption().Plain(),
            Type: Kit.Title().Plain(),
            Details: Kit.Secondary().Plain().OneLine(),
            RaceId: Kit.Secondary().Plain().Medium().OneLine(),
            Amount: Kit.Section().OneLine(),
            Ribbon: Row(4,
                    Kit.Icon(IconKind.Trophy, 12, Theme.TextOnDark),
                    Kit.Caption("TRANSACTION_HISTORY_WON").Bold().Tinted(Theme.TextOnDark))
                .Padded(8, 2).Filled(Theme.Gold, Corners.Round),
            Cancelled: Kit.Pill(Kit.PillText("TRANSACTION_HISTORY_CANCELLED").Muted()),
            RefundButton: Kit.LinkButton("TRANSACTION_HISTORY_REFUND"),
            DetailsButton: Kit.LinkButton("TRANSACTION_HISTORY_DETAILS"));
        Picture icon = new Picture().Sized(22);
        Box disc = new(Theme.Track, Corners.Round);
        var item = new TransactionHistoryItem(parts);
        // The transaction is not known while the row is being built, so whatever depends on it
        // waits for this event. The handler holds on to this row's own icon, disc and amount.
        item.InitializedEvent += () =>
        {
            // One colour serves twice: in full for the icon and at 13 percent for the disc behind
            // it.
            var (kind, color) = LookOf(item.ContextData.ItemTransactionHistoryType);
            (icon.Image, icon.Color, disc.Color) = (Icons.Of(kind), color, color.WithAlpha(0.13f));
            // Only amounts above zero turn green: 25 does, while 0 and -10 keep the normal text
            // colour.
            parts.Amount.Color = item.ContextData.Amount > 0 ? Theme.GreenText : Theme.Text;
        };

        // The lower line is at least 32 high, so rows with and without the refund and details
        // links can keep the same height. The share given to the number pushes those links to the
        // right.
        return Column(
                Row(12,
                        Center(icon).Sized(40).With(disc),
                        Column(2, Row(6, parts.Type, parts.RaceId), parts.Details).Share(),
                        Column(2, parts.Amount, parts.Ribbon, parts.Cancelled).Aligned(x: Align.End))
                    .Padded(0, 12),
                Kit.Divider(),
                Row(6,
                        parts.Date,
                        parts.Time,
                        Row(2, Kit.Icon(IconKind.Pound, 11), parts.TransactionNumber).Padded(4, 0).Share(),
                        parts.RefundButton,
                        parts.DetailsButton)
                    .AtLeast(height: 32))
            .Padded(12, 0).Raised().With(item);
    }

    /// <summary>
    /// Types without a line of their own fall through to the account icon in a muted colour, so a
    /// new type still gets a look.
    /// </summary>
    private static (IconKind Icon, Color Color) LookOf(ETransactionType type) => type switch
    {
        ETransactionType.Bet => (IconKind.HorseVariant, Theme.DeepBlue),
        ETransactionType.Deposit => (IconKind.TrayArrowDown, Theme.GreenText),
        ETransactionType.Withdrawal => (IconKind.TrayArrowUp, Theme.Link),
        ETransactionType.PromoRewards => (IconKind.GiftOutline, Theme.Gold),
        _ => (IconKind.AccountCogOutline, Theme.Muted),
    };

    private static Drawer Filter(ScrollRectPages pager)
    {
        var group = new ToggleGroup();
        // The flag is shared by all calls of the lambda below, so the first toggle made starts on
        // and later ones start off. It belongs to this drawer and is not reset between calls.
        bool isFirst = true;
        var options = Column().Padded(Theme.Gutter, 4).Spawning(() =>
        {
            // One option is always on, the first ("all") to begin with.
            var toggle = Kit.Radio(Kit.Body().Out(out var text), group);
            // Setting the state without notice keeps the initial choice from being taken for a
            // choice by the user.
            toggle.SetWithoutNotify(isFirst);
            isFirst = false;
            return toggle.Node.With(new TransactionHistoryFilterButton(toggle, text.Localized()));
        });
        Button confirm = Kit.PrimaryButton("TRANSACTION_HISTORY_FILTER_CONFIRM"), close = Kit.IconButton(IconKind.Close);
        // The drawer has to exist before its components, since both the closing and the filter
        // component take it as an argument.
        var drawer = Frames.Drawer(
            shaded: true,
            Row(Kit.Heading("TRANSACTION_HISTORY_FILTER_TITLE").Grow(), close).Padded(new Insets(Theme.Gutter, 6, 0, 0)),
            options,
            Column(confirm).Padded(Theme.Gutter));
        (drawer.Mode, drawer.CanBeHidden) = (DrawerMode.FitContent, true);
        // The filter component also gets the pager and both funnel icons, so it can reach the
        // statements and show whether a filter is on.
        return drawer.With(
            new CurtainCloseComponent(drawer, close),
            new TransactionHistoryFilterDrawer(new(drawer, options, confirm, pager, FilterIcon, FilterOnIcon)));
    }

    private static Node Reward()
    {
        Label title = Kit.Section().Plain().Centered().Lines(2), amount = Kit.Display().Centered().Shrinking();
        Label promo = Kit.PillText().Plain().Centered().Tinted(Theme.Gold), expiry = Kit.Secondary().Centered();
        Label terms = Kit.Secondary().Plain().Tinted(Theme.Text);
        var box = Kit.Scroll(0, terms).Filled(Theme.Page, Theme.FieldRadius);
        // Padding the content instead of the box lets the terms scroll right up to the box's edge.
        box.Content.Padded(Theme.Gutter, 20);
        var close = Kit.PrimaryButton("BUTTON_GOT_IT");
        var facts = Column(4, title, amount, promo, expiry);
        // The dialog takes the expiry before the promo, while the column shows them the other way
        // round. All of these are labels, so a swap would compile and only put the texts in the
        // wrong places. The box's node goes along with the terms, which gives the dialog access to
        // the frame around the text as well.
        return Frames.Dialog(Kit.Medallion(IconKind.GiftOutline, color: Theme.Gold), facts, box, close)
            .With(new PromoRewardDetailsDialog(new(title, amount, expiry, promo, terms, box.Node, close)));
    }

    private static Node Refund()
    {
        Label total = Kit.Section(), card = Kit.Body().Plain().Shrinking(), number = Kit.Body().Plain().Shrinking();
        // Both destinations are laid out, and their whole rows are handed to
        // RefundTransactionScreen beside the labels, so it can act on a row together with its
        // caption.
        Node toCard = Kit.Detail("REFUND_TO_CARD", card), toPayPal = Kit.Detail("REFUND_TO", Kit.Body("FUNDING_PAYPAL"));
        var deposit = Kit.Card(
            toCard, toPayPal, Kit.Detail("FUNDING_TRANSACTION", number), Kit.Divider(), Kit.Detail("REFUND_TOTAL", total));
        // Confirming moves money, so the second click of a double click on the screen before must
        // not count here.
        var confirm = FundingTemplates.Deliberate(Kit.PrimaryButton("REFUND_CONFIRM", "REFUND_SENDING"));
        return Frames.Notice(
                Kit.Medallion(IconKind.CashRefund, 88, Theme.Link),
                Kit.Display("REFUND_TITLE"),
                Kit.Body("REFUND_TEXT"),
                deposit.Padded(Theme.Gutter),
                confirm)
            .With(new RefundTransactionScreen(new(total, card, number, toCard, toPayPal, confirm)));
    }

    private static Node Refunded()
    {
        // The screen gets this label and fills in the number itself, whereas the gift card's
        // receipt leaves that to a TransactionIdUpdater on the label.
        var number = Kit.Body().Plain().Shrinking();
        var details = Kit.Detail("FUNDING_TRANSACTION", number);
        return FundingTemplates.Receipt("REFUND_SUCCESS_TITLE", "REFUND_SUCCESS_TEXT", details, out var done)
            .With(new TransactionRefundSuccessScreen(done, number));
    }
}

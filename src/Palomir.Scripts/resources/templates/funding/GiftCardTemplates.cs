/*
 * Builds the grid of gift cards and the three screens that follow: amount, confirmation and
 * receipt. Catalogue returns a section for another page to place, while the screens are
 * registered. Tile, Amount and Confirmation all show the card through Face, which returns the
 * picture's component so that the tile or screen can set it later. The receipt reuses the layout
 * in FundingTemplates and adds only the transaction number.
 */
using Palomir.Scripts.UI.Screens.Funding;

namespace Palomir.Scripts.Templates;

/// <summary>The catalogue of gift cards, and the way from one of them to its receipt.</summary>
internal static class GiftCardTemplates
{
    /// <summary>
    /// Width over height: a face 160 wide is 100 high.
    /// </summary>
    private const float CardShape = 1.6f;

    public static void Register(TemplateCatalog catalog)
    {
        catalog.Add<WithdrawGiftCardScreen>(Amount);
        catalog.Add<ConfirmGiftCardScreen>(Confirmation);
        catalog.Add<WithdrawSuccessGiftCardScreen>(Receipt);
    }

    public static Node Catalogue()
    {
        // The note is hidden at first and used twice: the section gives it its place, and the grid
        // below receives it as its companion for having no tiles.
        var empty = Kit.Empty(IconKind.GiftOffOutline, "GIFT_CARDS_EMPTY").Inactive();
        var spinner = Kit.Spinner().AlignSelf(Align.Center);
        var heading = Column(2, Kit.Section("GIFT_CARDS_TITLE"), Kit.Secondary("GIFT_CARDS_TEXT"));
        var section = Column(12, heading, spinner, empty);
        // The grid is added to the section last, so the cards come below the heading, the spinner
        // and the note.
        var cards = Grid(2, 12).Spawning(Tile, empty);
        return section.Containing(cards).With(new GiftCardsView(cards, spinner));
    }

    private static Node Tile()
    {
        Label name = Kit.Secondary().Bold().Tinted(Theme.Text).Plain().Shrinking(), prices = Kit.Secondary().OneLine();
        var face = Face(10);
        // The whole column is the button, so a tap on the picture, the name or the prices counts
        // alike.
        var button = Column(face, Column(2, name, prices).Padded(4, 8)).Padded(6).Raised().Tappable();
        return button.Node.With(new GiftCardItem(button, face, name, prices));
    }

    /// <summary>A present stands in for the picture until that has arrived.</summary>
    private static GiftCardPicture Face(float radius)
    {
        // Cover fills the frame without distorting the picture and cuts off what sticks out.
        var picture = new Picture { Fit = ImageFit.Cover, Radius = radius }.Fill();
        // The order matters: the picture comes after the icon and fills the frame, so it hides the
        // icon once it has something to show.
        return Center(Kit.Icon(IconKind.GiftOutline, 32, Theme.Disabled), picture).Aspect(CardShape).Filled(Theme.Track, radius)
            .Add(new GiftCardPicture(picture));
    }

    private static Node Amount()
    {
        var (face, confirm) = (Face(Theme.CardRadius), Kit.PrimaryButton("FUNDING_DEPOSIT_CONTINUE"));
        // No amounts are listed, unlike on the deposit page. WithdrawGiftCardScreen receives the
        // picker together with the card's face.
        var amount = Kit.FundsAmountPicker(hasCustomAmount: false);
        var available = Kit.Balance(Kit.PillText().Tinted(Theme.GreenText), CurrencyType.WitdrawalBalance);
        var help = Kit.List(SupportTemplates.Question);
        var question = Column(2,
            Kit.Section("GIFT_CARD_QUESTION"),
            Row(4, Kit.Secondary("FUNDING_AVAILABLE_WITHDRAWAL_BALANCE"), available));
        return Frames.List([face, question, amount, Kit.Card(help)], confirm)
            .With(new WithdrawGiftCardScreen(face, amount, help, confirm));
    }

    private static Node Confirmation()
    {
        Label amount = Kit.Section(), email = Kit.Body().Plain().Shrinking();
        var face = Face(Theme.CardRadius);
        // This button takes the same slot in Frames.List as the one on the amount screen. Without
        // Deliberate, the second click of a double click there could land here and buy the card.
        var confirm = FundingTemplates.Deliberate(Kit.PrimaryButton("GIFT_CARD_BUY", "GIFT_CARD_BUYING"));
        var order = Kit.Card(Kit.Detail("GIFT_CARD_AMOUNT", amount), Kit.Divider(), Kit.Detail("GIFT_CARD_SEND_TO", email));
        var note = Kit.Note(Kit.Secondary("GIFT_CARD_FINAL"));
        return Frames.List([face, Kit.Heading("GIFT_CARD_CONFIRM_TITLE"), order.Padded(Theme.Gutter), note], confirm)
            .With(new ConfirmGiftCardScreen(face, amount, email, confirm));
    }

    private static Node Receipt()
    {
        var number = Kit.Body().Plain().Centered().Shrinking();
        // The updater is attached to the label it fills, so the result needs no variable and the
        // receipt gets the label as it is.
        number.With(new TransactionIdUpdater(number));
        return FundingTemplates.Receipt("GIFT_CARD_SUCCESS_TITLE", "GIFT_CARD_SUCCESS_TEXT", number, out var done)
            .With(new WithdrawSuccessGiftCardScreen(done));
    }
}

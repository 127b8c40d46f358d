/*
 * Builds the node trees of the deposit screens and gives their builders to the template catalog. A
 * builder makes its controls first, lays them out, and last attaches the screen object, which
 * receives the same controls it is to drive. The new-card and CVV screens share CardForm, and the
 * hosted pages come from WebPage. The builders keep no state between calls, so each call yields a
 * separate tree. Labels made without a text key are left for the component that receives them to
 * fill.
 */
using Palomir.Scripts.UI.Screens.Funding;

namespace Palomir.Scripts.Templates;

/// <summary>The screens of a deposit, from the choice of how to pay to the receipt.</summary>
internal static class PaymentTemplates
{
    /// <summary>Room for a hosted card page's fields and a line of complaint.</summary>
    private const float CardPageHeight = 160;

    /// <summary>
    /// Passes the methods themselves rather than finished nodes, so the catalog decides when a
    /// screen is built. The type argument has to match the object that the builder attaches at its
    /// end.
    /// </summary>
    public static void Register(TemplateCatalog catalog)
    {
        catalog.Add<SelectCardScreen>(SelectCard);
        catalog.Add<RemoveCardDialog>(RemoveCard);
        catalog.Add<NewCreditCardScreen>(NewCard);
        catalog.Add<ConfirmCvvScreen>(ConfirmCvv);
        catalog.Add<PayPalScreen>(PayPal);
        catalog.Add<DepositSuccessScreen>(Success);
    }

    private static Node SelectCard()
    {
        // The row factory below captures this one group, so all the saved cards share it and
        // choosing one clears the one before. AllowSwitchOff lets the group stand with no card
        // chosen.
        var choice = new ToggleGroup { AllowSwitchOff = true };
        var cards = Kit.List(() => SavedCard(choice));
        Button payPal = Kit.MenuRow(IconKind.WalletOutline, "FUNDING_PAYPAL", Kit.Secondary("FUNDING_PAYPAL_DETAIL")).Raised();
        Button next = Kit.PrimaryButton("FUNDING_DEPOSIT_CONTINUE");
        Node loading = Kit.Loading(), another = AddCard(), first = AddCard();
        Node empty = Kit.Empty(IconKind.CreditCardOutline, "FUNDING_NO_CARDS_TITLE", "FUNDING_NO_CARDS_TEXT").Padded(24);
        // The empty gap still earns the column's spacing of 12, so with the scroll's own 12 the
        // next section starts 24 below the cards. Being inside this column, it disappears together
        // with it.
        var saved = Column(12, Kit.Section("FUNDING_SAVED_CARDS"), cards, Gap(0));
        var others = Column(12, Kit.Section("FUNDING_WAYS_TO_PAY"), Column(8, first, another, payPal));
        var scroll = Kit.Scroll(12, saved, loading, empty, others);
        // The scroll has to exist first, because the bar's shadow follows it. The bar is kept in a
        // variable since it goes both onto the screen and into HideWhenNoCards.
        var bar = Frames.ActionBar(scroll, next);
        // The two add rows look alike but go into different lists: one is shown when there are no
        // cards, the other is hidden at the maximum. That is why AddCard is called twice instead
        // of sharing one node.
        var parts = new SelectCardScreen.Parts(
            cards, next, payPal, loading,
            HideWhenNoCards: [saved, bar], ShowWhenNoCards: [empty, first], HideWhenMaxCards: [another]);
        return Frames.Screen(Summary(), scroll, bar).With(new SelectCardScreen(parts));

        static Node AddCard()
        {
            var row = Kit.MenuRow(IconKind.CreditCardPlusOutline, "FUNDING_NEW_CARD", Kit.Secondary("FUNDING_NEW_CARD_DETAIL"));
            return row.Raised().With(new AddCardButtonComponent(row));
        }
    }

    private static Node SavedCard(ToggleGroup choice)
    {
        // The padding is on the radio and not on the row, so the margin around the card's face
        // belongs to the choice. The delete button is a sibling of the radio, which keeps the two
        // controls apart.
        var select = Kit.Radio(CardFace(out var face), choice).Padded(new Insets(Theme.Gutter, 0, 10, 10));
        var delete = Kit.IconButton(IconKind.TrashCanOutline);
        return Row(select.Grow(), delete).Padded(new Insets(0, 4, 0, 0)).Raised()
            .With(new CreditCardControllable(face, select, delete));
    }

    private static Node CardFace(out CreditCardVisual.Parts parts)
    {
        // Only the logo picture and the label are laid out below; the two loaded images just
        // travel in the parts, for the visual that gets them. The ! operators check nothing at run
        // time, so both textures must exist under these paths.
        parts = new(
            Kit.Title().Plain().Shrinking(),
            new Picture().Sized(48, 32),
            Resources.LoadImage("Textures/funding/card-blue")!,
            Resources.LoadImage("Textures/funding/card-navy")!);
        return Row(12, parts.PaymentLogoImage, parts.Label.Grow());
    }

    /// <summary>The question before a card or a bank account is removed.</summary>
    public static Node Removal(
        IconKind icon, string titleKey, string textKey, WebLoadingButton confirm, out Button keep) => Frames.Dialog(
        Kit.Medallion(icon, color: Theme.Error),
        Kit.Heading(titleKey).Centered(),
        Kit.Body(textKey).Muted().Centered(),
        Gap(0),
        Column(8, confirm, keep = Kit.OutlineButton("FUNDING_REMOVE_CARD_KEEP")));

    private static Node RemoveCard()
    {
        // The caller makes the confirm button and gets the keep button back. Removal assigns keep
        // while it builds the tree, before With passes both to the dialog.
        var confirm = Kit.UrgentButton("FUNDING_REMOVE_CARD_CONFIRM");
        return Removal(
                IconKind.CreditCardRemoveOutline, "FUNDING_REMOVE_CARD_TITLE", "FUNDING_REMOVE_CARD_TEXT", confirm, out var keep)
            .With(new RemoveCardDialog(confirm, keep));
    }

    private static Node NewCard()
    {
        var month = Kit.Field("FUNDING_EXPIRY_MONTH", "FUNDING_EXPIRY_MONTH_HINT", ContentType.Integer, limit: 2);
        // The limit comes from the screen's own constant, so the field and the screen agree on how
        // many digits a year has.
        var year = Kit.Field(
            "FUNDING_EXPIRY_YEAR", "FUNDING_EXPIRY_YEAR_HINT", ContentType.Integer, NewCreditCardScreen.EXPIRY_YEAR_LENGTH);
        // CardForm does not wire the Enter key, unlike Frames.Form, so it is done here, where the
        // form has input fields outside the web page.
        return CardForm(above: null, Row(12, month.Share(), year.Share()), out var parts)
            .With(new NewCreditCardScreen(parts, month, year), new SubmitOnEnter(parts.SubmitButton));
    }

    private static Node ConfirmCvv()
    {
        // Add returns the component it adds, not the node, so card is the CreditCardVisual. It
        // serves both as the element above the web page and as the object the screen is given.
        var card = Kit.Card(CardFace(out var face)).Add(new CreditCardVisual(face));
        return CardForm(card, below: null, out var parts).With(new ConfirmCvvScreen(parts, card));
    }

    private static Node CardForm(IElement? above, IElement? below, out BasePayWithCardScreen.Parts parts)
    {
        var submit = Kit.PrimaryButton("FUNDING_PAY", "FUNDING_PAYING");
        // Starts inactive and so takes no room. It is the last element of the scroll and is handed
        // to the screen in the parts, which can then switch it on to lengthen the content.
        var filler = Gap(Theme.Gutter).Inactive();
        var page = WebPage(out var webView).AtLeast(height: CardPageHeight).Raised();
        webView.Radius = Theme.CardRadius;
        var note = Kit.Note(Kit.Secondary("FUNDING_CARD_PRIVACY"), IconKind.LockOutline, Theme.Green);
        var scroll = Kit.Scroll(Theme.Gutter, above, page, below, note, filler);
        parts = new(webView, submit, scroll, filler);
        return Frames.Screen(Summary(), scroll, Frames.ActionBar(scroll, submit));
    }

    /// <summary>The page has the whole screen. It offers its own way out, and the back key leaves it too.</summary>
    private static Node PayPal()
    {
        // With showWhenLoaded off no WebViewLoader is attached, but the spinner and the failure
        // message still work through WebViewStatus.
        var page = WebPage(out var webView, showWhenLoaded: false).Grow().Filled(Theme.Card);
        return Frames.BareScreen(page).With(new PayPalScreen(webView));
    }

    private static Node Success()
    {
        // The screen gets the number label to fill, and the transaction and PayPal rows as whole
        // nodes, so that it can act on a row together with its title.
        Label amount = Kit.Section(), number = Kit.Body().Plain().Shrinking();
        Node payPal = Kit.Detail("FUNDING_PAID_WITH", Kit.Body("FUNDING_PAYPAL"));
        Node transaction = Kit.Detail("FUNDING_TRANSACTION", number);
        var details = Column(12,
            Kit.Detail("FUNDING_AMOUNT", amount.With(new CurrencyDepositSetter(amount))), payPal, transaction);
        return FundingTemplates.Receipt("FUNDING_DEPOSIT_SUCCESS_TITLE", "FUNDING_DEPOSIT_SUCCESS_TEXT", details, out var close)
            .With(new DepositSuccessScreen(close, number, transaction, payPal));
    }

    /// <summary>The amount being paid, beside the balance that it will join.</summary>
    private static Node Summary()
    {
        var amount = Kit.Display().OnDark().OneLine();
        // Grow gives the left column the spare width, which pushes the balance to the right edge.
        var figures = Row(12,
            Column(Kit.Secondary("FUNDING_DEPOSITING").OnDark(), amount.With(new CurrencyDepositSetter(amount))).Grow(),
            Column(2,
                Kit.Secondary("FUNDING_BALANCE").OnDark().RightAligned(),
                FundingTemplates.Balance(Kit.Section().OnDark().RightAligned())));
        return Frames.Header(figures.Aligned(y: Align.Start));
    }

    /// <summary>The card pages stay out of sight until they have loaded; the PayPal page is shown from its load.</summary>
    private static Node WebPage(out WebView webView, bool showWhenLoaded = true)
    {
        // The reason has no text key: WebViewStatus receives its localized text and sets it when
        // there is something to report.
        var (reason, retry) = (Kit.Secondary().Centered(), Kit.LinkButton("FUNDING_TRY_AGAIN"));
        var failed = Column(8, Kit.Icon(IconKind.WebOff, 28), reason, retry).Padded(24, 8).AlignSelf(y: Align.Center).Inactive();
        var loading = Center(Kit.Spinner());
        webView = new WebView();
        // Later elements of the stack lie over earlier ones, so the spinner and the message cover
        // the web view. Only the message starts inactive; the spinner is there from the start.
        var page = Stack(webView, loading, failed).With(new WebViewStatus(webView, loading, failed, reason.Localized(), retry));
        return showWhenLoaded ? page.With(new WebViewLoader(webView) { WaitSeconds = 0.1f }) : page;
    }
}

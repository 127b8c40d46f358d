/*
 * Builds the withdrawal page and the screens of the bank transfer: registering an account,
 * activating it, the receipt of a withdrawal and the removal dialog. Register gives the catalog a
 * builder for each screen or dialog, while Page returns a node for another screen to hold. On that
 * page WithdrawView receives one block per state of the account and a spinner. Small helpers build
 * the repeated pieces, and a component usually gets the very label or button it is attached to.
 */
using Palomir.Scripts.UI.Screens.Funding;

namespace Palomir.Scripts.Templates;

/// <summary>The withdrawal page of the funding screen, and the screens of the bank transfer.</summary>
internal static class WithdrawalTemplates
{
    /// <summary>
    /// The limit of both amount fields, the withdrawal's and the activation's. An entry such as
    /// 123456.78 fills it, since the point counts too.
    /// </summary>
    private const int AmountLength = 9;

    public static void Register(TemplateCatalog catalog)
    {
        catalog.Add<WithdrawlsEftRegisterScreen>(Registration);
        catalog.Add<ActivateEftScreen>(Activation);
        // A lambda is needed here because StepDone takes arguments and gives back the button that
        // the screen object is built with. The next registration works the same way.
        catalog.Add<WithdrawlsSuccessEftRegisterScreen>(() =>
            StepDone(IconKind.BankTransferIn, "FUNDING_EFT_REGISTERED_TITLE", "FUNDING_EFT_REGISTERED_TEXT", out var done)
                .With(new WithdrawlsSuccessEftRegisterScreen(done)));
        catalog.Add<WithdrawlsSuccessEftActivationScreen>(() =>
            StepDone(IconKind.BankCheck, "FUNDING_EFT_ACTIVATED_TITLE", "FUNDING_EFT_ACTIVATED_TEXT", out var done)
                .With(new WithdrawlsSuccessEftActivationScreen(done)));
        catalog.Add<WithdrawSuccessEftScreen>(Receipt);
        catalog.Add<RemoveEFTDialog>(Removal);
    }

    /// <summary>
    /// It is not in the catalog, since it is part of a screen and not one itself. The bank transfer
    /// and the gift cards share one scroll, 24 apart.
    /// </summary>
    public static Node Page() => Column(Kit.Scroll(24, BankTransfer(), GiftCardTemplates.Catalogue()));

    private static Node BankTransfer()
    {
        WebLoadingButton register = Kit.PrimaryButton("FUNDING_EFT_ADD"), activate = Kit.PrimaryButton("FUNDING_EFT_ACTIVATE");
        // All four parts go into the column below and none is made inactive here, so what is
        // visible is up to WithdrawView. The spinner is passed without a name after named
        // arguments, which compiles only while those stand in their declared positions.
        var parts = new WithdrawView.Parts(
            NotRegistered: Block(
                Lead(IconKind.BankPlus, Theme.Link, Kit.Title("FUNDING_EFT_NONE_TITLE"), Kit.Secondary("FUNDING_EFT_NONE_TEXT")),
                register.With(new OpenEftRegisterScreenButtonComponent(register))),
            Pending: Block(
                Lead(IconKind.TimerSand, Theme.Gold, AccountNumber(), Kit.Secondary("FUNDING_EFT_PENDING_TEXT")),
                activate.With(new ActivateEftButtonComponent(activate))),
            Registered: Block(WithdrawalForm()),
            Kit.Spinner().AlignSelf(Align.Center));
        return Column(12,
                Kit.Section("FUNDING_EFT_TITLE"),
                parts.LoadingCircle, parts.NotRegistered, parts.Pending, parts.Registered)
            .With(new WithdrawView(parts));
    }

    private static Node WithdrawalForm()
    {
        // ToTheCent holds the entry to two decimals, which the activation's amount field leaves
        // out on purpose.
        var amount = Kit.Field("FUNDING_EFT_AMOUNT", "FUNDING_EFT_AMOUNT_HINT", ContentType.Decimal, AmountLength, prefix: "$").ToTheCent();
        var submit = Kit.PrimaryButton("FUNDING_EFT_WITHDRAW", "FUNDING_EFT_WITHDRAWING");
        var remove = Kit.LinkButton("FUNDING_EFT_REMOVE", Theme.ErrorText);
        var address = Kit.Secondary().Plain().Lines(3);
        var account = Lead(IconKind.Bank, Theme.GreenText, AccountNumber(), address.With(new AddressDisplay(address)));
        // Lead has no slot for a button, so the remove link is added to the finished row and lands
        // at its end. SubmitOnEnter is attached by hand because this form is not made by
        // Frames.Form, which would bring its own.
        return Column(12, account.Containing(remove), Kit.Divider(), amount, submit)
            .With(new SubmitOnEnter(submit), new EftWithdrawalView(amount, submit, remove));
    }

    private static Node Block(params ReadOnlySpan<IElement?> content) => Column(16, content).Padded(Theme.Gutter).Raised();

    private static Node Lead(IconKind icon, Color color, Label title, Label text) =>
        Row(12, Kit.Medallion(icon, 48, color), Column(2, title, text).Share());

    /// <summary>
    /// Out captures the label in the middle of the chain, so that the display component can be
    /// given the label it sits on. Each call makes a new label, as the pending block, the
    /// withdrawal form and the receipt each need their own.
    /// </summary>
    private static Label AccountNumber() => Kit.Title().Plain().Out(out var number).With(new BankAccountDisplay(number));

    private static Node Registration()
    {
        // The limits come from the screen's constants, so the fields accept no more digits than
        // the screen expects. For the account number the constant is a maximum, and a shorter
        // entry is possible.
        var bank = Digits("FUNDING_EFT_SETUP_BANK", "FUNDING_EFT_SETUP_BANK_HINT", WithdrawlsEftRegisterScreen.BankCodeLength);
        var branch =
            Digits("FUNDING_EFT_SETUP_BRANCH", "FUNDING_EFT_SETUP_BRANCH_HINT", WithdrawlsEftRegisterScreen.TransitNumberLength);
        var account = Digits(
            "FUNDING_EFT_SETUP_ACCOUNT", "FUNDING_EFT_SETUP_ACCOUNT_HINT", WithdrawlsEftRegisterScreen.AccountNumberMaxLength);
        // The branch stands before the bank on the screen, but the constructor below takes the
        // bank first. Both are the same type, so a swap would compile unnoticed. Aligning to the
        // start keeps the fields level when one of them grows by an error line.
        var routing = Row(12, branch.Share(), bank.Share()).Aligned(y: Align.Start);
        var submit = Kit.PrimaryButton("FUNDING_EFT_SETUP_BUTTON");
        return Frames.Form(
                "FUNDING_EFT_SETUP_TITLE",
                "FUNDING_EFT_SETUP_TEXT",
                [Kit.Art("Textures/funding/cheque", Theme.CardRadius), routing, account],
                submit)
            .With(new WithdrawlsEftRegisterScreen(bank, branch, account, submit));

        static StyledInputField Digits(string titleKey, string hintKey, int limit) =>
            Kit.Field(titleKey, hintKey, ContentType.Integer, limit);
    }

    private static Node Activation()
    {
        // Unlike a withdrawal's amount it takes digits past the cents: leaving the field rounds it to the cent, as sent.
        var amount = Kit.Field("FUNDING_EFT_TEST_AMOUNT", "FUNDING_EFT_TEST_AMOUNT_HINT", ContentType.Decimal, AmountLength, prefix: "$");
        var (code, submit) = (Kit.CodeField("FUNDING_EFT_CODE"), Kit.PrimaryButton("FUNDING_EFT_ACTIVATION_BUTTON"));
        Label email = Kit.Title().Plain(), caption = Kit.Body("FUNDING_EFT_RESEND").Medium().Tinted(Theme.Link);
        var (spinner, arrow) = (Kit.Spinner(18, Theme.Link, isLoading: false), Kit.Icon(IconKind.ArrowRight, 18, Theme.Link));
        // The box is transparent and only gives the row the face that WebLoadingCaption asks for.
        var face = new Box(Color.Clear);
        // Add returns the WebLoadingCaption and not the row, so resend is both the element laid
        // out under the code and the control given to the screen. The spinner starts idle, beside
        // the arrow.
        var resend = Row(6, caption, arrow, spinner).High(Theme.TouchSize).AlignSelf(Align.Start).With(face)
            .Add(new WebLoadingCaption(face, caption.Localized(), spinner, arrow.Node));
        // Here the small label comes first and the large one second, the reverse of the other uses
        // of Lead: a caption above the address that the screen fills in.
        var mailbox = Kit.Card(Lead(IconKind.EmailOutline, Theme.Link, Kit.Secondary("FUNDING_EFT_CODE_SENT_TO"), email));
        return Frames.Form(
                "FUNDING_EFT_ACTIVATION_TITLE", "FUNDING_EFT_ACTIVATION_TEXT", [amount, mailbox, Column(4, code, resend)], submit)
            .With(new ActivateEftScreen(amount, code, submit, resend, email));
    }

    /// <summary>
    /// The assignment in the last argument places the button and hands it to the caller at once.
    /// Its text key is a deposit key, so a change to that text shows here too.
    /// </summary>
    private static Node StepDone(IconKind icon, string titleKey, string textKey, out Button done) => Frames.Notice(
        Kit.Medallion(icon, 88),
        Kit.Display(titleKey),
        Kit.Body(textKey),
        details: null,
        done = Kit.PrimaryButton("FUNDING_DEPOSIT_DONE"));

    private static Node Receipt()
    {
        // The setter fills the amount and AccountNumber brings its own display, so the screen
        // object needs only the close button.
        var amount = Kit.Section();
        var details = Column(12,
            Kit.Detail("FUNDING_EFT_WITHDRAWN", amount.With(new CurrencyWithdrawSetter(amount))),
            Kit.Detail("FUNDING_EFT_TO_ACCOUNT", AccountNumber()));
        return FundingTemplates.Receipt("FUNDING_EFT_SUCCESS_TITLE", "FUNDING_EFT_SUCCESS_TEXT", details, out var done)
            .With(new WithdrawSuccessEftScreen(done));
    }

    private static Node Removal()
    {
        // Shares its layout and the keep button's text with the card dialog through
        // PaymentTemplates.Removal; only the icon, the texts and the confirm button differ.
        var confirm = Kit.UrgentButton("FUNDING_EFT_REMOVE_CONFIRM");
        return PaymentTemplates
            .Removal(IconKind.BankRemove, "FUNDING_EFT_REMOVE_TITLE", "FUNDING_EFT_REMOVE_TEXT", confirm, out var keep)
            .With(new RemoveEFTDialog(confirm, keep));
    }
}

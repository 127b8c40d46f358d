/*
 * Builds the funding screen, whose deposit and withdrawal pages share one pager, and the screen
 * that asks for the PIN. The header's components and the tabs are given that pager, so it has to
 * be made before them. Receipt, Deliberate and Balance serve other templates too: they give the
 * success screens a common shape, mark buttons that must not react to a double click, and bind a
 * label to the balance.
 */
using Palomir.Scripts.UI.Screens.Funding;

namespace Palomir.Scripts.Templates;

/// <summary>The funding screen with its deposit page, and the PIN prompt that guards it.</summary>
internal static class FundingTemplates
{
    public static void Register(TemplateCatalog catalog)
    {
        catalog.Add<FundingScreen>(Funding);
        catalog.Add<ValidatePinScreen>(Pin);
    }

    /// <summary>The good end of a movement of money: its details above the new balance.</summary>
    public static Node Receipt(string titleKey, string textKey, IElement details, out Button done) => Frames.Notice(
        Kit.Medallion(IconKind.CheckBold, 88),
        Kit.Display(titleKey),
        Kit.Body(textKey),
        Kit.Card(
                details,
                Kit.Divider(),
                Kit.Detail("FUNDING_BALANCE", Balance(Kit.Section().Tinted(Theme.GreenText))))
            .Padded(Theme.Gutter),
        done = Deliberate(Kit.PrimaryButton("FUNDING_DEPOSIT_DONE")));

    /// <summary>Keeps a double click on the screen before from spending money, or from closing a receipt unread.</summary>
    public static WebLoadingButton Deliberate(WebLoadingButton button)
    {
        // The button is changed in place and returned, so the call can wrap it where it is
        // created.
        button.IgnoresDoubleClick = true;
        return button;
    }

    /// <summary>Makes a label show the money balance.</summary>
    public static Label Balance(Label text) => Kit.Balance(text, CurrencyType.Cache).Node.Get<Label>()!;

    /// <summary>
    /// Each tab key stands beside its page in one array, and both the pager and the tabs are made
    /// from it, so their order cannot drift apart. A new tab is one more row.
    /// </summary>
    private static Node Funding()
    {
        (string TabKey, Node Page)[] pages =
        [
            ("FUNDING_TAB_DEPOSIT", Deposit()),
            ("FUNDING_TAB_WITHDRAW", WithdrawalTemplates.Page()),
        ];
        var pager = Kit.Pager([.. pages.Select(page => page.Page)]);
        Label title = Kit.Secondary(FundingScreenTitleComponent.DEFAULT_TITLE).OnDark().Centered();
        // Only the label is hidden. Its component sits on the surrounding stack, which stays
        // active and keeps a height of 18, so the header does not change height when the note
        // appears.
        Label subtitle = Kit.Secondary("FUNDING_WITHDRAWAL_BALANCE_NOTE").OnDark().Centered().Shrinking().Inactive();
        var balance = Kit.Balance(Kit.Display().OnDark().Centered(), FundingScreenValueComponent.DEFAULT_TYPE);
        // The rounded upper corners leave bare spots, which the navy stack around the tabs fills
        // in the screen below.
        var tabs = Kit.Tabs(pager, [.. pages.Select(page => page.TabKey)]).Filled(Theme.Page, Corners.Top(Theme.SheetRadius));
        return Frames.Screen(
                Frames.Header(
                    title.With(new FundingScreenTitleComponent(pager, title.Localized())),
                    balance.With(new FundingScreenValueComponent(pager, balance)),
                    Stack(subtitle).High(18).With(new FundingScreenSubtitleComponent(pager, subtitle))),
                Stack(tabs).Filled(Theme.Navy),
                pager.Grow())
            .With(new FundingScreen());
    }

    private static Node Deposit()
    {
        // The four numbers are the amounts on offer, and the flag allows another one to be
        // entered.
        var amount = Kit.FundsAmountPicker(hasCustomAmount: true, 20, 50, 100, 250);
        var confirm = Kit.PrimaryButton("FUNDING_DEPOSIT_CONTINUE");
        // Gap(0) has no height but still gets the spacing of 12 on both sides, so it parts two
        // groups by 24 instead of 12.
        var scroll = Kit.Scroll(12,
            Kit.Art("Textures/funding/wallet", Theme.CardRadius),
            Gap(0),
            Column(2, Kit.Section("FUNDING_DEPOSIT_QUESTION"), Kit.Secondary("FUNDING_DEPOSIT_RANGE")),
            amount,
            Gap(0),
            Kit.Note(Kit.Secondary("FUNDING_DEPOSIT_NOTE"), IconKind.ShieldCheckOutline, Theme.Green));
        return Column(scroll, Frames.ActionBar(scroll, confirm)).With(new DepositView(amount, confirm));
    }

    private static Node Pin()
    {
        // The second key is the text for the time while the PIN is being checked.
        var (keypad, confirm) = (Kit.Keypad(), Kit.PrimaryButton("PIN_PROMPT_CONFIRM", "PIN_PROMPT_CHECKING"));
        var scroll = Kit.Scroll(20,
            Column(8,
                Kit.Medallion(IconKind.LockOutline, 56),
                Kit.Heading("PIN_PROMPT_TITLE").Centered(),
                Kit.Body("PIN_PROMPT_TEXT").Muted().Centered()),
            keypad);
        // The padding goes on the content and not on the scroll view, so it scrolls along and the
        // view keeps its full width.
        scroll.Content.Padded(32, Theme.Gutter);
        return Frames.BareScreen(Stack(scroll.AlignSelf(y: Align.Center)).Grow(), Column(confirm).Padded(Theme.Gutter))
            .With(new ValidatePinScreen(keypad, confirm));
    }
}

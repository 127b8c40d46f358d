/*
 * Builds the dialogs for choosing a currency and for closed betting, and the screen that lists bet
 * types and bundles. That screen stacks four parts: simple bets, advanced bets, bundles and a
 * button for more bets. Fixed bet types and bundle rows share one look from StrategyButton;
 * BetType wraps it with an initializer for a known type, while BundleList hands it to a list as a
 * factory for rows that a spawner deals with. The two pro mode switches are made once in
 * Strategies and passed down, so that the headings and the screen's components hold the same
 * objects.
 */
using Palomir.Scripts.UI.Screens.Betting;
using static Palomir.Scripts.Model.Wagering.EStrategyBetType;

namespace Palomir.Scripts.Templates;

/// <summary>The first steps of a bet: its currency, and its bet type or bundle.</summary>
internal static class StrategyTemplates
{
    public static void Register(TemplateCatalog catalog)
    {
        catalog.Add<OpenWageringSelectionDialog>(CurrencyChoice);
        catalog.Add<SelectStrategiesScreen>(Strategies);
        catalog.Add<BettingClosedDialog>(BettingClosed);
    }

    private static Node CurrencyChoice()
    {
        // The money tile goes with CurrencyType.Cache. Both tiles are plain buttons, so swapping
        // them in the dialog's constructor below would still compile.
        var coins = Currency(Kit.Art("Textures/betting/coins"), "WAGERING_SELECTION_COINS", CurrencyType.Coins, Theme.CoinTint);
        var money = Currency(Kit.Art("Textures/betting/money"), "WAGERING_SELECTION_MONEY", CurrencyType.Cache, Theme.GreenTint);
        var close = Kit.IconButton(IconKind.Close).Pin(Align.End, Align.Start, -6, -6);
        return Frames.Dialog(
                new DialogOverlay { AutoClose = true },
                Kit.Heading("WAGERING_SELECTION_TITLE").Centered(),
                Gap(0),
                Grid(2, 12, coins, money),
                close)
            .With(new OpenWageringSelectionDialog(coins, money, close));
    }

    /// <summary>
    /// The key yields two texts: WAGERING_SELECTION_COINS is the title and
    /// WAGERING_SELECTION_COINS_TEXT the line below it, so a new currency needs both. The whole
    /// column becomes the button, balance included.
    /// </summary>
    private static Button Currency(Picture art, string key, CurrencyType type, Color tint) =>
        Column(4,
                art,
                Kit.Section(key).Centered(),
                Kit.Secondary($"{key}_TEXT").Centered(),
                Gap(4),
                Center(
                    Row(Kit.Balance(Kit.PillText().Shrinking(), type)).Padded(12, 0).High(28).Filled(Theme.Card, Corners.Round)))
            .Padded(new Insets(10, 10, 12, 16)).Filled(tint, Theme.CardRadius).Tappable();

    private static Node Strategies()
    {
        // Made here rather than in the sections, because ProModeSwitchStateComponent needs both
        // switches at once while each section shows just one.
        Switch basicProMode = Kit.Switch(), advancedProMode = Kit.Switch();
        var race = Kit.Secondary().OnDark().OneLine().Plain();
        // The 8 is the space between the four parts; rows inside a part bring their own 8 through
        // Spaced.
        var list = Kit.Scroll(8, Simple(basicProMode), Advanced(advancedProMode), Bundles(), MoreBets());
        var loading = Kit.Loading();
        var none = Kit.Empty(IconKind.TimerSand, "STRATEGIES_NONE", "STRATEGIES_NONE_TEXT");
        var failed = Kit.Empty(IconKind.CloudOffOutline, "STRATEGIES_FAILED", "STRATEGIES_FAILED_TEXT");
        return Frames.Screen(
                Frames.Header(Kit.Heading("SCREEN_NAME_STRATEGIES").OnDark(), race.With(new BetRaceTitleComponent(race))),
                list, loading, none, failed)
            .With(
                new SelectStrategiesScreen(),
                new StrategyListFacesComponent(list.Node, loading, none, failed),
                new ProModeSwitchStateComponent(basicProMode, advancedProMode));
    }

    private static Node Simple(Switch proMode)
    {
        // Kept as an array because the same four objects are used twice: as the last rows of the
        // column and as the set that ProModeStrategiesVisibilityComponent gets. Win, Place and
        // Show are not in that set.
        StrategyStaticButtonInitializer[] combined =
        [
            .. new[] { WinPlace, WinShow, PlaceShow, WinPlaceShow }.Select(
                type => BetType(type, IconKind.LayersTriple, Theme.Link)),
        ];
        return Column([
                Heading("STRATEGIES_SIMPLE", proMode.WithTutorial("TUTORIAL_PRO_MODE_TEXT", "TUTORIAL_PRO_MODE_TITLE")),
                Spaced(Kit.Note(Kit.Secondary("STRATEGIES_PRO_MODE_NOTE"))).With(new ProModeStrategyPoolStateComponent(proMode)),
                BetType(Win, IconKind.Trophy, Theme.Gold),
                BetType(Place, IconKind.PodiumSilver, Theme.Link),
                BetType(Show, IconKind.PodiumBronze, Theme.GreenText),
                .. combined])
            .With(new ProModeStrategiesVisibilityComponent(proMode, combined));
    }

    /// <summary>
    /// The circled digit is the number of finishers to name in one race, from 2 for Exactor to 5
    /// for SuperHigh5; the boxed digit is the number of races, from 2 for Double to 5 for Pick5.
    /// Double is written with its enum because System has a type of that name too.
    /// </summary>
    private static Node Advanced(Switch proMode) =>
        Column(
                Heading("STRATEGIES_ADVANCED", proMode),
                BetType(Exactor, IconKind.Numeric2Circle, Theme.DeepBlue),
                BetType(Triactor, IconKind.Numeric3Circle, Theme.DeepBlue),
                BetType(Superfecta, IconKind.Numeric4Circle, Theme.DeepBlue),
                BetType(SuperHigh5, IconKind.Numeric5Circle, Theme.DeepBlue),
                BetType(EStrategyBetType.Double, IconKind.Numeric2BoxMultiple, Theme.ErrorText),
                BetType(Pick3, IconKind.Numeric3BoxMultiple, Theme.ErrorText),
                BetType(Pick4, IconKind.Numeric4BoxMultiple, Theme.ErrorText),
                BetType(Pick5, IconKind.Numeric5BoxMultiple, Theme.ErrorText))
            .With(new MoreBetsActiveVisibilityComponent(EBetsShowStatus.Advanced));

    /// <summary>
    /// Both lists and their headings sit on one node, so the visibility component acts on them
    /// together.
    /// </summary>
    private static Node Bundles() =>
        Column(
                Heading("STRATEGIES_BUNDLES"),
                BundleList(IconKind.PackageVariantClosed, Theme.GreenText, isAIPick: false),
                Heading("STRATEGIES_SMART_BUNDLES"),
                BundleList(IconKind.AutoFix, Theme.Link, isAIPick: true))
            .With(new MoreBetsActiveVisibilityComponent(EBetsShowStatus.Bundles));

    private static ViewSpawner BundleList(IconKind icon, Color color, bool isAIPick)
    {
        // Used twice, as the caption's first text and as the idle text of the component that
        // changes it, so that the two agree.
        const string idleKey = "STRATEGIES_BUNDLES_NONE";
        var caption = Kit.Secondary(idleKey);
        caption.With(new BetBundlesRequestCaptionsChanger(caption.Localized(), "STRATEGIES_BUNDLES_LOADING", idleKey));
        // The gap is 0 because the rows and the caption each carry 8 below them through Spaced; a
        // gap here would add to that.
        var list = Kit.List(() => StrategyButton(icon, color), Spaced(caption), gap: 0);
        return list.With(new BetBundlesSpawner(list, isAIPick));
    }

    private static Button MoreBets()
    {
        var text = Kit.Secondary();
        var button = Row(12,
                Kit.Medallion(IconKind.Plus, 40),
                Column(2, Kit.Title("READY_FOR_MORE_BUTTON"), text.With(new MoreBetsDescriptionComponent(text.Localized())))
                    .Grow())
            .Padded(12).With(new Box(Theme.GreenTint, Theme.CardRadius) { OutlineWidth = 1, OutlineColor = Theme.Green })
            .Tappable();
        return button.With(new MoreBetsButtonComponent(button));
    }

    /// <summary>
    /// Without a switch, its caption and the switch itself are both passed as null, which leaves
    /// the title alone in a row of the same height.
    /// </summary>
    private static Node Heading(string key, Switch? proMode = null) =>
        Row(8,
                Kit.Section(key).OneLine().Grow(),
                proMode == null ? null : Kit.Secondary("STRATEGIES_PRO_MODE").Medium().OneLine(),
                proMode)
            .High(Theme.TouchSize);

    /// <summary>
    /// Makes two nested nodes: the inner one carries the button item, the outer one the initializer
    /// that ties it to the type. The column is built first, so item is set when the initializer
    /// takes it. The initializer is returned, as it can stand as a row and also be collected in an
    /// array.
    /// </summary>
    private static StrategyStaticButtonInitializer BetType(EStrategyBetType type, IconKind icon, Color color) =>
        Column(StrategyButton(icon, color).Out(out var item)).Add(new StrategyStaticButtonInitializer(item, type));

    /// <summary>
    /// Name, description and amount have no text yet; the item receives the labels so that they can
    /// be filled later. It also gets the whole pool column, not only the amount, as the column
    /// includes the caption below it.
    /// </summary>
    private static StrategyButtonItem StrategyButton(IconKind icon, Color color)
    {
        Label name = Kit.Title().Plain(), description = Kit.Secondary().Lines(2).Plain(), amount = Kit.PillText().RightAligned();
        var pool = Column(amount, Kit.Caption("STRATEGIES_POOL").RightAligned());
        var hint = Kit.Hint(textKey: null);
        var button = Row(12, Kit.Medallion(icon, 40, color), Column(name, description).Grow(), pool, hint)
            .Padded(12, 10).AtLeast(height: 64).Raised().Tappable();
        var item = new StrategyButtonItem(button, name, description, amount, pool);
        // The item goes on the outer column and not on the button, so the node that stands for the
        // row includes its gap.
        return Spaced(button).With(new BundleSetupStrategyLongDescriptionComponent(hint, item)).Add(item);
    }

    /// <summary>Carries its own gap, so that a row which hides itself leaves none behind.</summary>
    private static Node Spaced(IElement row) => Column(row).Padded(new Insets(0, 0, 0, 8));

    private static Node BettingClosed()
    {
        // On screen live stands above close, but the dialog's constructor takes close first. Both
        // are buttons, so the compiler would not notice a swap.
        Button live = Kit.PrimaryButton("BETTING_CLOSED_LIVE"), close = Kit.OutlineButton("BETTING_CLOSED_LOBBY");
        return Frames.Dialog(
                Kit.Art("Textures/betting/gate", Theme.CardRadius),
                Gap(0),
                Kit.Heading("BETTING_CLOSED_TITLE").Centered(),
                Kit.Body("BETTING_CLOSED_TEXT").Muted().Centered(),
                Gap(0),
                Column(8, live, close))
            .With(new BettingClosedDialog(close, live));
    }
}

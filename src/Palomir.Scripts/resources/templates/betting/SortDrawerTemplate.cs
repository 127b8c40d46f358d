/*
 * Builds the drawer in which the user picks the order of the runner lists. The local function
 * Option makes a radio, joins it to one shared group and records its item in options as a side
 * effect. Once the rows exist, they go with the drawer, the controls and the two breed groups into
 * Parts, from which the sorting component is made. Build returns the drawer for the screen to
 * place and passes that component out, so that the position blocks can be given it.
 */
using Palomir.Scripts.UI.Screens.Betting;

namespace Palomir.Scripts.Templates;

/// <summary>The drawer with the orders of the runner lists.</summary>
internal static class SortDrawerTemplate
{
    public static Drawer Build(out IHorseSortComponent sorter)
    {
        var group = new ToggleGroup();
        List<HorseSortItemComponent> options = [];
        // Made ahead of the list because the radio is needed twice, as the row and as the argument
        // of its status component. Since Option also records, live odds gets index 0 in options
        // though it stands third on screen; Number gets 1 and JockeyUDR, the last, 11.
        var liveOdds = Option(EHorseSortOrder.LiveOddsIncrement, Kit.Body("HORSE_SORT_LIVE_ODDS"));
        var list = ScrollView.Around(new DrawerInnerVerticalScroll(Column(
                Option(EHorseSortOrder.Number, Kit.Body("HORSE_SORT_NUMBER")),
                Option(EHorseSortOrder.SmartPicksRating, Kit.Body("HORSE_SORT_QUBE")),
                liveOdds.With(new HorseSortCurrentOddsStatusComponent(liveOdds)),
                Option(EHorseSortOrder.OpeningOdds, Kit.Body("HORSE_SORT_OPENING_ODDS")),
                Option(EHorseSortOrder.HorseWins, ByBreed(title => new HorseSortWinTitleComponent(title))),
                Option(EHorseSortOrder.HorsePodiums, ByBreed(title => new HorseSortPodiumTitleComponent(title))),
                Option(EHorseSortOrder.JockeyWins, ByBreed(title => new HorseSortJockeyWinTitleComponent(title))),
                Column(
                    Option(EHorseSortOrder.PowerRating, Kit.Body("HORSE_SORT_POWER_RATING")),
                    Option(EHorseSortOrder.HorseWinsLast10, Kit.Body("HORSE_SORT_WINS_LAST_TEN")),
                    Option(EHorseSortOrder.HorsePodiumsLast10, Kit.Body("HORSE_SORT_PODIUMS_LAST_TEN")),
                    Option(EHorseSortOrder.JockeyWinsLast10, Kit.Body("HORSE_SORT_JOCKEY_WINS_LAST_TEN"))).Inactive()
                        .Out(out var thoroughbred),
                Column(Option(EHorseSortOrder.JockeyUDR, Kit.Body("HORSE_SORT_DRIVER_RATING"))).Inactive()
                    .Out(out var standardbred))
            .Padded(Theme.Gutter, 4))).Grow();

        var (autoSelect, confirm, close) = (Kit.Switch(), Kit.PrimaryButton("HORSE_SORT_BUTTON"), Kit.IconButton(IconKind.Close));
        // One object is both the footer's shadow and the one that BottomSheetShadowComponent is
        // given together with the list.
        var shadow = new Shadow { Color = Theme.Shadow, Blur = 12, Drop = -2 };
        var drawer = Frames.Drawer(
            shaded: true,
            Row(Kit.Heading("HORSE_SORT_TITLE").Grow(), close).Padded(new Insets(Theme.Gutter, 6, 0, 0)),
            list,
            Column(
                    Kit.Divider(),
                    Kit.RowOf(
                        IconKind.AutoFix, "HORSE_SORT_AUTO_SELECT", Kit.Secondary("HORSE_SORT_AUTO_SELECT_TEXT"), autoSelect),
                    Column(confirm).Padded(new Insets(Theme.Gutter, Theme.Gutter, 4, Theme.Gutter)))
                .With(shadow, new BottomSheetShadowComponent(list, shadow)).Filled(Theme.Card));
        (drawer.Mode, drawer.CanBeHidden) = (DrawerMode.FitContent, true);

        // Must come after the list, as only then has Option filled options and have both breed
        // groups been set.
        var parts = new BetSetupHorseSortDrawerComponent.Parts(drawer, options, confirm, autoSelect, thoroughbred, standardbred);
        sorter = drawer.Node.Add(new BetSetupHorseSortDrawerComponent(parts));
        return drawer.With(
            new HorseSortConfirmTextComponent(autoSelect, confirm.Caption), new CurtainCloseComponent(drawer, close));

        Toggle Option(EHorseSortOrder order, Label caption)
        {
            var toggle = Kit.Radio(RunnerTemplates.SortOption(caption), group);
            options.Add(toggle.Node.Add(new HorseSortItemComponent(order, toggle)));
            return toggle;
        }
    }

    /// <summary>
    /// The receiver is evaluated before the argument, so Out has already set title when caption
    /// builds its component from it.
    /// </summary>
    private static Label ByBreed(Func<Label, Component> caption) => Kit.Body().Out(out var title).With(caption(title));
}

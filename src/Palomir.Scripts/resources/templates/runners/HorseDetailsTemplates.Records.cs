/*
 * Builds the record panels for a horse, its rider and its trainer. Each of the three methods
 * passes Records a function that makes the content for one period, and Records decides by breed
 * how many periods to show. The small builders below it turn a text key and a component factory
 * into a styled figure, so the panels differ mainly in the components they name.
 */
namespace Palomir.Scripts.Templates;

// Thoroughbreds have a record for each of three periods. Harness racing keeps one, the year's, and rates drivers and trainers.
internal static partial class HorseDetailsTemplates
{
    /// <summary>
    /// The function runs once for every period shown, three times for TB and once otherwise, and
    /// each run makes new labels and components. The horse passes no person, so its panel starts
    /// with the records.
    /// </summary>
    private static Node HorseRecords(ERaceBreed breed) => Records(breed, person: null, period => Record(
        Places(
            value => new HorseFirstPositionCountComponent(value, period),
            value => new HorseSecondPositionCountComponent(value, period),
            value => new HorseThirdPositionCountComponent(value, period)),
        Line("HORSE_DETAILS_WIN_RATE", value => new HorseWinPercentComponent(value, period)),
        Line("HORSE_DETAILS_TOP_THREE", value => new HorseTopThreePercentComponent(value, period)),
        Line("HORSE_DETAILS_EARNINGS", value => new HorseEarnedAmountComponent(value, period)),
        Footnote(text => new HorseStartsCountComponent(text, period))));

    /// <summary>
    /// The breed chooses the name component, the icon and the lines: top three and weight for a
    /// jockey, starts and a rating for a driver. Weight takes no period, so it reads the same under
    /// each tab.
    /// </summary>
    private static Node RiderRecords(ERaceBreed breed) => breed == ERaceBreed.TB
        ? Records(breed, Person(IconKind.HorseHuman, name => new HorseJockeyNameComponent(name)), period => Record(
            RiderPlaces(period),
            Line("HORSE_DETAILS_WIN_RATE", value => new HorseJockeyWinPercentComponent(value, period)),
            Line("HORSE_DETAILS_TOP_THREE", value => new HorseJockeyTopThreePercentComponent(value, period)),
            Line("HORSE_DETAILS_WEIGHT", value => new HorseJockeyWeightComponent(value)),
            Footnote(text => new HorseJockeyStartsCountComponent(text, period))))
        : Records(breed, Person(IconKind.RacingHelmet, name => new HorseDriverNameComponent(name)), period => Record(
            RiderPlaces(period),
            Line("HORSE_DETAILS_STARTS", value => new HorseDriverStartsComponent(value, period)),
            Line("HORSE_DETAILS_WIN_RATE", value => new HorseDriverWinPercentComponent(value, period)),
            Line("HORSE_DETAILS_DRIVER_RATING", value => new HorseDriverUDRComponent(value, period))));

    /// <summary>
    /// Used for drivers as well as jockeys, although its components are named after jockeys. A
    /// change here affects both breeds.
    /// </summary>
    private static Node RiderPlaces(HorseInfoPeriod period) => Places(
        value => new HorseJockeyFirstPositionCountComponent(value, period),
        value => new HorseJockeySecondPositionCountComponent(value, period),
        value => new HorseJockeyThirdPositionCountComponent(value, period));

    /// <summary>
    /// Starts appear once in either case, as a footnote for TB and as a line of their own
    /// otherwise. The null left by the first condition is allowed because Record accepts empty
    /// entries.
    /// </summary>
    private static Node TrainerRecords(ERaceBreed breed) =>
        Records(breed, Person(IconKind.Whistle, name => new HorseTrainerNameComponent(name)), period => Record(
            Places(
                value => new HorseTrainerFirstPositionCountComponent(value, period),
                value => new HorseTrainerSecondPositionCountComponent(value, period),
                value => new HorseTrainerThirdPositionCountComponent(value, period)),
            breed == ERaceBreed.TB ? null : Line("HORSE_DETAILS_STARTS", value => new HorseTrainerStartsComponent(value, period)),
            Line("HORSE_DETAILS_WIN_RATE", value => new HorseTrainerWinPercentComponent(value, period)),
            Line("HORSE_DETAILS_TOP_THREE", value => new HorseTrainerTopThreePercentComponent(value, period)),
            breed == ERaceBreed.TB
                ? Footnote(text => new HorseTrainerStartsCountComponent(text, period))
                : Line("HORSE_DETAILS_TRAINER_RATING", value => new HorseTrainerUTRComponent(value, period))));

    /// <summary>
    /// Person may be null, and the column then holds the records alone.
    /// </summary>
    private static Node Records(ERaceBreed breed, Node? person, Func<HorseInfoPeriod, Node> record)
    {
        // Made before the branch because both layouts use it: as the heading over the single
        // record, or as the title of the middle tab.
        var year = Kit.Title().Showing(text => new CurrentYearTitleComponent(text));
        // The test is for anything but TB, so a breed added later would get the single year's
        // record by default.
        if (breed != ERaceBreed.TB)
            return Column(12, person, Column(Center(year).High(48), Kit.Divider(), record(HorseInfoPeriod.YTD)).Raised());

        // Pages and tabs must keep the same order: last ten races, the year, lifetime.
        var periods = TabPager(
            record(HorseInfoPeriod.Last10Races), record(HorseInfoPeriod.YTD), record(HorseInfoPeriod.Lifetime));
        var tabs = Kit.Tabs(periods, Kit.Title("HORSE_DETAILS_LAST_10"), year, Kit.Title("HORSE_DETAILS_LIFETIME"));
        // The style components are collected from the finished tab bar, so this has to follow
        // Kit.Tabs. The array is filled once and would miss tabs added later.
        tabs.With(new HorseStatTabPassScratchedComponent(
            [.. tabs.GetAllInChildren<ScrollRectPageNavigationButtonStyleComponent>()]));
        return Column(12, person, Column(tabs, periods).Raised());
    }

    /// <summary>
    /// The name label is both shown in the row and listed as the light text of the colour setup.
    /// The with expression copies the default colours and replaces one, so the set held by
    /// ColorsDatabase is not changed.
    /// </summary>
    private static Node Person(IconKind icon, Func<Label, Component> field)
    {
        var name = Kit.Section().Showing(field);
        return Row(12, Kit.Medallion(icon, 40, Theme.DeepBlue), name.Grow()).Padded(12, 10).Raised().With(
            new DefaultDisabledColorView(ColorsDatabase.GetSelectedNone() with { LightTextColor = Theme.Text }),
            new HorseColorsSetupComponent { LightText = [name] });
    }

    private static Node Record(params ReadOnlySpan<IElement?> content) => Column(12, content).Padded(Theme.Gutter);

    /// <summary>
    /// The order of the arguments is first, second, third. All three have the same type, so the
    /// compiler would not notice a swap.
    /// </summary>
    private static Node Places(
        Func<Label, Component> firsts, Func<Label, Component> seconds, Func<Label, Component> thirds) => Row(8,
        Place("HORSE_DETAILS_FIRSTS", Theme.Coin, firsts),
        Place("HORSE_DETAILS_SECONDS", Theme.Disabled, seconds),
        Place("HORSE_DETAILS_THIRDS", Theme.Bronze, thirds));

    /// <summary>
    /// The metal's colour tints the icon at full strength and the background at 14%. Share divides
    /// the row's width among the three places.
    /// </summary>
    private static Node Place(string key, Color metal, Func<Label, Component> field) =>
        Column(2, Row(4, Kit.Icon(IconKind.Medal, 22, metal), Kit.Heading().Shrinking().Showing(field)), Kit.Caption(key))
            .Aligned(x: Align.Center).Padded(4, 12).Share().Filled(metal.WithAlpha(0.14f), Theme.FieldRadius);

    private static Node Line(string key, Func<Label, Component> field) => Kit.Detail(key, Kit.Title().Showing(field));

    /// <summary>
    /// Unlike Line, this has no text key: the component has to supply the whole sentence, not just
    /// a value.
    /// </summary>
    private static Label Footnote(Func<Label, Component> field) => Kit.Secondary().Showing(field);
}

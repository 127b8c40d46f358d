/*
 * Builds the page of a runner for two screens: the details screen, which has a like heart, and the
 * selection screen, which has a bar for picking the runner instead. Both go through Deck, which
 * makes two complete pages and gives them to HorsePaginator together with the pager that takes the
 * swipe. Each page is a Hero card above an inner pager of horse, rider and trainer records. That
 * inner pager is made first and handed to Hero, so that the tabs inside the card can turn the
 * records below it.
 */
using Palomir.Scripts.UI.Screens.Horses;

namespace Palomir.Scripts.Templates;

/// <summary>A runner's page: a card in its saddle-cloth colours, which is swiped aside to reach the next.</summary>
internal static partial class HorseDetailsTemplates
{
    public static void Register(TemplateCatalog catalog)
    {
        catalog.Add<HorseDetailsScreen>(() => Deck(likeable: true, footer: null).With(new HorseDetailsScreen()));

        // Likes are kept by number for the first leg alone, and the setup also shows the runners of later legs.
        catalog.Add<HorseDetailsSelectionScreen>(() => Deck(likeable: false, PickBar()).With(new HorseDetailsSelectionScreen()));
    }

    /// <summary>
    /// The front page travels with the swipe, while the back page lies inactive beneath the pager.
    /// A null footer leaves the column with just the bar and the deck.
    /// </summary>
    private static Node Deck(bool likeable, IElement? footer)
    {
        // Page is called twice because each side needs nodes, a HorseCard and a scroll of its own;
        // one set can't be in both places.
        HorsePaginator.Side front = Page(likeable), back = Page(likeable);
        // Starting in the middle leaves an empty page on either side, so that a swipe can go
        // backward or forward from the start.
        var parameters = new ScrollRectPagesParameters { IsAnimated = false, StartPosition = HorsePaginator.MiddlePage };
        var top = Stack(front.Scroll).With(new Shadow { Color = Theme.Shade.WithAlpha(0.35f), Blur = 12 })
            .Filled(Theme.Page, Corners.Top(Theme.SheetRadius));
        var swipe = Kit.Pager(parameters, new Node("Previous"), top, new Node("Next")).Fill();
        swipe.WheelTurnsPages = false;
        // The back page comes first so that the pager, which holds the front page, lies over it.
        var deck = new Node("Deck").Grow().Containing(back.Scroll.Fill().Inactive(), swipe);
        return Column(Bar(), deck, footer).Filled(Theme.Navy).With(new HorsePaginator(swipe, front, back));
    }

    private static Node Bar()
    {
        Button back = Kit.IconButton(IconKind.ArrowLeft, Theme.TextOnDark);
        Label count = Kit.Title().OnDark().Centered().Wide(44);
        return Row(
                back.With(new BackButtonComponent(back)),
                Stack(Kit.Section("HORSE_DETAILS_TITLE").OnDark()).Padded(6, 0).Grow(),
                Turn(IconKind.ChevronLeft, EScrollDirection.Backward),
                count.With(new PaginatorCountText(count)),
                Turn(IconKind.ChevronRight, EScrollDirection.Forward))
            .Padded(6, 0).High(Theme.TopBarHeight);

        // The button is taken out in mid-chain because its own component needs a reference to it.
        static Button Turn(IconKind icon, EScrollDirection direction) =>
            Kit.IconButton(icon, Theme.TextOnDark).Out(out var button).With(new PaginatorNextButtoon(button, direction));
    }

    /// <summary>
    /// Both buttons are built at once, each with its own component. The line above them names a
    /// position of the bet; it passes excludeCurrentHorse as false, where the cards in the pick
    /// list pass true.
    /// </summary>
    private static Node PickBar()
    {
        var select = Kit.PrimaryButton("BET_SETUP_SELECT_AS_SINGLE");
        var deselect = Kit.OutlineButton("HORSE_DETAILS_DESELECT");
        var position = Kit.Title().Tinted(Theme.GreenText);
        var picked = Row(6, Kit.Icon(IconKind.CheckCircle, 20, Theme.Green), position)
            .Aligned(x: Align.Center).Padded(new Insets(0, 0, 0, 6));
        return Frames.ActionBar(
            above: null,
            picked.With(
                new WageringHorseSelectedForOtherTextComponent(position),
                new WageringHorseDetailsHorseSelectedForOtherVisibilityComponent(excludeCurrentHorse: false)),
            select.With(
                new WageringHorseSelectButtonComponent(select),
                new WageringHorseSelectTextComponent(select.Caption.Label)),
            deselect.With(new WageringHorseDeselectButtonComponent(deselect)));
    }

    private static HorsePaginator.Side Page(bool likeable)
    {
        // The order of these pages must match the captions in SubjectTabs, where a tab's index is
        // the page it opens: 0 horse, 1 rider, 2 trainer.
        var subjects = TabPager(ByBreed(HorseRecords), ByBreed(RiderRecords), ByBreed(TrainerRecords));
        var dated = Kit.Secondary().Centered();
        var scroll = Kit.Scroll(0,
            Hero(subjects, likeable),
            subjects.With(new PaginatorDefaultScrollPageComponent(subjects)),
            dated.With(new HorseLiveDataUpdateTimeComponent(dated)));
        scroll.Content.Padded(new Insets(0, 0, 0, Theme.Gutter));
        scroll.Elastic = false;
        // The mask gets the same radius as the fill below, or scrolled content would show square
        // corners over the rounded sheet. This relies on Kit.Scroll having put a Mask on its node;
        // without one the line throws.
        scroll.Node.Get<Mask>()!.Radius = Corners.Top(Theme.SheetRadius);
        // The HorseCard goes on the scroll's node, which encloses the hero and the records, so
        // that the fields inside them have one common card to read the runner from.
        return new(scroll.Filled(Theme.Page, Corners.Top(Theme.SheetRadius)).Node.Add(new HorseCard()), scroll);
    }

    private static Node Hero(ScrollRectPages subjects, bool likeable)
    {
        Label name = Kit.Heading().Lines(2), age = Kit.Body().OneLine().Plain();
        // Collects the labels that lie straight on the coloured background. Figure adds two more
        // on each call, so the list ends with 2 + 4 × 2 = 10. The cloth's number stays out,
        // because it is coloured along with the cloth.
        List<Graphic> ink = [name, age];
        var cloth = RunnerTemplates.Badge(Theme.TouchSize, out var number, out var clothFace);
        (clothFace.OutlineWidth, clothFace.OutlineColor) = (2, Theme.Shade.WithAlpha(0.3f));
        var portrait = RunnerTemplates.Portrait(136);
        // Without likes there is no heart at all, and the frame below is given null in its place.
        var heart = likeable ? RunnerTemplates.Heart().Raised(Corners.Round).Pin(Align.End, Align.End, right: 2, up: -2) : null;
        Box background = new(Theme.DeepBlue);
        Box[] dividers = [Divider(), Divider(), Divider()];

        var identity = Column(4,
            Row(8, cloth, RunnerTemplates.ScratchedTag()),
            Gap(2),
            RunnerTemplates.RunnerName(name),
            age.With(new HorseSexAgeComponent(age)));
        // The live figure alone is wrapped in the button that opens the odds chooser; the opening
        // odds beside it don't react to a tap.
        var figures = Row(
            RunnerTemplates.OddsButton(
                Figure("HORSE_DETAILS_LIVE_ODDS", value => new HorseOddsValueComponent(value, EHorseOddsType.Live))),
            dividers[0],
            Figure("HORSE_DETAILS_OPENING_ODDS", value => new HorseOddsValueComponent(value, EHorseOddsType.Morning)),
            dividers[1],
            Figure("HORSE_DETAILS_SPEED", value => new HorseSpeedRatingComponent(value)),
            dividers[2],
            Figure("HORSE_DETAILS_CHANCE", value => new HorseSmartPickValueComponent(value)));
        // At 144 around a portrait of 136, the frame leaves a rim of 4 on each side.
        var frame = Center(portrait, heart).Sized(144).Filled(Theme.Card, Corners.Round);
        // The spread copies the list as it is now, so every Figure call must come before this
        // line. A label added later would keep its colour when the background changes.
        var inks = new MultiGraphics([.. ink]);
        var readable = new FontBackgroundColorChanger(inks) { DarkBgColor = Theme.TextOnDark, LightBgColor = Theme.Text };
        // The colour setup treats readable as one more background beside the real one. It is thus
        // told the runner's colour too, and can switch the ink between the dark-background and
        // light-background text colours.
        return Column(12, Row(12, identity.Share(), frame), figures.With(new HorseInfoScrachedHider()), SubjectTabs(subjects))
            .Padded(Theme.Gutter)
            .With(
                background,
                new HorseIdComponent(number),
                new WageringHorseBGColorComponent(clothFace, number),
                new HorseScratchedIllustration(portrait),
                inks,
                readable,
                new HorseColorsSetupComponent { RegularBG = [background, readable], Dividers = dividers });

        // Takes a factory because the component needs the value label, which doesn't exist until
        // this method makes it. It also adds its labels to ink, so a figure built any other way
        // would miss the recolouring.
        Node Figure(string key, Func<Label, Component> field)
        {
            Label value = Kit.Heading().Shrinking().Centered().Plain(), caption = Kit.Caption(key).Centered();
            ink.AddRange([value, caption]);
            return Column(value.With(field(value)), caption).Share();
        }

        static Box Divider() => new Box(Theme.Line).Sized(1, 32);
    }

    /// <summary>
    /// The rider's caption is filled by a component, where the other two have fixed keys.
    /// </summary>
    private static Node SubjectTabs(ScrollRectPages subjects)
    {
        Label[] captions =
        [
            Kit.Title("HORSE_DETAILS_HORSE"),
            Kit.Title().Showing(text => new HorseJockeyTitleComponent(text)),
            Kit.Title("HORSE_DETAILS_TRAINER"),
        ];
        var border = new Box(Theme.Card, Corners.Round) { StrokeWidth = 1, BlocksInput = false }.Fill();
        // This proxy is for the border, which is styled by page 0; each tab makes another proxy
        // for its own page.
        var proxy = new ScrollRectPageProxyComponent(subjects, 0);
        var groove = new Box(Theme.Shadow, Corners.Round).Fill().With(new HorseInfoScrachedHider());
        return Row([groove, border, .. captions.Select(Tab)])
            .With(proxy, new HorseStatsNavigationTabsBorderStyleComponent(proxy, border));

        // Select passes the caption's index as the page, so the third caption gets page 2. The
        // click and the style share one proxy, which keeps the tab that lights up the same as the
        // page it opens. The face is inset by 3, so the groove shows around it.
        Button Tab(Label caption, int page)
        {
            var (face, own) = (new Box(Theme.Card, Corners.Round).Fill(3), new ScrollRectPageProxyComponent(subjects, page));
            var button = Center(face, caption).High(Theme.TouchSize).Share().Tappable();
            return button.With(
                own,
                new ScrollRectPageNavigationButtonOnClickComponent(own, button),
                new HorseStatsNavigationButtonStyleComponent(own, face, caption));
        }
    }

    /// <summary>
    /// Passes the template on uncalled, since it needs a breed that isn't known while the page is
    /// being built.
    /// </summary>
    private static Node ByBreed(Func<ERaceBreed, Node> template) =>
        Column().Padded(new Insets(Theme.Gutter, Theme.Gutter, Theme.Gutter, 12)).With(new HorseBreedContentComponent(template));

    /// <summary>
    /// The wheel is kept from turning these pages, so that scrolling over the records doesn't flip
    /// from the horse to the rider.
    /// </summary>
    private static TabPages TabPager(params ReadOnlySpan<IElement?> pages) =>
        ScrollView.Around(new TabPages(new Node("Pages").With(new PageGroup()).Containing(pages)) { WheelTurnsPages = false });
}

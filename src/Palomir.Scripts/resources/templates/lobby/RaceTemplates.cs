/*
 * Builds the compact views of a race that several screens share: a list item, a countdown pill, a
 * dotted fact and a name badge. Item creates the animator first and passes it through Card to
 * Badges, so that the badge row and the item work with the same one. Labels and boxes are likewise
 * created once and given both to the layout and to the components that change them.
 */
using Palomir.Scripts.UI.Screens.Lobby;

namespace Palomir.Scripts.Templates;

/// <summary>A race at a glance, for any view that holds one.</summary>
public static class RaceTemplates
{
    /// <summary>
    /// A look takes a gradient, so the flat calm colour is written as a gradient with the same
    /// colour at both ends.
    /// </summary>
    private static readonly RaceTimerVisualsComponent.Look Calm = new(new Gradient(Theme.Track, Theme.Track), Theme.Text);
    private static readonly RaceTimerVisualsComponent.Look Alert = new(Theme.Urgent, Theme.TextOnDark);

    /// <summary>A list item for a race. It brings its own gutters and gaps, so that it can shrink to nothing.</summary>
    public static Node Item()
    {
        // The content is docked to the top of an outer node, which leaves the item's height
        // separate from the content's own. The animator and the hider both receive this inner
        // content, not the item.
        var content = Column().Padded(Theme.Gutter, 5).Dock(Edge.Top);
        var mask = new Mask { Enabled = false };
        var animator = new RaceLobbyAnimationsComponent(content, mask);
        var hider = new ScrollRectHider(content);
        // Every visibility change reported by the hider calls SetDefaultSize on the animator. The
        // animator must therefore exist before this line.
        hider.VisibilityChanged += animator.SetDefaultSize;
        return new Node("Race").Containing(content.Containing(Card(animator)))
            .With(mask, animator, hider, new RaceLobbyItem(animator));
    }

    /// <summary>The pill that counts down to the post.</summary>
    public static Node Timer()
    {
        // The pill's own background is the mask's graphic: it steps aside while the alert gradient moves inside.
        var parts = new RaceTimerVisualsComponent.Parts(
            Kit.Icon(IconKind.ClockOutline, 15), Kit.PillText().Out(out var text), new Box(Theme.Track, Corners.Round), new(),
            new Mask { Radius = Corners.Round });
        // Background and mask are attached to the pill itself, while the animator is a child that
        // fills it. The visuals component reaches them through parts, so these must be the same
        // objects.
        return Row(4, parts.Animator.Fill(), parts.Icon, text).Padded(10, 0).High(28)
            .With(parts.Background, parts.Mask, new RaceTimerComponent(text), new RaceTimerVisualsComponent(parts, Calm, Alert));
    }

    /// <summary>A further fact on a line of them, after its dot.</summary>
    internal static Node Fact(params ReadOnlySpan<IElement?> content) =>
        Row(4, [Kit.Secondary("RACE_FACT_SEPARATOR"), .. content]);

    internal static Node NameBadge()
    {
        var name = Kit.Caption().Plain();
        return Badge(IconKind.Star, name, Theme.Gold).With(new RaceCustomNameStatus(name));
    }

    /// <summary>
    /// Returns the button and not the row, because Add hands back the component it attaches. Item
    /// can still place the result as content.
    /// </summary>
    private static WebLoadingButton Card(RaceLobbyAnimationsComponent animator)
    {
        Label track = Kit.Title().Plain(), number = Kit.Secondary().OneLine();
        var picture = Kit.Thumbnail(56);
        var spinner = Kit.Spinner(28, Theme.TextOnDark, isLoading: false);
        // The trim reaches 1 beyond the card on every side, so its corner radius is 1 larger as
        // well. With equal radii the two curves would not run parallel.
        var trim = new Box(Theme.Coin, Theme.CardRadius + 1) { StrokeWidth = 1.5f }.Fill(-1);
        // The first two facts are tied to a breed, distance to TB and the breed's name to SB. The
        // purse has no such switch.
        var facts = Row(4,
            Fact(Kit.Secondary().Showing(text => new RaceDistanceComponent(text)))
                .With(new RaceBreedContentSwitcher(ERaceBreed.TB)),
            Fact(Kit.Secondary("RACE_DETAILS_BREED_SB").OneLine()).With(new RaceBreedContentSwitcher(ERaceBreed.SB)),
            Fact(Kit.Secondary().Showing(text => new RacePurseComponent(text))));
        // The face is the row's background and also the graphic given to the button. The mask is
        // likewise shared, with the featured visuals.
        var (face, mask) = (new Box(Theme.Card, Theme.CardRadius), new Mask());
        var button = new WebLoadingButton(face, CustomButton.ColorScheme.Custom, track.Localized(), spinner);
        button.DisabledOpacity = 0.8f;

        return Row(12,
                trim,
                Center(picture.With(new TrackImageComponent(picture)), spinner),
                Column(3,
                    Row(8, track.Share(), Timer().With(new RaceCancelledVisibilityComponent(EVisibilityAction.Hide))).High(28),
                    Row(4, number, facts.With(new RaceLobbyDetailsComponent())),
                    Badges(animator)).Share())
            .Padded(12, 10)
            .With(new Shadow { Color = Theme.Shadow }, face, mask, new RaceTitleComponent(track, number))
            .With(new RaceFeaturedVisualsComponent(trim, mask), new RaceLobbyInfoButtonComponent(button))
            .Add(button);
    }

    private static Node Badges(RaceLobbyAnimationsComponent animator)
    {
        var bets = Kit.Caption("RACE_BETS_BADGE");
        // The array feeds both the wrapping row and RaceStatusesComponent, so a badge added here
        // reaches both. The cancelled badge uses its component's default action, whereas Card
        // gives the timer the same component with Hide.
        Node[] badges =
        [
            Badge(IconKind.Broadcast, Kit.Caption("RACE_LIVE_BADGE"), Theme.ErrorText).With(new RaceLiveVideoStatusComponent()),
            Badge(IconKind.Cancel, Kit.Caption("RACE_CANCELLED_BADGE"), Theme.ErrorText)
                .With(new RaceCancelledVisibilityComponent()),
            NameBadge(),
            Badge(IconKind.Ticket, bets, Theme.GreenText).With(new RaceBetsStatusComponent(bets.Localized())),
        ];
        return Wrap(6, badges).Padded(new Insets(0, 0, 3, 0)).With(new RaceStatusesComponent(badges, animator));
    }

    /// <summary>
    /// One colour serves icon, text and background, the last at 12% opacity. The label passed in is
    /// restyled in place, so callers can go on using their reference to it.
    /// </summary>
    private static Node Badge(IconKind icon, Label text, Color color) =>
        Row(3, Kit.Icon(icon, 12, color), text.Bold().Tinted(color)).Padded(7, 0).High(20)
            .Filled(color.WithAlpha(0.12f), Corners.Round);
}

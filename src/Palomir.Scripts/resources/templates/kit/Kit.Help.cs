namespace Palomir.Scripts.Templates;

public static partial class Kit
{
    /// <summary>How far the shade of an open tutorial reaches from its element: past the edges of any window.</summary>
    private const float SpotlightReach = 2000;

    /// <summary>How much larger than its element the shade's window is, across and down: a little room on either side.</summary>
    private const float SpotlightMargin = 2 * (SpotlightReach + 6);

    /// <summary>
    /// Puts a small pulsing question mark on the element's top right corner, until the user has read what it says.
    /// </summary>
    /// <param name="textKey">Also the tutorial's identity. It must not be part of another tutorial's key.</param>
    /// <param name="afterAnother">Waits until the user has closed some other tutorial.</param>
    /// <param name="pulses">False on a screen that is left open for long, which would never stop drawing.</param>
    public static T WithTutorial<T>(
        this T element, string textKey, string? titleKey = null, bool afterAnother = false, bool pulses = true)
        where T : IElement
    {
        Box outer = Halo(Theme.Link.WithAlpha(0.2f)), inner = Halo(Theme.Link.WithAlpha(0.4f)), face = Halo(Theme.Link);
        var overlay = new Canvas { OverrideSorting = true };
        var tutorial = new TutorialHintButton(textKey, titleKey, overlay);
        var bounce = new BouncingButtonAnimationComponent(face, inner, outer) { Enabled = pulses };
        var spotlight = new Node("Spotlight").Inactive().With(
            overlay,
            new Box(Theme.Shade, SpotlightReach + Theme.CardRadius) { StrokeWidth = SpotlightReach, BlocksInput = false },
            new TutorialStencilSizeAdjuster(element.Node, true, true, SpotlightMargin, SpotlightMargin));
        var mark = Center(Icon(IconKind.Help, 12, Theme.TextOnDark));
        var disc = new Node().Fill(4).Containing(outer, inner, face.Containing(mark));
        var badge = new Node("Tutorial").Sized(28).Pin(Align.End, Align.Start, right: 8, up: 8).Containing(disc, spotlight).With(
            tutorial,
            bounce,
            new TutorialButtonAnimator(tutorial, bounce),
            new TutorialVerticalAlignmentComponent(tutorial, element.Node));
        if (afterAnother)
            badge.Add(new TutorialSequenceComponent(CacheNamingHelper.TUTORIAL_CACHE_KEY));

        return element.Containing(badge.With(new TutorialDublicateRemoverComponent(tutorial)));
    }

    /// <summary>
    /// A heading that opens and closes the content under it. It has no surface: put it in a group, or raise it.
    /// </summary>
    public static AccordionComponent Accordion(IElement heading, IElement content, bool expanded = false)
    {
        var button = Row(12, heading.Grow(), Icon(IconKind.ChevronDown, 22).Out(out var arrow))
            .Padded(Theme.Gutter, 12).AtLeast(height: Theme.ButtonHeight).Tappable();
        var body = Column(content).Padded(new Insets(Theme.Gutter, Theme.Gutter, 0, Theme.Gutter)).Inactive();
        return Column(button, body).Add(new AccordionComponent(button, body, arrow, expanded));
    }
}

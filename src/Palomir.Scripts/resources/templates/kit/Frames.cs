namespace Palomir.Scripts.Templates;

/// <summary>The shapes of whole screens, dialogs and sheets. A template fills one and puts its view on it.</summary>
public static class Frames
{
    /// <summary>A column on the page colour, below the top bar.</summary>
    public static Node Screen(params ReadOnlySpan<IElement?> content) =>
        BareScreen(content).Padded(new Insets(0, 0, Theme.TopBarHeight, 0));

    /// <summary>A column on the page colour, for a screen without the top bar.</summary>
    public static Node BareScreen(params ReadOnlySpan<IElement?> content) => Column(content).Filled(Theme.Page);

    /// <summary>Cards or rows that scroll, above any buttons.</summary>
    public static Node List(ReadOnlySpan<IElement?> content, params ReadOnlySpan<IElement?> buttons)
    {
        var scroll = Kit.Scroll(Theme.Gutter, content);
        return Screen(scroll, buttons.IsEmpty ? null : ActionBar(scroll, buttons));
    }

    /// <summary>What a page is about, and a line more on it.</summary>
    public static Node Headline(Label title, Label? lead) => Column(4, title, lead?.Muted()).Padded(new Insets(0, 0, 8, 4));

    /// <summary>A headline and fields that scroll, above the button that Enter also presses.</summary>
    public static Node Form(Label title, Label? lead, ReadOnlySpan<IElement?> fields, Button submit, IElement? footer = null) =>
        List([Headline(title, lead), .. fields], submit, footer).With(new SubmitOnEnter(submit));

    /// <inheritdoc cref="Form(Label, Label, ReadOnlySpan{IElement}, Button, IElement)"/>
    public static Node Form(
        string titleKey, string? leadKey, ReadOnlySpan<IElement?> fields, Button submit, IElement? footer = null) =>
        Form(Kit.Display(titleKey), leadKey == null ? null : Kit.Body(leadKey), fields, submit, footer);

    /// <summary>A picture, a headline, a text and any details in the middle of the screen, above the buttons.</summary>
    public static Node Notice(
        IElement picture, Label title, Label? text, IElement? details, params ReadOnlySpan<IElement?> buttons)
    {
        var message =
            Kit.Scroll(12, picture, Gap(0), title.Centered(), text?.Muted().Centered(), details == null ? null : Gap(0), details);
        message.Content.Padded(24, Theme.Gutter);
        return Screen(Stack(message.AlignSelf(y: Align.Center)).Grow(), Column(8, buttons).Padded(Theme.Gutter));
    }

    /// <summary>A navy band at the top of a screen, continuing the top bar.</summary>
    public static Node Header(params ReadOnlySpan<IElement?> content) =>
        Column(4, content).Padded(new Insets(Theme.Gutter, Theme.Gutter, 0, Theme.Gutter)).Filled(Theme.Navy);

    /// <summary>
    /// The white strip of buttons at the bottom. It casts a shadow while more of the list above lies beneath it.
    /// </summary>
    public static Node ActionBar(ScrollView? above, params ReadOnlySpan<IElement?> buttons)
    {
        var shadow = new Shadow { Color = Theme.Shadow, Blur = 12, Drop = -2 };
        var bar = Column(8, buttons).Padded(new Insets(Theme.Gutter, Theme.Gutter, 12, Theme.Gutter)).With(shadow)
            .Filled(Theme.Card);
        return above == null ? bar : bar.With(new ScrollRectBottomShadowComponent(above, shadow));
    }

    /// <summary>A white box that pops up in the middle of a shaded screen.</summary>
    public static Node Dialog(params ReadOnlySpan<IElement?> content) => Dialog(new DialogOverlay(), content);

    /// <inheritdoc cref="Dialog(ReadOnlySpan{IElement})"/>
    public static Node Dialog(DialogOverlay overlay, params ReadOnlySpan<IElement?> content)
    {
        Box dim = new(Theme.Shade);
        var shade = dim.With(overlay, new DialogShade(dim)).Fill();
        var box = Column(12, content).Padded(new Insets(20, 20, 24, 20)).Filled(Theme.Card, Theme.SheetRadius).Wide(335);
        return Center(shade, box).Padded(0, 24).With(new DialogScaler(box, shade));
    }

    /// <summary>The icon on a disc that heads a dialog; out of sight until it is given a picture.</summary>
    public static DialogPicture DialogPicture()
    {
        var icon = new Picture { Color = Theme.TextOnDark }.Sized(36);
        var disc = new Box(Color.White, Corners.Round) { Gradient = Theme.Go };
        return new DialogPicture(Center(icon).Sized(64).With(disc).Inactive(), icon, disc);
    }

    /// <summary>A dialog that is a curtain: it slides in, and closes when swiped down or tapped beside.</summary>
    public static Node CurtainDialog(out DrawerManager curtain, params ReadOnlySpan<IElement?> content)
    {
        curtain = Curtain(disableOnHide: false, content);
        return new Node("CurtainDialog").Containing(curtain).With(new DrawerDialogComponent(curtain));
    }

    /// <summary>A sheet as high as its content that slides up over the whole screen. It starts closed.</summary>
    public static DrawerManager Curtain(params ReadOnlySpan<IElement?> content) =>
        Curtain(disableOnHide: true, content).Inactive();

    /// <summary>
    /// A bottom sheet that is dragged between heights, over the whole of its parent. Set its mode and limits on the result.
    /// </summary>
    public static Drawer Drawer(bool shaded, params ReadOnlySpan<IElement?> content)
    {
        var face = new Box(Theme.Card, Corners.Top(Theme.SheetRadius));
        var handle = Handle();
        var sheet = Column([handle.With(new DrawerIconResizer(handle.GetOrAdd<LayoutElement>())), .. content])
            .With(new Shadow { Color = Theme.Shadow, Blur = 16, Drop = -2 }, face, new DrawerCornerRounder(face))
            .Clipped().Dock(Edge.Bottom, 0);
        var drawer = new Drawer(sheet);
        if (shaded)
        {
            drawer.Overlay = new CanvasGroup { Alpha = 0, BlocksInput = false };
            drawer.Containing(Dismisser(drawer).Filled(Theme.Shade).With(drawer.Overlay));
        }

        return drawer.Containing(sheet).Fill();
    }

    private static DrawerManager Curtain(bool disableOnHide, ReadOnlySpan<IElement?> content)
    {
        var panel = Column(12, [Handle(), .. content]).Padded(new Insets(Theme.Gutter, Theme.Gutter, 0, Theme.Gutter))
            .Filled(Theme.Card, Corners.Top(Theme.SheetRadius));
        Box dim = new(Theme.Shade);
        var shade = dim.Node.Add(new CanvasGroup { Alpha = 0 });
        dim.Node.Add(new DialogShade(dim));
        var parameters = new ScrollRectPagesParameters
        {
            ScrollDirection = ScrollRectPagesSwipeDirection.Vertical,
            StartPosition = DrawerManager.SCROLL_PLACEHOLDER_PAGE,
        };
        var pages = ScrollView.Around(
            new ScrollRectPages(Column(), parameters) { Elastic = false, WheelTurnsPages = false }.Containing(shade));
        var curtain = new DrawerManager(pages, disableOnHide);
        shade.Node.Add(new DrawerComponentsVisibilityComponent(pages, EDrawerPosition.Bottom, EVisibilityAction.Hide));
        pages.Content.Containing(Dismisser(curtain).Out(out var placeholder), panel);
        return pages.Fill().With(
            new CurtainPlaceholderScaler(placeholder),
            new CurtainPanelLimiter(panel, gapAbove: Theme.TopBarHeight),
            new CurtainShade(pages, shade)).Node.Add(curtain);
    }

    private static Node Dismisser(IDrawerManager sheet)
    {
        var button = new Button { PressedOpacity = 1, DisabledOpacity = 1 };
        return button.With(new CurtainCloseComponent(sheet, button));
    }

    private static Node Handle() => Center(new Box(Theme.Line, Corners.Round).Sized(40, 4)).High(20).Clipped();
}

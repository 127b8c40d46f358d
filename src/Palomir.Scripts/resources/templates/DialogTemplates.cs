/*
 * Builds the node trees of the dialogs and files a factory for each dialog type in the catalog. A
 * factory first lays out the nodes, then attaches the dialog's component with With, handing it the
 * controls that it will drive. Message, Question and Farewell are layouts shared by several
 * dialogs, which differ in the component and in small changes made after the layout. Hint and
 * Tutorial arrange their nodes differently but fill the same HintDialog.Parts.
 */
namespace Palomir.Scripts.Templates;

/// <summary>The dialogs through which every feature talks to the user.</summary>
internal static class DialogTemplates
{
    public static void Register(TemplateCatalog catalog)
    {
        // C# evaluates the call to Message before the argument of With, so parts is already
        // assigned when ErrorDialog is constructed. The other one-line factories here depend on
        // the same order.
        catalog.Add<ErrorDialog>(() => Message(new DialogOverlay(), out var parts, out _).With(new ErrorDialog(parts)));
        catalog.Add<InfoDialog>(Info);
        catalog.Add<CreateProfileDialog>(CreateProfile);
        catalog.Add<TCDialog>(Terms);
        catalog.Add<ConfirmDialog>(() => Question(option: null, out var parts).With(new ConfirmDialog(parts)));
        catalog.Add<ConfirmAlwaysAutoSelectDialog>(QuestionWithOption);
        catalog.Add<ValidationDialog>(Validation);
        catalog.Add<NewVersionDialog>(() => Farewell(IconKind.Update, "NEW_VERSION", out var go).With(new NewVersionDialog(go)));
        catalog.Add<AppTerminationDialog>(
            () => Farewell(IconKind.FlagCheckered, "APP_TERMINATION", out var go).With(new AppTerminationDialog(go)));
        catalog.Add<HintDialog>(() => Hint(out var parts).With(new HintDialog(parts)));
        catalog.Add<TutorialItemDialog>(Tutorial);
    }

    /// <summary>The layout of the whole one-button family.</summary>
    public static Node Message(DialogOverlay overlay, out ErrorDialog.Parts parts, out ScrollView scroll)
    {
        // The order here is that of the constructor and not of the screen: the close button comes
        // first here but goes last into the frame below.
        parts = new(
            Kit.IconButton(IconKind.Close).Pin(Align.End, Align.Start, -6, -6),
            Frames.DialogPicture(),
            Kit.Heading().Centered().Lines(4),
            Kit.Body().Muted().Centered(),
            Kit.PrimaryButton("GENERAL_GOT_IT"));
        // Only the description scrolls. The title and the buttons stay outside the scroll view,
        // which is passed out because Terms needs it for its dialog.
        scroll = Scrolling(parts.Description);
        return Frames.Dialog(overlay, parts.Picture.Root, parts.Title, scroll, Gap(0), parts.MainButton, parts.CloseButton);
    }

    /// <summary>The sliding panel of hints and toasts.</summary>
    public static Node Hint(out HintDialog.Parts parts)
    {
        Picture icon = new Picture().Sized(28);
        // Title, text and anchor start inactive and the icon starts active, so a hint shows only
        // what has been switched on for it. Tutorial starts the other way round for title, text
        // and icon.
        Label title = Kit.Section().Inactive(), text = Kit.Body().Lines(20).Inactive();
        Node anchor = Column().Inactive();
        var close = Kit.OutlineButton("GENERAL_GOT_IT");
        var panel = Column(Column(16, Row(12, icon, Column(6, title, text).Grow()), anchor, close).Padded(new Insets(8, 8, 8, 0)))
            .With(new Shadow { Color = Theme.Navy.WithAlpha(0.3f), Blur = 24, Drop = 0 })
            .Filled(Theme.Card, Corners.Top(Theme.SheetRadius)).Dock(Edge.Bottom);
        parts = new(panel, new PointerTrigger(), icon, title, text, anchor, close);
        return new Node().Containing(parts.Overlay, panel);
    }

    /// <summary>It has no shade of its own: the tutorial's button dims everything but the element that it explains.</summary>
    private static Node Tutorial()
    {
        Label title = Kit.Section(), text = Kit.Body().Muted().Lines(12);
        var (icon, anchor, close) = (new Picture().Inactive(), Column().Inactive(), Kit.PrimaryButton("GENERAL_GOT_IT"));
        var lightbulb = Kit.Medallion(IconKind.LightbulbOnOutline, 40, Theme.Link).AlignSelf(y: Align.Start);
        var card = Column(16, Row(12, lightbulb, icon, Column(4, title, text).Grow()), anchor, close).Padded(20)
            .Raised(Theme.SheetRadius);
        // The panel is an outer column that only adds the gutter around the raised card. Its
        // layout group, not the card's, goes to TutorialItemDialog.
        var panel = Column(card).Padded(Theme.Gutter, 0);
        var parts = new HintDialog.Parts(panel, new PointerTrigger(), icon, title, text, anchor, close);
        return new Node().Containing(parts.Overlay, panel).With(new TutorialItemDialog(parts, panel.Get<LayoutGroup>()!));
    }

    private static Node Info()
    {
        // One overlay object serves both the layout and the dialog, so the AutoClose set here is
        // on the very overlay that InfoDialog holds.
        var overlay = new DialogOverlay { AutoClose = true };
        return Message(overlay, out var parts, out _).With(new InfoDialog(parts, overlay));
    }

    private static Node CreateProfile()
    {
        var overlay = new DialogOverlay { AutoClose = true };
        var dialog = Message(overlay, out var parts, out _);
        var silks = Row(4, Silks("1", 64), Silks("12", 92), Silks("11", 64)).Aligned(Align.Center, Align.End);
        // The row joins the parent that the frame gave the title, so this has to follow Message.
        // The index is set after the parent because it counts among that parent's children; 0 puts
        // the silks ahead of the title.
        silks.SetParent(parts.Title.Node.Parent);
        silks.SiblingIndex = 0;
        return dialog.With(new CreateProfileDialog(parts, overlay));

        static Picture Silks(string id, float size) => new Picture(Avatars.PictureOf(id)).Sized(size);
    }

    private static Node Terms()
    {
        var dialog = Message(new DialogOverlay(), out var parts, out var scroll);
        // Overrides the centring that Message gives every description, since long terms read
        // better from a left edge.
        parts.Description.Alignment = TextAlignment.Left;
        return dialog.With(new TCDialog(parts, scroll));
    }

    private static Node Question(IElement? option, out ConfirmDialog.Parts parts)
    {
        // The title starts inactive, so a question can consist of its message alone.
        parts = new(
            Frames.DialogPicture(),
            Kit.Heading().Centered().Lines(4).Inactive(),
            Kit.Body().Muted().Centered(),
            Kit.PrimaryButton("DIALOG_YES"),
            Kit.OutlineButton("DIALOG_CANCEL"));
        var buttons = Column(8, parts.ConfirmButton, parts.CancelButton);
        return Frames.Dialog(parts.Picture.Root, parts.Title, Scrolling(parts.Message), option, Gap(0), buttons);
    }

    private static Node QuestionWithOption()
    {
        var text = Kit.Body("DIALOG_NEVER_SHOW_AGAIN");
        var box = Kit.Checkbox(text).AlignSelf(Align.Center);
        // The option's toggle and its caption go to the dialog separately, as the box itself is
        // only layout.
        return Question(box, out var parts).With(new ConfirmAlwaysAutoSelectDialog(parts, box.Toggle, text.Localized()));
    }

    /// <summary>The height of a check's card with its spinner, title and one line of text.</summary>
    private const float ValidationContentHeight = 192;

    private static Node Validation()
    {
        Label title = Kit.Heading().Centered(), subtitle = Kit.Body().Muted().Centered();
        var picture = Frames.DialogPicture();
        var progress = Center(Kit.Spinner(48)).High(64);
        var close = Kit.PrimaryButton("GENERAL_GOT_IT").Inactive();
        var dialog = Frames.Dialog(progress, picture.Root, title, Scrolling(subtitle), Gap(0), close);

        // The check and its success keep one height, so that the card does not jump when the picture replaces the spinner.
        var content = progress.Parent!.Aligned(y: Align.Center).Get<LayoutElement>()!;
        // A minimum and not a fixed height: a longer text can still make the card taller than 192.
        // The parent exists only once Frames.Dialog has placed the spinner, which is why this
        // comes after it. ValidationDialog receives the same element.
        content.MinHeight = ValidationContentHeight;
        return dialog.With(new ValidationDialog(title.Localized(), subtitle.Localized(), progress, picture, close, content));
    }

    /// <summary>
    /// The prefix yields three text keys: NEW_VERSION needs NEW_VERSION_TITLE, NEW_VERSION_TEXT and
    /// NEW_VERSION_BUTTON. No close button is laid out; the action button is the only control
    /// passed out.
    /// </summary>
    private static Node Farewell(IconKind icon, string keyPrefix, out Button button) => Frames.Dialog(
        Kit.Medallion(icon),
        Kit.Heading($"{keyPrefix}_TITLE").Centered(),
        Kit.Body($"{keyPrefix}_TEXT").Muted().Centered(),
        Gap(0),
        button = Kit.PrimaryButton($"{keyPrefix}_BUTTON"));

    /// <summary>A server's message can be of any length, and must not push the buttons off the screen.</summary>
    public static ScrollView Scrolling(Label text) => ScrollView.Around(new ScrollView(Column(text)) { Elastic = false });
}

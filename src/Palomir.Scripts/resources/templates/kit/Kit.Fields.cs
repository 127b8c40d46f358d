namespace Palomir.Scripts.Templates;

public static partial class Kit
{
    private const int PinLength = 4;

    /// <summary>A text field between its title and its error message.</summary>
    /// <param name="trailing">Builds what stands at the field's right end in place of the state icons.</param>
    public static StyledInputField Field(
        string? titleKey,
        string? placeholderKey = null,
        ContentType type = ContentType.Standard,
        int limit = 0,
        string prefix = "",
        Func<TextField, IElement>? trailing = null)
    {
        Label text = Body(), placeholder = Body(placeholderKey).OneLine().Tinted(Theme.Disabled);
        Label? sign = prefix == "" ? null : Body().Muted();
        Label? title = FieldTitle(titleKey);
        Label error = Secondary().Tinted(Theme.ErrorText).Inactive();
        Node? success = trailing == null ? Icon(IconKind.Check, 20, Theme.Green).Inactive() : null;
        Node? failure = trailing == null ? Icon(IconKind.AlertCircleOutline, 20, Theme.Error).Inactive() : null;
        var frame = FieldFrame();
        var input = new TextField(text, placeholder)
        {
            ContentType = type,
            CharacterLimit = limit,
            PressedOpacity = 1,
            DisabledOpacity = 1,
        };
        var field = new StyledInputField(input, frame)
        {
            TitleText = title,
            PrefixComponent = sign,
            Prefix = prefix,
            SuccessIcon = success,
            ErrorIcon = failure,
        };

        var box = Row(4, sign, Stack(placeholder, text).Grow(), success, failure, trailing?.Invoke(input))
            .Padded(new Insets(14, trailing == null ? 14 : 4, 0, 0)).High(Theme.ButtonHeight).With(frame, input);
        return Column(6, title, box, error)
            .With(new StyledInputFieldErrorBlockComponent(field, error))
            .Add(field);
    }

    /// <summary>A masked field with an eye that unmasks it while held.</summary>
    public static StyledInputField PasswordField(string? titleKey, string? placeholderKey = null) =>
        Field(titleKey, placeholderKey, ContentType.Password, trailing: RevealButton);

    /// <summary>
    /// A masked field with a marker for each of four digits, filled once typed, and an eye that shows the digits while held.
    /// Its hint stands in the field while it is empty and idle, and at its right end while it is edited or filled.
    /// </summary>
    public static StyledInputField PinField(string? titleKey, string hintKey = "PIN_FIELD_HINT")
    {
        PasswordShowButton? eye = null;
        var field = Field(titleKey, hintKey, ContentType.Pin, PinLength, trailing: input => RevealButton(input, out eye));
        var input = field.InputField;
        Node[] empty = [.. Enumerable.Range(0, PinLength).Select(_ => PinSlot(PinDot(Theme.Disabled, stroke: 1.5f)).Inactive())];
        Node[] filled = [.. Enumerable.Range(0, PinLength).Select(_ => PinSlot(PinDot(Theme.Text)).Inactive())];
        Label digits = Section(), hint = Caption().RightAligned().Inactive();

        // The markers lie over the field's own text, which is never seen.
        input.Label.With(new CanvasGroup { Alpha = 0 }).Node.Parent!.Containing(Row([digits, .. filled, .. empty, Stack(hint).Padded(new Insets(8, 10, 0, 0)).Grow()]));
        var pin = input.Node.Add(
            new PinInputField(input, input.Node.Get<Box>()!, Theme.Card, Theme.Card, Theme.ErrorTint, digits, empty, filled)
            {
                HintField = hint,
                HintTextKey = hintKey,
                ShowPasswordButton = eye,
            });
        field.ErrorSetEvent += _ => pin.SetErrorMode();
        field.StateChangedEvent += () =>
        {
            if (field.State != EInputFieldState.Error)
                pin.Validate();
        };
        return field.With(new PlaceholderRemover(input));
    }

    /// <summary>The strength of what is typed in a password field; it goes under that field.</summary>
    public static PasswordStrengthAnchor PasswordMeter(StyledInputField password)
    {
        Box[] cells = [.. Enumerable.Range(0, 5).Select(_ => new Box(Theme.Track, Corners.Round).High(4).Share())];
        return Column(6, Row(4, cells), Secondary().Out(out var verdict))
            .Add(new PasswordStrengthAnchor(password.InputField, cells, verdict, Theme.Green, Theme.Line));
    }

    /// <summary>A drop-down that looks like a field. Give it a title with <see cref="Titled"/>.</summary>
    public static Dropdown Dropdown() =>
        Row(8, Body().OneLine().Grow().Out(out var caption), Icon(IconKind.ChevronDown, 22))
            .Padded(14, 0).High(Theme.ButtonHeight).With(FieldFrame().Out(out var frame)).Add(new StyledDropdown(caption, frame));

    public static Node Titled(string titleKey, IElement control) => Column(6, FieldTitle(titleKey), control);

    public static Switch Switch()
    {
        var track = new Box(Theme.Line, Corners.Round).Sized(48, 28);
        var knob = new Node("Knob").Sized(24).Raised(Corners.Round).Pin(Align.Center, Align.Center);
        return Center(track.Containing(knob)).Sized(48, Theme.TouchSize)
            .Add(new Switch(track, knob, offset: 10) { OnBackgroundColor = Theme.Green, OffBackgroundColor = Theme.Line });
    }

    /// <summary>A tick box with its text; the whole row is the toggle.</summary>
    public static ToggleWithError Checkbox(IElement text)
    {
        var frame = new Box(Theme.Disabled, 7) { StrokeWidth = 2 };
        var tick = Center(Icon(IconKind.CheckBold, 16, Theme.TextOnDark)).Filled(Theme.Go, 7);
        var toggle = new Toggle { Checkmark = tick };
        return Row(12, Stack(frame, tick).Sized(24), text.Grow()).AtLeast(height: Theme.TouchSize).With(toggle)
            .Add(new ToggleWithErrorColorSwap(toggle, frame, Theme.Disabled, Theme.Error));
    }

    /// <summary>One of several choices; the whole row is the toggle.</summary>
    public static Toggle Radio(IElement content, ToggleGroup? group = null)
    {
        var dot = new Box(Theme.Green, Corners.Round) { StrokeWidth = 7 };
        return Row(12, Stack(new Box(Theme.Disabled, Corners.Round) { StrokeWidth = 2 }, dot).Sized(24), content.Grow())
            .AtLeast(height: Theme.TouchSize).Add(new Toggle { Checkmark = dot, Group = group });
    }

    /// <summary>Turns a toggle's card green while it is on.</summary>
    public static Toggle Highlighted(this Toggle card)
    {
        var face = card.Node.Get<Box>()!;
        face.OutlineColor = Theme.Green;
        card.Restyled += on => (face.Color, face.OutlineWidth) = on ? (Theme.GreenTint, 2) : (Theme.Card, 0);
        return card;
    }

    /// <summary>The dots of a PIN above a keypad.</summary>
    public static PinKeyboard Keypad()
    {
        PinKeyboardButton[] keys = [.. Enumerable.Range(0, 10).Select(DigitKey)];
        var backspace = Center(Icon(IconKind.BackspaceOutline, 26, Theme.Text)).Tappable();
        var keyboard = new PinKeyboard(keys, backspace, PinLength);
        return Column(32,
                Row(20).Aligned(x: Align.Center).AtLeast(height: 16)
                    .With(new PinKeyboardDots(keyboard, () => new Box(Theme.Navy, Corners.Round).Sized(16))),
                Grid(3, 12, [.. keys[1..], new Node("Blank"), keys[0], backspace]))
            .Add(keyboard);
    }

    private static PinKeyboardButton DigitKey(int digit)
    {
        var text = Heading().Medium();
        text.Text = $"{digit}";
        var button = Center(text).High(60).Raised().Tappable();
        return button.Node.Add(new PinKeyboardButton(button, digit));
    }

    private static Node PinSlot(params ReadOnlySpan<IElement?> faces) => Center(faces).Wide(24);

    private static Box PinDot(Color color, float stroke = 0) => new Box(color, Corners.Round) { StrokeWidth = stroke }.Sized(12);

    private static Label? FieldTitle(string? key) => key == null ? null : Secondary(key).Medium();

    private static Box FieldFrame() => new(Theme.Card, Theme.FieldRadius) { OutlineWidth = 1, OutlineColor = Theme.Line };

    private static Node RevealButton(TextField input) => RevealButton(input, out _);

    private static Node RevealButton(TextField input, out PasswordShowButton button) =>
        Center(Icon(IconKind.EyeOutline, 22).Out(out var eye)).Sized(Theme.TouchSize)
            .With(button = new PasswordShowButton(input, eye, Icons.Of(IconKind.EyeOffOutline), Icons.Of(IconKind.EyeOutline))
            {
                ContentType = input.ContentType,
            });
}

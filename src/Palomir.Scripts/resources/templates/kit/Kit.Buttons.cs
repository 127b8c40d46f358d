namespace Palomir.Scripts.Templates;

public static partial class Kit
{
    /// <summary>The one green button of a screen.</summary>
    public static WebLoadingButton PrimaryButton(string key, string? loadingKey = null) =>
        RoundButton(Section(key).OnDark(), new Box(Theme.Disabled), CustomButton.ColorScheme.Green, loadingKey);

    /// <summary>For something that cannot be undone.</summary>
    public static WebLoadingButton UrgentButton(string key, string? loadingKey = null) =>
        RoundButton(Section(key).OnDark(), new Box(Theme.Disabled), CustomButton.ColorScheme.Orange, loadingKey);

    public static WebLoadingButton OutlineButton(string key, IconKind? icon = null, string? loadingKey = null) => RoundButton(
        Body(key).Medium(),
        new Box(Theme.Card) { OutlineWidth = 1, OutlineColor = Theme.Line },
        CustomButton.ColorScheme.Custom,
        loadingKey,
        icon is { } kind ? Icon(kind, 20, Theme.Text) : null);

    /// <summary>A second choice on navy.</summary>
    public static WebLoadingButton DarkButton(string key) =>
        RoundButton(Section(key).OnDark(), new Box(Theme.NavyRaised), CustomButton.ColorScheme.Custom, loadingKey: null);

    /// <summary>Blue text without a shape, centred in its place. It turns grey while it takes no taps.</summary>
    public static WebLoadingButton LinkButton(string key, Color? color = null)
    {
        var link = RoundButton(
                Body(key).Medium().Tinted(color ?? Theme.Link), new Box(Color.Clear), CustomButton.ColorScheme.Custom, null)
            .Padded(0).High(Theme.TouchSize);
        link.DisabledCaptionColor = Theme.Muted;
        return link;
    }

    public static Button IconButton(IconKind kind, Color? color = null) => IconButton(Icon(kind, 24, color));

    public static Button IconButton(Picture icon) => Center(icon).Sized(Theme.TouchSize).Tappable();

    /// <summary>The small "i" that opens an explanation.</summary>
    public static HintButton Hint(string? textKey, string? titleKey = null, Color? color = null)
    {
        var icon = Icon(IconKind.InformationOutline, 20, color);
        var button = new HintButton(textKey, titleKey);
        return IconButton(icon).With(new HintButtonVisualizer(button, icon, Theme.Link)).Node.Add(button);
    }

    /// <summary>A row that leads somewhere, for a <see cref="Group"/>.</summary>
    public static Button MenuRow(IconKind? icon, string titleKey, Label? detail = null) =>
        RowOf(icon, titleKey, detail, Icon(IconKind.ChevronRight, 22, Theme.Disabled)).Tappable();

    /// <summary>A row of a <see cref="Group"/> with a control, such as a switch, at its end.</summary>
    public static Node RowOf(IconKind? icon, string titleKey, Label? detail, IElement? trailing) =>
        Row(12,
                icon is { } kind ? Medallion(kind, 36, Theme.DeepBlue) : null,
                Column(Body(titleKey).Medium(), detail).Grow(),
                trailing)
            .Padded(Theme.Gutter, 10).AtLeast(height: 56);

    /// <summary>A choice among a few, navy while selected. Its holder switches the effects on its node.</summary>
    public static Button Chip(Label text)
    {
        var face = new Box(Theme.Card, Theme.FieldRadius) { OutlineWidth = 1, OutlineColor = Theme.Line };
        return Center(text).Padded(14, 0).High(Theme.TouchSize)
            .With(face,
                new SelectableColorSwapEffect(face, Theme.Navy, Theme.Card),
                new SelectableGradientEffect(face) { SelectedGradient = Theme.Chosen },
                new SelectableOutlineWidthEffect(face, 0, 1),
                new SelectableColorSwapEffect(text, Theme.TextOnDark, Theme.Text))
            .Tappable();
    }

    /// <summary>Makes the whole element a button.</summary>
    public static Button Tappable(this IElement element) => element.Node.Add(new Button());

    private static WebLoadingButton RoundButton(
        Label text, Box face, CustomButton.ColorScheme scheme, string? loadingKey, IElement? icon = null)
    {
        face.Radius = Corners.Round;
        var spinner = Spinner(20, text.Color, isLoading: false);
        return Row(8, spinner, icon, text.Shrinking()).Aligned(x: Align.Center).Padded(20, 0).High(Theme.ButtonHeight).With(face)
            .Add(new WebLoadingButton(face, scheme, text.Localized(), spinner)
            {
                LoadingTextKey = loadingKey,
                DisabledOpacity = scheme == CustomButton.ColorScheme.Custom ? 0.6f : 1,
            });
    }
}

namespace Palomir.Scripts.Templates;

/// <summary>The themed pieces that every template is made from.</summary>
/// <remarks>A text style takes a localization key; without one it is an empty label for a component to fill.</remarks>
public static partial class Kit
{
    /// <summary>How much larger a selected text is than its resting size.</summary>
    private const float SelectedGrowth = 1.5f;

    /// <summary>The app's name at poster size, for navy.</summary>
    public static Label Wordmark() => new("Palomir") { FontSize = 56, Weight = FontWeight.Black, Color = Theme.TextOnDark };

    /// <summary>44 black: a number that is the whole picture.</summary>
    public static Label Numeral() => Text(null, 44, FontWeight.Black, Theme.Text);

    /// <summary>28 bold: the headline of a screen.</summary>
    public static Label Display(string? key = null) => Text(key, 28, FontWeight.Bold, Theme.Text);

    /// <summary>22 bold: the headline of a dialog or a header.</summary>
    public static Label Heading(string? key = null) => Text(key, 22, FontWeight.Bold, Theme.Text);

    /// <summary>17 bold: sections, buttons and figures.</summary>
    public static Label Section(string? key = null) => Text(key, 17, FontWeight.Bold, Theme.Text);

    /// <summary>15 bold, one line: the name on a card or a row.</summary>
    public static Label Title(string? key = null) => Text(key, 15, FontWeight.Bold, Theme.Text).OneLine();

    /// <summary>15: running text.</summary>
    public static Label Body(string? key = null) => Text(key, 15, FontWeight.Regular, Theme.Text);

    /// <summary>13 muted: the line under a title.</summary>
    public static Label Secondary(string? key = null) => Text(key, 13, FontWeight.Regular, Theme.Muted);

    /// <summary>11 muted, one line: what a figure is.</summary>
    public static Label Caption(string? key = null) => Text(key, 11, FontWeight.Medium, Theme.Muted).OneLine();

    /// <summary>13 bold, one line: inside a pill.</summary>
    public static Label PillText(string? key = null) => Text(key, 13, FontWeight.Bold, Theme.Text).OneLine();

    extension(Label label)
    {
        /// <summary>The component through which code changes the label's key.</summary>
        public StaticTextLabel Localized() => label.Node.Get<StaticTextLabel>() ?? label.Node.Add(new StaticTextLabel(label));

        public Label Centered() => Styled(label, () => label.Alignment = TextAlignment.Center);

        public Label RightAligned() => Styled(label, () => label.Alignment = TextAlignment.Right);

        public Label Bold() => Styled(label, () => label.Weight = FontWeight.Bold);

        public Label Medium() => Styled(label, () => label.Weight = FontWeight.Medium);

        public Label Muted() => label.Tinted(Theme.Muted);

        /// <summary>The same role on navy or on a gradient.</summary>
        public Label OnDark() => label.Tinted(label.Color == Theme.Muted ? Theme.MutedOnDark : Theme.TextOnDark);

        public Label OneLine() => label.Lines(1);

        /// <summary>Ends in an ellipsis after this many lines; 0 allows any number.</summary>
        public Label Lines(int count) => Styled(label, () => label.MaxLines = count);

        /// <summary>A selectable effect that makes the text a little larger while its holder is selected.</summary>
        public SelectableFontSizeEffect GrowsWhenSelected() =>
            new(label, label.FontSize + SelectedGrowth, (int)MathF.Round(label.FontSize));

        /// <summary>One line that gets smaller before it is cut.</summary>
        public Label Shrinking() => Styled(label.OneLine(), () => label.MinFontSize = label.FontSize * 0.7f);

        /// <summary>For names and other outside text that must never be read as markup.</summary>
        public Label Plain() => Styled(label, () => label.RichText = false);

        /// <summary>One plain line, with the component that fills it.</summary>
        public Label Showing(Func<Label, Component> field) => label.OneLine().Plain().With(field(label));
    }

    public static T Tinted<T>(this T graphic, Color color) where T : Graphic => Styled(graphic, () => graphic.Color = color);

    private static Label Text(string? key, float size, FontWeight weight, Color color)
    {
        var label = new Label { FontSize = size, Weight = weight, Color = color };
        label.With(new OpenHyperlinks(label) { UrlColor = Theme.Link });
        return key == null ? label : label.With(new StaticTextLabel(label, key));
    }

    private static T Styled<T>(T element, Action change)
    {
        change();
        return element;
    }
}

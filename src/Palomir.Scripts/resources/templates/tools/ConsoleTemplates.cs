/*
 * Turns the model of a developer console screen into a page with a title bar and grouped rows.
 * Page drops categories without rows, Category builds a group for each of the rest, and RowOf
 * picks the layout by the type of the row. Calling connects a button to its action, and Saying
 * writes texts directly instead of looking up a key.
 */
using Palomir.Scripts.Tools;

namespace Palomir.Scripts.Templates;

/// <summary>The pages of the developer console.</summary>
internal static class ConsoleTemplates
{
    /// <param name="back">Null on the first page.</param>
    public static Node Page(ConsoleScreen screen, Action? back, Action close) => Frames.BareScreen(
        Row(4,
                back is null ? Gap(6) : Calling(Kit.IconButton(IconKind.ArrowLeft, Theme.TextOnDark), back),
                Kit.Section().OnDark().OneLine().Saying(screen.Title).Grow(),
                Calling(Kit.IconButton(IconKind.Close, Theme.TextOnDark), close))
            .Padded(6, 0).High(Theme.TopBarHeight).Filled(Theme.Navy),
        Kit.Scroll(Theme.Gutter, [.. screen.Categories.Where(category => category.Rows.Count > 0).Select(Category)]));

    /// <summary>For the words of the developer tools, which are neither translated nor marked up.</summary>
    public static Label Saying(this Label label, string text)
    {
        // Plain comes first, so the label is already set to take the text literally when it
        // arrives. The same label is returned to allow chaining.
        label.Plain().Text = text;
        return label;
    }

    /// <summary>
    /// A category with an empty name gets no heading, only its group.
    /// </summary>
    private static Node Category(ConsoleCategory category) => Column(8,
        category.Name == "" ? null : Kit.Secondary().Medium().Saying(category.Name),
        Kit.Group([.. category.Rows.Select(RowOf)]));

    /// <summary>
    /// The type of the row decides its look. A kind without a case throws while the page is being
    /// built, so a new ConsoleRow type needs a case here.
    /// </summary>
    private static IElement RowOf(ConsoleRow row) => row switch
    {
        ConsoleButton button => Line(
            button.Tapped, Kit.Icon(button.Icon, 22, Theme.DeepBlue), Kit.Body().Medium().Saying(button.Name).Grow()),
        ConsoleText text => Line(text.Tapped, Kit.Secondary().Tinted(Theme.Text).Lines(4).Saying(text.Text).Grow()),
        ConsoleDropdown choice => Column(8, Kit.Body().Medium().Saying(choice.Name), Choice(choice)).Padded(Theme.Gutter),
        _ => throw new ArgumentException($"There is no template for a {row.GetType().Name}."),
    };

    /// <summary>
    /// The button spans the whole row and not just its icon or text, with at least the height for
    /// touch.
    /// </summary>
    private static Button Line(Action tapped, params ReadOnlySpan<IElement?> content) =>
        Calling(Row(12, content).Padded(Theme.Gutter, 8).AtLeast(height: Theme.TouchSize).Tappable(), tapped);

    private static Dropdown Choice(ConsoleDropdown choice)
    {
        var dropdown = Kit.Dropdown();
        // The options are set before the selection, which has to refer to one of them.
        dropdown.Options = choice.Options;
        // Reads the current choice once, at build time, and sets it without raising an event. As
        // the handler is also added only afterwards, opening the page does not count as a pick.
        dropdown.SetWithoutNotify(choice.Selected());
        dropdown.Picked += choice.Picked;
        return dropdown;
    }

    /// <summary>
    /// Returns the button it was given, so a handler can be added in the middle of a layout
    /// expression.
    /// </summary>
    private static Button Calling(Button button, Action action)
    {
        button.Clicked += action;
        return button;
    }
}

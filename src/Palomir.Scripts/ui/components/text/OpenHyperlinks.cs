namespace Palomir.Scripts.UI.Components;

/// <summary>
/// Colours a label's links and follows the one that is tapped. Beside them the label is no target, so that a tap there
/// reaches the tick box or the card behind it.
/// </summary>
public sealed class OpenHyperlinks(Label label) : Component, IClickHandler, IPressHandler, ICursorSource
{
    public const string LinkSplitter = ":";

    private static readonly Color DefaultUrlColor = Color.FromBytes(0, 129, 218, 255);

    /// <summary>The label draws every character of its links in it, so a text laid out again keeps it.</summary>
    public Color UrlColor
    {
        get => label.LinkColor ?? DefaultUrlColor;
        set => label.LinkColor = value;
    }

    public Cursor Cursor => Cursor.Hand;

    /// <summary>An id is a web address, "type:value", or a type alone, whose value is then the link's text.</summary>
    public static void ParseLink(string id, string text)
    {
        string[] parts = id.StartsWith("http", StringComparison.Ordinal)
            ? [HyperLinkService.LinkKey, id]
            : id.Split(LinkSplitter, 2, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length > 0)
            App.Services.HyperLink.ExecuteHyperLink(parts[0], parts.ElementAtOrDefault(1) ?? text);
    }

    protected override void OnCreated() => label.LinkColor ??= DefaultUrlColor;

    public bool Covers(Vector2 screenPoint) => label.LinkAt(screenPoint) != null;

    public void OnClick(PointerEvent pointer)
    {
        if (label.LinkAt(pointer.Position) is { } id)
            ParseLink(id, label.LinkTextAt(pointer.Position));
    }

    // Taking the press keeps whatever is behind the link from looking pressed.
    void IPressHandler.OnPointerDown(PointerEvent pointer) { }

    void IPressHandler.OnPointerUp(PointerEvent pointer) { }
}

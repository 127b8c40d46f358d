namespace Palomir.Engine.Text;

/// <summary>A picture that stands in a line of text. Without a tint it takes the colour of the text around it.</summary>
internal sealed record InlineSprite(Image Image, Color? Tint);

/// <summary>The pictures that markup can name in a sprite tag. A name that is not registered takes no room.</summary>
public static class InlineSprites
{
    /// <summary>The telephone sign, which the font lacks and an icon stands in for.</summary>
    internal const char TelephoneSign = '\u2706';

    private static readonly Dictionary<string, InlineSprite> Registered = [];

    internal static InlineSprite Telephone { get; } = new(Image.FromPath(
        "M5 3h3.4l1.6 5-2.4 2.2a14 14 0 0 0 6.2 6.2L16 14l5 1.6V19a2 2 0 0 1-2 2A16 16 0 0 1 3 5a2 2 0 0 1 2-2z"), null);

    /// <summary>Registers a square picture. One that keeps its colours ignores the tag's tint=1.</summary>
    public static void Register(string name, Image image, bool keepColors = false) =>
        Registered[name] = new InlineSprite(image, keepColors ? Color.White : null);

    internal static InlineSprite? Find(string name, bool tint) =>
        Registered.TryGetValue(name, out var sprite) && !tint ? sprite with { Tint = Color.White } : sprite;
}

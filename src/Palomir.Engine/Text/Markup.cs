using System.Text;

namespace Palomir.Engine.Text;

/// <summary>
/// The rich text of a <see cref="Label"/>. Its tags are b, i, u, s, sup, br, font-weight=500, color=#RRGGBB[AA], size=20,
/// size=+3, size=60%, link=id and sprite name="Coin" tint=1. Values may be quoted or bare. Anything else shows as written.
/// </summary>
public static class Markup
{
    /// <summary>Makes text from outside safe to put inside markup: it will show exactly as it is.</summary>
    public static string Escape(string? text) => text?.Replace("<", "<lt>") ?? "";

    /// <summary>The text that a reader sees, without tags and sprites.</summary>
    public static string Strip(string markup)
    {
        if (!markup.Contains('<'))
            return markup;

        var plain = new StringBuilder();
        foreach (var run in MarkupParser.Parse(markup, new TextStyle(1, FontWeight.Regular)))
            plain.Append(run.Text);
        return plain.ToString();
    }
}

/*
 * Turns a marked-up string into a flat list of runs, each holding its text and the full style in
 * force there. Parse makes one parser per string, and Read scans for brackets and hands what lies
 * between them to TryTag. A tag adds a run of its own, opens a style through TryOpen or ends one
 * through Close; a refused tag stays in the text around it. The open tags and the current style
 * change together: opening applies one tag on top, closing replays the rest from the base style.
 */
using System.Globalization;

namespace Palomir.Engine.Text;

/// <summary>Cuts <see cref="Markup"/> into styled runs. Tags need not nest properly: each closes the last of its name.</summary>
internal sealed class MarkupParser(TextStyle baseStyle)
{
    /// <summary>A bracket that is not closed within this many characters opens no tag.</summary>
    private const int MaxTagLength = 512;

    /// <summary>Tags past this depth show as written, which bounds the work that a hostile text can cause.</summary>
    private const int MaxOpenTags = 32;

    private const float MinSize = 1;
    private const float MaxSize = 200;
    private const float SuperscriptScale = 0.6f;
    private const float SuperscriptRise = 0.33f;

    private readonly List<TextRun> _runs = [];
    /// <summary>
    /// In order of opening, because Close replays them in that order. Between tags, _style equals
    /// _base with these applied.
    /// </summary>
    private readonly List<(string Name, string Value)> _open = [];
    private readonly TextStyle _base = baseStyle;
    private TextStyle _style = baseStyle;

    public static List<TextRun> Parse(string markup, TextStyle style) => new MarkupParser(style).Read(markup);

    private List<TextRun> Read(string markup)
    {
        var textStart = 0;
        for (var at = markup.IndexOf('<'); at >= 0; at = markup.IndexOf('<', at + 1))
        {
            var rest = markup.AsSpan(at + 1, Math.Min(MaxTagLength, markup.Length - at - 1));
            var length = rest.IndexOfAny('<', '>');
            // Zero or less means an empty tag or no bracket within reach. If another opening
            // bracket comes first, this one is plain text and the scan goes on to the next.
            if (length <= 0 || rest[length] != '>')
                continue;

            // The tag may add a run and change the style, so the place and style of the text
            // before it are noted first. With "a" before a br tag, the line break becomes run 0,
            // then "a" is inserted ahead of it.
            var (styleBefore, place) = (_style, _runs.Count);
            if (!TryTag(rest[..length].ToString()))
                continue;

            if (at > textStart)
                _runs.Insert(place, new TextRun(markup[textStart..at], styleBefore));
            textStart = at + length + 2;
        }

        if (textStart < markup.Length)
            _runs.Add(new TextRun(markup[textStart..], _style));
        return _runs;
    }

    private bool TryTag(string tag)
    {
        var nameEnd = tag.AsSpan().IndexOfAny('=', ' ');
        var name = (nameEnd < 0 ? tag : tag[..nameEnd]).ToLowerInvariant();
        // Keeps the separator: "=+3" for a size, or a leading space for a sprite, which Attribute
        // searches for.
        var rest = nameEnd < 0 ? "" : tag[nameEnd..];
        switch (name)
        {
            case "br" or "br/" when rest.Trim() is "" or "/":
                _runs.Add(new TextRun("\n", _style));
                return true;
            case "lt" when rest == "":
                _runs.Add(new TextRun("<", _style));
                return true;
            case "sprite" when Attribute(rest, "name") is { } sprite:
                _runs.Add(new TextRun("", _style, sprite, Attribute(rest, "tint") == "1"));
                return true;
            // A closing tag with nothing to close still counts as a tag, so it vanishes from the
            // text.
            case "/b" or "/i" or "/u" or "/s" or "/sup" or "/color" or "/size" or "/font-weight" or "/link" when rest == "":
                Close(name[1..]);
                return true;
            default:
                return (rest == "" || rest[0] == '=') && TryOpen(name, rest.TrimStart('=').Trim('"'));
        }
    }

    private bool TryOpen(string name, string value)
    {
        if (_open.Count >= MaxOpenTags || Apply(_style, name, value) is not { } style)
            return false;

        _open.Add((name, value));
        _style = style;
        return true;
    }

    private void Close(string name)
    {
        var index = _open.FindLastIndex(tag => tag.Name == name);
        if (index < 0)
            return;

        // A style cannot be undone alone, as a superscript builds on the size before it. The
        // replay yields no null: whether Apply accepts a tag depends on its name, its value and
        // the fixed base size, not on the style passed in.
        _open.RemoveAt(index);
        _style = _base;
        foreach (var tag in _open)
            _style = Apply(_style, tag.Name, tag.Value)!;
    }

    /// <summary>
    /// Null refuses the tag. At size 20 a superscript gets size 12 and rise 6.6; a size of 30
    /// inside it becomes 18, with the rise unchanged.
    /// </summary>
    private TextStyle? Apply(TextStyle style, string name, string value) => (name, value) switch
    {
        ("b", "") => style with { Weight = FontWeight.Bold },
        ("i", "") => style with { Italic = true },
        ("u", "") => style with { Underline = true },
        ("s", "") => style with { Strikethrough = true },
        ("sup", "") => style with { Size = style.Size * SuperscriptScale, Rise = style.Rise + style.Size * SuperscriptRise },
        ("link", not "") => style with { Link = value },
        ("color", _) when Color.TryParse(value, out var color) => style with { Color = color },
        ("size", _) when ReadSize(value) is { } size =>
            style with { Size = Math.Clamp(size, MinSize, MaxSize) * (style.Rise > 0 ? SuperscriptScale : 1) },
        ("font-weight", _) when ReadNumber(value) is { } weight => style with { Weight = NearestWeight(weight) },
        _ => null,
    };

    /// <summary>
    /// Relative sizes count from the base style, not the enclosing tag: at base 20, "60%" is 12 and
    /// "+3" is 23. An unreadable number stays null through the arithmetic.
    /// </summary>
    private float? ReadSize(string value) => value switch
    {
        [.. var percent, '%'] => _base.Size * ReadNumber(percent) / 100,
        ['+' or '-', ..] => _base.Size + ReadNumber(value),
        _ => ReadNumber(value),
    };

    /// <summary>
    /// Infinity and NaN parse as floats, but NaN would pass through the clamp on sizes.
    /// </summary>
    private static float? ReadNumber(string value) =>
        float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) && float.IsFinite(number)
            ? number
            : null;

    private static FontWeight NearestWeight(float weight) => weight switch
    {
        < 500 => FontWeight.Regular,
        < 600 => FontWeight.Medium,
        < 800 => FontWeight.Bold,
        _ => FontWeight.Black,
    };

    private static string? Attribute(string attributes, string name)
    {
        var at = attributes.IndexOf($" {name}=", StringComparison.OrdinalIgnoreCase);
        if (at < 0)
            return null;

        // Skips the space, the name and the equals sign. A quoted value may hold spaces; a bare
        // one ends at the first.
        var value = attributes[(at + name.Length + 2)..];
        return value.StartsWith('"') ? value.Split('"')[1] : value.Split(' ')[0];
    }
}

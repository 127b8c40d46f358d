namespace Palomir.Engine.Text;

internal enum GlyphKind : byte
{
    Letter,

    /// <summary>A hyphen or slash, after which a line may break.</summary>
    Joint,

    /// <summary>A blank. It may hang past the end of a wrapped line.</summary>
    Space,

    LineBreak,
}

/// <summary>
/// A glyph or sprite at its size, before it is put on a line. <c>Index</c> is its character's in the plain text.
/// </summary>
internal readonly record struct Glyph(GlyphKind Kind, int Index, TextStyle Style, float Advance)
{
    /// <summary>The room that an inline sprite takes, in ems.</summary>
    private const float SpriteAdvance = 1.1f;

    public ShapedGlyph Shape { get; init; }
    public InlineSprite? Sprite { get; init; }

    /// <summary>Shapes runs word by word, so that the words of one text serve the next from the cache.</summary>
    public static List<Glyph> From(ReadOnlySpan<TextRun> runs)
    {
        var length = 0;
        foreach (var run in runs)
            length += Math.Max(run.Text.Length, 1);

        var glyphs = new List<Glyph>(length);
        var index = 0;
        foreach (var run in runs)
        {
            if (run.Sprite != null && InlineSprites.Find(run.Sprite, run.TintSprite) is { } sprite)
                glyphs.Add(Of(sprite, index, run.Style));
            AddText(glyphs, run.Text, index, run.Style);
            index += run.Text.Length;
        }

        return glyphs;
    }

    public static Glyph Of(char character, GlyphKind kind, int index, TextStyle style)
    {
        var shape = style.Face.Shape([character])[0];
        return new Glyph(kind, index, style, shape.Advance * style.Size) { Shape = shape };
    }

    private static Glyph Of(InlineSprite sprite, int index, TextStyle style) =>
        new(GlyphKind.Letter, index, style, SpriteAdvance * style.Size) { Sprite = sprite };

    private static void AddText(List<Glyph> glyphs, ReadOnlySpan<char> text, int index, TextStyle style)
    {
        var wordStart = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var character = text[i];
            if (character is not (' ' or InlineSprites.TelephoneSign) && !char.IsControl(character))
                continue;

            AddWord(glyphs, text[wordStart..i], index + wordStart, style);
            wordStart = i + 1;
            if (character == '\n')
                glyphs.Add(new Glyph(GlyphKind.LineBreak, index + i, style, 0));
            else if (character == '\t')
                glyphs.Add(new Glyph(GlyphKind.Space, index + i, style, style.Size));
            else if (character == ' ')
                glyphs.Add(Of(' ', GlyphKind.Space, index + i, style));
            else if (character == InlineSprites.TelephoneSign)
                glyphs.Add(Of(InlineSprites.Telephone, index + i, style));
        }

        AddWord(glyphs, text[wordStart..], index + wordStart, style);
    }

    private static void AddWord(List<Glyph> glyphs, ReadOnlySpan<char> word, int index, TextStyle style)
    {
        if (word.IsEmpty)
            return;

        foreach (var shape in style.Face.Shape(word))
        {
            // A leading hyphen is a minus sign, and the slash of "5/2" belongs to its number.
            var at = shape.Cluster;
            var isJoint = at > 0 && word[at] is '-' or '/' or '\u2013' or '\u2014' && char.IsLetter(word[at - 1]);
            var kind = isJoint ? GlyphKind.Joint : GlyphKind.Letter;
            glyphs.Add(new Glyph(kind, index + at, style, shape.Advance * style.Size) { Shape = shape });
        }
    }
}

namespace Palomir.Engine.Text;

/// <summary>Where the lines of a text stand across its rectangle.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>The glyphs from <c>Start</c> up to <c>End</c>, followed by an ellipsis where the text was cut.</summary>
internal readonly record struct TextLine(int Start, int End, float Left, float Top, float Width, float Height, float Baseline)
{
    public Glyph? Ellipsis { get; init; }

    public float Bottom => Top + Height;
}

/// <summary>The room that a text is broken into lines for. What does not fit ends in an ellipsis.</summary>
internal readonly record struct TextFrame(
    float Width, float LineHeight, int MaxLines = 0, float Height = float.PositiveInfinity, TextAlignment Alignment = default);

/// <summary>Glyphs broken into lines. The origin is the top left and y grows downwards. There is always a line.</summary>
internal sealed class TextLayout
{
    /// <summary>Rounding in the layout must not wrap a text that was given exactly its preferred width.</summary>
    private const float Tolerance = 0.05f;

    private readonly TextStyle _style;

    public TextLayout(List<Glyph> glyphs, TextStyle style, TextFrame frame)
    {
        (Glyphs, _style, Frame) = (glyphs, style, frame);
        for (var start = 0; start <= glyphs.Count;)
        {
            var (end, next) = FindBreak(start);
            var line = MakeLine(start, end, null);
            var hasMore = next <= glyphs.Count;
            if (hasMore && IsLast(line))
            {
                IsTruncated = HasInk(next);
                Add(IsTruncated ? CutLine(start) : line);
                break;
            }

            Add(line);
            start = next;
        }
    }

    public List<Glyph> Glyphs { get; }
    public TextFrame Frame { get; }
    public List<TextLine> Lines { get; } = new(1);
    public float Width { get; private set; }
    public float Height { get; private set; }
    public bool IsTruncated { get; }

    /// <summary>The glyph under a point, or near it by up to <paramref name="slack"/>.</summary>
    public Glyph? GlyphAt(Vector2 point, float slack, Predicate<Glyph> match)
    {
        var (nearest, nearestDistance) = ((Glyph?)null, slack);
        foreach (var line in Lines)
        {
            var distanceY = Math.Max(0, Math.Max(line.Top - point.Y, point.Y - line.Bottom));
            var x = line.Left;
            for (var i = line.Start; i < line.End && distanceY <= slack; x += Glyphs[i++].Advance)
            {
                var distance = distanceY + Math.Max(0, Math.Max(x - point.X, point.X - x - Glyphs[i].Advance));
                if (distance <= nearestDistance && match(Glyphs[i]))
                    (nearest, nearestDistance) = (Glyphs[i], distance);
            }
        }

        return nearest;
    }

    /// <summary>Where on a line the caret stands before a character; the nearer end for a character of another line.</summary>
    public float CaretX(TextLine line, int index)
    {
        var x = line.Left;
        for (var i = line.Start; i < line.End && Glyphs[i].Index < index; i++)
            x += Glyphs[i].Advance;
        return x;
    }

    /// <summary>The caret position nearest to a point, in a text of <paramref name="length"/> characters.</summary>
    public int CaretAt(Vector2 point, int length)
    {
        var number = Lines.FindIndex(candidate => point.Y < candidate.Bottom);
        var line = Lines[number < 0 ? ^1 : number];
        var x = line.Left;
        for (var i = line.Start; i < line.End; x += Glyphs[i++].Advance)
        {
            if (point.X < x + Glyphs[i].Advance / 2)
                return Glyphs[i].Index;
        }

        return line.End < Glyphs.Count ? Glyphs[line.End].Index : length;
    }

    /// <summary>Where the line from <paramref name="start"/> ends and the next begins; past the count when none does.</summary>
    private (int End, int Next) FindBreak(int start)
    {
        var (x, end, next) = (0f, start, start);
        for (var i = start; i < Glyphs.Count; i++)
        {
            var glyph = Glyphs[i];
            if (glyph.Kind == GlyphKind.LineBreak)
                return (i, i + 1);

            x += glyph.Advance;
            if (glyph.Kind == GlyphKind.Space)
            {
                end = next == i ? end : i;
                next = i + 1;
            }
            else if (x > Frame.Width + Tolerance && i > start && glyph.Advance > 0)
            {
                return end > start ? (end, next) : (i, i);
            }
            else if (glyph.Kind == GlyphKind.Joint)
            {
                end = next = i + 1;
            }
        }

        return (Glyphs.Count, Glyphs.Count + 1);
    }

    // A line that would show by less than half is not begun.
    private bool IsLast(TextLine line) => Lines.Count + 1 == Frame.MaxLines || line.Bottom + line.Height / 2 > Frame.Height;

    private bool HasInk(int start) => Glyphs.FindIndex(start, glyph => glyph.Kind is GlyphKind.Letter or GlyphKind.Joint) >= 0;

    private TextLine CutLine(int start)
    {
        var (x, end) = (0f, start);
        var ellipsis = Glyph.Of('\u2026', GlyphKind.Letter, Glyphs[start].Index, Glyphs[start].Style);
        for (var i = start; i < Glyphs.Count && Glyphs[i].Kind != GlyphKind.LineBreak; i++)
        {
            var glyph = Glyphs[i];
            var after = Glyph.Of('\u2026', GlyphKind.Letter, glyph.Index, glyph.Style);
            x += glyph.Advance;
            if (x + after.Advance > Frame.Width + Tolerance)
                break;
            if (glyph.Kind != GlyphKind.Space)
                (end, ellipsis) = (i + 1, after);
        }

        return MakeLine(start, end, ellipsis);
    }

    private TextLine MakeLine(int start, int end, Glyph? ellipsis)
    {
        var (width, size) = (ellipsis?.Advance ?? 0, start == end ? _style.Size : 0);
        for (var i = start; i < end; i++)
        {
            width += Glyphs[i].Advance;
            size = Math.Max(size, Glyphs[i].Style.Size);
        }

        var spare = float.IsFinite(Frame.Width) ? Math.Max(0, Frame.Width - width) : 0;
        var height = MathF.Round(size * Frame.LineHeight);
        var baseline = Height + height / 2 + size * FontFace.BaselineBelowMiddle;
        var left = spare * (int)Frame.Alignment / 2;
        return new TextLine(start, end, left, Height, width, height, baseline) { Ellipsis = ellipsis };
    }

    private void Add(TextLine line)
    {
        Lines.Add(line);
        Width = Math.Max(Width, line.Width);
        Height = line.Bottom;
    }
}

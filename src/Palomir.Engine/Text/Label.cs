using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Palomir.Engine.Text;

/// <summary>Where a text stands in a rectangle that is taller than it.</summary>
public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}

/// <summary>
/// Text with <see cref="Markup"/>, wrapped to its node's width. What does not fit ends in an ellipsis. Setting a property to
/// the value it has costs nothing.
/// </summary>
public class Label : Graphic, ISizeSource
{
    /// <summary>The height of a line as a multiple of its font size.</summary>
    private const float LineHeight = 1.3f;

    /// <summary>How far beside a link a tap still counts as on it.</summary>
    private const float LinkSlack = 8;

    /// <summary>Text shrinks in steps of this many units, so that few sizes ever need drawing.</summary>
    private const float ShrinkStep = 0.5f;

    /// <summary>The width that the text of a field asks for, in ems.</summary>
    private const float FieldWidth = 3;

    private TextStyle? _style;
    private List<Glyph>? _glyphs;
    private TextLayout? _unwrapped;
    private TextLayout? _wrapped;
    private Fitted? _fitted;
    private string? _plainText;

    public Label(string? text = "") => (Text, Color) = (text, Color.Black);

    [AllowNull]
    public string Text { get; set => Restyle(ref field, value ?? ""); } = "";

    public float FontSize { get; set => Restyle(ref field, value); } = 15;
    public FontWeight Weight { get; set => Restyle(ref field, value); } = FontWeight.Regular;
    public bool Strikethrough { get; set => Restyle(ref field, value); }

    /// <summary>Whether tags are read. Turn it off for a text that comes wholly from outside.</summary>
    public bool RichText { get; set => Restyle(ref field, value); } = true;

    /// <summary>The colour of links, whatever colour the markup gives them.</summary>
    public Color? LinkColor { get; set => Restyle(ref field, value); }

    public TextAlignment Alignment { get; set => Restyle(ref field, value); }
    public VerticalAlignment VerticalAlignment { get; set => Restyle(ref field, value); } = VerticalAlignment.Middle;

    /// <summary>The most lines shown, or 0 for any number.</summary>
    public int MaxLines { get; set => Restyle(ref field, value); }

    /// <summary>When above 0, a text that does not fit shrinks as far as this size before it is cut.</summary>
    public float MinFontSize { get; set => Restyle(ref field, value); }

    /// <summary>The text that a reader sees, without tags and sprites.</summary>
    public string PlainText => _plainText ??= RichText ? Markup.Strip(Text) : Text;

    /// <summary>Whether the text is cut short at the node's present size.</summary>
    public bool IsTruncated => Fit(Node.Size).Layout.IsTruncated;

    /// <summary>The ids of the text's links, in order.</summary>
    public IEnumerable<string> Links => Glyphs.Select(glyph => glyph.Style.Link).OfType<string>().Distinct();

    /// <summary>The field whose text this label shows, if any. Such a text scrolls instead of being cut.</summary>
    internal TextField? Field { get; set => Restyle(ref field, value); }

    private TextStyle Style => _style ??= new TextStyle(FontSize, Weight) { Strikethrough = Strikethrough };

    private List<Glyph> Glyphs => _glyphs ??= RichText && Text.Contains('<')
        ? Glyph.From([.. MarkupParser.Parse(Text, Style).Select(ColorLink)])
        : Glyph.From([new TextRun(Text, Style)]);

    private TextLayout Unwrapped => _unwrapped ??= new(Glyphs, Style, new TextFrame(float.PositiveInfinity, LineHeight));

    /// <summary>Loads the usual cuts of the font ahead of the first text. Safe on any thread.</summary>
    public static void WarmUp()
    {
        foreach (var weight in Enum.GetValues<FontWeight>())
            FontFace.Get(weight, italic: false);
    }

    public SizeHint Measure(Axis axis)
    {
        // A field keeps its size whatever is typed: it takes the room that it is given, and scrolls.
        if (Field != null)
            return axis == Axis.Horizontal ? new(0, FieldWidth * FontSize, 1) : new(Unwrapped.Height, Unwrapped.Height);

        if (axis == Axis.Horizontal)
            return new(0, MathF.Ceiling(Unwrapped.Width));

        float height = Glyphs.Count == 0 ? 0 : HeightAt(Node.Width);
        return new(height, height);
    }

    /// <summary>The id of the link at a point of the screen, or null.</summary>
    public string? LinkAt(Vector2 screenPoint) => LinkGlyphAt(screenPoint)?.Style.Link;

    /// <summary>What the link at a point of the screen reads; empty where there is none.</summary>
    public string LinkTextAt(Vector2 screenPoint)
    {
        if (LinkGlyphAt(screenPoint) is not { } hit)
            return "";

        int at = Glyphs.IndexOf(hit);
        int first = Glyphs.FindLastIndex(at, IsOutside) + 1, after = Glyphs.FindIndex(at, IsOutside);
        return PlainText[Glyphs[first].Index..(after < 0 ? PlainText.Length : Glyphs[after].Index)];

        bool IsOutside(Glyph glyph) => glyph.Style.Link != hit.Style.Link;
    }

    /// <summary>A point of the screen that lies on a link, or null when the link is not shown.</summary>
    public Vector2? FindLink(string id)
    {
        var fitted = Fit(Node.Size);
        foreach (var line in fitted.Layout.Lines)
        {
            float x = line.Left, y = fitted.Top + line.Top + line.Height / 2;
            for (var i = line.Start; i < line.End; x += Glyphs[i++].Advance)
            {
                if (Glyphs[i].Style.Link == id)
                    return ToScreen(new Vector2(x + Glyphs[i].Advance / 2, y) * fitted.Scale);
            }
        }

        return null;
    }

    internal override void Draw(SKCanvas canvas, Vector2 size, float alpha)
    {
        var fitted = Fit(size);
        var color = Color.WithAlpha(Color.A * alpha);
        if (Field != null)
        {
            Field.Draw(canvas, fitted, color);
        }
        else if (fitted.Scale < 1)
        {
            canvas.Save();
            canvas.Scale(fitted.Scale);
            fitted.Drawing.Draw(canvas, fitted.Top, color);
            canvas.Restore();
        }
        else
        {
            fitted.Drawing.Draw(canvas, fitted.Top, color);
        }
    }

    /// <summary>A point of the screen, measured from the node's top left with y downwards.</summary>
    internal Vector2 ToTextSpace(Vector2 screenPoint)
    {
        var local = Node.ToLocal(screenPoint);
        return new Vector2(local.X + Node.Pivot.X * Node.Width, (1 - Node.Pivot.Y) * Node.Height - local.Y);
    }

    /// <summary>The text as it is drawn in a rectangle of the given size.</summary>
    internal Fitted Fit(Vector2 size)
    {
        if (_fitted?.Size == size)
            return _fitted;

        var (fontSize, layout) = (FontSize, LayOut(size));
        while (layout.IsTruncated && MinFontSize > 0 && fontSize > MinFontSize)
        {
            fontSize = Math.Max(MinFontSize, fontSize - ShrinkStep);
            layout = LayOut(size * FontSize / fontSize);
        }

        var scale = fontSize / FontSize;
        _fitted?.Dispose();
        return _fitted = new Fitted(layout, size, scale, (size.Y / scale - layout.Height) * (int)VerticalAlignment / 2);
    }

    protected override void OnDestroy() => DropCaches();

    private TextRun ColorLink(TextRun run) =>
        run.Style.Link != null && LinkColor != null ? run with { Style = run.Style with { Color = LinkColor } } : run;

    private Glyph? LinkGlyphAt(Vector2 screenPoint)
    {
        var fitted = Fit(Node.Size);
        var point = ToTextSpace(screenPoint) / fitted.Scale - new Vector2(0, fitted.Top);
        return fitted.Layout.GlyphAt(point, LinkSlack, glyph => glyph.Style.Link != null);
    }

    private float HeightAt(float width)
    {
        // Most texts need no wrapping, and one that has no width yet must not stack its letters.
        if ((width >= Unwrapped.Width || width <= 0) && (MaxLines == 0 || Unwrapped.Lines.Count <= MaxLines))
            return Unwrapped.Height;

        var frame = new TextFrame(width, LineHeight, MaxLines);
        if (_wrapped?.Frame != frame)
            _wrapped = new TextLayout(Glyphs, Style, frame);
        return _wrapped.Height;
    }

    private Vector2 ToScreen(Vector2 point) =>
        Node.ToWorld(new Vector2(point.X - Node.Pivot.X * Node.Width, (1 - Node.Pivot.Y) * Node.Height - point.Y));

    private TextLayout LayOut(Vector2 size) => new(Glyphs, Style, Field is null
        ? new TextFrame(size.X, LineHeight, MaxLines, size.Y, Alignment)
        : new TextFrame(Math.Max(size.X, Unwrapped.Width), LineHeight, Alignment: Alignment));

    private void Restyle<T>(ref T property, T value)
    {
        if (!Replace(ref property, value))
            return;

        DropCaches();
        Placement?.InvalidateLayout();
    }

    private void DropCaches()
    {
        _fitted?.Dispose();
        (_style, _glyphs, _unwrapped, _wrapped, _fitted, _plainText) = (null, null, null, null, null, null);
    }

    /// <summary>
    /// A layout that is drawn at <c>Scale</c>, starting <c>Top</c> below the top of a rectangle of <c>Size</c>.
    /// </summary>
    internal sealed record Fitted(TextLayout Layout, Vector2 Size, float Scale, float Top) : IDisposable
    {
        private TextDrawing? _drawing;

        public TextDrawing Drawing => _drawing ??= new TextDrawing(Layout);

        public void Dispose() => _drawing?.Dispose();
    }
}

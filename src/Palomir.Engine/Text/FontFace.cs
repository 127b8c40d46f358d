using HarfBuzzSharp;
using SkiaSharp;

namespace Palomir.Engine.Text;

/// <summary>How heavy the letters are.</summary>
public enum FontWeight
{
    Regular = 400,
    Medium = 500,
    Bold = 700,
    Black = 900,
}

/// <summary>A shaped glyph, measured in ems so that it serves every size. <c>Cluster</c> is its character's index.</summary>
internal readonly record struct ShapedGlyph(ushort Id, int Cluster, float Advance, float OffsetX, float OffsetY);

/// <summary>One cut of Roboto, loaded on first use, with the words that it has shaped so far.</summary>
internal sealed class FontFace
{
    /// <summary>How far below the middle of a line its baseline lies, in ems.</summary>
    public const float BaselineBelowMiddle = 0.345f;

    private const int MaxCachedWords = 8192;
    private const int MaxCachedWordLength = 40;

    private static readonly Dictionary<string, FontFace> Loaded = [];

    // Without ligatures the caret can stand between any two letters.
    private static readonly Feature[] Features = [new(new Tag('l', 'i', 'g', 'a'), 0)];

    private readonly Dictionary<string, ShapedGlyph[]> _words = [];
    private readonly HarfBuzzSharp.Buffer _buffer = new();
    private readonly SKData _data;
    private readonly SKFont _font;
    private readonly Font _shaper;
    private readonly float _unitsPerEm;

    private FontFace(string name)
    {
        using var stream = typeof(FontFace).Assembly.GetManifestResourceStream($"Fonts/Roboto-{name}.ttf");
        _data = SKData.Create(stream);
        _font = new SKFont(SKTypeface.FromData(_data))
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            Subpixel = true,
        };

        using var blob = new Blob(_data.Data, (int)_data.Size, MemoryMode.ReadOnly);
        using var face = new Face(blob, 0);
        _shaper = new Font(face);
        _unitsPerEm = face.UnitsPerEm;
    }

    public static FontFace Get(FontWeight weight, bool italic)
    {
        var name = (weight, italic) switch
        {
            (FontWeight.Bold or FontWeight.Black, true) => "BoldItalic",
            (_, true) => "Italic",
            (FontWeight.Black, _) => "Black",
            (FontWeight.Bold, _) => "Bold",
            (FontWeight.Medium, _) => "Medium",
            _ => "Regular",
        };
        return Loaded.TryGetValue(name, out var face) ? face : Loaded[name] = new FontFace(name);
    }

    /// <summary>The face's one font, set to a size. It is good until the next call.</summary>
    public SKFont At(float size)
    {
        _font.Size = size;
        return _font;
    }

    /// <summary>Shapes a word from left to right. A character that the face lacks becomes its empty-box glyph.</summary>
    public ShapedGlyph[] Shape(ReadOnlySpan<char> word)
    {
        var cache = _words.GetAlternateLookup<ReadOnlySpan<char>>();
        if (cache.TryGetValue(word, out var glyphs))
            return glyphs;

        _buffer.ClearContents();
        _buffer.AddUtf16(word);
        _buffer.Direction = Direction.LeftToRight;
        _buffer.GuessSegmentProperties();
        _shaper.Shape(_buffer, Features);

        var infos = _buffer.GetGlyphInfoSpan();
        var positions = _buffer.GetGlyphPositionSpan();
        glyphs = new ShapedGlyph[infos.Length];
        for (var i = 0; i < glyphs.Length; i++)
        {
            var at = positions[i];
            glyphs[i] = new ShapedGlyph((ushort)infos[i].Codepoint, (int)infos[i].Cluster,
                at.XAdvance / _unitsPerEm, at.XOffset / _unitsPerEm, at.YOffset / _unitsPerEm);
        }

        if (_words.Count >= MaxCachedWords)
            _words.Clear();
        if (word.Length <= MaxCachedWordLength)
            cache[word] = glyphs;
        return glyphs;
    }
}

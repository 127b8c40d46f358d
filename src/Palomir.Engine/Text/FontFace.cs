using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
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
internal readonly record struct ShapedGlyph(FontFace Face, ushort Id, int Cluster, float Advance, float OffsetX, float OffsetY);

/// <summary>One cut of Roboto or a font of the system, loaded on first use, with the words that it has shaped so far.</summary>
internal sealed class FontFace
{
    /// <summary>How far below the middle of a line its baseline lies, in ems.</summary>
    public const float BaselineBelowMiddle = 0.345f;

    private const int MaxCachedWords = 8192;
    private const int MaxCachedWordLength = 40;
    private const int MaxCachedDigits = 3;

    private static readonly ConcurrentDictionary<string, Lazy<FontFace>> Loaded = [];

    // Without ligatures the caret can stand between any two letters.
    private static readonly Feature[] Features = [new(new Tag('l', 'i', 'g', 'a'), 0)];

    private readonly Dictionary<string, ShapedGlyph[]> _words = [];
    private readonly HarfBuzzSharp.Buffer _buffer = new();
    private readonly SKData _data;
    private readonly SKFont _font;
    private readonly Font _shaper;
    private readonly float _unitsPerEm;

    /// <param name="index">Which font of a collection the data holds.</param>
    private FontFace(SKTypeface typeface, SKData data, int index = 0)
    {
        _data = data;
        _font = new SKFont(typeface)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            Subpixel = true,
        };

        using var blob = new Blob(_data.Data, (int)_data.Size, MemoryMode.ReadOnly);
        using var face = new Face(blob, index);
        _shaper = new Font(face);
        _unitsPerEm = face.UnitsPerEm;
    }

    /// <summary>Safe on any thread, though the face itself is for the main thread only.</summary>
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
        return Loaded.GetOrAdd(name, static name => new(() => LoadRoboto(name))).Value;
    }

    /// <summary>Null for a font whose file cannot be read.</summary>
    public static FontFace? From(SKTypeface typeface)
    {
        using var stream = typeface.OpenStream(out int index);
        return stream is null ? null : new FontFace(typeface, SKData.Create(stream), index);
    }

    public bool Has(Rune character) => _shaper.TryGetNominalGlyph(character.Value, out _);

    /// <summary>The face's one font, set to a size. It is good until the next call.</summary>
    public SKFont At(float size)
    {
        _font.Size = size;
        return _font;
    }

    /// <summary>
    /// Shapes a word, leftmost glyph first. What the face lacks comes from a font of the system, or else shows as a box.
    /// </summary>
    public ShapedGlyph[] Shape(ReadOnlySpan<char> word)
    {
        var cache = _words.GetAlternateLookup<ReadOnlySpan<char>>();
        if (cache.TryGetValue(word, out var glyphs))
            return glyphs;

        glyphs = ShapeAlone(word, offset: 0);
        if (Array.Exists(glyphs, static glyph => glyph.Id == 0))
            glyphs = ShapeWithFallbacks(word);

        if (_words.Count >= MaxCachedWords)
            _words.Clear();
        if (word.Length <= MaxCachedWordLength && !IsLongFigure(word))
            cache[word] = glyphs;
        return glyphs;
    }

    /// <summary>Totals and amounts keep changing, and would fill the cache with words that never return.</summary>
    private static bool IsLongFigure(ReadOnlySpan<char> word)
    {
        int digits = 0;
        foreach (char character in word)
            digits += char.IsAsciiDigit(character) ? 1 : 0;
        return digits > MaxCachedDigits;
    }

    private static FontFace LoadRoboto(string cut)
    {
        using var stream = typeof(FontFace).Assembly.GetManifestResourceStream($"Fonts/Roboto-{cut}.ttf");
        var data = SKData.Create(stream);
        return new FontFace(SKTypeface.FromData(data), data);
    }

    /// <summary>Cuts the word where the font changes. An accent stays with its letter.</summary>
    private ShapedGlyph[] ShapeWithFallbacks(ReadOnlySpan<char> word)
    {
        List<ShapedGlyph> glyphs = [];
        var (face, start) = (this, 0);
        for (int i = 0; i < word.Length; i += StringInfo.GetNextTextElementLength(word[i..]))
        {
            Rune.DecodeFromUtf16(word[i..], out var character, out _);
            var needed = Has(character) ? this : SystemFonts.For(character) ?? this;
            if (needed == face)
                continue;

            glyphs.AddRange(face.ShapeAlone(word[start..i], start));
            (face, start) = (needed, i);
        }

        return [.. glyphs, .. face.ShapeAlone(word[start..], start)];
    }

    private ShapedGlyph[] ShapeAlone(ReadOnlySpan<char> text, int offset)
    {
        if (text.IsEmpty)
            return [];

        _buffer.ClearContents();
        _buffer.AddUtf16(text);
        _buffer.GuessSegmentProperties();
        _shaper.Shape(_buffer, Features);

        var infos = _buffer.GetGlyphInfoSpan();
        var positions = _buffer.GetGlyphPositionSpan();
        var glyphs = new ShapedGlyph[infos.Length];
        for (var i = 0; i < glyphs.Length; i++)
        {
            var at = positions[i];
            glyphs[i] = new ShapedGlyph(this, (ushort)infos[i].Codepoint, offset + (int)infos[i].Cluster,
                at.XAdvance / _unitsPerEm, at.XOffset / _unitsPerEm, at.YOffset / _unitsPerEm);
        }

        return glyphs;
    }
}

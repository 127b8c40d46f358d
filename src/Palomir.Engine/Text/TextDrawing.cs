/*
 * Converts a layout into pieces: glyph blobs, sprites and ruled lines, placed relative to the top
 * of the text. The constructor splits each line into runs of one style and one face, and AddRun
 * turns each run into pieces and returns where the next begins. Draw then only offsets and tints
 * those pieces. The paint, the blob builder and the two glyph lists are shared by all instances,
 * so building and drawing must not overlap across threads. Dispose releases the blobs.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Palomir.Engine.Text;

/// <summary>A laid-out text made ready to draw again and again, in any colour, without further work.</summary>
internal sealed class TextDrawing : IDisposable
{
    // In ems.
    private const float RuleThickness = 0.07f;
    private const float UnderlineDrop = 0.1f;
    private const float StrikethroughRise = 0.31f;
    private const float SpriteSize = 0.98f;

    private static readonly SKPaint Paint = new() { IsAntialias = true };
    private static readonly SKTextBlobBuilder Builder = new();
    /// <summary>
    /// Scratch space for AddRun, which clears both lists first; entries at the same index belong
    /// together.
    /// </summary>
    private static readonly List<ushort> Ids = [];
    private static readonly List<SKPoint> Positions = [];

    private readonly List<Piece> _pieces = new(1);

    public TextDrawing(TextLayout layout)
    {
        foreach (var line in layout.Lines)
        {
            var glyphs = CollectionsMarshal.AsSpan(layout.Glyphs)[line.Start..line.End];
            var x = line.Left;
            while (!glyphs.IsEmpty)
            {
                // Starting at one guarantees progress. Styles are compared by reference, so equal
                // but separate instances merely make more runs.
                var count = 1;
                while (count < glyphs.Length && ReferenceEquals(glyphs[count].Style, glyphs[0].Style)
                    && glyphs[count].Shape.Face == glyphs[0].Shape.Face)
                    count++;
                x = AddRun(glyphs[..count], x, line.Baseline);
                glyphs = glyphs[count..];
            }

            // The ellipsis is not among the layout's glyphs, so it gets a run of its own where the
            // last one ended.
            if (line.Ellipsis is { } ellipsis)
                AddRun([ellipsis], x, line.Baseline);
        }
    }

    /// <summary>Fills a rectangle with the paint that text is drawn with.</summary>
    public static void Fill(SKCanvas canvas, SKRect rect, Color color)
    {
        Paint.Color = color.ToSkia();
        canvas.DrawRect(rect, Paint);
    }

    /// <summary>
    /// Draws the text with its top at <paramref name="top"/>. The colour's alpha also fades what markup coloured.
    /// </summary>
    public void Draw(SKCanvas canvas, float top, Color color)
    {
        foreach (var piece in _pieces)
        {
            // A piece without its own colour takes the given one whole. Otherwise the alphas
            // multiply: 0.5 under 0.5 draws at 0.25.
            var tint = piece.Color is { } own ? own.WithAlpha(own.A * color.A) : color;
            // A copy, so the offset does not move the stored piece and the next draw starts from
            // the same place.
            var rect = piece.Rect;
            rect.Offset(0, top);
            if (piece.Blob != null)
            {
                Paint.Color = tint.ToSkia();
                canvas.DrawText(piece.Blob, 0, top, Paint);
            }
            else if (piece.Image != null)
            {
                piece.Image.Draw(canvas, rect, tint);
            }
            else
            {
                Fill(canvas, rect, tint);
            }
        }
    }

    public void Dispose()
    {
        foreach (var piece in _pieces)
            piece.Blob?.Dispose();
        // With the list empty, a second call does nothing and a later Draw touches no disposed
        // blob.
        _pieces.Clear();
    }

    private float AddRun(ReadOnlySpan<Glyph> glyphs, float left, float baseline)
    {
        var style = glyphs[0].Style;
        // Since y grows downwards, a rise is subtracted from the baseline.
        var (size, x, y) = (style.Size, left, baseline - style.Rise);
        Ids.Clear();
        Positions.Clear();
        foreach (var glyph in glyphs)
        {
            if (glyph.Sprite is { } sprite)
            {
                var side = size * SpriteSize;
                // Centres the square on the middle of the text, which lies above the baseline. At
                // size 20 the side is 19.6.
                var rect = SKRect.Create(x, y - size * FontFace.BaselineBelowMiddle - side / 2, side, side);
                _pieces.Add(new Piece(sprite.Tint ?? style.Color, rect, Image: sprite.Image));
            }
            else if (glyph.Kind != GlyphKind.Space)
            {
                Ids.Add(glyph.Shape.Id);
                Positions.Add(new SKPoint(x + glyph.Shape.OffsetX * size, y - glyph.Shape.OffsetY * size));
            }

            // Spaces draw nothing but still move x, so rules run through them. Advances are
            // already in layout units, whereas the shape offsets are scaled by the size.
            x += glyph.Advance;
        }

        if (Ids.Count > 0)
        {
            // The whole run has one face, so the first glyph's font serves for all of the ids.
            var font = glyphs[0].Shape.Face.At(size);
            Builder.AddPositionedRun(CollectionsMarshal.AsSpan(Ids), font, CollectionsMarshal.AsSpan(Positions));
            _pieces.Add(new Piece(style.Color, default, Builder.Build()));
        }

        if (style.Underline)
            AddRule(y + size * UnderlineDrop);
        if (style.Strikethrough)
            AddRule(y - size * StrikethroughRise);
        return x;

        // Reads x after the loop has moved it, so the rule spans the run from left to its end.
        void AddRule(float top) => _pieces.Add(new Piece(style.Color, new SKRect(left, top, x, top + size * RuleThickness)));
    }

    /// <summary>Glyphs, a sprite or, with neither, a ruled line.</summary>
    private readonly record struct Piece(Color? Color, SKRect Rect, SKTextBlob? Blob = null, Image? Image = null);
}

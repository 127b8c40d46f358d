/*
 * Each draw first settles the scroll from the caret, then paints selection, text and caret in that
 * order under one clip and translation. TextOrigin carries the scroll to the pointer code too, so
 * clicks land on what was last drawn. The blink runs from _blinkStart, which ShowCaret resets.
 */
using SkiaSharp;

namespace Palomir.Engine.Text;

// The caret, the selection, and the scrolling that keeps the caret in view.
public partial class TextField
{
    private const float CaretWidth = 1.5f;
    private const float SelectionAlpha = 0.25f;
    private const double BlinkSeconds = 0.53;

    private float _scroll;
    private double _blinkStart;
    private bool _caretLit;

    /// <summary>Draws in the label's place, with the origin at the label's top left corner.</summary>
    internal void Draw(SKCanvas canvas, Label.Fitted fitted, Color color)
    {
        var (layout, line) = (fitted.Layout, fitted.Layout.Lines[0]);
        float caret = layout.CaretX(line, _caret), anchor = layout.CaretX(line, _anchor);
        // Moves only as far as needed: at width 100 and scroll 0, a caret at 130 gives 30; a caret
        // then at 20 gives 20. Without focus the text returns to its start.
        float wanted = IsFocused ? Math.Min(Math.Max(_scroll, caret - fitted.Size.X), caret) : 0;
        // Leaves no gap after the text's end, and does not scroll a text that fits.
        _scroll = Math.Max(Math.Min(wanted, layout.Width - fitted.Size.X), 0);

        var origin = TextOrigin(fitted);
        canvas.Save();
        // Widened on both sides so that a caret at the very edge is not cut.
        canvas.ClipRect(new SKRect(-CaretWidth, 0, fitted.Size.X + CaretWidth, fitted.Size.Y));
        canvas.Translate(origin.X, origin.Y);
        if (IsFocused && HasSelection)
        {
            // The caret may lie left of the anchor, which would give a negative width.
            var selection = new SKRect(anchor, line.Top, caret, line.Bottom).Standardized;
            TextDrawing.Fill(canvas, selection, color.WithAlpha(color.A * SelectionAlpha));
        }

        fitted.Drawing.Draw(canvas, 0, color);
        if (IsFocused && _caretLit && !HasSelection)
            TextDrawing.Fill(canvas, SKRect.Create(caret - CaretWidth / 2, line.Top, CaretWidth, line.Height), color);
        canvas.Restore();
    }

    protected internal override void OnUpdate()
    {
        // Lit for 0.53 seconds, then dark for as long: 0.8 seconds gives about 1.51, dark. The
        // picture is redrawn only when the state flips.
        if (IsFocused && Replace(ref _caretLit, (Time.RealElapsed - _blinkStart) / BlinkSeconds % 2 < 1))
            Label.Node.InvalidatePicture();
    }

    private void ShowCaret()
    {
        (_blinkStart, _caretLit) = (Time.RealElapsed, true);
        if (IsFocused)
            Label.Node.InvalidatePicture();
    }

    private Vector2 TextOrigin(Label.Fitted fitted) => new(-_scroll, Math.Max(fitted.Top, 0));
}

using SkiaSharp;

namespace Palomir.Engine.Text;

// The caret, the selection, and the scrolling that keeps the caret in view.
public partial class TextField
{
    private const float CaretWidth = 1.5f;
    private const float SelectionAlpha = 0.25f;
    private const double BlinkSeconds = 0.53;

    private Vector2 _scroll;
    private double _blinkStart;
    private bool _caretLit;
    private bool _caretMoved;

    /// <summary>The colour of the caret and, paler, of the selection. Without one they take the text's.</summary>
    public Color? CaretColor { get; set; }

    /// <summary>Draws in the label's place, with the origin at the label's top left corner.</summary>
    internal void Draw(SKCanvas canvas, Label.Fitted fitted, Color color, float alpha)
    {
        var layout = fitted.Layout;
        var line = layout.LineOf(_caret);
        var caret = SKRect.Create(layout.CaretX(line, _caret) - CaretWidth / 2, line.Top, CaretWidth, line.Height);
        var scroll = IsFocused || Multiline ? _scroll : Vector2.Zero;
        if (IsFocused && _caretMoved)
        {
            scroll = Vector2.Max(scroll, new Vector2(caret.MidX, caret.Bottom) - fitted.Size);
            scroll = Vector2.Min(scroll, new Vector2(caret.MidX, caret.Top));
        }

        ScrollTo(scroll, fitted);
        _caretMoved = false;

        var origin = TextOrigin(fitted);
        var accent = CaretColor is { } own ? own.WithAlpha(own.A * alpha) : color;
        canvas.Save();
        canvas.ClipRect(new SKRect(-CaretWidth, 0, fitted.Size.X + CaretWidth, fitted.Size.Y));
        canvas.Translate(origin.X, origin.Y);
        if (IsFocused && HasSelection)
            DrawSelection(canvas, layout, accent.WithAlpha(accent.A * SelectionAlpha));

        fitted.Drawing.Draw(canvas, 0, color);
        if (IsFocused && _caretLit && !HasSelection && !ReadOnly)
            TextDrawing.Fill(canvas, caret, accent);
        canvas.Restore();
    }

    protected internal override void OnUpdate()
    {
        if (IsFocused && Replace(ref _caretLit, (Time.RealElapsed - _blinkStart) / BlinkSeconds % 2 < 1))
            Label.Node.InvalidatePicture();
    }

    private void ShowCaret()
    {
        (_blinkStart, _caretLit, _caretMoved) = (Time.RealElapsed, true, true);
        if (IsFocused)
            Label.Node.InvalidatePicture();
    }

    private Vector2 TextOrigin(Label.Fitted fitted) => new Vector2(0, Math.Max(fitted.Top, 0)) - _scroll;

    private void ScrollTo(Vector2 scroll, Label.Fitted fitted)
    {
        var hidden = new Vector2(fitted.Layout.Width, fitted.Layout.Height) - fitted.Size;
        _scroll = Vector2.Max(Vector2.Min(scroll, hidden), Vector2.Zero);
    }

    private void DrawSelection(SKCanvas canvas, TextLayout layout, Color color)
    {
        foreach (var line in layout.Lines)
        {
            var (left, right) = (layout.CaretX(line, SelectionStart), layout.CaretX(line, SelectionEnd));
            TextDrawing.Fill(canvas, new SKRect(left, line.Top, right, line.Bottom), color);
        }
    }
}

/*
 * Translates keys and pointer events into calls to Select, Insert and Erase, which keep the text
 * and selection consistent. Pointer positions become text indices through CaretAt, and keys become
 * caret targets through CaretTarget and Step. A drag is settled once, at its start: it goes to the
 * enclosing list or extends the selection, and the later drag events follow _dragged.
 */
namespace Palomir.Engine.Text;

// What the keys and the pointer do.
public partial class TextField : IDragHandler
{
    /// <summary>The list that the present drag was handed to.</summary>
    private ScrollView? _dragged;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (!IsFocused)
            return;

        // Must come after the base call: gaining the focus selects the whole text, and the click's
        // own selection has to replace that.
        int index = CaretAt(pointer.Position);
        var (start, end) = pointer.Clicks switch
        {
            1 => (index, index),
            2 when !IsMasked => TextBoundaries.WordAround(_text, index),
            _ => (0, _text.Length),
        };
        Select(start, end);
    }

    // A form can be dragged by its fields: only a sideways drag selects.
    void IDragHandler.OnBeginDrag(PointerEvent pointer)
    {
        // A tie counts as sideways. If no list encloses the field, _dragged is null and a focused
        // field selects in any direction.
        bool selects = IsFocused && Math.Abs(pointer.Delta.X) >= Math.Abs(pointer.Delta.Y);
        _dragged = selects ? null : Node.GetInParent<ScrollView>();
        _dragged?.OnBeginDrag(pointer);
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (_dragged != null)
            _dragged.OnDrag(pointer);
        else if (IsFocused)
            Select(_anchor, CaretAt(pointer.Position));
    }

    void IDragHandler.OnEndDrag(PointerEvent pointer) => _dragged?.OnEndDrag(pointer);

    /// <summary>
    /// Gives false only for Tab and F1 to F12; other keys give true even when they change nothing.
    /// </summary>
    bool IFocusable.OnKey(KeyEvent key)
    {
        switch (key.Key)
        {
            case Key.Tab or (>= Key.F1 and <= Key.F12):
                return false;
            case Key.Escape:
                Blur();
                break;
            case Key.Enter:
                // Comes before Blur, so Submitted is raised ahead of EditEnded.
                Submitted?.Invoke(_text);
                Blur();
                break;
            case Key.Backspace or Key.Delete:
                // With a selection, Erase ignores the step and removes the selection instead.
                Erase(Step(forwards: key.Key == Key.Delete, byWord: key.Control));
                break;
            // On Windows AltGr arrives as Control with Alt, and typing with it must not run a
            // shortcut.
            case >= Key.A and <= Key.Z when key.Control && !key.Modifiers.HasFlag(KeyModifiers.Alt):
                RunShortcut(key.Key);
                break;
            default:
                // Shift keeps the anchor and so extends the selection; otherwise both ends move to
                // the target.
                if (CaretTarget(key) is { } target)
                    Select(key.Shift ? _anchor : target, target);
                break;
        }

        return true;
    }

    private void RunShortcut(Key key)
    {
        if (key == Key.A)
        {
            SelectAll();
        }
        else if (key == Key.V)
        {
            // Pasted text passes the same limit and filters as typed text.
            Insert(Host.Current.Clipboard.Text);
        }
        else if (key is Key.C or Key.X && HasSelection && !IsMasked)
        {
            Host.Current.Clipboard.Text = SelectedText;
            // A selection exists here, so the argument has no effect.
            if (key == Key.X)
                Erase(_caret);
        }
    }

    /// <summary>
    /// Null means that the key does not move the caret, as 0 is a real target. With 2 to 5
    /// selected, Left gives 2 and Right gives 5 without a further step.
    /// </summary>
    private int? CaretTarget(KeyEvent key) => key.Key switch
    {
        Key.Left when HasSelection && !key.Shift => SelectionStart,
        Key.Right when HasSelection && !key.Shift => SelectionEnd,
        Key.Left or Key.Right => Step(forwards: key.Key == Key.Right, byWord: key.Control),
        Key.Home or Key.Up or Key.PageUp => 0,
        Key.End or Key.Down or Key.PageDown => _text.Length,
        _ => null,
    };

    // A masked text is one word, or the caret's stops would give its blanks away.
    private int Step(bool forwards, bool byWord) => (forwards, byWord) switch
    {
        (true, false) => TextBoundaries.NextCharacter(_text, _caret),
        (false, false) => TextBoundaries.PreviousCharacter(_text, _caret),
        (true, true) => IsMasked ? _text.Length : TextBoundaries.NextWord(_text, _caret),
        (false, true) => IsMasked ? 0 : TextBoundaries.PreviousWord(_text, _caret),
    };

    private int CaretAt(Vector2 screenPoint)
    {
        var fitted = Label.Fit(Label.Node.Size);
        // Subtracting the origin undoes the scroll. The label has one character for each of the
        // text, so the index fits _text, and its length stands for the place after the last glyph.
        return fitted.Layout.CaretAt(Label.ToTextSpace(screenPoint) - TextOrigin(fitted), _text.Length);
    }
}

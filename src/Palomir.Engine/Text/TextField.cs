using System.Diagnostics.CodeAnalysis;

namespace Palomir.Engine.Text;

/// <summary>
/// A line of editable text. It goes on the node that takes the pointer, and shows its text in a label on or below that node.
/// What is typed is never read as markup.
/// </summary>
public partial class TextField : Control, IFocusable
{
    private string _text = "";
    private int _caret;

    /// <summary>The end of the selection that stays put; the caret is the other.</summary>
    private int _anchor;

    /// <param name="placeholder">Enabled exactly while the text is empty.</param>
    public TextField(Label label, Label? placeholder = null)
    {
        (Label, Placeholder) = (label, placeholder);
        label.RichText = false;
        label.Field = this;
        PressedOpacity = 1;
        RefreshLabels();
    }

    /// <summary>Raised for typing and for a write to <see cref="Text"/> alike. A handler may rewrite the text.</summary>
    public event Action<string>? ValueChanged;

    public event Action<string>? Selected;

    /// <summary>Enter was pressed; the field then gives up the focus.</summary>
    public event Action<string>? Submitted;

    /// <summary>The field lost the focus, by whatever means. <see cref="Deselected"/> follows.</summary>
    public event Action<string>? EditEnded;

    public event Action<string>? Deselected;

    public Label Label { get; }

    public Label? Placeholder { get; }

    /// <summary>A written text is taken as it is: the limit and the filters apply to the user alone.</summary>
    [AllowNull]
    public string Text
    {
        get => _text;
        set
        {
            if (Store(value ?? ""))
                ValueChanged?.Invoke(_text);
        }
    }

    public ContentType ContentType
    {
        get;
        set
        {
            field = value;
            RefreshLabels();
        }
    }

    /// <summary>The most characters that can be typed, or 0 for any number.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>When set, it judges what is typed in place of the content type.</summary>
    public CharacterFilter? Filter { get; set; }

    public bool IsMasked => ContentType is ContentType.Password or ContentType.Pin;

    /// <summary>What a masked field shows for each character.</summary>
    public char MaskCharacter
    {
        get;
        set
        {
            if (Replace(ref field, value))
                RefreshLabels();
        }
    } = '\u2022';

    public bool IsFocused { get; private set; }

    public bool CanFocus => IsActiveAndEnabled && IsInteractable;

    public override Cursor Cursor => IsInteractable ? Cursor.Text : Cursor.Arrow;

    /// <summary>The number of characters before the caret. Writing it drops the selection.</summary>
    public int CaretPosition
    {
        get => _caret;
        set => Select(value, value);
    }

    public string SelectedText => _text[SelectionStart..SelectionEnd];

    private int SelectionStart => Math.Min(_anchor, _caret);

    private int SelectionEnd => Math.Max(_anchor, _caret);

    private bool HasSelection => _anchor != _caret;

    public void SetWithoutNotify(string? text) => Store(text ?? "");

    /// <summary>Takes the keyboard, if the field is active and interactable.</summary>
    public void Focus()
    {
        if (CanFocus)
            Keyboard.Focus(this);
    }

    /// <summary>Gives up the keyboard, if the field has it.</summary>
    public void Blur()
    {
        if (Keyboard.Focused == this)
            Keyboard.Focus(null);
    }

    public void MoveCaretToEnd() => CaretPosition = _text.Length;

    /// <summary>Tells the listeners of <see cref="Selected"/> that the field is selected, without taking the keyboard.</summary>
    public void NotifySelected(string text) => Selected?.Invoke(text);

    public void SelectAll() => Select(0, _text.Length);

    void IFocusable.OnFocus()
    {
        IsFocused = true;
        SelectAll();
        ShowCaret();
        Selected?.Invoke(_text);
    }

    void IFocusable.OnBlur()
    {
        IsFocused = false;
        Label.Node.InvalidatePicture();
        if (!Exists)
            return;

        EditEnded?.Invoke(_text);
        Deselected?.Invoke(_text);
    }

    void IFocusable.OnText(string text) => Insert(text);

    protected override void OnStateChanged(ControlState state, bool instant)
    {
        base.OnStateChanged(state, instant);
        if (state == ControlState.Disabled)
            Blur();
    }

    private bool Store(string text)
    {
        // A caret at the end stays there, so that typing goes on naturally after a handler has reformatted the text.
        int caret = _caret == _text.Length ? text.Length : _caret;
        if (!Replace(ref _text, text))
            return false;

        CaretPosition = caret;
        RefreshLabels();
        return true;
    }

    private void Select(int anchor, int caret)
    {
        var selection = (Math.Clamp(anchor, 0, _text.Length), Math.Clamp(caret, 0, _text.Length));
        if (selection == (_anchor, _caret))
            return;

        (_anchor, _caret) = selection;
        ShowCaret();
    }

    /// <summary>Puts as much of the typed text as the rules allow in place of the selection.</summary>
    private void Insert(string typed)
    {
        var (text, caret) = (_text.Remove(SelectionStart, SelectionEnd - SelectionStart), SelectionStart);
        foreach (char raw in typed.ReplaceLineEndings("").Replace('\t', ' '))
        {
            if (CharacterLimit > 0 && text.Length + (char.IsHighSurrogate(raw) ? 2 : 1) > CharacterLimit)
                break;

            if (Admit(text, caret, raw) is not '\0' and var character)
                text = text.Insert(caret++, character.ToString());
        }

        // A refused key leaves the selection alone.
        if (caret > SelectionStart)
            Commit(text, caret);
    }

    private char Admit(string text, int position, char character)
    {
        if (char.IsControl(character))
            return '\0';

        return Filter?.Invoke(text, position, character) ?? (ContentType.Accepts(text, character) ? character : '\0');
    }

    /// <summary>Removes the selection or, without one, what lies between the caret and <paramref name="reach"/>.</summary>
    private void Erase(int reach)
    {
        var (start, end) = HasSelection ? (SelectionStart, SelectionEnd) : (Math.Min(_caret, reach), Math.Max(_caret, reach));
        Commit(_text.Remove(start, end - start), start);
    }

    private void Commit(string text, int caret)
    {
        bool changed = Store(text);
        CaretPosition = caret;
        if (changed)
            ValueChanged?.Invoke(_text);
    }

    // The label holds one character for each of the text, so that an index means the same in both.
    private void RefreshLabels()
    {
        Label.Text = IsMasked ? new string(MaskCharacter, _text.Length) : _text.Replace('\n', ' ');
        Placeholder?.Enabled = _text.Length == 0;
    }
}

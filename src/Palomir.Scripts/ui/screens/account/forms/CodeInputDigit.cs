namespace Palomir.Scripts.UI.Screens.Entry;

/// <summary>One box of a code that is typed into a single unseen field.</summary>
public sealed class CodeInputDigit(StyledInputField input, int digitNumber, Label textField, Node caret, Box background)
    : Component
{
    public char Placeholder { get; init; } = '_';

    protected override void OnCreated()
    {
        input.InputField.ValueChanged += SetText;
        input.InputField.Selected += CheckShowCaret;
        input.InputField.Deselected += CheckShowCaret;
        input.BorderStateChanged += ChangeBorderColor;
    }

    protected override void OnFirstFrame() => SetText(input.Text);

    private void SetText(string text)
    {
        textField.Text = $"{(digitNumber < text.Length ? text[digitNumber] : Placeholder)}";
        CheckShowCaret(text);
    }

    private void CheckShowCaret(string text) => caret.SetActive(input.InputField.IsFocused && text.Length == digitNumber);

    private void ChangeBorderColor(Color color) => background.OutlineColor = color;
}

/// <summary>
/// The unseen field behind the boxes. Its text is not where the boxes are, so a tap leaves the caret after the last digit,
/// where typing goes on and Backspace takes the last one back.
/// </summary>
public sealed class CodeTextField(Label label) : TextField(label)
{
    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        MoveCaretToEnd();
    }
}

namespace Palomir.Scripts.UI.Components;

/// <summary>
/// Shows a PIN as a marker for each digit, filled once typed and empty until then, or as its digits while the reveal button
/// is held. Typing always goes on at the end.
/// </summary>
/// <param name="emptyObjectsToShow">The empty-slot markers, in slot order.</param>
/// <param name="fillObjectsToShow">The filled-slot markers, in slot order.</param>
public sealed class PinInputField(
    TextField inputField, Box background, Color defaultColor, Color activeColor, Color errorColor,
    Label displayValue, IReadOnlyList<Node> emptyObjectsToShow, IReadOnlyList<Node> fillObjectsToShow)
    : DrawnInputField(inputField, background, defaultColor, activeColor, errorColor)
{
    /// <summary>Shows the digits while they are revealed.</summary>
    public Label DisplayValue => displayValue;

    public PasswordShowButton? ShowPasswordButton { get; init; }

    private bool IsMasked => ShowPasswordButton is not { } button || button.IsShowingPassword;

    protected override void Draw()
    {
        var (text, limit, empties) = (InputField.Text, InputField.CharacterLimit, emptyObjectsToShow.Count);
        displayValue.Text = IsMasked ? "" : text;
        for (int i = 0; i < empties; i++)
            emptyObjectsToShow[i].SetActive(i >= text.Length + empties - limit && (text != "" || IsSelected));
        for (int i = 0; i < fillObjectsToShow.Count; i++)
            fillObjectsToShow[i].SetActive(IsMasked && i < text.Length);

        InputField.MoveCaretToEnd();
    }
}

/// <summary>A box for each character of a field, in order, each holding its own character.</summary>
public sealed class PinPlaceholderComponent(
    TextField inputField, Node placeholderContainer, Func<PinPlaceholderGraphicComponent> placeholderTemplate)
    : Component
{
    private readonly List<PinPlaceholderGraphicComponent> _placeholders = [];

    public IReadOnlyList<PinPlaceholderGraphicComponent> Placeholders => _placeholders;

    protected override void OnCreated() => inputField.ValueChanged += Draw;

    private void Draw(string text)
    {
        while (_placeholders.Count < text.Length)
        {
            var box = placeholderTemplate();
            box.Node.SetParent(placeholderContainer);
            _placeholders.Add(box);
        }

        while (_placeholders.Count > text.Length)
        {
            _placeholders[^1].Node.DestroyNow();
            _placeholders.RemoveAt(_placeholders.Count - 1);
        }

        // Every box takes its character anew: a paste over the whole text changes digits without changing their number.
        for (int i = 0; i < text.Length; i++)
            _placeholders[i].Initialize(text[i]);
    }
}

/// <summary>One box of a PIN: a dot while hidden, its digit while shown. It starts with the look of its template.</summary>
public sealed class PinPlaceholderGraphicComponent(Node placeholderImage, Label number) : ItemComponent<char>
{
    public void ShowPlaceholder() => Show(digit: false);

    public void ShowNumber() => Show(digit: true);

    protected override void Bind(char digit) => number.Text = $"{digit}";

    private void Show(bool digit)
    {
        placeholderImage.SetActive(!digit);
        number.SetActive(digit);
    }
}

/// <summary>
/// Hides a field's placeholder while the field is being edited, even when it is still empty, and shows it again when the
/// field is left empty.
/// </summary>
public sealed class PlaceholderRemover(TextField targetText) : Component
{
    private Routine? _routine;

    protected override void OnCreated()
    {
        targetText.Selected += text =>
        {
            if (text == "")
                _routine = StartRoutine(SetPlaceholder(false));
        };
        targetText.Deselected += text =>
        {
            _routine?.Stop();
            if (text == "")
                _routine = StartRoutine(SetPlaceholder(true));
        };
    }

    /// <summary>Shows the placeholder in place of the text, or the text in its place.</summary>
    /// <remarks>Hidden, it waits for the field to bring the placeholder back by itself, as it does when emptied, and hides it once more.</remarks>
    private IEnumerator<Yield> SetPlaceholder(bool visible)
    {
        Show(visible);
        if (visible)
            yield break;

        yield return Yield.While(() => targetText.Placeholder is { Enabled: false });
        Show(false);
    }

    private void Show(bool placeholder)
    {
        targetText.Placeholder?.Enabled = placeholder;
        targetText.Label.Enabled = !placeholder;
    }
}

namespace Palomir.Scripts.UI.Components;

/// <summary>Marks the digits that a PIN field still lacks. It shows no caret, so typing always goes on at the end.</summary>
public sealed class PinInputField(TextField inputField, IReadOnlyList<Node> emptyMarkers) : Component
{
    protected override void OnLateUpdate()
    {
        bool isIdle = inputField is { Text: "", IsFocused: false };
        for (int i = 0; i < emptyMarkers.Count; i++)
            emptyMarkers[i].SetActive(!isIdle && i >= inputField.Text.Length);

        if (inputField.SelectedText.Length < inputField.Text.Length)
            inputField.MoveCaretToEnd();
    }
}

/// <summary>
/// Keeps one box in its node for each character of a field, showing the digit only while the field is unmasked.
/// </summary>
public sealed class PinPlaceholderComponent(TextField inputField, ViewSpawner boxes) : Component
{
    private (string Text, bool IsMasked) _shown = ("", true);

    /// <summary>Shows the digits though the field stays masked.</summary>
    public bool IsRevealed { get; set; }

    protected override void OnLateUpdate()
    {
        if (Replace(ref _shown, (inputField.Text, inputField.IsMasked && !IsRevealed)))
            boxes.Spawn<char?, PinPlaceholderGraphicComponent>(
                [.. _shown.Text.Select(digit => _shown.IsMasked ? (char?)null : digit)]);
    }
}

/// <summary>One box of a PIN: its digit, or a dot when it is given none.</summary>
public sealed class PinPlaceholderGraphicComponent(Node placeholderImage, Label number) : ItemComponent<char?>
{
    protected override void Bind(char? digit)
    {
        placeholderImage.SetActive(digit == null);
        number.Text = $"{digit}";
    }
}

/// <summary>Hides a field's placeholder while the field is being edited, even when it is still empty.</summary>
public sealed class PlaceholderRemover(TextField targetText) : Component
{
    protected override void OnCreated()
    {
        targetText.Selected += _ => targetText.Placeholder?.SetActive(false);
        targetText.Deselected += _ => targetText.Placeholder?.SetActive(true);
    }
}

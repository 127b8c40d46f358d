using System.Globalization;

namespace Palomir.Scripts.UI.Components;

/// <summary>The outline that a field's background takes in one of its looks.</summary>
public readonly record struct FieldOutline(float Width, Color Color);

/// <summary>
/// A text field whose hint floats: it sits in the placeholder while the field is empty and idle, and moves to a label of its
/// own once the field is selected or filled. The field's background has a default, an active and an error look; the error
/// look lasts until the next <see cref="SetHintMode"/> or until the field is left.
/// </summary>
public class ExtendedInputField(TextField inputField, Box background, Color defaultColor, Color activeColor, Color errorColor)
    : Component, IClickHandler
{
    /// <summary>The input's end of edit, with its text.</summary>
    public event Action<string>? OnEndEdit;

    public event Action? OnPointerClickEvent;

    public TextField InputField => inputField;

    /// <summary>The label that holds the hint while the field is selected or filled.</summary>
    public Label? HintField { get; init; }

    /// <summary>The localization key of the hint, which also becomes the placeholder's text.</summary>
    public string? HintTextKey { get; init; }

    /// <summary>The background's outline while idle; without one the outline is left as it is.</summary>
    public FieldOutline? DefaultSprite { get; init; }

    /// <summary>The background's outline while selected; without one the outline is left as it is.</summary>
    public FieldOutline? ActiveSprite { get; init; }

    public bool IsSelected { get; private set; }

    public bool IsInError { get; private set; }

    /// <summary>Marks the field in error and paints its background in the error colour.</summary>
    public virtual void SetErrorMode()
    {
        IsInError = true;
        background.Color = errorColor;
    }

    public void SetActiveColor() => background.Color = activeColor;

    public void Validate()
    {
        if (HintField != null)
            SetHintMode();
    }

    void IClickHandler.OnClick(PointerEvent pointer) => OnPointerClick(pointer);

    public virtual void OnPointerClick(PointerEvent pointer) => OnPointerClickEvent?.Invoke();

    protected override void OnCreated()
    {
        inputField.EditEnded += text => OnEndEdit?.Invoke(text);
        inputField.Selected += _ => OnSelected();
        inputField.Deselected += _ => OnDeselected();
        SetHintMode();
        Paint(DefaultSprite, defaultColor);
    }

    protected override void OnFirstFrame()
    {
        if (HintTextKey == null)
            return;

        string hint = LocalizationProvider.GetString(HintTextKey);
        HintField?.Text = hint;
        inputField.Placeholder?.Text = hint;
    }

    protected virtual void OnDeselected()
    {
        IsSelected = false;
        if (!IsInError)
            SetHintMode();

        InputTitlePanel.Instance?.Deactivate();
        Paint(DefaultSprite, defaultColor);
        SetupPlaceholder(inputField.Text == "");
    }

    protected virtual void OnSelected()
    {
        IsSelected = true;
        SetActiveMode();
        Paint(ActiveSprite, activeColor);
        if (HintField != null)
            InputTitlePanel.Instance?.Init(HintField.Text);
    }

    protected virtual void SetActiveMode() => SetupPlaceholder(false);

    /// <summary>Clears the error mark; a selected field takes its active look again.</summary>
    protected virtual void SetHintMode()
    {
        IsInError = false;
        if (IsSelected)
            SetActiveMode();
    }

    /// <summary>Shows the hint in the placeholder, or else in the hint label.</summary>
    protected virtual void SetupPlaceholder(bool show)
    {
        inputField.Placeholder?.SetActive(show);
        HintField?.SetActive(!show);
    }

    private void Paint(FieldOutline? outline, Color color)
    {
        if (outline is { } sprite)
            (background.OutlineWidth, background.OutlineColor) = (sprite.Width, sprite.Color);

        background.Color = color;
    }
}

/// <summary>A field for an amount with a decimal point, which starts in its selected look.</summary>
public sealed class CurrencyInputField(TextField inputField, Box background, Color defaultColor, Color activeColor, Color errorColor)
    : ExtendedInputField(inputField, background, defaultColor, activeColor, errorColor)
{
    /// <summary>The text read in the invariant culture, without signs or separators; 0 when it is no such number.</summary>
    public float Value
    {
        get => float.TryParse(InputField.Text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float value)
            ? value
            : 0;
        set => InputField.Text = value.ToString(CultureInfo.InvariantCulture);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        InputField.ContentType = ContentType.Decimal;
    }

    /// <summary>The field starts in its selected look, and whatever follows its selection hears of it.</summary>
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        InputField.NotifySelected("");
    }
}

/// <summary>A field that shows its text in a display of its own, drawn anew every frame, with typing at the end.</summary>
public abstract class DrawnInputField(TextField inputField, Box background, Color defaultColor, Color activeColor, Color errorColor)
    : ExtendedInputField(inputField, background, defaultColor, activeColor, errorColor)
{
    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Draw();
    }

    protected override void OnLateUpdate() => Draw();

    protected override void OnSelected()
    {
        base.OnSelected();
        InputField.MoveCaretToEnd();
    }

    protected abstract void Draw();
}

/// <summary>
/// Shows the typed digits in a display pattern, each in the next empty mark, and keeps its placeholder and hint as the
/// template set them. Digits beyond the pattern's marks are not shown.
/// </summary>
public sealed class PhoneInputField(
    TextField inputField, Box background, Color defaultColor, Color activeColor, Color errorColor,
    Label displayValue, string emptyCharToShow, string patternToShow)
    : DrawnInputField(inputField, background, defaultColor, activeColor, errorColor)
{
    public static string Format(string pattern, string emptyMark, string typed)
    {
        if (emptyMark == "")
            return pattern;

        string shown = pattern;
        int from = 0;
        foreach (char character in typed)
        {
            int slot = shown.IndexOf(emptyMark, from, StringComparison.Ordinal);
            if (slot < 0)
                break;

            shown = $"{shown[..slot]}{character}{shown[(slot + emptyMark.Length)..]}";
            from = slot + 1;
        }

        return shown;
    }

    /// <summary>Only the display is drawn: the hint and the placeholder keep the texts the template gave them.</summary>
    protected override void OnFirstFrame() => Draw();

    protected override void SetActiveMode() => SetupPlaceholder(false);

    protected override void SetHintMode() => SetupPlaceholder(false);

    // The pattern stands in for the placeholder, so neither it nor the hint label ever moves.
    protected override void SetupPlaceholder(bool show)
    {
    }

    protected override void Draw()
    {
        displayValue.Text = Format(patternToShow, emptyCharToShow, InputField.Text);
        InputField.MoveCaretToEnd();
    }
}

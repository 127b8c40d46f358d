namespace Palomir.Scripts.UI.Components;

/// <summary>Unmasks a password or a PIN for as long as its node is held.</summary>
public class RevealPasswordInputComponent(TextField inputField, Picture revealImage, Image shown, Image hidden)
    : Component, IPressHandler, ICursorSource
{
    private readonly ContentType _maskedType = inputField.ContentType;

    public Cursor Cursor => Cursor.Hand;

    protected TextField InputField => inputField;

    public void OnPointerDown(PointerEvent pointer) => Reveal(true);

    public void OnPointerUp(PointerEvent pointer) => Reveal(false);

    protected override void OnDisable() => Reveal(false);

    private void Reveal(bool revealed) =>
        (inputField.ContentType, revealImage.Image) = revealed ? (ContentType.Standard, shown) : (_maskedType, hidden);
}

/// <summary>A reveal button that shows only while there is something to reveal.</summary>
public sealed class PasswordShowButton(TextField targetText, Picture revealImage, Image shown, Image hidden)
    : RevealPasswordInputComponent(targetText, revealImage, shown, hidden)
{
    protected override void OnCreated()
    {
        InputField.ValueChanged += text => SetActive(text != "");
        SetActive(InputField.Text != "");
    }
}

/// <summary>Shows the digits in a PIN's boxes for as long as its node is held.</summary>
public sealed class RevealPinInputComponent(PinPlaceholderComponent boxes, Picture revealImage, Image pinShown, Image pinHidden)
    : Component, IPressHandler
{
    public void OnPointerDown(PointerEvent pointer) => Reveal(true);

    public void OnPointerUp(PointerEvent pointer) => Reveal(false);

    protected override void OnDisable() => Reveal(false);

    private void Reveal(bool revealed) => (boxes.IsRevealed, revealImage.Image) = (revealed, revealed ? pinShown : pinHidden);
}

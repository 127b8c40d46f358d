namespace Palomir.Scripts.UI.Components;

/// <summary>Unmasks a password or a PIN for as long as its node is held.</summary>
public sealed class RevealPasswordInputComponent(TextField inputField, Picture revealImage, Image shown, Image hidden)
    : Component, IPressHandler, ICursorSource
{
    private ContentType? _originalContentType;

    public Cursor Cursor => Cursor.Hand;

    public void OnPointerDown(PointerEvent pointer) =>
        (inputField.ContentType, revealImage.Image) = (ContentType.Standard, shown);

    public void OnPointerUp(PointerEvent pointer) => Restore();

    protected override void OnFirstFrame() => _originalContentType = inputField.ContentType;

    private void Restore()
    {
        if (_originalContentType is { } masked)
            (inputField.ContentType, revealImage.Image) = (masked, hidden);
    }
}

/// <summary>
/// Unmasks a field while held, and shows only while there is something to unmask: emptying the field masks it again and
/// hides the button.
/// </summary>
public sealed class PasswordShowButton(TextField targetText, Picture revealImage, Image shown, Image hidden)
    : Component, IPressHandler, ICursorSource
{
    private bool _isPassword;

    /// <summary>The field's masked content type: a password, or anything else for a PIN.</summary>
    public ContentType ContentType { get; init; } = ContentType.Password;

    /// <summary>True while the field is masked.</summary>
    public bool IsShowingPassword => targetText.ContentType == ContentType;

    public Cursor Cursor => Cursor.Hand;

    public void OnPointerDown(PointerEvent pointer) => ShowPassword();

    public void OnPointerUp(PointerEvent pointer) => HidePassword();

    protected override void OnCreated()
    {
        targetText.ValueChanged += OnTextChanged;
        _isPassword = targetText.IsMasked;
    }

    protected override void OnFirstFrame()
    {
        if (targetText.Text == "" || !_isPassword)
            SetActive(false);
    }

    protected override void OnDestroy() => targetText.ValueChanged -= OnTextChanged;

    private void ShowPassword() => (targetText.ContentType, revealImage.Image) = (ContentType.Standard, shown);

    private void HidePassword() =>
        (targetText.ContentType, revealImage.Image) =
            (ContentType == ContentType.Password ? ContentType.Password : ContentType.Pin, hidden);

    private void OnTextChanged(string text)
    {
        if (!_isPassword)
            return;

        if (text == "")
            HidePassword();

        SetActive(text != "");
    }
}

/// <summary>Shows the digits in a PIN's boxes for as long as its node is held.</summary>
public sealed class RevealPinInputComponent(Node placeholderContainer, Picture revealImage, Image pinShown, Image pinHidden)
    : Component, IPressHandler, ICursorSource
{
    public Cursor Cursor => Cursor.Hand;

    public void OnPointerDown(PointerEvent pointer)
    {
        foreach (var box in placeholderContainer.GetAllInChildren<PinPlaceholderGraphicComponent>())
            box.ShowNumber();
        revealImage.Image = pinShown;
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        foreach (var box in placeholderContainer.GetAllInChildren<PinPlaceholderGraphicComponent>())
            box.ShowPlaceholder();
        revealImage.Image = pinHidden;
    }
}

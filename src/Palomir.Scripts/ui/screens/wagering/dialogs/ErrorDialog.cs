namespace Palomir.Scripts.UI.Dialogs;

/// <summary>The picture of a dialog: an icon on a disc, hidden until it is given one.</summary>
public sealed record DialogPicture(Node Root, Picture Icon, Box Background)
{
    public void Show(Image sprite)
    {
        Icon.Image = sprite;
        Root.SetActive(true);
    }

    public void Show(IconDataModel icon)
    {
        (Icon.Color, Background.Color, Background.Gradient) = (icon.IconColor, icon.BgColor, null);
        Show(icon.IconSprite);
    }
}

/// <summary>
/// A message with one button. It starts with the button alone; each setter takes a key or a ready text and shows more.
/// </summary>
public class ErrorDialog(ErrorDialog.Parts parts) : BaseDialog
{
    private Action? _mainAction;

    /// <summary>Raised once when the dialog is destroyed, whatever closed it.</summary>
    public event Action? OnCloseErrorDialog;

    public ErrorDialog UpdateCloseButtonState(bool active) => Set(() => parts.CloseButton.SetActive(active));

    public ErrorDialog UpdateMainImage(Image sprite) => Set(() => parts.Picture.Show(sprite));

    public ErrorDialog UpdateMainImage(IconDataModel icon) => Set(() => parts.Picture.Show(icon));

    public virtual ErrorDialog UpdateTitleText(string key) => ShowText(parts.Title, key);

    public ErrorDialog UpdateDescriptionText(string key) => ShowText(parts.Description, key);

    public ErrorDialog UpdateMainButtonText(string key) => Set(() => parts.MainButton.Caption.UsedKey = key);

    /// <summary>The button runs this action, in place of any earlier one, and then closes the dialog.</summary>
    public ErrorDialog UpdateMainButtonAction(Action? action) => Set(() => _mainAction = action);

    public void CloseDialog() => Close();

    protected override void OnCreate()
    {
        foreach (var optional in new Node[] { parts.CloseButton, parts.Picture.Root, parts.Title, parts.Description })
            optional.SetActive(false);

        AddAutoListener(new ButtonAutoListener(parts.CloseButton, Close));
        AddAutoListener(new ButtonAutoListener(parts.MainButton, () =>
        {
            _mainAction?.Invoke();
            Close();
        }));
        AddCloseActions(() => OnCloseErrorDialog?.Invoke());
    }

    private ErrorDialog ShowText(Label label, string key)
    {
        label.Text = LocalizationProvider.GetString(key);
        label.SetActive(true);
        return this;
    }

    private ErrorDialog Set(Action change)
    {
        change();
        return this;
    }

    public sealed record Parts(
        Button CloseButton, DialogPicture Picture, Label Title, Label Description, WebLoadingButton MainButton);
}

/// <summary>A message that a tap beside it dismisses.</summary>
public class InfoDialog(ErrorDialog.Parts parts, DialogOverlay overlay) : ErrorDialog(parts)
{
    public InfoDialog UpdateAutoClose(bool isAutoClose)
    {
        overlay.AutoClose = isAutoClose;
        return this;
    }
}

/// <summary>Asks a user whose avatar is still temporary to create a profile.</summary>
public sealed class CreateProfileDialog(ErrorDialog.Parts parts, DialogOverlay overlay) : InfoDialog(parts, overlay);

/// <summary>A long text, such as terms, that scrolls once it outgrows the dialog.</summary>
public sealed class TCDialog(ErrorDialog.Parts parts, ScrollView scrollView) : ErrorDialog(parts)
{
    private const float MaxScrollSize = 350;
    private const float AdditionalOffset = 40;

    /// <summary>Also fits the scroll area to the description, so set that first.</summary>
    public override ErrorDialog UpdateTitleText(string key)
    {
        base.UpdateTitleText(key);
        FitScrollArea().Forget();
        return this;
    }

    private async Task FitScrollArea()
    {
        await Wait.EndOfFrame(Lifetime);
        float height = scrollView.Content.Height;
        scrollView.Node.GetOrAdd<LayoutElement>().PreferredHeight =
            height < MaxScrollSize ? height + AdditionalOffset : MaxScrollSize;
        scrollView.Offset = 0;
    }
}

/// <summary>
/// The shade behind a dialog. A tap on it closes that dialog while <see cref="AutoClose"/> is on, provided that it was
/// already on when the shade was made: the template decides whether a dialog can be closed this way at all.
/// </summary>
public sealed class DialogOverlay : Component, IClickHandler, ICursorSource
{
    private IDialog? _dialog;

    public bool AutoClose { get; set; }

    public Cursor Cursor => Cursor.Arrow;

    public void OnClick(PointerEvent pointer)
    {
        if (_dialog != null && AutoClose)
            _dialog.Close();
    }

    protected override void OnCreated()
    {
        if (AutoClose)
            _dialog = Node.GetInParent<IDialog>();
    }
}

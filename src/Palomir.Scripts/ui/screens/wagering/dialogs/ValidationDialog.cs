namespace Palomir.Scripts.UI.Dialogs;

/// <summary>
/// Shows that the server is checking something, then the verdict. A success closes by itself, a failure by its button.
/// </summary>
public sealed class ValidationDialog(
    StaticTextLabel title,
    StaticTextLabel subtitle,
    Node progressBar,
    DialogPicture picture,
    WebLoadingButton closeButton,
    LayoutElement content)
    : BaseDialog
{
    private const float DELAY = 2;

    private (string Title, string Text) _success = ("", ""), _failure = ("", "");

    /// <summary>Raised when a success has been shown long enough, even if the dialog was closed meanwhile.</summary>
    public event Action? ValidatedEvent;

    public override bool CloseByBackButtonEnabled => false;

    /// <summary>An empty key hides its row.</summary>
    public ValidationDialog UpdateTitleText(string titleKey, string subTitleKey)
    {
        foreach (var (label, key) in new[] { (title, titleKey), (subtitle, subTitleKey) })
        {
            label.UsedKey = key;
            label.SetActive(!string.IsNullOrEmpty(key));
        }

        return this;
    }

    public ValidationDialog UpdateSuccessText(string titleKey, string subTitleKey)
    {
        _success = (titleKey, subTitleKey);
        return this;
    }

    public ValidationDialog UpdateFailText(string titleKey, string subTitleKey)
    {
        _failure = (titleKey, subTitleKey);
        return this;
    }

    public void SetSuccess()
    {
        ShowVerdict("Success", _success);
        CloseAfterDelay().Forget();
    }

    public void SetError(Action? action, string closeButtonText)
    {
        ShowVerdict("Error", _failure);
        content.MinHeight = 0;
        closeButton.Caption.UsedKey = closeButtonText;
        closeButton.SetActive(true);
        closeButton.ClearHandlers();
        closeButton.Clicked += action;
        closeButton.Clicked += Close;
    }

    private void ShowVerdict(string icon, (string Title, string Text) keys)
    {
        picture.Show(IconsDatabase.IconList.Icons[icon]);
        progressBar.SetActive(false);
        UpdateTitleText(keys.Title, keys.Text);
    }

    private async Task CloseAfterDelay()
    {
        await Wait.Seconds(DELAY);
        ValidatedEvent?.Invoke();
        Close();
    }
}

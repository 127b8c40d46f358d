/*
 * Asks a question and runs the caller's action for the chosen button. Callers set the dialog up
 * through methods that return it and can be chained, and the actions gather in two delegates.
 * OnCreate ties each button to Answer, which runs the matching delegate and then closes the
 * dialog. The derived dialog adds a toggle and stores its choice on closing.
 */
namespace Palomir.Scripts.UI.Dialogs;

/// <summary>A question with a yes and a cancel button, above all other dialogs. The back key answers neither.</summary>
public class ConfirmDialog(ConfirmDialog.Parts parts) : BaseDialog
{
    private const int AboveOtherDialogs = 5000;

    /// <summary>
    /// Actions are added and not replaced, so a second call to Initialize makes the yes button run
    /// both, in the order they were added. Adding null changes nothing.
    /// </summary>
    private Action? _onYesClick;
    private Action? _onCancelClick;

    /// <summary>Hides the title: set one afterwards.</summary>
    public ConfirmDialog Initialize(string message, Action? onYes)
    {
        parts.Message.Text = LocalizationProvider.GetString(message);
        parts.Title.SetActive(false);
        _onYesClick += onYes;
        return this;
    }

    public ConfirmDialog InitTitle(string text)
    {
        parts.Title.Text = LocalizationProvider.GetString(text);
        parts.Title.SetActive(true);
        return this;
    }

    public ConfirmDialog UpdateMainImage(IconDataModel icon)
    {
        parts.Picture.Show(icon);
        return this;
    }

    public ConfirmDialog InitButtonText(string yesText, string noText)
    {
        (parts.ConfirmButton.Caption.UsedKey, parts.CancelButton.Caption.UsedKey) = (yesText, noText);
        return this;
    }

    /// <summary>
    /// Adds an action for the cancel button, whose caption is set by InitButtonText.
    /// </summary>
    public ConfirmDialog InitCancelActionText(Action? action)
    {
        _onCancelClick += action;
        return this;
    }

    protected override void OnCreate()
    {
        FixedSortingOrder = AboveOtherDialogs;
        // The lambdas read the delegates at the moment of the tap, so actions added after OnCreate
        // are included.
        AddAutoListener(new ButtonAutoListener(parts.ConfirmButton, () => Answer(_onYesClick)));
        AddAutoListener(new ButtonAutoListener(parts.CancelButton, () => Answer(_onCancelClick)));
    }

    /// <summary>
    /// With no action set, the button simply closes the dialog.
    /// </summary>
    private void Answer(Action? actions)
    {
        actions?.Invoke();
        Close();
    }

    public sealed record Parts(
        DialogPicture Picture, Label Title, Label Message, WebLoadingButton ConfirmButton, WebLoadingButton CancelButton);
}

/// <summary>A question that the user can ask never to see again, however they then leave it.</summary>
public sealed class ConfirmAlwaysAutoSelectDialog(ConfirmDialog.Parts parts, Toggle toggle, StaticTextLabel toggleText)
    : ConfirmDialog(parts)
{
    public ConfirmAlwaysAutoSelectDialog InitToggleText(string textKey)
    {
        toggleText.UsedKey = textKey;
        return this;
    }

    protected override void OnClose()
    {
        // An unset toggle writes nothing, so a choice stored earlier is left as it was.
        if (!toggle.IsOn)
            return;

        const string Key = CacheNamingHelper.NEVER_SHOW_AUTO_SELECT_POPUP_CACHE_KEY;
        var cache = App.Services.UserCache.Model;
        // The local cache is changed before the request is sent, so code that reads it sees the
        // choice without waiting for the answer.
        cache[Key] = bool.TrueString;
        cache.SetField.SendRequest(new SetCacheFieldInput(Key, bool.TrueString));
    }
}

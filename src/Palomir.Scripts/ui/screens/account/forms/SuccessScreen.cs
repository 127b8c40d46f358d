namespace Palomir.Scripts.UI.Screens.Entry;

/// <summary>The good end of a change to the account. Whoever opens it gives it its texts.</summary>
[DialogBlocked]
public sealed class SuccessScreen(Button button, StaticTextLabel titleLabel, StaticTextLabel label, StaticTextLabel buttonLabel)
    : BarlessScreen
{
    private Action? _replacedAction;

    public void SetTitleText(string key) => titleLabel.UsedKey = key;

    public void SetText(string key) => label.UsedKey = key;

    public void SetButtonText(string key) => buttonLabel.UsedKey = key;

    /// <summary>The button then closes this screen, logs nobody out, and runs the action.</summary>
    public void ReplaceButtonAction(Action? action) => _replacedAction = () =>
    {
        Close();
        action?.Invoke();
    };

    protected override void OnCreate() =>
        AddAutoListener(new ButtonAutoListener(button, () => (_replacedAction ?? OnAnyClicked)()));

    // Whichever flow this ends: the next download of the profile brings the server's word on it.
    protected override void OnFirstFrame()
    {
        App.Model.User.RegisteredKyc = true;
        App.Services.UserCache.SaveCurrentModel();
    }

    private void OnAnyClicked()
    {
        if (App.Model.AuthToken.LoggedIn)
            App.Services.Login.ProcessUserLogout();
        if (UIManager.ScreenManager.CurrentView == this)
            ForceClose();
    }
}

namespace Palomir.Scripts.UI.Components;

/// <summary>
/// A header inside a screen, for one that does without the shared top bar. Its back button names the screen before.
/// </summary>
public sealed class TopBar(Button backButtonAnchor, StaticTextLabel backButtonText) : Component
{
    private IScreen? _parentScreen;

    public StaticTextLabel BackButtonText => backButtonText;

    public Button BackButtonAnchor => backButtonAnchor;

    /// <summary>The template's own caption key; the caption follows the screen history instead.</summary>
    public string? BackButtonTextKey { get; init; }

    /// <summary>Shown only when asked for; a tap on it does nothing of the bar's own.</summary>
    public Button? SettingsButtonAnchor { get; init; }

    public bool ShowSettingsButton { get; init; }

    /// <summary>Shown only when asked for; a tap on it does nothing of the bar's own.</summary>
    public Button? NotificationButtonAnchor { get; init; }

    public bool ShowNotificationButton { get; init; }

    public bool BackButtonEnabled { get; private set; } = true;

    /// <summary>Shown while some race is open, unless the timer is turned off.</summary>
    public Node? Timer { get; init; }

    public bool TimerEnabled { get; init; } = true;

    /// <summary>Hidden from a guest; a later login while the bar exists does not bring them back.</summary>
    public IReadOnlyList<Node> ObjectsForLoggedInUser { get; init; } = [];

    public void SetBackButtonEnabled(bool enabled)
    {
        BackButtonEnabled = enabled;
        UpdateBackButton();
    }

    public void UpdateBackButton()
    {
        var previous = UIManager.ScreenManager.PreviousView as IScreen;
        backButtonAnchor.SetActive(previous != null && BackButtonEnabled
            && UIManager.ScreenManager.CurrentView is { CloseByBackButtonEnabled: true });
        backButtonText.UsedKey = previous?.ScreenNameTextKey;
    }

    public void Validate()
    {
        SettingsButtonAnchor?.SetActive(ShowSettingsButton);
        NotificationButtonAnchor?.SetActive(ShowNotificationButton);
        Timer?.SetActive(TimerEnabled);
        if (App.Model.AuthToken.LoggedIn)
            return;

        foreach (var node in ObjectsForLoggedInUser)
            node.SetActive(false);
    }

    protected override void OnCreated()
    {
        _parentScreen = Node.GetInParent<BaseView>() as IScreen;
        Validate();
        backButtonAnchor.Clicked += () => _parentScreen?.Close();
    }

    protected override void OnEnable()
    {
        App.Model.Lobby.RaceStateChanged -= ShowTimer;
        App.Model.Lobby.RaceStateChanged += ShowTimer;
        App.Services.Navigation.HistoryChanged -= UpdateBackButton;
        App.Services.Navigation.HistoryChanged += UpdateBackButton;
        ShowTimer();
    }

    protected override void OnDisable()
    {
        App.Model.Lobby.RaceStateChanged -= ShowTimer;
        App.Services.Navigation.HistoryChanged -= UpdateBackButton;
    }

    protected override void OnFirstFrame() => UpdateBackButton();

    private void ShowTimer() => Timer?.SetActive(TimerEnabled && App.Model.Lobby.ActiveRaces.Count > 0);
}

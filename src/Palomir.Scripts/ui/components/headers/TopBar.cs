namespace Palomir.Scripts.UI.Components;

/// <summary>
/// A header inside a screen, for one that does without the shared top bar. Its back button names the screen before.
/// </summary>
public sealed class TopBar(Button backButton, StaticTextLabel backButtonText) : Component
{
    private bool _backButtonEnabled = true;

    /// <summary>Shown while some race is open, unless the timer is turned off.</summary>
    public Node? Timer { get; init; }

    public bool TimerEnabled { get; init; } = true;

    public IReadOnlyList<Node> ObjectsForLoggedInUser { get; init; } = [];

    public void SetBackButtonEnabled(bool enabled)
    {
        _backButtonEnabled = enabled;
        UpdateBackButton();
    }

    public void UpdateBackButton()
    {
        var previous = UIManager.ScreenManager.PreviousView as IScreen;
        backButton.SetActive(previous != null && _backButtonEnabled
            && UIManager.ScreenManager.CurrentView is { CloseByBackButtonEnabled: true });
        backButtonText.UsedKey = previous?.ScreenNameTextKey;
    }

    protected override void OnCreated()
    {
        backButton.Clicked += () => Node.GetInParent<IScreen>()?.Close();
        foreach (var node in ObjectsForLoggedInUser.Where(_ => !App.Model.AuthToken.LoggedIn))
            node.SetActive(false);
    }

    protected override void OnEnable()
    {
        App.Services.Navigation.HistoryChanged += UpdateBackButton;
        App.Model.Lobby.RaceStateChanged += ShowTimer;
        ShowTimer();
    }

    protected override void OnDisable()
    {
        App.Services.Navigation.HistoryChanged -= UpdateBackButton;
        App.Model.Lobby.RaceStateChanged -= ShowTimer;
    }

    protected override void OnFirstFrame() => UpdateBackButton();

    private void ShowTimer() => Timer?.SetActive(TimerEnabled && App.Model.Lobby.ActiveRaces.Count > 0);
}

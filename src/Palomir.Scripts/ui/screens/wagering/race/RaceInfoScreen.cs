namespace Palomir.Scripts.UI.Screens.Lobby;

/// <summary>The race card: one race, its runners and the user's bets on it. It leads back when the race is over.</summary>
[PrefabFolder("Lobby")]
[StreamingScreen]
public sealed class RaceInfoScreen(IDrawerManager curtainManager, ScrollView scrollRect)
    : BaseDataContextScreen<IRaceModel>, ISelectedRaceView
{
    /// <summary>The seconds before post from which a race can no longer be subscribed to.</summary>
    public const float DISABLE_NOTIFICATIONS_SEC = 300;

    private bool _isClosingForOFficial;
    private bool _isClosedRace;

    public IDrawerManager CurtainManager => curtainManager;
    public IRaceModel? SelectedRace => ContextData;

    public static bool CanSubscribe(IRaceModel race) => race.LobbyData.TimeToPost.TotalSeconds >= DISABLE_NOTIFICATIONS_SEC;

    /// <summary>Makes closing the dialog, in whatever way, lead to the lobby.</summary>
    public static void LeaveThrough(ErrorDialog dialog)
    {
        dialog.OnCloseErrorDialog -= LeaveForLobby;
        dialog.OnCloseErrorDialog += LeaveForLobby;
    }

    protected override void OnInitialize()
    {
        scrollRect.NormalizedPosition = 1;
        ContextData.RaceUpdatedEvent -= OnRaceUpdated;
        ContextData.RaceUpdatedEvent += OnRaceUpdated;
        App.Model.Lobby.RacesListUpdated -= OnRaceUpdated;
        App.Model.Lobby.RacesListUpdated += OnRaceUpdated;
        _isClosedRace = CalculateIsClosedRace();
    }

    protected override void OnUninitialize()
    {
        ContextData.RaceUpdatedEvent -= OnRaceUpdated;
        App.Model.Lobby.RacesListUpdated -= OnRaceUpdated;
    }

    protected override void InitializeTopBar()
    {
        base.InitializeTopBar();
        var options = TopBarControls.TopBarOptions;
        options.BackButtonStyle = EBackButtonStyle.Cross;
        options.SubscribeButtonEnabled = true;
        options.SubscribeButtonNotification = SelectedRace?.Notifications.RaceStatus;
        options.SubscribeButtonAction = curtainManager.OpenDrawer;
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        OnTimerUpdated();
    }

    private static void LeaveForLobby() => GoToLobby(stopsVideo: false);

    private static void LeaveForLobbyAndStopVideo() => GoToLobby(stopsVideo: true);

    private static void GoToLobby(bool stopsVideo)
    {
        // A log-out closes every dialog too, and the lobby must not open over the way back in.
        if (!App.Model.AuthToken.LoggedIn)
            return;
        App.Services.Navigation.CloseAllDialogs();
        App.Services.Navigation.Lobby.OpenLobbyScreen();
        if (stopsVideo)
            App.Services.VideoStreaming.StopVideo();
    }

    private static void AnnounceOfficial()
    {
        var dialog = App.Services.Navigation.Wagering.OpenRaceOfficialDialog();
        dialog.OnCloseErrorDialog -= LeaveForLobbyAndStopVideo;
        dialog.OnCloseErrorDialog += LeaveForLobbyAndStopVideo;
    }

    // No title: a new dialog shows none, and an open error that it reuses keeps its own.
    private static void AnnounceOpening() => LeaveThrough(App.Services.Navigation
        .OpenInfoDialog("RACE_INFO_RACE_OFFICIAL_TITLE", isError: true)
        .UpdateDescriptionText("RACE_NEWLY_OPEN_TEXT")
        .UpdateMainButtonText("RACE_NEWLY_OPEN_BUTTON")
        .UpdateMainImage(IconsDatabase.IconList.Icons["Error"]));

    private bool CalculateIsClosedRace() =>
        ContextData.LobbyData is not { CardStatus: ERaceCardStatus.Open, RaceStatus: ERaceStatus.Open };

    private void OnTimerUpdated()
    {
        var options = TopBarControls.TopBarOptions;
        if (ContextData is not { } race || !options.SubscribeButtonEnabled || CanSubscribe(race))
            return;
        options.SubscribeButtonEnabled = false;
        curtainManager.CloseDrawer();
        TopBarControls.RebuildTopBar();
    }

    private void OnRaceUpdated()
    {
        if (_isClosingForOFficial)
            return;
        var race = ContextData.LobbyData;
        if (IsShown && race is { RaceStatus: >= ERaceStatus.Official, VideoAvailable: false })
        {
            AnnounceOfficial();
            if (!race.IsCurrent)
                _isClosingForOFficial = true;
        }
        else if (_isClosedRace && !CalculateIsClosedRace())
        {
            AnnounceOpening();
        }
    }
}
